/// <summary>Classic scroll lists and the paged table: a window of rows that follows the selection.</summary>
public partial class SubForm
{
    const int SCROLL_BAR_W = 3;

    /// <summary>
    /// Returns 0 for an empty list, so callers get a defined selection without SlipList having to
    /// handle a count below one; otherwise the new selection comes from SlipList.KeyScroll.
    /// </summary>
    public int ScrollControl(int num, int showMax, int value)
    {
        if (num < 1) return 0;
        return SlipList.KeyScroll(this, num, showMax, value);
    }

    public void ScrollControl(int num, int showMax) => select_ = ScrollControl(num, showMax, select_);

    public void ScrollUpdate(int num, int showMax, int value) => SlipList.KeyScrollFollow(this, num, showMax, value);

    public void ScrollUpdate(int num, int showMax) => ScrollUpdate(num, showMax, select_);

    public void DrawScroll(Graphics g, int x, int y, int height, int num, int showMax) =>
        DrawScroll(g, x, y, height, num, showMax, GameView.VALUE_SELECT);

    public void DrawScroll(Graphics g, int x, int y, int height, int num, int showMax, int valueType)
    {
        TouchOption opt = TouchOption.Create([num, showMax, valueType]);
        // The margin flag is set only when every row fits the window, that is when showMax is at
        // least num.
        if (showMax >= num) opt.Flag(TouchOption.FLAG_SCROLL_BAR_ADD_MARGIN);
        GameView.AddTouch(g, GameView.ID_VSCROLLBAR, x, y, SCROLL_BAR_W, height, GameView.VALUE_SCROLL, opt);
    }

    public void DrawScroll(Graphics g, int[] wnd, int num, int showMax, int expand) => DrawScroll(g, wnd, num, showMax, expand, scrollValue_);

    /// <summary>
    /// The indicator takes the last row's index as its maximum, hence num - 1: ten rows give a
    /// maximum of 9.
    /// </summary>
    public void DrawScroll(Graphics g, int[] wnd, int num, int showMax, int expand, int value) =>
        DrawWindowScroll(g, wnd, expand, value, num - 1, showMax);

    /// <summary>The indicator beside a window's box.</summary>
    void DrawWindowScroll(Graphics g, int[] wnd, int expand, int value, int maximum, int page)
    {
        int top = wnd[WNDRET_BOX_TOP];
        // The bar starts one point below the box top and loses two points of height, so with
        // expand 0 it keeps a point clear at both ends.
        int h = wnd[WNDRET_BOX_BOTTOM] - top - 2 + expand;
        AppData.GetInstance().DrawVerticalScroll(g, wnd[WNDRET_BOX_RIGHT] + 2, top + 1, SCROLL_BAR_W, h, value, maximum, page);
    }

    public void ScrollControlTable(int num, int showMax)
    {
        if (num < 1)
        {
            select_ = 0;
            page_ = 0;
            return;
        }
        // Rounds the row count up to whole pages: 10 rows at 4 a page give 4 * (13 / 4) = 12
        // slots. Left and right wrap over these slots, not over num, so select_ can be num or more
        // on a part-filled last page.
        int slots = showMax * ((num + showMax - 1) / showMax);
        int row = select_ % showMax;
        Canvas keys = Keys;
        if (keys.CheckKeyRepeat(Canvas.KEY_UP)) row = (showMax + row - 1) % showMax;
        else if (keys.CheckKeyRepeat(Canvas.KEY_DOWN)) row = (row + 1) % showMax;
        else if (keys.CheckKeyRepeat(Canvas.KEY_LEFT)) select_ = (select_ + slots - showMax) % slots;
        else if (keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + showMax) % slots;
        // Joins the start of the selected page to the row. From 9 with 4 a page and 12 slots,
        // right gives 13 % 12 = 1, page 0 and row 1; up and down change only the row and so wrap
        // within the page.
        select_ = select_ / showMax * showMax + row;
        page_ = select_ / showMax;
    }

    public void ScrollUpdateTable(int num, int showMax) => page_ = num < 1 ? 0 : select_ / showMax;

    public void DrawScrollTable(Graphics g, int[] wnd, int num, int showMax, int expand) =>
        DrawWindowScroll(g, wnd, expand, scrollValue_, showMax - 1, showMax);
}
