using orvel.common.cfg;

namespace orvel.lumo.io;

/// <summary>Reads the files packaged with the application under "Data/", and lists the paths under which a resource may
/// exist for the screen density and the language.</summary>
public static class AssetReader
{
    public static readonly string[] DPI_FOLDERS = ["drawable-ldpi", "drawable-mdpi", "drawable-hdpi", "drawable-xhdpi"];

    internal static string? country_;
    internal static string? language_;
    internal static int dpi_;
    internal static bool encrypt_;
    internal static HashSet<string>? filelist_;

    public static bool Exist(string file) => throw new NotImplementedException();

    public static byte[]? GetData(string file) => throw new NotImplementedException();

    public static ByteArrayInputStream? GetInputStream(string file) => throw new NotImplementedException();

    public static string[] GetAccessFilesList(string file) => throw new NotImplementedException();

    public static void SetSecurity(bool encrypt) => throw new NotImplementedException();
}
