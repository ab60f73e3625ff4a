namespace orvel.lumo.ui;

// One-shot drawing and measuring of tagged texts through the cache of recently laid-out texts.
public partial class TextLayout
{
    const int ANCHOR_DEFAULT = 17;
    const int ANCHOR_VERTICAL_SHIFTED = 32 | 64;

    /// <summary>The box width that a text is measured in.</summary>
    const float MEASURE_WIDTH = 1000;

    /// <summary>The font size a cached layout was asked for; a wrapping layout converts its own font to pixels once, so its size differs.</summary>
    int cacheFontSize_ = -1;

    public static void Draw(TextFormat? lf, Graphics g, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor) =>
        Draw(lf, g, text, x, y, w, h, color, lineSpace, anchor, false);

    /// <summary>A text of several lines drawn in its box as <see cref="Draw(Graphics, string, float, float, float, float, int, int, int)"/>
    /// does, except that a line of the text's own which the box's width would wrap, and which is at most half as wide again as
    /// the box, makes the whole text smaller until none of its lines wraps: the lines stay as the text breaks them.</summary>
    public static void DrawKeepingLines(Graphics g, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor) =>
        Draw(null, g, text, x, y, w, h, color, lineSpace, anchor, true);

    /// <summary>How much wider than its box a text's own line may be for the text to be drawn smaller rather than wrapped.</summary>
    const float KEEP_LINES_MAX_WIDTH = 1.5f;

    static void Draw(TextFormat? lf, Graphics g, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor, bool keepLines)
    {
        Font font = g.font_!;
        if (anchor == 0) anchor = ANCHOR_DEFAULT;
        var size = new FontSizeScope(font);
        bool offsetSwitched = false;
        try
        {
            if (lf != null && !Language.Japanese())
            {
                if (lf.GetFont() != -1 && lf.GetFont() != font.GetSize()) size.Set(lf.GetFont());
                x = (int)(lf.GetX(x) + 0.01f);
                y = (int)(lf.GetY(y) + 0.01f);
                anchor = lf.GetAnchor(anchor);
            }
            if ((lf == null || lf.GetFont() == -1) && font.IsNeedLocalizeScale())
            {
                int before = font.GetHeight();
                size.Shrink();
                if ((anchor & ANCHOR_VERTICAL_SHIFTED) == 0) y += (before - font.GetHeight()) / 2;
            }
            if ((anchor & ANCHOR_VERTICAL_SHIFTED) != 0)
            {
                g.fontScaleOffsetEnable_ = false;
                offsetSwitched = true;
            }
            bool multiLine = lineSpace > 0;
            if (keepLines && multiLine && h > 0)
            {
                float kept = LinesKeptHeight(text, w, lineSpace, font.GetSize(), g.GetScale());
                if (kept > 0 && kept < h)
                {
                    // The layout shrinks a text until it fits its box's height: a box as tall as the unwrapped text at the
                    // size where its widest line fits makes it shrink to that size, and no further.
                    y += (h - kept) / 2;
                    h = kept;
                }
            }
            TextLayout layout = Find(text, w, h, color, lineSpace, anchor, font.GetSize(), g.GetScale(), multiLine);
            layout.Draw(g, x, y);
        }
        finally
        {
            if (offsetSwitched) g.fontScaleOffsetEnable_ = true;
            size.Restore();
        }
    }

    public static void Draw(Graphics g, string text, float x, float y, float w, float h, int color, int lineSpace, int anchor) =>
        Draw(null, g, text, x, y, w, h, color, lineSpace, anchor);

    public static void Draw(TextFormat? lf, Graphics g, string text, float x, float y, int color, int anchor) =>
        Draw(lf, g, text, x, y, -1, -1, color, Graphics.GetLineSpace(), anchor);

    public static void Draw(Graphics g, string text, float x, float y, int color, int anchor) =>
        Draw(null, g, text, x, y, color, anchor);

