/*
 * Keeps the drawing state of one destination: the screen, an image or a camera's view. The
 * constructors put a mesh manager in slot 0 and then run Init, which picks the size and resets the
 * render rectangle, filter, scale and render mode. Setters then store values for drawing; Scale
 * and SetOrigin also call UpdateWorldMatrix, SetFont fits its copy to the scale, and SetColor
 * passes the colour on to the text style. Colours travel as packed ARGB ints, which static helpers
 * convert to and from float channels. The material manager, the current context and the anchor
 * result array are static, so contexts share them.
 */
using System.Numerics;

namespace orvel.lumo.ui;

/// <summary>The drawing context: colour, font, flips, scale, origin, clip, render and blend modes, matrices and their stacks.</summary>
public partial class Graphics
{
    /// <summary>
    /// Each anchor owns one bit, so a horizontal and a vertical one combine with OR: ANCHOR_CENTER
    /// | ANCHOR_BOTTOM is 66. The flip, operation and blend codes below are plain sequence numbers
    /// instead.
    /// </summary>
    public const int ANCHOR_LEFT = 1;
    public const int ANCHOR_CENTER = 2;
    public const int ANCHOR_RIGHT = 4;
    public const int ANCHOR_TOP = 16;
    public const int ANCHOR_MIDDLE = 32;
    public const int ANCHOR_BOTTOM = 64;

    public const int FLIP_NONE = 0;
    public const int FLIP_HORIZONTAL = 1;
    public const int FLIP_VERTICAL = 2;
    public const int FLIP_ROTATE = 3;
    public const int FLIP_ROTATE_LEFT = 4;
    public const int FLIP_ROTATE_RIGHT = 5;

    public const int OP_REPL = 0;
    public const int OP_ADD = 1;
    public const int OP_SUB = 2;

    public const int BLEND_NONE = 0;
    public const int BLEND_COLOR = 1;
    public const int BLEND_LIGHT = 2;
    public const int BLEND_GRAYSCALE = 3;

    /// <summary>
    /// Packed ARGB with alpha 255 in the top byte, which sets the sign bit and makes these ints
    /// negative: RED is 0xFFFF0000, or -65536.
    /// </summary>
    public const int AQUA = -16711681;
    public const int BLACK = -16777216;
    public const int BLUE = -16776961;
    public const int FUCHSIA = -65281;
    public const int GRAY = -8355712;
    public const int GREEN = -16744448;
    public const int LIME = -16711936;
    public const int MAROON = -8388608;
    public const int NAVY = -16777088;
    public const int OLIVE = -8355840;
    public const int PURPLE = -8388480;
    public const int RED = -65536;
    public const int SILVER = -4144960;
    public const int TEAL = -16744320;
    public const int WHITE = -1;
    public const int YELLOW = -256;

    // Target.
    public Image? render_;
    public Camera? camera_;
    public int width_;
    public int height_;
    public bool isGUI_;

    /// <summary>x, y, width, height in device pixels.</summary>
    public int[] renderRect_ = new int[4];

    // Style.
    public GuiStyle? guiStyle_;
    public int color_;
    public Font? font_;
    public int flipmode_ = FLIP_NONE;
    public bool linearFilter_ = true;
    public float scale_ = 100;
    public int originX_;
    public int originY_;
    public bool fontScaleOffsetEnable_ = true;

    public int renderQueue_;

    // State stacks: lists that only grow, with the count of entries in use.
    public List<float[]> clipStack_ = new();
    public int clipCount_;
    public List<bool> clipEnableStack_ = new();
    public int clipEnableCount_;
    public List<Font> fontStack_ = new();
    public int fontCount_;
    public List<int[]> renderModeStack_ = new();
    public int renderModeCount_;
    public List<int[]> blendModeStack_ = new();
    public int blendModeCount_;
    public List<int[]> originStack_ = new();
    public int originCount_;
    public List<int> renderQueueStack_ = new();
    public int renderQueueCount_;

    public static Graphics? current_;
    public static int DepthBits;
    public static MaterialManager? mateMan_;
    public static GuiStyle? defaultGuiStyle_;

