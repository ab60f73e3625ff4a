using orvel.common.cfg;

namespace orvel.lumo.io;

/// <summary>Reads the framework's resource archives: a table of named entries and a data block, held in memory or found by
/// directory name among the packaged assets, where loose files of the directory come first.</summary>
/// <remarks>Layout, all integers 4-byte signed big-endian: a header word, the data size D, the entry count N, N names (length
/// and UTF-8 bytes), N offsets, N sizes, N flag bytes, then D bytes of entry records, each a 4-byte length and the content.
/// Names are looked up in lower case. Every entry taken from the data block passes the language pack before it is handed
/// out; loose files do not.</remarks>
public class JarInflater
{
    /// <summary>The flag bit of a compressed entry.</summary>
    public const byte FLAG_DEFLATE = 1;

    const string COMPRESSED_ENTRY = "JarInflater.getInputStream() 圧縮には対応していません";

    /// <summary>One entry of the archive's table.</summary>
    public sealed class FileInfo
    {
        /// <summary>The name as the archive stores it.</summary>
        public string Name = "";

        /// <summary>Where the entry's record starts in the data block.</summary>
        public int Offset;

        /// <summary>The size the table states: it answers <see cref="GetSize"/> and the compressed test.</summary>
        public int Size;

        public byte Flag;
    }

    internal Dictionary<string, FileInfo>? files_;
    internal byte[]? data_;
    internal string? directory_;

    /// <summary>Loads an archive held in memory.</summary>
    public JarInflater(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        using var stream = new ByteArrayInputStream(data);
        _load(stream);
    }

    /// <summary>Serves the packaged directory: its loose files, then the archive packaged as the directory's name with
    /// ".dat", or as that name inside the directory.</summary>
    public JarInflater(string directory)
    {
        directory_ = directory.EndsWith('/') ? directory : directory + "/";
        string archive = directory_[..^1] + ".dat";
        foreach (string candidate in new[] { archive, directory_ + archive })
        {
            InputStream? stream = GetResourceAsStream(candidate);
            if (stream == null) continue;
            using (stream) _load(stream);
            return;
        }
    }

    public void Close()
    {
        data_ = null;
        directory_ = null;
        files_?.Clear();
        files_ = null;
    }

    public string? GetDirectory() => directory_;

    /// <summary>The name as it is stored: the platform's extension mapping, and in directory mode ".inf" and ".ini" files
    /// kept as ".txt".</summary>
    public string? ConvertExtension(string? file)
    {
        if (file == null) return null;
        string name = Config.ConvertExtension(file);
        if (directory_ == null) return name;
        int dot = name.LastIndexOf('.');
        if (dot < 0) return name;
        string extension = name[dot..].ToLowerInvariant();
        return extension is ".inf" or ".ini" ? name[..dot] + ".txt" : name;
    }

    /// <summary>In directory mode whether the loose file exists (the archive is not consulted), else whether the archive
    /// holds the entry.</summary>
    public bool Exist(string name)
    {
        string n = ConvertExtension(name)!;
        return directory_ != null ? CheckResourceAsStream(directory_ + n) : _search(n) != null;
    }

    /// <summary>The loose file's length in directory mode, else the entry's stated size; -1 when neither exists.</summary>
    public long GetSize(string name)
    {
        string n = ConvertExtension(name)!;
        if (directory_ != null)
        {
            byte[]? loose = Storage.Read(Storage.MEDIA_ASSETS, false, directory_ + n);
            if (loose != null) return loose.Length;
        }
        return _search(n)?.Size ?? -1;
    }

    /// <summary>A stream over the loose file or the entry (after the language pack), or null when neither exists.</summary>
    public InputStream? GetInputStream(string name)
    {
        string n = ConvertExtension(name)!;
        if (directory_ != null)
        {
            InputStream? loose = GetResourceAsStream(directory_ + n);
            if (loose != null) return loose;
        }

        FileInfo? info = _search(n);
        if (info == null) return null;
        byte[] content = CopyEntry(info);
        if ((info.Flag & FLAG_DEFLATE) != 0 && info.Size >= 1) throw new IOException(COMPRESSED_ENTRY);
        return new ByteArrayInputStream(Language.ConvertLanguagePack(n, content));
    }

