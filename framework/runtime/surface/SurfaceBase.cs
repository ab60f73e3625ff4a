using Tidewake.Engine.Input;

namespace orvel.lumo.surface;

/// <summary>A drawing surface: a rectangle of the screen with its own scale, on which forms draw and register touch areas.</summary>
public abstract partial class SurfaceBase
{
    protected Vector<TouchComponent> componentBuffer_;
    protected Vector<TouchComponent> components_;
    protected Vector<TouchPoint> startTouchList_;
    protected Vector<TouchPoint> lastTouchList_;
    protected Vector<TouchPoint> touchListBuffer_;
    protected int touchDownComponentId_;
    protected bool delayEraseTouchDownComponentId_;
    /// <summary>The touch in progress went down where no area of this surface took it (on a screen with no buttons yet,
    /// or on another surface): areas that answer only to their own press give it nothing until it ends.</summary>
    protected bool touchDownMissed_;
    /// <summary>An area took a press in the current event pass.</summary>
    bool touchDownTaken_;
    protected bool touch_;
    protected Vector<TouchEvent> touchEvents_;
    protected Vector<TouchEvent>? taskBuffer_;
    /// <summary>Event pools: 0 for every type but the pinch types, 1 for the pinch types.</summary>
    protected Vector<TouchEvent>[] touchEventBuffer_;
    protected int[] touchEventBufferNum_;
    protected MotionEventRecord start_;
    protected MotionEventRecord last_;
    protected MotionEventRecord last2_;
    protected MotionEventRecord[] delay_;
    protected int delayNum_;
    protected bool lock_;
    protected bool multiTouchEnable_;
    /// <summary>The two pinch fingers, {x, y, pointer id} each in screen units; id -1 marks an empty slot.</summary>
    protected int[][] pinchPointer_;
    protected int pinchDistance_;
    protected int[][] pinchStartPoint_;
    protected bool pinchStart_;
    protected int x_, y_, width_, height_;
    protected float scaleRatio_;
    protected Graphics? graphics_;
    /// <summary>Vertical touch offset in 1/320 inch.</summary>
    protected int touchOffset_;
    public int lastTouchX, lastTouchY;
    protected bool registTouch_;
    protected readonly object OnReceiveTouchEvent_lock1 = new();
    protected readonly object OnReceiveTouchEvent_lock2 = new();
    static readonly MotionEventRecord onReceiveTouchEvent_tmp = new();

    protected SurfaceBase()
    {
        componentBuffer_ = new Vector<TouchComponent>();
        components_ = new Vector<TouchComponent>();
        startTouchList_ = new Vector<TouchPoint>();
        lastTouchList_ = new Vector<TouchPoint>();
        touchListBuffer_ = new Vector<TouchPoint>();
        touchEvents_ = new Vector<TouchEvent>();
        start_ = new MotionEventRecord();
        last_ = new MotionEventRecord();
        last2_ = new MotionEventRecord();
        pinchPointer_ = [[0, 0, -1], [0, 0, -1]];
        pinchStartPoint_ = [[0, 0], [0, 0]];
        scaleRatio_ = 100;
        delay_ = [];
        delayNum_ = 0;
        lock_ = false;
        touchEventBuffer_ = [new Vector<TouchEvent>(), new Vector<TouchEvent>()];
        touchEventBufferNum_ = [0, 0];
        touchDownComponentId_ = -1;
        touchOffset_ = -18;
        multiTouchEnable_ = InputState.MultiTouch;
    }

    public int GetX() => x_;

    public int GetY() => y_;

    public int GetWidth() => width_;

    public int GetHeight() => height_;

    public void SetLocation(int x, int y)
    {
        x_ = x;
        y_ = y;
    }

    public void SetSize(int width, int height)
    {
        width_ = width;
        height_ = height;
    }

    public void SetHeight(int height)
    {
        height_ = height;
    }

    public void SetScaleRatio(float scale)
    {
        scaleRatio_ = scale;
    }

    public float GetScaleRatio() => scaleRatio_;

    public int GetGameWidth() => ToGameSize(width_);

    public int GetGameHeight() => ToGameSize(height_);

    public bool IsTouch() => touch_;

    /// <summary>Draws the surface with <paramref name="g"/> as its context for the time of the drawing.</summary>
    public void OnDraw(Graphics g)
    {
        graphics_ = g;
        try
        {
            Draw(g);
        }
        finally
        {
            graphics_ = null;
        }
    }

    public abstract void OnTouchEvent(TouchEvent evt);

    public abstract void Draw(Graphics g);

    public abstract bool IsGameSurface();

    public abstract void RotateClear();

    public virtual void OnKeyDown(int key)
    {
    }

    public virtual void OnKeyDown(int keyCode, KeyEvent evt)
    {
    }

    /// <summary>The surfaces' key-up hook: empty, and not meant to be overridden.</summary>
    public void OnKeyUp(int key)
    {
    }

    int ToGameSize(int size)
    {
        int w = (int)((float)(size * 100) / scaleRatio_ + 0.01f);
        Graphics? g = graphics_;
        if (g == null) return w;
        float scale = g.GetScale();
        if (scale == scaleRatio_) return w;
        return (int)((float)(w * 100) / (scale * 100 / scaleRatio_));
    }
}
