/// <summary>The direction tables of the route search and the helpers that walk planning uses.</summary>
public partial class AppData
{
    /// <summary>The order in which the route search tries the steps: down-left, up-right, down-right, up-left.</summary>
    public static readonly int[][] DIRECT3 = [[0, 1], [0, -1], [1, 0], [-1, 0]];

    /// <summary>The direction numbers of <see cref="DIRECT3"/>'s steps.</summary>
    public static readonly int[] DIRECT3_DIR = [2, 0, 1, 3];

    public int[][] getCrossPoint_tmp = [new int[2], new int[2]];

    /// <summary>The settled neighbour of (x, y) reached most cheaply through the cell's costs (row routeType, or rows 0 then 1
    /// for −1); the first on ties; null when none.</summary>
    public RouteNode GetNearNeighborNode(MapBase map, RouteNode[][] nodeMap, int x, int y, int routeType)
    {
        int[] rows = routeType == -1 ? [ChipBase.NROUTE_DFS, ChipBase.NROUTE_DIJKSTRA] : [routeType];
        ChipBase c = map.GetAryBaseChip(x, y);
        foreach (int r in rows)
        {
            if (c == null) continue;
            RouteNode best = null;
            long bestValue = long.MaxValue;
            for (int d = 0; d < 4; d++)
            {
                int cost = c.neighborRouteCost_[r][d];
                if (cost < 0) continue;
                RouteNode n = NodeAt(nodeMap, x + DIRECT1[d][0], y + DIRECT1[d][1]);
                if (n == null || !n.Is(RouteNode.FLAG_FIX)) continue;
                long value = Math.Min((long)n.cost_ + cost, 2147483647L);
                if (value >= bestValue) continue;
                bestValue = value;
                best = n;
            }
            if (best != null) return best;
        }
        return null;
    }

    /// <summary>The cell that owns (xi, yi) when it has a settled neighbour it can step to, else null.</summary>
    public ChipBase GetLowestMapChip(MapBase map, RouteNode[][] nodeMap, int xi, int yi)
    {
        ChipBase c = map.GetAryBaseChip(xi, yi);
        if (c == null) return null;
        ChipBase owner = map.GetAryBaseChip(c.GetAX(), c.GetAY());
        if (owner == null) return null;
        for (int r = ChipBase.NROUTE_DFS; r <= ChipBase.NROUTE_DIJKSTRA; r++)
        {
            for (int d = 0; d < 4; d++)
            {
                if (owner.neighborRouteCost_[r][d] < 0) continue;
                RouteNode n = NodeAt(nodeMap, owner.GetAX() + DIRECT1[d][0], owner.GetAY() + DIRECT1[d][1]);
                if (n != null && n.Is(RouteNode.FLAG_FIX)) return owner;
            }
        }
        return null;
    }

    /// <summary>The two crossings of the diagonals through two points: C0 on the slope −½ line through the second point and
    /// the slope +½ line through the first, C1 the other way round; in a shared pair, C0 first.</summary>
    public int[][] GetCrossPoint(int x1, int y1, int x2, int y2)
    {
        int c = (x2 + 2 * y2) / 2;
        int[] c0 = getCrossPoint_tmp[0];
        c0[0] = c + x1 / 2 - y1;
        c0[1] = (y1 + c - x1 / 2) / 2;
        int a = (x1 + 2 * y1) / 2;
        int[] c1 = getCrossPoint_tmp[1];
        c1[0] = a + x2 / 2 - y2;
        c1[1] = (y2 + a - x2 / 2) / 2;
        return getCrossPoint_tmp;
    }

    static RouteNode NodeAt(RouteNode[][] nodeMap, int x, int y)
    {
        if (y < 0 || y >= nodeMap.Length || x < 0 || x >= nodeMap[y].Length) return null;
        return nodeMap[y][x];
    }
}
