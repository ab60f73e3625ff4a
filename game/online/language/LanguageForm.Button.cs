/// <summary>The language button that a screen draws in a corner, and the touch that opens the language form.</summary>
public partial class LanguageForm
{
    /// <summary>The touch kind and value of the language button.</summary>
    const int ButtonKind = 3, ButtonValue = 20160614;
    /// <summary>Distance of the button's anchor point from the screen's edges, in game points.</summary>
    const int Inset = 20;

    /// <summary>Draws the language button in the corner or at the edge that the anchor bits choose.</summary>
    public static void DrawButton(Graphics g, ThreadStart callback, int anchor)
    {
        if (!Language.IsLanguageSwitch()) return;
        g.SetOrigin(0, 0);
        SurfaceBase view = GameView.GetInstance();
        int width = (int)(view.GetWidth() * 100 / view.GetScaleRatio() + 0.01f);
        int height = (int)(view.GetHeight() * 100 / view.GetScaleRatio() + 0.01f);
        int x = Inset, y = Inset;
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) x = width / 2;
        else if ((anchor & Graphics.ANCHOR_RIGHT) != 0) x = width - Inset;
        if ((anchor & Graphics.ANCHOR_MIDDLE) != 0) y = height / 2;
        else if ((anchor & Graphics.ANCHOR_BOTTOM) != 0) y = height - Inset;
        DrawButton(g, x, y, callback);
    }

    /// <summary>Draws the language button at a point, at half size, and registers its touch area.</summary>
    public static void DrawButton(Graphics g, int x, int y, ThreadStart callback)
    {
        if (!Language.IsLanguageSwitch()) return;
        callback_ = callback;
        ResourceManager res = IApplication.GetCurrentApp().GetResource();
        Seb button = res?.seb[0];
        if (button == null) return;
        bool held = GameView.GetInstance().CheckTouch(ButtonKind, ButtonValue);
        DrawFace(g, res, x, y, held);
        int[] box = button.GetBoundingRect();
        GameView.AddTouch(g, ButtonKind, x + box[0] / 2, y + box[1] / 2, box[2] / 2, box[3] / 2, ButtonValue);
    }

    /// <summary>The button's picture; while it is held, brightened and a tenth larger. A local matrix acts about the point
    /// drawn at, so the scale's centre is its origin.</summary>
    static void DrawFace(Graphics g, ResourceManager res, int x, int y, bool held)
    {
        float scale = held ? 0.5f * 1.1f : 0.5f;
        if (held) g.SetBlendMode(Graphics.BLEND_COLOR, Graphics.GetColorOfRGB(255, 255, 255, 128));
        g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
        try
        {
            res.DrawSeb(g, x, y, 0);
        }
        finally
        {
            g.PopMatrix();
            if (held) g.SetBlendMode(Graphics.BLEND_NONE, 0);
        }
    }

    /// <summary>Takes the events of the language button, opening the language form on release; false when it took the event.</summary>
    public static new bool OnTouchEvent(TouchEvent e)
    {
        TouchComponent c = e.component;
        if (c == null || c.id != ButtonKind || c.value != ButtonValue) return true;
        if (e.type == TouchEvent.TYPE_UP) IApplication.GetCurrentApp().GetFormManager().Push(new LanguageForm());
        return false;
    }
}
