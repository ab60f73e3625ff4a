/// <summary>The map-select panel: its strip, buttons, enemy badge and occupancy panel.</summary>
public partial class GameForm
{
    const int STRIP_COLOR = unchecked((int)0xFF009DEC);
    const int STRIP_LINE = unchecked((int)0xFF8BCDEC);
    const int BUTTON_OUTLINE = unchecked((int)0xFFE7ECFA);
    const int BUTTON_INNER = unchecked((int)0xFF607573);
    const int BUTTON_BROWN = unchecked((int)0xFFAD9868);
    const int BUTTON_BLUE = unchecked((int)0xFF34B3EC);
    const int PANEL_OUTLINE = unchecked((int)0xFF607FB7);
    const int PANEL_INNER = unchecked((int)0xFFD3F1FE);
    const int PANEL_FILL = unchecked((int)0xFF4CBCE4);
    static readonly int[] FOCUS_RING = [unchecked((int)0xFF44FFC3), unchecked((int)0xFF77FFF9), unchecked((int)0xFF77FFF9), unchecked((int)0xFF44FFC3), unchecked((int)0xFFB2FFFB)];
    const int FADED = 64;
    /// <summary>
    /// The INFO_ constants index the columns of a mapSelectInfoList row, so they must change
    /// together with that table's layout.
    /// </summary>
    const int INFO_KIND = 0;
    const int INFO_ICON_Y = 1;
    const int INFO_HEIGHT = 2;
    const int INFO_FRAME = 3;
    const int INFO_BROWN = 4;

    /// <summary>
    /// Returns 0 while the panel is not shown, otherwise the column's right edge. The clip cuts off
    /// whatever still lies left of the view while the column slides in.
    /// </summary>
    public int DrawMapSelect(Graphics g)
    {
        if (state_ != STATE_MAP_SELECT) return 0;
        g.ClipRect(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, true);
        int pad = view_.GetSidePadX();
        // With the focus slide at its full 9 points, the outer ring ends at x + 9 + 14 + 69 = x +
        // 92, just inside the edge at x + 94 that MapSelectRight gives.
        _drawMapSelect(g, mapSelectPosX_ + pad - 94, 0, view_.GetGameHeight() - view_.GetSideSoftHeight(false) - VIEW_Y);
        g.ClearClip();
        return MapSelectRight();
    }

    /// <summary>The right edge of the views' column as it stands or slides in at the view's left.</summary>
    internal int MapSelectRight() => mapSelectPosX_ + view_.GetSidePadX();

    /// <summary>The deck's boarders badge beside the views' column as the last frame drew it, in screen points.</summary>
    (int Left, int Top, int Right, int Bottom) enemyBadgeDrawn_;

