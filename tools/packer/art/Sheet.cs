namespace Tidewake.Packer.Art;

/// <summary>One image of a record holding several pictures, each with a one-pixel border copied from its own edge.</summary>
public sealed class Sheet(int width, int height)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public List<SheetPlacement> Placements { get; } = [];

    /// <summary>The sheet's pixels as ARGB, row by row; the borders repeat each picture's edge, so that a quad drawn a
    /// fraction larger than its rectangle never shows a neighbour.</summary>
    public uint[] Render(Palette palette)
    {
        var argb = new uint[Width * Height];
        foreach (var p in Placements)
        {
            uint[] src = p.Picture.ToArgb(palette);
            int border = p.Picture.Width == Width && p.Picture.Height == Height ? 0 : SheetPacker.Border;
            for (int y = -border; y < p.Picture.Height + border; y++)
                for (int x = -border; x < p.Picture.Width + border; x++)
                {
                    int tx = p.X + x, ty = p.Y + y;
                    if (tx < 0 || ty < 0 || tx >= Width || ty >= Height) continue;
                    int sx = Math.Clamp(x, 0, p.Picture.Width - 1), sy = Math.Clamp(y, 0, p.Picture.Height - 1);
                    argb[ty * Width + tx] = src[sy * p.Picture.Width + sx];
                }
        }
        return argb;
    }
}
