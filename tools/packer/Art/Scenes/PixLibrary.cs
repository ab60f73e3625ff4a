/*
 * Builds one name-to-picture table from a palette and text sources of pixel pictures. Load reads
 * the palette first, since grid symbols are checked against it, then the .pix files folder by
 * folder. Each command in them ends in Add, so a recolor, flip or stack can build only on pictures
 * read before it, in the same file or an earlier one. A malformed line stops the load with a
 * FormatException that gives file and line.
 */
using System.Globalization;

namespace Tidewake.Packer.Art.Scenes;

/// <summary>The palette and every picture of some .pix sources, read for previews of the world art.</summary>
public sealed class PixLibrary
{
    readonly Dictionary<char, uint> colours_ = [];
    /// <summary>
    /// Names are shared by all folders: a later picture of the same name replaces the earlier one
    /// without an error.
    /// </summary>
    readonly Dictionary<string, PixPicture> pictures_ = new(StringComparer.Ordinal);

    /// <summary>Palette colours as 0xAARRGGBB by symbol.</summary>
    public IReadOnlyDictionary<char, uint> Colours => colours_;
    public IReadOnlyDictionary<string, PixPicture> Pictures => pictures_;

    public PixPicture this[string name] =>
        pictures_.TryGetValue(name, out var p) ? p : throw new KeyNotFoundException($"no picture \"{name}\"");

    public static PixLibrary Load(string artRoot, params string[] records)
    {
        var library = new PixLibrary();
        library.ReadPalette(Path.Combine(artRoot, "palette.pal"));
        foreach (string record in records)
        {
            string dir = Path.Combine(artRoot, record);
            // A record without a folder adds nothing; the gap shows only when something asks for
            // one of its pictures.
            if (!Directory.Exists(dir)) continue;
            // Ordinal order keeps the result independent of the file system and settles which
            // files can build on which.
            foreach (string file in Directory.GetFiles(dir, "*.pix").Order(StringComparer.Ordinal))
                library.ReadPix(file);
        }
        return library;
    }

    public void Add(PixPicture picture) => pictures_[picture.Name] = picture;

    void ReadPalette(string file)
    {
        string[] lines = File.ReadAllLines(file);
        for (int i = 0; i < lines.Length; i++)
        {
            // The #rrggbb field survives because a trailing comment needs a space on both sides of
            // its #. A line starting with # is dropped, so # cannot be a palette symbol.
            string line = StripComment(lines[i]);
            if (line.Length == 0) continue;
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 4 || parts[0].Length != 1 || parts[3].Length is not (7 or 9) || parts[3][0] != '#')
                throw Fail(file, i + 1, "a colour is \"<symbol> <ramp> <shade> #rrggbb\" or \"... #rrggbbaa\"");
            uint v = uint.Parse(parts[3].AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            // Six digits get full alpha. With eight, alpha moves from the low byte to the top:
            // #11223380 is stored as 0x80112233.
            colours_[parts[0][0]] = parts[3].Length == 7 ? 0xFF000000u | v : (v >> 8) | (v << 24);
        }
    }

    void ReadPix(string file)
    {
        string[] lines = File.ReadAllLines(file);
        int i = 0;
        while (i < lines.Length)
        {
            string line = StripComment(lines[i]);
            // Stepping here makes i both the index of the next line, where a grid starts, and the
            // 1-based number of this command for messages.
            i++;
            if (line.Length == 0) continue;
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            switch (words[0])
            {
                case "picture": i = ReadGrid(file, lines, i, words); break;
                case "recolor": ReadRecolor(file, i, words); break;
                case "flip": Add(Find(file, i, words, 3).Flip(words[1])); break;
                case "stack": ReadStack(file, i, words); break;
                default: throw Fail(file, i, $"unknown line \"{words[0]}\"");
            }
        }
    }

    int ReadGrid(string file, string[] lines, int next, string[] words)
    {
        if (words.Length < 3) throw Fail(file, next, "picture <name> <w>x<h> [origin <x>,<y>]");
        var (w, h) = ParsePair(file, next, words[2], 'x');
        int ox = 0, oy = 0;
        if (words.Length >= 5 && words[3] == "origin") (ox, oy) = ParsePair(file, next, words[4], ',');
        var picture = new PixPicture(words[1], w, h, ox, oy);
        for (int y = 0; y < h; y++, next++)
        {
            if (next >= lines.Length) throw Fail(file, next, $"picture {words[1]} needs {h} rows");
            // Rows are taken raw, untrimmed and with no comment removed, so spaces and # count as
            // symbols and nothing may stand between rows.
            string row = lines[next];
            if (row.Length != w) throw Fail(file, next + 1, $"row of {row.Length} symbols, not {w}");
            for (int x = 0; x < w; x++)
            {
                char c = row[x];
                if (c != PixPicture.Clear && !colours_.ContainsKey(c)) throw Fail(file, next + 1, $"symbol '{c}' is not in the palette");
                picture[x, y] = c;
            }
        }
        Add(picture);
        return next;
    }

    void ReadRecolor(string file, int line, string[] words)
    {
        var source = Find(file, line, words, 3);
        var swaps = new Dictionary<char, char>();
        foreach (string swap in words.Skip(4))
        {
            if (swap.Length != 3 || swap[1] != '=') throw Fail(file, line, $"a swap is <a>=<b>, not \"{swap}\"");
            // When a symbol is swapped twice, the last swap holds.
            swaps[swap[0]] = swap[2];
        }
        Add(source.Recolor(words[1], swaps));
    }

    void ReadStack(string file, int line, string[] words)
    {
        var (w, h) = ParsePair(file, line, words[2], 'x');
        var picture = new PixPicture(words[1], w, h);
        // Layers are placed in written order. The stack is added only afterwards, so a layer
        // bearing the stack's own name finds an earlier picture or fails.
        foreach (string layer in words.Skip(3))
        {
            int at = layer.IndexOf('@', StringComparison.Ordinal);
            if (at < 0) throw Fail(file, line, $"a layer is <name>@<x>,<y>, not \"{layer}\"");
            string name = layer[..at];
            if (!pictures_.TryGetValue(name, out var part)) throw Fail(file, line, $"no picture \"{name}\"");
            // For hat@-2,5 the name is hat and the offset (-2, 5); a sign is accepted.
            var (x, y) = ParsePair(file, line, layer[(at + 1)..], ',');
            picture.Blit(part, x, y);
        }
        Add(picture);
    }

    PixPicture Find(string file, int line, string[] words, int count)
    {
        // The count leaves out the command word: 3 demands four words, so words[3] exists below.
        if (words.Length < count + 1 || words[2] != "from") throw Fail(file, line, $"{words[0]} <new> from <name>");
        return pictures_.TryGetValue(words[3], out var p) ? p : throw Fail(file, line, $"no picture \"{words[3]}\"");
    }

    static (int, int) ParsePair(string file, int line, string text, char separator)
    {
        string[] parts = text.Split(separator);
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int a)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int b))
            return (a, b);
        throw Fail(file, line, $"\"{text}\" is not two numbers joined by '{separator}'");
    }

    // A line whose first symbol is '#' is a comment; so is the rest of a command line after " # ".
    static string StripComment(string line)
    {
        string trimmed = line.Trim();
        if (trimmed.StartsWith('#')) return "";
        // Cuts "flip b from a # note" to "flip b from a".
        int hash = trimmed.IndexOf(" # ", StringComparison.Ordinal);
        return hash >= 0 ? trimmed[..hash].TrimEnd() : trimmed;
    }

    static FormatException Fail(string file, int line, string message) => new($"{Path.GetFileName(file)}:{line}: {message}");
}
