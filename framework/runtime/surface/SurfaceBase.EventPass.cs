/*
 * Turns the motion records gathered since the last pass into touch events for a surface's
 * components. A pass runs DoBegin, DoEvent per component and DoEnd, and meanwhile lock_ makes new
 * records wait in a queue. DoEvent compares the latest record with two lists kept between passes,
 * lastTouchList_ for areas under the pointer and startTouchList_ for areas pressed by the current
 * touch, and collects events in taskBuffer_. DoEnd adds leave and on events, stamps positions,
 * delivers through OnTouchEvent, then clears the records and replays the queue.
 */
using Tidewake.Engine.Input;

namespace orvel.lumo.surface;

public abstract partial class SurfaceBase
{
    /// <summary>A release closer than this (squared, in local units) to the press point is a click.</summary>
    const float ClickRadiusSquared = 15 * 15;

    /// <summary>Opens the event pass: cancels areas no longer registered and sorts the components by priority.</summary>
    public virtual void DoBegin()
    {
        // Until DoEnd clears this flag, incoming records are queued, so start_ and last_ stay the
        // same for the whole pass.
        lock_ = true;
        touchDownTaken_ = false;
        touchEvents_.RemoveAllElements();
        // Restarting both pool counters hands out the same event objects again, so an event is
        // only valid until the next DoBegin.
        touchEventBufferNum_[0] = 0;
        touchEventBufferNum_[1] = 0;
        CancelStalePoints(startTouchList_);
        CancelStalePoints(lastTouchList_);
        SortByPriority(components_);
        if (!last_.IsEmpty())
        {
            lastTouchX = LocalX(last_.x);
            lastTouchY = LocalY(last_.y);
        }
        taskBuffer_ ??= new Vector<TouchEvent>();
        taskBuffer_.RemoveAllElements();
    }

    /// <summary>Produces the touch events of one component; true when the touch is consumed.</summary>
    public virtual bool DoEvent(TouchComponent c)
    {
        Vector<TouchEvent> tasks = taskBuffer_ ??= new Vector<TouchEvent>();
        int batch = tasks.Size();
        if (last_.IsEmpty()) return false;

        int lx = LocalX(last_.x), ly = LocalY(last_.y);
        if (!Contains(c, lx, ly)) return false;
        // An area that answers only to its own press ignores a touch that went down on another area, or on none: a
        // finger put down before the area was there and lifted over it chose nothing there.
        if (c.Check(TouchOption.FLAG_SAME_ID) && last_.action != MotionEvent.ACTION_DOWN
            && (touchDownMissed_ || (touchDownComponentId_ != -1 && touchDownComponentId_ != c.id)))
        {
            return false;
        }

        AddComponentEvents(c, lx, ly);
        AddPinchEvents(c, batch);
        return !c.Check(TouchOption.FLAG_THROUGH);
    }

    /// <summary>Closes the event pass and delivers its events to <see cref="OnTouchEvent"/>.</summary>
    public virtual void DoEnd()
    {
        Vector<TouchEvent> tasks = taskBuffer_ ??= new Vector<TouchEvent>();
        if (!last_.IsEmpty()) SettleTouchLists(tasks);
        AddOnEvents();
        StampPositions();
        while (touchEvents_.Size() > 0)
        {
            TouchEvent evt = touchEvents_.ElementAt(0);
            touchEvents_.RemoveElementAt(0);
            OnTouchEvent(evt);
        }
        // Must come before the two Clear calls, since it reads start_ and last_.
        NoteWhereTouchWentDown();
        if (!last_.IsEmpty()) last2_.Copy(this, last_);
        start_.Clear();
        last_.Clear();
        lock_ = false;
        // The records are cleared first so that the replay fills them afresh, and lock_ is already
        // false, as otherwise each replayed record would be queued again.
        ReplayQueuedRecords();
        UpdateTouchDownComponentId();
    }

    /// <summary>
    /// Takes the next event from one of two pools, growing the pool by one when it is used up.
    /// Pinch events have their own pool because only they carry the point arrays, made once and
    /// then reused.
    /// </summary>
    protected TouchEvent CreateTouchEvent(int type, TouchComponent component)
    {
        int pool = type == TouchEvent.TYPE_PINCH_START || type == TouchEvent.TYPE_PINCH ? 1 : 0;
        Vector<TouchEvent> events = touchEventBuffer_[pool];
        if (touchEventBufferNum_[pool] >= events.Size()) events.AddElement(new TouchEvent());
        TouchEvent evt = events.ElementAt(touchEventBufferNum_[pool]);
        touchEventBufferNum_[pool]++;
        if (pool == 1 && evt.pinchPointBegin_ == null)
        {
            evt.pinchPointBegin_ = [new int[2], new int[2]];
            evt.pinchPointNow_ = [new int[2], new int[2]];
        }
        evt.Init();
        evt.type = type;
        evt.component = component;
        return evt;
    }

