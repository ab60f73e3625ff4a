using orvel.common.cfg;

namespace orvel.lumo.io;

/// <summary>Whole-file access to the storage media: the files folder (1), the in-memory store (2), the packaged assets (3)
/// and the record folder (4).</summary>
/// <remarks>Every name passes <see cref="Config.ConvertExtension"/> first. On the folder media a name holding ':' is an
/// absolute path, any other is relative to the medium's folder, and a name ending in "/" names a folder. A file is written
/// to a temporary file beside it, flushed to disk and renamed over the old one, so a write that stops half way leaves the
/// old file. A denied access becomes a <see cref="NotPermitException"/>.</remarks>
public partial class Storage
{
    public const int MEDIA_FILES = 1;
    public const int MEDIA_HEAP = 2;
    public const int MEDIA_ASSETS = 3;
    public const int MEDIA_RECORDS = 4;

    // Stored by Setup for the phone interface; no folder depends on them.
    internal static int access_;
    internal static int share_;
    internal static string? root_;

    // The in-memory store: two parallel lists, shared by every in-memory Storage, lost when the process ends.
    static readonly List<string> heapName_ = [];
    static readonly List<byte[]?> heapData_ = [];

    string? folder_;
    readonly int media_;
#pragma warning disable IDE0052
    readonly bool security_;
#pragma warning restore IDE0052

    public Storage(string? folder, int media, bool security)
    {
        folder_ = folder;
        media_ = media;
        security_ = security;
    }

    public static void Setup(int access, int share, string root)
    {
        access_ = access;
        share_ = share;
        root_ = root.EndsWith('/') ? root : root + "/";
    }

    /// <summary>The medium, or null for a number outside 1 to 4. The folder is not created here.</summary>
    public static Storage? Open(int media, bool security)
    {
        switch (media)
        {
            case MEDIA_HEAP:
                if (!Config.USE_HEAP_STORAGE) throw new IOException("media not found");
                return new Storage(null, media, security);
            case MEDIA_ASSETS:
                return new Storage(null, media, security);
            case MEDIA_FILES:
            case MEDIA_RECORDS:
                return new Storage(GetFolder(media), media, security);
            default:
                return null;
        }
    }

    /// <summary>The folder of the files (1) or record (4) medium: the application's data path followed by "files" or "rs".</summary>
    public static string? GetFolder(int media)
    {
        if (media != MEDIA_FILES && media != MEDIA_RECORDS) return null;
        string path = IApplication.GetCurrentApp()!.GetDataPath();
        if (!path.EndsWith('/')) path += "/";
        return path + (media == MEDIA_RECORDS ? "rs" : "files");
    }

    public static byte[]? Read(int media, bool security, string filename)
    {
        Storage? storage = Open(media, security);
        if (storage == null) return null;
        try
        {
            return storage.Read(filename);
        }
        finally
        {
            storage.Close();
        }
    }

    public static void Write(int media, bool security, string filename, byte[]? data)
    {
        Storage storage = Open(media, security) ?? throw new IOException("media not found");
        try
        {
            storage.Write(filename, data);
        }
        finally
        {
            storage.Close();
        }
    }

    public static bool Exists(int media, string filename)
    {
        Storage? storage = Open(media, false);
        if (storage == null) return false;
        try
        {
            return storage.Exists(filename);
        }
        finally
        {
            storage.Close();
        }
    }

    public void Close() => folder_ = null;

    /// <summary>The whole file, or null when it does not exist. The in-memory medium hands out its own array.</summary>
    public byte[]? Read(string filename) => Read(filename, long.MaxValue);

    /// <summary>The whole file, or null when it does not exist. On the folder media only a regular file is read, and one
    /// longer than <paramref name="limit"/> bytes raises <see cref="InvalidDataException"/> without being read.</summary>
    public byte[]? Read(string filename, long limit)
    {
        string name = Config.ConvertExtension(filename);
        switch (media_)
        {
            case MEDIA_HEAP:
                lock (heapName_)
                {
                    int index = _SearchHeapFile(name);
                    return index < 0 ? null : heapData_[index];
                }
            case MEDIA_ASSETS:
                return Guard(() => AssetReader.GetData(name));
            default:
                return Guard(() => ReadFile(name, limit));
        }
    }

