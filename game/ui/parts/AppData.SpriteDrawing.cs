/// <summary>Sprite animations drawn cut, stretched, as one cell of a strip, mirrored in place, tiled along a row, or as
/// single sprite records with their flips.</summary>
public partial class AppData
{
    const int FULL_SIZE = 1000;
    const int SCREEN_WIDTH = 240;

    /// <summary>Every sprite of a frame revealed from its top-left corner to w1000 and h1000 thousandths of its size, or
    /// stretched where maxWidth or maxHeight exceeds it; returns the union of the drawn sprites' rectangles.</summary>
    public int[] DrawSeb(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int w1000, int h1000, int maxWidth, int maxHeight)
    {
        int[] rect = drawSeb_tmp;
        SetRect(rect, x, y, 0, 0);
        if (w1000 < 1 || h1000 < 1) return rect;
        bool first = true;
        foreach (int[] sp in seb.GetSprites(frame))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            int spW = sp[Seb.SP_W], spH = sp[Seb.SP_H];
            int mw = maxWidth == -1 ? spW : maxWidth;
            int mh = maxHeight == -1 ? spH : maxHeight;
            int width = (mw - 1) * System.Math.Min(w1000, FULL_SIZE) / FULL_SIZE + 1;
            int height = (mh - 1) * System.Math.Min(h1000, FULL_SIZE) / FULL_SIZE + 1;
            int px = x + sp[Seb.SP_TRANS_X], py = y + sp[Seb.SP_TRANS_Y];
            if (g != null) DrawSpritePart(g, ImageAt(imgs, sp[Seb.SP_TEX_ID]), sp, px, py, width, height);
            if (first) SetRect(rect, px, py, width, height);
            else UniteRect(rect, px, py, width, height);
            first = false;
        }
        return rect;
    }

    public int[] DrawSeb(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int w1000, int h1000) =>
        DrawSeb(g, x, y, seb, imgs, frame, w1000, h1000, -1, -1);

    /// <summary>Every sprite of a frame drawn plainly, all from the one image.</summary>
    public void DrawSeb(Graphics g, int x, int y, Seb seb, Image img, int frame)
    {
        foreach (int[] sp in seb.GetSprites(frame))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            g.DrawImage(img, x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
        }
    }

    /// <summary>Every sprite stretched to width × height; −1 keeps the sprite's own size on that axis.</summary>
    public void DrawSebScale(Graphics g, int x, int y, Seb seb, int frame, int width, int height)
    {
        Image[] imgs = seb.GetManager().img;
        foreach (int[] sp in seb.GetSprites(frame))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            g.DrawScaledImage(ImageAt(imgs, sp[Seb.SP_TEX_ID]), x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y],
                width == -1 ? sp[Seb.SP_W] : width, height == -1 ? sp[Seb.SP_H] : height,
                sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
        }
    }

    /// <summary>Cell ucnt of a horizontal strip for one layer; a cell that would reach the image's edge gives the first.</summary>
    public void DrawSebU(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int layer, int ucnt)
    {
        int[] sp = seb.GetSprite(frame, layer);
        if (sp != null) DrawStripCell(g, x, y, sp, imgs, ucnt, true);
    }

    public void DrawSebU(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int ucnt)
    {
        foreach (int[] sp in seb.GetSprites(frame))
        {
            if (sp != null) DrawStripCell(g, x, y, sp, imgs, ucnt, true);
        }
    }

    public void DrawSebV(Graphics g, int x, int y, Seb seb, Image[] imgs, int frame, int vcnt)
    {
        foreach (int[] sp in seb.GetSprites(frame))
        {
            if (sp != null) DrawStripCell(g, x, y, sp, imgs, vcnt, false);
        }
    }

    /// <summary>Every sprite placed mirrored about x; the images themselves are not flipped.</summary>
    public void DrawSebReverse(Graphics g, int x, int y, Seb seb, int frame, Image[] imgs)
    {
        foreach (int[] sp in seb.GetSprites(frame))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            g.DrawImage(ImageAt(imgs, sp[Seb.SP_TEX_ID]), x - sp[Seb.SP_TRANS_X] - sp[Seb.SP_W], y + sp[Seb.SP_TRANS_Y],
                sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
        }
    }

    /// <summary>One sprite record drawn from img with the record's own flips.</summary>
    public void DrawSebImage(Graphics g, int x, int y, int[] sp, Image img)
    {
        int flip = sp[Seb.SP_REVERS_U] + 2 * sp[Seb.SP_REVERS_V];
        if (flip != 0) g.SetFlipMode(flip);
        g.DrawImage(img, x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
        if (flip != 0) g.SetFlipMode(Graphics.FLIP_NONE);
    }

    public int[] GetBRectSeb(Seb seb, int x, int y, int frame)
    {
        short[] r = seb.GetBoundingRect(frame);
        SetRect(getBRectSeb_tmp, r[0] + x, r[1] + y, r[2], r[3]);
        return getBRectSeb_tmp;
    }

    /// <summary>A fixed 32-point square whatever the image: callers use it as a nominal icon box.</summary>
    public static int[] GetImageRect(Image img)
    {
        SetRect(getImageRect_tmp, 0, 0, 32, 32);
        return [0, 0, 32, 32];
    }

    /// <summary>Tiles an animation along a row, two spare tiles on each side, so that changing addX scrolls it.</summary>
    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y, int layer, int width, int addX)
    {
        if (seb < 0 || seb >= res.seb.Length || res.seb[seb] == null)
        {
            Faults.MissingAsset("animation " + seb + " of a pack of " + res.seb.Length);
            return;
        }
        int tw = res.seb[seb].GetBoundingRect()[2];
        if (tw == 0) return;
        int n = width / tw;
        int shift = addX % tw;
        for (int i = -2; i <= n + 1; i++) res.DrawSeb(g, x + i * tw + shift, y, seb, frame, layer);
    }

    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y, int layer, int width) =>
        DrawRepeat(g, res, seb, frame, x, y, layer, width, 0);

    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y, int layer) =>
        DrawRepeat(g, res, seb, frame, x, y, layer, SCREEN_WIDTH, 0);

    public void DrawRepeat(Graphics g, ResourceManager res, int seb, int frame, int x, int y) =>
        DrawRepeat(g, res, seb, frame, x, y, -1, SCREEN_WIDTH, 0);

    public void DrawScaleRepeat(Graphics g, ResourceManager res, int seb, int frame, int layer, float x, float y, int areaW, int addX, float scaleW, float scaleH)
    {
        int tw = (int)(res.seb[seb].GetBoundingRect()[2] * scaleW);
        if (tw == 0) return;
        int n = areaW / tw;
        if (n + 2 <= -2) return;
        int shift = addX % tw;
        for (int i = -2; i <= n + 1; i++) Lib.DrawScaleSeb(g, res, x + i * tw + shift, y, seb, frame, layer, scaleW, scaleH);
    }

    /// <summary>Repeats an animation rightward from x until w points are covered, at least once.</summary>
    public void DrawLong(Graphics g, ResourceManager res, int seb, int frame, int layer, int x, int y, int w)
    {
        if (w < 1) return;
        int tw = res.seb[seb].GetBoundingRect()[2];
        int px = x;
        do
        {
            res.DrawSeb(g, px, y, seb, frame, layer);
            px += tw;
        }
        while (tw > 0 && px < x + w);
    }

    static void DrawStripCell(Graphics g, int x, int y, int[] sp, Image[] imgs, int cell, bool horizontal)
    {
        if (sp[Seb.SP_TEX_ID] < 0) return;
        Image image = ImageAt(imgs, sp[Seb.SP_TEX_ID]);
        int u = sp[Seb.SP_U], v = sp[Seb.SP_V], w = sp[Seb.SP_W], h = sp[Seb.SP_H];
        if (horizontal)
        {
            int edge = image?.GetWidth() ?? 0;
            if (u + (cell + 1) * w < edge) u += cell * w;
        }
        else
        {
            int edge = image?.GetHeight() ?? 0;
            if (v + (cell + 1) * h < edge) v += cell * h;
        }
        g.DrawImage(image, x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], u, v, w, h);
    }

    /// <summary>A sprite shown to width × height: stretched when larger than the sprite, else cut from its top-left.</summary>
    static void DrawSpritePart(Graphics g, Image image, int[] sp, int px, int py, int width, int height)
    {
        int spW = sp[Seb.SP_W], spH = sp[Seb.SP_H];
        if (width > spW || height > spH)
        {
            g.DrawScaledImage(image, px, py, width, height, sp[Seb.SP_U], sp[Seb.SP_V], System.Math.Min(spW, width), System.Math.Min(spH, height));
        }
        else g.DrawImage(image, px, py, sp[Seb.SP_U], sp[Seb.SP_V], width, height);
    }

    /// <summary>A sprite's image drawn whole at its own offset from (x, y).</summary>
    static void DrawSpritePlain(Graphics g, Image[] imgs, int[] sp, int x, int y) =>
        g.DrawImage(ImageAt(imgs, sp[Seb.SP_TEX_ID]), x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);

    /// <summary>The image of a sprite, or none when the pack lacks it (drawing none is reported by the context).</summary>
    static Image ImageAt(Image[] imgs, int tex) => tex >= 0 && tex < imgs.Length ? imgs[tex] : null;
}
