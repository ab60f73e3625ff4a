using System.Diagnostics;
using Tidewake.Engine.Graphics;
using Tidewake.Desktop.Driving;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Bench;

/// <summary>One worker process of the benchmark: it starts the real game once and measures one group of figures, since
/// the game is one application to a process.</summary>
internal sealed class BenchWorker(Action<BenchFigure> report)
{
    /// <summary>A frame's length at the game's 20 frames a second, in milliseconds.</summary>
    public const double FrameMs = 50;

    /// <summary>Seconds for which the title's processor use is averaged.</summary>
    const double TitleSeconds = 5;

    /// <summary>Seconds the title runs before its processor use is measured: a start leaves work behind it on other
    /// threads (the music decoding, the compiler's second pass over hot code), which is no part of the title's frames.</summary>
    const double TitleSettleSeconds = 5;

    /// <summary>Frames run before any frame is timed, so that pictures are loaded and the code has reached its final
    /// compilation.</summary>
    const int WarmUp = 600;

    /// <summary>Frames of a battle before its frames are timed: the ships sail in.</summary>
    const int BattleWarmUp = 20;

    /// <summary>From process start to the title at the engine's own pace, and the title's processor use with the
    /// submission to GL skipped.</summary>
    public void Boot(string dataFolder, string label)
    {
        DateTime started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        StartupTrace.Mark("bench: worker starts the game");
        using GameDriver driver = GameDriver.StartGame(new DriverOptions { DataFolder = dataFolder, FailOnFaults = false });
        var pacer = new FramePacer(driver);
        double? shown = null;
        for (int frame = 0; frame < 20 * 120; frame++)
        {
            if (!pacer.Step()) throw new InvalidOperationException("the game ended before its title");
            if (shown == null && FormManager.GetInstance().GetTopForm() is TitleForm)
            {
                shown = (DateTime.UtcNow - started).TotalSeconds;
                StartupTrace.Mark("bench: the title is on top");
            }
            if (AtTitleMenu()) break;
        }
        if (!AtTitleMenu()) throw new InvalidOperationException("the game did not reach its title menu in two minutes");
        double menu = (DateTime.UtcNow - started).TotalSeconds;
        report(new BenchFigure($"process start to the title, {label}", shown ?? menu, "s", 3, true, $"its menu ready at {menu:0.00} s"));
        if (label.StartsWith("first", StringComparison.Ordinal)) return;

        driver.Session.SkipDrawing = true;
        var settle = Stopwatch.StartNew();
        while (settle.Elapsed.TotalSeconds < TitleSettleSeconds) pacer.Step();
        Process self = Process.GetCurrentProcess();
        TimeSpan cpuBefore = self.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        while (wall.Elapsed.TotalSeconds < TitleSeconds) pacer.Step();
        self.Refresh();
        double share = (self.TotalProcessorTime - cpuBefore).TotalSeconds / wall.Elapsed.TotalSeconds;
        report(new BenchFigure("the title between frames, share of one core", share * 100, "%", 25, true, $"rasterising aside; from {TitleSettleSeconds:0} s after its menu was ready"));
    }

