using System.Globalization;

namespace Tidewake.Packer.Art;

/// <summary>The one palette every picture is drawn in: symbols to colours, grouped in ramps of shades.</summary>
public sealed class Palette
{
    /// <summary>The symbol of a clear pixel in every picture.</summary>
    public const char Transparent = '.';

    readonly Dictionary<char, PaletteColor> bySymbol_ = [];
    readonly List<PaletteColor> colors_ = [];

    /// <summary>The colours in file order.</summary>
    public IReadOnlyList<PaletteColor> Colors => colors_;

    /// <summary>Reads palette text: one colour a line, "symbol ramp shade #rrggbb" (or #rrggbbaa), "#" starting a comment.</summary>
    public static Palette Parse(string text, string file)
    {
        var palette = new Palette();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = StripComment(lines[i]).Trim();
            if (line.Length > 0) palette.Add(ParseLine(line, file, i + 1), file, i + 1);
        }
        if (palette.colors_.Count == 0) throw new PackException(file, 1, "the palette holds no colour");
        return palette;
    }

    /// <summary>Reads the palette file at <paramref name="path"/>, naming it <paramref name="file"/> in errors.</summary>
    public static Palette Load(string path, string file) => Parse(System.IO.File.ReadAllText(path), file);

    /// <summary>Whether pictures may use <paramref name="symbol"/>: a palette symbol or the clear one.</summary>
    public bool Contains(char symbol) => symbol == Transparent || bySymbol_.ContainsKey(symbol);

    /// <summary>The colour of a symbol as ARGB; 0 for the clear symbol.</summary>
    public uint Argb(char symbol)
    {
        if (symbol == Transparent) return 0;
        return bySymbol_.TryGetValue(symbol, out var c) ? c.Argb : throw new KeyNotFoundException($"no palette colour '{symbol}'");
    }

    /// <summary>The symbol of shade <paramref name="shade"/> of <paramref name="ramp"/>, or null when there is none.</summary>
    public char? Find(string ramp, int shade)
    {
        foreach (var c in colors_)
            if (c.Shade == shade && string.Equals(c.Ramp, ramp, StringComparison.Ordinal)) return c.Symbol;
        return null;
    }

    /// <summary>The shades of one ramp, darkest (shade 0) first; empty when the ramp does not exist.</summary>
    public IReadOnlyList<PaletteColor> Ramp(string ramp) =>
        [.. colors_.Where(c => string.Equals(c.Ramp, ramp, StringComparison.Ordinal)).OrderBy(c => c.Shade)];

    static string StripComment(string line)
    {
        // A "#" that begins a colour value is not a comment: only one at the start of the line or after white space
        // and not followed by hex digits of a value in the fourth field counts.
        int hash = line.IndexOf('#', StringComparison.Ordinal);
        while (hash >= 0)
        {
            string before = line[..hash].Trim();
            int fields = before.Length == 0 ? 0 : before.Split(' ', '\t', StringSplitOptions.RemoveEmptyEntries).Length;
            if (fields != 3) return line[..hash];
            hash = line.IndexOf('#', hash + 1);
        }
        return line;
    }

    static PaletteColor ParseLine(string line, string file, int lineNo)
    {
        string[] f = line.Split(' ', '\t', StringSplitOptions.RemoveEmptyEntries);
        if (f.Length != 4) throw new PackException(file, lineNo, "expected \"<symbol> <ramp> <shade> #rrggbb\"");
        if (f[0].Length != 1 || f[0][0] <= ' ' || f[0][0] > '~' || f[0][0] == Transparent)
            throw new PackException(file, lineNo, $"the symbol \"{f[0]}\" must be one printable character other than '.'");
        if (!int.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out int shade))
            throw new PackException(file, lineNo, $"the shade \"{f[2]}\" is not a number");
        return new PaletteColor(f[0][0], f[1], shade, ParseColor(f[3], file, lineNo));
    }

    static uint ParseColor(string text, string file, int lineNo)
    {
        bool ok = text.Length is 7 or 9 && text[0] == '#'
            && uint.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _);
        if (!ok) throw new PackException(file, lineNo, $"the colour \"{text}\" is not #rrggbb or #rrggbbaa");
        uint v = uint.Parse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return text.Length == 7 ? 0xFF000000u | v : (v >> 8) | (v << 24);
    }

    void Add(PaletteColor color, string file, int lineNo)
    {
        if (bySymbol_.ContainsKey(color.Symbol))
            throw new PackException(file, lineNo, $"the symbol '{color.Symbol}' is used twice");
        if (Find(color.Ramp, color.Shade) != null)
            throw new PackException(file, lineNo, $"the ramp {color.Ramp} has shade {color.Shade} twice");
        bySymbol_[color.Symbol] = color;
        colors_.Add(color);
    }
}
