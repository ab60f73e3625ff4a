/*
 * Combines an engine GuiStyle with a requested size, a style and a shared percentage scale, and
 * measures and draws text with it. SetSize turns the requested size into usedSize_, which the
 * style receives; StringWidthF measures with it, and hands tagged text to TextLayout while
 * automatic layout is on. Methods that change the style run on the UI thread and forward
 * themselves there when called elsewhere. The default engine font is cached by language code:
 * after a change its old name is marked invalid, and a Font replaces it at its next UpdateGUIFont.
 */
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Text;

namespace orvel.lumo.ui;

/// <summary>The text font of a drawing context: a size, a style, the engine GUI style, and the shared font settings.</summary>
public partial class Font
{
    public const int SIZE_SMALL = 0;
    public const int SIZE_MEDIUM = 1;
    public const int SIZE_LARGE = 2;

    public const int STYLE_PLAIN = 0;
    public const int STYLE_BOLD = 1;
    public const int STYLE_ITALIC = 2;

    public const int FACE_SYSTEM = 0;
    public const int FACE_MONOSPACE = 1;
    public const int FACE_PROPORTIONAL = 2;

    public static readonly int[] HEIGHT = [12, 24, 30];
    public static readonly int[] WIDTH = [6, 12, 15];
    public static readonly FontStyle[] STYLE = [FontStyle.Normal, FontStyle.Bold, FontStyle.Italic];

    /// <summary>The shrink factor of texts in languages other than Japanese.</summary>
    const float LOCALIZE_SCALE = 0.83f;

    /// <summary>
    /// The size as requested, either an index into HEIGHT or a literal size; usedSize_ is what
    /// remains after presets and fontScale_.
    /// </summary>
    public int size_;
    public int style_;
    public int face_ = FACE_PROPORTIONAL;
    public int usedSize_;
    public bool usePreset_;
    public GuiStyle? guiStyle_;
    public float scale_ = 1.0f;
    public int fontScale_;

    /// <summary>
    /// A percentage. New fonts take it in their constructor, existing ones only when
    /// UpdateFontScale runs.
    /// </summary>
    public static int requestFontScale_ = 100;
    public static float requestFontOffset_;
    /// <summary>
    /// Only the first localizeSettingCount_ entries are in force; the others are old slots waiting
    /// for reuse.
    /// </summary>
    public static List<bool> localizeSettingStack_ = [];
    public static int localizeSettingCount_;
    public static bool localizeSettingLock_;
    public static FontAsset? defaultGUIFont_;
    public static string? defaultGUIFontLanguage_;
    /// <summary>
    /// Keys of engine fonts that UpdateGUIFont must replace with the current default.
    /// </summary>
    public static List<string> invalidFontNames_ = [];
    /// <summary>While set, measuring and drawing take a text as it is, untranslated: the text layout sets it around its own
    /// work, whose blocks hold parts of a text it has translated already.</summary>
    public static bool LT_DISABLE_TEXTLAYOUT;
    public static string guiContents_ = "";

    /// <summary>The packaged-font path of the default engine font; variants add "-" and language codes.</summary>
    const string DEFAULT_FONT_PATH = EngineFonts.DEFAULT_FONT_PATH;

    public Font()
    {
        fontScale_ = requestFontScale_;
        Init();
    }

    public Font(Font font)
    {
        fontScale_ = requestFontScale_;
        if (UiThread.IsHere) InitFrom(font);
        else UiThread.Run(() => InitFrom(font));
    }

    void InitFrom(Font font)
    {
        guiStyle_ = new GuiStyle();
        Set(font);
    }

    public void Init()
    {
        if (!UiThread.IsHere)
        {
            UiThread.Run(Init);
            return;
        }
        guiStyle_ ??= new GuiStyle();
        guiStyle_.Font = GetDefaultGUIFont();
        face_ = FACE_PROPORTIONAL;
        SetSize(SIZE_SMALL, true);
        SetStyle(STYLE_PLAIN);
    }

    /// <summary>
    /// Takes the other font's engine font, size and style, but works the size out anew with this
    /// font's own fontScale_. Copy differs in taking over the other's scale and finished sizes as
    /// they are, and the text colour as well.
    /// </summary>
    public void Set(Font font)
    {
        if (!UiThread.IsHere)
        {
            SetOnUi(font);
            return;
        }
        if (guiStyle_ != null) guiStyle_.Font = font.UpdateGUIFont();
        SetSize(font.size_, font.usePreset_);
        SetStyle(font.style_);
    }

