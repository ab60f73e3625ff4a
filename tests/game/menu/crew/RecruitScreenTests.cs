/*
 * Checks hiring from the tavern to the newcomer's place in the crew. The tests set medals, crew
 * and job ranks in shared game state, open a screen and feed it one key per frame, then read its
 * step, its cursor and whatever stands on top. The tavern goes from curtain to choice, through a
 * redraw or a confirmation, and on a yes hands the chosen character to the welcome screen. That
 * second screen, also opened directly here, adds the member, adjusts level, name and shield, and
 * shows the notices for former members and masteries. Medals must be set before the tavern opens,
 * because a refusal is expected on its first frame.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu.CrewMenus;

/// <summary>The tavern's recruit screen and the new-member screen that takes the hired person on: the refusals, the
/// curtain, the redraws, the confirmation, the price, and how the newcomer joins and is named.</summary>
public sealed class RecruitScreenTests : CrewScreenFixture
{
    /// <summary>
    /// With COST medals the tavern stays open, and with COST - 1 it refuses, so tests set Medals
    /// relative to this number.
    /// </summary>
    const int COST = 12;

    public RecruitScreenTests()
    {
        SetCurrentShip(Storey(4, 4, 0));
        // Only the first row matches the RANK_C that the tests open. The RANK_F row offers job 0
        // alone, so a candidate drawn from the wrong row would show up by its job.
        state_.jobRankList_ =
        [
            new JobRank { id_ = 0, rank_ = JobRank.RANK_C, reader_ = [0, 1], job_ = [1, 2], equip_ = [-1, -1, -1, -1, -1], param_ = Ranges(), jobRankGroup_ = -1, jobMasterNum_ = [0, 0] },
            new JobRank { id_ = 1, rank_ = JobRank.RANK_F, reader_ = [0, 0], job_ = [0], equip_ = [-1, -1, -1, -1, -1], param_ = Ranges(), jobRankGroup_ = -1, jobMasterNum_ = [0, 0] },
        ];
    }

    /// <summary>
    /// Builds new arrays on each call, so the two rank rows never share a range that a change to
    /// one could alter in the other.
    /// </summary>
    static int[][] Ranges() => [[20, 40], [5, 9], [5, 9], [5, 9], [5, 9], [5, 9]];

    SubForm OpenTavern() => Open(SubForm.CreateBarSelectNewCrew(JobRank.RANK_C, COST));

    /// <summary>Opens the curtain with the select key and moves to the choice.</summary>
    SubForm OpenToChoice()
    {
        SubForm tavern = OpenTavern();
        // This press only cuts the curtain short and picks nobody; a candidate is chosen by a
        // further press.
        Frame(tavern, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SELECT_NEW_CREW_SELECT, tavern.processStep_);
        return tavern;
    }

    /// <summary>Chooses the candidate under the cursor and runs the vanishing and the centring.</summary>
    void Choose(SubForm tavern)
    {
        Frame(tavern, Canvas.KEY_SELECT);
        // The limit of 60 frames makes an animation that never ends fail at the assertion below
        // instead of hanging the run.
        for (int i = 0; i < 60 && tavern.processStep_ != SubForm.SELECT_NEW_CREW_DECIDE; i++) Frame(tavern);
        Assert.Equal(SubForm.SELECT_NEW_CREW_DECIDE, tavern.processStep_);
    }

    /// <summary>
    /// An entry of ary1_ is a pair: the character at index 0 and its five placement numbers at
    /// index 1.
    /// </summary>
    static Character Candidate(SubForm tavern, int i) => (Character)((object[])tavern.ary1_.ElementAt(i))[0];

    /// <summary>
    /// Index 0 is the column, 2 the sideways shift, 3 the rise (negative is up) and 4 the vanishing
    /// count, where -1 means the candidate is not vanishing.
    /// </summary>
    static int[] Place(SubForm tavern, int i) => (int[])((object[])tavern.ary1_.ElementAt(i))[1];

    [Fact]
    public void AFullCrewOrTooFewMedalsCloseTheTavernBeforeAnyChoiceAndTakeNothing()
    {
        // The price is covered, so the full crew of five is the only ground left for the refusal.
        Medals = COST;
        for (int i = 0; i < 5; i++) Person();
        SubForm full = OpenTavern();
        Frame(full);
        Assert.True(Closed(full));
        Assert.Equal(MyFormBase.LT("これ以上船員を増やせません"), DialogText());
        Assert.Equal(COST, Medals);

        Answer(0);
        // With nobody left aboard and one medal too few, only the price can close the second
        // tavern.
        state_.humans_[0].RemoveAllElements();
        Medals = COST - 1;
        SubForm poor = OpenTavern();
        Frame(poor);
        Assert.True(Closed(poor));
        Assert.Equal(SubForm.TYPE_LOW_COST_DIALOG, ((SubForm)TopStanding()!).type_);
        Assert.Equal(COST - 1, Medals);
    }

    [Fact]
    public void TheCurtainOpensByItselfOrAtOnceOnAKeyAndTheCandidatesComeFromTheRank()
    {
        Medals = COST;
        SubForm tavern = OpenTavern();
        Assert.Equal(3, tavern.ary1_.Size());
        // The cursor starts on the middle one of the three candidates.
        Assert.Equal(1, tavern.select_);
        for (int i = 0; i < 3; i++)
        {
            // Only the rank's row offers jobs 1 and 2, and every candidate joins at level 1 with full health.
            Assert.Contains(Candidate(tavern, i).jobID_, new[] { 1, 2 });
            Assert.Equal(1, Candidate(tavern, i).lv_);
            Assert.Equal(Candidate(tavern, i).GetParam(0), Candidate(tavern, i).battleHP_);
            // The columns are 60, 120 and 180; the zeros and the -1 say that nothing has moved or
            // begun to vanish.
            Assert.Equal([60 + 60 * i, 152, 0, 0, -1], Place(tavern, i));
        }

        // One frame short of the full count the curtain must still be opening; the next frame
        // changes the step.
        Frames(tavern, CURTAIN_FRAMES - 1);
        Assert.Equal(SubForm.SELECT_NEW_CREW_OPEN, tavern.processStep_);
        Frame(tavern);
        Assert.Equal(SubForm.SELECT_NEW_CREW_SELECT, tavern.processStep_);
        Assert.Equal(CURTAIN_FRAMES - 1, tavern.frame_);

        SubForm skipped = OpenToChoice();
        // Skipping must leave frame_ at the same end value as waiting did, so later steps start
        // alike on both ways in.
        Assert.Equal(CURTAIN_FRAMES - 1, skipped.frame_);
        Assert.Equal(1, skipped.select_);
    }

    [Fact]
    public void TheCursorWrapsAndThreeFreeRedrawsDrawNewCandidatesAndThenTheButtonIsGone()
    {
        Medals = COST;
        SubForm tavern = OpenToChoice();
        // From 1 the cursor goes right to 2 and wraps to 0; one step left then wraps back to 2.
        Frame(tavern, Canvas.KEY_RIGHT);
        Frame(tavern, Canvas.KEY_RIGHT);
        Assert.Equal(0, tavern.select_);
        Frame(tavern, Canvas.KEY_LEFT);
        Assert.Equal(2, tavern.select_);

        for (int redraw = 1; redraw <= 3; redraw++)
        {
            // The object itself is kept, since a new candidate could share the old one's job or
            // level; NotSame compares references.
            Character before = Candidate(tavern, 0);
            Frame(tavern, Canvas.KEY_1);
            Assert.Equal(SubForm.SELECT_NEW_CREW_SUFFLE, tavern.processStep_);
            // value4_ holds the redraws left: 2, 1 and 0 after the three rounds.
            Assert.Equal(3 - redraw, tavern.value4_);
            for (int i = 0; i < 40 && tavern.processStep_ != SubForm.SELECT_NEW_CREW_SELECT; i++) Frame(tavern);
            Assert.Equal(SubForm.SELECT_NEW_CREW_SELECT, tavern.processStep_);
            Assert.NotSame(before, Candidate(tavern, 0));
            // A redraw puts the cursor back in the middle; before the first round it stood on 2.
            Assert.Equal(1, tavern.select_);
        }
        // With no redraw left the key must not start the shuffle step, and value4_ must stay at 0
        // rather than go below it.
        Frame(tavern, Canvas.KEY_1);
        Assert.Equal(SubForm.SELECT_NEW_CREW_SELECT, tavern.processStep_);
        Assert.Equal(0, tavern.value4_);
        Assert.Equal(COST, Medals);
    }

    [Fact]
    public void NoCandidateWearsTheNameOfAHandAboardOrOfAnotherCandidate()
    {
        // Five given and five family names: the table's first rows come up far more often than its last.
        state_.nameList_ =
        [
            .. new[] { "Kai", "Lem", "Ona", "Pim", "Rue" }.Select(n => new NameData { name_ = n, gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_FIRST_FULL }),
            .. new[] { "Reed", "Moss", "Vale", "Wick", "Yarr" }.Select(n => new NameData { name_ = n, gender_ = NameData.GENDER_FULL, type_ = NameData.TYPE_LAST_FULL }),
        ];
        Medals = COST;
        // Both hands share a family name, so two of the 25 possible pairs are taken while their
        // parts stay free for other pairs.
        Person().name_ = "Kai Reed";
        Person().name_ = "Lem Reed";
        SubForm tavern = OpenTavern();
        int[] seeds = state_.save_!.ints!;
        for (int seed = 1; seed <= 40; seed++)
        {
            // The random source and both saved name seeds are set together, so a failing round can
            // be repeated. The factor 7 keeps the two name seeds apart, for example 40 and 280.
            Lib.random.SetSeed(seed);
            seeds[AppData.SAVEI_FIRSTNAME_SEED] = seed;
            seeds[AppData.SAVEI_LASTNAME_SEED] = seed * 7;
            // Called directly, because the redraw key would stop after three rounds and forty are
            // wanted.
            tavern.SuffleBarChar();
            string[] names = [.. Enumerable.Range(0, 3).Select(i => Candidate(tavern, i).name_)];
            Assert.Equal(3, names.Distinct().Count());
            Assert.DoesNotContain("Kai Reed", names);
            Assert.DoesNotContain("Lem Reed", names);
        }
    }

    [Fact]
    public void BackingOutOfTheConfirmationRestoresTheSameCandidatesAndHiringPaysAndHandsOverTheChosenOne()
    {
        // Five medals above the price make the payment visible as a remainder of 5.
        Medals = COST + 5;
        SubForm tavern = OpenToChoice();
        Frame(tavern, Canvas.KEY_RIGHT);
        Character chosen = Candidate(tavern, 2);
        Choose(tavern);
        // The others rose and vanished; the chosen one stands at the stage's centre.
        Assert.True(Place(tavern, 0)[3] < 0);
        Assert.Equal(VANISH_FRAMES, Place(tavern, 0)[4]);
        // The chosen candidate's column is 180 and the centre is 120, so the shift is -60.
        Assert.Equal(120 - 180, Place(tavern, 2)[2]);
        Assert.Equal(-1, Place(tavern, 2)[4]);

        Frame(tavern, Canvas.KEY_RIGHT);
        // On the confirmation focus_ 0 is yes and 1 is no.
        Assert.Equal(1, tavern.focus_);
        Frame(tavern, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.SELECT_NEW_CREW_SELECT, tavern.processStep_);
        Assert.Equal(2, tavern.select_);
        // The rise, the shift and the vanishing count must all be cleared, or the returned
        // candidates would be drawn where the animation left them.
        for (int i = 0; i < 3; i++) Assert.Equal([60 + 60 * i, 152, 0, 0, -1], Place(tavern, i));
        Assert.Same(chosen, Candidate(tavern, 2));
        Assert.Equal(COST + 5, Medals);

        Choose(tavern);
        // The earlier no must not linger: the second confirmation starts on yes again.
        Assert.Equal(0, tavern.focus_);
        Frame(tavern, Canvas.KEY_SELECT);
        Assert.True(Closed(tavern));
        Assert.Equal(5, Medals);
        var welcome = (SubForm)TopStanding()!;
        Assert.Equal(SubForm.TYPE_DECIDE_NEW_FRIEND, welcome.type_);
        Assert.Equal(SubForm.DECIDE_NEW_FRIEND_MODE_NEW, welcome.mode_);
        // The same object is passed on, so the person who joins is the one shown, not a new draw.
        Assert.Same(chosen, welcome.crew_);
    }

    [Theory]
    [InlineData(COST, "メダル12枚で")]
    [InlineData(1, "メダル1枚で")]
    public void TheConfirmationAsksWhetherTheChosenCandidateIsTakenOnForItsMedalsAndBackingOutNamesTheScreenAgain(int cost, string price)
    {
        // The price varies here because a single medal is worded differently; the purse holds
        // exactly that price.
        Medals = cost;
        SubForm tavern = Open(SubForm.CreateBarSelectNewCrew(JobRank.RANK_C, cost));
        Frame(tavern, Canvas.KEY_SELECT);
        // The screen has no back key: while choosing, the heading says that a hire is the way on.
        Assert.Equal(MyFormBase.LT(SubForm.TAVERN_WAY_ON), tavern.TavernHeading());
        Frame(tavern, Canvas.KEY_RIGHT);
        Character chosen = Candidate(tavern, 1);
        Choose(tavern);
        // The yes spends the medals, so the question names them beside the candidate, in the singular for one.
        Assert.NotEqual("", chosen.GetName());
        Assert.Equal($"{price}{chosen.GetName()}を仲間にしますか?", tavern.TavernHeading());

        Frame(tavern, Canvas.KEY_RIGHT);
        Frame(tavern, Canvas.KEY_SELECT);
        Assert.Equal(MyFormBase.LT(SubForm.TAVERN_WAY_ON), tavern.TavernHeading());
    }

    [Theory]
    [InlineData(50, 16)]
    [InlineData(2, 1)]
    [InlineData(99, 33)]
    public void ANewcomerJoinsAtAThirdOfItsLevelWithinAThirdOfItsLimitWithFullHealth(int lv, int joined)
    {
        // A third of 99 is 33, which the level 99 case just reaches. The others give 50 / 3 = 16
        // and 2 / 3 = 0, raised to 1.
        state_.jobList_[0].masterLv_ = 99;
        // Health and skill points start nearly empty, so full values afterwards can only come from
        // joining.
        var c = new Character(state_.charList_[0], lv) { battleHP_ = 1, battleSP_ = 0 };
        Open(SubForm.CreateDecideNewFriend(c));

        Assert.Equal(joined, c.lv_);
        // Experience is set to match the lowered level; the amount for the old level would no
        // longer fit it.
        Assert.Equal(c.GetLvExp(joined), c.exp_);
        Assert.Equal(c.GetParam(0), c.battleHP_);
        Assert.Equal(c.GetParam(1), c.battleSP_);
        Assert.Same(c, ((Human)state_.humans_[0].LastElement()).crew_);
        // A find_ of 0 marks the job as found, which lets the job-change screen list it.
        Assert.Equal(0, state_.jobList_[0].find_);
    }

    [Fact]
    public void ANamelessNewcomerIsNamedGivenNameFirstAndWithoutAShieldSkillItsShieldGoesBackToStock()
    {
        EquipData shield = AddEquip(EquipData.CLASS_SHIELD);
        var c = new Character(state_.charList_[0], 1) { name_ = "" };
        c.equip_[EquipData.CLASS_SHIELD] = shield.id_;
        Open(SubForm.CreateDecideNewFriend(c));

        // Japanese puts the family name first without a space; otherwise the given name leads.
        Assert.Equal(MyFormBase.Jp() ? "ReedKai" : "Kai Reed", c.GetName());
        Assert.Null(c.GetEquip(EquipData.CLASS_SHIELD));
        // The shield is counted back into stock and also marked as found, so it is not lost with
        // the slot.
        Assert.Equal(1, shield.num_);
        Assert.Equal(0, shield.find_);
    }

    [Fact]
    public void WelcomingANewcomerSavesOpensItsCrewSheetAndAFullCrewStartsItsNoticeOnce()
    {
        // Four hands and the newcomer make five, the number at which the tavern refuses a full
        // crew.
        for (int i = 0; i < 4; i++) Person();
        var c = new Character(state_.charList_[0], 3);
        SubForm welcome = Open(SubForm.CreateDecideNewFriend(c));
        // The entrance takes 41 frames, and a select press before its end is ignored.
        Frames(welcome, 41);
        Frame(welcome, Canvas.KEY_SELECT);

        Assert.True(Closed(welcome));
        // Leaving the welcome opens several screens at once, so they are looked up by type and not
        // by their order.
        List<SubForm> standing = [.. Standing().OfType<SubForm>()];
        Assert.Contains(standing, f => f.type_ == SubForm.TYPE_AUTO_SAVE);
        SubForm sheet = standing.Single(f => f.type_ == SubForm.TYPE_FRIEND_PARAM_DETAIL);
        Assert.Same(c.human_, sheet.ary1_.ElementAt(0));
        Assert.Equal(1, RunCount(FixEvent.EV_CREW_FULL));
    }

    [Fact]
    public void TheWelcomeCannotBeLeftDuringTheEntranceAndAFormerMemberIsPaidForSavedAndStruckOffTheList()
    {
        var former = new Character(state_.charList_[0], 1);
        Pl.takeCrews_.AddElement(former);
        Medals = 10;
        SubForm welcome = Open(SubForm.CreateDecideGetOldFriend(former));
        // Forty presses in a row must change nothing; the 41st frame, without a key, ends the
        // entrance.
        for (int i = 0; i < 40; i++) Frame(welcome, Canvas.KEY_SELECT);
        Assert.Equal(SubForm.DECIDE_NEW_FRIEND_APPEAR, welcome.processStep_);
        Frame(welcome);
        Assert.Equal(SubForm.DECIDE_NEW_FRIEND_SELECT, welcome.processStep_);

        // Down and up bring the cursor back to the first entry, the one that takes the former
        // member on.
        Frame(welcome, Canvas.KEY_DOWN);
        Assert.Equal(1, welcome.select_);
        Frame(welcome, Canvas.KEY_UP);
        Frame(welcome, Canvas.KEY_SELECT);
        Assert.True(Closed(welcome));
        Assert.Equal(10 - former.GetOldCrewCost(), Medals);
        Assert.Equal(0, Pl.takeCrews_.Size());
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)TopStanding()!).type_);
    }

    [Fact]
    public void AnAllJobsNoticeOfSevenLinesShowsTwoPagesOfThreeAndStartsTheMasteriesAfresh()
    {
        // Six break marks give seven lines after the two leading fields.
        state_.evMessageList_[13] = "13,0,a<br>b<br>c<br>d<br>e<br>f<br>g";
        Character c = Person();
        c.masterJob_.AddElement(new[] { 0 });
        SubForm notice = Open(SubForm.CreateAllJobMaster(c));
        // The masteries are cleared as the notice is created and opened, before any page has been
        // read.
        Assert.Equal(0, c.masterJob_.Size());
        Assert.Equal(7, notice.textAry_.Length);

        Frames(notice, 41);
        Frame(notice, Canvas.KEY_SELECT);
        // The first press leaves page_ at 0; page 1 is reached only after 18 more frames and
        // another press.
        Assert.Equal(0, notice.page_);
        Frames(notice, 18);
        Frame(notice, Canvas.KEY_SELECT);
        Assert.Equal(1, notice.page_);
        Frames(notice, 18);
        Frame(notice, Canvas.KEY_SELECT);
        Assert.True(Closed(notice));
    }

    [Fact]
    public void TheNoticesFillTheirTextsFromTheEventMessagesAndTheirArguments()
    {
        Character c = Person();
        c.name_ = "Mara";
        // Creating the notice already fills its text, with no frame run. Places without an
        // argument, here <1> and <2>, stay as they are.
        Assert.Equal("message 12 Mara|<1>|<2>", SubForm.CreateStarUp(c).eventText_);
        Assert.Equal("message 8 Mara|job2|job0", SubForm.CreateJobChange(c, 2).eventText_);
        // The arguments are joined by a tab: the first goes to <0>, the second to <1>.
        Assert.Equal(StringUtil.Replace(MyFormBase.LT("<0>は<br><1>に<br>改名しました"), "Old\tMara"), SubForm.CreateNameChange(c, "Old", "Mara").eventText_);
        SubForm limit = SubForm.CreateItemMaxAdd(20, 30);
        Assert.Equal(StringUtil.Replace(MyFormBase.LT("アイテムや装備の所持最大数が<br><0>個 ⇒ <1>個に<br>なりました"), "20\t30"), limit.eventText_);
        // Without a quest team the first member aboard is shown.
        Assert.Same(c, limit.crew_);
    }
}
