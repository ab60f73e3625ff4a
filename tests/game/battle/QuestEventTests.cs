/*
 * Drives a quest run (SearchCourse) by hand, one command, effect or record at a time, instead of
 * playing a course through. Most tests build their run with Walking, or with Events, Course and
 * Start from the fixture, then queue commands or effects on it and step UpdataEffect and Script
 * themselves. The events, the player and the save flags live in the shared state_ and player_, so
 * the events must be set before the course that names them is started. Frame counts are exact and
 * follow from the fixture's motion and effect lengths. The save tests compare raw bytes, so they
 * also fix the layout of the record.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The commands of a quest run's events, the last-battle test, its effect records, the window slide and the
/// run's save record.</summary>
public sealed class QuestEventTests : QuestFixture
{
    static readonly int[][] Heart = [[SearchEvent.SHOW_OBJ_BIG_HEART]];

    /// <summary>A run already walking, with its window open and its leader standing at the single event.</summary>
    SearchCourse Walking(params int[][] script)
    {
        // An event's id is its index in the list, and the course row {100, 1} names id 1. The
        // plain first event only fills index 0, so the run holds one event, the scripted one.
        Events(Event(Heart), Event(Heart, script));
        SearchCourse run = Start(Course(200, [[100, 1]]));
        run.processStep_ = 1;
        run.playerPosX_ = 200;
        return run;
    }

    /// <summary>
    /// Steps effects before commands in each frame and returns the number of frames run, counting
    /// the one in which the condition first holds. It gives up after 499 frames, so a command that
    /// never finishes fails the test instead of hanging it.
    /// </summary>
    int RunScript(SearchCourse run, Func<bool> until)
    {
        for (int frame = 1; frame < 500; frame++)
        {
            run.UpdataEffect();
            run.Script();
            if (until()) return frame;
        }
        throw new InvalidOperationException("the command never got there");
    }

    /// <summary>
    /// The half heal adds half the maximum to what is there: 10 + 80 / 2 = 50 HP and 0 + 30 / 2 =
    /// 15 SP. The full heal ends at 80 and 30.
    /// </summary>
    [Theory]
    [InlineData(SearchEvent.SCR_FULL_HEAL, HP_MAX, SP_MAX)]
    [InlineData(SearchEvent.SCR_HARF_HEAL, 10 + HP_MAX / 2, SP_MAX / 2)]
    public void AHeartHealsTheStandingMembersAfterTheLeaderHasJumpedForJoy(int op, int hp, int sp)
    {
        // The second member has 0 HP and must still have 0 HP and 0 SP afterwards, since a heart
        // does not raise the fallen.
        Human[] team = Team(10, 0);
        SearchCourse run = Walking([op]);
        SearchEvent.AddCommand(run, state_.searchEventList_[1].script_);

        int frames = RunScript(run, () => run.GetFirstScript() == null);

        // Ten frames before the heart, a full joy jump, then the heal.
        Assert.Equal(10 + JOY_FRAMES + 1, frames);
        Assert.Equal((hp, sp), (team[0].crew_.battleHP_, team[0].crew_.battleSP_));
        Assert.Equal((0, 0), (team[1].crew_.battleHP_, team[1].crew_.battleSP_));
        Assert.NotEqual(0, state_.playSeTable_[AppData.RESSND_SE_KIRAN]);
        // An event entry is {event id, objects}; a 1 in the object's OBJ_SHOW slot marks the heart
        // as used up, and StartSearch sets it back to 0.
        Assert.Equal(1, ((int[][])((object[])run.event_.ElementAt(0))[1])[0][SearchEvent.OBJ_SHOW]);
    }

    [Fact]
    public void AnEggIsTakenIntoTheCasketQueueAndItsEntryLeavesTheRun()
    {
        Team(50);
        Events(Event(Heart), Event([[SearchEvent.SHOW_OBJ_EGG]], [SearchEvent.SCR_EGG]));
        SearchCourse run = Start(Course(200, [[100, 1]]));
        run.playerPosX_ = 200;
        var egg = (Egg)((object[])run.eggs_.ElementAt(0))[0];
        run.AddCommandEgg();

        RunScript(run, () => run.GetFirstScript() == null);

        Assert.Equal(0, run.eggs_.Size());
        // The very egg laid out with the course must arrive in the queue, not a new one.
        Assert.Same(egg, ((object[])player_.reserveCasket_.ElementAt(0))[1]);
    }

    [Fact]
    public void CommandsAddedWhileOneRunsGoRightBehindItInTheOrderIssued()
    {
        SearchCourse run = Walking();
        run.AddCommandEventEnd();
        // From index 1 the suspend lands at 1 and the index moves on, so the event lands at 2
        // behind it. At -1 commands go to the end of the queue.
        run.insertScriptIndex_ = 1;
        run.AddCommandSuspend();
        run.AddCommandEvent(7);
        run.insertScriptIndex_ = -1;
        run.AddCommandHeal(true);

        Assert.Equal([SearchCourse.SCR_EVENT_END, SearchCourse.SCR_SUSPEND, SearchCourse.SCR_EVENT, SearchCourse.SCR_HEAL],
            run.script_.Cast<int[]>().Select(c => c[0]));
        run.insertScriptIndex_ = 2;
        run.ClearScript();
        Assert.Equal((0, 0), (run.script_.Size(), run.insertScriptIndex_));
    }

    [Fact]
    public void ASuspensionEndsTheRunWithoutAClearAndKeepsItsEvents()
    {
        SearchCourse run = Walking();
        // The reward, the second command and the effect are there only to be thrown away by the
        // suspension.
        player_.AddReserveCasketNormal([4, 10]);
        run.AddCommandSuspend();
        run.AddCommandHeal(true);
        run.AddEffectHeal(0, 0);

        Assert.False(run.Script());

        Assert.Equal((1, 0, 0, 0, 1), ((int)run.perfect_, run.script_.Size(), run.effect_.Size(), player_.reserveCasket_.Size(), run.event_.Size()));
        Assert.Equal(-1, run.insertScriptIndex_);
        // 1 is the value for a course not cleared.
        Assert.Equal(1, (int)run.courseClear_);
    }

    [Fact]
    public void AResumedRunWalksFromTheStartToTheEventsLeftWithTheirObjectsShownAgain()
    {
        // Object mark, queued command, active flag and continue count are all put off their
        // starting values, so that each reset by StartSearch shows.
        SearchCourse run = Walking();
        ((int[][])((object[])run.event_.ElementAt(0))[1])[0][SearchEvent.OBJ_SHOW] = 1;
        run.AddCommandHeal(true);
        run.active_ = 1;
        run.continueCount_ = 2;

        run.StartSearch();

        Assert.Equal((0, -20f, 0, 0, 0), ((int)run.active_, run.playerPosX_, run.processStep_, run.continueCount_, run.script_.Size()));
        Assert.Equal(0, ((int[][])((object[])run.event_.ElementAt(0))[1])[0][SearchEvent.OBJ_SHOW]);
    }

    [Fact]
    public void TheLastBattleIsTheLastEventThatFightsUnlessAOneTimeSpecialBattleStillLiesAhead()
    {
        SearchEvent battle = Event(Heart, [SearchEvent.SCR_BATTLE]);
        // With oneLimit_ at 0 this battle happens once: it counts as still ahead while exeNum_ is
        // 0 and no longer once it is 1.
        SearchEvent special = Event(Heart, [SearchEvent.SCR_SPECIFY_BATTLE, 3]);
        special.oneLimit_ = 0;
        Events(Event(Heart), battle, special, Event(Heart, [SearchEvent.SCR_CASKET]));
        // The run holds battle, battle, casket; the casket event behind the second battle does not
        // stop that one from being the last.
        SearchCourse run = Start(Course(400, [[10, 1], [20, 1], [30, 3]]));
        object[] first = (object[])run.event_.ElementAt(0), second = (object[])run.event_.ElementAt(1);

        Assert.False(run.IsLastBattle(null!));
        Assert.False(run.IsLastBattle(first));
        Assert.True(run.IsLastBattle(second));

        run.event_.AddElement(new object[] { 2, ((object[])run.event_.ElementAt(2))[1] });
        Assert.False(run.IsLastBattle(second));
        special.exeNum_ = 1;
        Assert.True(run.IsLastBattle(second));
    }

    [Theory]
    [InlineData(SearchCourse.OPEN_STATE_CLOSE, 10, 105, 0)]
    [InlineData(SearchCourse.OPEN_STATE_OPEN, 20, 0, 105)]
    public void AWindowSlideTakesExactlyItsLengthFromTheOtherState(int state, int length, int from, int to)
    {
        // The two states are 0 and 1, so 1 - state is the opposite one and the slide begins from
        // its resting width.
        SearchCourse run = Walking();
        (run.openState_, run.openWidth_) = (1 - state, from);
        int calls = 1;
        while (!run.MoveWindow(state, length)) calls++;
        Assert.Equal((length, to), (calls, run.openWidth_));
        Assert.True(run.MoveWindow(state, length));
        // After a shorter slide the width jumps to where the longer one stands a frame later.
        Assert.False(run.MoveWindow(state, length * 3));
        // The frame count rests at the finished length, so this call is frame 11 of 30 when
        // closing and 21 of 60 when opening.
        Assert.Equal(Graph.Easing(105 - to, to, length * 3, length + 1, 80), run.openWidth_);
    }

    [Fact]
    public void AnOpenedCasketRisesOutPlaysItsSparkleAndLetsTheLeaderWalkAgain()
    {
        SearchCourse run = Walking();
        run.AddEffectOpenCasket(SearchEvent.SHOW_OBJ_CASKET, 200, 0, 0);
        var poses = new List<int>();
        int frames = 0;
        while (run.effect_.Size() > 0)
        {
            run.UpdataEffect();
            poses.Add(run.playerOverwriteMotion_);
            frames++;
        }
        // Two waits of eleven, the rise in steps of 341 of 4096, and the sparkle's tail.
        int tail = SPARKLE_FRAMES * 2 + 20;
        // Twelve steps of 341 make 4092, just short of 4096, so the rise needs a thirteenth. With
        // a tail of 2 * 2 + 20 = 24 the whole takes 59 frames.
        Assert.Equal(11 + 11 + 13 + tail, frames);
        // The pose is held up to the last frame but one; the frame that removes the effect also
        // releases the leader.
        Assert.Equal(Crew.MOTION_CASKET_OPEN, poses[^2]);
        Assert.Equal(-1, run.playerOverwriteMotion_);
    }

    [Fact]
    public void ThePlantedFlagBecomesAStandingFlagBesideTheLeader()
    {
        Team(50);
        SearchCourse run = Walking();
        run.AddEffectClearFlag(200, 0);
        for (int i = 0; i < 1 + FLAG_FRAMES; i++) run.UpdataEffect();
        Assert.Equal([SearchCourse.EFF_TYPE_FLAG, 207, 0], (int[])run.effect_.ElementAt(0));
        Assert.Equal(-1, run.playerOverwriteMotion_);
        // A further update must leave the standing flag in place, unlike effects that run out.
        run.UpdataEffect();
        Assert.Equal(1, run.effect_.Size());
    }

    [Fact]
    public void ARunSavedMidCourseLoadsAndSavesToTheSameBytes()
    {
        Team(50);
        int[][] egg = [[SearchEvent.SHOW_OBJ_EGG]];
        Events(Event(Heart), Event(egg, [SearchEvent.SCR_EGG]), Event(Heart, [SearchEvent.SCR_CASKET]));
        SearchCourse run = Start(Course(500, [[30, 1], [60, 2]]));
        run.playerPosX_ = 123.5f;
        run.AddCommandCasket();
        run.AddEffectHeal(4, 5);
        // Six different values, so that two fields swapped between Save and Load change the second
        // record.
        run.cheer_ = new SearchCourse.Cheer { cannonStock_ = 1, cannonStockWait_ = 2, useCannonID_ = 3, cheerUpNum_ = 4, commandPoint_ = 5, commandGauge_ = 6 };
        state_.save_.ints![AppData.SAVEI_CHEER_ADD_LOAD] = 0;

        byte[] first = Write(run.Save);
        var back = new SearchCourse();
        back.Load(new ByteArrayInputStream(first));
        Assert.Equal(first, Write(back.Save));
        Assert.Equal((6, 1, 123.5f), (back.cheer_.commandGauge_, back.eggs_.Size(), back.playerPosX_));
        Assert.NotNull(back.res_);
    }

    /// <summary>A run's record names its course by its row; a row the course table lacks makes the save damaged.</summary>
    [Fact]
    public void ARunWhoseCourseIsNotInTheTableIsRefusedAsDamage()
    {
        Team(50);
        SearchCourse run = Walking();
        byte[] record = Write(run.Save);
        // The first row past the end of the table and a negative one.
        foreach (int course in new[] { state_.courseDataList_.Length, -1 })
        {
            byte[] bent = [.. record];
            // The course row is the record's first four bytes, high byte first.
            System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(bent, course);
            Assert.Throws<IOException>(() => new SearchCourse().Load(new ByteArrayInputStream(bent)));
        }
    }

    [Fact]
    public void ARecordFromBeforeTheCheerStateEndsAfterTheEggs()
    {
        Team(50);
        SearchCourse run = Walking();
        // This run has no cheer state, which takes up just the last byte of its record; cutting it
        // leaves a record that ends after the eggs.
        byte[] withoutCheer = Write(run.Save)[..^1];
        state_.save_.ints![AppData.SAVEI_CHEER_ADD_LOAD] = 1;

        // The extra byte stands for whatever follows the run in a save. Load must leave it unread,
        // or everything after it would be read out of step.
        var input = new ByteArrayInputStream([.. withoutCheer, 0x7F]);
        var back = new SearchCourse();
        back.Load(input);

        Assert.Null(back.cheer_);
        Assert.Equal(0x7F, input.Read());
    }
}
