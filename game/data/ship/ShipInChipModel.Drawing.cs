namespace data;

public partial class ShipInChipModel
{
    const int SEB_PARAM_ICON = AppData.RESCOM_SEB_PARAM_ICON;
    const int SEB_PARAM_GAUGE_ICON = AppData.RESCOM_SEB_PARAM_GAUGE_ICON;

    public void Draw(Graphics g, int x, int y, int frame, int layer) => apdat_.resShipInChip_.DrawSeb(g, x, y, seb_, frame, layer);

    /// <summary>Frame 0 layer by layer with each layer's own flips, leaving out the marker layers.</summary>
    public void Draw(Graphics g, int x, int y)
    {
        ResourceManager res = apdat_.resShipInChip_;
        Seb seb = FacilitySeb();
        if (seb == null) return;
        foreach (int[] sp in seb.GetSprites(0))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            g.SetFlipMode(FlipOf(sp));
            g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
            g.SetFlipMode(Graphics.FLIP_NONE);
        }
    }

    /// <summary>Frame 0 at (x, y) as a menu's picture box shows it: where it would run past the box it moves inside, and a
    /// facility larger than the box is scaled down to fit it, centred.</summary>
    /// <remarks>The pictures are drawn for the map, where a large facility spans several cells; a card's box holds one.</remarks>
    public void DrawInBox(Graphics g, int x, int y, int left, int top, int w, int h)
    {
        int[] b = PictureBounds();
        if (b == null) return;
        int bw = b[2] - b[0], bh = b[3] - b[1];
        if (bw <= w && bh <= h)
        {
            Draw(g, Math.Clamp(x, left - b[0], left + w - b[2]), Math.Clamp(y, top - b[1], top + h - b[3]));
            return;
        }
        int cx = left + w / 2, cy = top + h / 2;
        float scale = Math.Min((float)w / bw, (float)h / bh);
        // The scale works around the box's middle: the picture is drawn relative to it.
        g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
        g.BeginLocalCoordination(ref cx, ref cy);
        try
        {
            Draw(g, cx - (b[0] + bw / 2), cy - (b[1] + bh / 2));
        }
        finally
        {
            g.EndLocalCoordination();
            g.PopMatrix();
        }
    }

    /// <summary>The rectangle {left, top, right, bottom} that frame 0's picture layers cover, from the point it is drawn
    /// at; null when it has none.</summary>
    int[] PictureBounds()
    {
        Seb seb = FacilitySeb();
        if (seb == null) return null;
        int left = int.MaxValue, top = int.MaxValue, right = int.MinValue, bottom = int.MinValue;
        foreach (int[] sp in seb.GetSprites(0))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            left = Math.Min(left, sp[Seb.SP_TRANS_X]);
            top = Math.Min(top, sp[Seb.SP_TRANS_Y]);
            right = Math.Max(right, sp[Seb.SP_TRANS_X] + sp[Seb.SP_W]);
            bottom = Math.Max(bottom, sp[Seb.SP_TRANS_Y] + sp[Seb.SP_H]);
        }
        return left == int.MaxValue ? null : [left, top, right, bottom];
    }

    static int FlipOf(int[] sp) => (sp[Seb.SP_REVERS_U] != 0 ? Graphics.FLIP_HORIZONTAL : 0) + (sp[Seb.SP_REVERS_V] != 0 ? Graphics.FLIP_VERTICAL : 0);

    public static void DrawParamIcon(Graphics g, int type, int x, int y)
    {
        ResourceManager res = apdat_.resCom_;
        int[] sp = res.seb[SEB_PARAM_ICON].GetSprite(0, 0);
        int h = sp[Seb.SP_H];
        g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], type * h, sp[Seb.SP_W], h);
    }

    public static void DrawParamGaugeIcon(Graphics g, int type, int x, int y, bool on)
    {
        ResourceManager res = apdat_.resCom_;
        int[] sp = res.seb[SEB_PARAM_GAUGE_ICON].GetSprite(0, 0);
        int w = sp[Seb.SP_W];
        int h = sp[Seb.SP_H];
        g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], on ? w : 0, type * h, w, h);
    }
}
