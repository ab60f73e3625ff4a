/*
 * Tests scripted events: when they may start, how a start is queued, and how their steps run.
 * Event parses rows through the real loader, and World sets up the courses, area and prizes that
 * the steps act on. A start yields a DelayEvent, which FixEvent.ExeEvent then carries through the
 * move script, keeping its line and remaining wait between calls. The condition and step code
 * reads the shared AppData lists, so each test fills those it needs before calling in.
 */
using data;
using Xunit;

namespace Tidewake.Tests.Game.Data;

public class FixEventTests : BareGlobalState
{
    AppData app => AppData.GetInstance();

    // The events keep their own reference to the global state; each test has a fresh one.
    public FixEventTests() => FixEvent.apdat_ = AppData.apdat_;

    /// <summary>
    /// A null term and an empty one are both accepted. oneLimit 0 lets the event start a single
    /// time, and 1 lets it repeat.
    /// </summary>
    static FixEvent Event(int id, int oneLimit, int[][]? term, int[][] move)
    {
        var ev = new FixEvent();
        ev.DataLoad(new ext.util.StringArrayStream(TableLine.Of(id, oneLimit, term, move)));
        return ev;
    }

    static Prize PrizeOfGroup(int group)
    {
        var prize = new Prize { groupID_ = group };
        return prize;
    }

    [Fact]
    public void AnEventLineReadsItsScripts()
    {
        FixEvent ev = Event(7, 1, [[0, 3]], [[0, 4], [1, 40]]);
        Assert.Equal(7, ev.id_);
        Assert.Equal(1, ev.oneLimit_);
        Assert.Equal(new int[][] { [0, 3] }, ev.termScript_);
        Assert.Equal(new int[][] { [0, 4], [1, 40] }, ev.moveScript_);
        ev.exeNum_ = 5;
        var os = new ByteArrayOutputStream();
        ev.Save(os);
        // NewGame clears the count between saving and loading, so the 5 read afterwards can only
        // come from the stream.
        ev.NewGame();
        Assert.Equal(0, ev.exeNum_);
        ev.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal(5, ev.exeNum_);
    }

    [Fact]
    public void AnAutomaticStartNeedsItsConditionsAndTheOnceRule()
    {
        FixEvent started = Event(0, 1, null, []);
        FixEvent once = Event(1, 0, [[FixEvent.TERM_MOVE_EVENT, 0]], []);
        FixEvent again = Event(2, 1, [[FixEvent.TERM_MOVE_EVENT, 0]], []);
        FixEvent noTerms = Event(3, 1, [], []);
        app.eventList_ = [started, once, again, noTerms];

        // This returns null because event 0 has not run yet; its exeNum_ must be above 0 for the
        // condition to hold. Later a false first argument still blocks the start once the
        // condition is met.
        Assert.Null(once.ExeAutoEvent(true));
        Assert.Null(once.ExeAutoEvent(false, false));
        started.exeNum_ = 1;
        Assert.Null(once.ExeAutoEvent(false));
        DelayEvent ev = once.ExeAutoEvent(true);
        Assert.Equal((1, 0, 0, Talk.TALK_DEFAULT, 0, ""), (ev.eventID_, ev.exeLine_, (int)ev.active_, ev.charType_, ev.charIndex_, ev.repParam_));
        Assert.Equal(1, once.exeNum_);
        Assert.Null(once.ExeAutoEvent(true, false));
        Assert.False(once.ExeEvent());

        Assert.NotNull(again.ExeAutoEvent(true));
        Assert.NotNull(again.ExeAutoEvent(true));
        Assert.Equal(2, again.exeNum_);

        Assert.Null(noTerms.ExeAutoEvent(true));
        // A false second argument skips the conditions, so an event with no terms can start this
        // way though it cannot on its own. It does not lift the once rule, as the refused second
        // start of once shows.
        Assert.NotNull(noTerms.ExeAutoEvent(true, false));
        Assert.True(noTerms.CheckEvent());
    }

