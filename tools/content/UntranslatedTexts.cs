using System.Reflection;
using System.Text;
using System.Text.RegularExpressions;
using orvel.lumo.io;

namespace Tidewake.Tools.Content;

/// <summary>Finds the Japanese texts that the game's code hands to the translation as literals and that neither the game's
/// text tables nor the framework's built-in ones translate, so that their English can be written.</summary>
public static partial class UntranslatedTexts
{
    [GeneratedRegex(@"\b(?:TranslateText|LT)\(\s*""((?:[^""\\]|\\.)*)""")]
    private static partial Regex Literal();

    [GeneratedRegex(@"[\p{IsHiragana}\p{IsKatakana}\p{IsCJKUnifiedIdeographs}\uFF61-\uFF9F]")]
    private static partial Regex Japanese();

    /// <summary>The untranslated texts, each with the first place that passes it.</summary>
    public static List<(string Text, string Place)> Find(string gameRoot, byte[] tableArchive)
    {
        var known = KnownSources(tableArchive);
        var found = new List<(string, string)>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(gameRoot, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string[] lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                foreach (Match match in Literal().Matches(lines[i]))
                {
                    string text = Regex.Unescape(match.Groups[1].Value);
                    if (!Japanese().IsMatch(text) || IsKnown(text, Joined(lines[i], match), known) || !seen.Add(text)) continue;
                    found.Add((text, $"{Path.GetRelativePath(Path.GetDirectoryName(gameRoot)!, file).Replace('\\', '/')}:{i + 1}"));
                }
            }
        }
        return found;
    }

    /// <summary>Whether the literal is followed by "+", so that the code translates it joined to another text.</summary>
    static bool Joined(string line, Match match) => line[(match.Index + match.Length)..].TrimStart().StartsWith('+');

    /// <summary>A tabbed text is translated cell by cell; a literal joined to another text has its English under some
    /// source that begins with it.</summary>
    static bool IsKnown(string text, bool joined, HashSet<string> known)
    {
        if (known.Contains(text)) return true;
        if (text.Contains('\t') && text.Split('\t').All(cell => cell.Length == 0 || !Japanese().IsMatch(cell) || known.Contains(cell))) return true;
        return joined && known.Any(source => source.StartsWith(text, StringComparison.Ordinal));
    }

    static HashSet<string> KnownSources(byte[] tableArchive)
    {
        var known = new HashSet<string>(StringComparer.Ordinal);
        var jar = new JarInflater(tableArchive);
        foreach (string entry in new[] { "text.txt", "softkey.txt" })
        {
            byte[]? data = jar.GetData(entry);
            if (data == null) continue;
            foreach (string line in Encoding.UTF8.GetString(data).Split('\n')) known.Add(line.Split('\t')[0].Replace("\\n", "\n"));
        }
        foreach (string name in new[] { "BUILTIN_TRANSLATE_TABLE", "BUILTIN_SOFTLABEL_TABLE" })
        {
            var field = typeof(Language).GetField(name, BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public);
            if (field?.GetValue(null) is string[][] rows) foreach (string[] row in rows) known.Add(row[0]);
        }
        return known;
    }
}
