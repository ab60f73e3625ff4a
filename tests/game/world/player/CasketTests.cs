using Xunit;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>Opening reward caskets: the frames of each step, what is granted or stored and when, and the no-room
/// ending.</summary>
public sealed class CasketTests : WorldFixture
{
    const int SE_OPEN = 24;
    const int SE_NO_ROOM = 42;

    readonly int[] scr_ = new int[3];

    readonly AppData previousEvents_ = FixEvent.apdat_;

    // Once-told events, as the table has them.
    public CasketTests()
    {
        FixEvent.apdat_ = state_;
        state_.eventList_ = [.. Enumerable.Range(0, 200).Select(i => new FixEvent { id_ = i, oneLimit_ = 0, moveScript_ = [] })];
    }

    public override void Dispose()
    {
        FixEvent.apdat_ = previousEvents_;
        base.Dispose();
    }
    readonly Vector capture_ = new();

    /// <summary>Opens the head casket until it reports the end; returns the number of frames it took.</summary>
    int OpenHead(Action<int>? eachFrame = null)
    {
        for (int frame = 1; frame < 1000; frame++)
        {
            bool done = player_.ProReserveCasket(scr_, 0, capture_);
            eachFrame?.Invoke(frame);
            if (done) return frame;
        }
        throw new InvalidOperationException("the casket never finished");
    }

    [Fact]
    public void AnItemCasketWaitsElevenAndElevenFramesThenBurstsAndGrantsOnTheLastFrame()
    {
        // Two elements only: one item of id 5.
        player_.AddReserveCasketNormal([2, 5]);
        int grantedAt = -1;
        int soundAt = -1;

        int frames = OpenHead(frame =>
        {
            if (grantedAt == -1 && state_.itemList_[5].GetNum() > 0) grantedAt = frame;
            if (soundAt == -1 && state_.playSeTable_[SE_OPEN] != 0) soundAt = frame;
        });

        Assert.Equal(11 + 11 + 2 * OPEN_FRAMES + 1, frames);
        Assert.Equal(frames, grantedAt);
        Assert.Equal(23, soundAt);
        Assert.Equal(1, state_.itemList_[5].GetNum());
    }

    [Fact]
    public void AnEggWithNoWarehouseRoomEndsOnTheNoRoomSignAndIsLost()
    {
        player_.AddReserveCasketEgg(new Egg());

        Assert.False(player_.ProReserveCasket(scr_, 0, capture_));
        Assert.Equal(1, scr_[1]);
        Assert.NotEqual(0, state_.playSeTable_[SE_NO_ROOM]);
        int count = state_.playSeCount_;

        Assert.Equal(2 * NO_ROOM_FRAMES + 1, OpenHead());
        Assert.Equal(count, state_.playSeCount_);
        Assert.Equal(0, state_.playSeTable_[SE_OPEN]);
    }

    /// <summary>A find lost for want of a shelf, with no storeroom at all or with every shelf taken, is followed by the
    /// first mate's word on where finds are kept, once: the next lost find queues nothing more.</summary>
    [Fact]
    public void AFindLostForWantOfAShelfBringsTheWordOnStoreroomsOnce()
    {
        player_.AddReserveCasketEgg(new Egg());
        player_.AddReserveCasketEgg(new Egg());

        OpenHead();
        Assert.Equal(1, scr_[1]);
        Assert.Equal([FixEvent.EV_FIRST_WAREHOUSE_FULL], player_.delayEventStock_.Cast<DelayEvent>().Select(e => e.eventID_));
        player_.reserveCasket_.RemoveElementAt(0);
        Array.Clear(scr_);
        OpenHead();
        Assert.Equal(1, scr_[1]);
        Assert.Single(player_.delayEventStock_.Cast<DelayEvent>());
    }