    [Fact]
    public void ConditionLinesMustAllHold()
    {
        app.eventList_ = [Event(0, 1, null, []), Event(1, 1, null, [])];
        app.prizeList_ = [new Prize { isGet_ = 1 }, new Prize { isGet_ = 0 }];
        app.eventList_[1].exeNum_ = 1;

        Assert.False(FixEvent.Term(null!));
        Assert.False(FixEvent.Term([]));
        // An unknown condition kind counts as met, while a null or empty list does not.
        Assert.True(FixEvent.Term([[25, 1, 2]]));
        Assert.True(FixEvent.Term([[FixEvent.TERM_MOVE_EVENT, 1], [FixEvent.TERM_ACHIEVE_PRIZE, 1]]));
        Assert.False(FixEvent.Term([[FixEvent.TERM_MOVE_EVENT, 1], [FixEvent.TERM_MOVE_EVENT, 0]]));
        // The prize condition holds while isGet_ is 0, so prize 1 passes above and prize 0,
        // already obtained, fails here.
        Assert.False(FixEvent.Term([[FixEvent.TERM_ACHIEVE_PRIZE, 0]]));
    }

    [Fact]
    public void AConditionThatCannotBeReadLetsTheEventStart()
    {
        app.prizeList_ = [new Prize { isGet_ = 0 }, new Prize { isGet_ = 1 }];
        Assert.True(FixEvent.Term([[FixEvent.TERM_ACHIEVE_PRIZE, 500]]));
        // Lines are read in order. Prize 0 passes, then the second line lacks its argument, and
        // that failure to read it makes the whole result true.
        Assert.True(FixEvent.Term([[FixEvent.TERM_ACHIEVE_PRIZE, 0], [FixEvent.TERM_MOVE_EVENT]]));
        // A line that fails before the unreadable one still decides.
        Assert.False(FixEvent.Term([[FixEvent.TERM_ACHIEVE_PRIZE, 1], [FixEvent.TERM_ACHIEVE_PRIZE, 500]]));

        FixEvent ev = Event(0, 1, [[FixEvent.TERM_ACHIEVE_PRIZE, 500]], []);
        app.eventList_ = [ev];
        Assert.NotNull(ev.ExeAutoEvent(true));
        Assert.Equal(1, ev.exeNum_);
    }

    [Fact]
    public void AStartQueuesTheEventFirstWithoutAskingItsConditions()
    {
        FixEvent once = Event(0, 0, [[FixEvent.TERM_MONEY, 5000, 99]], [[FixEvent.EVENT_TYPE_OPEN_COURSE, 0]]);
        FixEvent again = Event(2, 1, null, []);
        app.eventList_ = [once, null!, again];
        Player previous = app.player_;
        app.player_ = new Player(true) { delayEventStock_ = new Vector() };
        Vector queue = app.player_.delayEventStock_;
        try
        {
            Started(once, again, queue);
        }
        finally
        {
            app.player_ = previous;
        }
    }

    void Started(FixEvent once, FixEvent again, Vector queue)
    {
        Assert.True(once.StartEvent(Talk.TYPE_KING, 1, "Gullrock"));
        Assert.True(app.StartEvent(2));
        Assert.False(once.StartEvent(Talk.TALK_DEFAULT, 0, ""));
        // Slot 1 holds null and index 3 lies past the end; both are refused without an exception.
        Assert.False(app.StartEvent(1));
        Assert.False(app.StartEvent(3));

        Assert.Equal(2, queue.Size());
        // Each start goes in at the front, so event 2, started last, stands at index 0. The run
        // counts rise at queueing time, before any step has run.
        var first = (DelayEvent)queue.ElementAt(0);
        var second = (DelayEvent)queue.ElementAt(1);
        Assert.Equal((2, Talk.TALK_DEFAULT, 0, ""), (first.eventID_, first.charType_, first.charIndex_, first.repParam_));
        Assert.Equal((0, Talk.TYPE_KING, 1, "Gullrock"), (second.eventID_, second.charType_, second.charIndex_, second.repParam_));
        Assert.Equal((1, 1), (once.exeNum_, again.exeNum_));
        Assert.True(app.CheckEvent(0));
    }

    /// <summary>
    /// Opening a course sets hide_ to 1, so course 0 begins closed and the other two open. The
    /// event sits at index 0 to match the id that new DelayEvent(0) looks up.
    /// </summary>
    void World(int[][] move)
    {
        app.eventList_ = [Event(0, 1, null, move)];
        app.courseDataList_ = [new CourseData { hide_ = 0 }, new CourseData { hide_ = 1 }, new CourseData { hide_ = 1 }];
        app.landAreaList_ = [new LandArea { show_ = 0 }];
        app.prizeList_ = [PrizeOfGroup(-1), PrizeOfGroup(4)];
    }

