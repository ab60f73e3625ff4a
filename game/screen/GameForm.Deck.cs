/// <summary>The deck and the home island drawn into the world image.</summary>
public partial class GameForm
{
    /// <summary>
    /// The unchecked cast is needed because an ARGB value with alpha 0xFF is larger than
    /// int.MaxValue, and a plain constant cast of it would not compile.
    /// </summary>
    const int SIGNBOARD_COLOR = unchecked((int)0xFF4A3110);
    /// <summary>
    /// DrawBlockSigns passes these ids to Player.CheckWeeklyBonus, so their values must agree with
    /// the ids that method knows.
    /// </summary>
    const int WEEKLY_BUILD_HALF = 7;
    const int WEEKLY_SMITH = 9;
    const int WEEKLY_SHOP = 10;
    const int WEEKLY_EGG = 15;
    const int WEEKLY_SUGOROKU = 16;
    const int WEEKLY_POINT = 17;
    const int WEEKLY_BAR = 19;

    /// <summary>
    /// RegisterFigures and DrawFigureOverlays read isViewArea_ without computing it, so this has to
    /// run before DrawDeck and with the same offsets. With stale flags, a figure that has just
    /// walked into view would stay undrawn.
    /// </summary>
    public void SetHumanViewArea(int ofsX, int ofsY)
    {
        int gw = GetGameWidth(), gh = GetGameHeight();
        foreach (Vector list in apdat_.humans_)
        {
            for (int i = 0; i < list.Size(); i++) MarkViewArea((Human)list.ElementAt(i), ofsX, ofsY, gw, gh);
        }
        for (int i = 0; i < apdat_.merchants_.Size(); i++)
        {
            var m = (Merchant)apdat_.merchants_.ElementAt(i);
            m.isViewArea_ = false;
            m.isViewArea_ = IsInViewArea(m.GetDrawPos(), m.GetHeight()[0], ofsX, ofsY, gw, gh);
        }
    }

    static void MarkViewArea(Human h, int ofsX, int ofsY, int gw, int gh)
    {
        h.isViewArea_ = false;
        h.isViewArea_ = IsInViewArea(h.GetDrawPos(), h.GetHeight()[0], ofsX, ofsY, gw, gh);
    }

    /// <summary>A box 40 wide and 60 high standing on the figure's head is tested against the visible area.</summary>
    public static bool IsInViewArea(int[] drawPos, int height, int ofsX, int ofsY, int gw, int gh)
    {
        // The box is centred on the figure, and its lower edge is the head. With drawPos {100,
        // 200}, height 30 and zero offsets it spans x 80 to 120 and y 110 to 170. The comparisons
        // below include the edges, so a box that just touches the view counts as inside.
        int x = drawPos[0] + ofsX - 20, top = drawPos[1] - height;
        return x <= gw + VIEW_X && top + ofsY - 60 <= gh + VIEW_Y && x + 40 >= VIEW_X && top + ofsY >= VIEW_Y;
    }

