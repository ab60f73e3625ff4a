/// <summary>Three invisible screens that open a new part of a map ring by ring from the area's parent cell, nearest
/// first, and then write the opening into the game: a hidden port area's covers lift, a surveyed sea area's fog clears,
/// and a new survey area's markers pop up.</summary>
public partial class SubForm
{
    const int REVEAL_FADE_OUT = 0;
    const int REVEAL_FADE_IN = 1;
    const int HIDE_REVEAL_GLIDE = 2;
    const int HIDE_REVEAL_COVERS = 3;
    const int HIDE_REVEAL_ZOOM_BACK = 4;
    const int FOG_REVEAL_CLEARING = 2;
    const int AREA_REVEAL_GLIDE = 2;
    const int AREA_REVEAL_MARKERS = 3;

    /// <summary>A cover fades over 12 frames and the next ring starts once this one's have counted 4.</summary>
    const int COVER_FADE_FRAMES = 12;
    const int COVER_RING_DELAY = 4;
    const int COVER_EDGING = 80;
    const int COVER_MAX_FRAMES = 50;
    /// <summary>Fog and markers change after 8 and 12 frames, and a ring is done after 8; the next ring starts once this
    /// one has counted 3.</summary>
    const int FOG_THIN_AT = 8;
    const int FOG_CLEAR_AT = 12;
    const int FOG_RING_AFTER = 3;
    const int FOG_DONE_AFTER = 8;
    const int AREA_GLIDE_FRAMES = 15;
    const int AREA_GLIDE_EDGING = 100;
    const int FOG_FULL = 2;
    const int FOG_THIN = 1;
    const int FOG_CLEAR = 0;

    /// <summary>Positions in a hidden-area cover record.</summary>
    const int COVER_MODEL = 0, COVER_X = 1, COVER_Y = 2, COVER_VARIANT = 3, COVER_ALPHA = 4, COVER_FRAME = 5, COVER_D = 8;
    /// <summary>Positions in a sea-map fog record and a marker record; the last three of each are ax, ay and d.</summary>
    const int FOG_X = 0, FOG_Y = 1, FOG_FRAME = 3;
    const int MARK_X = 0, MARK_Y = 1, MARK_FRAME = 2, MARK_STATE = 3;
    const int SEB_COVER_SHADE = 64;
    const int SEB_COVER = 63;
    const int SEB_AREA_MARKER = 11;

    public static SubForm CreateHideAreaOpen(int areaID) => new(TYPE_HIDE_AREA_OPEN) { value1_ = areaID };

    public void InitHideAreaOpen()
    {
        backAlpha_ = false;
        orgScale_ = apdat_.frmGame_.GetScale();
    }

    public bool ProHideAreaOpen()
    {
        formMan_.DrawAllForms();
        WharfHide hide = apdat_.wharfHideList_[value1_];
        switch (processStep_)
        {
            case REVEAL_FADE_OUT:
                fadeFrame_++;
                if (fadeFrame_ < FADE_DONE) return true;
                ShowHiddenAreaPort(hide);
                fadeFrame_ = 0;
                processStep_ = REVEAL_FADE_IN;
                return true;
            case REVEAL_FADE_IN:
                fadeFrame_++;
                if (fadeFrame_ >= FADE_DONE) processStep_ = HIDE_REVEAL_GLIDE;
                return true;
            case HIDE_REVEAL_GLIDE:
                if (ZoomOutThenGlide()) return true;
                UncoverHiddenArea(hide);
                return true;
            case HIDE_REVEAL_COVERS:
                SortRecords(COVER_D);
                frame_++;
                bool last = AdvanceRings(COVER_D, COVER_FRAME, COVER_RING_DELAY, false, record =>
                {
                    record[COVER_ALPHA] = Graph.Easing(255, 0, COVER_FADE_FRAMES, record[COVER_FRAME], COVER_EDGING);
                    return record[COVER_FRAME] > COVER_FADE_FRAMES;
                });
                if (last || frame_ > COVER_MAX_FRAMES)
                {
                    scaleFrame_ = 0;
                    processStep_ = HIDE_REVEAL_ZOOM_BACK;
                }
                return true;
            default:
                if (ZoomTo(orgScale_)) return true;
                hide.open_ = 0;
                apdat_.player_.wharf_ = (Wharf)tmpWharf_;
                apdat_.player_.UpdataMapInfo();
                apdat_.frmGame_.ResetOffscreen(true);
                return Pop();
        }
    }

