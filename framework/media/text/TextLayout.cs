/*
 * Turns a tagged text into positioned blocks and tracks how much of it has been revealed. The
 * setters for box, colour, anchor, line space and font only store values, so they must be called
 * before SetText, which builds the blocks, shrinks them to the box if asked and counts the
 * characters. After that, Frame advances the reveal and the blinking with the clock, while Flush
 * reveals everything at once. The static cache is a ring shared by the one-shot drawing and
 * measuring methods.
 */
namespace orvel.lumo.ui;

/// <summary>Lays out one tagged text in an optional box: blocks of equal style, wrapping, alignment, shrinking and reveal.</summary>
public partial class TextLayout
{
    public const int DEFAULT_CACHE_SIZE = 20;

    public static readonly string[] TAG =
        ["<co=>", "</co>", "<si=>", "</si>", "<st=>", "</st>", "<bl=>", "</bl>", "<po=>", "<pic=>", "<bo=>", "</bo>"];

    public static Dictionary<string, Pictograph> pictographList_ = [];
    public static bool pictographVisible_ = true;
    public static TextLayout?[] cache_ = new TextLayout?[DEFAULT_CACHE_SIZE];
    /// <summary>
    /// The slot that AddCache fills next; once the ring is full it holds the oldest layout, which
    /// is disposed when replaced.
    /// </summary>
    public static int cachePointer_;

    public TextBlock[] textBlocks_ = [];
    public Font? font_;
    public int color_ = unchecked((int)0xFF000000);
    public string text_ = "";
    public int textHashCode_;
    public int length_;
    public float width_ = -1;
    public float height_ = -1;
    /// <summary>
    /// Reveal position in thousandths of a character: 2500 means two and a half characters.
    /// </summary>
    public int pos_;
    public int speed_ = 1000;
    public long beginTime_;
    public int lineSpace_;
    public int anchor_ = 17;
    public float textWidth_;
    public int draw_;
    public bool autoScale_;
    public float scaleRatio_;
    public int textCheckSize_;
    public bool multiLine_ = true;
    public bool localizeFontEnable_;
    public bool adjustFontSize_;
    public bool overArea_;

    public TextLayout() : this(!Language.Japanese(), true) { }

    public TextLayout(bool autoScale, bool localizeFontEnable)
    {
        font_ = new Font();
        lineSpace_ = Graphics.GetLineSpace();
        scaleRatio_ = UiThread.ScaleRatio();
        autoScale_ = autoScale;
        localizeFontEnable_ = localizeFontEnable;
    }

    public void SetText(string? text)
    {
        text_ = text ?? "";
        textHashCode_ = text_.GetHashCode(StringComparison.Ordinal);
        pos_ = 0;
        beginTime_ = 0;
        Font font = font_!;
        // The flag stops a second SetText from converting an already converted font again;
        // SetFontSize clears it because it sets a new, unconverted size.
        if (!adjustFontSize_ && multiLine_)
        {
            int scale = Font.requestFontScale_;
            font.SetSize(font.GetHeight() * 100 / scale * 100 / scale, false);
            adjustFontSize_ = true;
        }
        BuildBlocks();
        // Needs a box height even for a single line, which is then shrunk by width. The blocks
        // must exist first, since the fit is measured on them.
        if (autoScale_ && height_ > 0) ShrinkOnACopy(font);
        length_ = 0;
        foreach (TextBlock block in textBlocks_) length_ += block.isPictograph_ ? 1 : block.text_.Length;
    }

    /// <summary>The shrunk size lives only in the blocks: the layout's own font keeps its size.</summary>
    void ShrinkOnACopy(Font font)
    {
        // Shrinking changes font_ in place, so a copy stands in and the finally block puts the
        // full-size font back for the next SetText.
        font_ = new Font(font);
        try
        {
            ShrinkToFit();
        }
        finally
        {
            font_.Dispose();
            font_ = font;
        }
    }

    /// <summary>
    /// Several lines shrink by height, a single line by width, and neither goes below 1 pixel. One
    /// pixel of overflow is tolerated: a text 41 high in a box of 40 keeps its size, and height_
    /// grows to 41.
    /// </summary>
    void ShrinkToFit()
    {
        Font font = font_!;
        if (multiLine_)
        {
            while (height_ + 1 < GetHeight() && PixelSize(font) > 1) ShrinkByOnePixel(font);
            if (height_ < GetHeight()) height_ = GetHeight();
        }
        else if (width_ > 0)
        {
            while (width_ < textWidth_ && PixelSize(font) > 1) ShrinkByOnePixel(font);
        }
    }

