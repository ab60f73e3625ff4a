/*
 * Covers event flags, the queue of waiting events and the record of a delayed event. Flags are
 * bytes in eventFlag_, except that the high speed flag is answered from the system save. AddEvent
 * appends to eventStack_, and each ProEvent call takes the oldest entry and returns whether there
 * was one to handle.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

public class EventTests : PlayerState
{
    /// <summary>
    /// Kept in sysSave_, apart from the game's own save, so a new Player still finds it. Here 1
    /// means open, unlike the inverted flag bytes.
    /// </summary>
    int OpenHighSpeed
    {
        get => state_.sysSave_.ints![AppData.SYSSAVEI_OPEN_HIGHSPEED];
        set => state_.sysSave_.ints![AppData.SYSSAVEI_OPEN_HIGHSPEED] = value;
    }

    [Fact]
    public void FlagsAreStoredInvertedAndOutOfRangeIndexesAreIgnored()
    {
        Assert.False(player_.CheckEventFlag(3));
        Assert.Equal(Lib.NO, player_.eventFlag_[3]);
        player_.EventFlagOn(3);
        Assert.True(player_.CheckEventFlag(3));
        Assert.Equal(Lib.YES, player_.eventFlag_[3]);
        player_.EventFlagOff(3);
        Assert.False(player_.CheckEventFlag(3));

        // FLAG_END is the length of the array and so the first index past it. Setting such a flag
        // does nothing and asking for it answers false.
        player_.EventFlagOn(GamePlayer.FLAG_END);
        player_.EventFlagOn(-1);
        Assert.False(player_.CheckEventFlag(GamePlayer.FLAG_END));
        Assert.False(player_.CheckEventFlag(-1));
        Assert.Equal(GamePlayer.FLAG_END, player_.eventFlag_.Length);
    }

    [Fact]
    public void TheHighSpeedFlagBelongsToTheInstallationAndOutlivesTheGame()
    {
        player_.EventFlagOn(GamePlayer.FLAG_HIGH_SPEED);
        Assert.Equal(1, OpenHighSpeed);
        // A second player stands in for a new game; InitStartState must carry the open flag over
        // into its fresh bytes.
        var next = new GamePlayer(true);
        next.InitStartState();
        Assert.True(next.CheckEventFlag(GamePlayer.FLAG_HIGH_SPEED));
        Assert.Equal(Lib.YES, next.eventFlag_[GamePlayer.FLAG_HIGH_SPEED]);

        // The byte is written alongside, but only the system save is read.
        next.eventFlag_[GamePlayer.FLAG_HIGH_SPEED] = Lib.NO;
        Assert.True(next.CheckEventFlag(GamePlayer.FLAG_HIGH_SPEED));
        next.EventFlagOff(GamePlayer.FLAG_HIGH_SPEED);
        Assert.Equal(0, OpenHighSpeed);
    }

    [Fact]
    public void EntriesThatOpenNothingAreDroppedOldestFirst()
    {
        var screens = new SubForm();
        Assert.False(player_.ProEvent(screens));

        player_.AddEvent(-2, 7);
        player_.AddEvent(-1, new Vector());
        player_.AddEvent(-1);
        Assert.Equal(3, player_.eventStack_.Size());
        // An entry is an object array whose first element is an int array that starts with the
        // event's number. The first one added is at the front.
        Assert.Equal(new[] { -2, 0 }, (int[])((object[])player_.eventStack_.FirstElement())[0]);

        // A sea area beyond the table and empty capture lists each end one update without a screen.
        for (int left = 2; left >= 0; left--)
        {
            Assert.True(player_.ProEvent(screens));
            Assert.Equal(left, player_.eventStack_.Size());
        }
        Assert.Null(player_.eventDialog_);
        // With the queue empty the call reports that nothing was handled.
        Assert.False(player_.ProEvent(screens));
    }

    [Fact]
    public void NothingUnderWayLeavesTheDestinationFree()
    {
        // Null is the answer for no forced change of destination.
        Assert.Null(player_.CheckChangeEventArea());
        Assert.False(player_.IsEventBattle());
    }

    [Fact]
    public void ADelayedEventKeepsItsPlaceInTheScriptThroughItsRecord()
    {
        // Script line, delay and active mark are set by hand, so the round trip covers progress as
        // well as the constructor's arguments.
        var ev = new DelayEvent(42, 1, 3, "Marlow") { exeLine_ = 5, delayFrame_ = 12, active_ = 0 };
        var os = new ByteArrayOutputStream();
        ev.Save(os);
        var back = new DelayEvent();
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal((42, 5, (sbyte)0, 12, 1, 3, "Marlow"), (back.eventID_, back.exeLine_, back.active_, back.delayFrame_, back.charType_, back.charIndex_, back.repParam_));

        var plain = new DelayEvent(9);
        // The values that stand when no character or replacement text is given.
        Assert.Equal((-99, 0, ""), (plain.charType_, plain.charIndex_, plain.repParam_));
    }
}
