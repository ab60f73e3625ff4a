namespace Tidewake.Engine.Storage;

/// <summary>Reads the files packaged with the application, which lie unscrambled under "Data/" in the asset folder.</summary>
/// <remarks>A path such as "Data/img/title.png" is looked up as that file; failing that, as the one file of that folder
/// whose name without extension is the path's last part, so that "Data/snd/bgm01" finds "Data/snd/bgm01.ogg".
/// Paths never leave the asset folder.</remarks>
public static class PackagedAssets
{
    /// <summary>The bytes of a packaged file, or null when there is none.</summary>
    public static byte[]? Load(string path) => throw new NotImplementedException();

    /// <summary>The text of a packaged file read as UTF-8 (a byte-order mark is dropped), or null when there is none.</summary>
    public static string? LoadText(string path) => throw new NotImplementedException();

    /// <summary>The file a path finds, or null.</summary>
    public static string? Resolve(string path) => throw new NotImplementedException();
}
