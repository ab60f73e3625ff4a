using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Text;

/// <summary>Draws texts as glyphs from the atlas of their font and size.</summary>
internal static class GlyphPainter
{
    /// <summary>Draws a text from the top-left of a rectangle in absolute GUI coordinates, clipped to a rectangle.</summary>
    public static void Label(RectF position, RectF clip, string text, GuiStyle style) => throw new NotImplementedException();
}
