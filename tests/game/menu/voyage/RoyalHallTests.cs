/*
 * Follows the king's hall from its opening to its commands. Opening it already reckons prizes,
 * chart and play points, so those tests read the fields without running a frame. The others let
 * the greeting pass, after which the hall is in its menu, or in the hand-out if goals were
 * reached, and then press keys and check the step, the events run and the player's holdings. What
 * the hall shows depends on the money, power and flags of player_, which a test must set before
 * opening it.
 */
using data;
using Tidewake.Tests.Game.Battle;
using Xunit;

namespace Tidewake.Tests.Game.Menu.Voyage;

/// <summary>The king's hall: what its opening reckons (new prizes, the countries on the chart, the play points), the
/// walk-in, the menu, the prize hand-out, the chart and the score table.</summary>
public sealed class RoyalHallTests : VoyageFixture
{
    /// <summary>
    /// Frames from the end of the walk-in to the king's words; with no figures to walk in, this is
    /// the whole wait.
    /// </summary>
    const int GREETING = 11;

    public RoyalHallTests()
    {
        // Enough for the goals of 50,000 and 100,000 used below but not for 900,000, and worth 2
        // play points for funds.
        player_.money_ = 250_000;
        SetCurrentShip();
        // Marks the first talk as done, so the full menu appears; the first-visit test clears the
        // flag again.
        SetFlag(global::Player.FLAG_FIRST_TALK);
    }

    SubForm OpenHall() => Open(new SubForm(SubForm.TYPE_ROYAL_FAMILY));

    /// <summary>The hall past its walk-in and greeting, in its menu or its hand-out.</summary>
    SubForm GreetedHall()
    {
        // Enough only because the set-up brings no team. A test that adds one must also wait for
        // the walk.
        SubForm hall = OpenHall();
        Frames(hall, GREETING);
        return hall;
    }

    /// <summary>The goals reached on this visit come by their sort key, as Prize Goals lists them, whatever order they
    /// joined the table in: a goal appended later with a smaller target is listed and paid first.</summary>
    [Fact]
    public void ReachedGoalsBecomeThisVisitsPrizesByTheirSortKeyAndTheListShowsFoundOnesOpenFirst()
    {
        Prize reached = Prize(0, 5, 100_000, [data.Prize.PRIZE_MONEY, 500]);
        Prize far = Prize(1, 1, 900_000, [data.Prize.PRIZE_MONEY, 500]);
        // Its goal of 1 is met by any funds here, yet it stays out of both lists because it has
        // not been found.
        Prize hidden = Prize(2, 0, 1, [data.Prize.PRIZE_MONEY, 500], found: false);
        Prize old = Prize(3, 0, 1, [data.Prize.PRIZE_MONEY, 500]);
        old.isGet_ = Lib.YES;
        Prize smaller = Prize(4, 2, 50_000, [data.Prize.PRIZE_MONEY, 300]);
        state_.prizeList_ = [reached, far, hidden, old, smaller];

        SubForm hall = OpenHall();

        // Both goals are met by 250,000, and keys 2 and 5 put the smaller one first although it
        // joined the table last.
        Assert.Equal([smaller, reached], hall.ary3_.Cast<Prize>());
        Assert.Equal((Lib.YES, Lib.YES), (reached.find_, reached.isGet_));
        // The unreached goal leads, then the taken ones by key: 0, 2, 5. The two just reached
        // already count as taken.
        Assert.Equal([far, old, smaller, reached], hall.ary1_.Cast<Prize>());
        Assert.Equal(2, hall.ary2_.Size());
    }

    /// <summary>
    /// At 5000 countries 0 and 1 are in reach and 2 is the first beyond; at 100 only 0 is, so 1
    /// closes the list. A power of -1 lists nothing.
    /// </summary>
    [Theory]
    [InlineData(5000, new[] { 0, 1, 2 })]
    [InlineData(3000, new[] { 0, 1, 2 })]
    [InlineData(100, new[] { 0, 1 })]
    [InlineData(-1, new int[0])]
    public void TheChartListsTheCountriesInReachAndTheFirstOneBeyond(int power, int[] listed)
    {
        player_.worldPow_ = power;
        SubForm hall = OpenHall();
        Assert.Equal(listed, hall.ary5_.Cast<Land>().Select(l => l.id_));
    }

