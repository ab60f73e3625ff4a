/// <summary>A storey of the ship's interior drawn into the world image, with the guides of the building modes.</summary>
public partial class GameForm
{
    /// <summary>
    /// Counts of constructBlinkWait_, which moves one step per DrawInShip call that has a cell. In
    /// building, counts 0 to 9 show the facility and 10 to 19 hide it.
    /// </summary>
    const int BUILD_BLINK_CYCLE = 20;
    const int BUILD_BLINK_SHOWN = 10;
    /// <summary>
    /// Swapping shows the facility on counts 0 to 14 and hides it on 15 to 29.
    /// DrawMovedBedKnowledge divides the same counter by a literal 15 to alternate the bar's
    /// prompt, so a new half length has to be changed there too.
    /// </summary>
    const int REPLACE_BLINK_CYCLE = 30;
    const int REPLACE_BLINK_HALF = 15;
    const int TOUCH_PULSE_CYCLE = 20;
    const int FIGURE_COPY_RATIO = 96;
    const int FIGURE_COPY_DEST = 159;
    /// <summary>
    /// Compared with five times the squared cell distance. A cell 2 across and 3 down gives 5 * 13
    /// = 65 and is marked; one 4 away in a straight line gives 80 and is not.
    /// </summary>
    const int ACT_AREA_LIMIT = 74;
    /// <summary>The drag cursor's frame stands centred on its point; a cell's marks stand from its corner.</summary>
    const int CELL_HALF_W = 30;
    const int CELL_HALF_H = 14;

