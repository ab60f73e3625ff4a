using System.Globalization;

namespace Tidewake.Packer.Art.Painters;

/// <summary>The key=value settings of one "paint" line, read with defaults; a bad or unused key fails at the line.</summary>
public sealed class PaintArgs
{
    readonly Dictionary<string, string> values_ = new(StringComparer.Ordinal);
    readonly HashSet<string> used_ = new(StringComparer.Ordinal);

    public PaintArgs(Palette palette, string file, int line, IEnumerable<string> settings)
    {
        Palette = palette;
        File = file;
        Line = line;
        foreach (string s in settings)
        {
            int eq = s.IndexOf('=', StringComparison.Ordinal);
            if (eq < 1) throw Error($"the setting \"{s}\" is not key=value");
            if (!values_.TryAdd(s[..eq], s[(eq + 1)..])) throw Error($"\"{s[..eq]}\" is set twice");
        }
    }

    public Palette Palette { get; }

    /// <summary>The record's pictures, for painters that work over a picture ("from=name"); null outside a record.</summary>
    public PictureLibrary? Library { get; init; }

    public string File { get; }
    public int Line { get; }

    /// <summary>A failure at the paint line.</summary>
    public PackException Error(string message) => new(File, Line, message);

    public bool Has(string key) => values_.ContainsKey(key);

    public string Text(string key, string fallback) => Take(key) ?? fallback;

    public int Int(string key, int fallback)
    {
        string? v = Take(key);
        if (v == null) return fallback;
        return int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            ? n : throw Error($"{key}={v} is not a whole number");
    }

    public bool Bool(string key, bool fallback)
    {
        string? v = Take(key);
        return v switch
        {
            null => fallback,
            "yes" or "true" or "1" => true,
            "no" or "false" or "0" => false,
            _ => throw Error($"{key}={v} is not yes or no"),
        };
    }

    /// <summary>A "WxH" setting.</summary>
    public (int W, int H) Size(string key, (int W, int H) fallback)
    {
        string? v = Take(key);
        return v == null ? fallback : SourceText.Size(v, File, Line);
    }

    /// <summary>One palette symbol, or the clear one.</summary>
    public char Symbol(string key, char fallback)
    {
        string? v = Take(key);
        if (v == null) return CheckSymbol(key, fallback);
        if (v.Length != 1 || !Palette.Contains(v[0])) throw Error($"{key}={v} is not a palette symbol");
        return v[0];
    }

    /// <summary>
    /// The shades of a ramp, darkest first: either a ramp name of the palette ("wood") or the symbols themselves ("abc").
    /// </summary>
    public char[] Ramp(string key, string fallback, int minShades)
    {
        string v = Take(key) ?? fallback;
        var ramp = Palette.Ramp(v);
        char[] shades = ramp.Count > 0 ? [.. ramp.Select(c => c.Symbol)] : v.ToCharArray();
        foreach (char s in shades)
            if (!Palette.Contains(s) || s == Palette.Transparent) throw Error($"{key}={v} is neither a ramp nor palette symbols");
        if (shades.Length < minShades) throw Error($"{key}={v} has {shades.Length} shades; this painter needs {minShades}");
        return shades;
    }

    /// <summary>Another picture of the record, named by the setting.</summary>
    public Picture Picture(string key)
    {
        string name = Take(key) ?? throw Error($"{key}= is required");
        if (Library == null) throw Error($"{key}={name}: no pictures to take it from");
        return Library.Get(name, File, Line);
    }

    /// <summary>Fails when a setting was given that the painter never read.</summary>
    public void CheckAllUsed()
    {
        var unused = values_.Keys.Where(k => !used_.Contains(k)).ToList();
        if (unused.Count > 0) throw Error($"unknown setting{(unused.Count > 1 ? "s" : "")} {string.Join(", ", unused)}");
    }

    string? Take(string key)
    {
        used_.Add(key);
        return values_.TryGetValue(key, out string? v) ? v : null;
    }

    char CheckSymbol(string key, char symbol) =>
        Palette.Contains(symbol) ? symbol : throw Error($"the palette has no '{symbol}' for {key}; set {key}=");
}
