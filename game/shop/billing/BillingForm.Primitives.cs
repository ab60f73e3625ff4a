/// <summary>The shop form's small drawing primitives, each setting its own colours, and the nine-part row frame.</summary>
public partial class BillingForm
{
    const int DOT_LINE_PITCH = 3;

    public static void DrawLine(Graphics g, int x1, int y1, int x2, int y2, int color)
    {
        g.SetColor(color);
        g.DrawLine(x1, y1, x2, y2, 1);
    }

    /// <summary>Short strokes every three points from x1 up to x2.</summary>
    public static void DrawDotLine(Graphics g, int x1, int y1, int x2, int y2, int color)
    {
        g.SetColor(color);
        // Each stroke starts before x2 and runs one point right over the full y1 to y2, so from 0
        // to 10 they start at 0, 3, 6 and 9. Nothing is drawn when x2 is not beyond x1.
        for (int x = x1; x < x2; x += DOT_LINE_PITCH) g.DrawLine(x, y1, x + 1, y2, 1);
    }

    /// <summary>
    /// The outline's far edges lie at x + w and y + h, which is why the filled shapes below pass w
    /// - 1 and h - 1 to stay inside w by h points.
    /// </summary>
    public static void DrawRect(Graphics g, int x, int y, int w, int h, int color)
    {
        g.SetColor(color);
        g.DrawRect(x, y, w, h);
    }

    /// <summary>
    /// The inner outline moves in by one and shrinks by two, so it sits one point inside the outer
    /// one on all four sides.
    /// </summary>
    public static void DrawRect2(Graphics g, int x, int y, int w, int h, int c1, int c2)
    {
        DrawRect(g, x, y, w, h, c1);
        DrawRect(g, x + 1, y + 1, w - 2, h - 2, c2);
    }

    public static void DrawRect3(Graphics g, int x, int y, int w, int h, int c1, int c2, int c3)
    {
        DrawRect2(g, x, y, w, h, c1, c2);
        DrawRect(g, x + 2, y + 2, w - 4, h - 4, c3);
    }

    public static void FillRect(Graphics g, int x, int y, int w, int h, int color)
    {
        g.SetColor(color);
        g.FillRect(x, y, w, h);
    }

    public static void FillRect2(Graphics g, int x, int y, int w, int h, int c1, int c2)
    {
        DrawRect(g, x, y, w - 1, h - 1, c1);
        FillRect(g, x + 1, y + 1, w - 2, h - 2, c2);
    }

    /// <summary>
    /// With w = 10 and x = 0 the outlines span 0 to 9 and 1 to 8, and the fill covers 2 to 7, so
    /// the parts meet without overlapping.
    /// </summary>
    public static void FillRect3(Graphics g, int x, int y, int w, int h, int c1, int c2, int c3)
    {
        DrawRect(g, x, y, w - 1, h - 1, c1);
        DrawRect(g, x + 1, y + 1, w - 3, h - 3, c2);
        FillRect(g, x + 2, y + 2, w - 4, h - 4, c3);
    }

    public static void FillRect4(Graphics g, int x, int y, int w, int h, int c1, int c2, int c3, int c4)
    {
        DrawRect(g, x, y, w - 1, h - 1, c1);
        DrawRect(g, x + 1, y + 1, w - 3, h - 3, c2);
        DrawRect(g, x + 2, y + 2, w - 5, h - 5, c3);
        FillRect(g, x + 3, y + 3, w - 6, h - 6, c4);
    }

    /// <summary>An outlined fill with a shadow along its bottom and right edges.</summary>
    public static void FillRectShadow(Graphics g, int x, int y, int w, int h, int c1, int c2, int c3)
    {
        DrawRect(g, x, y, w - 1, h - 1, c1);
        // The shadow lies just inside the outline, at y + h - 2 and x + w - 2; the fill is w - 3
        // by h - 3 so that it stops short of both lines.
        DrawLine(g, x + 1, y + h - 2, x + w - 2, y + h - 2, c2);
        DrawLine(g, x + w - 2, y + 1, x + w - 2, y + h - 2, c2);
        FillRect(g, x + 1, y + 1, w - 3, h - 3, c3);
    }

    /// <summary>A band: a row of c1 above and below a fill of c2.</summary>
    public static void DrawObi(Graphics g, int x, int y, int w, int h, int c1, int c2)
    {
        FillRect(g, x, y, w, 1, c1);
        FillRect(g, x, y + 1, w, h - 2, c2);
        FillRect(g, x, y + h - 1, w, 1, c1);
    }

    public static void DrawGradation(Graphics g, int dx, int dy, int sx, int sy, int w, int h, int sr, int sg, int sb, int dr, int dg, int db) =>
        Lib.DrawGradation(g, dx, dy, sx, sy, w, h, sr, sg, sb, dr, dg, db);

    /// <summary>The nine-part frame of a shop row from window sprite 80: corners, edges repeated, and middle rows.</summary>
    public static void DrawExFrame(Graphics g, int x, int y, int w, int h)
    {
        ResourceManager window = apdat_.resWindow_;
        Seb seb = window.seb[AppData.RESWINDOW_SEB_EX_SHOP_BOX];
        int[] corner = seb.GetSprite(0, 0);
        int cw = corner[Seb.SP_W];
        int ch = corner[Seb.SP_H];
        // The top left corner's size stands for all four corners, so the frame comes out w wide
        // only if the right sprites are as wide as the left ones.
        int centre = w - 2 * cw;
        DrawRepeat(g, window.img, seb, x, y, 0, ch, centre);
        int top = y + ch;
        // Middle rows fill the height between top and bottom rows; there are none when h is at
        // most 2 * ch. The corner height must be above zero, or remaining would not shrink.
        for (int remaining = h - 2 * ch; remaining > 0;)
        {
            // The last middle row is cut to what remains, so that the bottom row ends at y + h.
            int rowH = Math.Min(remaining, ch);
            DrawRepeat(g, window.img, seb, x, top, 1, rowH, centre);
            top += rowH;
            remaining -= rowH;
        }
        DrawRepeat(g, window.img, seb, x, top, 2, ch, centre);
    }

    /// <summary>One row of a nine-part frame: the left sprite, the centre sprite repeated over <paramref name="cenW"/>
    /// points, the right sprite, each <paramref name="imgH"/> high.</summary>
    public static void DrawRepeat(Graphics g, Image[] img, Seb seb, int x, int y, int imgOff, int imgH, int cenW)
    {
        int offset = 0;
        for (int k = 0; k < 3; k++)
        {
            // Sprites are numbered three to a row: row 1 uses 3, 4 and 5 for left, centre and
            // right.
            int[] sp = seb.GetSprite(0, imgOff * 3 + k);
            Image image = img[sp[Seb.SP_TEX_ID]];
            int w = sp[Seb.SP_W];
            if (k != 1)
            {
                g.DrawImage(image, x + offset + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], w, imgH);
                // The left sprite's own shift counts in the advance, so the centre starts where
                // that sprite ended.
                offset += w + sp[Seb.SP_TRANS_X];
                continue;
            }
            // A centre sprite of zero width is skipped, as left would never fall.
            for (int left = cenW; left > 0 && w > 0;)
            {
                // The last copy is cut to fit: a centre of 20 with a sprite 8 wide is drawn as 8,
                // 8 and 4, and the right sprite follows directly.
                int copy = Math.Min(left, w);
                g.DrawImage(image, x + offset + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], copy, imgH);
                offset += copy;
                left -= copy;
            }
        }
    }
}
