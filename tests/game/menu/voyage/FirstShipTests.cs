using Tidewake.Desktop.Driving;
using Tidewake.Engine;
using Tidewake.Engine.Input;
using Tidewake.Tests.Game.Core;
using Tidewake.Tests.Game.World.People;
using Xunit;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The first-ship scene in the real game: behind the fades the player gets the ship with the crew aboard, and
/// the ship comes alongside the home port and lies docked; and the story that gives it survives a save made while its
/// screens still wait to be shown.</summary>
/// <remarks>Each test runs with the boot test in a process of its own.</remarks>
public sealed class FirstShipTests
{
    /// <summary>The two fades before and the two after the ship's approach, 11 frames each.</summary>
    const int FadeFrames = 4 * 11;

    /// <summary>Frames the game form stays on top with no event at work before the opening counts as over.</summary>
    const int QuietFrames = 200;

    static AppData App => AppData.apdat_;

    [OwnProcessFact]
    public void TheSceneGivesTheShipPutsTheCrewAboardAndDocksBesideThePort()
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        GameForm game = ShipLifeTests.StartNewGame(driver);
        global::Player player = App.player_;
        Assert.Null(player.currentShip_);
        int[] portBefore = [(int)player.wharf_.x_, (int)player.wharf_.y_];

        var scene = new SubForm(SubForm.TYPE_SHIP_GET_EVENT);
        FormManager.GetInstance().Push(scene);
        int frames = 0;
        while (!ScreenStackClosed(scene) && frames < 2000)
        {
            Assert.True(driver.Step());
            frames++;
        }

        Assert.InRange(frames, FadeFrames + 1, 2000 - 1);
        WorldVehicle ship = player.currentShip_!;
        Assert.Same(ship, player.ships_!.ElementAt(0));
        Assert.Equal(1, player.ships_.Size());
        Assert.Equal(WorldVehicle.SHIP_STATE_VISIT_CITY, ship.state_);
        Assert.Equal(0, ship.arriveCityIndex_);
        Assert.Equal(0, ship.script_.Size());
        foreach (int flag in new[] { global::Player.FLAG_GET_SHIP, global::Player.FLAG_LABEL_SHIP_NEW, global::Player.FLAG_LABEL_MENU_NEW })
        {
            Assert.True(player.CheckEventFlag(flag));
        }
        Assert.NotEqual(portBefore, [(int)player.wharf_.x_, (int)player.wharf_.y_]);

