using System.Diagnostics;
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Engine.Storage;
using Tidewake.Engine.UI;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>A new player's first evening, played by keyboard and mouse on the real game: title, the set-up screen with a
/// country and a captain named, the screens that open a new game, the opening talk, the next day's login bonus, a walk
/// round the port, the menus, a setting changed, a save and the game quit from its menu. The game is then started again
/// in a new process and takes up the stored game as it was saved; a damaged record is restored from its mirror, and
/// with every copy damaged the title says so, stays usable and overwrites nothing.</summary>
/// <remarks>Runs with the boot test in a process of its own; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a screenshot of each
/// step. Each step fails by name on the first body that is still unwritten.</remarks>
public sealed class NewGamePlayTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Frames at 20 a second allowed for any one step of the road.</summary>
    const int StepLimit = 1200;
    /// <summary>The title's step once the intro has ended and the menu takes input.</summary>
    const int Interactive = 1;
    /// <summary>The low half of a touch value holds the entry's index.</summary>
    const int SlotIndexMask = 0xffff;
    const string Country = "Gullhaven";
    const string Captain = "Wren Marlow";

    readonly string folder_ = Directory.CreateTempSubdirectory("tidewake-newgame-").FullName;
    readonly string? shots_ = Environment.GetEnvironmentVariable("TIDEWAKE_PLAY_SHOTS");
    readonly Stopwatch play_ = Stopwatch.StartNew();
    GameDriver driver_ = null!;
    int shot_;

    static AppData App => AppData.apdat_;
    static Player Pl => AppData.apdat_.player_;

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder_, true);
        }
        catch (IOException)
        {
            // A temporary folder left behind does no harm.
        }
    }

    [OwnProcessFact]
    public void ANewGameStartsPlaysSavesAndContinues()
    {
        var clock = Stopwatch.StartNew();
        string[] saved;
        (string Record, string Mirror, string Copy) files;
        // Without screenshots to keep, the game's drawing runs (and lays out the touch areas) but nothing goes to GL.
        using (var driver = GameDriver.StartGame(new DriverOptions { DataFolder = folder_, FailOnFaults = false, SkipDrawing = string.IsNullOrEmpty(shots_) }))
        {
            driver_ = driver;
            try
            {
                GameForm game = StartNamedNewGame();
                HearTheOpeningTalk(game);
                CollectTheLoginBonus(game);
                WalkThePort(game);
                OpenTheMenus(game);
                ChangeASetting(game);
                saved = SaveByTheMenu(game);
                files = SaveFiles();
                QuitByTheMenu(game);
            }
            finally
            {
                foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
            }
        }

        output.WriteLine($"played to the quit in {clock.Elapsed.TotalSeconds:0.0} s");
        // The next start takes the game up where it stopped.
        Dictionary<string, List<string>> next = StartAgain("continue");
        Assert.Equal(saved, next["state"]);
        Assert.Equal(["True"], next["resaved-same"]);

        // A damaged record: the title loads the mirror instead and writes it back as the record.
        Damage(files.Record);
        Dictionary<string, List<string>> restored = StartAgain("restored");
        Assert.Equal(saved, restored["state"]);
        Assert.Equal(["True"], restored["record-is-mirror"]);

        // Every copy damaged: the player is told, the title goes on, and the damaged copies stay as they were.
        foreach (string file in new[] { files.Record, files.Mirror, files.Copy }) Damage(file);
        byte[][] before = [.. new[] { files.Record, files.Mirror, files.Copy }.Select(File.ReadAllBytes)];
        Dictionary<string, List<string>> refused = StartAgain("refused");
        Assert.Equal([MyFormBase.LT("ロードに失敗しました")], refused["refused"]);
        Assert.Equal(["True"], refused["title-usable"]);
        Assert.Equal(before, [.. new[] { files.Record, files.Mirror, files.Copy }.Select(File.ReadAllBytes)]);
    }

    GameForm StartNamedNewGame()
    {
        Assert.True(RunUntil(AtTitleMenu));
        Step("title");
        // By mouse: the start row opens the save-slot box, and its new-game entry the set-up screen.
        TapArea(GameView.GetInstance(), c => c.id == GameView.ID_DLGSEL && (c.value & ~SlotIndexMask) == GameView.VALUE_SELMENU, a => a.Y);
        Frames(5);
        Assert.Equal(TitleForm.STATE_SAVESLOT, Assert.IsType<TitleForm>(Top()).state_);
        Step("save-slot");
        // With no stored game the box holds only the fresh start.
        TapArea(GameView.GetInstance(), c => c.id == GameView.ID_DLGSEL && (c.value & ~SlotIndexMask) == GameView.VALUE_SAVE_SLOT, a => a.Y);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_START_GAME }));
        var setUp = (SubForm)Top()!;
        Frames(20);

        // The country row has the focus; the select key opens the text entry over the default name.
        Press(Key.Return, 3);
        Assert.False(TextEntry.IsFinished);
        Step("country-entry");
        TypeName(Country);
        // A typed name carries the mark that keeps the translation off it.
        Assert.Equal(Country + "\b", setUp.textAry_[0]);
        // Two rows down, the captain's name is typed in the same way.
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Press(Key.Return, 3);
        TypeName(Captain);
        Assert.Equal(Captain + "\b", setUp.textAry_[1]);
        // Past the job row, the start button.
        Press(Key.DownArrow);
        Press(Key.DownArrow);
        Step("setup");

        // The screens that open a new game (server time, the day's notices) each close with the select key.
        driver_.PressKey(Key.Return);
        Assert.True(RunUntil(() => FormManager.GetInstance().GetFormIndex(App.frmGame_) >= 0, Key.Return), Describe(Top()));
        var game = App.frmGame_;
        Assert.Equal(Country + "\b", Pl.saveName_);
        Assert.Equal(Captain + "\b", Pl.humanName_);
        return game;
    }

    /// <summary>Clears the entry, types the name and confirms it with Return.</summary>
    void TypeName(string name)
    {
        for (int i = 0; i < 20; i++) driver_.PressKey(Key.Backspace);
        driver_.Type(name);
        Frames();
        Press(Key.Return, 3);
        Assert.True(TextEntry.IsFinished);
    }

    /// <summary>The opening talk starts by itself on the world's first steps, and its pages turn with the select key. It
    /// ends on the quests found at the home port's notice board, every quest that the talk sends the crew to among them,
    /// and then the board lists them.</summary>
    void HearTheOpeningTalk(GameForm game)
    {
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_TALK }, Key.Return), Describe(Top()));
        Frames(30);
        Step("opening-talk");
        var found = new List<string>();
        Assert.True(RunUntil(() =>
        {
            if (Top() is SubForm { type_: SubForm.TYPE_OPEN_QUEST, ary1_: { } rows } && rows.Size() > 0 && found.Count == 0)
            {
                found.AddRange(rows.Cast<object[]>().Select(row => ((CourseData)row[0]).name_));
            }
            return Top() == game;
        }, Key.Return), Describe(Top()));
        Assert.True(App.eventList_[FixEvent.EV_FIRST_TALK].CheckEvent());
        Assert.Equal(["Palm Path", "Crab Cove"], found);
        WharfArea board = App.wharfAreaList_.First(a => a != null && a.cityIndex_ == 0 && a.GetBlock()?.type_ == WharfBlock.TYPE_SEARCH);
        Assert.Equal(found, board.course_.Select(id => App.courseDataList_[id]).Where(c => c.hide_ != 0).Select(c => c.name_));
        Step("game");
    }

    /// <summary>A new game counts its first login day without a bonus; on the next day the bonus opens by itself and pays
    /// its medals on the select key, once its opening has played.</summary>
    void CollectTheLoginBonus(GameForm game)
    {
        Assert.Equal(1, Pl.loginDays_);
        Pl.loginTime_ -= 24 * 60 * 60;
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_LOGIN_BONUS }), Describe(Top()));
        Assert.Equal(2, Pl.loginDays_);
        int medals = Pl.GetMedalNum();
        Frames(40);
        Step("login-bonus");
        Press(Key.Return, 3);
        Assert.Equal(medals + 4 + SubForm.LOGIN_SUB_ADD, Pl.GetMedalNum());
        // Paying saves the game; the save closes by itself.
        Assert.True(RunUntil(() => Top() == game, Key.Return), Describe(Top()));
    }

    /// <summary>A drag across the view shows another part of the port, and the arrows walk the cursor over it.</summary>
    void WalkThePort(GameForm game)
    {
        Frames(10);
        int camX = game.camX_, camY = game.camY_;
        (int width, int height) = driver_.ScreenSize;
        (float x, float y) = (width / 2f, height / 2f);
        Drag((x, y), (x - 120, y - 90));
        Frames(10);
        Assert.True((game.camX_, game.camY_) != (camX, camY), $"the view stays at {camX},{camY} after a drag");

        int[] cursor = [.. Pl.GetCursor()];
        foreach (Key key in new[] { Key.RightArrow, Key.DownArrow })
        {
            driver_.KeyDown(key);
            Frames(6);
            driver_.KeyUp(key);
            Frames();
        }
        Assert.NotEqual(cursor, Pl.GetCursor());
        Step("port-walk");
        Assert.Same(game, Top());
    }

    /// <summary>The right soft key opens the menu bar; the arrows move along its buttons, each opening its page.</summary>
    void OpenTheMenus(GameForm game)
    {
        SubForm menu = OpenMenuBar();
        int pages = menu.ary1_.Size();
        var seen = new HashSet<int>();
        for (int i = 0; i < pages; i++)
        {
            Press(Key.RightArrow, 12);
            Assert.Same(menu, Top());
            seen.Add(menu.focus_);
            if (menu.menuCurrent_ != null) Step($"menu-page-{menu.focus_}");
        }
        Assert.True(seen.Count > 1, "the arrows do not move along the menu bar");
        Press(Key.Escape, 5);
        Assert.True(RunUntil(() => Top() == game), Describe(Top()));
    }

    /// <summary>On the system page, the settings screen; a step left on the music row turns it down, and back leaves it.</summary>
    void ChangeASetting(GameForm game)
    {
        SubForm menu = OpenMenuBar();
        SubForm page = OpenSystemPage(menu);
        SelectEntry(page, SubForm.SUB_MENU_CONFIG);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_CONFIG }), Describe(Top()));
        var config = (SubForm)Top()!;
        Frames(5);
        int[] system = App.sysSave_.ints!;
        int music = system[AppData.SYSSAVEI_BGM_LEVEL];
        for (int i = 0; i < 8 && config.select_ != SubForm.CONFIG_BGM; i++) Press(Key.DownArrow);
        Assert.Equal(SubForm.CONFIG_BGM, config.select_);
        Press(Key.LeftArrow);
        Assert.NotEqual(music, system[AppData.SYSSAVEI_BGM_LEVEL]);
        Step("settings");
        Press(Key.Escape, 5);
        Assert.True(RunUntil(() => Top() == game || Top() == menu, Key.Escape), Describe(Top()));
        if (Top() == menu) Press(Key.Escape, 5);
        Assert.True(RunUntil(() => Top() == game), Describe(Top()));
    }

    /// <summary>The menu bar's left soft key saves; the save screen closes by itself. What the player would see of the
    /// stored game is kept for the next start.</summary>
    string[] SaveByTheMenu(GameForm game)
    {
        OpenMenuBar();
        Press(Key.A, 10);
        Step("save");
        Assert.True(RunUntil(() => Top() == game, Key.Return), Describe(Top()));
        Assert.True(App.sysSave_.ints![AppData.SYSSAVEI_SAVE1_DATE] >= 0, "the system save names a stored game (-1 is none)");
        return PlayedState.Describe();
    }

    /// <summary>The system page's last entry ends the game after its question is answered yes.</summary>
    void QuitByTheMenu(GameForm game)
    {
        SubForm menu = OpenMenuBar();
        SubForm page = OpenSystemPage(menu);
        SelectEntry(page, SubForm.SUB_MENU_EXIT);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_DIALOG }), Describe(Top()));
        var question = (SubForm)Top()!;
        Frames(5);
        Step("quit-question");
        // The question starts on its "no".
        Press(Key.LeftArrow);
        Assert.Equal(0, question.select_);
        driver_.PressKey(Key.Return);
        bool running = true;
        for (int i = 0; i < StepLimit && running; i++) running = driver_.Step();
        Assert.False(running, "the game did not end after its quit question: " + Describe(Top()));
        Assert.Same(game, App.frmGame_);
    }

    SubForm OpenMenuBar()
    {
        Press(Key.X, 5);
        var menu = Assert.IsType<SubForm>(Top());
        Assert.Equal(SubForm.TYPE_MAIN_MENU, menu.type_);
        Assert.True(RunUntil(() => menu.processStep_ == SubForm.MAIN_MENU_STEP_SELECT), Describe(menu));
        Frames(3);
        return menu;
    }

    SubForm OpenSystemPage(SubForm menu)
    {
        for (int i = 0; i < menu.ary1_.Size() && !(menu.menuCurrent_ is { type_: SubForm.TYPE_MAIN_SUB_MENU, mode_: SubForm.MAIN_SUB_MENU_SYSTEM }); i++)
        {
            Press(Key.LeftArrow, 12);
        }
        SubForm page = menu.menuCurrent_;
        Assert.True(page is { type_: SubForm.TYPE_MAIN_SUB_MENU, mode_: SubForm.MAIN_SUB_MENU_SYSTEM }, "no system page on the menu bar");
        return page;
    }

    /// <summary>Walks the page's cursor down to the sub-menu entry and selects it.</summary>
    void SelectEntry(SubForm page, int entry)
    {
        object[] wanted = SubForm.SUB_MENU[entry];
        int index = Enumerable.Range(0, page.ary1_.Size()).First(i => ReferenceEquals(page.ary1_.ElementAt(i), wanted));
        for (int i = 0; i < page.ary1_.Size() && page.select_ != index; i++) Press(Key.DownArrow);
        Assert.Equal(index, page.select_);
        Step($"system-entry-{entry}");
        Press(Key.Return, 3);
    }

    /// <summary>The files of the stored game: its record, the mirror and the plain preference copy.</summary>
    (string Record, string Mirror, string Copy) SaveFiles()
    {
        string saves = Path.Combine(folder_, Tidewake.Desktop.Plugin.DesktopDevice.SavesFolder);
        string Record(int id) => Path.Combine(saves, PreferenceFiles.FileNameOf(RecordStore.GetFileName(AppData.RS_SYSTEM, id)));
        var files = (Record(AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_), Record(AppData.RSSYS_SAVE_MIRROR),
            Path.Combine(saves, PreferenceFiles.FileNameOf(AppData.SAVE_PREFERENCE)));
        foreach (string file in new[] { files.Item1, files.Item2, files.Item3 }) Assert.True(File.Exists(file), file);
        return files;
    }

    /// <summary>Scrambles a stored copy's first eight bytes: a record's checksum, or the plain copy's section header, which
    /// its reader must refuse. A copy's other bytes are the tables' own values, which a reader cannot tell from good ones.</summary>
    static void Damage(string file)
    {
        byte[] bytes = File.ReadAllBytes(file);
        for (int i = 0; i < 8; i++) bytes[i] ^= 0x5a;
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>Starts the game in a new process on the same data folder and takes the stored game up by keys; the
    /// child's lines by their first word.</summary>
    Dictionary<string, List<string>> StartAgain(string name)
    {
        Dictionary<string, List<string>>? lines = ContinuePlay.StartAgain(folder_, name, TimeSpan.FromSeconds(120), out string said, out int exit);
        output.WriteLine(said);
        Assert.True(lines != null, said);
        Assert.Equal(0, exit);
        Assert.False(lines.ContainsKey("stuck"), $"the {name} start stopped: {said}");
        Assert.DoesNotContain(lines.GetValueOrDefault("fault") ?? [], f => f.Contains(nameof(NotImplementedException), StringComparison.Ordinal));
        return lines;
    }

    void Step(string name)
    {
        output.WriteLine($"{name} at {play_.Elapsed.TotalSeconds:0.0} s: {Describe(Top())}");
        if (!string.IsNullOrEmpty(shots_))
        {
            Directory.CreateDirectory(shots_);
            driver_.Screenshot(Path.Combine(shots_, $"{shot_++:00}-{name}.png"));
        }
        Fault? unbuilt = Unbuilt();
        Assert.True(unbuilt == null, $"{name}: {unbuilt}");
    }

    Fault? Unbuilt() => driver_.Faults.FirstOrDefault(f => f.Detail.Contains(nameof(NotImplementedException), StringComparison.Ordinal));

    void Frames(int n = 1) => Assert.True(driver_.Step(n), $"the game ended: {Unbuilt()?.ToString() ?? "see the faults below"}");

    void Press(Key key, int frames = 3)
    {
        driver_.PressKey(key);
        Frames(frames);
    }

    bool RunUntil(Func<bool> done, Key? nudge = null)
    {
        for (int i = 0; i < StepLimit && !done(); i++)
        {
            if (nudge is Key key && i % 40 == 39) driver_.PressKey(key);
            Frames();
        }
        return done();
    }

    /// <summary>A finger put down, moved in small steps, one frame each, and lifted.</summary>
    void Drag((float X, float Y) from, (float X, float Y) to, int steps = 8)
    {
        driver_.MouseMove(from.X, from.Y);
        driver_.MouseDown(from.X, from.Y);
        Frames();
        for (int i = 1; i <= steps; i++)
        {
            driver_.MouseMove(from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
            Frames();
        }
        driver_.MouseUp(to.X, to.Y);
        Frames();
    }

    /// <summary>Taps the middle of the touch area that the filter picks, the first by the order given, in canvas pixels.</summary>
    void TapArea(SurfaceBase surface, Func<TouchComponent, bool> pick, Func<(int X, int Y, int W, int H), int> order)
    {
        float scale = surface.GetScaleRatio() / 100;
        var areas = new List<(int X, int Y, int W, int H)>();
        for (int i = 0; i < surface.GetComponentLength(); i++)
        {
            TouchComponent c = surface.GetComponent(i);
            if (pick(c)) areas.Add((surface.GetX() + (int)(c.x * scale), surface.GetY() + (int)(c.y * scale), (int)(c.width * scale), (int)(c.height * scale)));
        }
        Assert.NotEmpty(areas);
        var area = areas.MinBy(order);
        driver_.Tap(area.X + area.W / 2f, area.Y + area.H / 2f);
    }

    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    static string Describe(FormBase? top) => ContinuePlay.Describe(top);

    static bool AtTitleMenu() => Top() is TitleForm title && title.state_ == TitleForm.STATE_MENU && title.processStep_ == Interactive;
}
