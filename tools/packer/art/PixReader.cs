/*
 * Walks a source line by line and registers each picture in a PictureLibrary under its name and
 * 1-based line. Read picks a handler by the line's first word; a grid spans several lines, so
 * ReadGrid tells the loop where to go on. A grid becomes a finished picture at once, while
 * recolor, flip and stack check their words now and leave a function that fetches its sources when
 * the library makes the picture. A missing source is thus found only then, but is still reported
 * at the line that names it. The first error ends the reading with a PackException.
 */
namespace Tidewake.Packer.Art;

/// <summary>
/// Reads a ".pix" source: hand-placed pictures as symbol grids ("picture"), and pictures derived from others by
/// swapping symbols ("recolor"), mirroring ("flip") and combining layers ("stack").
/// </summary>
public static class PixReader
{
    /// <summary>Defines every picture of <paramref name="text"/> in <paramref name="into"/>.</summary>
    public static void Read(string text, string file, PictureLibrary into)
    {
        string[] lines = SourceText.Lines(text);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = SourceText.Uncomment(lines[i]);
            if (line.Length == 0) continue;
            string[] w = SourceText.Words(line);
            int lineNo = i + 1;
            switch (w[0])
            {
                // ReadGrid returns the index of the last row and the loop's i++ steps past it, so
                // grid rows are not taken for keywords.
                case "picture": i = ReadGrid(lines, i, w, file, into); break;
                case "recolor": DefineRecolor(w, file, lineNo, into); break;
                case "flip": DefineFlip(w, file, lineNo, into); break;
                case "stack": DefineStack(w, file, lineNo, into); break;
                default: throw new PackException(file, lineNo, $"expected picture, recolor, flip or stack, not \"{w[0]}\"");
            }
        }
    }

    /// <summary>Reads "picture name WxH [origin X,Y]" and its grid; returns the index of the grid's last line.</summary>
    static int ReadGrid(string[] lines, int at, string[] w, string file, PictureLibrary into)
    {
        int lineNo = at + 1;
        if (w.Length != 3 && !(w.Length == 5 && w[3] == "origin"))
            throw new PackException(file, lineNo, "expected \"picture <name> <w>x<h> [origin <x>,<y>]\"");
        var (width, height) = SourceText.Size(w[2], file, lineNo);
        var (ox, oy) = w.Length == 5 ? SourceText.Point(w[4], file, lineNo) : (0, 0);
        var picture = new Picture(w[1], width, height, ox, oy);
        for (int y = 0; y < height; y++)
        {
            int gridLine = at + 2 + y;
            if (gridLine > lines.Length)
                throw new PackException(file, lineNo, $"the picture \"{w[1]}\" needs {height} rows; the file ends after {y}");
            // Rows do not pass through Uncomment, so a blank or comment line inside the grid
            // counts as a row. Only trailing white space is dropped; a leading space counts
            // towards the width and is no palette symbol.
            string row = lines[gridLine - 1].TrimEnd();
            if (row.Length != width)
                throw new PackException(file, gridLine, $"row {y} of \"{w[1]}\" has {row.Length} symbols, not {width}");
            for (int x = 0; x < width; x++)
            {
                if (!into.Palette.Contains(row[x]))
                    throw new PackException(file, gridLine, $"'{row[x]}' (column {x + 1}) is not a palette symbol");
                picture[x, y] = row[x];
            }
        }
        // The name is checked for duplicates here, after the grid, so a bad row is reported before
        // a reused name.
        into.Add(picture, file, lineNo);
        return at + height;
    }

    static void DefineRecolor(string[] w, string file, int line, PictureLibrary into)
    {
        if (w.Length < 5 || w[2] != "from") throw new PackException(file, line, "expected \"recolor <new> from <name> <a>=<b> ...\"");
        var swaps = new Dictionary<char, char>();
        foreach (string swap in w.Skip(4))
        {
            if (swap.Length != 3 || swap[1] != '=') throw new PackException(file, line, $"the swap \"{swap}\" is not <a>=<b>");
            // Contains accepts the clear symbol on both sides: "a=." clears pixels and ".=a" fills
            // the clear ones.
            foreach (char s in new[] { swap[0], swap[2] })
                if (!into.Palette.Contains(s)) throw new PackException(file, line, $"'{s}' is not a palette symbol");
            // Recolor looks up each pixel once, so "a=b b=a" exchanges the two symbols instead of
            // merging them.
            if (!swaps.TryAdd(swap[0], swap[2])) throw new PackException(file, line, $"'{swap[0]}' is swapped twice");
        }
        string source = w[3], name = w[1];
        into.Define(name, file, line, lib => lib.Get(source, file, line).Recolor(name, swaps));
    }

    static void DefineFlip(string[] w, string file, int line, PictureLibrary into)
    {
        if (w.Length != 4 || w[2] != "from") throw new PackException(file, line, "expected \"flip <new> from <name>\"");
        string source = w[3], name = w[1];
        into.Define(name, file, line, lib => lib.Get(source, file, line).FlipX(name));
    }

    static void DefineStack(string[] w, string file, int line, PictureLibrary into)
    {
        if (w.Length < 4) throw new PackException(file, line, "expected \"stack <new> <w>x<h> [origin <x>,<y>] <name>@<x>,<y> ...\"");
        string name = w[1];
        var (width, height) = SourceText.Size(w[2], file, line);
        int first = 3;
        var origin = (X: 0, Y: 0);
        if (w[3] == "origin")
        {
            if (w.Length < 6) throw new PackException(file, line, "a stack needs an origin point and at least one layer");
            origin = SourceText.Point(w[4], file, line);
            first = 5;
        }
        var layers = new List<(string Name, int X, int Y)>();
        foreach (string part in w.Skip(first))
        {
            int at = part.LastIndexOf('@');
            // Searching for the last '@' lets a name hold one: "a@b@2,3" is the layer "a@b" at
            // 2,3. An index of -1 means no '@' and 0 an empty name.
            if (at < 1) throw new PackException(file, line, $"the layer \"{part}\" is not <name>@<x>,<y>");
            var (x, y) = SourceText.Point(part[(at + 1)..], file, line);
            layers.Add((part[..at], x, y));
        }
        into.Define(name, file, line, lib =>
        {
            var picture = new Picture(name, width, height, origin.X, origin.Y);
            // Layers are stamped in the order written, so later ones cover earlier ones. The point
            // places a layer's top left corner, whatever its own origin; pixels beyond the canvas
            // are dropped.
            foreach (var (layer, x, y) in layers) picture.Stamp(lib.Get(layer, file, line), x, y);
            return picture;
        });
    }
}
