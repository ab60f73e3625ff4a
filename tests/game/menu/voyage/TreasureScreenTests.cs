/*
 * Covers the treasure list, the payment toward a level, the two sorts and the notice that
 * completes an improvement. The constructor makes four treasures and marks three as found; the
 * list orders them medals_, money_, top_, and the tests rely on those cell numbers 0, 1 and 2. A
 * payment goes from the list step to the amount step and back, adding to subCost_ until the cost
 * is met and lvupStart_ is set. The notice later raises the level and clears both.
 */
using data;
using Tidewake.Tests.Game.Battle;
using Xunit;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The treasure list and its payment toward the next level, the sorts of treasures and prizes, and the notice
/// that ends an improvement.</summary>
public sealed class TreasureScreenTests : VoyageFixture
{
    const int MONEY_COST = 20000;

    readonly Treasure money_;
    readonly Treasure medals_;
    readonly Treasure top_;

    /// <summary>
    /// In the calls below the second number is the sort key and the third the number of levels.
    /// Treasures start at level 0, so top_ with one level is already at its last.
    /// </summary>
    public TreasureScreenTests()
    {
        money_ = Treasure(0, 30, 2, [data.Treasure.GET_TYPE_STAMINA, 1], [data.Treasure.COST_TYPE_MONEY, MONEY_COST]);
        medals_ = Treasure(1, 10, 2, [data.Treasure.GET_TYPE_STAMINA, 1], [data.Treasure.COST_TYPE_RESOURCES, 40]);
        top_ = Treasure(2, 5, 1, [data.Treasure.GET_TYPE_STAMINA, 1], [data.Treasure.COST_TYPE_MONEY, 10]);
        // Left out of Found, so it must not appear although its key 0 is the lowest.
        Treasure unseen = Treasure(3, 0, 2, [data.Treasure.GET_TYPE_STAMINA, 1], [data.Treasure.COST_TYPE_MONEY, 10]);
        state_.treasureList_ = [money_, medals_, top_, unseen];
        Found(money_, medals_, top_);
        player_.money_ = 1_000_000;
    }

    SubForm OpenList()
    {
        SubForm list = Open(new SubForm(SubForm.TYPE_TREASURE_LIST));
        // Passes the two frames in which a new screen drops its keys, so callers can press at
        // once.
        Frames(list, 2);
        return list;
    }

    [Fact]
    public void FoundTreasuresAreListedBySortKeyWithThoseAtTheirLastLevelLastInCellsOfTwoRows()
    {
        SubForm list = OpenList();
        // Keys 10 and 30 come in order; top_ goes last despite its key 5, because it can rise no
        // further.
        Assert.Equal([medals_, money_, top_], list.ary1_.Cast<Treasure>());
        Assert.Equal(1, Runs(FixEvent.EV_FIRST_OPEN_TREASURE));

        // Three treasures fill eight cells, nine fill ten: stepping left from the first cell wraps to the last.
        Frame(list, Canvas.KEY_LEFT);
        Assert.Equal(7, list.select_);
        // Nine treasures outgrow the least count of eight cells and are rounded up to full columns
        // of two, which gives ten.
        var many = Enumerable.Range(0, 9).Select(i => Treasure(i, i, 1, [7], [0, 1])).ToArray();
        Found(many);
        state_.treasureList_ = many;
        SubForm longer = OpenList();
        Frame(longer, Canvas.KEY_LEFT);
        Assert.Equal(9, longer.select_);
    }

    [Fact]
    public void TheSortsExchangeOnlyRowsWhoseKeysDifferScanningFromTheEnd()
    {
        Treasure a = Treasure(0, 2, 1, [7], [0, 1]), b = Treasure(1, 1, 1, [7], [0, 1]), c = Treasure(2, 2, 1, [7], [0, 1]);
        var treasures = new Vector();
        foreach (Treasure t in new[] { a, b, c }) treasures.AddElement(t);
        SubForm.TreasureSort(treasures);
        Assert.Equal([b, a, c], treasures.Cast<Treasure>());

        // Shows that the sort is not stable: r changes places with p across the whole list, which
        // leaves q ahead of p, and the equal pair is then left as it is.
        Prize p = Prize(0, 3, 1, [0, 1]), q = Prize(1, 3, 1, [0, 1]), r = Prize(2, 0, 1, [0, 1]);
        var prizes = new Vector();
        foreach (Prize x in new[] { p, q, r }) prizes.AddElement(x);
        SubForm.PrizeSort(prizes);
        // Equal keys are never swapped with each other, but a lower key found at the end passes over both.
        Assert.Equal([r, q, p], prizes.Cast<Prize>());
    }

    [Fact]
    public void ATreasureAtItsLastLevelOrBeingImprovedOrAnEmptyCellTakesNoPayment()
    {
        SubForm list = OpenList();
        medals_.lvupStart_ = Lib.YES;
        // The three refusals in turn: cell 0 is medals_, now being improved, cell 2 is top_ at its
        // last level, and cell 5 is past the three treasures.
        foreach (int cell in new[] { 0, 2, 5 })
        {
            list.select_ = cell;
            Frame(list, Canvas.KEY_SELECT);
            Assert.Equal(SubForm.TREASURE_LIST_SELECT, list.processStep_);
        }
    }

    [Fact]
    public void TheMostIsWhatThePlayerHoldsOrWhatRemainsAndPayingAllStartsTheImprovement()
    {
        SubForm list = OpenList();
        list.select_ = 1;
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TREASURE_LIST_LV_UP, list.processStep_);
        Frames(list, 2);

