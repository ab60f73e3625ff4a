/*
 * Steps the crew event screens frame by frame on the fixture's game state and checks both the
 * forms' fields and what they write to members, stock and player. The experience tests build a
 * team, let NextUntil press through the pages to a named step, and read or alter a row's numbers
 * through State. The farewell and whole-crew order tests open their form directly and follow its
 * pages or steps. The recall tests mostly push their form through Recall, and one opens it with
 * its sorting set-up. Changes often appear a frame after the key, hence the extra frames without
 * one.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The team experience screen, the farewell, the whole-crew order and the recall of former crew.</summary>
public sealed class CrewEventScreenTests : CrewScreenFixture
{
    /// <summary>
    /// Index into a job's exFlag_. The paging test sets this entry to 0 for job 1, and the member
    /// with that birth job is then due 200 instead of 100.
    /// </summary>
    const int EX_DOUBLE_QUEST_EXP = 18;

    /// <summary>
    /// The screen takes figures, not crew, so each member's human_ goes in. The order decides page
    /// and row.
    /// </summary>
    Vector Team(params global::Crew[] members)
    {
        var team = new Vector();
        foreach (global::Crew m in members) team.AddElement(m.human_);
        return team;
    }

    /// <summary>
    /// A row is an object array with its numbers in element 0. The array itself is returned, not a
    /// copy, so a test can write to it; entry 7 is the experience the member is due.
    /// </summary>
    static int[] State(SubForm screen, int page, int row) => (int[])((object[])screen.qary1_[page].ElementAt(row))[0];

    /// <summary>Presses "next" until the screen reaches the step or closes.</summary>
    void NextUntil(SubForm screen, int step)
    {
        // The limit of 200 rounds ends the loop if the step never comes, and nothing is reported
        // here, so callers check the step themselves. If the screen is already at the step, no key
        // is pressed.
        for (int i = 0; i < 200 && screen.processStep_ != step && !Closed(screen); i++)
        {
            Frame(screen, Canvas.KEY_SELECT);
            Frame(screen);
        }
    }

    [Fact]
    public void AnEmptyTeamMakesOnePageAndTheScreenClosesAfterItsLastLook()
    {
        SubForm screen = Open(SubForm.CreateTeamGetQuestExp(new Vector(), 100));
        // No members still gives one page, so the steps that read the current page have one to
        // read.
        Assert.Single(screen.qary1_);
        NextUntil(screen, SubForm.TEAM_GET_EXP_LOOK_LV);
        Assert.Equal(SubForm.TEAM_GET_EXP_LOOK_LV, screen.processStep_);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.True(Closed(screen));
    }

    /// <summary>Once every row has slid in, the page waits for "next" before the experience goes in, as it waits once
    /// the experience is in: the blinking sign that a tap goes on shows at both waits, and not while the gauges fill.</summary>
    [Fact]
    public void TheNextSignShowsWheneverTheRowsPageWaitsForATap()
    {
        SubForm screen = Open(SubForm.CreateTeamGetQuestExp(Team(Person(1)), 100));
        // Forty frames without a key bring the rows in but do not change the step; only the Select
        // below starts the fill.
        Frames(screen, 40);
        Assert.Equal(SubForm.TEAM_GET_EXP_APPEAR_CHAR, screen.processStep_);
        Assert.True(screen.TeamExpWaitsForNext, "the slid-in rows wait for a tap with no sign");

        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TEAM_GET_EXP_ADD_EXP, screen.processStep_);
        Assert.False(screen.TeamExpWaitsForNext);
        // Thirty frames outlast the fill, which hands out its experience in 20 shares.
        Frames(screen, 30);
        Assert.True(screen.TeamExpWaitsForNext);
    }

    [Fact]
    public void TwelveMembersMakeTwoPagesAndABirthJobWithItsExtraSkillDoublesTheQuestExperience()
    {
        state_.jobList_[1].exFlag_[EX_DOUBLE_QUEST_EXP] = 0;
        var members = new List<global::Crew>();
        for (int i = 0; i < 12; i++) members.Add(Person(1));
        var doubled = (Character)members[11];
        doubled.birthJobID_ = 1;
        SubForm screen = Open(SubForm.CreateTeamGetQuestExp(Team([.. members]), 100));

        // A page holds ten rows, so member 11 is on page 1 in row 11 - 10 = 1. That row is due 100
        // × 2 = 200, while an ordinary row keeps 100.
        Assert.Equal([10, 2], screen.qary1_.Select(p => p.Size()));
        Assert.Equal([86, 0, -60, 10, 0, 0, 0, 100, 0, 1, 1], State(screen, 0, 5));
        Assert.Equal(200, State(screen, 1, 1)[7]);
        Assert.Equal(0, State(screen, 1, 1)[10]);
        Assert.Equal(2, State(screen, 1, 1)[3]);
    }

    [Fact]
    public void NextDuringTheFillGivesTheRestAtOnceOverThisFrameAndTheNext()
    {
        Character c = Person(1);
        // A new member may already have experience, so the gain is measured from here.
        int before = c.exp_;
        SubForm screen = Open(SubForm.CreateTeamGetQuestExp(Team(c), 2000));
        Frames(screen, 8);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TEAM_GET_EXP_ADD_EXP, screen.processStep_);
        // This second Select falls inside the fill. It gives the shares up to the last one, so the
        // gain is above 0 but still short of 2000.
        Frame(screen, Canvas.KEY_SELECT);
        int partial = c.exp_ - before;
        Assert.InRange(partial, 1, 1999);
        // The twentieth and last share is given in the next frame.
        Assert.Equal(20, screen.frame_);
        Frame(screen);
        Assert.Equal(2000, c.exp_ - before);
        Assert.True(State(screen, 0, 0)[8] > 0);
        Assert.Equal(1, State(screen, 0, 0)[5]);
    }

    [Fact]
    public void AnItemRaisesBonusPointsUpToItsLimitAndAMemberAtTheLimitGetsNoParameterWindow()
    {
        var item = new ItemData { id_ = 9, effectLimit_ = 1, addExp_ = [0, 0], addParam_ = [[4, 4], [0, 0]] };
        // Two items for each of two members take 4 from the stock of 10 and leave 6, even though
        // one member cannot gain from them.
        item.num_ = 10;
        Character near = Person(1), full = Person(1);
        near.addParam_[0] = 17;
        full.addParam_[0] = 20;
        SubForm screen = Open(SubForm.CreateTeamAddExp(Team(near, full), item, 2));
        // The gain is applied before the test steps a frame. The limit here is 20, so 17 rises by
        // 3 and stops, and 20 stays.
        Assert.Equal(20, near.addParam_[0]);
        Assert.Equal(20, full.addParam_[0]);
        Assert.Equal(6, item.num_);
        // Entry 9 is 1 for the member who gained no points, and that member is missing from the
        // window's list below.
        Assert.Equal(0, State(screen, 0, 0)[9]);
        Assert.Equal(1, State(screen, 0, 1)[9]);

        NextUntil(screen, SubForm.TEAM_GET_EXP_ADD_PARAM_UP_WINDOW_OPEN);
        Assert.Equal(1, screen.ary1_.Size());
        Assert.Same(near, RowCrewOf(screen, 0));
    }

    /// <summary>
    /// Rows of the parameter window keep the member in element 1.
    /// </summary>
    static global::Crew RowCrewOf(SubForm screen, int row) => (global::Crew)((object[])screen.ary1_.ElementAt(row))[1];

    /// <summary>When the whole team levels together each member's card lists that member's own rises once its numbers
    /// have risen into place, the hands' cards after the first as well as the first.</summary>
    [Fact]
    public void EveryLevelledMembersCardHasItsOwnRisesOnceTheyHaveRisenIntoPlace()
    {
        global::Crew[] members = [Person(1), Person(1), Person(1)];
        SubForm screen = Open(SubForm.CreateTeamGetQuestExp(Team(members), 0));
        // The quest itself gives 0; each row is then made due exactly what its member lacks to
        // level 2. This has to happen before the fill starts.
        for (int row = 0; row < members.Length; row++) State(screen, 0, row)[7] = members[row].GetLvExp(2) - members[row].exp_;

        NextUntil(screen, SubForm.TEAM_GET_EXP_LVUP_CHECK);
        Assert.Equal(members.Length, screen.ary2_.Size());
        for (int card = 0; card < members.Length; card++)
        {
            Assert.Equal(SubForm.TEAM_GET_EXP_LVUP_CHECK, screen.processStep_);
            // The step stays the same from card to card; focus_ is what moves on, by one for each
            // Select.
            Assert.Equal(card, screen.focus_);
            var row = (object[])screen.ary2_.ElementAt(card);
            var crew = (global::Crew)row[1];
            // Element 2 of a card holds the six values from before the level-up, so the rise is
            // today's value minus that one.
            int[] before = (int[])row[2];
            int[] rises = Enumerable.Range(0, 6).Select(i => crew.GetParamPlane(i) - before[i]).ToArray();
            Assert.True(rises.Any(r => r > 0), $"card {card} ({crew.GetName()}) has no rise: {string.Join(",", rises)}");
            // The frames without a key let the numbers finish rising, so that the Select after
            // them turns to the next card.
            for (int i = 0; i < 21; i++) Frame(screen);
            Frame(screen, Canvas.KEY_SELECT);
        }
    }

    [Fact]
    public void ALevelUpOnAnEarlierPageLeadsToTheEvolutionStepAndAMasterLevelOpensTheJobMaster()
    {
        // Reaching level 2 now masters job 0, so the one level gained below also opens the job
        // master form.
        state_.jobList_[0].masterLv_ = 2;
        var members = new List<global::Crew>();
        for (int i = 0; i < 11; i++) members.Add(Person(1));
        // Only the first member, on the first page, gains a level.
        SubForm screen = Open(SubForm.CreateTeamGetQuestExp(Team([.. members]), 0));
        ((int[])((object[])screen.qary1_[0].ElementAt(0))[0])[7] = members[0].GetLvExp(2) - members[0].exp_;

        NextUntil(screen, SubForm.TEAM_GET_EXP_LVUP_CHECK);
        Assert.Equal(SubForm.TEAM_GET_EXP_LVUP_CHECK, screen.processStep_);
        for (int i = 0; i < 21; i++) Frame(screen);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_JOB_MASTER, ((SubForm)TopStanding()!).type_);
        // The job master form stands on top of the experience screen and has to be closed before
        // the test goes on.
        TopStanding()!.Pop();

        NextUntil(screen, SubForm.TEAM_GET_EXP_EVOLUTION);
        Assert.Equal(SubForm.TEAM_GET_EXP_EVOLUTION, screen.processStep_);
        // Page 1 is the last page and its member gained nothing, so the level-up on page 0 must be
        // what led here.
        Assert.Equal(1, screen.page_);
        Frame(screen);
        Assert.True(Closed(screen));
    }

    [Fact]
    public void AFarewellReturnsTheGearFreesTheHouseLeavesNotesOfDeepKnowledgeAndEndsWithTheMemberGone()
    {
        // Three notes compete: one for knowledge 2, one for all kinds and one for knowledge 1.
        // Level 9 in knowledge 2 leaves two of the first; level 3 in knowledge 1 leaves none, and
        // the note for all kinds is not given.
        state_.itemList_ =
        [
            new ItemData { id_ = 0, type_ = ItemData.TYPE_DRUG, allType_ = ItemData.DRUG_KNOW_UP, allValue_ = 2 },
            new ItemData { id_ = 1, type_ = ItemData.TYPE_DRUG, allType_ = ItemData.DRUG_KNOW_UP, allValue_ = ItemData.ALL_KNOW_TYPE },
            new ItemData { id_ = 2, type_ = ItemData.TYPE_DRUG, allType_ = ItemData.DRUG_KNOW_UP, allValue_ = 1 },
        ];
        EquipData blade = AddEquip(EquipData.CLASS_WEAPON);
        ShipInMap storey = Storey(4, 4, 0);
        ShipInBuild bunk = Place(storey, 0, 0, WAREHOUSE);
        SetCurrentShip(storey);
        Character c = Person();
        // Writing the id straight into the slot does not go through the stock, so the count
        // checked below shows the blade coming back.
        c.equip_[EquipData.CLASS_WEAPON] = blade.id_;
        c.knowLv_[2] = 9;
        c.knowLv_[1] = 3;
        Human h = c.human_;
        // The house link has two sides, the bunk's figure id and the figure's home position. The
        // farewell must reset the bunk's side to -1.
        bunk.humanHouseID_ = h.id_;
        h.homeX_ = 0;
        h.homeY_ = 0;
        h.homeLevel_ = 0;
        SubForm screen = Open(SubForm.CreateGoodBye(h));

        // Gear, house, notes and world power are settled when the screen opens, before the test
        // steps a frame.
        Assert.Equal(1, blade.num_);
        Assert.Equal(-1, bunk.humanHouseID_);
        Assert.Equal([2, 0, 0], state_.itemList_.Select(i => i.num_));
        Assert.Equal(2, screen.textAry_.Length);
        Assert.Equal(c.GoodByePow(), Pl.worldPow_);

        // Select comes on every twentieth frame, the first at i = 19, which leaves time for the
        // text in between. The 400 frames bound the loop.
        for (int i = 0; i < 400 && !Closed(screen); i++) Frame(screen, i % 20 == 19 ? Canvas.KEY_SELECT : 0);
        Assert.True(Closed(screen));
        Assert.Equal(2, screen.page_);
        Assert.Equal(0, state_.humans_[0].Size());
        Assert.Equal(1, RunCount(FixEvent.EV_GOOD_BYE));
    }

    [Fact]
    public void AMemberOfShallowKnowledgeLeavesWithOnePage()
    {
        Character c = Person();
        // Level 3 is too shallow for a note, and without one the text has one page instead of two.
        c.knowLv_[0] = 3;
        SubForm screen = Open(SubForm.CreateGoodBye(c.human_));
        Assert.Single(screen.textAry_);
    }

    [Fact]
    public void IndividualActionKeepsTheStoredRolesAndWholeCrewActionStoresTheEditedOnes()
    {
        Pl.allWorkEnable_ = Lib.YES;
        Pl.allWorkFlag_ = Human.CREW_WORK_SUPPLY;
        SubForm order = Open(new SubForm(SubForm.TYPE_ALL_SIGNAL));
        Assert.Equal(1, RunCount(FixEvent.EV_FIRST_OPEN_SIGNAL));
        // The second row is individual action. It switches the common order off but leaves the
        // stored roles for later.
        Frame(order, Canvas.KEY_DOWN);
        Frame(order, Canvas.KEY_SELECT);
        Assert.True(Closed(order));
        Assert.Equal(Lib.NO, Pl.allWorkEnable_);
        Assert.Equal(Human.CREW_WORK_SUPPLY, Pl.allWorkFlag_);
        Assert.Equal(1, RunCount(FixEvent.EV_CHANGE_ALL_SIGNAL));

        SubForm roles = Open(new SubForm(SubForm.TYPE_ALL_SIGNAL));
        Frame(roles, Canvas.KEY_SELECT);
        Assert.Equal(Human.CREW_WORK_SUPPLY, roles.value2_);
        // Select toggles the focused role in value2_, the edited copy, so supply goes off. Up then
        // wraps to row 4, and Select there stores the copy and switches the order on.
        Frame(roles, Canvas.KEY_SELECT);
        Frame(roles, Canvas.KEY_UP);
        Assert.Equal(4, roles.value1_);
        Frame(roles, Canvas.KEY_SELECT);
        Assert.True(Closed(roles));
        Assert.Equal(0, Pl.allWorkFlag_);
        Assert.Equal(Lib.YES, Pl.allWorkEnable_);
    }

    [Fact]
    public void BackingOutOfTheRolesAsksAndNoKeepsTheEditWhileYesDropsIt()
    {
        Pl.allWorkFlag_ = 0;
        SubForm roles = Open(new SubForm(SubForm.TYPE_ALL_SIGNAL));
        Frame(roles, Canvas.KEY_SELECT);
        Frame(roles, Canvas.KEY_DOWN);
        Frame(roles, Canvas.KEY_SELECT);
        Assert.Equal(Human.CREW_WORK_COLLECT, roles.value2_);
        Frame(roles, SoftKey(AppData.SOFT_MODORU));
        Assert.Equal(MyFormBase.LT("変更せずに戻りますか"), DialogText());
        // Answer 1 is No and answer 0 is Yes. The screen reads the answer in the frame that
        // follows, so the checks come after it.
        Answer(1);
        Frame(roles);
        Assert.Equal(1, roles.processStep_);
        Assert.Equal(Human.CREW_WORK_COLLECT, roles.value2_);
        Frame(roles, SoftKey(AppData.SOFT_MODORU));
        Answer(0);
        Frame(roles);
        Assert.Equal(0, roles.processStep_);
        // The edit lived in value2_, so leaving with Yes changes neither the stored roles nor the
        // switch.
        Assert.Equal(0, Pl.allWorkFlag_);
        Assert.Equal(Lib.NO, Pl.allWorkEnable_);
    }

    /// <summary>The recall screen over former members, stepped without its set-up's sort.</summary>
    SubForm Recall(params Character[] former)
    {
        foreach (Character c in former) Pl.takeCrews_.AddElement(c);
        // The set-up only sorts the list, by the crew list's own sort, which this test leaves out.
        var screen = new SubForm(SubForm.TYPE_GET_OLD_CREW) { canvas_ = Canvas.GetInstance(), formMan_ = FormManager.GetInstance() };
        FormManager.GetInstance().Push(screen);
        return screen;
    }

    [Fact]
    public void ARecallWithoutTheMedalsKeepsTheConfirmationOpenAndWithThemHandsTheMemberToTheNewMemberScreen()
    {
        var former = new Character(state_.charList_[0], 10);
        Assert.Equal(4, former.GetOldCrewCost());
        SubForm screen = Recall(former);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(1, screen.processStep_);
        // Down moves the confirmation to No, which returns to the list at step 0.
        Frame(screen, Canvas.KEY_DOWN);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(0, screen.processStep_);

        Medals = 3;
        Frame(screen, Canvas.KEY_SELECT);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)TopStanding()!).type_);
        // The confirmation stays open under the dialog, so after the medals are raised to 4 a
        // single Select tries again.
        Assert.Equal(1, screen.processStep_);
        Assert.Equal(3, Medals);
        TopStanding()!.Pop();

        Medals = 4;
        Frame(screen, Canvas.KEY_SELECT);
        Assert.True(Closed(screen));
        var welcome = (SubForm)TopStanding()!;
        Assert.Equal(SubForm.DECIDE_NEW_FRIEND_MODE_GET_OLD_FRIEND, welcome.mode_);
        Assert.Same(former, welcome.crew_);
        // Nothing is charged on this screen: the 4 medals are still there when the new member
        // screen takes over.
        Assert.Equal(4, Medals);
    }

    [Fact]
    public void TheRecallOpensSortedByStrengthAndTheArrowsResortTheList()
    {
        var weak = new Character(state_.charList_[0], 1);
        var strong = new Character(state_.charList_[0], 40);
        Pl.takeCrews_.AddElement(weak);
        Pl.takeCrews_.AddElement(strong);
        // Opened through its factory, unlike in Recall, so the set-up sorts: level 40 comes before
        // level 1 although it was added second.
        SubForm screen = Open(SubForm.CreateGetOldCrew());
        Assert.Equal(2, screen.value7_);
        Assert.Equal([strong, weak], Pl.takeCrews_.Cast<object>());
        Frame(screen);
        // Left changes the sort order from 2 to 1; resorting must not lose or double a member.
        Frame(screen, Canvas.KEY_LEFT);
        Assert.Equal(1, screen.value7_);
        Assert.Equal(2, Pl.takeCrews_.Size());
    }

    [Fact]
    public void AnEmptyRecallListClosesAtOnceAndTheInformationPageCyclesOverFour()
    {
        // With no former members there is nothing to choose, and the first frame closes the
        // screen.
        SubForm empty = Recall();
        Frame(empty);
        Assert.True(Closed(empty));

        SubForm screen = Recall(new Character(state_.charList_[0], 1));
        Frame(screen);
        foreach (int page in new[] { 1, 2, 3, 0 })
        {
            Frame(screen, SoftKey(AppData.SOFT_KIRIKAE));
            Assert.Equal(page, screen.value3_);
        }
    }
}
