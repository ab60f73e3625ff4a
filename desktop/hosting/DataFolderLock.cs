using Tidewake.Engine.Storage;

namespace Tidewake.Desktop;

/// <summary>The lock that keeps a second instance off a data folder: a file held open, unshared, for the whole run.</summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "tidewake.lock";

    // The error numbers by which the system says that the lock is held elsewhere (Linux, macOS, Windows).
    private static readonly int[] HeldErrors = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock of a folder, making the folder when needed.</summary>
    /// <exception cref="DataFolderException">Another instance holds it, the folder cannot be written, or the disk is full.</exception>
    public static DataFolderLock Acquire(string folder) => Acquire(folder, OpenLockFile);

    /// <summary>Takes the lock through <paramref name="open"/>, which opens the lock file at a path, held unshared.</summary>
    internal static DataFolderLock Acquire(string folder, Func<string, FileStream> open)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be made: {error.Message}");
        }

        string path = Path.Combine(folder, FileName);
        FileStream? held = null;
        try
        {
            held = open(path);
            WriteOwner(held);
            return new DataFolderLock(held);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Close(held);
            throw Explain(folder, error);
        }
    }

    /// <summary>The name of the file a first start writes and removes in the saves folder, to learn that it can store a save.</summary>
    internal const string RoomCheckName = ".room-check.tmp";

    /// <summary>Makes the folders the game stores into inside the data folder and, when the saves folder holds nothing yet
    /// (a first start, whose first write is its system save), writes a file there and removes it: a disk that cannot take
    /// one more file or folder stops the start here with what is wrong, rather than in the game's first save.</summary>
    /// <exception cref="DataFolderException">A folder or the file cannot be made: the disk is full, or the folder cannot
    /// be written.</exception>
    public static void MakeRoom(string folder, string saves, IEnumerable<string> others) => MakeRoom(folder, saves, others, OpenRoomCheck);

    /// <summary>Makes the folders through <paramref name="create"/>, which makes the check file at a path.</summary>
    internal static void MakeRoom(string folder, string saves, IEnumerable<string> others, Func<string, FileStream> create)
    {
        string check = Path.Combine(saves, RoomCheckName);
        try
        {
            foreach (string made in others.Prepend(saves)) Directory.CreateDirectory(made);
            if (Directory.EnumerateFileSystemEntries(saves).Any()) return;
            try
            {
                using FileStream file = create(check);
                file.Write([1]);
                file.Flush(flushToDisk: true);
            }
            finally
            {
                File.Delete(check);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw Explain(folder, error);
        }
    }

    private static FileStream OpenRoomCheck(string path) => new(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);

    /// <summary>Lets go of a lock file that could not be written; what failed is told already.</summary>
    private static void Close(FileStream? held)
    {
        try
        {
            held?.Dispose();
        }
        catch (IOException)
        {
            // The write that failed is retried by the close, and fails the same way.
        }
    }

    /// <summary>Releases the lock; the file stays.</summary>
    public void Dispose() => file.Dispose();

    /// <summary>Opens the lock file, never writing through whatever stands in its place. A symbolic link is removed (what
    /// it points to is left alone, be it a file or a folder). A file left from an earlier run is taken, to learn that no
    /// running game holds it, and then replaced by a file of its own, so that a hard link to another file is never written
    /// through. An entry that reports no length is never opened, since a named pipe would wait for ever for a writer: it is
    /// replaced at once.</summary>
    private static FileStream OpenLockFile(string path)
    {
        if (new FileInfo(path).LinkTarget != null)
        {
            File.Delete(path);
            return CreateLockFile(path);
        }
        StoredEntry entry = StoredFile.Examine(path);
        if (entry.Kind == StoredEntryKind.Folder) throw new IOException($"A folder named {FileName} stands where the game keeps its lock file; move it away.");
        if (entry.Kind == StoredEntryKind.File && entry.Length == 0) File.Delete(path);
        else if (entry.Kind == StoredEntryKind.File && OperatingSystem.IsWindows())
        {
            // A file held open cannot be removed there, and hard links are the system's own business.
            return new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        else if (entry.Kind == StoredEntryKind.File)
        {
            using var earlier = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, bufferSize: 0);
            File.Delete(path);
            return CreateLockFile(path);
        }
        return CreateLockFile(path);
    }

    /// <summary>Makes the lock file anew: a file made new is never reached through a link, and a link or another game's
    /// lock file that appeared meanwhile makes this fail.</summary>
    private static FileStream CreateLockFile(string path) =>
        new(path, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);

    /// <summary>The process id, for whoever looks at the lock file; written over the old one, then cut to its length.</summary>
    private static void WriteOwner(FileStream held)
    {
        byte[] owner = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        held.Position = 0;
        held.Write(owner);
        held.SetLength(owner.Length);
        held.Flush(flushToDisk: true);
    }

    private static DataFolderException Explain(string folder, Exception error)
    {
        if (HeldErrors.Contains(error.HResult))
        {
            return new DataFolderException(
                $"Tidewake Isle is already running with the data folder {folder}. Close it first, or start with another --data-dir.");
        }
        if (DiskErrors.IsFull(error))
        {
            return new DataFolderException($"The disk of the data folder {folder} is full. Make room on it, or start with another --data-dir. ({error.Message})");
        }
        if (new DirectoryInfo(Path.Combine(folder, FileName)) is { Exists: true, LinkTarget: null })
        {
            return new DataFolderException($"The data folder {folder} holds a folder named {FileName}, where the game keeps its lock file. Move it away, or start with another --data-dir.");
        }
        return new DataFolderException($"The data folder {folder} cannot be written. Make it writable, or start with another --data-dir. ({error.Message})");
    }
}
