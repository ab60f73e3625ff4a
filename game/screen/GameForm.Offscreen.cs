/// <summary>The world drawn at 1:1 into the offscreen image, and the re-placing of cursor and camera.</summary>
public partial class GameForm
{
    /// <summary>The image holds the widest area that the smallest zoom can show.</summary>
    const int LAYOUT_SCALE = 60;
    const int WORLD_BACKGROUND = unchecked((int)0xFF1E1E1E);
    /// <summary>
    /// Rows are 15 points apart but tiles are 29 high, so each row overlaps the next, and alternate
    /// rows shift by half a tile.
    /// </summary>
    const int SEA_TILE_W = 60;
    const int SEA_TILE_H = 29;
    const int SEA_ROW_STEP = 15;

    public Offscreen offGameScreen_;

    /// <summary>
    /// Converts view points to world points: 240 points at scale 50 show 480 points of the world.
    /// </summary>
    public int GetGameWidth() => (view_.GetGameWidth() - VIEW_X) * 100 / GetScale();

    public int GetGameHeight()
    {
        // The battle area takes height from the world only in the main state with this form on
        // top.
        int h = state_ == STATE_MAIN && apdat_.IsTopForm(this) ? apdat_.player_.GetBattleHeight() : 0;
        return (view_.GetGameHeight() - h - VIEW_Y) * 100 / GetScale();
    }