        // The key fills in the smaller of the money held and the cost still open: 20,000 out of
        // 1,000,000 held, then 1500 when that is all there is.
        Soft(list, AppData.SOFT_SAIDAI);
        Assert.Equal(MONEY_COST, list.value1_);
        player_.money_ = 1500;
        Soft(list, AppData.SOFT_SAIDAI);
        Assert.Equal(1500, list.value1_);

        // A part payment is kept in subCost_ and gets a receipt, but does not start the
        // improvement.
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TREASURE_LIST_SELECT, list.processStep_);
        Assert.Equal(0, player_.GetMoney());
        Assert.Equal(1500, money_.subCost_);
        Assert.Equal(1, Runs(FixEvent.EV_TREASUER_LV_UP_RECEIPT));
        Assert.Equal(Lib.NO, money_.lvupStart_);

        player_.money_ = 50_000;
        Frames(list, 2);
        Frame(list, Canvas.KEY_SELECT);
        Frames(list, 2);
        // Of the 20,000 cost 1500 is already paid, so the most is now 18,500 and 31,500 of the
        // 50,000 remains.
        Soft(list, AppData.SOFT_SAIDAI);
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(MONEY_COST, money_.subCost_);
        Assert.Equal(50_000 - (MONEY_COST - 1500), player_.GetMoney());
        Assert.Equal(Lib.YES, money_.lvupStart_);
        Assert.Equal(30 * 60, money_.lvupTime_);
        Assert.Equal(1, Runs(FixEvent.EV_TREASUER_LV_UP_START));
    }

    [Fact]
    public void BackingOutOfThePaymentPaysNothingAndANothingPaymentShowsNoReceipt()
    {
        SubForm list = OpenList();
        list.select_ = 0;
        Frame(list, Canvas.KEY_SELECT);
        Frames(list, 2);
        Soft(list, AppData.SOFT_SAIDAI);
        // The amount was already set to the most, so this shows that Back drops it without taking
        // anything.
        Soft(list, AppData.SOFT_MODORU);
        Assert.Equal(SubForm.TREASURE_LIST_SELECT, list.processStep_);
        Assert.Equal(0, medals_.subCost_);

        Frames(list, 2);
        Frame(list, Canvas.KEY_SELECT);
        Frames(list, 2);
        // Select with the amount still at zero also leaves the step, but without a receipt.
        Frame(list, Canvas.KEY_SELECT);
        Assert.Equal(0, medals_.subCost_);
        Assert.Equal(0, Runs(FixEvent.EV_TREASUER_LV_UP_RECEIPT));
    }

    [Fact]
    public void HeldArrowsStepAMoneyAmountBy100ThenBy500AndWrapBetweenNothingAndTheMost()
    {
        SubForm list = OpenList();
        list.select_ = 1;
        Frame(list, Canvas.KEY_SELECT);
        Frames(list, 2);

        var amounts = new List<int>();
        for (int i = 0; i < 40; i++)
        {
            // The key stays down over all 40 frames, so the amounts show the first step, any pause
            // and the repeats.
            Frame(list, Canvas.KEY_RIGHT, hold: true);
            amounts.Add(list.value1_);
        }
        // Ends the hold, so that the single presses further down are not taken for more repeats.
        steps_.Canvas.KeyUp(Canvas.KEY_RIGHT);
        // The steps of the unbroken run of repeats at the end: nineteen of 100, then 500.
        var deltas = new[] { amounts[0] }.Concat(amounts.Zip(amounts.Skip(1), (a, b) => b - a)).ToList();
        // Skips past the last frame on which the amount stood still. If there was none,
        // FindLastIndex gives -1 and the run starts at 0.
        int start = deltas.FindLastIndex(d => d == 0) + 1;
        Assert.Equal(Enumerable.Repeat(100, 19), deltas.Skip(start).Take(19));
        Assert.Equal(500, deltas[start + 19]);

        Frames(list, 3);
        // The amount is set by hand to test the wrap alone: Left from 0 goes to the full 20,000,
        // and Right from there goes back to 0.
        list.value1_ = 0;
        Frame(list, Canvas.KEY_LEFT);
        Assert.Equal(MONEY_COST, list.value1_);
        Frames(list, 3);
        Frame(list, Canvas.KEY_RIGHT);
        Assert.Equal(0, list.value1_);
    }

    [Fact]
    public void TheNoticeSlidesInThenRaisesTheLevelEndsTheImprovementAndHandsOverTheLevelsReward()
    {
        // Sets up a fully paid improvement directly, without going through the list.
        money_.lvupStart_ = Lib.YES;
        money_.subCost_ = MONEY_COST;
        SubForm notice = Open(SubForm.CreateTreasureLvUpDialog(money_));
        Assert.Equal(-240, notice.windowAddX_);
        // Nine presses during the slide must not raise the level; the tenth frame brings the
        // window from -240 to 0 and starts step 1.
        for (int i = 0; i < 9; i++) Frame(notice, Canvas.KEY_SELECT);
        Assert.Equal(0, money_.lv_);
        Frame(notice);
        Assert.Equal(0, notice.windowAddX_);
        Assert.Equal(1, notice.processStep_);

        Frames(notice, 2);
        // One press does all of it: the level goes from 0 to 1, the improvement mark and the paid
        // sum are cleared for the next level, and the reward screen opens above the notice.
        Frame(notice, Canvas.KEY_SELECT);
        Assert.True(ScreenSteps.Closed(notice));
        Assert.Equal(1, money_.lv_);
        Assert.Equal(Lib.NO, money_.lvupStart_);
        Assert.Equal(0, money_.subCost_);
        Assert.Equal(SubForm.TYPE_TREASURE_PRIZE, ((SubForm)Above(notice).Single()).type_);
    }
}
