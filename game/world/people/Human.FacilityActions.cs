/// <summary>What a facility does with its visitor: the lab's analysis and goods, the restaurant's meal, the timed
/// action and harvest of the others, and the facility's visit-motion script.</summary>
public partial class Human
{
    // A script whose lines only move on (jumps, balloons, array lines) still returns after this many lines in one call.
    const int VISIT_MOTION_LINE_MAX = 1000;
    const int SEB_RESEARCH_GLASS = 38;
    const int SEB_RESEARCH_POWER_BOMB = 40;
    const int SEB_BANZAI = 44;
    const int SEB_GET_ITEM = 45;
    const int EFFECT_UPPER_SMOKE = 27;
    /// <summary>
    /// Slots of shopGoods_. LabFinish fills the array by position, so a change to this order must
    /// be made there too.
    /// </summary>
    const int GOODS_STOREY = 0;
    const int GOODS_AX = 1;
    const int GOODS_AY = 2;
    const int GOODS_LEVEL = 3;
    const int GOODS_PHASE = 4;
    const int GOODS_TIMER = 5;
    const int GOODS_LEFT = 6;

    /// <summary>
    /// Drawn from uniformly, so the five entries of 38 against one of 40 make the second pose come
    /// up about one time in six.
    /// </summary>
    static readonly int[] RESEARCH_POSES = [38, 38, 38, 38, 38, 40];

    /// <summary>
    /// Called repeatedly until it returns true, which ends the action. Progress is kept in scr
    /// between calls, with VISIT_IN_CHIP_STEP choosing the stage, so each call does only a small
    /// piece of work.
    /// </summary>
    public bool VisitInChipAction(ShipInChip chip, int[] scr)
    {
        ShipInChipModel model = chip.GetModel();
        if (model.type_ == ShipInChipModel.TYPE_LABO)
        {
            // The analysis bonus speeds up the whole lab visit, not just the analysis: a bonus of
            // 2 gives up to three passes per call. LAB_END_TICK drops the passes still left in the
            // call.
            int passes = 1 + Pl.GetAnalysisUp();
            for (int i = 0; i < passes; i++)
            {
                int r = LabPass(chip, scr);
                if (r == LAB_COMPLETE) return true;
                if (r == LAB_END_TICK) return false;
            }
            return false;
        }
        if (model.type_ == ShipInChipModel.TYPE_RESTAURANT) return RestaurantAction(scr);
        return TimedAction(chip, model, scr);
    }

    const int LAB_GO_ON = 0;
    const int LAB_END_TICK = 1;
    const int LAB_COMPLETE = 2;

    int LabPass(ShipInChip chip, int[] scr)
    {
        switch (scr[VISIT_IN_CHIP_STEP])
        {
            case 0: return LabTakeItem(chip, scr);
            case 1: return LabCarryIn(scr);
            case 2: return LabAnalyse(chip, scr);
            case 3: return LabFinish(chip, scr);
            case 4: return LabDeliver(scr);
        }
        return LAB_GO_ON;
    }

    /// <summary>
    /// Moves one item from the warehouse into scr. From here to LabFinish, VISIT_VALUE_1 is the
    /// item id, _2 its level, _5 the rounds done, _7 the rounds wanted and _6 the progress of the
    /// current round.
    /// </summary>
    int LabTakeItem(ShipInChip chip, int[] scr)
    {
        ShipInChip wh = GetNearWarehouse(chip.GetAX(), chip.GetAY());
        // With no warehouse holding an item to analyse, the visit ends at once.
        if (wh == null) return LAB_COMPLETE;
        ShipInBuild store = wh.building_;
        int index = store.GetWarehouseInAnalyzeIndex();
        var entry = (object[])store.warehouseItem_.ElementAt(index);
        var item = (int[])entry[1];
        store.warehouseItem_.RemoveElementAt(index);
        scr[VISIT_VALUE_1] = item[0];
        scr[VISIT_VALUE_2] = item[1];
        scr[VISIT_VALUE_5] = 0;
        // Integer division: a facility value of 300 adds two rounds, 149 adds none.
        scr[VISIT_VALUE_7] = crew_.GetAnalyzeNum() + LabValue(chip) / 150;
        scr[VISIT_VALUE_6] = 0;
        itemElementType_ = 0;
        itemElementID_ = item[0];
        itemElementLv_ = item[1];
        scr[VISIT_IN_CHIP_STEP] = 1;
        return LAB_GO_ON;
    }