    public void GameScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode)
    {
        GameView view = GameView.GetInstance();
        // The division truncates, so one point is added: a width of 320 gives 533 + 1 = 534.
        width = view.GetGameWidth() * 100 / LAYOUT_SCALE + 1;
        height = view.GetGameHeight() * 100 / LAYOUT_SCALE + 1;
        format = Image.Format.ARGB32;
        filterMode = (Image.Filter)0;
    }

    /// <summary>
    /// Under a translucent menu the world is drawn once, without balloons, and later calls return
    /// false and keep that picture. oneDraw_ counts those calls and returns to 0 once no such menu
    /// is on top. Both exits must turn Balloon.show_ back on.
    /// </summary>
    public bool RenderGameScreen(Graphics g, Offscreen offscreen)
    {
        if (IsCoveredByTranslucentMenu())
        {
            Balloon.show_ = false;
            int n = oneDraw_++;
            if (n > 0)
            {
                Balloon.show_ = true;
                return false;
            }
        }
        else oneDraw_ = 0;
        _RenderGameScreen(g);
        Balloon.show_ = true;
        return true;
    }

    /// <summary>
    /// Only a SubForm or BillingForm on top can count as translucent, by its backAlpha_; any other
    /// form gives false.
    /// </summary>
    bool IsCoveredByTranslucentMenu()
    {
        FormBase top = formMan_?.GetTopForm();
        if (top is SubForm sub) return sub.backAlpha_;
        return top is BillingForm shop && shop.backAlpha_;
    }

    void _RenderGameScreen(Graphics g)
    {
        if (IsWeakDevice()) return;
        MapBase map = apdat_.player_.GetCurrentMap();
        ChipBase cursorChip = GetCursorChip();
        bool quality = apdat_.CheckQuality();
        // VIEW_W and VIEW_H are swapped for the world-sized area while drawing, since the drawing
        // methods read them. The finally block restores them on the early return and on exceptions
        // too, or the rest of the screen would be laid out with the wrong size.
        int oldW = VIEW_W, oldH = VIEW_H;
        try
        {
            VIEW_W = GetGameWidth();
            VIEW_H = GetGameHeight();
            g.SetClip(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
            apdat_.ClearZSortObjects();
            // The maps must know their draw area before the base layer is drawn. Without a map
            // only the background is filled.
            if (map != null) UpdateOffscreen();
            g.SetColor(WORLD_BACKGROUND);
            g.FillRect(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
            if (map == null) return;
            DrawBaseLayer(g, map);
            DrawObjects(g, map, cursorChip, quality);
        }
        finally
        {
            VIEW_W = oldW;
            VIEW_H = oldH;
        }
    }

    /// <summary>
    /// Adding ofsX and ofsY turns a world position into a view position. Deck and wharf share one
    /// base: sea first, then the wharf map over it if there is a wharf.
    /// </summary>
    void DrawBaseLayer(Graphics g, MapBase map)
    {
        int ofsX = VIEW_X - camX_, ofsY = VIEW_Y - camY_;
        switch (map.baseType_)
        {
            case MapBase.TYPE_DECK:
            case MapBase.TYPE_WHARF:
                DrawSea(g, VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
                apdat_.player_.wharf_?.wharfMap_.DrawOffScreen(g, VIEW_X, VIEW_Y, VIEW_W, VIEW_H, ofsX, ofsY);
                break;
            case MapBase.TYPE_IN_SHIP:
            case MapBase.TYPE_LAND:
                map.DrawOffScreen(g, VIEW_X, VIEW_Y, VIEW_W, VIEW_H, ofsX, ofsY);
                break;
        }
    }

    void DrawObjects(Graphics g, MapBase map, ChipBase cursorChip, bool quality)
    {
        int ofsX = VIEW_X - camX_, ofsY = VIEW_Y - camY_;
        switch (map.baseType_)
        {
            case MapBase.TYPE_IN_SHIP:
                SetHumanViewArea(ofsX, ofsY);
                // The third argument is true only outside scenes and while no fade runs.
                DrawInShip(g, quality, !sceneMode_ && fadeType_ == FADE_NONE, (ShipInMap)map, cursorChip, ofsX, ofsY);
                g.SetClip(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
                apdat_.player_.DrawParamUpEffect(g, (ShipInMap)map, ofsX, ofsY);
                g.ClearClip();
                break;
            case MapBase.TYPE_LAND:
                DrawLandMap(g, (LandMap)map, cursorChip, ofsX, ofsY);
                break;
            case MapBase.TYPE_DECK:
            case MapBase.TYPE_WHARF:
                SetHumanViewArea(ofsX, ofsY);
                DrawDeck(g, quality, cursorChip, ofsX, ofsY);
                break;
        }
    }

    public bool StaticRender(Graphics g, Offscreen offscreen) => true;

    /// <summary>
    /// Needs a current map. The offsets here are camera minus view, the opposite sign to ofsX and
    /// ofsY in the drawing methods.
    /// </summary>
    public void UpdateOffscreen()
    {
        Player player = apdat_.player_;
        MapBase map = player.GetCurrentMap();
        int offX = camX_ - VIEW_X, offY = camY_ - VIEW_Y;
        map.SetDrawArea(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, offX, offY);
        if (map.baseType_ != MapBase.TYPE_DECK || player.wharf_ == null) return;
        Wharf wharf = player.wharf_;
        // force is set when another form lies on top or the wharf asks for a full draw.
        bool force = !apdat_.IsTopForm(this) || wharf.fullDraw_;
        wharf.wharfMap_.SetDrawArea(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, offX, offY, (int)wharf.x_, (int)wharf.y_, force);
    }

    void DrawSea(Graphics g, int x, int y, int w, int h)
    {
        Player player = apdat_.player_;
        // The ship's surface frame makes the sea drift only with event flag 4 set and a ship
        // present. With a wharf the sea is tied to the wharf's position instead and the frame
        // returns to 0, so the water does not slide past the pier.
        int frame = player.CheckEventFlag(4) && player.currentShip_?.GetShip() != null ? player.currentShip_.GetShip().GetSurfaceFrame() : 0;
        int ofsX, ofsY;
        if (player.wharf_ != null)
        {
            ofsX = (int)player.wharf_.x_ - camX_;
            ofsY = (int)player.wharf_.y_ - camY_;
            frame = 0;
        }
        else
        {
            ofsX = VIEW_X - camX_;
            ofsY = VIEW_Y - camY_;
        }
        DrawSeaTiles(g, x, y, w, h, ofsX, ofsY, frame, loopCounter_);
    }

    /// <summary>A staggered tiling of sea tiles that scrolls with the offsets and drifts with the ship's frame.</summary>
    void DrawSeaTiles(Graphics g, int x, int y, int w, int h, int ofsX, int ofsY, int f, int c)
    {
        // Scales below 100 count as 100, so the margin b is at least 3 tiles; at scale 200 it is
        // 6.
        int s = Math.Max(GetScale(), 100);
        int b = 3 * s / 100;
        // At scale 100 and h = 240 this is 16 + 3 + 4 = 23, so rows -3 to 22 are visited. The
        // surplus covers the shifts below, and tiles outside the view are skipped in the loop.
        int rowEnd = h / (SEA_ROW_STEP * s / 100) + b + 4;
        int colEnd = b + w / (SEA_TILE_W * s / 100);
        if (rowEnd <= -b) return;
        // r is a tile's right edge, hence the last SEA_TILE_W. The remainder keeps the sign of
        // ofsX, so it may pull the row up to 59 points left, which the margin columns make up for.
        int baseX = f / 2 % SEA_TILE_W + ofsX % SEA_TILE_W - SEA_TILE_W * b + SEA_TILE_W;
        // The upward drift is half the sideways one: at f = 40 the tiles stand 20 points right and
        // 10 up.
        int shiftY = -(f / 2 % SEA_TILE_H / 2);
        // The two sea pictures alternate every 20 counts.
        int seaFrame = c / 20 % 2;
        for (int i = -b; i < rowEnd; i++)
        {
            int top = shiftY + SEA_ROW_STEP * i + ofsY % SEA_TILE_H;
            int bottom = top + SEA_TILE_H;
            int r = baseX + ((i & 1) == 0 ? 30 : 0);
            for (int j = -b; j < colEnd; j++, r += SEA_TILE_W)
            {
                if (bottom >= y && r >= x && r - SEA_TILE_W <= x + w && top <= y + h)
                    apdat_.resGame_.DrawSeb(g, r - SEA_TILE_W, top, AppData.RESGAME_SEB_SEA, seaFrame);
            }
        }
    }

    /// <summary>
    /// Map and ship must both be registered before the sort, so that the ship is drawn at its right
    /// depth among the land objects. SetDrawArea takes camera minus view, hence the negated
    /// offsets.
    /// </summary>
    void DrawLandMap(Graphics g, LandMap map, ChipBase chip, int ofsX, int ofsY)
    {
        map.SetDrawArea(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, -ofsX, -ofsY);
        map.RegistZSort(ofsX, ofsY, chip as LandChip);
        apdat_.player_.currentShip_?.RegistZSort(ofsX, ofsY);
        apdat_.Zsort(0);
        apdat_.DrawZSortObjects(g, 0);
    }

    public void ResetOffscreen() => ResetOffscreen(true);

    /// <summary>
    /// Sets the player's present cursor again through SetCursor, passing limit on. Does nothing
    /// until both player and view exist, so it may be called early.
    /// </summary>
    public void ResetOffscreen(bool limit)
    {
        if (apdat_?.player_ == null || view_ == null) return;
        int[] c = apdat_.player_.GetCursor();
        SetCursor(c[0], c[1], limit);
    }

    public void InitOffscreen() => ResetOffscreen(true);

    /// <summary>The build screen opens over the ship's upper storey: from any other map the view goes there, and its
    /// picture is drawn anew, also under the translucent screen about to open, which would otherwise hold the picture
    /// of the map shown before.</summary>
    public void ShowStoreyToBuildOn()
    {
        if (apdat_.player_.GetCurrentMap() is ShipInMap) return;
        apdat_.player_.SetShipStorey(Player.STOREY_IN_UP_MAP);
        ResetOffscreen(true);
        // With the count at 0 the next RenderGameScreen call draws even if a translucent form is
        // already on top.
        oneDraw_ = 0;
    }

    /// <summary>Called when points or stamina change; the world image needs nothing then.</summary>
    public void ClearAlphaImg()
    {
    }
}
