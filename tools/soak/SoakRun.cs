using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Tidewake.Tools.Soak;

/// <summary>The soak's parts side by side, each in lanes of their own processes, with what each tried and found: random
/// play, kills while saving, outages and, in the full form, the bent inputs.</summary>
internal sealed class SoakRun(int seed, string? keep, int mutations = 0)
{
    /// <summary>Random-play lanes per stage when the frames are many; one per stage for the short form.</summary>
    const int LanesPerStage = 3;
    const int ManyFrames = 100_000;
    /// <summary>Parallel kill lanes, each a data folder of its own: a kill costs a start of the game, so they are sized to
    /// the machine, two for every three cores, from six to twelve.</summary>
    static int KillLanes => Math.Clamp(Environment.ProcessorCount * 2 / 3, 6, 12);
    /// <summary>A lane's random play runs in parts, each after the first taking up the game the last one saved.</summary>
    const int Parts = 2;
    /// <summary>A bound on one part as a whole, for a machine that runs slow; a frame that hangs is caught at once by the
    /// lane itself.</summary>
    static readonly TimeSpan PartTime = TimeSpan.FromMinutes(20);

    /// <summary>Lines of a lane that are findings.</summary>
    static readonly string[] FindingStarts = ["fault ", "stuck ", "crash ", "hang ", "failed ", "refused ", "a save made", "the last save failed"];

    readonly ConcurrentQueue<string> findings_ = new();
    readonly string root_ = keep != null ? Path.GetFullPath(keep) : Directory.CreateTempSubdirectory("tidewake-soak-").FullName;
    long frames_;

    public int Run(int frames, int kills)
    {
        var clock = Stopwatch.StartNew();
        Directory.CreateDirectory(root_);
        Console.WriteLine($"soak from seed {seed}: {frames:N0} frames of random play, {kills} kills while saving, a full disk, a server down and one silent"
            + (mutations > 0 ? $", {mutations:N0} bent inputs of each kind" : ""));
        try
        {
            // The parts run side by side: most of a lane's time is the game's start, or a wait on its disk or its server,
            // which leaves cores free.
            Task.WaitAll(
                Task.Run(() =>
                {
                    if (mutations == 0) return;
                    // The bent inputs are the longest part: a bent save that loads sits through the game's pauses of a
                    // continue, so its workers mostly wait, and they take as many beside the other parts as alone.
                    int workers = Mutations.DefaultWorkers(mutations);
                    if (Mutations.RunSplit(mutations, seed, null, workers, Console.Out) != 0) Finding("mutations", "the bent inputs found faults (listed above)");
                    Console.WriteLine($"mutations: {mutations:N0} of each input over {workers} workers ended after {clock.Elapsed.TotalSeconds:0} s");
                }),
                Task.Run(() =>
                {
                    RandomPlayLanes(frames);
                    Console.WriteLine($"random play: {Interlocked.Read(ref frames_):N0} frames ended after {clock.Elapsed.TotalSeconds:0} s");
                }),
                Task.Run(() =>
                {
                    KillLanesRun(kills);
                    Console.WriteLine($"kills while saving: {kills} ended after {clock.Elapsed.TotalSeconds:0} s");
                }),
                Task.Run(() => IntegerLimitLane.Soak(seed * 1000 + 900, frames >= ManyFrames ? IntegerLimitLane.Cases : 1, Finding)),
                Task.Run(() => new StartupSoak(root_, seed, Finding).Run(brief: frames < ManyFrames)),
                Task.Run(() =>
                {
                    SaveLanes.Run(root_, seed, frames < ManyFrames, Finding);
                    Console.WriteLine($"saves: kills with money and medals and damaged records ended after {clock.Elapsed.TotalSeconds:0} s");
                }),
                Task.Run(() =>
                {
                    OutageLanes();
                    Console.WriteLine($"outages: a full disk, a server down and one silent ended after {clock.Elapsed.TotalSeconds:0} s");
                }));
        }
        finally
        {
            if (keep == null) TryDelete(root_);
        }
        Console.WriteLine($"soak ended in {clock.Elapsed.TotalSeconds:0} s with {findings_.Count} finding(s)");
        foreach (string finding in findings_) Console.WriteLine("FINDING " + finding);
        return findings_.IsEmpty ? 0 : 1;
    }

