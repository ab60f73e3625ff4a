using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Input;
using Tidewake.Engine.UI;
using Tidewake.Tests.Game.Core;
using Tidewake.Tools.Screens;
using Xunit;
using Xunit.Abstractions;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The main screen played as a player plays it, by keys, mouse drags, taps and the wheel, on the real game: a
/// new game's first view of the port, then, with a ship, the storeys, the scrolling and the zoom, and the building,
/// road, replacement, destruction and area-destruction modes with what each changes in the world.</summary>
/// <remarks>Runs in a process of its own, as every test that boots the whole game; <c>TIDEWAKE_PLAY_SHOTS=DIR</c> keeps a
/// screenshot of each step.</remarks>
public sealed class GameFormPlayTests(ITestOutputHelper output)
{
    /// <summary>Frames at 20 a second allowed for any one wait.</summary>
    const int StepLimit = 1200;
    /// <summary>The title's step once its menu takes input.</summary>
    const int Interactive = 1;

    GameDriver driver_ = null!;
    int shot_;

    static AppData App => AppData.apdat_;
    static Player Pl => AppData.apdat_.player_;
    static GameForm Game => AppData.apdat_.frmGame_;
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    [OwnProcessFact]
    public void TheMainScreenPlaysByKeysAndTouchWithAShip()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        try
        {
            StartNewGame();
            TheFirstViewShowsTheCaptainWellInsideIt();
            EscapeAsksToQuitAndSaysThatTheGameIsSavedFirst();
            APortBuildingSaysWhereItOpensBeforeTheShip();

            GiveAShip();
            int before = driver.Faults.Count;
            StoreysChangeByTheirKeyAndByTheMapPanel();
            TheCursorFrameStandsRoundTheCursor();
            TheDeckScrollsByDragAndByArrowsAndZoomsByTheWheel();
            ShipInMap storey = GoToTheUpperStorey();
            ShipInChip placed = AFacilityIsPlacedWhereTheCursorIsDraggedAndTapped(storey);
            ShipInChip moved = TheFacilityIsMovedToAnotherCell(storey, placed);
            TheFacilityIsRemoved(storey, moved);
            (ShipInChip first, ShipInChip last) = ARoadIsLaidBetweenTwoTaps(storey);
            ARectangleIsClearedBetweenTwoCorners(storey, first, last);

            Fault[] later = [.. driver.Faults.Skip(before)];
            Assert.DoesNotContain(later, f => f.Kind is FaultKind.Exception or FaultKind.MissingTranslation);
        }
        finally
        {
            foreach (string fault in driver.Faults.Select(f => f.ToString()).Distinct()) output.WriteLine(fault);
        }
    }

    /// <summary>On the sea map a player taps through a talk, or a prize card, and taps once more a moment after it has
    /// closed, where its box stood: that tap was meant for the screen and picks no sea; a tap once the map is in view
    /// opens the sea's card as before.</summary>
    [OwnProcessFact]
    public void ATapJustAfterATalkOrCardClosesOverTheSeaMapOpensNothing()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartWithAShipOnTheSeaMap();
        (float x, float y) = ViewCentre();
        var screens = new (string Name, Func<SubForm> Open)[]
        {
            ("talk", () => SubForm.MakeTalkForm(0, "Sail into an area to survey it.", "")),
            ("prize card", () => SubForm.CretateGetEvent([FixEvent.EVENT_TYPE_GET_MONEY, 10, 1])),
        };
        var opened = new List<string>();
        foreach ((string name, Func<SubForm> open) in screens)
        {
            // Frames between the release that closes the screen and the next press, at 20 a second.
            foreach (int gap in new[] { 2, 4, 8 })
            {
                FormManager.GetInstance().Push(open());
                Frames(60);
                Assert.True(Top() is SubForm, $"{name}: {Top()}");
                TapAsAPlayer(x, y);
                Frames(gap);
                Assert.True(Top() is GameForm, $"{name} still open after its tap: {Top()}");
                TapAsAPlayer(x, y);
                Frames(10);
                if (Top() is SubForm card) opened.Add($"{name}, {gap} frames after: screen {card.type_}");
                Assert.True(RunUntil(() => Top() is GameForm, Key.Escape), $"{Top()}");
                Frames(10);
            }
        }
        Assert.Empty(opened);
        // With the map in view a tap on it still opens the sea's card.
        TapAsAPlayer(x, y);
        Frames(10);
        Assert.True(Top() is SubForm, $"a tap on the sea map opened nothing: {Top()}");
        Assert.True(RunUntil(() => Top() is GameForm, Key.Escape), $"{Top()}");
    }

    /// <summary>The story that gives the first ship runs a chain of talks, camera glides over the sea, a prize card and
    /// the sea map's banner. A player clicks through it at a steady pace, every 1.6 seconds, with one talk in the middle
    /// read for four seconds, and a few times more as the chain ends: no tap opens a sea's card or a port's screen on the
    /// map the chain ends on; a tap after a pause does.</summary>
    [OwnProcessFact]
    public void TappingThroughTheFirstShipsStoryEveryOnePointSixSecondsOpensNothingOnTheMap() => TapThroughTheFirstShipsStory(32, slowTap: 20);

    /// <summary>The same chain clicked through every 2.7 seconds at one spot, as a player who reads each line before
    /// clicking it on.</summary>
    [OwnProcessFact]
    public void TappingThroughTheFirstShipsStoryEveryTwoPointSevenSecondsOpensNothingOnTheMap() => TapThroughTheFirstShipsStory(54, slowTap: 0);

    /// <summary>The same chain clicked through once a second.</summary>
    [OwnProcessFact]
    public void TappingThroughTheFirstShipsStoryEverySecondOpensNothingOnTheMap() => TapThroughTheFirstShipsStory(20, slowTap: 0);

    /// <summary>Talks whose lines take about a second to type, tapped through and then stepped through by Return once a
    /// second: every line has stood whole for a moment when the press that leaves it comes, so a press that lands as a
    /// line finishes typing shows it whole instead of going on; at a slow pace each line still takes one press.</summary>
    [OwnProcessFact]
    public void TappingOrPressingThroughTalksEverySecondShowsEachLineWholeBeforeGoingOn()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartNewGame();
        int Talk(string start) => Array.FindIndex(App.talkList_, t => t?.txt_.StartsWith(start) == true);
        int[] talks = [Talk("Ouch, a defeat!"), Talk("Big news! Old Captain Fenwick"), Talk("First, hands:"), Talk("A ship has rooms below deck."), Talk("Our first survey!")];
        Assert.DoesNotContain(-1, talks);
        (float x, float y) = ViewCentre();
        var seen = new List<string>();
        try
        {
            foreach (bool byKey in new[] { false, true })
                foreach (int talk in talks)
                {
                    string? cut = StepThroughATalk(talk, 20, byKey ? () => driver_.PressKey(Key.Return) : () => TapAsAPlayer(x, y), seen, out _);
                    Assert.True(cut == null, $"{(byKey ? "Return" : "a tap")} every second: {cut}");
                }
            // Read slowly, each line takes one press, the last line's closing the talk.
            foreach (int talk in talks)
            {
                int presses = 0;
                StepThroughATalk(talk, 60, () => { presses++; driver_.PressKey(Key.Return); }, seen, out int pages);
                Assert.True(presses == pages, $"talk {talk} read slowly took {presses} presses for {pages} lines");
            }
        }
        finally
        {
            output.WriteLine(string.Join("\n", seen));
        }
    }

    /// <summary>Opens talk <paramref name="talk"/> over the port and presses every <paramref name="pace"/> frames until
    /// it closes; tells the first line left by a press before it had stood whole for a moment, and the lines it showed
    /// (a line filled in where the talk is told, empty here, is not shown).</summary>
    string? StepThroughATalk(int talk, int pace, Action press, List<string> seen, out int lines)
    {
        SubForm form = SubForm.MakeTalkForm(talk, Talk.TALK_DEFAULT, 0);
        FormManager.GetInstance().Push(form);
        Assert.True(RunUntil(() => Top() == form), Describe(Top()));
        lines = form.textAry_.Length;
        string? cut = null;
        int page = form.textIdx_, wholeAt = -1;
        string shown = "";
        for (int presses = 0, next = HostPlatform.Current.FrameCount + pace; FormManager.GetInstance().GetFormIndex(form) >= 0;)
        {
            Assert.True(presses < 20, $"talk {talk} did not close");
            if (HostPlatform.Current.FrameCount >= next)
            {
                next = HostPlatform.Current.FrameCount + pace;
                press();
                presses++;
            }
            Frames();
            int frame = HostPlatform.Current.FrameCount;
            bool open = FormManager.GetInstance().GetFormIndex(form) >= 0;
            if (!open || form.textIdx_ != page)
            {
                // A press meant for a line still typing comes within the moment after it ends.
                int stood = wholeAt < 0 ? -1 : frame - wholeAt;
                seen.Add($"talk {talk} line {page} left {stood} frames after it stood whole: \"{shown}\"");
                if (stood < LineReadMoment) cut ??= seen[^1];
                page = form.textIdx_;
                wholeAt = -1;
            }
            if (open && form.textLay_.IsEnd() && wholeAt < 0) wholeAt = frame;
            if (open)
            {
                string line = form.textAry_[form.textIdx_];
                shown = form.textLay_.IsEnd() ? line : line[..Math.Min(line.Length, form.textLay_.pos_ / 1000)] + "...";
            }
        }
        Frames(10);
        return cut;
    }

    /// <summary>Frames a line stands whole before a press counts as read past it: a player's press that comes sooner
    /// was aimed while the line was still typing.</summary>
    const int LineReadMoment = 6;

    /// <summary>A new game's opening talks and the card of the first quests found, clicked through every 1.6 seconds with
    /// the card read for four seconds, and clicked on at that pace where the captain stands: the clicks after the card has
    /// gone neither pick the captain nor open a screen on the port; a tap there after a pause acts.</summary>
    [OwnProcessFact]
    public void TappingThroughTheOpeningWithItsLastCardReadSlowlyPicksNothingOnThePort()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartNewGame(toItsOpeningTalk: true);
        var captain = (Human)App.humans_[AppData.HUMAN_CREW].FirstElement();
        (float X, float Y) AtTheCaptain()
        {
            int[] at = captain.GetDrawPos();
            return Pixel(at[0], at[1] - captain.GetHeight()[0] / 2, driver_);
        }
        bool over = false;
        bool End() => over |= Top() is GameForm && App.eventFormStock_.Size() == 0 && Pl.delayEventStock_.Size() == 0;
        string? acted = TapThroughAChain(32, AtTheCaptain, form => form is SubForm { type_: SubForm.TYPE_OPEN_QUEST }, End,
            () => Game.focus_ != null ? "picked the captain" : over && Top() is SubForm sub ? $"opened screen {sub.type_}" : null);
        Assert.True(acted == null, acted);
        Frames(60);
        (float x, float y) = AtTheCaptain();
        TapAsAPlayer(x, y);
        Frames(4);
        Assert.True(Game.focus_ != null || Top() is SubForm, $"a tap where the captain stands after a pause did nothing: {Describe(Top())}");
    }

    /// <summary>A question answered with its button and the one talk that follows it, clicked away at a steady second,
    /// then clicked on at that pace where the captain stands: the clicks after the talk pick nothing on the port.</summary>
    [OwnProcessFact]
    public void AnsweringAQuestionAndClickingAwayItsTalkAtASteadyPacePicksNothingOnThePort()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartNewGame();
        var captain = (Human)App.humans_[AppData.HUMAN_CREW].FirstElement();
        int[] at = captain.GetDrawPos();
        (float x, float y) = Pixel(at[0], at[1] - captain.GetHeight()[0] / 2, driver_);
        FormManager.GetInstance().Push(SubForm.MakeTalkForm(0, "Everyone is knocked out, so we pull back.", ""));
        SubForm question = SubForm.MakeDialog("Retreat and give up this fight?", MyFormBase.LT("はい\tいいえ"));
        FormManager.GetInstance().Push(question);
        Frames(30);
        Assert.True(Top() == question, $"{Describe(Top())}");
        (float X, float Y) Aim()
        {
            if (Top() != question) return (x, y);
            GameView view = GameView.GetInstance();
            TouchComponent yes = Enumerable.Range(0, view.GetComponentLength()).Select(i => view.GetComponent(i))
                .First(c => c.id == GameView.ID_DLGSEL && c.value == GameView.VALUE_SELECT);
            float scale = view.GetScaleRatio() / 100;
            return (view.GetX() + (yes.x + yes.width / 2f) * scale, view.GetY() + (yes.y + yes.height / 2f) * scale);
        }
        bool over = false;
        bool End() => over |= Top() is GameForm;
        string? acted = TapThroughAChain(20, Aim, _ => false, End,
            () => Game.focus_ != null ? "picked the captain" : over && Top() is SubForm sub ? $"opened screen {sub.type_}" : null);
        Assert.True(acted == null, acted);
        Assert.Equal(0, question.result_);
    }

    /// <summary>The build menu opened for the first time, whose greeting talks stand over it, clicked through where its
    /// second row stands once a second, and once every 2.7 seconds as a player who reads each line, and clicked on at that
    /// pace: the clicks after the talks choose no row, tab or mode; a tap there after a pause chooses the row. At the
    /// reader's pace a tap on another row, the pointer moved to it, chooses it at once.</summary>
    [OwnProcessFact]
    public void TappingThroughTheBuildMenusFirstTalksAtASteadyPaceChoosesNothingOnIt()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartNewGame();
        GiveAShip();
        FixEvent greeting = App.eventList_[FixEvent.EV_FIRST_OPEN_BUILD];
        // Where the menu's rows stand, seen once with its greeting already told.
        greeting.exeNum_ = 1;
        SubForm seen = OpenAndWait(new SubForm(SubForm.TYPE_BUILD));
        (float X, float Y) row = AreaOf(seen, GameView.Join(GameView.VALUE_SELECT, 1));
        (float X, float Y) first = AreaOf(seen, GameView.Join(GameView.VALUE_SELECT, 0));
        BackToThePort();

        var failures = new List<string>();
        // The pace, the pause after which a tap on the row is a choice, and whether the taps past the end move to the first row.
        foreach ((int pace, int pause, bool moved) in new[] { (20, 60, false), (54, 100, false), (54, 0, true) })
        {
            greeting.exeNum_ = 0;
            var menu = new SubForm(SubForm.TYPE_BUILD);
            FormManager.GetInstance().Push(menu);
            Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_TALK }), $"the menu's greeting did not start: {Describe(Top())}");
            string? atTheEnd = null;
            string Choice() => $"{Describe(Top())}, row {menu.select_}, tab {menu.buildCategory_}";
            bool End() => Top() == menu && (atTheEnd ??= Choice()) != null;
            string? acted = TapThroughAChain(pace, () => moved && atTheEnd != null ? first : row, _ => false, End,
                () => atTheEnd != null && Choice() != atTheEnd ? Choice() : null);
            string round = $"every {pace} frames{(moved ? ", then on the first row" : "")}";
            if (moved)
            {
                if (acted == null || !acted.Contains("1 after the end", StringComparison.Ordinal)) failures.Add($"{round}: the first tap on another row did not choose it: {acted}");
            }
            else
            {
                if (acted != null) failures.Add($"{round}: {acted}");
                // After a pause the first tap on the row chooses it.
                Frames(pause);
                TapAsAPlayer(row.X, row.Y);
                Frames(4);
                if (Choice() == atTheEnd) failures.Add($"{round}: a tap on the menu's row after a pause chose nothing: {Choice()}");
            }
            BackToThePort();
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The experience screen of a quest whose whole team levels up, gone on through with its Back soft key every
    /// 2.7 seconds at one spot, in the wide window where the soft keys stand beside the view, and that key clicked on at
    /// the pace: the clicks after the last card do not open the Menu, the port's key in that place; a click there after a
    /// pause does.</summary>
    [OwnProcessFact]
    public void ClickingTheLevelUpCardsBackEveryTwoPointSevenSecondsOpensNoMenuUnderIt()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { WindowSize = (1280, 720), FailOnFaults = false });
        driver_ = driver;
        StartNewGame();
        for (int i = 0; i < 2; i++) Pl.AddWharfCrew(new Character(App.charList_[0].CreateChar(1, -1, -1, -1, -1, i), 1));
        var team = new Vector();
        foreach (Human member in App.humans_[AppData.HUMAN_CREW].Cast<Human>().Where(h => h.crew_ is Character).Take(3)) team.AddElement(member);
        var cards = SubForm.CreateTeamGetQuestExp(team, 2000);
        FormManager.GetInstance().Push(cards);
        Assert.True(RunUntil(() => Top() == cards), Describe(Top()));
        Frames(10);
        // The pad shows the key's label as the screen sets it, translated as it is drawn.
        const string back = "戻る";
        Canvas canvas = Canvas.GetInstance();
        Assert.True(back == canvas.GetSoftLabelR() || back == canvas.GetSoftLabelL(), $"the cards' keys read {canvas.GetSoftLabelL()} and {canvas.GetSoftLabelR()}");
        TouchComponent key = GamePad.GetInstance().GetComponentId(back == canvas.GetSoftLabelR() ? GamePad.ID_SOFT2 : GamePad.ID_SOFT1)!;
        float scale = GamePad.GetInstance().GetScaleRatio() / 100;
        (float X, float Y) at = (GamePad.GetInstance().GetX() + (key.x + key.width / 2f) * scale, GamePad.GetInstance().GetY() + (key.y + key.height / 2f) * scale);
        bool MenuOpen() => Top() is SubForm { type_: SubForm.TYPE_MAIN_MENU };
        string? acted = TapThroughAChain(54, () => at, _ => false, () => FormManager.GetInstance().GetFormIndex(cards) < 0 && Top() is GameForm,
            () => MenuOpen() ? "opened the Menu" : null);
        Assert.True(acted == null, acted);
        Frames(60);
        TapAsAPlayer(at.X, at.Y);
        Frames(10);
        Assert.True(MenuOpen(), $"a click on the Menu key after a pause opened nothing: {Describe(Top())}");
    }

    /// <summary>The first survey set out on from its card by a tap on its key, and the talks, the sail and the arrival
    /// that follow it clicked through at that spot every 2.7 seconds, as a player who reads each line: no click between
    /// the talks reaches the sea map under them, where it would move the cursor.</summary>
    [OwnProcessFact]
    public void ClickingThroughTheFirstSurveysTalksEveryTwoPointSevenSecondsLeavesTheMapAlone()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { WindowSize = (1280, 720), FailOnFaults = false });
        driver_ = driver;
        StartWithAShipOnTheSeaMap();
        LandArea area = App.landAreaList_[0];
        SubForm card = OpenAndWait(SubForm.CreateLandSearchArea(Pl.landMap_.GetSearchParent(area)));
        // The card's key that sets out.
        (float X, float Y) setOut = AreaOf(card, 0);
        TapAsAPlayer(setOut.X, setOut.Y);
        Frames(52);
        // A click on the map moves its cursor to where it lands, as the camera following the ship also does.
        bool onTheMap = false;
        (float X, float Y) Aim()
        {
            onTheMap = Top() is GameForm;
            return setOut;
        }
        bool End() => Top() is SubForm { type_: not (SubForm.TYPE_TALK or SubForm.TYPE_SAIL) } && App.eventFormStock_.Size() == 0;
        string? acted = TapThroughAChain(54, Aim, _ => false, End, () => onTheMap && !Game.PressTakenForClosedScreen
            ? $"the sea map took the click, its cursor now at {Pl.GetCursor()[0]},{Pl.GetCursor()[1]}" : null);
        Assert.True(acted == null, acted);
    }

    /// <summary>The voyage's plan, whose talk is followed by the sea map showing its two new survey areas one after the
    /// other, each glided to and revealed by itself, clicked through at the view's middle every 2.7 seconds: the chain
    /// ends on the map with the cursor on the last area's pin, where the clicks the player goes on with open nothing;
    /// a tap after a pause opens the area's card.</summary>
    [OwnProcessFact]
    public void ClickingThroughTheVoyagesPlanAndItsSurveyRevealsEveryTwoPointSevenSecondsOpensNothingOnTheMap()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartWithAShipOnTheSeaMap();
        int plan = Array.FindIndex(App.eventList_, e => e?.moveScript_?.Count(line => line[0] == FixEvent.EVENT_TYPE_SHOW_SURVEY) > 1);
        App.eventList_[plan].exeNum_++;
        Pl.delayEventStock_.InsertElementAt(new DelayEvent(plan), 0);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_TALK }), $"the voyage's plan did not start: {Describe(Top())}");
        (float x, float y) = ViewCentre();
        bool onTheMap = false;
        (float X, float Y) Aim()
        {
            onTheMap = Top() is GameForm;
            return (x, y);
        }
        bool Over() => Top() is GameForm && App.eventFormStock_.Size() == 0 && Pl.delayEventStock_.Size() == 0;
        string? acted = TapThroughAChain(54, Aim, _ => false, Over, () => Top() switch
        {
            SubForm { type_: SubForm.TYPE_LAND_SEARCH_AREA } sub => $"opened screen {sub.type_}",
            GameForm when onTheMap && !Game.PressTakenForClosedScreen => $"the sea map took the click, its cursor now at {Pl.GetCursor()[0]},{Pl.GetCursor()[1]}",
            _ => null,
        });
        Assert.True(acted == null, acted);
        Frames(60);
        TapAsAPlayer(x, y);
        Frames(10);
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_LAND_SEARCH_AREA }, $"a tap on the pin after the chain opened nothing: {Describe(Top())}");
    }

    /// <summary>A new game given a ship, on the sea map opened by the map key and its sea row.</summary>
    void StartWithAShipOnTheSeaMap()
    {
        StartNewGame();
        GiveAShip();
        Frames(2);
        Press(Key.A);
        Frames(6);
        Press(Key.UpArrow);
        Press(Key.Return);
        Frames(20);
        Assert.IsType<LandMap>(Pl.GetCurrentMap());
    }

    void BackToThePort()
    {
        Assert.True(RunUntil(() => Top() is GameForm, Key.Escape), Describe(Top()));
        Frames(60);
    }

    /// <summary>Talks over the screens a chain can end on — a shop, the crew list, the port's lots, the tavern — clicked
    /// away once a second where a row of the screen stands, and clicked on at that pace: the clicks after the talks choose
    /// nothing on the screen; a tap there after a pause does.</summary>
    [OwnProcessFact]
    public void ClickingAwayTalksOverAScreenWithRowsEverySecondChoosesNothingOnIt()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartNewGame();
        GiveAShip();
        // The area tapped: a row or key that a tap chooses or presses.
        int select = GameView.Join(GameView.VALUE_SELECT, 1);
        var screens = new (string Name, Func<SubForm> Open, int Area)[]
        {
            ("item shop", () => SubForm.CreateWharfItem(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_ITEM)), GameView.Join(GameView.VALUE_MODE, 1)),
            ("crew list", SubForm.CreateFriendList, GameView.Join(GameView.VALUE_SELECT, 0)),
            ("port's lots", () => new SubForm(SubForm.TYPE_WHARH_DEST_SELECT), select),
            // Last: its one key opens the hire screen, which a hire alone closes.
            ("tavern", () => SubForm.CreateWharfShopBar(PreparedGame.ShopLot(WharfBlock.SHOP_TYPE_BAR)), GameView.Join(GameView.VALUE_SELECT, 0)),
        };
        var failures = new List<string>();
        foreach ((string name, Func<SubForm> open, int area) in screens)
        {
            SubForm screen = OpenAndWait(open());
            (float X, float Y) row = AreaOf(screen, area);
            for (int i = 0; i < 2; i++) FormManager.GetInstance().Push(SubForm.MakeTalkForm(0, "Mind the rows under this talk.", ""));
            Frames(10);
            string? atTheEnd = null;
            string Choice() => $"{Describe(Top())}, row {screen.select_}, forms {FormManager.GetInstance().GetFormsNum()}";
            bool End() => Top() == screen && (atTheEnd ??= Choice()) != null;
            if (TapThroughAChain(20, () => row, _ => false, End, () => atTheEnd != null && Choice() != atTheEnd ? Choice() : null) is string acted)
            {
                failures.Add($"{name}: {acted}");
            }
            Frames(60);
            TapAsAPlayer(row.X, row.Y);
            Frames(4);
            if (Choice() == atTheEnd) failures.Add($"{name}: a tap on its row after a pause chose nothing ({Choice()})");
            if (name == "tavern") break;
            if (!RunUntil(() => Top() is GameForm, Key.Escape))
            {
                failures.Add($"{name}: its Back did not lead back to the port, {Describe(Top())}");
                break;
            }
            Frames(60);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    SubForm OpenAndWait(SubForm screen)
    {
        FormManager.GetInstance().Push(screen);
        Assert.True(RunUntil(() => Top() == screen), Describe(Top()));
        Frames(30);
        Assert.True(Top() == screen, Describe(Top()));
        return screen;
    }

    /// <summary>The centre, on the window, of the screen's touch area of <paramref name="value"/>.</summary>
    (float X, float Y) AreaOf(SubForm screen, int value)
    {
        GameView view = GameView.GetInstance();
        TouchComponent[] all = [.. Enumerable.Range(0, view.GetComponentLength()).Select(i => view.GetComponent(i))];
        TouchComponent? it = all.FirstOrDefault(c => c.value == value);
        Assert.True(it != null, $"{Describe(screen)} lays out no area {value >> 16}:{value & 0xffff}: "
            + string.Join(", ", all.Select(c => $"{c.id} {c.value >> 16}:{c.value & 0xffff} at {c.x},{c.y}")));
        float scale = view.GetScaleRatio() / 100;
        return (view.GetX() + (it.x + it.width / 2f) * scale, view.GetY() + (it.y + it.height / 2f) * scale);
    }

    /// <summary>Clicks a player keeps giving at the chain's pace after its last screen has gone, before seeing the map.</summary>
    const int ClicksPastTheEnd = 3;

    /// <summary>Frames a player spends reading one screen of a chain before tapping it on.</summary>
    const int SlowRead = 80;

    void TapThroughTheFirstShipsStory(int pace, int slowTap)
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false });
        driver_ = driver;
        StartNewGame();
        // Two hires, as the guidance asks before the first quests; with three aboard the story's last talk gives a room.
        for (int i = 0; i < 2; i++) Pl.AddWharfCrew(new Character(App.charList_[0].CreateChar(1, -1, -1, -1, -1, i), 1));
        int shipStory = Array.FindIndex(App.eventList_, e => e?.moveScript_?.Any(line => line[0] == FixEvent.EVENT_TYPE_SHIP_GET) == true);
        int[] cleared = App.eventList_[shipStory].termScript_.Single(line => line[0] == FixEvent.TERM_COURSE_CLEAR);
        App.courseDataList_[cleared[1]].clearNum_ = 1;
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_TALK }), $"the ship's story did not start: {Top()}");

        (float x, float y) = ViewCentre();
        int taps = 0;
        bool Over() => Top() is GameForm && App.eventFormStock_.Size() == 0 && Pl.delayEventStock_.Size() == 0;
        // The new prize goals' list comes up by itself at the chain's end, where the player's clicks at the chain's pace
        // move nothing; once they have seen it the player closes it by its back key.
        bool End() => Top() is SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST } || Over();
        // The sea map the chain brings up by itself, between talks or at the end, moves its cursor under a click it hears.
        bool onTheMap = false;
        (float X, float Y) Aim()
        {
            onTheMap = Top() is GameForm && Pl.GetCurrentMap() is LandMap;
            return (x, y);
        }
        string? acted = TapThroughAChain(pace, Aim, _ => ++taps == slowTap, End, () => Top() switch
        {
            SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST, processStep_: 1, select_: > 0 } list => $"moved the Prize Goals' highlight to row {list.select_}",
            SubForm { type_: SubForm.TYPE_LAND_SEARCH_AREA or SubForm.TYPE_CITY_INFO } sub => $"opened screen {sub.type_}",
            GameForm when onTheMap && !Game.PressTakenForClosedScreen => $"the sea map took the click, its cursor now at {Pl.GetCursor()[0]},{Pl.GetCursor()[1]}",
            _ => null,
        });
        Assert.True(acted == null, acted);
        // The list closed by its back key, the chain goes on by itself to the voyage's plan, the sea map showing its two
        // survey areas, and the talk on the crew's rooms, all clicked through at the same pace and spot.
        Assert.True(RunUntil(() => Top() is not SubForm { type_: SubForm.TYPE_PRIZE_TERM_LIST }, Key.Escape), $"the list stayed: {Describe(Top())}");
        int build = Array.FindIndex(App.eventList_, e => e?.termScript_?.Any(line => line[0] == FixEvent.TERM_FRIEND_NUM && line[1] > 1) == true);
        acted = TapThroughAChain(pace, Aim, _ => false, () => Over() && App.eventList_[build].exeNum_ > 0, () => Top() switch
        {
            SubForm { type_: SubForm.TYPE_LAND_SEARCH_AREA or SubForm.TYPE_CITY_INFO } sub => $"opened screen {sub.type_}",
            GameForm when onTheMap && !Game.PressTakenForClosedScreen => $"the sea map took the click, its cursor now at {Pl.GetCursor()[0]},{Pl.GetCursor()[1]}",
            _ => null,
        });
        Assert.True(acted == null, acted);
        // The rest read away: the list by its back key, the room's card by the select key.
        for (int i = 0; i < StepLimit && !Over(); i++)
        {
            if (i % 40 == 39 && Top() is SubForm sub) driver_.PressKey(sub.type_ == SubForm.TYPE_PRIZE_TERM_LIST ? Key.Escape : Key.Return);
            Frames();
        }
        // The chain ends with the room given to a crew of three.
        int room = Array.FindIndex(App.eventList_, e => e?.termScript_?.Any(line => line[0] == FixEvent.TERM_FRIEND_NUM && line[1] > 1) == true);
        Assert.True(Pl.currentShip_ != null && App.eventList_[room].exeNum_ > 0, $"the story did not end: {Describe(Top())}");
        // After a pause with the map in view, a tap on it acts.
        Frames(60);
        TapAsAPlayer(x, y);
        Frames(10);
        Assert.True(Top() is SubForm, $"a tap on the map after the story opened nothing: {Describe(Top())}");
    }

    /// <summary>Taps on through the chain of screens on top, one every <paramref name="pace"/> frames at
    /// <paramref name="aim"/>, reading a screen for which <paramref name="readSlowly"/> holds for a while first, and goes
    /// on tapping at that pace a few times once <paramref name="ended"/> holds. Returns the first tap for which
    /// <paramref name="acted"/> names what it did, or null.</summary>
    string? TapThroughAChain(int pace, Func<(float X, float Y)> aim, Func<FormBase?, bool> readSlowly, Func<bool> ended, Func<string?> acted)
    {
        var seen = new List<string>();
        try
        {
            int past = -1;
            for (int taps = 1; ; taps++)
            {
                Assert.True(taps < 200, $"the chain did not end: {Describe(Top())}");
                if ((past >= 0 || ended()) && ++past == ClicksPastTheEnd) return null;
                if (readSlowly(Top())) Frames(SlowRead - pace);
                string before = Describe(Top());
                (float x, float y) = aim();
                TapAsAPlayer(x, y);
                Frames(pace - 2);
                seen.Add($"{before} -> {Describe(Top())}");
                if (acted() is string what) return $"tap {taps}, {(past >= 0 ? $"{past + 1} after the end" : "in the chain")}: {what} ({seen[^1]})";
            }
        }
        finally
        {
            output.WriteLine(string.Join("\n", seen));
        }
    }

    static string Describe(FormBase? form) => form is SubForm sub ? $"screen {sub.type_} step {sub.processStep_}" : form?.GetType().Name ?? "nothing";

    /// <summary>Press and release a frame apart, as a finger or a mouse does.</summary>
    void TapAsAPlayer(float x, float y)
    {
        driver_.MouseMove(x, y);
        driver_.MouseDown(x, y);
        Frames(2);
        driver_.MouseUp(x, y);
    }

    void Shot(string name)
    {
        output.WriteLine($"{name}: {Top()}");
        NewGamePlay.Shot(driver_, "screen", ref shot_, name);
    }

    void Frames(int n = 1) => Assert.True(driver_.Step(n), "the game ended");

    bool RunUntil(Func<bool> done, Key? nudge = null)
    {
        for (int i = 0; i < StepLimit && !done(); i++)
        {
            if (nudge is Key key && i % 40 == 39) driver_.PressKey(key);
            Frames();
        }
        return done();
    }

    void Press(Key key, int frames = 2)
    {
        driver_.PressKey(key);
        Frames(frames);
    }

    /// <summary>Title, new game, the set-up screen's start button, and the screens that open a new game, each closed
    /// with the select key, until the game form is on top.</summary>
    void StartNewGame(bool toItsOpeningTalk = false)
    {
        Assert.True(RunUntil(() => Top() is TitleForm { state_: TitleForm.STATE_MENU, processStep_: Interactive }));
        Press(Key.Return, 5);
        driver_.PressKey(Key.Return);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_START_GAME }));
        Frames(20);
        Press(Key.UpArrow, 3);
        driver_.PressKey(Key.Return);
        // This play is about the main screen: the opening talk, which the new-game play follows, is marked as told
        // before the world's first step.
        Assert.True(RunUntil(() => FormManager.GetInstance().GetFormIndex(Game) >= 0), $"{Top()}");
        if (toItsOpeningTalk)
        {
            Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_TALK }, Key.Return), $"{Top()}");
            return;
        }
        PreparedGame.MarkTold(App.eventList_[FixEvent.EV_FIRST_TALK]);
        Assert.True(RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
        Frames(40);
        Assert.True(RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
        Shot("port");
    }

    void TheFirstViewShowsTheCaptainWellInsideIt()
    {
        var captain = (Human)App.humans_[AppData.HUMAN_CREW].FirstElement();
        int[] at = captain.GetDrawPos();
        int head = at[1] - captain.GetHeight()[0];
        int gw = Game.GetGameWidth(), gh = Game.GetGameHeight();
        // The camera centres the captain as far as the port's view allows: not at its edge, nor cut off above it.
        Assert.InRange(at[0] - Game.camX_, gw / 4, gw * 3 / 4);
        Assert.InRange(head - Game.camY_, gh / 8, gh * 3 / 4);
    }

    /// <summary>Escape on the port asks the quit question, which there saves first: it says so, and a No plays on.</summary>
    void EscapeAsksToQuitAndSaysThatTheGameIsSavedFirst()
    {
        ModalDialog.ScriptedAnswers.Enqueue(ModalDialog.CancelAnswer);
        Press(Key.Escape, 4);
        Assert.Empty(ModalDialog.ScriptedAnswers);
        Assert.Equal("Message: Quit the game?\nYour play is saved before it closes.", ModalDialog.LastShown);
        Frames(4);
        Assert.True(Top() is GameForm, $"{Top()}");
    }

    /// <summary>Before the first ship a building of the port opens only from the menu: the select key on the notice board
    /// says so in a message, which the select key closes.</summary>
    void APortBuildingSaysWhereItOpensBeforeTheShip()
    {
        Wharf wharf = Pl.wharf_;
        WharfChip board = wharf.wharfMap_.parentChips_.Cast<WharfChip>()
            .First(c => c.IsOpenArea() && c.GetArea()?.GetBlock().type_ == WharfBlock.TYPE_SEARCH);
        int[] centre = wharf.wharfMap_.GetCellCenter(board.GetAX(), board.GetAY());
        Game.SetCursor((int)wharf.x_ + centre[0], (int)wharf.y_ + centre[1], true);
        Frames(2);
        Press(Key.Return, 4);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_DIALOG }), $"{Top()}");
        Assert.Equal(MyFormBase.LT(GameForm.PORT_BEFORE_SHIP), ((SubForm)Top()!).text_);
        Shot("board-before-ship");
        Assert.True(RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
        AClickOnTheBoardsPictureIsOneOnItsLot(board.GetArea());
    }

    /// <summary>The board's picture stands tall over the cells behind its lot, and its name plate above it; a click on the
    /// picture's top or on the plate does what the select key does on the lot.</summary>
    void AClickOnTheBoardsPictureIsOneOnItsLot(WharfArea area)
    {
        Wharf wharf = Pl.wharf_;
        WharfChip tall = wharf.wharfMap_.mapchips_.SelectMany(row => row)
            .First(c => c.GetArea() == area && c.GetModel() is WharfChipModel m && MapArt.Rect(App.resWharfChip_, m.seb_)[1] < -WharfMap.STEP_Y);
        int[] box = MapArt.Rect(App.resWharfChip_, tall.GetModel().seb_);
        int mx = (int)wharf.x_ + tall.GetDrawX() + box[0] + box[2] / 2, my = (int)wharf.y_ + tall.GetDrawY() - tall.GetHeight() + box[1] + 6;
        Game.SetCursor(mx, my, true);
        Frames(2);
        Assert.NotEqual(area, (Game.GetCursorChip() as WharfChip)?.GetArea());
        (float x, float y) = Pixel(mx, my, driver_);
        Tap(x, y);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_DIALOG }), $"{Top()}");
        Assert.Equal(MyFormBase.LT(GameForm.PORT_BEFORE_SHIP), ((SubForm)Top()!).text_);
        Shot("board-picture-clicked");
        Assert.True(RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");

        // The board's name plate hangs over the cells above the lot too.
        WharfChip lot = tall.areaParent_;
        int px = (int)wharf.x_ + lot.GetDrawX() + 30, py = (int)wharf.y_ + lot.GetDrawY() - lot.GetHeight() - 44;
        Game.SetCursor(px, py, true);
        Frames(2);
        (x, y) = Pixel(px, py, driver_);
        Shot("board-plate");
        Tap(x, y);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_DIALOG }), $"{Top()}");
        Assert.Equal(MyFormBase.LT(GameForm.PORT_BEFORE_SHIP), ((SubForm)Top()!).text_);
        Shot("board-plate-clicked");
        Assert.True(RunUntil(() => Top() is GameForm, Key.Return), $"{Top()}");
    }

    /// <summary>What the ship-acquisition scene does behind its black screen, through the game's own calls: the flags,
    /// the player's vessel, the port moored beside it, the crew on its deck, and the vessel's docking run to its end.</summary>
    static void GiveAShip()
    {
        Player player = Pl;
        player.EventFlagOn(Player.FLAG_GET_SHIP);
        player.EventFlagOn(10);
        player.EventFlagOn(9);
        WorldVehicle vehicle = WorldVehicle.CreatePlayerShip(0);
        player.ships_ = new Vector();
        player.ships_.AddElement(vehicle);
        player.currentShip_ = vehicle;
        DeckMap deck = vehicle.GetShip().deck_;
        WharfMap port = player.wharf_.wharfMap_;
        int[] c = deck.connectPoint_[0];
        int px = port.portPoint_[0], py = port.portPoint_[1];
        int[] moor = deck.GetCellPos(c[0] - px - 3, c[1] + port.GetHeightNum() / 4 - py);
        player.wharf_.SetPosition(moor[0], moor[1], 0);
        player.UpdataMapInfo();
        Vector crew = App.humans_[AppData.HUMAN_CREW];
        Vector posts = deck.GetEnemyPos();
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            h.ChangeState(0);
            h.ClearScript();
            h.SetMap(deck);
            var post = (int[])posts.ElementAt(i % posts.Size());
            int[] centre = deck.GetCellCenter(post[0], post[1]);
            h.SetPosition(centre[0], centre[1], 2);
            if (i == 0) Game.SetCursor(centre[0], centre[1] - 120, true);
        }
        int d = c[0] - px, e = c[1] - py;
        int[] near = deck.GetCellPos(d - 2, e), beside = deck.GetCellPos(d - 1, e);
        vehicle.AddCommandPlayerWharfMove(near[0], near[1], 250, 0);
        vehicle.AddCommandWait(10);
        vehicle.AddCommandPlayerWharfMove(beside[0], beside[1], 75, 1);
        vehicle.AddCommandPlayerShipOpenSlope(3);
        vehicle.AddCommandState(WorldVehicle.SHIP_STATE_VISIT_CITY);
        for (int i = 0; i < crew.Size(); i++) player.SetMyRoom((Human)crew.ElementAt(i), true);
        vehicle.arriveCityIndex_ = 0;
        for (int pass = 0; pass < 5000 && vehicle.GetFirstScript() != null; pass++)
        {
            vehicle.Update(0);
            player.wharf_.Control(0);
            player.wharf_.Update(0);
        }
        Assert.Null(vehicle.GetFirstScript());
        Assert.Equal(WorldVehicle.SHIP_STATE_VISIT_CITY, vehicle.state_);
        player.UpdataMapInfo();
        Game.ResetOffscreen(true);
        // Money for the work below; facilities are placed from stock, and the road guide has been shown before.
        player.AddMoney(Player.MONEY_TYPE_GUEST, 10000);
        App.eventList_[124].exeNum_ = 1;
    }

    void StoreysChangeByTheirKeyAndByTheMapPanel()
    {
        Frames(2);
        Assert.Equal(Player.STOREY_DECK_MAP, Pl.shipStorey_);
        Assert.IsType<DeckMap>(Pl.GetCurrentMap());
        Shot("deck");

        Press(Key.Keypad1);
        Assert.Equal(Player.STOREY_IN_UP_MAP, Pl.shipStorey_);
        Assert.IsType<ShipInMap>(Pl.GetCurrentMap());
        Assert.InRange(Game.mapChangeEffectFrame_, 0, 3);
        Press(Key.Keypad2);
        Assert.Equal(Player.STOREY_DECK_MAP, Pl.shipStorey_);

        // The left soft key shows the map once the player has a ship; the panel slides in, then the arrows choose.
        Press(Key.A);
        Assert.Equal(GameForm.STATE_MAP_SELECT, Game.state_);
        Frames(6);
        Assert.Equal(GameForm.MAP_SELECT_W, Game.mapSelectPosX_);
        Press(Key.UpArrow);
        Assert.Equal(Player.STOREY_LAND_MAP, Pl.shipStorey_);
        Assert.IsType<LandMap>(Pl.GetCurrentMap());
        Shot("map-select");
        Press(Key.DownArrow);
        Assert.Equal(Player.STOREY_DECK_MAP, Pl.shipStorey_);
        Press(Key.Return);
        Assert.Equal(GameForm.STATE_MAIN, Game.state_);
        Assert.Equal(Player.STOREY_DECK_MAP, Pl.shipStorey_);
        AClickOnTheIslandsPictureOpensWhereTo();
    }

    /// <summary>With the ship in port the panel's island picture stands for the port: one click on it opens Where to?.</summary>
    void AClickOnTheIslandsPictureOpensWhereTo()
    {
        Press(Key.A);
        Frames(6);
        int island = Array.IndexOf(Game.GetMapChangeList(), -1);
        Assert.True(island >= 0, "the panel offers no island picture");
        GameView view = GameView.GetInstance();
        TouchComponent area = view.GetComponent(GameView.ID_DLGSEL, GameView.VALUE_SHIP_STOREY | island)!;
        float ratio = driver_.ScreenSize.Width / (float)view.GetGameWidth();
        Tap((area.x + area.width / 2f) * ratio, (area.y + area.height / 2f) * ratio);
        Frames(4);
        Shot("island-picture-clicked");
        Assert.True(Top() is SubForm { type_: SubForm.TYPE_WHARH_DEST_SELECT }, $"{Top()} in state {Game.state_}");
        Assert.True(RunUntil(() => Top() is GameForm, Key.Escape), $"{Top()}");
        Assert.Equal(GameForm.STATE_MAIN, Game.state_);
    }

    /// <summary>The brass of the cursor frame, as the art draws it.</summary>
    static readonly (int R, int G, int B)[] FrameBrass = [(0x6b, 0x47, 0x16), (0xb2, 0x7a, 0x1e), (0xe8, 0xb6, 0x3a), (0xff, 0xf2, 0x94)];

    /// <summary>Frame pixels in a square of the screen around a point.</summary>
    int BrassAround(float x, float y, int half)
    {
        int n = 0;
        for (int py = (int)y - half; py <= (int)y + half; py++)
        {
            for (int px = (int)x - half; px <= (int)x + half; px++)
            {
                Tidewake.Engine.Graphics.Rgba c = driver_.Pixel(px, py);
                (int r, int g, int b) = ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));
                if (FrameBrass.Any(f => Math.Abs(f.R - r) <= 2 && Math.Abs(f.G - g) <= 2 && Math.Abs(f.B - b) <= 2)) n++;
            }
        }
        return n;
    }

    /// <summary>A tap puts the cursor where the finger is, and the cursor's frame, a floor cell's diamond, stands round that
    /// point: its left and top corners lie half a cell to the left and half a cell above it, not at the point itself.</summary>
    void TheCursorFrameStandsRoundTheCursor()
    {
        (float x, float y) = ViewCentre();
        Tap(x, y);
        Frames(2);
        (float cx, float cy) = CursorPixel();
        float cell = Game.GetScale() / 100f * driver_.ScreenSize.Width / GameView.GetInstance().GetGameWidth();
        int half = (int)MathF.Ceiling(3 * cell);
        Shot("cursor-frame");
        Assert.True(BrassAround(cx - 30 * cell, cy, half) > 0, $"no frame at the left corner {cx - 30 * cell},{cy}");
        Assert.True(BrassAround(cx, cy - 14.5f * cell, half) > 0, $"no frame at the top corner {cx},{cy - 14.5f * cell}");
    }

    /// <summary>The screen pixel of a map point, as the game view shows it now.</summary>
    static (float X, float Y) Pixel(int mx, int my, GameDriver driver)
    {
        float ratio = driver.ScreenSize.Width / (float)GameView.GetInstance().GetGameWidth();
        int scale = Game.GetScale();
        return ((GameForm.VIEW_X + (mx - Game.camX_) * scale / 100f) * ratio, (GameForm.VIEW_Y + (my - Game.camY_) * scale / 100f) * ratio);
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

    /// <summary>A quick tap: the press and the release reach the game in consecutive frames, the select it makes in the next.</summary>
    void Tap(float x, float y)
    {
        driver_.Tap(x, y);
        Frames(4);
    }

    (float X, float Y) ViewCentre()
    {
        float ratio = driver_.ScreenSize.Width / (float)GameView.GetInstance().GetGameWidth();
        return ((GameForm.VIEW_X + GameForm.VIEW_W / 2) * ratio, (GameForm.VIEW_Y + GameForm.VIEW_H / 2) * ratio);
    }

    void TheDeckScrollsByDragAndByArrowsAndZoomsByTheWheel()
    {
        MapBase deck = Pl.GetCurrentMap();
        int camX = Game.camX_, camY = Game.camY_;
        // A drag shows more of the side the finger moves away from; it goes towards the side with room to show.
        bool roomLeft = camX - deck.viewX_ > deck.viewX_ + deck.viewW_ - Game.GetGameWidth() - camX;
        bool roomAbove = camY - deck.viewY_ > deck.viewY_ + deck.viewH_ - Game.GetGameHeight() - camY;
        (float x, float y) = ViewCentre();
        Drag((x, y), (x + (roomLeft ? 90 : -90), y + (roomAbove ? 60 : -60)));
        Frames(10);
        Assert.True(roomLeft ? Game.camX_ < camX : Game.camX_ > camX, $"the camera follows the drag across: {camX} -> {Game.camX_}");
        Assert.True(roomAbove ? Game.camY_ < camY : Game.camY_ > camY, $"the camera follows the drag down: {camY} -> {Game.camY_}");

        int[] cursor = [.. Pl.GetCursor()];
        driver_.KeyDown(roomLeft ? Key.LeftArrow : Key.RightArrow);
        Frames(8);
        driver_.KeyUp(roomLeft ? Key.LeftArrow : Key.RightArrow);
        Frames();
        Assert.NotEqual(cursor[0], Pl.GetCursor()[0]);
        Assert.True(roomLeft == Pl.GetCursor()[0] < cursor[0], "an arrow moves the cursor its way");

        Assert.Equal(100, Game.GetScale());
        driver_.MouseMove(x, y);
        Wheel(1, () => Game.GetScale() > 100);
        Shot("zoomed-in");
        Wheel(-1, () => Game.GetScale() < 100);
        Shot("zoomed-out");
        // The wheel's second finger is lifted half a second of frames after the last notch.
        Frames(12);
    }

    /// <summary>Turns the wheel a notch a frame until the zoom has done what was asked.</summary>
    void Wheel(float notch, Func<bool> done)
    {
        for (int i = 0; i < 40 && !done(); i++)
        {
            driver_.Wheel(notch);
            Frames();
        }
        Assert.True(done(), $"the wheel zooms: {Game.GetScale()} percent, pinch value {Game.pinchScaleValue_}");
    }

    ShipInMap GoToTheUpperStorey()
    {
        Press(Key.Keypad1);
        var storey = Assert.IsType<ShipInMap>(Pl.GetCurrentMap());
        Assert.Equal(0, storey.level_);
        Frames(2);
        return storey;
    }

    /// <summary>The facility model placed here: a removable one-cell piece, the cheapest such.</summary>
    static int PieceModel() =>
        App.shipInChipModel_.Where(m => m.type_ == ShipInChipModel.TYPE_FACILITY && m.sizeW_ == 1 && m.sizeH_ == 1 && m.buildNone_ == 1)
            .OrderBy(m => m.buildCost_).First().id_;

    /// <summary>A cell on the screen, near its middle, where the model can stand.</summary>
    ShipInChip FreeCellInView(ShipInMap storey, ShipInChipModel model, ShipInChip? not = null)
    {
        (float cx, float cy) = ViewCentre();
        var cells = storey.mapchips_.SelectMany(r => r)
            .Where(c => c != not && storey.CheckBuild(model, c.GetAX(), c.GetAY()) && c.CheckBuild(model))
            .Select(c => (Cell: c, At: CellPixel(storey, c)))
            .Where(t => Math.Abs(t.At.X - cx) < cx * 0.6f && Math.Abs(t.At.Y - cy) < cy * 0.5f)
            .OrderBy(t => Math.Abs(t.At.X - cx) + Math.Abs(t.At.Y - cy))
            .ToList();
        Assert.NotEmpty(cells);
        return cells[cells.Count / 3].Cell;
    }

    (float X, float Y) CellPixel(ShipInMap storey, ShipInChip cell)
    {
        int[] c = storey.GetCellCenter(cell.GetAX(), cell.GetAY());
        return Pixel(c[0], c[1], driver_);
    }

    (float X, float Y) CursorPixel()
    {
        int[] c = Pl.GetCursor();
        return Pixel(c[0], c[1], driver_);
    }

    /// <summary>What the build menu does for its commands: the mode starts on the game screen.</summary>
    void EnterMode(Action enter, int state, int frames = 2)
    {
        enter();
        Assert.Equal(state, Game.state_);
        Frames(frames);
    }

    /// <summary>The right soft key, "Close", closes a building mode, and so does the back key: it leaves the mode and
    /// asks nothing.</summary>
    void CloseMode(Key key = Key.X)
    {
        Press(key, 4);
        Assert.Equal(GameForm.STATE_MAIN, Game.state_);
        Assert.Same(Game, Top());
    }

    /// <summary>Grabs the building cursor, drags it onto a cell, and taps it there: the select of the mode.</summary>
    void DragCursorOntoAndTap(ShipInMap storey, ShipInChip cell)
    {
        Drag(CursorPixel(), CellPixel(storey, cell));
        int[] at = storey.GetCellLocation(Pl.GetCursor()[0], Pl.GetCursor()[1]);
        Assert.Equal((cell.GetAX(), cell.GetAY()), (at[0], at[1]));
        (float x, float y) = CellPixel(storey, cell);
        Tap(x, y);
    }

    ShipInChip AFacilityIsPlacedWhereTheCursorIsDraggedAndTapped(ShipInMap storey)
    {
        int id = PieceModel();
        ShipInChipModel model = App.shipInChipModel_[id];
        model.Add(1);
        long money = Pl.GetMoney();
        EnterMode(() => Game.BuildMode(id), GameForm.STATE_BUILD);
        ShipInChip cell = FreeCellInView(storey, model);

        DragCursorOntoAndTap(storey, cell);

        Shot("built");
        Assert.Equal(id, cell.GetModelID());
        Assert.NotNull(cell.building_);
        Assert.Equal(money - model.buildCost_, Pl.GetMoney());
        Assert.Equal(0, model.GetNum());
        Assert.Equal(GameForm.STATE_BUILD, Game.state_);

        // The frame left on the new facility, once its blink is over and the pointer rests, is the refused one, and the
        // tick there places nothing; on bare floor the frame is not refused.
        model.Add(1);
        Assert.True(RunUntil(() => Game.buildEffectWait_ == 0 && Game.cursorHideWait_ == 0), "the blink or the pointer never rested");
        Frames(2);
        Shot("frame-on-the-new-facility");
        Assert.True(RedFrameAt(storey, cell), "the frame over the placed facility is not the refused one");
        long before = Pl.GetMoney();
        Press(Key.Return, 4);
        Assert.Equal((before, 1), (Pl.GetMoney(), model.GetNum()));
        ShipInChip free = FreeCellInView(storey, model);
        int[] centre = storey.GetCellCenter(free.GetAX(), free.GetAY());
        Game.SetCursor(centre[0], centre[1], true);
        Assert.True(RunUntil(() => Game.cursorHideWait_ == 0), "the pointer never rested");
        Frames(2);
        Assert.False(RedFrameAt(storey, free), "the frame over bare floor is the refused one");
        model.Add(-1);
        CloseMode();
        return cell;
    }

    /// <summary>Whether the cell's left corner on screen shows the red of the refused frame.</summary>
    bool RedFrameAt(ShipInMap storey, ShipInChip cell)
    {
        int[] c = storey.GetCellCenter(cell.GetAX(), cell.GetAY());
        for (int mx = c[0] - 31; mx <= c[0] - 24; mx++)
        {
            for (int my = c[1] - 3; my <= c[1] + 3; my++)
            {
                (float x, float y) = Pixel(mx, my, driver_);
                var p = driver_.Pixel((int)x, (int)y);
                if (p.R > 0.3f && p.R > 2.5f * p.G && p.R > 1.5f * p.B) return true;
            }
        }
        return false;
    }

    ShipInChip TheFacilityIsMovedToAnotherCell(ShipInMap storey, ShipInChip from)
    {
        int id = from.GetModelID();
        long money = Pl.GetMoney();
        EnterMode(() => Game.ReplaceMode(0), GameForm.STATE_REPLACE);

        DragCursorOntoAndTap(storey, from);
        Assert.Equal((from.GetAX(), from.GetAY(), storey.level_, id), (Game.replaceX_, Game.replaceY_, Game.replaceLevel_, Game.replaceModel_));

        ShipInChip to = FreeCellInView(storey, App.shipInChipModel_[id], from);
        DragCursorOntoAndTap(storey, to);

        Shot("moved");
        Assert.Equal(id, to.GetModelID());
        Assert.Equal(ShipInChipModel.TYPE_FLOOR, from.GetModel().type_);
        Assert.Equal(-1, Game.replaceModel_);
        Assert.Equal(money - 20, Pl.GetMoney());
        CloseMode(Key.Escape);
        return to;
    }

    void TheFacilityIsRemoved(ShipInMap storey, ShipInChip cell)
    {
        ShipInChipModel model = cell.GetModel();
        int stock = model.GetNum();
        // The cell still blinks from the move, and a select on a blinking cell does nothing: the blink ends first.
        EnterMode(() => Game.DestructMode(0), GameForm.STATE_DESTRUCT, 45);

        DragCursorOntoAndTap(storey, cell);

        Shot("removed");
        Assert.Equal(ShipInChipModel.TYPE_FLOOR, cell.GetModel().type_);
        Assert.Null(cell.building_);
        Assert.Equal(stock + 1, model.GetNum());

        // The bare boards left there cannot be removed: the tick on them says so, where it did nothing and said nothing.
        string boards = cell.GetModel().name_;
        Frames(45);
        (float x, float y) = CursorPixel();
        Tap(x, y);
        Assert.True(RunUntil(() => Top() is SubForm { type_: SubForm.TYPE_DIALOG }), $"a tick on the bare boards opened {Top()}");
        Assert.Equal(MyFormBase.LT(GameForm.NOT_REMOVABLE, boards), ((SubForm)Top()!).text_);
        Shot("not-removable");
        Press(Key.Return, 4);
        Assert.True(RunUntil(() => Top() == Game), $"{Top()}");
        Assert.Equal(GameForm.STATE_DESTRUCT, Game.state_);
        CloseMode(Key.Escape);
    }

    (ShipInChip First, ShipInChip Last) ARoadIsLaidBetweenTwoTaps(ShipInMap storey)
    {
        ShipInChipModel road = App.shipInChipModel_.First(m => m.type_ == ShipInChipModel.TYPE_FLOOR && m.buildCost_ > 0);
        long money = Pl.GetMoney();
        EnterMode(() => Game.BuildMode(road.id_), GameForm.STATE_BUILD_ROAD);
        // The run starts on the cursor's cell, which the removal above left bare, and goes along its row.
        var first = (ShipInChip)Game.GetCursorChip();
        Assert.Equal(0, first.GetModelID());
        ShipInChip last = storey.mapchips_[first.GetAY()].Where(c => c.GetAX() > first.GetAX() && c.GetAX() <= first.GetAX() + 3)
            .TakeWhile(c => c.GetModelID() == 0).Last();
        int cells = last.GetAX() - first.GetAX() + 1;

        // Touching the cursor's cell sets the start and grabs the cursor; a tap on the run's far end paves it.
        Drag(CursorPixel(), CellPixel(storey, last));
        Assert.Equal((first.GetAX(), first.GetAY()), (Game.buildRoadStartX_, Game.buildRoadStartY_));
        Assert.Equal(cells, Game.GetBuildRoadList().Size());
        Assert.Equal(road.buildCost_ * cells, Game.GetBuildRoadPrice());
        (float x, float y) = CellPixel(storey, last);
        Tap(x, y);

        Shot("road");
        Assert.Equal(-1, Game.buildRoadStartX_);
        for (int ax = first.GetAX(); ax <= last.GetAX(); ax++) Assert.Equal(road.id_, storey.mapchips_[first.GetAY()][ax].GetModelID());
        Assert.Equal(money - (long)road.buildCost_ * cells, Pl.GetMoney());
        CloseMode();
        return (first, last);
    }

    void ARectangleIsClearedBetweenTwoCorners(ShipInMap storey, ShipInChip first, ShipInChip last)
    {
        EnterMode(() => Game.AreaDestruct(0), GameForm.STATE_AREA_DESTRUCT);
        // The cursor still stands on the road's far end: a tap there is the first corner.
        (float x, float y) = CursorPixel();
        Tap(x, y);
        Assert.Equal((last.GetAX(), last.GetAY()), (Game.buildRoadStartX_, Game.buildRoadStartY_));

        DragCursorOntoAndTap(storey, first);

        Shot("cleared");
        Assert.Equal(-1, Game.buildRoadStartX_);
        for (int ax = first.GetAX(); ax <= last.GetAX(); ax++) Assert.Equal(0, storey.mapchips_[first.GetAY()][ax].GetModelID());
        CloseMode(Key.Escape);
    }
}