    /// <summary>
    /// Cancel events go straight into touchEvents_, ahead of the pass's other events, which
    /// SettleTouchLists appends later. The loop runs backwards because a removal shifts the points
    /// behind it.
    /// </summary>
    void CancelStalePoints(Vector<TouchPoint> points)
    {
        for (int i = points.Size() - 1; i >= 0; i--)
        {
            TouchPoint point = points.ElementAt(i);
            if (HasComponentKey(point.key)) continue;
            points.RemoveElementAt(i);
            touchEvents_.AddElement(CreateTouchEvent(TouchEvent.TYPE_CANCEL, point.component!));
        }
    }

    bool HasComponentKey(long key)
    {
        for (int i = 0; i < components_.Size(); i++)
        {
            if (components_.ElementAt(i).GetKey() == key) return true;
        }
        return false;
    }

    /// <summary>Sorts lowest priority first by exchanges from the end, so that equal priorities keep their order.</summary>
    internal static void SortByPriority(Vector<TouchComponent> list)
    {
        int count = list.Size();
        // Round i brings the lowest remaining priority to index i: 3, 1, 2 becomes 1, 3, 2 and
        // then 1, 2, 3.
        for (int i = 0; i < count - 1; i++)
        {
            for (int j = count - 1; j > i; j--)
            {
                TouchComponent below = list.ElementAt(j - 1), above = list.ElementAt(j);
                if (below.GetPriority() <= above.GetPriority()) continue;
                list.SetElementAt(above, j - 1);
                list.SetElementAt(below, j);
            }
        }
    }

    /// <summary>
    /// Picks events from the latest action, whether the pointer was already over the component, and
    /// whether the touch was pressed on it. The first matching case wins, so the order of the
    /// guarded cases matters. A cancel matches none; SettleTouchLists then adds the leave events.
    /// </summary>
    void AddComponentEvents(TouchComponent c, int lx, int ly)
    {
        long key = c.GetKey();
        bool wasOver = SearchTouchKey(lastTouchList_, key) != -1;
        int startIndex = SearchTouchKey(startTouchList_, key);
        bool startedHere = startIndex != -1;
        switch (last_.action)
        {
            case MotionEvent.ACTION_MOVE when !wasOver:
                AddTask(TouchEvent.TYPE_ENTER, c);
                // Press and move fell into the same pass, so the missed down is made up here and
                // the drag covers the way from the press to the current position.
                if (PressedHereNow(c))
                {
                    TakeTouchDown(c);
                    AddTask(TouchEvent.TYPE_DOWN, c);
                    TouchEvent drag = AddTask(TouchEvent.TYPE_DRAG, c);
                    drag.dx = lx - LocalX(start_.x);
                    drag.dy = ly - LocalY(start_.y);
                    if (startedHere) startTouchList_.RemoveElementAt(startIndex);
                    startTouchList_.AddElement(CreateTouchPoint(key, lx, ly, c));
                }
                break;
            case MotionEvent.ACTION_MOVE when !startedHere:
                AddTask(TouchEvent.TYPE_MOVE, c);
                break;
            case MotionEvent.ACTION_MOVE:
                AddDragEvent(c, startTouchList_.ElementAt(startIndex), lx, ly);
                break;
            case MotionEvent.ACTION_UP when wasOver && startedHere:
                TouchPoint start = startTouchList_.ElementAt(startIndex);
                float dx = lx - start.x, dy = ly - start.y;
                // The limit itself is already a drag: an offset of 9 and 12 gives 81 + 144 = 225,
                // which is not below 225.
                if (dx * dx + dy * dy < ClickRadiusSquared) AddTask(TouchEvent.TYPE_CLICK, c);
                else AddDragEvent(c, start, lx, ly);
                AddTask(TouchEvent.TYPE_UP, c);
                break;
            case MotionEvent.ACTION_UP when wasOver:
                AddTask(TouchEvent.TYPE_UP, c);
                break;
            // A whole tap within one pass. The component never entered lastTouchList_, so
            // AddLeaveEvents would not see it, and the leave and lost events are added here.
            case MotionEvent.ACTION_UP when PressedHereNow(c):
                TakeTouchDown(c);
                AddTask(TouchEvent.TYPE_DOWN, c);
                AddTask(TouchEvent.TYPE_CLICK, c);
                AddTask(TouchEvent.TYPE_UP, c);
                AddTask(TouchEvent.TYPE_LEAVE, c);
                AddTask(TouchEvent.TYPE_LOST, c);
                break;
            // The pointer arrived and was lifted since the previous pass without a press here in
            // that time, so there is neither down nor click.
            case MotionEvent.ACTION_UP:
                AddTask(TouchEvent.TYPE_ENTER, c);
                AddTask(TouchEvent.TYPE_UP, c);
                AddTask(TouchEvent.TYPE_LEAVE, c);
                break;
            case MotionEvent.ACTION_DOWN when !wasOver:
                AddTask(TouchEvent.TYPE_ENTER, c);
                if (!startedHere)
                {
                    TakeTouchDown(c);
                    AddTask(TouchEvent.TYPE_DOWN, c);
                    startTouchList_.AddElement(CreateTouchPoint(key, lx, ly, c));
                }
                break;
        }
    }

