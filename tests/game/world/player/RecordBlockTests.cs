/*
 * Saves each block of the player record to memory, loads it into another player and compares a
 * second save with the first, byte for byte. Write collects the bytes of a save method, Fresh
 * supplies the receiving player and AssertRoundTrip joins the two. Equal bytes cannot show a value
 * that both saves leave out, so tests also check chosen fields after loading. Other tests feed in
 * damaged blocks, some saved from bad values and some written by hand, and expect the load to
 * throw.
 */
using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>The player record block by block: each block written, read into a fresh player and written again gives the
/// same bytes.</summary>
public class RecordBlockTests : PlayerState
{
    /// <summary>
    /// Takes the save as a delegate, so it serves both the player's own save methods and lambdas
    /// that write a block item by item.
    /// </summary>
    static byte[] Write(Action<OutputStream> save)
    {
        var os = new ByteArrayOutputStream();
        save(os);
        return os.ToByteArray();
    }

    /// <summary>
    /// A separate player in its start state, so that a value found after loading must have come
    /// from the bytes and not from player_.
    /// </summary>
    GamePlayer Fresh()
    {
        var other = new GamePlayer(true);
        other.InitStartState();
        return other;
    }

    /// <summary>
    /// Both delegates must belong to the same player, or the second save would not reflect what was
    /// loaded.
    /// </summary>
    static void AssertRoundTrip(byte[] first, Action<InputStream> load, Action<OutputStream> saveAgain)
    {
        load(new ByteArrayInputStream(first));
        Assert.Equal(first, Write(saveAgain));
    }

    [Fact]
    public void TheIdentityClockMoneyEventsAndFlagsReadBackWhole()
    {
        player_.appliUnixTime_ = 1_800_000_123;
        player_.refreshUnixTime_ = 77;
        player_.AddMoney(GamePlayer.MONEY_TYPE_OTHER, -120);
        player_.saveName_ = "Gullwing";
        // A missing name must come back as null, not as an empty string; this is asserted after
        // the load.
        player_.humanName_ = null!;
        // One event has a null parameter and changed progress fields, the other only its
        // constructor's values, so both shapes pass through the block.
        player_.delayEventStock_.AddElement(new DelayEvent(3, 1, 2, null!) { exeLine_ = 5, delayFrame_ = 12, active_ = 1 });
        player_.delayEventStock_.AddElement(new DelayEvent(4));
        player_.EventFlagOn(GamePlayer.FLAG_GET_SHIP);
        (player_.playTime_, player_.destroyTeam_, player_.cursorX_, player_.cursorY_, player_.shipStorey_) = (9, 8, 7, 6, 2);

        byte[] first = Write(player_.SaveIdentity);
        GamePlayer back = Fresh();
        AssertRoundTrip(first, back.LoadIdentity, back.SaveIdentity);
        Assert.Null(back.humanName_);
        Assert.True(back.CheckEventFlag(GamePlayer.FLAG_GET_SHIP));
        Assert.Equal(2, back.delayEventStock_.Size());
    }

    /// <summary>A damaged save's clock beyond the calendar (or before 1970) is refused while the save loads, instead
    /// of failing later in a calendar sum such as the lottery's day of the year.</summary>
    [Theory]
    [InlineData(-1L)]
    [InlineData(long.MaxValue)]
    [InlineData(253_402_300_799L)]
    public void AClockOutsideTheCalendarIsRefused(long clock)
    {
        // Saving accepts these clocks; the refusal comes in LoadIdentity. The value
        // 253,402,300,799 is the last second of the year 9999 in UTC, so the accepted range has to
        // end before it.
        player_.appliUnixTime_ = clock;
        byte[] saved = Write(player_.SaveIdentity);
        Assert.ThrowsAny<IOException>(() => Fresh().LoadIdentity(new ByteArrayInputStream(saved)));
    }

    [Fact]
    public void QuestTeamsAndCasketsReadBackWholeAndACasketWithoutCrewStaysWithoutOne()
    {
        player_.searchForceIndex_.AddElement(new[] { -1 });
        player_.searchAreaIndex_ = 12;
        player_.searchState_ = GamePlayer.SEARCH_STATE_GO;
        player_.reserveCasket_.AddElement(new object[] { GamePlayer.RESERVE_CASKET_NORMAL, new[] { 4, 500, 0 } });
        // A battle casket carries a crew member as its third element. Null there must be stored as
        // an absence and read back as null.
        player_.reserveCasket_.AddElement(new object[] { GamePlayer.RESERVE_CASKET_BATTLE, new[] { 1, 2, 3 }, null!, new[] { 0, 0, 9, 1 } });

        byte[] first = Write(player_.SaveSearches);
        GamePlayer back = Fresh();
        AssertRoundTrip(first, back.LoadSearches, back.SaveSearches);
        Assert.Equal(2, back.reserveCasket_.Size());

        // A casket of a kind the game never queues is written as its kind alone and dropped when read.
        player_.reserveCasket_.AddElement(new object[] { 7 });
        GamePlayer dropped = Fresh();
        dropped.LoadSearches(new ByteArrayInputStream(Write(player_.SaveSearches)));
        // The unknown casket was added after the first save. Once it is dropped, the remaining two
        // must give those first bytes again, which also shows that the items behind it were read
        // in step.
        Assert.Equal(first, Write(dropped.SaveSearches));
        var battle = (object[])back.reserveCasket_.ElementAt(1);
        // The entry went in with four elements and comes back with three: kind, numbers and crew.
        // The last array is not restored.
        Assert.Equal(3, battle.Length);
        Assert.Null(battle[2]);
        Assert.Equal([1, 2, 3], (int[])battle[1]);
        Assert.Equal((12, GamePlayer.SEARCH_STATE_GO), (back.searchAreaIndex_, back.searchState_));
    }

