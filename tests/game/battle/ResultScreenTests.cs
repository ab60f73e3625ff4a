/*
 * Drives the quest-result form and checks its figures, the regrouping of the reward queue and what
 * closing leaves on the player. Each test sets the team and fills the reserve caskets before
 * opening the form, because opening computes the score and regroups the queue. ScreenSteps then
 * calls ProQuestClear once per frame while processStep_ shows the progress: 10 is the box that
 * waits before the experience screen, 11 that screen, 98 the last step before the form closes.
 * Quest, survey, pirate, online and friend results all run through this same step method.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The result screen: the clear score, the regrouped casket queue, the step machine with its fast-forward and
/// fresh presses, and what it leaves behind when it closes.</summary>
public sealed class ResultScreenTests : QuestFixture
{
    /// <summary>
    /// Index into a job's exFlag_. Writing 0 there on job 0 makes the queue test expect four times
    /// the money, 120 instead of 30.
    /// </summary>
    const int MONEY_SKILL = 23;

    /// <summary>
    /// Assigned in the constructor body, which runs after the base fixture's constructor; a field
    /// initializer would run before it.
    /// </summary>
    readonly ScreenSteps steps_;
    /// <summary>
    /// Starts with a score of 5, so it counts as cleared before. Tests about a first clear set
    /// questScore_ to 0.
    /// </summary>
    readonly CourseData course_;

    public ResultScreenTests()
    {
        steps_ = new ScreenSteps();
        Events(new SearchEvent());
        course_ = Course(100, []);
        course_.questScore_ = 5;
        // Drop(line) picks a row of this script: row 0 gives 10 money for each drop, row 1 gives 7
        // resources.
        state_.dropItemList_ = [new DropItem { script_ = [[0, DropItem.SCR_MONEY, 10, 10], [0, DropItem.SCR_RESOURCES, 7, 7], [0, DropItem.SCR_ITEM, 3]] }];
        state_.itemElementList_ = [];
        SetCurrentShip();
    }

    public override void Dispose()
    {
        // The keys are released before the fixture is torn down, the reverse of the order of
        // construction.
        steps_.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Queues a battle entry of kind 1, whose second number is the row in the drop script. The
    /// payload slot stays null; the captive test fills it for kind 2.
    /// </summary>
    void Drop(int line) => player_.AddReserveCasketBattle([new[] { 1, line, 0 }, null!]);

    /// <summary>
    /// Queues a battle entry of kind 0 with an item id and level. Regrouping appends a count, so
    /// two of (6, 1) become [0, 6, 1, 2].
    /// </summary>
    void AnalysisItem(int id, int lv) => player_.AddReserveCasketBattle([new[] { 0, id, lv }, null!]);

    /// <summary>
    /// Slot 1 holds the numbers of caskets and analysis items; merged drops are read from slot 3
    /// instead.
    /// </summary>
    static int[] Data(object entry) => (int[])((object[])entry)[1];

    /// <summary>
    /// The fallen member adds nothing: 40 + 80 HP score 150, the same five points for every four HP
    /// as the 20 HP that score 25 in the first-clear test. With everyone down the sum is zero and
    /// the floor of 1 applies.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 0, 80 }, 150)]
    [InlineData(new[] { 0, 0 }, 1)]
    public void TheClearScoreSumsTheHpLeftOfTheStandingMembersAndIsAtLeastOne(int[] hp, int score)
    {
        Team(hp);
        Assert.Equal(score, SubForm.CalClearPoint(false));
        course_.questScore_ = 0;
        Assert.Equal(score, SubForm.CreateQuestClear(course_).value4_);
        // With 1 stored, value4_ is 0 even in the row that scores 150, so it depends on the course
        // being uncleared and not on beating the old score.
        course_.questScore_ = 1;
        Assert.Equal(0, SubForm.CreateQuestClear(course_).value4_);
    }

    [Theory]
    [InlineData(false, 30)]
    [InlineData(true, 120)]
    public void TheQueueOpensAsMergedDropsThenCasketsThenAnalysisItemsGroupedUpToTheRoom(bool moneySkill, int money)
    {
        Human[] team = Team(50);
        if (moneySkill) state_.jobList_[0].exFlag_[MONEY_SKILL] = 0;
        // Room for two leaves two groups of analysis items: the pair of id 6, and one group for
        // the rest, ids 8 and 9.
        player_.warehouseMax_ = 2;
        Drop(0);
        Drop(1);
        player_.AddReserveCasketNormal([4, 99]);
        Drop(0);
        AnalysisItem(6, 1);
        Drop(0);
        AnalysisItem(6, 1);
        AnalysisItem(8, 0);
        AnalysisItem(9, 2);

        SubForm clear = ScreenSteps.Open(SubForm.CreateQuestClear(course_));

        // The text counts the nine entries queued above, before merging, although five are left
        // afterwards.
        Assert.Equal(MyFormBase.LT("<0>個獲得したものがあります", 9), clear.text2_);
        Assert.Equal(MyFormBase.LT("<0>から  帰還", "Reef"), clear.text_);
        Vector queue = player_.reserveCasket_;
        Assert.Equal(5, queue.Size());
        // The newest drop is met first: money leads, multiplied once on its merged amount; points are never multiplied.
        Assert.Equal([0, 0, money, 3], (int[])((object[])queue.ElementAt(0))[3]);
        Assert.Equal([1, 0, 7, 1], (int[])((object[])queue.ElementAt(1))[3]);
        Assert.Equal([4, 99], Data(queue.ElementAt(2)));
        Assert.Equal([0, 6, 1, 2], Data(queue.ElementAt(3)));
        // Without room, the newest of the rest stands for all of them.
        Assert.Equal([0, 9, 2, 2], Data(queue.ElementAt(4)));
        Assert.Same(team[0].crew_, clear.crew_);
    }

    [Fact]
    public void HoldingSelectHurriesTheReportButEachConfirmationNeedsAFreshPress()
    {
        // The one member is down, so no experience screen follows and confirming step 10 leads
        // straight to 98.
        Team(0);
        player_.AddReserveCasketNormal([4, 99]);
        state_.save_.ints![AppData.SAVEI_QUEST_EXP] = 7;
        SubForm slow = ScreenSteps.Open(SubForm.CreateQuestClear(course_));
        int plain = steps_.Until(slow, slow.ProQuestClear, () => slow.processStep_ == 10);
        // The saved 7 is carried over and the course adds 4 to 6, so a range is checked and not
        // one value.
        Assert.InRange(slow.questExp_, 7 + 4, 7 + 6);
        // By step 10 the queue has been paid out, and the casket [4, 99] has become 99 money.
        Assert.Equal(0, player_.reserveCasket_.Size());
        Assert.Equal(99, player_.GetMoney());

        // The same casket is queued again so that both runs have a reward to report and their
        // frame counts compare.
        player_.AddReserveCasketNormal([4, 99]);
        SubForm fast = ScreenSteps.Open(SubForm.CreateQuestClear(course_));
        int held = steps_.Until(fast, fast.ProQuestClear, () => fast.processStep_ == 10, Canvas.KEY_SELECT, hold: true);
        Assert.True(held * 5 < plain, $"{held} frames held, {plain} not");

        // Still held, the experience box waits for a fresh press.
        for (int i = 0; i < 30; i++) steps_.Frame(fast, fast.ProQuestClear, Canvas.KEY_SELECT, hold: true);
        Assert.Equal(10, fast.processStep_);
        steps_.Canvas.KeyUp(Canvas.KEY_SELECT);
        // Frame latches the keys once per call, so the release needs a frame of its own before the
        // next press can count as fresh.
        steps_.Frame(fast, fast.ProQuestClear);
        steps_.Frame(fast, fast.ProQuestClear, Canvas.KEY_SELECT);
        // The press sets value5_ to 2 and leaves the step alone; the next frame acts on it.
        Assert.Equal((10, 2), (fast.processStep_, fast.value5_));
        steps_.Frame(fast, fast.ProQuestClear);
        Assert.Equal(98, fast.processStep_);
    }

    /// <summary>Only the members who stand get the experience, and its screen shows only them: the box before it says who
    /// went without. A monster goes by its kind's name, which no list of hands shows, so the line says it is a monster.</summary>
    [Fact]
    public void TheExperienceBoxTellsOfTheMembersWhoAreDownAndGetNone()
    {
        Human[] team = Team(30, 0, 20);
        Human monster = Figure(new Monster { name_ = "Inkling", battleHP_ = 20 });
        Human[] line = [.. team, monster];
        SetLines(line);
        SubForm clear = ScreenSteps.Open(SubForm.CreateQuestClear(course_));
        // The line is worked out at each call from the current lines and HP, so the test can
        // change both without opening a new form.
        Assert.Equal(MyFormBase.LT("<0>は気絶していて経験値なし", team[1].crew_.GetName()), clear.KnockedOutLine());
        team[2].crew_.battleHP_ = 0;
        Assert.Equal(MyFormBase.LT("気絶した<0>人は経験値なし", "2"), clear.KnockedOutLine());
        // One HP is enough to stand, and with nobody down the result is null, not an empty text.
        team[1].crew_.battleHP_ = team[2].crew_.battleHP_ = 1;
        Assert.Null(clear.KnockedOutLine());
        monster.crew_.battleHP_ = 0;
        Assert.Equal(MyFormBase.LT("ﾓﾝｽﾀｰの<0>は気絶していて経験値なし", "Inkling"), clear.KnockedOutLine());

        // With monsters among several who are down the line counts them apart, so it matches the faces the experience
        // screen shows: two monsters down under five hands standing is not "2 of the team".
        Human second = Figure(new Monster { name_ = "Sprat", battleHP_ = 0 });
        SetLines([.. line, second]);
        Assert.Equal(MyFormBase.LT("ﾓﾝｽﾀｰ<0>体が気絶していて経験値なし", "2"), clear.KnockedOutLine());
        team[0].crew_.battleHP_ = 0;
        Assert.Equal(MyFormBase.LT("<0>人とﾓﾝｽﾀｰ<1>体が気絶していて経験値なし", "1\t2"), clear.KnockedOutLine());
    }

    [Fact]
    public void AFirstClearKeepsTheBetterScoreAndTheClosingHealsTheOutingAndQueuesItsCaptives()
    {
        Human[] team = Team(0, 20);
        course_.questScore_ = 0;
        var captive = new Member();
        player_.AddReserveCasketBattle([new[] { 2, 0, 0 }, captive]);
        SubForm clear = ScreenSteps.Open(SubForm.CreateQuestClear(course_));
        Assert.Equal(25, clear.value4_);
        // Puts the form where a confirmed experience box would be, passing over the report steps.
        clear.value5_ = 2;
        clear.processStep_ = 10;
        steps_.Frame(clear, clear.ProQuestClear);
        Assert.Equal(11, clear.processStep_);

        // An early press is ignored. The screen gives way to a press once value5_ has counted past
        // 40, checked below.
        steps_.Frame(clear, clear.ProQuestClear, Canvas.KEY_SELECT);
        Assert.Equal(11, clear.processStep_);
        steps_.Until(clear, clear.ProQuestClear, () => clear.processStep_ == 98, Canvas.KEY_SELECT);
        Assert.True(clear.value5_ > 40);
        Assert.Equal(25, course_.questScore_);

        // The jump to step 10 passed over the reward steps, so the captive is added by hand.
        // Closing queues this same list as the event's payload.
        clear.ary1_.AddElement(captive);
        steps_.Frame(clear, clear.ProQuestClear);
        Assert.True(ScreenSteps.Closed(clear));
        Assert.All(team, h => Assert.Equal((HP_MAX, SP_MAX), (h.crew_.battleHP_, h.crew_.battleSP_)));
        var pending = (object[])player_.eventStack_.ElementAt(0);
        Assert.Equal(Player.EVENT_QUEST_PRISON, ((int[])pending[0])[0]);
        Assert.Same(clear.ary1_, pending[1]);
    }

    [Fact]
    public void ASurveyResultQueuesTheRevealOfItsLandMap()
    {
        // With everyone down no experience screen opens.
        Team(0);
        var area = new LandArea { id_ = 3, name_ = "Shoal", enemyLv_ = 10, questScore_ = 4, clearEvent_ = 500 };
        SubForm clear = ScreenSteps.Open(SubForm.CreateSurveyClear(area));
        // The area already has a score of 4, so there is no first-clear score to show.
        Assert.Equal(0, clear.value4_);
        steps_.Until(clear, clear.ProQuestClear, () => ScreenSteps.Closed(clear), Canvas.KEY_SELECT);
        // An event is a pair of its numbers and a payload; here the payload is the area's id, 3.
        var pending = (object[])player_.eventStack_.ElementAt(0);
        Assert.Equal((Player.EVENT_OPEN_AREA, 3), (((int[])pending[0])[0], (int)pending[1]));
    }

    [Fact]
    public void APirateResultGivesTheSavedQuestExperienceAlone()
    {
        Team(50);
        state_.save_.ints![AppData.SAVEI_QUEST_EXP] = 12;
        SubForm clear = ScreenSteps.Open(SubForm.CreatePirateClear(new ShipData { name_ = "Gull" }));
        // Nothing is added to the saved 12, unlike a quest, which adds its own share.
        Assert.Equal(12, clear.questExp_);
        Assert.Equal(MyFormBase.LT("<0>を撃破", "Gull"), clear.text_);
    }

    [Fact]
    public void AnOnlineWinWithoutABonusClosesRightAfterTheIntroAndAFriendBonusOutsideTheTableTakesRowZero()
    {
        Team(50);
        player_.netManager_ = new NetBattleManager();
        state_.netBonusList_ = [new NetBonus { id_ = 0, type_ = NetBonus.TYPE_MONEY, script_ = [40, 40] }];
        SubForm net = ScreenSteps.Open(SubForm.CreateNetBattleClear());
        steps_.Until(net, net.ProQuestClear, () => net.processStep_ > 4);
        Assert.Equal(98, net.processStep_);

        // The bonus list has one row, so 7 lies outside it and row 0, worth 40 money, is used.
        player_.netManager_.friendBattleBonus_ = 7;
        SubForm friend = ScreenSteps.Open(SubForm.CreateFriendBattleClear("Tern"));
        Assert.Equal("Tern", friend.text_);
        Assert.Equal(40, ((int[])friend.netBattleBonus_[1])[0]);
        // Step 200 is reached without a key, and the bonus is in the player's money by step 98.
        steps_.Until(friend, friend.ProQuestClear, () => friend.processStep_ == 200);
        steps_.Until(friend, friend.ProQuestClear, () => friend.processStep_ == 98, Canvas.KEY_SELECT);
        Assert.Equal(40, player_.GetMoney());
    }
}
