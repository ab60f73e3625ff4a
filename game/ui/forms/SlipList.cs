/// <summary>The scroll-list machinery that the menu form and the shop form share: the cursor keys, the camera that follows
/// the cursor, the drag-and-glide touch camera, the drag and tap areas, the scroll indicator and the keyed scroll.</summary>
public static class SlipList
{
    /// <summary>"No previous value": the next follow recomputes the camera.</summary>
    public const int NO_PREVIOUS = int.MaxValue;
    /// <summary>A drag area that has left the list still covers this much of the plane.</summary>
    const int DRAG_OUTSIDE_X = -1000;
    const int DRAG_OUTSIDE_W = 2000;
    const int SLIP_SCROLL_BAR_W = 4;
    const int DRAG_POINTS = 5;
    /// <summary>A drag of at most this many points still lets the row under the finger take the tap.</summary>
    const int TAP_SLOP = 3;
    const float GLIDE_SLOWING = 1.25f;
    const float GLIDE_STOP = 0.5f;

    static Canvas Keys => Canvas.GetInstance();

    /// <summary>The cursor after this frame's keys. Up and down (left and right in a horizontal list) move by a row and wrap;
    /// with several cells to a row the cross keys move within it.</summary>
    /// <param name="keepInList">Also keep the cursor on a row of the list; without it a cursor past the end stays there.</param>
    public static int Control(int listSize, int value, int div, bool VH, bool keepInList)
    {
        Canvas keys = Keys;
        int backAcross = VH ? Canvas.KEY_LEFT : Canvas.KEY_UP;
        int foreAcross = VH ? Canvas.KEY_RIGHT : Canvas.KEY_DOWN;
        int backAlong = VH ? Canvas.KEY_UP : Canvas.KEY_LEFT;
        int foreAlong = VH ? Canvas.KEY_DOWN : Canvas.KEY_RIGHT;
        bool back = div > 1 && keys.CheckKeyRepeat(backAcross);
        bool fore = div > 1 && keys.CheckKeyRepeat(foreAcross);
        if (back || fore)
        {
            int h = value % div;
            int lineBase = div * (value / div);
            if (back) h = (div + h - 1) % div;
            if (fore) h = (div + h + 1) % div;
            value = lineBase + h;
            if (keepInList) value = Math.Min(value, listSize - 1);
        }
        else if (keys.CheckKeyRepeat(backAlong))
        {
            value -= div;
            if (value < 0) value = listSize - 1;
        }
        else if (keys.CheckKeyRepeat(foreAlong))
        {
            value += div;
            if (value >= listSize) value = 0;
        }
        if (!keepInList) return value;
        return Math.Max(Math.Min(value, listSize - 1), listSize < 1 ? -1 : 0);
    }

    /// <summary>The camera follows the cursor row <paramref name="value"/> when it or the list has changed; between cursor
    /// moves it stays where a drag left it.</summary>
    public static void Follow(ISlipListForm form, int value, int listSize, int showMax, int step, int div, bool VH)
    {
        int line = value / div;
        float cam = VH ? form.SlipCamY : form.SlipCamX;
        if (line == form.SlipFollowValue && listSize == form.SlipFollowSize)
        {
            form.SlipScrollValue = div * (int)(cam / step);
            return;
        }
        int start = form.SlipScrollValue;
        if (listSize != form.SlipFollowSize)
        {
            start = 0;
            cam = 0;
        }
        form.SlipFollowValue = line;
        form.SlipFollowSize = listSize;
        int first = start / div;
        if (line < first) cam = step * line;
        else if (line - first >= showMax / div) cam = step * ((value + div - showMax) / div);
        if (cam < 0) cam = 0;
        if (VH) form.SlipCamY = cam;
        else form.SlipCamX = cam;
        form.SlipScrollValue = div * (int)(cam / step);
    }

    /// <summary>Makes the next follow recompute the camera.</summary>
    public static void ForceFollow(ISlipListForm form)
    {
        form.SlipFollowValue = NO_PREVIOUS;
        form.SlipFollowSize = NO_PREVIOUS;
    }

