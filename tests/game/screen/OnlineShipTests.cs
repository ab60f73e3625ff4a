using Tidewake.Tests.Game.Menu;
using Xunit;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The rival ship of the online battles on the sea map, which waits only at finished survey areas.</summary>
public sealed class OnlineShipTests : IDisposable
{
    readonly ScreenStack stack_ = new();

    public void Dispose() => stack_.Dispose();

    [Fact]
    public void ASeaWithoutAFinishedSurveySaysOnceWhyNoRivalShipWaitsAndGetsTheShipOnceItHasOne()
    {
        var player = new Player(true);
        stack_.State.player_ = player;
        stack_.State.netBonusList_ = [new NetBonus { id_ = 0, name_ = "coins", type_ = NetBonus.TYPE_MONEY, script_ = [100, 100] }];
        player.EventFlagOn(Player.FLAG_GET_SHIP);
        player.EventFlagOn(Player.FLAG_NET_BATTLE);
        player.shipStorey_ = Player.STOREY_LAND_MAP;
        player.landMap_ = new LandMap();
        player.netManager_ ??= new NetBattleManager();
        GameForm game = stack_.Open(new GameForm());

        Assert.True(game.PlaceOnlineShip(out bool pushed));
        Assert.True(pushed);
        Assert.Equal(MyFormBase.LT(GameForm.NO_ONLINE_SHIP), stack_.DialogText());
        Assert.False(game.PlaceOnlineShip(out _));

        // A survey finished: its parent cell becomes the sea's spot, and the ship goes there without a word.
        var spot = new LandChip(3, 4);
        player.landMap_.netBattlePos_.AddElement(spot);
        Assert.False(game.PlaceOnlineShip(out pushed));
        Assert.False(pushed);
        Assert.Equal((spot.GetAX(), spot.GetAY()), (player.netManager_.netBattleShipX_, player.netManager_.netBattleShipY_));
    }
}
