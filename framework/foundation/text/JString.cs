namespace java.lang;

/// <summary>Makes text from bytes (UTF-8, the framework's own Shift_JIS decoder, or a named encoding) and from values.</summary>
public static class JString
{
    /// <summary>The Shift_JIS code table: rows of [first code, last code, one UTF-16 value per code of the run].</summary>
    public static readonly ushort[][] SJIS_UNICODE = BuildSjisTable();

    public static string New(byte[] bytes) => throw new NotImplementedException();

    public static string New(byte[] bytes, string enc) => throw new NotImplementedException();

    public static string New(string value) => throw new NotImplementedException();

    public static string ValueOf(char c) => throw new NotImplementedException();

    public static string ValueOf(int i) => throw new NotImplementedException();

    public static string ValueOf(long l) => throw new NotImplementedException();

    public static string ValueOf(object? obj) => throw new NotImplementedException();

    static string GetSJIS(byte[] bytes) => throw new NotImplementedException();

    static char GetUnicode(ushort sjis) => throw new NotImplementedException();

    static ushort[][] BuildSjisTable() => [];
}