    /// <summary>
    /// Paints back to front: island, hulls, ladders, then decks, battle groups and figures in one
    /// shared depth sort, then the overlays and marks. The island and the hulls each sort, draw and
    /// clear the shared z-sort list themselves, so whatever is registered here must come after both
    /// calls.
    /// </summary>
    public void DrawDeck(Graphics g, bool quality, ChipBase cursorChip, int ofsX, int ofsY)
    {
        bool top = apdat_.IsTopForm(this);
        Player player = apdat_.player_;
        if (player.wharf_ != null) DrawHomeIsland(g, player.wharf_, ofsX, ofsY);
        Vector ships = player.ships_;
        DrawHulls(g, ships, ofsX, ofsY);
        foreach (WorldVehicle v in ShipsOf(ships)) v.GetShip().DrawLadder(g, ofsX, ofsY);
        bool deckUnderCursor = RegisterDecks(ships, ofsX, ofsY);
        // The offsets turn map points into screen points, so their negatives are the map point
        // that lies at the screen's origin.
        player.RegistBattleGroupZSort(-ofsX, -ofsY);
        // Figures and the boss mark are drawn for the current ship's deck alone. Without a current
        // ship, or when it has no Ship object, deck is null and those steps are skipped.
        DeckMap deck = player.currentShip_?.GetShip()?.deck_;
        if (deck != null) RegisterFigures(deck, ofsX, ofsY);
        apdat_.Zsort(0);
        apdat_.DrawZSortObjects(g, 0);
        // Overlays are drawn after the sorted objects so that a deck part or figure in front
        // cannot cover them.
        if (deck != null) DrawFigureOverlays(g, deck, ofsX, ofsY);
        foreach (Vector list in player.battleGroup_)
        {
            for (int i = 0; i < list.Size(); i++) ((BattleGroup)list.ElementAt(i)).DrawOpt(g, ofsX, ofsY);
        }
        if (deck != null) DrawBossMark(g, deck, ofsX, ofsY);
        if (top) DrawDeckMarks(g, cursorChip, deckUnderCursor, ofsX, ofsY);
        if (focus_ != null) DrawFocusFinger(g, ofsX, ofsY);
    }

    /// <summary>
    /// Vehicles without a Ship object are skipped, which is why the callers use GetShip() without a
    /// null check.
    /// </summary>
    static IEnumerable<WorldVehicle> ShipsOf(Vector ships)
    {
        for (int i = 0; i < ships.Size(); i++)
        {
            var v = (WorldVehicle)ships.ElementAt(i);
            if (v.GetShip() != null) yield return v;
        }
    }

    /// <summary>
    /// The island has its own sort-and-draw pass. Sorting it together with the ships would let
    /// island parts mix with hulls and decks by depth.
    /// </summary>
    void DrawHomeIsland(Graphics g, Wharf wharf, int ofsX, int ofsY)
    {
        wharf.RegistZSort(-ofsX, -ofsY, VIEW_W, VIEW_H);
        RegisterFigures(wharf.wharfMap_, ofsX, ofsY);
        apdat_.RegistZSortEffect(wharf.wharfMap_, ofsX, ofsY);
        apdat_.Zsort(0);
        apdat_.DrawZSortObjects(g, 0);
        // Without this clear, the island's objects would still be in the list when the hulls are
        // sorted and would be drawn a second time.
        apdat_.ClearZSortObjects();
        DrawFigureOverlays(g, wharf.wharfMap_, ofsX, ofsY);
    }

    /// <summary>
    /// Needs current isViewArea_ flags. A figure is registered on the map it stands on, so the same
    /// lists serve both the island pass and the deck pass; the index within its list goes along
    /// with it.
    /// </summary>
    static void RegisterFigures(MapBase map, int ofsX, int ofsY)
    {
        foreach (Vector list in apdat_.humans_)
        {
            for (int i = 0; i < list.Size(); i++)
            {
                var h = (Human)list.ElementAt(i);
                if (h.map_ == map && h.isViewArea_) h.RegistZSort(map, i, ofsX, ofsY);
            }
        }
        for (int i = 0; i < apdat_.merchants_.Size(); i++)
        {
            var m = (Merchant)apdat_.merchants_.ElementAt(i);
            if (m.map_ == map && m.isViewArea_) m.RegistZSort(map, i, ofsX, ofsY);
        }
    }

    static void DrawFigureOverlays(Graphics g, MapBase map, int ofsX, int ofsY)
    {
        // The humans' overlays are drawn between BeginPicture and EndPicture, and the finally
        // block keeps the pair balanced when a DrawOpt throws. The merchants are drawn after the
        // pair is closed.
        Balloon.BeginPicture();
        try
        {
            foreach (Vector list in apdat_.humans_)
            {
                for (int i = 0; i < list.Size(); i++)
                {
                    var h = (Human)list.ElementAt(i);
                    if (h.map_ == map && h.isViewArea_) h.DrawOpt(g, ofsX, ofsY);
                }
            }
        }
        finally
        {
            Balloon.EndPicture();
        }
        for (int i = 0; i < apdat_.merchants_.Size(); i++)
        {
            var m = (Merchant)apdat_.merchants_.ElementAt(i);
            if (m.map_ == map && m.isViewArea_) m.DrawOpt(g, ofsX, ofsY);
        }
    }

