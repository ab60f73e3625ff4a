namespace Tidewake.Desktop;

/// <summary>The lock that keeps a second instance off a data folder: a file held open, unshared, for the whole run.</summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name inside the data folder.</summary>
    public const string FileName = "tidewake.lock";

    private readonly FileStream file;

    private DataFolderLock(FileStream file) => this.file = file;

    /// <summary>Takes the lock of a folder, making the folder when needed.</summary>
    /// <exception cref="DataFolderException">Another instance holds it, or the folder cannot be written.</exception>
    public static DataFolderLock Acquire(string folder)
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
        try
        {
            var held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            held.SetLength(0);
            using (var writer = new StreamWriter(held, leaveOpen: true)) writer.Write(Environment.ProcessId);
            held.Flush();
            return new DataFolderLock(held);
        }
        catch (UnauthorizedAccessException error)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {error.Message}");
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new DataFolderException(
                $"Tidewake Isle is already running with the data folder {folder}. Close it first, or start with another --data-dir. ({error.Message})");
        }
        catch (IOException error)
        {
            throw new DataFolderException($"The data folder {folder} cannot be written: {error.Message}");
        }
    }

    /// <summary>Releases the lock; the file stays.</summary>
    public void Dispose() => file.Dispose();
}
