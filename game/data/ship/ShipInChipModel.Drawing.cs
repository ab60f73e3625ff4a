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
