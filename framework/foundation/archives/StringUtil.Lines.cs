namespace orvel.lumo.util;

public static partial class StringUtil
{
    /// <summary>The lines of an archive entry, empty lines kept; absent when the archive has no such entry.</summary>
    public static string[]? LoadStringArray(JarInflater jar, string fileName) => LoadStringArray(jar, fileName, false);

    /// <summary>The lines of an archive entry, split at line feeds and not trimmed; absent when the entry is missing.</summary>
    public static string[]? LoadStringArray(JarInflater jar, string fileName, bool zeroSkip) => throw new NotImplementedException();

    /// <summary>The lines of the rest of <paramref name="stream"/>, which is closed afterwards.</summary>
    public static string[] LoadStringArray(InputStream stream, bool zeroSkip) => throw new NotImplementedException();
}