    /// <summary>The list's drag area; while a camera touch that began here goes on it covers the whole plane.</summary>
    public static void AddTouchScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax, int div)
    {
        int limit = Math.Max(0, step * ((num + div - showMax) / div));
        if (GameView.GetInstance().CheckFirstTouch(GameView.ID_CAMERA))
        {
            TouchOption opt = TouchOption.Drag(1, 1).Flag(TouchOption.FLAG_CANCEL_SCREEN_LIMIT);
            GameView.AddTouch(g, GameView.ID_CAMERA, DRAG_OUTSIDE_X, DRAG_OUTSIDE_X, DRAG_OUTSIDE_W, DRAG_OUTSIDE_W, limit, opt);
        }
        else
        {
            GameView.AddTouch(g, GameView.ID_CAMERA, x, y, w, h, limit, TouchOption.Drag(1, 1));
        }
    }

    /// <summary>A row's tap area, cut to the clip; none while a drag has cancelled the taps. With <paramref name="isMark"/>
    /// the first tap only marks the row and a second confirms it.</summary>
    public static void AddTouchClick(ISlipListForm form, Graphics g, int x, int y, int w, int h, int value, bool isMark)
    {
        if (form.SlipTapsCancelled) return;
        int[] area = Lib.ClipArea(g, x, y, w, h);
        if (area == null) return;
        int flag = TouchOption.FLAG_THROUGH | (isMark ? TouchOption.FLAG_MARKER : 0);
        GameView.AddTouch(g, GameView.ID_DRUG_CLICK, area[0], area[1], area[2], area[3], value, TouchOption.Create(flag));
    }

    /// <summary>The scroll indicator, lit while a camera drag goes on or just after the cursor has moved.</summary>
    public static void DrawIndicator(ISlipListForm form, Graphics g, int x, int y, int h, int listSize, int showMax, int focus, int scroll, int div)
    {
        bool touched = GameView.GetInstance().CheckFirstTouch(GameView.ID_CAMERA) || focus != form.SlipDrawnFocus;
        form.SlipDrawnFocus = focus;
        AppData.DrawSlipScroll(g, x, y, SLIP_SCROLL_BAR_W, h, scroll / div, listSize / div, showMax / div, touched);
    }

    /// <summary>A touch on a camera area, by its event type; <paramref name="limit"/> is the area's largest offset.</summary>
    public static void OnTouchCamera(ISlipListForm form, int type, int limit, TouchEvent e)
    {
        switch (type)
        {
            case TouchEvent.TYPE_DOWN:
                form.SlipDragPoints.RemoveAllElements();
                form.SlipSpeed.Set(0, 0, 0);
                form.SlipDragging = true;
                form.SlipDragStart = [e.x, e.y];
                form.SlipTapsCancelled = false;
                break;
            case TouchEvent.TYPE_UP:
                if (form.SlipDragPoints.Size() > 0 && form.SlipDragging)
                {
                    var last = (int[])form.SlipDragPoints.ElementAt(0);
                    form.SlipSpeed.Set(e.dx - last[0], 0, e.dy - last[1]);
                    form.SlipRemainder.Set(0, 0, 0);
                }
                form.SlipDragging = false;
                form.SlipDragStart = null;
                form.SlipTapsCancelled = false;
                break;
            case TouchEvent.TYPE_GRID_DRAG:
                Drag(form, limit, e);
                break;
        }
    }

    static void Drag(ISlipListForm form, int limit, TouchEvent e)
    {
        if (form.SlipDragging)
        {
            form.SetCamera(form.SlipCamX - e.dx, form.SlipCamY - e.dy, limit);
            int[] start = form.SlipDragStart;
            if (!form.SlipTapsCancelled && start != null)
            {
                long ddx = e.x - start[0];
                long ddy = e.y - start[1];
                if ((long)Math.Sqrt(ddx * ddx + ddy * ddy) > TAP_SLOP) form.SlipTapsCancelled = true;
            }
        }
        RecordDragPoint(form.SlipDragPoints, e.dx, e.dy);
    }

    /// <summary>Keeps the latest drag points first, at most five, reusing the oldest.</summary>
    static void RecordDragPoint(FastVector points, int dx, int dy)
    {
        int[] point;
        if (points.Size() >= DRAG_POINTS)
        {
            point = (int[])points.LastElement();
            points.RemoveElementAt(points.Size() - 1);
        }
        else
        {
            point = new int[2];
        }
        point[0] = dx;
        point[1] = dy;
        points.InsertElementAt(point, 0);
    }

    /// <summary>After a drag is released the camera glides on, slowing by a quarter each frame until it stops.</summary>
    public static void Glide(ISlipListForm form)
    {
        Vector3D speed = form.SlipSpeed;
        if (speed.x_ == 0 && speed.z_ == 0) return;
        Vector3D rest = form.SlipRemainder;
        rest.Set(rest.x_ + speed.x_, rest.y_ + speed.y_, rest.z_ + speed.z_);
        speed.Set(speed.x_ / GLIDE_SLOWING, speed.y_ / GLIDE_SLOWING, speed.z_ / GLIDE_SLOWING);
        if (Math.Abs(speed.x_) < GLIDE_STOP) speed.x_ = 0;
        if (Math.Abs(speed.z_) < GLIDE_STOP) speed.z_ = 0;
        int ix = (int)rest.x_;
        int iz = (int)rest.z_;
        rest.x_ -= ix;
        rest.z_ -= iz;
        form.SetCamera(form.SlipCamX + ix, form.SlipCamY + iz, form.SlipCameraLimit);
    }

    /// <summary>The keyed scroll without a camera: up and down move the cursor with wrap-around.</summary>
    public static int KeyScroll(ISlipListForm form, int num, int showMax, int value)
    {
        if (num < 1) return value;
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP)) value = (num + value - 1) % num;
        else if (Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) value = (value + 1) % num;
        KeyScrollFollow(form, num, showMax, value);
        return value;
    }

    /// <summary>The first visible row follows <paramref name="value"/>; the window stays full at the end of the list.</summary>
    public static void KeyScrollFollow(ISlipListForm form, int num, int showMax, int value)
    {
        if (num < 1) return;
        ref int scroll = ref form.SlipScrollValue;
        if (value >= scroll + showMax) scroll = value - showMax + 1;
        if (value < scroll) scroll = value;
        if (scroll >= 1 && scroll + showMax > num) scroll = Math.Max(0, num - showMax);
    }
}