    static int LabValue(ShipInChip chip) => chip.building_.GetParamValue(2, false);

    // The item is carried in while the smoke plays; 20 passes after the smoke's cue the analysis starts.
    int LabCarryIn(int[] scr)
    {
        // VISIT_VALUE_4 stays 0 until the cue makes it 1, then grows by one each pass. It must be
        // 0 on entry, or the countdown would start without the cue.
        if (scr[VISIT_VALUE_4] != 0)
        {
            bool ready = scr[VISIT_VALUE_4] >= 20;
            scr[VISIT_VALUE_4]++;
            if (ready)
            {
                scr[VISIT_FRAME] = 0;
                // Two slots change meaning here: VISIT_VALUE_3 goes from effect frame to current
                // pose, and VISIT_VALUE_4 from countdown to the number of loops left for that
                // pose.
                scr[VISIT_VALUE_3] = SEB_RESEARCH_GLASS;
                scr[VISIT_VALUE_4] = Lib.GetRand(1, 3);
                scr[VISIT_IN_CHIP_STEP] = 2;
                return LAB_END_TICK;
            }
        }
        scr[VISIT_VALUE_3]++;
        if (AppData.CheckEffectHit(EFFECT_UPPER_SMOKE, scr[VISIT_VALUE_3])) scr[VISIT_VALUE_4]++;
        return LAB_GO_ON;
    }

    /// <summary>
    /// Adds points on every pass but judges them only when the pose loop returns to frame 0, so a
    /// round never ends in the middle of a pose. Points beyond the need are dropped, not carried
    /// into the next round.
    /// </summary>
    int LabAnalyse(ShipInChip chip, int[] scr)
    {
        scr[VISIT_VALUE_6] += crew_.GetAnalyzePow() + LabValue(chip) / 10;
        int pose = scr[VISIT_VALUE_3];
        overwriteSeb_ = pose;
        int n = PoseFrames(pose);
        // A pose without frames stays at 0, so the check below then runs on every pass.
        scr[VISIT_FRAME] = n > 0 ? (scr[VISIT_FRAME] + 1) % n : 0;
        if (scr[VISIT_FRAME] != 0) return LAB_GO_ON;
        // Level 0 still costs one full breakPoint_; a breakPoint_ of 100 at level 2 needs 300.
        int need = apdat_.itemElementList_[scr[VISIT_VALUE_1]].breakPoint_ * (scr[VISIT_VALUE_2] + 1);
        if (scr[VISIT_VALUE_6] >= need)
        {
            scr[VISIT_VALUE_5]++;
            // Must be cleared because LabFinish uses the same slot as its own pass counter.
            scr[VISIT_VALUE_6] = 0;
            scr[VISIT_IN_CHIP_STEP] = 3;
            return LAB_END_TICK;
        }
        // Read before the decrement: a value of 1 means the loop just finished was the last for
        // this pose, so a new pose and loop count are drawn.
        bool last = scr[VISIT_VALUE_4] == 1;
        scr[VISIT_VALUE_4]--;
        if (!last) return LAB_GO_ON;
        scr[VISIT_VALUE_4] = Lib.GetRand(1, 3);
        scr[VISIT_VALUE_3] = RESEARCH_POSES[Lib.Random(RESEARCH_POSES.Length)];
        if (Lib.Random(100) <= 19)
        {
            int balloon = scr[VISIT_VALUE_3] == SEB_RESEARCH_POWER_BOMB ? 14 : Lib.Random(100) > 50 ? 13 : 12;
            SetFukidashi(balloon, 20);
        }
        return LAB_GO_ON;
    }

