using Xunit;
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.World.Player;

/// <summary>Force lines: filling them up, joining and leaving, the state tests of the formation screens, and new crew
/// figures with their homes.</summary>
public sealed class ForceTests : WorldFixture
{
    /// <summary>
    /// The ship must be there before any line is used, since the number of lines depends on it.
    /// </summary>
    public ForceTests()
    {
        state_.save_ = AppData.NewGameSaveTree();
        SetCurrentShip(Storey(3, 3, 0));
    }

    /// <summary>
    /// racialLv_ counts from 0, so a leader with 2 has three stars and holds a line of three,
    /// himself included.
    /// </summary>
    Human Member(int racialLv = 0) => Figure(new Character { racialLv_ = racialLv });

    /// <summary>A figure made as the game makes one, with its own command queue.</summary>
    new Human Figure(global::Crew crew, sbyte extForce = 1)
    {
        var h = new Human(crew);
        if (crew is Monster) h.isExtForce_ = extForce;
        state_.humans_[0].AddElement(h);
        return h;
    }

    /// <summary>
    /// GetForce also adds missing lines, so asking for a line may lengthen the list.
    /// </summary>
    Vector Line(int i) => (Vector)player_.GetForce().ElementAt(i);

    [Fact]
    public void TheLinesGrowToTheShipsForceMaximumAndNeverShrink()
    {
        Assert.Equal(3, player_.GetForce().Size());
        player_.shipExtensionNum_ = 1;
        Assert.Equal(4, player_.GetForce().Size());
        // The maximum falls back to three, but the fourth line stays, so its members are not lost.
        player_.shipExtensionNum_ = 0;
        Assert.Equal(4, player_.GetForce().Size());
        // Without a ship there is still one line.
        player_.currentShip_ = null!;
        Assert.Equal(1, player_.GetForceMax());
    }

    [Fact]
    public void ALineHoldsAsManyAsItsLeadersStarsAndEachTestAnswersInItsOrder()
    {
        Human leader = Member(racialLv: 2), second = Member(), third = Member(), fourth = Member();
        Assert.Equal(0, player_.AddForce(1, leader));
        Assert.Equal(0, player_.AddForce(1, second));
        Assert.Equal(0, player_.AddForce(1, third));

        // AddForce answers 0 for success, 1 for a line that does not exist, 3 for a figure that
        // cannot join, 4 for a full line and 5 for no figure. A refusal leaves forceID_ at -1.
        Assert.Equal(4, player_.AddForce(1, fourth));
        Assert.Equal(-1, fourth.forceID_);
        // Membership is tested before the line.
        Assert.Equal(3, player_.AddForce(1, second));
        Assert.Equal(1, player_.AddForce(7, fourth));
        Assert.Equal(5, player_.AddForce(0, null!));
        // A monster whose isExtForce_ is 0 is refused with the same code as someone who already
        // belongs to a line.
        Assert.Equal(3, player_.AddForce(0, Figure(new Monster(), 0)));
        Assert.Equal(0, player_.AddForce(0, fourth));
        Assert.Equal([leader, second, third], Line(1).Cast<Human>());
        Assert.Equal(2, player_.GetEffectiveForceNum());
    }

    [Fact]
    public void TakingOutTheLeaderDissolvesTheLineAndAnyOtherLeavesAlone()
    {
        Human leader = Member(racialLv: 4), a = Member(), b = Member();
        foreach (Human h in new[] { leader, a, b }) player_.AddForce(0, h);
        // Shown first, so that the 1 expected after removal proves that RemoveForce hides the
        // figures.
        foreach (Human h in new[] { leader, a, b }) h.hide_ = 0;

        player_.RemoveForce(a);
        Assert.Equal([leader, b], Line(0).Cast<Human>());
        Assert.Equal((-1, (sbyte)1), (a.forceID_, a.hide_));

        player_.RemoveForce(leader);
        Assert.Equal(0, Line(0).Size());
        Assert.All(new[] { leader, a, b }, h => Assert.Equal((-1, (sbyte)1), (h.forceID_, h.hide_)));
        // The leader is already out, and there is nobody in the second call; both must pass
        // without an exception.
        player_.RemoveForce(leader);
        player_.RemoveForce(null!);
    }