    /// <summary>
    /// A lambda inside Set would capture its parameter, and C# would then allocate a closure on
    /// each call, even on the UI thread. In a method of its own, only forwarded calls pay for it.
    /// </summary>
    void SetOnUi(Font font) => UiThread.Run(() => Set(font));

    public void Copy(Font font)
    {
        if (!UiThread.IsHere)
        {
            CopyOnUi(font);
            return;
        }
        size_ = font.size_;
        style_ = font.style_;
        face_ = font.face_;
        usedSize_ = font.usedSize_;
        scale_ = font.scale_;
        fontScale_ = font.fontScale_;
        if (guiStyle_ == null) return;
        guiStyle_.Font = font.UpdateGUIFont();
        if (font.guiStyle_ == null) return;
        guiStyle_.FontSize = font.guiStyle_.FontSize;
        guiStyle_.FontStyle = font.guiStyle_.FontStyle;
        guiStyle_.TextColor = font.guiStyle_.TextColor;
    }

    void CopyOnUi(Font font) => UiThread.Run(() => Copy(font));

    public FontAsset? GetFont() => UpdateGUIFont();

    public int GetSize() => size_;

    /// <summary>
    /// With usePreset, sizes 0 to 2 select 12, 24 or 30 and larger numbers stand for themselves; a
    /// negative size would index outside HEIGHT. Scaling truncates: preset 0 at 80 percent gives 12
    /// * 80 / 100 = 9.
    /// </summary>
    public void SetSize(int size, bool usePreset)
    {
        if (!UiThread.IsHere)
        {
            SetSizeOnUi(size, usePreset);
            return;
        }
        size_ = usedSize_ = size;
        usePreset_ = usePreset;
        if (usePreset && size < HEIGHT.Length) usedSize_ = HEIGHT[size];
        usedSize_ = usedSize_ * fontScale_ / 100;
        if (guiStyle_ != null) guiStyle_.FontSize = usedSize_;
    }

    void SetSizeOnUi(int size, bool usePreset) => UiThread.Run(() => SetSize(size, usePreset));

    public int GetStyle() => style_;

    public FontStyle GetFontStyle() => STYLE[style_];

    /// <summary>
    /// Styles are indexes into STYLE and not flags, so bold and italic cannot be added up: 3 is out
    /// of range.
    /// </summary>
    public void SetStyle(int style)
    {
        if (!UiThread.IsHere)
        {
            SetStyleOnUi(style);
            return;
        }
        style_ = style;
        if (guiStyle_ != null) guiStyle_.FontStyle = STYLE[style];
    }

    void SetStyleOnUi(int style) => UiThread.Run(() => SetStyle(style));

    public int GetHeight() => usedSize_;

    public float GetWidth() => usedSize_ * 0.5f;

    public int StringWidth(string? text) => StringWidth(null, text);

    public int StringWidth(TextFormat? format, string? text)
    {
        if (!UiThread.IsHere) return StringWidthOnUi(format, text);
        if (text == null || guiStyle_ == null) return 0;
        if (!LT_DISABLE_TEXTLAYOUT) text = Language.TranslateText(text, true);
        if (Graphics.PeekAutoTextLayout() && text.Contains('<', StringComparison.Ordinal)) return StringWidth2(format, text);
        // The added 0.01 keeps a rounding error such as 29.995 from being cut to 29.
        return (int)(StringWidthF(format, text) + 0.01f);
    }

    int StringWidthOnUi(TextFormat? format, string? text) => UiThread.Call(() => StringWidth(format, text));

    public float StringWidthF(string? text) => StringWidthF(null, text);

