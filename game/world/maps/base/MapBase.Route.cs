/// <summary>The best-first route search over the map's cells with its forced retry, and the level-by-level flood.</summary>
public abstract partial class MapBase
{
    /// <summary>
    /// Marks a node not reached yet. As the largest int it loses to any real cost, so the first
    /// path to a cell is accepted.
    /// </summary>
    const int NO_COST = 2147483647;

    // Where a failing search was, for the debug log.
    const int STAGE_SETUP = 0;
    const int STAGE_GOAL = 1;
    const int STAGE_START = 2;
    const int STAGE_TAKE = 3;
    const int STAGE_STOP = 4;
    const int STAGE_CELL = 5;
    const int STAGE_COST = 6;
    const int STAGE_CHECK = 7;
    const int STAGE_RELAX = 8;
    const int STAGE_QUEUE = 9;

    public RouteNode[][] GetRouteMap(int type, int xi, int yi) => GetRouteMap(type, xi, yi, -1, -1, -1, false, null);

    public RouteNode[][] GetRouteMap(int type, int xi, int yi, int priorityDir) =>
        GetRouteMap(type, xi, yi, -1, -1, priorityDir, false, null);

    public RouteNode[][] GetRouteMap(int type, int xi1, int yi1, int xi2, int yi2) =>
        GetRouteMap(type, xi1, yi1, xi2, yi2, -1, false, null);

    public RouteNode[][] GetRouteMap(int type, int xi1, int yi1, int xi2, int yi2, bool force) =>
        GetRouteMap(type, xi1, yi1, xi2, yi2, -1, force, null);

    public RouteNode[][] GetRouteMap(int type, int xi1, int yi1, int xi2, int yi2, int priorityDir) =>
        GetRouteMap(type, xi1, yi1, xi2, yi2, priorityDir, false, null);

    public RouteNode[][] GetRouteMap(int type, int xi1, int yi1, int xi2, int yi2, int priorityDir, bool force) =>
        GetRouteMap(type, xi1, yi1, xi2, yi2, priorityDir, force, null);

    /// <summary>Searches from cell (xi1, yi1) toward (xi2, yi2) (xi2 −1: a flood without goal) and leaves in
    /// <paramref name="goal"/> the cell where the walk ends, or {−1, −1}; with force, a walk that found no end is
    /// searched again through steps that are normally barred but have a cost.</summary>
    public RouteNode[][] GetRouteMap(int type, int xi1, int yi1, int xi2, int yi2, int priorityDir, bool force, int[] goal)
    {
        // Without an array from the caller the end cell goes into the map's shared buffer, which a
        // later search overwrites.
        goal ??= getRouteMap_tmp;
        // RouteSearch reads the mode from the map, not from a parameter, so it has to be set
        // before Search and put back in the finally block, even when the search throws.
        c3Type_ = type;
        try
        {
            Search(xi1, yi1, xi2, yi2, priorityDir, goal);
            // The retry needs a goal, the caller's consent and a first run that ended without a
            // goal cell.
            if (xi2 != -1 && yi2 != -1 && force && goal[0] == -1)
            {
                // Any mode but the default skips the passability row in Step; this one also makes
                // MarkGoal judge the goal's neighbours by step cost. A negative step cost still
                // bars the way.
                c3Type_ = C3TYPE_FORCE;
                Lib.Log("----------- 強制移動 -----------");
                Search(xi1, yi1, xi2, yi2, priorityDir, goal);
            }
        }
        finally
        {
            c3Type_ = C3TYPE_DEFAULT;
        }
        // This is the map's own grid, not a copy: the next search resets its nodes.
        return routeMap_;
    }

    void Search(int xi1, int yi1, int xi2, int yi2, int priorityDir, int[] goal)
    {
        int stage = STAGE_SETUP;
        try
        {
            // The stage goes by reference so that its last value is still known here when the run
            // throws.
            new RouteSearch(this, xi1, yi1, xi2, yi2, priorityDir, goal).Run(ref stage);
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException or ArgumentOutOfRangeException)
        {
            // A step off the grid or a missing row ends the search with what it reached; the goal keeps its old value.
            Lib.Log("err=" + stage);
        }
    }

