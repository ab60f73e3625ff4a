/// <summary>Slip-scroll lists: key control of the selection, a camera that follows it, drag and tap areas and the indicators.</summary>
public partial class SubForm
{
    /// <summary>A drag area that has left the list still covers this much of the plane.</summary>
    const int DRAG_OUTSIDE_X = -1000;
    const int DRAG_OUTSIDE_W = 2000;
    const int SLIP_SCROLL_BAR_W = 4;
    const int HORIZONTALL_SCROLL_BAR_H = 5;

    static Canvas Keys => Canvas.GetInstance();

    public int SlipScrollControl(int listSize, int showMax, int stepH) => SlipScrollControl(listSize, showMax, stepH, 1);

    public int SlipScrollControl(int listSize, int showMax, int stepH, int div)
    {
        select_ = SlipScrollControl(listSize, showMax, stepH, div, select_);
        return select_;
    }

    public int SlipScrollControl(int listSize, int showMax, int stepH, int div, int value)
    {
        value = _slipScrollControl(listSize, showMax, stepH, value, div, true);
        _slipScrollUpdate(value, listSize, showMax, stepH, div, true);
        return value;
    }

    public int SlipHorizontallScrollControl(int listSize, int showMax, int stepW) =>
        SlipHorizontallScrollControl(listSize, showMax, stepW, 1);

    public int SlipHorizontallScrollControl(int listSize, int showMax, int stepW, int div)
    {
        select_ = SlipHorizontallScrollControl(listSize, showMax, stepW, div, select_);
        return select_;
    }

    public int SlipHorizontallScrollControl(int listSize, int showMax, int stepW, int div, int value)
    {
        value = _slipScrollControl(listSize, showMax, stepW, value, div, false);
        _slipScrollUpdate(value, listSize, showMax, stepW, div, false);
        return value;
    }

    public void SlipScrollUpdate(int listSize, int showMax, int stepH) => _slipScrollUpdate(select_, listSize, showMax, stepH, 1, true);

    public void SlipScrollUpdate(int value, int listSize, int showMax, int stepH) =>
        _slipScrollUpdate(value, listSize, showMax, stepH, 1, true);

    public void SlipScrollUpdate(int value, int listSize, int showMax, int stepH, int div) =>
        _slipScrollUpdate(value, listSize, showMax, stepH, div, true);

    public void SlipHorizontallScrollUpdate(int listSize, int showMax, int stepW) =>
        _slipScrollUpdate(select_, listSize, showMax, stepW, 1, false);

    public void SlipHorizontallScrollUpdate(int listSize, int showMax, int stepW, int div) =>
        _slipScrollUpdate(select_, listSize, showMax, stepW, div, false);

    public void SlipHorizontallScrollUpdate(int value, int listSize, int showMax, int stepW, int div) =>
        _slipScrollUpdate(value, listSize, showMax, stepW, div, false);

    public void ForceUpdateSlipScroll()
    {
        _slipScrollUpdateValueTmp_ = NO_PREVIOUS;
        _slipScrollUpdateSizeTmp_ = NO_PREVIOUS;
    }

    public void ResetSlipCameraValue()
    {
        touchCameraSpeed_ = new Vector3D();
        touchCameraDecimal_ = new Vector3D();
        touchCameraPoint_ = new FastVector();
        touchDragCamera_ = false;
        touchDrugStart_ = null;
    }

    public int GetSlipScrollValue(int stepH) => (int)(camY_ / stepH);

    public int GetSlipHorizontallScrollValue(int stepW) => (int)(camX_ / stepW);

    int _getSlipScrollValue(int step, bool VH) => VH ? (int)(camY_ / step) : (int)(camX_ / step);

    int _slipScrollControl(int listSize, int showMax, int step, int value, int div, bool VH)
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
            value = Math.Min(lineBase + h, listSize - 1);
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
        return Math.Max(Math.Min(value, listSize - 1), listSize < 1 ? -1 : 0);
    }

    void _slipScrollUpdate(int value, int listSize, int showMax, int step, int div, bool VH)
    {
        int line = value / div;
        float cam = VH ? camY_ : camX_;
        if (line == _slipScrollUpdateValueTmp_ && listSize == _slipScrollUpdateSizeTmp_)
        {
            scrollValue_ = div * (int)(cam / step);
            return;
        }
        int start = scrollValue_;
        if (listSize != _slipScrollUpdateSizeTmp_)
        {
            start = 0;
            cam = 0;
        }
        _slipScrollUpdateValueTmp_ = line;
        _slipScrollUpdateSizeTmp_ = listSize;
        int first = start / div;
        if (line < first) cam = step * line;
        else if (line - first >= showMax / div) cam = step * ((value + div - showMax) / div);
        if (cam < 0) cam = 0;
        if (VH) camY_ = cam;
        else camX_ = cam;
        scrollValue_ = div * (int)(cam / step);
    }

    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax) =>
        AddTouchSlipScroll(g, x, y, w, h, step, num, showMax, 1);

    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax, int div)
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

    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value) => AddTouchSlipClick(g, x, y, w, h, value, false);

    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value, bool isMark)
    {
        if (touchCommandCnacel_) return;
        int[] area = Lib.ClipArea(g, x, y, w, h);
        if (area == null) return;
        int flag = TouchOption.FLAG_THROUGH | (isMark ? TouchOption.FLAG_MARKER : 0);
        GameView.AddTouch(g, GameView.ID_DRUG_CLICK, area[0], area[1], area[2], area[3], value, TouchOption.Create(flag));
    }

    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax) =>
        DrawSlipScroll(g, x, y, h, listSize, showMax, select_, scrollValue_, 1);

    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus) =>
        DrawSlipScroll(g, x, y, h, listSize, showMax, focus, scrollValue_, 1);

    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus, int scroll, int div)
    {
        bool touched = GameView.GetInstance().CheckFirstTouch(GameView.ID_CAMERA) || focus != drawSlipScrollTmp_;
        drawSlipScrollTmp_ = focus;
        AppData.DrawSlipScroll(g, x, y, SLIP_SCROLL_BAR_W, h, scroll / div, listSize / div, showMax / div, touched);
    }

    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax) =>
        DrawHorizontallScroll(g, x, y, w, listSize, showMax, select_, scrollValue_, 1);

    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax, int div) =>
        DrawHorizontallScroll(g, x, y, w, listSize, showMax, select_, scrollValue_, div);

    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax, int focus, int scroll, int div)
    {
        bool touched = GameView.GetInstance().CheckFirstTouch(GameView.ID_CAMERA) || focus != drawHorizontallScrollTmp_;
        drawHorizontallScrollTmp_ = focus;
        AppData.DrawHorizontallScroll(g, x, y, w, HORIZONTALL_SCROLL_BAR_H, scroll / div, listSize / div, showMax / div, touched);
    }
}
