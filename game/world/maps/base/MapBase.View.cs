/// <summary>The map's boxes and view rectangle, the list of cells that meet a view area, and sort depths.</summary>
public abstract partial class MapBase
{
    /// <summary>Forgets the remembered view area, so that the next <see cref="SetDrawArea(int,int,int,int,int,int)"/> rebuilds the list.</summary>
    public void InitDrawArea()
    {
        oldViewAreaX_ = oldViewAreaY_ = oldViewAreaW_ = oldViewAreaH_ = NO_AREA;
    }

    public virtual void UpdateMapChipView() => UpdateMapChipView(false);

    /// <summary>Recomputes the padded and tight boxes from the shown cells (all cells when forced) and takes the view from them.</summary>
    public void UpdateMapChipView(bool force)
    {
        int left = NO_AREA, top = NO_AREA, right = int.MinValue, bottom = int.MinValue;
        int bl = NO_AREA, bt = NO_AREA, br = int.MinValue, bb = int.MinValue;
        ChipBase[][] chips = GetMapChips();
        if (chips != null)
        {
            foreach (ChipBase[] row in chips)
            {
                foreach (ChipBase chip in row)
                {
                    if (chip == null || (!force && !chip.IsShow())) continue;
                    int a = chip.GetDrawX();
                    int b = chip.GetDrawY();
                    left = Math.Min(left, a - CHIP_W);
                    top = Math.Min(top, b - CHIP_H);
                    right = Math.Max(right, a + CHIP_W / 2);
                    bottom = Math.Max(bottom, b + CHIP_H);
                    bl = Math.Min(bl, a);
                    bt = Math.Min(bt, b);
                    br = Math.Max(br, a);
                    bb = Math.Max(bb, b);
                }
            }
        }
        bboxX_ = bl;
        bboxY_ = bt;
        bboxW_ = br - bl + CHIP_W;
        bboxH_ = bb - bt + CHIP_H;
        mapBBoxX_ = left;
        mapBBoxY_ = top - CHIP_H * 15 / 10;
        mapBBoxW_ = right - left + 2 * CHIP_W;
        mapBBoxH_ = bottom - top + 4 * CHIP_H;
        viewX_ = mapBBoxX_;
        viewY_ = mapBBoxY_;
        viewW_ = mapBBoxW_;
        viewH_ = mapBBoxH_;
        UpdateMaxMapChipView();
        InitDrawArea();
    }

    /// <summary>The padded box of every cell, shown or not.</summary>
    public void UpdateMaxMapChipView()
    {
        int left = NO_AREA, top = NO_AREA, right = int.MinValue, bottom = int.MinValue;
        ChipBase[][] chips = GetMapChips();
        if (chips != null)
        {
            foreach (ChipBase[] row in chips)
            {
                foreach (ChipBase chip in row)
                {
                    if (chip == null) continue;
                    int a = chip.GetDrawX();
                    int b = chip.GetDrawY();
                    left = Math.Min(left, a - CHIP_W);
                    top = Math.Min(top, b - CHIP_H);
                    right = Math.Max(right, a + CHIP_W / 2);
                    bottom = Math.Max(bottom, b + CHIP_H);
                }
            }
        }
        maxMaxViewX_ = left;
        maxMaxViewY_ = top - CHIP_H * 15 / 10;
        maxMaxViewW_ = right - left + 2 * CHIP_W;
        maxMaxViewH_ = bottom - top + 4 * CHIP_H;
    }

    public virtual void SetDrawArea(int viewX, int viewY, int viewW, int viewH, int camX, int camY) =>
        SetDrawArea(viewX, viewY, viewW, viewH, camX, camY, 0, 0, false);

    /// <summary>Lists the shown cells whose rectangle, moved by (chipOfX, chipOfY), meets the area; an edge contact counts.</summary>
    public virtual void SetDrawArea(int x, int y, int w, int h, int camX, int camY, int chipOfX, int chipOfY, bool force)
    {
        x += camX;
        y += camY;
        if (!force && IsSameArea(x, y, w, h)) return;
        drawChipCount_ = 0;
        RememberArea(x, y, w, h);
        ChipBase[][] chips = GetMapChips();
        if (chips == null) return;
        for (int ay = 0; ay < chips.Length; ay++)
        {
            for (int ax = 0; ax < chips[ay].Length; ax++)
            {
                ChipBase chip = chips[ay][ax];
                if (chip == null || !chip.IsShow()) continue;
                int[] r = chip.GetBBox();
                if (chipOfX + r[0] > x + w || chipOfY + r[1] > y + h) continue;
                if (chipOfX + r[0] + r[2] < x || chipOfY + r[1] + r[3] < y) continue;
                AddDrawChip(ax, ay);
            }
        }
    }

    protected bool IsSameArea(int x, int y, int w, int h) =>
        x == oldViewAreaX_ && y == oldViewAreaY_ && w == oldViewAreaW_ && h == oldViewAreaH_;

    protected void RememberArea(int x, int y, int w, int h)
    {
        oldViewAreaX_ = x;
        oldViewAreaY_ = y;
        oldViewAreaW_ = w;
        oldViewAreaH_ = h;
    }

    /// <summary>Appends a cell to the visible-cell list, growing it by 100 entries when full.</summary>
    protected void AddDrawChip(int ax, int ay)
    {
        if (drawChipCount_ >= drawChips_.Length) GrowDrawChips();
        sbyte[] entry = drawChips_[drawChipCount_++];
        entry[0] = unchecked((sbyte)ax);
        entry[1] = unchecked((sbyte)ay);
    }

    protected virtual void GrowDrawChips()
    {
        sbyte[][] grown = NewDrawChips(drawChips_.Length + DRAW_CHIPS_STEP);
        for (int i = 0; i < drawChips_.Length; i++) grown[i] = drawChips_[i];
        drawChips_ = grown;
    }

    /// <summary>The column of visible-cell entry i (stored as a signed byte, read back unsigned).</summary>
    public int DrawChipX(int i) => drawChips_[i][0] & 0xFF;

    public int DrawChipY(int i) => drawChips_[i][1] & 0xFF;

    public virtual int GetDepth(float x, float y) => GetDepth((int)x, (int)y);

    public virtual int GetDepth(int x, int y)
    {
        int[] cell = GetCellLocation(x, y);
        return (cell[0] + cell[1] * GetWidthNum()) * 100 + y;
    }
}
