using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Tidewake.Tools.PlayWeek;

/// <summary><c>playthrough-week</c>: the playthrough from a new game to the finale, started on each day of a week at a
/// time before the game day turns at four and a time after it, with several seeds; each run is a process of its own, a
/// few side by side. It prints when each run reached each chapter, and the money and supplies at each, and fails unless
/// every run reached the finale.</summary>
public static class PlayWeekCommand
{
    /// <summary>Runs side by side at most: each takes about a gigabyte, and the machine is shared.</summary>
    const int MostAtOnce = 6;
    const long BytesPerRun = 1L << 30;

    public static Command Create()
    {
        var first = new Option<string?>("--first-day") { Description = "The first start day, UTC (default: today)", HelpName = "DATE" };
        var days = new Option<int>("--days") { Description = "Start days, one after the other", DefaultValueFactory = _ => 7 };
        var times = new Option<string>("--times") { Description = "Times of day of the starts, UTC, comma-separated", DefaultValueFactory = _ => "03:00,05:00", HelpName = "HH:MM,..." };
        var seeds = new Option<string>("--seeds") { Description = "Seeds of the runs, comma-separated", DefaultValueFactory = _ => "1,2,3", HelpName = "N,..." };
        var parallel = new Option<int?>("--parallel") { Description = $"Runs side by side (default: as cores and memory allow, at most {MostAtOnce})", HelpName = "N" };
        var logs = new Option<string?>("--logs") { Description = "Keep each run's output in this folder", HelpName = "DIR" };
        var command = new Command("playthrough-week", "Plays a new game to the finale from starts over a week, at times on either side of the day's turn, with several seeds, and tables when each run reached each chapter.")
        {
            first, days, times, seeds, parallel, logs,
        };
        command.SetAction(parsed =>
        {
            DateOnly day = DateOnly.FromDateTime(DateTime.UtcNow);
            if (parsed.GetValue(first) is string text && !DateOnly.TryParse(text, CultureInfo.InvariantCulture, out day))
            {
                Console.Error.WriteLine($"--first-day: \"{text}\" is no date");
                return 2;
            }
            TimeOnly[] at;
            int[] seedList;
            try
            {
                at = [.. parsed.GetValue(times)!.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(t => TimeOnly.Parse(t, CultureInfo.InvariantCulture))];
                seedList = [.. parsed.GetValue(seeds)!.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select(s => int.Parse(s, CultureInfo.InvariantCulture))];
            }
            catch (FormatException bad)
            {
                Console.Error.WriteLine($"--times or --seeds: {bad.Message}");
                return 2;
            }
            var starts = Enumerable.Range(0, Math.Max(1, parsed.GetValue(days)))
                .SelectMany(d => at.Select(t => new DateTimeOffset(day.AddDays(d).ToDateTime(t), TimeSpan.Zero)))
                .SelectMany(s => seedList.Select(seed => new WeekRun(s, seed))).ToList();
            return Run(starts, parsed.GetValue(parallel) ?? AtOnce(), parsed.GetValue(logs));
        });
        return command;
    }

    /// <summary>Runs side by side as the cores and the free memory allow, at most <see cref="MostAtOnce"/>.</summary>
    static int AtOnce()
    {
        long free = FreeMemory() ?? MostAtOnce * BytesPerRun;
        return (int)Math.Clamp(Math.Min(Environment.ProcessorCount / 2, free / BytesPerRun), 1, MostAtOnce);
    }

    static long? FreeMemory()
    {
        try
        {
            string? line = File.ReadLines("/proc/meminfo").FirstOrDefault(l => l.StartsWith("MemAvailable:", StringComparison.Ordinal));
            return line == null ? null : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return null;
        }
    }

    static int Run(List<WeekRun> runs, int atOnce, string? logs)
    {
        atOnce = Math.Max(1, atOnce);
        if (logs != null) Directory.CreateDirectory(logs);
        Console.WriteLine($"{runs.Count} runs, {atOnce} at a time");
        var wall = Stopwatch.StartNew();
        using var gate = new SemaphoreSlim(atOnce);
        int finished = 0;
        var tasks = runs.Select(async run =>
        {
            await gate.WaitAsync();
            try
            {
                await run.PlayAsync(logs);
                int done = Interlocked.Increment(ref finished);
                lock (runs) Console.WriteLine($"[{done}/{runs.Count} at {wall.Elapsed.TotalMinutes:0.0} min] {run.Name}: {run.Outcome}");
            }
            finally
            {
                gate.Release();
            }
        }).ToArray();
        Task.WaitAll(tasks);
        Console.WriteLine();
        Console.Write(WeekTable.Write(runs));
        int won = runs.Count(r => r.ReachedTheFinale);
        Console.WriteLine($"{won} of {runs.Count} runs reached the finale, in {wall.Elapsed.TotalMinutes:0} min of real time");
        return won == runs.Count ? 0 : 1;
    }
}