    [Fact]
    public void ALineGatheringOnTheDeckReportsSoEvenDuringASurvey()
    {
        Human a = Member(racialLv: 4), b = Member();
        player_.AddForce(0, a);
        player_.AddForce(0, b);
        Assert.Equal(GamePlayer.FORCE_STATE_NONE, player_.GetForceState(0));
        Assert.Equal(GamePlayer.FORCE_STATE_NONE, player_.GetForceState(2));
        Assert.Equal(GamePlayer.FORCE_STATE_NONE, player_.GetForceState(9));
        Assert.Equal("", player_.GetForceStateStr(0));

        // From here each condition is added while the earlier ones stay, which shows the order of
        // precedence: deck battle gives way to a quest, a quest to a survey, and a survey to a
        // line gathering on the deck.
        player_.battleGroup_[1].AddElement(new BattleGroup());
        Assert.Equal(GamePlayer.FORCE_STATE_DECK_BATTLE, player_.GetForceState(0));
        // One member is enough to set the state of the line, and it need not be the leader.
        b.state_ = Human.STATE_SEARCH_GO_AREA;
        Assert.Equal(GamePlayer.FORCE_STATE_SEARCH, player_.GetForceState(0));
        Assert.Equal(Language.TranslateText("クエスト中は変更できません", true), player_.GetMonsterStateStr());
        player_.surveyCourse_ = new SurveyCourse();
        Assert.Equal(GamePlayer.FORCE_STATE_EVENT_BATTLE, player_.GetForceState(0));
        Assert.Equal(Language.TranslateText("戦闘中は変更できません", true), player_.GetForceStateStr(0));
        Assert.Equal(Language.TranslateText("現在変更できません", true), player_.GetMonsterStateStr());
        b.AddCommand([Human.SCR_GO_DECK_BATTLE]);
        Assert.Equal(GamePlayer.FORCE_STATE_MEETING, player_.GetForceState(0));
    }

    [Fact]
    public void OnlyIdleGroupsAreDissolvedAndTheEnemiesTheyFoughtAreLetGo()
    {
        var idle = new BattleGroup { playerForceID_ = 0, line_ = [new Vector()] };
        // Force 7 is beyond the existing lines, so dissolving this group must not look up a line
        // for it.
        var strayed = new BattleGroup { playerForceID_ = 7, line_ = [new Vector()] };
        var busy = new BattleGroup { playerForceID_ = 1, line_ = [new Vector()] };
        // A queued command is what makes a group busy, so this one survives.
        busy.AddCommand([1]);
        var enemy = new BattleGroup { line_ = [Fighters(2), Fighters(3)] };
        // The two link to each other, and both links must go: an enemy still aimed at a dissolved
        // group would go on fighting it.
        idle.targetGroup_ = enemy;
        enemy.targetGroup_ = idle;
        foreach (BattleGroup g in new[] { idle, strayed, busy }) player_.AddBattleForce(0, g);
        player_.AddBattleForce(1, enemy);
        // Counts fighters and not groups: 2 + 3 over the two lines of the enemy.
        Assert.Equal(5, player_.GetDeckBattleForceNum(1));

        player_.RemoveAllBattleForce();

        Assert.Equal([busy], player_.battleGroup_[0].Cast<BattleGroup>());
        Assert.Null(enemy.targetGroup_);
        Assert.Null(idle.targetGroup_);
        // The busy group is still there, but its line is empty, so it adds no fighters.
        Assert.Equal(0, player_.GetDeckBattleForceNum(0));
    }

    [Fact]
    public void AForceOfNoGroupOnDeckDissolvesNothing()
    {
        Human leader = Member();
        player_.AddForce(0, leader);
        var other = new BattleGroup { playerForceID_ = 1, line_ = [new Vector()] };
        player_.AddBattleForce(0, other);

        player_.RemoveBattleGroup(new Vector());
        player_.RemoveBattleGroup(Line(0));

        Assert.Equal([other], player_.battleGroup_[0].Cast<BattleGroup>());
    }

