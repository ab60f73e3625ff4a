/// <summary>Gauges drawn from a two-layer sprite: layer 0 is the frame, layer 1 the bar cut to a ratio.</summary>
public static partial class Lib
{
    const int GAUGE_FRAME_LAYER = 0;
    const int GAUGE_BAR_LAYER = 1;

    /// <summary>
    /// Draws from the shared pack apdat_.resCom_; the overload below takes any pack.
    /// </summary>
    public static void DrawMater(Graphics g, int sebID, int x, int y, int ratio, int[] blendColor)
        => DrawMater(g, apdat_.resCom_, sebID, x, y, ratio, blendColor);

    /// <summary>
    /// Fills from the left. The ratio is a percentage clamped to 0 to 100, and the cut rounds down:
    /// a bar 60 wide at 45 is drawn 27 wide. sebID must be a valid index of res.seb, though the
    /// slot it names may be empty.
    /// </summary>
    public static void DrawMater(Graphics g, ResourceManager res, int sebID, int x, int y, int ratio, int[] blendColor)
    {
        int[] bar = DrawGaugeFrame(g, res, sebID, x, y);
        // Null means an empty slot or an animation without a bar layer; in the second case the
        // frame has already been drawn.
        if (bar == null) return;
        int cut = System.Math.Clamp(ratio, 0, 100) * bar[Seb.SP_W] / 100;
        // Pushed only after the frame is drawn, so the light blend tints the bar alone. A non-null
        // blendColor needs at least three entries, and the pop below repeats the same test to keep
        // the blend stack balanced.
        if (blendColor != null) g.PushBlendMode(Graphics.BLEND_LIGHT, blendColor[0], blendColor[1], blendColor[2], 255);
        DrawPiece(g, res, bar, bar[Seb.SP_U], bar[Seb.SP_V], cut, bar[Seb.SP_H], x + bar[Seb.SP_TRANS_X], y + bar[Seb.SP_TRANS_Y]);
        if (blendColor != null) g.PopBlendMode();
    }

    public static void DrawMaterReverse(Graphics g, int sebID, int x, int y, int ratio)
        => DrawMaterReverse(g, apdat_.resCom_, sebID, x, y, ratio);

    public static void DrawMaterReverse(Graphics g, ResourceManager res, int sebID, int x, int y, int ratio)
    {
        int[] bar = DrawGaugeFrame(g, res, sebID, x, y);
        if (bar == null) return;
        int w = bar[Seb.SP_W];
        int cut = System.Math.Clamp(ratio, 0, 100) * w / 100;
        // The bar shrinks towards its right edge: with w 60 and ratio 45, cut is 27 and the piece
        // starts 33 further right. The source rectangle still begins at the sprite's left edge.
        DrawPiece(g, res, bar, bar[Seb.SP_U], bar[Seb.SP_V], cut, bar[Seb.SP_H], x + bar[Seb.SP_TRANS_X] + w - cut, y + bar[Seb.SP_TRANS_Y]);
    }

    public static void DrawMaterV(Graphics g, ResourceManager res, int sebID, int x, int y, int ratio)
    {
        int[] bar = DrawGaugeFrame(g, res, sebID, x, y);
        if (bar == null) return;
        int h = bar[Seb.SP_H];
        int cut = System.Math.Clamp(ratio, 0, 100) * h / 100;
        // The bar rises from its foot: a bar 40 high at 25 gives a cut of 10, drawn 30 lower so
        // that the bottom edge stays put. The rows shown are the topmost of the sprite.
        DrawPiece(g, res, bar, bar[Seb.SP_U], bar[Seb.SP_V], bar[Seb.SP_W], cut, x + bar[Seb.SP_TRANS_X], y + bar[Seb.SP_TRANS_Y] + h - cut);
    }

    /// <summary>Draws the gauge's frame layer whole and returns a copy of its bar piece, or none without one.</summary>
    static int[] DrawGaugeFrame(Graphics g, ResourceManager res, int sebID, int x, int y)
    {
        Seb seb = res.seb[sebID];
        if (seb == null) return null;
        res.DrawSeb(g, x, y, sebID, 0, GAUGE_FRAME_LAYER);
        // The clone gives the caller an array of its own, which later changes to the sprite's
        // array cannot reach.
        return (int[])seb.GetSprite(0, GAUGE_BAR_LAYER)?.Clone();
    }

    /// <summary>A source rectangle of a piece's image drawn with its top-left corner at (x, y).</summary>
    static void DrawPiece(Graphics g, ResourceManager res, int[] piece, int sx, int sy, int w, int h, int x, int y)
    {
        int tex = piece[Seb.SP_TEX_ID];
        // A ratio of 0 ends here, as its cut is 0, and so does a piece whose texture id lies
        // outside the pack's images.
        if (tex < 0 || tex >= res.img.Length || w <= 0 || h <= 0) return;
        g.DrawImage(res.img[tex], x, y, sx, sy, w, h);
    }
}