    /// <summary>The late game: its logic and whole frames, a large battle, twice the people aboard, a save and a continue.</summary>
    public void Game(int frames)
    {
        using GameDriver driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        var desk = new ScreenDesk(driver);
        FullShip ship = FullShip.Prepare(desk);
        FrameSample game = Measure(driver, frames, ship);
        string aboard = ship.Describe();
        report(new BenchFigure("game logic alone, times real time", FrameMs / game.MeanLogicMs, "×", 100, false, $"{game.MeanLogicMs:0.000} ms a frame; {aboard}"));
        report(new BenchFigure("a whole frame, rasterising included, 99th percentile", game.P99FrameMs / FrameMs * 100, "%", 40, true, $"{game.P99FrameMs:0.0} ms; median {game.MedianFrameMs:0.0} ms"));
        long rss = Resident();
        string parts = ResidentParts();

        ship.Double();
        FrameSample doubled = Measure(driver, frames, ship);
        report(new BenchFigure("twice the crew and visitors, times the logic's cost", doubled.MeanLogicMs / game.MeanLogicMs, "×", 2.2, true, $"{doubled.MeanLogicMs:0.000} ms a frame; {ship.Describe()}"));
        (rss, parts) = Larger(rss, parts);

        SubForm fight = SubForm.CreateNetBattle(BattleScreens.HouseOpponent(Tidewake.Server.HouseForces.TOP_RANK));
        ScreenDesk.Push(fight);
        FrameSample battle = Measure(driver, Math.Min(frames, 1000), null, () => FormManager.GetInstance().GetFormIndex(fight) >= 0);
        string fought = $"{battle.Count} frames of an online battle against the top rank's house force";
        report(new BenchFigure("a large battle: logic alone, times real time", FrameMs / battle.MeanLogicMs, "×", 100, false, $"{battle.MeanLogicMs:0.000} ms a frame; {fought}"));
        report(new BenchFigure("a large battle: whole frame, 99th percentile", battle.P99FrameMs / FrameMs * 100, "%", 40, true, $"{battle.P99FrameMs:0.0} ms; median {battle.MedianFrameMs:0.0} ms"));
        (rss, parts) = Larger(rss, parts);

        AppData app = AppData.GetInstance();
        double save = Best(5, () => app.OnSaveGame(false));
        report(new BenchFigure("a save", save, "ms", 100, true, "the record, its backup, mirror and the system save"));
        int slot = AppData.currentSaveSlot_;
        double load = Best(3, () => app.LoadGame(slot, null!));
        report(new BenchFigure("a continue", load, "ms", 500, true, "reading the game save into the game"));
        report(new BenchFigure("resident memory, drawing the late game", rss / 1048576.0, "MB", 350, true, "at its peak, " + parts));
    }

    /// <summary>Resident memory over a long run of the late game with the submission to GL skipped.</summary>
    public void Memory(int frames)
    {
        using GameDriver driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        var desk = new ScreenDesk(driver);
        FullShip ship = FullShip.Prepare(desk);
        int early = frames / 10;
        long atEarly = 0, peak = 0, heapEarly = 0;
        for (int frame = 1; frame <= frames; frame++)
        {
            ship.KeepPlaying();
            if (!driver.Step()) throw new InvalidOperationException("the game ended at frame " + frame);
            if (frame % 1000 == 0) peak = Math.Max(peak, Resident());
            if (frame == early)
            {
                heapEarly = GC.GetTotalMemory(true);
                atEarly = Resident();
            }
        }
        long heapEnd = GC.GetTotalMemory(true);
        long atEnd = Resident();
        report(new BenchFigure("resident memory, peak of a long run", peak / 1048576.0, "MB", 350, true, $"{frames:N0} frames, drawing counted out; {ship.Describe()}"));
        report(new BenchFigure($"growth from frame {early:N0} to {frames:N0}", (atEnd - atEarly) / 1048576.0, "MB", 0, true,
            $"{Megabytes(atEarly)} MB, then {Megabytes(atEnd)} MB; the managed heap's live objects {Megabytes(heapEarly)} MB, then {Megabytes(heapEnd)} MB"));
    }

    /// <summary>Where the resident memory lies: the managed heap's committed memory, and how much of the process's memory
    /// is mapped from files (the code of the runtime, the libraries and the GL driver) rather than its own.</summary>
    static string ResidentParts()
    {
        long committed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        long files = ResidentFromFiles();
        return files < 0 ? $"{Megabytes(committed)} MB committed to the managed heap"
            : $"{Megabytes(committed)} MB committed to the managed heap, {Megabytes(files)} MB mapped from files";
    }

