using System.Text;

namespace java.lang;

/// <summary>The platform's text encodings by name, with the code pages (Shift_JIS among them) registered once.</summary>
static class TextEncodings
{
    static TextEncodings() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    static readonly UTF8Encoding Utf8 = new(false, false);

    /// <summary>The encoding of that name; UTF-8 comes without a byte-order mark. An unknown name is an argument error.</summary>
    public static Encoding ByName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (string.Equals(name, "UTF-8", StringComparison.OrdinalIgnoreCase)) return Utf8;
        return Encoding.GetEncoding(name);
    }
}
