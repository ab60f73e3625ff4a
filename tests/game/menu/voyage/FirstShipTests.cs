using Tidewake.Desktop.Driving;
using Tidewake.Tests.Game.Core;
using Tidewake.Tests.Game.World.People;
using Xunit;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The first-ship scene in the real game: behind the fades the player gets the ship with the crew aboard, and
/// the ship comes alongside the home port and lies docked.</summary>
/// <remarks>Runs with the boot test in a process of its own.</remarks>
public sealed class FirstShipTests
{
    /// <summary>The two fades before and the two after the ship's approach, 11 frames each.</summary>
    const int FadeFrames = 4 * 11;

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

    static bool ScreenStackClosed(FormBase form) => FormManager.GetInstance().GetFormIndex(form) < 0;
}
