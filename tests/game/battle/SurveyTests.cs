/*
 * Checks the rules of SurveyCourse in isolation by calling Process by hand, one call to a frame,
 * instead of running the game. The constructor puts a single known area and blank events into the
 * shared state, and xUnit builds a new instance for each test, so that setup is fresh. A test then
 * makes a survey, either new or already past its opening through Surveying, and sets progress, hit
 * points or script entries to reach the moment it needs. Results are read from the command queue,
 * the process step and the form on top.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Surveys: progress and the boarding calls, the boss call, defeats on the deck, the clear, and the record.</summary>
public sealed class SurveyTests : QuestFixture
{
    /// <summary>
    /// Index into the event list; the constructor's list must reach past it.
    /// </summary>
    const int GIVE_UP_EVENT = 101;

    readonly LandArea area_;

    public SurveyTests()
    {
        // The id matches the area's index in the list and the number given to SurveyCourse. With
        // length 200 and one step of progress a frame, 1 % takes two frames.
        area_ = new LandArea { id_ = 0, name_ = "Shoal", length_ = 200, enemyLv_ = 40, bossGroup_ = 3 };
        state_.landAreaList_ = [area_];
        // The move scripts are empty, so running an event leaves little behind but its raised
        // exeNum_.
        state_.eventList_ = [.. Enumerable.Range(0, 200).Select(i => new FixEvent { id_ = i, oneLimit_ = 1, moveScript_ = [] })];
    }

    /// <summary>A survey surveying, its window open and nothing queued.</summary>
    SurveyCourse Surveying()
    {
        // Starting at full width skips the opening frames, and with them the first boarding call
        // that the last of them queues.
        var survey = new SurveyCourse(0) { processStep_ = SurveyCourse.PRO_SURVEY, openWidth_ = 105 };
        player_.surveyCourse_ = survey;
        return survey;
    }

    /// <summary>
    /// Element 0 of a command is its id; the elements after it are arguments and are dropped here.
    /// </summary>
    static int[] Queue(SurveyCourse survey) => [.. survey.script_.Cast<int[]>().Select(c => c[0])];

    [Fact]
    public void ANewSurveyHasFiveSurveyPointsAndStartsAfresh()
    {
        // Leftovers from an earlier quest, planted so that the zeros checked below prove the
        // constructor clears them.
        player_.AddReserveCasketNormal([4, 10]);
        state_.save_.ints![AppData.SAVEI_QUEST_EXP] = 9;

        var survey = new SurveyCourse(0);

        // Pairs of kind and percentage: kind 0 calls boarders, kind 1 the boss.
        Assert.Equal([[0, 20], [0, 40], [0, 60], [0, 80], [1, 100]], survey.event_.Cast<int[]>());
        Assert.Equal((0, 0, 1, -1), (player_.reserveCasket_.Size(), state_.save_.ints[AppData.SAVEI_QUEST_EXP], (int)survey.clearFlag_, survey.insertScriptIndex_));
        Assert.NotNull(survey.resBattle_);
        Assert.Same(area_, survey.GetLandArea());
    }

    [Fact]
    public void TheWindowOpensOverTwentyFramesAndTheFirstBoardersAreCalledAtOnce()
    {
        Team(50);
        var survey = new SurveyCourse(0);
        for (int frame = 1; frame < 20; frame++) Assert.True(survey.Process());
        Assert.Empty(Queue(survey));
        survey.Process();
        Assert.Equal((SurveyCourse.PRO_SURVEY, 105), (survey.processStep_, survey.openWidth_));
        Assert.Equal([SurveyCourse.SCR_CALL_ENEMY], Queue(survey));
        // Calling boarders takes the frame: the progress stands still.
        survey.Process();
        Assert.Equal((0, 0), (survey.progress_, survey.script_.Size()));
    }

    [Fact]
    public void OnAnAreaOfLength200TheSecondBoardingComesAfterFortyFrames()
    {
        Team(50);
        SurveyCourse survey = Surveying();
        // The 20 % point of 200 lies at 40, so 39 frames stop just short of it.
        for (int frame = 1; frame < 40; frame++) survey.Process();
        Assert.Empty(Queue(survey));
        survey.Process();
        Assert.Equal([SurveyCourse.SCR_CALL_ENEMY], Queue(survey));
        Assert.Equal(4, survey.event_.Size());
    }

    [Fact]
    public void PassingTwoSurveyPointsInOneFrameQueuesBothTheLaterFirst()
    {
        Team(50);
        SurveyCourse survey = Surveying();
        survey.event_ = new Vector();
        survey.event_.AddElement(new[] { 0, 80 });
        survey.event_.AddElement(new[] { 1, 100 });
        // One more step gives 200 of 200, which passes the 80 % and the 100 % point together.
        survey.progress_ = 199;

        survey.Process();

        Assert.Equal([SurveyCourse.SCR_CALL_BOSS, SurveyCourse.SCR_CALL_ENEMY], Queue(survey));
        Assert.Equal(0, survey.event_.Size());
    }

    [Fact]
    public void AtTheEndTheBarStaysAt99WhileBoardersAreOnTheDeckAndTheBossWaitsForThem()
    {
        Team(50);
        SurveyCourse survey = Surveying();
        survey.progress_ = 200;
        // Any element makes the boarders' side non-empty, which is enough to hold the ratio at 99
        // and the boss call in the queue.
        player_.battleGroup_[1].AddElement(new object());
        survey.AddCommandCallBoss();

        Assert.Equal(99, survey.GetRatio());
        for (int i = 0; i < 5; i++) survey.Process();
        Assert.Equal([SurveyCourse.SCR_CALL_BOSS], Queue(survey));

        // With the deck clear the boss is announced and the crew sets off for the boss position in the same frame.
        SetCurrentShip();
        player_.battleGroup_[1].RemoveAllElements();
        Assert.Equal(100, survey.GetRatio());
        survey.Process();
        Assert.Equal([SurveyCourse.SCR_BOSS_BATTLE], Queue(survey));
        Assert.Equal(SurveyCourse.SCR_BOSS_BATTLE, survey.GetFirstScriptID());
        // Element 1 is the step the boss battle has reached.
        Assert.Equal(1, ((int[])survey.script_.ElementAt(0))[1]);
        Human leader = (Human)state_.humans_[0].ElementAt(0);
        Assert.Equal((Human.STATE_DECK_BATTLE, 1), (leader.state_, leader.script_.Size()));
    }

    [Fact]
    public void ADefeatOnTheDeckOpensTheDefeatScreenAndContinuingRefillsTheForce()
    {
        Human[] team = Team(0, 0);
        SurveyCourse survey = Surveying();

        survey.Process();
        var lose = (SubForm)Top()!;
        // The count goes up as the screen opens, before the player has chosen anything.
        Assert.Equal((SubForm.TYPE_LOSE, 1, 1), (lose.type_, lose.value1_, survey.continueCount_));
        Assert.Same(area_, lose.object_);

        // Stands for the player's choice, read by the next Process: 0 continues, 1 gives up.
        lose.result_ = 0;
        survey.Process();
        Assert.Null(survey.dialog_);
        Assert.All(team, h => Assert.Equal((HP_MAX, SP_MAX), (h.crew_.battleHP_, h.crew_.battleSP_)));
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)Top()!).type_);
        Assert.Equal(SurveyCourse.PRO_SURVEY, survey.processStep_);
    }

    [Fact]
    public void GivingUpOnTheDeckRunsTheGiveUpEventAndClosesTheSurveyWithoutAClear()
    {
        Team(0);
        SurveyCourse survey = Surveying();
        survey.Process();
        survey.dialog_.result_ = 1;

        survey.Process();
        Assert.Equal((1, SurveyCourse.PRO_CLOSE_WINDOW), (state_.eventList_[GIVE_UP_EVENT].exeNum_, survey.processStep_));
        // Starts at 1 to include the final call, which returns false: 20 + 1 = 21.
        int frames = 1;
        while (survey.Process()) frames++;
        // Twenty frames close the window; the end step reports the survey over.
        Assert.Equal(21, frames);
        Assert.NotEqual(SubForm.TYPE_QUEST_CLEAR, ((SubForm)Top()!).type_);
    }

    [Fact]
    public void AClearedSurveyEndsOnTheClearScreenWithTheForceBackAtItsDuties()
    {
        Human[] team = Team(50);
        SurveyCourse survey = Surveying();
        survey.processStep_ = SurveyCourse.PRO_END;
        // Shown and with a wait queued, so that the return to duties checked at the end is a
        // visible change.
        team[0].hide_ = 0;
        team[0].AddCommandWait(5);

        // The clear flag is still 1 from the constructor, so the survey ends without opening a
        // form.
        Assert.False(survey.Process());
        Assert.Equal(0, Forms());

        survey.clearFlag_ = 0;
        Assert.False(survey.Process());
        var clear = (SubForm)Top()!;
        Assert.Equal((SubForm.TYPE_QUEST_CLEAR, SubForm.CLEAR_EVENT_SURVEY), (clear.type_, clear.mode_));
        Assert.Same(area_, clear.landArea_);
        Assert.Equal((1, Human.STATE_NORMAL, 0), ((int)team[0].hide_, team[0].state_, team[0].script_.Size()));
    }

    [Fact]
    public void ASurveyLoadedWhileItsBossDefeatScreenWasOpenShowsTheScreenAgainWithTheSavedCount()
    {
        Team(50);
        SurveyCourse survey = Surveying();
        // Step 4 of the boss battle is the one that waits on the defeat screen.
        survey.script_.AddElement(new[] { SurveyCourse.SCR_BOSS_BATTLE, 4, 0 });
        survey.continueCount_ = 2;

        byte[] first = Write(survey.Save);
        var back = new SurveyCourse();
        back.Load(new ByteArrayInputStream(first));
        // Saving the loaded copy again must give the same bytes, so a field written but not read
        // back correctly shows up here.
        Assert.Equal(first, Write(back.Save));

        player_.surveyCourse_ = back;
        back.Process();
        var lose = (SubForm)Top()!;
        // Still 2, not 3: showing the screen again after a load is not a new defeat.
        Assert.Equal((SubForm.TYPE_LOSE, 2), (lose.type_, lose.value1_));
        Assert.Same(lose, back.dialog_);
    }
}
