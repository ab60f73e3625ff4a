using System.Diagnostics;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Tools.Screens;

namespace Tidewake.Tools.Soak;

/// <summary>One lane of random play: the real game from an early, a middle or a late game (or from its stored game),
/// given random taps, drags, wheel turns, keys and dialog answers from a fixed seed for a number of frames, stepped
/// without waiting. It says each fault, hang, crash and screen that the back key cannot leave, keeps every save made on
/// the way and loads each one at the end, then saves for the next lane to take up.</summary>
/// <remarks>Lines: "fault …", "stuck …", "crash …", "hang …", "quit at frame N", "saves N loaded M", "frames N in S s".</remarks>
internal sealed class RandomPlay
{
    /// <summary>Frames a screen may stay on top under random input before the back key is tried on it.</summary>
    public const int StuckFrames = 1200;
    /// <summary>Frames the back key is given to take a screen off the top.</summary>
    public const int BackFrames = 200;
    /// <summary>Seconds a screen may wait on its request to the server before the lane counts it as stuck: the request's
    /// own time-out, after which the screen says that it failed, and a margin.</summary>
    const int RequestSeconds = 90;
    /// <summary>Seconds an online battle may stand before the lane counts it as stuck: its clock, which runs on real time
    /// and not on frames, ends it in 66 s, and a margin. The back key does not leave a battle.</summary>
    const int BattleSeconds = 120;
    /// <summary>Seconds one frame may take before the lane counts as hung.</summary>
    const int HangSeconds = 30;
    /// <summary>Frames between the saves the lane asks for, through the game's own auto-save screen.</summary>
    const int SaveEvery = 5000;
    /// <summary>Saves kept for the load at the end; later ones replace earlier at random.</summary>
    const int KeptSaves = 24;
    /// <summary>The question that ends the game is let through to random input one time in this many; otherwise it is
    /// answered no, so that a lane plays rather than starts again.</summary>
    const int QuitOneIn = 400;

    static readonly Key[] Keys =
    [
        Key.Return, Key.Return, Key.Escape, Key.Escape, Key.UpArrow, Key.DownArrow, Key.LeftArrow, Key.RightArrow, Key.Space,
        Key.Alpha0, Key.Alpha1, Key.Alpha2, Key.Alpha4, Key.Alpha5, Key.Alpha6, Key.Alpha8, Key.Alpha9, Key.X, Key.Z, Key.Tab,
    ];
    static readonly string[] DialogAnswers = ["0", "0", "1", ModalDialog.CancelAnswer, "Nell"];

    readonly ScreenDesk desk_;
    readonly Random random_;
    readonly List<byte[]> saves_ = [];
    int savesSeen_;
    byte[]? lastStored_;
    int width_, height_;
    (int X, int Y)? drag_;
    FormBase? top_;
    int topFrames_;
    long waitStarted_;
    volatile int frame_;
    long stepStarted_;

    RandomPlay(ScreenDesk desk, int seed)
    {
        desk_ = desk;
        random_ = new Random(seed);
    }

    /// <summary>Runs a lane; 0 when it met nothing wrong.</summary>
    public static int Run(string folder, string stage, int seed, int frames)
    {
        var clock = Stopwatch.StartNew();
        using var driver = SoakGame.Start(folder).Driver;
        var desk = new ScreenDesk(driver);
        string? problem = SoakStages.Reach(desk, stage);
        if (problem != null)
        {
            SoakGame.Say($"stuck reaching the {stage} game: {problem}");
            return 1;
        }
        SoakGame.Say($"{stage} game ready in {clock.Elapsed.TotalSeconds:0.0} s");
        int faultsBefore = driver.Faults.Count;
        var lane = new RandomPlay(desk, seed);
        ModalDialog.Answerer = lane.AnswerADialog;
        bool quit = false;
        bool clean = lane.Play(frames, clock, ref quit);
        // After the game has quit, its saves wait in the folder for the lane that takes it up again.
        if (quit) lane.PutTheSavesAside(folder);
        else clean &= lane.LoadTheSaves(folder) & SaveForTheNext();
        foreach (string fault in driver.Faults.Skip(faultsBefore).Select(f => f.ToString().ReplaceLineEndings(" ")).Distinct())
        {
            SoakGame.Say("fault " + fault);
            clean = false;
        }
        return clean ? 0 : 1;
    }

