using Tidewake.Desktop.Driving;

namespace Tidewake.Tools.Screens;

/// <summary>Draws the entries of the screen table, from a given one on, in one start of the game. The game lives in static
/// singletons, so a screen that ends the game ends the run; the caller starts another from the next entry.</summary>
internal sealed class ScreenRun(string folder, IReadOnlyList<ScreenEntry> entries)
{
    /// <summary>The two window sizes of every picture: the default portrait window and a landscape one.</summary>
    public static readonly (int Width, int Height)[] Sizes = [(480, 720), (1280, 720)];

    /// <summary>The index under which a stage that could not be reached is reported.</summary>
    public const int StageIndex = -1;

    /// <summary>Frames for the layout to follow a change of the window's size.</summary>
    const int ResizeFrames = 4;

    GameDriver driver = null!;
    ScreenDesk desk = null!;
    ScreenStage? reached;

    /// <summary>Draws entries from <paramref name="first"/> on until all are drawn or the game ends.</summary>
    /// <param name="skipOpening">Let the new game start without its opening events, when they ended an earlier run.</param>
    /// <returns>The index of the first entry not yet drawn; the count of entries when all are.</returns>
    public int Run(int first, bool skipOpening, Action<ScreenResult> report)
    {
        // The friend calls answer from the friend screens' cast, the start's nickname registration included.
        FriendScreens.AnswerFriendCalls();
        using (driver = GameDriver.StartGame(new DriverOptions { WindowSize = Sizes[0], FailOnFaults = false }))
        {
            desk = new ScreenDesk(driver);
            for (int index = first; index < entries.Count; index++)
            {
                ScreenEntry entry = entries[index];
                if (NotBuilt(index) is ScreenResult unbuilt)
                {
                    report(unbuilt);
                    continue;
                }
                if (!ReachStage(entry.Stage, skipOpening, out ScreenResult? stageFailure))
                {
                    report(stageFailure!);
                    // A new game whose opening failed is tried again without it; any other stage is out of reach.
                    if (!skipOpening && reached < ScreenStage.NewGame) return index;
                    for (int rest = index; rest < entries.Count; rest++)
                    {
                        report(NotBuilt(rest) ?? Result(rest, ScreenStatus.Failed, [], ["its stage cannot be reached: " + stageFailure!.Name]));
                    }
                    return entries.Count;
                }
                report(Draw(index, out bool gameEnded));
                if (gameEnded) return index + 1;
            }
        }
        return entries.Count;
    }

    /// <summary>The result of an entry that names a method still unwritten, or null.</summary>
    ScreenResult? NotBuilt(int index)
    {
        IReadOnlyList<string> unwritten = Stubs.Unwritten(typeof(SubForm), entries[index].Steps);
        return unwritten.Count == 0 ? null : Result(index, ScreenStatus.NotBuiltYet, [], unwritten.Select(m => m + " is not written yet"));
    }

    bool ReachStage(ScreenStage stage, bool skipOpening, out ScreenResult? failed)
    {
        failed = null;
        int mark = driver.Faults.Count;
        var reasons = new List<string>();
        try
        {
            Reach(stage, skipOpening);
            return true;
        }
        catch (Exception failure) when (failure is ScreenSetUpException or NotImplementedException or InvalidOperationException or NullReferenceException)
        {
            reasons.Add(failure.ToString());
        }
        reasons.AddRange(driver.Faults.Skip(mark).Select(f => f.ToString()).Distinct());
        string name = reached == ScreenStage.NewGame ? "preparing the game" : skipOpening ? "starting a new game" : "the opening of a new game";
        failed = new ScreenResult(StageIndex, name, Classify(reasons), [], reasons);
        return false;
    }

    ScreenResult Draw(int index, out bool gameEnded)
    {
        gameEnded = false;
        ScreenEntry entry = entries[index];
        int mark = driver.Faults.Count;
        var pictures = new List<string>();
        var reasons = new List<string>();
        bool developer = Config.DEBUG;
        try
        {
            Rest(entry.Stage);
            mark = driver.Faults.Count;
            if (entry.Developer) Config.DEBUG = true;
            gameEnded = entry.EachSize ? !ShootEachSizeAfresh(entry, pictures) : !BringUp(entry) || !Shoot(entry, pictures);
        }
        catch (Exception failure) when (failure is ScreenSetUpException or NotImplementedException or InvalidOperationException
            or NullReferenceException or IndexOutOfRangeException or ArgumentException)
        {
            reasons.Add(failure.ToString());
        }
        finally
        {
            if (entry.Window) OverlayScreens.Close(desk);
            Config.DEBUG = developer;
            if (entry.Developer) FormManager.GetInstance().printForm_ = null;
        }
        gameEnded |= FormManager.GetInstance().GetFormsNum() == 0;
        reasons.AddRange(driver.Faults.Skip(mark).Select(f => f.ToString()).Distinct());
        if (gameEnded) reasons.Add("the game ended while this screen was up");
        return Result(index, Classify(reasons), pictures, reasons);
    }

