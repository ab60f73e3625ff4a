/*
 * Checks how the global state starts fixed events and works through the scripts of those that are
 * pending. Each test puts its own events into eventList_ and calls ExeEvent once per simulated
 * frame; a started event waits in the player's delay queue until its script ends. Progress is read
 * from the queue's size and from exeNum_, which counts an event's starts. The player, the event
 * list and the state that FixEvent reads are shared, so they are swapped in before each test and
 * put back afterwards.
 */
using data;
using Tidewake.Tests.Game.Data;
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class EventDispatchTests : BareGlobalState
{
    readonly AppData app_;
    /// <summary>
    /// Taken in a field initialiser, which runs before the constructor body overwrites the static
    /// field.
    /// </summary>
    readonly AppData savedEventState_ = FixEvent.apdat_;
    readonly Player savedPlayer_;
    readonly FixEvent[] savedEvents_;
    static readonly int[][] ALWAYS = [[25, 1, 2]];

    public EventDispatchTests()
    {
        app_ = AppData.GetInstance();
        // The fixed events keep the first global state they see.
        FixEvent.apdat_ = app_;
        savedPlayer_ = app_.player_;
        savedEvents_ = app_.eventList_;
        app_.player_ = new Player(true) { delayEventStock_ = new Vector() };
    }

    public override void Dispose()
    {
        app_.player_ = savedPlayer_;
        app_.eventList_ = savedEvents_;
        FixEvent.apdat_ = savedEventState_;
        base.Dispose();
    }

    /// <summary>
    /// Goes through DataLoad, so the conditions and script rows are read as from a table line
    /// rather than set directly.
    /// </summary>
    static FixEvent Event(int id, int oneLimit, int[][] term, int[][] move)
    {
        var ev = new FixEvent();
        ev.DataLoad(new ext.util.StringArrayStream(TableLine.Of(id, oneLimit, term, move)));
        return ev;
    }

    Vector Queue => app_.player_.delayEventStock_;

    [Fact]
    public void NoEventStartsByItselfWhileOneIsPending()
    {
        FixEvent first = Event(0, 0, ALWAYS, [[FixEvent.EVENT_TYPE_DELAY, 2]]);
        FixEvent second = Event(1, 0, [[FixEvent.TERM_MOVE_EVENT, 0]], [[99]]);
        app_.eventList_ = [first, second];

        Assert.False(app_.ExeEvent(AppData.FORMID_GAME));
        Assert.Equal((1, 0, 1), (first.exeNum_, second.exeNum_, Queue.Size()));

        // The second event's condition holds now, but the first still waits.
        Assert.False(app_.ExeEvent(AppData.FORMID_GAME));
        Assert.Equal((0, 1), (second.exeNum_, Queue.Size()));

        // The wait of 2 uses up this call and the one before. The call that empties the queue
        // starts nothing, so the second event begins only on the fourth.
        Assert.False(app_.ExeEvent(AppData.FORMID_GAME));
        Assert.Equal((0, 0), (second.exeNum_, Queue.Size()));

        Assert.False(app_.ExeEvent(AppData.FORMID_GAME));
        Assert.Equal((1, 1, 0), (first.exeNum_, second.exeNum_, Queue.Size()));
    }

    [Fact]
    public void OtherFormsNeitherStartEventsNorCountTheirWaits()
    {
        FixEvent waiting = Event(0, 1, null!, [[FixEvent.EVENT_TYPE_DELAY, 1]]);
        FixEvent eager = Event(1, 1, ALWAYS, [[99]]);
        // The list has a hole at index 1, and the eager event stands at index 2 although its id is
        // 1; StartEvent and CheckEvent are given the index.
        app_.eventList_ = [waiting, null!, eager];
        Assert.True(app_.StartEvent(0));
        Assert.False(app_.ExeEvent(AppData.FORMID_SUB));
        for (int i = 0; i < 3; i++) Assert.False(app_.ExeEvent(AppData.FORMID_SUB));
        // A run outside the game skips the wait and ends the script.
        Assert.Equal((0, 1), (Queue.Size(), waiting.exeNum_));
        Assert.False(app_.ExeEvent(AppData.FORMID_SUB));
        Assert.Equal((0, 0), (Queue.Size(), eager.exeNum_));
        Assert.True(app_.CheckEvent(0));
        Assert.False(app_.CheckEvent(2));
    }

    [Fact]
    public void AFaultyScriptLineReachesTheCaller()
    {
        // The delay row lacks its length, so reading it runs past the array; the exception must
        // leave ExeEvent and not be swallowed.
        app_.eventList_ = [Event(0, 1, ALWAYS, [[FixEvent.EVENT_TYPE_DELAY]])];
        Assert.Throws<IndexOutOfRangeException>(() => app_.ExeEvent(AppData.FORMID_GAME));
    }
}