    /// <summary>The loose file's bytes in directory mode, else the entry's bytes after the language pack; null when
    /// neither exists.</summary>
    public byte[]? GetData(string name)
    {
        string n = ConvertExtension(name)!;
        if (directory_ != null)
        {
            byte[]? loose = Storage.Read(Storage.MEDIA_ASSETS, false, directory_ + n);
            if (loose != null) return loose;
        }

        if (GetSize(n) == -1)
        {
            if (Config.PRINT) Log.Info("JarInflater.getData: [" + n + "]が見つかりません", null);
            return null;
        }
        InputStream? stream = GetInputStream(n);
        return stream == null ? null : ReadAll(stream);
    }

    /// <summary>The lower-cased entry names in archive order; null in directory mode.</summary>
    public string[]? GetFiles() => directory_ != null || files_ == null ? null : [.. files_.Keys];

    /// <summary>The packaged asset of that name, or of that name with ".bytes"; null when neither exists or on any error.</summary>
    public InputStream? GetResourceAsStream(string file)
    {
        try
        {
            string f = ConvertExtension(file)!;
            return AssetReader.Exist(f) ? AssetReader.GetInputStream(f) : AssetReader.GetInputStream(f + ".bytes");
        }
        catch (Exception error)
        {
            Log.Info(file, error);
            Faults.Report(error);
            return null;
        }
    }

    public bool CheckResourceAsStream(string file)
    {
        try
        {
            string f = ConvertExtension(file)!;
            return AssetReader.Exist(f) || AssetReader.Exist(f + ".bytes");
        }
        catch (Exception error)
        {
            Log.Info(file, error);
            Faults.Report(error);
            return false;
        }
    }

    /// <summary>The entry under the first of the resource's candidate paths (density and language folders first, the plain
    /// name last) that the table holds.</summary>
    FileInfo? _search(string? name)
    {
        if (name == null || files_ == null) return null;
        string key = ConvertExtension(name.ToLowerInvariant().Trim())!;
        foreach (string candidate in AssetReader.GetAccessFilesList(key))
        {
            if (files_.TryGetValue(candidate.ToLowerInvariant(), out FileInfo? info)) return info;
        }
        return null;
    }

    void _load(InputStream stream)
    {
        StreamUtil.ReadInt(stream);
        int dataSize = StreamUtil.ReadInt(stream);
        int count = StreamUtil.ReadInt(stream);
        if (count < 0) throw new InvalidDataException("the archive states a negative entry count");

        // The lists grow only as entries are really read, so a damaged count cannot make a huge table.
        var entries = new List<FileInfo>();
        for (int i = 0; i < count; i++)
        {
            int length = StreamUtil.ReadInt(stream);
            entries.Add(new FileInfo { Name = JString.New(StreamUtil.Read(stream, length) ?? []) });
        }
        foreach (FileInfo entry in entries) entry.Offset = StreamUtil.ReadInt(stream);
        foreach (FileInfo entry in entries) entry.Size = StreamUtil.ReadInt(stream);
        byte[] flags = StreamUtil.Read(stream, count)!;
        for (int i = 0; i < count; i++) entries[i].Flag = flags[i];

        files_ = [];
        foreach (FileInfo entry in entries) files_[entry.Name.ToLowerInvariant()] = entry;
        data_ = StreamUtil.Read(stream, dataSize);
    }

    // The record's own length decides how much content there is; nothing outside the data block is read.
    byte[] CopyEntry(FileInfo info)
    {
        byte[] block = data_ ?? [];
        long start = (long)info.Offset + 4;
        if (info.Offset < 0 || start > block.Length) throw new IndexOutOfRangeException("the entry lies outside the data block");
        uint length = EncodeUtil.ByteAryToUInt(block[info.Offset..(int)start], true);
        if (start + length > block.Length) throw new IndexOutOfRangeException("the entry runs past the data block");
        return block[(int)start..(int)(start + length)];
    }

    static byte[] ReadAll(InputStream stream)
    {
        var output = new ByteArrayOutputStream();
        try
        {
            var buffer = new byte[1024];
            int read;
            while ((read = stream.Read(buffer, 0, buffer.Length)) > 0) output.Write(buffer, 0, read);
            return output.ToByteArray();
        }
        finally
        {
            stream.Close();
            output.Close();
        }
    }
}
