using Tidewake.Engine.Bridge;

/// <summary>The bridge to the native web view: each call runs on the UI thread and is waited for.</summary>
public static class WebBoxPlugin
{
    public const string WEBBOX_CLASS = "plugin.WebBox";

    public static bool Create() => throw new NotImplementedException();

    public static void SetViewRect(int x, int y, int width, int height) => throw new NotImplementedException();

    public static void LoadUrl(string url) => throw new NotImplementedException();

    public static void Dispose() => throw new NotImplementedException();

    public static bool Visible() => throw new NotImplementedException();

    public static void SetVisible(bool visible) => throw new NotImplementedException();
}
