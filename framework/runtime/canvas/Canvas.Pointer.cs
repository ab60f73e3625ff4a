using Tidewake.Engine.Input;
using Tidewake.Engine.Window;

namespace orvel.lumo.ui;

public partial class Canvas
{
    /// <summary>Touches of the first frames are ignored, while the application settles.</summary>
    const int FirstTouchFrame = 11;
    /// <summary>Density-independent pixels of the status bar that touches are moved down by.</summary>
    const float StatusBarCorrection = 25;
    /// <summary>Pixels the imitated second finger moves per wheel step.</summary>
    const float PinchStepPixels = 200;
    /// <summary>The farthest the imitated second finger starts from the first.</summary>
    const float PinchStartDistance = 500;
    /// <summary>A wheel pinch ends this long after its last step.</summary>
    const long PinchEndMillis = 500;

    /// <summary>Per finger id: last x, last y (engine orientation), last dx, last dy.</summary>
    readonly Dictionary<int, float[]> onTouchPointer_;
    /// <summary>While set, touches are ignored.</summary>
    bool invalidTouch_;
    /// <summary>-1 while the left button is up, 0 while it is held.</summary>
    int onMouseButton_;
    readonly float[] onMousePosition_ = new float[3];
    bool onMouseRight_;
    bool onMousePinch_;
    /// <summary>The two imitated fingers of the wheel pinch: x0, y0, x1, y1, y from the top.</summary>
    readonly float[] onMousePinchPointer_ = new float[4];
    long onMousePinchTime_;
    readonly List<Touch> touches_ = [];
    /// <summary>The side (+1 right, -1 left) on which the imitated second finger stands.</summary>
    float onMousePinchSide_ = 1;

    /// <summary>One engine touch as this frame reports it: {id, x, y from the top} and {dx, dy, dt}.</summary>
    readonly record struct TouchSample(int[] Record, float[] Delta);

    /// <summary>Reads the engine's touches and hands the resulting motion events to the surfaces.</summary>
    public void OnInputUpdate()
    {
        int count = InputState.TouchCount;
        if (invalidTouch_ || count == 0 || IApplication.GetCurrentApp().GetTotalFrames() < FirstTouchFrame) return;

        touches_.Clear();
        for (int i = 0; i < count; i++) touches_.Add(InputState.GetTouch(i));
        SendTouches(touches_);
    }

    /// <summary>Turns one report of the fingers, in the engine's order, into motion events.</summary>
    internal void SendTouches(IReadOnlyList<Touch> touches)
    {
        List<TouchSample> down = [], moved = [], up = [], cancelled = [];
        foreach (Touch touch in touches)
        {
            TouchSample sample = SampleTouch(touch);
            switch (touch.Phase)
            {
                case TouchPhase.Began:
                    down.Add(sample);
                    break;
                case TouchPhase.Moved:
                    moved.Add(sample);
                    break;
                case TouchPhase.Ended:
                    up.Add(sample);
                    onTouchPointer_.Remove(touch.FingerId);
                    break;
                case TouchPhase.Canceled:
                    cancelled.Add(sample);
                    onTouchPointer_.Remove(touch.FingerId);
                    break;
            }
        }
        SendTouches(down, moved, up, cancelled);
    }

    /// <summary>Hands a motion event to every surface, the last in the list first.</summary>
    public bool OnTouchEvent(MotionEvent evt)
    {
        SurfaceManagerBase? manager = surfaceManager_;
        if (manager == null) return true;
        Vector<SurfaceBase> surfaces = manager.GetSurfaceList();
        for (int i = surfaces.Size() - 1; i >= 0; i--) surfaces.ElementAt(i).OnReceiveTouchEvent(evt);
        return true;
    }

    TouchSample SampleTouch(Touch touch)
    {
        float x = touch.Position.X, y = touch.Position.Y;
        if (OrvelPlugin.GetLumoVarsion() > 539 && !IsFullscreen() && GetStatusBarPosition() == 0)
        {
            y -= StatusBarCorrection * DisplayMetrics.Density;
        }
        int[] record = [touch.FingerId, (int)x, Screen.Height - (int)y];
        float[] delta = [touch.Delta.X, touch.Delta.Y, touch.DeltaTime];

        if (touch.Phase == TouchPhase.Began) onTouchPointer_[touch.FingerId] = new float[4];
        if (onTouchPointer_.TryGetValue(touch.FingerId, out float[]? entry) && entry != null)
        {
            if (touch.Delta.X * touch.Delta.X + touch.Delta.Y * touch.Delta.Y >= 1)
            {
                entry[2] = touch.Delta.X;
                entry[3] = touch.Delta.Y;
            }
            else
            {
                entry[2] = (x - entry[0]) * touch.DeltaTime;
                entry[3] = (y - entry[1]) * touch.DeltaTime;
            }
            entry[0] = x;
            entry[1] = y;
            delta[0] = entry[2];
            delta[1] = entry[3];
        }
        return new TouchSample(record, delta);
    }

