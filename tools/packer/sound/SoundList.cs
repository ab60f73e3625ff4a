using System.Text;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Sound;

/// <summary>Reads the sound list: lines of `slot name`, where the slot is the game's sound number and the name is the base
/// name of a score (".score") or an effect recipe (".sfx") beside the list; "#" starts a comment.</summary>
public static partial class SoundList
{
    /// <summary>The highest sound number the game has.</summary>
    public const int MAX_SLOT = 51;

    /// <summary>The entries in slot order. A bad slot, a repeated slot or name, or a name that is not lower-case letters,
    /// digits and "_" fails with its file and line.</summary>
    public static IReadOnlyList<SoundListEntry> Parse(string file, string[] lines)
    {
        var entries = new List<SoundListEntry>();
        for (int i = 0; i < lines.Length; i++)
        {
            string[] words = ScoreParser.Words(lines[i]);
            if (words.Length == 0) continue;
            int line = i + 1;
            if (words.Length != 2) throw new PackException(file, line, "a sound list line is `slot name`");
            int slot = ScoreParser.Number(file, line, words[0], 0, MAX_SLOT, "a sound slot");
            string name = words[1];
            if (!NameWord().IsMatch(name))
                throw new PackException(file, line, $"\"{name}\": a sound's name is lower-case letters, digits and \"_\"");
            if (entries.Find(e => e.Slot == slot) is { } slotTaken)
                throw new PackException(file, line, $"slot {slot} is already {slotTaken.Name} (line {slotTaken.Line})");
            if (entries.Find(e => e.Name == name) is { } nameTaken)
                throw new PackException(file, line, $"{name} is already listed at slot {nameTaken.Slot} (line {nameTaken.Line})");
            entries.Add(new SoundListEntry(slot, name, file, line));
        }
        entries.Sort((a, b) => a.Slot.CompareTo(b.Slot));
        return entries;
    }

    /// <summary>The loose list the game reads: one `slot TAB name.ogg` line for each entry. No line ends the file, since
    /// the game would number an empty last line as an entry.</summary>
    public static string ToGameList(IReadOnlyList<SoundListEntry> entries)
    {
        var text = new StringBuilder();
        foreach (SoundListEntry entry in entries)
        {
            if (text.Length > 0) text.Append('\n');
            text.Append(entry.Slot.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append('\t').Append(entry.Name).Append(".ogg");
        }
        return text.ToString();
    }

    [GeneratedRegex("^[a-z0-9_]+$")]
    private static partial Regex NameWord();
}
