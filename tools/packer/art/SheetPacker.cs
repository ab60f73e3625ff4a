namespace Tidewake.Packer.Art;

/// <summary>
/// Packs a record's pictures into sheets by shelves, tallest first. Sheets are at most <see cref="MaxSize"/> square so that
/// sprite rectangles stay in the animation file's compact form; a larger picture gets a sheet of its own.
/// </summary>
public static class SheetPacker
{
    /// <summary>The largest side of a shared sheet.</summary>
    public const int MaxSize = 256;

    /// <summary>The copied edge around each picture on a shared sheet.</summary>
    public const int Border = 1;

    /// <summary>The sheets holding every picture once (pictures are told apart by name), in a stable order.</summary>
    public static List<Sheet> Pack(IEnumerable<Picture> pictures)
    {
        var distinct = pictures.DistinctBy(p => p.Name).ToList();
        var sheets = new List<Sheet>();
        foreach (var big in distinct.Where(IsLarge).OrderBy(p => p.Name, StringComparer.Ordinal))
        {
            var own = new Sheet(big.Width, big.Height);
            own.Placements.Add(new SheetPlacement(big, 0, 0));
            sheets.Add(own);
        }
        var small = distinct.Where(p => !IsLarge(p))
            .OrderByDescending(p => p.Height).ThenByDescending(p => p.Width).ThenBy(p => p.Name, StringComparer.Ordinal).ToList();
        var open = new List<(Sheet Sheet, List<Shelf> Shelves)>();
        foreach (var p in small) Place(p, open);
        sheets.AddRange(open.Select(o => Trim(o.Sheet)));
        return sheets;
    }

    static bool IsLarge(Picture p) => p.Width + 2 * Border > MaxSize || p.Height + 2 * Border > MaxSize;

    sealed class Shelf(int y, int height)
    {
        public int Y { get; } = y;
        public int Height { get; } = height;
        public int X { get; set; }
    }

    static void Place(Picture p, List<(Sheet Sheet, List<Shelf> Shelves)> open)
    {
        int w = p.Width + 2 * Border, h = p.Height + 2 * Border;
        foreach (var (sheet, shelves) in open)
        {
            foreach (var shelf in shelves)
            {
                if (shelf.Height >= h && shelf.X + w <= MaxSize)
                {
                    sheet.Placements.Add(new SheetPlacement(p, shelf.X + Border, shelf.Y + Border));
                    shelf.X += w;
                    return;
                }
            }
            int top = shelves.Count == 0 ? 0 : shelves[^1].Y + shelves[^1].Height;
            if (top + h <= MaxSize)
            {
                var shelf = new Shelf(top, h) { X = w };
                shelves.Add(shelf);
                sheet.Placements.Add(new SheetPlacement(p, Border, top + Border));
                return;
            }
        }
        open.Add((new Sheet(MaxSize, MaxSize), []));
        Place(p, open);
    }

    /// <summary>The sheet cut down to what its pictures cover (with their borders).</summary>
    static Sheet Trim(Sheet sheet)
    {
        int w = sheet.Placements.Max(p => p.X + p.Picture.Width + Border);
        int h = sheet.Placements.Max(p => p.Y + p.Picture.Height + Border);
        var trimmed = new Sheet(Math.Min(w, MaxSize), Math.Min(h, MaxSize));
        trimmed.Placements.AddRange(sheet.Placements);
        return trimmed;
    }
}
