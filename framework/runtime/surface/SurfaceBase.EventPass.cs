namespace orvel.lumo.surface;

public abstract partial class SurfaceBase
{
    /// <summary>Records a motion event from the display.</summary>
    public virtual void OnReceiveTouchEvent(MotionEvent evt)
    {
        throw new NotImplementedException();
    }

    /// <summary>Records a copy of a motion record; queues it while an event pass is open.</summary>
    public void OnReceiveTouchEvent(MotionEventRecord evt)
    {
        throw new NotImplementedException();
    }

    /// <summary>The vertical offset, in screen units, added to touch positions so that they count as slightly above the finger.</summary>
    public int GetTouchOffset()
    {
        throw new NotImplementedException();
    }

    /// <summary>Opens the event pass: cancels areas no longer registered and sorts the components by priority.</summary>
    public virtual void DoBegin()
    {
        throw new NotImplementedException();
    }

    /// <summary>Produces the touch events of one component; true when the touch is consumed.</summary>
    public virtual bool DoEvent(TouchComponent c)
    {
        throw new NotImplementedException();
    }

    /// <summary>Closes the event pass and delivers its events to <see cref="OnTouchEvent"/>.</summary>
    public virtual void DoEnd()
    {
        throw new NotImplementedException();
    }

    protected TouchEvent CreateTouchEvent(int type, TouchComponent component)
    {
        throw new NotImplementedException();
    }
}
