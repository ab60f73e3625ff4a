using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>The route search with its turn and first-step costs, the forced retry, a large flood, walk planning and
/// the straightening of waypoints.</summary>
public sealed class RouteSearchTests : UiState
{
    const int DEFAULT = MapBase.C3TYPE_DEFAULT;

    static RouteNode Node(MapBase map, int x, int y) => map.routeMap_[y][x];

    [Fact]
    public void AStraightWalkCostsItsStepsAndATurnOneMore()
    {
        var map = new GridMap(5, 5);
        int[] goal = new int[2];
        // The walk ends on the neighbour from which the goal is entered.
        map.GetRouteMap(DEFAULT, 0, 0, 3, 0, -1, false, goal);
        Assert.Equal([2, 0], goal);
        Assert.Equal(20, Node(map, 2, 0).cost_);
        Assert.True(Node(map, 2, 0).Is(RouteNode.FLAG_LAST_GOAL));
        Assert.True(Node(map, 3, 0).Is(RouteNode.FLAG_GOAL));

        map.GetRouteMap(DEFAULT, 0, 0);
        Assert.Equal(30, Node(map, 3, 0).cost_);
        Assert.Equal(41, Node(map, 2, 2).cost_);

        // A first step against the preferred direction (2, down-left) costs one extra.
        map.GetRouteMap(DEFAULT, 0, 0, 2);
        Assert.Equal(31, Node(map, 3, 0).cost_);
        map.GetRouteMap(DEFAULT, 0, 0, 1);
        Assert.Equal(30, Node(map, 3, 0).cost_);
    }

    [Fact]
    public void TheStartOnTheGoalEndsAtOnceAndAFloodReachesEveryCell()
    {
        var map = new GridMap(4, 3);
        int[] goal = new int[2];
        map.GetRouteMap(DEFAULT, 2, 1, 2, 1, -1, false, goal);
        Assert.Equal([2, 1], goal);

        map.GetRouteMap(DEFAULT, 0, 0, -1, -1, -1, true, goal);
        Assert.Equal([-1, -1], goal);
        Assert.All(map.routeMap_.SelectMany(r => r), n => Assert.NotEqual(2147483647, n.cost_));
        Assert.Equal(MapBase.C3TYPE_DEFAULT, map.c3Type_);
    }

    [Fact]
    public void StepsBarredOnlyInTheFirstRowAreTakenByTheForcedRetry()
    {
        var map = new GridMap(3, 1);
        // The middle cell may be crossed only in the forced mode, at a cost of 50.
        map.Cost(0, 0, 1, -1, 50);
        int[] goal = new int[2];
        map.GetRouteMap(DEFAULT, 0, 0, 2, 0, -1, false, goal);
        Assert.Equal([-1, -1], goal);

        map.GetRouteMap(DEFAULT, 0, 0, 2, 0, -1, true, goal);
        Assert.Equal([1, 0], goal);
        Assert.Equal(50, Node(map, 1, 0).cost_);
        Assert.Equal(MapBase.C3TYPE_DEFAULT, map.c3Type_);
    }

    [Fact]
    public void AFloodOverTheLargestMapKeepsEveryRouteWhole()
    {
        var map = new GridMap(128, 128);
        map.GetRouteMap(DEFAULT, 64, 64);
        Assert.True(map.routeQueue_.Length > 256, "the flood needs more waiting places than the first queue holds");
        foreach (RouteNode n in map.routeMap_.SelectMany(r => r))
        {
            // Each node's walk leads back to the start in as many steps as its cost says, at most one turn extra.
            int steps = 0;
            RouteNode walk = n;
            while (walk.HasFrom && steps <= 256)
            {
                RouteNode from = Node(map, walk.FromX, walk.FromY);
                Assert.Equal(1, Math.Abs(from.X - walk.X) + Math.Abs(from.Y - walk.Y));
                walk = from;
                steps++;
            }
            Assert.Equal((64, 64), (walk.X, walk.Y));
            int manhattan = Math.Abs(n.X - 64) + Math.Abs(n.Y - 64);
            Assert.Equal(manhattan, steps);
            Assert.InRange(n.cost_, 10 * manhattan, 10 * manhattan + 1);
        }
    }

