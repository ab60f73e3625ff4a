/*
 * Parses the job looks in one pass over the lines, then checks and assembles them. Read gathers
 * clothes and hair in two dictionaries keyed by job, with Swaps parsing the a=b words of both
 * kinds of line. Only after the last line does it require hair for each gender and fill Jobs, so a
 * job's hair lines may stand anywhere after its job line.
 */
namespace Tidewake.Packer.Art.Rig;

/// <summary>The jobs' looks, read from a "jobs.rig" source: "job KEY a=b ..." and "hair KEY GENDER a=b ..." lines.</summary>
public sealed class CrewLooks
{
    public List<CrewJob> Jobs { get; } = [];

    /// <summary>Reads the looks at <paramref name="path"/>, naming the source <paramref name="file"/> in errors.</summary>
    public static CrewLooks Read(string path, string file)
    {
        var looks = new CrewLooks();
        var cloth = new Dictionary<string, Dictionary<char, char>>(StringComparer.Ordinal);
        var hair = new Dictionary<string, Dictionary<string, IReadOnlyDictionary<char, char>>>(StringComparer.Ordinal);
        // Keeps the order of the job lines for Jobs, since a Dictionary promises no order when
        // enumerated.
        var order = new List<string>();
        string[] lines = File.ReadAllLines(path);
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            int lineNo = i + 1;
            switch (words[0])
            {
                case "job" when words.Length >= 2:
                    if (cloth.ContainsKey(words[1])) throw new PackException(file, lineNo, $"job {words[1]} twice");
                    cloth[words[1]] = Swaps(file, lineNo, words.Skip(2));
                    // Creating the empty entry here is what makes the job known to later hair
                    // lines.
                    hair[words[1]] = new(StringComparer.Ordinal);
                    order.Add(words[1]);
                    break;
                case "hair" when words.Length >= 3:
                    if (!hair.TryGetValue(words[1], out var genders)) throw new PackException(file, lineNo, $"hair of unknown job {words[1]}");
                    if (Array.IndexOf(CrewSheets.Genders, words[2]) < 0) throw new PackException(file, lineNo, $"the gender is man or woman, not {words[2]}");
                    // A second hair line for the same job and gender replaces the first, whereas a
                    // repeated job is an error.
                    genders[words[2]] = Swaps(file, lineNo, words.Skip(3));
                    break;
                default:
                    throw new PackException(file, lineNo, "a line is \"job KEY a=b ...\" or \"hair KEY GENDER a=b ...\"");
            }
        }
        foreach (string key in order)
        {
            // A missing gender belongs to no single line, so the error gives the last one.
            foreach (string gender in CrewSheets.Genders)
                if (!hair[key].ContainsKey(gender)) throw new PackException(file, lines.Length, $"job {key} has no {gender}'s hair");
            looks.Jobs.Add(new CrewJob(key, cloth[key], hair[key]));
        }
        return looks;
    }

    static Dictionary<char, char> Swaps(string file, int line, IEnumerable<string> words)
    {
        var swaps = new Dictionary<char, char>();
        foreach (string w in words)
        {
            if (w.Length != 3 || w[1] != '=') throw new PackException(file, line, $"a swap is a=b, not \"{w}\"");
            // The left character is the key, and a later swap of the same character wins: "a=b
            // a=c" leaves a to c.
            swaps[w[0]] = w[2];
        }
        return swaps;
    }
}
