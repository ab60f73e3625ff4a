using orvel.common.cfg;

namespace orvel.lumo.io;

/// <summary>Reads the framework's resource archives: a table of named entries and a data block, held in memory or found by
/// directory name among the packaged assets, where loose files of the directory come first.</summary>
/// <remarks>Layout, all integers 4-byte signed big-endian: a header word, the data size D, the entry count N, N names (length
/// and UTF-8 bytes), N offsets, N sizes, N flag bytes, then D bytes of entry records, each a 4-byte length and the content.</remarks>
public class JarInflater
{
    /// <summary>The flag bit of a compressed entry.</summary>
    public const byte FLAG_DEFLATE = 1;

    /// <summary>One entry of the archive's table.</summary>
    public sealed class FileInfo
    {
        public string Name = "";
        public int Offset;
        public int Size;
        public byte Flag;
    }

    internal Dictionary<string, FileInfo>? files_;
    internal byte[]? data_;
    internal string? directory_;

    public JarInflater(byte[] data) => throw new NotImplementedException();

    public JarInflater(string directory) => throw new NotImplementedException();

    public void Close() => throw new NotImplementedException();

    public string? GetDirectory() => directory_;

    public string? ConvertExtension(string? file) => throw new NotImplementedException();

    public bool Exist(string name) => throw new NotImplementedException();

    public long GetSize(string name) => throw new NotImplementedException();

    public InputStream? GetInputStream(string name) => throw new NotImplementedException();

    public byte[]? GetData(string name) => throw new NotImplementedException();

    public string[]? GetFiles() => throw new NotImplementedException();

    public InputStream? GetResourceAsStream(string file) => throw new NotImplementedException();

    public bool CheckResourceAsStream(string file) => throw new NotImplementedException();

    FileInfo? _search(string? name) => throw new NotImplementedException();

    void _load(InputStream stream) => throw new NotImplementedException();
}