    /// <summary>
    /// Runs after each successful round. While rounds are missing it pauses and returns to the
    /// analysis; after the last one it plays the cheer, publishes the results and prepares the
    /// goods for LabDeliver.
    /// </summary>
    int LabFinish(ShipInChip chip, int[] scr)
    {
        if (scr[VISIT_VALUE_5] < scr[VISIT_VALUE_7])
        {
            if (scr[VISIT_VALUE_6] == 0) SetFukidashi(Lib.Random(100) > 50 ? 11 : 10, 20);
            scr[VISIT_VALUE_6]++;
            // The pause lasts 21 passes, and the counter goes back to 0 so that the next round
            // starts without points.
            if (scr[VISIT_VALUE_6] > 20)
            {
                scr[VISIT_VALUE_6] = 0;
                scr[VISIT_IN_CHIP_STEP] = 2;
            }
            return LAB_GO_ON;
        }
        overwriteSeb_ = SEB_BANZAI;
        // At least 1, since f is a divisor below and a pose may have no frames.
        int f = Math.Max(1, PoseFrames(SEB_BANZAI));
        scr[VISIT_FRAME] = scr[VISIT_VALUE_6] % f;
        if (scr[VISIT_VALUE_6] == 8) SetFukidashi(15, f);
        scr[VISIT_VALUE_6]++;
        // The cheer plays twice: with 12 frames the results come on the 24th pass.
        if (scr[VISIT_VALUE_6] < 2 * f) return LAB_GO_ON;
        itemElementType_ = -1;
        itemElementID_ = -1;
        itemElementLv_ = -1;
        int id = scr[VISIT_VALUE_1];
        int level = scr[VISIT_VALUE_2];
        var results = new Vector();
        foreach (int[] r in apdat_.itemElementList_[id].GetChoice(level, scr[VISIT_VALUE_7])) results.AddElement(r);
        // Visitors that are not a Character are announced with job -1 and gender 0.
        int job = crew_ is Character c ? c.jobID_ : -1;
        int gender = crew_ is Character cg ? cg.gender_ : 0;
        Pl.AddAnalyzeTelop(job, gender, id, level, results);
        // One piece of goods is delivered per result, each at the level of the analysed item.
        // Storey and cell are only starting values, as LabDeliver overwrites them once it has
        // chosen a shop.
        shopGoods_ = [visitLevel_, chip.GetAX(), chip.GetAY(), level, 0, 0, results.Size()];
        if (!AnyShopHasRoom())
        {
            shopGoods_ = null;
            return LAB_COMPLETE;
        }
        scr[VISIT_IN_CHIP_STEP] = 4;
        return LAB_GO_ON;
    }

    // Shops with room for goods, one list per storey: the figure's own storey first, sorted nearest first.
    List<List<ShipInChip>> ShopsWithRoom()
    {
        Ship ship = CurrentShip();
        int own = map_ is ShipInMap m ? m.level_ : -1;
        var lists = new List<List<ShipInChip>>();
        var order = new List<int>();
        // A figure that is not on a ship map has own = -1; the storeys are then simply taken in
        // index order and none is sorted.
        if (own >= 0 && own < ship.inMap_.Length) order.Add(own);
        for (int i = 0; i < ship.inMap_.Length; i++)
        {
            if (i != own) order.Add(i);
        }
        foreach (int s in order)
        {
            var list = new List<ShipInChip>();
            foreach (Vector shops in ship.inMap_[s].shopChips_)
            {
                for (int i = 0; i < shops.Size(); i++)
                {
                    var c = (ShipInChip)shops.ElementAt(i);
                    if (c.building_ != null && c.building_.IsShopGoodsEmpty()) list.Add(c);
                }
            }
            // Distance from the figure's cell only means something on its own storey, so the other
            // lists keep the order of shopChips_.
            if (s == own) list.Sort((a, b) => CellDistance(a).CompareTo(CellDistance(b)));
            lists.Add(list);
        }
        return lists;
    }

    /// <summary>
    /// Squared distance in cells, enough for comparing: 3 across and 4 down gives 25.
    /// </summary>
    long CellDistance(ShipInChip c)
    {
        int[] cell = map_.GetCellLocation(x_, y_);
        long dx = c.GetAX() - cell[0];
        long dy = c.GetAY() - cell[1];
        return dx * dx + dy * dy;
    }