    static readonly int[] anchorPosition_ = new int[2];

    /// <summary>The screen context: a GUI context with one dynamic mesh manager and no offscreen target.</summary>
    public Graphics()
    {
        meshManList_[0] = new MeshManager(this, null, true);
        isGUI_ = true;
        Init(null, null, null);
    }

    /// <summary>A context of an offscreen target; only the dynamic one keeps the target for flushing its batches.</summary>
    public Graphics(Offscreen offscreen, bool dynamic)
    {
        if (dynamic)
        {
            offscreen_ = offscreen;
            meshManList_[0] = new MeshManager(this, offscreen, true);
        }
        else
        {
            meshManList_[0] = new MeshManager(this, offscreen, false);
        }
        Init(null, offscreen.Image, offscreen.camera_);
    }

    /// <summary>Binds the context to an image, a camera or the screen; the first argument is not used.</summary>
    public void Init(object? g, Image? img, Camera? camera)
    {
        Canvas.GetInstance();
        mateMan_ = MaterialManager.GetInstance();
        render_ = img;
        camera_ = camera;
        if (img != null)
        {
            // An image decides the size even when a camera is given too, as the offscreen
            // constructor does.
            width_ = img.GetWidth();
            height_ = img.GetHeight();
        }
        else if (camera != null)
        {
            // The cast truncates, so the added 0.1 keeps a size just below a whole number from
            // losing a pixel: 639.95 becomes 640, not 639.
            width_ = (int)(camera.PixelWidth + 0.1f);
            height_ = (int)(camera.PixelHeight + 0.1f);
        }
        else
        {
            width_ = DisplayMetrics.WidthPixels;
            height_ = DisplayMetrics.HeightPixels;
        }
        // The fallback comes after the size is chosen; done earlier, a context with neither image
        // nor camera would take the main camera's size instead of the display's.
        if (camera == null) camera_ = Camera.Main;
        renderRect_[0] = 0;
        renderRect_[1] = 0;
        renderRect_[2] = width_;
        renderRect_[3] = height_;
        font_ ??= new Font();
        font_.Init();
        // Passing the context's own font skips the copy in SetFont and only fits the size to the
        // scale.
        SetFont(font_);
        linearFilter_ = true;
        scale_ = 100;
        UpdateWorldMatrix();
        SetRenderMode(OP_REPL, 255, 0);
        localMatrixIndex_ = -1;
    }

    /// <summary>Releases the mesh managers unless keep is set; a context released this way is not drawn with again.</summary>
    public void Dispose(bool keep)
    {
        if (keep) return;
        for (int i = meshManList_.Length - 1; i >= 0; i--)
        {
            meshManList_[i]?.Clear();
            meshManList_[i] = null;
        }
        // Leaves a single empty slot; only the constructors here put a manager into slot 0.
        meshManList_ = new MeshManager?[1];
    }

    public static int GetColorOfRGB(int r, int g, int b) => GetColorOfRGB(r, g, b, 255);

    /// <summary>
    /// Clamping stops a channel from spilling into its neighbour: an unclamped green of 256 would
    /// set the lowest bit of red. For example (255, 128, 0, 255) packs to 0xFFFF8000.
    /// </summary>
    public static int GetColorOfRGB(int r, int g, int b, int a) =>
        (Clamp255(a) << 24) | (Clamp255(r) << 16) | (Clamp255(g) << 8) | Clamp255(b);

    /// <summary>
    /// The name is already a packed colour, such as one of the constants above, so it is returned
    /// as it is.
    /// </summary>
    public static int GetColorOfName(int name) => name;

    /// <summary>
    /// The right shift extends the sign, so the mask on alpha is needed: for WHITE, -1 &gt;&gt; 24
    /// is still -1, and &amp; 0xFF makes it 255, or 1.0.
    /// </summary>
    public static Rgba ArgbToColor(int argb) =>
        new(((argb >> 16) & 0xFF) / 255f, ((argb >> 8) & 0xFF) / 255f, (argb & 0xFF) / 255f, ((argb >> 24) & 0xFF) / 255f);

