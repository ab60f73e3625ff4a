/// <summary>Slip-scroll lists: key control of the selection, a camera that follows it, drag and tap areas and the indicators.</summary>
public partial class SubForm
{
    const int HORIZONTALL_SCROLL_BAR_H = 5;

    static Canvas Keys => Canvas.GetInstance();

    /// <summary>
    /// These members hand SlipList references to the form's own fields, so whatever it assigns is
    /// at once the state that the drawing and touch code of the form reads. That lets the list
    /// logic live outside the form without copying values back.
    /// </summary>
    ref int ISlipListForm.SlipSelect => ref select_;
    ref int ISlipListForm.SlipScrollValue => ref scrollValue_;
    ref float ISlipListForm.SlipCamX => ref camX_;
    ref float ISlipListForm.SlipCamY => ref camY_;
    ref int ISlipListForm.SlipCameraLimit => ref setCameraTmp_;
    ref int ISlipListForm.SlipDrawnFocus => ref drawSlipScrollTmp_;
    ref int ISlipListForm.SlipFollowValue => ref _slipScrollUpdateValueTmp_;
    ref int ISlipListForm.SlipFollowSize => ref _slipScrollUpdateSizeTmp_;
    /// <summary>
    /// The speed, remainder and drag points are returned as the objects currently held.
    /// ResetSlipCameraValue replaces these objects, so a reference kept across a reset would point
    /// at state the form no longer uses.
    /// </summary>
    Vector3D ISlipListForm.SlipSpeed => touchCameraSpeed_;
    Vector3D ISlipListForm.SlipRemainder => touchCameraDecimal_;
    FastVector ISlipListForm.SlipDragPoints => touchCameraPoint_;
    ref bool ISlipListForm.SlipDragging => ref touchDragCamera_;
    ref int[] ISlipListForm.SlipDragStart => ref touchDrugStart_;
    ref bool ISlipListForm.SlipTapsCancelled => ref touchCommandCnacel_;

    public int SlipScrollControl(int listSize, int showMax, int stepH) => SlipScrollControl(listSize, showMax, stepH, 1);

    /// <summary>
    /// Works on select_ and stores the result there; the overload with a value parameter leaves
    /// select_ alone, for lists whose cursor is kept in another field.
    /// </summary>
    public int SlipScrollControl(int listSize, int showMax, int stepH, int div)
    {
        select_ = SlipScrollControl(listSize, showMax, stepH, div, select_);
        return select_;
    }

    public int SlipScrollControl(int listSize, int showMax, int stepH, int div, int value)
    {
        // Keys are applied first and the camera follows second, so that the camera gets the
        // selection of this frame. In the reverse order it would chase the previous one.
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

    /// <summary>
    /// The same two steps as the vertical version, with the axis flag false so that the camera
    /// moves along x; the step is then a column width.
    /// </summary>
    public int SlipHorizontallScrollControl(int listSize, int showMax, int stepW, int div, int value)
    {
        value = _slipScrollControl(listSize, showMax, stepW, value, div, false);
        _slipScrollUpdate(value, listSize, showMax, stepW, div, false);
        return value;
    }

    /// <summary>
    /// Runs only the follow step and reads no keys, for a selection that was set by code and not by
    /// the player.
    /// </summary>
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

    public void ForceUpdateSlipScroll() => SlipList.ForceFollow(this);

    /// <summary>
    /// Clears the motion and any drag in progress but leaves camX_, camY_ and scrollValue_ as they
    /// are. Callers that switch to another list, such as SetBuildCategory, reset the position
    /// themselves.
    /// </summary>
    public void ResetSlipCameraValue()
    {
        touchCameraSpeed_ = new Vector3D();
        touchCameraDecimal_ = new Vector3D();
        touchCameraPoint_ = new FastVector();
        touchDragCamera_ = false;
        touchDrugStart_ = null;
    }

    /// <summary>
    /// The camera position is a float, so the division keeps its fraction until the cast drops it:
    /// a camera at 50 with steps of 20 gives 2.5 and so row 2. The step must not be zero.
    /// </summary>
    public int GetSlipScrollValue(int stepH) => (int)(camY_ / stepH);

    public int GetSlipHorizontallScrollValue(int stepW) => (int)(camX_ / stepW);

    /// <summary>
    /// VH picks the axis: true reads the vertical camera, false the horizontal one.
    /// </summary>
    int _getSlipScrollValue(int step, bool VH) => VH ? (int)(camY_ / step) : (int)(camX_ / step);

    /// <summary>
    /// The key step depends only on the list size, the current value and div; showMax and step are
    /// accepted so that the call mirrors the follow step, but they have no effect here.
    /// </summary>
    int _slipScrollControl(int listSize, int showMax, int step, int value, int div, bool VH) =>
        SlipList.Control(listSize, value, div, VH, true);

    /// <summary>
    /// Takes the form itself because following the selection changes the camera and scroll fields,
    /// which SlipList reaches through the interface members above.
    /// </summary>
    void _slipScrollUpdate(int value, int listSize, int showMax, int step, int div, bool VH) =>
        SlipList.Follow(this, value, listSize, showMax, step, div, VH);

    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax) =>
        AddTouchSlipScroll(g, x, y, w, h, step, num, showMax, 1);

    /// <summary>
    /// The drag area is registered without the form, while the tap areas of AddTouchSlipClick are
    /// given it.
    /// </summary>
    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax, int div) =>
        SlipList.AddTouchScroll(g, x, y, w, h, step, num, showMax, div);

    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value) => AddTouchSlipClick(g, x, y, w, h, value, false);

    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value, bool isMark) =>
        SlipList.AddTouchClick(this, g, x, y, w, h, value, isMark);

    /// <summary>
    /// Uses the form's own cursor and scroll position with a div of 1; a list that keeps its cursor
    /// elsewhere has to pass focus to one of the longer overloads.
    /// </summary>
    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax) =>
        DrawSlipScroll(g, x, y, h, listSize, showMax, select_, scrollValue_, 1);

    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus) =>
        DrawSlipScroll(g, x, y, h, listSize, showMax, focus, scrollValue_, 1);

    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus, int scroll, int div) =>
        SlipList.DrawIndicator(this, g, x, y, h, listSize, showMax, focus, scroll, div);

    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax) =>
        DrawHorizontallScroll(g, x, y, w, listSize, showMax, select_, scrollValue_, 1);

    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax, int div) =>
        DrawHorizontallScroll(g, x, y, w, listSize, showMax, select_, scrollValue_, div);

    /// <summary>
    /// Scroll, size and window are divided by div, so the bar counts lines and not entries: 12
    /// entries with div 3 make 4 lines. The integer division drops an incomplete last line, so
    /// callers with one must round listSize up beforehand.
    /// </summary>
    public void DrawHorizontallScroll(Graphics g, int x, int y, int w, int listSize, int showMax, int focus, int scroll, int div)
    {
        // Counts as touched while the camera area reports a first touch, or when the focus differs
        // from that of the last draw. The comparison has to come before the next line stores the
        // new focus, or a change would never be noticed.
        bool touched = GameView.GetInstance().CheckFirstTouch(GameView.ID_CAMERA) || focus != drawHorizontallScrollTmp_;
        drawHorizontallScrollTmp_ = focus;
        AppData.DrawHorizontallScroll(g, x, y, w, HORIZONTALL_SCROLL_BAR_H, scroll / div, listSize / div, showMax / div, touched);
    }
}
