using System.Globalization;

namespace Tidewake.Packer.Art;

/// <summary>Small parsers shared by the picture source readers; every failure names the file and line.</summary>
static class SourceText
{
    /// <summary>The lines of a source, without line ends (CR LF reads like LF).</summary>
    public static string[] Lines(string text) => text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n');

    /// <summary>The line without a "#" comment, trimmed.</summary>
    public static string Uncomment(string line)
    {
        int hash = line.IndexOf('#', StringComparison.Ordinal);
        return (hash >= 0 ? line[..hash] : line).Trim();
    }

    /// <summary>The white-space separated words of a line.</summary>
    public static string[] Words(string line) => line.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    public static int Int(string text, string file, int line, string what)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v)) return v;
        throw new PackException(file, line, $"{what} \"{text}\" is not a whole number");
    }

    /// <summary>"W" "x" "H", both at least 1.</summary>
    public static (int W, int H) Size(string text, string file, int line)
    {
        string[] p = text.Split('x');
        if (p.Length != 2) throw new PackException(file, line, $"the size \"{text}\" is not <w>x<h>");
        int w = Int(p[0], file, line, "the width"), h = Int(p[1], file, line, "the height");
        if (w < 1 || h < 1) throw new PackException(file, line, $"the size {text} is empty");
        return (w, h);
    }

    /// <summary>"X,Y".</summary>
    public static (int X, int Y) Point(string text, string file, int line)
    {
        string[] p = text.Split(',');
        if (p.Length != 2) throw new PackException(file, line, $"the point \"{text}\" is not <x>,<y>");
        return (Int(p[0], file, line, "x"), Int(p[1], file, line, "y"));
    }
}