    /// <summary>The word on storerooms says what the player can do where the find was lost: before the first ship there
    /// is nothing below deck and the build menu's Works tab is shut, so only a crew with a ship is sent there.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWordOnStoreroomsSendsToTheWorksTabOnlyOnceThereIsAShip(bool hasShip)
    {
        // The English table is this test's own: the tests after it read the built-in texts.
        using var language = new Tidewake.Tests.Framework.Localisation.LanguageState();
        Language.SetTextTable(Data.GameTexts.TextTable);
        if (hasShip) player_.EventFlagOn(global::Player.FLAG_GET_SHIP);
        player_.AddReserveCasketEgg(new Egg());

        OpenHead();

        DelayEvent told = player_.delayEventStock_.Cast<DelayEvent>().Single();
        FixEvent word = Data.ContentTableTests.Load<FixEvent>("event").Single(e => e.id_ == told.eventID_);
        Talk[] talks = new Data.TableSources().Load<Talk>("talk");
        string said = string.Join(" ", word.moveScript_.Where(l => l[0] == FixEvent.EVENT_TYPE_TALK).Select(l => AppData.Replace(talks[l[1]].txt_, told.repParam_)));
        Assert.DoesNotContain("<", said, StringComparison.Ordinal);
        Assert.Contains("lost", said, StringComparison.Ordinal);
        Assert.Equal(hasShip, said.Contains(MyFormBase.LT("設備") + " tab", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAnalysisItemCasketStoresItsCopiesAtOnceAndThenShowsItsLabel()
    {
        ShipInMap storey = Storey(3, 3, 0);
        ShipInBuild house = Place(storey, 0, 0, HUGE_WAREHOUSE);
        SetCurrentShip(storey);
        player_.reserveCasket_.AddElement(new object[] { global::Player.RESERVE_CASKET_BATTLE, new[] { 0, 4, 2, 3 }, null! });

        Assert.False(player_.ProReserveCasket(scr_, 0, capture_));
        Assert.Equal(3, house.warehouseItem_.Size());
        Assert.Equal(2, scr_[1]);

        Assert.Equal(1 + 11 + 11 + 2 * OPEN_FRAMES + 1, OpenHead());
        Assert.Equal(3, house.warehouseItem_.Size());
        Assert.Equal(0, state_.playSeTable_[SE_NO_ROOM]);
    }

    [Fact]
    public void AnAnalysisItemCasketOfNoCopiesGoesStraightToTheNoRoomSign()
    {
        ShipInMap storey = Storey(3, 3, 0);
        ShipInBuild house = Place(storey, 0, 0, HUGE_WAREHOUSE);
        SetCurrentShip(storey);
        player_.reserveCasket_.AddElement(new object[] { global::Player.RESERVE_CASKET_BATTLE, new[] { 0, 4, 2, 0 }, null! });

        player_.ProReserveCasket(scr_, 0, capture_);

        Assert.Equal(1, scr_[1]);
        Assert.Equal(0, house.warehouseItem_.Size());
    }

    [Fact]
    public void ACapturedCrewMemberIsHandedOverOnlyWhenItsCasketFinishes()
    {
        var crew = new Character();
        player_.AddReserveCasketBattle([new[] { 2, 0, 0, 99 }, crew]);

        var entry = (object[])player_.reserveCasket_.ElementAt(0);
        Assert.Equal([2, 0, 0], (int[])entry[1]);
        int frames = OpenHead(frame => Assert.Equal(frame < 11 + 11 + 2 * OPEN_FRAMES + 1 ? 0 : 1, capture_.Size()));

        Assert.Equal(11 + 11 + 2 * OPEN_FRAMES + 1, frames);
        Assert.Same(crew, capture_.ElementAt(0));
    }

    [Fact]
    public void DroppedGoodsGrantTheAmountCarriedInTheStepArray()
    {
        player_.reserveCasket_.AddElement(new object[] { global::Player.RESERVE_CASKET_BATTLE, new[] { 1, 0, 0 }, null!, new[] { 2, 3, 7, 2 } });

        player_.ProReserveCasket(scr_, 0, capture_);
        Assert.Equal(7, scr_[2]);
        OpenHead();

        Assert.Equal(7, state_.itemList_[3].GetNum());
    }

    [Fact]
    public void AMissingOrUnknownCasketIsReportedFinished()
    {
        Assert.True(player_.ProReserveCasket(scr_, 0, capture_));
        player_.reserveCasket_.AddElement(new object[] { 9, new[] { 0 } });
        Assert.True(player_.ProReserveCasket(scr_, 0, capture_));
        Assert.True(player_.ProReserveCasket(scr_, -1, capture_));

        player_.RemoveReserveCasket();
        Assert.Equal(0, player_.reserveCasket_.Size());
    }
}
