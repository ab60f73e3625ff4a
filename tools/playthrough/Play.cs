using System.Diagnostics;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;

namespace Tidewake.Tools.Playthrough;

/// <summary>A new game played as a player plays it: every step is a key or a tap on what the game shows, and the only help
/// it takes is its clock jumping over real-time waits. It stops with the place and the reason at the first dead end.</summary>
internal sealed partial class Play : IDisposable
{
    /// <summary>Frames at 20 a second allowed for one step to reach what it waits for.</summary>
    const int StepLimit = 2400;
    const int FramesPerSecond = 20;
    const string Country = "Gullhaven";
    const string Captain = "Wren Marlow";

    readonly GameDriver driver_;
    readonly string folder_;
    readonly string? shots_;
    readonly Stopwatch wall_ = Stopwatch.StartNew();
    long frames_;
    long jumped_;
    int shot_;

    static AppData App => AppData.GetInstance();
    static Player Pl => App.player_;
    static FormBase? Top => FormManager.GetInstance()?.GetTopForm();

    Play(string? shots)
    {
        folder_ = Directory.CreateTempSubdirectory("tidewake-play-").FullName;
        shots_ = shots;
        driver_ = GameDriver.StartGame(new DriverOptions { DataFolder = folder_, FailOnFaults = false, SkipDrawing = string.IsNullOrEmpty(shots) });
    }

    /// <summary>Plays from the title; with <paramref name="firstChapter"/> only the first chapter, and with
    /// <paramref name="until"/> up to that milestone of it. 0 when the play got there, 1 at a dead end.</summary>
    public static int Run(bool firstChapter, string? shots, string? until = null)
    {
        using var play = new Play(shots);
        try
        {
            play.FirstChapter(until);
            if (!firstChapter && until == null) play.Beyond();
            Console.WriteLine($"played to {until ?? "the end of the first chapter"} in {play.wall_.Elapsed.TotalSeconds:0} s of real time");
            return 0;
        }
        catch (DeadEndException dead)
        {
            Console.Error.WriteLine($"dead end at {play.Clock()}: {dead.Message}");
            Console.Error.WriteLine($"  on top: {Describe(Top)}");
            foreach (string fault in play.driver_.Faults.Select(f => f.ToString()).Distinct().Take(10)) Console.Error.WriteLine("  fault " + fault);
            return 1;
        }
    }

    public void Dispose()
    {
        driver_.Dispose();
        try
        {
            Directory.Delete(folder_, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    /// <summary>Prints where the game stands: play time, clock jumps, rank, money and the crew's levels.</summary>
    void Milestone(string name)
    {
        string levels = App.humans_?[AppData.HUMAN_CREW] is { } crew
            ? string.Join(" ", crew.Cast<Human>().Select(h => h.crew_).Where(c => c != null).Select(c => c.lv_))
            : "-";
        Console.WriteLine($"{Clock(),-20} {name,-16} rank {Pl.GetStaminaRank(),2}  money {Pl.GetMoney(),8}  levels {levels}");
        Console.Out.Flush();
        if (!string.IsNullOrEmpty(shots_))
        {
            Directory.CreateDirectory(shots_);
            driver_.Screenshot(Path.Combine(shots_, $"{shot_++:00}-{name.Replace(' ', '-')}.png"));
        }
        Fault? unbuilt = driver_.Faults.FirstOrDefault(f => f.Detail.Contains(nameof(NotImplementedException), StringComparison.Ordinal));
        if (unbuilt != null) throw new DeadEndException($"{name}: {unbuilt}");
    }

    /// <summary>Play time as the game counts it, its frames at 20 a second, and apart from it the clock's jumps.</summary>
    string Clock() => $"{Minutes(frames_ / FramesPerSecond)} (+{Hours(jumped_)} waited)";

    static string Minutes(long seconds) => $"{seconds / 60}:{seconds % 60:00}";

    static string Hours(long seconds) => $"{seconds / 3600}h{seconds / 60 % 60:00}";

    /// <summary>Moves the game's clock on, as a player waits in real time.</summary>
    void Jump(int seconds, Action move)
    {
        move();
        jumped_ += seconds;
    }

    void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            if (!driver_.Step()) throw new DeadEndException("the game ended");
            frames_++;
        }
    }

    void Press(Key key, int frames = 3)
    {
        driver_.PressKey(key);
        Frames(frames);
    }

    /// <summary>Runs until the condition holds, pressing <paramref name="nudge"/> now and then; a dead end named by
    /// <paramref name="what"/> when it does not.</summary>
    void Until(Func<bool> done, string what, Key? nudge = null, int limit = StepLimit)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            if (nudge is Key key && i % 20 == 19) driver_.PressKey(key);
            Frames();
        }
        if (!done()) throw new DeadEndException(what);
    }

    /// <summary>Answers with the select key what opens over the game form (talks, notices, news) until it stays on top.</summary>
    void Settle(string what)
    {
        GameForm game = App.frmGame_;
        for (int calm = 0, i = 0; calm < 20; i++)
        {
            if (i > StepLimit) throw new DeadEndException($"{what}: the game form kept opening screens");
            calm = Top == game ? calm + 1 : 0;
            // The select key answers talks and notices; lists close on the back key.
            if (Top != game && i % 10 == 9) driver_.PressKey(Top is SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST } || i % 80 == 79 ? Key.Escape : Key.Return);
            Frames();
        }
    }

    /// <summary>Taps the middle of the touch area that the last drawing registered with this kind and value.</summary>
    void Tap(int id, int value, string what, int frames = 4)
    {
        GameView view = GameView.GetInstance();
        TouchComponent area = view.GetComponent(id, value) ?? throw new DeadEndException($"{what}: no touch area {id}, {value:x}");
        float ratio = driver_.ScreenSize.Width / (float)view.GetGameWidth();
        driver_.Tap((area.x + area.width / 2f) * ratio, (area.y + area.height / 2f) * ratio);
        Frames(frames);
    }

    static string Describe(FormBase? form) => form switch
    {
        TitleForm t => $"title state {t.state_} step {t.processStep_}",
        SubForm s => $"screen type {s.type_} step {s.processStep_}",
        GameForm g => $"game form state {g.state_}",
        _ => form?.GetType().Name ?? "nothing",
    };
}

/// <summary>A screen the play cannot leave or a goal it cannot reach.</summary>
internal sealed class DeadEndException(string message) : Exception(message);
