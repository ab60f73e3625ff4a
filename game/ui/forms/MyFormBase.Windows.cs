/// <summary>The form's windows: the standard window with the form's offset, page numbers and touchable page arrows, and a
/// layout array from which a screen places its content.</summary>
public partial class MyFormBase
{
    /// <summary>The top of a window's content, below the title plate.</summary>
    const int WINDOW_CONTENT_TOP = 18;
    /// <summary>Page arrows stand this far below the top of the title plate.</summary>
    const int PAGE_ARROW_DOWN = 13;

    public int[] DrawWindow(Graphics g, int width, int height, string title, int sideSpace, int topSpace, int bottomSpace, int flag)
        => DrawWindow(g, width, height, title, sideSpace, topSpace, bottomSpace, 0, flag, 0, -1);

    public int[] DrawWindow(Graphics g, int width, int height, string title, int sideSpace, int topSpace, int bottomSpace, int barArwSpace, int flag)
        => DrawWindow(g, width, height, title, sideSpace, topSpace, bottomSpace, barArwSpace, flag, 0, -1);

    public int[] DrawWindow(Graphics g, int width, int height, string title, int sideSpace, int topSpace, int bottomSpace, int flag, int page, int pageMax)
        => DrawWindow(g, width, height, title, sideSpace, topSpace, bottomSpace, 0, flag, page, pageMax);

    public int[] DrawWindow(Graphics g, int width, int height, string title, int sideSpace, int topSpace, int bottomSpace, int barArwSpace, int flag, int page, int pageMax)
    {
        bool paged = pageMax > 1;
        if (paged)
        {
            title = PagedTitle(title, page, pageMax);
            flag |= WNDFLAG_LEFT_ARW | WNDFLAG_RIGHT_ARW;
        }
        int[] bar = apdat_.DrawWindow(g, width + 2, height, 0, windowDrop_, title, true, false, false);
        if (paged) AddPageArrows(g, bar, width, 18);

        int[] r = drawWindow_tmp ??= new int[WNDRET_BOX_END];
        r[WNDRET_TOP] = WINDOW_CONTENT_TOP;
        r[WNDRET_LEFT] = 0;
        r[WNDRET_RIGHT] = r[WNDRET_LEFT] + width;
        r[WNDRET_BOTTOM] = r[WNDRET_TOP] + height - TITLE_HEIGHT;
        r[WNDRET_WIDTH] = r[WNDRET_RIGHT] - r[WNDRET_LEFT] + 1;
        r[WNDRET_HEIGHT] = r[WNDRET_BOTTOM] - r[WNDRET_TOP] + 1;
        r[WNDRET_BOX_TOP] = r[WNDRET_TOP] + topSpace;
        r[WNDRET_BOX_RIGHT] = r[WNDRET_RIGHT] - sideSpace;
        r[WNDRET_BOX_BOTTOM] = r[WNDRET_BOTTOM] - bottomSpace;
        r[WNDRET_BOX_LEFT] = r[WNDRET_LEFT] + sideSpace;
        r[WNDRET_BOX_WIDTH] = r[WNDRET_BOX_RIGHT] - r[WNDRET_BOX_LEFT] + 1;
        r[WNDRET_BOX_HEIGHT] = r[WNDRET_BOX_BOTTOM] - r[WNDRET_BOX_TOP] + 1;
        if (Check(flag, WNDFLAG_BOX)) apdat_.DrawBoxOrignal(g, r[WNDRET_BOX_LEFT], r[WNDRET_BOX_TOP], r[WNDRET_BOX_RIGHT], r[WNDRET_BOX_BOTTOM]);
        return r;
    }

    public void DrawWindow(Graphics g, int width, int height, int addX, int addY, string title)
        => DrawWindow(g, width, height, addX, addY, title, 0, 0, true, false, true);

    public void DrawWindow(Graphics g, int width, int height, int addX, int addY, string title, int page, int pageMax)
        => DrawWindow(g, width, height, addX, addY, title, page, pageMax, true, false, true);

    public void DrawWindow(Graphics g, int width, int height, int addX, int addY, string title, int page, int pageMax, bool origin)
        => DrawWindow(g, width, height, addX, addY, title, page, pageMax, origin, false, true);

    public void DrawWindow(Graphics g, int width, int height, int addX, int addY, string title, int page, int pageMax, bool origin, bool front)
        => DrawWindow(g, width, height, addX, addY, title, page, pageMax, origin, false, front);

