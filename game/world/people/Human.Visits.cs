/// <summary>Visiting a facility inside the ship: the waiting line, the visitor slot, the visit's steps and the walk over
/// the facility's node path.</summary>
public partial class Human
{
    /// <summary>
    /// Slots of the visit command's int array, which VisitAction receives as scr. In the knowledge
    /// step VISIT_VALUE_1 counts ticks, VISIT_VALUE_2 holds the total to pay out and VISIT_VALUE_3
    /// the kind of knowledge, so these three must not be reused until that step has ended.
    /// </summary>
    public const int VISIT_STEP = 1;
    public const int VISIT_SEB = 2;
    public const int VISIT_FRAME = 3;
    public const int VISIT_WAIT = 4;
    public const int VISIT_IN_CHIP_STEP = 5;
    public const int VISIT_VALUE_1 = 6;
    public const int VISIT_VALUE_2 = 7;
    public const int VISIT_VALUE_3 = 8;
    public const int VISIT_VALUE_4 = 9;
    public const int VISIT_VALUE_5 = 10;
    public const int VISIT_VALUE_6 = 11;
    public const int VISIT_VALUE_7 = 12;
    public const int VISIT_LINE_ID = 13;
    public const int VISIT_WORK_ID = 14;
    public const int VISIT_FRAME_ID = 15;
    public const int VISIT_VALUE_END = 16;

    /// <summary>
    /// Values of scr[VISIT_STEP], passed in rising order. VISIT_STEP_GET_KNOW is skipped when the
    /// facility has no knowledge value.
    /// </summary>
    public const int VISIT_STEP_CHECK_COST = 0;
    public const int VISIT_STEP_DECIDE_POS = 1;
    public const int VISIT_STEP_ARRIVE = 2;
    public const int VISIT_STEP_ACTION = 3;
    public const int VISIT_STEP_GET_KNOW = 4;
    public const int VISIT_STEP_RETURN = 5;
    public const int VISIT_STEP_END = 6;

    // A walk out that never reaches an ending line of the facility's script still ends after this many rounds in a tick.
    const int VISIT_RETURN_REPEAT_MAX = 1000;
    const int QUEUE_GIVE_UP_WORK = 30;

    /// <summary>
    /// Only meaningful together with visitReturnFrame_, which names the tick these rounds were
    /// counted in; a different tick restarts the count.
    /// </summary>
    int visitReturnRepeats_;
    int visitReturnFrame_ = -1;

    /// <summary>
    /// Gives up any earlier visit first, because the visit fields are the only way back to the slot
    /// it holds. The cell is also remembered as the last visit, which lowers its chance in
    /// ChooseOnStorey. The route ends at a random arrival cell, and the wait command is queued
    /// after it; with no arrival cell nothing is queued.
    /// </summary>
    public override void SetVistQueue(int level, int ax, int ay)
    {
        ClearVisitQueue();
        oldVisitLevel_ = level;
        oldVisitAx_ = ax;
        oldVisitAy_ = ay;
        ShipInChip chip = Pl.GetShipInChip(level, ax, ay);
        TakeVisitFields(chip, level, ax, ay);
        Vector arrive = chip?.GetArriveChips();
        if (arrive == null || arrive.Size() == 0) return;
        var cell = (ShipInChip)arrive.ElementAt(Lib.Random(arrive.Size()));
        AddCommandChangeMapRoute(CurrentShip().inMap_[level], cell.GetAX(), cell.GetAY(), 1);
        AddCommandVisitQueueWait();
    }

    public void ReturnVisitQueue()
    {
        ClearVisitQueue();
        ClearScript();
    }

    /// <summary>
    /// Ends the visit from any step and can be called when there is none, since a negative
    /// visitLevel_ makes the lookup yield null and only the fields are reset.
    /// </summary>
    public void ClearVisitQueue()
    {
        ShipInChip chip = visitLevel_ < 0 ? null : Pl.GetShipInChip(visitLevel_, visitChipAx_, visitChipAy_);
        ShipInBuild b = chip?.building_;
        if (b != null)
        {
            // Only the slot this figure holds is given back; another figure may hold a slot of the same number.
            Human[] slots = b.visitHuman_;
            if (slots != null && visitBuildIndex_ >= 0 && visitBuildIndex_ < slots.Length && slots[visitBuildIndex_] == this) slots[visitBuildIndex_] = null;
            // The picture frame goes back to 0 once the visit is over, but a harvest facility
            // keeps its frame.
            if (b.GetModel() == null || !b.GetModel().IsHarvestChip()) chip.frame_ = 0;
        }
        visitWorkAry_ = null;
        visitFixSeb_ = -1;
        visitFixFrame_ = 0;
        // Must come last: the lookup above reads the level and cell that are forgotten here.
        ForgetVisitFields();
    }

