using System.Text;
using Tidewake.Engine.Window;

namespace Tidewake.Engine.Storage;

/// <summary>Reads the files packaged with the application, which lie unscrambled under "Data/" in the asset folder.</summary>
/// <remarks>A path such as "Data/img/title.png" is looked up as that file; failing that, as the one file of that folder
/// whose name without extension is the path's last part (the first in ordinal order when several are), so that
/// "Data/snd/bgm01" finds "Data/snd/bgm01.ogg". Paths never leave the "Data/" folder.</remarks>
public static class PackagedAssets
{
    /// <summary>The folder of the packaged files inside the asset folder; every path names a file inside it.</summary>
    public const string Folder = "Data";

    /// <summary>The bytes of a packaged file, or null when there is none.</summary>
    public static byte[]? Load(string path)
    {
        string? file = Resolve(path);
        if (file == null) return null;
        try
        {
            return File.ReadAllBytes(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The text of a packaged file read as UTF-8 (a byte-order mark is dropped), or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        byte[]? bytes = Load(path);
        if (bytes == null) return null;
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>The file a path finds, or null.</summary>
    public static string? Resolve(string path)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\0')) return null;
        string root = Path.GetFullPath(Path.Combine(AppInfo.AppFolder, Folder));
        string full = Path.GetFullPath(Path.Combine(AppInfo.AppFolder, path.Replace('\\', '/')));
        if (!IsInside(full, root)) return null;
        if (File.Exists(full)) return full;

        string? folder = Path.GetDirectoryName(full);
        string stem = Path.GetFileName(full);
        if (folder == null || stem.Length == 0 || !Directory.Exists(folder)) return null;
        return Directory.EnumerateFiles(folder, stem + ".*")
            .Where(f => string.Equals(Path.GetFileNameWithoutExtension(f), stem, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).FirstOrDefault();
    }

    private static bool IsInside(string full, string root)
    {
        string withSeparator = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return full.StartsWith(withSeparator, StringComparison.Ordinal);
    }
}
