namespace java.net;

/// <summary>Turns percent-encoded text back into the text it stands for.</summary>
public static class URLDecoder
{
    public static string Decode(string s) => Decode(s, "UTF-8");

    public static string Decode(string s, string enc) => throw new NotImplementedException();
}