    public static int ColorToArgb(Rgba color) =>
        GetColorOfRGB(ChannelOf(color.R), ChannelOf(color.G), ChannelOf(color.B), ChannelOf(color.A));

    public void SetColor(int c)
    {
        color_ = c;
        // The style holds its own float copy of the text colour, so it must change together with
        // color_.
        if (guiStyle_ != null) guiStyle_.TextColor = ArgbToColor(c);
    }

    public void SetColor(int r, int g, int b) => SetColor(GetColorOfRGB(r, g, b));

    public void SetColor(int r, int g, int b, int a) => SetColor(GetColorOfRGB(r, g, b, a));

    public int GetColor() => color_;

    /// <summary>The top-left corner of a box anchored at (x, y), in a shared array that the next call overwrites.</summary>
    public static int[] GetAnchorPosition(int x, int y, int width, int height, int anchor)
    {
        int[] p = anchorPosition_;
        // CENTER wins over RIGHT and MIDDLE over BOTTOM when both bits are set; LEFT and TOP are
        // never tested, being the default. Halves are integer divisions: a 31 × 20 box at (100,
        // 50) with CENTER | BOTTOM starts at (85, 30).
        if ((anchor & ANCHOR_CENTER) != 0) p[0] = x - width / 2;
        else if ((anchor & ANCHOR_RIGHT) != 0) p[0] = x - width;
        else p[0] = x;
        if ((anchor & ANCHOR_MIDDLE) != 0) p[1] = y - height / 2;
        else if ((anchor & ANCHOR_BOTTOM) != 0) p[1] = y - height;
        else p[1] = y;
        return p;
    }

    /// <summary>Copies f into the context's own font and fits it to the scale; f itself is never kept.</summary>
    public void SetFont(Font f)
    {
        font_ ??= new Font();
        // Without this test the context's font would be copied onto itself when Init passes it in.
        if (!ReferenceEquals(f, font_)) font_.Copy(f);
        font_.AdjustFontSize(scale_);
    }

    public Font GetFont(Font? copy)
    {
        // With null the caller gets a new font built from the current one; otherwise the given
        // font is filled and returned, which saves an allocation. Init must have run, since it
        // creates font_.
        if (copy == null) return new Font(font_!);
        copy.Copy(font_!);
        return copy;
    }

    public void SetFlipMode(int flipmode) => flipmode_ = flipmode;

    public void Scale(float scaleRatio)
    {
        scale_ = scaleRatio;
        // Assigning scale_ directly would skip this call; the same goes for the origin fields and
        // SetOrigin.
        UpdateWorldMatrix();
    }

    public float GetScale() => scale_;

    public void SetOrigin(int x, int y)
    {
        originX_ = x;
        originY_ = y;
        UpdateWorldMatrix();
    }

    public int GetOriginX() => originX_;

    public int GetOriginY() => originY_;

    public void SetRenderQueue(int queue) => renderQueue_ = queue;

    public int GetRenderQueue() => renderQueue_;

    public void LinearFilter(bool enable) => linearFilter_ = enable;

    public bool IsLinearFilter() => linearFilter_;

    public void SetSharpnessEnable(bool enable) { }

    public void SetSharpnessEnable(bool enable, int quality, int limitedWidth, int limitedHeight) { }

    public static Graphics? GetCurrent() => current_;

    /// <summary>
    /// A context with an image reports the offscreen depth, others the static DepthBits.
    /// </summary>
    public int GetDepthBits() => render_ != null ? Offscreen.GetDepthBits() : DepthBits;

    public bool IsGUI() => isGUI_;

    public static bool CheckAlphaRectEnable() => true;

    static int Clamp255(int v) => v < 0 ? 0 : v > 255 ? 255 : v;

    /// <summary>
    /// Truncation could turn a channel that went through floats into the value below, say 127.99999
    /// into 127; the added 0.001 prevents that without rounding up real fractions: 0.5 gives 127.
    /// </summary>
    static int ChannelOf(float c) => Clamp255((int)(c * 255 + 0.001f));
}
