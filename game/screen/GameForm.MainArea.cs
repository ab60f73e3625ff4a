/// <summary>The view area: the world picture at the current zoom and the overlay of the kind of map shown.</summary>
public partial class GameForm
{
    /// <summary>The height of the sea map's info strip along the view's bottom, in game units.</summary>
    public const int LAND_INFO_H = 57;
    const int LAND_INFO_COLOR = unchecked((int)0xFFFFE59F);
    const int NET_BONUS_COLOR = unchecked((int)0xFF341717);
    const int NAME_PLATE_COLOR = unchecked((int)0xFF4A3110);
    const int QUALITY_LOW = 2;
    const int GUIDE_HOLD_FRAMES = 20;

    void DrawMainArea(Graphics g)
    {
        if (state_ == STATE_LOG_PAGE)
        {
            DrawLog(g);
            return;
        }
        apdat_.CheckQuality();
        MapBase map = apdat_.player_.GetCurrentMap();
        Image world = offGameScreen_?.Image;
        if (world != null) g.DrawScaledImage(world, VIEW_X, VIEW_Y, VIEW_W, VIEW_H, VIEW_X, VIEW_Y, GetGameWidth(), GetGameHeight());
        if (map == null) return;
        bool open = map.baseType_ is MapBase.TYPE_DECK or MapBase.TYPE_WHARF;
        if (open && apdat_.save_.ints[AppData.SAVEI_QUALITY] != QUALITY_LOW) DrawMapShading(g);
        bool top = apdat_.IsTopForm(this);
        int ofsX = VIEW_X - camX_, ofsY = VIEW_Y - camY_;
        if (open && top) DrawDeckOverlay(g, ofsX, ofsY);
        else if (map is LandMap land) DrawLandOverlay(g, land, ofsX, ofsY);
        else if (map is ShipInMap) DrawInShipOverlay(g);
    }

    void DrawMapShading(Graphics g)
    {
        int[] l = PackAnimation(apdat_.resGame_, AppData.RESGAME_SEB_MAP_EFFECT)?.GetSprite(0, 0);
        if (l == null || l[Seb.SP_TEX_ID] < 0) return;
        Image[] images = apdat_.resGame_.img;
        if (l[Seb.SP_TEX_ID] >= images.Length)
        {
            Faults.MissingAsset("image " + l[Seb.SP_TEX_ID] + " of the main screen's pack of " + images.Length);
            return;
        }
        Image img = images[l[Seb.SP_TEX_ID]];
        g.DrawScaledImage(img, VIEW_X, VIEW_Y, view_.GetGameWidth() - VIEW_X, view_.GetGameHeight() - VIEW_Y, l[Seb.SP_U], l[Seb.SP_V], l[Seb.SP_W], l[Seb.SP_H]);
    }

