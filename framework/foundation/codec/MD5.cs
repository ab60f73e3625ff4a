namespace orvel.lumo.util;

/// <summary>The MD5 digest as 32 lower-case hexadecimal digits.</summary>
public static class MD5
{
    public static string GetValue(byte[] buf) =>
        Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(buf));
}