    [Fact]
    public void HiddenCountriesAreBlankedOnTheChartAndTheListedOnesGetRectanglesOfTheirCells()
    {
        player_.worldPow_ = 100;
        SubForm hall = OpenHall();

        // Each rectangle is x, y, width and height in cells of 7 points: country 0 fills one
        // column, country 1 the next two, and both are two rows tall.
        Assert.Equal([[0, 0, 7, 14], [7, 0, 14, 14]], hall.qlist1_);
        Assert.Equal([-1, 0, -1], hall.worldChips_[0][3]);
        Assert.Equal([-1, 0, -1], hall.worldChips_[1][3]);
        Assert.Equal([0, 1, 1], hall.worldChips_[1][2]);
    }

    /// <summary>
    /// The total is the sum of the points times the ratio in percent: (200 + 2) * 150 / 100 = 303
    /// in hard mode, and 707 at 350. Treasures and quests add nothing here.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50_000, 100, 200 + 1)]
    [InlineData(true, false, 250_000, 150, (200 + 2) * 3 / 2)]
    [InlineData(true, true, 250_000, 350, (200 + 2) * 7 / 2)]
    public void ThePlayPointsCountRankFundsTreasuresAndQuestsTimesTheModesRatio(bool hard, bool nightmare, long money, int ratio, long score)
    {
        if (hard) SetFlag(global::Player.FLAG_HARD_MODE);
        if (nightmare) SetFlag(global::Player.FLAG_NIGHTMARE_MODE);
        player_.money_ = money;
        SubForm hall = OpenHall();
        Assert.Equal(ratio, hall.GetPlayPointRatio());
        Assert.Equal(200, hall.playPoint_[0]);
        Assert.Equal(money < 100_000 ? 1 : 2, hall.playPoint_[1]);
        Assert.Equal(score, hall.playPointAll_);
    }