    [Fact]
    public void NoticesAndLogsReadBackWhole()
    {
        // Results sit in a Vector inside the notice's object array, so the block has to store a
        // count for the nested list as well as the arrays.
        var results = new Vector();
        results.AddElement(new[] { 3, 100, 0 });
        player_.analyzeTelop_.AddElement(new object[] { new int[5], new[] { 1, 0, 4, 2, 9 }, results });
        player_.analyzeTelopCount_ = 10;
        // The L suffix matters: in an object array a plain 1_800_000_000 would be boxed as an int,
        // and unboxing that as a long throws.
        player_.logAnalyzeResult_.AddElement(new object[] { new[] { 0, 1, 5 }, 1_800_000_000L, new[] { 4, 2, 9 } });
        player_.logBattleInfo_.AddElement(new object[] { "Marlow", new[] { GamePlayer.BATTLE_LOG_DOWN, -1, -1 }, 1_800_000_001L });

        byte[] first = Write(player_.SaveLogs);
        GamePlayer back = Fresh();
        AssertRoundTrip(first, back.LoadLogs, back.SaveLogs);
        Assert.Equal(10, back.analyzeTelopCount_);
    }

    [Fact]
    public void HoldingsReadBackWholeAndAFarmEntryOfAnotherKindKeepsNoObject()
    {
        player_.paramAdd_[2] = 5;
        player_.loginTime_ = 1_800_000_000;
        player_.loginDays_ = 4;
        // Both floats are exact in binary, so they can be compared without a tolerance.
        player_.sailingMoveLengthNow_ = 12.5f;
        player_.sailingMoveLengthMax_ = 99.25f;
        player_.worldPow_ = 33;
        player_.sugorokuLastTime_ = 55;
        (player_.sugorokuPlayNum_, player_.sugorokuSetNum_, player_.orvelPoint_) = (2, 6, 1234);
        player_.farmMonsters_.AddElement(new object[] { new[] { 5, 3 }, null! });
        // Five sizes allow four enlargements, so a count of 4 loads here and 5 is refused below.
        state_.shipList_ = [new ShipData { maxForceNum_ = [1, 1, 2, 2, 3] }];
        player_.shipExtensionNum_ = 4;

        byte[] first = Write(player_.SaveHoldings);
        GamePlayer back = Fresh();
        AssertRoundTrip(first, back.LoadHoldings, back.SaveHoldings);

        // More enlargements than the ship has sizes is a damaged save; the count it held is not kept.
        player_.shipExtensionNum_ = 5;
        byte[] damaged = Write(player_.SaveHoldings);
        GamePlayer other = Fresh();
        // The count is checked before it is kept: after the exception the receiving player still
        // has 0.
        Assert.ThrowsAny<IOException>(() => other.LoadHoldings(new ByteArrayInputStream(damaged)));
        Assert.Equal(0, other.shipExtensionNum_);
        var entry = (object[])back.farmMonsters_.FirstElement();
        Assert.Equal([5, 3], (int[])entry[0]);
        Assert.Null(entry[1]);
        Assert.Equal(99.25f, back.sailingMoveLengthMax_);
    }

    [Fact]
    public void TheLaterItemsAndPendingEventsReadBackWhole()
    {
        player_.smithCountExp_ = 100;
        player_.upperEnemyTime_ = 450;
        player_.allWorkEnable_ = 0;
        player_.allWorkFlag_ = 9;
        player_.medalBank_ = 40;
        // The four events cover the parameter shapes: a number, no parameter at all, and a list.
        // Their order matters, since the asserts below find them by position.
        player_.AddEvent(-2, 3);
        player_.AddEvent(-4, 125);
        player_.AddEvent(31);
        player_.AddEvent(-1, new Vector());
        player_.highSpeedTime_ = 600;
        player_.highSpeedEnable_ = 0;
        player_.medalHistory_.AddElement(new[] { 1L, 2L, 3L });
        (player_.itemMaxAddNum_, player_.battleForceLineNum_, player_.whistleTime_, player_.whistleEnable_) = (10, 2, 180, 0);
        player_.farmMaxSize_ = 40;

        byte[] first = Write(player_.SaveLater);
        GamePlayer back = Fresh();
        AssertRoundTrip(first, back.LoadLater, back.SaveLater);
        Assert.Equal(4, back.eventStack_.Size());
        Assert.Equal(125, ((object[])back.eventStack_.ElementAt(1))[1]);
        // An empty list must come back as an empty Vector; a null here would fail the cast
        // result's Size call.
        Assert.Equal(0, ((Vector)((object[])back.eventStack_.ElementAt(3))[1]).Size());
    }