    bool PressedHereNow(TouchComponent c)
        => start_.action == MotionEvent.ACTION_DOWN && Contains(c, LocalX(start_.x), LocalY(start_.y));

    /// <summary>The drag of a touch that started on the component: grid steps, an offset, or the cell under the pointer.</summary>
    void AddDragEvent(TouchComponent c, TouchPoint start, int lx, int ly)
    {
        TouchOption? o = c.option;
        int steps = 0, rows = 0;
        if (o != null && (o.dragGridW > 0 || o.dragGridH > 0))
        {
            // The cast drops the fraction, so only whole steps count: with a grid of 20 and a base
            // of 100, x = 150 gives 2 steps. A grid size of 0 leaves that axis at 0.
            if (o.dragGridW > 0) steps = (int)((lx - start.dragBaseX) / o.dragGridW);
            if (o.dragGridH > 0) rows = (int)((ly - start.dragBaseY) / o.dragGridH);
        }

        if (steps != 0 || rows != 0)
        {
            TouchEvent grid = AddTask(TouchEvent.TYPE_GRID_DRAG, c);
            grid.dx = steps;
            grid.dy = rows;
            // Moving the base by whole steps only keeps the rest for the next event: the base
            // becomes 140, and x = 161 then gives 1 more step.
            start.dragBaseX += steps * o!.dragGridW;
            start.dragBaseY += rows * o.dragGridH;
        }
        else if (o?.dragCell == null)
        {
            // Also reached with a grid while less than one step was covered. This offset counts
            // from the start point, whereas grid steps count from the moving base.
            TouchEvent drag = AddTask(TouchEvent.TYPE_DRAG, c);
            drag.dx = (int)(lx - start.x);
            drag.dy = (int)(ly - start.y);
        }
        else
        {
            TouchEvent cell = AddTask(TouchEvent.TYPE_CELL_DRAG, c);
            // Layout of dragCell: left, top, width, height, columns, rows and, optionally, first
            // merged cell and merged count, which apply to both axes.
            int[] grid = o.dragCell;
            cell.dx = CellIndex(lx - grid[0], grid[2], grid[4], grid);
            cell.dy = CellIndex(ly - grid[1], grid[3], grid[5], grid);
        }
    }

    /// <summary>The cell at <paramref name="offset"/> along one axis, with the merged cells counted as one, clamped to the grid.</summary>
    static int CellIndex(int offset, int size, int cells, int[] grid)
    {
        // With size 100 and 5 cells a cell is 20 wide, so offset 70 gives 3. If cells 1 and 2 are
        // merged (first 1, merged 2), 2 becomes 1 and 3 becomes 3 - 2 + 1 = 2.
        int v = cells > 1 ? (int)(offset / ((float)size / cells)) : 0;
        if (grid.Length >= 8)
        {
            int first = grid[6], merged = grid[7];
            if (first < v && v < first + merged) v = first;
            else if (v >= first + merged) v = v - merged + 1;
        }
        if (v >= cells) v = cells - 1;
        if (v < 0) v = 0;
        return v;
    }

