using System.Diagnostics;
using System.Security.Cryptography;

namespace Tidewake.Tools.Soak;

/// <summary>The mutation soak: from a fixed seed, each reader of outside input in turn is fed its sound input bent many
/// times. Every bent input must be refused clearly or load harmlessly, within a time and a memory bound, and the stored game
/// in the data folder must stay as it was. Prints what it tried and what it found.</summary>
internal static class Mutations
{
    public const int Count = 10_000;
    public const int ShortCount = 300;

    /// <summary>The longest that one bent input may take, or a few times what the sound input takes where a load of it
    /// is slower (a whole save, which also writes the system save, on a busy machine).</summary>
    const long TimeLimitMs = 1_000;
    const int SoundLoadTimes = 4;

    /// <summary>The most that one bent input may allocate.</summary>
    const long MemoryLimitBytes = 256L << 20;

    /// <summary>An input still running after this is hung: the soak stops there.</summary>
    static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(30);

    static readonly TimeSpan WatchEvery = TimeSpan.FromMilliseconds(100);

    /// <summary>A process past this has an input that allocates without bound: the soak stops there.</summary>
    const long RunawayBytes = 3L << 30;

    const int ProgressEvery = 1_000;

    /// <summary>The faults listed in full; past these only the counts grow.</summary>
    const int ListedFaults = 40;

    /// <summary>Below this many of each input the soak runs in one process: a worker's own prepared game costs more than it saves.</summary>
    const int SplitFrom = 1_000;

    /// <summary>The most worker processes, and the memory that each takes with its game, server and data folder.</summary>
    const int MostWorkers = 12;
    const long WorkerBytes = 1L << 30;

    /// <summary>The worker processes of a long soak, sized to the machine: a worker spends most of its time waiting on its
    /// server, its disk and its main thread, so three for every four cores, as many as the memory holds, at most twelve.</summary>
    public static int DefaultWorkers(int count)
    {
        if (count < SplitFrom) return 1;
        long memory = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        return Math.Clamp(Math.Min(Environment.ProcessorCount * 3 / 4, (int)Math.Min(int.MaxValue, memory / WorkerBytes)), 1, MostWorkers);
    }

    /// <summary>The soak over <paramref name="workers"/> processes of this tool, each with its own prepared game, server and
    /// data folder. Worker k feeds the inputs whose number leaves k over when divided by the number of workers, so every
    /// input is the one the one-process soak would feed at that number; their lines are passed on, marked with the worker.</summary>
    public static int RunSplit(int count, int seed, string? only, int workers, TextWriter output, int from = 0)
    {
        if (workers <= 1) return Run(count, seed, only, output, from);
        var total = Stopwatch.StartNew();
        output.WriteLine($"mutations: {Inputs(count, from)} of each input over {workers} worker processes, seed {seed}");
        var gate = new object();
        var lanes = new List<Process>();
        for (int k = 0; k < workers; k++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add(typeof(Mutations).Assembly.Location);
            foreach (string argument in (string[])["soak", "--mutations", "--seed", $"{seed}", "--count", $"{count}", "--from", $"{from}", "--slice", $"{k}/{workers}"])
                start.ArgumentList.Add(argument);
            if (only != null)
            {
                start.ArgumentList.Add("--only");
                start.ArgumentList.Add(only);
            }
            var lane = Process.Start(start) ?? throw new InvalidOperationException("cannot start mutation worker " + k);
            string mark = $"[{k + 1}/{workers}] ";
            lane.OutputDataReceived += (_, e) =>
            {
                if (e.Data != null) lock (gate) output.WriteLine(mark + e.Data);
            };
            lane.ErrorDataReceived += (_, e) =>
            {
                if (e.Data != null) lock (gate) output.WriteLine(mark + "! " + e.Data);
            };
            lane.BeginOutputReadLine();
            lane.BeginErrorReadLine();
            lanes.Add(lane);
        }
        int failedWorkers = 0;
        foreach (Process lane in lanes)
        {
            lane.WaitForExit();
            if (lane.ExitCode != 0) failedWorkers++;
            lane.Dispose();
        }
        output.WriteLine($"mutations: {workers - failedWorkers} of {workers} workers found no fault, in {total.Elapsed.TotalSeconds:0.0} s");
        return failedWorkers == 0 ? 0 : 1;
    }

    /// <summary>How many of each input a run feeds, or which.</summary>
    static string Inputs(int count, int from) => from > 0 ? $"#{from} to #{count - 1}" : $"{count}";