    /// <summary>
    /// Draws back to front: the depth-sorted scene, then the overlays, the mode's guides and the
    /// cursor. The offsets are added to map positions to get screen positions. A cursor chip that
    /// is not a ShipInChip leaves cell null, which stops the blink counters and drops the preview
    /// and the cell marks.
    /// </summary>
    public void DrawInShip(Graphics g, bool quality, bool ready, ShipInMap map, ChipBase cursorChip, int ofsX, int ofsY)
    {
        var cell = cursorChip as ShipInChip;
        g.SetClip(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
        map.SetDrawArea(VIEW_X, VIEW_Y, VIEW_W, VIEW_H, -ofsX, -ofsY);
        // Map, figures and effects must all be registered before Zsort, since they share list 0
        // and the sort decides which of them covers which. DrawFigureCopies draws from that same
        // list again, so it has to follow the sort.
        map.RegistZSort(ofsX, ofsY);
        RegisterFigures(map, ofsX, ofsY);
        apdat_.RegistZSortEffect(map, ofsX, ofsY);
        apdat_.Zsort(0);
        apdat_.DrawZSortObjects(g, 0);
        if (quality) DrawFigureCopies(g);
        // Set again so that the overlays and guides keep to the view, whatever clip the object
        // drawing left behind.
        g.SetClip(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
        DrawFigureOverlays(g, map, ofsX, ofsY);
        // Stepped before the preview and the marks are drawn, so that both use the same count
        // within one frame.
        if (cell != null) AdvanceBuildCounters();
        ShipInChipModel preview = cell == null ? null : DrawPreview(g, map, cell, ofsX, ofsY);
        if (state_ == STATE_AREA_DESTRUCT && buildRoadStartX_ != -1) DrawDestructArea(g, map, ofsX, ofsY);
        // The setting is inverted: 0 means the building aids are on.
        bool assist = apdat_.save_.ints[AppData.SAVEI_BUILD_ASSIST] == 0;
        // The preview is null in the hidden half of the blink, so the neighbours' icons blink
        // together with the facility.
        if (preview != null && assist) DrawNeighbourEffects(g, map, cell, preview, ofsX, ofsY);
        // The "or"s belong to the "is" pattern, so assist governs all four states and not just the
        // first.
        if (assist && state_ is STATE_BUILD or STATE_DESTRUCT or STATE_BUILD_ROAD or STATE_REPLACE) DrawResidents(g, map, ofsX, ofsY);
        if (state_ == STATE_BUILD && cell != null) DrawOwnedCount(g, cell, ofsX, ofsY);
        // "&&" binds tighter than "||": road building marks its cells with or without a start,
        // while removal marks them only once a start cell is set.
        if (state_ == STATE_BUILD_ROAD || state_ == STATE_DESTRUCT && buildRoadStartX_ != -1) DrawRoadCells(g, map, ofsX, ofsY);
        bool top = apdat_.IsTopForm(this);
        if (top && focus_ == null) DrawCellMarks(g, map, cell, ofsX, ofsY);
        bool shown = cursorHideWait_ > 0 || drugPos_ != null || drugEndPos_ != null;
        if (top && shown && !trackingFocus_ && ready && !(focus_ != null && cameraMode_ != 0)) DrawDragCursor(g, map, cell, ofsX, ofsY);
        if (focus_ != null) DrawFocusFinger(g, ofsX, ofsY);
        g.ClearClip();
    }

    /// <summary>Every figure also shows as a faint copy over walls and facilities.</summary>
    static void DrawFigureCopies(Graphics g)
    {
        // The two ratios add up to 255, as src and 255 - src do in DrawPulse, so a figure is mixed
        // into the picture instead of brightening it in full. The bit mask limits each pass to one
        // object type.
        g.SetRenderMode(Graphics.OP_ADD, FIGURE_COPY_RATIO, FIGURE_COPY_DEST);
        apdat_.DrawZSortObjects(g, 0, 1 << AppData.GOBJTYPE_CREW, false);
        g.SetRenderMode();
        g.SetRenderMode(Graphics.OP_ADD, FIGURE_COPY_RATIO, FIGURE_COPY_DEST);
        apdat_.DrawZSortObjects(g, 0, 1 << AppData.GOBJTYPE_MERCHANT, false);
        g.SetRenderMode();
    }

    /// <summary>
    /// In other states the blink count keeps its value. The modulo brings a count left over from
    /// the longer swapping cycle back into range: 25 on entering STATE_BUILD becomes 26 % 20 = 6.
    /// </summary>
    void AdvanceBuildCounters()
    {
        if (state_ == STATE_BUILD) constructBlinkWait_ = (constructBlinkWait_ + 1) % BUILD_BLINK_CYCLE;
        else if (state_ == STATE_REPLACE) constructBlinkWait_ = (constructBlinkWait_ + 1) % REPLACE_BLINK_CYCLE;
        if (IsBuildState(state_)) buildTouchFrame_ = (buildTouchFrame_ + 1) % TOUCH_PULSE_CYCLE;
    }

    /// <summary>The blinking facility of the building or swapping mode; returns the model drawn, or none.</summary>
    ShipInChipModel DrawPreview(Graphics g, ShipInMap map, ShipInChip cell, int ofsX, int ofsY)
    {
        int x = cell.GetDrawX() + ofsX, y = cell.GetDrawY() + ofsY;
        if (state_ == STATE_BUILD && buildNo_ != -1 && constructBlinkWait_ < BUILD_BLINK_SHOWN)
        {
            ShipInChipModel model = apdat_.shipInChipModel_[buildNo_];
            // Drawn first so that the facility stands on top of the shaded cells.
            DrawCrewActArea(g, map, model, cell, ofsX, ofsY);
            DrawBuildPreview(g, model, x, y);
            // DrawBuildPreview may have drawn a waiting character's own bedroom instead, but the
            // caller still gets the model from the build list and takes the neighbour effects from
            // that one.
            return model;
        }
        if (state_ == STATE_REPLACE && replaceModel_ != -1 && constructBlinkWait_ / REPLACE_BLINK_HALF % 2 == 0)
        {
            ShipInChipModel model = apdat_.shipInChipModel_[replaceModel_];
            DrawCrewActArea(g, map, model, cell, ofsX, ofsY);
            model.Draw(g, x, y);
            return model;
        }
        return null;
    }

    void DrawDestructArea(Graphics g, ShipInMap map, int ofsX, int ofsY)
    {
        // The rectangle is x, y, width, height in cells: {2, 3, 2, 1} marks (2, 3) and (3, 3).
        // Null means there is nothing to mark.
        int[] r = GetDestructRect();
        if (r == null) return;
        for (int y = r[1]; y < r[1] + r[3]; y++)
        {
            for (int x = r[0]; x < r[0] + r[2]; x++)
            {
                // The rectangle may reach past the map, so cells outside it are skipped before
                // their position is asked for.
                if (!map.CheckRange(x, y)) continue;
                int[] p = map.GetIsometric(x, y);
                apdat_.resGame_.DrawSeb(g, p[0] + ofsX, p[1] + ofsY, AppData.RESGAME_SEB_AREA_CURSOR, 0);
            }
        }
    }

    static void DrawNeighbourEffects(Graphics g, ShipInMap map, ShipInChip cell, ShipInChipModel model, int ofsX, int ofsY)
    {
        if (model.areaEffect_ == null) return;
        var near = new Vector();
        map.GetCircleChip(null, cell.GetAX(), cell.GetAY(), near);
        for (int i = 0; i < near.Size(); i++)
        {
            var build = (ShipInBuild)near.ElementAt(i);
            ShipInChipModel m = build.GetModel();
            if (m.type_ is ShipInChipModel.TYPE_FLOOR or ShipInChipModel.TYPE_STAIRWAY or ShipInChipModel.TYPE_MONSTER_HOUSE
                or ShipInChipModel.TYPE_WAREHOUSE or ShipInChipModel.TYPE_HUGE_WAREHOUSE or ShipInChipModel.TYPE_PRISON) continue;
            // Icons stand at the building's parent cell, not at the cell that happened to lie
            // within the circle.
            ShipInChip first = build.parentChip_;
            int x = first.GetDrawX() + ofsX, y = first.GetDrawY() + ofsY;
            foreach (int[] effect in model.areaEffect_)
            {
                // A neighbour gets an icon only where the effect's parameter type, effect[0], is
                // the one the neighbour itself has.
                if (m.paramType_ != effect[0]) continue;
                ShipInChipModel.DrawParamIcon(g, effect[0], x + 20, y - 16);
                apdat_.resCom_.DrawSeb(g, x + 32, y - 13, AppData.RESCOM_SEB_NUM_YELLOW_2, 14);
            }
        }
    }

    static void DrawResidents(Graphics g, ShipInMap map, int ofsX, int ofsY)
    {
        Vector beds = map.bedRoomChips_;
        for (int i = 0; i < beds.Size(); i++)
        {
            var c = (ShipInChip)beds.ElementAt(i);
            // Beds without a building or without a resident are passed over. The badge shows frame
            // 0 for residents whose IsForce is true and frame 1 for the others.
            Human resident = c.building_?.GetHouseHuman();
            if (resident == null) continue;
            apdat_.resWindow_.DrawSeb(g, c.GetDrawX() + ofsX + 13, c.GetDrawY() + ofsY + 2, AppData.RESWINDOW_SEB_BATTLE_INSHIP, resident.IsForce() ? 0 : 1);
        }
    }

    void DrawOwnedCount(Graphics g, ShipInChip cell, int ofsX, int ofsY)
    {
        ShipInChipModel model = apdat_.shipInChipModel_[buildNo_];
        // Only models with noNumLimit_ equal to 1 show their number; it is anchored at its right
        // end, so more digits grow to the left.
        if (model.noNumLimit_ != 1) return;
        // The header ":" is the digit sprite's frame 10.
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_4_0, ":", model.GetNum(), "", cell.GetDrawX() + ofsX + 71, cell.GetDrawY() + ofsY - 14, 2, Graphics.ANCHOR_RIGHT);
    }

    void DrawRoadCells(Graphics g, ShipInMap map, int ofsX, int ofsY)
    {
        foreach (int[] c in GetBuildRoadList())
        {
            ChipBase chip = map.GetAryBaseChip(c[0], c[1]);
            apdat_.resGame_.DrawSeb(g, chip.GetDrawX() + ofsX, chip.GetDrawY() + ofsY, AppData.RESGAME_SEB_AREA_CURSOR, 0);
        }
    }

    void DrawCellMarks(Graphics g, ShipInMap map, ShipInChip cell, int ofsX, int ofsY)
    {
        if (cell == null) return;
        int x = cell.GetDrawX() + ofsX, y = cell.GetDrawY() + ofsY;
        bool shown = cursorHideWait_ > 0 || drugPos_ != null || drugEndPos_ != null;
        // Case order matters: the refused case has to come before the plain STATE_BUILD and
        // STATE_REPLACE labels, which take the cells that pass. STATE_MAIN with the cursor hidden
        // matches no case and draws nothing.
        switch (state_)
        {
            case STATE_MAIN when shown:
                DrawSelectMark(g, x, y);
                break;
            case STATE_BUILD or STATE_REPLACE when IsCursorRefused(map, cell):
                // Where the tick would place nothing the frame is the refused one, also once the pointer has rested.
                apdat_.resCom_.DrawSeb(g, x + CELL_HALF_W, y + CELL_HALF_H, AppData.RESCOM_SEB_CURSOR, 1);
                if (state_ == STATE_REPLACE) apdat_.resCom_.DrawSeb(g, x + 18, y - 20, AppData.RESCOM_SEB_CHANGE_CURSOR);
                break;
            case STATE_BUILD:
            case STATE_BUILD_ROAD:
            case STATE_REPLACE:
                DrawSelectMark(g, x, y);
                DrawPulse(g, apdat_.resGame_, AppData.RESGAME_SEB_SELECT, SelectFrame(), x, y);
                if (state_ == STATE_REPLACE) apdat_.resCom_.DrawSeb(g, x + 18, y - 20, AppData.RESCOM_SEB_CHANGE_CURSOR);
                break;
            case STATE_DESTRUCT:
            case STATE_AREA_DESTRUCT:
                // The pulse appears only once a start cell is chosen, and goes under the steady
                // mark.
                if (buildRoadStartX_ != -1) DrawPulse(g, apdat_.resGame_, AppData.RESGAME_SEB_DESTRUCT, 0, x, y);
                apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_DESTRUCT, 0);
                break;
        }
    }

