/// <summary>A native web view placed over a rectangle of the game screen.</summary>
public class WebBox
{
    WebBox()
    {
        WebBoxPlugin.Create();
    }

    /// <summary>A new web box, or null when the device cannot make one.</summary>
    public static WebBox Create() => throw new NotImplementedException();

    /// <summary>Places the view over a rectangle given in points relative to the drawing origin.</summary>
    public void SetViewRect(Graphics g, int x, int y, int width, int height) => throw new NotImplementedException();

    public void LoadUrl(string url) => WebBoxPlugin.LoadUrl(url);

    public void Dispose() => WebBoxPlugin.Dispose();

    public bool Visible() => WebBoxPlugin.Visible();

    public void SetVisible(bool visible) => WebBoxPlugin.SetVisible(visible);
}