    /// <summary>Hulls go below every deck, ordered by their y.</summary>
    static void DrawHulls(Graphics g, Vector ships, int ofsX, int ofsY)
    {
        foreach (WorldVehicle v in ShipsOf(ships))
        {
            Ship ship = v.GetShip();
            ship.deck_.SetDrawArea(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, -ofsX, -ofsY);
            int x = (int)ship.GetX(), y = (int)ship.GetY();
            // The map y, cut to an int, is the sort key, while the offsets go into the screen
            // position alone. Scrolling therefore does not change the order of the hulls.
            MapDrawList.Insert(AppData.GOBJTYPE_SHIP, 0, y, 0, 0, x + ofsX, y + ofsY, 0, 0, ship);
        }
        apdat_.Zsort(0);
        apdat_.DrawZSortObjects(g, 0);
        // Clearing here keeps the hulls out of the later deck sort, where they could end up above
        // another ship's deck.
        apdat_.ClearZSortObjects();
    }

    /// <summary>
    /// Registers the decks for the shared sort and, in the same pass, finds out whether the cursor
    /// is over a ship. The loop does not stop at the first hit because the remaining ships still
    /// have to be registered.
    /// </summary>
    bool RegisterDecks(Vector ships, int ofsX, int ofsY)
    {
        int[] cursor = apdat_.player_.GetCursor();
        bool under = false, first = true;
        foreach (WorldVehicle v in ShipsOf(ships))
        {
            Ship ship = v.GetShip();
            ship.RegistZSort(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, -ofsX, -ofsY);
            // The last argument is true for the first vehicle that has a ship and false for those
            // after it.
            if (ship.HitCheckRough(cursor[0], cursor[1], first)) under = true;
            first = false;
        }
        return under;
    }

    /// <summary>
    /// Expects a deck taken from the current ship, so currentShip_ is not null here. A running
    /// survey course takes precedence: if its first script is not the boss battle nothing is drawn,
    /// and the ship's own script is not consulted.
    /// </summary>
    void DrawBossMark(Graphics g, DeckMap deck, int ofsX, int ofsY)
    {
        Player player = apdat_.player_;
        int[] cell = null;
        int shift = 0;
        if (player.surveyCourse_ != null)
        {
            if (player.surveyCourse_.GetFirstScriptID() == SurveyCourse.SCR_BOSS_BATTLE) cell = deck.bossPos_;
        }
        else if (player.currentShip_.GetFirstScriptID() == WorldVehicle.SCR_SHIP_BATTLE_BOSS)
        {
            // This mark stands one cell further along the first axis than the connect point. A
            // point of {4, 7} puts it at the centre of cell (5, 7), while the height below is
            // still read from cell (4, 7).
            cell = deck.connectPoint_?[1];
            shift = 1;
        }
        if (cell == null) return;
        int[] c = deck.GetCellCenter(cell[0] + shift, cell[1]);
        int cx = c[0], cy = c[1];
        // A cell without a base chip counts as height 0. A higher chip lifts the mark by its own
        // height.
        int hc = deck.GetAryBaseChip(cell[0], cell[1])?.GetHeight() ?? 0;
        apdat_.resGame_.DrawSeb(g, cx + ofsX, cy + ofsY + 11 - hc, AppData.RESGAME_SEB_BOSS_BATTLE);
    }