    [Fact]
    public void AWalkEndsOnTheGoalPointAndAWalledGoalIsApproachedFromItsReachableSide()
    {
        var map = new GridMap(5, 5);
        int[] start = [.. map.GetCellCenter(0, 0)];
        Assert.Equal(0, MapBase.MoveStart(map, DEFAULT, start[0], start[1], start[0], start[1], 0, 0, 0, 0).Size());

        int[] goal = [.. map.GetCellCenter(2, 0)];
        CacheArray<int[]> lines = MapBase.MoveStart(map, DEFAULT, start[0], start[1], goal[0], goal[1], 1, 0, 0, 0);
        Assert.Equal([[60, 30], [90, 45]], Enumerable.Range(0, lines.Size()).Select(i => lines.ElementAt(i)).ToArray());

        // Walls round the goal but on its down-left side: the walk ends through that neighbour onto the goal point.
        map.Wall(2, 2, 0);
        map.Wall(2, 2, 1);
        map.Wall(2, 2, 3);
        goal = [.. map.GetCellCenter(2, 2)];
        lines = MapBase.MoveStart(map, DEFAULT, start[0], start[1], goal[0], goal[1], 1, 0, 0, 0);
        int[] beforeLast = lines.ElementAt(lines.Size() - 2);
        Assert.Equal([.. map.GetCellCenter(2, 3)], beforeLast);
        Assert.Equal(goal, lines.ElementAt(lines.Size() - 1));
    }

    [Fact]
    public void TheNearestSettledNeighbourTakesTheLowerDirectionOnTies()
    {
        var map = new GridMap(3, 3);
        map.GetRouteMap(DEFAULT, 1, 1);
        RouteNode n = apdat().GetNearNeighborNode(map, map.routeMap_, 1, 1, -1);
        Assert.Equal((1, 0), (n.X, n.Y));
    }

    AppData apdat() => state_;

    [Fact]
    public void CornersGoOntoTheDiagonals()
    {
        int[][] cross = state_.GetCrossPoint(0, 0, 20, 0);
        Assert.Equal([10, 5], cross[0]);
        Assert.Equal([10, -5], cross[1]);

        var map = new GridMap(5, 5);
        var lines = new CacheArray<int[]>();
        lines.Add([0, 0]);
        lines.Add([10, 10]);
        lines.Add([20, 0]);
        MapBase.Smooth(map, lines, 0, 0);
        Assert.Equal([[10, 5], [20, 0]], Enumerable.Range(0, lines.Size()).Select(i => lines.ElementAt(i)).ToArray());
    }

    [Fact]
    public void StraighteningDropsRepeatedCloseAndBacktrackingPointsAndTheWalkersOwnPosition()
    {
        var map = new GridMap(5, 5);
        (float X, float Y, int[][] Points, int[][] Expected)[] cases =
        [
            // A point midway along a diagonal goes onto its end, the repeat is dropped, and so is the walker's own cell.
            (0, 0, [[0, 0], [30, 15], [60, 30]], [[60, 30]]),
            // A point behind the walker in its own cell is a step back; the position is truncated first.
            (100.7f, 50.2f, [[105, 52], [0, 0]], [[0, 0]]),
            // A point within one of the one before it is dropped.
            (0, 0, [[60, 30], [61, 30]], [[60, 30]]),
        ];
        foreach (var (x, y, points, expected) in cases)
        {
            var lines = new CacheArray<int[]>();
            foreach (int[] p in points) lines.Add([.. p]);
            MapBase.Smooth(map, lines, x, y);
            Assert.Equal(expected, Enumerable.Range(0, lines.Size()).Select(i => lines.ElementAt(i)).ToArray());
        }
    }
}
