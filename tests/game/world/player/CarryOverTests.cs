/*
 * Checks what a finished game hands to the next one. A player writes its data with SaveTakeData,
 * and a second player, set to its start state by NextGame, reads it with LoadTakeData. Both
 * players work on the same save data, so a value kept there must be reset between saving and
 * loading to show that the load restores it. Most values replace those of the new game, but points
 * are added and the stage select flag is only switched on.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class CarryOverTests : PlayerState
{
    public CarryOverTests()
    {
        // Network battle results are part of the carried data, so both the saving and the loading
        // player get a manager.
        player_.netManager_ = new NetBattleManager();
    }

    static byte[] Write(Action<OutputStream> save)
    {
        var os = new ByteArrayOutputStream();
        save(os);
        return os.ToByteArray();
    }

    GamePlayer NextGame()
    {
        var next = new GamePlayer(true);
        next.InitStartState();
        next.netManager_ = new NetBattleManager();
        return next;
    }

    [Fact]
    public void TheCarryOverReadsBackWholeOverANewGame()
    {
        player_.highSpeedTime_ = 321;
        player_.itemMaxAddNum_ = 15;
        player_.orvelPoint_ = 900;
        player_.farmMaxSize_ = 60;
        player_.EventFlagOn(GamePlayer.FLAG_SG_STAGE_SELECT);
        player_.farmMonsters_.AddElement(new object[] { new[] { 9, 4 }, null! });
        player_.netManager_.netBattleRank_ = 3;
        player_.netManager_.localBattleLose_ = 2;
        player_.netManager_.nextWeekMonday_ = 1_800_100_000;
        player_.loginTime_ = 1_800_000_000;
        player_.loginDays_ = 12;
        player_.appliUnixTime_ = 1_800_000_500;
        state_.save_.ints![AppData.SAVEI_PLAY_TIME] = 7200;
        byte[] carried = Write(player_.SaveTakeData);

        GamePlayer next = NextGame();
        next.orvelPoint_ = 100;
        // Play time lives in the shared save data; left at 7200, the check below would pass even
        // if the load ignored it.
        state_.save_.ints![AppData.SAVEI_PLAY_TIME] = 0;
        next.LoadTakeData(new ByteArrayInputStream(carried));

        // The points are 900 carried plus the 100 the new game already had.
        Assert.Equal((321, 15, 1000, 60), (next.highSpeedTime_, next.itemMaxAddNum_, next.GetOrvelPoint(), next.GetTakeFarmMax()));
        Assert.True(next.CheckEventFlag(GamePlayer.FLAG_SG_STAGE_SELECT));
        Assert.Equal((1_800_000_000L, 12, 1_800_000_500L), (next.loginTime_, next.loginDays_, next.GetTime()));
        Assert.Equal(7200, state_.save_.ints![AppData.SAVEI_PLAY_TIME]);
        Assert.Equal((3, 2, 1_800_100_000L), (next.netManager_.netBattleRank_, next.netManager_.localBattleLose_, next.netManager_.nextWeekMonday_));
        Assert.Null(next.dice_);
        // Undoes the added 100, so that the second save can match the first byte for byte.
        next.orvelPoint_ = 900;
        Assert.Equal(carried, Write(next.SaveTakeData));
    }

    [Fact]
    public void CarriedMakerPointsAreAddedAndClamped()
    {
        // Adding 100 to a value 5 below the limit would wrap to a negative number in plain int
        // arithmetic.
        player_.orvelPoint_ = int.MaxValue - 5;
        byte[] carried = Write(player_.SaveTakeData);
        GamePlayer next = NextGame();
        next.orvelPoint_ = 100;
        next.LoadTakeData(new ByteArrayInputStream(carried));
        Assert.Equal(int.MaxValue, next.GetOrvelPoint());
    }

    [Fact]
    public void AnOffStageSelectFlagLeavesTheNewGamesFlag()
    {
        // The flag is written as off, and loading that leaves the flag of the new game on.
        byte[] carried = Write(player_.SaveTakeData);
        GamePlayer next = NextGame();
        next.EventFlagOn(GamePlayer.FLAG_SG_STAGE_SELECT);
        next.LoadTakeData(new ByteArrayInputStream(carried));
        Assert.True(next.CheckEventFlag(GamePlayer.FLAG_SG_STAGE_SELECT));
    }
}
