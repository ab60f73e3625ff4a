/// <summary>Scaled, stretched and tiled sprites.</summary>
public static partial class Lib
{
    /// <summary>The image edge expansion that drawing restores after a tiled sprite.</summary>
    const float DEFAULT_IMAGE_EXPAND = 0.2f;

    public static void DrawScaleSeb(Graphics g, ResourceManager res, float x, float y, int seb, int frame, float scale)
        => DrawScaleSeb(g, res, x, y, seb, frame, -1, scale, scale);

    public static void DrawScaleSeb(Graphics g, ResourceManager res, float x, float y, int seb, int frame, float scaleW, float scaleH)
        => DrawScaleSeb(g, res, x, y, seb, frame, -1, scaleW, scaleH);

    public static void DrawScaleSeb(Graphics g, ResourceManager res, float x, float y, int seb, int frame, int layer, float scale)
        => DrawScaleSeb(g, res, x, y, seb, frame, layer, scale, scale);

    /// <summary>
    /// A layer outside the animation's range, such as the -1 the shorter overloads pass, is handed
    /// to DrawSeb as -1 and not treated as an error.
    /// </summary>
    public static void DrawScaleSeb(Graphics g, ResourceManager res, float x, float y, int seb, int frame, int layer, float scaleW, float scaleH)
    {
        // A pack without this animation draws nothing; the gap goes to the fault sink instead of ending the frame.
        Seb animation = res?.seb != null && seb >= 0 && seb < res.seb.Length ? res.seb[seb] : null;
        if (animation == null)
        {
            Faults.MissingAsset("animation " + seb + " of a pack");
            return;
        }
        // A frame out of range draws nothing and, unlike a missing animation, is not reported.
        if (frame < 0 || frame >= animation.GetMaxFrame()) return;
        bool oneLayer = layer >= 0 && layer < animation.GetLayersNum();
        // The matrix is popped in the finally block, so a draw that throws does not leave the
        // scale on whatever is drawn next.
        g.PushMatrix(Matrix.Scale(scaleW, scaleH, 0, 0));
        try
        {
            res.DrawSeb(g, x, y, seb, frame, oneLayer ? layer : -1);
        }
        finally
        {
            g.PopMatrix();
        }
    }

    public static void DrawWide(Graphics g, ResourceManager res, int seb, int x, int y, int width) => DrawWide(g, res, seb, x, y, width, 0);

    /// <summary>
    /// Frames 0, 1 and 2 are the left cap, the tiled middle and the right cap, and without any one
    /// of them nothing is drawn. With caps of 10, a middle of 32 and a width of 100, the 80 between
    /// the caps is filled by tiles of 32, 32 and 16.
    /// </summary>
    public static void DrawWide(Graphics g, ResourceManager res, int seb, int x, int y, int width, int anchor)
    {
        Seb animation = res.seb[seb];
        int[] left = CopyPiece(animation, 0);
        int[] middlePiece = CopyPiece(animation, 1);
        int[] right = CopyPiece(animation, 2);
        if (left == null || middlePiece == null || right == null) return;
        int lw = left[Seb.SP_W], mw = middlePiece[Seb.SP_W], rw = right[Seb.SP_W];
        int middle = width - lw - rw;
        // The caps are never cut: when width is less than both together they are drawn side by
        // side, and the anchor uses that real width. Caps of 10 and a width of 12 give 20.
        int drawn = middle < 0 ? lw + rw : width;
        // Only the horizontal bits count here; y is used as given.
        x = AnchorLeft(x, drawn, anchor & (Graphics.ANCHOR_CENTER | Graphics.ANCHOR_RIGHT));

        DrawPieceAt(g, res, left, left[Seb.SP_W], x, y);
        int px = x + lw;
        // Testing mw matters because a middle piece of no width would add nothing to covered and
        // the loop would not end. When the loop is skipped, px still stands at the end of the left
        // cap, where the right cap goes.
        for (int covered = 0; middle > 0 && mw > 0 && covered < middle;)
        {
            int part = System.Math.Min(middle - covered, mw);
            DrawPieceAt(g, res, middlePiece, part, px, y);
            px += part;
            covered += part;
        }
        DrawPieceAt(g, res, right, right[Seb.SP_W], px, y);
    }

    /// <summary>A piece drawn at its own offsets from (x, y), <paramref name="width"/> points of its source from the left.</summary>
    static void DrawPieceAt(Graphics g, ResourceManager res, int[] piece, int width, int x, int y)
        => DrawPiece(g, res, piece, piece[Seb.SP_U], piece[Seb.SP_V], width, piece[Seb.SP_H], x + piece[Seb.SP_TRANS_X], y + piece[Seb.SP_TRANS_Y]);

    /// <summary>
    /// Null when the animation or its piece is missing, which the callers test before drawing.
    /// </summary>
    static int[] CopyPiece(Seb seb, int frame) => (int[])seb?.GetSprite(frame, 0)?.Clone();

    /// <summary>
    /// Tiles frame 0 to the right from x and cuts the last tile to fit: a piece 32 wide over a w of
    /// 70 is drawn 32, 32 and 6 wide.
    /// </summary>
    public static void DrawRepeat(Graphics g, ResourceManager res, int seb, int x, int y, int w)
    {
        int[] piece = CopyPiece(res.seb[seb], 0);
        // A piece of no width would keep the loop below from ending. Returning before
        // SetImageExpand leaves the expansion untouched.
        if (w <= 0 || piece == null || piece[Seb.SP_W] <= 0) return;
        // The expansion is static and so applies to all drawing, not just to this g. The finally
        // block sets the fixed default, not the value found here, even when a draw throws.
        Graphics.SetImageExpand(0);
        try
        {
            for (int covered = 0; covered < w;)
            {
                int part = System.Math.Min(w - covered, piece[Seb.SP_W]);
                DrawPieceAt(g, res, piece, part, x + covered, y);
                covered += part;
            }
        }
        finally
        {
            Graphics.SetImageExpand(DEFAULT_IMAGE_EXPAND);
        }
    }
}