    /// <summary>A finger that lands while none moves starts a gesture with a down; the others go out as pointer events.</summary>
    void SendTouches(List<TouchSample> down, List<TouchSample> moved, List<TouchSample> up, List<TouchSample> cancelled)
    {
        bool still = moved.Count == 0;
        if (down.Count > 0)
        {
            int first = 0;
            if (still)
            {
                SendSamples(MotionEvent.ACTION_DOWN, down, 0, 1);
                first = 1;
            }
            if (down.Count > first) SendSamples(MotionEvent.ACTION_POINTER_DOWN | PointerBits(down, first), down, first, down.Count);
        }
        if (moved.Count > 0) SendSamples(MotionEvent.ACTION_MOVE, moved, 0, moved.Count);
        if (cancelled.Count > 0) SendSamples(MotionEvent.ACTION_CANCEL, cancelled, 0, cancelled.Count);
        if (up.Count > 0)
        {
            // Without movement the first finger up is held back to end the gesture.
            int first = still ? 1 : 0;
            if (up.Count > first) SendSamples(MotionEvent.ACTION_POINTER_UP | PointerBits(up, first), up, first, up.Count);
            if (still) SendSamples(MotionEvent.ACTION_UP, up, 0, 1);
        }
    }

    /// <summary>Bit 8 + id for each pointer; ids from 24 on are shifted out and set none.</summary>
    static int PointerBits(List<TouchSample> samples, int from)
    {
        int bits = 0;
        for (int i = from; i < samples.Count; i++) bits |= (1 << samples[i].Record[0]) << 8;
        return bits;
    }

    void SendSamples(int action, List<TouchSample> samples, int from, int to)
    {
        int n = to - from;
        int[] ids = new int[n];
        float[] pos = new float[2 * n];
        float[] delta = new float[3 * n];
        for (int i = 0; i < n; i++)
        {
            TouchSample sample = samples[from + i];
            ids[i] = sample.Record[0];
            pos[2 * i] = sample.Record[1];
            pos[2 * i + 1] = sample.Record[2];
            System.Array.Copy(sample.Delta, 0, delta, 3 * i, 3);
        }
        OnTouchEvent(new MotionEvent(action, ids, pos, delta, false));
    }

    /// <summary>The left button as one pointer, the right button as key 4 and the wheel as a two-finger pinch.</summary>
    void PollMouse()
    {
        float mouseX = InputState.MousePosition.X, mouseY = InputState.MousePosition.Y;
        PollLeftButton(mouseX, mouseY);
        PollRightButton();
        if (!onMouseRight_ && onMouseButton_ == -1) PollWheel(mouseX, mouseY);
    }

    void PollLeftButton(float mouseX, float mouseY)
    {
        int action;
        if (InputState.IsMouseButtonHeld(0))
        {
            onMousePinch_ = false;
            if (onMouseButton_ == -1)
            {
                onMouseButton_ = 0;
                action = MotionEvent.ACTION_DOWN;
            }
            else
            {
                int dx = (int)(mouseX - onMousePosition_[0]), dy = (int)(mouseY - onMousePosition_[1]);
                if (dx * dx + dy * dy < 1) return;
                action = MotionEvent.ACTION_MOVE;
            }
        }
        else
        {
            if (onMouseButton_ == -1) return;
            onMouseButton_ = -1;
            action = MotionEvent.ACTION_UP;
        }
        onMousePosition_[0] = mouseX;
        onMousePosition_[1] = mouseY;
        OnTouchEvent(new MotionEvent(action, [0], [mouseX, Screen.Height - mouseY], null, true));
    }

    void PollRightButton()
    {
        bool held = InputState.IsMouseButtonHeld(1);
        if (held && !onMouseRight_) OnKeyDown(Key.Keypad4, new KeyEvent(0, (int)Key.Keypad4));
        else if (!held && onMouseRight_) OnKeyUp(Key.Keypad4, new KeyEvent(1, (int)Key.Keypad4));
        onMouseRight_ = held;
    }

