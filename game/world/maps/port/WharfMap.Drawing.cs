/// <summary>How the port is drawn through the draw list: the tiles in view with their side walls, slope edges, covers
/// of hidden areas and construction marks; the tiles' animation; and the sort depth of points on the port.</summary>
public partial class WharfMap
{
    /// <summary>
    /// Sort depth between neighbouring diagonals of cells; entries of greater depth are drawn
    /// later.
    /// </summary>
    const int DEPTH_STEP = 29;
    const int WALL_LIFT = 15;
    const int HIDE_WALL_SEB = 64;
    const int HIDE_COVER_SEB = 63;
    const int SLOPE_SEB_OFFSET = 7;
    const int WAVE_FRAMES = 2;
    const int BEACH_TICKS = 20;

    public override void Frame()
    {
        // Advances once every 20 loop counts, so counts 40 to 59 give 2. Sand, waves and ships
        // share this clock.
        beachFrame_ = apdat_.frmGame_.loopCounter_ / BEACH_TICKS;
        foreach (WharfChip[] row in mapchips_)
        {
            foreach (WharfChip c in row)
            {
                WharfChipModel m = c.GetModel();
                // The frame is stored in drawInfo_, so a tile without it cannot hold an animation
                // of its own.
                if (m == null || c.drawInfo_ == null) continue;
                int frames = MapArt.Frames(apdat_.resWharfChip_, m.seb_);
                if (m.type_ == WharfChipModel.TYPE_SHIP) c.drawInfo_[WharfChip.FRAME] = (sbyte)(beachFrame_ % frames);
                else if (m.type_ == WharfChipModel.TYPE_BUILD) c.drawInfo_[WharfChip.FRAME] = (sbyte)((c.drawInfo_[WharfChip.FRAME] + 1) % frames);
            }
        }
    }

    /// <summary>Marks on every raised tile the sides that drop to lower ground, water or the map's edge (not its right edge).</summary>
    public void AdjustSlop()
    {
        int w = GetWidthNum();
        foreach (WharfChip[] row in mapchips_)
        {
            foreach (WharfChip c in row)
            {
                if (c.GetModel() == null || c.drawInfo_ == null) continue;
                // Built afresh on each call, so sides that are no longer exposed lose their bit.
                int bits = 0;
                for (int k = 0; k < 4; k++)
                {
                    if (HasEdge(c, k, w)) bits |= WharfChip.SLOPE_DIR_LIST[k];
                }
                c.drawInfo_[WharfChip.SLOPE_FRAME] = (sbyte)bits;
            }
        }
    }

    /// <summary>
    /// Tells whether side k of the tile is exposed. The neighbour's model is null both off the grid
    /// and on an empty cell, and both count as a drop unless this tile is itself at class 0.
    /// </summary>
    bool HasEdge(WharfChip c, int k, int w)
    {
        int[] d = AppData.DIRECT1[k];
        WharfChip n = GetAryChip(c.GetAX() + d[0], c.GetAY() + d[1]);
        WharfChipModel nm = n?.GetModel();
        int own = c.HeightClass();
        if (nm == null && own == 0) return false;
        if (nm != null && n.HeightClass() >= own) return false;
        // A stairway leads up to this tile, so the side facing it stays free of an edge even
        // though the stairway is lower.
        if (nm != null && nm.type_ == WharfChipModel.TYPE_STAIRWAY) return false;
        if (k == 1 && c.GetAX() == w - 1) return false;
        return true;
    }

    public override void SetDrawArea(int viewX, int viewY, int viewW, int viewH, int camX, int camY, int chipOfX, int chipOfY, bool force)
    {
        // optInfo_ runs parallel to drawChips_: row i holds the wall data of drawn tile i.
        // GrowDrawChips keeps the two lengths equal.
        if (optInfo_ == null) optInfo_ = NewOptRows(drawChips_.Length);
        viewX += camX;
        viewY += camY;
        // An unchanged view keeps the previous list. After changing heights, models or forceHide_,
        // pass force or the old selection and walls remain.
        if (!force && IsSameArea(viewX, viewY, viewW, viewH)) return;
        RememberArea(viewX, viewY, viewW, viewH);
        drawChipCount_ = 0;
        if (mapchips_ == null) return;
        for (int ay = 0; ay < mapchips_.Length; ay++)
        {
            for (int ax = 0; ax < mapchips_[ay].Length; ax++)
            {
                WharfChip c = mapchips_[ay][ax];
                if (c.forceHide_ || c.GetModel() == null) continue;
                int[] b = c.GetBBox();
                int bx = b[0] + chipOfX, by = b[1] + chipOfY;
                // Drops a tile only when its box lies wholly outside the view; boxes that merely
                // touch the border are kept.
                if (bx > viewX + viewW || by > viewY + viewH || bx + b[2] < viewX || by + b[3] < viewY) continue;
                // The slot is noted before the tile is added, but optInfo_ is read only
                // afterwards, because growing the list replaces that array.
                int index = drawChipCount_;
                AddDrawChip(ax, ay);
                SetWallInfo(c, optInfo_[index]);
            }
        }
    }

