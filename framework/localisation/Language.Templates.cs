/*
 * Writes a language pack that a player can fill in, as CSV text together with a file name.
 * MakeLangPackTemplate takes its texts from one of three sources: the Japanese template as it
 * stands, the English template with the server's translations filled in, or, in debug builds, the
 * records of the installed pack. Header rows come first, then the records in template order, and
 * the finished text goes through OptimizeLanguagePack, which can split off a second part and
 * supply the footer used in the file name. The row writers share one StringBuilder and put the
 * line feed before a row, so the text does not end with one.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>
    /// Translation numbers run from 0 to 999; a higher one is rejected.
    /// </summary>
    const int LibraryRows = 1000;
    const string DoNotChange = " - Do not change";

    static readonly Regex PositionTags = new("^<po=[^>]+>|</po>$", RegexOptions.CultureInvariant);
    static readonly Regex OutputNameJunk = new("[^a-zA-Z0-9_]", RegexOptions.CultureInvariant);

    /// <summary>A fill-in pack for players to translate, prefilled in Japanese or English, with its file name.</summary>
    public static void MakeLangPackTemplate(bool japanese, int version, ref string file, ref string orgData, ref string? copyData,
        bool separate)
    {
        LangPackRecord?[]? installed = langPackRecords_;
        bool reexport = Config.DEBUG && !japanese && installed != null && Array.Exists(installed, r => r != null);
        // The server is asked only when its answer could serve: neither the Japanese template nor
        // a re-export uses these pairs.
        List<string[]>? pairs = japanese || reexport ? null : ReadLibraryTranslations();
        byte[] templateBytes = Storage.Read(Storage.MEDIA_ASSETS, false, japanese ? LANG_PACK_TEMPLATE_JA : LANG_PACK_TEMPLATE_EN)
            ?? throw new System.IO.FileNotFoundException(null, japanese ? LANG_PACK_TEMPLATE_JA : LANG_PACK_TEMPLATE_EN);
        string template = StringUtil.GetString(templateBytes).Replace("\r\n", "\n", StringComparison.Ordinal);

        var output = new StringBuilder(template.Length + template.Length / 2);
        WriteTemplateHeader(output, japanese, reexport, version);
        bool reexported = WriteTemplateRecords(output, template, reexport ? installed : null, pairs);

        // Set before optimising, and the optimiser writes into locals, so that if it throws
        // outside debug builds the caller still gets this complete text and a null copy.
        orgData = output.ToString();
        copyData = null;
        string? footer = null;
        try
        {
            string original = "", copy = "";
            OptimizeLanguagePack(orgData, template, ref footer, ref original, ref copy, separate && japanese);
            orgData = original;
            if (copy.Length > 0) copyData = copy;
        }
        catch (Exception e)
        {
            // Outside developer builds an unoptimised pack is still a good pack.
            if (Config.DEBUG) throw;
            Faults.Report(e);
        }
        file = OutputFileName(footer, japanese, reexported);
        if (Config.PRINT) Log.Println("OUTPUT_NAME    file[" + file + "]");
    }

    /// <summary>The server's translations of the framework's own texts into the device's language, as (source, translation).</summary>
    static List<string[]>? ReadLibraryTranslations()
    {
        // The first part holds the sources and the second the translations, joined by number:
        // 12,"Yes" in one and 12,"Oui" in the other give the pair (Yes, Oui). With one part alone,
        // no pair is complete and the list is empty.
        byte[][]? chunks = OrvelBase.GetInstance()?.ConnectLangPackLib();
        if (chunks == null || chunks.Length == 0) return null;
        if (chunks.Length > 2) throw new FormatException("The library translations came in " + chunks.Length + " parts.");
        var rows = new string?[LibraryRows, 2];
        for (int c = 0; c < chunks.Length; c++)
        {
            string text = Encoding.UTF8.GetString(chunks[c]).TrimStart();
            foreach (string line in text.Split('\n'))
            {
                // Only the first comma separates, so the text may contain more. A line without any
                // comma throws, and that includes an empty one after a final line feed.
                int comma = line.IndexOf(',', StringComparison.Ordinal);
                if (comma < 0) throw new FormatException("A library translation without its number: " + line);
                // Digits alone are accepted, so a sign or a space throws and the number cannot be
                // negative.
                int row = int.Parse(line.AsSpan(0, comma), NumberStyles.None, CultureInfo.InvariantCulture);
                if (row >= LibraryRows) throw new FormatException("A library translation numbered " + row);
                rows[row, c] = line[(comma + 1)..].Replace("\r", "", StringComparison.Ordinal).Trim('"');
            }
        }
        var pairs = new List<string[]>();
        for (int i = 0; i < LibraryRows; i++)
        {
            if (rows[i, 0] != null && rows[i, 1] != null) pairs.Add([rows[i, 0]!, rows[i, 1]!]);
        }
        return pairs;
    }

    static void WriteTemplateHeader(StringBuilder output, bool japanese, bool reexport, int version)
    {
        string title = reexport ? langPackTitle_ ?? "" : japanese ? "日本語" : "English";
        string code = reexport ? langPackCode_ ?? "" : japanese ? "ja-JP" : "en-US";
        // The last two digits are the minor part, padded to two: 105 becomes "1.05" and 1230
        // becomes "12.30".
        string versionText = (version / 100).ToString(CultureInfo.InvariantCulture) + "."
            + (version % 100).ToString("00", CultureInfo.InvariantCulture);
        WriteHeaderRow(output, "@title", title);
        WriteHeaderRow(output, "@language", code);
        WriteHeaderRow(output, "@scale", "auto");
        WriteHeaderRow(output, "@appli", Config.PID.ToString(CultureInfo.InvariantCulture) + DoNotChange);
        WriteHeaderRow(output, "@version", versionText + DoNotChange);
        WriteHeaderRow(output, "@author", "Your Name");
    }

    static void WriteHeaderRow(StringBuilder output, string key, string value)
    {
        if (output.Length > 0) output.Append('\n');
        output.Append('"').Append(key).Append("\",\"").Append(value).Append('"');
    }

    /// <summary>One row per template line with text; true when any came from the installed pack.</summary>
    static bool WriteTemplateRecords(StringBuilder output, string template, LangPackRecord?[]? installed, List<string[]>? pairs)
    {
        // While skipping is set, lines without an id belong to a record already written from the
        // pack. If record 7 has two texts in the pack and four lines in the template, two rows are
        // written and the three continuation lines are dropped.
        bool skipping = false, reexported = false;
        foreach (TemplateLine line in TemplateLines(template))
        {
            string id = line.Id.Trim();
            if (skipping && id.Length == 0) continue;
            // A record that the installed pack's table reaches is written as the pack has it, and the template's
            // continuation lines after it are passed over; one the pack leaves untranslated writes nothing.
            if (installed != null && id.Length > 0 && JInteger.ParseInt(id) < installed.Length)
            {
                LangPackRecord? record = installed[JInteger.ParseInt(id)];
                int count = record?.To.Count ?? 0;
                for (int k = 0; k < count; k++) WritePackRow(output, k == 0 ? id : "", record!.To[k]);
                if (count > 0) reexported = true;
                skipping = true;
                continue;
            }
            string text = line.Text;
            // Only rows of the framework's own language file are looked up. This comes before the
            // position tags are stripped, so the sources must match the template text with its
            // tags.
            if (pairs != null && line.File == LIB_LANGUAGE && !Config.DEBUG) text = TakeLibraryTranslation(pairs, text);
            text = StripPositionTags(text);
            if (text.Length > 0) WritePackRow(output, id, text);
            skipping = false;
        }
        return reexported;
    }

    static string TakeLibraryTranslation(List<string[]> pairs, string text)
    {
        // A pair is used up once taken, so equal sources receive their translations in order: with
        // (Back, Retour) and (Back, Dos), the first "Back" becomes "Retour", the second "Dos", and
        // a third stays "Back".
        int found = pairs.FindIndex(p => string.Equals(p[0], text, StringComparison.Ordinal));
        if (found < 0) return text;
        string translation = pairs[found][1];
        pairs.RemoveAt(found);
        return translation;
    }

    static string StripPositionTags(string text)
    {
        // The pattern is tied to the ends of the text, so one pass removes one opening tag and
        // nested tags need more: "<po=1><po=2>A</po>" becomes "<po=2>A" and then "A". Tags in the
        // middle are kept.
        string stripped;
        while (!string.Equals(stripped = PositionTags.Replace(text, ""), text, StringComparison.Ordinal)) text = stripped;
        return text;
    }

    /// <summary>A record row ("#" and the number of at least five digits) or, with no id, a continuation row; quotes doubled.</summary>
    static void WritePackRow(StringBuilder output, string id, string text)
    {
        // Id 12 with the text Say "hi" gives "#00012","Say ""hi""". A continuation row starts with
        // the comma, leaving its first cell empty.
        if (output.Length > 0) output.Append('\n');
        if (id.Length > 0) output.Append("\"#").Append(id.PadLeft(5, '0')).Append('"');
        output.Append(",\"").Append(text.Replace("\"", "\"\"", StringComparison.Ordinal)).Append('"');
    }

    static string OutputFileName(string? footer, bool japanese, bool reexported)
    {
        // An empty footer differs from a null one: it adds nothing, and it also keeps the language
        // code out of the name.
        if (footer == null && japanese) footer = "_ja";
        string name = Config.OUTPUT_CSV_NAME ?? "";
        if (footer != null)
        {
            if (footer.Length > 0) name += footer.StartsWith('_') ? footer : "_" + footer;
        }
        else if (reexported && !string.Equals(langPackCode_, "en-US", StringComparison.OrdinalIgnoreCase) && langPackCode_ != null)
        {
            // Hyphens are turned into underscores before the final filter, which would delete
            // them: "pt-BR" gives "_pt_BR" and not "_ptBR".
            string code = langPackCode_.Replace('-', '_');
            name += code.StartsWith('_') ? code : "_" + code;
        }
        return OutputNameJunk.Replace(name, "") + ".csv";
    }
}