    public float StringWidthF(TextFormat? format, string? text)
    {
        if (!UiThread.IsHere) return StringWidthFOnUi(format, text);
        if (text == null || guiStyle_ == null) return 0;
        if (!LT_DISABLE_TEXTLAYOUT) text = Language.TranslateText(text, true);
        if (Graphics.PeekAutoTextLayout() && text.Contains('<', StringComparison.Ordinal)) return StringWidthF2(format, text);
        // Holds the size to return to, or -1 if measuring leaves it alone. The two changes below
        // exclude each other: the first needs a format with a size of its own, the second a format
        // without one or none at all.
        int restore = -1;
        if (!Language.Japanese() && format != null && format.GetFont() != -1 && format.GetFont() != size_)
        {
            restore = size_;
            SetSize(format.GetFont(), true);
        }
        if ((format == null || format.GetFont() == -1) && IsNeedLocalizeScale())
        {
            if (restore == -1) restore = size_;
            SetSize(GetLocalizeScale(), true);
        }
        UpdateGUIFont();
        // Measures at screen size and scales the width back, so it matches the glyphs at that
        // size. At a ratio of 150, size 12 is measured as 18, and a width of 90 comes back as 60.
        int fs = guiStyle_.FontSize;
        float r = UiThread.ScaleRatio();
        guiStyle_.FontSize = (int)(r * fs / 100f + 0.001f);
        // Measuring assumes a space as wide as a full stop, which the chosen fonts have.
        float w = guiStyle_.CalcSize(text.Replace(' ', '.')).X;
        guiStyle_.FontSize = fs;
        if (restore != -1) SetSize(restore, true);
        return w * 100 / r;
    }

    float StringWidthFOnUi(TextFormat? format, string? text) => UiThread.Call(() => StringWidthF(format, text));

    public int StringWidth2(TextFormat? format, string? text) =>
        text == null || guiStyle_ == null ? 0 : (int)(StringWidthF2(format, text) + 0.01f);

    public float StringWidthF2(TextFormat? format, string? text) =>
        text == null || guiStyle_ == null ? 0 : TextLayout.StringWidthF(format, this, text);

    public void Draw(Graphics g, string text, float x, float y)
    {
        if (!UiThread.IsHere)
        {
            DrawOnUi(g, text, x, y);
            return;
        }
        // The context's font is kept in reused scratch fonts, one per nesting level (a tagged text draws its blocks
        // through here again), so that drawing a text allocates nothing.
        if (drawDepth_ == drawKept_.Count) drawKept_.Add(new Font());
        Font kept = g.GetFont(drawKept_[drawDepth_++]);
        try
        {
            g.SetFont(this);
            g.DrawString(text, x, y);
            g.SetFont(kept);
        }
        finally
        {
            // Done in finally, so a drawing that throws does not leave later calls one level too
            // deep.
            drawDepth_--;
        }
    }

    static readonly List<Font> drawKept_ = [];
    static int drawDepth_;

    void DrawOnUi(Graphics g, string text, float x, float y) => UiThread.Run(() => Draw(g, text, x, y));

    /// <summary>
    /// After this, measuring returns 0 and UpdateGUIFont returns null, while size and style can
    /// still be set.
    /// </summary>
    public void Dispose()
    {
        if (UiThread.IsHere) guiStyle_ = null;
        else UiThread.Run(() => guiStyle_ = null);
    }

    public void AdjustFontSize(float scaleRatio)
    {
        if (!UiThread.IsHere)
        {
            AdjustOnUi(scaleRatio);
            return;
        }
        UpdateFontScale();
        scale_ = scaleRatio / 100;
        // Multiplying and dividing by scale_ cancel out, so the style is set to usedSize_ again:
        // 1.5 * 12 / 1.5 = 12, with 0.01 added against a cut to 11. The ratio must not be 0, which
        // would make this 0 / 0.
        if (guiStyle_ != null) guiStyle_.FontSize = (int)(scale_ * usedSize_ / scale_ + 0.01f);
    }

    void AdjustOnUi(float scaleRatio) => UiThread.Run(() => AdjustFontSize(scaleRatio));

    public void UpdateFontScale()
    {
        if (fontScale_ == requestFontScale_) return;
        fontScale_ = requestFontScale_;
        SetSize(size_, true);
    }

    public float GetOffset() => requestFontOffset_ * fontScale_ / 100;

    /// <summary>
    /// The innermost pushed setting overrides Config, while the lock and Japanese switch shrinking
    /// off whatever was pushed. Requiring a size of at least 6 keeps the shrunk size at 5 or more,
    /// clear of 0 to 2, which SetSize would read as presets.
    /// </summary>
    public bool IsNeedLocalizeScale()
    {
        bool on = localizeSettingCount_ > 0 ? localizeSettingStack_[localizeSettingCount_ - 1] : Config.LOCALIZE_FONT_SCALE;
        return on && !localizeSettingLock_ && !Language.Japanese() && usedSize_ > 5;
    }