    internal static float StringWidthF(TextFormat? lf, Font font, string text)
    {
        var size = new FontSizeScope(font);
        try
        {
            if (lf != null && !Language.Japanese() && lf.GetFont() != -1 && lf.GetFont() != font.GetSize()) size.Set(lf.GetFont());
            else if ((lf == null || lf.GetFont() == -1) && font.IsNeedLocalizeScale()) size.Shrink();
            TextLayout layout = Find(text, MEASURE_WIDTH, font.GetHeight(), unchecked((int)0xFF000000), 0, ANCHOR_DEFAULT, font.GetSize(), 100, false);
            return layout.textWidth_;
        }
        finally
        {
            size.Restore();
        }
    }

    /// <summary>The height of the text with none of its own lines wrapped, drawn at the size where its widest line fits the
    /// width <paramref name="w"/>: only when that line wraps at the full size and is at most half as wide again; otherwise 0.</summary>
    static float LinesKeptHeight(string text, float w, int lineSpace, int fontSize, float scale)
    {
        const int black = unchecked((int)0xFF000000);
        TextLayout whole = Find(text, MEASURE_WIDTH, 0, black, lineSpace, ANCHOR_DEFAULT, fontSize, scale, true);
        float widest = whole.GetTextWidthF();
        if (widest <= w || widest > w * KEEP_LINES_MAX_WIDTH) return 0;
        // Only the letters grow smaller; the space between the lines stays.
        int gaps = Language.TranslateText(text, true).Replace("<br>", "\n", StringComparison.Ordinal).Split('\n').Length - 1;
        float spacing = gaps * lineSpace;
        return (whole.GetHeight() - spacing) * (w / widest) + spacing;
    }

    static TextLayout Find(string text, float w, float h, int color, int lineSpace, int anchor, int fontSize, float scale, bool multiLine)
    {
        TextLayout? cached = SearchCache(text, w, h, color, lineSpace, anchor, fontSize, scale);
        if (cached != null) return cached;
        var layout = new TextLayout(true, true) { scaleRatio_ = scale, multiLine_ = multiLine, cacheFontSize_ = fontSize };
        layout.SetSize(w, h);
        layout.SetColor(color);
        layout.SetLineSpace(lineSpace);
        layout.SetAnchor(anchor);
        layout.SetFontSize(fontSize);
        layout.SetText(text);
        layout.Flush();
        AddCache(layout);
        return layout;
    }

    static TextLayout? SearchCache(string text, float w, float h, int color, int lineSpace, int anchor, int fontSize, float scale)
    {
        int hash = text.GetHashCode(StringComparison.Ordinal);
        foreach (TextLayout? layout in cache_)
        {
            if (layout != null && layout.textHashCode_ == hash && layout.text_.Length == text.Length
                && string.Equals(layout.text_, text, StringComparison.Ordinal) && layout.width_ == w && layout.height_ == h
                && layout.color_ == color && layout.lineSpace_ == lineSpace && layout.anchor_ == anchor
                && layout.cacheFontSize_ == fontSize && layout.scaleRatio_ == scale) return layout;
        }
        return null;
    }

    static void AddCache(TextLayout layout)
    {
        cache_[cachePointer_]?.Dispose();
        cache_[cachePointer_] = layout;
        cachePointer_ = (cachePointer_ + 1) % DEFAULT_CACHE_SIZE;
    }

    /// <summary>Disposes and forgets every cached layout, so that none laid out under an earlier language or font is found again.</summary>
    public static void ClearCache()
    {
        for (int i = 0; i < cache_.Length; i++)
        {
            cache_[i]?.Dispose();
            cache_[i] = null;
        }
        cachePointer_ = 0;
    }

    /// <summary>A temporary size of the drawing font, with the localisation setting locked while the text is shrunk.</summary>
    struct FontSizeScope(Font font)
    {
        readonly int size_ = font.size_;
        readonly bool preset_ = font.usePreset_;
        bool changed_;
        bool locked_;

        public void Set(int size)
        {
            font.SetSize(size, true);
            changed_ = true;
        }

        public void Shrink()
        {
            Set(font.GetLocalizeScale());
            Font.LockLocalizeSetting();
            locked_ = true;
        }

        public readonly void Restore()
        {
            if (changed_) font.SetSize(size_, preset_);
            if (locked_) Font.UnlockLocalizeSetting();
        }
    }
}