    void DrawDeckMarks(Graphics g, ChipBase cursorChip, bool deckUnderCursor, int ofsX, int ofsY)
    {
        Player player = apdat_.player_;
        Wharf wharf = player.wharf_;
        // Both lists describe the signboards of one frame. They are emptied before the first
        // signboard is drawn, since DrawWharfBlockSignboard just appends and old plates would
        // otherwise still answer PlateAt.
        platesDrawn_.Clear();
        boardsDrawn_.Clear();
        // The markers are left out while the cursor is over a ship, as reported by RegisterDecks.
        if (wharf != null && !deckUnderCursor) DrawBlockMarkers(g, wharf, ofsX, ofsY);
        if (cursorChip is WharfChip wc)
        {
            DrawWharfBlockSignboard(g, wc, ofsX, ofsY);
            WharfChip p = wc.areaParent_;
            if (wharf != null && p != null && p.IsOpenArea())
                p.GetArea()?.DrawShopInfo(g, (int)wharf.x_ + ofsX + p.GetDrawX() + 30, (int)wharf.y_ + ofsY + p.GetDrawY() - 56 - p.GetHeight(), true, false);
        }
        if (wharf != null) DrawBlockSigns(g, wharf, cursorChip, ofsX, ofsY);
        // The cursor shows while its hide countdown is running or while either drag position is
        // set. A fade, focus tracking, scene mode, or a focused figure with a non-zero camera mode
        // hides it regardless.
        bool shown = cursorHideWait_ > 0 || drugPos_ != null || drugEndPos_ != null;
        if (fadeType_ == FADE_NONE && !trackingFocus_ && !sceneMode_ && shown && !(focus_ != null && cameraMode_ != 0))
        {
            int[] cursor = player.GetCursor();
            apdat_.resCom_.DrawSeb(g, cursor[0] + ofsX, cursor[1] + ofsY, AppData.RESCOM_SEB_CURSOR, 0);
        }
    }

    static void DrawBlockMarkers(Graphics g, Wharf wharf, int ofsX, int ofsY)
    {
        int wx = (int)wharf.x_, wy = (int)wharf.y_;
        Vector parents = wharf.wharfMap_.parentChips_;
        for (int i = 0; i < parents.Size(); i++)
        {
            var c = (WharfChip)parents.ElementAt(i);
            if (!c.IsOpenArea()) continue;
            // Subtracting the chip's height puts the marker on top of the block instead of at its
            // foot.
            int x = wx + ofsX + c.GetDrawX(), y = wy + ofsY + c.GetDrawY() - c.GetHeight();
            apdat_.resGame_.DrawSeb(g, x + 30, y + 15, AppData.RESGAME_SEB_WHARF_CURSOR);
            c.GetArea()?.DrawBuildTime(g, x + 17, y + 14);
        }
    }

