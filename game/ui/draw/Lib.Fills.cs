/// <summary>Fills and effects of the helper library: corner-coloured quads, half-transparent fills that honour the
/// quality setting, alpha switching, clipping of areas to the visible region, centring, a dashed line and the fade.</summary>
public static partial class Lib
{
    /// <summary>
    /// The result of ClipArea, overwritten by the next call that finds a visible part; read the
    /// values out before calling again.
    /// </summary>
    public static int[] clipAreaTmp_ = new int[4];
    /// <summary>
    /// Red, green and blue from the last GetGradationColor call, shared in the same way.
    /// </summary>
    public static int[] getGradationColorTmp_ = new int[3];

    /// <summary>The two triangles of a quad whose corners run top-left, top-right, bottom-right, bottom-left.</summary>
    static readonly int[] QUAD_INDICES = [0, 1, 3, 1, 2, 3];
    /// <summary>
    /// Four corners of x, y and z; each FillRect call that draws rewrites them all.
    /// </summary>
    static readonly float[] quadVertices_ = new float[12];
    static readonly int[] quadColors_ = new int[4];

    const int HALF_ALPHA = 128;
    const int OPAQUE = 255;

    /// <summary>
    /// Blends by weights that add up to 255: an alpha of 128 takes 128 parts of the new colour and
    /// 127 of what is there. The mode stays on until ClearAlpha.
    /// </summary>
    public static void SetAlpha(Graphics g, int alpha)
    {
        alpha = System.Math.Clamp(alpha, 0, OPAQUE);
        if (alpha > 0) g.SetRenderMode(Graphics.OP_ADD, alpha, OPAQUE - alpha);
    }

    /// <summary>
    /// Gives the source a weight of 128 and the destination 0, so the drawing is darkened and
    /// nothing shows through it.
    /// </summary>
    public static void SetHalfDarkAlpha(Graphics g) => g.SetRenderMode(Graphics.OP_REPL, HALF_ALPHA, 0);

    public static void ClearAlpha(Graphics g) => g.SetRenderMode();

    /// <summary>
    /// Not forced, so like the next form it draws nothing when the quality check fails.
    /// </summary>
    public static void FillAlpha(Graphics g, int color, int x, int y, int w, int h) => FillAlpha(g, false, color, x, y, w, h, HALF_ALPHA);

    public static void FillAlpha(Graphics g, int color, int x, int y, int w, int h, int alpha) => FillAlpha(g, false, color, x, y, w, h, alpha);

    public static void FillAlpha(Graphics g, bool force, int color, int x, int y, int w, int h) => FillAlpha(g, force, color, x, y, w, h, HALF_ALPHA);

    /// <summary>A half-transparent colour over the whole view, from the origin 0, 0: over the top bar too when a menu
    /// screen draws fitted below it.</summary>
    public static void FillAlphaView(Graphics g, int color)
    {
        GameView view = GameView.GetInstance();
        int top = view.GetWholeViewTop();
        // The height runs from the whole view's top to the game view's bottom: with a top of -20
        // and a game height of 240 it is 260.
        int width = view.GetWholeViewWidth(), height = view.GetGameHeight() - top;
        g.PushClip(0, top, width, height);
        FillAlpha(g, color, 0, top, width, height);
        g.PopClip();
    }

    /// <summary>
    /// The colour is read as 0xRRGGBB and its top byte is ignored; the opacity comes from alpha
    /// alone. With force the quality check is not asked.
    /// </summary>
    public static void FillAlpha(Graphics g, bool force, int color, int x, int y, int w, int h, int alpha)
    {
        if (!force && !apdat_.CheckQuality()) return;
        SetAlpha(g, alpha);
        g.SetColor((color >> 16) & 0xFF, (color >> 8) & 0xFF, color & 0xFF);
        g.FillRect(x, y, w, h);
        ClearAlpha(g);
    }

    /// <summary>
    /// Clamps each channel before packing so that none spills into its neighbour, and sets no alpha
    /// bits: 300, 16, -5 gives 0xFF1000.
    /// </summary>
    public static int GetColorOfRGB(int r, int g, int b)
        => (System.Math.Clamp(r, 0, 255) << 16) | (System.Math.Clamp(g, 0, 255) << 8) | System.Math.Clamp(b, 0, 255);