    /// <summary>Behind the black: the deck view of the hidden area's port, from its landing point towards the area. A port
    /// of another city is made for the reveal; the port the player had comes back at the end.</summary>
    void ShowHiddenAreaPort(WharfHide hide)
    {
        Player player = apdat_.player_;
        apdat_.frmGame_.ChangeState(GameForm.STATE_MAIN);
        player.SetShipStorey(Player.STOREY_DECK_MAP);
        tmpWharf_ = player.wharf_;
        if (player.wharf_ == null || player.wharf_.cityIndex_ != hide.cityIndex_) player.wharf_ = Wharf.Create(hide.cityIndex_);
        WharfMap port = player.wharf_.wharfMap_;
        int[] landing = port.GetChipPos(port.portPoint_[0], port.portPoint_[1]) ?? [0, 0];
        selectX_ = landing[0];
        selectY_ = landing[1];
        WharfChip parent = HiddenAreaParent(port, hide);
        int[] end = parent == null ? landing : port.GetChipPos(parent.GetAX(), parent.GetAY());
        endX_ = end[0];
        endY_ = end[1];
        apdat_.frmGame_.SetCursor(selectX_, selectY_, true);
    }

    static WharfChip HiddenAreaParent(WharfMap port, WharfHide hide)
    {
        for (int i = 0; i < port.hideParentChip_.Size(); i++)
        {
            var cell = (WharfChip)port.hideParentChip_.ElementAt(i);
            if (cell.GetHideModel()?.id_ == hide.id_) return cell;
        }
        return null;
    }

    /// <summary>The area's cells are drawn from now on, each under a cover that the next step lifts.</summary>
    void UncoverHiddenArea(WharfHide hide)
    {
        WharfMap port = apdat_.player_.wharf_.wharfMap_;
        WharfChip parent = HiddenAreaParent(port, hide);
        int pax = parent?.GetAX() ?? 0, pay = parent?.GetAY() ?? 0;
        Vector cells = port.GetHideAreaChips(value1_);
        ary1_ = new Vector();
        for (int i = 0; i < cells.Size(); i++)
        {
            var cell = (WharfChip)cells.ElementAt(i);
            cell.forceHide_ = false;
            int[] at = port.GetChipPos(cell.GetAX(), cell.GetAY());
            int model = cell.GetModelID();
            int variant = model >= 0 && cell.drawInfo_ != null ? cell.drawInfo_[0] : 0;
            int d = Math.Abs(cell.GetAX() - pax) + Math.Abs(cell.GetAY() - pay);
            ary1_.AddElement(new[] { model, at[0], at[1], variant, 255, 0, cell.GetAX(), cell.GetAY(), d });
        }
        SortRecords(COVER_Y);
        frame_ = 0;
        hide.open_ = 0;
        processStep_ = HIDE_REVEAL_COVERS;
    }

    /// <summary>Orders the cell records by one field, with the exchange pattern the reveals share.</summary>
    void SortRecords(int key)
    {
        var records = ary1_.Cast<int[]>().ToList();
        Lib.Sort(false, records, r => ((int[])r)[key]);
        ary1_ = new Vector();
        foreach (int[] record in records) ary1_.AddElement(record);
    }

    /// <summary>One frame of the rings: each record within the reached distance counts a frame and is updated; the next
    /// ring starts once a record has counted past <paramref name="delay"/>. True when the farthest record is done.</summary>
    /// <param name="skipGaps">Whether a distance without cells is passed over, so that the rings beyond it still start.</param>
    internal bool AdvanceRings(int dField, int frameField, int delay, bool skipGaps, Func<int[], bool> update)
    {
        int reach = 0;
        bool lastDone = false;
        for (int i = 0; i < ary1_.Size(); i++)
        {
            var record = (int[])ary1_.ElementAt(i);
            if (record[dField] > reach) continue;
            record[frameField]++;
            bool done = update(record);
            if (i == ary1_.Size() - 1) lastDone = done;
            if (record[frameField] >= delay) reach = skipGaps ? NextRing(dField, record[dField]) : record[dField] + 1;
        }
        return lastDone;
    }

    /// <summary>The nearest distance beyond <paramref name="d"/> that has a cell; d + 1 when none is farther.</summary>
    int NextRing(int dField, int d)
    {
        int next = int.MaxValue;
        for (int i = 0; i < ary1_.Size(); i++)
        {
            int other = ((int[])ary1_.ElementAt(i))[dField];
            if (other > d && other < next) next = other;
        }
        return next == int.MaxValue ? d + 1 : next;
    }

