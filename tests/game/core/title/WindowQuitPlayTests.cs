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
/// start takes it up as it was left, with the ship at the island and not back out at sea. Over a screen the game is kept
/// as it stood before the first screen open, which the question names when one is open over another; in a building mode
/// it is saved with every facility placed.</summary>
/// <remarks>Each test runs in a process of its own; the next start runs in a child process.</remarks>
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
        // The game on disk is the one settled: what follows is play since the last save, as after docking.
        (string asked, string[] left, List<string> next) = PlayQuitAndTakeUp("window-quit-port", (driver, desk) =>
        {
            long money = Pl.GetMoney();
            // A payout as the King's Hall pays a goal: its card pays on closing and asks for no save.
            ScreenDesk.Push(SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_MONEY, 4000, 0]));
            Assert.True(desk.RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
            Assert.Equal(money + 4000, Pl.GetMoney());
            WharfArea lot = StartABuildingOnAnEmptyLot(desk);
            PreparedGame.SettleOnGameForm(desk);
            Shot(driver, "building-started");
            string[] started = PlayedState.Describe();

            // The port's "Where to?" list open over the game, and the window's close button answered yes.
            ScreenDesk.Push(new SubForm(SubForm.TYPE_WHARH_DEST_SELECT));
            desk.Step(10);
            Assert.True(Top() is SubForm { type_: SubForm.TYPE_WHARH_DEST_SELECT }, $"{Top()}");
            Assert.Equal(0, lot.isBuild_);
            return started;
        });

        Assert.Equal(1, ModalDialog.LastLit);
        Assert.Equal(left, next);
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
        // Prize Goals stand over the hall: the game is kept from before the hall, the first of the two.
        Assert.Equal(Shown(FormManager.QUIT_KEEPING_UNDER), asked);
    }

    [OwnProcessFact]
    public void AQuitOverAShopReopenedFromWhereToKeepsWhatWasBoughtOnTheFirstVisit()
    {
        (string asked, string[] left, List<string> next) = PlayQuitAndTakeUp("window-quit-shops", (driver, desk) =>
        {
            WharfArea[] shops = ItemShops();
            output.WriteLine($"shops: {string.Join(", ", shops.Select(a => a.GetBlock().name_))}");
            // The first shop by a tap on its lot, which opens its facility menu over the game; a purchase, and back.
            ScreenDesk.Push(SubForm.CreateWharfShopSelect(shops[0]));
            desk.Step(10);
            BuyTheFirstGood(desk);
            desk.Press(Key.X, 5);
            Assert.True(desk.RunUntil(() => Top() is GameForm, Key.X), $"{Top()}");
            PreparedGame.SettleOnGameForm(desk);
            string[] bought = PlayedState.Describe();

            // The second by the Map key, the port's entry and "Where to?", which hands on to the facility menu and that
            // to the shop: the game is kept from before "Where to?", with the first purchase, as the question says.
            OpenWhereToFromTheMapPanel(desk);
            ChooseLot(desk, shops[^1]);
            BuyTheFirstGood(desk);
            Shot(driver, "second-shop");
            AskedToQuitSays(driver, desk, FormManager.QUIT_KEEPING_LED_HERE);
            // Its crew sheet, opened from the goods list, is a screen over a screen: what was bought beneath it is lost too.
            desk.Press(Key.A, 10);
            Assert.True(Top() is SubForm { type_: SubForm.TYPE_FRIEND_PARAM_DETAIL }, $"{Top()}");
            Shot(driver, "crew-sheet-over-the-shop");
            return bought;
        });

        Assert.Equal(Shown(FormManager.QUIT_KEEPING_LED_HERE), asked);
        Assert.Equal(left, next);
    }

    [OwnProcessFact]
    public void AQuitOverTheCelebrationOfARaisedLevelCapSaysThatTheRaiseIsLost()
    {
        (string asked, string[] left, List<string> next) = PlayQuitAndTakeUp("window-quit-level-cap", (driver, desk) =>
        {
            // A shop whose level cap the player may raise, and the money for it, in the game on disk.
            WharfArea lot = ItemShops()[0];
            WharfBlock block = lot.GetBlock();
            block.isUnLock_ = 1;
            Pl.EventFlagOn(Player.FLAG_WHARF_LIMIT);
            Assert.True(Pl.GetMoney() >= block.unLockPrice_, $"the cap costs {block.unLockPrice_}");
            AppData.apdat_._saveGame();
            string[] before = PlayedState.Describe();

            // Its facility menu by a tap on the lot, the raise and its yes: the menu hands on to the celebration.
            var menu = SubForm.CreateWharfShopSelect(lot);
            ScreenDesk.Push(menu);
            desk.Step(10);
            for (int i = 0; i < menu.list1_.Length && menu.list1_[menu.select_] != 1; i++) desk.Press(Key.DownArrow);
            desk.Press(Key.Return, 5);
            Assert.True(Top() is SubForm { type_: SubForm.TYPE_DIALOG }, $"{Top()}");
            desk.Press(Key.Return, 5);
            Assert.True(Top() is SubForm { type_: SubForm.TYPE_WHARF_BLOCK_LV_LIMIT }, $"{Top()}");
            Assert.Equal(0, block.isUnLock_);
            Shot(driver, "level-cap-raised");
            return before;
        });

        // The game is kept from before the facility menu, which led to the celebration, and the question says so.
        Assert.Equal(Shown(FormManager.QUIT_KEEPING_LED_HERE), asked);
        Assert.Equal(left, next);
    }

    [OwnProcessFact]
    public void AQuitInBuildModeKeepsTheFacilityPlacedThere()
    {
        (string asked, string[] left, List<string> next) = PlayQuitAndTakeUp("window-quit-build", (driver, desk) =>
        {
            ShipInChip cell = PlaceAFacilityFromTheBuildMenu(desk);
            Shot(driver, "placed");
            string[] placed = PlayedState.Describe();
            Assert.Contains(placed, line => line.StartsWith("facilities ", StringComparison.Ordinal) && line.Contains($".{cell.GetAY()}:{cell.GetModelID()}", StringComparison.Ordinal));
            return placed;
        });

        Assert.Equal(left, next);
        Assert.Equal(Shown(FormManager.QUIT_SAVING), asked);
    }

    /// <summary>The prepared game, settled and saved, played on by <paramref name="play"/>, which answers the state the
    /// player leaves; then the window's close button answered yes, and the next start. Answers the question as shown, the
    /// state left and the state taken up.</summary>
    (string Asked, string[] Left, List<string> Next) PlayQuitAndTakeUp(string name, Func<GameDriver, ScreenDesk, string[]> play)
    {
        string[] left = [];
        string asked = "";
        var options = new DriverOptions { DataFolder = folder_, FailOnFaults = false, SkipDrawing = NewGamePlay.ShotFolder == null };
        NewGamePlay.Run(output, options, (driver, desk) =>
        {
            PreparedGame.SettleOnGameForm(desk);
            AppData.apdat_._saveGame();
            left = play(driver, desk);
            asked = QuitByTheWindow(driver);
        }, seed: PreparedSeed);

        Dictionary<string, List<string>>? next = ContinuePlay.StartAgain(folder_, name, TimeSpan.FromSeconds(120), out string said, out int exit, atMidday: true);
        output.WriteLine($"{said}exit {exit}\nasked {asked}");
        Assert.NotNull(next);
        return (asked, left, next["state"]);
    }

    /// <summary>The built shops of the home port that sell goods, in the order "Where to?" lists them.</summary>
    static WharfArea[] ItemShops()
    {
        var list = new SubForm(SubForm.TYPE_WHARH_DEST_SELECT);
        list.Init();
        WharfArea[] shops = [.. list.ary1_.Cast<WharfArea>().Where(a => a.isBuild_ != 0 && a.GetBlock() is { type_: WharfBlock.TYPE_SHOP } b
            && b.shopType_ >= WharfBlock.SHOP_TYPE_ITEM && b.shopType_ <= WharfBlock.SHOP_TYPE_DECO)];
        list.Finish();
        Assert.NotEmpty(shops);
        return shops;
    }

    /// <summary>From the facility menu, the shop, its buy list and one of its first good, as the player does by keys; the
    /// goods list stays open.</summary>
    static void BuyTheFirstGood(ScreenDesk desk)
    {
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_WHARF_SHOP_SELECT }, $"{Top()}");
        desk.Press(Key.Return, 10);
        var shop = Assert.IsType<SubForm>(Top());
        Assert.Equal(SubForm.TYPE_WHARF_SHOP_ITEM, shop.type_);
        long money = Pl.GetMoney();
        // Buy, the first row, into its quantity box, to its decide button, and decide.
        for (int i = 0; i < 4; i++) desk.Press(Key.Return, 5);
        Assert.True(Pl.GetMoney() < money, $"nothing was bought: step {shop.processStep_}, {shop.text_}");
    }

    /// <summary>The Map key's panel, down to the port's entry, and the select key: "Where to?" opens.</summary>
    static void OpenWhereToFromTheMapPanel(ScreenDesk desk)
    {
        GameForm game = AppData.apdat_.frmGame_;
        desk.Press(Key.A, 10);
        Assert.Equal(GameForm.STATE_MAP_SELECT, game.state_);
        for (int i = 0; i < 6 && game.GetMapChangeList()[game.mapSelectFocus_] != -1; i++) desk.Press(Key.DownArrow, 6);
        desk.Press(Key.Return, 10);
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_WHARH_DEST_SELECT }, $"{Top()}");
    }

    /// <summary>The lot's box in "Where to?", reached by the arrow keys and chosen.</summary>
    static void ChooseLot(ScreenDesk desk, WharfArea lot)
    {
        var list = (SubForm)Top()!;
        int row = Enumerable.Range(0, list.ary1_.Size()).First(i => list.ary1_.ElementAt(i) == lot);
        for (int i = 0; i < 20 && list.select_ / 2 < row / 2; i++) desk.Press(Key.DownArrow);
        for (int i = 0; i < 2 && list.select_ != row; i++) desk.Press(list.select_ < row ? Key.RightArrow : Key.LeftArrow);
        Assert.Equal(row, list.select_);
        desk.Press(Key.Return, 10);
    }

    /// <summary>The build menu as the menu bar opens it, a facility in stock chosen on it, and placed on a free cell of the
    /// upper storey by the select key; the game stays in its build mode.</summary>
    static ShipInChip PlaceAFacilityFromTheBuildMenu(ScreenDesk desk)
    {
        GameForm game = AppData.apdat_.frmGame_;
        game.ShowStoreyToBuildOn();
        var build = new SubForm(SubForm.TYPE_BUILD);
        ScreenDesk.Push(build);
        Assert.True(desk.RunUntil(() => Top() == build && ScreenDesk.TakesKeys(build), Key.Return), $"{Top()}");
        desk.Step(5);
        int[][] rows = build.buildList_[build.buildCategory_];
        int index = Array.FindIndex(rows, r => r[0] > 0 && AppData.apdat_.shipInChipModel_[r[1]] is { type_: not ShipInChipModel.TYPE_FLOOR } m && m.buildCost_ <= Pl.GetMoney());
        Assert.True(index >= 0, "no facility in stock on the build menu's first tab");
        for (int i = 0; i < index / 2; i++) desk.Press(Key.DownArrow);
        if (index % 2 == 1) desk.Press(Key.RightArrow);
        Assert.Equal(index, build.select_);
        desk.Press(Key.Return, 5);
        Assert.True(game.state_ == GameForm.STATE_BUILD && Top() == game, $"not placing: state {game.state_}, {Top()}");
        ShipInChipModel model = AppData.apdat_.shipInChipModel_[game.buildNo_];
        var storey = (ShipInMap)Pl.GetCurrentMap();
        ShipInChip cell = storey.mapchips_.SelectMany(r => r).First(c => storey.CheckBuild(model, c.GetAX(), c.GetAY()) && c.CheckBuild(model));
        int[] centre = storey.GetCellCenter(cell.GetAX(), cell.GetAY());
        game.SetCursor(centre[0], centre[1], true);
        desk.Step(3);
        long money = Pl.GetMoney();
        desk.Press(Key.Return, 5);
        Assert.True(Pl.GetMoney() < money && cell.GetModelID() == model.id_, $"{model.name_} was not placed");
        Assert.Equal(GameForm.STATE_BUILD, game.state_);
        return cell;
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
