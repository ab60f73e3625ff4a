/// <summary>The shop form's lists: the cursor and scroll, the camera that follows the cursor, the drag-and-glide touch
/// camera, the touch areas and the scroll indicator, and its command texts.</summary>
public partial class BillingForm
{
    /// <summary>A list of this form has one cell to a row.</summary>
    const int ONE_CELL = 1;

    /// <summary>
    /// The cursor's new position depends only on the list size, the value passed in, div and VH;
    /// showMax and stepH are accepted but not used here. The form itself is not handed over, so the
    /// caller has to store the result.
    /// </summary>
    public int _slipScrollControl(int listSize, int showMax, int stepH, int value, int div, bool VH) =>
        SlipList.Control(listSize, value, div, VH, false);

    public void _slipScrollUpdate(int value, int listSize, int showMax, int step, int div, bool VH) =>
        SlipList.Follow(this, value, listSize, showMax, step, div, VH);

    public int SlipScrollControl(int listSize, int showMax, int stepH) => SlipScrollControl(listSize, showMax, stepH, ONE_CELL);

    /// <summary>
    /// Reads the cursor from select_ and writes the moved one back, so a caller such as the
    /// carry-over dialog can ignore the return value.
    /// </summary>
    public int SlipScrollControl(int listSize, int showMax, int stepH, int div)
    {
        select_ = SlipScrollControl(listSize, showMax, stepH, div, select_);
        return select_;
    }

    /// <summary>
    /// The cursor moves first and the camera then follows the moved value; in the other order the
    /// camera would trail the cursor by one call. select_ is left alone, which lets a caller keep a
    /// cursor of its own.
    /// </summary>
    public int SlipScrollControl(int listSize, int showMax, int stepH, int div, int value)
    {
        value = _slipScrollControl(listSize, showMax, stepH, value, div, true);
        _slipScrollUpdate(value, listSize, showMax, stepH, div, true);
        return value;
    }

    /// <summary>
    /// Makes the camera follow select_ as it stands, without running the cursor step.
    /// </summary>
    public void SlipScrollUpdate(int listSize, int showMax, int stepH) => _slipScrollUpdate(select_, listSize, showMax, stepH, ONE_CELL, true);

    public void SlipScrollUpdate(int value, int listSize, int showMax, int stepH) =>
        _slipScrollUpdate(value, listSize, showMax, stepH, ONE_CELL, true);

    public void SlipScrollUpdate(int value, int listSize, int showMax, int stepH, int div) =>
        _slipScrollUpdate(value, listSize, showMax, stepH, div, true);

    public void ForceUpdateSlipScroll() => SlipList.ForceFollow(this);

    /// <summary>
    /// The first row at the camera's position, with the fraction cut off: camY_ 40 with stepH 16
    /// gives 2. stepH must not be zero.
    /// </summary>
    public int GetSlipScrollValue(int stepH) => (int)(camY_ / stepH);

    /// <summary>
    /// VH true measures along camY_, false along camX_.
    /// </summary>
    public int _getSlipScrollValue(int step, bool VH) => VH ? (int)(camY_ / step) : (int)(camX_ / step);

    /// <summary>
    /// The key-driven counterpart of SlipScrollControl: the cursor that comes back replaces
    /// select_.
    /// </summary>
    public void ScrollControl(int num, int showMax) => select_ = SlipList.KeyScroll(this, num, showMax, select_);

    public void ScrollUpdate(int num, int showMax) => ScrollUpdate(num, showMax, select_);

    public void ScrollUpdate(int num, int showMax, int value) => SlipList.KeyScrollFollow(this, num, showMax, value);

    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax) =>
        AddTouchSlipScroll(g, x, y, w, h, step, num, showMax, ONE_CELL);

    public void AddTouchSlipScroll(Graphics g, int x, int y, int w, int h, int step, int num, int showMax, int div) =>
        SlipList.AddTouchScroll(g, x, y, w, h, step, num, showMax, div);

    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value) => AddTouchSlipClick(g, x, y, w, h, value, false);

    public void AddTouchSlipClick(Graphics g, int x, int y, int w, int h, int value, bool isMark) =>
        SlipList.AddTouchClick(this, g, x, y, w, h, value, isMark);

    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax) =>
        DrawSlipScroll(g, x, y, h, listSize, showMax, select_, scrollValue_, ONE_CELL);

    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus) =>
        DrawSlipScroll(g, x, y, h, listSize, showMax, focus, scrollValue_, ONE_CELL);

    /// <summary>
    /// Focus and scroll come from the caller here, while the shorter overloads fill them from
    /// select_ and scrollValue_.
    /// </summary>
    public void DrawSlipScroll(Graphics g, int x, int y, int h, int listSize, int showMax, int focus, int scroll, int div) =>
        SlipList.DrawIndicator(this, g, x, y, h, listSize, showMax, focus, scroll, div);

    public void OnTouchCamera(int type, int v, TouchEvent e) => SlipList.OnTouchCamera(this, type, v, e);

    /// <summary>
    /// Clamps to the limit kept by the last call that gave one, so a list of another length needs
    /// the three-argument overload first.
    /// </summary>
    public void SetCamera(float x, float y) => SetCamera(x, y, setCameraTmp_);

    /// <summary>Moves the camera within [0, <paramref name="limit"/>] on both axes; the limit is kept for later moves.</summary>
    public void SetCamera(float x, float y, int limit)
    {
        // Stored before the clamps because both read it. With limit 100, x -5 becomes 0 and y 130
        // becomes 100. The upper bound is applied last, so a negative limit would itself become
        // the position.
        setCameraTmp_ = limit;
        camX_ = Math.Min(Math.Max(x, 0), setCameraTmp_);
        camY_ = Math.Min(Math.Max(y, 0), setCameraTmp_);
    }

    public void CameraClick(TouchComponent c, int x, int y)
    {
    }

    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor) =>
        apdat_.DrawCommand(g, str, x, y, anchor, active, margin, cursor, this, loopCounter_);

    /// <summary>
    /// Uses a margin of 1; the overload without an anchor also passes anchor 0.
    /// </summary>
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, bool cursor) =>
        DrawCommand(g, str, x, y, anchor, active, 1, cursor);

    public int[] DrawCommand(Graphics g, string str, int x, int y, bool active, bool cursor) =>
        DrawCommand(g, str, x, y, 0, active, 1, cursor);
}
