using orvel.common.cfg;

namespace orvel.lumo.io;

/// <summary>Whole-file access to the storage media: the files folder (1), the in-memory store (2), the packaged assets (3)
/// and the record folder (4).</summary>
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

    public static void Setup(int access, int share, string root) => throw new NotImplementedException();

    public static Storage? Open(int media, bool security) => throw new NotImplementedException();

    public static string? GetFolder(int media) => throw new NotImplementedException();

    public static byte[]? Read(int media, bool security, string filename) => throw new NotImplementedException();

    public static void Write(int media, bool security, string filename, byte[]? data) => throw new NotImplementedException();

    public static bool Exists(int media, string filename) => throw new NotImplementedException();

    public void Close() => folder_ = null;

    public byte[]? Read(string filename) => throw new NotImplementedException();

    public void Write(string filename, byte[]? data) => throw new NotImplementedException();

    public void Delete(string filename) => throw new NotImplementedException();

    public bool Exists(string filename) => throw new NotImplementedException();

    public int GetSize(string filename) => throw new NotImplementedException();

    public string[]? GetFiles() => throw new NotImplementedException();

    public int _SearchHeapFile(string filename) => throw new NotImplementedException();
}