    /// <summary>
    /// Every step rebuilds the blocks, because the loop conditions read the height and width of the
    /// new layout. The first step also turns a preset index into a pixel size.
    /// </summary>
    void ShrinkByOnePixel(Font font)
    {
        font.SetSize(PixelSize(font) - 1, false);
        BuildBlocks();
    }

    /// <summary>The font's size in pixels before the font scale: a single line keeps a preset index, which is no pixel size.</summary>
    static int PixelSize(Font font) => font.usePreset_ && font.size_ < Font.HEIGHT.Length ? Font.HEIGHT[font.size_] : font.size_;

    public string GetText() => text_;

    public void SetSize(float w, float h)
    {
        width_ = w;
        height_ = h;
    }

    public void SetLineSpace(int lineSpace) => lineSpace_ = lineSpace;

    public void SetColor(int color) => color_ = color;

    public int GetColor() => color_;

    public void SetAnchor(int anchor) => anchor_ = anchor;

    public void SetGraphicsScale(float scaleRatio) => scaleRatio_ = scaleRatio;

    public void SetFontSize(int size)
    {
        font_!.SetSize(size, true);
        adjustFontSize_ = false;
    }

    /// <summary>
    /// Outside Japanese the reveal runs half as fast again: 1000 becomes 1500.
    /// </summary>
    public void SetSpeed(int speed) => speed_ = Language.Japanese() ? speed : speed * 3 / 2;

    /// <summary>Milliseconds of one reveal step at the speed's unit.</summary>
    const int REVEAL_STEP_MS = 50;

    public void Frame()
    {
        long now = HostPlatform.Current.PaceMillis();
        // Zero means not started; dating the start one step back lets the first frame reveal
        // something. At speed 1000, 500 ms give 1000 * 500 / 50 = 10000, ten characters.
        if (beginTime_ == 0) beginTime_ = now - REVEAL_STEP_MS;
        long revealed = speed_ * (now - beginTime_) / REVEAL_STEP_MS;
        pos_ = (int)Math.Clamp(revealed, 0, (long)length_ * 1000);
        foreach (TextBlock block in textBlocks_)
            if (block.blink_ > 0) block.blinkCnt_ = (block.blinkCnt_ + 1) % (2 * block.blink_);
    }

    public void Flush()
    {
        // The start is moved back as well, or the next Frame would restart the reveal. Ten
        // characters at speed 1000 give 10000 / 20 = 500 ms, which Frame turns back into 10000.
        pos_ = length_ * 1000;
        beginTime_ = HostPlatform.Current.PaceMillis() - ((long)length_ * 1_000_000 / speed_) / 20;
    }

    public bool IsEnd() => pos_ == -1 || pos_ >= length_ * 1000;

    public void Draw(Graphics g, float dx, float dy) => Draw(g, dx, dy, 0);

    /// <summary>
    /// Blocks without text are ignored, so an empty layout is 0 high. Fractions of about a tenth or
    /// more round up: 24.2 becomes 25.
    /// </summary>
    public int GetHeight()
    {
        float bottom = 0;
        foreach (TextBlock block in textBlocks_)
            if (block.text_.Length > 0) bottom = Math.Max(bottom, block.y_ + block.font_!.GetHeight());
        return (int)(bottom + 0.9f);
    }

    public float GetTextWidthF() => textWidth_;

    public int GetRenderingFontSize() => textBlocks_.Length == 0 ? -1 : textBlocks_[0].font_!.GetHeight();

    public void SetTextCheckSize(int size)
    {
        if (Config.DEBUG) textCheckSize_ = size;
    }

    public void Dispose()
    {
        DisposeBlocks();
        font_?.Dispose();
        font_ = null;
        text_ = "";
    }

    public static Pictograph? GetPictograph(string key) => pictographList_.GetValueOrDefault(key);

    public static void SetPictographVisible(bool visible) => pictographVisible_ = visible;

    public static bool IsPictographVisible() => pictographVisible_;

    /// <summary>
    /// Needs at least one character after "co=", so an empty "&lt;co=&gt;" stays, as do all other
    /// tags.
    /// </summary>
    static readonly System.Text.RegularExpressions.Regex ColorTag = new("<(co=[a-zA-Z0-9,]+|/co)>", System.Text.RegularExpressions.RegexOptions.CultureInvariant);

    public static string RemoveColorTag(string text) => ColorTag.Replace(text, "");
}
