using Tidewake.Desktop.Driving;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Tests.Game.World.Vessels;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Core;

/// <summary>The window's close button on a real game: with the menu bar or the "Game saved." message open the quit
/// question says that it saves, and over the battle teams that it saves the game as it stood before them. Then the game, saved as
/// its ship sets sail and played on at sea until the ship docks at an island, is quit there by the close button: the next
/// start takes it up as it was left, with the ship at the island and not back out at sea.</summary>
/// <remarks>Runs in a process of its own; the next start runs in a child process.</remarks>
public sealed class WindowQuitPlayTests(ITestOutputHelper output) : IDisposable
{
    const int PreparedSeed = 5;
    /// <summary>Frames allowed for the voyage, at 20 a second.</summary>
    const int VoyageLimit = 3000;
    const int EndLimit = 600;

    readonly string folder_ = Directory.CreateTempSubdirectory("tidewake-window-quit-").FullName;
    int shot_;

    static Player Pl => AppData.apdat_.player_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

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
    public void AGameQuitByTheWindowAtSeaIsTakenUpAsItWasLeft()
    {
        string[] saved = [], left = [];
        string asked = "";
        var options = new DriverOptions { DataFolder = folder_, FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null };
        NewGamePlay.Run(output, options, (driver, desk) =>
        {
            PreparedGame.SettleOnGameForm(desk);
            JustSavedTheQuestionSaysThatTheGameIsSaved(driver, desk);
            // Setting sail saves the game.
            City island = IslandVoyage.SetSail(driver, desk, name => Shot(driver, name));
            saved = PlayedState.Describe();
            for (int i = 0; i < VoyageLimit && !Docked(island); i++)
            {
                if (Top() is SubForm { type_: not SubForm.TYPE_SAIL } && i % 10 == 9) driver.PressKey(Key.Return);
                Assert.True(desk.Step(), "the game ended");
            }
            Assert.True(Docked(island), $"the ship did not dock at {island.name_}: {Top()}");
            PreparedGame.SettleOnGameForm(desk);
            Shot(driver, "docked");
            left = PlayedState.Describe();
            WithAScreenOpenTheQuestionSaysWhatIsKept(driver, desk);
            Assert.NotEqual(saved, left);

            asked = QuitByTheWindow(driver);
        }, seed: PreparedSeed);

        Assert.Equal(Shown(FormManager.QUIT_SAVING), asked);
        Dictionary<string, List<string>>? next = ContinuePlay.StartAgain(folder_, "window-quit", TimeSpan.FromSeconds(120), out string said, out int exit, atMidday: true);
        output.WriteLine($"{said}exit {exit}");
        Assert.NotNull(next);
        Assert.Equal(left, next["state"]);
    }

    [OwnProcessFact]
    public void AQuitOverAPortScreenKeepsThePayoutAndTheBuildingStartedBeforeIt()
    {
        string[] left = [];
        string asked = "";
        var options = new DriverOptions { DataFolder = folder_, FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null };
        NewGamePlay.Run(output, options, (driver, desk) =>
        {
            PreparedGame.SettleOnGameForm(desk);
            // The game on disk as it stands: what follows is play since the last save, as after docking.
            AppData.apdat_._saveGame();
            long money = Pl.GetMoney();
            // A payout as the King's Hall pays a goal: its card pays on closing and asks for no save.
            ScreenDesk.Push(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_MONEY, 4000, 0]));
            Assert.True(desk.RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
            Assert.Equal(money + 4000, Pl.GetMoney());
            WharfArea lot = StartABuildingOnAnEmptyLot(desk);
            PreparedGame.SettleOnGameForm(desk);
            Shot(driver, "building-started");
            left = PlayedState.Describe();

            // The port's "Where to?" list open over the game, and the window's close button answered yes.
            ScreenDesk.Push(new SubForm(SubForm.TYPE_WHARH_DEST_SELECT));
            desk.Step(10);
            Assert.True(Top() is SubForm { type_: SubForm.TYPE_WHARH_DEST_SELECT }, $"{Top()}");
            Assert.Equal(0, lot.isBuild_);
            asked = QuitByTheWindow(driver);
            Assert.Equal(1, ModalDialog.LastLit);
        }, seed: PreparedSeed);

