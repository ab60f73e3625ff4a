using System.Globalization;
using Tidewake.Engine.Window;
using ListText = orvel.lumo.native.util.StringUtil;
using DialogProgram = orvel.lumo.native.util.Dialog;

namespace orvel.lumo.native;

public static partial class OrvelPlugin
{
    static string? fepTitle_;
    static string? fepText_;
    static int fepMode_;
    static string? fepPositive_;
    static string? fepNegative_;
    static int fepMaxLength_;
    static string?[]? langPanelResult_;

    /// <summary>Shows a modal dialog and blocks until it is answered: 1 acknowledged, 2 cancel, 4 yes, 8 no.</summary>
    public static int ShowDialog(int type, string title, string message, string? buttons) => AskAndWait(() =>
    {
        app_?.Deactivate();
        if (OnDevice()) return Utility!.CallStatic<int>("showDialog", type, title, message, buttons);
        string?[]? answer = buttons == null ? null : DialogProgram.ShowLumoDialog(["dialog", Text(type), title, message, buttons]);
        // Without button labels, or without an answer, the dialog is asked once more with the native default buttons.
        answer ??= DialogProgram.ShowLumoDialog(["dialog", Text(type), title, message])
            ?? throw new InvalidOperationException("No dialog can be shown in this build.");
        return int.Parse(answer[0]!, NumberStyles.Integer, CultureInfo.InvariantCulture);
    });

    /// <summary>Shows the blocking text editor over a text and answers the entered text.</summary>
    public static string ImeOnBlock(string text, int displayMode, int inputMode) => AskAndWait(() =>
    {
        app_?.Deactivate();
        if (OnDevice()) return Utility!.CallStatic<string>("imeOnBlock", text, displayMode, inputMode);
        if (IsOtherBuild()) return text;
        return DialogProgram.ShowLumoDialog(["ime", text])?[0]!;
    });

    /// <summary>Shows the blocking text-entry panel: element 0 is not null for the positive button, element 1 is the text.</summary>
    public static string?[] ShowFepPanel(string title, string text, int mode, string positive, string negative, int maxLength) =>
        AskAndWait(() =>
        {
            app_?.Deactivate();
            if (OnDevice())
            {
                return ListText.GetStrArray(Utility!.CallStatic<string?>("showInputPanel", title, text, mode, positive, negative, maxLength))!;
            }
            if (IsOtherBuild()) return [text, text];
            return DialogProgram.ShowLumoDialog(["input", title, text, positive, negative])!;
        });

    /// <summary>Opens the text-entry panel without blocking; its arguments are kept for the result.</summary>
    public static void StartFepPanel(string title, string text, int mode, string positive, string negative, int maxLength)
    {
        fepTitle_ = title;
        fepText_ = text;
        fepMode_ = mode;
        fepPositive_ = positive;
        fepNegative_ = negative;
        fepMaxLength_ = maxLength;
        RunAndWait(() =>
        {
            if (OnDevice()) Utility!.CallStatic("startInputPanel", title, text, mode, positive, negative, maxLength);
        });
    }

    /// <summary>True once the panel opened by <see cref="StartFepPanel"/> has closed.</summary>
    public static bool IsFepPanelFinish() => AskAndWait(() => !OnDevice() || Utility!.CallStatic<bool>("isInputPanelFinish"));

    /// <summary>The answer of the panel opened by <see cref="StartFepPanel"/>, as <see cref="ShowFepPanel"/> gives it.</summary>
    public static string?[] GetFepPanelResult() => AskAndWait(() =>
    {
        if (OnDevice()) return ListText.GetStrArray(Utility!.CallStatic<string?>("getInputPanelResult"))!;
        return DialogProgram.ShowLumoDialog(["input", fepTitle_, fepText_, fepPositive_, fepNegative_])!;
    });

    /// <summary>Starts the language picker.</summary>
    public static void StartLanguagePanel(string[] languages, int index, string customPackLocation, int mode) => RunAndWait(() =>
    {
        app_?.Deactivate();
        if (OnDevice())
        {
            Utility!.CallStatic("startLanguagePanel", languages, index, customPackLocation, mode);
            return;
        }
        langPanelResult_ = DialogProgram.ShowLumoDialog(["lang", string.Join(",", languages), Text(index), customPackLocation, Text(mode)]);
    });

    /// <summary>True once the language picker has closed.</summary>
    public static bool IsLanguagePanelFinish() => AskAndWait(() => !OnDevice() || Utility!.CallStatic<bool>("isLanguagePanelFinish"));

    /// <summary>The language picker's answer: element 0 the chosen index or a negative command, or null for none.</summary>
    public static string?[]? GetLanguagePanelResult() => AskAndWait(() =>
        OnDevice() ? ListText.GetStrArray(Utility!.CallStatic<string?>("getLanguagePanelResult")) : langPanelResult_);