    void DrawDeckOverlay(Graphics g, int ofsX, int ofsY)
    {
        Player player = apdat_.player_;
        g.SetClip(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
        if (GetCursorChip() is WharfChip cursor && !IsAlwaysSignedBlock(cursor.areaParent_)) DrawWharfBlockSignboardFont(g, cursor, ofsX, ofsY);
        if (player.wharf_ != null)
        {
            Vector parents = player.wharf_.wharfMap_.parentChips_;
            for (int i = 0; i < parents.Size(); i++)
            {
                var chip = (WharfChip)parents.ElementAt(i);
                if (IsAlwaysSignedBlock(chip)) DrawWharfBlockSignboardFont(g, chip, ofsX, ofsY);
            }
        }
        DeckMap deck = player.currentShip_?.GetShip()?.deck_;
        if (deck != null)
        {
            foreach (Vector list in apdat_.humans_)
            {
                for (int i = 0; i < list.Size(); i++)
                {
                    var h = (Human)list.ElementAt(i);
                    if (h.map_ == deck) h.DrawOpt(g, ofsX, ofsY, true);
                }
            }
        }
        if (focus_ != null)
        {
            DrawHumanInfo(g, focus_);
            DrawDetailsButton(g);
        }
        g.ClearClip();
    }

    /// <summary>Search and royal blocks of an open area always show their signboard text.</summary>
    static bool IsAlwaysSignedBlock(WharfChip chip)
    {
        if (chip == null || !chip.IsOpenArea()) return false;
        WharfArea area = chip.GetArea();
        return area != null && area.GetBlock().type_ is WharfBlock.TYPE_SEARCH or WharfBlock.TYPE_ROYAL_FAMILY;
    }

    void DrawLandOverlay(Graphics g, LandMap map, int ofsX, int ofsY)
    {
        if (IsWeakDevice()) return;
        int oldW = VIEW_W, oldH = VIEW_H;
        VIEW_H -= LAND_INFO_H;
        try
        {
            DrawLandFrame(g, map, ofsX, ofsY);
        }
        finally
        {
            g.ClearClip();
            VIEW_W = oldW;
            VIEW_H = oldH;
        }
    }

    void DrawLandFrame(Graphics g, LandMap map, int ofsX, int ofsY)
    {
        int w = view_.GetGameWidth(), h = view_.GetGameHeight();
        ResourceManager land = apdat_.resLandMap_;
        g.SetClip(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
        land.DrawSeb(g, VIEW_X, VIEW_Y, AppData.RESLANDMAP_SEB_CLOUD, 0);
        land.DrawSeb(g, VIEW_X + w, VIEW_Y, AppData.RESLANDMAP_SEB_CLOUD, 1);
        land.DrawSeb(g, VIEW_X, VIEW_Y + VIEW_H, AppData.RESLANDMAP_SEB_CLOUD, 2);
        land.DrawSeb(g, VIEW_X + w, VIEW_Y + VIEW_H, AppData.RESLANDMAP_SEB_CLOUD, 3);
        g.ClearClip();
        int[] cursor = apdat_.player_.GetCursor();
        apdat_.resCom_.DrawSeb(g, cursor[0] + ofsX, cursor[1] + ofsY, AppData.RESCOM_SEB_CURSOR);
        Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_INFO_FRAME, VIEW_X, VIEW_Y + VIEW_H, w);
        // Off the cell array, as during a drag, the cell's information and its name plate are left out; the bonus
        // marker of the online-battle point does not need the cursor cell and stays.
        LandChip label = null;
        string text = "";
        bool told = false;
        g.SetColor(LAND_INFO_COLOR);
        // A menu screen over the sea map leaves parts of the strip bare between its own panels and keys, where a line
        // of the strip would show cut: under a menu the strip keeps its frame and says nothing.
        bool speak = apdat_.IsTopForm(this);
        var cursorCell = GetCursorChip() as LandChip;
        int bh = state_ == STATE_MAIN ? apdat_.player_.GetBattleHeight() : 0;
        int ox = (w - DESIGN_WIDTH) / 2, oy = h - DESIGN_WIDTH - bh;
        if (cursorCell != null)
        {
            City city = DrawLandCellInfo(speak ? g : null, map, cursorCell, ox, oy, out LandChip netCell, out told);
            (label, text) = NamePlate(map, cursorCell, city, netCell);
        }
        // A sea being opened draws only its markers over the view, and its glide can take the cursor past other places:
        // the strip names the sea it opens, as it names a sea open but not yet won, where it stood bare.
        if (formMan_?.GetTopForm() is SubForm { type_: SubForm.TYPE_OPEN_LAND_AREA, landArea_: LandArea opening })
            g.DrawString(opening.GetNameA(true), ox + DESIGN_WIDTH / 2, oy + LAND_AREA_NAME_Y, Graphics.ANCHOR_CENTER);
        // Where the strip has nothing of its own to say and no plate names what the cursor is on, it speaks for itself.
        if (speak && !told && label == null && state_ == STATE_MAIN) DrawLandInfoHint(g, w, LandStripNote(map, cursorCell));
        g.SetClip(VIEW_X, VIEW_Y, VIEW_W, VIEW_H);
        DrawNetBonusMarker(g, map, ofsX, ofsY);
        if (label != null) DrawNamePlate(g, label, text, ofsX, ofsY);
    }

    /// <summary>The strip's text for the cell under the cursor; returns the city whose plate is shown, if any, and tells
    /// whether the strip got anything to show. Without a graphics nothing is drawn, and the answers are the same.</summary>
    City DrawLandCellInfo(Graphics g, LandMap map, LandChip chip, int ox, int oy, out LandChip netCell, out bool told)
    {
        netCell = null;
        told = true;
        int w = view_.GetGameWidth();
        if (Math.Abs(chip.GetAX() - map.basePos_[0]) <= 1 && Math.Abs(chip.GetAY() - map.basePos_[1]) <= 1)
        {
            City home = apdat_.cityList_[0];
            if (g != null) home.DrawCityInfo(g, ox, oy + 80, w, false, true);
            return home;
        }
        LandArea area = chip.GetArea();
        if (area != null && area.clear_ == Lib.NO && area.show_ == Lib.YES)
        {
            g?.DrawString(area.GetNameA(true), ox + DESIGN_WIDTH / 2, oy + LAND_AREA_NAME_Y, Graphics.ANCHOR_CENTER);
            return null;
        }
        told = false;
        if (area != null && (area.clear_ != Lib.YES || area.show_ != Lib.YES)) return null;
        City city = chip.GetCity();
        if (city != null)
        {
            told = true;
            if (g != null) city.DrawCityInfo(g, ox, oy + 80, w, false, true);
            return city;
        }
        netCell = NetBattleCellNear(map, chip);
        told = netCell != null;
        if (told && g != null) DrawOpponent(g, w);
        return null;
    }

    /// <summary>Where the strip names a sea, below the top of the 240-point design square.</summary>
    const int LAND_AREA_NAME_Y = 207;

    internal const string LAND_INFO_HINT = "島や海域をタップすると<br>ここに説明が出ます";
    internal const string ISLAND_PORT_HINT = "この島の港をタップすると<br>ここに説明が出ます";

    /// <summary>Line space of the strip's own words: two lines stand apart, three fill the strip.</summary>
    const int LAND_NOTE_SPACE = 8;
    const int LAND_NOTE_SPACE_TIGHT = 2;

    void DrawLandInfoHint(Graphics g, int w, string note)
    {
        int space = note.Split("<br>").Length > 2 ? LAND_NOTE_SPACE_TIGHT : LAND_NOTE_SPACE;
        Lib.DrawString2(g, note, w / 2, VIEW_Y + VIEW_H + 28, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, space);
    }

    /// <summary>What the strip says when the cell under the cursor gives it nothing: what opens a hidden sea the cursor
    /// stands on, else why a sea without a finished survey has no rival ship, else how to fill the strip.</summary>
    internal string LandStripNote(LandMap map, LandChip chip)
    {
        LandArea hidden = chip == null ? null : HiddenAreaAt(map, chip);
        if (hidden != null) return SeaOpening.WhatOpens(hidden);
        // The land of an island opens nothing itself: its port marker does.
        if (map.AnchorOfIsland(chip) != null) return LT(ISLAND_PORT_HINT);
        if (LacksOnlineShip(map)) return LT(NO_ONLINE_SHIP);
        return LT(LAND_INFO_HINT);
    }

    /// <summary>A sea still hidden whose marker the cell is: its survey sign, the cells by it, or an island in it.</summary>
    static LandArea HiddenAreaAt(LandMap map, LandChip chip)
    {
        LandArea area = chip.GetArea();
        if (area == null || area.show_ == Lib.YES) return null;
        return chip.GetCity() != null || NearSearchParent(map, area, chip.GetAX(), chip.GetAY()) ? area : null;
    }

    LandChip NetBattleCellNear(LandMap map, LandChip chip)
    {
        int[] p = apdat_.player_.netManager_.GetNetBattlePos();
        if (p == null || !Lib.CheckLength(map.GetMapChips(), p[0], p[1])) return null;
        if (Math.Abs(p[0] - chip.GetAX()) > 1 || Math.Abs(p[1] - chip.GetAY()) > 1) return null;
        return (LandChip)map.GetAryBaseChip(p[0], p[1]);
    }

    void DrawOpponent(Graphics g, int w)
    {
        NetBattleData data = apdat_.netBattleData_;
        int y = VIEW_Y + VIEW_H + 28;
        if (data != null && data.IsEffectiveData())
            Lib.DrawString2(g, OpponentLines(g, data, w), w / 2, y, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, 8);
        else g.DrawString(LT("対戦相手を探す"), w / 2, y, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    /// <summary>The opponent's name and rank over the record. A long band name would run past both edges of the view and
    /// take the rank with it, so then the rank goes down to the record's line.</summary>
    internal static string OpponentLines(Graphics g, NetBattleData data, int w)
    {
        string number = data.rank_.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string name = data.GetName(), rank = LT("  Net海賊ﾗﾝｸ  ") + number;
        string record = LT("通算 <0>勝 <1>敗").Replace("<0>", data.GetTotalWin().ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("<1>", data.GetTotalLose().ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        if (g.StringWidth(name + rank) <= w - 2 * OPPONENT_LINE_MARGIN) return name + rank + "<br>" + record;
        // On a line of its own the rank takes its name alone, not the piece that joins it to the band's name.
        return name + "<br>" + LT("Net海賊ﾗﾝｸ  ") + number + (Jp() ? "  " : " · ") + record;
    }

    /// <summary>Points kept free at each side of the opponent's lines.</summary>
    const int OPPONENT_LINE_MARGIN = 8;

    (LandChip cell, string text) NamePlate(LandMap map, LandChip chip, City city, LandChip netCell)
    {
        if (city != null)
        {
            LandChip port = map.GetPortChip(city.id_);
            if (port == null && city.id_ == 0) port = (LandChip)map.GetAryBaseChip(map.basePos_[0], map.basePos_[1]);
            return (port, city.GetName());
        }
        (LandChip cell, string text) plate = (null, "");
        foreach (int[] pos in map.piratePos_)
        {
            if (Math.Abs(pos[0] - chip.GetAX()) > 1 || Math.Abs(pos[1] - chip.GetAY()) > 1) continue;
            var c = (LandChip)map.GetAryBaseChip(pos[0], pos[1]);
            ShipData pirate = c?.GetEnemyPirate();
            if (pirate == null) continue;
            LandArea area = c.GetArea();
            if (area != null && (area.clear_ != Lib.YES || area.show_ != Lib.YES)) continue;
            plate = (c, LT("Lv") + (Jp() ? "" : " ") + pirate.enemyLv_ + " " + pirate.name_);
            break;
        }
        if (netCell != null) plate = (netCell, LT("Net対戦"));
        return plate;
    }

    void DrawNetBonusMarker(Graphics g, LandMap map, int ofsX, int ofsY)
    {
        NetBattleManager net = apdat_.player_.netManager_;
        int[] p = net.GetNetBattlePos();
        if (p == null || !Lib.CheckLength(map.GetMapChips(), p[0], p[1]) || net.netBattleBonus_ == null || net.netBattleBonus_.Length == 0) return;
        int idx = ((int[])net.netBattleBonus_[0])[0];
        if (idx < 0 || idx >= apdat_.netBonusList_.Length) return;
        ChipBase cell = map.GetAryBaseChip(p[0], p[1]);
        int x = cell.GetDrawX() + ofsX - 18, y = cell.GetDrawY() + ofsY - 13;
        Seb seb = apdat_.resGame_.seb[AppData.RESGAME_SEB_NETBATTLE_BONUS];
        apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_NETBATTLE_BONUS);
        int[] l = seb?.GetSprite(seb.GetCurFrame(), 1);
        if (l == null) return;
        g.SetColor(NET_BONUS_COLOR);
        string name = apdat_.netBonusList_[idx].name_;
        if (Jp()) g.DrawString(name, x + l[Seb.SP_TRANS_X], y + l[Seb.SP_TRANS_Y], Graphics.ANCHOR_CENTER);
        else TextLayout.Draw(null, g, name, x + 1, y + l[Seb.SP_TRANS_Y], 58, 15, NET_BONUS_COLOR, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    void DrawNamePlate(Graphics g, LandChip cell, string text, int ofsX, int ofsY)
    {
        int w = g.StringWidth(text);
        int px = ofsX + cell.GetDrawX() + 10, py = ofsY + cell.GetDrawY() - cell.GetHeight();
        Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_DIV_INFORBAR, px, py - 54, w + 40, Graphics.ANCHOR_CENTER);
        g.SetColor(NAME_PLATE_COLOR);
        g.DrawString(text, px, py - 48, Graphics.ANCHOR_CENTER);
    }

    void DrawInShipOverlay(Graphics g)
    {
        if (IsBuildState(state_) && view_.CheckFirstTouch(GameView.ID_CAMERA) && !isBuildTrack_ && touchBuildDrag_) DrawBuildDragGuides(g);
        if (state_ is STATE_BUILD or STATE_DESTRUCT or STATE_BUILD_ROAD or STATE_REPLACE) DrawBuildAssistButton(g, 0, 0);
        if (focus_ != null)
        {
            DrawHumanInfo(g, focus_);
            DrawDetailsButton(g);
            return;
        }
        if (GetCursorChip() is not ShipInChip cell) return;
        if (state_ is STATE_DESTRUCT or STATE_BUILD_ROAD or STATE_REPLACE or STATE_AREA_DESTRUCT) DrawModePromptBar(g, cell);
        else DrawBottomChipInfo(g, 0, 0, cell);
    }

    void DrawBuildDragGuides(Graphics g)
    {
        touchBuildDragFrame_++;
        int ratio = touchBuildDragFrame_ < GUIDE_HOLD_FRAMES + 1 ? 255 : Graph.Easing(255, 0, GUIDE_HOLD_FRAMES, touchBuildDragFrame_ - GUIDE_HOLD_FRAMES, 0);
        MapBase map = apdat_.player_.GetCurrentMap();
        ChipBase chip = GetCursorChip();
        if (ratio >= 1 && chip != null)
        {
            g.SetRenderMode(Graphics.OP_ADD, ratio);
            int scale = GetScale();
            int cx = VIEW_X + (chip.GetDrawX() + map.STEP_X - camX_) * scale / 100;
            int cy = VIEW_Y + (chip.GetDrawY() + map.STEP_Y - camY_) * scale / 100;
            ResourceManager res = apdat_.resGame_;
            res.DrawSeb(g, cx + 60, cy - 30, AppData.RESGAME_SEB_TOUCH_ARROW, 0);
            res.DrawSeb(g, cx + 60, cy + 30, AppData.RESGAME_SEB_TOUCH_ARROW, 1);
            res.DrawSeb(g, cx - 60, cy + 30, AppData.RESGAME_SEB_TOUCH_ARROW, 2);
            res.DrawSeb(g, cx - 62, cy - 37, AppData.RESGAME_SEB_TOUCH_ARROW, 3);
            g.SetRenderMode();
        }
        DrawEdgeIndicators(g);
    }

    void DrawEdgeIndicators(Graphics g)
    {
        int lx = view_.lastTouchX, ly = view_.lastTouchY;
        if (ly < VIEW_Y + EDGE_SCROLL) DrawEdge(g, 0, VIEW_X, VIEW_Y, VIEW_W, -1, VIEW_X + VIEW_W / 2, VIEW_Y);
        if (lx > VIEW_X + VIEW_W - EDGE_SCROLL) DrawEdge(g, 1, VIEW_X + VIEW_W, VIEW_Y, -1, VIEW_H - 22, VIEW_X + VIEW_W, VIEW_Y + (VIEW_H - 22) / 2);
        if (ly > VIEW_Y + VIEW_H - EDGE_SCROLL_BOTTOM) DrawEdge(g, 2, VIEW_X, VIEW_Y + VIEW_H - 22, VIEW_W, -1, VIEW_X + VIEW_W / 2, VIEW_Y + VIEW_H - 22);
        if (lx < VIEW_X + EDGE_SCROLL) DrawEdge(g, 3, VIEW_X, VIEW_Y, -1, VIEW_H - 22, VIEW_X, VIEW_Y + (VIEW_H - 22) / 2);
    }

    static void DrawEdge(Graphics g, int frame, int x, int y, int w, int h, int ax, int ay)
    {
        ResourceManager res = apdat_.resGame_;
        Seb bar = res.seb[AppData.RESGAME_SEB_TOUCH_SCR_BAR];
        if (bar != null) apdat_.DrawSebScale(g, x, y, bar, frame, w, h);
        res.DrawSeb(g, ax, ay, AppData.RESGAME_SEB_TOUCH_SCR_ARW, frame);
    }
}
