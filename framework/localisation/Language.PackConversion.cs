using System.Text;

namespace orvel.lumo.util;

public static partial class Language
{
    /// <summary>An archive entry rewritten by the installed pack; the same array when the pack does not touch it.</summary>
    public static byte[] ConvertLanguagePack(string file, byte[] data)
    {
        file = file.Replace("\r", "", StringComparison.Ordinal);
        if (langPackRecords_ == null || !file.EndsWith(".txt", StringComparison.Ordinal)) return data;
        string key = BaseName(file).ToLowerInvariant();
        Dictionary<string, List<RecordPosition>?[]>? lines = langPackLines_;
        Dictionary<string, LangPackFormat>? formats = langPackFormats_;
        if (lines == null || formats == null) return data;
        if (!lines.TryGetValue(key, out List<RecordPosition>?[]? index) || !formats.TryGetValue(key, out LangPackFormat? format))
            return data;
        string? text = StringUtil.GetString(data);
        if (text == null) return data;
        return Encoding.UTF8.GetBytes(Convert(text, index, format));
    }

    static string BaseName(string file)
    {
        string name = file[(file.LastIndexOf('/') + 1)..];
        int dot = name.LastIndexOf('.');
        return dot < 0 ? name : name[..dot];
    }

    static string Convert(string text, List<RecordPosition>?[] index, LangPackFormat format)
    {
        string[] lines = text.Split(format.LineCode);
        var output = new StringBuilder(text.Length + text.Length / 4);
        for (int i = 0; i < lines.Length; i++)
        {
            if (i > 0) output.Append(format.LineCode);
            List<RecordPosition>? positions = i < index.Length ? index[i] : null;
            if (positions == null || positions.Count == 0)
            {
                output.Append(lines[i]);
                continue;
            }
            output.AppendJoin(format.SegCode, ConvertLine(lines[i], positions, format.SegCode));
        }
        return output.ToString();
    }

    // From the highest segment down, so that the indexes of the lower ones stay valid while segments come and go.
    static List<string> ConvertLine(string line, List<RecordPosition> positions, char segCode)
    {
        var segments = new List<string>(line.Split(segCode));
        for (int p = positions.Count - 1; p >= 0; p--)
        {
            RecordPosition at = positions[p];
            LangPackRecord record = at.Record;
            if (record.To.Count == 0) continue;
            // A template that disagrees with the resource can name segments past the line's end: only those that exist go.
            int start = Math.Min(at.Segment, segments.Count);
            int count = Math.Min(record.From.Count, segments.Count - start);
            segments.RemoveRange(start, count);
            segments.InsertRange(start, record.To);
        }
        return segments;
    }
}