    [Fact]
    public void AWaitCountsDownOnlyOnTheRunnersCalls()
    {
        World([[FixEvent.EVENT_TYPE_OPEN_COURSE, 0], [FixEvent.EVENT_TYPE_DELAY, 3], [25], [-4], [FixEvent.EVENT_TYPE_OPEN_COURSE, 2]]);
        app.courseDataList_[2].hide_ = 0;
        var ev = new DelayEvent(0);

        Assert.Null(FixEvent.ExeEvent(ev, true));
        Assert.Equal(1, app.courseDataList_[0].hide_);
        // The wait line is already passed, so exeLine_ is 2 with 3 frames left. Three calls with
        // true bring that to 0, and the third goes straight on past the unknown kinds 25 and -4 to
        // open course 2. The call with false leaves the count alone.
        Assert.Equal((2, 3, 0), (ev.exeLine_, ev.delayFrame_, (int)ev.active_));

        Assert.Null(FixEvent.ExeEvent(ev, false));
        Assert.Equal(3, ev.delayFrame_);
        Assert.Null(FixEvent.ExeEvent(ev, true));
        Assert.Null(FixEvent.ExeEvent(ev, true));
        Assert.Equal(0, app.courseDataList_[2].hide_);
        Assert.Null(FixEvent.ExeEvent(ev, true));
        Assert.Equal(1, app.courseDataList_[2].hide_);
        Assert.Equal(1, ev.active_);
        Assert.Null(FixEvent.ExeEvent(ev, true));
        Assert.Equal(0, ev.delayFrame_);
    }

    [Fact]
    public void AMenuRunSkipsWaitsAndRunsToTheEnd()
    {
        World([[FixEvent.EVENT_TYPE_DELAY, 40], [FixEvent.EVENT_TYPE_OPEN_COURSE, 0]]);
        var ev = new DelayEvent(0);
        // With false the 40-frame wait is skipped instead of counted, so one call reaches the end
        // and sets active_ to 1.
        Assert.Null(FixEvent.ExeEvent(ev, false));
        Assert.Equal(1, app.courseDataList_[0].hide_);
        Assert.Equal(1, ev.active_);
    }

    [Fact]
    public void StepsWithNothingToShowGoOnWithTheNextLine()
    {
        // None of the first three steps may stop the run: for instance, no prize belongs to group
        // 9, as World makes groups -1 and 4. The last line opening course 0 proves that the script
        // got there.
        World([
            [FixEvent.EVENT_TYPE_OPEN_AREA_COURSE, 0, 1, 2],
            [FixEvent.EVENT_TYPE_OPEN_PRIZE, 9],
            [FixEvent.EVENT_TYPE_SHOW_SURVEY, 0],
            [FixEvent.EVENT_TYPE_OPEN_COURSE, 0],
        ]);
        var ev = new DelayEvent(0);
        Assert.Null(FixEvent.ExeEvent(ev, true));
        Assert.Equal(1, app.courseDataList_[0].hide_);
        Assert.Equal((4, 1), (ev.exeLine_, (int)ev.active_));
    }

    [Fact]
    public void ARevealOfAnAreaAlreadyShownDoesNotCutTheScriptShort()
    {
        World([[FixEvent.EVENT_TYPE_SHOW_SURVEY, 0], [FixEvent.EVENT_TYPE_OPEN_COURSE, 0]]);
        FixEvent row = app.eventList_[0];
        Assert.True(row.ExeEvent());
        Assert.Equal(1, app.courseDataList_[0].hide_);
        Assert.Equal(1, row.exeNum_);
    }

    [Fact]
    public void AFaultyLineIsPassedOnAndTheEventStaysAfterIt()
    {
        World([[FixEvent.EVENT_TYPE_OPEN_COURSE, 99], [FixEvent.EVENT_TYPE_OPEN_COURSE, 0]]);
        var ev = new DelayEvent(0);
        Assert.Throws<IndexOutOfRangeException>(() => FixEvent.ExeEvent(ev, true));
        // The line number moves on before the step runs, so after the exception it is 1 and a
        // later call would resume behind the faulty line.
        Assert.Equal(1, ev.exeLine_);
    }

    [Fact]
    public void CitySizeUpsRunTheFourSizeUpEventsInTurn() =>
        Assert.Equal([12, 13, 14, 15], FixEvent.baseSizeUpList);
}
