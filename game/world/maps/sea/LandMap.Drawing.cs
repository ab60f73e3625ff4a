/// <summary>How the sea map is drawn: background, fog and edges into the offscreen image; tiles, marks, pirates, cursors
/// and the destination flag into the depth-sorted draw list.</summary>
public partial class LandMap
{
    /// <summary>
    /// The largest int, so entries with it sort after the tiles.
    /// </summary>
    const int TOP_DEPTH = 2147483647;
    const int PIRATE_SEB = 73;
    /// <summary>
    /// Told to the drawing of a GOBJTYPE_LAND_CHIP entry through its seb argument; 0 means no mark.
    /// </summary>
    const int MARK_BASE = 1;
    const int MARK_CITY = 2;
    const int MARK_PORT = 4;
    const int DEPTH_LIFT = 4;

    /// <summary>
    /// Paints in layers: background, then fog on the tiles of the current draw list, then the map's
    /// edges, which therefore lie over the fog.
    /// </summary>
    public override void DrawOffScreen(Graphics g, int viewX, int viewY, int viewW, int viewH, int ofsX, int ofsY)
    {
        ResourceManager res = apdat_.resLandMap_;
        DrawBackground(g, res, ofsX, ofsY);
        for (int i = 0; i < drawChipCount_; i++)
        {
            LandChip c = mapchips_[DrawChipY(i)][DrawChipX(i)];
            if (c.openState_ == LandChip.OPEN_STATE_OPEN) continue;
            // Half-open fog uses frame 1 and closed fog frame 0; open tiles have been skipped.
            int frame = c.openState_ == LandChip.OPEN_STATE_HALF ? 1 : 0;
            res.DrawSeb(g, ofsX + c.GetDrawX(), ofsY + c.GetDrawY(), AppData.RESLANDMAP_SEB_HIDE_CHIP, frame);
        }
        DrawEdges(g, res, ofsX, ofsY);
    }

    void DrawBackground(Graphics g, ResourceManager res, int ofsX, int ofsY)
    {
        int[] s = MapArt.Sprite(res, AppData.RESLANDMAP_SEB_BG, 0, 0);
        // Besides a missing picture this catches a width or height of 0, with which the loops
        // below would never advance.
        if (s == null || s[Seb.SP_W] <= 0 || s[Seb.SP_H] <= 0 || s[Seb.SP_TEX_ID] < 0) return;
        // Repeats the picture from the view's corner until the view is covered; the last row and
        // column may reach past it. A view 100 high with a picture 48 high is painted at offsets
        // 0, 48 and 96.
        for (int y = viewY_; y < viewY_ + viewH_; y += s[Seb.SP_H])
        {
            for (int x = viewX_; x < viewX_ + viewW_; x += s[Seb.SP_W])
            {
                MapArt.DrawPart(g, res, s[Seb.SP_TEX_ID], ofsX + x, ofsY + y, s[Seb.SP_U], s[Seb.SP_V], s[Seb.SP_W], s[Seb.SP_H]);
            }
        }
    }

    void DrawEdges(Graphics g, ResourceManager res, int ofsX, int ofsY)
    {
        int w = GetWidthNum();
        int h = GetHeightNum();
        // The random edge pictures are chosen once and kept, so that the coast does not change
        // with each repaint.
        if (sideDrawW_ == null || sideDrawH_ == null)
        {
            int n = MapArt.Frames(res, AppData.RESLANDMAP_SEB_MAP_SIDE);
            sideDrawW_ = new int[w];
            sideDrawH_ = new int[h];
            for (int i = 0; i < w; i++) sideDrawW_[i] = Lib.Random(n);
            for (int i = 0; i < h; i++) sideDrawH_[i] = Lib.Random(n);
        }
        for (int i = w; i >= 1; i--)
        {
            // Layer 0 is the lower border and layer 3 the upper; in the second loop layer 1 is the
            // right border and 2 the left. Opposite borders share one random frame per column or
            // row.
            DrawEdge(g, res, mapchips_[h - 1][i - 1], 0, sideDrawW_[i - 1], ofsX, ofsY);
            DrawEdge(g, res, mapchips_[0][i - 1], 3, sideDrawW_[i - 1], ofsX, ofsY);
        }
        for (int i = h; i >= 1; i--)
        {
            DrawEdge(g, res, mapchips_[i - 1][w - 1], 1, sideDrawH_[i - 1], ofsX, ofsY);
            DrawEdge(g, res, mapchips_[i - 1][0], 2, sideDrawH_[i - 1], ofsX, ofsY);
        }
    }