    protected override void GrowDrawChips()
    {
        // The base must enlarge drawChips_ first, since its new length sizes the rows. Old rows
        // are carried over so that walls already computed in this pass survive.
        base.GrowDrawChips();
        int[][] grown = NewOptRows(drawChips_.Length);
        for (int i = 0; i < optInfo_.Length; i++) grown[i] = optInfo_[i];
        optInfo_ = grown;
    }

    static int[][] NewOptRows(int n)
    {
        var rows = new int[n][];
        for (int i = 0; i < n; i++) rows[i] = new int[OPT_END];
        return rows;
    }

    /// <summary>The side wall a raised tile shows toward lower neighbours on the right and below, and how far each is cut.</summary>
    void SetWallInfo(WharfChip c, int[] opt)
    {
        // Rows are reused between passes, so they are reset first; -1 in OPT_FRAME tells
        // RegistTile to draw no wall.
        opt[OPT_FRAME] = -1;
        opt[OPT_H_RIGHT] = -1;
        opt[OPT_H_DOWN] = -1;
        // Uses the drawn height, which is 0 in the developer's flat view, so no walls appear
        // there.
        int e = c.GetHeight();
        if (e < 1) return;
        for (int j = 0; j < 4; j++)
        {
            int[] d = AppData.DIRECT1[j];
            WharfChip n = GetAryChip(c.GetAX() + d[0], c.GetAY() + d[1]);
            // A neighbour off the grid counts as lower, so the map's rim shows its walls.
            angleHeight_[j] = n == null || n.GetHeight() < e;
        }
        bool right = angleHeight_[1];
        bool down = angleHeight_[2];
        if ((!right && !down) || c.GetModel().heightSeb_ == -1) return;
        // Frame 2 shows both walls, 1 only the right one and 0 only the lower one.
        opt[OPT_FRAME] = right && down ? 2 : right ? 1 : 0;
        WharfChip r = GetAryChip(c.GetAX() + 1, c.GetAY());
        WharfChip b = GetAryChip(c.GetAX(), c.GetAY() + 1);
        int hRight = 0, hDown = 0;
        // The cut is the drop to the neighbour plus 15: a tile at 36 beside one at 8 gives 36 + 15
        // - 8 = 43. A neighbour whose heightSeb_ is 0 takes nothing off, giving 51. Off the grid
        // the value stays 0.
        if (right && r != null) hRight = r.GetModel()?.heightSeb_ == 0 ? e + WALL_LIFT : e + WALL_LIFT - r.GetHeight();
        if (down && b != null)
        {
            if (b.GetModel()?.heightSeb_ == 0) hRight = e + WALL_LIFT;
            else hDown = e + WALL_LIFT - b.GetHeight();
        }
        opt[OPT_H_RIGHT] = hRight;
        opt[OPT_H_DOWN] = hDown;
    }

    /// <summary>Registers nothing: the wharf calls the four-argument form.</summary>
    public override void RegistZSort(int ofX, int ofY) { }

    public override void DrawOffScreen(Graphics g, int viewX, int viewY, int viewW, int viewH, int ofX, int ofY) { }

    /// <summary>
    /// Inserts the tiles chosen by the last SetDrawArea, moved by the port's world position; that
    /// call must come first, as it fills both the list and optInfo_.
    /// </summary>
    public void RegistZSort(int ofX, int ofY, int drawW, int drawH)
    {
        int px = (int)parent_.x_, py = (int)parent_.y_;
        for (int i = 0; i < drawChipCount_; i++)
        {
            int ax = DrawChipX(i), ay = DrawChipY(i);
            RegistTile(mapchips_[ay][ax], optInfo_[i], ax, ay, px, py, ofX, ofY);
        }
    }