    /// <summary>Inserts the pinch events before the first non-positive event of the component's batch.</summary>
    void AddPinchEvents(TouchComponent c, int batch)
    {
        if (!multiTouchEnable_) return;
        double a = scaleRatio_ / 100.0;
        // pinchDistance_ is summed in screen units and divided by the scale: 50 at a scaleRatio_
        // of 200 is 25 here.
        if (pinchDistance_ / a == 0) return;
        if (!Contains(c, LocalX(pinchStartPoint_[0][0]), LocalY(pinchStartPoint_[0][1]))) return;
        if (!Contains(c, LocalX(pinchStartPoint_[1][0]), LocalY(pinchStartPoint_[1][1]))) return;

        Vector<TouchEvent> tasks = taskBuffer_!;
        int at = batch;
        while (at < tasks.Size() && tasks.ElementAt(at).IsPositive()) at++;
        if (pinchStart_)
        {
            tasks.InsertElementAt(MakePinchEvent(TouchEvent.TYPE_PINCH_START, c, 0), at);
            at++;
        }
        tasks.InsertElementAt(MakePinchEvent(TouchEvent.TYPE_PINCH, c, (int)(pinchDistance_ / a)), at);
        // The distance is used up here, so components handled later in this pass get no pinch
        // events.
        pinchDistance_ = 0;
    }

    /// <summary>
    /// The points are copied in screen units, unlike x and y, which StampPositions converts to the
    /// surface's units.
    /// </summary>
    TouchEvent MakePinchEvent(int type, TouchComponent c, int pinch)
    {
        TouchEvent evt = CreateTouchEvent(type, c);
        evt.pinch = pinch;
        for (int i = 0; i < 2; i++)
        {
            evt.pinchPointBegin_![i][0] = pinchStartPoint_[i][0];
            evt.pinchPointBegin_[i][1] = pinchStartPoint_[i][1];
            evt.pinchPointNow_![i][0] = pinchPointer_[i][0];
            evt.pinchPointNow_[i][1] = pinchPointer_[i][1];
        }
        return evt;
    }

    /// <summary>Leave and lost events for the areas the pointer left, then the areas it is over now.</summary>
    void SettleTouchLists(Vector<TouchEvent> tasks)
    {
        int lx = LocalX(last_.x), ly = LocalY(last_.y);
        // Runs before both lists change: lastTouchList_ still tells which areas were under the
        // pointer, and startTouchList_ which of them also lose the press.
        for (int i = lastTouchList_.Size() - 1; i >= 0; i--) AddLeaveEvents(tasks, lastTouchList_.ElementAt(i));

        lastTouchList_.RemoveAllElements();
        for (int i = 0; i < components_.Size(); i++)
        {
            TouchComponent component = components_.ElementAt(i);
            if (HasPositiveEvent(tasks, component)) lastTouchList_.AddElement(CreateTouchPoint(component.GetKey(), lx, ly, component));
        }
        // A press ends for an area the pointer has left; coming back later gives enter and move
        // events, but no drag.
        for (int i = startTouchList_.Size() - 1; i >= 0; i--)
        {
            if (SearchTouchKey(lastTouchList_, startTouchList_.ElementAt(i).key) == -1) startTouchList_.RemoveElementAt(i);
        }

        pinchStart_ = false;
        for (int i = 0; i < tasks.Size(); i++) touchEvents_.AddElement(tasks.ElementAt(i));

        if (last_.action == MotionEvent.ACTION_DOWN || last_.action == MotionEvent.ACTION_MOVE)
        {
            touch_ = true;
        }
        else
        {
            touch_ = false;
            startTouchList_.RemoveAllElements();
            lastTouchList_.RemoveAllElements();
        }
    }

    /// <summary>
    /// The component's last event decides: a positive one means the pointer is still over it and
    /// nothing is added; otherwise leave goes right behind it, or at the end when the component has
    /// no events.
    /// </summary>
    void AddLeaveEvents(Vector<TouchEvent> tasks, TouchPoint point)
    {
        int at = tasks.Size();
        for (int i = 0; i < tasks.Size(); i++)
        {
            TouchEvent evt = tasks.ElementAt(i);
            if (evt.component == null || evt.component.GetKey() != point.key) continue;
            at = evt.IsPositive() ? -1 : i + 1;
        }
        if (at == -1) return;
        TouchComponent? component = GetComponent(point.id, point.value);
        if (component == null) return;

        tasks.InsertElementAt(CreateTouchEvent(TouchEvent.TYPE_LEAVE, component), at);
        if (SearchTouchKey(startTouchList_, component.GetKey()) != -1)
        {
            tasks.InsertElementAt(CreateTouchEvent(TouchEvent.TYPE_LOST, component), at + 1);
        }
    }

