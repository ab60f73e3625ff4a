using Tidewake.Engine.Storage;
using Tidewake.Engine.UI;
using Tidewake.Engine.Window;
using DeviceDialogs = orvel.lumo.native.util.Dialog;
using ListText = orvel.lumo.native.util.StringUtil;

namespace Tidewake.Desktop.Plugin;

/// <summary>What the desktop is as a device: its dialogs, text entry and toasts are the engine's in-window ones, its
/// preferences are files in the data folder, its clock follows the server's time, and it has no notifications,
/// vibration, companion apps or battery of its own.</summary>
public sealed class DesktopDevice
{
    /// <summary>The folder of the preferences inside the data folder: the game's saves.</summary>
    public const string SavesFolder = "saves";

    /// <summary>The folder of files saved to shared storage inside the data folder.</summary>
    public const string SharedFolder = "shared";

    /// <summary>Seconds a short and a long toast stay at the least; a long one stays longer when its text takes longer to read.</summary>
    public const float ShortToast = 2f;

    public const float LongToast = 3.5f;

    /// <summary>Letters read in a second (about 200 words a minute), with a second and a half to notice the message first.</summary>
    private const float LettersPerSecond = 18f;
    private const float NoticeSeconds = 1.5f;

    /// <summary>The answer of a bonus flow on a device without the companion app, as the framework reads it off the device.</summary>
    public static readonly string BonusFlowAnswer = ListText.Join(["-2", "", null]);

    private readonly PreferenceFiles preferences;
    private readonly string sharedFolder;
    private readonly object clockGate = new();
    private long clockOffset;
    private string? panelText;
    private string?[]? languageAnswer;
    private readonly List<string> delivered = [];

    public DesktopDevice(string dataFolder)
    {
        preferences = new PreferenceFiles(Path.Combine(dataFolder, SavesFolder));
        sharedFolder = Path.Combine(dataFolder, SharedFolder);
    }

    /// <summary>The folder that holds the preferences.</summary>
    public string PreferenceFolder => preferences.Folder;

    /// <summary>Shows a dialog in the window and answers its code.</summary>
    public int ShowDialog(int type, string title, string message, string? buttons) =>
        DeviceDialogs.ShowMessage(type, title, message, buttons);

    /// <summary>The blocking editor over a text: the text entered, or the text unchanged when cancelled.</summary>
    public string ImeOnBlock(string text) => DeviceDialogs.EnterText("", text, 0, "", "", 0) ?? text;

    /// <summary>The entry panels take any length: the game measures a confirmed entry itself.</summary>
    const int NoCharacterLimit = 0;

    /// <summary>The blocking text-entry panel, as a list text of "confirmed" and the text.</summary>
    /// <param name="maxLength">Not a cut here: see <see cref="StartInputPanel"/>.</param>
    public string ShowInputPanel(string title, string text, int mode, string positive, string negative, int maxLength) =>
        ListText.Join(DeviceDialogs.InputAnswer(text, DeviceDialogs.EnterText(title, text, mode, positive, negative, NoCharacterLimit)));

    /// <summary>Opens the text-entry panel over the running game.</summary>
    /// <param name="maxLength">The game's limit, which the game checks itself when the entry is confirmed: in Japanese in
    /// half-width units, elsewhere as the width of that many letters "w". A cut at that many characters here would refuse
    /// names the game accepts (a 14-letter name is narrower than twelve "w"), so the panel takes the text whole.</param>
    public void StartInputPanel(string title, string text, int mode, string positive, string negative, int maxLength)
    {
        panelText = text;
        TextEntry.Start(title, text, TextEntryMode.Text, Label(positive, "OK"), Label(negative, "Cancel"), NoCharacterLimit);
    }

    public static bool IsInputPanelFinish() => TextEntry.IsFinished;

    /// <summary>The started panel's answer as a list text.</summary>
    public string GetInputPanelResult() => ListText.Join(DeviceDialogs.InputAnswer(panelText ?? "", TextEntry.Result));

    /// <summary>Shows the language picker in the window; the answer waits for <see cref="GetLanguagePanelResult"/>.</summary>
    public void StartLanguagePanel(string[] languages, int index, string? location, int mode) =>
        languageAnswer = DeviceDialogs.LanguagePanel(languages, index, location, mode);

    public string GetLanguagePanelResult() => ListText.Join(languageAnswer ?? [null]);

    /// <summary>Shows a toast: duration 0 is short, any other long.</summary>
    public static void ShowToast(string text, int duration) => Toasts.Show(text, duration == 0 ? ShortToast : LongToastSeconds(text));

    /// <summary>How long a long toast stays: long enough to read the whole text.</summary>
    public static float LongToastSeconds(string text)
    {
        int letters = text.Count(c => !char.IsWhiteSpace(c));
        return Math.Max(LongToast, NoticeSeconds + letters / LettersPerSecond);
    }

    /// <summary>Stores a value at once: written aside, flushed and renamed, so a crash keeps the old value or the new.</summary>
    /// <exception cref="IOException">The write failed; the old value stays, and the failure went to the fault sink.</exception>
    public void PutPreference(string key, byte[] data) => Reported(() => preferences.Write(key, data));

    public bool ExistPreference(string key) => preferences.Read(key) != null;

    public byte[]? GetPreference(string key) => preferences.Read(key);

    /// <summary>Removes a value at once; nothing when it is absent.</summary>
    public void RemovePreference(string key) => Reported(() => preferences.Delete(key));

    /// <summary>Every key, as a list text.</summary>
    public string GetPreferenceKeys() => ListText.Join(preferences.Keys());

    /// <summary>Takes the corrected time: from now on the clock counts on from it.</summary>
    public void SetClockTime(long time)
    {
        lock (clockGate) clockOffset = time - JSystem.CurrentTimeMillis();
    }

    /// <summary>The clock in ms since 1970: the system's, corrected by the last time given.</summary>
    public long GetClockTime()
    {
        lock (clockGate) return JSystem.CurrentTimeMillis() + clockOffset;
    }

    /// <summary>Hands the game a value as if it had arrived with a notification; for tests and tools, as a desktop
    /// receives no notifications of its own.</summary>
    public void DeliverNotification(string value)
    {
        lock (delivered) delivered.Add(value);
    }

    /// <summary>The values delivered and not yet taken.</summary>
    public string[] GetNotificationData()
    {
        lock (delivered) return [.. delivered];
    }

    /// <summary>Forgets the delivered values once the game has kept them.</summary>
    public void RemoveNotificationData()
    {
        lock (delivered) delivered.Clear();
    }

    /// <summary>Writes a file to the shared folder; false for a name that would leave it.</summary>
    public bool SaveToSd(string name, byte[] data)
    {
        if (!IsPlainFileName(name)) return false;
        Directory.CreateDirectory(sharedFolder);
        string path = Path.Combine(sharedFolder, name);
        string temporary = path + ".tmp";
        try
        {
            File.WriteAllBytes(temporary, data);
            File.Move(temporary, path, overwrite: true);
            EngineLog.Info("Saved " + path);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Faults.Report(error);
            return false;
        }
    }

    /// <summary>True for a name of one file: no separator, no "..", no drive mark.</summary>
    internal static bool IsPlainFileName(string name) =>
        name.Length > 0 && name.IndexOfAny(['/', '\\', ':']) < 0 && name != "." && !name.Contains("..", StringComparison.Ordinal);

    private static void Reported(Action write)
    {
        try
        {
            write();
        }
        catch (IOException error)
        {
            Faults.Report(error);
            throw;
        }
    }

    private static string Label(string label, string fallback) => string.IsNullOrEmpty(label) ? fallback : label;
}
