/// <summary>Small shared status graphics: knowledge gauges and icons, level boxes, shortcut icons, sprite gauges, bar
/// meters, the warm glow and the there-and-back easing.</summary>
public partial class AppData
{
    const int KNOW_FILL_LAYER_LONG = 1;
    const int KNOW_FILL_LAYER_SHORT = 4;
    const int METER_BAR_ROOM = 8;
    const int METER_DEFAULT_HEIGHT = 12;
    static readonly int METER_FRAME_COLOR = Graphics.GetColorOfRGB(0, 0, 0);
    static readonly int METER_BACK_COLOR = Graphics.GetColorOfRGB(64, 64, 64);
    static readonly int METER_EMPTY_COLOR = Graphics.GetColorOfRGB(32, 32, 32);
    static readonly int METER_FILL_COLOR = Graphics.GetColorOfRGB(64, 255, 128);

    /// <summary>Diameters (beyond twice the size offset) and colours of the glow's three discs, widest first.</summary>
    static readonly int[] LIGHT_DIAMETERS = [60, 28, 16];
    static readonly int[] LIGHT_COLORS = [Graphics.GetColorOfRGB(20, 12, 8), Graphics.GetColorOfRGB(100, 32, 24), Graphics.GetColorOfRGB(124, 48, 32)];

