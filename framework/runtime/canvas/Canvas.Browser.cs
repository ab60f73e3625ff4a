namespace orvel.lumo.ui;

public partial class Canvas
{
    /// <summary>The frame count at the last opening of the browser; -1 before the first.</summary>
    public static int lastOpenBrowserFrame_;

    /// <summary>Opens an absolute http, https or mailto address in the outside browser, with the language parameter added.</summary>
    public static bool OpenBrowser(string url)
    {
        throw new NotImplementedException();
    }
}