    /// <summary>
    /// Gives the facility only while the visit still holds: the cell has the model the visit began
    /// with, its building does not have build_ at 0, and the figure either has no slot yet (index
    /// -1) or is still the one entered in its slot. Otherwise null, on which VisitAction ends the
    /// visit.
    /// </summary>
    public ShipInChip GetVisitChip()
    {
        if (visitLevel_ < 0) return null;
        ShipInChip chip = Pl.GetShipInChip(visitLevel_, visitChipAx_, visitChipAy_);
        if (chip == null || chip.GetModelID() != visitModelID_) return null;
        ShipInBuild b = chip.building_;
        if (b != null && b.build_ == 0) return null;
        if (visitBuildIndex_ == -1) return chip;
        Human[] slots = b?.visitHuman_;
        return slots != null && visitBuildIndex_ >= 0 && visitBuildIndex_ < slots.Length && slots[visitBuildIndex_] == this ? chip : null;
    }

    /// <summary>
    /// Returns false only while the slots are all taken, so the figure has to go on waiting. True
    /// means the waiting is over, either because a slot was taken and the visit command queued, or
    /// because the facility has no slots and the visit was dropped.
    /// </summary>
    public bool ArriveVisitQueue(ShipInChip chip)
    {
        Human[] slots = chip.building_?.visitHuman_;
        if (slots == null || slots.Length == 0)
        {
            ClearVisitQueue();
            return true;
        }
        if (slots.Length >= 2) visitQueueIndex_ = -1;
        // The slots are tried in the order of the random table, so that visitors do not fill them
        // from 0 upward.
        foreach (int slot in Lib.GetRandTable(slots.Length))
        {
            if (slots[slot] != null) continue;
            slots[slot] = this;
            visitBuildIndex_ = (short)slot;
            AddCommandVisitAction();
            return true;
        }
        return false;
    }

    /// <summary>One step of the visit command: 0 waits for the next tick, 1 runs the queue again now, 2 ends the command.</summary>
    public int VisitAction(int[] scr)
    {
        // Looked up anew on each call, because the facility can change between two ticks of a long
        // visit.
        ShipInChip chip = GetVisitChip();
        if (chip == null)
        {
            ClearVisitQueue();
            return 2;
        }
        // Visit points and path nodes are relative to the parent chip's drawing position, so a
        // chip that belongs to a larger building must measure from its parent.
        ShipInChip parent = chip.building_?.parentChip_ ?? chip;
        int ox = parent.GetDrawX();
        int oy = parent.GetDrawY();
        ShipInChipModel model = chip.GetModel();
        // A slot without a point of its own uses the offset 30, 15: with the parent drawn at 100,
        // 200 the figure goes to 130, 215.
        int[] point = Lib.CheckLength(model.visitPoint_, visitBuildIndex_) ? model.visitPoint_[visitBuildIndex_] : null;
        int vx = point != null ? ox + point[ShipInChipModel.VISIT_X] : ox + 30;
        int vy = point != null ? oy + point[ShipInChipModel.VISIT_Y] : oy + 15;
        switch (scr[VISIT_STEP])
        {
            case VISIT_STEP_CHECK_COST: return VisitCheckCost(model, scr);
            case VISIT_STEP_DECIDE_POS:
                // The inserted moves run before this command is reached again, so the step can be
                // set to ARRIVE now although the figure has yet to walk.
                InsertPath(GetChipNode(vx, vy, model.nodePoint_, ox, oy));
                scr[VISIT_STEP] = VISIT_STEP_ARRIVE;
                return 1;
            case VISIT_STEP_ARRIVE:
                if (point != null) dir_ = point[ShipInChipModel.VISIT_DIR];
                frame_ = 0;
                scr[VISIT_FRAME] = 0;
                scr[VISIT_STEP] = VISIT_STEP_ACTION;
                return 1;
            case VISIT_STEP_ACTION: return VisitStepAction(chip, scr);
            case VISIT_STEP_GET_KNOW: return VisitStepKnow(chip, model, scr);
            case VISIT_STEP_RETURN: return VisitStepReturn(chip, parent, model, scr, ox, oy);
            case VISIT_STEP_END:
                ClearVisitQueue();
                return 2;
        }
        return 0;
    }