        // The crew take the deck's posts, the rest wait in the first storey; everyone has a bed aboard.
        Vector crew = App.humans_[AppData.HUMAN_CREW];
        int posts = ship.GetShip().deck_.GetEnemyPos().Size();
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            Assert.Same(i < posts ? ship.GetShip().deck_ : (MapBase)ship.GetShip().inMap_[0], h.map_);
        }
        Assert.Same(game, FormManager.GetInstance().GetCurrentForm());
    }

    /// <summary>The crew clear the quest that tells of the ship, and the game is saved as the story's first talk closes,
    /// with the ship's scene still to come. Taken up from that save, the story goes on where it stood: the scene gives the
    /// ship, and the voyage's talk that follows shows its sea areas from the ship.</summary>
    [OwnProcessFact]
    public void AGameSavedBeforeTheShipsSceneGetsItsShipWhenTakenUp() => TakeUpAGameSavedInTheShipsStory(storedBefore: false);

    /// <summary>A game stored before saves kept a story's screens, with the ship's story told and no ship, gets the story
    /// again when taken up, and the voyage after it.</summary>
    [OwnProcessFact]
    public void AGameStoredWithTheShipsStoryToldAndNoShipGetsItsShipWhenTakenUp() => TakeUpAGameSavedInTheShipsStory(storedBefore: true);

    static void TakeUpAGameSavedInTheShipsStory(bool storedBefore)
    {
        using var driver = GameDriver.StartGame(new DriverOptions { FailOnFaults = false, SkipDrawing = true });
        GameForm game = ShipLifeTests.StartNewGame(driver);
        global::Player player = App.player_;
        int quiet = 0;
        Assert.True(RunUntil(driver, () => (quiet = Settled(game) ? quiet + 1 : 0) > QuietFrames, answer: true), $"the new game's opening did not end: {Describe(driver)}");
        int shipStory = Array.FindIndex(App.eventList_, e => e?.moveScript_?.Any(line => line[0] == FixEvent.EVENT_TYPE_SHIP_GET) == true);
        int voyage = Array.FindIndex(App.eventList_, e => e?.termScript_?.Any(line => line is [FixEvent.TERM_MOVE_EVENT, int told] && told == shipStory) == true
            && e.moveScript_.Any(line => line[0] == FixEvent.EVENT_TYPE_SHOW_SURVEY));
        int[] shown = [.. App.eventList_[voyage].moveScript_.Where(line => line[0] == FixEvent.EVENT_TYPE_SHOW_SURVEY).Select(line => line[1])];
        int[] cleared = App.eventList_[shipStory].termScript_.Single(line => line[0] == FixEvent.TERM_COURSE_CLEAR);
        App.courseDataList_[cleared[1]].clearNum_ = 1;

        if (storedBefore)
        {
            // Such a game counts the story as started, and nothing of it is pending.
            App.eventList_[shipStory].exeNum_ = 1;
        }
        else
        {
            // The story starts by itself and opens its first talk; the moment it closes, the game saves.
            Assert.True(RunUntil(driver, () => App.eventList_[shipStory].exeNum_ > 0 && Top() is SubForm { type_: SubForm.TYPE_TALK }, answer: false));
            var talk = (SubForm)Top()!;
            Assert.True(RunUntil(driver, () => ScreenStackClosed(talk), answer: true));
            Assert.True(App.eventFormStock_.Size() > 0, "no screen of the story waits after its first talk");
        }
        Assert.True(App.AutoSave());
        var saving = (SubForm)Top()!;
        Assert.True(RunUntil(driver, () => ScreenStackClosed(saving), answer: false));
        byte[] saved = RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1 + AppData.currentSaveSlot_)!;
        Assert.Null(player.currentShip_);

        App.LoadGame(AppData.currentSaveSlot_, saved);
        game = new GameForm();
        App.frmGame_ = game;
        FormManager.GetInstance().ChangeCurrentForm(game, false);
        player = App.player_;
        if (!storedBefore)
        {
            // The story stands at the scene, the line after the talk that was shown.
            int scene = Array.FindIndex(App.eventList_[shipStory].moveScript_, line => line[0] == FixEvent.EVENT_TYPE_SHIP_GET);
            Assert.Contains(player.delayEventStock_.Cast<DelayEvent>(), pending => pending.eventID_ == shipStory && pending.exeLine_ == scene);
        }
        Assert.True(RunUntil(driver, () => App.eventList_[voyage].exeNum_ > 0 && Settled(game), answer: true), $"the story did not go on: {Describe(driver)}");

        Assert.NotNull(player.currentShip_);
        Assert.True(player.CheckEventFlag(global::Player.FLAG_GET_SHIP));
        Assert.All(shown, area => Assert.Equal(0, App.landAreaList_[area].show_));
        Assert.DoesNotContain(driver.Faults, f => f.Kind == FaultKind.Exception);
    }

    /// <summary>Steps until done; when answering, the select key now and then turns on whatever screen stands over the game
    /// form, and every third time the back key closes one that only it closes (the list of goals opened).</summary>
    static bool RunUntil(GameDriver driver, Func<bool> done, bool answer)
    {
        for (int i = 0; i < 4000 && !done(); i++)
        {
            if (answer && i % 20 == 19 && Top() is not GameForm) driver.PressKey(i % 60 == 59 ? Key.Escape : Key.Return);
            if (Describe(Top()) != (Seen.Count > 0 ? Seen[^1] : "")) Seen.Add(Describe(Top()));
            if (!driver.Step()) return false;
        }
        return done();
    }

    /// <summary>The game form on top with no event pending and no event screen waiting.</summary>
    static bool Settled(GameForm game) => Top() == game && App.eventFormStock_.Size() == 0 && App.player_.delayEventStock_.Size() == 0;

    /// <summary>The screens that stood on top in turn, for the message of a story that did not go on.</summary>
    static readonly List<string> Seen = [];
    static FormBase? Top() => FormManager.GetInstance()?.GetCurrentForm();

    static string Describe(GameDriver driver) =>
        $"{Describe(Top())}; on top in turn: {string.Join(", ", Seen.TakeLast(30))}; faults: {string.Join(" | ", driver.Faults.Select(f => f.ToString().Split('\n')[0]))}";

    static string Describe(FormBase? form) => form is SubForm sub ? $"menu type {sub.type_} step {sub.processStep_}" : form?.GetType().Name ?? "nothing";

    static bool ScreenStackClosed(FormBase form) => FormManager.GetInstance().GetFormIndex(form) < 0;
}
