namespace Tidewake.Packer.Art;

/// <summary>A named grid of palette symbols with an origin: one picture of a record, hand-drawn, painted or derived.</summary>
public sealed class Picture
{
    readonly char[] symbols_;

    /// <summary>A clear picture of the given size.</summary>
    public Picture(string name, int width, int height, int originX = 0, int originY = 0)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"{width}x{height} is empty");
        Name = name;
        Width = width;
        Height = height;
        OriginX = originX;
        OriginY = originY;
        symbols_ = new char[width * height];
        Array.Fill(symbols_, Palette.Transparent);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The point, in the picture's pixels, that an animation layer's offset places.</summary>
    public int OriginX { get; set; }
    public int OriginY { get; set; }

    /// <summary>The symbol at (x, y); the clear symbol outside the picture.</summary>
    public char this[int x, int y]
    {
        get => x >= 0 && y >= 0 && x < Width && y < Height ? symbols_[y * Width + x] : Palette.Transparent;
        set
        {
            if (x >= 0 && y >= 0 && x < Width && y < Height) symbols_[y * Width + x] = value;
        }
    }

    /// <summary>Whether every pixel is clear.</summary>
    public bool IsEmpty => Array.TrueForAll(symbols_, s => s == Palette.Transparent);

    /// <summary>A copy under another name.</summary>
    public Picture Copy(string name)
    {
        var p = new Picture(name, Width, Height, OriginX, OriginY);
        symbols_.CopyTo(p.symbols_, 0);
        return p;
    }

    /// <summary>A mirror image about the vertical centre line; the origin is mirrored with it.</summary>
    public Picture FlipX(string name)
    {
        var p = new Picture(name, Width, Height, Width - 1 - OriginX, OriginY);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++) p[Width - 1 - x, y] = this[x, y];
        return p;
    }

    /// <summary>A copy with symbols swapped by <paramref name="swaps"/>; symbols not named stay.</summary>
    public Picture Recolor(string name, IReadOnlyDictionary<char, char> swaps)
    {
        var p = Copy(name);
        for (int i = 0; i < p.symbols_.Length; i++)
            if (swaps.TryGetValue(p.symbols_[i], out char to)) p.symbols_[i] = to;
        return p;
    }

    /// <summary>Draws <paramref name="layer"/> over this picture with its top left at (x, y); clear pixels leave what is under.</summary>
    public void Stamp(Picture layer, int x, int y)
    {
        for (int ly = 0; ly < layer.Height; ly++)
            for (int lx = 0; lx < layer.Width; lx++)
            {
                char s = layer[lx, ly];
                if (s != Palette.Transparent) this[x + lx, y + ly] = s;
            }
    }

    /// <summary>Fills the rectangle with one symbol, cut to the picture.</summary>
    public void Fill(int x, int y, int w, int h, char symbol)
    {
        for (int yy = y; yy < y + h; yy++)
            for (int xx = x; xx < x + w; xx++) this[xx, yy] = symbol;
    }

    /// <summary>The pixels as ARGB, row by row.</summary>
    public uint[] ToArgb(Palette palette)
    {
        var argb = new uint[symbols_.Length];
        for (int i = 0; i < argb.Length; i++) argb[i] = palette.Argb(symbols_[i]);
        return argb;
    }

    /// <summary>The distinct symbols the picture uses, the clear one left out.</summary>
    public IEnumerable<char> Symbols() => symbols_.Where(s => s != Palette.Transparent).Distinct();
}
