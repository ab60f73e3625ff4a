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
    /// <remarks>An entry that reports no length is empty without being opened: a regular file of no length reads so anyway,
    /// and a pipe or a device, which report none, would block or never end.</remarks>
    /// <exception cref="InvalidDataException">The file holds more than <paramref name="limit"/> bytes.</exception>
    public static byte[]? Read(string path, long limit = MaxBytes)
    {
        StoredEntry entry = Examine(path);
        if (entry.Kind != StoredEntryKind.File) return null;
        if (entry.Length == 0) return [];
        if (entry.Length > limit) throw TooLarge(path, limit);
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // A file that grows while it is read is still read only up to the bound.
            var collected = new MemoryStream((int)Math.Min(entry.Length, Array.MaxLength));
            var buffer = new byte[ReadChunk];
            int n;
            while ((n = stream.Read(buffer)) > 0)
            {
                if (collected.Length + n > limit) throw TooLarge(path, limit);
                collected.Write(buffer, 0, n);
            }
            return collected.ToArray();
        }
        catch (FileNotFoundException)
        {
            return null;
        }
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