    static Vector Fighters(int count)
    {
        var line = new Vector();
        // Bare objects will do, because only the size of the line is read.
        for (int i = 0; i < count; i++) line.AddElement(new object());
        return line;
    }

    [Fact]
    public void MonstersMayBeChangedWhileNoLineIsOnAnOuting()
    {
        player_.AddForce(0, Member());
        // Null means that nothing stands in the way; otherwise the call returns the message to
        // show.
        Assert.Null(player_.GetMonsterStateStr());
    }

    [Fact]
    public void FiguresInNoForceAreCountedAndTheCaptainCountLeavesMonstersOut()
    {
        player_.AddForce(0, Member());
        Member();
        Figure(new Monster(), 1);
        Figure(new Monster(), 0);

        // The character without a line and one of the two monsters make 2; passing true leaves
        // monsters out, so 1 remains.
        Assert.Equal(2, player_.GetUnbelongedMember(false));
        Assert.Equal(1, player_.GetUnbelongedMember(true));
    }

    [Fact]
    public void ANewCrewMemberMovesIntoAFreeHouseOrElseARandomCellOfTheFirstStorey()
    {
        // The new model goes at the end, so its index is the last one, which Place receives below.
        state_.shipInChipModel_ = [.. state_.shipInChipModel_, HouseModel()];
        ShipInMap storey = player_.currentShip_.ship_.inMap_[0];
        ShipInBuild house = Place(storey, 2, 1, state_.shipInChipModel_.Length - 1);

        var first = new Character();
        player_.AddWharfCrew(first);
        Human h = first.human_;
        Assert.Same(h, state_.humans_[0].ElementAt(0));
        Assert.Equal((2, 1, 0), (h.homeX_, h.homeY_, h.homeLevel_));
        // The house keeps its owner's id, and that is what marks it as taken for the next arrival.
        Assert.Equal(h.id_, house.humanHouseID_);
        Assert.Same(storey, h.map_);
        Assert.Equal(storey.GetCellCenter(2, 1, 0, 0), new[] { (int)h.x_, (int)h.y_ });
        Assert.Equal(2, h.dir_);
        // The grid is indexed by row and then column, so the cell at x 2 and y 1 is [1][2].
        Assert.Same(storey.mapchips_[1][2], h.GetHouseChip());

        // The only house is taken, so the home is a random cell of the 3 by 3 storey and only its
        // range can be checked.
        var second = new Character();
        player_.AddWharfCrew(second);
        Assert.InRange(second.human_.homeX_, 0, 2);
        Assert.InRange(second.human_.homeY_, 0, 2);
        Assert.Equal(0, second.human_.homeLevel_);
        Assert.Equal(first.human_.id_, house.humanHouseID_);

        // Someone who already has a home keeps it.
        player_.SetMyRoom(h);
        Assert.Equal((2, 1, 0), (h.homeX_, h.homeY_, h.homeLevel_));
    }

    /// <summary>
    /// With both members on the wharf map the state is STATE_SEARCH_MEETING; a single one on the
    /// deck puts the whole team into STATE_SEARCH_PORT_MEETING.
    /// </summary>
    [Theory]
    [InlineData(true, Human.STATE_SEARCH_MEETING)]
    [InlineData(false, Human.STATE_SEARCH_PORT_MEETING)]
    public void TheQuestTeamMeetsOnThePortWhenAllOfItStandsThereAndFollowsItsFirstMember(bool allOnPort, int state)
    {
        player_.wharf_ = new Wharf { wharfMap_ = new WharfMap() };
        Human a = Member(racialLv: 4), b = Member();
        player_.AddForce(0, a);
        player_.AddForce(0, b);
        a.map_ = player_.wharf_.wharfMap_;
        b.map_ = allOnPort ? player_.wharf_.wharfMap_ : player_.currentShip_.ship_.deck_;
        // An order left in the queue must be dropped when the quest starts; -1 from
        // GetFirstScriptID below means an empty queue.
        b.AddCommand([Human.SCR_GO_DECK_BATTLE]);

        player_.GoSearch();

        Assert.Equal((state, state), (a.state_, b.state_));
        // The leader follows himself as well: both members get the crew entry of the line's first
        // figure.
        Assert.Same(a.crew_, a.searchLeader_);
        Assert.Same(a.crew_, b.searchLeader_);
        Assert.Equal(-1, b.GetFirstScriptID());
    }

