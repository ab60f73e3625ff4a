using System.Reflection;

namespace Tidewake.Tools.Screens;

/// <summary>Keeps the screen table sound: one picture name per entry, the stages in order, and only method names that the
/// menu form has.</summary>
internal static class ScreenTableCheck
{
    /// <summary>What is wrong with the table, or null.</summary>
    public static string? Problem(IReadOnlyList<ScreenEntry> entries)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var methods = typeof(SubForm).GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static)
            .Select(m => m.Name).ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < entries.Count; i++)
        {
            ScreenEntry entry = entries[i];
            if (!names.Add(entry.Name)) return $"The screen table names \"{entry.Name}\" twice.";
            if (entry.Name.Any(c => !(char.IsAsciiLetterLower(c) || char.IsAsciiDigit(c) || c == '-')))
                return $"The screen \"{entry.Name}\" needs a name of lower-case letters, digits and dashes.";
            if (i > 0 && entry.Stage < entries[i - 1].Stage) return $"The screen \"{entry.Name}\" of the {entry.Stage} stage comes after a later stage.";
            string? unknown = entry.Steps.FirstOrDefault(m => !methods.Contains(m));
            if (unknown != null) return $"The screen \"{entry.Name}\" names {unknown}, which the menu form does not have.";
        }
        return null;
    }
}
