/*
 * Draws strings in plain, outlined and wrapped form. DrawString translates the text and hands
 * tagged text, or lines with extra spacing, to TextLayout; the rest becomes a GUI label, queued or
 * drawn at once, or a recorded task in an offscreen context. The bold calls repeat DrawString or
 * DrawString2 around the position and once on top. FitTextSize changes the size of the shared
 * font_, so its callers undo that through TextSizing.Restore in a finally block. Whether tags are
 * looked for comes from a stack kept per thread, with autoTextLayout_ as the default below it.
 */
namespace orvel.lumo.ui;

public partial class Graphics
{
    public static bool autoTextLayout_;
    /// <summary>
    /// Each thread has its own stack and count, which start as null and 0; PushAutoTextLayout
    /// therefore creates the list on first use.
    /// </summary>
    [ThreadStatic] public static List<bool>? autoTextLayoutStack_;
    [ThreadStatic] public static int autoTextLayoutCount_;
    public static float outlineWidth_ = 1.0f;
    /// <summary>
    /// Counts the rings beyond the first: 0 draws one ring of eight copies, 2 draws three.
    /// </summary>
    public static int outlineQuality_;
    public static int lineSpacing_;

    public void DrawString(long v, float x, float y) => DrawString(null, v.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawString(long v, float x, float y, int anchor) => DrawString(null, v.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, anchor);

    public void DrawString(string str, float x, float y) => DrawString(null, str, x, y, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawString(TextFormat? lf, string str, float x, float y) => DrawString(lf, str, x, y, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawString(string str, float x, float y, int anchor) => DrawString(null, str, x, y, anchor);

    /// <summary>One translated line as a GUI label at the size the transforms give the font.</summary>
    public void DrawString(TextFormat? lf, string str, float x, float y, int anchor)
    {
        ArgumentNullException.ThrowIfNull(str);
        string text = Translated(str);
        // Looks at the translated text, as a translation can bring in a tag or a line break that
        // the given string lacks.
        if ((PeekAutoTextLayout() && text.Contains('<')) || (lineSpacing_ != 0 && text.Contains('\n')))
        {
            DrawString2(null, text, x, y, anchor);
            return;
        }
        TextSizing sizing = FitTextSize(lf, ref x, ref y, ref anchor);
        // Stays false if BeginRenderMatrix throws or returns false, and EndRenderMatrix is then
        // skipped.
        bool bracket = false;
        try
        {
            bracket = BeginRenderMatrix(ref x, ref y);
            if (!isGUI_) RecordTextTask(text, x, y, anchor);
            else DrawLabel(text, x, y, anchor);
        }
        finally
        {
            if (bracket) EndRenderMatrix();
            sizing.Restore(font_!);
        }
    }

    /// <summary>The text in the current language, or as it is inside a text layout, which has translated it already.</summary>
    static string Translated(string str) => Font.LT_DISABLE_TEXTLAYOUT ? str : Language.TranslateText(str, true);

    public void DrawString2(string str, float x, float y) => DrawString2(null, str, x, y, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawString2(string str, float x, float y, int anchor) => DrawString2(null, str, x, y, anchor);

    public void DrawString2(TextFormat? lf, string str, float x, float y) => DrawString2(lf, str, x, y, ANCHOR_LEFT | ANCHOR_TOP);

    /// <summary>Tagged text, handed to the text layout.</summary>
    public void DrawString2(TextFormat? lf, string str, float x, float y, int anchor) =>
        TextLayout.Draw(lf, this, str, x, y, -1, -1, color_, GetLineSpace(), anchor);

    public void DrawStringBold(string str, float x, float y, int color) => DrawStringBold(null, str, x, y, color, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawStringBold(TextFormat? lf, string str, float x, float y, int color) => DrawStringBold(lf, str, x, y, color, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawStringBold(string str, float x, float y, int color, int anchor) => DrawStringBold(null, str, x, y, color, anchor);

    /// <summary>Outlined text: rings of copies in the outline colour, then the text in the context colour.</summary>
    public void DrawStringBold(TextFormat? lf, string str, float x, float y, int color, int anchor)
    {
        string text = Translated(str);
        if (PeekAutoTextLayout() && text.Contains('<'))
        {
            DrawStringBold2(lf, text, x, y, color, anchor);
            return;
        }
        // The format is applied once here; the copies are drawn with a null format, so its offset
        // and size are not applied to each of them again.
        TextSizing sizing = FitTextSize(lf, ref x, ref y, ref anchor);
        try
        {
            DrawOutlined(text, text, x, y, color, anchor, false);
        }
        finally
        {
            sizing.Restore(font_!);
        }
    }

    /// <summary>Outlined tagged text; the outline copies drop the colour tags so the whole outline has one colour.</summary>
    public void DrawStringBold2(TextFormat? lf, string str, float x, float y, int color, int anchor)
    {
        TextSizing sizing = FitTextSize(lf, ref x, ref y, ref anchor);
        try
        {
            DrawOutlined(TextLayout.RemoveColorTag(str), str, x, y, color, anchor, true);
        }
        finally
        {
            sizing.Restore(font_!);
        }
    }

    public void DrawText(string str, float x, float y, float width, int anchor) => DrawText(null, str, x, y, width, anchor);

    /// <summary>Text wrapped to a width by the text layout; without a vertical anchor it is centred on y.</summary>
    public void DrawText(TextFormat? lf, string str, float x, float y, float width, int anchor)
    {
        int a = anchor;
        if ((a & (ANCHOR_TOP | ANCHOR_MIDDLE | ANCHOR_BOTTOM)) == 0) a |= ANCHOR_MIDDLE;
        TextSizing sizing = FitTextSize(lf, ref x, ref y, ref a);
        try
        {
            int height = font_!.GetHeight();
            // Tests the caller's anchor, not a, so the ANCHOR_MIDDLE added above leaves y alone.
            // The halving is on ints: a height of 15 lifts the text by 7.
            if ((anchor & ANCHOR_MIDDLE) != 0) y -= height / 2;
            else if ((anchor & ANCHOR_BOTTOM) != 0) y -= height;
            TextLayout.Draw(this, str, x, y, width, height, color_, lineSpacing_, a);
        }
        finally
        {
            sizing.Restore(font_!);
        }
    }

    void DrawOutlined(string outline, string text, float x, float y, int color, int anchor, bool tagged)
    {
        int saved = color_;
        SetColor(color);
        try
        {
            // Each ring is eight copies around the text, the outermost at outlineWidth_. Width 1
            // and quality 1 give offsets of 0.5 and 1.
            for (int i = 1; i <= outlineQuality_ + 1; i++)
            {
                float b = i * outlineWidth_ / (outlineQuality_ + 1);
                DrawOutlineCopy(outline, x - b, y - b, anchor, tagged);
                DrawOutlineCopy(outline, x, y - b, anchor, tagged);
                DrawOutlineCopy(outline, x + b, y - b, anchor, tagged);
                DrawOutlineCopy(outline, x - b, y, anchor, tagged);
                DrawOutlineCopy(outline, x + b, y, anchor, tagged);
                DrawOutlineCopy(outline, x - b, y + b, anchor, tagged);
                DrawOutlineCopy(outline, x, y + b, anchor, tagged);
                DrawOutlineCopy(outline, x + b, y + b, anchor, tagged);
            }
        }
        finally
        {
            SetColor(saved);
        }
        // Last, so that it lies over the outline, and after SetColor has brought the context
        // colour back.
        DrawOutlineCopy(text, x, y, anchor, tagged);
    }

    void DrawOutlineCopy(string text, float x, float y, int anchor, bool tagged)
    {
        if (tagged) DrawString2(null, text, x, y, anchor);
        else DrawString(null, text, x, y, anchor);
    }

    public int StringWidth(string text) => font_!.StringWidth(null, text);

    public static int GetLineSpace() => lineSpacing_;

    public static void SetOutlineWidth(float width) => outlineWidth_ = width;

    public static void SetAutoTextLayout(bool enable) => autoTextLayout_ = enable;

    public static bool IsAutoTextLayout() => autoTextLayout_;

    public static void PushAutoTextLayout(bool enable)
    {
        List<bool> stack = autoTextLayoutStack_ ??= new List<bool>();
        if (autoTextLayoutCount_ == stack.Count) stack.Add(false);
        stack[autoTextLayoutCount_] = enable;
        autoTextLayoutCount_++;
    }

    public static bool PopAutoTextLayout()
    {
        if (autoTextLayoutCount_ > 0 && autoTextLayoutStack_ != null)
        {
            autoTextLayoutCount_--;
            // Returns the value just taken off, not the one now on top; an empty stack gives the
            // default.
            return autoTextLayoutStack_[autoTextLayoutCount_];
        }
        return autoTextLayout_;
    }

    public static bool PeekAutoTextLayout() =>
        autoTextLayoutCount_ > 0 && autoTextLayoutStack_ != null ? autoTextLayoutStack_[autoTextLayoutCount_ - 1] : autoTextLayout_;

    public void SetPictoColorEnabled(bool enabled) { }

    /// <summary>What a text call changed on the font, so that it can be put back.</summary>
    readonly struct TextSizing
    {
        public readonly int OldSize;
        public readonly bool Resized;
        public readonly bool Locked;

        public TextSizing(int oldSize, bool resized, bool locked)
        {
            OldSize = oldSize;
            Resized = resized;
            Locked = locked;
        }

        /// <summary>
        /// Undoes only what its own call did: a nested call that took no lock has Locked false and
        /// so cannot release the outer one. It needs the same font object that FitTextSize changed.
        /// </summary>
        public void Restore(Font font)
        {
            if (Locked) Font.UnlockLocalizeSetting();
            if (Resized) font.SetSize(OldSize, true);
        }
    }

    /// <summary>Applies a text format (not in Japanese) and the localisation shrinking, which then locks so nested calls do not shrink again.</summary>
    TextSizing FitTextSize(TextFormat? lf, ref float x, ref float y, ref int anchor)
    {
        Font font = font_!;
        int oldSize = font.GetSize();
        bool resized = false;
        if (lf != null && !Language.Japanese())
        {
            int size = lf.GetFont();
            // A size of -1 means the format sets none; the font then stays open to the
            // localisation scaling below, which a format with its own size rules out.
            if (size != -1 && size != font.GetSize())
            {
                font.SetSize(size, true);
                resized = true;
            }
            x = TextFormat.GetXY(x, lf.x_);
            y = TextFormat.GetXY(y, lf.y_);
            anchor = lf.GetAnchor(anchor);
        }
        bool locked = false;
        if ((lf == null || lf.GetFont() == -1) && font.IsNeedLocalizeScale())
        {
            int h = font.GetHeight();
            font.SetSize(font.GetLocalizeScale(), true);
            resized = true;
            // Text with neither a middle nor a bottom anchor moves down by half the lost height
            // and so keeps its middle: 20 shrunk to 16 adds 2.
            if ((anchor & (ANCHOR_MIDDLE | ANCHOR_BOTTOM)) == 0) y += (h - font.GetHeight()) * 0.5f;
            Font.LockLocalizeSetting();
            locked = true;
        }
        return new TextSizing(oldSize, resized, locked);
    }

    /// <summary>
    /// Scratch for the transform calls; RecordTextTask and DrawLabel read the result before another
    /// transform overwrites it.
    /// </summary>
    static readonly RectangleF textRect_ = new();
    static readonly float[] textPoint_ = new float[2];

    /// <summary>An offscreen context does not rasterise text: it records it on the target image for replay.</summary>
    void RecordTextTask(string text, float x, float y, int anchor)
    {
        // Without a target image there is nothing to record on, and the text is dropped.
        if (render_ == null) return;
        // A copy, because the task outlives this call while the caller puts font_ back to its old
        // size.
        var f = new Font(font_!);
        RectangleF r = GetTransRectGUI(0, 0, f.GetWidth(), f.GetHeight(), textRect_);
        // The smaller scale wins so that the glyphs fit both ways: 2 across and 3 down turn a
        // height of 20 into 40.
        float kx = r.Width() / f.GetWidth(), ky = r.Height() / f.GetHeight(), k = System.Math.Min(kx, ky);
        f.SetSize((int)(f.GetHeight() * k), false);
        int h = f.GetHeight();
        render_.textRenderTasks_.Add(new TextRenderTask { Text = text, X = x, Y = y + (h - k * h / ky) * 0.5f, Anchor = anchor, Color = color_, Font = f });
    }

    void DrawLabel(string text, float x, float y, int anchor)
    {
        Font font = font_!;
        GuiStyle style = guiStyle_!;
        int h = font.GetHeight();
        // The anchor is resolved in untransformed units, before GetTransPointGUI maps the point.
        // If both bits are set, centre goes before right.
        if ((anchor & ANCHOR_CENTER) != 0) x -= font.StringWidthF(text) * 0.5f;
        else if ((anchor & ANCHOR_RIGHT) != 0) x -= font.StringWidthF(text);
        // The top case corrects for fontScale_, a percentage: height 20 at scale 50 gives (40 -
        // 20) / 2 = 10 more, besides the font's offset.
        if ((anchor & ANCHOR_MIDDLE) != 0) y -= h * 0.5f;
        else if ((anchor & ANCHOR_BOTTOM) != 0) y -= h;
        else if (fontScaleOffsetEnable_) y += font.GetOffset() + ((h * 100 / font.fontScale_ - h) / 2);
        float fw = font.GetWidth(), fh = h;
        RectangleF r = GetTransRectGUI(0, 0, fw, fh, textRect_);
        // Height 20 under 1.5 across and 2 down: k is 1.5, the font size 30, and y moves by (20 -
        // 15) / 2 = 2.5 in untransformed units.
        float ky = r.Height() / fh, k = System.Math.Min(r.Width() / fw, ky);
        style.Font = font.GetFont();
        style.FontSize = (int)(k * fh);
        style.FontStyle = font.GetFontStyle();
        // Centres the text vertically when the glyph box was shrunk more across than down.
        y += (fh - k * fh / ky) * 0.5f;
        float[] p = GetTransPointGUI(x, y, textPoint_);
        // ShapeColor reads this same text colour, so the label's tint has to be taken off again or
        // it would carry over into later shapes.
        Rgba saved = style.TextColor;
        style.TextColor = LabelColor(saved);
        try
        {
            var rect = new RectF(p[0], p[1], 1, 2 * r.Height());
            if (glRender_) QueueText(rect, text, style);
            else DrawLabelNow(rect, text, style);
        }
        finally
        {
            style.TextColor = saved;
        }
        if (Config.COUNT_ENABLE) Config.drawStringCount_++;
    }

    /// <summary>A partial add fades the label; a partial replace darkens it.</summary>
    Rgba LabelColor(Rgba c)
    {
        // Ratio 128 gives about 0.5; 255 is a full ratio and leaves the colour as it is.
        float k = renderSrcRatio_ / 255f;
        if (renderOperator_ == OP_ADD && renderSrcRatio_ <= 254) return c with { A = c.A * k };
        if (renderOperator_ == OP_REPL && renderSrcRatio_ <= 254) return new Rgba(c.R * k, c.G * k, c.B * k, c.A);
        return c;
    }

    /// <summary>
    /// Runs while the style still carries this label's font, size and colour, and passes the clip
    /// region along with them. Entries already in the list are written over, and glTextCount_ tells
    /// how many are live.
    /// </summary>
    void QueueText(RectF rect, string text, GuiStyle style)
    {
        if (glTextCount_ == glTextList_.Count) glTextList_.Add(new GLText());
        glTextList_[glTextCount_].Init(rect, text, style, clipRegion_);
        glTextCount_++;
    }

    void DrawLabelNow(RectF rect, string text, GuiStyle style)
    {
        // The group is brought up to date before the label is drawn, as shapes do with
        // UpdateGLClip.
        UpdateGUIGroup();
        Gui.Label(rect, text, style);
        if (Log.IsLoggingDrawCall) Log.AddLogDrawCall("* DrawString", 1);
    }
}
