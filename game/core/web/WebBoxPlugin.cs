using Tidewake.Engine.Bridge;

/// <summary>The bridge to the native web view: each call runs on the UI thread and is waited for.</summary>
public static class WebBoxPlugin
{
    public const string WEBBOX_CLASS = "plugin.WebBox";

    static readonly NativeClass WebBox = AppPlugin.Bind(WEBBOX_CLASS);
    static readonly ThreadStart disposeTask_ = () => WebBox?.CallStatic("dispose");
    static readonly UIMethod createTask_ = () =>
    {
        if (WebBox == null) return false;
        WebBox.CallStatic("create");
        return true;
    };
    static readonly UIMethod visibleTask_ = () => WebBox != null && WebBox.CallStatic<bool>("visible");

    /// <summary>Makes the native view; false on a device that has none.</summary>
    public static bool Create() => (bool)App.RunOnUiThread(createTask_, true);

    public static void SetViewRect(int x, int y, int width, int height) =>
        App.RunOnUiThread(() => WebBox?.CallStatic("setViewRect", x, y, width, height), true);

    public static void LoadUrl(string url) => App.RunOnUiThread(() => WebBox?.CallStatic("loadUrl", url), true);

    public static void Dispose() => App.RunOnUiThread(disposeTask_, true);

    public static bool Visible() => (bool)App.RunOnUiThread(visibleTask_, true);

    public static void SetVisible(bool visible) => App.RunOnUiThread(() => WebBox?.CallStatic("setVisible", visible), true);

    static IApplication App => IApplication.GetCurrentApp();
}
