using System.Text;

namespace Tidewake.Tools.Content;

/// <summary>The sound pack is the loose folder "Data/sound": every clip its list names must be there, as OGG.</summary>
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
        string[] lines = File.ReadAllText(list, Encoding.UTF8).Split('\n');
        int listed = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0) continue;
            listed++;
            string name = line.Contains('\t') ? line[(line.IndexOf('\t') + 1)..] : line;
            if (!name.EndsWith(".ogg", StringComparison.Ordinal) || name != name.ToLowerInvariant())
                problems.At($"sound/snd.txt#{i}", $"\"{name}\" must be a lower-case .ogg name, or its slot stays empty");
            else if (!File.Exists(Path.Combine(dataFolder, "sound", name)))
                problems.At($"sound/snd.txt#{i}", $"\"{name}\" is listed but not packed");
        }
        if (listed == 0) problems.Note("the sound pack lists no sounds yet");
    }
}