    bool AnyShopHasRoom()
    {
        foreach (List<ShipInChip> list in ShopsWithRoom())
        {
            if (list.Count > 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Delivers one piece at a time: phase 0 picks a shop, phase 1 waits and hands the piece over,
    /// then phase 0 comes round again. Shops are looked up afresh for each piece because an earlier
    /// delivery can change which ones have room.
    /// </summary>
    int LabDeliver(int[] scr)
    {
        int[] goods = shopGoods_;
        // Also ends the visit straight away when the analysis gave no results.
        if (goods == null || goods[GOODS_LEFT] <= 0)
        {
            shopGoods_ = null;
            return LAB_COMPLETE;
        }
        if (goods[GOODS_PHASE] == 0)
        {
            ShipInChip shop = ChooseGoodsShop(out int storey);
            if (shop == null)
            {
                // With no room left anywhere, the remaining goods are given up.
                shopGoods_ = null;
                return LAB_COMPLETE;
            }
            goods[GOODS_STOREY] = storey;
            goods[GOODS_AX] = shop.GetAX();
            goods[GOODS_AY] = shop.GetAY();
            goods[GOODS_PHASE] = 1;
            goods[GOODS_TIMER] = 0;
            return LAB_GO_ON;
        }
        goods[GOODS_TIMER]++;
        if (goods[GOODS_TIMER] < 16) return LAB_GO_ON;
        // Found again by storey and cell, since the shop may have gone or been replaced during the
        // 16 passes of waiting.
        ShipInChip target = Pl.GetShipInChip(goods[GOODS_STOREY], goods[GOODS_AX], goods[GOODS_AY]);
        if (target?.building_ != null && target.GetModel() != null && target.GetModel().IsShop()) target.building_.AddShopGoods(goods[GOODS_LEVEL]);
        // Counted down even if the shop was no longer there, so the delivery always comes to an
        // end.
        goods[GOODS_LEFT]--;
        goods[GOODS_PHASE] = 0;
        return LAB_GO_ON;
    }

    /// <summary>
    /// Walks the shops in order and rolls for each, which favours near ones without always taking
    /// the nearest. Returns null only when no shop has room.
    /// </summary>
    ShipInChip ChooseGoodsShop(out int storey)
    {
        List<List<ShipInChip>> lists = ShopsWithRoom();
        int own = map_ is ShipInMap m ? m.level_ : -1;
        storey = -1;
        foreach (List<ShipInChip> list in lists)
        {
            foreach (ShipInChip c in list)
            {
                int s = c.building_.GetMap()?.level_ ?? -1;
                // On the figure's own storey the chance falls with squared distance: 25 gives 50 -
                // 25 = 25, and from 45 on it stays at 5, the same as for other storeys.
                long p = s == own ? Math.Max(50 - CellDistance(c), 5) : 5;
                if (Lib.Random(100) > p) continue;
                storey = s;
                return c;
            }
        }
        // When every roll failed, a random shop is taken from the first storey that has any, so
        // the figure's own storey comes first.
        foreach (List<ShipInChip> list in lists)
        {
            if (list.Count == 0) continue;
            ShipInChip c = list[Lib.Random(list.Count)];
            storey = c.building_.GetMap()?.level_ ?? -1;
            return c;
        }
        return null;
    }

    bool RestaurantAction(int[] scr)
    {
        if (scr[VISIT_IN_CHIP_STEP] == 0)
        {
            int meals = apdat_.resMeal_?.img?.Length ?? 0;
            scr[VISIT_VALUE_1] = Lib.Random(meals);
            scr[VISIT_IN_CHIP_STEP] = 1;
            return false;
        }
        // The meal is drawn facing up or down only; a side facing takes the nearer of the two so the meal always ends.
        bool up = dir_ == 0 || dir_ == 3;
        // Monsters have no meal animation here; they hold a walking pose and finish on the 31st
        // call.
        if (crew_ is Monster)
        {
            overwriteSeb_ = up ? AppData.RESENEMY_SEB_WALK_UP : AppData.RESENEMY_SEB_WALK_DOWN;
            scr[VISIT_WAIT]++;
            return scr[VISIT_WAIT] > 30;
        }
        int seb = up ? AppData.RESBODY_SEB_MEAL_UP : AppData.RESBODY_SEB_MEAL_DOWN;
        overwriteSeb_ = seb;
        int n = PoseFrames(seb);
        scr[VISIT_FRAME] = n > 0 ? (scr[VISIT_FRAME] + 1) % n : 0;
        if (scr[VISIT_FRAME] == 39 && Lib.Random(2) == 0) SetFukidashi(3, 20);
        // The meal is over when the animation wraps to frame 0, which a pose without frames does
        // at once.
        return scr[VISIT_FRAME] == 0;
    }

    /// <summary>
    /// Step 0 sets the target time, step 1 works towards it, and step 2 is reached only when the
    /// work leaves a full harvest to collect.
    /// </summary>
    bool TimedAction(ShipInChip chip, ShipInChipModel model, int[] scr)
    {
        ShipInBuild b = chip.building_;
        switch (scr[VISIT_IN_CHIP_STEP])
        {
            case 0:
                scr[VISIT_VALUE_1] = 0;
                scr[VISIT_VALUE_2] = model.getKnowTime_;
                scr[VISIT_IN_CHIP_STEP] = 1;
                return false;
            case 1:
                return TimedWork(chip, model, b, scr);
            case 2:
                return Harvest(chip, b, scr);
        }
        return false;
    }

    bool TimedWork(ShipInChip chip, ShipInChipModel model, ShipInBuild b, int[] scr)
    {
        int pow = crew_.GetAnalyzePow();
        scr[VISIT_VALUE_1] += pow + (b?.GetParamValue(1, false) ?? 0) / 10;
        bool harvest = model.IsHarvestChip() && b != null;
        // The harvest grows only while the total is below the target, so waiting for the motion
        // script to finish brings nothing extra.
        if (scr[VISIT_VALUE_1] < scr[VISIT_VALUE_2] && harvest) b.AddHarvest(pow + b.GetParamValue(3, false) / 10);
        // VisitMotion stands first because it must run on each call to advance the animation. The
        // work ends only on a call where the script ends and the total is above the target; being
        // equal is not enough.
        if (!VisitMotion(chip, scr, VISIT_LINE_ID, VISIT_WORK_ID, VISIT_FRAME) || scr[VISIT_VALUE_1] <= scr[VISIT_VALUE_2]) return false;
        // Harvest reuses these slots as its counter and its amount.
        scr[VISIT_VALUE_1] = 0;
        scr[VISIT_VALUE_2] = 0;
        // A harvest that is not yet full stays in the building for later visits to add to.
        if (!harvest || !b.IsHarvestMax()) return true;
        scr[VISIT_VALUE_3] = 1;
        scr[VISIT_VALUE_4] = 0;
        scr[VISIT_FRAME] = 0;
        scr[VISIT_IN_CHIP_STEP] = 2;
        return false;
    }

    bool Harvest(ShipInChip chip, ShipInBuild b, int[] scr)
    {
        overwriteSeb_ = SEB_GET_ITEM;
        int last = Math.Max(0, PoseFrames(SEB_GET_ITEM) - 1);
        scr[VISIT_FRAME] = Math.Min(scr[VISIT_FRAME] + 1, last);
        frame_ = scr[VISIT_FRAME];
        // VISIT_VALUE_3 starts at 1 and holds back the count until the pose reaches its cue frame;
        // the pose then rests on its last frame.
        if (HasCue(PoseSeb(SEB_GET_ITEM), scr[VISIT_FRAME])) scr[VISIT_VALUE_3] = 0;
        if (scr[VISIT_VALUE_3] != 0) return false;
        if (scr[VISIT_VALUE_4] == 0)
        {
            scr[VISIT_VALUE_1] += OPEN_COUNT_STEP;
            if (scr[VISIT_VALUE_1] <= OPEN_COUNT_END) return false;
            int[] v = b.GetHarvestValue();
            // A random part, a fixed part and a facility bonus, where a value of 250 adds 2. The
            // doubling below applies to the whole sum.
            int amount = Lib.GetRand(v[0], v[1]) + v[2] + b.GetParamValue(3, false) / 100;
            if (crew_ is Character c && c.CheckGoodChip(chip)) amount *= 2;
            scr[VISIT_VALUE_2] = amount;
            scr[VISIT_VALUE_1] = 0;
            scr[VISIT_VALUE_4] = 1;
            return false;
        }
        scr[VISIT_VALUE_1]++;
        if (scr[VISIT_VALUE_1] <= 20) return false;
        // Points are paid and the harvest cleared in the same call, after the amount has been held
        // for 20 calls.
        Pl.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_RESOURCES, scr[VISIT_VALUE_2]);
        b.ResetHarvest();
        return true;
    }

    /// <summary>
    /// Runs script lines until one has to wait or ends the motion; true means the motion has ended.
    /// The caller names the scr slots holding the line, the work counter and the frame.
    /// </summary>
    public bool VisitMotion(ShipInChip chip, int[] scr, int lineID, int workID, int frameID)
    {
        int[][] lines = chip.GetModel()?.visitMotion_;
        // No script counts as an ended motion, so TimedWork then depends on the time alone.
        if (lines == null || scr[lineID] < 0 || scr[lineID] >= lines.Length) return true;
        bool fixedPose = ShowFixedPose(scr, frameID);
        visitMotionWeapon_ = null;
        // Declared outside the try so that the log can name the type of the line that failed.
        int code = -1;
        try
        {
            for (int n = 0; n < VISIT_MOTION_LINE_MAX; n++)
            {
                int[] line = lines[scr[lineID]];
                code = line[1];
                int r = RunMotionLine(chip, scr, lines, line, lineID, workID, frameID);
                if (r == MOTION_WAIT) return false;
                if (r == MOTION_END_STAY) return true;
                // A finished line leaves a clean counter and frame for the next one, but under a
                // fixed pose the frame belongs to visitFixFrame_ and must not restart.
                if (!fixedPose) scr[frameID] = 0;
                scr[workID] = 0;
                if (r == MOTION_END_NEXT) return true;
                // Checked again because the line just run may have set or cancelled the fixed
                // pose.
                fixedPose = IsFixedPose();
            }
            return true;
        }
        catch (Exception e) when (e is IndexOutOfRangeException or NullReferenceException)
        {
            Faults.Report(e);
            if (Config.DEBUG) Lib.Log("----- visitMotion err type= " + code + " -----");
            return false;
        }
    }

    const int MOTION_NEXT = 0;
    /// <summary>
    /// WAIT and END_STAY leave the line slot alone, so the same line runs again on the next call;
    /// NEXT and END_NEXT have already moved it on.
    /// </summary>
    const int MOTION_WAIT = 1;
    const int MOTION_END_NEXT = 2;
    const int MOTION_END_STAY = 3;

    bool IsFixedPose() => visitFixSeb_ >= 0 && visitFixSeb_ < (apdat_.resBody_?.seb?.Length ?? 0);

    bool ShowFixedPose(int[] scr, int frameID)
    {
        if (!IsFixedPose()) return false;
        overwriteSeb_ = visitFixSeb_;
        int n = PoseFrames(visitFixSeb_);
        visitFixFrame_ = n > 0 ? (visitFixFrame_ + 1) % n : 0;
        scr[frameID] = visitFixFrame_;
        return true;
    }

    /// <summary>
    /// Wraps from the last line to the first, so a script without jumps repeats.
    /// </summary>
    static int NextLine(int[][] lines, int line) => (line + 1) % lines.Length;

    /// <summary>
    /// The first line with the label wins; an unknown label falls through to the following line.
    /// </summary>
    static int LabelLine(int[][] lines, int line, int label)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            if (lines[i][0] == label) return i;
        }
        return NextLine(lines, line);
    }