    static bool HasPositiveEvent(Vector<TouchEvent> tasks, TouchComponent component)
    {
        for (int i = tasks.Size() - 1; i >= 0; i--)
        {
            TouchEvent evt = tasks.ElementAt(i);
            if (ReferenceEquals(evt.component, component) && evt.IsPositive()) return true;
        }
        return false;
    }

    /// <summary>
    /// Sends one on event per pass for each area under the pointer, also in passes without a new
    /// record.
    /// </summary>
    void AddOnEvents()
    {
        for (int i = 0; i < lastTouchList_.Size(); i++)
        {
            TouchEvent on = CreateTouchEvent(TouchEvent.TYPE_ON, lastTouchList_.ElementAt(i).component!);
            // Cancel events are not positive, so the first positive event is the first after them.
            int at = -1;
            for (int j = 0; j < touchEvents_.Size(); j++)
            {
                if (!touchEvents_.ElementAt(j).IsPositive()) continue;
                at = j + 1;
                break;
            }
            if (at == -1) touchEvents_.AddElement(on);
            else touchEvents_.InsertElementAt(on, at);
        }
    }

    void StampPositions()
    {
        // In a pass without a record the previous one supplies position and speed for the on
        // events of a resting finger.
        MotionEventRecord record = last_.IsEmpty() ? last2_ : last_;
        if (record.IsEmpty()) return;

        int x = LocalX(record.x), y = LocalY(record.y);
        float speedX = 0, speedY = 0;
        // Without elapsed time there is no speed to compute, so it stays 0. Speeds are left in
        // screen units.
        if (record.deltaTime > 0)
        {
            speedX = record.deltaX / record.deltaTime;
            speedY = record.deltaY / record.deltaTime;
        }
        for (int i = 0; i < touchEvents_.Size(); i++)
        {
            TouchEvent evt = touchEvents_.ElementAt(i);
            if (evt.type == TouchEvent.TYPE_CANCEL) continue;
            evt.x = x;
            evt.y = y;
            evt.speedX = speedX;
            evt.speedY = speedY;
        }
    }

    void ReplayQueuedRecords()
    {
        int count = delayNum_;
        for (int i = 0; i < count; i++) OnReceiveTouchEvent(delay_[i]);
        delayNum_ = 0;
    }

    void TakeTouchDown(TouchComponent c)
    {
        touchDownComponentId_ = c.id;
        touchDownTaken_ = true;
    }

    /// <summary>A pass that began a touch notes whether any area took its press; the touch's end clears the note.</summary>
    void NoteWhereTouchWentDown()
    {
        if (!start_.IsEmpty() && start_.action == MotionEvent.ACTION_DOWN) touchDownMissed_ = !touchDownTaken_;
        if (!last_.IsEmpty() && (last_.action == MotionEvent.ACTION_UP || last_.action == MotionEvent.ACTION_CANCEL)) touchDownMissed_ = false;
    }

    /// <summary>Keeps the id of the pressed area through the pass that follows the one that found every finger up.</summary>
    void UpdateTouchDownComponentId()
    {
        if (delayEraseTouchDownComponentId_)
        {
            touchDownComponentId_ = -1;
            delayEraseTouchDownComponentId_ = false;
        }
        else if (touchDownComponentId_ != -1 && InputState.TouchCount == 0 && !InputState.IsMouseButtonHeld(0))
        {
            // Only marks the id; the next pass erases it, so a release handled in between can
            // still be compared with it.
            delayEraseTouchDownComponentId_ = true;
        }
    }

    TouchEvent AddTask(int type, TouchComponent c)
    {
        TouchEvent evt = CreateTouchEvent(type, c);
        taskBuffer_!.AddElement(evt);
        return evt;
    }

    /// <summary>
    /// The right and lower edges are outside: x = 10 with width 20 covers 10 to 29, so adjoining
    /// areas never share a point.
    /// </summary>
    static bool Contains(TouchComponent c, int lx, int ly) => c.x <= lx && lx < c.x + c.width && c.y <= ly && ly < c.y + c.height;

    /// <summary>A screen x in this surface's units: subtracted in single precision, divided in double, truncated.</summary>
    int LocalX(float screenX)
    {
        // With x_ at 10 and a scaleRatio_ of 200, screen x 130 becomes 120 / 2 = 60.
        float d = screenX - x_;
        return (int)(d / (scaleRatio_ / 100.0));
    }

    int LocalY(float screenY)
    {
        float d = screenY - y_;
        return (int)(d / (scaleRatio_ / 100.0));
    }
}
