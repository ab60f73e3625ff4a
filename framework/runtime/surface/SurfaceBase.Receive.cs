using Tidewake.Engine.Window;

namespace orvel.lumo.surface;

public abstract partial class SurfaceBase
{
    /// <summary>The touch offset is given in 1/320 inch.</summary>
    const float ReferenceDpi = 320;

    /// <summary>Records a motion event from the display.</summary>
    public virtual void OnReceiveTouchEvent(MotionEvent evt)
    {
        lock (OnReceiveTouchEvent_lock1)
        {
            onReceiveTouchEvent_tmp.Copy(this, evt);
            OnReceiveTouchEvent(onReceiveTouchEvent_tmp);
        }
    }

    /// <summary>Records a copy of a motion record; queues it while an event pass is open.</summary>
    public void OnReceiveTouchEvent(MotionEventRecord evt)
    {
        lock (OnReceiveTouchEvent_lock2)
        {
            if (lock_)
            {
                QueueRecord(evt);
                return;
            }
            if (start_.IsEmpty()) start_.Copy(this, evt);
            last_.Copy(this, evt);
            if (multiTouchEnable_) TrackPinch(evt);
        }
    }

    /// <summary>The vertical offset, in screen units, added to touch positions so that they count as slightly above the finger.</summary>
    public int GetTouchOffset()
    {
        float resolution = IApplication.GetCurrentApp().GetResolutionScaleRatio();
        int offset = (int)(resolution * (touchOffset_ * Screen.Dpi / ReferenceDpi) / 100);
        Canvas canvas = Canvas.GetInstance();
        if (!canvas.IsFullscreen() && canvas.GetStatusBarPosition() == 0) offset -= canvas.GetStatusBarHeight();
        return offset;
    }

    void QueueRecord(MotionEventRecord evt)
    {
        if (delayNum_ >= delay_.Length)
        {
            MotionEventRecord[] grown = new MotionEventRecord[delay_.Length + 1];
            System.Array.Copy(delay_, grown, delay_.Length);
            grown[delay_.Length] = new MotionEventRecord();
            delay_ = grown;
        }
        delay_[delayNum_].Copy(this, evt);
        delayNum_++;
    }

    /// <summary>Follows the first two fingers and accumulates the change of their distance.</summary>
    void TrackPinch(MotionEventRecord evt)
    {
        if (evt.action == MotionEvent.ACTION_CANCEL || evt.action == MotionEvent.ACTION_OUTSIDE)
        {
            EmptyPinchSlots();
            pinchDistance_ = 0;
            return;
        }

        int previous = BothPinchSlotsSet() ? PinchSlotDistance() : -1;
        EmptyPinchSlots();
        FillPinchSlots(evt);

        if (!BothPinchSlotsSet())
        {
            pinchDistance_ = 0;
            return;
        }
        int current = PinchSlotDistance();
        if (previous == -1)
        {
            for (int i = 0; i < 2; i++)
            {
                pinchStartPoint_[i][0] = pinchPointer_[i][0];
                pinchStartPoint_[i][1] = pinchPointer_[i][1];
            }
            pinchStart_ = true;
            pinchDistance_ = 0;
        }
        else
        {
            pinchDistance_ += current - previous;
        }
    }

    void FillPinchSlots(MotionEventRecord evt)
    {
        int offset = evt.isMousePointer ? 0 : GetTouchOffset();
        // Only the first two pointers can fill the two slots; later ones are left out.
        int count = System.Math.Min(evt.pointerCount, 2);
        for (int i = 0; i < count; i++)
        {
            int id = evt.GetPointerId(i);
            if (id > 1) continue;
            if (id == 0 && (evt.action & 6) == 6) continue;
            if (id == 1 && (evt.action & 262) == 262) continue;
            pinchPointer_[i][0] = (int)evt.GetX(i);
            pinchPointer_[i][1] = (int)evt.GetY(i) + offset;
            pinchPointer_[i][2] = id;
        }
    }

    bool BothPinchSlotsSet() => pinchPointer_[0][2] != -1 && pinchPointer_[1][2] != -1;

    int PinchSlotDistance()
    {
        int dx = pinchPointer_[1][0] - pinchPointer_[0][0];
        int dy = pinchPointer_[1][1] - pinchPointer_[0][1];
        return (int)JMath.Sqrt(dx * dx + dy * dy);
    }

    void EmptyPinchSlots()
    {
        pinchPointer_[0][2] = -1;
        pinchPointer_[1][2] = -1;
    }
}
