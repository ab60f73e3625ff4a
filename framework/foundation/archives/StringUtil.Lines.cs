namespace orvel.lumo.util;

public static partial class StringUtil
{
    /// <summary>The lines of an archive entry, empty lines kept; absent when the archive has no such entry.</summary>
    public static string[]? LoadStringArray(JarInflater jar, string fileName) => LoadStringArray(jar, fileName, false);

    /// <summary>The lines of an archive entry, split at line feeds and not trimmed (a carriage return stays at the end of
    /// its line); absent when the entry is missing.</summary>
    public static string[]? LoadStringArray(JarInflater jar, string fileName, bool zeroSkip)
    {
        InputStream? stream = jar.GetInputStream(fileName);
        return stream == null ? null : LoadStringArray(stream, zeroSkip);
    }

    /// <summary>The lines of the rest of <paramref name="stream"/>, which is closed afterwards in every case.</summary>
    public static string[] LoadStringArray(InputStream stream, bool zeroSkip)
    {
        try
        {
            return Split(JString.New(StreamUtil.Read(stream)), "\n", false, zeroSkip, false);
        }
        finally
        {
            stream.Close();
        }
    }
}
