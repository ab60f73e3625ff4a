/*
 * Drives the battle screens frame by frame. A typical test opens a SubForm on the BattleScreens
 * stack, puts its step, dialog or thread state in place by hand, passes one of the form's Pro
 * methods to screens_.Step with or without a key, and checks the form, the player and the stack
 * afterwards. A few rules, such as stamina costs and ranking rows, are called directly. The tests
 * share net_, which is the player's own manager, and two static hooks that the constructor swaps
 * and Dispose must put back.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Menu.Online;

/// <summary>The online-battle screens without a server: the data screen's queue and its handling of finished jobs, what the
/// entrance charges, and when the start, result, rank-up, bonus and ranking screens take keys and what they grant.</summary>
public sealed class NetBattleScreenTests : IDisposable
{
    readonly BattleScreens screens_ = new();
    readonly NetBattleManager net_;
    /// <summary>
    /// This and friendCalls_ read the static hooks as field initialisers, which run before the
    /// constructor body replaces them, so Dispose has the former values to restore.
    /// </summary>
    readonly Func<OrvelBase> service_ = SubForm.netService_;
    readonly Func<string, byte[]> friendCalls_ = FriendData.connect_;
    /// <summary>A client that counts accesses and saves and reaches no server.</summary>
    readonly Tidewake.Tests.Framework.Services.TestService client_ = new();

    public NetBattleScreenTests()
    {
        // One object goes to both net_ and the player, so a count set through net_ is what the
        // screens read, and what they change shows in net_.
        net_ = screens_.Player.netManager_ = new NetBattleManager();
        screens_.State.netBattleData_ = new NetBattleData();
        SubForm.netService_ = () => client_;
        // The medal wallet needs its coin list to credit anything.
        if (MyCoin.GetInstance().GetCoinList().Count == 0) MyCoin.GetInstance().NewGame(false);
        // A friend call that a screen makes on the way ends in an IOException instead of reaching
        // a network.
        FriendData.connect_ = _ => throw new IOException("no friend server here");
    }

    public void Dispose()
    {
        SubForm.netService_ = service_;
        FriendData.connect_ = friendCalls_;
        screens_.Dispose();
    }

    global::Player Player => screens_.Player;

    SubForm Top() => (SubForm)screens_.Top()!;

    /// <summary>Maximum stamina of 10 + <paramref name="extra"/>, and that much in hand.</summary>
    void Stamina(int max)
    {
        // The parameter is the whole maximum, of which 10 is the base: Stamina(30) stores 20 as
        // the extra part and 30 as the stamina in hand.
        Player.stamina_[global::Player.STAMINA_EX_ADD] = max - 10;
        Player.stamina_[global::Player.STAMINA_NOW] = max;
    }

    void Weekly(int type) => Player.weeklyBonusList_.AddElement(new WeeklyBonus { type_ = type });

    /// <summary>An opponent record that holds a force (its bytes are not read here).</summary>
    static NetBattleData Usable(int friendId = 77) => new() { friendId_ = friendId, name_ = "Gull", rank_ = 4, forceData_ = [1] };

    /// <summary>
    /// Opens the data screen and fills its job queue at once, so a test can look at the queue or
    /// set a job's outcome before the first frame. The mode stands in value1_ until
    /// InitNetBattleData has run; afterwards value1_ is 0.
    /// </summary>
    SubForm OpenData(int mode, int[]? info = null)
    {
        SubForm data = screens_.Open(SubForm.CreateNetBattleData(mode, info!));
        data.InitNetBattleData();
        return data;
    }

    /// <summary>
    /// An entry of ary1_ is an int array whose first number is the job; only those numbers are
    /// returned, in queue order.
    /// </summary>
    static int[] Queue(SubForm data) => [.. Enumerable.Range(0, data.ary1_.Size()).Select(i => ((int[])data.ary1_.ElementAt(i))[0])];

    /// <summary>
    /// Mode 0 is the one with two jobs, 1 before 2, and mode 9 stands for a mode that queues
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 1, 2 })]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 2 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(4, new[] { 4 })]
    [InlineData(5, new[] { 5 })]
    [InlineData(6, new[] { 6 })]
    [InlineData(9, new int[0])]
    public void EachModeQueuesItsJobs(int mode, int[] jobs)
    {
        SubForm data = OpenData(mode);
        Assert.Equal(jobs, Queue(data));
        // Mode 5 starts at step -1 and so has one step more to pass than the other modes here,
        // which start at 0.
        Assert.Equal((0, mode == 5 ? -1 : 0), (data.value1_, data.processStep_));
    }

    [Fact]
    public void AnEmptyQueueClosesOnItsFirstFrameAsASuccess()
    {
        SubForm data = OpenData(9);
        screens_.Step(data.ProNetBattleData);
        Assert.True(BattleScreens.Closed(data));
        Assert.Equal(0, data.result_);
    }

    /// <summary>
    /// The columns after the two flags are the expected changes: a loss gives the player one loss
    /// and the opponent one win; a win does the reverse. Experience grows by 1 for the online win
    /// and stays 0 for the friend's battle.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 0, 0, 0)]
    [InlineData(0, 0, 0, 1, 1, 1)]
    [InlineData(1, 0, 0, 1, 1, 0)]
    public void TheBattleIsCountedOnceAndReachesTheSaveOnlyWithTheStepMachinesNextStep(int friend, int lost, int losses, int wins,
        int opponentLosses, int exp)
    {
        NetBattleData opponent = Usable();
        // The friend flag decides which record is counted: the manager's friendData_ for a
        // friend's battle, the state's netBattleData_ for an online one. The opponent must
        // therefore sit in the matching place.
        if (friend == 1) net_.friendData_ = opponent;
        else screens_.State.netBattleData_ = opponent;

        // The info array starts with the friend flag, the lost flag and the opponent's friend id;
        // its last number is the points sent with the result.
        SubForm data = OpenData(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, [friend, lost, 77, 0, 2]);
        screens_.Step(data.ProNetBattleData);
        Assert.Equal((losses, wins, exp), (net_.localBattleLose_, net_.localBattleWin_, net_.netBattleExp_));
        // The lost flag doubles as the opponent's expected wins, since the player's loss is the
        // opponent's win.
        Assert.Equal((lost, opponentLosses), (opponent.localWin_, opponent.localLose_));
        // Saved here, beside the step that sends the result, the battle would count again at every load after a quit.
        Assert.Same(data, Top());
        Assert.Equal(0, data.processStep_);
    }

    [Fact]
    public void AFailedJobEndsTheQueueAndShowsTheServersTextInPlaceOfTheScreen()
    {
        // Mode 0 has two jobs queued. Step 1 with a failed thread state presents the first as
        // finished badly, and the screen must close without going on to the second.
        SubForm data = OpenData(0);
        (data.processStep_, data.threadState_, data.networkErr_) = (1, SubForm.THSTATE_FAILURE, "Server busy");
        screens_.Step(data.ProNetBattleData);
        Assert.True(BattleScreens.Closed(data));
        Assert.Equal((1, "Server busy"), (data.result_, Top().text_));
    }

    [Theory]
    [InlineData(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT, 0)]
    [InlineData(SubForm.NET_BATTLE_DATA_MODE_SEND_RESULT_ONLY, 1)]
    public void AResultThatDidNotReachTheServerIsSaidNotToCountThere(int mode, int friend)
    {
        SubForm data = OpenData(mode, [friend, 0, 4321, 0, 2]);
        // mode_ gets the queued job's number, as the failure text depends on the job: for a result
        // job the lost-result notice comes before the server's text, while the test above, which
        // leaves mode_ alone, sees that text by itself.
        data.mode_ = Queue(data)[0];
        (data.processStep_, data.threadState_, data.networkErr_) = (1, SubForm.THSTATE_FAILURE, "Server busy");
        screens_.Step(data.ProNetBattleData);
        Assert.Equal(MyFormBase.LT(SubForm.NET_RESULT_LOST_TEXT) + "<br>Server busy", Top().text_);
    }

    /// <summary>
    /// Each defence, won or lost, is worth one medal: 3 + 2 gives 5, while 9 + 5 makes 14 and is
    /// cut to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 2, 5)]
    [InlineData(9, 5, 10)]
    public void TheBonusJobCreditsTheDefencesUpToTenMedalsAndShowsThemOnlyWhenThereAreAny(int won, int lost, int medals)
    {
        // The medals are compared with the balance before the job, so the test does not depend on
        // what the wallet already holds.
        int before = Player.GetResearchPoint(global::Player.POINT_MEDAL);
        (net_.netBattleTmpWin_, net_.netBattleTmpLose_) = (won, lost);
        SubForm data = OpenData(SubForm.NET_BATTLE_DATA_MODE_BONUS);
        (data.processStep_, data.mode_, data.threadState_) = (1, 3, SubForm.THSTATE_SUCCESS);
        screens_.Step(data.ProNetBattleData);
        Assert.Equal(before + medals, Player.GetResearchPoint(global::Player.POINT_MEDAL));
        // The finished job moves select_ on to 1 and the step back to 0, ready for the next queue
        // entry. The data screen is not closed in this frame, so without medals it is still on
        // top.
        Assert.Equal((1, 0), (data.select_, data.processStep_));
        if (medals == 0) Assert.Same(data, Top());
        else Assert.Equal(SubForm.TYPE_NET_BATTLE_BONUS, Top().type_);
    }

    /// <summary>
    /// With a maximum of 30 a battle costs half, 15, and a change of opponent a third, 10. A weekly
    /// half bonus cuts only its own kind of battle, 15 / 2 rounding down to 7. A maximum of 1 shows
    /// the floor of 1, and the ranking battle costs 5 throughout. A weekly value of -1 means no
    /// bonus.
    /// </summary>
    [Theory]
    [InlineData(30, -1, 15, 10, 15, 5)]
    [InlineData(30, WeeklyBonus.TYPE_NET_BATTLE_STAMINA_HALF, 7, 5, 15, 5)]
    [InlineData(30, WeeklyBonus.TYPE_FRIEND_BATTLE_STAMINA_HALF, 15, 10, 7, 5)]
    [InlineData(1, -1, 1, 1, 1, 5)]
    public void StaminaCostsFollowTheMaximumAndTheWeeklyBonuses(int max, int weekly, int battle, int change, int friend, int ranking)
    {
        Stamina(max);
        if (weekly >= 0) Weekly(weekly);
        SubForm select = SubForm.CreateNetBattleEntrance(null!);
        Assert.Equal((battle, change), (select.GetNetBattleStamina(true), select.GetNetBattleStamina(false)));
        Assert.Equal(friend, SubForm.CreateMyFriendBattle("7").GetFriendBattleStamina());
        Assert.Equal(ranking, SubForm.CreateRankingBattle("7").GetFriendBattleStamina());
    }

    [Fact]
    public void TheFirstSearchIsFreeAndAnotherOpponentIsPaidOnlyOnceItHasArrived()
    {
        Stamina(30);
        SubForm entrance = screens_.Open(SubForm.CreateNetBattleEntrance(null!));
        screens_.Step(entrance.ProNetBattleEntrance, Canvas.KEY_SELECT);
        SubForm search = Assert.IsType<SubForm>(entrance.dialog_);
        Assert.Equal(SubForm.TYPE_NET_BATTLE_DATA, search.type_);

        // The search found someone: no stamina for it, the notice of the new opponent shows.
        screens_.State.netBattleData_ = entrance.netBattleData_ = Usable();
        // The outcome is written on the dialog by hand; the entrance reacts to it in its next
        // step.
        search.threadState_ = SubForm.THSTATE_SUCCESS;
        screens_.Step(entrance.ProNetBattleEntrance);
        Assert.Equal(30, Player.GetStamina());

        // "Another opponent": the fetch is started free; its arrival costs the change.
        entrance.value1_ = 1;
        screens_.Step(entrance.ProNetBattleEntrance, Canvas.KEY_SELECT);
        Assert.Equal(30, Player.GetStamina());
        entrance.dialog_.threadState_ = SubForm.THSTATE_SUCCESS;
        screens_.Step(entrance.ProNetBattleEntrance);
        // The change costs a third of the maximum of 30, so 30 - 10 leaves 20.
        Assert.Equal(20, Player.GetStamina());

        // A failed change costs nothing and leaves the choice open.
        screens_.Step(entrance.ProNetBattleEntrance, Canvas.KEY_SELECT);
        entrance.dialog_.threadState_ = SubForm.THSTATE_FAILURE;
        screens_.Step(entrance.ProNetBattleEntrance);
        Assert.Equal(20, Player.GetStamina());
        // The entrance has let go of the failed dialog, so a further key press can start a new
        // search.
        Assert.Null(entrance.dialog_);
    }

    [Fact]
    public void AFriendBattleUploadsFetchesAndPaysOrClosesWithoutChargingWhenAStepFails()
    {
        Stamina(30);
        // This bonus concerns medals, not stamina, so the battle below still costs the full 15.
        Weekly(WeeklyBonus.TYPE_FRIEND_BATTLE_ADD_MEDAL);
        SubForm entrance = screens_.Open(SubForm.CreateMyFriendBattle("77"));
        screens_.Step(entrance.ProNetBattleEntrance);
        Assert.Equal(SubForm.NET_BATTLE_DATA_MODE_SEND, entrance.dialog_!.value1_);
        entrance.dialog_.threadState_ = SubForm.THSTATE_SUCCESS;
        // Two steps are needed: one takes in the finished upload, the next opens the fetch of the
        // friend's force.
        screens_.Step(entrance.ProNetBattleEntrance);
        screens_.Step(entrance.ProNetBattleEntrance);
        var fetch = (SubForm)entrance.dialog_;
        Assert.Equal(("77", SubForm.NET_BATTLE_DATA_MODE_FRIEND), (fetch.text_, fetch.value1_));
        (fetch.threadState_, fetch.netBattleData_) = (SubForm.THSTATE_SUCCESS, Usable());
        screens_.Step(entrance.ProNetBattleEntrance);
        // Step 2 waits for the player's decision; nothing has been paid up to here.
        Assert.Equal(2, entrance.processStep_);

        screens_.Step(entrance.ProNetBattleEntrance, Canvas.KEY_SELECT);
        Assert.True(BattleScreens.Closed(entrance));
        Assert.Equal((0, 15, 300), (entrance.result_, Player.GetStamina(), screens_.State.sysSave_.ints![AppData.SYSSAVEI_FRIEND_BATTLE_WAIT]));
        // The battle must use the very record that was fetched, so identity is checked, not equal
        // contents.
        Assert.Same(fetch.netBattleData_, net_.friendData_);
        Assert.Equal(NetBattleManager.FRIEND_BATTLE_STATE_START, net_.friendBattleState_);

        // A friend whose force could not be fetched closes the entrance before anything is paid.
        SubForm failed = screens_.Open(SubForm.CreateRankingBattle("78"));
        // Starts at the step that waits for the fetch, with a failed dialog already in place, to
        // skip the upload.
        failed.processStep_ = 1;
        failed.dialog_ = new SubForm(SubForm.TYPE_NET_BATTLE_DATA) { threadState_ = SubForm.THSTATE_FAILURE };
        screens_.Step(failed.ProNetBattleEntrance);
        Assert.True(BattleScreens.Closed(failed));
        // The 15 is what the first battle left. Result -1 marks a failed fetch, as against 0 for a
        // paid battle and 1 for backing out.
        Assert.Equal((-1, 15), (failed.result_, Player.GetStamina()));
    }

    [Fact]
    public void ThePracticeBattleReturnsToTheChoiceWhenStaminaIsShortAndBacksOutWithResultOne()
    {
        Stamina(30);
        // One less than the 5 that a ranking battle costs.
        Player.stamina_[global::Player.STAMINA_NOW] = 4;
        SubForm entrance = screens_.Open(SubForm.CreateRankingBattle("77"));
        (entrance.processStep_, entrance.netBattleData_) = (2, Usable());
        screens_.Step(entrance.ProNetBattleEntrance, Canvas.KEY_SELECT);
        Assert.Equal((2, 4), (entrance.processStep_, Player.GetStamina()));
        Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, Top().type_);
        // The low-stamina notice lies over the entrance and has to go before the entrance takes
        // keys again.
        Top().Pop();
        screens_.Step(entrance.ProNetBattleEntrance, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.True(BattleScreens.Closed(entrance));
        Assert.Equal(1, entrance.result_);
    }

    [Fact]
    public void TheWinSceneIgnoresTouchesForTwoSecondsButTheBackKeyLeavesAtOnce()
    {
        SubForm win = screens_.Open(SubForm.CreateNetBattleWin(Usable()));
        // Frame 40 is the last that ignores a touch and 41 the first that accepts one.
        win.loopCounter_ = 40;
        screens_.Step(win.ProNetBattleStart, Canvas.KEY_SELECT);
        Assert.Equal(0, win.processStep_);
        win.loopCounter_ = 41;
        screens_.Step(win.ProNetBattleStart, Canvas.KEY_SELECT);
        Assert.Equal(1, win.processStep_);
        // Leaving the scene works on a thread, and th_ turns null when it ends. The wait, at most
        // 5000 ms, keeps that work from running on into the next screen.
        SpinWait.SpinUntil(() => win.th_ == null, 5000);

        SubForm other = screens_.Open(SubForm.CreateNetBattleWin(Usable()));
        screens_.Step(other.ProNetBattleStart);
        screens_.Step(other.ProNetBattleStart, screens_.SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(1, other.processStep_);
        SpinWait.SpinUntil(() => other.th_ == null, 5000);
        // The back key only moves the scene to step 1; it closes in a later step, once the thread
        // is done.
        screens_.Step(other.ProNetBattleStart);
        Assert.True(BattleScreens.Closed(other));
    }

    /// <summary>The entrance shows the player's own rank in the box above and the opponent's rank and record below, so the
    /// lower box says whose they are.</summary>
    [Fact]
    public void TheEntranceHeadsTheOpponentsRankAndRecordAsTheOpponents()
    {
        SubForm entrance = SubForm.CreateNetBattleEntrance(null!);
        entrance.netBattleData_ = new NetBattleData { rank_ = 1 };
        string line = entrance.OpponentRankLine();
        // The expected opening is cut from the translated template before its placeholder, so the
        // check holds in whichever language is set.
        Assert.StartsWith(MyFormBase.LT("対戦相手 <0>").Split("<0>")[0], line);
        Assert.EndsWith(Language.TranslateText("Net海賊ﾗﾝｸ ", true) + "1", line);
    }

    /// <summary>
    /// A higher number is a higher rank: beating 7 from rank 5 brings 3 points, beating an equal 2,
    /// and beating 5 from rank 7 only 1.
    /// </summary>
    [Theory]
    [InlineData(5, 5, "自分と同じランクに勝利 BP +2pt")]
    [InlineData(5, 7, "自分より上位ランクに勝利 BP +3pt")]
    [InlineData(7, 5, "自分より下位ランクに勝利 BP +1pt")]
    public void TheWinSceneTellsThePointRuleOfTheRanks(int own, int opponent, string rule)
    {
        Assert.Equal(rule, SubForm.NetWinPointRule(own, opponent));
    }

    [Fact]
    public void TheStartScreenOpensItsChoiceAfterTheShipsCloseInAndAFormationDecideStartsTheBattle()
    {
        SubForm start = screens_.Open(new SubForm(SubForm.TYPE_NET_BATTLE_START) { netBattleData_ = Usable() });
        // The key is pressed in all 26 frames, which shows that presses during the approach
        // neither skip it nor decide anything.
        for (int i = 0; i < 26; i++) screens_.Step(start.ProNetBattleStart, Canvas.KEY_SELECT);
        Assert.Equal(2, start.processStep_);
        start.value1_ = 1;
        screens_.Step(start.ProNetBattleStart, Canvas.KEY_SELECT);
        var edit = (SubForm)start.dialog_;
        Assert.Equal(SubForm.TYPE_EDIT_QUEST_FORCE, edit.type_);
        // Result 1 means the formation was left without a decision, so the start screen stays; the
        // dialog with result 0 below is the decision that starts the battle.
        edit.result_ = 1;
        screens_.Step(start.ProNetBattleStart);
        Assert.False(BattleScreens.Closed(start));
        start.dialog_ = new SubForm(SubForm.TYPE_EDIT_QUEST_FORCE) { result_ = 0 };
        screens_.Step(start.ProNetBattleStart);
        Assert.True(BattleScreens.Closed(start));
    }

    [Fact]
    public void AfterAFriendBattleUpAndDownDoNothingWhileAfterAnOnlineBattleTheyChooseTheWayOn()
    {
        SubForm friend = screens_.Open(SubForm.CreateFriendBattleResult(true, null!));
        screens_.Step(friend.ProNetBattleResult, Canvas.KEY_DOWN);
        SubForm online = screens_.Open(SubForm.CreateNetBattleResult(false, null!));
        screens_.Step(online.ProNetBattleResult, Canvas.KEY_DOWN);
        Assert.Equal((0, 1), (friend.select_, online.select_));
        // value1_ tells a friend's battle, 0, from an online one, 1, and the false passed to
        // CreateNetBattleResult becomes the lose mode.
        Assert.Equal((0, 1, SubForm.NET_BATTLE_RESULT_MODE_LOSE), (friend.value1_, online.value1_, online.mode_));
        Assert.False(BattleScreens.Closed(online));
    }

    [Fact]
    public void TheRankUpTakesNoPressBeforeFrameSeventeenThenPromotesPaysAndUploads()
    {
        (net_.netBattleRank_, net_.netBattleExp_) = (4, 11);
        int medals = Player.GetResearchPoint(global::Player.POINT_MEDAL);
        SubForm rankUp = screens_.Open(new SubForm(SubForm.TYPE_NET_RANK_UP));
        rankUp.textAry_ = ["", ""];
        // Sixteen presses change nothing; the seventeenth, below, raises the rank from 4 to 5,
        // sets the experience back to 0 and pays 10 medals.
        for (int i = 0; i < 16; i++) screens_.Step(rankUp.ProNetRankUp, Canvas.KEY_SELECT);
        Assert.Equal(4, net_.netBattleRank_);
        screens_.Step(rankUp.ProNetRankUp, Canvas.KEY_SELECT);
        Assert.Equal((5, 0, medals + 10), (net_.netBattleRank_, net_.netBattleExp_, Player.GetResearchPoint(global::Player.POINT_MEDAL)));
        Assert.True(BattleScreens.Closed(rankUp));
        // The whole stack is searched, so the upload screen may lie anywhere in it. Its value1_
        // still holds the mode because its queue has not been set up yet.
        Assert.Contains(Enumerable.Range(0, screens_.Forms.GetFormsNum()).Select(i => screens_.Forms.GetForm(i)),
            f => f is SubForm { type_: SubForm.TYPE_NET_BATTLE_DATA, value1_: SubForm.NET_BATTLE_DATA_MODE_SEND });
    }

    [Fact]
    public void TheDefenceBonusClosesOnlyOnceItsCountHasRun()
    {
        SubForm bonus = screens_.Open(new SubForm(SubForm.TYPE_NET_BATTLE_BONUS));
        // After 33 presses the screen has reached step 3 but is still open; only the next press
        // closes it.
        for (int i = 0; i < 33; i++) screens_.Step(bonus.ProNetBattleBonus, Canvas.KEY_SELECT);
        Assert.False(BattleScreens.Closed(bonus));
        Assert.Equal(3, bonus.processStep_);
        screens_.Step(bonus.ProNetBattleBonus, Canvas.KEY_SELECT);
        Assert.True(BattleScreens.Closed(bonus));
    }

    /// <summary>
    /// Builds a ranking record with just four columns; NetRankRows has to cope with the others
    /// being absent.
    /// </summary>
    static GameDataRecord Ranked(int friendId, long points)
    {
        var r = new GameDataRecord(friendId, 0, true);
        r.Add("v8", points);
        r.Add("v1", 3);
        r.Add("v3", 1);
        r.Add("t_user.name", "Tern");
        return r;
    }

    [Fact]
    public void EqualPointsShareADensePlaceAndMissingColumnsCountAsNothing()
    {
        Vector rows = SubForm.NetRankRows([Ranked(1, 500), Ranked(2, 500), Ranked(3, 300), Ranked(4, 300), Ranked(5, 10)]);
        int[][] r = [.. Enumerable.Range(0, rows.Size()).Select(i => (int[])((object[])rows.ElementAt(i))[1])];
        // Places are dense and start at 0: after two players share 0 the next gets 1, not 2.
        Assert.Equal([0, 0, 1, 1, 2], r.Select(x => x[6]));
        // The row begins with the friend id. Index 3 is v1 plus v3, 3 + 1 = 4, index 5 holds the
        // points and index 6 the place; the zeros at 1, 2 and 4 come from columns the record lacks
        // or zero values.
        Assert.Equal([1, 0, 0, 4, 0, 500, 0], r[0]);
        Assert.Equal("Tern", ((object[])rows.ElementAt(0))[0]);
    }

    [Fact]
    public void TheRankingRefusesAChallengeDuringAQuestAndStaysWhenTheEntranceWasLeft()
    {
        // The rows and step 2 are set directly, so the list takes keys without a ranking being
        // fetched.
        SubForm ranking = screens_.Open(new SubForm(SubForm.TYPE_NET_BATTLE_RANK)
        {
            ary1_ = SubForm.NetRankRows([Ranked(76, 9), Ranked(77, 5)]),
            processStep_ = 2,
        });
        ranking.select_ = 1;
        // Any search course on the player counts as a quest under way; it is set to null again
        // below to allow the challenge.
        Player.searchCourse_ = new SearchCourse();
        screens_.Step(ranking.ProNetBattleRank, Canvas.KEY_SELECT);
        Assert.Equal("クエスト中は<br>対戦できません", Top().text_);
        Top().Pop();
        Player.searchCourse_ = null!;

        screens_.Step(ranking.ProNetBattleRank, Canvas.KEY_SELECT);
        var entrance = (SubForm)ranking.dialog_;
        Assert.Equal(("77", SubForm.NET_BATTLE_ENTRANCE_RANKING_BATTLE), (entrance.text_, entrance.mode_));
        // Result 1 is what the entrance gives when the player backs out, so the ranking drops the
        // dialog and stays open.
        entrance.result_ = 1;
        screens_.Step(ranking.ProNetBattleRank);
        Assert.False(BattleScreens.Closed(ranking));
        Assert.Null(ranking.dialog_);
    }
}
