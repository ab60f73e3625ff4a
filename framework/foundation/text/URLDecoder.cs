using System.Globalization;
using System.Text;

namespace java.net;

/// <summary>Turns percent-encoded text back into the text it stands for.</summary>
public static class URLDecoder
{
    public static string Decode(string s) => Decode(s, "UTF-8");

    /// <summary>"+" stands for the encoding's blank; "%" and two hexadecimal digits (white space allowed within the two units)
    /// for one byte; any other unit for its own bytes. The collected bytes are decoded with the encoding.</summary>
    public static string Decode(string s, string enc)
    {
        ArgumentNullException.ThrowIfNull(s);
        Encoding encoding = TextEncodings.ByName(enc);
        var blank = new StringBuilder();
        URLEncoder.AppendPercent(blank, encoding.GetBytes(" "));
        string text = s.Replace("+", blank.ToString(), StringComparison.Ordinal);

        var bytes = new List<byte>(text.Length);
        for (int i = 0; i < text.Length;)
        {
            if (text[i] == '%')
            {
                bytes.Add(byte.Parse(text.Substring(i + 1, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture));
                i += 3;
            }
            else
            {
                bytes.AddRange(encoding.GetBytes([text[i]]));
                i++;
            }
        }
        return encoding.GetString([.. bytes]);
    }
}