    /// <summary>
    /// The ratio is a percentage and is not clamped, so keep it within 0 to 100. A channel going
    /// from 200 to 100 at ratio 25 gives 200 - 100 * 25 / 100 = 175.
    /// </summary>
    public static int[] GetGradationColor(int startColor, int endColor, int ratio)
    {
        for (int i = 0; i < 3; i++)
        {
            int shift = 16 - 8 * i;
            int start = (startColor >> shift) & 0xFF;
            int end = (endColor >> shift) & 0xFF;
            getGradationColorTmp_[i] = start + (end - start) * ratio / 100;
        }
        return getGradationColorTmp_;
    }

    /// <summary>
    /// The colours go to the corners of the visible part, so a clipped rectangle still shows the
    /// full range. The parameters run down the left side and then the right, while the vertices run
    /// clockwise from top-left, as QUAD_INDICES expects.
    /// </summary>
    public static void FillRect(Graphics g, int x, int y, int width, int height, int colorLT, int colorLB, int colorRT, int colorRB)
    {
        int[] visible = ClipArea(g, x, y, width, height);
        if (visible == null) return;
        int cx = visible[0], cy = visible[1], cw = visible[2], ch = visible[3];
        SetVertex(0, cx, cy, colorLT);
        SetVertex(1, cx + cw, cy, colorRT);
        SetVertex(2, cx + cw, cy + ch, colorRB);
        SetVertex(3, cx, cy + ch, colorLB);
        g.DrawPolygons(null, quadVertices_, null, quadColors_, QUAD_INDICES, null);
    }

    static void SetVertex(int i, float x, float y, int color)
    {
        quadVertices_[i * 3] = x;
        quadVertices_[i * 3 + 1] = y;
        quadVertices_[i * 3 + 2] = 0;
        quadColors_[i] = color;
    }

    public static void FillVerticalRect(Graphics g, int x, int y, int width, int height, int colorTop, int colorBottom)
        => FillRect(g, x, y, width, height, colorTop, colorBottom, colorTop, colorBottom);

    public static void FillHorizontalRect(Graphics g, int x, int y, int width, int height, int colorLeft, int colorRight)
        => FillRect(g, x, y, width, height, colorLeft, colorLeft, colorRight, colorRight);

    /// <summary>
    /// Takes plain RGB colours and repacks them for the quad, whose colours go to the renderer
    /// unchanged.
    /// </summary>
    public static void FillGradationRectV(Graphics g, int x, int y, int w, int h, int startColor, int endColor, int step)
    {
        if (w <= 0 || h <= 0) return;
        FillVerticalRect(g, x, y, w, h, Opaque(startColor), Opaque(endColor));
    }

    public static void FillGradationRectU(Graphics g, int x, int y, int w, int h, int startColor, int endColor, int step)
    {
        if (w <= 0 || h <= 0) return;
        FillHorizontalRect(g, x, y, w, h, Opaque(startColor), Opaque(endColor));
    }

    static int Opaque(int color) => Graphics.GetColorOfRGB((color >> 16) & 0xFF, (color >> 8) & 0xFF, color & 0xFF);

    public static void DrawBrokenLine(Graphics g, int x, int y, int w, int step)
    {
        // A step of 0 would never use up the width, and the loop would not end.
        if (step < 1) return;
        // Dashes and gaps are both one step long: a width of 20 with step 4 puts dashes at 0, 8
        // and 16.
        for (bool dash = true; w > 0; dash = !dash)
        {
            if (dash) g.FillRect(x, y, step, 1);
            x += step;
            w = System.Math.Max(0, w - step);
        }
    }

    /// <summary>The part of the rectangle inside the clip, in drawing units; the clip is in device pixels from the
    /// render rectangle's corner, which a fitted drawing moves.</summary>
    public static int[] ClipArea(Graphics g, int x, int y, int w, int h)
    {
        int[] clip = g.GetClip();
        // The scale is a percentage: at 200 a clip 480 pixels wide is 240 drawing units. The
        // origin is then taken off, because x and y are relative to it.
        float s = g.GetScale() / 100;
        int clipX = (int)((clip[0] - g.renderRect_[0]) / s) - g.GetOriginX();
        int clipY = (int)((clip[1] - g.renderRect_[1]) / s) - g.GetOriginY();
        return ClipArea(clipX, clipY, (int)(clip[2] / s), (int)(clip[3] / s), x, y, w, h);
    }

    /// <summary>
    /// Returns the shared clipAreaTmp_, or null when nothing is visible, which callers must test
    /// for.
    /// </summary>
    public static int[] ClipArea(int clipX, int clipY, int clipW, int clipH, int x, int y, int w, int h)
    {
        int left = System.Math.Max(x, clipX);
        int top = System.Math.Max(y, clipY);
        int width = ClippedLength(clipX, clipW, x, w, left);
        int height = ClippedLength(clipY, clipH, y, h, top);
        if (width <= 0 || height <= 0) return null;
        clipAreaTmp_[0] = left;
        clipAreaTmp_[1] = top;
        clipAreaTmp_[2] = width;
        clipAreaTmp_[3] = height;
        return clipAreaTmp_;
    }

