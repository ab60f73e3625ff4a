using System.Globalization;
using System.Text;

namespace java.lang;

/// <summary>Makes text from bytes (UTF-8, the framework's own Shift_JIS decoder, or a named encoding) and from values.</summary>
/// <remarks>The Shift_JIS decoder never yields U+FFFD, and the UTF-8 decoder always does for malformed input: stored text is
/// told apart by exactly that.</remarks>
public static class JString
{
    /// <summary>The Shift_JIS code table: rows of [first code, last code, one UTF-16 value per code of the run], in ascending
    /// order. A code is a single byte or lead byte × 256 + trail byte.</summary>
    public static readonly ushort[][] SJIS_UNICODE = BuildSjisTable();

    static readonly UTF8Encoding Utf8 = new(false, false);

    /// <summary>The bytes decoded as UTF-8; a malformed sequence yields U+FFFD.</summary>
    public static string New(byte[] bytes) => Utf8.GetString(bytes);

    /// <summary>The bytes decoded in the encoding named <paramref name="enc"/>; "Shift_JIS" in any letter case takes the
    /// framework's own decoder.</summary>
    public static string New(byte[] bytes, string enc)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        ArgumentNullException.ThrowIfNull(enc);
        if (string.Equals(enc, "Shift_JIS", StringComparison.OrdinalIgnoreCase)) return GetSJIS(bytes);
        return TextEncodings.ByName(enc).GetString(bytes);
    }

    public static string New(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return new string(value.AsSpan());
    }

    public static string ValueOf(char c) => c.ToString();

    public static string ValueOf(int i) => i.ToString(CultureInfo.InvariantCulture);

    public static string ValueOf(long l) => l.ToString(CultureInfo.InvariantCulture);

    public static string ValueOf(object? obj) => obj?.ToString() ?? "null";

    static string GetSJIS(byte[] bytes)
    {
        var text = new StringBuilder(bytes.Length);
        for (int i = 0; i < bytes.Length; i++)
        {
            int code = bytes[i];
            if (IsLeadByte(code))
            {
                if (i + 1 >= bytes.Length) throw new DecoderFallbackException("a Shift_JIS lead byte without its trail byte");
                code = (code << 8) | bytes[++i];
            }
            text.Append(GetUnicode((ushort)code));
        }
        return text.ToString();
    }

    // Bytes 0xEB to 0xFC are single codes here, although the table holds pairs with such leads.
    static bool IsLeadByte(int b) => b is >= 0x81 and <= 0x9F or >= 0xE0 and <= 0xEA;

    static char GetUnicode(ushort sjis)
    {
        foreach (ushort[] row in SJIS_UNICODE)
        {
            if (row[0] > sjis) break;
            if (sjis <= row[1]) return (char)row[sjis - row[0] + 2];
        }
        return '\0';
    }

    /// <summary>Builds the table from the platform's code page 932, without the single byte 0x00, the bytes 0x80, 0xA0 and
    /// 0xFD to 0xFF, and the user-defined area (lead bytes 0xF0 to 0xF9).</summary>
    static ushort[][] BuildSjisTable()
    {
        var page = TextEncodings.ByName("shift_jis");
        var rows = new List<ushort[]>();
        var run = new List<ushort>();
        int first = -1, last = -1;

        void Add(int code, byte[] bytes)
        {
            string s = page.GetString(bytes);
            // The code page answers U+30FB for codes it does not define; 0x8145 is that character itself.
            if (s.Length != 1 || (s[0] == '\u30FB' && code != 0x8145)) return;
            if (code != last + 1) Flush();
            if (first < 0) first = code;
            last = code;
            run.Add(s[0]);
        }

        void Flush()
        {
            if (first >= 0) rows.Add([(ushort)first, (ushort)last, .. run]);
            run.Clear();
            first = -1;
        }

        for (int b = 0x01; b <= 0x7F; b++) Add(b, [(byte)b]);
        for (int b = 0xA1; b <= 0xDF; b++) Add(b, [(byte)b]);
        for (int lead = 0x81; lead <= 0xFC; lead++)
        {
            if (lead is >= 0xA0 and <= 0xDF or >= 0xF0 and <= 0xF9) continue;
            for (int trail = 0x40; trail <= 0xFC; trail++)
            {
                if (trail != 0x7F) Add((lead << 8) | trail, [(byte)lead, (byte)trail]);
            }
        }
        Flush();
        return [.. rows];
    }
}
