/// <summary>Walk planning: the waypoints of a route in map points, and their straightening onto the isometric diagonals.</summary>
public abstract partial class MapBase
{
    /// <summary>
    /// One step can make new work for another: a removed point changes which points SnapCorners
    /// treats as corners. The steps are therefore repeated, up to this many times, until a pass
    /// changes nothing.
    /// </summary>
    const int SMOOTH_PASSES = 3;
    /// <summary>
    /// A squared distance, compared with "less than": points one unit apart along one axis (1) are
    /// too close, while a (1, 1) step (2) is kept.
    /// </summary>
    const int CLOSE_DISTANCE2 = 2;

    /// <summary>The waypoints from the point (startX, startY) to (goalX, goalY), in the shared <see cref="lines"/>; the
    /// walker's facing is the preferred first direction, and an unreachable goal falls back to a reachable neighbour.</summary>
    public static CacheArray<int[]> MoveStart(MapBase map, int moveType, int startX, int startY, int goalX, int goalY, int dir,
        int offset, int chipOfX, int chipOfY)
    {
        // Both way and lines are static, so the next call, for whatever map, overwrites the list
        // returned here.
        way.Reset();
        int w = map.GetWidthNum();
        int h = map.GetHeightNum();
        int[] cell = map.GetCellLocation(startX, startY);
        // The cell is read out at once because the second GetCellLocation call reuses the same
        // buffer. Clamping brings points off the grid to its edge; the map needs at least one
        // cell, since Math.Clamp throws when the maximum is below the minimum.
        int sx = Math.Clamp(cell[0], 0, w - 1);
        int sy = Math.Clamp(cell[1], 0, h - 1);
        cell = map.GetCellLocation(goalX, goalY);
        int gx = Math.Clamp(cell[0], 0, w - 1);
        int gy = Math.Clamp(cell[1], 0, h - 1);
        RouteNode[][] grid = map.GetRouteMap(moveType, sx, sy, gx, gy, dir, true, null);
        RouteNode g = grid[gy][gx];
        RouteNode end = g.Is(RouteNode.FLAG_FIX) ? g : apdat_.GetNearNeighborNode(map, grid, gx, gy, -1);
        if (end != null)
        {
            // Shifts the goal point along the cell axes by the step from the reached cell to the
            // wanted one. With offset 3 and a goal one column beyond end, the point moves by (6,
            // 3); when the goal itself was reached, the shift is zero.
            goalX += 2 * offset * ((gx - end.X) - (gy - end.Y));
            goalY += offset * ((gx - end.X) + (gy - end.Y));
        }
        else
        {
            ChipBase owner = apdat_.GetLowestMapChip(map, grid, gx, gy);
            if (owner != null)
            {
                // Second fallback, used when the goal has no reached neighbour: the same test is
                // repeated around the cell that GetLowestMapChip gives. If end is still null, the
                // route holds the goal node alone.
                RouteNode n = grid[owner.GetAY()][owner.GetAX()];
                end = n.Is(RouteNode.FLAG_FIX) ? n : apdat_.GetNearNeighborNode(map, grid, owner.GetAX(), owner.GetAY(), -1);
            }
        }
        if (end != null) CollectWay(grid, end);
        // An unreached goal still ends the route, so the last waypoint is the goal point and not
        // the centre of the neighbour.
        if (!g.Is(RouteNode.FLAG_FIX)) way.Add(g);
        lines.Reset();
        for (int i = 0; i < way.Size(); i++)
        {
            RouteNode node = way.ElementAt(i);
            int[] c = map.GetCellCenter(node.X, node.Y);
            // Copied because GetCellCenter returns a buffer that the next call overwrites, while
            // lines keeps the array.
            int[] p = [c[0], c[1]];
            if (i == 0) (p[0], p[1]) = (startX, startY);
            // Comes after the start assignment so that, in a route of one node, the goal point
            // wins over the start point.
            if (i == way.Size() - 1) (p[0], p[1]) = (goalX, goalY);
            if (i > 0)
            {
                p[0] += chipOfX;
                p[1] += chipOfY;
            }
            lines.Add(p);
        }
        // The walker already stands on the start point. A one-node route whose goal equals the
        // start thus gives an empty list.
        if (lines.Size() > 0 && lines.ElementAt(0)[0] == startX && lines.ElementAt(0)[1] == startY) lines.RemoveElementAt(0);
        return lines;
    }

    /// <summary>Puts the walk from the start to <paramref name="end"/> into <see cref="way"/>, start first.</summary>
    static void CollectWay(RouteNode[][] grid, RouteNode end)
    {
        var back = new List<RouteNode>();
        RouteNode n = end;
        // Bounds the walk at the number of cells plus one, so that a loop in the from links can't
        // hang it; a route without loops visits a cell at most once.
        int guard = grid.Length * (grid.Length == 0 ? 0 : grid[0].Length) + 1;
        while (n != null && guard-- > 0)
        {
            back.Add(n);
            n = n.HasFrom ? grid[n.FromY][n.FromX] : null;
        }
        for (int i = back.Count - 1; i >= 0; i--) way.Add(back[i]);
    }

    /// <summary>Straightens a waypoint list in place onto the diagonals; (x, y) is the walker's position.</summary>
    public static void Smooth(MapBase map, CacheArray<int[]> lines, float x, float y)
    {
        int px = (int)x;
        int py = (int)y;
        for (int pass = 0; pass < SMOOTH_PASSES; pass++)
        {
            bool changed = SnapCorners(map, lines);
            // The |= operator evaluates its right side even when changed is already true, so a
            // pass runs all five steps.
            changed |= RemoveDuplicates(lines);
            changed |= RemoveEvenSteps(lines);
            changed |= RemoveClosePoints(lines);
            changed |= RemoveBacktracks(map, lines, px, py);
            if (!changed) break;
        }
        if (lines.Size() > 0 && lines.ElementAt(0)[0] == px && lines.ElementAt(0)[1] == py) lines.RemoveElementAt(0);
    }

