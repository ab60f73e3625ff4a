/*
 * Exercises the three screens that change what a hand can do: setting skills, changing jobs and
 * collecting a job's master bonus. A test builds a member, writes its learned and set skills or
 * the job requirements straight into the shared state, opens a screen and sends keys frame by
 * frame. It then reads the member, the stock, the medals and the screen on top. A job change takes
 * three steps: select opens the question, an answer is stored, and the next frame carries it out.
 * Shields tie the screens together, since losing the shield skill by either way must send the
 * shield to a stock that has room.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The skill screen, the job-change screen and the job-master screen: slots and their limits, the shield that
/// goes with its skill, what a job change needs and spends, and the master bonus.</summary>
public sealed class SkillAndJobScreenTests : CrewScreenFixture
{
    /// <summary>
    /// The skill screens page over human_ objects, not crews, and the order of the arguments is the
    /// order of the pages.
    /// </summary>
    Vector Team(params global::Crew[] members)
    {
        var team = new Vector();
        foreach (global::Crew m in members) team.AddElement(m.human_);
        return team;
    }

    /// <summary>
    /// An entry is an array whose first number is the skill id. Learning only makes a skill
    /// available and fills no slot.
    /// </summary>
    static void Learn(Character c, params Skill[] skills)
    {
        foreach (Skill s in skills) c.learnSkill_.AddElement(new[] { s.id_ });
    }

    /// <summary>
    /// Writes the slots directly without checking the limit, so the caller must keep within what
    /// racialLv_ allows.
    /// </summary>
    static void Set(Character c, params Skill[] skills)
    {
        foreach (Skill s in skills) c.skill_.AddElement(new[] { s.id_ });
    }

    /// <summary>
    /// The ids come in slot order, so the comparisons also catch a skill that moved.
    /// </summary>
    static int[] SetIds(Character c) => [.. c.skill_.Cast<int[]>().Select(e => e[0])];

    [Fact]
    public void AnIndexOutsideTheListShowsTheFirstMemberAndPagingPutsTheSlotCursorBackOnTheFirstRow()
    {
        Character a = Person(), b = Person();
        // Index 5 lies beyond the two members and falls back to page 0.
        SubForm screen = Open(SubForm.CreateSetSkill(Team(a, b), 5));
        Assert.Equal(0, screen.page_);
        // The cursor is moved off the first row, so its return to 0 can only come from turning the
        // page.
        screen.focus_ = 1;
        // Left from the first of two pages wraps round to the last, page 1.
        Frame(screen, Canvas.KEY_LEFT);
        Assert.Equal(1, screen.page_);
        Assert.Equal(0, screen.focus_);
        Assert.Equal(1, RunCount(FixEvent.EV_FIRST_OPEN_SKILL));
    }

    [Fact]
    public void FullSlotsOfferNoAddRowAndAChoiceBeyondTheFreeSlotsIsRefusedUnlessTheFocusedSkillFreesThem()
    {
        Character c = Person();
        // At this value the member has two slots, which the two skills of width 1 fill.
        c.racialLv_ = 1;
        Skill small = AddSkill(Skill.TYPE_PICK_MONEY, 1), wide = AddSkill(Skill.TYPE_PICK_RES, 2), other = AddSkill(Skill.TYPE_DASH, 1);
        Learn(c, small, wide, other);
        Set(c, small, other);
        SubForm screen = Open(SubForm.CreateSetSkill(Team(c), 0));
        // With two rows the cursor goes 0, 1, 0. An add row would make three and leave it on 2.
        Frame(screen, Canvas.KEY_DOWN);
        Frame(screen, Canvas.KEY_DOWN);
        Assert.Equal(0, screen.focus_);

        // Takes out the second set skill, which leaves the small one and one free slot.
        c.RemoveSkill(1);
        // The add row of the one free slot: the wide skill does not fit there.
        screen.focus_ = 1;
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SET_SKILL_PRO_SKILL_SELECT, screen.processStep_);
        // The list follows the learned order, so 1 is the wide skill. It needs two slots, and the
        // choice stays open after the refusal.
        screen.select_ = 1;
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(1, RunCount(FixEvent.EV_NO_SKILL_SLOT));
        Assert.Equal(SubForm.SET_SKILL_PRO_SKILL_SELECT, screen.processStep_);
        Assert.Equal([small.id_], SetIds(c));

        // In place of the set skill its slot counts as free, so the wide skill fits.
        Frame(screen, SoftKey(AppData.SOFT_MODORU));
        // The focused small skill gives back its one slot: 1 free + 1 given back = 2, just enough.
        screen.focus_ = 0;
        Frame(screen, Canvas.KEY_SELECT);
        // The list opens with the cursor on the skill that is already in the slot.
        Assert.Equal(0, screen.select_);
        screen.select_ = 1;
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SET_SKILL_PRO_CHAR_SELECT, screen.processStep_);
        Assert.Equal([wide.id_], SetIds(c));
    }

    [Fact]
    public void AnEmptyLearnedListRunsItsEventAndTheRemoveKeyTakesTheFocusedSkillOut()
    {
        Character c = Person();
        SubForm screen = Open(SubForm.CreateSetSkill(Team(c), 0));
        // With nothing learned the list would be empty, so the event runs in its place and the
        // step does not change.
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(1, RunCount(FixEvent.EV_NO_LEARN_SKILL));
        Assert.Equal(SubForm.SET_SKILL_PRO_CHAR_SELECT, screen.processStep_);

        Skill s = AddSkill(Skill.TYPE_PICK_MONEY);
        // The skill is added while the screen is open; the screen must read the member's own lists
        // and not values kept from opening.
        Learn(c, s);
        Set(c, s);
        Frame(screen, SoftKey(AppData.SOFT_HAZUSU));
        Assert.Empty(SetIds(c));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TakingOutTheOnlyShieldSkillTakesTheShieldOffWhenTheStockHasRoomAndElseIsRefused(bool room)
    {
        Character c = Person();
        Skill guard = AddSkill(Skill.TYPE_EQUIP_SHIELD);
        EquipData shield = AddEquip(EquipData.CLASS_SHIELD);
        Learn(c, guard);
        Set(c, guard);
        // The shield is put on by id; taking it off counts one piece back into stock, which is why
        // the stock limit matters.
        c.equip_[EquipData.CLASS_SHIELD] = shield.id_;
        // At the maximum there is no place for the returned piece, so both skill and shield must
        // stay.
        if (!room) shield.num_ = shield.GetMaxNum();
        SubForm screen = Open(SubForm.CreateSetSkill(Team(c), 0));
        Frame(screen, SoftKey(AppData.SOFT_HAZUSU));

        // The order matters: the skill's name fills <0> and the shield's name fills <1>.
        string names = Skill.GetEquipShieldName() + "\t" + shield.GetName();
        if (room)
        {
            Assert.Equal(StringUtil.Replace(MyFormBase.LT("<co=0,0,255><0></co>が外れ<br><co=0,0,255><1></co>が外されました"), names), DialogText());
            Assert.Empty(SetIds(c));
            Assert.Null(c.GetEquip(EquipData.CLASS_SHIELD));
            Assert.Equal(1, shield.num_);
        }
        else
        {
            Assert.Equal(StringUtil.Replace(MyFormBase.LT("<co=0,0,255><0></co>を外そうとしましたが<br><co=0,0,255><1></co>の所持上限を<br>超えてしまいます"), names), DialogText());
            // A refusal leaves no half-done change: the skill is still set and the shield still
            // worn.
            Assert.Equal([guard.id_], SetIds(c));
            Assert.Same(shield, c.GetEquip(EquipData.CLASS_SHIELD));
        }
    }

    [Fact]
    public void TheLookOnlyScreenPutsNoSkillInButStillTakesTheFocusedOneOut()
    {
        Character c = Person();
        Skill s = AddSkill(Skill.TYPE_PICK_MONEY), t = AddSkill(Skill.TYPE_DASH);
        Learn(c, s, t);
        Set(c, s, t);
        SubForm look = Open(SubForm.CreateLookSkill(Team(c), 0));
        Frame(look);
        // The labels come as a pair, left then right: the first soft key takes a skill out, the
        // second goes back.
        Assert.Equal((AppData.softLabels_[AppData.SOFT_HAZUSU], AppData.softLabels_[AppData.SOFT_MODORU]), Labels());
        Frame(look, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SET_SKILL_PRO_CHAR_SELECT, look.processStep_);
        Assert.Equal([s.id_, t.id_], SetIds(c));

        // Look mode has no add row: the cursor cycles over the two set skills.
        Frame(look, Canvas.KEY_DOWN);
        Frame(look, Canvas.KEY_DOWN);
        Assert.Equal(0, look.focus_);
        // One more step puts the cursor on the second skill, so removal must follow the cursor and
        // keep the first.
        Frame(look, Canvas.KEY_DOWN);
        Frame(look, Canvas.KEY_SOFT1);
        Assert.Equal([s.id_], SetIds(c));
        Frame(look, Canvas.KEY_SOFT2);
        Assert.True(Closed(look));
    }

    /// <summary>Jobs 0 (the current one), 1 needing two masteries, 2 needing knowledge and 3 costing medals.</summary>
    Character JobChanger()
    {
        Job masters = state_.jobList_[1], knowing = state_.jobList_[2];
        // The member starts without masteries, so a job asking for two is out of reach.
        masters.masterNum_ = 2;
        // A need is a pair of knowledge index and level: knowledge 3 at level 4.
        knowing.jobChange_ = [[3, 4]];
        Job costly = Tidewake.Tests.Game.World.Crew.CrewRows.MakeJob(3, 50);
        costly.medalNum_ = 5;
        state_.jobList_ = [.. state_.jobList_, costly];
        // All four jobs are marked as found, so the list holds them in order and page_ equals the
        // job id until a test hides one.
        foreach (Job j in state_.jobList_) j.find_ = 0;
        return Person(20);
    }

    [Fact]
    public void TheFoundJobsAreListedWithTheCurrentOneFocusedAndEachRefusalHasItsAnswer()
    {
        Character c = JobChanger();
        // A find_ of 1 hides job 1, whose masteries are also missing. The list is then 0, 2, 3,
        // and page_ no longer equals the job id.
        state_.jobList_[1].find_ = 1;
        SubForm screen = Open(SubForm.CreateJobChange(c));
        Assert.Equal(3, screen.ary1_.Size());
        Assert.Same(state_.jobList_[0], screen.ary1_.ElementAt(screen.page_));
        // Selecting the job already held must open no question.
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Null(screen.dialog_);

        // The next entry is job 2, refused for missing knowledge; the one after it is job 3,
        // refused for missing medals.
        Frame(screen, Canvas.KEY_RIGHT);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(1, RunCount(FixEvent.EV_JOB_CHANGE_NO_KNOW));

        Frame(screen, Canvas.KEY_RIGHT);
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)TopStanding()!).type_);
        ((SubForm)TopStanding()!).Pop();
        Assert.Equal(0, c.jobID_);

        // The key steps through three information views and wraps: 0, 1, 2 and 0 again.
        foreach (int info in new[] { 1, 2, 0 })
        {
            Frame(screen, SoftKey(AppData.SOFT_KIRIKAE));
            Assert.Equal(info, screen.value1_);
        }
    }

    [Fact]
    public void AChangeStartsTheJobAtLevelOneAndSpendsTheKnowledgeAndTheMedals()
    {
        Character c = JobChanger();
        // Level 6 against a need of 4 leaves 2, which shows that the need is subtracted and the
        // level not simply cleared.
        c.knowLv_[3] = 6;
        c.knowExp_[3] = 9000;
        // Job 2 now asks for medals as well, so one change spends both: 4 medals - 3 = 1.
        state_.jobList_[2].medalNum_ = 3;
        Medals = 4;
        SubForm screen = Open(SubForm.CreateJobChange(c));
        screen.page_ = 2;
        Frame(screen, Canvas.KEY_SELECT);
        // The question says what the change costs: the member's level and the knowledge the job asks for.
        string question = DialogText()!;
        Assert.StartsWith(StringUtil.Replace(MyFormBase.LT("Lv1 <0><br>ｼﾞｮﾌﾞﾁｪﾝｼﾞします"), "job2"), question);
        Assert.Contains("Lv20", question);
        Assert.Contains(MyFormBase.LT(AppData.KNOW_STR_LIST[3]) + " 4", question);
        Assert.EndsWith(StringUtil.Replace(MyFormBase.LT("メダル<0>枚を消費"), "3"), question);
        // Answering only stores the yes; the change itself happens when the screen runs its next
        // frame.
        Answer(0);
        Frame(screen);

        Assert.Equal(2, c.jobID_);
        // Level 20 falls to 1 and the experience to 0; the old level is part of the price.
        Assert.Equal((1, 0), (c.lv_, c.exp_));
        Assert.Equal(2, c.knowLv_[3]);
        // Works out to 9000 - 7000 = 2000, so experience is spent along with the levels.
        Assert.Equal(9000 - (1000 * 6 + 1000), c.knowExp_[3]);
        Assert.Equal(1, Medals);
        var notice = (SubForm)TopStanding()!;
        Assert.Equal(SubForm.DECIDE_NEW_FRIEND_MODE_JOB, notice.mode_);
        Assert.False(Closed(screen));
    }

    /// <summary>Every kind of job the question can offer: one that asks nothing, one that asks knowledge, one that costs
    /// medals too, and one that costs a single medal.</summary>
    [Theory]
    [InlineData("", 0, new[] { "知識は消費しません" })]
    [InlineData("3:4", 0, new[] { "知識 <0> を消費" })]
    [InlineData("0:10,5:8", 10, new[] { "知識 <0> を消費", "メダル<0>枚を消費" })]
    [InlineData("", 1, new[] { "知識は消費しません", "メダル1枚を消費" })]
    public void TheQuestionNamesTheLevelTheKnowledgeAndTheMedalsEveryChangeCosts(string needs, int medals, string[] lines)
    {
        Character c = Person(12);
        Job job = Tidewake.Tests.Game.World.Crew.CrewRows.MakeJob(7, 50);
        // For example "0:10,5:8" becomes [[0, 10], [5, 8]]: knowledge 0 at level 10 and knowledge
        // 5 at level 8.
        job.jobChange_ = needs.Length == 0 ? [] : [.. needs.Split(',').Select(n => n.Split(':').Select(int.Parse).ToArray())];
        job.medalNum_ = medals;
        string cost = SubForm.JobChangeCost(c, job);

        string[] said = cost.Split("<br>", StringSplitOptions.RemoveEmptyEntries);
        // One line for the level comes first, followed by those the case expects.
        Assert.Equal(1 + lines.Length, said.Length);
        Assert.Contains("Lv12", said[0]);
        // All the needs share the second line, however many there are.
        foreach (int[] need in job.jobChange_) Assert.Contains(MyFormBase.LT(AppData.KNOW_STR_LIST[need[0]]) + " " + need[1], said[1]);
        for (int i = 0; i < lines.Length; i++)
        {
            // The words before the filled-in place, in whichever language the game speaks.
            Assert.StartsWith(MyFormBase.LT(lines[i]).Split("<0>")[0], said[1 + i]);
        }
        // The number stands on the last line. A single medal is left out here because its sentence
        // already contains the 1.
        if (medals > 1) Assert.Contains(medals.ToString(System.Globalization.CultureInfo.InvariantCulture), said[^1]);
    }

    /// <summary>Choosing a job on the list changes nothing yet (the page key only turns its pages), so the line under a job
    /// the hand can take says how to take it.</summary>
    [Fact]
    public void TheLineUnderAJobTheHandCanTakeSaysToTapIt()
    {
        using var language = new Tidewake.Tests.Framework.Localisation.LanguageState();
        // The expected word is English, so the text table must be in place before the line is
        // built.
        Language.SetTextTable(Tidewake.Tests.Game.Data.GameTexts.TextTable);
        Character c = Person(12);
        Job job = Tidewake.Tests.Game.World.Crew.CrewRows.MakeJob(7, 50);
        // Guards the set-up: for the job already held, the line would not be about taking it.
        Assert.NotEqual(c.jobID_, job.id_);
        // -1: nothing is short, the change is open.
        Assert.Contains("tap", SubForm.JobShortfallText(c, job, -1), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A hand already at Lv 1 gives up no level, so the question does not say "Drops from Lv 1 to Lv 1".</summary>
    [Fact]
    public void AHandAtLevelOneIsNotToldOfADrop()
    {
        Job job = Tidewake.Tests.Game.World.Crew.CrewRows.MakeJob(7, 50);
        job.jobChange_ = [];
        string[] said = SubForm.JobChangeCost(Person(1), job).Split("<br>", StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line remains: the level line is dropped, and the one about knowledge stays
        // even when nothing is spent.
        Assert.Equal([MyFormBase.LT("知識は消費しません")], said);
    }

    [Fact]
    public void TheNewJobsOwnSkillLeavesItsSlotAndComesBackAfterAChangeToAJobWhoseSkillIsNotLearned()
    {
        Character c = JobChanger();
        c.racialLv_ = 2;
        Skill own = AddSkill(Skill.TYPE_PICK_MONEY);
        state_.jobList_[2].skill_ = own.id_;
        Learn(c, own);
        Set(c, own);
        SubForm screen = Open(SubForm.CreateJobChange(c));
        // The need is met exactly, and only after the screen has opened, so it must be checked at
        // the moment of selecting.
        c.knowLv_[3] = 4;
        screen.page_ = 2;
        Frame(screen, Canvas.KEY_SELECT);
        Answer(0);
        Frame(screen);
        // The new job brings this skill itself, so it gives up its slot and is remembered in
        // assistSkillID_ for the way back.
        Assert.Empty(SetIds(c));
        Assert.Equal(own.id_, c.assistSkillID_);

        // The notice of the first change is closed before the screen is used again.
        TopStanding()!.Pop();
        screen.page_ = 0;
        Frame(screen, Canvas.KEY_SELECT);
        Answer(0);
        Frame(screen);
        Assert.Equal(0, c.jobID_);
        // Job 0's skill is not learned, so the remembered skill goes back into a slot.
        Assert.Equal([own.id_], SetIds(c));
    }

    [Fact]
    public void AShieldThatMustComeOffIntoAFullStockStopsTheChangeBeforeAnyMedalIsSpent()
    {
        Character c = JobChanger();
        Skill guard = AddSkill(Skill.TYPE_EQUIP_SHIELD);
        // The right to a shield comes from the current job here and from no slot, so leaving the
        // job takes it away.
        state_.jobList_[0].skill_ = guard.id_;
        EquipData shield = AddEquip(EquipData.CLASS_SHIELD);
        c.equip_[EquipData.CLASS_SHIELD] = shield.id_;
        shield.num_ = shield.GetMaxNum();
        // Exactly the price of job 3, so any payment made before the shield check would leave
        // fewer than 5.
        Medals = 5;
        SubForm screen = Open(SubForm.CreateJobChange(c));
        screen.page_ = 3;
        Frame(screen, Canvas.KEY_SELECT);
        Answer(0);
        Frame(screen);
        Assert.Equal(0, c.jobID_);
        Assert.Equal(5, Medals);
        Assert.Same(shield, c.GetEquip(EquipData.CLASS_SHIELD));
        TopStanding()!.Pop();

        // With room in stock the same change goes through, which shows that the full stock alone
        // had stopped it.
        shield.num_ = 0;
        Frame(screen, Canvas.KEY_SELECT);
        Answer(0);
        Frame(screen);
        Assert.Equal(3, c.jobID_);
        Assert.Equal(0, Medals);
        Assert.Null(c.GetEquip(EquipData.CLASS_SHIELD));
        Assert.Equal(1, shield.num_);
    }

    [Fact]
    public void WithNoJobToShowTheScreenClosesWithItsMessage()
    {
        Character c = Person();
        foreach (Job j in state_.jobList_)
        {
            // Hidden and asking for nine masteries of a member who has none, no job qualifies for
            // the list, not even the current one.
            j.find_ = 1;
            j.masterNum_ = 9;
        }
        SubForm screen = Open(SubForm.CreateJobChange(c));
        Frame(screen);
        Assert.True(Closed(screen));
        Assert.Equal(MyFormBase.LT("転職できる職業がありません"), DialogText());
    }

    [Fact]
    public void TheMasterBonusIsGrantedOnceAfterItsAnimationAndTheLastJobOpensTheAllJobsNotice()
    {
        Character c = Person(50);
        Skill own = AddSkill(Skill.TYPE_PICK_MONEY);
        Skill later = AddSkill(Skill.TYPE_PICK_RES);
        state_.jobList_[0].skill_ = own.id_;
        // The skill created second is learned first, so the order checked at the end shows where
        // the granted one is put.
        Learn(c, later);
        // Jobs 1 and 2 are already mastered, so job 0 completes the set of three.
        c.masterJob_.AddElement(new[] { 1 });
        c.masterJob_.AddElement(new[] { 2 });
        SubForm screen = Open(SubForm.CreateJobMaster(c));
        Frame(screen, Canvas.KEY_SELECT);
        Assert.Equal(1, screen.processStep_);
        // Twenty presses during the animation must not close the screen or grant anything;
        // masterJob_ still holds two entries. The next press ends it.
        for (int i = 0; i < 20; i++) Frame(screen, Canvas.KEY_SELECT);
        Assert.False(Closed(screen));
        Assert.Equal(2, c.masterJob_.Size());

        Frame(screen, Canvas.KEY_SELECT);
        Assert.True(Closed(screen));
        Assert.Equal(1, c.jobMasterAllCount_);
        // The six parameters are each expected to grow by a different amount, so a bonus given to
        // the wrong one would be noticed.
        Assert.Equal([1, 2, 3, 4, 5, 6], c.addParam_);
        // The job's own skill is placed before the one learned earlier, not added at the end.
        Assert.Equal([own.id_, later.id_], c.learnSkill_.Cast<int[]>().Select(e => e[0]));
        Assert.Equal(1, RunCount(FixEvent.EV_FIRST_JOB_MASTER));
        // All three jobs are mastered: the notice that starts a new round of masteries opens.
        Assert.Equal(SubForm.DECIDE_NEW_FRIEND_MODE_JOB_MASTER, ((SubForm)TopStanding()!).mode_);
    }
}
