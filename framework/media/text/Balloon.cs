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

    public float scale2_ = 1;
    public string text_ = "";
    public bool isTail_ = true;
    public int leftSpace_;
    public int rightSpace_;
    public int topSpace_;
    public int bottomSpace_;
    public bool isClip_;
    public int shadowColor_ = COLOR_SHADOW;
    public bool isShadow_ = true;
    public BalloonRender? render_;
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
        set => text_ = Language.LT(value, "");
    }

    public void Init(string text, int color) => throw new NotImplementedException();

    public void Init(Balloon from) => throw new NotImplementedException();

    internal void SetClip(int x, int y, int width, int height) => throw new NotImplementedException();

    public void SetSpace(int left, int right, int top, int bottom, BalloonRender? render)
    {
        leftSpace_ = left;
        rightSpace_ = right;
        topSpace_ = top;
        bottomSpace_ = bottom;
        render_ = render;
    }

    public void Draw(Graphics g, float x, float y) => Draw(g, x, y, System.Numerics.Matrix4x4.Identity);

    public void Draw(Graphics? g, float x, float y, System.Numerics.Matrix4x4 matrix) => throw new NotImplementedException();

    void DrawRepeat(Graphics g, float x, float y, int width, int height, Seb seb, int frame) => throw new NotImplementedException();
}
