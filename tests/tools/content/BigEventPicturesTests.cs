using data;
using Tidewake.Tools.Content;
using Xunit;

namespace Tidewake.Tests.Tools;

/// <summary>The content check names every big event whose scene the big-event pack does not hold.</summary>
public sealed class BigEventPicturesTests : Tidewake.Tests.Game.BareGlobalState
{
    static FixEvent Event(int id, params int[][] script) => new() { id_ = id, moveScript_ = script };

    [Fact]
    public void OnlyABigEventOfAKindWithoutItsListIsNamed()
    {
        FixEvent[] events =
        [
            Event(81, [FixEvent.EVENT_TYPE_TALK, 3], [FixEvent.EVENT_TYPE_BIG_EVENT, 1, 14, 0]),
            Event(82, [FixEvent.EVENT_TYPE_BIG_EVENT, 0, 14]),
            Event(83, [FixEvent.EVENT_TYPE_BIG_EVENT, 12, 14, 0], [FixEvent.EVENT_TYPE_GET_MONEY, 12]),
            // A talk row's number is no scene.
            Event(84, [FixEvent.EVENT_TYPE_TALK, 12]),
        ];
        var lists = new HashSet<string>(["img_00.inf", "img_01.inf"]);
        Assert.Equal(["event 83 shows the big-event scene 12, but ex_event.dat has no img_12.inf"], BigEventPictures.Missing(events, lists));
        Assert.Empty(BigEventPictures.Missing(events.Take(2), lists));
    }
}