    [Fact]
    public void AQuestTeamMemberThatLeftTheMeetingIsSentBackWhileTheOthersGather()
    {
        Human a = Member(racialLv: 4), b = Member();
        player_.AddForce(0, a);
        player_.AddForce(0, b);
        player_.searchState_ = GamePlayer.SEARCH_STATE_GO;
        a.ChangeState(Human.STATE_SEARCH);
        // Stands for a member who was drawn out of the quest while the team was under way.
        b.ChangeState(Human.STATE_NORMAL);

        player_.ProSearch();

        Assert.Equal(Human.STATE_SEARCH_PORT_MEETING, b.state_);
        // Calling one member back does not change the stage of the quest itself.
        Assert.Equal(GamePlayer.SEARCH_STATE_GO, player_.searchState_);
        player_.searchState_ = GamePlayer.SEARCH_STATE_NONE;
        player_.ProSearch();
        Assert.Equal(Human.STATE_SEARCH_PORT_MEETING, a.state_);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void WithNoEnemyLeftFiguresBoundForTheDeckBattleStandDownInTheSameTick(bool survey, bool standDown)
    {
        // The update has to get by without a ship and with a null first argument.
        player_.currentShip_ = null!;
        if (survey) player_.surveyCourse_ = new SurveyCourse();
        Human marching = Member(), fighting = Member(), walking = Member();
        foreach (Human h in new[] { marching, fighting, walking }) h.hide_ = 0;
        // Three ways of being occupied: a queued order to go to the battle, the battle state
        // itself, and a quest that has nothing to do with it.
        marching.AddCommand([Human.SCR_GO_DECK_BATTLE]);
        fighting.ChangeState(Human.STATE_DECK_BATTLE);
        fighting.AddCommand([Human.SCR_WAIT, 5]);
        walking.ChangeState(Human.STATE_SEARCH);
        walking.AddCommand([Human.SCR_WAIT, 5]);

        // A single update, so the figures have to be released within it and not on the next one.
        player_.Updata(null!, true);

        if (standDown)
        {
            // Standing down hides the figure, empties its queue and returns it to the normal
            // state.
            Assert.Equal((1, -1, Human.STATE_NORMAL), (marching.hide_, marching.GetFirstScriptID(), marching.state_));
            Assert.Equal((1, -1, Human.STATE_NORMAL), (fighting.hide_, fighting.GetFirstScriptID(), fighting.state_));
        }
        else
        {
            // During a survey the missing enemy on deck is no reason to stop, so orders and states
            // stay as they were.
            Assert.Equal((0, Human.SCR_GO_DECK_BATTLE), (marching.hide_, marching.GetFirstScriptID()));
            Assert.Equal((0, Human.SCR_WAIT, Human.STATE_DECK_BATTLE), (fighting.hide_, fighting.GetFirstScriptID(), fighting.state_));
        }
        // The figure on the quest keeps its order in both cases, so the release must pick out
        // those bound for the deck battle and not clear everyone.
        Assert.Equal((0, Human.SCR_WAIT, Human.STATE_SEARCH), (walking.hide_, walking.GetFirstScriptID(), walking.state_));
    }

    /// <summary>
    /// TYPE_HOUSE makes the room count as a home, and its size of one by one keeps it to the single
    /// cell where it is placed.
    /// </summary>
    static ShipInChipModel HouseModel() => new()
    {
        id_ = 4,
        name_ = "cabin",
        type_ = ShipInChipModel.TYPE_HOUSE,
        sizeW_ = 1,
        sizeH_ = 1,
        selectNone_ = 1,
        buildNone_ = 1,
        visitNone_ = 1,
        lv_ = 1,
        areaEffect_ = [],
    };
}
