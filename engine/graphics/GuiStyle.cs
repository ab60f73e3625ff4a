using System.Numerics;
using Tidewake.Engine.Text;

namespace Tidewake.Engine.Graphics;

/// <summary>How a label looks: font, pixel size, style and text colour; also measures texts.</summary>
public sealed class GuiStyle
{
    /// <summary>A style with the skin font at 16 pixels, plain, white.</summary>
    public GuiStyle() { }

    /// <summary>A copy of another style.</summary>
    public GuiStyle(GuiStyle other)
    {
        Font = other.Font;
        FontSize = other.FontSize;
        FontStyle = other.FontStyle;
        TextColor = other.TextColor;
    }

    /// <summary>The font; null means the skin font.</summary>
    public FontAsset? Font { get; set; }

    /// <summary>The text's size in pixels: the height of a line.</summary>
    public int FontSize { get; set; } = 16;

    /// <summary>Plain, bold or italic.</summary>
    public FontStyle FontStyle { get; set; }

    /// <summary>The colour of the text.</summary>
    public Rgba TextColor { get; set; } = Rgba.White;

    /// <summary>The size in pixels that the text takes when drawn in this style: its advance width and the line height.</summary>
    public Vector2 CalcSize(string text) => Typesetter.Measure(text ?? "", this);
}
