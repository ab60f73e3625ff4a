using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;

namespace Tidewake.Tests.Game.Core;

/// <summary>A child process that starts the game again on a data folder, as a player does the next day, and takes up the
/// stored game by keys: it prints what it met, one line at a time, for the new-game play to judge.</summary>
/// <remarks>Lines: "continued", then "state …" for each line of <see cref="PlayedState"/>, "resaved-same …" and
/// "record-is-mirror …"; or "refused …" with the message shown, then "title-usable …"; "fault …" for each fault; and
/// "stuck …" when the road ended elsewhere.</remarks>
internal static class ContinuePlay
{
    public const string Command = "continue-play";

    /// <summary>Set to "1" in the child's environment when the game was played on the midday clock.</summary>
    const string MiddayVariable = "TIDEWAKE_CONTINUE_AT_MIDDAY";

    const int StepLimit = 1200;
    const int Interactive = 1;

    public static int Run(string folder, string shotPrefix)
    {
        string? shots = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
        // Without screenshots to keep, the game's drawing runs but nothing goes to GL.
        // A game played on the midday clock is taken up on it too, so the time between the save and the start again is the
        // seconds the play took, whatever the hour the test runs at.
        TimeProvider? serverClock = Environment.GetEnvironmentVariable(MiddayVariable) == "1" ? new NewGamePlay.MiddayClock() : null;
        using var driver = GameDriver.StartGame(new DriverOptions { DataFolder = folder, FailOnFaults = false, SkipDrawing = string.IsNullOrEmpty(shots), ServerClock = serverClock });
        int shot = 0;
        void Shot(string name)
        {
            if (string.IsNullOrEmpty(shots)) return;
            Directory.CreateDirectory(shots);
            driver.Screenshot(Path.Combine(shots, $"{shotPrefix}-{shot++:00}-{name}.png"));
        }
        bool RunUntil(Func<bool> done)
        {
            for (int i = 0; i < StepLimit && !done(); i++)
            {
                if (!driver.Step()) return false;
            }
            return done();
        }
        void Press(Key key, int frames = 5)
        {
            driver.PressKey(key);
            driver.Step(frames);
        }

        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            if (!RunUntil(() => Top() is TitleForm)) return Stuck("no title");
            Say($"title after {clock.Elapsed.TotalSeconds:0.0} s");
            if (!RunUntil(AtTitleMenu)) return Stuck("no title menu");
            Say($"title menu after {clock.Elapsed.TotalSeconds:0.0} s");
            Press(Key.Return);
            if (Top() is not TitleForm { state_: TitleForm.STATE_SAVESLOT }) return Stuck("no save-slot box");
            Shot("save-slot");
            // The box starts on the stored game's summary.
            driver.PressKey(Key.Return);
            if (!RunUntil(() => InGame() || Top() is SubForm { type_: SubForm.TYPE_DIALOG })) return Stuck("neither a game nor a message");
            if (InGame())
            {
                if (!Settle(driver)) return Stuck("the game form kept opening screens");
                Shot("continued");
                Say("continued");
                foreach (string line in PlayedState.Describe()) Say("state " + line);
                Say("record-is-mirror " + RecordIsMirror());
                Say("resaved-same " + SavesAgainTheSame());
                // A quest taken up at or before its defeat screen is watched to that screen, left unanswered: the tries
                // it counts are told.
                if (AppData.apdat_.player_.searchCourse_ != null)
                    RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_LOSE } || AppData.apdat_.player_.searchCourse_ == null);
                if (Top() is SubForm { type_: SubForm.TYPE_LOSE } lose) Say("defeats " + lose.value1_);
                return 0;
            }

            Shot("refused");
            Say("refused " + ((SubForm)Top()!).text_);
            Say("title-usable " + TitleStaysUsable(driver, Press));
            Shot("title-after");
            return 0;
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString().ReplaceLineEndings(" ")).Distinct()) Say("fault " + fault);
        }
    }

    static bool InGame() => FormManager.GetInstance().GetFormIndex(AppData.apdat_.frmGame_) >= 0;

    /// <summary>Closes with the select key what the taken-up game opens by itself (the server's time, the day's news)
    /// until the game form stays on top, or a defeat screen comes up.</summary>
    static bool Settle(GameDriver driver)
    {
        for (int calm = 0, frames = 0; calm < 20; frames++)
        {
            if (frames > StepLimit || !driver.Step()) return false;
            // The defeat screen is left for the caller to tell of, unanswered.
            if (Top() is SubForm { type_: SubForm.TYPE_LOSE }) return true;
            if (Top() is GameForm)
            {
                calm++;
                continue;
            }
            calm = 0;
            if (frames % 10 == 9) driver.PressKey(HallPasses(Top()) ? Key.Escape : Key.Return);
        }
        return true;
    }

    /// <summary>Messages and talks go on by Return; the hall that opens by itself after an arrival, and the list of the
    /// prizes it hands, close by the back key.</summary>
    internal static bool HallPasses(FormBase? top) =>
        top is SubForm { type_: SubForm.TYPE_ROYAL_FAMILY, processStep_: SubForm.ROYAL_FAMILY_SELECT }
            or SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST, processStep_: 1 };

    /// <summary>The message closes; from the box the new-game button asks first, and "no" leaves the stored copies alone;
    /// the back key then reaches the title menu.</summary>
    static bool TitleStaysUsable(GameDriver driver, Action<Key, int> press)
    {
        press(Key.Return, 5);
        if (Top() is not TitleForm { state_: TitleForm.STATE_SAVESLOT } title) return false;
        press(Key.DownArrow, 3);
        press(Key.Return, 5);
        if (Top() is not SubForm { type_: SubForm.TYPE_DIALOG }) return false;
        // The question starts on its "no".
        press(Key.Return, 5);
        if (Top() != title || title.state_ != TitleForm.STATE_SAVESLOT) return false;
        press(Key.X, 5);
        return Top() == title && title.state_ == TitleForm.STATE_MENU && driver.Step(5);
    }

    static bool RecordIsMirror()
    {
        byte[]? record = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_);
        byte[]? mirror = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE_MIRROR);
        return record != null && mirror != null && record.AsSpan().SequenceEqual(mirror);
    }

    /// <summary>The record as taken up, loaded once more and saved: the same bytes.</summary>
    static bool SavesAgainTheSame()
    {
        byte[] record = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_)!;
        AppData.apdat_.LoadGame(AppData.currentSaveSlot_, record);
        AppData.apdat_._saveGame();
        byte[] again = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_)!;
        return record.AsSpan().SequenceEqual(again);
    }

    /// <summary>A start of the game in a new process on <paramref name="folder"/>, taking the stored game up by keys: the
    /// child's lines by their first word, with its output and how long it took in <paramref name="said"/>; null when it
    /// did not end within <paramref name="wait"/>, and it is then ended. With <paramref name="atMidday"/> the child runs on
    /// the midday clock that a seeded new game's play ran on.</summary>
    public static Dictionary<string, List<string>>? StartAgain(string folder, string name, TimeSpan wait, out string said, out int exit, bool atMidday = false)
    {
        var start = new System.Diagnostics.ProcessStartInfo(Tidewake.Tests.Desktop.VirtualScreen.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { "exec", typeof(ContinuePlay).Assembly.Location, Command, folder, name }) start.ArgumentList.Add(arg);
        start.Environment["SDL_VIDEO_DRIVER"] = "offscreen";
        if (atMidday) start.Environment[MiddayVariable] = "1";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        var clock = System.Diagnostics.Stopwatch.StartNew();
        using System.Diagnostics.Process child = System.Diagnostics.Process.Start(start)!;
        Task<string> errors = child.StandardError.ReadToEndAsync();
        Task<string> output = child.StandardOutput.ReadToEndAsync();
        if (!child.WaitForExit(wait))
        {
            child.Kill(true);
            said = $"the {name} start did not end";
            exit = -1;
            return null;
        }
        exit = child.ExitCode;
        said = $"{name} in {clock.Elapsed.TotalSeconds:0.0} s:\n{output.Result}{errors.Result}";
        var lines = new Dictionary<string, List<string>>();
        foreach (string line in output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int space = line.IndexOf(' ', StringComparison.Ordinal);
            string key = space < 0 ? line : line[..space];
            if (!lines.TryGetValue(key, out List<string>? values)) lines[key] = values = [];
            values.Add(space < 0 ? "" : line[(space + 1)..]);
        }
        return lines;
    }

    static int Stuck(string what)
    {
        Say($"stuck {what}: {Describe(Top())}");
        return 0;
    }

    static void Say(string line)
    {
        Console.Out.WriteLine(line);
        Console.Out.Flush();
    }

    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    internal static string Describe(FormBase? top) => top switch
    {
        TitleForm t => $"title state {t.state_} step {t.processStep_}",
        SubForm s => $"menu type {s.type_} step {s.processStep_}",
        _ => top?.ToString() ?? "none",
    };

    static bool AtTitleMenu() => Top() is TitleForm title && title.state_ == TitleForm.STATE_MENU && title.processStep_ == Interactive;
}
