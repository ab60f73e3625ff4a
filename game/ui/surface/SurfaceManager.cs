/// <summary>The game's surfaces (view, pad, banner): set up once, laid out for the screen every paint, effects drawn over them.</summary>
public class SurfaceManager : SurfaceManagerBase
{
    static SurfaceManager instance_;
    public static GameView view_;
    public static GamePad gpad_;
    static GameBanner banner_;

    /// <summary>The screen's width and height at start did not match its orientation.</summary>
    bool wide_;
    /// <summary>Caps the view's height at the application's viewport (a developer layout).</summary>
    bool layoutMode_;

    public SurfaceManager()
    {
    }

    /// <summary>Creates and installs the manager once, with the view's and pad's images from the packaged archive.</summary>
    public static void Setup()
    {
        if (instance_ != null) return;
        instance_ = new SurfaceManager();
        IApplication app = IApplication.GetCurrentApp();
        int w = app.GetWidth(), h = app.GetHeight();
        instance_.wide_ = app.IsSide() ? w < h : h < w;
        Canvas.GetInstance().SetSurfaceManager(instance_);
        LoadImages();
        view_ = GameView.GetInstance();
        gpad_ = GamePad.GetInstance();
        banner_ = GameBanner.GetInstance();
        instance_.surfaceList_.AddElement(view_);
        instance_.surfaceList_.AddElement(gpad_);
        instance_.surfaceList_.AddElement(banner_);
    }

    static void LoadImages()
    {
        JarInflater jar = null;
        try
        {
            byte[] data = Storage.Read(3, false, "system.dat");
            jar = new JarInflater(data);
            GameView.Load(jar);
            GamePad.Load(jar);
        }
        catch (Exception e)
        {
            // Without the archive the view and pad images stay empty; drawing them then fails like any drawing error.
            Faults.Report(e);
        }
        finally
        {
            jar?.Close();
        }
    }

    public void SetLayoutMode(bool enable) => layoutMode_ = enable;

    public bool IsLayoutMode() => layoutMode_;

    /// <summary>Lays out the square game view, the pad that frames it and the banner strip below the canvas.</summary>
    public override void AdjustSurfaceLayout()
    {
        if (FormManager.GetInstance().GetFormsNum() == 0) return;
        IApplication app = IApplication.GetCurrentApp();
        Canvas canvas = Canvas.GetInstance();
        int hBefore = gpad_.GetHeight();
        int w = app.GetWidth(), h = app.GetHeight();
        int cw = canvas.GetWidth2(), ch = canvas.GetHeight2();
        if (!Config.DEBUG)
        {
            bool landscape = app.IsSide();
            bool turn = wide_ ? (landscape ? h < w : w < h) : (landscape ? w < h : h < w);
            if (turn)
            {
                (w, h) = (h, w);
                ch = cw;
            }
        }

        float viewRatio = app.GetScaleRatio(false);
        float padRatio = app.GetScaleRatio(true) * 240 / 100 * 100 / 320;
        view_.SetScaleRatio(viewRatio);
        gpad_.SetScaleRatio(padRatio);
        int viewW = view_.GetWidth(), viewH = view_.GetHeight(), padW = gpad_.GetWidth(), padH = gpad_.GetHeight();

        int s = (int)(viewRatio * 240 / 100 + 0.01f);
        view_.SetSize(s, s);
        gpad_.SetSize(s, ch);
        int mode = ChooseMode(padRatio, h - s, AppData.GetInstance().sysSave_);
        if (gpad_.mode_ != mode) gpad_.mode_ = mode;
        int padHeight = PadHeight(mode, padRatio, h - s, canvas.GetStatusBarHeight());
        gpad_.SetHeight(padHeight);
        FollowFullScreen(canvas, mode, hBefore);

        cw = canvas.GetWidth2();
        ch = canvas.GetHeight2();
        PlaceView(app, canvas, mode, viewRatio, s, cw, ch, padHeight);
        gpad_.SetSize(cw, ch);
        gpad_.SetLocation((cw - cw) / 2, 0);
        if (view_.GetY() < 0) view_.SetLocation(view_.GetX(), 0);

        TouchEffectManager effects = TouchEffectManager.GetInstance();
        if (gpad_.GetWidth() != padW || gpad_.GetHeight() != padH) effects.RemoveSurface(gpad_);
        if (view_.GetWidth() != viewW || view_.GetHeight() != viewH) effects.RemoveSurface(view_);
        banner_.SetLocation(0, ch);
        banner_.SetSize(w, AdMobView.GetAdHeight());
    }

    /// <summary>No room below the view overlaps the pad on it; room for the full pad leaves the choice to the player.</summary>
    internal static int ChooseMode(float padRatio, int free, Property sys)
    {
        int full = (int)(padRatio * GamePad.SIZE_FULL / 100 + 0.01f);
        int plainMin = (int)(padRatio * GamePad.SIZE_PLAIN_MIN / 100 + 0.01f);
        if (free < plainMin) return GamePad.MODE_OVERLAP;
        if (free < full) return GamePad.MODE_PLAIN;
        if (sys?.ints == null || sys.ints.Length == 0) return GamePad.MODE_PLAIN;
        return sys.ints[AppData.SYSSAVEI_PADMODE];
    }

    internal static int PadHeight(int mode, float padRatio, int free, int statusBar)
    {
        int full = (int)(padRatio * GamePad.SIZE_FULL / 100 + 0.01f);
        int plain = (int)(padRatio * GamePad.SIZE_PLAIN / 100 + 0.01f);
        return mode switch
        {
            GamePad.MODE_FULL => full,
            GamePad.MODE_PLAIN => Math.Min(free - statusBar, plain),
            _ => 0,
        };
    }

    static void FollowFullScreen(Canvas canvas, int mode, int hBefore)
    {
        bool overlap = mode == GamePad.MODE_OVERLAP;
        if (overlap == canvas.IsFullscreen()) return;
        canvas.Fullscreen(overlap);
        if (hBefore != 0) return;
        try
        {
            JThread.Sleep(100);
        }
        catch (ThreadInterruptedException)
        {
            // The pause only lets the screen settle.
        }
    }

    void PlaceView(IApplication app, Canvas canvas, int mode, float viewRatio, int s, int cw, int ch, int padHeight)
    {
        if (mode == GamePad.MODE_OVERLAP)
        {
            view_.SetSize(cw, ch);
            view_.SetLocation(0, 0);
            return;
        }
        int height = ch - padHeight;
        if (layoutMode_)
        {
            int cap = (int)(viewRatio * app.GetViewport()[1] / 100 + 0.01f);
            if (cap > 0 && cap < height) height = cap;
        }
        view_.SetSize(s, height);
        view_.SetLocation((cw - s) / 2, ch - padHeight - height);
    }

    /// <summary>Draws the surfaces, then the touch effects over them all, and advances the effects.</summary>
    public override void Draw(Graphics g)
    {
        base.Draw(g);
        // Effects draw in screen pixels, whatever state the last surface left behind.
        g.ResetRender();
        TouchEffectManager effects = TouchEffectManager.GetInstance();
        effects.Draw(g);
        effects.Frame();
    }

    /// <summary>The touch-area overlay, while the pad's developer option asks for it and a surface is touched.</summary>
    public override void DrawComponents(Graphics g)
    {
        if (gpad_.visibleTouchRange_ && (gpad_.IsTouch() || view_.IsTouch())) base.DrawComponents(g);
    }
}
