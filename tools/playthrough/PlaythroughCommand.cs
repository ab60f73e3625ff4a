using System.CommandLine;

namespace Tidewake.Tools.Playthrough;

/// <summary><c>playthrough</c>: plays a new game through its own screens by keys and taps, as far as the content goes.</summary>
public static class PlaythroughCommand
{
    public static Command Create()
    {
        var first = new Option<bool>("--first-chapter") { Description = "Stop once the ship has reached its first new island" };
        var shots = new Option<string?>("--shots") { Description = "Keep a screenshot of each milestone in this folder", HelpName = "DIR" };
        var until = new Option<string?>("--until") { Description = "Stop after this milestone", HelpName = "MILESTONE" };
        var keep = new Option<string?>("--keep") { Description = "Keep a copy of the stored game at each chapter's end in this folder", HelpName = "DIR" };
        var from = new Option<string?>("--from") { Description = "Play on from a stored game that --keep kept, with the chapter after it", HelpName = "DIR" };
        var seed = new Option<int>("--seed") { Description = "Start the game's chance from this seed", DefaultValueFactory = _ => Play.DefaultSeed };
        var continues = new Option<int>("--continues")
        {
            Description = "Medal continues that one fight may take before the crew retreats",
            DefaultValueFactory = _ => Play.DefaultMedalContinues,
            HelpName = "N",
        };
        var start = new Option<string?>("--start")
        {
            Description = "Start a new game's clock at this date and time, UTC unless an offset is given (e.g. 2027-01-06T03:30)",
            HelpName = "TIME",
        };
        // The folder that a chapter's end hands over to the process of the next chapter.
        var resume = new Option<string?>("--resume") { Hidden = true };
        var command = new Command("playthrough", "Plays a new game through the real screens, printing the play time, rank, money, supplies, world power and levels at each milestone.") { first, until, shots, keep, from, seed, continues, start, resume };
        command.SetAction(parsed =>
        {
            string? at = parsed.GetValue(start);
            if (at != null && StartRefusal(at) is string refused)
            {
                Console.Error.WriteLine(refused);
                return 2;
            }
            if (parsed.GetValue(until) is string milestone && UnknownMilestone(milestone) is string refusal)
            {
                Console.Error.WriteLine(refusal);
                return 2;
            }
            if (parsed.GetValue(continues) < 0)
            {
                Console.Error.WriteLine("--continues: a count of continues is 0 or more");
                return 2;
            }
            return Play.Run(new PlayOptions(parsed.GetValue(first), parsed.GetValue(shots), parsed.GetValue(until), parsed.GetValue(from), parsed.GetValue(keep), parsed.GetValue(resume), parsed.GetValue(seed), ParseStart(at), parsed.GetValue(continues)));
        });
        return command;
    }

    /// <summary>Why the play cannot stop after <paramref name="milestone"/>, with the milestones it can reach; null when
    /// it can.</summary>
    internal static string? UnknownMilestone(string milestone)
    {
        Tidewake.Tools.Content.ReachTables content = Play.PackedContent();
        if (Play.IsMilestone(milestone, content)) return null;
        var refusal = new System.Text.StringBuilder($"--until: \"{milestone}\" is no milestone of the play, which reaches these:");
        foreach ((string kind, string[] names) in Play.KnownMilestones(content)) refusal.Append($"\n  {kind}: {string.Join(", ", names)}");
        return refusal.ToString();
    }

    /// <summary>The first and the last start the game's clock can be given: its times count from the first, and a run
    /// plays some three days of clock, which its saves must hold a year short of the calendar's end.</summary>
    internal static readonly DateTimeOffset EarliestStart = new(1970, 1, 1, 0, 0, 0, TimeSpan.Zero);
    internal static readonly DateTimeOffset LatestStart = new(9997, 12, 31, 23, 59, 0, TimeSpan.Zero);

    /// <summary>Why the play cannot start its clock at <paramref name="text"/>; null when it can.</summary>
    internal static string? StartRefusal(string text)
    {
        if (ParseStart(text) is not DateTimeOffset at) return $"--start: \"{text}\" is no date and time";
        if (at < EarliestStart || at > LatestStart)
        {
            return $"--start: \"{text}\" is outside the times the game's clock can be started at, {EarliestStart:yyyy-MM-dd'T'HH:mm} to {LatestStart:yyyy-MM-dd'T'HH:mm} UTC";
        }
        return null;
    }

    /// <summary>A date and time as the options write it, in UTC unless it names its offset; null when it is none.</summary>
    internal static DateTimeOffset? ParseStart(string? text) =>
        DateTimeOffset.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, System.Globalization.DateTimeStyles.AssumeUniversal, out DateTimeOffset at) ? at : null;
}