    /// <summary>
    /// Stacks one button per entry of GetMapChangeList and keeps two heights for what is drawn
    /// after them: d for the enemy badge, e for the focus rings. mapSelectFocus_ must be an index
    /// into that list, which has five entries in port and four elsewhere. h only centres the
    /// buttons, while the strip takes the whole game height.
    /// </summary>
    void _drawMapSelect(Graphics g, int x, int y, int h)
    {
        int gh = view_.GetGameHeight();
        DrawStrip(g, x, y, gh);
        int[] list = GetMapChangeList();
        bool home = list[mapSelectFocus_] == -1;
        if (home) mapSelectDialog_?.Draw(g, false);
        int slide = Graph.Easing(0, 9, 4, mapSelectFocusFrame_, 100);
        int total = list.Length == 5 ? 188 : 140;
        int gap = (gh - view_.GetSideSoftHeight(false)) / 24;
        // With h at 240, five buttons start (240 - 188) / 2 + 4 = 30 points below VIEW_Y and four
        // start 54 below it.
        int yy = VIEW_Y + (h - total) / 2 + 4;
        int d = 0, e = 0;
        for (int i = 0; i < list.Length; i++)
        {
            // List and table are matched by position alone: row i must describe entry i.
            int[] row = mapSelectInfoList[i];
            int height = row[INFO_HEIGHT];
            bool focused = i == mapSelectFocus_;
            // While the destinations entry is focused, the other buttons turn faint so that its
            // dialog stands out.
            bool faded = home && row[INFO_KIND] != MAP_CHANGE_HOME_ISLAND;
            if (faded) Lib.SetAlpha(g, FADED);
            int bx = x + 17 + (focused ? slide : 0);
            g.SetColor(BUTTON_OUTLINE);
            g.DrawRect(bx, yy, 63, height - 1);
            g.SetColor(BUTTON_INNER);
            g.DrawRect(bx + 1, yy + 1, 61, height - 3);
            g.SetColor(row[INFO_BROWN] == 1 ? BUTTON_BROWN : BUTTON_BLUE);
            g.FillRect(bx + 2, yy + 2, 60, height - 4);
            apdat_.resGame_.DrawSeb(g, bx + 2, yy + row[INFO_ICON_Y] + 2, AppData.RESGAME_SEB_MAP_CHANGE, row[INFO_FRAME]);
            if (faded) Lib.ClearAlpha(g);
            if (!focused) Lib.FillAlpha(g, true, BLACK, bx, yy, 64, height, FADED);
            // The touch value carries the row's position in the list, not its storey number, so
            // VALUE_SHIP_STOREY must leave the low bits that hold i clear.
            GameView.AddTouch(g, GameView.ID_DLGSEL, bx, yy, 64, height, GameView.VALUE_SHIP_STOREY | i);
            if (row[INFO_KIND] == MAP_CHANGE_DECK_MAP) d = yy + 4;
            if (focused) e = yy;
            yy += height + gap;
        }
        int fh = mapSelectInfoList[mapSelectFocus_][INFO_HEIGHT];
        // The rings follow the loop because they reach 3 points beyond the button, where the next
        // button's drawing could cover them.
        DrawFocusRings(g, x + slide + 14, e, fh);
        // The arrows move apart by one point and back every 12 counts. Under another form they are
        // left out and the 70-point-wide ring area is darkened instead.
        if (apdat_.IsTopForm(this))
        {
            int bob = loopCounter_ / 12 % 2;
            apdat_.resCom_.DrawSeb(g, x + slide + 28, e - 4 - bob, AppData.RESCOM_SEB_SCROLL_ARROW, 2);
            apdat_.resCom_.DrawSeb(g, x + slide + 28, e + fh + 4 + bob, AppData.RESCOM_SEB_SCROLL_ARROW, 3);
        }
        else Lib.FillAlpha(g, true, BLACK, x + slide + 14, e - 3, 70, fh + 6);
        if (home) Lib.SetAlpha(g, FADED);
        DrawEnemyBadge(g, d);
        DrawOccupancyPanel(g, gh);
        Lib.ClearAlpha(g);
        // DrawOccupancyPanel can leave its own small clip set, which would cut off the net battle
        // info.
        g.ClearClip();
        apdat_.player_.netManager_.DrawNetBattleInfo(g, view_.GetGameWidth() - 1, 57, Graphics.ANCHOR_RIGHT);
        g.ClearClip();
    }

    /// <summary>
    /// The wide fill is skipped when CheckQuality fails; the edge lines and 7-point side bars still
    /// mark the strip.
    /// </summary>
    static void DrawStrip(Graphics g, int x, int y, int gh)
    {
        if (apdat_.CheckQuality()) Lib.FillAlpha(g, STRIP_COLOR, x - 30, y, 94, gh);
        g.SetColor(STRIP_LINE);
        g.FillRect(x - 29, y, 1, gh);
        g.FillRect(x + 62, y, 1, gh);
        g.SetColor(STRIP_COLOR);
        g.FillRect(x - 28, y, 7, gh);
        g.FillRect(x + 55, y, 7, gh);
    }