    /// <summary>
    /// Size 12 gives 12 * 0.83 + 0.1 = 10.06, cut to 10.
    /// </summary>
    public int GetLocalizeScale() => (int)(usedSize_ * LOCALIZE_SCALE + 0.1f);

    public static void LockLocalizeSetting() => localizeSettingLock_ = true;

    public static void UnlockLocalizeSetting() => localizeSettingLock_ = false;

    public static void PushLocalizeSetting(bool scale)
    {
        // The list grows only at a depth not reached before; otherwise the slot left by an earlier
        // pop is overwritten.
        if (localizeSettingCount_ == localizeSettingStack_.Count) localizeSettingStack_.Add(scale);
        localizeSettingStack_[localizeSettingCount_] = scale;
        localizeSettingCount_++;
    }

    public static void PopLocalizeSetting()
    {
        // A pop without a matching push is ignored, so the count cannot go below 0.
        if (localizeSettingCount_ > 0) localizeSettingCount_--;
    }

    public static void ClearLocalizeSettings() => localizeSettingCount_ = 0;

    public static void SetScale(int scale) => requestFontScale_ = scale;

    public static void SetOffset(float offset) => requestFontOffset_ = offset;

    /// <summary>
    /// Returns the cached font while the language code stays the same. On a change the old font's
    /// key is noted before the field is overwritten, and the new font's key is then taken off the
    /// invalid list. Thus a font that comes back into use is valid again, and two languages with
    /// the same font cause no replacement.
    /// </summary>
    public static FontAsset? GetDefaultGUIFont()
    {
        if (!UiThread.IsHere) return UiThread.Call(GetDefaultGUIFont);
        string code = Language.GetLanguageCode();
        if (string.Equals(defaultGUIFontLanguage_, code, StringComparison.Ordinal)) return defaultGUIFont_;
        if (defaultGUIFontLanguage_ != null) invalidFontNames_.Add(GetFontKey(defaultGUIFont_));
        defaultGUIFont_ = LoadDefaultFont(code);
        defaultGUIFontLanguage_ = code;
        invalidFontNames_.RemoveAll(name => string.Equals(name, GetFontKey(defaultGUIFont_), StringComparison.Ordinal));
        // Layouts cached up to now belong to the previous language's font.
        TextLayout.ClearCache();
        return defaultGUIFont_;
    }

    /// <summary>
    /// Goes from the most specific path to the plainest: for "en-US" it tries the suffixes "-en-us"
    /// and "-en", then the bare path. EngineFonts.LoadPackaged maps each of these to
    /// DEFAULT_FONT_PATH, so they all ask for the same asset.
    /// </summary>
    static FontAsset? LoadDefaultFont(string? code)
    {
        FontAsset? font = null;
        string[] parts = (code ?? "").Trim().ToLowerInvariant().Split('-');
        if (!string.IsNullOrEmpty(code))
        {
            if (parts.Length >= 2) font = EngineFonts.LoadPackaged(DEFAULT_FONT_PATH + "-" + parts[0] + "-" + parts[1]);
            font ??= EngineFonts.LoadPackaged(DEFAULT_FONT_PATH + "-" + parts[0]);
        }
        if (font == null && Language.Japanese()) font = EngineFonts.LoadPackaged(DEFAULT_FONT_PATH + "-ja");
        return font ?? EngineFonts.LoadPackaged(DEFAULT_FONT_PATH);
    }

    public FontAsset? UpdateGUIFont()
    {
        if (!UiThread.IsHere) return UiThread.Call(UpdateGUIFont);
        // Has to run before the check below, because it brings invalidFontNames_ up to date after
        // a language change.
        FontAsset? font = GetDefaultGUIFont();
        if (guiStyle_ == null) return null;
        if (invalidFontNames_.Contains(GetFontKey(guiStyle_.Font))) guiStyle_.Font = font;
        return guiStyle_.Font;
    }

    /// <summary>
    /// A missing font has the key "*", so a style without a font can be marked invalid too and then
    /// receives the next default.
    /// </summary>
    public static string GetFontKey(FontAsset? font) => font == null ? "*" : font.Name;
}
