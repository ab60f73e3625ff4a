// Until the bodies land, some fields are only declared.
#pragma warning disable CS0169, CS0414, CS0649

namespace orvel.lumo.ui;

public partial class Canvas
{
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

    /// <summary>Reads the engine's touches and hands the resulting motion events to the surfaces.</summary>
    public void OnInputUpdate()
    {
        throw new NotImplementedException();
    }

    /// <summary>Hands a motion event to every surface, the last in the list first.</summary>
    public bool OnTouchEvent(MotionEvent evt)
    {
        throw new NotImplementedException();
    }

    /// <summary>The left button as one pointer, the right button as key 4 and the wheel as a two-finger pinch.</summary>
    void PollMouse()
    {
        throw new NotImplementedException();
    }

    /// <summary>Forgets the fingers that the engine reports cancelled and tells the surfaces.</summary>
    void CancelTouches()
    {
        throw new NotImplementedException();
    }
}