    public void DrawHideAreaOpen(Graphics g)
    {
        if (processStep_ == REVEAL_FADE_OUT || processStep_ == REVEAL_FADE_IN)
        {
            FadeEffect(g, processStep_ == REVEAL_FADE_OUT, fadeFrame_);
            return;
        }
        if (processStep_ != HIDE_REVEAL_COVERS) return;
        GameForm game = apdat_.frmGame_;
        g.SetClip(GameForm.VIEW_X, GameForm.VIEW_Y, GameForm.VIEW_W, GameForm.VIEW_H);
        SortRecords(COVER_Y);
        bool blend = apdat_.CheckQuality();
        for (int i = 0; i < ary1_.Size(); i++)
        {
            var record = (int[])ary1_.ElementAt(i);
            int alpha = record[COVER_ALPHA];
            if (alpha == 0) continue;
            int x = GameForm.VIEW_X + record[COVER_X] - game.camX_;
            int y = GameForm.VIEW_Y + record[COVER_Y] - game.camY_;
            if (blend) g.SetRenderMode(Graphics.OP_ADD, alpha, 255 - alpha);
            apdat_.resGame_.DrawSeb(g, x, y, SEB_COVER_SHADE, 3 * record[COVER_VARIANT] + 2);
            apdat_.resGame_.DrawSeb(g, x, y, SEB_COVER, 0);
            g.SetRenderMode();
        }
        g.ClearClip();
    }

    public static SubForm CreateOpenLandMap(LandArea landArea) => new(TYPE_OPEN_LAND_MAP) { landArea_ = landArea };

    public void InitOpenLandMap()
    {
        ary1_ = AreaCellRecords(landArea_, cell => [cell.GetDrawX(), cell.GetDrawY(), cell.GetHeight(), 0]);
        backAlpha_ = false;
    }

    /// <summary>The records of an area's cells on the player's sea map, each ending in ax, ay and the distance d to the
    /// area's parent cell, nearest first.</summary>
    static Vector AreaCellRecords(LandArea area, Func<LandChip, int[]> head)
    {
        Vector cells = apdat_.player_.landMap_.GetAreaChips(area);
        LandChip parent = null;
        for (int i = 0; i < cells.Size() && parent == null; i++)
        {
            var cell = (LandChip)cells.ElementAt(i);
            if (cell.IsSearchParent()) parent = cell;
        }
        int pax = parent?.GetAX() ?? 0, pay = parent?.GetAY() ?? 0;
        var records = new List<int[]>();
        for (int i = 0; i < cells.Size(); i++)
        {
            var cell = (LandChip)cells.ElementAt(i);
            int d = Math.Abs(cell.GetAX() - pax) + Math.Abs(cell.GetAY() - pay);
            records.Add([.. head(cell), cell.GetAX(), cell.GetAY(), d]);
        }
        Lib.Sort(false, records, r => ((int[])r)[^1]);
        var list = new Vector();
        foreach (int[] record in records) list.AddElement(record);
        return list;
    }

    /// <summary>The distance is the last field of a sea-map record; ax and ay stand before it.</summary>
    int RecordDistanceField => ((int[])ary1_.ElementAt(0)).Length - 1;

    public bool ProOpenLandMap()
    {
        formMan_.DrawAllForms();
        Player player = apdat_.player_;
        switch (processStep_)
        {
            case REVEAL_FADE_OUT:
                fadeFrame_++;
                if (fadeFrame_ < FADE_DONE) return true;
                player.SetShipStorey(Player.STOREY_LAND_MAP);
                CentreOnShip(true);
                fadeFrame_ = 0;
                processStep_ = REVEAL_FADE_IN;
                return true;
            case REVEAL_FADE_IN:
                fadeFrame_++;
                if (fadeFrame_ >= FADE_DONE) processStep_ = FOG_REVEAL_CLEARING;
                return true;
            default:
                apdat_.frmGame_.ResetOffscreen(true);
                if (ary1_.Size() > 0 && !ClearFogRings(player.landMap_)) return true;
                landArea_.clear_ = 0;
                landArea_.open_ = 0;
                landArea_.show_ = 0;
                // The screen closes as the farthest rings are still thinning: their cells take the fog the open sea
                // gives them, or an island's harbour among them would stay under thin fog, its anchor never shown.
                player.landMap_.SettleOpenState(player.landMap_.GetAreaChips(landArea_));
                player.landMap_.UpdateOpenState(true);
                player.landMap_.UpdataMapInfo();
                return Pop();
        }
    }

    /// <summary>One frame of the fog lowering ring by ring; true once the farthest ring is through its thin fog.</summary>
    bool ClearFogRings(LandMap map)
    {
        int dField = RecordDistanceField;
        return AdvanceRings(dField, FOG_FRAME, FOG_RING_AFTER, true, record =>
        {
            LandChip cell = map.GetAryChip(record[dField - 2], record[dField - 1]);
            int counter = record[FOG_FRAME];
            int fog = counter < FOG_THIN_AT ? FOG_FULL : counter < FOG_CLEAR_AT ? FOG_THIN : FOG_CLEAR;
            if (fog < cell.openState_) cell.openState_ = (sbyte)fog;
            return counter > FOG_DONE_AFTER;
        });
    }

