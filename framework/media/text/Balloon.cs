/*
 * Draws a speech balloon just above an anchor point, sized to its text and to optional spaces
 * around it. On a GUI context DrawNow sets scale, origin and font, and DrawFramed then clips and
 * paints frame, text and spaces; on an offscreen picture QueueOnTarget stores a copy in the
 * picture's balloonRenderTasks_ instead. The border comes from ten frames of one Seb, nine tiles
 * and a tail; without a Seb, text and spaces are still drawn. Measuring and drawing share TextRoom
 * and the private BoxWidth, so they agree on the width.
 */
namespace orvel.lumo.ui;

/// <summary>A one-line speech balloon: a nine-part frame around a text, with a tail pointing at the anchor point.</summary>
public sealed class Balloon
{
    public const int COLOR_BLUE = unchecked((int)0xFF0C45FB);
    public const int COLOR_RED = unchecked((int)0xFFFF3838);
    public const int COLOR_BLACK = unchecked((int)0xFF1E1E1E);
    public const int COLOR_SHADOW = unchecked((int)0xFFACACAC);

    /// <summary>Draws into the side spaces: the text's top y and the left and right space rectangles.</summary>
    public delegate void BalloonRender(Graphics g, float y, RectangleF left, RectangleF right);

    /// <summary>
    /// Multiplies Scale when drawing and in BoxWidth, whereas the clip's reach grows with Scale
    /// alone.
    /// </summary>
    public float scale2_ = 1;
    public string text_ = "";
    public bool isTail_ = true;
    public int leftSpace_;
    public int rightSpace_;
    public int topSpace_;
    public int bottomSpace_;
    public bool isClip_;
    /// <summary>A copy recorded in a picture, drawn when the picture is.</summary>
    internal bool deferred_;
    public int shadowColor_ = COLOR_SHADOW;
    public bool isShadow_ = true;
    public BalloonRender? render_;
    /// <summary>
    /// PushBoxClip heeds these edges only while isClip_ is set.
    /// </summary>
    public RectangleF clip_ = new();
    public RectangleF leftSpaceRect_ = new();
    public RectangleF rightSpaceRect_ = new();

    public int TextColor { get; set; }

    public float Scale { get; set; } = 1;

    public Seb? Seb { get; set; }

    public int FontSize { get; set; } = 9;

    public Balloon(string text, int color) => Init(text, color);

    public Balloon(Balloon balloon) => Init(balloon);

    public string Text
    {
        get => text_;
        // The value is stored after passing through Language.LT, so text_ can differ from what was
        // assigned.
        set => text_ = Language.LT(value, "");
    }

    /// <summary>The application pack's animation that holds the default balloon frame.</summary>
    const int DEFAULT_BALLOON_SEB = 3;

    /// <summary>The box that a deferred copy measures the transform with.</summary>
    const float PROBE_WIDTH = 60;
    const float PROBE_HEIGHT = 20;

    /// <summary>How far the clip reaches past the box on every side, at scale 1.</summary>
    const float CLIP_REACH = 200;

    const int FRAME_TOP_LEFT = 0;
    const int FRAME_TOP = 1;
    const int FRAME_TOP_RIGHT = 2;
    const int FRAME_LEFT = 3;
    const int FRAME_CENTER = 4;
    const int FRAME_RIGHT = 5;
    const int FRAME_BOTTOM_LEFT = 6;
    const int FRAME_BOTTOM = 7;
    const int FRAME_BOTTOM_RIGHT = 8;
    const int FRAME_TAIL = 9;

    public void Init(string text, int color)
    {
        Text = text;
        TextColor = color;
        shadowColor_ = COLOR_SHADOW;
        isShadow_ = true;
        Scale = 1;
        scale2_ = 1;
        isTail_ = true;
        SetSpace(0, 0, 0, 0, null);
        isClip_ = false;
        ResourceManager? resource = IApplication.instance_?.GetResource();
        // Without an application, or with fewer than four animations in its pack, Seb is null and
        // the balloon has no frame.
        Seb = resource != null && DEFAULT_BALLOON_SEB < resource.seb.Length ? resource.seb[DEFAULT_BALLOON_SEB] : null;
        FontSize = 9;
    }

