namespace Tidewake.Tools.Soak;

/// <summary>A disk with no room left, for the files of preference folders: each file's temporary name, where a write
/// goes before it is renamed over the file, leads to the system's always-full device, so that every write fails as it
/// does on a full disk, with the error a full disk gives.</summary>
/// <remarks>A failed write removes its temporary name, so <see cref="Rearm"/> lays the links again before each frame.
/// Ending the simulation removes them, and there is room again.</remarks>
internal sealed class FullDiskSimulation : IDisposable
{
    const string FullDevice = "/dev/full";
    const string Extension = ".pref";
    const string TemporaryExtension = ".tmp";

    readonly string[] folders_;

    FullDiskSimulation(string[] folders) => folders_ = folders;

    /// <summary>Whether this system has the device that the simulation needs.</summary>
    public static bool Available => File.Exists(FullDevice);

    /// <summary>Fills the disk for the folders' files.</summary>
    public static FullDiskSimulation Fill(params string[] folders)
    {
        var full = new FullDiskSimulation(folders);
        full.Rearm();
        return full;
    }

    /// <summary>Lays again every link that a failed write removed.</summary>
    public void Rearm()
    {
        foreach (string folder in folders_.Where(Directory.Exists))
        {
            foreach (string file in Directory.EnumerateFiles(folder, "*" + Extension))
            {
                string temporary = file + TemporaryExtension;
                if (!Path.Exists(temporary)) File.CreateSymbolicLink(temporary, FullDevice);
            }
        }
    }

    public void Dispose()
    {
        foreach (string folder in folders_.Where(Directory.Exists))
        {
            foreach (string link in Directory.EnumerateFiles(folder, "*" + TemporaryExtension)) File.Delete(link);
        }
    }
}