    /// <summary>Each wheel step moves an imitated second finger beside the pointer; the pinch ends 500 ms after the last step.</summary>
    void PollWheel(float mouseX, float mouseY)
    {
        float w = InputState.MouseWheel;
        if (w != 0)
        {
            if (!onMousePinch_) StartWheelPinch(mouseX, Screen.Height - mouseY);
            MoveSecondFinger(w * PinchStepPixels);
            SendPinch(MotionEvent.ACTION_MOVE);
            onMousePinchTime_ = HostPlatform.Current.PaceMillis();
        }
        else if (onMousePinch_ && HostPlatform.Current.PaceMillis() - onMousePinchTime_ >= PinchEndMillis)
        {
            SendPinch(MotionEvent.ACTION_POINTER_2_UP);
            onMousePinch_ = false;
        }
    }

    void StartWheelPinch(float x, float y)
    {
        onMousePinch_ = true;
        // The second finger starts on the side with more room inside what the pointer is over, so that both fingers
        // land on the same touch area and the pinch reaches it.
        (float left, float right) = PinchBounds(x, y);
        float roomRight = right - 1 - x, roomLeft = x - left;
        onMousePinchSide_ = roomRight >= roomLeft ? 1 : -1;
        float distance = System.Math.Max(1, System.Math.Min(PinchStartDistance, System.Math.Max(roomRight, roomLeft)));
        onMousePinchPointer_[0] = x;
        onMousePinchPointer_[1] = y;
        onMousePinchPointer_[2] = x + onMousePinchSide_ * distance;
        onMousePinchPointer_[3] = y;
        OnTouchEvent(new MotionEvent(MotionEvent.ACTION_DOWN, [0], [x, y], null, true));
        SendPinch(MotionEvent.ACTION_POINTER_2_DOWN);
    }

    /// <summary>Widens the pinch by <paramref name="pixels"/> (narrows it when negative); the fingers never cross.</summary>
    void MoveSecondFinger(float pixels)
    {
        float distance = System.Math.Max(1, onMousePinchSide_ * (onMousePinchPointer_[2] - onMousePinchPointer_[0]) + pixels);
        onMousePinchPointer_[2] = onMousePinchPointer_[0] + onMousePinchSide_ * distance;
    }

    /// <summary>The horizontal extent, in screen pixels, of what a touch at the point would land on: the touch area that
    /// would take it, else the topmost surface under it, else the screen.</summary>
    (float Left, float Right) PinchBounds(float x, float y)
    {
        Vector<SurfaceBase>? surfaces = surfaceManager_?.GetSurfaceList();
        if (surfaces == null) return (0, Screen.Width);

        (float Left, float Right)? area = null, surfaceBounds = null;
        int best = int.MinValue;
        for (int i = 0; i < surfaces.Size(); i++)
        {
            SurfaceBase surface = surfaces.ElementAt(i);
            if (!Covers(surface.GetX(), surface.GetY(), surface.GetWidth(), surface.GetHeight(), x, y)) continue;
            surfaceBounds = (surface.GetX(), surface.GetX() + surface.GetWidth());
            double a = surface.GetScaleRatio() / 100.0;
            for (int j = 0; j < surface.GetComponentLength(); j++)
            {
                TouchComponent c = surface.GetComponent(j);
                float left = surface.GetX() + (float)(c.x * a), top = surface.GetY() + (float)(c.y * a);
                float width = (float)(c.width * a), height = (float)(c.height * a);
                // Later areas of equal priority win, as in the event pass.
                if (!Covers(left, top, width, height, x, y) || c.GetPriority() < best) continue;
                best = c.GetPriority();
                // The surface keeps whole pixels of each finger: a left edge that falls between pixels would put a
                // finger placed on it one unit outside the area, so the finger stays a pixel inside.
                area = (MathF.Ceiling(left) + 1, left + width);
            }
        }
        return area ?? surfaceBounds ?? (0, Screen.Width);
    }

    static bool Covers(float left, float top, float width, float height, float x, float y)
        => x >= left && x < left + width && y >= top && y < top + height;

    void SendPinch(int action) => OnTouchEvent(new MotionEvent(action, [0, 1], onMousePinchPointer_, null, true));

    /// <summary>Forgets the fingers that the engine reports cancelled and tells the surfaces.</summary>
    void CancelTouches()
    {
        invalidTouch_ = true;
        List<int> ids = [];
        List<float> pos = [];
        int count = InputState.TouchCount;
        for (int i = 0; i < count; i++)
        {
            Touch touch = InputState.GetTouch(i);
            if (touch.Phase != TouchPhase.Canceled) continue;
            onTouchPointer_.Remove(touch.FingerId);
            ids.Add(touch.FingerId);
            pos.Add((int)touch.Position.X);
            pos.Add(Screen.Height - (int)touch.Position.Y);
        }
        if (ids.Count == 0) return;
        OnTouchEvent(new MotionEvent(MotionEvent.ACTION_CANCEL, [.. ids], [.. pos], new float[3 * ids.Count], false));
    }
}
