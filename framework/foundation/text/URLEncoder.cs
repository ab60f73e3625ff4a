using System.Text;

namespace java.net;

/// <summary>Percent-encodes text for query strings; only five characters pass unencoded, so letters and digits are encoded.</summary>
public static class URLEncoder
{
    static readonly Dictionary<char, string> convertTable_ = new()
    {
        [' '] = "+",
        ['*'] = "*",
        ['-'] = "-",
        ['.'] = ".",
        ['_'] = "_",
    };

    public static string Encode(string s) => Encode(s, "UTF-8");

    /// <summary>Each UTF-16 unit on its own: a unit of the table as the table writes it, every other one as "%" and two
    /// upper-case hexadecimal digits per byte of its encoding (a lone surrogate becomes the encoding's replacement).</summary>
    public static string Encode(string s, string enc)
    {
        ArgumentNullException.ThrowIfNull(s);
        Encoding encoding = TextEncodings.ByName(enc);
        var text = new StringBuilder(s.Length * 3);
        foreach (char unit in s)
        {
            if (convertTable_.TryGetValue(unit, out string? kept)) text.Append(kept);
            else AppendPercent(text, encoding.GetBytes([unit]));
        }
        return text.ToString();
    }

    internal static void AppendPercent(StringBuilder text, byte[] bytes)
    {
        foreach (byte b in bytes) text.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
    }
}
