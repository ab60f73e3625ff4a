/*
 * Tests loaded animations against rules kept as tab-separated text. Read turns the lines into
 * rules, Run finds each rule's animation among the loaded packs and hands it to Check, and Check
 * passes marker rules on to Marker, which gathers the marked frames through HasMark. A fault
 * travels back as text, null meaning that the rule holds, and Run files it as a problem. Nothing
 * is kept between calls.
 */
using System.Globalization;
using orvel.lumo.ui;

namespace Tidewake.Tools.Content;

/// <summary>The frame counts, layers and marks that the game's code presumes of particular animations (rules.tsv beside this
/// file, copied beside the tools), checked against the loaded packs.</summary>
public static class AnimationRules
{
    /// <summary>One rule: the animation it is about, what it asks and why.</summary>
    public sealed record Rule(string Archive, int Slot, string Kind, string[] Arguments, string Why, int Line);

    public static string RulesFile => Path.Combine(AppContext.BaseDirectory, "content-rules.tsv");

    public static List<Rule> Read(string[] lines)
    {
        var rules = new List<Rule>();
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i].StartsWith('#') || lines[i].Trim().Length == 0) continue;
            string[] cells = lines[i].Split('\t');
            if (cells.Length < 4) throw new FormatException($"rule line {i + 1} has {cells.Length} cells");
            // The cells are archive, slot, kind, then the arguments, with the reason last: seven
            // cells give three arguments, four give none. The stored line number starts at 1 and
            // counts comments and blank lines, so it matches an editor's.
            rules.Add(new Rule(cells[0], int.Parse(cells[1], CultureInfo.InvariantCulture), cells[2], cells[3..^1], cells[^1], i + 1));
        }
        return rules;
    }

    public static void Run(IEnumerable<Rule> rules, IReadOnlyList<PackCheck.Loaded> packs, ContentProblems problems)
    {
        var waiting = new List<string>();
        foreach (var rule in rules)
        {
            var pack = packs.FirstOrDefault(p => p.Archive == rule.Archive);
            // A slot past the end of the pack's table is treated like an empty one.
            Seb? seb = pack != null && rule.Slot < pack.Manager.seb.Length ? pack.Manager.seb[rule.Slot] : null;
            if (seb == null)
            {
                // A missing animation is gathered for the single note at the end instead of being
                // filed as a problem of its own.
                waiting.Add($"{rule.Archive} {rule.Slot}");
                continue;
            }
            string? fault = Check(rule, seb);
            if (fault != null) problems.At($"{rule.Archive}/seb.inf#{rule.Slot}", $"animation {rule.Slot} {fault}: {rule.Why}");
        }
        if (waiting.Count > 0)
            problems.Note($"{waiting.Count} animation rules wait for animations not packed yet: {string.Join(", ", waiting.Distinct())}");
    }

    /// <summary>What the animation lacks, or null.</summary>
    public static string? Check(Rule rule, Seb seb)
    {
        int Number(int i) => int.Parse(rule.Arguments[i], CultureInfo.InvariantCulture);
        switch (rule.Kind)
        {
            case "frames":
                return seb.GetMaxFrame() >= Number(0) ? null : $"has {seb.GetMaxFrame()} frames where {Number(0)} are needed";
            case "layers":
                return seb.GetLayersNum() >= Number(0) ? null : $"has {seb.GetLayersNum()} layers where {Number(0)} are needed";
            case "marker":
                // The arguments are the texture number, a layer number or "any", and the condition
                // on the marked frames.
                return Marker(seb, Number(0), rule.Arguments[1], rule.Arguments[2]);
            default:
                // An unknown kind comes back as a fault, so a misspelt rule is reported rather
                // than passed over.
                return $"has a rule \"{rule.Kind}\" that the check does not know";
        }
    }

    static string? Marker(Seb seb, int texture, string layer, string where)
    {
        int frames = seb.GetMaxFrame();
        var marked = Enumerable.Range(0, frames).Where(frame => HasMark(seb, frame, texture, layer)).ToList();
        string mark = $"a sprite of texture {texture}" + (layer == "any" ? "" : $" on layer {layer}");
        // With four frames, marks on 0 and 2 satisfy "after0-notlast"; a mark on 0 alone comes too
        // early, and marks on 2 and 3 fail because 3 is the last frame. "once" accepts frame 0
        // too.
        return where switch
        {
            "after0" => marked.Any(f => f > 0) ? null : $"needs {mark} on a frame after frame 0",
            "after0-notlast" => !marked.Any(f => f > 0) ? $"needs {mark} on a frame after frame 0"
                : marked.Contains(frames - 1) ? $"must not have {mark} on its last frame" : null,
            "once" => marked.Count == 1 ? null : $"needs {mark} on exactly one frame, not {marked.Count}",
            _ => $"has a marker rule \"{where}\" that the check does not know",
        };
    }

    static bool HasMark(Seb seb, int frame, int texture, string layer)
    {
        if (layer != "any")
        {
            int index = int.Parse(layer, CultureInfo.InvariantCulture);
            // The layer count is tested before the sprite is fetched, so a rule naming a layer
            // that the animation lacks finds no mark. An absent sprite compares as null and never
            // matches.
            return index < seb.GetLayersNum() && seb.GetSprite(frame, index)?[Seb.SP_TEX_ID] == texture;
        }
        for (int l = 0; l < seb.GetLayersNum(); l++) if (seb.GetSprite(frame, l)?[Seb.SP_TEX_ID] == texture) return true;
        return false;
    }
}