    void RandomPlayLanes(int frames)
    {
        int perStage = frames >= ManyFrames ? LanesPerStage : 1;
        int lanes = SoakStages.Names.Length * perStage;
        int each = frames / lanes;
        var runs = new List<Task>();
        for (int lane = 0; lane < lanes; lane++)
        {
            string stage = SoakStages.Names[lane % SoakStages.Names.Length];
            string name = $"{stage}-{lane / SoakStages.Names.Length + 1}";
            int laneSeed = seed * 1000 + lane * 10;
            // The first lane takes the frames that do not divide evenly.
            int laneFrames = lane == 0 ? frames - each * (lanes - 1) : each;
            runs.Add(Task.Run(() => RandomLane(name, stage, laneSeed, laneFrames)));
        }
        Task.WaitAll([.. runs]);
    }

    void RandomLane(string name, string stage, int laneSeed, int frames)
    {
        string folder = Path.Combine(root_, name);
        int left = frames;
        for (int part = 0; left > 0 && part < Parts * 4; part++)
        {
            int want = part < Parts - 1 ? Math.Min(left, frames / Parts) : left;
            string from = part == 0 ? stage : "resume";
            using var lane = LaneProcess.Start(name, "random", "--data-dir", folder, "--stage", from, "--seed", (laneSeed + part).ToString(CultureInfo.InvariantCulture),
                "--frames", want.ToString(CultureInfo.InvariantCulture));
            int played = 0;
            bool quit = false;
            foreach (string line in lane.Rest(PartTime))
            {
                if (line.StartsWith("frames ", StringComparison.Ordinal)) played = int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
                quit |= line.StartsWith("quit at", StringComparison.Ordinal);
                Judge($"{name} part {part + 1} from {from}", line);
            }
            int? exit = lane.Exit(TimeSpan.FromSeconds(30));
            if (exit != 0 && !findings_.Any(f => f.StartsWith(name + " part " + (part + 1), StringComparison.Ordinal)))
                Finding($"{name} part {part + 1} from {from}", exit == null ? "did not end in time" : "ended with exit " + exit);
            Interlocked.Add(ref frames_, played);
            left -= played;
            // A lane with findings plays on from its save; one that did not end, or played nothing, stops.
            if (exit == null || (played == 0 && !quit)) return;
        }
    }

    /// <summary>Kills spread over the lanes; each kill is followed by the next start, which must take up the old save or
    /// the new.</summary>
    void KillLanesRun(int kills)
    {
        int lanes = Math.Min(KillLanes, kills);
        var runs = new List<Task>();
        for (int lane = 0; lane < lanes; lane++)
        {
            int laneKills = kills / lanes + (lane < kills % lanes ? 1 : 0);
            int laneSeed = seed * 1000 + 500 + lane;
            string name = $"kills-{lane + 1}";
            runs.Add(Task.Run(() => new KillLane(name, Path.Combine(root_, name), laneSeed, Finding).Run(laneKills)));
        }
        Task.WaitAll([.. runs]);
    }

    void OutageLanes()
    {
        Task[] runs = [.. new[] { "full-disk", "server-down", "server-silent" }.Select(job => Task.Run(() =>
        {
            using var lane = LaneProcess.Start(job, job, "--data-dir", Path.Combine(root_, job));
            foreach (string line in lane.Rest(PartTime))
            {
                if (line.StartsWith("told ", StringComparison.Ordinal) || line.StartsWith("played on", StringComparison.Ordinal)
                    || line.StartsWith("stored game", StringComparison.Ordinal) || line.StartsWith("with room", StringComparison.Ordinal))
                    Console.WriteLine($"[{job}] {line}");
                Judge(job, line);
            }
            int? exit = lane.Exit(TimeSpan.FromSeconds(30));
            if (exit != 0) Finding(job, exit == null ? "did not end in time" : "ended with exit " + exit);
        }))];
        Task.WaitAll(runs);
    }

    void Judge(string lane, string line)
    {
        if (FindingStarts.Any(start => line.StartsWith(start, StringComparison.Ordinal))) Finding(lane, line);
        else if (line.StartsWith("frames ", StringComparison.Ordinal) || line.StartsWith("saves ", StringComparison.Ordinal)
            || line.StartsWith("quit at", StringComparison.Ordinal)) Console.WriteLine($"[{lane}] {line}");
    }

    void Finding(string lane, string what)
    {
        findings_.Enqueue($"[{lane}] {what}");
        Console.WriteLine($"[{lane}] {what}");
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }
}
