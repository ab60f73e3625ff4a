namespace orvel.lumo.surface;

/// <summary>The owner of the surfaces: draws them in order, opens their touch registration and runs the event pass by priority.</summary>
public abstract partial class SurfaceManagerBase
{
    protected Vector<SurfaceBase> surfaceList_;
    TouchComponent[] components_;
    // Nothing in the system switches the automatic GL bracket on.
    internal static bool autoGLRender_ = false;
    internal static bool autoGLRenderClipEnable_ = false;
    static SurfaceBase? currentSurface_;

    protected SurfaceManagerBase()
    {
        surfaceList_ = new Vector<SurfaceBase>();
        components_ = [];
        paintRects_ = new List<float[][]>();
        currentPaintRect_ = -1;
        currentPaintPoint_ = -1;
    }

    /// <summary>The surface being drawn; none outside <see cref="Draw"/>.</summary>
    public static SurfaceBase? CurrentSurface => currentSurface_;

    public abstract void AdjustSurfaceLayout();

    public Vector<SurfaceBase> GetSurfaceList() => surfaceList_;

    public void ClearTouchComponent()
    {
        for (int i = surfaceList_.Size() - 1; i >= 0; i--) surfaceList_.ElementAt(i).ClearTouchComponent();
    }

    public void BeginTouchRegist(Graphics g)
    {
        TouchOption.UnlockPool();
        for (int i = surfaceList_.Size() - 1; i >= 0; i--) surfaceList_.ElementAt(i).BeginTouchRegist(g);
    }

    public void EndTouchRegist(Graphics g)
    {
        for (int i = surfaceList_.Size() - 1; i >= 0; i--) surfaceList_.ElementAt(i).EndTouchRegist(g);
    }

    /// <summary>Draws every surface in list order, then the developer overlay.</summary>
    public virtual void Draw(Graphics g)
    {
        for (int i = 0; i < surfaceList_.Size(); i++)
        {
            SurfaceBase surface = surfaceList_.ElementAt(i);
            g.ResetRender();
            currentSurface_ = surface;
            try
            {
                surface.OnDraw(g);
            }
            finally
            {
                currentSurface_ = null;
            }
        }
        DrawPaintRects(g);
    }

    /// <summary>Draws the registered touch areas, for checking them on screen.</summary>
    public virtual void DrawComponents(Graphics g)
    {
        for (int i = 0; i < surfaceList_.Size(); i++)
        {
            SurfaceBase surface = surfaceList_.ElementAt(i);
            double a = surface.GetScaleRatio() / 100.0;
            for (int j = surface.GetComponentLength() - 1; j >= 0; j--)
            {
                TouchComponent c = surface.GetComponent(j);
                int x = surface.GetX() + (int)(a * c.x), y = surface.GetY() + (int)(a * c.y);
                int w = (int)(a * c.width), h = (int)(a * c.height);
                g.SetColor(0, 255, 255);
                g.SetRenderMode(Canvas.OP_ADD, 32, 223);
                g.FillRect(x, y, w, h);
                g.SetRenderMode();
                g.SetColor(255, 0, 0);
                g.DrawRect(x, y, w - 1, h - 1);
            }
        }
    }

    /// <summary>The frame's event pass over the components of all surfaces, highest priority first.</summary>
    public void DoEvents()
    {
        for (int i = 0; i < surfaceList_.Size(); i++) surfaceList_.ElementAt(i).DoBegin();
        int total = CollectComponents();
        if (total >= 2) SortByPriority(components_, total);
        for (int i = total - 1; i >= 0; i--)
        {
            TouchComponent c = components_[i];
            if (c.surface_!.DoEvent(c)) break;
        }
        for (int i = surfaceList_.Size() - 1; i >= 0; i--) surfaceList_.ElementAt(i).DoEnd();
        ProcessPaintRects();
    }

    public void OnKeyDown(int key)
    {
        for (int i = surfaceList_.Size() - 1; i >= 0; i--) surfaceList_.ElementAt(i).OnKeyDown(key);
    }

    public void OnKeyDown(int keyCode, KeyEvent evt)
    {
        for (int i = surfaceList_.Size() - 1; i >= 0; i--) surfaceList_.ElementAt(i).OnKeyDown(keyCode, evt);
    }

    /// <summary>Does nothing: the surfaces' key-up hook is empty.</summary>
    public void OnKeyUp(int key)
    {
    }

    public void CheckScreenRotation()
    {
    }

    public void CheckScreenRotation(bool skip)
    {
    }

    public bool IsRotating() => false;

    public static bool IsAutoGLRender() => autoGLRender_;

    /// <summary>Fills the scratch array with the components of every surface, in surface order; returns how many.</summary>
    int CollectComponents()
    {
        int total = 0;
        for (int i = 0; i < surfaceList_.Size(); i++) total += surfaceList_.ElementAt(i).GetComponentLength();
        if (components_.Length < total) components_ = new TouchComponent[total];
        int n = 0;
        for (int i = 0; i < surfaceList_.Size(); i++)
        {
            SurfaceBase surface = surfaceList_.ElementAt(i);
            for (int j = 0; j < surface.GetComponentLength(); j++) components_[n++] = surface.GetComponent(j);
        }
        return n;
    }

    /// <summary>Sorts the first entries lowest priority first by exchanges from the end, keeping the order of equals.</summary>
    static void SortByPriority(TouchComponent[] list, int count)
    {
        for (int i = 0; i < count - 1; i++)
        {
            for (int j = count - 1; j > i; j--)
            {
                if (list[j - 1].GetPriority() <= list[j].GetPriority()) continue;
                (list[j - 1], list[j]) = (list[j], list[j - 1]);
            }
        }
    }
}