    bool Play(int frames, Stopwatch clock, ref bool quit)
    {
        (width_, height_) = desk_.Driver.ScreenSize;
        var watchdog = new Thread(Watch) { IsBackground = true, Name = "soak watchdog" };
        watchdog.Start();
        bool clean = true;
        var played = Stopwatch.StartNew();
        for (int frame = 0; frame < frames; frame++)
        {
            frame_ = frame;
            if (frame % SaveEvery == SaveEvery - 1 && ScreenDesk.Top is GameForm) AppData.GetInstance().AutoSave();
            Input();
            bool running;
            string lastTop = SoakGame.Describe(ScreenDesk.Top);
            Interlocked.Exchange(ref stepStarted_, Stopwatch.GetTimestamp());
            try
            {
                running = desk_.Step();
            }
            catch (Exception crash)
            {
                SoakGame.Say($"crash at frame {frame} on {SoakGame.Describe(ScreenDesk.Top)}: {crash.ToString().ReplaceLineEndings(" ")}");
                return false;
            }
            finally
            {
                Interlocked.Exchange(ref stepStarted_, 0);
            }
            if (!running)
            {
                SoakGame.Say($"quit at frame {frame} from {lastTop}, the last dialog \"{ModalDialog.LastShown}\"");
                quit = true;
                frames = frame + 1;
                break;
            }
            if (frame % 50 == 0) KeepNewSave();
            clean &= LeaveAStayingScreen(frame);
        }
        SoakGame.Say($"frames {frames} in {played.Elapsed.TotalSeconds:0.0} s ({frames / Math.Max(0.001, played.Elapsed.TotalSeconds):0} a second); whole lane {clock.Elapsed.TotalSeconds:0.0} s");
        return clean;
    }

    /// <summary>One frame's input: mostly taps and keys, sometimes a drag, a wheel turn or typed text, often nothing.</summary>
    void Input()
    {
        GameDriver driver = desk_.Driver;
        if (AsksToQuit() && random_.Next(QuitOneIn) != 0)
        {
            driver.PressKey(Key.Escape);
            return;
        }
        if (drag_ is (int dx, int dy))
        {
            (int x, int y) = (Math.Clamp(dx + random_.Next(-40, 41), 0, width_ - 1), Math.Clamp(dy + random_.Next(-40, 41), 0, height_ - 1));
            driver.MouseMove(x, y);
            if (random_.Next(4) == 0)
            {
                driver.MouseUp(x, y);
                drag_ = null;
            }
            else
            {
                drag_ = (x, y);
            }
            return;
        }
        int roll = random_.Next(100);
        if (roll < 35) driver.Tap(random_.Next(width_), random_.Next(height_));
        else if (roll < 55) driver.PressKey(Keys[random_.Next(Keys.Length)]);
        else if (roll < 58) StartDrag(driver);
        else if (roll < 60) driver.Wheel(random_.Next(2) == 0 ? -1 : 1);
        else if (roll < 61) driver.Type(random_.Next(2) == 0 ? "Ahoy" : "7");
    }

    /// <summary>Whether the question on top asks to end the game, which random input would answer yes to often.</summary>
    static bool AsksToQuit() =>
        ScreenDesk.Top is SubForm { type_: SubForm.TYPE_DIALOG, text_: string text } && text.StartsWith(MyFormBase.LT("ゲームを終了します"), StringComparison.Ordinal);

    void StartDrag(GameDriver driver)
    {
        int x = random_.Next(width_), y = random_.Next(height_);
        driver.MouseMove(x, y);
        driver.MouseDown(x, y);
        drag_ = (x, y);
    }

    /// <summary>A blocking dialog's answer, at random; the question that ends the game is answered no but one time in
    /// <see cref="QuitOneIn"/>.</summary>
    string AnswerADialog(string shown)
    {
        if (shown.Contains(MyFormBase.LT("ゲームを終了します"), StringComparison.Ordinal) && random_.Next(QuitOneIn) != 0) return ModalDialog.CancelAnswer;
        return DialogAnswers[random_.Next(DialogAnswers.Length)];
    }

    /// <summary>A screen that has stayed on top through <see cref="StuckFrames"/> frames of random input is given the back
    /// key, which must take it off the top within <see cref="BackFrames"/> frames. The game form, below every screen,
    /// and the title, which the back key does not leave, are not tried. Frames in which the screen waits on its request
    /// to the server count for neither, since it takes no keys then, nor do those of an online battle, which its clock ends;
    /// a wait longer than the request's time-out, or a battle longer than its clock, is stuck.</summary>
    bool LeaveAStayingScreen(int frame)
    {
        FormBase? top = ScreenDesk.Top;
        if (!ReferenceEquals(top, top_))
        {
            top_ = top;
            topFrames_ = 0;
            waitStarted_ = 0;
            return true;
        }
        if (StillWaiting(top, frame, out bool clean)) return clean;
        if (++topFrames_ < StuckFrames || top is GameForm or TitleForm or null) return true;
        topFrames_ = 0;
        string described = SoakGame.Describe(top);
        for (int i = 0; i < BackFrames;)
        {
            if (StillWaiting(top, frame, out clean))
            {
                if (!clean) return false;
            }
            else
            {
                if (i % 10 == 0) desk_.Driver.PressKey(Key.Escape);
                i++;
            }
            if (!desk_.Step()) return true;
            if (!ReferenceEquals(ScreenDesk.Top, top)) return true;
        }
        SoakGame.Say($"stuck at frame {frame}: {described} stayed on top through {StuckFrames} frames of random input and {BackFrames} frames of the back key");
        return false;
    }

