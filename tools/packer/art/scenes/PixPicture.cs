namespace Tidewake.Packer.Art.Scenes;

/// <summary>A picture as palette symbols, with the point that places it (its origin).</summary>
public sealed class PixPicture(string name, int width, int height, int originX = 0, int originY = 0)
{
    public const char Clear = '.';

    readonly char[] cells_ = CreateClear(width * height);

    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;
    public int OriginX { get; } = originX;
    public int OriginY { get; } = originY;

    public char this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? cells_[y * Width + x] : Clear;
        set { if (x >= 0 && y >= 0 && x < Width && y < Height) cells_[y * Width + x] = value; }
    }

    static char[] CreateClear(int n)
    {
        var cells = new char[n];
        Array.Fill(cells, Clear);
        return cells;
    }

    /// <summary>A copy under another name, with symbols swapped by the map.</summary>
    public PixPicture Recolor(string newName, IReadOnlyDictionary<char, char> swaps)
    {
        var copy = new PixPicture(newName, Width, Height, OriginX, OriginY);
        for (int i = 0; i < cells_.Length; i++)
            copy.cells_[i] = swaps.TryGetValue(cells_[i], out char to) ? to : cells_[i];
        return copy;
    }

    /// <summary>A mirror image about the vertical axis; the origin mirrors with it.</summary>
    public PixPicture Flip(string newName)
    {
        var copy = new PixPicture(newName, Width, Height, Width - 1 - OriginX, OriginY);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                copy[Width - 1 - x, y] = this[x, y];
        return copy;
    }

    /// <summary>Lays another picture over this one with its top left at (x, y); clear cells leave what is below.</summary>
    public void Blit(PixPicture source, int x, int y)
    {
        for (int sy = 0; sy < source.Height; sy++)
            for (int sx = 0; sx < source.Width; sx++)
            {
                char c = source[sx, sy];
                if (c != Clear) this[x + sx, y + sy] = c;
            }
    }

    /// <summary>The part of this picture in a rectangle, as a new picture.</summary>
    public PixPicture Cut(string newName, int x, int y, int w, int h)
    {
        var cut = new PixPicture(newName, w, h);
        for (int cy = 0; cy < h; cy++)
            for (int cx = 0; cx < w; cx++)
                cut[cx, cy] = this[x + cx, y + cy];
        return cut;
    }
}