    [Fact]
    public void TheFirstMembersOfTheForcesWalkInAndTheKingSpeaksElevenFramesLater()
    {
        Human[] first = Team(50, 50);
        SubForm hall = OpenHall();
        // Two members give one figure, that of the first. An entry pairs the Human with an int
        // array that starts with its x and y.
        var figure = (object[])hall.ary4_.Cast<object>().Single();
        Assert.Same(first[0], figure[0]);
        Assert.Equal([240, 137, 0], (int[])figure[1]);

        // 103 points at 6 a frame: seventeen frames of walking, then the greeting wait.
        Frames(hall, 17 + GREETING - 1);
        Assert.Equal(SubForm.ROYAL_FAMILY_START, hall.processStep_);
        Assert.Equal(0, Runs(FixEvent.EV_FIRST_TALK_KING));
        Frame(hall);
        // Seventeen steps of 6 cover 102 of the 103 points, so this also checks that the figure
        // ends exactly on 137 and not beside it.
        Assert.Equal(137, ((int[])figure[1])[0]);
        Assert.Equal(1, Runs(FixEvent.EV_FIRST_TALK_KING));
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT, hall.processStep_);
    }

    [Fact]
    public void OnTheFirstVisitTheOnlyCommandListensAndLeavesForGood()
    {
        player_.eventFlag_[global::Player.FLAG_FIRST_TALK] = Lib.NO;
        SubForm hall = GreetedHall();
        Frames(hall, 2);
        // With one command Down has nowhere to go, so the Select after it still lands on
        // listening.
        Frame(hall, Canvas.KEY_DOWN);
        Frame(hall, Canvas.KEY_SELECT);
        Assert.True(ScreenSteps.Closed(hall));
        Assert.True(player_.CheckEventFlag(global::Player.FLAG_FIRST_TALK));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void TheMenuWrapsOverItsRowsAndTheOnlineRankingRowComesWithOnlineBattles(bool online, int rows)
    {
        if (online) SetFlag(global::Player.FLAG_NET_BATTLE);
        SubForm hall = GreetedHall();
        Frames(hall, 2);
        Frame(hall, Canvas.KEY_UP);
        Assert.Equal(rows - 1, hall.focus_);
        Frames(hall, 2);
        Frame(hall, Canvas.KEY_DOWN);
        Assert.Equal(0, hall.focus_);
    }

    [Fact]
    public void WithFewerThanThreeCountriesTheKingRefusesTheVoyage()
    {
        // At this power the chart lists only two countries, one short of the three the voyage
        // needs.
        player_.worldPow_ = 100;
        SubForm hall = GreetedHall();
        // Row 2 is the voyage command; setting the focus directly spares the key presses to reach
        // it.
        hall.focus_ = 2;
        Frames(hall, 2);
        Frame(hall, Canvas.KEY_SELECT);
        Assert.Equal(1, Runs(FixEvent.EV_NO_POWER));
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT, hall.processStep_);
    }

    [Fact]
    public void OnTheChartTheFleetCannotSailBeyondItsPowerNorToItsOwnCountry()
    {
        player_.worldPow_ = 5000;
        SubForm hall = GreetedHall();
        hall.focus_ = 2;
        Frames(hall, 2);
        Frame(hall, Canvas.KEY_SELECT);
        Assert.Equal(1, Runs(FixEvent.EV_FIRST_OPEN_NEXT_LAND));
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT_COUNTRY, hall.processStep_);
        Assert.Equal(0, hall.value3_);

        Frames(hall, 2);
        // The selection stands on country 0, the player's own, so the press must not set sail.
        Frame(hall, Canvas.KEY_SELECT);
        Assert.False(ScreenSteps.Closed(hall));
        // Left moves on through the list, and from the first country right wraps to the last.
        Frame(hall, Canvas.KEY_RIGHT);
        Assert.Equal(2, hall.value3_);
        // Country 2 is on the chart as the first one beyond the power of 5000, so it can be chosen
        // but is refused.
        Frame(hall, Canvas.KEY_SELECT);
        Assert.Equal(1, Runs(FixEvent.EV_NO_POWER));
        Assert.False(ScreenSteps.Closed(hall));

        Soft(hall, AppData.SOFT_MODORU);
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT, hall.processStep_);
    }

    [Fact]
    public void TheScoreTablesBackOptionReturnsToTheMenu()
    {
        SubForm hall = GreetedHall();
        Frames(hall, 2);
        Frame(hall, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.ROYAL_FAMILY_HIGH_SCORE, hall.processStep_);
        Frames(hall, 2);
        // Down moves from the first option to Back. The high score still being 0 shows that
        // leaving this way records nothing.
        Frame(hall, Canvas.KEY_DOWN);
        Frame(hall, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT, hall.processStep_);
        Assert.Equal(0, state_.GetHighScore());
    }

    [Fact]
    public void ThePrizesAreHandedOutOneCasketAtATimeAndEachPaysOnItsLastPress()
    {
        // Both goals are below the 250,000 held, so the greeting leads into the hand-out instead
        // of the menu.
        state_.prizeList_ = [Prize(0, 0, 100_000, [data.Prize.PRIZE_MONEY, 700]), Prize(1, 1, 100_000, [data.Prize.PRIZE_RESOURCES, 5])];
        SubForm hall = GreetedHall();
        Assert.Equal(SubForm.ROYAL_FAMILY_GET_PRIZE, hall.processStep_);
        Frames(hall, 3);
        Assert.Equal(SubForm.TYPE_PRIZE_TERM_LIST, ((SubForm)Above(hall).Single()).type_);

        // The casket jumps for 25 frames, the reward rises for 17, then a press takes it.
        Frames(hall, 25 + 17);
        Assert.Equal(250_000, player_.GetMoney());
        // Nothing is paid while the casket and reward move; this press adds the 700 and takes the
        // prize off ary2_, which leaves one.
        Frame(hall, Canvas.KEY_SELECT);
        Assert.Equal(250_700, player_.GetMoney());
        Assert.Single(hall.ary2_);

        // Presses skip the jump and the rise.
        Frame(hall, Canvas.KEY_SELECT);
        Frame(hall, Canvas.KEY_SELECT);
        Frame(hall, Canvas.KEY_SELECT);
        Assert.Equal(65, player_.GetResearchPoint(global::Player.POINT_RESOURCES));
        Frames(hall, 2);
        Assert.Equal(SubForm.ROYAL_FAMILY_SELECT, hall.processStep_);
    }
}