    /// <summary>A screen that reached an unwritten body is not built yet; any other fault fails it.</summary>
    static ScreenStatus Classify(List<string> reasons) =>
        reasons.Any(r => r.Contains(nameof(NotImplementedException), StringComparison.Ordinal)) ? ScreenStatus.NotBuiltYet
        : reasons.Count > 0 ? ScreenStatus.Failed
        : ScreenStatus.Drawn;

    ScreenResult Result(int index, ScreenStatus status, IEnumerable<string> pictures, IEnumerable<string> reasons) =>
        new(index, entries[index].Name, status, [.. pictures], [.. reasons]);

    /// <summary>Runs the screen's set-up and its settling frames; false when the game ended meanwhile.</summary>
    bool BringUp(ScreenEntry entry)
    {
        entry.SetUp(desk);
        return desk.Step(entry.Frames);
    }

    /// <summary>Takes the picture at each window size, resizing under the screen; false when the game ended meanwhile.</summary>
    bool Shoot(ScreenEntry entry, List<string> pictures)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (i > 0 && !ResizeTo(Sizes[i])) return false;
            TakePicture(entry, Sizes[i], pictures);
        }
        return ResizeTo(Sizes[0]);
    }

    /// <summary>Brings the screen up afresh at each window size, from the stage's resting state in a window already of that
    /// size, and takes its picture there; false when the game ended meanwhile.</summary>
    bool ShootEachSizeAfresh(ScreenEntry entry, List<string> pictures)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (i > 0)
            {
                if (entry.Window) OverlayScreens.Close(desk);
                Rest(entry.Stage);
                if (!ResizeTo(Sizes[i])) return false;
            }
            if (!BringUp(entry)) return false;
            TakePicture(entry, Sizes[i], pictures);
        }
        if (entry.Window) OverlayScreens.Close(desk);
        Rest(entry.Stage);
        return ResizeTo(Sizes[0]);
    }

    bool ResizeTo((int Width, int Height) size)
    {
        driver.Resize(size.Width, size.Height);
        return desk.Step(ResizeFrames);
    }

    void TakePicture(ScreenEntry entry, (int Width, int Height) size, List<string> pictures)
    {
        string file = PictureName(entry.Name, size);
        if (entry.Window) driver.WindowScreenshot(Path.Combine(folder, file));
        else driver.Screenshot(Path.Combine(folder, file));
        pictures.Add(file);
    }

    /// <summary>The file name of a screen's picture at a window size.</summary>
    public static string PictureName(string name, (int Width, int Height) size) => $"{name}-{size.Width}x{size.Height}.png";

    /// <summary>Moves the game on to a later stage: the title, the new game, then its preparation.</summary>
    void Reach(ScreenStage stage, bool skipOpening)
    {
        if (reached == null)
        {
            if (!desk.RunUntil(AtTitleMenu)) throw new ScreenSetUpException("the game did not reach the title menu");
            reached = ScreenStage.Title;
        }
        if (stage < reached) throw new ScreenSetUpException($"the screen table lists a screen of the {stage} stage after the {reached} stage");
        if (stage >= ScreenStage.NewGame && reached < ScreenStage.NewGame)
        {
            Rest(ScreenStage.Title);
            PreparedGame.StartNewGame(desk, skipOpening);
            reached = ScreenStage.NewGame;
        }
        if (stage >= ScreenStage.Prepared && reached < ScreenStage.Prepared)
        {
            Rest(ScreenStage.NewGame);
            PreparedGame.Prepare(desk);
            reached = ScreenStage.Prepared;
        }
    }

    /// <summary>Closes whatever the last screen left open over the stage's own form, ends a quest or survey it set going,
    /// takes away its notices, and puts that form at rest.</summary>
    void Rest(ScreenStage stage)
    {
        FormBase bottom = stage == ScreenStage.Title ? AppData.GetInstance().frmTitle_ : ScreenDesk.Game;
        // A text-entry panel left open would take the next screen's keys, and the forms under it stand still meanwhile:
        // it is backed out of first, as a player does, so that its form hears that it was cancelled.
        desk.BackOutOfEntryPanel();
        FormManager forms = FormManager.GetInstance();
        for (int i = forms.GetFormsNum() - 1; i >= 0; i--)
        {
            FormBase form = forms.GetForm(i);
            if (form == bottom) break;
            forms.Pop(form);
        }
        if (!desk.Step(2)) throw new ScreenSetUpException("the game ended");
        if (stage == ScreenStage.Title)
        {
            ((TitleForm)bottom).ChangeState(TitleForm.STATE_MENU);
        }
        else
        {
            PreparedGame.EndVoyages();
            ScreenDesk.Game.ChangeState(GameForm.STATE_MAIN);
            if (stage == ScreenStage.Prepared) ScreenDesk.Storey(Player.STOREY_DECK_MAP);
            PreparedGame.SettleOnGameForm(desk);
        }
        if (!desk.Step(2)) throw new ScreenSetUpException("the game ended");
        // A notice that the screen before brought in, or the settle, slides by for seconds: each screen shows only its own.
        AppData.GetInstance().RemoveAllPopup();
    }

    static bool AtTitleMenu() =>
        FormManager.GetInstance().GetTopForm() is TitleForm { state_: TitleForm.STATE_MENU, processStep_: 1 };
}
