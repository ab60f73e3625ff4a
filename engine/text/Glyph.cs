using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Text;

/// <summary>One character rasterised into an atlas page: where it lies there and how it sits on the baseline.</summary>
/// <param name="Page">The atlas page, or null for a character with nothing to draw (a space).</param>
/// <param name="Source">Its pixels in the page, x from the left and y from the bottom.</param>
/// <param name="Left">From the pen to the picture's left edge, in pixels.</param>
/// <param name="Top">From the baseline up to the picture's top edge, in pixels.</param>
/// <param name="Advance">How far the pen moves after it, in pixels.</param>
internal sealed record Glyph(GlyphPage? Page, RectI Source, int Left, int Top, float Advance);
