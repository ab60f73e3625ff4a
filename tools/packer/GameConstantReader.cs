using System.Globalization;
using System.Text.RegularExpressions;

namespace Tidewake.Packer;

/// <summary>Reads the `const int NAME = N;` declarations of the game's source text, without compiling the game.</summary>
static partial class GameConstantReader
{
    [GeneratedRegex(@"\bconst\s+int\s+([A-Za-z_][A-Za-z0-9_]*)\s*=\s*(-?)\s*(0[xX][0-9A-Fa-f]+|\d+)\s*;")]
    private static partial Regex Constant();

    [GeneratedRegex(@"\b(?:class|struct|interface)\s+([A-Za-z_][A-Za-z0-9_]*)")]
    private static partial Regex TypeName();

    /// <summary>Every constant by its name and by its type's name, a dot and its name. Files are read in ordinal order and
    /// the first constant of a bare name wins, so the result does not depend on the file system.</summary>
    public static IReadOnlyDictionary<string, int> Read(string gameRoot)
    {
        var constants = new Dictionary<string, int>(StringComparer.Ordinal);
        if (!Directory.Exists(gameRoot)) return constants;
        var files = Directory.EnumerateFiles(gameRoot, "*.cs", SearchOption.AllDirectories)
            .Where(file => !file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (string file in files) ReadFile(File.ReadAllText(file), constants);
        return constants;
    }

    internal static void ReadFile(string text, Dictionary<string, int> constants)
    {
        var types = TypeName().Matches(text);
        foreach (Match match in Constant().Matches(text))
        {
            if (!TryValue(match, out int value)) continue;
            string name = match.Groups[1].Value;
            constants.TryAdd(name, value);
            string? type = types.LastOrDefault(t => t.Index < match.Index)?.Groups[1].Value;
            if (type != null) constants.TryAdd(type + "." + name, value);
        }
    }

    static bool TryValue(Match match, out int value)
    {
        string digits = match.Groups[3].Value;
        bool hex = digits.StartsWith("0x", StringComparison.OrdinalIgnoreCase);
        bool parsed = hex
            ? int.TryParse(digits[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out value)
            : int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out value);
        if (parsed && match.Groups[2].Value == "-") value = -value;
        return parsed;
    }
}