    int RunMotionLine(ShipInChip chip, int[] scr, int[][] lines, int[] line, int lineSlot, int workID, int frameID)
    {
        int lineIndex = scr[lineSlot];
        int next = NextLine(lines, lineIndex);
        switch (line[1])
        {
            case ShipInChipModel.VISIT_SCR_BALLOON:
                if (Lib.Random(100) <= 49) SetFukidashi(line[2 + Lib.Random(line.Length - 2)], 10);
                break;
            case ShipInChipModel.VISIT_SCR_MOVE:
            case ShipInChipModel.VISIT_SCR_MOVE_LAST_STOP:
                {
                    // Other visitors skip the pose and go straight to the next line.
                    if (crew_ is not Character) break;
                    int seb = ShipInChipModel.GetVisitMotionSeb(line[2], dir_);
                    if (line.Length > 3 && Lib.CheckLength(apdat_.equipList_, line[3])) visitMotionWeapon_ = apdat_.equipList_[line[3]];
                    overwriteSeb_ = seb;
                    int n = PoseFrames(seb);
                    if (line[1] == ShipInChipModel.VISIT_SCR_MOVE_LAST_STOP)
                    {
                        scr[frameID] = Math.Min(scr[frameID] + 1, Math.Max(0, n - 1));
                        // Ends on the last frame and holds it: with 10 frames it waits up to frame
                        // 8 and ends at 9, and later calls stay there.
                        return scr[frameID] >= n - 1 ? MOTION_END_STAY : MOTION_WAIT;
                    }
                    scr[frameID] = n > 0 ? (scr[frameID] + 1) % n : 0;
                    if (scr[frameID] != 0) return MOTION_WAIT;
                    break;
                }
            case ShipInChipModel.VISIT_SCR_END:
                // Set here because this return bypasses the shared update at the end; the next
                // call resumes after the end line.
                scr[lineSlot] = next;
                return MOTION_END_NEXT;
            case ShipInChipModel.VISIT_SCR_GOTO:
                next = LabelLine(lines, lineIndex, line[2]);
                break;
            case ShipInChipModel.VISIT_SCR_WAIT:
                scr[workID]++;
                // A value of 30 waits for 29 calls and moves on during the 30th.
                if (scr[workID] < line[2]) return MOTION_WAIT;
                break;
            case ShipInChipModel.VISIT_SCR_CHIP_FRAME:
                chip.frame_ = line[2];
                break;
            case ShipInChipModel.VISIT_SCR_END_WAIT:
                return MOTION_END_STAY;
            case ShipInChipModel.VISTT_SCR_CREATE_ARY:
                // Must run before the array lines below, which index into this array; it is kept
                // on the figure between calls.
                visitWorkAry_ = new int[line[2]];
                break;
            case ShipInChipModel.VISIT_SCR_SET_ARY:
                visitWorkAry_[line[2]] = Lib.Col(line[3], visitWorkAry_[line[2]], line[4]);
                break;
            case ShipInChipModel.VISIT_SCR_CHIP_FRAME_ADD:
                chip.frame_ = visitWorkAry_[line[2]] + line[3];
                break;
            case ShipInChipModel.VISIT_SCR_COMP_ARY:
                // line[5] is the label to jump to when the comparison holds, line[6] when it does
                // not.
                next = LabelLine(lines, lineIndex, Lib.Comp(line[2], line[3], visitWorkAry_[line[4]]) ? line[5] : line[6]);
                break;
            case ShipInChipModel.VISIT_SCR_FIX_MOVE:
                // The facing is resolved once, here, so turning later does not change the fixed
                // pose.
                visitFixSeb_ = ShipInChipModel.GetVisitMotionSeb(line[2], dir_);
                visitFixFrame_ = 0;
                break;
            case ShipInChipModel.VISIT_SCR_FORCE_BALLOON:
                SetFukidashi(line[2 + Lib.Random(line.Length - 2)], 10);
                break;
            case ShipInChipModel.VISIT_SCR_CANCEL_FIX_MOVE:
                visitFixSeb_ = -1;
                visitFixFrame_ = 0;
                break;
        }
        scr[lineSlot] = next;
        return MOTION_NEXT;
    }

    /// <summary>
    /// Considers only warehouses with an item to analyse, which is why LabTakeItem can use the
    /// index without checking it for -1.
    /// </summary>
    public ShipInChip GetNearWarehouse(int thisAx, int thisAy)
    {
        int own = map_ is ShipInMap m ? m.level_ : -1;
        return NearestOnStoreys(CurrentShip(), s => s.warehouseChips_, b => b.GetWarehouseInAnalyzeIndex() != -1, own, thisAx, thisAy).Item1;
    }
}