    /// <summary>The resident bytes mapped from files, or -1 where the system does not say.</summary>
    static long ResidentFromFiles()
    {
        const string StatusFile = "/proc/self/status";
        if (!File.Exists(StatusFile)) return -1;
        foreach (string line in File.ReadLines(StatusFile))
        {
            if (!line.StartsWith("RssFile:", StringComparison.Ordinal)) continue;
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            return long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        return -1;
    }

    static string Megabytes(long bytes) => (bytes / 1048576.0).ToString("0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Times frames after a warm-up, the port sending visitors meanwhile as fast as they leave.</summary>
    static FrameSample Measure(GameDriver driver, int frames, FullShip? ship, Func<bool>? whileUp = null)
    {
        int warmUp = whileUp == null ? WarmUp : BattleWarmUp;
        for (int i = 0; i < warmUp; i++)
        {
            ship?.KeepPlaying();
            driver.Step();
        }
        var logic = new List<double>(frames);
        var whole = new List<double>(frames);
        var counts = new List<double[]>(frames);
        bool counting = Environment.GetEnvironmentVariable("TIDEWAKE_DRAW_COUNTS") == "1";
        DrawCounts.CountCoverage = counting;
        for (int i = 0; i < frames && (whileUp?.Invoke() ?? true); i++)
        {
            ship?.KeepPlaying();
            DrawCounts.Reset();
            long start = Stopwatch.GetTimestamp();
            if (!driver.Step()) throw new InvalidOperationException("the game ended while it was measured");
            // The picture is finished, not only queued: the software rasteriser works behind the calls.
            driver.Session.FinishDrawing();
            whole.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            logic.Add(driver.Session.LastUpdateTime.TotalMilliseconds);
            if (counting) counts.Add(TakeCounts());
        }
        DrawCounts.CountCoverage = false;
        if (counting) PrintCounts(whileUp == null ? "the late game" : "the battle", counts);
        if (whole.Count == 0) throw new InvalidOperationException("no frame could be measured: the screen had closed");
        return new FrameSample([.. logic], [.. whole]);
    }

    static readonly string[] CountNames =
        ["draws", "clears", "state changes", "texture binds", "whole uploads", "block uploads", "bytes uploaded", "pixels covered", "screen pixels"];

    static double[] TakeCounts() =>
    [
        DrawCounts.Draws, DrawCounts.Clears, DrawCounts.StateChanges, DrawCounts.TextureBinds, DrawCounts.WholeUploads, DrawCounts.BlockUploads,
        DrawCounts.UploadBytes, DrawCounts.CoveredPixels, (double)Tidewake.Engine.Window.Screen.Width * Tidewake.Engine.Window.Screen.Height,
    ];

    /// <summary>Prints to the error output what a frame cost in drawing (TIDEWAKE_DRAW_COUNTS=1): median, 99th percentile
    /// and mean of each count per frame.</summary>
    static void PrintCounts(string what, List<double[]> counts)
    {
        Console.Error.WriteLine($"drawing counts per frame of {what}, {counts.Count} frames (median / 99th percentile / mean):");
        for (int c = 0; c < CountNames.Length; c++)
        {
            double[] sorted = [.. counts.Select(f => f[c]).Order()];
            double p99 = sorted[Math.Clamp((int)Math.Ceiling(0.99 * sorted.Length) - 1, 0, sorted.Length - 1)];
            Console.Error.WriteLine($"  {CountNames[c],-16} {sorted[sorted.Length / 2],12:N0} {p99,12:N0} {sorted.Average(),12:N0}");
        }
    }

    /// <summary>The fastest of some runs, in milliseconds: the run's own cost without the machine's hiccups.</summary>
    static double Best(int runs, Action work)
    {
        double best = double.MaxValue;
        for (int i = 0; i < runs; i++)
        {
            long start = Stopwatch.GetTimestamp();
            work();
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return best;
    }

    /// <summary>The resident memory now and where it lies, when it is more than <paramref name="before"/>.</summary>
    static (long Rss, string Parts) Larger(long before, string parts)
    {
        long now = Resident();
        return now > before ? (now, ResidentParts()) : (before, parts);
    }

    static long Resident()
    {
        using Process self = Process.GetCurrentProcess();
        return self.WorkingSet64;
    }

    static bool AtTitleMenu() =>
        FormManager.GetInstance().GetTopForm() is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 };
}