    /// <summary>
    /// Each ring lies one point inside the one before. Ring 0 is 69 by fh + 5, ring 3 is 63 by fh -
    /// 1 and so falls exactly on the button's outline, and ring 4 covers its inner line.
    /// </summary>
    static void DrawFocusRings(Graphics g, int x, int e, int fh)
    {
        for (int k = 0; k < FOCUS_RING.Length; k++)
        {
            int w = 69 - 2 * k;
            g.SetColor(FOCUS_RING[k]);
            g.DrawRect(x + k, e - 3 + k, w, fh + w - 64);
        }
    }

    /// <summary>
    /// Placed from the side pad and not from the sliding x, so the badge keeps its horizontal place
    /// while the column moves.
    /// </summary>
    void DrawEnemyBadge(Graphics g, int d)
    {
        int p = view_.GetSidePadX();
        apdat_.resGame_.DrawSeb(g, p + 86, d, AppData.RESGAME_SEB_MAP_CHANGE_BALLOON_ENEMY);
        int[] box = MapArt.Rect(apdat_.resGame_, AppData.RESGAME_SEB_MAP_CHANGE_BALLOON_ENEMY);
        // box holds an offset and a size: with p = 0, d = 50 and box {2, 3, 40, 16} the stored
        // edges are 88, 53, 128, 69.
        enemyBadgeDrawn_ = (p + 86 + box[0], d + box[1], p + 86 + box[0] + box[2], d + box[1] + box[3]);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, apdat_.player_.GetDeckBattleForceNum(1), p + 113 + (Jp() ? 0 : 10), d + 3);
    }

    void DrawOccupancyPanel(Graphics g, int gh)
    {
        // Width and height grow with mapSelectSubOpenFrame_, which ProcessMapChange counts up to
        // 4; at size zero there is nothing to draw.
        int r = Graph.Easing(0, 90, 4, mapSelectSubOpenFrame_, 100), q = Graph.Easing(0, 32, 4, mapSelectSubOpenFrame_, 100);
        if (r == 0 || q == 0) return;
        bool top = apdat_.IsTopForm(this);
        int soft = view_.GetSideSoftHeight(false);
        // With gh = 240 and no soft-key height, the top is 208 on the top form and 185 under
        // another one. The debug shift also gives 185.
        int v = gh - (top ? 32 : 55) - soft;
        if (soft > 0 && !top) v += 4;
        if (Config.DEBUG && top) v -= 23;
        int w = view_.GetGameWidth();
        // The rows below keep their final positions, so this clip is what uncovers them as the
        // panel grows.
        g.SetClip(w - 91, v, r, q);
        g.SetColor(PANEL_OUTLINE);
        g.DrawRect(w - 91, v, r - 1, q - 1);
        g.SetColor(PANEL_INNER);
        g.DrawRect(w - 90, v + 1, r - 3, q - 3);
        g.SetColor(PANEL_FILL);
        g.FillRect(w - 89, v + 2, r - 4, q - 4);
        Player player = apdat_.player_;
        DrawOccupancyRow(g, w, v + 4, 0, player.GetWarehouseItemNum(), player.warehouseMax_);
        DrawOccupancyRow(g, w, v + 18, 1, player.GetPrisonCrewNum(), player.prizonCrewMax_);
    }

    /// <summary>
    /// Both numbers are right-aligned around a fixed separator glyph, so extra digits extend to the
    /// left.
    /// </summary>
    static void DrawOccupancyRow(Graphics g, int w, int yy, int frame, int count, int max)
    {
        apdat_.resGame_.DrawSeb(g, w - 86, yy - 1, AppData.RESGAME_SEB_MAP_CHANGE_FONT, frame);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, count, w - 38, yy, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, w - 37, yy - 1, AppData.RESCOM_SEB_NUM_BLUE, 16);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, max, w - 6, yy, 0, Graphics.ANCHOR_RIGHT);
    }
}
