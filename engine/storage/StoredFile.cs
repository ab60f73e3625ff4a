namespace Tidewake.Engine.Storage;

/// <summary>Reads and replaces the files that hold stored values, so that whatever stands in a file's place cannot stop
/// the game: only a regular file of a bounded size is read, and a folder in a value's place is set aside when the value
/// is written again.</summary>
public static class StoredFile
{
    /// <summary>The most a stored value may hold. The largest game save of a long-played game is a few hundred kilobytes.</summary>
    public const long MaxBytes = 32L * 1024 * 1024;

    /// <summary>The name a folder found in a file's place is given: hidden, so that no list of the stored files shows it.</summary>
    private const string SetAsidePrefix = ".";
    private const string SetAsideSuffix = ".damaged";

    private const int ReadChunk = 81920;

    /// <summary>What stands at a path, judged by what a symbolic link finally leads to, never by the link itself: nothing
    /// (or a link that leads nowhere), a folder, or a file of a length. A named pipe, a device or a socket reports no
    /// length, and neither does a loop of links; each is treated as empty and must never be opened, since a pipe would wait
    /// for ever for a writer and a device could give bytes without end.</summary>
    public static StoredEntry Examine(string path)
    {
        FileSystemInfo entry = new FileInfo(path);
        try
        {
            if (entry.LinkTarget != null) entry = entry.ResolveLinkTarget(returnFinalTarget: true) ?? entry;
        }
        catch (IOException)
        {
            return new StoredEntry(StoredEntryKind.File, 0);
        }
        if (Directory.Exists(entry.FullName)) return new StoredEntry(StoredEntryKind.Folder, 0);
        if (entry is not FileInfo file || !file.Exists) return new StoredEntry(StoredEntryKind.None, 0);
        return new StoredEntry(StoredEntryKind.File, file.Length);
    }

    /// <summary>The file's bytes, or null when there is no file (nothing there, or a folder), judged by what a link leads
    /// to (see <see cref="Examine"/>).</summary>
    /// <remarks>An entry that reports no length is empty without being read: a regular file of no length reads so anyway,
    /// and a pipe or a device, which report none, would block or never end. Where the system allows it, the file is judged
    /// by its open handle, so a pipe or a link put in its place after the look is never read.</remarks>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="limit"/> bytes.</exception>
    public static byte[]? Read(string path, long limit = MaxBytes)
    {
        if (OpenedFile.IsSupported) return ReadOpened(path, limit);

        StoredEntry entry = Examine(path);
        if (entry.Kind != StoredEntryKind.File) return null;
        if (entry.Length == 0) return [];
        if (entry.Length > limit) throw TooLarge(path, limit);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            return ReadBounded(into => stream.Read(into), entry.Length, path, limit);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The first bytes of a file, at most as many as the buffer holds; 0 when there is no file or it reports no
    /// length, which is then never read.</summary>
    public static int ReadStart(string path, Span<byte> into)
    {
        if (OpenedFile.IsSupported)
        {
            using OpenedFile opened = OpenedFile.Open(path);
            return opened.Entry.Length == 0 ? 0 : ReadUpTo(opened, into);
        }
        StoredEntry entry = Examine(path);
        if (entry.Kind != StoredEntryKind.File || entry.Length == 0) return 0;
        using FileStream read = File.OpenRead(path);
        return read.ReadAtLeast(into, into.Length, throwOnEndOfStream: false);
    }

    private static byte[]? ReadOpened(string path, long limit)
    {
        using OpenedFile opened = OpenedFile.Open(path);
        StoredEntry entry = opened.Entry;
        if (entry.Kind != StoredEntryKind.File) return null;
        if (entry.Length == 0) return [];
        if (entry.Length > limit) throw TooLarge(path, limit);
        long at = 0;
        return ReadBounded(into =>
        {
            int n = opened.Read(into, at);
            at += n;
            return n;
        }, entry.Length, path, limit);
    }

    private static int ReadUpTo(OpenedFile opened, Span<byte> into)
    {
        int at = 0, n;
        while (at < into.Length && (n = opened.Read(into[at..], at)) > 0) at += n;
        return at;
    }

    /// <summary>Reads to the end, never past the bound: a file that grows while it is read is still read only so far.</summary>
    private static byte[] ReadBounded(Func<byte[], int> read, long length, string path, long limit)
    {
        var collected = new MemoryStream((int)Math.Min(length, Array.MaxLength));
        var buffer = new byte[ReadChunk];
        int n;
        while ((n = read(buffer)) > 0)
        {
            if (collected.Length + n > limit) throw TooLarge(path, limit);
            collected.Write(buffer, 0, n);
        }
        return collected.ToArray();
    }

    /// <summary>Makes room for a file at <paramref name="path"/>: a folder standing there is renamed beside it, kept and
    /// hidden, so that the file can be renamed into its place.</summary>
    public static void ClearPlaceFor(string path)
    {
        if (!Directory.Exists(path)) return;
        string folder = Path.GetDirectoryName(path) ?? "";
        string name = SetAsidePrefix + Path.GetFileName(path) + SetAsideSuffix;
        string aside = Path.Combine(folder, name);
        for (int n = 2; Directory.Exists(aside) || File.Exists(aside); n++) aside = Path.Combine(folder, name + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.Move(path, aside);
    }

    private static InvalidDataException TooLarge(string path, long limit) =>
        new($"{path} holds more than the {limit} bytes of any stored value.");
}

/// <summary>What <see cref="StoredFile.Examine"/> found at a path.</summary>
public enum StoredEntryKind
{
    None,
    Folder,
    File,
}

/// <summary>What stands at a path, and the length it reports when it is a file: none for a pipe, a device or a socket.</summary>
public readonly record struct StoredEntry(StoredEntryKind Kind, long Length);