    /// <summary>Writes the whole file, replacing an old one; null data is written as zero bytes, and a name ending in "/"
    /// only creates the folder. The packaged assets are not written.</summary>
    public void Write(string filename, byte[]? data)
    {
        string name = Config.ConvertExtension(filename);
        switch (media_)
        {
            case MEDIA_HEAP:
                WriteHeap(name, data);
                break;
            case MEDIA_ASSETS:
                break;
            default:
                Guard(() => WriteFile(name, data ?? []));
                break;
        }
    }

    /// <summary>Deletes a file, or a folder with its contents; a missing target is no error.</summary>
    public void Delete(string filename)
    {
        string name = Config.ConvertExtension(filename);
        switch (media_)
        {
            case MEDIA_HEAP:
                lock (heapName_)
                {
                    int index = _SearchHeapFile(name);
                    if (index < 0) return;
                    heapName_.RemoveAt(index);
                    heapData_.RemoveAt(index);
                }
                break;
            case MEDIA_ASSETS:
                break;
            default:
                Guard(() => DeleteFile(name));
                break;
        }
    }

    /// <summary>Whether the file exists; a folder name (or the empty name, the medium's own folder) exists when its folder does.</summary>
    public bool Exists(string filename)
    {
        string name = Config.ConvertExtension(filename);
        return media_ switch
        {
            MEDIA_HEAP => HeapIndex(name) >= 0,
            MEDIA_ASSETS => Guard(() => AssetReader.Exist(name)),
            _ => Guard(() => FileExists(name)),
        };
    }

    /// <summary>The length of the file in bytes, -1 when it is missing.</summary>
    public int GetSize(string filename)
    {
        string name = Config.ConvertExtension(filename);
        switch (media_)
        {
            case MEDIA_HEAP:
                lock (heapName_)
                {
                    int index = _SearchHeapFile(name);
                    return index < 0 ? -1 : heapData_[index]?.Length ?? 0;
                }
            case MEDIA_ASSETS:
                return Guard(() => AssetReader.GetData(name)?.Length ?? -1);
            default:
                return Guard(() =>
                {
                    var file = new FileInfo(PathOf(name));
                    return file.Exists ? (int)file.Length : -1;
                });
        }
    }

    /// <summary>Every file of the medium: in-memory names in the order they were first written, or every file under the
    /// folder at any depth as its path relative to the folder; null for the packaged assets.</summary>
    public string[]? GetFiles()
    {
        switch (media_)
        {
            case MEDIA_HEAP:
                lock (heapName_) return [.. heapName_];
            case MEDIA_ASSETS:
                return null;
            default:
                return Guard(ListFiles);
        }
    }

    /// <summary>The index of the first in-memory name equal to <paramref name="filename"/>, -1 when none or when this is
    /// not the in-memory medium.</summary>
    public int _SearchHeapFile(string filename)
    {
        if (media_ != MEDIA_HEAP) return -1;
        return heapName_.FindIndex(stored => string.Equals(stored, filename, StringComparison.Ordinal));
    }

    int HeapIndex(string name)
    {
        lock (heapName_) return _SearchHeapFile(name);
    }

    static void WriteHeap(string name, byte[]? data)
    {
        lock (heapName_)
        {
            int index = heapName_.FindIndex(stored => string.Equals(stored, name, StringComparison.Ordinal));
            if (index >= 0)
            {
                heapData_[index] = data;
                return;
            }
            heapName_.Add(name);
            heapData_.Add(data);
        }
    }

    static T Guard<T>(Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new NotPermitException(PermissionType.Storage, denied.Message, denied);
        }
    }

    static void Guard(Action operation) => Guard(() =>
    {
        operation();
        return true;
    });
}