    /// <summary>
    /// The rectangles are copied edge by edge: if the objects were shared, SetClip on a copy would
    /// move the source's clip too.
    /// </summary>
    public void Init(Balloon from)
    {
        scale2_ = from.scale2_;
        Text = from.text_;
        isTail_ = from.isTail_;
        SetSpace(from.leftSpace_, from.rightSpace_, from.topSpace_, from.bottomSpace_, from.render_);
        isClip_ = from.isClip_;
        deferred_ = from.deferred_;
        shadowColor_ = from.shadowColor_;
        isShadow_ = from.isShadow_;
        clip_.Set(from.clip_.left, from.clip_.top, from.clip_.right, from.clip_.bottom);
        leftSpaceRect_.Set(from.leftSpaceRect_.left, from.leftSpaceRect_.top, from.leftSpaceRect_.right, from.leftSpaceRect_.bottom);
        rightSpaceRect_.Set(from.rightSpaceRect_.left, from.rightSpaceRect_.top, from.rightSpaceRect_.right, from.rightSpaceRect_.bottom);
        TextColor = from.TextColor;
        Scale = from.Scale;
        Seb = from.Seb;
        FontSize = from.FontSize;
    }

    internal void SetClip(int x, int y, int width, int height)
    {
        clip_.Set(x, y, x + width, y + height);
        isClip_ = true;
    }

    public void SetSpace(int left, int right, int top, int bottom, BalloonRender? render)
    {
        leftSpace_ = left;
        rightSpace_ = right;
        topSpace_ = top;
        bottomSpace_ = bottom;
        render_ = render;
    }

    public void Draw(Graphics g, float x, float y) => Draw(g, x, y, System.Numerics.Matrix4x4.Identity);

    public void Draw(Graphics? g, float x, float y, System.Numerics.Matrix4x4 matrix)
    {
        // Passes the stored text through Language.LT again at each draw, so the box is measured on
        // the same text that is painted.
        Text = text_;
        if (g == null) return;
        if (!g.IsGUI()) QueueOnTarget(g, x, y);
        else DrawNow(g, x, y, matrix);
    }

    /// <summary>An offscreen picture draws its balloons when the picture itself is drawn, scaled as the transform scales now.</summary>
    void QueueOnTarget(Graphics g, float x, float y)
    {
        Image? target = g.render_;
        if (target == null) return;
        // Finds the current scaling by sending a 60 by 20 box through the transform. The smaller
        // ratio is used, so an uneven transform does not enlarge the balloon beyond either
        // direction: a result of 120 by 30 gives min(2, 1.5) = 1.5.
        RectangleF probe = g.GetTransRectGUI(0, 0, PROBE_WIDTH, PROBE_HEIGHT, null);
        // The copy keeps text, spaces and scale as they are now, so later changes to this balloon
        // do not alter the recorded one.
        var copy = new Balloon(this) { deferred_ = true };
        copy.Scale *= Math.Min((probe.right - probe.left) / PROBE_WIDTH, (probe.bottom - probe.top) / PROBE_HEIGHT);
        // Just one clip is recorded, and the context's own clip takes precedence over the
        // picture's.
        if (g.IsClipEnable())
        {
            int[] clip = g.GetClip();
            copy.SetClip(clip[0], clip[1], clip[2], clip[3]);
        }
        else if (g.GetImageClip() is { } imageClip)
        {
            copy.SetClip((int)imageClip[0], (int)imageClip[1], (int)imageClip[2], (int)imageClip[3]);
        }
        target.balloonRenderTasks_.Add(new BalloonRenderTask { Balloon = copy, X = x, Y = y, Offscreen = g.offscreen_ });
    }

