using Tidewake.Engine.Storage;

namespace orvel.lumo.io;

public partial class Storage
{
    // A file is written under this name beside its target and then renamed over it. A write that stopped half way leaves
    // such a file behind: it is never listed, and the next write of the target replaces it.
    const string TemporaryPrefix = ".";
    const string TemporarySuffix = ".writing";

    // Names can come from the server (downloaded banners keep the server's file names), so none may climb out of its
    // folder with a ".." part; the game's own names never hold one.
    string PathOf(string name)
    {
        if (name.Split('/', '\\').Contains("..", StringComparer.Ordinal))
        {
            throw new IOException("The file name \"" + name + "\" leaves its storage folder.");
        }
        return name.Contains(':') ? name : folder_ + "/" + name;
    }

    static bool IsFolderName(string name) => name.Length == 0 || name.EndsWith('/');

    byte[]? ReadFile(string name, long limit)
    {
        string path = PathOf(name);
        if (!File.Exists(path)) return null;
        return StoredFile.Read(path, limit);
    }

    bool FileExists(string name)
    {
        string path = PathOf(name);
        if (IsFolderName(name)) return Directory.Exists(path.TrimEnd('/'));
        return File.Exists(path);
    }

    void WriteFile(string name, byte[] data)
    {
        string path = PathOf(name);
        if (IsFolderName(name))
        {
            Directory.CreateDirectory(path);
            return;
        }

        string folder = Path.GetDirectoryName(path)!;
        if (folder.Length > 0) Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, TemporaryPrefix + Path.GetFileName(path) + TemporarySuffix);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(true);
            }
            File.Move(temporary, path, true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    void DeleteFile(string name)
    {
        string path = PathOf(name);
        if (IsFolderName(name))
        {
            string folder = path.TrimEnd('/');
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
            return;
        }
        if (File.Exists(path)) File.Delete(path);
    }

    string[] ListFiles()
    {
        string folder = folder_!;
        if (!Directory.Exists(folder)) return [];
        var names = new List<string>();
        foreach (string path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string file = Path.GetFileName(path);
            if (file.StartsWith(TemporaryPrefix, StringComparison.Ordinal) && file.EndsWith(TemporarySuffix, StringComparison.Ordinal)) continue;
            names.Add(Path.GetRelativePath(folder, path).Replace('\\', '/'));
        }
        return [.. names];
    }

    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // The failure that brought us here is the one to report.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
