using System.Globalization;
using System.Text;

namespace Tidewake.Engine.Storage;

/// <summary>The application's key-value preferences, kept in "prefs" inside the data folder.</summary>
/// <remarks>Values are bytes; texts are stored as UTF-8 and numbers as invariant decimal text. Changes are kept in memory
/// until <see cref="Save"/>, which also runs when the engine ends; a key changed and then deleted before a save is
/// deleted on disk. Safe to use from any thread.</remarks>
public static class Preferences
{
    /// <summary>The folder of the preferences inside the data folder.</summary>
    public const string FolderName = "prefs";

    private static readonly object gate = new();
    private static readonly Dictionary<string, byte[]?> pending = new(StringComparer.Ordinal);
    private static PreferenceFiles? files;

    /// <summary>True when the key has a value.</summary>
    public static bool HasKey(string key) => GetBytes(key) != null;

    /// <summary>The text of a key, or the default.</summary>
    public static string GetString(string key, string defaultValue = "") =>
        GetBytes(key) is { } value ? Encoding.UTF8.GetString(value) : defaultValue;

    /// <summary>The integer of a key, or the default when absent or not an integer.</summary>
    public static int GetInt(string key, int defaultValue = 0) =>
        int.TryParse(GetString(key, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : defaultValue;

    /// <summary>The float of a key, or the default when absent or not a number.</summary>
    public static float GetFloat(string key, float defaultValue = 0) =>
        float.TryParse(GetString(key, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out float value) ? value : defaultValue;

    /// <summary>The bytes of a key, or null.</summary>
    public static byte[]? GetBytes(string key)
    {
        lock (gate)
        {
            if (pending.TryGetValue(key, out byte[]? changed)) return changed?.ToArray();
            return Files.Read(key);
        }
    }

    /// <summary>Sets a text.</summary>
    public static void SetString(string key, string value) => SetBytes(key, Encoding.UTF8.GetBytes(value));

    /// <summary>Sets an integer.</summary>
    public static void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sets a float.</summary>
    public static void SetFloat(string key, float value) => SetString(key, value.ToString("R", CultureInfo.InvariantCulture));

    /// <summary>Sets bytes.</summary>
    public static void SetBytes(string key, byte[] value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        lock (gate) pending[key] = value.ToArray();
    }

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key)
    {
        lock (gate) pending[key] = null;
    }

    /// <summary>Every key with a value.</summary>
    public static IReadOnlyList<string> Keys()
    {
        lock (gate)
        {
            var keys = new SortedSet<string>(Files.Keys(), StringComparer.Ordinal);
            foreach ((string key, byte[]? value) in pending)
            {
                if (value == null) keys.Remove(key);
                else keys.Add(key);
            }
            return [.. keys];
        }
    }

    /// <summary>Writes every change since the last save to disk.</summary>
    /// <exception cref="IOException">A file could not be written: its old value stays on disk, the change stays pending,
    /// and the failure has also gone to <see cref="Faults"/>.</exception>
    public static void Save()
    {
        IOException? first = null;
        lock (gate)
        {
            foreach ((string key, byte[]? value) in pending.ToArray())
            {
                try
                {
                    if (value == null) Files.Delete(key);
                    else Files.Write(key, value);
                    pending.Remove(key);
                }
                catch (IOException error)
                {
                    Faults.Report(error);
                    first ??= error;
                }
            }
        }
        if (first != null) throw first;
    }

    /// <summary>Keeps the preferences in a folder from now on, dropping unsaved changes of an earlier folder. Whatever
    /// stands in the folder's place and is no folder is first kept aside (see <see cref="KeepAsideWhatIsNoFolder"/>).</summary>
    internal static void UseFolder(string folder)
    {
        try
        {
            KeepAsideWhatIsNoFolder(folder);
        }
        catch (Exception unmoved) when (unmoved is IOException or UnauthorizedAccessException)
        {
            // Each save of a preference then fails and says so.
            Faults.Report(unmoved);
        }
        lock (gate)
        {
            pending.Clear();
            files = new PreferenceFiles(folder);
        }
    }

    /// <summary>Where a file, a pipe or anything else that is no folder stands in the place of the preferences' folder,
    /// renames it beside it to "prefs.damaged-" and the date and time, never deleting it, so that a new folder can be made
    /// and the preferences kept; the name it took is kept for <see cref="TakeKeptAside"/>. Nothing happens when the folder
    /// is there or nothing is.</summary>
    /// <exception cref="IOException">It could not be moved.</exception>
    public static void KeepAsideWhatIsNoFolder(string folder)
    {
        if (Directory.Exists(folder) || !Path.Exists(folder) && new FileInfo(folder).LinkTarget == null) return;
        string parent = Path.GetDirectoryName(Path.GetFullPath(folder)) ?? ".";
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string name = Path.GetFileName(Path.TrimEndingDirectorySeparator(folder)) + ".damaged-" + stamp;
        string aside = Path.Combine(parent, name);
        for (int n = 2; Path.Exists(aside) || new FileInfo(aside).LinkTarget != null; n++) aside = Path.Combine(parent, name + "-" + n.ToString(CultureInfo.InvariantCulture));
        File.Move(folder, aside);
        Window.EngineLog.Warning($"{folder} is no folder, so the preferences could not be kept there; it is kept as {aside}, and new preferences are made.");
        lock (gate) keptAside = Path.GetFileName(aside);
    }

    /// <summary>The name under which something in the preferences' place was last kept aside, once; null when nothing was.</summary>
    public static string? TakeKeptAside()
    {
        lock (gate)
        {
            string? kept = keptAside;
            keptAside = null;
            return kept;
        }
    }

    private static string? keptAside;

    /// <summary>The last save, as the engine ends; a failure has already gone to <see cref="Faults"/>.</summary>
    internal static void SaveAtExit()
    {
        try
        {
            Save();
        }
        catch (IOException)
        {
            // Reported by Save; there is nobody left to tell.
        }
    }

    private static PreferenceFiles Files =>
        files ?? throw new InvalidOperationException("The preferences are not open: the engine has not started.");
}
