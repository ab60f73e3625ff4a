namespace orvel.lumo.util;

/// <summary>Text decoding of stored bytes: tells UTF-8 from Shift_JIS.</summary>
public static partial class StringUtil
{
    public static string GetString(byte[] bytes) => throw new NotImplementedException();

    public static string GetCode(byte[] bytes) => throw new NotImplementedException();
}
