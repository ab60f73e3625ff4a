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
    /// <summary>The crew's name, typed at the new game; the play registers it online as its nickname too, so that the
    /// rankings and the friend screens name the crew that the save slot and the talks name.</summary>
    internal const string Country = "Gullhaven";
    const string Captain = "Wren Marlow";

    readonly GameDriver driver_;
    readonly string folder_;
    readonly string? shots_;
    readonly Stopwatch wall_ = Stopwatch.StartNew();
    readonly JumpClock clock_;
    long frames_;
    long jumped_;
    int shot_;

    static AppData App => AppData.GetInstance();
    static Player Pl => App.player_;
    static FormBase? Top => FormManager.GetInstance()?.GetTopForm();

    /// <summary>The game started on <paramref name="folder"/>, a new temporary one when null, its clock at
    /// <paramref name="start"/> when one is given.</summary>
    internal Play(string? shots, string? folder = null, DateTimeOffset? start = null)
    {
        folder_ = folder ?? Directory.CreateTempSubdirectory("tidewake-play-").FullName;
        shots_ = shots;
        clock_ = new JumpClock(start);
        JSystem.Clock = clock_;
        driver_ = GameDriver.StartGame(new DriverOptions { DataFolder = folder_, Nickname = Country, FailOnFaults = false, SkipDrawing = string.IsNullOrEmpty(shots), ServerClock = clock_ });
    }

    /// <summary>The play taken up on a game that its owner has started and brought to the screen on top; the game, its
    /// driver and its folder stay the owner's.</summary>
    internal Play(GameDriver driver)
    {
        driver_ = driver;
        folder_ = driver.DataFolder;
        clock_ = new JumpClock();
        borrowed_ = true;
    }

    /// <summary>Set when the game is another's, which the play leaves running when it is done.</summary>
    readonly bool borrowed_;

    /// <summary>Plays from the title, or from a game that a chapter's end stored (<see cref="PlayOptions.From"/>, or the
    /// folder handed over by the run before, <see cref="PlayOptions.Resume"/>), chapter after chapter; at each chapter's
    /// end the game is saved, quit and taken up again in a new process. 0 when the play got where it was asked to, 1 at a
    /// dead end.</summary>
    public static int Run(PlayOptions options)
    {
        // Names carry the name entry's hidden end mark, and what the play prints is read in a terminal and by grep.
        TextWriter console = Console.Out, errors = Console.Error;
        Console.SetOut(new ShownWriter(console));
        Console.SetError(new ShownWriter(errors));
        try
        {
            return Played(options);
        }
        finally
        {
            Console.Out.Flush();
            Console.Error.Flush();
            Console.SetOut(console);
            Console.SetError(errors);
        }
    }

    static int Played(PlayOptions options)
    {
        string? resume = options.Resume;
        if (options.From != null)
        {
            resume = Directory.CreateTempSubdirectory("tidewake-play-").FullName;
            CopyFolder(options.From, resume);
        }
        Play play;
        try
        {
            play = resume == null ? new Play(options.Shots, start: options.Start) : Continuing(resume, options.Shots);
        }
        catch (DeadEndException dead)
        {
            Console.Error.WriteLine($"dead end: {dead.Message}");
            return 1;
        }
        using (play)
        {
            int chapter = play.chapter_;
            try
            {
                play.until_ = options.Until;
                play.seed_ = options.Seed;
                play.continueLimit_ = options.MedalContinues;
                if (resume != null) play.TakeUpTheStoredGame();
                play.SayEditedBefore();
                play.DebugStand();
                Chapters[chapter].Step(play);
                play.Milestone($"{Chapters[chapter].Name} done");
                bool last = chapter == Chapters.Length - 1;
                if (last || options.FirstChapter && chapter == FirstChapterEnd)
                {
                    string played = $"played {(last ? "to the end" : "the first chapter")} in {play.wall_.Elapsed.TotalSeconds:0} s of real time";
                    if (options.Until == null)
                    {
                        Console.WriteLine(played);
                        return 0;
                    }
                    // A run asked to stop at a milestone it never met has not done what it was asked.
                    Console.WriteLine($"did not reach {options.Until}: {played}");
                    return 1;
                }
                play.SaveAndQuit(chapter + 1);
            }
            catch (ReachedException)
            {
                Console.WriteLine($"played to {options.Until} in {play.wall_.Elapsed.TotalSeconds:0} s of real time");
                return 0;
            }
            catch (Exception dead) when (dead is DeadEndException or BeatenException)
            {
                Console.Error.WriteLine($"dead end at {play.Clock()}: {dead.Message}");
                Console.Error.WriteLine($"  on top: {Describe(Top)}");
                play.Shot("dead-end");
                foreach (string fault in play.driver_.Faults.Select(f => f.ToString()).Distinct().Take(10)) Console.Error.WriteLine("  fault " + fault);
                return 1;
            }
            if (options.Keep != null) Keep(play.folder_, options.Keep, chapter + 1);
            Console.WriteLine($"{Chapters[chapter].Name} played in {play.wall_.Elapsed.TotalSeconds:0} s of real time; saved and quit");
            play.handedOver_ = true;
            return PlayOnInANewProcess(play.folder_, options with { From = null, Resume = null });
        }
    }

    /// <summary>The seed of a play that no option names.</summary>
    public const int DefaultSeed = 1;
    /// <summary>The seed of the game's generators, from the title on; each chapter's process adds its own number.</summary>
    int seed_ = DefaultSeed;
    /// <summary>The paced clock's reading that the process before stored, for this one to go on from.</summary>
    long? pacedFrom_;
    /// <summary>The play time, in frames, that the process before stored; 0 for a new game.</summary>
    long playedBefore_;

    /// <summary>From the title on, the clock moves with the frames, the game's generators start from the play's seed and
    /// the chapter, and the play time counts on from the process before, so that a run plays the same each time and says
    /// so in the same words, however loaded the machine is.</summary>
    void PaceFromTheTitle()
    {
        // The start-up's frames are not play: how many it runs follows its loading in real time.
        frames_ = playedBefore_;
        clock_.Pace(pacedFrom_);
        Tidewake.Tools.Screens.PreparedGame.Seed(seed_ + chapter_ * 7919);
    }

    /// <summary>The milestone after which the play stops, of any chapter.</summary>
    string? until_;
    /// <summary>The chapter this process plays.</summary>
    int chapter_;
    /// <summary>Set once the data folder belongs to the next chapter's process.</summary>
    bool handedOver_;

    public void Dispose()
    {
        if (borrowed_) return;
        driver_.Dispose();
        if (handedOver_) return;
        try
        {
            Directory.Delete(folder_, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    /// <summary>Prints where the game stands: play time, clock jumps, rank, money, world power and the crew's levels. A run
    /// told to stop at <paramref name="name"/>, or at <paramref name="alsoNamed"/>, the same moment's other name, stops here.</summary>
    void Milestone(string name, string? alsoNamed = null)
    {
        name = Shown(name);
        string levels = App.humans_?[AppData.HUMAN_CREW] is { } crew
            ? string.Join(" ", crew.Cast<Human>().Select(h => h.crew_).Where(c => c != null).Select(c => c.lv_))
            : "-";
        Console.WriteLine(MilestoneLine(Clock(), name, Pl.GetStaminaRank(), Pl.GetMoney(), Supplies(), Pl.GetWorldPow(), levels));
        Console.Out.Flush();
        Shot(name);
        if (name == until_ || alsoNamed != null && Shown(alsoNamed) == until_) throw new ReachedException();
        Fault? unbuilt = driver_.Faults.FirstOrDefault(f => f.Detail.Contains(nameof(NotImplementedException), StringComparison.Ordinal));
        if (unbuilt != null) throw new DeadEndException($"{name}: {unbuilt}");
    }

    /// <summary>A name as it is printed and asked for: without the end mark the game keeps after a name the player typed,
    /// or any other control character, which a terminal does not show.</summary>
    internal static string Shown(string name) => string.Concat(name.Where(c => !char.IsControl(c)));

    /// <summary>Passes what the play prints on without the control marks that names carry; line ends and tabs stay.</summary>
    internal sealed class ShownWriter(TextWriter inner) : TextWriter
    {
        public override System.Text.Encoding Encoding => inner.Encoding;

        static bool Kept(char c) => !char.IsControl(c) || c is '\n' or '\r' or '\t';

        public override void Write(char value)
        {
            if (Kept(value)) inner.Write(value);
        }

        public override void Write(string? value)
        {
            if (value != null) inner.Write(value.All(Kept) ? value : string.Concat(value.Where(Kept)));
        }

        public override void WriteLine(string? value)
        {
            Write(value);
            inner.WriteLine();
        }

        public override void Flush() => inner.Flush();
    }

    /// <summary>A milestone's line, as the week's runs are read back by.</summary>
    internal static string MilestoneLine(string clock, string name, int rank, long money, int supplies, int power, string levels) =>
        $"{clock,-20} {name,-16} rank {rank,2}  money {money,8}  supplies {supplies,4}  power {power,5}  levels {levels}";

    /// <summary>With <c>--shots</c>, a screenshot named after the milestone or the place.</summary>
    void Shot(string name)
    {
        if (string.IsNullOrEmpty(shots_)) return;
        Directory.CreateDirectory(shots_);
        driver_.Screenshot(Path.Combine(shots_, $"{chapter_}-{shot_++:00}-{name.Replace(' ', '-')}.png"));
    }

    /// <summary>Play time as the game counts it, its frames at 20 a second, and apart from it the clock's jumps.</summary>
    string Clock() => ClockLine(frames_, jumped_);

    internal static string ClockLine(long frames, long jumped) => $"{Minutes(frames / FramesPerSecond)} (+{Hours(jumped)} waited)";

    static string Minutes(long seconds) => $"{seconds / 60}:{seconds % 60:00}";

    static string Hours(long seconds) => $"{seconds / 3600}h{seconds / 60 % 60:00}";

    /// <summary>The game's clock moved on by the seconds, as a player waits in real time: the only help the play takes.
    /// The game counts them on its next frames, into its own timers and its calendar; the correction of its clock that
    /// so long a wait brings is waited out.</summary>
    void WaitOnTheClock(int seconds)
    {
        if (seconds <= 0) return;
        clock_.Offset += TimeSpan.FromSeconds(seconds);
        jumped_ += seconds;
        Frames(5);
        Until(() => Top is not SubForm { type_: SubForm.TYPE_GET_SERVER_TIME }, "the game's clock correction after the wait did not end");
    }

    /// <summary>When the stamina is short of <paramref name="cost"/>, the clock jumps over its recovery, which the game
    /// itself counts: a point back each recovery period and the second that closes it.</summary>
    void WaitForStamina(int cost)
    {
        int missing = cost - Pl.GetStamina();
        if (missing <= 0) return;
        if (cost > Pl.GetStaminaMax()) throw new DeadEndException($"{cost} stamina asked, more than the most the rank holds, {Pl.GetStaminaMax()}");
        WaitOnTheClock(missing * (Pl.GetStaminaRecoveryTime() + 1));
        if (Pl.GetStamina() < cost) throw new DeadEndException($"the wait brought the stamina back to {Pl.GetStamina()}, short of {cost}");
    }

    void Frames(int n = 1)
    {
        for (int i = 0; i < n; i++)
        {
            if (!driver_.Step()) throw new DeadEndException("the game ended");
            clock_.Frame();
            frames_++;
        }
    }

    /// <summary>A key pressed once the screen on top takes keys (<see cref="UntilTheScreenTakesKeys"/>).</summary>
    void Press(Key key, int frames = 3)
    {
        UntilTheScreenTakesKeys();
        driver_.PressKey(key);
        Frames(frames);
    }

    /// <summary>Frames waited at most for a menu screen that changes its step by itself to take keys.</summary>
    const int KeySkipLimit = 10;

    /// <summary>Runs until the screen on top takes a key, as a player waits for a screen to come up before pressing: the
    /// game's clock check, which opens over a menu when the game asks the server for the time, takes every key while it
    /// stands; and a menu screen drops the keys of its first updates after another screen, or another step of it, was the
    /// one updated last, so that a key meant for the one before does not act on it. The screen beneath a clock check
    /// that has just closed is such a screen again.</summary>
    void UntilTheScreenTakesKeys()
    {
        for (int i = 0; i < KeySkipLimit; i++)
        {
            AfterTheClockCheck();
            if (TakesKeys(Top)) return;
            Frames();
        }
        AfterTheClockCheck();
    }

    /// <summary>Whether the form's next update takes the keys of its frame (<see cref="ScreenDesk.TakesKeys"/>).</summary>
    internal static bool TakesKeys(FormBase? top) => Tidewake.Tools.Screens.ScreenDesk.TakesKeys(top);

    /// <summary>Runs while the game's clock check stands, so that what is read of the screen on top next is the screen
    /// beneath it: a key's screen may open under a check that came due in the frames after the key.</summary>
    void AfterTheClockCheck() => Until(() => Top is not SubForm { type_: SubForm.TYPE_GET_SERVER_TIME }, "the game's clock check did not end");

    /// <summary>The back key pressed until <paramref name="screen"/> is on top, at most <paramref name="times"/> times. A
    /// clock check that opens as a screen closes stands over the screen beneath it: it is waited out before the play
    /// judges what is on top, as a player waits for it to go, so that no press lands on a screen already reached.</summary>
    internal void BackTo(FormBase screen, int times, int frames)
    {
        for (int i = 0; i < times; i++)
        {
            AfterTheClockCheck();
            if (Top == screen) return;
            Press(Key.Escape, frames);
        }
    }

    /// <summary>Runs until the condition holds, pressing <paramref name="nudge"/> now and then; a dead end named by
    /// <paramref name="what"/> when it does not.</summary>
    internal void Until(Func<bool> done, string what, Key? nudge = null, int limit = StepLimit)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            if (nudge is Key key && i % 20 == 19) Nudge(key);
            Frames();
        }
        if (!done()) throw new DeadEndException(what);
    }

    /// <summary>Presses the key on what is on top; the select key is not pressed on the game form itself, where it would
    /// pick a cell or a figure, and a figure's sheet that such a press opened closes with the back key.</summary>
    void Nudge(Key key)
    {
        if (Top is SubForm { type_: SubForm.TYPE_FRIEND_PARAM_DETAIL or SubForm.TYPE_PRIZE_TERM_LIST }) driver_.PressKey(Key.Escape);
        else if (key != Key.Return || Top is not GameForm) driver_.PressKey(key);
    }

    /// <summary>Whether the question on top is the prison list's, over the list itself.</summary>
    static bool AsksToHandOverThePrisoners()
    {
        FormManager forms = FormManager.GetInstance();
        int n = forms.GetFormsNum();
        return Top is SubForm { type_: SubForm.TYPE_DIALOG } && n >= 2 && forms.GetForm(n - 2) is SubForm { type_: SubForm.TYPE_PRIZON_CREW_LIST };
    }

    static bool InTheHallsCommands() =>
        Top is SubForm { type_: SubForm.TYPE_ROYAL_FAMILY, processStep_: SubForm.ROYAL_FAMILY_SELECT } && Pl.CheckEventFlag(Player.FLAG_FIRST_TALK);

    /// <summary>Answers with the select key what opens over the game form (talks, notices, news) until it stays on top.</summary>
    void Settle(string what)
    {
        GameForm game = App.frmGame_;
        for (int calm = 0, i = 0; calm < 20; i++)
        {
            if (i > StepLimit) throw new DeadEndException($"{what}: the game form kept opening screens");
            calm = Top == game ? calm + 1 : 0;
            // The select key answers talks and notices; lists close on the back key, and so does the king's hall that
            // opens on the arrival at home once its prizes are handed out.
            // The arrival's prison list asks whether to hand every ticked prisoner over with No lit: a player moves to Yes.
            if (Top != game && i % 10 == 9 && AsksToHandOverThePrisoners() && ((SubForm)Top!).select_ != DialogYes) driver_.PressKey(Key.LeftArrow);
            else if (Top != game && i % 10 == 9) driver_.PressKey(InTheHallsCommands() ? Key.X : Top is SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST or SubForm.TYPE_FRIEND_PARAM_DETAIL } || i % 80 == 79 ? Key.Escape : Key.Return);
            Frames();
        }
    }

    /// <summary>Taps the middle of the touch area that the last drawing registered with this kind and value.</summary>
    void Tap(int id, int value, string what, int frames = 4)
    {
        UntilTheScreenTakesKeys();
        GameView view = GameView.GetInstance();
        TouchComponent area = view.GetComponent(id, value) ?? throw new DeadEndException($"{what}: no touch area {id}, {value:x}");
        float ratio = driver_.ScreenSize.Width / (float)view.GetGameWidth();
        driver_.Tap((area.x + area.width / 2f) * ratio, (area.y + area.height / 2f) * ratio);
        Frames(frames);
    }

    static string Describe(FormBase? form) => form switch
    {
        TitleForm t => $"title state {t.state_} step {t.processStep_}",
        SubForm { type_: SubForm.TYPE_DIALOG } d => $"a message: \"{d.text_?.ReplaceLineEndings(" ")}\"",
        SubForm s => $"screen type {s.type_} step {s.processStep_}",
        GameForm g => $"game form state {g.state_}",
        _ => form?.GetType().Name ?? "nothing",
    };
}
