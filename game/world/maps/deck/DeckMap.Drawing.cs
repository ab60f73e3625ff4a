/// <summary>How the deck enters the draw list, draws the hull below it and sorts points on it, all relative to the hull.</summary>
public partial class DeckMap
{
    const int DEPTH_STEP = 29;

    /// <summary>
    /// The ship's position replaces the caller's cell offset, and an area origin that differs from
    /// the ship's stored sort position also forces the update.
    /// </summary>
    public override void SetDrawArea(int x, int y, int w, int h, int camX, int camY, int chipOfX, int chipOfY, bool force) =>
        base.SetDrawArea(x, y, w, h, camX, camY, (int)parentShip_.GetX(), (int)parentShip_.GetY(),
            force || x != parentShip_.sortOldX_ || y != parentShip_.sortOldY_);

    public override void RegistZSort(int ofX, int ofY)
    {
        int hx = (int)parentShip_.GetX();
        int hy = (int)parentShip_.GetY();
        int[] s = GetCellLocation(hx, hy);
        // Copied out at once, because the location comes in a shared buffer that a later call
        // overwrites.
        int sx = s[0], sy = s[1];
        sbyte enemyHull = (sbyte)(parentShip_.type_ != Ship.TYPE_PLAYER ? 1 : 0);
        for (int i = 0; i < drawChipCount_; i++)
        {
            int ax = DrawChipX(i), ay = DrawChipY(i);
            DeckChip c = mapchips_[ay][ax];
            if (c.GetModel() == null) continue;
            DeckObjModel om = c.GetObjModel();
            int w = om != null ? om.sizeW_ : 1;
            int h = om != null ? om.sizeH_ : 1;
            // A larger object sorts further back, by w + h − 2 steps. With the hull at cell (10,
            // 5), cell (3, 4) gives 22 × 29 = 638 for a single cell and 20 × 29 = 580 under a 2 ×
            // 2 object, before the draw height, hull and wave are added.
            int depth = (ax + ay + sx + sy - h - w + 2) * DEPTH_STEP + c.GetDrawY() + hy + waveHeight_;
            c.RegistZSort(this, ax, ay, ofX + hx, ofY + waveHeight_ + hy, 0, depth, depth, enemyHull);
        }
    }

    /// <summary>The hull below the visible cells; the draw list calls it when it draws the ship.</summary>
    public void DrawBody(Graphics g, int x, int y)
    {
        for (int i = 0; i < drawChipCount_; i++)
        {
            DeckChip c = mapchips_[DrawChipY(i)][DrawChipX(i)];
            // The hull's animation moves on one frame for every 20 counts of frame_.
            if (c.GetModel() != null) c.DrawBody(g, x, y + waveHeight_, frame_ / 20, this);
        }
    }

    public override void DrawOffScreen(Graphics g, int viewX, int viewY, int viewW, int viewH, int ofX, int ofY) { }

    public override int GetDepth(float x, float y) => GetDepth((int)x, (int)y);

    public override int GetDepth(int x, int y)
    {
        int hx = (int)parentShip_.GetX();
        int hy = (int)parentShip_.GetY();
        int lx = x - hx, ly = y - hy;
        int[] cell = GetCellLocation(lx, ly);
        // Must be read before the second GetCellLocation call below reuses the buffer.
        int cx = cell[0], cy = cell[1];
        DeckChip c = GetAryChip(cx, cy);
        int w = 1, h = 1;
        if (c?.building_ != null)
        {
            // A point on an object is sorted by the object's anchor and size, so walkers on
            // different cells of it share one base.
            DeckChip anchor = c.building_.parentChip_;
            cx = anchor.GetAX();
            cy = anchor.GetAY();
            DeckObjModel m = c.building_.GetModel();
            if (m != null) (w, h) = (m.sizeW_, m.sizeH_);
        }
        int[] s = GetCellLocation(hx, hy);
        int e = Math.Max(0, h - 1);
        int k = w >= 1 ? 1 - w : 0;
        // A single cell has k = 0 and e = 0. An object 2 wide and 3 high has k = −1 and e = 2, so
        // it loses three steps and gets 2 × 29 / 2 = 29 back.
        int depth = (cx + cy + k + s[0] + s[1] - e) * DEPTH_STEP + ly + e * DEPTH_STEP / 2;
        // GetHeight includes BASE_HEIGHT, which is taken off so that only the tile's own height
        // counts.
        if (c != null && c.IsRaised()) depth += c.GetHeight() - DeckChip.BASE_HEIGHT;
        return depth + (int)parentShip_.GetY();
    }
}