    static void DrawEdge(Graphics g, ResourceManager res, LandChip c, int layer, int frame, int ofsX, int ofsY)
    {
        // Border tiles of an area not yet shown get no edge, just as they stay out of the view.
        if (!c.IsShow()) return;
        int[] sp = MapArt.Sprite(res, AppData.RESLANDMAP_SEB_MAP_SIDE, frame, layer);
        if (sp == null || sp[Seb.SP_TEX_ID] < 0) return;
        MapArt.DrawPart(g, res, sp[Seb.SP_TEX_ID], ofsX + c.GetDrawX() + sp[Seb.SP_TRANS_X], ofsY + c.GetDrawY() + sp[Seb.SP_TRANS_Y],
            sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
    }

    /// <summary>Registers nothing: the game screen calls the form with the cursor.</summary>
    public override void RegistZSort(int ofX, int ofY) { }

    static void Insert(int type, int id, int depth, int seb, int frame, int x, int y, object obj) =>
        MapDrawList.Insert(type, id, depth, seb, frame, x, y, 0, -1, obj);

    static int CurrentFrame(int seb) => MapArt.CurrentFrame(apdat_.resGame_, seb);

    public void RegistZSort(int ofX, int ofY, LandChip cursor)
    {
        // Also true without a cursor, so RegistOpenTile may read the cursor whenever this is
        // false.
        bool noCity = cursor?.GetCity() == null;
        LandArea cursorArea = cursor?.GetArea();
        // The highlight needs a cursor on a tile whose area has clear_ 1.
        bool areaSelect = cursorArea != null && cursorArea.clear_ == 1;
        LandChip parent = areaSelect ? FirstSearchParent(cursorArea) : null;
        int level = 0, lift = 0;
        for (int i = 0; i < drawChipCount_; i++)
        {
            int ax = DrawChipX(i), ay = DrawChipY(i);
            LandChip c = mapchips_[ay][ax];
            int x = ofX + c.GetDrawX();
            int y = ofY + c.GetDrawY();
            if (c.openState_ == LandChip.OPEN_STATE_OPEN)
            {
                level = c.height_;
                lift = LandChip.heightList[c.height_];
                // The tile sorts at y + level + 4, while marks on it add its lift too. At y = 100
                // and level 3 the tile gets 107 and its marks 100 + 3 + 6 + 4 = 113, so they are
                // drawn over it.
                RegistOpenTile(c, cursor, noCity, x, y, level);
            }
            if (ax == basePos_[0] && ay == basePos_[1])
            {
                Insert(AppData.GOBJTYPE_LAND_CHIP, -1, y + level + lift + DEPTH_LIFT, MARK_BASE, 0, x, y, c);
            }
            LandArea area = c.GetArea();
            // Limits the highlight to the cursor's area, and there to the 3 by 3 tiles around its
            // parent tile.
            if (areaSelect && area != null && area.id_ == cursorArea.id_ && IsNear(parent, ax, ay))
            {
                Insert(AppData.GOBJTYPE_LAND_SEARCH_SELECT, c.searchParent_, y + level + lift + DEPTH_LIFT, c.searchParent_, searcParentFrame_, x, y, null);
            }
            // IsSearchParent is true only with a valid searchID_, so area is not null here.
            if (c.IsSearchParent() && area.clear_ == 1)
            {
                Insert(AppData.GOBJTYPE_LAND_SEARCH, area.id_, y + level + lift + DEPTH_LIFT, 0, searcParentFrame_, x, y, null);
            }
        }
        // Called for every possible target; InsertCursor itself drops those the cursor is not
        // near.
        InsertCursor(cursor, ofX, ofY, basePos_[0], basePos_[1]);
        foreach (int[] p in piratePos_)
        {
            LandChip t = GetAryChip(p[0], p[1]);
            // A destroyed pirate gives null, and an area with clear_ 1 hides its pirate's frame; a
            // pirate outside any area keeps its frame.
            if (t?.GetEnemyPirate() != null && t.GetArea()?.clear_ != 1) InsertCursor(cursor, ofX, ofY, p[0], p[1]);
        }
        RegistNetBattleShip(cursor, ofX, ofY);
        RegistDestination(ofX, ofY);
    }

    void RegistOpenTile(LandChip c, LandChip cursor, bool noCity, int x, int y, int level)
    {
        LandChipModel m = c.GetModel();
        int marks = 0;
        // All tiles sharing the cursor's city are marked, the port tiles (port_ 0) differently
        // from the rest.
        if (!noCity && c.cityID_ == cursor.cityID_) marks = m != null && m.port_ == 0 ? MARK_PORT : MARK_CITY;
        int frame = 0;
        // Only sea tiles (sea_ 0) animate, on the shared wave counter; land stays at frame 0.
        if (m != null && m.sea_ == 0) frame = waveFrame_ % MapArt.Frames(apdat_.resLandMap_, m.seb_);
        // A tile without a model is still inserted when it carries a mark.
        if (m != null || marks != 0) Insert(AppData.GOBJTYPE_LAND_CHIP, -1, y + level + DEPTH_LIFT, marks, frame, x, y, c);
        ShipData pirate = c.GetEnemyPirate();
        LandArea area = c.GetArea();
        if (pirate == null || (area != null && area.clear_ != 0)) return;
        WorldVehicle ship = apdat_.player_?.currentShip_;
        // The pirate that the player's ship is fighting gets id 0, any other pirate 1.
        int id = ship != null && ship.GetPirateShip() == pirate && ship.IsPirateBattle() ? 0 : 1;
        Insert(AppData.GOBJTYPE_GAME, id, y + level + DEPTH_LIFT, PIRATE_SEB, CurrentFrame(PIRATE_SEB), x, y, null);
    }

    /// <summary>
    /// Returns the first parent tile of the area, or null, which makes IsNear accept every tile.
    /// </summary>
    LandChip FirstSearchParent(LandArea area)
    {
        for (int i = 0; i < searchParentChips_.Size(); i++)
        {
            var c = (LandChip)searchParentChips_.ElementAt(i);
            if (c.GetArea() == area) return c;
        }
        return null;
    }

    /// <summary>
    /// Diagonal neighbours count too, as each axis is tested on its own.
    /// </summary>
    static bool IsNear(LandChip parent, int ax, int ay) =>
        parent == null || (Math.Abs(ax - parent.GetAX()) <= 1 && Math.Abs(ay - parent.GetAY()) <= 1);

    void RegistNetBattleShip(LandChip cursor, int ofX, int ofY)
    {
        // Null without a player, a net manager or a battle position; nothing is then drawn.
        int[] pos = apdat_.player_?.netManager_?.GetNetBattlePos();
        LandChip t = pos == null ? null : GetAryChip(pos[0], pos[1]);
        if (t == null) return;
        Insert(AppData.GOBJTYPE_GAME, 0, ofY + t.GetDrawY() + DEPTH_LIFT, AppData.RESGAME_SEB_NET_SHIP, CurrentFrame(AppData.RESGAME_SEB_NET_SHIP),
            ofX + t.GetDrawX(), ofY + t.GetDrawY(), null);
        InsertCursor(cursor, ofX, ofY, pos[0], pos[1]);
    }

    void RegistDestination(int ofX, int ofY)
    {
        WorldVehicle ship = apdat_.player_?.currentShip_;
        // -1 in either coordinate means the ship has no destination.
        if (ship == null || ship.arriveAx_ == -1 || ship.arriveAy_ == -1) return;
        int ax = ship.arriveAx_, ay = ship.arriveAy_;
        LandChip t = GetAryChip(ax, ay);
        int lift = t == null ? 0 : LandChip.heightList[t.height_];
        // The added 10 and 5 are one half-tile step, moving the flag from the tile's corner toward
        // its middle. Tile (6, 2) at level 2 gives x = 50 and y = 45 - 4 = 41 before the offsets.
        Insert(AppData.GOBJTYPE_GAME, 0, TOP_DEPTH, AppData.RESGAME_SEB_GOAL_FLAG, 1, ofX + (ax - ay) * 10 + 10, ofY + (ax + ay) * 5 + 5 - lift, null);
    }

    /// <summary>The snap frame around a target tile, when the cursor is within one tile of it.</summary>
    public void InsertCursor(LandChip cursor, int ofX, int ofY, int targetX, int targetY)
    {
        // A target at (5, 5) gets its frame with the cursor at (6, 4) but not at (7, 5).
        if (cursor == null || Math.Abs(targetX - cursor.GetAX()) > 1 || Math.Abs(targetY - cursor.GetAY()) > 1) return;
        for (int dy = -1; dy <= 1; dy++)
        {
            for (int dx = -1; dx <= 1; dx++)
            {
                LandChip t = GetAryChip(targetX + dx, targetY + dy);
                // The frame is cut off at the map's rim: a target in a corner gets four tiles
                // instead of nine.
                if (t == null) continue;
                bool centre = dx == 0 && dy == 0;
                int y = ofY + t.GetDrawY();
                // The outer frame sorts among the tiles like the area highlight; the centre stays on top.
                int depth = centre ? TOP_DEPTH : y + t.height_ + LandChip.heightList[t.height_] + DEPTH_LIFT;
                Insert(AppData.GOBJTYPE_LAND_SEARCH_SELECT, centre ? 0 : 1, depth, 0, searcParentFrame_, ofX + t.GetDrawX(), y, null);
            }
        }
    }
}
