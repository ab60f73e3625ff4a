/// <summary>A native web view placed over a rectangle of the game screen.</summary>
public class WebBox
{
    WebBox()
    {
        WebBoxPlugin.Create();
    }

    /// <summary>A new web box, or null when the device cannot make one.</summary>
    public static WebBox Create() => WebBoxPlugin.Create() ? new WebBox() : null;

    /// <summary>Places the view over a rectangle given in points relative to the drawing origin.</summary>
    public void SetViewRect(Graphics g, int x, int y, int width, int height)
    {
        GameView view = GameView.GetInstance();
        float scale = view.GetScaleRatio();
        WebBoxPlugin.SetViewRect(
            view.GetX() + ToPixels(x + g.GetOriginX(), scale),
            view.GetY() + ToPixels(y + g.GetOriginY(), scale),
            ToPixels(width, scale),
            ToPixels(height, scale));
    }

    /// <summary>Points at a scale ratio in percent as device pixels; the small addition keeps exact products whole.</summary>
    internal static int ToPixels(int points, float scale) => (int)(points * scale / 100 + 0.01);

    public void LoadUrl(string url) => WebBoxPlugin.LoadUrl(url);

    public void Dispose() => WebBoxPlugin.Dispose();

    public bool Visible() => WebBoxPlugin.Visible();

    public void SetVisible(bool visible) => WebBoxPlugin.SetVisible(visible);
}
