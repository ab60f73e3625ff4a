// Until the bodies land, some fields are only declared.
#pragma warning disable CS0169, CS0414, CS0649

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
        throw new NotImplementedException();
    }

    public void BeginTouchRegist(Graphics g)
    {
        throw new NotImplementedException();
    }

    public void EndTouchRegist(Graphics g)
    {
        throw new NotImplementedException();
    }

    /// <summary>Draws every surface in list order, then the developer overlay.</summary>
    public virtual void Draw(Graphics g)
    {
        throw new NotImplementedException();
    }

    /// <summary>Draws the registered touch areas, for checking them on screen.</summary>
    public virtual void DrawComponents(Graphics g)
    {
        throw new NotImplementedException();
    }

    /// <summary>The frame's event pass over the components of all surfaces, highest priority first.</summary>
    public void DoEvents()
    {
        throw new NotImplementedException();
    }

    public void OnKeyDown(int key)
    {
        throw new NotImplementedException();
    }

    public void OnKeyDown(int keyCode, KeyEvent evt)
    {
        throw new NotImplementedException();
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
}