    /// <summary>
    /// Goes through the open blocks and gives search and royal family blocks their signboard, plus
    /// a quest mark where it applies. Blocks favoured by an active weekly bonus get a bonus mark.
    /// The bonus checks are made once before the loop because they do not depend on the block.
    /// </summary>
    void DrawBlockSigns(Graphics g, Wharf wharf, ChipBase cursorChip, int ofsX, int ofsY)
    {
        Player player = apdat_.player_;
        bool b7 = player.CheckWeeklyBonus(WEEKLY_BUILD_HALF), b9 = player.CheckWeeklyBonus(WEEKLY_SMITH), b10 = player.CheckWeeklyBonus(WEEKLY_SHOP);
        bool b15 = player.CheckWeeklyBonus(WEEKLY_EGG), b16 = player.CheckWeeklyBonus(WEEKLY_SUGOROKU), b17 = player.CheckWeeklyBonus(WEEKLY_POINT);
        bool b19 = player.CheckWeeklyBonus(WEEKLY_BAR);
        int wx = (int)wharf.x_, wy = (int)wharf.y_;
        Vector parents = wharf.wharfMap_.parentChips_;
        for (int i = 0; i < parents.Size(); i++)
        {
            var c = (WharfChip)parents.ElementAt(i);
            WharfArea a = c.IsOpenArea() ? c.GetArea() : null;
            if (a == null) continue;
            int t = a.GetBlock().type_, s = a.GetBlock().shopType_;
            int x = wx + ofsX + c.GetDrawX() + 30, y0 = wy + ofsY + c.GetDrawY() - c.GetHeight();
            if (t is WharfBlock.TYPE_SEARCH or WharfBlock.TYPE_ROYAL_FAMILY)
            {
                DrawWharfBlockSignboard(g, c, ofsX, ofsY);
                // The quest mark needs a search under way and the searched course's id among the
                // courses of this area.
                if (player.searchState_ != 0 && player.GetSearchCourse() is CourseData course && a.course_ != null && Array.IndexOf(a.course_, course.id_) >= 0)
                    apdat_.resWindow_.DrawSeb(g, x, y0 + 29, AppData.RESWINDOW_SEB_QUEST);
            }
            bool smith = b9 && s == WharfBlock.SHOP_TYPE_SMITH;
            bool egg = b15 && s == WharfBlock.SHOP_TYPE_EGG;
            // && binds tighter than ||, so this reads as: an empty block under the build bonus, or
            // a shop whose type matches an active bonus. Under WEEKLY_SHOP, shop type 3 is marked,
            // while a type above 6 needs its own bonus.
            bool mark = b7 && t == WharfBlock.TYPE_EMPTY || t == WharfBlock.TYPE_SHOP && (smith || b10 && s >= 1 && s <= 6
                || b16 && s == WharfBlock.SHOP_TYPE_SUGOROKU || egg || b17 && s == WharfBlock.SHOP_TYPE_POINT || b19 && s == WharfBlock.SHOP_TYPE_BAR);
            if (!mark) continue;
            int seb = smith ? AppData.RESGAME_SEB_WEEKLY_BONUS_ADD : egg ? AppData.RESGAME_SEB_BONUS_WEEKLY : AppData.RESGAME_SEB_WEEKLY_BONUS_SALE;
            // Moves the mark out of the way of other signs. By default it sits at y0 - 24. On the
            // block under the cursor e becomes -20, giving y0 - 64, and a true result from
            // DrawShopInfo takes off 12 more, giving y0 - 76.
            int e = 20;
            if (cursorChip is WharfChip wc)
            {
                e = wc.areaParent_ == c ? -20 : 20;
                if (a.DrawShopInfo(g, 0, 0, true, true)) e -= 12;
            }
            apdat_.resGame_.DrawSeb(g, x, y0 - 44 + e, seb);
        }
    }

    /// <summary>
    /// Requires a focus_ that is not null; DrawDeck checks that. The finger is placed 30 above the
    /// figure's head.
    /// </summary>
    void DrawFocusFinger(Graphics g, int ofsX, int ofsY)
    {
        int[] d = focus_.GetDrawPos();
        apdat_.resCom_.DrawSeb(g, d[0] + ofsX, d[1] + ofsY - focus_.GetHeight()[0] - 30, AppData.RESCOM_SEB_FINGER_D);
    }

