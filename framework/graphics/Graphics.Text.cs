namespace orvel.lumo.ui;

public partial class Graphics
{
    public static bool autoTextLayout_;
    [ThreadStatic] public static List<bool>? autoTextLayoutStack_;
    [ThreadStatic] public static int autoTextLayoutCount_;
    public static float outlineWidth_ = 1.0f;
    public static int outlineQuality_;
    public static int lineSpacing_;

    public void DrawString(long v, float x, float y) => DrawString(null, v.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawString(long v, float x, float y, int anchor) => DrawString(null, v.ToString(System.Globalization.CultureInfo.InvariantCulture), x, y, anchor);

    public void DrawString(string str, float x, float y) => DrawString(null, str, x, y, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawString(TextFormat? lf, string str, float x, float y) => DrawString(lf, str, x, y, ANCHOR_LEFT | ANCHOR_TOP);

    public void DrawString(string str, float x, float y, int anchor) => DrawString(null, str, x, y, anchor);

    /// <summary>One translated line as a GUI label at the size the transforms give the font.</summary>
    public void DrawString(TextFormat? lf, string str, float x, float y, int anchor) => throw new NotImplementedException();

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
    public void DrawStringBold(TextFormat? lf, string str, float x, float y, int color, int anchor) => throw new NotImplementedException();

    public void DrawStringBold2(TextFormat? lf, string str, float x, float y, int color, int anchor) => throw new NotImplementedException();

    public void DrawText(string str, float x, float y, float width, int anchor) => DrawText(null, str, x, y, width, anchor);

    /// <summary>Text wrapped to a width by the text layout.</summary>
    public void DrawText(TextFormat? lf, string str, float x, float y, float width, int anchor) => throw new NotImplementedException();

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
            return autoTextLayoutStack_[autoTextLayoutCount_];
        }
        return autoTextLayout_;
    }

    public static bool PeekAutoTextLayout() =>
        autoTextLayoutCount_ > 0 && autoTextLayoutStack_ != null ? autoTextLayoutStack_[autoTextLayoutCount_ - 1] : autoTextLayout_;

    public void SetPictoColorEnabled(bool enabled) { }
}
