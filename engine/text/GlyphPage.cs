using Tidewake.Engine.Graphics;

namespace Tidewake.Engine.Text;

/// <summary>One texture of the glyph atlas, filled shelf by shelf from the bottom; white with the coverage as alpha.</summary>
internal sealed class GlyphPage
{
    public const int Size = 1024;
    private const int Gap = 1;

    private int shelfX, shelfY, shelfHeight;
    private int dirtyBottom = Size, dirtyTop;

    public Texture2D Texture { get; } = new(Size, Size) { Filter = FilterMode.Point, Wrap = WrapMode.Clamp };

    /// <summary>Places a block of coverage values (rows top first) and answers where it went, or null when the page is full.</summary>
    public RectI? Place(byte[] coverage, int width, int height)
    {
        if (width + Gap > Size || height + Gap > Size) return null;
        if (shelfX + width + Gap > Size)
        {
            shelfY += shelfHeight + Gap;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height + Gap > Size) return null;

        var pixels = new Rgba[width * height];
        for (int row = 0; row < height; row++)
        {
            int from = (height - 1 - row) * width;
            for (int column = 0; column < width; column++) pixels[row * width + column] = new Rgba(1, 1, 1, coverage[from + column] / 255f);
        }
        var placed = new RectI(shelfX, shelfY, width, height);
        Texture.SetPixels(shelfX, shelfY, width, height, pixels);
        shelfX += width + Gap;
        shelfHeight = Math.Max(shelfHeight, height);
        dirtyBottom = Math.Min(dirtyBottom, placed.Y);
        dirtyTop = Math.Max(dirtyTop, placed.Y + height);
        return placed;
    }

    /// <summary>Uploads the rows placed since the last draw.</summary>
    public void Upload()
    {
        if (dirtyTop <= dirtyBottom) return;
        Texture.ApplyBlock(new RectI(0, dirtyBottom, Size, dirtyTop - dirtyBottom));
        dirtyBottom = Size;
        dirtyTop = 0;
    }
}
