/*
 * Measures the game in worker processes and prints the figures in a table. Without the hidden
 * --worker option, Execute makes a scratch folder, has Run start this same program for one job
 * after another, and collects figures and failures in two lists. With it, Work does a single job
 * through BenchWorker and writes each figure as a line of JSON to a report, which Run reads after
 * the worker exits. A failed worker makes the exit code 1, while a missed goal alone leaves it 0.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace Tidewake.Tools.Bench;

/// <summary>"./dev bench": measures a late game with a full ship and visitors and a large battle, in Release with
/// whatever GL the machine has, and prints each figure beside its goal. It is a benchmark, not a test: it fails only when a
/// run could not be measured.</summary>
/// <remarks>Each group of figures is measured by a worker process of this command, as the game is one application to a
/// process and the start-up must be measured from a process's own start.</remarks>
public static class BenchCommand
{
    const int DefaultFrames = 2000;
    const int DefaultMemoryFrames = 100_000;
    const int DefaultBootRuns = 3;

    public static Command Create()
    {
        var frames = new Option<int>("--frames") { Description = "Frames timed for each frame figure", DefaultValueFactory = _ => DefaultFrames };
        var memory = new Option<int>("--memory-frames")
        {
            Description = "Frames of the long run for memory; its growth is measured from a tenth of them on (0 skips it)",
            DefaultValueFactory = _ => DefaultMemoryFrames,
        };
        var bootRuns = new Option<int>("--boot-runs")
        {
            Description = "Starts measured of each kind, first and later, each first start on a new data folder; the median is given",
            DefaultValueFactory = _ => DefaultBootRuns,
        };
        // Run fills in these three hidden options for its workers. --report must come with
        // --worker, as the action hands it on as not null.
        var worker = new Option<string?>("--worker") { Hidden = true };
        var data = new Option<string?>("--data-dir") { Hidden = true };
        var report = new Option<string?>("--report") { Hidden = true };
        var command = new Command("bench", "Measures start-up, frames, saves and memory of a late game and prints them beside their goals.")
        {
            frames, memory, bootRuns, worker, data, report,
        };
        command.SetAction(parsed =>
        {
            // Counts too low are raised, not refused: --frames 3 times 10 frames, a negative
            // --memory-frames becomes 0 and skips the long run, and --boot-runs 0 still measures
            // one start of each kind.
            int timed = Math.Max(10, parsed.GetValue(frames));
            int longRun = Math.Max(0, parsed.GetValue(memory));
            return parsed.GetValue(worker) is string job
                ? Work(job, timed, longRun, parsed.GetValue(data), parsed.GetValue(report)!)
                : Execute(timed, longRun, Math.Max(1, parsed.GetValue(bootRuns)));
        });
        return command;
    }

    static int Execute(int frames, int memoryFrames, int bootRuns)
    {
        string scratch = Path.Combine(Path.GetTempPath(), "tidewake-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        var figures = new List<BenchFigure>();
        var failures = new List<string>();
        try
        {
            // The starts take turns, so that a change in the machine's load weighs on both kinds alike.
            var starts = new List<BenchFigure>();
            for (int run = 1; run <= bootRuns; run++)
            {
                string bootFolder = Path.Combine(scratch, "boot" + run.ToString(CultureInfo.InvariantCulture));
                Directory.CreateDirectory(bootFolder);
                // This job must come first, while the data folder is new; the next one gets the
                // same folder, so that it measures a later start.
                Run("boot-first", scratch, bootFolder, frames, memoryFrames, starts, failures);
                Run("boot", scratch, bootFolder, frames, memoryFrames, starts, failures);
            }
            // The starts have a list of their own because Medians needs every run of a name
            // together. With three runs it keeps the middle value.
            figures.AddRange(BenchFigure.Medians(starts));
            Run("game", scratch, null, frames, memoryFrames, figures, failures);
            if (memoryFrames > 0) Run("memory", scratch, null, frames, memoryFrames, figures, failures);
        }
        finally
        {
            // Deletes the reports and logs too, so Run must have copied the figures and the end of
            // the output into the lists by now.
            TryRemove(scratch);
        }
        Print(figures, failures);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Waits for one worker to end and adds to the caller's lists. Figures written before a failure
    /// are still taken, so one run can add to both.
    /// </summary>
    static void Run(string job, string scratch, string? dataFolder, int frames, int memoryFrames, List<BenchFigure> figures, List<string> failures)
    {
        // The same boot job runs several times in one scratch folder, and Work appends to its
        // report. Without a unique name, earlier figures would be read again.
        string name = job + "-" + Guid.NewGuid().ToString("N");
        string report = Path.Combine(scratch, name + ".jsonl");
        string log = Path.Combine(scratch, name + ".log");
        var start = new ProcessStartInfo(Environment.ProcessPath ?? "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path names the host, not this assembly, so the
        // assembly's path must be the first argument. When the names match, the program starts
        // itself and needs no such argument.
        if (!Path.GetFileNameWithoutExtension(start.FileName).Equals(Path.GetFileNameWithoutExtension(typeof(BenchCommand).Assembly.Location), StringComparison.Ordinal))
        {
            start.ArgumentList.Add(typeof(BenchCommand).Assembly.Location);
        }
        string[] args = ["bench", "--worker", job, "--report", report, "--frames", Text(frames), "--memory-frames", Text(memoryFrames)];
        foreach (string arg in args) start.ArgumentList.Add(arg);
        if (dataFolder != null)
        {
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(dataFolder);
        }
        Console.Error.WriteLine($"measuring {job} …");
        using Process worker = Process.Start(start) ?? throw new InvalidOperationException("the benchmark worker did not start");
        // The game's own log is kept apart, so that the command prints only its figures.
        Task<string> output = worker.StandardOutput.ReadToEndAsync();
        // Both reads begin before the wait. A worker that filled a pipe nobody was reading would
        // block, and WaitForExit would never return.
        Task<string> errors = worker.StandardError.ReadToEndAsync();
        worker.WaitForExit();
        File.WriteAllText(log, output.Result + errors.Result);
        // A worker that fails before it opens its report leaves no file.
        if (File.Exists(report))
        {
            figures.AddRange(File.ReadAllLines(report).Where(l => l.Length > 0).Select(l => JsonSerializer.Deserialize<BenchFigure>(l)!));
        }
        if (worker.ExitCode != 0) failures.Add($"{job}: the worker ended with exit code {worker.ExitCode}\n{Tail(output.Result + errors.Result)}");
    }

    /// <summary>
    /// Catches nothing: an exception ends the worker with a nonzero exit code, which Run records as
    /// a failure. The two boot jobs need a data folder; the others ignore it.
    /// </summary>
    static int Work(string job, int frames, int memoryFrames, string? dataFolder, string reportFile)
    {
        using StreamWriter report = File.AppendText(reportFile);
        // Each figure reaches the file as soon as it is measured, so a later crash does not lose
        // it.
        report.AutoFlush = true;
        var worker = new BenchWorker(f => report.WriteLine(JsonSerializer.Serialize(f)));
        switch (job)
        {
            case "boot-first": worker.Boot(dataFolder!, "first start"); break;
            case "boot": worker.Boot(dataFolder!, "a later start"); break;
            case "game": worker.Game(frames); break;
            case "memory": worker.Memory(memoryFrames); break;
            default: throw new ArgumentException("no such benchmark worker: " + job);
        }
        return 0;
    }

    /// <summary>
    /// Names the missed figure with the highest Shortfall: 120 against a goal of at most 100 gives
    /// 1.2, and outranks 45 against at least 50, which gives 1.11.
    /// </summary>
    static void Print(List<BenchFigure> figures, List<string> failures)
    {
        // The default of 10 keeps Max from throwing when no worker gave a figure.
        int width = figures.Select(f => f.Name.Length).DefaultIfEmpty(10).Max();
        Console.WriteLine($"{"".PadRight(width)}  {"figure",12}  {"goal",12}");
        foreach (BenchFigure f in figures)
        {
            string goal = (f.AtMost ? "≤ " : "≥ ") + Number(f.Goal) + " " + f.Unit;
            string mark = f.Met ? "  " : "✗ ";
            Console.WriteLine($"{f.Name.PadRight(width)}  {Number(f.Value) + " " + f.Unit,12}  {goal,12}  {mark}{f.Note}");
        }
        // A goal of none (no growth) has no ratio to rank by, so it comes after the others.
        BenchFigure? worst = figures.Where(f => !f.Met).OrderBy(f => double.IsInfinity(f.Shortfall)).ThenByDescending(f => f.Shortfall).FirstOrDefault();
        Console.WriteLine(worst == null ? "Every figure meets its goal." : $"Furthest from its goal: {worst.Name}.");
        foreach (string failure in failures) Console.WriteLine("FAILED " + failure);
    }

    /// <summary>
    /// Keeps about three digits: 123.4 prints as 123, 45.67 as 45.7 and 3.14159 as 3.14.
    /// </summary>
    static string Number(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "0" : Math.Abs(value) >= 10 ? "0.0" : "0.00", CultureInfo.InvariantCulture);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Tail(string text) => string.Join('\n', text.Split('\n').TakeLast(30));

    /// <summary>
    /// Runs inside a finally block, where an exception of its own would hide the one already on its
    /// way.
    /// </summary>
    static void TryRemove(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A temporary folder left behind does no harm.
        }
    }
}
