namespace orvel.lumo.util;

/// <summary>The standard Base64 text encoding of bytes; decoding answers null for anything that is not Base64.</summary>
public static class Base64
{
    public static string Encode(byte[] bytes) => Convert.ToBase64String(bytes);

    /// <summary>White space inside the text is skipped; a foreign character, a wrong length or padding, or no text give null.</summary>
    public static byte[]? Decode(string? text)
    {
        if (text == null) return null;
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