    /// <summary>
    /// The balance is compared before anything is deducted, so a refused visit costs nothing, and a
    /// balance equal to the cost is enough. With any other cost type the visit is free.
    /// </summary>
    int VisitCheckCost(ShipInChipModel model, int[] scr)
    {
        int c = model.GetUseCost();
        if (model.costType_ == ShipInChipModel.COST_TYPE_MONEY)
        {
            if (Pl.GetMoney() < c) return VisitRefused(38);
            Pl.AddMoney(Player.MONEY_TYPE_OTHER, -c);
        }
        else if (model.costType_ == ShipInChipModel.COST_TYPE_RESOURCES)
        {
            if (Pl.GetResearchPoint(Player.POINT_RESOURCES) < c) return VisitRefused(39);
            Pl.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_RESOURCES, -c);
        }
        scr[VISIT_STEP] = VISIT_STEP_DECIDE_POS;
        return 0;
    }

    int VisitRefused(int balloon)
    {
        SetFukidashi(balloon, 20);
        ClearVisitQueue();
        return 2;
    }

    // The moves go in front of the visit command in path order, so that the walk runs before the visit goes on.
    void InsertPath(Vector path)
    {
        // Runs from the end because each insertion lands in front of the one before: for a path A,
        // B, C the order C, B, A leaves A to be walked first.
        for (int i = path.Size() - 1; i >= 0; i--)
        {
            var p = (int[])path.ElementAt(i);
            InsertCommandMove(p[0], p[1]);
        }
    }

    int VisitStepAction(ShipInChip chip, int[] scr)
    {
        bool done = VisitInChipAction(chip, scr);
        // Copied even when the motion is not done, so that each tick shows its current frame.
        frame_ = scr[VISIT_FRAME];
        if (!done) return 0;
        scr[VISIT_STEP] = VISIT_STEP_GET_KNOW;
        scr[VISIT_IN_CHIP_STEP] = 0;
        int[] k = chip.building_?.GetKnowValue();
        if (k == null)
        {
            scr[VISIT_STEP] = VISIT_STEP_RETURN;
            return 0;
        }
        scr[VISIT_VALUE_1] = 0;
        scr[VISIT_VALUE_3] = k[0];
        scr[VISIT_VALUE_2] = KnowledgeTotal(chip, k);
        return 0;
    }

    /// <summary>
    /// Each division drops its remainder, so the order of the steps matters. With k[1] 10, k[2] 5,
    /// facility parameter 40 and crew parameter 30 the sum is 10 + 5 + 4 + 3 = 22; a skill value of
    /// 20 makes it 26, a good facility 39, and the doubling 78.
    /// </summary>
    int KnowledgeTotal(ShipInChip chip, int[] k)
    {
        int total = k[1] + k[2] + chip.building_.GetParamValue(1, false) / 10 + crew_.GetParam(5) / 10;
        Skill s = crew_.GetSetSkill(26);
        if (s != null) total += total * s.value_ / 100;
        if (crew_ is Character c && c.CheckGoodChip(chip)) total = total * 150 / 100;
        return total * 2;
    }

    bool IsHarvest(ShipInChipModel model) => model != null && model.IsHarvestChip();

    /// <summary>
    /// Runs in two phases told apart by VISIT_IN_CHIP_STEP: 30 ticks of waiting, then 21 ticks of
    /// payout with t from 0 to 20. The call after that settles the visit and returns 1, so the way
    /// out begins in the same tick.
    /// </summary>
    int VisitStepKnow(ShipInChip chip, ShipInChipModel model, int[] scr)
    {
        if (!IsHarvest(model))
        {
            VisitMotion(chip, scr, VISIT_LINE_ID, VISIT_WORK_ID, VISIT_FRAME);
            frame_ = scr[VISIT_FRAME];
        }
        if (scr[VISIT_IN_CHIP_STEP] == 0)
        {
            scr[VISIT_VALUE_1]++;
            if (scr[VISIT_VALUE_1] > 29)
            {
                scr[VISIT_IN_CHIP_STEP] = 1;
                scr[VISIT_VALUE_1] = 0;
            }
            return 0;
        }
        int t = scr[VISIT_VALUE_1];
        if (t <= 20)
        {
            int total = scr[VISIT_VALUE_2];
            // Each tick pays the difference between two neighbouring values of the curve. The
            // shares therefore add up to its last value less its first, and rounding does not
            // build up.
            int gain = Graph.Easing(0, total, 20, t, 0) - Graph.Easing(0, total, 20, t - 1, 0);
            crew_.AddKnowExp(scr[VISIT_VALUE_3], gain);
            scr[VISIT_VALUE_1]++;
            return 0;
        }
        PayOffVisit(chip, model);
        scr[VISIT_STEP] = VISIT_STEP_RETURN;
        scr[VISIT_IN_CHIP_STEP] = 0;
        return 1;
    }

    void PayOffVisit(ShipInChip chip, ShipInChipModel model)
    {
        crew_.UseWorkPow(model.workPow_);
        // The negative amount gives work power back, a tenth of the facility's parameter 0.
        if (model.healWorkPowFlag_ == 0) crew_.UseWorkPow(-(chip.building_.GetParamValue(0, false) / 10));
        bool good = crew_ is Character c && c.CheckGoodChip(chip);
        int e = good ? 2 : 1;
        if (crew_ is Character ch && ch.CheckExSkill(33))
        {
            int lv = ch.GetLv();
            // Below level 10 the skill earns a flat 5, above that half the level rounded down:
            // level 9 gives 5, level 25 gives 12.
            Pl.AddMoney(Player.MONEY_TYPE_OTHER, lv < 10 ? 5 : lv / 2);
        }
        // A result of 0 or less means no level was gained, so the popup and the effect are left
        // out.
        if (model.AddExp(e) <= 0) return;
        string text = MyFormBase.LT("施設 <0> Lv<1>にｱｯﾌﾟ!", model.name_ + "\t" + model.lv_);
        apdat_.AddPopup(text, -1, 30);
        Lib.Log(text);
        ShipInMap storey = chip.building_.GetMap();
        if (storey != null) Pl.AddEffectChipParamUp(storey, storey.ColParam(true));
    }

    /// <summary>
    /// Returning 1 while the motion plays makes the queue call again at once, so the motion runs
    /// through within one tick instead of one round per tick. A harvest facility has no such motion
    /// and goes straight to the path.
    /// </summary>
    int VisitStepReturn(ShipInChip chip, ShipInChip parent, ShipInChipModel model, int[] scr, int ox, int oy)
    {
        if (IsHarvest(model) || scr[VISIT_IN_CHIP_STEP] != 0 || ReturnRepeatsExhausted())
        {
            int[] goal = NearestArrivalCentre(chip, parent);
            // The walk ends 10 below the centre of the arrival cell, and the visit fields are kept
            // until the END step because this step still needs them.
            InsertPath(GetChipNode(goal[0], goal[1] + 10, model.nodePoint_, ox, oy));
            scr[VISIT_STEP] = VISIT_STEP_END;
            return 1;
        }
        if (VisitMotion(chip, scr, VISIT_LINE_ID, VISIT_WORK_ID, VISIT_FRAME))
        {
            scr[VISIT_IN_CHIP_STEP] = 1;
            visitMotionWeapon_ = null;
        }
        frame_ = scr[VISIT_FRAME];
        return 1;
    }

    // Counts the rounds of the walk-out motion within one tick; past the bound the motion counts as ended.
    bool ReturnRepeatsExhausted()
    {
        if (visitReturnFrame_ != loopFrame_)
        {
            visitReturnFrame_ = loopFrame_;
            visitReturnRepeats_ = 0;
        }
        visitReturnRepeats_++;
        if (visitReturnRepeats_ <= VISIT_RETURN_REPEAT_MAX) return false;
        visitMotionWeapon_ = null;
        return true;
    }

    /// <summary>
    /// Picks the arrival cell closest to where the figure stands now, the earlier one on a tie.
    /// Without arrival cells the facility's own cell is the goal.
    /// </summary>
    int[] NearestArrivalCentre(ShipInChip chip, ShipInChip parent)
    {
        MapBase storey = CurrentShip().inMap_[visitLevel_];
        Vector arrive = parent.GetArriveChips();
        ShipInChip best = null;
        long bestD = long.MaxValue;
        for (int i = 0; arrive != null && i < arrive.Size(); i++)
        {
            var c = (ShipInChip)arrive.ElementAt(i);
            int[] p = storey.GetCellCenter(c.GetAX(), c.GetAY());
            long d = Lib.Length((long)p[0], p[1], (long)x_, (long)y_);
            if (d < bestD)
            {
                bestD = d;
                best = c;
            }
        }
        ShipInChip target = best ?? chip;
        int[] centre = storey.GetCellCenter(target.GetAX(), target.GetAY());
        return [centre[0], centre[1]];
    }

    /// <summary>
    /// Walks from the node nearest the figure, link by link, to the node nearest the goal, then to
    /// the goal itself. On a chain 0-1-2 with the figure near 0 and the goal near 2 the path is 0,
    /// 1, 2, goal; without nodes it is the goal alone.
    /// </summary>
    public Vector GetChipNode(int goalX, int goalY, int[][] nodePoint, int nodeOffX, int nodeOffY)
    {
        var path = new Vector();
        if (nodePoint == null || nodePoint.Length == 0)
        {
            path.AddElement(new[] { goalX, goalY });
            return path;
        }
        int s = GetNearNodeIndex((int)x_, (int)y_, nodePoint, nodeOffX, nodeOffY);
        int g = GetNearNodeIndex(goalX, goalY, nodePoint, nodeOffX, nodeOffY);
        bool[] visited = new bool[nodePoint.Length];
        int cur = s;
        path.AddElement(NodePos(nodePoint, cur, nodeOffX, nodeOffY));
        while (cur != g)
        {
            // Marking each node before leaving it is what ends the loop, since NextNode passes
            // over visited nodes even when the links form a ring.
            visited[cur] = true;
            int next = NextNode(nodePoint, cur, g, visited);
            if (next == -1)
            {
                // In a dead end the figure goes in a straight line to the goal node, so the path
                // still arrives.
                path.AddElement(NodePos(nodePoint, g, nodeOffX, nodeOffY));
                break;
            }
            path.AddElement(NodePos(nodePoint, next, nodeOffX, nodeOffY));
            cur = next;
        }
        path.AddElement(new[] { goalX, goalY });
        return path;
    }

    static int[] NodePos(int[][] nodes, int i, int ox, int oy) => [nodes[i][ShipInChipModel.NODE_X] + ox, nodes[i][ShipInChipModel.NODE_Y] + oy];

    // Of the current node's two links, the unvisited one nearer the goal node; link A wins a tie.
    static int NextNode(int[][] nodes, int cur, int goal, bool[] visited)
    {
        int best = -1;
        long bestD = long.MaxValue;
        foreach (int link in new[] { nodes[cur][ShipInChipModel.NODE_PAIR_A], nodes[cur][ShipInChipModel.NODE_PAIR_B] })
        {
            if (link < 0 || link >= nodes.Length || link == cur || visited[link]) continue;
            // Both points are in the facility's own coordinates, so the drawing offset can be left
            // out of the comparison.
            long d = Lib.Length((long)nodes[link][0], nodes[link][1], nodes[goal][0], nodes[goal][1]);
            if (d < bestD)
            {
                bestD = d;
                best = link;
            }
        }
        return best;
    }

    /// <summary>
    /// Returns -1 for a missing or empty table, which GetChipNode rules out before it uses the
    /// result as an index. On a tie the lower index wins.
    /// </summary>
    public int GetNearNodeIndex(int nowX, int nowY, int[][] nodePoint, int nodeOffX, int nodeOffY)
    {
        int best = -1;
        long bestD = long.MaxValue;
        for (int i = 0; nodePoint != null && i < nodePoint.Length; i++)
        {
            long d = Lib.Length((long)nodePoint[i][ShipInChipModel.NODE_X] + nodeOffX, nodePoint[i][ShipInChipModel.NODE_Y] + nodeOffY, nowX, nowY);
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return best;
    }

    public int GetHealPow()
    {
        ShipInChip house = GetHouseChip();
        if (house == null) return 1;
        int v = house.building_.GetParamValue(0, false);
        // Divides before multiplying, so the value rises in steps of 25 per full hundred: 199
        // gives 25, 250 gives 50.
        return v < 100 ? 25 : v / 100 * 25;
    }
}
