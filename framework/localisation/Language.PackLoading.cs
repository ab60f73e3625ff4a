using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace orvel.lumo.util;

public static partial class Language
{
    const string DifferentApplication = "The language packs for different applications.";

    static readonly Regex LeadingPositionTag = new("^<po=[^>]+>", RegexOptions.CultureInvariant);
    static readonly Regex ClosingPositionTag = new("</po>$", RegexOptions.CultureInvariant);
    static readonly Regex AppliNumber = new("([0-9]+)", RegexOptions.CultureInvariant);

    /// <summary>Makes a language pack current (none for null data) and reloads the game's tables through it. The pack is
    /// read and checked aside; a pack that fails anywhere leaves the earlier pack, tables and built-in texts in place.</summary>
    public static void LoadLanguagePack(byte[]? data, byte[]? partialData)
    {
        LoadedPack next = data == null ? LoadedPack.BuiltIn() : ReadPack(data, partialData);
        LoadedPack earlier = LoadedPack.Current();
        next.Install();
        try
        {
            // The stored tables are the English ones: Japanese, which the selection has just cleared them for, goes without.
            if (!Japanese()) ReloadGameTables();
        }
        catch (Exception)
        {
            earlier.Install();
            throw;
        }
        Font.SetScale(100);
        Font.SetOffset(0);
        if (next.Records == null) return;
        ApplyFontScale(next);
    }

    static LoadedPack ReadPack(byte[] data, byte[]? partialData)
    {
        LoadedPack state = LoadedPack.BuiltIn();
        byte[] template = ReadAsset(LANG_PACK_TEMPLATE_EN);
        LangPackRecord?[] records = [];
        Dictionary<string, List<LangPackRecord>> byFile = ReadTemplate(template, ref records);
        state.Records = records;
        state.Folders = null;

        int appli = -1;
        foreach (byte[] buffer in partialData == null ? [data] : new[] { partialData, data })
        {
            ReadPackRows(DecodeUtf8(buffer).Replace("\r", "", StringComparison.Ordinal), state, ref appli);
        }
        EvaluateFormulas(records);
        if (appli != Config.PID) throw new InvalidOperationException(DifferentApplication);
        DeriveLanguage(state);
        state.Lines = BuildLineIndex(byFile);
        if (byFile.TryGetValue(LIB_LANGUAGE, out List<LangPackRecord>? library)) FillBuiltInTables(state, library);
        byFile.TryGetValue("text", out state.TextRecords);
        return state;
    }

    // A template missing from the build is no fault of the pack: the error carries no message, so that the player is told
    // only that an error occurred.
    static byte[] ReadAsset(string name) =>
        Storage.Read(Storage.MEDIA_ASSETS, false, name) ?? throw new System.IO.FileNotFoundException("", name);

    /// <summary>Pack text as UTF-8, without the byte-order mark that editors put in front.</summary>
    static string DecodeUtf8(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }

    static void ReadPackRows(string text, LoadedPack state, ref int appli)
    {
        LangPackRecord?[] records = state.Records!;
        LangPackRecord? last = null;
        string prefix = "", suffix = "";
        foreach (string line in text.Split('\n'))
        {
            if (!SplitPackRow(line, out string key, out string value)) continue;
            switch (key)
            {
                case "@author": state.Author = value; continue;
                case "@language": state.Code = NotCodeCharacter.Replace(value, ""); continue;
                case "@title": state.Title = value; continue;
                case "@scale": state.Scale = ReadScale(value); continue;
                case "@appli":
                    Match number = AppliNumber.Match(value);
                    if (number.Success) appli = int.Parse(number.Groups[1].Value, NumberStyles.None, CultureInfo.InvariantCulture);
                    continue;
            }
            if (key.StartsWith('#'))
            {
                if (!TryReadRecordNumber(key, out int n)) continue;
                if (n >= records.Length) throw new IndexOutOfRangeException("The pack names record " + n + ", which the template does not have.");
                last = records[n];
                if (last == null) continue;
                string source = last.From.Count > 0 ? last.From[0] : "";
                prefix = LeadingPositionTag.Match(source).Value;
                suffix = ClosingPositionTag.Match(source).Value;
                last.To.Clear();
                last.To.Add(prefix + value + suffix);
            }
            else if (key.Length == 0 && last != null)
            {
                last.To.Add(prefix + value + suffix);
            }
        }
    }

