using System.Globalization;

namespace orvel.lumo.util;

public static partial class Language
{
    const int RecordArrayStep = 512;

    /// <summary>Reads a pack template: the records by number, and each target file's records in line order.</summary>
    public static Dictionary<string, List<LangPackRecord>> ReadTemplate(byte[] bin, ref LangPackRecord?[] records) =>
        ReadTemplate(StringUtil.GetString(bin).Replace("\r", "", StringComparison.Ordinal), ref records);

    /// <summary>Reads a pack template given as text: lines of id, file, positions ("line-segment" joined by "&amp;") and text.</summary>
    public static Dictionary<string, List<LangPackRecord>> ReadTemplate(string templateSource, ref LangPackRecord?[] records)
    {
        var map = new Dictionary<string, List<LangPackRecord>>(StringComparer.Ordinal);
        records = [];
        LangPackRecord? last = null;
        foreach (TemplateLine line in TemplateLines(templateSource))
        {
            string id = line.Id.Trim();
            if (id.Length == 0)
            {
                last?.From.Add(line.Text);
                continue;
            }
            string file = line.File.ToLowerInvariant();
            var record = new LangPackRecord(JInteger.ParseInt(id), file, line.Text);
            foreach (string pair in line.Positions.Trim().Split('&'))
            {
                // A line and a segment; anything after them is not read.
                string[] parts = pair.Split('-');
                if (parts.Length < 2) throw new FormatException("Bad template position \"" + pair + "\" of record " + line.Id);
                record.AddPosition(JInteger.ParseInt(parts[0]), JInteger.ParseInt(parts[1]));
            }
            while (record.Id >= records.Length) Array.Resize(ref records, records.Length + RecordArrayStep);
            records[record.Id] = record;
            if (!map.TryGetValue(file, out List<LangPackRecord>? list)) map[file] = list = [];
            list.Add(record);
            last = record;
        }
        return map;
    }

    /// <summary>The highest record number a pack may name: templates number their records from 1, one a row, and none
    /// comes near this, while the list of records is as long as the highest number named.</summary>
    const int RECORD_NUMBER_MAX = 1 << 20;

    /// <summary>The translations of a pack file by record number; every record row adds to its record's list.</summary>
    public static LangPackRecord?[] ReadLangPackRecords(string langSource)
    {
        var records = new List<LangPackRecord?>();
        LangPackRecord? last = null;
        foreach (string line in PackLines(langSource))
        {
            if (!SplitPackRow(line, out string key, out string value)) continue;
            if (key.StartsWith('#'))
            {
                if (!TryReadRecordNumber(key, out int n)) continue;
                if (n > RECORD_NUMBER_MAX) throw new FormatException("The language pack names record " + n + ", past any template.");
                while (records.Count <= n) records.Add(null);
                last = records[n] ??= new LangPackRecord(n, null, null);
                last.To.Add(value);
            }
            else if (key.Length == 0)
            {
                last?.To.Add(value);
            }
        }
        return [.. records];
    }

    /// <summary>One line of a template: id, file, positions and text, as written.</summary>
    readonly record struct TemplateLine(string Id, string File, string Positions, string Text);

    /// <summary>The template's lines, each cut at its first three commas and ending at the line feed after the third: a
    /// line short of commas takes them from the lines after it. A blank line is passed over.</summary>
    static IEnumerable<TemplateLine> TemplateLines(string source)
    {
        int start = 0;
        while (start < source.Length)
        {
            int lineEnd = source.IndexOf('\n', start);
            if (lineEnd < 0) lineEnd = source.Length;
            if (source.AsSpan(start, lineEnd - start).Trim().Length == 0)
            {
                start = lineEnd + 1;
                continue;
            }
            int first = source.IndexOf(',', start);
            int second = first < 0 ? -1 : source.IndexOf(',', first + 1);
            int third = second < 0 ? -1 : source.IndexOf(',', second + 1);
            if (third < 0) throw new FormatException("The template ends inside a line short of its four fields: " + source[start..lineEnd]);
            int end = source.IndexOf('\n', third + 1);
            if (end < 0) end = source.Length;
            yield return new TemplateLine(source[start..first], source[(first + 1)..second], source[(second + 1)..third], source[(third + 1)..end]);
            start = end + 1;
        }
    }

    /// <summary>The lines of a pack text, each without the carriage return of a CR LF line end.</summary>
    static IEnumerable<string> PackLines(string source)
    {
        foreach (string line in source.Split('\n'))
        {
            yield return line.EndsWith('\r') ? line[..^1] : line;
        }
    }

    /// <summary>Splits a pack row at its first comma and unquotes both sides; false for a line without a comma.</summary>
    internal static bool SplitPackRow(string line, out string key, out string value)
    {
        int comma = line.IndexOf(',', StringComparison.Ordinal);
        if (comma < 0)
        {
            key = value = "";
            return false;
        }
        key = UnquotePackPart(line[..comma]);
        value = UnquotePackPart(line[(comma + 1)..]);
        return true;
    }

    // A quoted part loses its enclosing quotes, and the quotes that the pack writers double inside it become single again.
    static string UnquotePackPart(string part)
    {
        if (part.Length < 2 || part[0] != '"' || part[^1] != '"') return part;
        return part[1..^1].Replace("\"\"", "\"", StringComparison.Ordinal);
    }

    /// <summary>The record number of a key "#n"; leading zeros, blanks and a plus sign are allowed, a negative number is not.</summary>
    internal static bool TryReadRecordNumber(string key, out int n) =>
        int.TryParse(key.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out n) && n >= 0;

}
