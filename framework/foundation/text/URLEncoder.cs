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

    public static string Encode(string s, string enc) => throw new NotImplementedException();
}
