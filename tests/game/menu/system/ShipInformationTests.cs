/*
 * Checks the crew rows of the ship information by putting humans of given levels aboard and
 * reading back the numbers AddCrewInfo leaves in ary1_.
 */
using Xunit;

namespace Tidewake.Tests.Game.Menu;

public sealed class ShipInformationTests : IDisposable
{
    readonly MenuFixture fixture_ = new();

    public void Dispose() => fixture_.Dispose();

    static Human Aboard(int lv) => new() { crew_ = new Character { lv_ = lv } };

    /// <summary>The crew rows {aboard, highest level, average level} for these levels aboard.</summary>
    int[] CrewRows(params int[] levels)
    {
        var aboard = new Vector();
        foreach (int lv in levels) aboard.AddElement(Aboard(lv));
        fixture_.State.humans_ = [aboard];
        // The form is not opened, so the list that receives the rows has to be supplied here.
        var info = new SubForm(SubForm.TYPE_INFO) { ary1_ = new Vector() };
        info.AddCrewInfo();
        return [.. info.ary1_.Cast<object[]>().Select(row => ((JInteger)row[1]).IntValue())];
    }

    [Fact]
    public void AnEmptyShipShowsNoLevelsInsteadOfFailing()
    {
        Assert.Equal([0, 0, 0], CrewRows());
    }

    [Fact]
    public void TheCrewRowsCountTheHighestAndTheWholeAverage()
    {
        Assert.Equal([3, 9, 5], CrewRows(2, 9, 5));
        // The average drops its fraction: 16 / 3 gives 5. A lone level of -3 shows that the
        // highest is not held at 0 or above.
        Assert.Equal([1, -3, -3], CrewRows(-3));
    }
}
