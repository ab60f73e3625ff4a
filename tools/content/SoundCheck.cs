using System.Globalization;
using System.Text;

namespace Tidewake.Tools.Content;

/// <summary>The sound pack is the loose folder "Data/sound": every clip its list names must be there, as OGG, and every
/// music and effect number of the game's sound lists must have one.</summary>
public static class SoundCheck
{
    public static void Run(string dataFolder, ContentProblems problems)
    {
        string list = Path.Combine(dataFolder, "sound", "snd.txt");
        if (!File.Exists(list))
        {
            problems.At("sound/snd.txt", "the sound pack has no list");
            return;
        }
        string text = File.ReadAllText(list, Encoding.UTF8);
        if (text.EndsWith('\n')) text = text[..^1];
        string[] lines = text.Length == 0 ? [] : text.Split('\n');
        var slots = Place(lines);
        foreach (var (slot, (name, line)) in slots) CheckClip(dataFolder, name, line, problems);
        if (slots.Count == 0)
        {
            problems.Note("the sound pack lists no sounds yet");
            return;
        }
        // The sounds are being written: a number without a clip is noted, while a listed clip that is broken fails.
        var missing = AppData.BGM.Concat(AppData.SE).Order().Where(wanted => !slots.ContainsKey(wanted)).ToList();
        if (missing.Count > 0) problems.Note($"{missing.Count} sounds that the game plays have no clip yet: {string.Join(", ", missing)}");
    }

    /// <summary>Slots as the resource manager numbers them: a numbered line at its number, the others (empty ones included)
    /// at the lowest free numbers in order. Empty entries are left out of the result.</summary>
    public static SortedDictionary<int, (string Name, int Line)> Place(string[] lines)
    {
        var taken = new SortedDictionary<int, (string, int)>();
        var used = new HashSet<int>();
        var numbered = new Dictionary<int, int>();
        for (int i = 0; i < lines.Length; i++)
        {
            int tab = lines[i].IndexOf('\t');
            if (tab >= 0 && int.TryParse(lines[i][..tab].Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
            {
                numbered[i] = n;
                used.Add(n);
            }
        }
        int free = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            int slot;
            string entry;
            if (numbered.TryGetValue(i, out slot)) entry = lines[i][(lines[i].IndexOf('\t') + 1)..].Trim();
            else
            {
                while (used.Contains(free)) free++;
                slot = free;
                used.Add(slot);
                entry = lines[i].Trim();
            }
            if (entry.Length > 0) taken[slot] = (entry, i);
        }
        return taken;
    }

    static void CheckClip(string dataFolder, string name, int line, ContentProblems problems)
    {
        if (!name.EndsWith(".ogg", StringComparison.Ordinal) || name != name.ToLowerInvariant())
            problems.At($"sound/snd.txt#{line}", $"\"{name}\" must be a lower-case .ogg name, or its slot stays empty");
        else if (!File.Exists(Path.Combine(dataFolder, "sound", name)))
            problems.At($"sound/snd.txt#{line}", $"\"{name}\" is listed but not packed");
    }
}
