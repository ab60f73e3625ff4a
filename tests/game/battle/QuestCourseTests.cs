/*
 * Drives SearchCourse through quest runs and checks the course it lays out, the leader's walk, and
 * what a finished run leaves behind. A test first installs the event list, because course rows and
 * pool rows name events by their index in it, with index 0 serving as the rest point. It then
 * starts a run on a course and either reads event_ straight away or advances the run frame by
 * frame. Results are read from state shared through the fixture: the save integers, the player's
 * waiting caskets, the course's clear count and the open screens.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Battle;

/// <summary>Quest runs: how a course is laid out, how the leader walks up to its events, how a run ends, and its record.</summary>
public sealed class QuestCourseTests : QuestFixture
{
    static readonly int[][] WoodCasket = [[SearchEvent.SHOW_OBJ_WOOD_CASKET]];

    /// <summary>
    /// Each entry of event_ is an object array: the event's list index first, then the rows of
    /// objects it shows.
    /// </summary>
    static int[] Indexes(SearchCourse run) => [.. run.event_.Cast<object[]>().Select(e => (int)e[0])];

    /// <summary>
    /// Takes the x of the first object row, so it works only for events that show at least one
    /// object.
    /// </summary>
    static int[] Places(SearchCourse run) => [.. run.event_.Cast<object[]>().Select(e => ((int[][])e[1])[0][SearchEvent.OBJ_X])];

    [Fact]
    public void RandomEventsAreSpreadEvenlyWithTheLastAtTheCourseEnd()
    {
        Events(Event(WoodCasket), Event(WoodCasket));
        Team(50);
        // This casket and the 33 experience below are leftovers that starting a run must wipe; the
        // last assertion expects both at zero.
        player_.AddReserveCasketNormal([4, 10]);
        state_.save_.ints![AppData.SAVEI_QUEST_EXP] = 33;

        // A pool whose only row has chance 99 wins on every first draw.
        SearchCourse run = Start(Course(1000, [], events: 3, pool: [[99, 1]], interval: 5));

        Assert.Equal([1, 1, 1], Indexes(run));
        // Three events on 1000 points fall at 33, 66 and 100 percent, in whole percents, hence 330
        // rather than 333.
        Assert.Equal([330, 660, 1000], Places(run));
        Assert.Equal((0, -40f, 0, 0), ((int)run.active_, run.playerPosX_, player_.reserveCasket_.Size(), state_.save_.ints![AppData.SAVEI_QUEST_EXP]));
    }

    /// <summary>
    /// The interval is the number of random events before each rest point: with 2, five places give
    /// event, event, rest, event, event. The rest point uses up one of the five places.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 1, 0, 1, 1 })]
    [InlineData(1, new[] { 1, 0, 1, 0, 1 })]
    public void EachRunOfRandomEventsIsFollowedByARestPoint(int interval, int[] expected)
    {
        Events(Event(WoodCasket), Event(WoodCasket));
        SearchCourse run = Start(Course(1000, [], events: 5, pool: [[99, 1]], interval: interval));
        Assert.Equal(expected, Indexes(run));
    }

    [Fact]
    public void FixedEventsThatMayStillHappenAreSortedIntoTheCourse()
    {
        // A oneLimit_ of 0 lets an event happen once only, so spent, with one execution behind it,
        // is dropped, while repeatable stays in despite three.
        SearchEvent spent = Event(WoodCasket), fresh = Event(WoodCasket), repeatable = Event(WoodCasket);
        (spent.oneLimit_, spent.exeNum_) = (0, 1);
        (fresh.oneLimit_, fresh.exeNum_) = (0, 0);
        (repeatable.oneLimit_, repeatable.exeNum_) = (1, 3);
        Events(Event(WoodCasket), spent, fresh, repeatable);

        SearchCourse run = Start(Course(1000, [[60, 3], [30, 1], [10, 2]]));

        Assert.Equal([2, 3], Indexes(run));
        // The first number of a row only sets the order here: the rows numbered 10 and 60 end up
        // evenly spread at 500 and 1000, not at 100 and 600.
        Assert.Equal([500, 1000], Places(run));
    }

    [Fact]
    public void APoolInWhichNoRowCanWinGivesTheRestPointInstead()
    {
        Events(Event(WoodCasket), Event(WoodCasket));
        // A chance of -1 loses every draw, so both places fall back to index 0.
        SearchCourse run = Start(Course(1000, [], events: 2, pool: [[-1, 1]], interval: 1));
        Assert.Equal([0, 0], Indexes(run));
    }

    [Fact]
    public void AnEggEventLaysAnEggNumberedByItsPlaceAmongTheEggs()
    {
        int[][] egg = [[SearchEvent.SHOW_OBJ_EGG]];
        Events(Event(WoodCasket), Event(egg), Event(egg));

        SearchCourse run = Start(Course(900, [[10, 1], [20, 0], [30, 2]]));

        var objects = run.event_.Cast<object[]>().Select(e => ((int[][])e[1])[0][SearchEvent.OBJ_INDEX]).ToArray();
        // The middle 0 belongs to the rest point; the eggs themselves are numbered 0 and 1 in
        // course order, not by event index.
        Assert.Equal([0, 0, 1], objects);
        Assert.Equal([0, 1], run.eggs_.Cast<object[]>().Select(e => (int)e[1]));
        Assert.All(run.eggs_.Cast<object[]>(), e => Assert.IsType<Egg>(e[0]));
    }

    [Fact]
    public void ARunDoesNothingBeforeItStartsAndACourseWithoutEventsEndsWithoutAClear()
    {
        Events(Event(WoodCasket));
        CourseData course = Course(1000, []);
        var run = new SearchCourse(course);
        Assert.False(run.ProSearch());
        // The null graphics shows that an unstarted run returns before it draws anything.
        Assert.False(run.DrawSearch(null!, 0, 0));

        run.StartSearch();
        // Twenty frames open the window, the first step finds nothing to do, twenty frames close it, and one ends it.
        Assert.Equal(20 + 1 + 20 + 1, RunToEnd(run));
        // The empty course still counts as a start but not as a clear, and the auto-save screen is
        // the one form opened.
        Assert.Equal((1, 0, 1), (state_.save_.ints![AppData.SAVEI_QUEST_START_COUNT], course.clearNum_, Forms()));
        Assert.Equal(SubForm.TYPE_AUTO_SAVE, ((SubForm)Top()!).type_);
        Assert.False(run.ProSearch());
    }

    [Fact]
    public void TheLeaderStopsFiftyFivePointsBeforeARestPointButSixteenBeforeAnyOtherEvent()
    {
        Events(Event(WoodCasket), Event(WoodCasket));
        Team(50);
        SearchCourse run = Start(Course(1000, [[50, 0], [100, 1]]));
        run.processStep_ = 1;

        float restStop = WalkUntilQueued(run);
        // The leader moves at most 1.625 points a frame and stops on the first frame within reach,
        // so he may overshoot the mark by less than one step: here he halts between 445 and
        // 446.625.
        Assert.InRange(500 - restStop, 55 - 1.625f, 55);
        Assert.Equal(SearchCourse.SCR_EVENT_END, run.GetFirstScript()[0]);

        // The queued script has to go first, or WalkUntilQueued would return at once; removing the
        // rest point then makes the casket event the next target.
        run.ClearScript();
        run.event_.RemoveElementAt(0);
        float stop = WalkUntilQueued(run);
        Assert.InRange(1000 - stop, 16 - 1.625f, 16);
    }

    /// <summary>
    /// Steps Control directly until a script is queued, and gives up after 2000 frames so that a
    /// leader who never arrives cannot hang the test.
    /// </summary>
    static float WalkUntilQueued(SearchCourse run)
    {
        for (int i = 0; i < 2000 && run.GetFirstScript() == null; i++) run.Control();
        return run.playerPosX_;
    }

    [Fact]
    public void WalkingFarPastTheLastEventEndsTheRunWhereItStands()
    {
        // An event that shows nothing can never be reached.
        Events(Event(WoodCasket), Event([]));
        Team(50);
        CourseData course = Course(100, [[100, 1]]);
        bool debug = Config.DEBUG;
        try
        {
            Config.DEBUG = true;
            SearchCourse failing = Start(course);
            Assert.Throws<OrvelException>(() => RunToEnd(failing));

            Config.DEBUG = false;
            SearchCourse run = Start(course);
            RunToEnd(run);
            Assert.Equal(0, run.event_.Size());
            // The start count stays 0, so starting a run does not raise it by itself, and no
            // screen opens.
            Assert.Equal((0, 0, 0), (state_.save_.ints![AppData.SAVEI_QUEST_START_COUNT], course.clearNum_, Forms()));
            // The run gives up on the first step that reaches 20 points past the event at 100.
            Assert.InRange(run.playerPosX_, 120, 121.625f);
        }
        finally
        {
            // The setting is static and would otherwise leak into other tests, even after a failed
            // assertion.
            Config.DEBUG = debug;
        }
    }

    [Fact]
    public void ACasketCourseIsWalkedItsCasketTakenAndTheCourseClearedWithFlagAndJoy()
    {
        Events(Event(WoodCasket), Event(WoodCasket, [SearchEvent.SCR_CASKET]));
        Team(50);
        CourseData course = Course(200, [[100, 1]]);
        SearchCourse run = Start(course);

        int clearedAt = -1, flagAt = -1;
        // Stepped by hand instead of with RunToEnd, to note the first frame on which the flag
        // effect and the clear appear.
        for (int frame = 1; frame < 1000 && !run.ProSearch(); frame++)
        {
            if (flagAt == -1 && run.GetFirstEffect(SearchCourse.EFF_TYPE_CLEAR_FLAG) != null) flagAt = frame;
            if (clearedAt == -1 && run.courseClear_ == 0) clearedAt = frame;
        }

        var casket = (object[])player_.reserveCasket_.ElementAt(0);
        Assert.Equal([CourseData.GET_EVENT_MONEY, 250], (int[])casket[1]);
        // For courseClear_ and clearFlag_ a 0 means done, whereas the two counters after them rise
        // to 1.
        Assert.Equal((0, 0, 1, 1), ((int)run.courseClear_, (int)run.clearFlag_, course.clearNum_, state_.searchEventList_[1].exeNum_));
        Assert.Equal(0, run.event_.Size());
        // The flag goes up after 21 frames of waiting; the joy jumps start once it is planted and last three cycles.
        Assert.True(clearedAt - flagAt >= FLAG_FRAMES + 3 * JOY_FRAMES, $"flag {flagAt}, cleared {clearedAt}");
        Assert.Equal(SubForm.TYPE_QUEST_CLEAR, ((SubForm)Top()!).type_);
        Assert.Equal(1, run.CheckEffectNum(SearchCourse.EFF_TYPE_FLAG));
    }
}