    static int ReadScale(string value)
    {
        string text = value.EndsWith('%') ? value[..^1] : value;
        if (string.Equals(text, "auto", StringComparison.OrdinalIgnoreCase)) return -1;
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int scale) ? scale : 100;
    }

    static void DeriveLanguage(LoadedPack state)
    {
        string[] parts = state.Code.Split('-');
        if (parts.Length == 2) state.Code = parts[0].ToLowerInvariant() + "-" + parts[1].ToUpperInvariant();
        if (state.Title.Length == 0) state.Title = state.Code;
        var folders = new List<string> { state.Code };
        if (state.Code == "zh-SG") folders.Add("zh-CN");
        if (state.Code == "zh-HK" || state.Code == "zh-MO") folders.Add("zh-TW");
        if (parts.Length >= 2) folders.Add(parts[0]);
        state.Folders = [.. folders];
    }

    /// <summary>For each target file, the records of each line sorted by segment (equal segments keep template order).</summary>
    static Dictionary<string, List<RecordPosition>?[]> BuildLineIndex(Dictionary<string, List<LangPackRecord>> byFile)
    {
        var lines = new Dictionary<string, List<RecordPosition>?[]>(StringComparer.Ordinal);
        foreach ((string file, List<LangPackRecord> records) in byFile)
        {
            int highest = -1;
            foreach (LangPackRecord record in records)
            {
                foreach (Position at in record.Positions) highest = Math.Max(highest, at.Line);
            }
            var index = new List<RecordPosition>?[highest + 1];
            foreach (LangPackRecord record in records)
            {
                foreach (Position at in record.Positions) (index[at.Line] ??= []).Add(new RecordPosition(at.Line, at.Segment, record));
            }
            foreach (List<RecordPosition>? list in index)
            {
                if (list == null) continue;
                List<RecordPosition> sorted = [.. list.OrderBy(p => p.Segment)];
                list.Clear();
                list.AddRange(sorted);
            }
            lines[file] = index;
        }
        return lines;
    }

    /// <summary>Gives the framework's own rows the pack's translation as a third cell, matched through the Japanese template.
    /// The rows are copies, so that the tables in use stay as they are until the whole pack is installed.</summary>
    static void FillBuiltInTables(LoadedPack state, List<LangPackRecord> library)
    {
        Dictionary<string, List<int>> japanese = ReadJapaneseLibraryNumbers();
        var remaining = new List<LangPackRecord>(library);
        CopyRows(state.BuiltInTexts);
        CopyRows(state.BuiltInLabels);
        FillBuiltInRows(state.BuiltInTexts, japanese, remaining);
        FillBuiltInRows(state.BuiltInLabels, japanese, remaining);
        foreach (string[] row in state.BuiltInTexts)
        {
            for (int i = 0; i < row.Length; i++) row[i] = row[i].Replace("\n", "<br>", StringComparison.Ordinal);
        }
        state.BuiltInTextTable = MakeTextTable(state.BuiltInTexts);
    }

    // The copies start from the source and the English alone: a text that this pack does not translate shows in English,
    // not in the language of the pack before it.
    static void CopyRows(string[][] rows)
    {
        for (int i = 0; i < rows.Length; i++) rows[i] = rows[i][..Math.Min(2, rows[i].Length)];
    }

    static Dictionary<string, List<int>> ReadJapaneseLibraryNumbers()
    {
        string text = StringUtil.GetString(ReadAsset(LANG_PACK_TEMPLATE_JA)).Replace("\r", "", StringComparison.Ordinal);
        var numbers = new Dictionary<string, List<int>>(StringComparer.Ordinal);
        foreach (TemplateLine line in TemplateLines(text))
        {
            string id = line.Id.Trim();
            if (line.File.ToLowerInvariant() != LIB_LANGUAGE || id.Length == 0) continue;
            if (!numbers.TryGetValue(line.Text, out List<int>? list)) numbers[line.Text] = list = [];
            list.Add(JInteger.ParseInt(id));
        }
        return numbers;
    }

    static void FillBuiltInRows(string[][] rows, Dictionary<string, List<int>> japanese, List<LangPackRecord> remaining)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            string[] row = rows[r];
            LangPackRecord? candidate = FindLibraryRecord(row, japanese, remaining);
            if (candidate == null) continue;
            var filled = new string[Math.Max(3, row.Length)];
            Array.Copy(row, filled, row.Length);
            // An untranslated record keeps the English rather than blanking the text.
            filled[2] = candidate.To.Count > 0 ? candidate.To[0] : row[1];
            rows[r] = filled;
            if (candidate.Positions.Count > 0) candidate.Positions.RemoveAt(0);
            if (candidate.Positions.Count == 0) remaining.Remove(candidate);
        }
    }

    static LangPackRecord? FindLibraryRecord(string[] row, Dictionary<string, List<int>> japanese, List<LangPackRecord> remaining)
    {
        if (japanese.TryGetValue(row[0], out List<int>? numbers))
        {
            LangPackRecord? found = null;
            foreach (int id in numbers)
            {
                LangPackRecord? match = remaining.Find(r => r.Id == id);
                if (match == null) break;
                found = match;
            }
            return found;
        }
        for (int i = remaining.Count - 1; i >= 0; i--)
        {
            LangPackRecord record = remaining[i];
            if (record.From.Count > 0 && record.To.Count > 0 && string.Equals(record.From[0], row[1], StringComparison.Ordinal))
                return record;
        }
        return null;
    }

    /// <summary>Re-reads the game's soft-key and text tables from the stored table archive; the archive reader converts them.</summary>
    static void ReloadGameTables()
    {
        byte[]? archive = Storage.Read(Storage.MEDIA_ASSETS, false, StoredTableArchive);
        // A build without stored tables has nothing to re-read.
        if (archive == null) return;
        var jar = new JarInflater(archive);
        try
        {
            if (jar.Exist(SOFTLABEL_TABLE_FILE)) SetSoftLabelTable(ReadTableFile(jar, SOFTLABEL_TABLE_FILE, false));
            if (jar.Exist(TEXT_TABLE_FILE)) SetTextTable(ReadTableFile(jar, TEXT_TABLE_FILE, true));
        }
        finally
        {
            jar.Close();
        }
    }

    static void ApplyFontScale(LoadedPack state)
    {
        int scale = state.Scale;
        if (scale == -1 && state.TextRecords != null) scale = MeasureScale(state.TextRecords);
        if (scale < 1) scale = 100;
        if (state.Code.ToLowerInvariant().StartsWith("th", StringComparison.Ordinal)) scale = (int)(scale * 0.85f);
        langPackScale_ = scale;
        if (scale != 100) Font.SetScale(scale);
    }

    /// <summary>How much narrower the translation is than the English, from about twenty sampled texts of 50 to 199 characters.</summary>
    static int MeasureScale(List<LangPackRecord> textRecords)
    {
        var sample = textRecords.FindAll(r => r.From.Count == 1 && r.To.Count == 1 && r.From[0].Length >= 50 && r.From[0].Length < 200);
        int step = sample.Count >= 20 ? sample.Count / 20 : 1;
        var font = new Font();
        long sum = 0;
        int terms = 0;
        for (int i = 0; i < sample.Count; i += step)
        {
            int translated = font.StringWidth(sample[i].To[0]);
            // An empty translation measures nothing and says nothing about the width.
            if (translated <= 0) continue;
            sum += font.StringWidth(sample[i].From[0]) * 100L / translated;
            terms++;
        }
        int scale = terms == 0 ? 100 : (int)(sum / terms);
        return Math.Min(scale, 100);
    }
}
