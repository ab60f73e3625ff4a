using Tidewake.Engine.Window;
using Tidewake.Server;
using EngineLoop = Tidewake.Engine.Window.Engine;

namespace Tidewake.Desktop;

/// <summary>Sets up one run of the game on a data folder and runs it: the folder lock, the settings, the error sink, the
/// application and the engine.</summary>
public static class DesktopRun
{
    /// <summary>The options of the run in progress, or null before one starts.</summary>
    public static DesktopOptions? Current { get; private set; }

    /// <summary>Runs the game in a window until it ends, and returns the process exit code.</summary>
    public static int Run(DesktopOptions options)
    {
        using DataFolderLock? held = Prepare(options, out int failure);
        if (held == null) return failure;
        StartupTrace.Mark("desktop: data folder prepared");
        using GameServer? server = ServerWiring.Connect(options, Settings.Current);
        using AbsentServer? late = Tidewake.Engine.Net.WebFetch.Transport as AbsentServer;
        StartupTrace.Mark("desktop: server connected");
        // Tried last before the window, once the server's database has taken what room it needs.
        string saves = Path.Combine(options.DataFolder, Plugin.DesktopDevice.SavesFolder);
        string prefs = Path.Combine(options.DataFolder, Tidewake.Engine.Storage.Preferences.FolderName);
        try
        {
            // A file in the preferences' place is kept aside, never removed, and the game says so once its window is up.
            Tidewake.Engine.Storage.Preferences.KeepAsideWhatIsNoFolder(prefs);
            DataFolderLock.MakeRoom(options.DataFolder, saves, [prefs]);
        }
        catch (DataFolderException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 3;
        }
        catch (Exception unmoved) when (unmoved is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{prefs} is no folder, and it cannot be moved aside to make one ({unmoved.Message}). Move it away, or start with another --data-dir.");
            return 3;
        }
        var engineOptions = new EngineOptions { DataFolder = options.DataFolder, WindowSize = options.WindowSize };
        IApplication app;
        try
        {
            app = GameApplication.Create();
        }
        catch (InvalidOperationException missing)
        {
            Console.Error.WriteLine(missing.Message);
            return 5;
        }
        return EngineLoop.Run(app, engineOptions);
    }

    /// <summary>Takes the folder, applies its settings and sends faults to the log.</summary>
    /// <returns>The held lock, or null with an exit code after printing what is wrong.</returns>
    public static DataFolderLock? Prepare(DesktopOptions options, out int failure)
    {
        failure = 0;
        DataFolderLock held;
        try
        {
            held = DataFolderLock.Acquire(options.DataFolder);
        }
        catch (DataFolderException problem)
        {
            Console.Error.WriteLine(problem.Message);
            failure = 3;
            return null;
        }

        // The saves live in a folder of their own there; a file of that name would stop every start.
        string saves = Path.Combine(options.DataFolder, Plugin.DesktopDevice.SavesFolder);
        if (File.Exists(saves))
        {
            Console.Error.WriteLine($"The data folder {options.DataFolder} holds a file named {Plugin.DesktopDevice.SavesFolder}, where the game keeps its saves folder. Move it away, or start with another --data-dir.");
            held.Dispose();
            failure = 3;
            return null;
        }

        try
        {
            foreach (string unknown in SettingsFile.Apply(options.DataFolder, Settings.Current))
            {
                Console.Error.WriteLine($"{SettingsFile.FileName}: \"{unknown}\" is no setting and is ignored.");
            }
        }
        catch (Exception problem) when (problem is SettingsFileException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(problem.Message);
            held.Dispose();
            failure = 4;
            return null;
        }

        Settings.Current.DeveloperRun |= options.Debug;
        // The framework's log switch starts as a developer build's until the game copies its configuration over it as it
        // starts; the stand-in server seals its house forces before that, and would otherwise log every compression.
        Config.PRINT = Settings.Current.DeveloperRun;
        Current = options;
        Plugin.DesktopPlugin.Register(options.DataFolder);
        Faults.Reported -= LogFault;
        Faults.Reported += LogFault;
        return held;
    }

    private static void LogFault(Fault fault) => EngineLog.Error(fault.ToString());
}