    /// <summary>Whether the screen on top waits on its request, or is an online battle, which its clock ends; not clean once
    /// it has waited past the request's time-out or the battle's clock.</summary>
    bool StillWaiting(FormBase? top, int frame, out bool clean)
    {
        clean = true;
        (string What, int Seconds)? wait = SoakGame.WaitsOnARequest(top) ? ("waited on its request", RequestSeconds)
            : top is SubForm { type_: SubForm.TYPE_NET_BATTLE } ? ("fought on", BattleSeconds)
            : null;
        if (wait == null)
        {
            waitStarted_ = 0;
            return false;
        }
        if (waitStarted_ == 0) waitStarted_ = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(waitStarted_).TotalSeconds <= wait.Value.Seconds) return true;
        SoakGame.Say($"stuck at frame {frame}: {SoakGame.Describe(top)} {wait.Value.What} over {wait.Value.Seconds} s");
        waitStarted_ = 0;
        clean = false;
        return true;
    }

    /// <summary>Keeps the stored game when it has changed since last looked at.</summary>
    void KeepNewSave()
    {
        byte[]? stored = SoakGame.StoredGame();
        if (stored == null || (lastStored_ != null && stored.AsSpan().SequenceEqual(lastStored_))) return;
        lastStored_ = stored;
        savesSeen_++;
        if (saves_.Count < KeptSaves) saves_.Add(stored);
        else saves_[random_.Next(KeptSaves)] = stored;
    }

    /// <summary>The folder, inside the data folder, of saves that wait to be loaded.</summary>
    const string AsideFolder = "soak-saves";

    void PutTheSavesAside(string folder)
    {
        string aside = Path.Combine(folder, AsideFolder);
        Directory.CreateDirectory(aside);
        foreach (byte[] save in saves_) File.WriteAllBytes(Path.Combine(aside, Guid.NewGuid().ToString("N")), save);
        SoakGame.Say($"saves {savesSeen_} made, {saves_.Count} kept for the next lane to load");
    }

    /// <summary>Loads each kept save into the game, as a continue does, with those an earlier lane put aside.</summary>
    bool LoadTheSaves(string folder)
    {
        bool clean = true;
        int loaded = 0;
        string aside = Path.Combine(folder, AsideFolder);
        if (Directory.Exists(aside))
        {
            saves_.AddRange(Directory.GetFiles(aside).Select(File.ReadAllBytes));
            Directory.Delete(aside, true);
        }
        foreach (byte[] save in saves_)
        {
            try
            {
                AppData.GetInstance().LoadGame(AppData.currentSaveSlot_, save);
                loaded++;
            }
            catch (Exception failure)
            {
                SoakGame.Say("a save made on the way does not load: " + failure.ToString().ReplaceLineEndings(" "));
                clean = false;
            }
        }
        SoakGame.Say($"saves {savesSeen_} made, {loaded} of {saves_.Count} kept loaded");
        return clean;
    }

    /// <summary>Saves the last state again for the next lane, which takes it up from the title.</summary>
    static bool SaveForTheNext()
    {
        if (AppData.GetInstance().player_ == null) return true;
        try
        {
            AppData.GetInstance()._saveGame();
            return true;
        }
        catch (Exception failure)
        {
            SoakGame.Say("the last save failed: " + failure.ToString().ReplaceLineEndings(" "));
            return false;
        }
    }

    /// <summary>Says a frame that has run too long and ends the process, as a hung game would be ended.</summary>
    void Watch()
    {
        while (true)
        {
            Thread.Sleep(1000);
            long started = Interlocked.Read(ref stepStarted_);
            if (started != 0 && Stopwatch.GetElapsedTime(started).TotalSeconds > HangSeconds)
            {
                SoakGame.Say($"hang at frame {frame_}: one frame ran over {HangSeconds} s");
                Environment.Exit(3);
            }
        }
    }
}