    /// <summary>
    /// The five empty equipment slots must match the model that the test puts in charList_. Model
    /// and job are left at their defaults, so the tables need an entry for those.
    /// </summary>
    static Character Member(string name) => new() { name_ = name, equip_ = [-1, -1, -1, -1, -1], param_ = new int[6] };

    [Fact]
    public void CrewInCasketsEventsAndTheOldCrewListReadBackWhole()
    {
        // A saved character must name a model and a job of the game's tables, with the model's equipment slots.
        state_.charList_ = [new CharModel { equip_ = [-1, -1, -1, -1, -1] }];
        state_.jobList_ = [new Job()];
        var captive = Member("Corsair");
        // Crew members are stored in several places, namely caskets, events of kinds -1 and -5 and
        // the old crew list, and each one is given a member with a different name so that a mix-up
        // would show.
        player_.reserveCasket_.AddElement(new object[] { GamePlayer.RESERVE_CASKET_BATTLE, new[] { 2, 0, 0 }, captive });
        var captured = new Vector();
        captured.AddElement(Member("Tern"));
        player_.AddEvent(-1, captured);
        var defeated = new Vector();
        defeated.AddElement(Member("Skua"));
        player_.AddEvent(-5, defeated);
        player_.takeCrews_.AddElement(Member("Marlow"));

        GamePlayer back = Fresh();
        AssertRoundTrip(Write(player_.SaveSearches), back.LoadSearches, back.SaveSearches);
        AssertRoundTrip(Write(player_.SaveLater), back.LoadLater, back.SaveLater);
        byte[] oldCrews = Write(player_.SaveOldCrews);
        // LoadOldCrews takes the byte array itself instead of a stream, so AssertRoundTrip does
        // not fit and its comparison is repeated here.
        back.LoadOldCrews(oldCrews);
        Assert.Equal(oldCrews, Write(back.SaveOldCrews));

        Assert.Equal("Corsair", ((global::Crew)((object[])back.reserveCasket_.FirstElement())[2]).name_);
        Assert.Equal("Tern", ((global::Crew)((Vector)((object[])back.eventStack_.ElementAt(0))[1]).FirstElement()).name_);
        Assert.Equal("Marlow", ((Character)back.takeCrews_.FirstElement()).name_);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void APendingEventWithoutItsKindAndStepFailsTheRead(int headLength)
    {
        // The zeros fill the items ahead of the pending events, and the 1 announces one event.
        // Types and order must follow what LoadLater reads, or the read would be out of step
        // before it reached the head array.
        byte[] later = Write(os =>
        {
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteLong(os, 0);
            StreamUtil.WriteByte(os, (sbyte)0);
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteInt(os, 1);
            // The head array: missing (-1), or present with too few values.
            Lib.WriteIntArray(os, headLength < 0 ? null! : Enumerable.Repeat(-2, headLength).ToArray());
            StreamUtil.WriteInt(os, 3);
        });
        var failure = Assert.ThrowsAny<IOException>(() => Fresh().LoadLater(new ByteArrayInputStream(later)));
        // The message is checked too, so that an IOException from some other cause, such as
        // running out of bytes, does not pass.
        Assert.Contains("pending event", failure.Message);
    }

    [Fact]
    public void ACrewMemberOfAnUnknownKindFailsTheRead()
    {
        // The block announces one battle casket and ends right after crew kind 7, so the read has
        // to stop at the kind itself.
        byte[] searches = Write(os =>
        {
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteInt(os, -1);
            StreamUtil.WriteInt(os, 0);
            StreamUtil.WriteByte(os, (sbyte)1);
            StreamUtil.WriteInt(os, 1);
            StreamUtil.WriteInt(os, GamePlayer.RESERVE_CASKET_BATTLE);
            Lib.WriteIntArray(os, [2, 0, 0]);
            StreamUtil.WriteByte(os, (sbyte)0);
            StreamUtil.WriteInt(os, 7);
        });
        // The exception type is left open; the message with the kind identifies the failure.
        var failure = Assert.ThrowsAny<Exception>(() => Fresh().LoadSearches(new ByteArrayInputStream(searches)));
        Assert.Contains("crew kind 7", failure.Message);
    }
}
