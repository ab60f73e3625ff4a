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
    public static int cachePointer_;

    public TextBlock[] textBlocks_ = [];
    public Font? font_;
    public int color_ = unchecked((int)0xFF000000);
    public string text_ = "";
    public int textHashCode_;
    public int length_;
    public float width_ = -1;
    public float height_ = -1;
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

    public TextLayout(bool autoScale, bool localizeFontEnable) => throw new NotImplementedException();

    public void SetText(string? text) => throw new NotImplementedException();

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

    public void SetFontSize(int size) => throw new NotImplementedException();

    public void SetSpeed(int speed) => throw new NotImplementedException();

    public void Frame() => throw new NotImplementedException();

    public void Flush() => throw new NotImplementedException();

    public bool IsEnd() => pos_ == -1 || pos_ >= length_ * 1000;

    public void Draw(Graphics g, float dx, float dy) => Draw(g, dx, dy, 0);

    public void Draw(Graphics g, float dx, float dy, int scrollV) => throw new NotImplementedException();

    public int GetHeight() => throw new NotImplementedException();

    public float GetTextWidthF() => textWidth_;

    public int GetRenderingFontSize() => throw new NotImplementedException();

    public void SetTextCheckSize(int size) => throw new NotImplementedException();

    public void Dispose() => throw new NotImplementedException();

    public static Pictograph? GetPictograph(string key) => pictographList_.GetValueOrDefault(key);

    public static void SetPictographVisible(bool visible) => pictographVisible_ = visible;

    public static bool IsPictographVisible() => pictographVisible_;

    public static string RemoveColorTag(string text) => throw new NotImplementedException();
}