    /// <summary>
    /// Moves the points at odd indexes onto a corner between their two neighbours; the even ones
    /// stay fixed. Of five points, 1 and 3 may move; of four, only 1.
    /// </summary>
    static bool SnapCorners(MapBase map, CacheArray<int[]> lines)
    {
        bool changed = false;
        for (int i = 2; i < lines.Size(); i += 2)
        {
            int[] p = lines.ElementAt(i - 2);
            int[] q = lines.ElementAt(i - 1);
            int[] r = lines.ElementAt(i);
            int[][] cross = apdat_.GetCrossPoint(p[0], p[1], r[0], r[1]);
            int[] c0 = cross[0];
            int[] c1 = cross[1];
            int s = OrvelMath.GetLineSide(q[0], q[1], p[0], p[1], r[0], r[1]);
            int s0 = OrvelMath.GetLineSide(c0[0], c0[1], p[0], p[1], r[0], r[1]);
            int s1 = OrvelMath.GetLineSide(c1[0], c1[1], p[0], p[1], r[0], r[1]);
            int[] pick;
            // Takes the candidate on the same side of the line p–r as the old corner, so the route
            // keeps turning the same way. If neither side matches, c0 is taken only when it shares
            // the old corner's cell.
            if (s == s0) pick = c0;
            else if (s == s1) pick = c1;
            else pick = SameCell(map, q, c0) ? c0 : c1;
            if (q[0] != pick[0] || q[1] != pick[1]) changed = true;
            q[0] = pick[0];
            q[1] = pick[1];
        }
        return changed;
    }

    /// <summary>
    /// The first cell is saved before the second lookup, which writes to the same buffer; otherwise
    /// the cell would be compared with itself.
    /// </summary>
    static bool SameCell(MapBase map, int[] a, int[] b)
    {
        int[] ca = map.GetCellLocation(a[0], a[1]);
        int ax = ca[0], ay = ca[1];
        int[] cb = map.GetCellLocation(b[0], b[1]);
        return ax == cb[0] && ay == cb[1];
    }

    static bool RemoveDuplicates(CacheArray<int[]> lines)
    {
        bool changed = false;
        int i = 0;
        while (i + 1 < lines.Size())
        {
            int[] a = lines.ElementAt(i);
            int[] b = lines.ElementAt(i + 1);
            if (a[0] == b[0] && a[1] == b[1])
            {
                lines.RemoveElementAt(i);
                changed = true;
                // The index stays put after a removal, so a run of equal points shrinks to one.
                continue;
            }
            i++;
        }
        return changed;
    }

    /// <summary>
    /// Drops B only when it is the exact midpoint of A and C, not whenever the three are in line.
    /// From (0,0), (10,5), (20,10), (30,15) it removes (10,5), then keeps (20,10) because the steps
    /// are now 20 and 10.
    /// </summary>
    static bool RemoveEvenSteps(CacheArray<int[]> lines)
    {
        if (lines.Size() < 3) return false;
        bool changed = false;
        int ai = 0;
        int bi = 1;
        int ci = 2;
        while (ci < lines.Size())
        {
            int[] a = lines.ElementAt(ai);
            int[] b = lines.ElementAt(bi);
            int[] c = lines.ElementAt(ci);
            if (b[0] - a[0] == c[0] - b[0] && b[1] - a[1] == c[1] - b[1])
            {
                lines.RemoveElementAt(bi);
                changed = true;
                // B is gone: C now stands at B's place and becomes the new B.
                ci = bi + 1;
                continue;
            }
            ai = bi;
            bi = ci;
            ci++;
        }
        return changed;
    }

    static bool RemoveClosePoints(CacheArray<int[]> lines)
    {
        bool changed = false;
        int i = 0;
        while (i + 1 < lines.Size())
        {
            int[] a = lines.ElementAt(i);
            int[] b = lines.ElementAt(i + 1);
            int dx = b[0] - a[0];
            int dy = b[1] - a[1];
            if (dx * dx + dy * dy < CLOSE_DISTANCE2)
            {
                // The later point goes, even if it is the last one, and the next is measured
                // against the same kept point.
                lines.RemoveElementAt(i + 1);
                changed = true;
                continue;
            }
            i++;
        }
        return changed;
    }

    /// <summary>
    /// Drops a waypoint that lies in the previous point's cell but points away from the one after
    /// it. With prev (0,0), r (-4,-2) and n (20,10) the dot product is -100, so r goes if it shares
    /// prev's cell. The last point has no successor and stays.
    /// </summary>
    static bool RemoveBacktracks(MapBase map, CacheArray<int[]> lines, int x, int y)
    {
        bool changed = false;
        int[] prev = [x, y];
        int i = 0;
        while (i + 1 < lines.Size())
        {
            int[] r = lines.ElementAt(i);
            int[] n = lines.ElementAt(i + 1);
            long dot = (long)(n[0] - prev[0]) * (r[0] - prev[0]) + (long)(n[1] - prev[1]) * (r[1] - prev[1]);
            if (dot < 0 && SameCell(map, r, prev))
            {
                lines.RemoveElementAt(i);
                changed = true;
                continue;
            }
            prev = r;
            i++;
        }
        return changed;
    }
}