        Dictionary<string, List<string>>? next = ContinuePlay.StartAgain(folder_, "window-quit-port", TimeSpan.FromSeconds(120), out string said, out int exit, atMidday: true);
        output.WriteLine($"{said}exit {exit}");
        Assert.NotNull(next);
        Assert.Equal(left, next["state"]);
        Assert.Equal(Shown(FormManager.QUIT_KEEPING), asked);
    }

    [OwnProcessFact]
    public void AQuitOverTheHallThatOpensByItselfKeepsWhatWasDoneOnTheScreensBeforeIt()
    {
        string[] left = [];
        string asked = "";
        var options = new DriverOptions { DataFolder = folder_, FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null };
        NewGamePlay.Run(output, options, (driver, desk) =>
        {
            PreparedGame.SettleOnGameForm(desk);
            // The king has had his first word with this captain on an earlier visit.
            Pl.EventFlagOn(Player.FLAG_FIRST_TALK);
            AppData.apdat_._saveGame();
            // Coming home, the bounty is paid on a screen of the arrival's chain, and the King's Hall waits to open
            // after it, so the game is never at rest between them.
            Pl.AddEvent(SubForm.TYPE_ROYAL_FAMILY);
            ScreenDesk.Push(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_MONEY, 461, 0]));
            long money = Pl.GetMoney();
            Assert.True(desk.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_ROYAL_FAMILY }, Key.Return), $"{Top()}");
            Assert.Equal(money + 461, Pl.GetMoney());
            // The hall hands its prizes and reaches its list; its Prize Goals open over it.
            var hall = (SubForm)Top()!;
            bool AtList() => Top() == hall && hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT;
            for (int i = 0; i < 30 && !AtList(); i++)
            {
                if (ContinuePlay.HallPasses(Top())) desk.Press(Key.Escape, 5);
                else desk.RunUntil(() => AtList() || ContinuePlay.HallPasses(Top()), Key.Return);
            }
            Assert.True(Top() == hall && hall.processStep_ == SubForm.ROYAL_FAMILY_SELECT, $"{Top()}");
            left = PlayedState.Describe();
            desk.Step(5);
            for (int i = 0; i < 4 && hall.focus_ != 1; i++) desk.Press(Key.DownArrow, 5);
            desk.Press(Key.Return, 10);
            Assert.True(Top() is SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST }, $"{Top()}");
            asked = QuitByTheWindow(driver);
            Assert.Equal(1, ModalDialog.LastLit);
        }, seed: PreparedSeed);

        Dictionary<string, List<string>>? next = ContinuePlay.StartAgain(folder_, "window-quit-hall", TimeSpan.FromSeconds(120), out string said, out int exit, atMidday: true);
        output.WriteLine($"{said}exit {exit}\nasked {asked}");
        Assert.NotNull(next);
        // The hall opens again by itself and hands its prizes again; only its talks, picked at random, may differ.
        static IEnumerable<string> Played(IEnumerable<string> state) => state.Where(line => !line.StartsWith("events told ", StringComparison.Ordinal));
        Assert.Equal(Played(left), Played(next["state"]));
        Assert.Equal(Shown(FormManager.QUIT_KEEPING), asked);
    }

    /// <summary>The window's close button answered by the question's first button, the yes; the game ends. Returns the
    /// question as shown.</summary>
    static string QuitByTheWindow(GameDriver driver)
    {
        ModalDialog.ScriptedAnswers.Enqueue("0");
        driver.RequestClose();
        bool running = true;
        for (int i = 0; i < EndLimit && running; i++) running = driver.Step();
        Assert.False(running, $"the game did not end after its quit question: {Top()}");
        return ModalDialog.LastShown ?? "";
    }

    /// <summary>Builds a block that is in stock on an empty lot of the home port, as the player does by keys.</summary>
    static WharfArea StartABuildingOnAnEmptyLot(ScreenDesk desk)
    {
        WharfArea lot = PortScreens.Lot(WharfBlock.TYPE_EMPTY);
        var build = SubForm.CreateBuildWharfBlock(lot);
        ScreenDesk.Push(build);
        desk.Step(10);
        Assert.True(desk.RunUntil(() => Top() == build, Key.Return), $"{Top()}");
        for (int i = 0; i < build.ary1_.Size() && ((WharfBlock)build.ary1_.ElementAt(build.select_)).num_ <= 0; i++) desk.Press(Key.RightArrow, 10);
        long money = Pl.GetMoney();
        // Into the box, down to its decide row, and decide.
        desk.Press(Key.Return, 5);
        desk.Press(Key.Return, 5);
        desk.Press(Key.Return, 5);
        Assert.True(Pl.GetMoney() < money, "the building was not paid for");
        Assert.Equal(0, lot.isBuild_);
        Assert.True(desk.RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
        return lot;
    }

    /// <summary>With the menu bar open, and after the menu's save with its "Game saved." message still open, the question
    /// saves too, and says so; a No leaves the menu or the message as it was.</summary>
    static void JustSavedTheQuestionSaysThatTheGameIsSaved(GameDriver driver, ScreenDesk desk)
    {
        desk.Press(Key.X, 5);
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_MAIN_MENU }, $"{Top()}");
        desk.Step(10);
        AskedToQuitSays(driver, desk, FormManager.QUIT_SAVING);
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_MAIN_MENU }, $"{Top()}");
        desk.Press(Key.A, 10);
        Assert.True(desk.RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_SAVE } save && save.text_ == MyFormBase.LT("ゲームセーブ完了")), $"{Top()}");
        AskedToQuitSays(driver, desk, FormManager.QUIT_SAVING);
        Assert.True(desk.RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
        PreparedGame.SettleOnGameForm(desk);
    }

    /// <summary>The close button's question, answered No.</summary>
    static void AskedToQuitSays(GameDriver driver, ScreenDesk desk, string question)
    {
        ModalDialog.ScriptedAnswers.Enqueue(ModalDialog.CancelAnswer);
        driver.RequestClose();
        desk.Step(4);
        Assert.Empty(ModalDialog.ScriptedAnswers);
        Assert.Equal(Shown(question), ModalDialog.LastShown);
        // Only the question that saves everything opens on its yes.
        Assert.Equal(question == FormManager.QUIT_SAVING ? 0 : 1, ModalDialog.LastLit);
    }

    /// <summary>Over an open screen, here the battle teams, the game is kept as it stood before the screen opened: the
    /// question says so and what is lost, and a No leaves the screen open.</summary>
    static void WithAScreenOpenTheQuestionSaysWhatIsKept(GameDriver driver, ScreenDesk desk)
    {
        ScreenDesk.Push(new SubForm(SubForm.TYPE_EDIT_FORCE));
        desk.Step(10);
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_EDIT_FORCE }, $"{Top()}");
        AskedToQuitSays(driver, desk, FormManager.QUIT_KEEPING);
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_EDIT_FORCE }, $"{Top()}");
        Assert.True(desk.RunUntil(() => Top() is GameForm, Key.X), $"{Top()}");
        PreparedGame.SettleOnGameForm(desk);
    }

    /// <summary>A question as the window's dialog shows it.</summary>
    static string Shown(string text) => "Message: " + MyFormBase.LT(text).Replace("<br>", "\n", StringComparison.Ordinal);

    static bool Docked(City island) =>
        Pl.currentShip_ is { state_: WorldVehicle.SHIP_STATE_VISIT_CITY } ship && ship.arriveCityIndex_ == island.id_ && Top() is GameForm;

    void Shot(GameDriver driver, string name)
    {
        output.WriteLine($"{name}: top {Top()}");
        NewGamePlay.Shot(driver, "window-quit", ref shot_, name);
    }
}