    void CentreOnShip(bool limit)
    {
        WorldVehicle ship = apdat_.player_.currentShip_;
        apdat_.frmGame_.SetCursor((int)ship.x_, (int)ship.y_, limit);
    }

    public void DrawOpenLandMap(Graphics g)
    {
        if (processStep_ == REVEAL_FADE_OUT || processStep_ == REVEAL_FADE_IN) FadeEffect(g, processStep_ == REVEAL_FADE_OUT, fadeFrame_);
    }

    public static SubForm CreateOpenLandArea(LandArea area) => new(TYPE_OPEN_LAND_AREA) { landArea_ = area };

    public void InitOpenLandArea()
    {
        ary1_ = AreaCellRecords(landArea_, cell => [cell.GetDrawX(), cell.GetDrawY(), 0, 0]);
        apdat_.frmGame_.SetScale(ZOOM_FULL);
        backAlpha_ = false;
    }

    public bool ProOpenLandArea()
    {
        formMan_.DrawAllForms();
        Player player = apdat_.player_;
        GameForm game = apdat_.frmGame_;
        switch (processStep_)
        {
            case REVEAL_FADE_OUT:
                if (landArea_.show_ == 0) return Pop();
                fadeFrame_++;
                if (fadeFrame_ < FADE_DONE) return true;
                game.ChangeState(GameForm.STATE_MAIN);
                player.SetShipStorey(Player.STOREY_LAND_MAP);
                player.landMap_.UpdateMapChipView(true);
                CentreOnShip(false);
                fadeFrame_ = 0;
                processStep_ = REVEAL_FADE_IN;
                return true;
            case REVEAL_FADE_IN:
                fadeFrame_++;
                if (fadeFrame_ < FADE_DONE) return true;
                frame_ = 0;
                processStep_ = AREA_REVEAL_GLIDE;
                return true;
            case AREA_REVEAL_GLIDE:
                game.ResetOffscreen();
                if (frame_ >= AREA_GLIDE_FRAMES)
                {
                    processStep_ = AREA_REVEAL_MARKERS;
                    return true;
                }
                frame_++;
                GlideToArea();
                return true;
            default:
                game.ResetOffscreen(true);
                if (ary1_.Size() > 0 && !PopMarkerRings()) return true;
                landArea_.show_ = 0;
                player.landMap_.UpdateOpenState(true);
                player.UpdataMapInfo();
                return Pop();
        }
    }

    void GlideToArea()
    {
        WorldVehicle ship = apdat_.player_.currentShip_;
        LandChip parent = apdat_.player_.landMap_.GetSearchParent(landArea_);
        int ex = parent?.GetDrawX() ?? (int)ship.x_, ey = parent?.GetDrawY() ?? (int)ship.y_;
        int x = Graph.Easing((int)ship.x_, ex, AREA_GLIDE_FRAMES, frame_, AREA_GLIDE_EDGING);
        int y = Graph.Easing((int)ship.y_, ey, AREA_GLIDE_FRAMES, frame_, AREA_GLIDE_EDGING);
        apdat_.frmGame_.SetCursor(x, y, false);
    }

    /// <summary>One frame of the markers popping up ring by ring; true once the farthest ring's have risen.</summary>
    bool PopMarkerRings() => AdvanceRings(RecordDistanceField, MARK_FRAME, FOG_RING_AFTER, true, record =>
    {
        int counter = record[MARK_FRAME];
        int state = counter < FOG_THIN_AT ? 0 : counter < FOG_CLEAR_AT ? 1 : 2;
        if (state > record[MARK_STATE]) record[MARK_STATE] = state;
        return counter > FOG_DONE_AFTER;
    });

    public void DrawOpenLandArea(Graphics g)
    {
        if (processStep_ == REVEAL_FADE_OUT || processStep_ == REVEAL_FADE_IN)
        {
            FadeEffect(g, processStep_ == REVEAL_FADE_OUT, fadeFrame_);
            return;
        }
        GameForm game = apdat_.frmGame_;
        g.SetClip(GameForm.VIEW_X, GameForm.VIEW_Y, GameForm.VIEW_W, GameForm.VIEW_H);
        for (int i = 0; i < ary1_.Size(); i++)
        {
            var record = (int[])ary1_.ElementAt(i);
            if (record[MARK_STATE] == 0) continue;
            int x = GameForm.VIEW_X + record[MARK_X] - game.camX_;
            int y = GameForm.VIEW_Y + record[MARK_Y] - game.camY_;
            apdat_.resLandMap_.DrawSeb(g, x, y, SEB_AREA_MARKER, record[MARK_STATE] == 1 ? 1 : 0);
        }
        g.ClearClip();
    }
}