    /// <summary>A knowledge gauge; the fill strip holds one row per knowledge type, one point apart.</summary>
    public static void DrawKnowMater(Graphics g, int type, int ratio, int x, int y, bool isShort)
    {
        ResourceManager res = apdat_.resCom_;
        int rowH = res.seb[RESCOM_SEB_KNOW_MATER].GetSprite(0, KNOW_FILL_LAYER_LONG)[Seb.SP_H];
        int[][] sprites = res.seb[isShort ? RESCOM_SEB_KNOW_MATER_SHORT : RESCOM_SEB_KNOW_MATER].GetSprites(0);
        int fillLayer = isShort ? KNOW_FILL_LAYER_SHORT : KNOW_FILL_LAYER_LONG;
        for (int layer = 0; layer < sprites.Length; layer++)
        {
            int[] sp = sprites[layer];
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            if (layer == fillLayer)
            {
                g.DrawImage(ImageAt(res.img, sp[Seb.SP_TEX_ID]), x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y],
                    sp[Seb.SP_U], sp[Seb.SP_V] + type * (rowH + 1), ratio * sp[Seb.SP_W] / 100, sp[Seb.SP_H]);
            }
            else if (isShort || layer == 0) DrawSpritePlain(g, res.img, sp, x, y);
        }
    }

    /// <summary>The icon of a knowledge type: row type of the icon strip.</summary>
    public static void DrawKnowIcon(Graphics g, int type, int x, int y)
    {
        ResourceManager res = apdat_.resCom_;
        int[] sp = res.seb[RESCOM_SEB_KNOW_ICON].GetSprite(0, 0);
        if (sp == null || sp[Seb.SP_TEX_ID] < 0) return;
        g.DrawImage(ImageAt(res.img, sp[Seb.SP_TEX_ID]), x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y],
            sp[Seb.SP_U], sp[Seb.SP_V] + type * sp[Seb.SP_H], sp[Seb.SP_W], sp[Seb.SP_H]);
    }

    public void DrawAnalyzeBox(Graphics g, int x, int y, int lv) => _drawAnalyzeBox(g, x, y, lv, resGame_, RESGAME_SEB_ANALYZE_BOX);

    public void DrawShopGoods(Graphics g, int x, int y, int lv) => _drawAnalyzeBox(g, x, y, lv, resCom_, RESCOM_SEB_GOODS);

    /// <summary>A level box: one frame for every two levels, the last frame for all higher levels.</summary>
    void _drawAnalyzeBox(Graphics g, int x, int y, int lv, ResourceManager res, int seb)
    {
        int frame = System.Math.Min(lv / 2, res.seb[seb].GetMaxFrame() - 1);
        res.DrawSeb(g, x, y, seb, frame);
    }

    /// <summary>A shortcut icon from the icon sheet, whose cells have the sprite's size; returns its touch rectangle.</summary>
    public int[] DrawShortcutIcon(Graphics g, int type, int x, int y, bool isTouch)
    {
        int[] sp = resCom_.seb[RESCOM_SEB_SHORTCUT_ICON].GetSprite(isTouch ? 1 : 0, 0);
        int column = SHORTCUT_ICON[type][0], row = SHORTCUT_ICON[type][1];
        int px = x + sp[Seb.SP_TRANS_X], py = y + sp[Seb.SP_TRANS_Y], w = sp[Seb.SP_W], h = sp[Seb.SP_H];
        shortcutArea_[0] = px;
        shortcutArea_[1] = py;
        shortcutArea_[2] = w;
        shortcutArea_[3] = h;
        g.DrawImage(ImageAt(resCom_.img, sp[Seb.SP_TEX_ID]), px, py, w * column, h * row, w, h);
        return shortcutArea_;
    }

    public void DrawGauge(Graphics g, int x, int y, int w, int value, int max, Seb seb) => DrawGauge(g, x, y, w, value, max, seb, 0, 1, 2, 3);

    public void DrawGauge(Graphics g, int x, int y, int w, int value, int max, Seb seb, int fillFrame) =>
        DrawGauge(g, x, y, w, value, max, seb, 0, 1, 2, fillFrame);

    /// <summary>A gauge of width w: the two end pieces, the middle piece stretched between them, and the fill over it.</summary>
    public void DrawGauge(Graphics g, int x, int y, int w, int value, int max, Seb seb, int bgLeftFrame, int bgRightFrame, int bgMiddleFrame, int fillFrame)
    {
        int leftW = seb.GetSprite(bgLeftFrame, 0)[Seb.SP_W];
        int rightW = seb.GetSprite(bgRightFrame, 0)[Seb.SP_W];
        int m = System.Math.Max(max, 1);
        int v = System.Math.Min(max < 1 ? 1 : value, m);
        int inner = w - leftW - rightW;
        int fillW = v < 0 ? 0 : inner * v / m;
        Image[] imgs = seb.GetManager().img;
        seb.DrawFrame(g, x, y, imgs, bgLeftFrame, -1);
        seb.DrawFrame(g, x + w - rightW, y, imgs, bgRightFrame, -1);
        if (inner > 0) DrawSeb(g, x + leftW, y, seb, imgs, bgMiddleFrame, 1000, 1000, inner, -1);
        if (fillW > 0) DrawSeb(g, x + leftW, y + 1, seb, imgs, fillFrame, 1000, 1000, fillW, -1);
    }

    public void DrawMeter(Graphics g, int x, int y, int value, int max, int scaleNum, bool reverse, int anchor) =>
        DrawMeter(g, x, y, value, max, scaleNum, reverse, anchor, METER_DEFAULT_HEIGHT);

    /// <summary>A meter of one-point bars, each standing for max / scaleNum units and filling from the bottom, the bars
    /// filling one after another from the left (from the right when reversed).</summary>
    public void DrawMeter(Graphics g, int x, int y, int value, int max, int scaleNum, bool reverse, int anchor, int height)
    {
        int b = scaleNum * 2;
        int left = (anchor & Graphics.ANCHOR_RIGHT) != 0 ? x - b - 3 : (anchor & Graphics.ANCHOR_CENTER) != 0 ? x - (b + 3) / 2 : x;
        g.SetColor(METER_FRAME_COLOR);
        g.FillRect(left, y, b + 3, height - 4);
        if (height > METER_BAR_ROOM)
        {
            g.SetColor(METER_BACK_COLOR);
            g.FillRect(left + 1, y + 1, b + 1, height - 6);
            y -= 2;
        }
        else
        {
            y -= 3;
            height += 2;
        }
        int barH = height - METER_BAR_ROOM;
        int per = max / scaleNum;
        int rest = value * barH;
        for (int i = 0; i < scaleNum; i++)
        {
            int barX = reverse ? left + 2 + (scaleNum - 1 - i) * 2 : left + 2 + i * 2;
            g.SetColor(METER_EMPTY_COLOR);
            g.FillRect(barX, y + 4, 1, barH);
            int fill = System.Math.Min(barH, rest / per);
            if (fill > 0)
            {
                g.SetColor(METER_FILL_COLOR);
                g.FillRect(barX, y + height - fill - 4, 1, fill);
            }
            rest -= per * barH;
        }
    }

    /// <summary>Draws nothing: the ranking shows no gauge.</summary>
    public void DrawRankingGauge(Graphics g, int x, int y, int w, int value, int max, int color)
    {
    }

    /// <summary>A warm additive glow of three discs, in high-quality drawing only; frame is its strength.</summary>
    public void DrawLight(Graphics g, int x, int y, int seb, int frame, int sizeOff)
    {
        if (!CheckQuality()) return;
        g.SetRenderMode(Graphics.OP_ADD, System.Math.Clamp(frame, 0, 255), 255);
        for (int i = 0; i < LIGHT_DIAMETERS.Length; i++)
        {
            float d = 2 * sizeOff + LIGHT_DIAMETERS[i];
            g.SetColor(LIGHT_COLORS[i]);
            g.FillArc(x - d / 2, y - d / 2, d, d, 0, 360);
        }
        g.SetRenderMode(Graphics.OP_REPL, 255, 0);
    }

    public static int Easing2(int v0, int v1, int length, int frame, int edging) => Lib.Easing2(v0, v1, length, frame, edging);
}
