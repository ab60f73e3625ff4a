using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The rival ship of the online battles on the sea map, which waits only at finished survey areas; until a sea has one, the sea map's strip says why.</summary>
public sealed class OnlineShipTests : IDisposable
{
    readonly ScreenStack stack_ = new();

    public void Dispose() => stack_.Dispose();

    [Fact]
    public void ASeaWithoutAFinishedSurveySaysOnItsStripWhyNoRivalShipWaitsAndGetsTheShipOnceItHasOne()
    {
        var player = new Player(true);
        stack_.State.player_ = player;
        stack_.State.netBonusList_ = [new NetBonus { id_ = 0, name_ = "coins", type_ = NetBonus.TYPE_MONEY, script_ = [100, 100] }];
        player.EventFlagOn(Player.FLAG_GET_SHIP);
        player.EventFlagOff(Player.FLAG_NET_BATTLE);
        player.shipStorey_ = Player.STOREY_LAND_MAP;
        player.landMap_ = new LandMap();
        player.netManager_ ??= new NetBattleManager();
        GameForm game = stack_.Open(new GameForm());

        // Before online battles open the strip says how to fill it.
        Assert.Equal(MyFormBase.LT(GameForm.LAND_INFO_HINT), game.LandStripNote(player.landMap_, null!));

        // Once they are open the strip says why no ship shows; nothing pops up over the map unasked.
        player.EventFlagOn(Player.FLAG_NET_BATTLE);
        game.PlaceOnlineShip();
        Assert.Same(game, stack_.TopStaying());
        Assert.Equal(MyFormBase.LT(GameForm.NO_ONLINE_SHIP), game.LandStripNote(player.landMap_, null!));

        // A survey finished: its parent cell becomes the sea's spot, the ship goes there, and the strip has its hint again.
        var spot = new LandChip(3, 4);
        player.landMap_.netBattlePos_.AddElement(spot);
        game.PlaceOnlineShip();
        Assert.Same(game, stack_.TopStaying());
        Assert.Equal((spot.GetAX(), spot.GetAY()), (player.netManager_.netBattleShipX_, player.netManager_.netBattleShipY_));
        Assert.Equal(MyFormBase.LT(GameForm.LAND_INFO_HINT), game.LandStripNote(player.landMap_, null!));
    }
}
