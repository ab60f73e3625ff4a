/*
 * Drives the defeat screen frame by frame through ScreenSteps, feeding keys to ProLose and reading
 * back the chosen result, the medals left and the run counts of events. The constructor prepares
 * the wallet shared by the tests and a list of plain events, and Dispose puts the free medals
 * back. Row 0 of the screen is the continue and row 1 the retreat, and result_ takes the same two
 * values. A test sets its medals before it opens the screen.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The defeat screen: the continue price by enemy rank, paying for a continue, retreating, and the limit.</summary>
public sealed class DefeatScreenTests : QuestFixture
{
    const int FIRST_DEFEAT_EVENT = 113;
    const int LIMIT_EVENT = 177;
    const int RETREAT_EVENT = 106;

    readonly ScreenSteps steps_;
    readonly MyCoin wallet_;
    readonly CoinSet free_;
    readonly int heldBefore_;
    readonly LandArea area_;

    public DefeatScreenTests()
    {
        steps_ = new ScreenSteps();
        wallet_ = MyCoin.GetInstance();
        // Level 1 gives the lowest price, one medal, to the tests that use this area.
        area_ = new LandArea { id_ = 0, enemyLv_ = 1 };
        // The shared wallet starts empty until a game gives it its free set.
        if (wallet_.IsErr()) wallet_.NewGame(false);
        free_ = wallet_.GetCoinList()[0];
        heldBefore_ = free_.Num;
        // Ids equal list positions, so an event constant works as an index. The run count starts
        // at 1, which means an event that runs during a test is seen as 2, and the first-defeat
        // hint counts as already given.
        state_.eventList_ = [.. Enumerable.Range(0, 200).Select(i => new FixEvent { id_ = i, oneLimit_ = 1, moveScript_ = [], exeNum_ = 1 })];
    }

    /// <summary>
    /// The wallet outlives the test, so its free count is restored before the fixture is torn down.
    /// </summary>
    public override void Dispose()
    {
        free_.Num = heldBefore_;
        steps_.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Emptying every set first makes the wallet's total exactly n, whatever earlier tests left in
    /// the other sets.
    /// </summary>
    void Medals(int n)
    {
        foreach (CoinSet set in wallet_.GetCoinList()) set.Num = 0;
        free_.Num = n;
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(26, 1)]
    [InlineData(120, 1)]
    [InlineData(216, 2)]
    [InlineData(600, 3)]
    public void AContinueCostsOneMedalBelowRankThirtyAndOneMoreEveryTwentyRanks(int level, int cost)
    {
        // A land area and a ship of the same level must give the same price: level 216 costs 2
        // medals and level 600 costs 3 from either.
        Assert.Equal(cost, SubForm.CreateLose(1, new LandArea { enemyLv_ = level }).value2_);
        Assert.Equal(cost, SubForm.CreateLose(1, new ShipData { enemyLv_ = level }).value2_);
        // With no opponent to take a level from, the price is the base one medal.
        Assert.Equal(1, SubForm.CreateLose(1, null!).value2_);
    }

    [Fact]
    public void TheFocusStartsOnTheRetreatSoThatTheSelectKeyAloneSpendsNoMedal()
    {
        // One medal would pay for the continue, so a wallet still holding 1 shows that the key
        // went to the retreat and not that the price was out of reach.
        Medals(1);
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(1, area_));
        Assert.Equal(1, lose.select_);

        steps_.Frame(lose, lose.ProLose, Canvas.KEY_SELECT);

        Assert.Equal(1, wallet_.GetCoin());
        Assert.Equal(MyFormBase.LT("退却します"), lose.dialog_?.text_);
        Assert.False(ScreenSteps.Closed(lose));
    }

    [Fact]
    public void WithExactlyThePriceInMedalsTheContinueIsPaidAndTheScreenCloses()
    {
        Medals(1);
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(1, area_));

        // The focus opens on row 1, so one step up is needed to reach the continue.
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_UP);
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_SELECT);

        Assert.Equal((0, 0), (lose.result_, wallet_.GetCoin()));
        Assert.True(ScreenSteps.Closed(lose));
    }

    [Fact]
    public void WithTooFewMedalsTheShortageScreenOpensAndTheDefeatScreenStays()
    {
        Medals(1);
        // Level 600 asks for 3 medals against the 1 held.
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(1, new LandArea { enemyLv_ = 600 }));

        steps_.Frame(lose, lose.ProLose, Canvas.KEY_UP);
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_SELECT);

        Assert.False(ScreenSteps.Closed(lose));
        // Another form now lies on top, while the defeat screen stays open beneath it with the
        // medal unspent.
        Assert.NotSame(lose, Top());
        Assert.Equal(1, wallet_.GetCoin());
    }

    [Fact]
    public void ARetreatIsConfirmedFirstAndNoKeepsTheChoiceAsItWas()
    {
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(2, area_));
        // The two rows wrap around: down from 1 goes to 0, and down again returns to 1.
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_DOWN);
        Assert.Equal(0, lose.select_);
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_DOWN);
        Assert.Equal(1, lose.select_);

        steps_.Frame(lose, lose.ProLose, Canvas.KEY_SELECT);
        SubForm confirm = lose.dialog_;
        Assert.Equal(MyFormBase.LT("退却します"), confirm.text_);

        // The answer is written straight into the dialog, 1 for no and 0 for yes, and the next
        // ProLose frame picks it up.
        confirm.result_ = 1;
        steps_.Frame(lose, lose.ProLose);
        Assert.False(ScreenSteps.Closed(lose));
        // Subtracting the starting count of 1 gives the number of runs so far: refusing has not
        // run the retreat event.
        Assert.Equal((1, 0), (lose.select_, state_.eventList_[RETREAT_EVENT].exeNum_ - 1));

        steps_.Frame(lose, lose.ProLose, Canvas.KEY_SELECT);
        lose.dialog_.result_ = 0;
        steps_.Frame(lose, lose.ProLose);
        Assert.True(ScreenSteps.Closed(lose));
        Assert.Equal((1, 2), (lose.result_, state_.eventList_[RETREAT_EVENT].exeNum_));
    }

    [Fact]
    public void TheSixthDefeatOfAnOutingGivesItUpWithoutAChoice()
    {
        // The first argument is the number of defeats. At 6 a single frame without any key closes
        // the screen with the retreat's result and runs the limit event.
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(6, area_));
        steps_.Frame(lose, lose.ProLose);
        Assert.True(ScreenSteps.Closed(lose));
        Assert.Equal((1, 2), (lose.result_, state_.eventList_[LIMIT_EVENT].exeNum_));
    }

    [Fact]
    public void TheVeryFirstDefeatRunsItsHintBeforeAnythingElse()
    {
        Medals(1);
        // A count of 0 marks the hint as not yet given, which overrides the constructor's 1.
        state_.eventList_[FIRST_DEFEAT_EVENT].exeNum_ = 0;
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(1, area_));

        steps_.Frame(lose, lose.ProLose, Canvas.KEY_SELECT);
        Assert.Equal(1, state_.eventList_[FIRST_DEFEAT_EVENT].exeNum_);
        Assert.False(ScreenSteps.Closed(lose));

        // With the hint counted, the usual two keys pay the one medal and close the screen.
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_UP);
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_SELECT);
        Assert.True(ScreenSteps.Closed(lose));
    }

    /// <summary>The first defeat's word on putting new hands on the team comes over a quest, a survey or a pirate fight
    /// alike, and names only what the card of the lost outing has: "Swap members" is a key of the quest's card alone.</summary>
    [Theory]
    [InlineData("quest", true)]
    [InlineData("survey", false)]
    [InlineData("pirate", false)]
    public void TheFirstDefeatsWordOnNewHandsNamesOnlyWhatTheLostOutingsCardHas(string outing, bool namesTheSwapKey)
    {
        var tables = new Tidewake.Tests.Game.Data.TableSources();
        // The English table is this test's own: the tests after it read the built-in texts.
        using var language = new Tidewake.Tests.Framework.Localisation.LanguageState();
        Language.SetTextTable(Tidewake.Tests.Game.Data.GameTexts.TextTable);
        state_.talkList_ = tables.Load<Talk>("talk");
        // Single makes the test fail if the event table lacks this id or holds it twice.
        FixEvent firstDefeat = Tidewake.Tests.Game.Data.ContentTableTests.Load<FixEvent>("event").Single(e => e.id_ == FIRST_DEFEAT_EVENT);
        state_.eventList_[FIRST_DEFEAT_EVENT] = firstDefeat;
        // The type of the lost object is what tells the screen which outing failed: a course, a
        // land area or a ship.
        object lost = outing switch
        {
            "quest" => Course(4, []),
            "survey" => area_,
            _ => new ShipData { enemyLv_ = 1 },
        };
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(1, lost));

        steps_.Frame(lose, lose.ProLose);

        var talk = Assert.IsType<SubForm>(Top());
        // The talk is split into lines, so they are joined with spaces to find a phrase that runs
        // over a line break.
        string said = string.Join(" ", talk.textAry_);
        Assert.Contains("new hands", said, StringComparison.Ordinal);
        // The key's name goes through LT as well, so it is compared in the language set above.
        Assert.Equal(namesTheSwapKey, said.Contains(MyFormBase.LT("メンバー入替え"), StringComparison.Ordinal));
    }

    [Fact]
    public void ASurveyDefeatOffersNoBattleOptions()
    {
        SubForm lose = ScreenSteps.Open(SubForm.CreateLose(1, area_));
        // The count of open forms is taken before the key, so an options window opened by it would
        // show as one more.
        int forms = Forms();
        steps_.Frame(lose, lose.ProLose, Canvas.KEY_1);
        Assert.Equal(forms, Forms());
        Assert.Null(lose.battleOption_);
    }
}
