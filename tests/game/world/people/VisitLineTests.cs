/*
 * Checks the queue places before a facility, the route over its nodes and the split of a total
 * over ticks. The theory and the path tests compare plain coordinates, while the queue test fills
 * in visit fields on figures and a merchant and asks App for the highest queue index. No figure
 * runs a script here; each test sets positions or fields directly and calls one helper.
 */
using Xunit;

namespace Tidewake.Tests.Game.World.People;

/// <summary>The waiting line in front of a facility, the walk over a facility's nodes and the knowledge hand-out.</summary>
public sealed class VisitLineTests : PeopleWorld
{
    /// <summary>
    /// Each case is the offset (0, 10) from the cell centre plus one step per place: (8, -4), (8,
    /// 4), (-8, 4) or (-8, -4) for directions 0 to 3. Place 2 in direction 1 gives (16, 10 + 8).
    /// Index 7 lands where index 4 does, so the line stops stretching after four steps.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 16, 18)]
    [InlineData(0, 0, 0, 10)]
    [InlineData(1, 0, 8, 6)]
    [InlineData(1, 2, -8, 14)]
    [InlineData(4, 3, -32, -6)]
    [InlineData(7, 3, -32, -6)]
    public void PlacesOfTheLineStepAwayFromTheFacility(int index, int dir, int dx, int dy)
    {
        ShipInMap storey = Storey(6, 6);
        int[] c = storey.GetCellCenter(2, 3);
        int[] p = AppData.GetVisitOrderPosition(storey, 2, 3, index, dir);
        Assert.Equal((c[0] + dx, c[1] + dy), (p[0], p[1]));
    }

    [Fact]
    public void TheLastPlaceCountsOnlyTheSameStoreyAndCell()
    {
        Human a = Figure(null);
        Human b = Figure(null);
        Human other = Figure(null);
        (a.visitLevel_, a.visitChipAx_, a.visitChipAy_, a.visitQueueIndex_) = (1, 2, 3, 0);
        (b.visitLevel_, b.visitChipAx_, b.visitChipAy_, b.visitQueueIndex_) = (1, 2, 3, 2);
        (other.visitLevel_, other.visitChipAx_, other.visitChipAy_, other.visitQueueIndex_) = (0, 2, 3, 4);
        // The figure on level 0 holds index 4, yet the answer is 2 because its level differs; an
        // unoccupied cell gives -1.
        Assert.Equal(2, App.GetVisitLastLineQueueIndex(0, 1, 2, 3));
        Assert.Equal(-1, App.GetVisitLastLineQueueIndex(0, 1, 3, 3));

        var m = new Merchant();
        (m.visitLevel_, m.visitChipAx_, m.visitChipAy_, m.visitQueueIndex_) = (1, 2, 3, 3);
        App.merchants_.AddElement(m);
        Assert.Equal(3, App.GetVisitMerchantLastLineQueueIndex(0, 1, 2, 3));
        // Merchants have their own lookup: a figure does wait at this level and cell, but no
        // merchant does, so the result is -1.
        Assert.Equal(-1, App.GetVisitMerchantLastLineQueueIndex(0, 0, 2, 3));
    }

    // Nodes {x, y, link A, link B} at offset (100, 200).
    static readonly int[][] Nodes = [[0, 0, 1, -1], [10, 0, 2, 0], [20, 0, 3, 1], [30, 0, 2, -1], [0, 40, 0, -1]];

    static int[][] Path(Vector path)
    {
        var points = new int[path.Size()][];
        for (int i = 0; i < points.Length; i++) points[i] = (int[])path.ElementAt(i);
        return points;
    }

    [Fact]
    public void ThePathFollowsTheLinksFromTheNearestNodeToTheGoal()
    {
        Human h = Figure(null);
        // Node 0 at (100, 200) is nearest to the figure and node 3 at (130, 200) to the goal; the
        // exact goal is appended after the nodes.
        h.SetPosition(99, 201, 2);
        int[][] path = Path(h.GetChipNode(131, 201, Nodes, 100, 200));
        Assert.Equal([[100, 200], [110, 200], [120, 200], [130, 200], [131, 201]], path);
    }

    [Fact]
    public void LinksThatLeadNowhereEndAtTheGoalNodeDirectly()
    {
        Human h = Figure(null);
        h.SetPosition(100, 241, 2);
        // Node 4 links only back to node 0, which links on; from node 3 nothing new is left, so the walk jumps.
        int[][] path = Path(h.GetChipNode(131, 200, [[0, 0, 4, -1], [10, 0, -1, -1], [20, 0, -1, -1], [30, 0, -1, -1], [0, 40, 0, -1]], 100, 200));
        // Node 0 offers only node 4, already walked, and -1, so goal node 3 follows it directly.
        Assert.Equal([[100, 240], [100, 200], [130, 200], [131, 200]], path);
        Assert.Equal(-1, h.GetNearNodeIndex(0, 0, [], 0, 0));
        Assert.Equal([[5, 6]], Path(h.GetChipNode(5, 6, [], 0, 0)));
    }

    [Fact]
    public void KnowledgeIsHandedOutOverTwentyTicksAndSumsToTheTotal()
    {
        var gains = new List<int>();
        // The differences telescope, so rounding loses nothing: the running values 0, 1, 3, 5 come
        // from 0, 1.85, 3.7, 5.55 cut to whole numbers, giving gains 0, 1, 2, 2.
        for (int t = 0; t <= 20; t++) gains.Add(Graph.Easing(0, 37, 20, t, 0) - Graph.Easing(0, 37, 20, t - 1, 0));
        Assert.Equal(37, gains.Sum());
        Assert.Equal([0, 1, 2, 2], gains.Take(4));
    }
}