    public static int Run(int count, int seed, string? only, TextWriter output, int from = 0, int slice = 0, int slices = 1)
    {
        var faults = new List<string>();
        var total = Stopwatch.StartNew();
        using (MutationWorld world = MutationWorld.Start(seed))
        using (var server = new MutationRequests())
        {
            output.WriteLine($"mutations: {Inputs(count, from)} of each input, seed {seed}, game ready in {total.Elapsed.TotalSeconds:0.0} s");
            List<MutationTarget> targets = [.. world.Targets()];
            targets.Add(server.Target(world.Requests));
            if (only != null) targets.RemoveAll(t => !t.Name.Contains(only, StringComparison.Ordinal));
            for (int t = 0; t < targets.Count; t++)
            {
                Soak(world, targets[t], count, seed + t, output, faults, from, slice, slices);
            }
        }
        output.WriteLine($"mutations: {faults.Count} faults in {total.Elapsed.TotalSeconds:0.0} s");
        // The same failure at the same place is listed once, with its count and its first input.
        foreach (var same in faults.GroupBy(Signature).Take(ListedFaults)) output.WriteLine($"FAULT x{same.Count()} {same.First()}");
        return faults.Count == 0 ? 0 : 1;
    }

    static void Soak(MutationWorld world, MutationTarget target, int count, int seed, TextWriter output, List<string> faults, int from, int slice, int slices)
    {
        var bender = new MutationBytes(seed);
        // A sound load first, so that what any load writes (the system save and its backup, turned over) is the baseline.
        var sound = Stopwatch.StartNew();
        target.Restore?.Invoke();
        if (target.Restore != null) output.WriteLine($"  {target.Name}: a sound load takes {sound.ElapsedMilliseconds} ms");
        long timeLimit = Math.Max(TimeLimitMs, SoundLoadTimes * sound.ElapsedMilliseconds);
        SortedDictionary<string, string> stored = StoredGameHash(world.DataFolder);
        int reported = world.FaultCount;
        byte[]? lasting = target.Lasting?.Invoke();
        int refused = 0, loaded = 0, failed = 0, busy = 0;
        string? changedBy = null, firstSeen = null;
        long slowest = 0, mostAllocated = 0;
        var clock = new Stopwatch();
        var spent = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            (string kind, byte[] bytes) = bender.Next(target.SoundAt(i), i);
            // An input before the first asked for, or one that another worker feeds: the bender still drew it, so that input n
            // is the same in every run of a seed.
            if (i < from || i % slices != slice) continue;
            string where = $"{target.Name} #{i} ({kind}, {bytes.Length} bytes)";
            var started = Stopwatch.StartNew();
            using var watchdog = new Timer(_ => Watch(where, started, output), null, WatchEvery, WatchEvery);
            long allocatedBefore = GC.GetTotalAllocatedBytes();
            clock.Restart();
            try
            {
                if (target.Feed(i, bytes) == MutationOutcome.Refused) refused++;
                else loaded++;
            }
            catch (Exception e)
            {
                failed++;
                string fault = $"{where}: {Describe(e)}";
                // A long run shows each new kind of failure as it comes.
                if (!faults.Any(f => Signature(f) == Signature(fault))) output.WriteLine("  new fault: " + fault);
                faults.Add(fault);
            }
            clock.Stop();
            long allocated = GC.GetTotalAllocatedBytes() - allocatedBefore;
            slowest = Math.Max(slowest, clock.ElapsedMilliseconds);
            mostAllocated = Math.Max(mostAllocated, allocated);
            if (allocated > MemoryLimitBytes) faults.Add($"{where}: allocated {allocated >> 20} MB");
            if ((i + 1) % ProgressEvery == 0 && i + 1 < count) output.WriteLine($"  {target.Name}: {refused + loaded + failed} tried, {failed} failed, slowest {slowest} ms");
            if (world.FaultCount > reported)
            {
                faults.Add($"{where}: the game reported {world.Faults[^1]}");
                reported = world.FaultCount;
            }
            // Where the stored game changes, the input that changed it is named: the first that changed what the next write
            // takes, and the first after which the folder differs.
            if (changedBy == null && lasting != null && !target.Lasting!().AsSpan().SequenceEqual(lasting)) changedBy = $"made by #{i}";
            if (firstSeen == null && Changed(stored, StoredGameHash(world.DataFolder)).Count > 0) firstSeen = $"first seen in the folder after #{i}";
            if (clock.ElapsedMilliseconds > timeLimit)
            {
                if (SlowAgain(target, i, bytes, clock.ElapsedMilliseconds, timeLimit) is string slow) faults.Add($"{where}: {slow}");
                else busy++;
            }
        }
        target.Restore?.Invoke();
        List<string> changed = Changed(stored, StoredGameHash(world.DataFolder));
        bool untouched = changed.Count == 0;
        string culprit = string.Join(", ", ((string?[])[changedBy, firstSeen ?? "first seen in the folder after the closing sound load"]).OfType<string>());
        if (!untouched) faults.Add($"{target.Name}: the stored game changed: {string.Join(", ", changed)}; {culprit}");
        string overBound = busy > 0 ? $" ({busy} over {timeLimit} ms on a busy machine, not when run again)" : "";
        output.WriteLine($"  {target.Name}: {refused} refused, {loaded} loaded, {failed} failed; slowest {slowest} ms{overBound}, " +
            $"most allocated {mostAllocated >> 10} KB; {spent.Elapsed.TotalSeconds:0.0} s; stored game {(untouched ? "untouched" : "CHANGED")}");
    }

    /// <summary>Whether an input that ran over the limit is slow in itself rather than on a busy machine: it is fed again and
    /// the sound input after it, and it is slow when both of its runs are over the limit and over the sound input's time as
    /// many times as a load may take. What the runs throw was counted by the first.</summary>
    internal static string? SlowAgain(MutationTarget target, int index, byte[] bytes, long first, long limit)
    {
        long again = Timed(() => target.Feed(index, bytes));
        long sound = Timed(() => target.Feed(index, target.SoundAt(index)));
        long bound = Math.Max(limit, SoundLoadTimes * sound);
        return Math.Min(first, again) > bound ? $"took {first} ms, and {again} ms again, where the sound input took {sound} ms" : null;
    }

    static long Timed(Func<MutationOutcome> feed)
    {
        var clock = Stopwatch.StartNew();
        try
        {
            feed();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only the time counts here; the first run of the input counted its failure.
        }
        return clock.ElapsedMilliseconds;
    }

    /// <summary>The failure inside any wrapping, and where it arose: the first frames of the game's own code.</summary>
    static string Describe(Exception e)
    {
        Exception inner = e;
        while (inner.InnerException != null) inner = inner.InnerException;
        IEnumerable<string> frames = new StackTrace(inner, false).GetFrames().Select(f => f.GetMethod()).Where(m => m?.DeclaringType != null)
            .Where(m => m!.DeclaringType!.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
            .Select(m => m!.DeclaringType!.Name + "." + m.Name).Take(4);
        return $"{inner.GetType().Name}: {inner.Message} at {string.Join(" < ", frames)}";
    }

    static string Signature(string fault)
    {
        int paren = fault.IndexOf(" (", StringComparison.Ordinal);
        int colon = fault.IndexOf("): ", StringComparison.Ordinal);
        string target = paren < 0 ? fault : fault[..fault.LastIndexOf(" #", paren, StringComparison.Ordinal)];
        string rest = colon < 0 ? "" : fault[(colon + 3)..];
        int at = rest.IndexOf(" at ", StringComparison.Ordinal);
        string type = rest.Split(':')[0];
        return target + "|" + type + "|" + (at < 0 ? rest : rest[at..]);
    }

    /// <summary>Stops the soak at an input that hangs, or that takes so much memory that it would take the machine's.</summary>
    static void Watch(string where, Stopwatch started, TextWriter output)
    {
        string? fault = started.Elapsed > HangLimit ? $"still running after {HangLimit.TotalSeconds} s"
            : Environment.WorkingSet > RunawayBytes ? $"the process holds {Environment.WorkingSet >> 20} MB"
            : null;
        if (fault == null) return;
        output.WriteLine($"FAULT {where}: {fault}");
        output.Flush();
        Environment.Exit(1);
    }

    /// <summary>A digest of every file of the game's own in the data folder: its records and preferences. The stand-in
    /// server's database, the fault log and the folder's lock are not the stored game.</summary>
    public static SortedDictionary<string, string> StoredGameHash(string folder)
    {
        var digests = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            string name = Path.GetFileName(file);
            if (!IsStoredGame(name)) continue;
            digests[Path.GetRelativePath(folder, file)] = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file)));
        }
        return digests;
    }

    /// <summary>Whether a file of the data folder is part of the stored game: the server's database, the logs and the lock
    /// are not, since a failed request or a start may rightly write them.</summary>
    static bool IsStoredGame(string name) =>
        !name.StartsWith(Tidewake.Server.ServerOptions.DatabaseFileName, StringComparison.Ordinal)
        && !name.EndsWith(".log", StringComparison.Ordinal) && !name.EndsWith(".lock", StringComparison.Ordinal)
        && name != Tidewake.Engine.Window.EngineLog.FileName && name != Tidewake.Engine.Window.EngineLog.OldFileName;

    /// <summary>The files added, removed or changed between two digests of the data folder.</summary>
    static List<string> Changed(SortedDictionary<string, string> before, SortedDictionary<string, string> after) =>
        [.. before.Keys.Union(after.Keys).Where(k => !before.TryGetValue(k, out string? b) || !after.TryGetValue(k, out string? a) || a != b).Order(StringComparer.Ordinal)];
}
