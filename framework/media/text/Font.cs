using Tidewake.Engine;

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

    public int size_;
    public int style_;
    public int face_ = FACE_PROPORTIONAL;
    public int usedSize_;
    public bool usePreset_;
    public GuiStyle? guiStyle_;
    public float scale_ = 1.0f;
    public int fontScale_;

    public static int requestFontScale_ = 100;
    public static float requestFontOffset_;
    public static List<bool> localizeSettingStack_ = [];
    public static int localizeSettingCount_;
    public static bool localizeSettingLock_;
    public static FontAsset? defaultGUIFont_;
    public static string? defaultGUIFontLanguage_;
    public static List<string> invalidFontNames_ = [];
    public static bool LT_DISABLE_TEXTLAYOUT;
    public static string guiContents_ = "";

    public Font() => throw new NotImplementedException();

    public Font(Font font) => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();

    public void Set(Font font) => throw new NotImplementedException();

    public void Copy(Font font) => throw new NotImplementedException();

    public FontAsset? GetFont() => UpdateGUIFont();

    public int GetSize() => size_;

    public void SetSize(int size, bool usePreset) => throw new NotImplementedException();

    public int GetStyle() => style_;

    public FontStyle GetFontStyle() => STYLE[style_];

    public void SetStyle(int style) => throw new NotImplementedException();

    public int GetHeight() => usedSize_;

    public float GetWidth() => usedSize_ * 0.5f;

    public int StringWidth(string? text) => StringWidth(null, text);

    public int StringWidth(TextFormat? format, string? text) => throw new NotImplementedException();

    public float StringWidthF(string? text) => StringWidthF(null, text);

    public float StringWidthF(TextFormat? format, string? text) => throw new NotImplementedException();

    public int StringWidth2(TextFormat? format, string? text) => throw new NotImplementedException();

    public float StringWidthF2(TextFormat? format, string? text) => throw new NotImplementedException();

    public void Draw(Graphics g, string text, float x, float y) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public void AdjustFontSize(float scaleRatio) => throw new NotImplementedException();

    public void UpdateFontScale() => throw new NotImplementedException();

    public float GetOffset() => requestFontOffset_ * fontScale_ / 100;

    public bool IsNeedLocalizeScale() => throw new NotImplementedException();

    public int GetLocalizeScale() => (int)(usedSize_ * LOCALIZE_SCALE + 0.1f);

    public static void LockLocalizeSetting() => localizeSettingLock_ = true;

    public static void UnlockLocalizeSetting() => localizeSettingLock_ = false;

    public static void PushLocalizeSetting(bool scale)
    {
        if (localizeSettingCount_ == localizeSettingStack_.Count) localizeSettingStack_.Add(scale);
        localizeSettingStack_[localizeSettingCount_] = scale;
        localizeSettingCount_++;
    }

    public static void PopLocalizeSetting()
    {
        if (localizeSettingCount_ > 0) localizeSettingCount_--;
    }

    public static void ClearLocalizeSettings() => localizeSettingCount_ = 0;

    public static void SetScale(int scale) => requestFontScale_ = scale;

    public static void SetOffset(float offset) => requestFontOffset_ = offset;

    public static FontAsset? GetDefaultGUIFont() => throw new NotImplementedException();

    public FontAsset? UpdateGUIFont() => throw new NotImplementedException();

    public static string GetFontKey(FontAsset? font) => font == null ? "*" : font.Name;
}
