using System.Diagnostics;
using System.Globalization;

namespace Tidewake.Tools.Soak;

/// <summary>The soak's starts under outages, each lane in processes of its own: a database damaged in each way (one in
/// the short form), one damaged while the game runs, a full disk, a silent server, and endless replies told in advance, in chunks and ended by the close (one in the short
/// form). A lane that needs a stored game first prepares one in a process of its own.</summary>
internal sealed class StartupSoak(string root, int seed, Action<string, string> finding)
{
    /// <summary>Lanes at once: each is a whole game of its own beside the rest of the soak's.</summary>
    const int LanesAtOnce = 3;

    /// <summary>A bound on one process of a lane, for a machine that runs slow.</summary>
    static readonly TimeSpan LaneTime = TimeSpan.FromMinutes(8);

    /// <summary>Lines of a lane that say what it tried and met, printed as they come.</summary>
    static readonly string[] SaidStarts = ["damaged ", "filled ", "every reply", "title ", "kept ", "a new database", "told ", "stored game", "played on", "peak memory", "prepared "];

    public void Run(bool brief)
    {
        var clock = Stopwatch.StartNew();
        var lanes = new List<(string Name, string Job, string Stage, bool Prepare)>();
        string[] damages = brief ? [StartupOutages.Damages[seed % StartupOutages.Damages.Length]] : StartupOutages.Damages;
        lanes.AddRange(damages.Select(d => ($"start-damaged-{d}", "start-damaged-db", d, true)));
        lanes.Add(("start-full-disk", "start-full-disk", "", true));
        lanes.Add(("damaged-while-playing", "damaged-while-playing", "", true));
        lanes.Add(("start-silent", "start-silent", "", true));
        string[] replies = brief ? ["chunked"] : HugeReplyServer.Framings;
        lanes.AddRange(replies.Select(r => ($"huge-reply-{r}", "huge-reply", r, false)));

        using var turns = new SemaphoreSlim(LanesAtOnce);
        // The silent server's lane is the longest, a whole time-out, so it goes first.
        Task.WaitAll([.. lanes.OrderBy(l => l.Job != "start-silent").Select((lane, i) => Task.Run(() =>
        {
            turns.Wait();
            try
            {
                RunLane(lane.Name, lane.Job, lane.Stage, lane.Prepare, seed * 1000 + 700 + i);
            }
            finally
            {
                turns.Release();
            }
        }))]);
        Console.WriteLine($"outages at the start: {damages.Length} damaged database(s), one damaged while playing, a full disk, a silent server and {replies.Length} kind(s) of endless reply ended after {clock.Elapsed.TotalSeconds:0} s");
    }

    void RunLane(string name, string job, string stage, bool prepare, int laneSeed)
    {
        string folder = Path.Combine(root, name);
        if (prepare && !RunProcess(name + " (prepared)", "start-prepare", folder, "", laneSeed)) return;
        RunProcess(name, job, folder, stage, laneSeed);
    }

    bool RunProcess(string name, string job, string folder, string stage, int laneSeed)
    {
        using var lane = LaneProcess.Start(name, job, "--data-dir", folder, "--stage", stage, "--seed", laneSeed.ToString(CultureInfo.InvariantCulture));
        bool found = false;
        foreach (string line in lane.Rest(LaneTime))
        {
            if (line.StartsWith("failed ", StringComparison.Ordinal) || line.StartsWith("fault ", StringComparison.Ordinal))
            {
                finding(name, line);
                found = true;
            }
            else if (SaidStarts.Any(start => line.StartsWith(start, StringComparison.Ordinal))) Console.WriteLine($"[{name}] {line}");
        }
        int? exit = lane.Exit(TimeSpan.FromSeconds(30));
        if (exit != 0 && !found) finding(name, exit == null ? "did not end in time" : "ended with exit " + exit);
        return exit == 0;
    }
}