    void DrawNow(Graphics g, float x, float y, System.Numerics.Matrix4x4 matrix)
    {
        // BeginLocalCoordination takes x and y by reference and may change them, while
        // NarrowToClip needs the point as the caller gave it.
        float anchorX = x, anchorY = y;
        float scale = Scale * scale2_;
        g.PushMatrix(Matrix.ScaleTemporary(scale, scale, 0, 0));
        g.BeginLocalCoordination(ref x, ref y);
        g.PushFont(FontSize);
        try
        {
            DrawFramed(g, x, y, anchorX, anchorY, matrix);
        }
        finally
        {
            // Undone in reverse order of the pushes, and also when drawing throws, so that the
            // context's stacks stay balanced.
            g.PopFont();
            g.EndLocalCoordination();
            g.PopMatrix();
        }
    }

    /// <summary>How wide the balloon's box is drawn around the point it is drawn at, in that point's units: its frame, its
    /// words at its own font size and its side spaces, scaled as it is drawn.</summary>
    public float BoxWidth(Graphics g)
    {
        Text = text_;
        // StringWidth measures with the context's font, so the balloon's own size has to be in
        // place first.
        g.PushFont(FontSize);
        try
        {
            return BoxWidth(g.font_!.StringWidth(text_)) * Scale * scale2_;
        }
        finally
        {
            g.PopFont();
        }
    }

    /// <summary>The box's width unscaled, for words <paramref name="tw"/> wide.</summary>
    int BoxWidth(int tw) => PartWidth(FRAME_TOP_RIGHT) + TextRoom(tw) + PartWidth(FRAME_TOP_LEFT) + leftSpace_ + rightSpace_;

    /// <summary>
    /// Width of the tiled middle under the text: 3 less than the text, rounded down to an even
    /// number, with the rest lying over the corners. A text of 40 gives 36, one of 41 gives 38, and
    /// one of 2 gives -2, which is raised to 0.
    /// </summary>
    static int TextRoom(int tw) => Math.Max((tw - 3) & ~1, 0);

    void DrawFramed(Graphics g, float x, float y, float anchorX, float anchorY, System.Numerics.Matrix4x4 matrix)
    {
        int tw = g.font_!.StringWidth(text_);
        int room = TextRoom(tw);
        int w0 = PartWidth(FRAME_TOP_LEFT), w2 = PartWidth(FRAME_TOP_RIGHT);
        int h0 = PartHeight(FRAME_TOP_LEFT), h6 = PartHeight(FRAME_BOTTOM_LEFT);
        int boxH = h0 + h6 + topSpace_ + bottomSpace_;
        int boxW = BoxWidth(tw);
        // The box ends 2 above the anchor, where the tail reaches down. With corners 8 wide, no
        // side spaces and a text of 40, boxW is 8 + 36 + 8 = 52, so left is x - 27 and right is x
        // + 25.
        float left = x - boxW / 2 - 1, top = y - boxH - 2, bottom = y - 2, right = left + boxW;
        PushBoxClip(g, left, top, right, bottom + (isTail_ ? 2 : 0), anchorX, anchorY, matrix);
        try
        {
            if (Seb != null) DrawFrame(g, Seb, x, y, left, top, right, bottom, boxW, boxH, w0, w2, h0, h6);
            // The text exceeds its room by tw - room, and half of that hangs over the left corner:
            // 2 for a text of 40.
            float tx = left + w0 + leftSpace_ - (tw - room) / 2;
            // This is integer division: font size 9 gives no shift, and size 12 gives -3 / 2 = -1,
            // which lifts the larger text by 1.
            float ty = top + 4 + topSpace_ + (9 - FontSize) / 2;
            DrawText(g, tx, ty);
            if (render_ != null) DrawSpaces(g, left, top, right, bottom, w0, w2, h0, h6, tw - room);
        }
        finally
        {
            g.PopClip();
        }
    }