    void RegistTile(WharfChip a, int[] opt, int ax, int ay, int px, int py, int ofX, int ofY)
    {
        WharfChipModel m = a.GetModel();
        if (m == null) return;
        int dx = a.GetDrawX(), dy = a.GetDrawY();
        int e = a.GetHeight();
        int x = dx + px + ofX;
        int y = dy + py + ofY - e;
        // Larger models sort from further back. At cell (2, 3) a 1x1 model gives 5 * 29 = 145,
        // while a 2x2 model gives 3 * 29 + 14 = 101. DrawDepth uses the same formula, so keep them
        // alike.
        int baseDepth = (ax + ay - m.sizeW_ - m.sizeH_ + 2) * DEPTH_STEP + (m.sizeH_ * DEPTH_STEP - DEPTH_STEP) / 2;
        bool open = a.IsOpenArea();
        if (opt[OPT_FRAME] != -1)
        {
            // Both cuts travel in one id, the lower wall's in the low 16 bits and the right wall's
            // above them.
            int id = opt[OPT_H_DOWN] | (opt[OPT_H_RIGHT] << 16);
            // Three wall frames per height class: class 2 with only the right wall gives 1 + 3 * 2
            // = 7.
            int frame = opt[OPT_FRAME] + 3 * a.HeightClass();
            if (open) MapDrawList.Insert(AppData.GOBJTYPE_WHARF_CHIP_HEIGHT, id, baseDepth + dy + py, m.heightSeb_, frame, x, y, 0, -1, null);
            else MapDrawList.Insert(AppData.GOBJTYPE_WHARF_HIDE, id, baseDepth + dy + py, HIDE_WALL_SEB, frame, x, y, 0, -1, null);
        }
        // The wall above was inserted without the height, so the tile's top, being e deeper, is
        // drawn over it.
        int depth = baseDepth + e + dy + py;
        WharfArea area = a.GetArea();
        // The order of cases matters: a plot not yet built shows its construction mark even inside
        // a hidden area, and the cover comes before stairways, shops and ground so that none of
        // them shows through.
        if (area != null && area.isBuild_ == 0)
        {
            MapDrawList.Insert(AppData.GOBJTYPE_GAME, 0, depth, AppData.RESGAME_SEB_BUILD, area.GetBuildFrame(), x, y, 0, -1, null);
        }
        else if (!open)
        {
            MapDrawList.Insert(AppData.GOBJTYPE_GAME, 0, depth, HIDE_COVER_SEB, 0, x, y, 0, -1, null);
        }
        else if (m.type_ == WharfChipModel.TYPE_STAIRWAY)
        {
            MapDrawList.Insert(AppData.GOBJTYPE_WHARF_CHIP, m.id_, depth, m.seb_, a.drawInfo_?[WharfChip.STAIRRWAY_DIR] ?? 0, x, y, 0, -1, null);
        }
        else if (area != null && area.GetBlock().type_ == WharfBlock.TYPE_SHOP)
        {
            City city = parent_?.GetCity();
            // Only a city whose snowLand_ is 0 gives 0; a port without a city gets 1.
            int snow = city != null && city.snowLand_ == 0 ? 0 : 1;
            MapDrawList.Insert(AppData.GOBJTYPE_WHARF_BUILD, -1, depth, snow, 0, x, y, 0, -1, a);
        }
        else
        {
            RegistGround(a, m, depth, x, y);
        }
    }

    void RegistGround(WharfChip a, WharfChipModel m, int depth, int x, int y)
    {
        int frames = MapArt.Frames(apdat_.resWharfChip_, m.seb_);
        int own = a.drawInfo_?[WharfChip.FRAME] ?? 0;
        // Sand runs through its whole animation and waves through the first two frames, both on
        // the shared clock; other types use the frame that Frame stored in the tile.
        int frame = m.type_ switch
        {
            WharfChipModel.TYPE_SAND => beachFrame_ % frames,
            WharfChipModel.TYPE_WAVE => beachFrame_ % WAVE_FRAMES,
            _ => own % frames,
        };
        MapDrawList.Insert(AppData.GOBJTYPE_WHARF_CHIP, m.id_, depth, m.seb_, frame, x, y, 0, -1, null);
        int slope = a.drawInfo_?[WharfChip.SLOPE_FRAME] ?? 0;
        if (!apdat_.CheckQuality() || m.heightSeb_ == -1 || slope == 0) return;
        for (int j = 0; j < 4; j++)
        {
            int f = WharfChip.SLOPE_FRM_LIST[j];
            // With slope bits 6, only f = 1 and f = 2 pass, adding the right and down edges at
            // depth + 1.
            if ((slope & WharfChip.SLOPE_DIR_LIST[f]) == 0) continue;
            MapDrawList.Insert(AppData.GOBJTYPE_WHARF_CHIP, m.id_, depth + WharfChip.SLOPE_DEPTH_LIST[f], m.heightSeb_ + SLOPE_SEB_OFFSET, f, x, y, 0, -1, null);
        }
    }

    public override int GetDepth(float x, float y) => GetDepth((int)x, (int)y);

    /// <summary>
    /// Gives a world point the depth a tile there would have, so that moving things sort among the
    /// tiles. It matches the base depth in RegistTile: cell (2, 3) gives 145 with a 1x1 model and
    /// 101 with a 2x2 one, before the y position is added. Off the grid, or on a cell without a
    /// model, the size counts as 1x1.
    /// </summary>
    public override int GetDepth(int x, int y)
    {
        int px = (int)parent_.x_, py = (int)parent_.y_;
        int ly = y - py;
        int[] cell = GetCellLocation(x - px, ly);
        int xi = cell[0], yi = cell[1];
        WharfChipModel m = GetAryChip(xi, yi)?.GetModel();
        int w = m?.sizeW_ ?? 1;
        int h = m?.sizeH_ ?? 1;
        int a = Math.Max(h - 1, 0);
        return (xi + yi + (w < 1 ? 0 : 1 - w) - a) * DEPTH_STEP + ly + a * DEPTH_STEP / 2 + py;
    }
}
