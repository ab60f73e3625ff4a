/*
 * Composes log lines of the form "name:text" and totals draw calls by name. Println and both Info
 * methods print only while Config.PRINT is set, whereas Error also hands its line to the listener
 * whatever that setting is. Draw-call reports come in by image, material or plain name and end as
 * string keys in one static table, which EndLogDrawCall hands over.
 */
using System.Globalization;

namespace orvel.lumo.util;

/// <summary>The framework's one logging facade, with per-name draw-call statistics for the drawing layer.</summary>
public class Log
{
    protected static LogListener? listener_;

    private static readonly Dictionary<string, int> drawCallLog_ = new(StringComparer.Ordinal);

    /// <summary>While set, the drawing layer reports every draw call; only <see cref="EndLogDrawCall"/> clears it.</summary>
    internal static bool IsLoggingDrawCall;

    protected Log()
    {
    }

    public static void Println(string? text)
    {
        if (Config.PRINT) DebugLog(text);
    }

    /// <summary>Writes to the debug console, which is the process's error output.</summary>
    public static void DebugLog(string? text) => Console.Error.WriteLine(text);

    public static string Info(string? text, Exception? t)
    {
        // Composed even when printing is off, since the caller gets the line back; it is null only
        // when both text and exception are null.
        string? line = GetThrowableLog(text, t);
        if (Config.PRINT)
        {
            if (line != null) DebugLog(line);
            if (t != null) DebugLog(t.ToString());
        }
        return line ?? "";
    }

    public static string Info(Exception? t)
    {
        if (t != null && Config.PRINT) DebugLog(t.ToString());
        return "";
    }

    public static string Error(string? text, Exception? t)
    {
        Info(text, t);
        // Info's result cannot stand in here: it gives "" for a null line, while the listener is
        // passed the null itself.
        string? line = GetThrowableLog(text, t);
        listener_?.OnRecvLog(line);
        return line ?? "";
    }

    public static string GetThrowableName(Exception? t)
    {
        if (t == null) return "";
        string simple = t.GetType().Name;
        try
        {
            return TrimThrowableName(simple);
        }
        catch (Exception)
        {
            return simple;
        }
    }

    /// <summary>
    /// An IOException with the text "disk" gives "IO:disk"; when either part is null, the colon is
    /// left out too.
    /// </summary>
    public static string? GetThrowableLog(string? text, Exception? t)
    {
        if (t == null) return text;
        if (text == null) return GetThrowableName(t);
        return GetThrowableName(t) + ":" + text;
    }

    public static void AddLogDrawCall(string? name, int count)
    {
        if (name == null) return;
        drawCallLog_[name] = drawCallLog_.TryGetValue(name, out int before) ? before + count : count;
    }

    public static void AddLogDrawCall(Image? image, int count) => AddLogDrawCall(DrawCallName(image), count);

    public static void AddLogDrawCall(Material? material, int count) => AddLogDrawCall(DrawCallName(material), count);

    public static Dictionary<string, int> EndLogDrawCall()
    {
        IsLoggingDrawCall = false;
        // This is the live table, not a copy: later AddLogDrawCall calls change what the caller
        // holds.
        return drawCallLog_;
    }

    private static string TrimThrowableName(string name)
    {
        int dot = name.LastIndexOf('.');
        if (dot >= 0) name = name[(dot + 1)..];
        // The order matters: "ParseErrorException" loses both endings and becomes "Parse", while a
        // plain "Exception" becomes an empty name.
        if (name.EndsWith("Exception", StringComparison.Ordinal)) name = name[..^"Exception".Length];
        if (name.EndsWith("Error", StringComparison.Ordinal)) name = name[..^"Error".Length];
        return name;
    }

    private static string DrawCallName(Image? image)
    {
        if (image == null) return "null";
        return ImageName(image);
    }

    private static string ImageName(Image image) => string.IsNullOrEmpty(image.name_) ? "unknown" : image.name_;

    private static string DrawCallName(Material? material)
    {
        if (material == null) return "null";
        // Render queue 2000, shader "S" and image "a" give the key "2000 S : a", so one image
        // drawn with two shaders is counted apart.
        string name = material.RenderQueue.ToString(CultureInfo.InvariantCulture) + " " + material.GetShader().Name;
        Image? image = material.GetImage();
        return image == null ? name : name + " : " + ImageName(image);
    }
}