    /// <summary>Makes the node grid when it is missing or of another size, else resets every node.</summary>
    RouteNode[][] PrepareRouteMap(RouteNode[][] nodeMap, bool resetCosts)
    {
        int w = GetWidthNum();
        int h = GetHeightNum();
        if (nodeMap == null || nodeMap.Length != h || (h > 0 && nodeMap[0].Length != w))
        {
            nodeMap = new RouteNode[h][];
            for (int y = 0; y < h; y++) nodeMap[y] = new RouteNode[w];
        }
        if (h == 0 || w == 0) return nodeMap;
        // The grid is filled whole or not at all, so its first node tells for all of them.
        bool create = nodeMap[0][0] == null;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                if (create)
                {
                    nodeMap[y][x] = new RouteNode(x, y);
                    continue;
                }
                RouteNode n = nodeMap[y][x];
                // Only the best-first search uses hcost_; the flood passes false and leaves it
                // alone.
                if (resetCosts) n.hcost_ = NO_COST;
                n.cost_ = NO_COST;
                // Only fromX_ is set back; fromY_ keeps its old value until a step writes both.
                n.fromX_ = -1;
                n.flag_ = 0;
            }
        }
        return nodeMap;
    }

    public RouteNode[][] GetRouteMapDFS(int xi, int yi) => GetRouteMapDFS(xi, yi, 2147483647, null);

    /// <summary>A flood one level at a time from (xi, yi): each level's cells cost ONE_STEP_COST × level.</summary>
    public RouteNode[][] GetRouteMapDFS(int xi, int yi, int max, RouteNode[][] nodeMap)
    {
        if (nodeMap == null)
        {
            routeMap_ = PrepareRouteMap(routeMap_, false);
            nodeMap = routeMap_;
        }
        else
        {
            // A grid of the wrong size is replaced by a new one, so the caller must go on with the
            // returned grid, not the one passed in.
            nodeMap = PrepareRouteMap(nodeMap, false);
        }
        // The start must lie on the grid; unlike Search, the flood catches nothing.
        RouteNode start = nodeMap[yi][xi];
        start.cost_ = 0;
        start.Set(RouteNode.FLAG_FIX);
        var level = new List<RouteNode> { start };
        int j = 1;
        while (level.Count > 0)
        {
            var next = new List<RouteNode>();
            foreach (RouteNode node in level) FloodFrom(node, nodeMap, j, next);
            level = next;
            j++;
            // The test follows the flood, so level 1 is done whatever max is; with max 3, levels 1
            // and 2 are flooded.
            if (j >= max) break;
        }
        return nodeMap;
    }

    void FloodFrom(RouteNode node, RouteNode[][] nodeMap, int level, List<RouteNode> next)
    {
        ChipBase chip = GetAryBaseChip(node.X, node.Y);
        if (chip == null) return;
        for (int d = 0; d < 4; d++)
        {
            if (chip.neighborRouteCost_[ChipBase.NROUTE_DFS][d] < 0) continue;
            int[] step = AppData.DIRECT1[d];
            // There is no range check, so cells at the edge must bar the steps that lead off the
            // grid.
            RouteNode n = nodeMap[node.Y + step[1]][node.X + step[0]];
            // The first visit wins. As levels are flooded in order, it is also the one with the
            // fewest steps.
            if (n.Is(RouteNode.FLAG_FIX)) continue;
            n.fromX_ = node.x_;
            n.fromY_ = node.y_;
            n.cost_ = ONE_STEP_COST * level;
            // Fixed when found, not when expanded, so two cells of one level cannot both add the
            // same neighbour.
            n.Set(RouteNode.FLAG_FIX);
            next.Add(n);
        }
    }

    /// <summary>One run of the search; the queue is the map's own, kept in ascending order of <see cref="RouteNode.hcost_"/>.</summary>
    sealed class RouteSearch(MapBase map, int xi1, int yi1, int xi2, int yi2, int priorityDir, int[] goal)
    {
        RouteNode[][] nodes_;
        ChipBase goalChip_;
        int goalX_, goalY_, goalW_;
        bool forced_;
        RouteNode best_;
        /// <summary>
        /// Path cost plus entry penalty of best_, the end cell chosen so far.
        /// </summary>
        int bestCost_ = NO_COST;

        public void Run(ref int stage)
        {
            stage = STAGE_SETUP;
            // Resetting the grid clears all flags, so it must come before MarkGoal sets the goal
            // marks.
            map.routeMap_ = map.PrepareRouteMap(map.routeMap_, true);
            nodes_ = map.routeMap_;
            forced_ = map.c3Type_ == C3TYPE_FORCE;
            bool defaultMode = map.c3Type_ == C3TYPE_DEFAULT;
            stage = STAGE_GOAL;
            MarkGoal();
            stage = STAGE_START;
            RouteNode start = nodes_[yi1][xi1];
            start.cost_ = 0;
            start.hcost_ = 0;
            map.routeQueueIndex_ = 0;
            map.routeQueueSize_ = 0;
            Enqueue(start);
            // Step checks only cells it steps into, so a start that is itself a goal cell, or
            // beside one, is entered as the first candidate here.
            if (start.Is(RouteNode.FLAG_GOAL))
            {
                best_ = start;
                bestCost_ = EntryPenalty(start);
            }
            bool goalTaken = false;
            while (map.routeQueueSize_ > 0)
            {
                stage = STAGE_TAKE;
                RouteNode p = Dequeue();
                stage = STAGE_STOP;
                if (p.cost_ == NO_COST) break;
                bool isGoal = p.Is(RouteNode.FLAG_GOAL);
                // The loop ends once the node taken costs no less than the best end, but only if
                // it is a goal or a goal has been taken before. A flood has no goal marks and runs
                // until the queue is empty.
                if (p.cost_ >= bestCost_ && (isGoal || goalTaken)) break;
                goalTaken |= isGoal;
                for (int k = 0; k < 4; k++)
                {
                    // The index k is only the order of trial; the direction number from
                    // DIRECT3_DIR is what the cost rows and DIRECT1 are indexed by.
                    if (!Step(p, AppData.DIRECT3_DIR[k], defaultMode, ref stage)) return;
                }
            }
            // Written only after the loop, so a search that throws on the way leaves the caller's
            // array as it was.
            goal[0] = -1;
            goal[1] = -1;
            if (best_ == null) return;
            best_.Set(RouteNode.FLAG_LAST_GOAL);
            goal[0] = best_.X;
            goal[1] = best_.Y;
        }

        /// <summary>Considers one step out of P; false when the map abandons the search.</summary>
        bool Step(RouteNode p, int d, bool defaultMode, ref int stage)
        {
            stage = STAGE_CELL;
            ChipBase c = map.GetAryBaseChip(p.X, p.Y);
            if (c == null) return true;
            stage = STAGE_COST;
            // The default mode demands that both rows allow the step; other modes look at the step
            // cost alone.
            if (defaultMode && c.neighborRouteCost_[ChipBase.NROUTE_DFS][d] < 0) return true;
            int cost = c.neighborRouteCost_[ChipBase.NROUTE_DIJKSTRA][d];
            if (cost < 0) return true;
            stage = STAGE_CHECK;
            int check = map.CheckRoute(c, d);
            if (check == ROUTE_CHECK_CONTINUE) return true;
            // The map can skip a single step or give up the whole search; in the second case the
            // goal is cleared here, because Run returns before its own clearing.
            if (check == ROUTE_CHECK_RETURN)
            {
                goal[0] = -1;
                goal[1] = -1;
                return false;
            }
            stage = STAGE_RELAX;
            int[] step = AppData.DIRECT1[d];
            // Each turn costs 1 extra, so among paths of equal step cost the straighter one wins.
            // A node reached from (2, 3) at (3, 3) goes on to (4, 3) at the plain cost and
            // anywhere else at cost + 1. The start has no arrival direction; there priorityDir, if
            // given, takes that role.
            int u = cost;
            if (!p.HasFrom)
            {
                if (priorityDir != -1 && d != priorityDir) u = cost + 1;
            }
            else if (step[0] != p.X - p.FromX || step[1] != p.Y - p.FromY)
            {
                u = cost + 1;
            }
            int nx = p.X + step[0];
            int ny = p.Y + step[1];
            int g = p.cost_ + u;
            // The estimate is three times the grid distance: 2 columns and 1 row away adds 9 *
            // ONE_STEP_COST. That draws the search quickly toward the goal, but the path found
            // need not be the cheapest. Without a goal it is 0 and the order follows the path cost
            // alone.
            int h = xi2 == -1 ? 0 : map.ONE_STEP_COST * (Math.Abs(nx - xi2) + Math.Abs(ny - yi2)) * 3;
            int f = g + h;
            RouteNode n = nodes_[ny][nx];
            // The estimate depends only on the cell, so comparing f compares path costs. An equal
            // cost passes, so of two equally cheap paths the later one replaces the earlier.
            if (n.hcost_ < f) return true;
            n.fromX_ = p.x_;
            n.fromY_ = p.y_;
            n.cost_ = g;
            n.hcost_ = f;
            if (n.Is(RouteNode.FLAG_GOAL))
            {
                int e = g + EntryPenalty(n);
                // The strict comparison keeps the end found first when two come out equal.
                if (e < bestCost_)
                {
                    best_ = n;
                    bestCost_ = e;
                }
            }
            stage = STAGE_QUEUE;
            // A waiting node is only moved, so it never stands in the queue twice. A node already
            // taken has lost the queue flag and is queued again, which passes its lower cost on to
            // its neighbours.
            if (n.Is(RouteNode.FLAG_QUEUE)) MoveForward(n);
            else Enqueue(n);
            return true;
        }

        void MarkGoal()
        {
            if (xi2 == -1) return;
            goalChip_ = map.GetAryBaseChip(xi2, yi2);
            if (goalChip_ == null) return;
            // The chip found at (xi2, yi2) may carry another cell's address; the search aims its
            // marks at that address.
            goalX_ = goalChip_.GetAX();
            goalY_ = goalChip_.GetAY();
            nodes_[goalY_][goalX_].Set(RouteNode.FLAG_GOAL);
            int row = forced_ ? ChipBase.NROUTE_DIJKSTRA : ChipBase.NROUTE_DFS;
            bool any = false;
            int w = int.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                int[] step = AppData.DIRECT1[i];
                int nx = goalX_ + step[0];
                int ny = goalY_ + step[1];
                // Keeps a goal at the edge of the map from indexing outside the grid.
                if (!map.CheckRange(nx, ny)) continue;
                int o = goalChip_.neighborRouteCost_[row][i];
                if (o < 0) continue;
                // Neighbours that the goal cell can step to count as goals too, so a walk may end
                // beside a goal that cannot be entered.
                nodes_[ny][nx].Set(RouteNode.FLAG_GOAL);
                any = true;
                // A neighbour that is normally open counts as 0. If forced entries of 30 and 50
                // are the only ones, goalW_ is 30; with one open neighbour it is 0.
                w = Math.Min(w, goalChip_.neighborRouteCost_[ChipBase.NROUTE_DFS][i] < 0 ? o : 0);
            }
            goalW_ = any ? w : 0;
        }

        /// <summary>What standing on a goal-marked node costs beyond the cheapest entry into the goal cell.</summary>
        int EntryPenalty(RouteNode r)
        {
            if (goalChip_ == null || (r.X == goalX_ && r.Y == goalY_)) return 0;
            int toR = DirectionOf(r.X - goalX_, r.Y - goalY_);
            if (toR < 0 || goalChip_.neighborRouteCost_[ChipBase.NROUTE_DFS][toR] >= 0) return 0;
            int row = forced_ ? ChipBase.NROUTE_DIJKSTRA : ChipBase.NROUTE_DFS;
            // Reached with a real difference only in a forced search: with goalW_ 30, a neighbour
            // whose entry costs 50 is charged 20 and the one at 30 nothing, so the cheaper side is
            // preferred.
            return goalChip_.neighborRouteCost_[row][toR] - goalW_;
        }

        static int DirectionOf(int dx, int dy)
        {
            for (int i = 0; i < 4; i++)
            {
                if (AppData.DIRECT1[i][0] == dx && AppData.DIRECT1[i][1] == dy) return i;
            }
            return -1;
        }

        /// <summary>
        /// The queue is a ring: i counts from the head, and the remainder wraps it past the end of
        /// the array.
        /// </summary>
        RouteNode At(int i) => map.routeQueue_[(map.routeQueueIndex_ + i) % map.routeQueue_.Length];

        void Put(int i, RouteNode n) => map.routeQueue_[(map.routeQueueIndex_ + i) % map.routeQueue_.Length] = n;

        /// <summary>
        /// Must not be called on an empty queue; Run checks the size first.
        /// </summary>
        RouteNode Dequeue()
        {
            RouteNode p = At(0);
            Put(0, null);
            map.routeQueueIndex_ = (map.routeQueueIndex_ + 1) % map.routeQueue_.Length;
            map.routeQueueSize_--;
            p.Clear(RouteNode.FLAG_QUEUE);
            p.Set(RouteNode.FLAG_FIX);
            return p;
        }

        /// <summary>Inserts from the back, behind the nodes of equal cost.</summary>
        void Enqueue(RouteNode n)
        {
            // In a full ring the slot behind the last node is the head again, so the queue has to
            // grow before anything is put there.
            if (map.routeQueueSize_ == map.routeQueue_.Length) Grow();
            int j = map.routeQueueSize_;
            // Larger costs shift back one slot until the place is free: a node of 8 entering 5, 8,
            // 12 ends up between 8 and 12.
            while (j > 0 && n.hcost_ < At(j - 1).hcost_)
            {
                Put(j, At(j - 1));
                j--;
            }
            Put(j, n);
            map.routeQueueSize_++;
            n.Set(RouteNode.FLAG_QUEUE);
        }

        /// <summary>Moves a waiting node whose cost fell ahead of the nodes of equal cost.</summary>
        void MoveForward(RouteNode n)
        {
            int size = map.routeQueueSize_;
            int i = 0;
            while (i < size && At(i).hcost_ < n.hcost_) i++;
            // The node's own new cost is already in the queue, so its old slot cannot lie before
            // i. With 5, 8, 8 and the node last, fallen from 12 to 8, i is 1 and k is 3; the two
            // older 8s shift back and the node takes slot 1.
            int k = i;
            while (k < size && At(k) != n) k++;
            if (k >= size) return;
            for (int m = k; m > i; m--) Put(m, At(m - 1));
            Put(i, n);
        }

        // A search on a large map may need more waiting slots than the first queue holds: the queue doubles, keeping
        // its order, instead of wrapping over waiting nodes.
        void Grow()
        {
            int size = map.routeQueueSize_;
            var grown = new RouteNode[map.routeQueue_.Length * 2];
            // Reading through At unrolls the ring into ascending order from slot 0, so it must
            // happen before the array and the head index are replaced.
            for (int i = 0; i < size; i++) grown[i] = At(i);
            map.routeQueue_ = grown;
            map.routeQueueIndex_ = 0;
        }
    }
}
