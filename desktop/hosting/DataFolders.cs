namespace Tidewake.Desktop;

/// <summary>Where the game keeps its data when no folder is given.</summary>
public static class DataFolders
{
    /// <summary>The folder's name inside the system's per-user data folder.</summary>
    public const string Name = "TidewakeIsle";

    /// <summary>The per-user data folder of this system: ~/.local/share (or $XDG_DATA_HOME) on Linux, Application
    /// Support on macOS, the local application data folder on Windows; with <see cref="Name"/> inside.</summary>
    public static string PerUser()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, Name);
    }
}
