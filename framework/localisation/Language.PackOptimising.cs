/*
 * Shrinks a language pack by replacing translations that can be had from elsewhere.
 * OptimizeLanguagePack reads the records by number, gives them file and source text from the
 * template, turns repeated names into formulas, takes matching translations from the packs in the
 * archive and writes the rows out. The steps hand on their results in the records themselves: File
 * and From drive the matching, RefRecord and RefOther choose the output. So the template must come
 * first, and the name references before the system packs, because ApplySystemRecords passes over a
 * record with RefRecord set.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>
    /// Captures the letters between the last underscore and ".csv": "pack_pt.csv" gives "pt", while
    /// "pack_pt-BR.csv" does not match because of the hyphen.
    /// </summary>
    static readonly Regex SystemPackSuffix = new(@"_([a-zA-Z]+)\.csv$", RegexOptions.CultureInvariant);
    static readonly string[] SharedHeaderKeys = ["title", "language", "author"];

    /// <summary>Rewrites a pack text: repeated names refer to their first record, and the system pack's translations are taken
    /// over (into <paramref name="copyText"/> when <paramref name="separate"/> is set).</summary>
    public static void OptimizeLanguagePack(string? data, string templateSource, ref string? fileFooter, ref string originalText,
        ref string copyText, bool separate)
    {
        fileFooter = null;
        ArgumentNullException.ThrowIfNull(data);
        // The first record must follow a line feed and have a quoted key. The header taken from
        // here ends before that line feed.
        int firstRecord = data.IndexOf("\n\"#", StringComparison.Ordinal);
        if (firstRecord < 0) throw new FormatException("The language pack holds no record.");
        string header = data[..firstRecord];

        LangPackRecord?[] records = ReadLangPackRecords(data);
        LangPackRecord?[] template = [];
        // This overload keeps carriage returns, unlike the byte overload used for the system
        // template, so templateSource needs plain LF line ends for its texts to compare equal
        // later.
        ReadTemplate(templateSource, ref template);
        CompleteFromTemplate(records, template);
        int before = TranslatedLength(records);
        // An estimate: the length of each replaced translation is subtracted, but the formulas put
        // in their place are not added.
        int after = before;

        after -= ReferRepeatedNames(records);
        if (Storage.Exists(Storage.MEDIA_ASSETS, LANGUAGE_ARCHIVE)) after -= TakeSystemTranslations(records, ref header, ref fileFooter);

        WriteOptimisedPack(records, header, separate, out originalText, out copyText);
        if (Config.PRINT)
        {
            // A pack without translated text would divide by zero. With 1000 characters before and
            // 750 after, this gives 25.
            int saved = before == 0 ? 0 : (before - after) * 100 / before;
            Log.Info("言語パックの最適化:" + before + " => " + after + " 文字 (-" + saved + "%)", null);
        }
    }

    /// <summary>
    /// Joins by record number, up to the end of the shorter array. The lists are shared with the
    /// template records, not copied, so a change to one shows in both.
    /// </summary>
    static void CompleteFromTemplate(LangPackRecord?[] records, LangPackRecord?[] template)
    {
        for (int i = 0; i < records.Length && i < template.Length; i++)
        {
            LangPackRecord? record = records[i], source = template[i];
            if (record == null || source == null) continue;
            record.File = source.File;
            record.Positions = source.Positions;
            record.From = source.From;
        }
    }

    static int TranslatedLength(LangPackRecord?[] records)
    {
        int length = 0;
        foreach (LangPackRecord? record in records)
        {
            if (record == null) continue;
            foreach (string entry in record.To) length += entry.Length;
        }
        return length;
    }

    /// <summary>A record whose source repeats an earlier one's stem refers to it by formula; returns the characters saved.</summary>
    static int ReferRepeatedNames(LangPackRecord?[] records)
    {
        // Holds the first record of each stem. Records rewritten below are not added, so a new
        // formula does not point at another one made here.
        var stems = new Dictionary<string, NameElement>(StringComparer.Ordinal);
        int saved = 0;
        foreach (LangPackRecord? record in records)
        {
            if (record == null || record.From.Count != 1 || record.To.Count != 1) continue;
            var name = new NameElement(record.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), record.From[0]);
            if (name.Text.Length == 0) continue;
            if (!stems.TryGetValue(name.Text, out NameElement? first))
            {
                stems[name.Text] = name;
                continue;
            }
            // Pads the number to five digits: record 42 becomes "#00042". With a two-character
            // first footer and "B" as this record's own, the formula is "=MID(#00042,1,-2)&'B'".
            string reference = "#" + first.Id.PadLeft(5, '0');
            string formula;
            if (first.Footer.Length > 0)
                formula = "=MID(" + reference + ",1,-" + first.Footer.Length + ")&'" + name.Footer + "'";
            else if (name.Footer.Length > 0)
                // The whole first translation, then this record's own tail, which a bare reference would lose.
                formula = "=MID(" + reference + ",1)&'" + name.Footer + "'";
            else
                formula = "=" + reference;
            saved += record.To[0].Length;
            record.To[0] = formula;
            // The array index equals the record number, so the id leads back to the record.
            // WriteOptimisedPack needs this link to keep the formula beside the record it names.
            record.RefRecord = records[int.Parse(first.Id, System.Globalization.CultureInfo.InvariantCulture)];
        }
        return saved;
    }

    /// <summary>Takes over the translations of the packaged system pack for the device's language; returns the characters saved.</summary>
    static int TakeSystemTranslations(LangPackRecord?[] records, ref string header, ref string? fileFooter)
    {
        // Lower case, to compare with what FirstLanguageRow returns; "pt-br" has the primary part
        // "pt".
        string locale = LocaleText(JLocale.GetDefault()).ToLowerInvariant();
        string primary = locale.Split('-')[0];
        byte[] archive = Storage.Read(Storage.MEDIA_ASSETS, false, LANGUAGE_ARCHIVE)
            ?? throw new System.IO.FileNotFoundException(null, LANGUAGE_ARCHIVE);
        var jar = new JarInflater(archive);
        int saved = 0;
        try
        {
            // Each folder with a fitting pack is applied in turn, so a later folder can overwrite
            // the header values, the footer and the translations an earlier one gave.
            foreach ((string folder, List<string> names) in EntriesByFolder(jar))
            {
                string? match = BestSystemPack(jar, names, locale, primary);
                if (match == null) continue;
                saved += TakeSystemPack(jar, folder, match, records, ref header, ref fileFooter);
            }
        }
        finally
        {
            jar.Close();
        }
        return saved;
    }

    /// <summary>
    /// Groups entries by the path before the last slash, in order of first appearance; "a/b/x.csv"
    /// goes under "a/b" with its full name kept. Entries outside a folder are left out.
    /// </summary>
    static List<(string Folder, List<string> Names)> EntriesByFolder(JarInflater jar)
    {
        var folders = new List<(string Folder, List<string> Names)>();
        foreach (string name in jar.GetFiles() ?? [])
        {
            int slash = name.LastIndexOf('/');
            if (slash < 0) continue;
            string folder = name[..slash];
            int at = folders.FindIndex(f => f.Folder == folder);
            if (at < 0) folders.Add((folder, [name]));
            else folders[at].Names.Add(name);
        }
        return folders;
    }

    /// <summary>The first pack of a folder in the device's language: the full locale scores 2, the bare language 1.</summary>
    static string? BestSystemPack(JarInflater jar, List<string> names, string locale, string primary)
    {
        string? best = null;
        int bestScore = 0;
        foreach (string name in names)
        {
            if (!name.EndsWith(".csv", StringComparison.Ordinal)) continue;
            string language = FirstLanguageRow(DecodeUtf8(jar.GetData(name) ?? []));
            int score = language == locale ? 2 : !language.Contains('-', StringComparison.Ordinal) && language == primary ? 1 : 0;
            // On a tie the earlier entry stays, and a score of 0 is not taken. For "pt-br", a "pt"
            // pack scores 1 and a "pt-pt" pack 0.
            if (score <= bestScore) continue;
            best = name;
            bestScore = score;
        }
        return best;
    }

    static string FirstLanguageRow(string text)
    {
        foreach (string line in text.Split('\n'))
        {
            int comma = line.IndexOf(',', StringComparison.Ordinal);
            if (comma < 0 || line[..comma].Replace("\"", "", StringComparison.Ordinal) != "@language") continue;
            return line[(comma + 1)..].Replace("\"", "", StringComparison.Ordinal).TrimEnd('\r').ToLowerInvariant();
        }
        return "";
    }

    /// <summary>
    /// Pairs the folder's Japanese template with the chosen pack by record number, so both must
    /// number their records alike. A missing template throws and ends the whole optimisation.
    /// </summary>
    static int TakeSystemPack(JarInflater jar, string folder, string entry, LangPackRecord?[] records, ref string header,
        ref string? fileFooter)
    {
        byte[] templateBytes = jar.GetData(folder + "/" + LANG_PACK_TEMPLATE_JA)
            ?? throw new System.IO.FileNotFoundException(null, folder + "/" + LANG_PACK_TEMPLATE_JA);
        LangPackRecord?[] system = [];
        ReadTemplate(templateBytes, ref system);
        string text = DecodeUtf8(jar.GetData(entry) ?? []).Replace("\r", "", StringComparison.Ordinal);

        foreach (string key in SharedHeaderKeys) header = ReplaceHeaderValue(header, text, key);
        Match suffix = SystemPackSuffix.Match(entry);
        // Set even if no record matches afterwards; a name without such a suffix leaves the
        // earlier value.
        if (suffix.Success) fileFooter = suffix.Groups[1].Value;

        LangPackRecord?[] translations = ReadLangPackRecords(text);
        for (int i = 0; i < translations.Length && i < system.Length; i++)
        {
            if (translations[i] != null && system[i] != null) system[i]!.To = translations[i]!.To;
        }
        return ApplySystemRecords(records, GroupByFile(system));
    }

    /// <summary>
    /// Replaces only the captured value, so the quotes around it stay. A key absent from the header
    /// changes nothing, but one absent from the system pack leaves the header's value empty.
    /// </summary>
    static string ReplaceHeaderValue(string header, string systemText, string key)
    {
        var row = new Regex("\"?@" + key + "\"?,\"?([^\"\\r\\n]*)\"?", RegexOptions.CultureInvariant);
        Match own = row.Match(header);
        if (!own.Success) return header;
        Match system = row.Match(systemText);
        Group value = own.Groups[1];
        return header[..value.Index] + (system.Success ? system.Groups[1].Value : "") + header[(value.Index + value.Length)..];
    }

    /// <summary>
    /// Keys are the lower-case file names that ReadTemplate stores, and each list keeps record
    /// order, so the search in ApplySystemRecords finds the lowest-numbered match.
    /// </summary>
    static Dictionary<string, List<LangPackRecord>> GroupByFile(LangPackRecord?[] system)
    {
        var groups = new Dictionary<string, List<LangPackRecord>>(StringComparer.Ordinal);
        foreach (LangPackRecord? record in system)
        {
            if (record == null || record.From.Count == 0 || record.File == null) continue;
            if (!groups.TryGetValue(record.File, out List<LangPackRecord>? list)) groups[record.File] = list = [];
            list.Add(record);
        }
        return groups;
    }

    /// <summary>
    /// Matches by file and by the full, ordered list of source lines, not by number, so the two
    /// templates may number the same text differently.
    /// </summary>
    static int ApplySystemRecords(LangPackRecord?[] records, Dictionary<string, List<LangPackRecord>> groups)
    {
        int saved = 0;
        foreach (LangPackRecord? record in records)
        {
            // A record that the template lacks has no file to match by; it keeps its own translation.
            if (record == null || record.RefRecord != null || record.File == null) continue;
            if (!groups.TryGetValue(record.File, out List<LangPackRecord>? group)) continue;
            LangPackRecord? match = group.Find(s => s.From.SequenceEqual(record.From, StringComparer.Ordinal));
            // A system record without a translation would leave this one with nothing to write.
            if (match == null || match.To.Count == 0) continue;
            // Must be counted before To is replaced, as it measures the translation being given
            // up.
            saved += TranslatedLength([record]);
            record.To = match.To;
            record.RefOther = true;
        }
        return saved;
    }

    static void WriteOptimisedPack(LangPackRecord?[] records, string header, bool separate, out string original, out string copy)
    {
        var main = new StringBuilder(header);
        var copied = new StringBuilder();
        foreach (LangPackRecord? record in records)
        {
            if (record == null) continue;
            // A formula row follows the record it refers to, so that both land in the same output.
            bool fromSystem = record.RefRecord != null ? record.RefRecord.RefOther : record.RefOther;
            StringBuilder target = separate && fromSystem ? copied : main;
            // To holds at least one entry here: ReadLangPackRecords adds a value whenever it
            // creates a record, and system records with an empty list are not taken over.
            WritePackRow(target, record.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), record.To[0]);
            // Further lines get an empty key, which ReadLangPackRecords adds to the record before
            // it, so they must directly follow their first row in the same output.
            for (int k = 1; k < record.To.Count; k++) WritePackRow(target, "", record.To[k]);
        }
        // The copy needs its own header to be a pack in itself; without copied rows it stays an
        // empty string.
        if (copied.Length > 0) copied.Insert(0, header + "\n");
        original = main.ToString();
        copy = copied.ToString();
    }
}