    /// <summary>
    /// Element 2 of the bounding rectangle is the width and element 3 the height. A frame that the
    /// Seb lacks counts as 0, so it takes no room in the box.
    /// </summary>
    int PartWidth(int frame) => Seb == null || frame >= Seb.GetMaxFrame() ? 0 : Seb.GetBoundingRect(frame)[2];

    int PartHeight(int frame) => Seb == null || frame >= Seb.GetMaxFrame() ? 0 : Seb.GetBoundingRect(frame)[3];

    /// <summary>
    /// The clip lies 200 times Scale outside the box, so a render_ delegate can also draw somewhat
    /// beyond the border. A recorded clip can only make this area smaller.
    /// </summary>
    void PushBoxClip(Graphics g, float left, float top, float right, float bottom, float anchorX, float anchorY, System.Numerics.Matrix4x4 matrix)
    {
        float reach = CLIP_REACH * Scale;
        float l = left - reach, t = top - reach, r = right + reach, b = bottom + reach;
        if (isClip_) (l, t, r, b) = NarrowToClip(l, t, r, b, anchorX, anchorY, matrix);
        // A balloon recorded in a picture is drawn where the picture is shown, inside the clip of the picture's place; it
        // keeps to that clip as well, so that it never spills over what stands beside the picture, such as a top bar.
        if (deferred_) g.ClipRect(l, t, r - l, b - t, true);
        else g.PushClip(l, t, r - l, b - t);
    }