    /// <summary>Shows a short message; off the device the text goes to the engine's log.</summary>
    public static void ShowToast(string text, int duration) => RunAndWait(() =>
    {
        if (OnDevice()) Utility!.CallStatic("showToast", text, duration);
        else EngineLog.Info(text);
    });

    /// <summary>Stores bytes under a key in the device's preferences, replacing an earlier value.</summary>
    public static void PutPreference(string key, byte[] data) => RunAndWait(() =>
    {
        if (OnDevice()) Utility!.CallStatic("putPreference", key, data);
    });

    /// <summary>The bytes stored under a key, or null.</summary>
    public static byte[]? GetPreference(string key) => AskAndWait(() =>
    {
        if (!OnDevice() || !Utility!.CallStatic<bool>("existPreference", key)) return null;
        return Utility.CallStatic<byte[]?>("getPreference", key);
    });

    /// <summary>Removes a key and its value; nothing when it is absent.</summary>
    public static void RemovePreference(string key) => RunAndWait(() =>
    {
        if (OnDevice()) Utility!.CallStatic("removePreference", key);
    });

    /// <summary>Every key of the device's preferences, in the device's order.</summary>
    public static string?[] GetPreferenceKeys() => AskAndWait(() =>
        OnDevice() ? ListText.GetStrArray(Utility!.CallStatic<string?>("getPreferenceKeys")) ?? [] : []);

    /// <summary>Vibrates with alternating pauses and vibrations in milliseconds.</summary>
    public static void Vibrator(long[] pattern) => RunAndWait(() =>
    {
        if (OnDevice()) Utility!.CallStatic("vibrator", pattern);
    });

    /// <summary>Hands a corrected time and its precision to the native clock; false when there is none.</summary>
    public static bool SetClockTime(long time, int precision) => AskAndWait(() =>
    {
        if (!OnDevice()) return false;
        Utility!.CallStatic("setClockTime", time, precision);
        return true;
    });

    /// <summary>The native clock in ms since 1970.</summary>
    public static long GetClockTime() =>
        AskWhereCalled(() => OnDevice() ? Utility!.CallStatic<long>("getClockTime") : JSystem.CurrentTimeMillis());

    /// <summary>Element 0 the charging state (2 charging), element 1 the battery level.</summary>
    public static int[] GetBatteryInfo() =>
        AskWhereCalled(() => OnDevice() ? Utility!.CallStatic<int[]?>("getBatteryInfo") ?? new int[2] : new int[2]);

    /// <summary>Saves bytes to shared storage under a dated name; <paramref name="save"/> receives the name or null.</summary>
    public static bool SaveToSd(string file, byte[] data, out string? save)
    {
        save = AskAndWait(() =>
        {
            string name = SavedFileName(file);
            if (IsEditor())
            {
                WriteUnderDataPath("/sd", name, data);
                return null;
            }
            return OnDevice() && Utility!.CallStatic<bool>("saveToSd", name, data) ? name : null;
        });
        return save != null;
    }

    /// <summary>Saves bytes to the editor's capture folder; <paramref name="save"/> is always null.</summary>
    public static bool SaveToTmpCaptureDirectory(string file, byte[] data, out string? save)
    {
        save = AskAndWait<string?>(() =>
        {
            string name = SavedFileName(file);
            if (IsEditor()) WriteUnderDataPath("/tmp/capture", name, data);
            return null;
        });
        return save != null;
    }

    /// <summary>The name of a saved file: an extension alone gets the date in front, and "{date}" becomes the date.</summary>
    internal static string SavedFileName(string file)
    {
        // The local date of the framework's calendar: fields 1 year, 2 month from 0, 5 day, 11 hour, 12 minute, 13 second.
        java.util.JCalendar now = java.util.JCalendar.GetInstance();
        string date = string.Format(CultureInfo.InvariantCulture, "{0:D4}{1:D2}{2:D2}-{3:D2}{4:D2}{5:D2}",
            now.Get(1), now.Get(2) + 1, now.Get(5), now.Get(11), now.Get(12), now.Get(13));
        string name = file.Contains('.', StringComparison.Ordinal) ? file : date + "." + file;
        return name.Replace("{date}", date, StringComparison.Ordinal);
    }

    static void WriteUnderDataPath(string folder, string name, byte[] data)
    {
        string directory = (app_ ?? IApplication.GetCurrentApp()).GetDataPath() + folder;
        Directory.CreateDirectory(directory);
        string path = directory + "/" + name;
        System.IO.File.WriteAllBytes(path, data);
        EngineLog.Info(path);
    }

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