    /// <summary>The block chip of a signed wharf cell, when its sign may show: at the island, not while a ship is at sea.</summary>
    WharfChip SignedBlock(ChipBase chip)
    {
        Player player = apdat_.player_;
        if (player.wharf_ == null) return null;
        if (player.currentShip_ != null && player.currentShip_.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return null;
        // Returns the block's parent chip instead of the cell passed in, so different cells of one
        // block lead to the same sign. A null chip, or one that is not a WharfChip, gives null.
        WharfChip p = (chip as WharfChip)?.areaParent_;
        return p != null && p.IsOpenArea() ? p : null;
    }

    /// <summary>The name plates drawn in the last frame, each {left, top, right, bottom} in map points with its block.</summary>
    readonly List<(WharfChip Block, int Left, int Top, int Right, int Bottom)> platesDrawn_ = [];

    /// <summary>The block chip whose name plate the last frame drew over the map point; null when no plate is there.</summary>
    WharfChip PlateAt(int tx, int ty)
    {
        // Searched from the end because later plates are painted over earlier ones, so where two
        // overlap the visible one is found. Right and bottom are exclusive: a plate from 100 to
        // 180 covers 100 to 179.
        for (int i = platesDrawn_.Count - 1; i >= 0; i--)
        {
            var p = platesDrawn_[i];
            if (tx >= p.Left && tx < p.Right && ty >= p.Top && ty < p.Bottom) return p.Block;
        }
        return null;
    }

    public void DrawWharfBlockSignboard(Graphics g, WharfChip chip, int ofsX, int ofsY)
    {
        WharfChip p = SignedBlock(chip);
        if (p == null) return;
        Wharf wharf = apdat_.player_.wharf_;
        int wx = (int)wharf.x_, wy = (int)wharf.y_;
        Seb select = apdat_.resGame_.seb[AppData.RESGAME_SEB_SELECT_2_2];
        // A missing sprite or a frame count of 0 becomes 1, which keeps the modulo below from
        // dividing by zero.
        int frames = Math.Max(1, select?.GetMaxFrame() ?? 1);
        // The frame advances every 8 loops: with 3 frames, loopCounter_ 17 shows frame 2 and 24
        // returns to frame 0. This frame is drawn even when the block has no area and so no plate.
        apdat_.resGame_.DrawSeb(g, ofsX + wx + p.GetDrawX(), ofsY + wy + p.GetDrawY() - p.GetHeight(), AppData.RESGAME_SEB_SELECT_2_2, loopCounter_ / 8 % frames);
        WharfArea area = p.GetArea();
        if (area == null) return;
        (int x, int y) = SignboardPlace(g, p, area, ofsX, ofsY, wx, wy);
        int width = g.StringWidth(area.name_) + 40;
        Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_DIV_INFORBAR, x, y, width, Graphics.ANCHOR_CENTER);
        int[] box = MapArt.Rect(apdat_.resGame_, AppData.RESGAME_SEB_DIV_INFORBAR);
        // The offsets are taken out again so that the plate is stored in map points, as PlateAt
        // expects. With x 200, ofsX -50 and width 100, left is 200 and right is 300.
        int left = x - ofsX - width / 2, top = y - ofsY + box[1];
        platesDrawn_.Add((p, left, top, left + width, top + box[3]));
        boardsDrawn_.Add((p, BoardExtentAt(g, area, x, y)));
        area.DrawQuestNum(g, x - SIGNBOARD_COUNT_LEFT, y - SIGNBOARD_COUNT_RISE, true);
    }

    /// <summary>
    /// Draws the name text alone, in coordinates multiplied by the scale percentage. Its place
    /// comes from the same SignboardPlace call as the plate's, so both must receive the same
    /// offsets or the name leaves its plate.
    /// </summary>
    public void DrawWharfBlockSignboardFont(Graphics g, WharfChip chip, int ofsX, int ofsY)
    {
        WharfChip p = SignedBlock(chip);
        WharfArea area = p?.GetArea();
        if (area == null) return;
        Wharf wharf = apdat_.player_.wharf_;
        int wx = (int)wharf.x_, wy = (int)wharf.y_;
        int s = GetScale();
        (int cx, int board) = SignboardPlace(g, p, area, ofsX, ofsY, wx, wy);
        Font font = g.GetFont(null);
        int h0 = font.GetHeight();
        g.PushFont(h0 * s / 100);
        try
        {
            // Read after the push, because the height of the scaled font is needed to correct the
            // baseline below.
            int h1 = g.GetFont(null).GetHeight();
            int y = board - (AppData.isTH() ? 2 : 0);
            int x = s * cx / 100;
            // Integer arithmetic in scaled pixels, so the scale must not be 0. With s 200, h0 10,
            // h1 20 and y 50 this is 3 - 10 + 100 = 93.
            int sy = 600 / s + (h0 - h1) + s * y / 100;
            g.SetColor(SIGNBOARD_COLOR);
            string name = area.GetBlock().name_;
            if (Jp()) g.DrawString(name, x, sy, Graphics.ANCHOR_CENTER);
            else TextLayout.Draw(null, g, name, x - 58 * s / 200, sy, 58 * s / 100, 12 * s / 100, SIGNBOARD_COLOR, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        finally
        {
            g.PopFont();
        }
    }
}