    /// <summary>Maps the recorded clip through the draw matrix into the balloon's scaled local frame and intersects it with the box.</summary>
    (float, float, float, float) NarrowToClip(float l, float t, float r, float b, float anchorX, float anchorY, System.Numerics.Matrix4x4 matrix)
    {
        var topLeft = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(clip_.left, clip_.top), matrix);
        var bottomRight = System.Numerics.Vector2.Transform(new System.Numerics.Vector2(clip_.right, clip_.bottom), matrix);
        float s2 = Scale * Scale;
        // Turns an absolute edge into one relative to the anchor: with Scale and scale2_ at 1, an
        // edge at 10 and an anchor at 100 give -90.
        float Map(float v, float anchor) => v / s2 - anchor / s2 / scale2_;
        float cl = Math.Max(l, Map(topLeft.X, anchorX)), ct = Math.Max(t, Map(topLeft.Y, anchorY));
        float cr = Math.Min(r, Map(bottomRight.X, anchorX)), cb = Math.Min(b, Map(bottomRight.Y, anchorY));
        // A clip that misses the box is made empty here, since the caller would otherwise compute
        // a negative width or height.
        if (cr < cl) cr = cl;
        if (cb < ct) cb = ct;
        return (cl * Scale, ct * Scale, cr * Scale, cb * Scale);
    }

    void DrawFrame(Graphics g, Seb seb, float x, float y, float left, float top, float right, float bottom, int boxW, int boxH, int w0, int w2, int h0, int h6)
    {
        Image?[] images = seb.GetManager()?.img ?? [];
        // middleH comes to topSpace_ + bottomSpace_. When that is 0 the three calls for the middle
        // row loop zero times, and the box is just its top and bottom rows.
        int middleW = boxW - w0 - w2, middleH = boxH - h0 - h6;
        seb.DrawFrame(g, left, top, images, FRAME_TOP_LEFT, -1);
        DrawRepeat(g, left + w0, top, middleW, -1, seb, FRAME_TOP);
        seb.DrawFrame(g, right - w2, top, images, FRAME_TOP_RIGHT, -1);
        DrawRepeat(g, left, top + h0, -1, middleH, seb, FRAME_LEFT);
        DrawRepeat(g, left + w0, top + h0, middleW, middleH, seb, FRAME_CENTER);
        DrawRepeat(g, right - w2, top + h0, -1, middleH, seb, FRAME_RIGHT);
        seb.DrawFrame(g, left, bottom - h6, images, FRAME_BOTTOM_LEFT, -1);
        DrawRepeat(g, left + w0, bottom - h6, middleW, -1, seb, FRAME_BOTTOM);
        seb.DrawFrame(g, right - w2, bottom - h6, images, FRAME_BOTTOM_RIGHT, -1);
        // Drawn last because the tail starts at y - 6, 4 above the box's lower edge, and has to
        // cover the border there.
        if (isTail_) seb.DrawFrame(g, x - 5, y - 6, images, FRAME_TAIL, -1);
    }

    void DrawText(Graphics g, float tx, float ty)
    {
        if (isShadow_)
        {
            // The shadow keeps to one colour, so colour tags are removed and pictographs hidden.
            // The pictograph flag belongs to TextLayout and not to this balloon, so its former
            // value is put back before the real text is drawn.
            bool pictographs = TextLayout.IsPictographVisible();
            TextLayout.SetPictographVisible(false);
            g.SetColor(shadowColor_);
            string plain = TextLayout.RemoveColorTag(text_);
            DrawOneText(g, plain, tx, ty + 0.5f);
            DrawOneText(g, plain, tx, ty + 0.25f);
            TextLayout.SetPictographVisible(pictographs);
        }
        g.SetColor(TextColor);
        DrawOneText(g, text_, tx, ty);
    }

    static void DrawOneText(Graphics g, string text, float x, float y)
    {
        // Any "<" may begin a tag, so such text takes the other drawing call; the shadow text can
        // still hold tags that are not about colour.
        if (text.Contains('<', StringComparison.Ordinal)) g.DrawString2(text, x, y, 0);
        else g.DrawString(text, x, y, 0);
    }

    /// <summary>
    /// Sets the two spaces directly against the text. With a spare of 4 both move 2 over the
    /// corners, so the left space ends where the text starts and the right space starts where the
    /// text ends. The rectangles are reused objects, so a delegate that keeps one sees it change at
    /// the next draw.
    /// </summary>
    void DrawSpaces(Graphics g, float left, float top, float right, float bottom, int w0, int w2, int h0, int h6, int spare)
    {
        float spaceTop = top + h0 - 4, spaceBottom = bottom - h6 + 5;
        float leftStart = left + w0 - spare / 2;
        leftSpaceRect_.Set(leftStart, spaceTop, leftStart + leftSpace_, spaceBottom);
        float rightStart = right - w2 - rightSpace_ + spare / 2;
        rightSpaceRect_.Set(rightStart, spaceTop, rightStart + rightSpace_, spaceBottom);
        render_!(g, top + 4 + topSpace_, leftSpaceRect_, rightSpaceRect_);
    }

    /// <summary>
    /// Tiles a frame's sprite 0 over an area, where -1 stands for the sprite's own size in that
    /// direction. The last tile is cut to fit: a width of 25 with a sprite 10 wide draws 10, 10 and
    /// 5. A missing frame, sprite or image draws nothing.
    /// </summary>
    void DrawRepeat(Graphics g, float x, float y, int width, int height, Seb seb, int frame)
    {
        if (frame >= seb.GetMaxFrame()) return;
        int[]? sp = seb.GetSpriteLocal(frame, 0);
        Image?[] images = seb.GetManager()?.img ?? [];
        if (sp == null || sp[Seb.SP_TEX_ID] < 0 || sp[Seb.SP_TEX_ID] >= images.Length || images[sp[Seb.SP_TEX_ID]] is not { } image) return;
        int u = sp[Seb.SP_U], v = sp[Seb.SP_V], sw = sp[Seb.SP_W], sh = sp[Seb.SP_H];
        if (width == -1) width = sw;
        if (height == -1) height = sh;
        // A step of 0 would keep the loops below from ending.
        if (sw <= 0 || sh <= 0) return;
        for (int yy = 0; yy < height; yy += sh)
            for (int xx = 0; xx < width; xx += sw)
                g.DrawImage(image, x + xx, y + yy, u, v, Math.Min(sw, width - xx), Math.Min(sh, height - yy));
    }
}