    int SelectFrame()
    {
        Seb seb = apdat_.resGame_.seb[AppData.RESGAME_SEB_SELECT];
        // Moves one frame per 8 loop counts: with 4 frames, count 40 gives 5 % 4 = 1. The floor of
        // 1 avoids a division by zero when the sprite set is missing or has no frames.
        return loopCounter_ / 8 % Math.Max(1, seb?.GetMaxFrame() ?? 1);
    }

    void DrawSelectMark(Graphics g, int x, int y) => apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_SELECT, SelectFrame());

    /// <summary>A fading, growing copy of a mark that pulses with the touch counter.</summary>
    void DrawPulse(Graphics g, ResourceManager res, int sebId, int frame, int x, int y)
    {
        Seb seb = res.seb[sebId];
        int[] l = seb?.GetSprite(frame, 0);
        if (l == null) return;
        // Shifts the phase: the pulse starts afresh, strongest and smallest, when the touch
        // counter is 6, and a counter of 0 is already at step 14.
        int p = (buildTouchFrame_ + 14) % TOUCH_PULSE_CYCLE;
        int src = Graph.Easing(128, 0, TOUCH_PULSE_CYCLE, p, 0);
        g.SetRenderMode(Graphics.OP_ADD, src, 255 - src);
        // Grows from 1.1 times the size at step 0 to 1.48 at step 19, while src fades from 128
        // towards 0.
        float m = 1.1f + 0.02f * p;
        int w = (int)(l[Seb.SP_W] * m), h = (int)(l[Seb.SP_H] * m);
        // Half the growth is taken off each coordinate so that the copy spreads evenly: a sprite
        // 60 wide is drawn 66 wide at step 0 and moved 3 to the left.
        apdat_.DrawSebScale(g, x - (w - l[Seb.SP_W]) / 2, y - (h - l[Seb.SP_H]) / 2, seb, frame, w, h);
        g.SetRenderMode();
    }

    void DrawDragCursor(Graphics g, ShipInMap map, ShipInChip cell, int ofsX, int ofsY)
    {
        int[] p = GetDrugPos();
        apdat_.resCom_.DrawSeb(g, p[0] + ofsX, p[1] + ofsY, AppData.RESCOM_SEB_CURSOR, IsCursorRefused(map, cell) ? 1 : 0);
    }

    /// <summary>Whether the drag cursor shows the refused look for the mode's action at the cell.</summary>
    bool IsCursorRefused(ShipInMap map, ShipInChip cell)
    {
        // DrawCellMarks and DrawDragCursor both ask here, so the cell frame and the drag cursor
        // agree. Modes not listed are never refused.
        switch (state_)
        {
            case STATE_BUILD:
                // While the build effect is running the refused look is held back, whatever the
                // cell.
                if (buildEffectWait_ >= 1) return false;
                return cell == null || !map.CheckBuild(apdat_.shipInChipModel_[buildNo_], cell.GetAX(), cell.GetAY());
            case STATE_DESTRUCT:
                return cell == null || !cell.IsDestruct();
            case STATE_REPLACE when cell == null:
                return false;
            // Nothing is picked up yet, so the question is whether this cell can be taken: it must
            // be removable and not a floor. The null case above has to stay first, because the
            // cell is used here.
            case STATE_REPLACE when replaceModel_ == -1:
                return !cell.IsDestruct() || cell.GetModel().type_ == ShipInChipModel.TYPE_FLOOR;
            case STATE_REPLACE:
                // With a facility in hand, the cell it was picked up from is refused as a target;
                // any other cell must pass both its own check and the map's.
                bool source = IsPickUpCell(map.level_, cell.GetAX(), cell.GetAY());
                ShipInChipModel model = apdat_.shipInChipModel_[replaceModel_];
                return !cell.CheckBuild(model) || source || !map.CheckBuild(model, cell.GetAX(), cell.GetAY());
            default:
                return false;
        }
    }

    public void DrawCrewActArea(Graphics g, ShipInMap map, ShipInChipModel model, ChipBase cursorChip, int ofsX, int ofsY)
    {
        // Only models of TYPE_HOUSE have an area to show; a missing map, model or cursor cell
        // draws nothing.
        if (map == null || model == null || cursorChip == null || model.type_ != ShipInChipModel.TYPE_HOUSE) return;
        if (apdat_.save_.ints[AppData.SAVEI_BUILD_ASSIST] != 0) return;
        int ax = cursorChip.GetAX(), ay = cursorChip.GetAY();
        for (int i = 0; i < map.mapchips_.Length; i++)
        {
            for (int j = 0; j < map.mapchips_[i].Length; j++)
            {
                // The outer index i is the row, compared with ay, and j the column, compared with
                // ax.
                int d = 5 * ((ay - i) * (ay - i) + (ax - j) * (ax - j));
                if (d > ACT_AREA_LIMIT) continue;
                Lib.SetAlpha(g, ActAreaAlpha(d));
                // Isometric position: one column further moves 30 right and 15 down, one row
                // further 30 left and 15 down. The alpha is set and cleared per cell so that it
                // does not carry over into later drawing.
                apdat_.resGame_.DrawSeb(g, ofsX + 30 * (j - i), ofsY + 15 * (j + i), AppData.RESGAME_SEB_AREA_CURSOR, 0);
                Lib.ClearAlpha(g);
            }
        }
    }

    /// <summary>The shade of a served cell at a scaled squared distance: 255 at the centre, fading outwards.</summary>
    public static int ActAreaAlpha(int d)
    {
        // The base of 75 lies just above ACT_AREA_LIMIT, so the fade spans the marked area; change
        // the two together.
        int r = Lib.GetRatio(d, 75);
        // The first integer division drops to whole tenths, so the shade falls in steps: r = 0
        // gives 10 * 2550 / 100 = 255, and r = 6 gives 94 / 10 = 9, hence 229.
        return (100 - r) / 10 * 2550 / 100;
    }

    public void DrawBuildPreview(Graphics g, ShipInChipModel model, int x, int y)
    {
        if (model == null) return;
        Human human = GetNoHouseHuman(model);
        // Null when nobody is waiting for this model, or when the one waiting is not a Character;
        // the plain model is then drawn.
        ShipInChipModel bedRoom = (human?.crew_ as Character)?.GetBedRoomModel();
        if (bedRoom != null && bedRoom.rebuild_ == 0)
        {
            bedRoom.Draw(g, x, y);
            apdat_.resGame_.DrawSeb(g, x + 30, y - 38, AppData.RESGAME_SEB_REFORM, 0);
        }
        else model.Draw(g, x, y);
        // Called for any model: DrawNoHouseInfo itself returns early unless it is a human or
        // monster house and someone of that kind has no home.
        DrawNoHouseInfo(g, model, x + 6, y - 40);
    }
}
