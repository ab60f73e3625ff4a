/*
 * Steps the player's queue of analysis notices tick by tick and checks when results reach the item
 * list and the log. AddAnalyzeTelop appends a notice with its results, and UpdateAnalyzeTelop
 * advances the first one until it leaves the queue. Without a backlog an empty notice lasts 45
 * ticks and each result adds 23. The last two tests leave the queue aside and cover storing items
 * in a warehouse and reading the speed-up from the medal list.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>Analysis notices: their phases and pace, results granted and logged as they are revealed, and storing items
/// for analysis.</summary>
public sealed class AnalysisTests : WorldFixture
{
    /// <summary>
    /// Each result is an array of kind, index and amount; kind 1 with {1, 2, 3} adds 3 to item 2.
    /// </summary>
    static Vector Results(params int[][] results)
    {
        var list = new Vector();
        foreach (int[] r in results) list.AddElement(r);
        return list;
    }

    /// <summary>
    /// A notice is an array of parts. Part 0 is the changing state, with the phase first; part 1
    /// holds fixed data, including the sequence number at index 4.
    /// </summary>
    int[] StateOfFirst() => (int[])((object[])player_.analyzeTelop_.ElementAt(0))[0];

    int TicksUntilGone()
    {
        // Counts the tick that empties the queue as well. The limit makes a stuck notice throw;
        // even 51 results need only 45 + 51 * 23 = 1218 ticks.
        for (int tick = 1; tick < 5000; tick++)
        {
            player_.UpdateAnalyzeTelop();
            if (player_.analyzeTelop_.Size() == 0) return tick;
        }
        throw new InvalidOperationException("the notice never ended");
    }

    [Fact]
    public void ANoticeOfTwoResultsTakesNinetyOneTicksAndGrantsEachAtItsReveal()
    {
        player_.AddAnalyzeTelop(0, 0, 7, 2, Results([1, 2, 3], [1, 4, 1]));
        for (int i = 0; i < 12 + 20; i++) player_.UpdateAnalyzeTelop();
        Assert.Equal(2, StateOfFirst()[0]);
        Assert.Equal(-125, StateOfFirst()[1]);
        // The first result takes 23 ticks after the opening 32, so nothing is granted at tick 54
        // and all 3 items arrive at tick 55.
        for (int i = 0; i < 22; i++) player_.UpdateAnalyzeTelop();
        Assert.Equal(0, state_.itemList_[2].GetNum());
        player_.UpdateAnalyzeTelop();
        Assert.Equal(3, state_.itemList_[2].GetNum());

        Assert.Equal(91 - 55, TicksUntilGone());
        Assert.Equal(1, state_.itemList_[4].GetNum());
        // The log puts the newest first, so the second result is at index 0; its last part repeats
        // the 7 and 2 given to AddAnalyzeTelop.
        var newest = (object[])player_.logAnalyzeResult_.ElementAt(0);
        Assert.Equal([1, 4, 1], (int[])newest[0]);
        Assert.Equal([7, 2, 0], (int[])newest[2]);
        Assert.Equal(2, player_.logAnalyzeResult_.Size());
    }

    [Fact]
    public void ANoticeWithoutResultsGoesFromShowingStraightToSlidingOut()
    {
        player_.AddAnalyzeTelop(0, 0, 1, 0, Results());
        Assert.Equal(12 + 20 + 1 + 12, TicksUntilGone());
    }

    [Theory]
    [InlineData(4, 45)]
    [InlineData(5, 23)]
    [InlineData(7, 12)]
    [InlineData(9, 12)]
    public void ALongerQueueMovesTheFirstNoticeFasterUpToFourStepsATick(int waiting, int ticks)
    {
        // An empty notice is 45 steps long; only the first one moves.
        for (int i = 0; i < waiting; i++) player_.AddAnalyzeTelop(0, 0, 1, 0, Results());
        int tick = 0;
        // The size changes only when the first notice leaves. With 5 waiting it moves 2 steps a
        // tick, so 45 steps take 23 ticks; with 7 or more it moves 4 and takes 12.
        while (player_.analyzeTelop_.Size() == waiting)
        {
            player_.UpdateAnalyzeTelop();
            tick++;
        }
        Assert.Equal(ticks, tick);
        // The next notice is still at its start: steps left over in the last tick, such as 1 of 46
        // or 3 of 48, are not passed on to it.
        Assert.Equal([0, 0, 0, 0, 0], StateOfFirst());
    }

    [Fact]
    public void TheLogKeepsTheFiftyNewestResults()
    {
        var results = new int[51][];
        // The index doubles as a serial number. After 51 results the log runs from 50 down to 1,
        // and result 0 has dropped out.
        for (int i = 0; i < results.Length; i++) results[i] = [4, i, 1];
        player_.AddAnalyzeTelop(0, 0, 1, 0, Results(results));

        TicksUntilGone();

        Assert.Equal(50, player_.logAnalyzeResult_.Size());
        Assert.Equal(50, ((int[])((object[])player_.logAnalyzeResult_.ElementAt(0))[0])[1]);
        Assert.Equal(1, ((int[])((object[])player_.logAnalyzeResult_.ElementAt(49))[0])[1]);
    }

    [Fact]
    public void SequenceNumbersWrapBeforeTheLargestInt()
    {
        player_.analyzeTelopCount_ = int.MaxValue - 1;
        player_.AddAnalyzeTelop(0, 0, 1, 0, Results());
        Assert.Equal(0, player_.analyzeTelopCount_);
        // The notice takes the number the counter held before the call; the counter then goes to 0
        // without ever holding int.MaxValue.
        Assert.Equal(int.MaxValue - 1, ((int[])((object[])player_.analyzeTelop_.ElementAt(0))[1])[4]);
    }

    [Fact]
    public void CopiesForAnalysisAreStoredWhileThereIsRoom()
    {
        ShipInMap storey = Storey(3, 3, 0);
        ShipInBuild house = Place(storey, 0, 0, WAREHOUSE);
        SetCurrentShip(storey);
        // The egg takes up room first. The next call therefore adds just one entry, although its
        // last argument is 3, and still returns true; once nothing more fits, the result is false.
        house.warehouseItem_.AddElement(new object[] { ShipInBuild.WAREHOUSE_ITEM_TYPE_EGG, new Egg() });

        Assert.True(player_.AddAnalyzeItem(3, 1, 3));
        Assert.Equal(2, house.warehouseItem_.Size());
        Assert.Equal(1, player_.GetWarehouseAnalyzeNum());
        Assert.False(player_.AddAnalyzeItem(3, 1, 1));
    }

    [Fact]
    public void TheAnalysisSpeedUpIsTheFirstSuchMedalItemsBuyCount()
    {
        Assert.Equal(0, player_.GetAnalysisUp());
        state_.medalList_ =
        [
            new MedalItem { type_ = MedalItem.TYPE_MONSTER_ADD, buyCount_ = 4 },
            new MedalItem { type_ = MedalItem.TYPE_ANALYSIS_UP, buyCount_ = 2 },
            new MedalItem { type_ = MedalItem.TYPE_ANALYSIS_UP, buyCount_ = 9 },
        ];
        // Matching entries are not summed, nor is the largest taken: the entry of another type is
        // skipped and the first match gives 2.
        Assert.Equal(2, player_.GetAnalysisUp());
    }
}