    /// <summary>The length of a span inside the clip's span: cut at the clip's far edge, or at its near edge.</summary>
    static int ClippedLength(int clipStart, int clipLength, int start, int length, int from)
    {
        // The far edge is tested first, and from is already the later of the two starts, so a span
        // past both edges is cut at both. In a clip of 0 to 100, a start of 80 and length 50 leave
        // 20, and a start of -10 and length 50 leave 40. A span wholly outside gives 0 or less.
        if (start + length > clipStart + clipLength) return clipStart + clipLength - from;
        if (start < clipStart) return start + length - clipStart;
        return length;
    }

    public static void SetCenterOrigin(Graphics g) => SetCenterOrigin(g, 240, 240);

    public static void SetCenterOrigin(Graphics g, int width, int height)
        => g.SetOrigin((GameView.GetInstance().GetGameWidth() - width) / 2, (GameView.GetInstance().GetGameHeight() - height) / 2);

    /// <summary>
    /// Covers the whole view with black bands whose alpha depends on the frame and on the band's
    /// distance from the middle. The frame is held within 0 to length.
    /// </summary>
    public static void FillFade(Graphics g, int frame, int length)
    {
        GameView view = GameView.GetInstance();
        int y = view.GetWholeViewTop();
        int width = view.GetWholeViewWidth();
        int height = view.GetGameHeight() - y;
        int half = height / 2;
        int f = System.Math.Clamp(frame, 0, System.Math.Max(length, 0));
        g.PushOrigin(0, 0, false);
        g.PushClip(0, y, width, height);
        g.BeginGLRender(true);
        try
        {
            // Weak devices get taller bands: a height of 240 takes 12 fills at most, not 120.
            int band = OrvelPlugin.IsWeakDrawDevice() ? 20 : 2;
            int e = Graph.Easing(half, -half, length, length - f, 0);
            for (int top = 0; top < height; top += band)
            {
                // The last band is cut to fit: a height of 250 in bands of 20 ends with one of 10.
                int bandHeight = System.Math.Min(band, height - top);
                // Measured from the band's centre, so the halves mirror each other: with half at
                // 120 and bands of 2, the bands at 118 and 120 both give 1.
                int d = System.Math.Abs(half - (top + bandHeight / 2));
                int alpha = Graph.Easing(0, OPAQUE, half, d + e, 80);
                if (alpha <= 0) continue;
                g.SetColor(0, 0, 0, alpha);
                g.FillRect(0, y + top, width, bandHeight);
            }
        }
        finally
        {
            // Undone in a finally block, so an error while drawing does not leave the origin, clip
            // or render state changed for later drawing.
            g.PopOrigin();
            g.PopClip();
            g.EndGLRender(false);
        }
    }

    /// <summary>A vertical gradation in bands of 4 points; <paramref name="sy"/> continues one that began that much higher,
    /// <paramref name="sx"/> is not used. The end colour itself is never reached.</summary>
    public static void DrawGradation(Graphics g, int dx, int dy, int sx, int sy, int w, int h, int sr, int sg, int sb, int dr, int dg, int db)
    {
        if (w < 1 || h < 1) return;
        int bands = h / 4 + 1;
        double incR = (double)(dr - sr) / bands, incG = (double)(dg - sg) / bands, incB = (double)(db - sb) / bands;
        // Each 4 points of sy skip one colour step, so an sy of 10 starts two steps in.
        double r = sr + incR * (sy / 4), gr = sg + incG * (sy / 4), b = sb + incB * (sy / 4);
        int bandHeight = sy % 4 != 0 ? sy % 4 : 4;
        for (int y = dy; y < dy + h;)
        {
            // A large sy can carry the colour past its end value, so the channels are clamped
            // before use.
            r = Math.Clamp(r, 0, 255);
            gr = Math.Clamp(gr, 0, 255);
            b = Math.Clamp(b, 0, 255);
            g.SetColor((int)r, (int)gr, (int)b);
            // Cuts the last band at the area's lower edge: with sy 0, a height of 10 is drawn as
            // 4, 4 and 2.
            int height = Math.Min(bandHeight, dy + h - y);
            g.FillRect(dx, y, w, height);
            y += height;
            bandHeight = 4;
            r += incR;
            gr += incG;
            b += incB;
        }
    }
}
