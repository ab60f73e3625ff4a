namespace orvel.lumo.ui;

/// <summary>A placement preset written next to a text: font size, x and y rules and an anchor, applied outside Japanese.</summary>
public sealed class TextFormat
{
    public int font_ = -1;
    public int[]? x_;
    public int[]? y_;
    public int anchor_ = -1;

    static TextFormat? textFormat_;

    public void Init(string? format) => throw new NotImplementedException();

    public static TextFormat Create(string? format)
    {
        textFormat_ ??= new TextFormat();
        textFormat_.Init(format);
        return textFormat_;
    }

    public int GetFont() => font_;

    public float GetX(float x) => GetXY(x, x_);

    public float GetY(float y) => GetXY(y, y_);

    public static float GetXY(float basis, int[]? rule) => throw new NotImplementedException();

    public int GetAnchor(int anchor) => throw new NotImplementedException();
}