    public void DrawWindow(Graphics g, int width, int height, int addX, int addY, string title, int page, int pageMax, bool origin, bool titleBarUp, bool front)
    {
        bool paged = pageMax > 1;
        if (paged) title = PagedTitle(title, page, pageMax);
        int[] bar = apdat_.DrawWindow(g, width, height, addX + windowAddX_, addY + windowAddY_, title, origin, titleBarUp, front);
        if (paged && front && apdat_.IsTopForm(this)) AddPageArrows(g, bar, width, 15);
    }

    public void DrawWindowBase(Graphics g, int width, int height, int addX, int addY, string title, int titleBarOffY, bool front)
    {
        apdat_.DrawWindowBase(g, width, height, addX + windowAddX_, addY + windowAddY_, title, titleBarOffY, front);
    }

    static string PagedTitle(string title, int page, int pageMax)
        => title + " " + (page + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/" + pageMax.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The two page arrows on the title plate; both step one point inward and back every 20 frames.</summary>
    void AddPageArrows(Graphics g, int[] bar, int width, int leftX)
    {
        int s = draw_ / 20 % 2;
        int y = bar[1] + PAGE_ARROW_DOWN;
        Seb arrow = apdat_.resCom_.seb[AppData.RESCOM_SEB_SCROLL_ARROW];
        GameView.AddTouch(g, GameView.ID_DLGPAGE, leftX + s, y, arrow, 0, Canvas.KEYID_LEFT);
        GameView.AddTouch(g, GameView.ID_DLGPAGE, width - 19 - s, y, arrow, 1, Canvas.KEYID_RIGHT);
    }

    /// <summary>The bottom form of the stack is the game form, whose top bar a form over it stands below.</summary>
    protected static bool IsOverGameForm()
    {
        FormManager formMan = FormManager.GetInstance();
        return apdat_.frmGame_ != null && formMan.GetFormsNum() > 0 && formMan.GetForm(0) == apdat_.frmGame_;
    }

    /// <summary>How far a window centred in the view moves down to stand in the middle of the room under the game form's top
    /// bar; 0 when no bar is over the view or a fitted drawing already has only that room.</summary>
    protected static int BarDrop() => IsOverGameForm() && !GameView.GetInstance().IsFitting() ? GameForm.VIEW_Y / 2 : 0;

    /// <summary>Starts drawing fitted below the game form's top bar when this form is over the game form and the view is
    /// too short for its windows; true when <see cref="GameView.EndFitted"/> must follow.</summary>
    protected bool BeginFittedBelowTopBar(Graphics g) => IsOverGameForm() && view_.BeginFitted(g, GameForm.VIEW_Y);

    /// <summary>How far to move a window that the view centres when the view is too short for it and for what hangs
    /// above and below it: the two ends then lose, or keep, the same room. 0 when both ends are at least
    /// <paramref name="margin"/> inside the view.</summary>
    public static int ShortViewDrop(int above, int height, int below, int margin)
    {
        int y = (AppData.ViewHeight() - height) / 2;
        int top = y - above;
        int bottom = AppData.ViewHeight() - (y + height + below);
        if (top >= margin && bottom >= margin) return 0;
        return (bottom - top) / 2;
    }

    /// <summary>How far the standard window is moved down from the middle of the view; set only while
    /// <see cref="DrawDropped"/> draws.</summary>
    int windowDrop_;

    /// <summary>Draws with the standard window, its frame, box and content, <paramref name="drop"/> points lower.</summary>
    public void DrawDropped(Graphics g, int drop, Action<Graphics> draw)
    {
        windowDrop_ = drop;
        try
        {
            draw(g);
        }
        finally
        {
            windowDrop_ = 0;
        }
    }

    public static void DrawMiniBox(Graphics g, int x, int y, int width)
    {
        Lib.DrawWide(g, AppData.GetInstance().resWindow_, AppData.RESWINDOW_SEB_MINI_BOX, x, y, width);
    }

    public static void DrawMiniBox(Graphics g, int x, int y, int width, string title, int color)
    {
        DrawMiniBox(g, x, y, width);
        int textY = AppData.isTH() ? y + 2 : y + 4;
        TextLayout.Draw(g, title, x + 3, textY, width - 6, 12, color, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    public static int GetBoxHeaderY(int boxTop) => boxTop - 16;

    public static int GetBoxFooterY(int boxBottom) => boxBottom + 4;

    public static void DrawStringShadow(Graphics g, string str, int x, int y) => DrawStringShadow(g, str, x, y, Graphics.ANCHOR_TOP | Graphics.ANCHOR_LEFT);

    public static void DrawStringShadow(Graphics g, string str, int x, int y, int anchor)
    {
        int color = g.GetColor();
        g.SetColor(0, 0, 0);
        g.DrawString(str, x + 1, y + 1, anchor);
        g.SetColor(color);
        g.DrawString(str, x, y, anchor);
    }
}
