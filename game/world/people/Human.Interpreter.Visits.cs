/// <summary>Interpreter cases for visits, rest, building, house search and the carrying jobs.</summary>
public partial class Human
{
    const int SEB_SLEEP = 18;
    const int SEB_HAMMER = 19;
    const int SEB_HAMMER_MIDDLE = 33;
    const int SEB_BUILD_FINISH = 27;
    const int SEB_OPEN_BOX_CHAR = 45;
    const int SEB_OPEN_BOX_MONSTER = 31;
    const int REST_FULL = 10000;
    const int EVENT_WAREHOUSE_FULL = 118;
    const int EVENT_PRISON_FULL = 119;
    const int EVENT_GOOD_ROOM = 122;
    const int CUE_MARK = -99;
    const int WEEKLY_BONUS_DROP_MONEY = 13;

    // The pose sprites: the body sheet for a person, the enemy sheet for a monster.
    int PoseFrames(int seb) => SebFrames(crew_ is Monster ? apdat_.resEnemy_ : apdat_.resBody_, seb);

    /// <summary>
    /// Gives null for a missing sheet or an index outside it, which HasCue takes as no cue.
    /// </summary>
    Seb PoseSeb(int seb)
    {
        ResourceManager res = crew_ is Monster ? apdat_.resEnemy_ : apdat_.resBody_;
        return res?.seb != null && seb >= 0 && seb < res.seb.Length ? res.seb[seb] : null;
    }

    /// <summary>
    /// Advances one frame and wraps to 0, which ScrBuild uses to notice the end of a pose. A pose
    /// without frames stays at 0, avoiding a division by zero.
    /// </summary>
    void PlayPose(int seb)
    {
        overwriteSeb_ = seb;
        int n = PoseFrames(seb);
        frame_ = n > 0 ? (frame_ + 1) % n : 0;
    }

    // Whether a frame of a pose carries the cue mark in a layer's image place.
    static bool HasCue(Seb seb, int frame)
    {
        if (seb == null) return false;
        foreach (int[] sprite in seb.GetSprites(frame))
        {
            // The length test skips sprites too short to have an image place.
            if (sprite != null && sprite.Length > Seb.SP_TEX_ID && sprite[Seb.SP_TEX_ID] == CUE_MARK) return true;
        }
        return false;
    }

    void PushCameraEvent(int eventID, MapBase map, int x, int y, string rep = "")
    {
        SubForm camera = SubForm.CreateCameraMoveToEvent(eventID, map, x, y);
        camera.talkArg_ = rep;
        apdat_.Push(camera);
    }

    /// <summary>
    /// The figure takes a place in the line once, walks to the front spot if that place is 0, and
    /// otherwise gives up at once. A missing chip drops both the queue place and the script.
    /// </summary>
    int ScrVisitQueueWait()
    {
        if (!IsShipInMap()) return FINISH;
        ShipInChip chip = GetVisitChip();
        if (chip == null)
        {
            Lib.Log("no visit chip");
            ClearVisitQueue();
            ClearScript();
            return HOLD;
        }
        // The value -1 means no place taken yet. If the last index in the line is -1 the figure
        // gets 0, and if it is 0 the figure gets 1.
        if (visitQueueIndex_ == -1) visitQueueIndex_ = (short)(apdat_.GetVisitLastLineQueueIndex(AppData.HUMAN_CREW, visitLevel_, visitChipAx_, visitChipAy_) + 1);
        // Any place behind the front costs QUEUE_GIVE_UP_WORK, and the figure then picks another
        // chip or goes home. The script is already cleared, hence HOLD.
        if (visitQueueIndex_ >= 1)
        {
            SetFukidashi(0, 10);
            ClearVisitQueue();
            ClearScript();
            crew_.UseWorkPow(QUEUE_GIVE_UP_WORK);
            if (!ChoiceVisitChip()) GoHome(false);
            return HOLD;
        }
        int[] pos = AppData.GetVisitOrderPosition(map_, visitChipAx_, visitChipAy_, 0, visitQueueDir_);
        if (!Move(pos[0], pos[1], 0)) return HOLD;
        // Turns to face against the queue direction: 1 becomes 3 and 3 becomes 1. Values outside 0
        // to 3 are kept.
        dir_ = visitQueueDir_ >= 0 && visitQueueDir_ <= 3 ? (visitQueueDir_ + 2) % 4 : visitQueueDir_;
        if (!ArriveVisitQueue(chip)) return HOLD;
        // The command removes itself here, so the method answers REPEAT and not FINISH.
        if (script_.Size() > 0) script_.RemoveElementAt(0);
        return REPEAT;
    }

    /// <summary>
    /// VisitAction keeps its progress in the command array. A short array is copied into one of
    /// full length and put back as the first script entry, otherwise the values written in this run
    /// would be lost by the next.
    /// </summary>
    int ScrVisitAction(int[] cmd)
    {
        if (cmd.Length < VISIT_VALUE_END)
        {
            int[] full = new int[VISIT_VALUE_END];
            Array.Copy(cmd, full, cmd.Length);
            script_.SetElementAt(full, 0);
            cmd = full;
        }
        return VisitAction(cmd) switch
        {
            1 => REPEAT,
            2 => FINISH,
            _ => HOLD,
        };
    }

    bool RestInterrupted() => Pl.surveyCourse_ != null || (Pl.currentShip_ != null && Pl.currentShip_.IsPirateBattle());

    /// <summary>
    /// Slots 2, 4 and 6 track work power, HP and SP on a scale up to REST_FULL, with the goals in
    /// 3, 5 and 7. The crew's real values are written only when all three are full, except on an
    /// interruption.
    /// </summary>
    int ScrRestHouse(int[] cmd)
    {
        ShipInChip house = GetHouseChip();
        ChipBase under = GetUnderChip();
        // A survey or pirate battle cuts the rest short: work power is filled at once and the
        // figure leaves, but with HP below 1 it stays in bed. HP and SP are not healed on this
        // path.
        if (RestInterrupted())
        {
            PlayPose(SEB_SLEEP);
            crew_.workPow_ = crew_.GetWorkPowMax();
            return crew_.battleHP_ >= 1 ? FINISH : HOLD;
        }
        if (house != null && house == under && crew_ is Character c && RebuildHouse(house, c)) return FINISH;
        if (cmd[1] == 0)
        {
            // A ratio of 50 is stored as 5000, half of REST_FULL.
            cmd[2] = Lib.GetRatio(crew_.workPow_, crew_.GetWorkPowMax()) * 100;
            cmd[3] = REST_FULL;
            cmd[4] = Lib.GetRatio(crew_.battleHP_, crew_.GetParam(0)) * 100;
            cmd[5] = REST_FULL;
            cmd[6] = Lib.GetRatio(crew_.battleSP_, crew_.GetParam(1)) * 100;
            cmd[7] = REST_FULL;
            frame_ = 0;
            cmd[1] = 1;
            return HOLD;
        }
        PlayPose(SEB_SLEEP);
        int heal = GetHealPow();
        bool full = true;
        // All three values gain the same amount, so the lowest decides the length of the rest.
        // Starting at 9000, 5000 and 10000 with a heal of 100, it takes 50 runs.
        for (int i = 2; i <= 6; i += 2)
        {
            cmd[i] = Math.Min(REST_FULL, cmd[i] + heal);
            if (cmd[i] < REST_FULL) full = false;
        }
        if (!full) return HOLD;
        crew_.workPow_ = crew_.GetWorkPowMax();
        crew_.battleHP_ = crew_.GetParam(0);
        crew_.battleSP_ = crew_.GetParam(1);
        return FINISH;
    }

    // A person whose room is not the bedroom it prefers builds that one instead of sleeping.
    bool RebuildHouse(ShipInChip house, Character c)
    {
        ShipInChipModel m = house.GetModel();
        ShipInChipModel b = c.GetBedRoomModel();
        // -1 stands for no rebuild. A preferred room with a different id is chosen; without a
        // preference, a room other than the base room goes back to the base room.
        int target = -1;
        if (b != null && b.id_ != m.id_)
        {
            b.rebuild_ = 0;
            target = b.id_;
        }
        else if (b == null && m.id_ != ShipInChipModel.BASE_ROOM_ID) target = ShipInChipModel.BASE_ROOM_ID;
        if (target == -1) return false;
        var storey = (ShipInMap)map_;
        house.Build(storey, target, 0);
        // The building is read after Build, so the owner and flags are set on the result.
        // FinishBuilding later turns reBuild_ and buildWorker_ to 1.
        ShipInBuild built = house.building_;
        built.humanHouseID_ = id_;
        built.reBuild_ = 0;
        built.buildWorker_ = 0;
        workMode_ = WORK_MODE_BUILD;
        workX_ = (short)house.GetAX();
        workY_ = (short)house.GetAY();
        workLevel_ = storey.level_;
        workChipModelID_ = target;
        // The route is queued before the build command, so the figure is brought to the cell
        // before ScrBuild starts.
        AddCommandChangeMapRoute(storey, workX_, workY_, 1);
        AddCommandBuild();
        return true;
    }

    /// <summary>
    /// Slot 1 is the phase: walk to the cell, work, finish the hammer pose, play the completion
    /// pose, then settle the building. If the chip is gone on any run, the job is dropped.
    /// </summary>
    int ScrBuild(int[] cmd)
    {
        ShipInChip chip = GetWorkBuildChip();
        if (chip == null)
        {
            ClearWork();
            return FINISH;
        }
        ShipInBuild b = chip.building_;
        switch (cmd[1])
        {
            case 0:
                {
                    int[] c = map_.GetCellCenter(workX_, workY_);
                    if (Move(c[0] + 16, c[1] + 2, 0))
                    {
                        frame_ = 0;
                        cmd[1] = 1;
                    }
                    return HOLD;
                }
            case 1:
                {
                    int max = b.GetBuildTimeMax();
                    // With a maximum of 200, build times from 80 to 149 give 40 to 74 percent and
                    // show the middle pose.
                    int p = b.buildTime_ * 100 / max;
                    PlayPose(p >= 40 && p <= 74 ? SEB_HAMMER_MIDDLE : SEB_HAMMER);
                    // For the same maximum of 200, a carpenter needs 8 runs and anyone else,
                    // monsters included, needs 40.
                    b.buildTime_ += crew_ is Character ch && ch.IsCarpenter() ? 25 : 5;
                    if (b.buildTime_ >= max)
                    {
                        b.buildTime_ = max;
                        cmd[1] = 2;
                    }
                    return HOLD;
                }
            case 2:
                overwriteSeb_ = SEB_HAMMER;
                // Counts up without wrapping, unlike PlayPose, so the hammer pose runs to its last
                // frame before the phase changes.
                frame_++;
                if (frame_ < PoseFrames(SEB_HAMMER)) return HOLD;
                frame_ = 0;
                cmd[1] = 3;
                return HOLD;
            case 3:
                PlayPose(SEB_BUILD_FINISH);
                SetFukidashi(8, 1);
                // PlayPose steps first, so starting from 0 the frame is 0 again only after the
                // whole pose has played. A pose of one frame or none passes at once.
                if (frame_ == 0) cmd[1] = 4;
                return HOLD;
            case 4:
                FinishBuilding(b);
                return FINISH;
        }
        return HOLD;
    }

    /// <summary>
    /// The building is marked complete before the chip effects and map information are updated.
    /// ClearWork comes after workLevel_ has been used to find the storey.
    /// </summary>
    void FinishBuilding(ShipInBuild b)
    {
        b.buildWorker_ = 1;
        b.build_ = 1;
        b.reBuild_ = 1;
        ShipInMap storey = CurrentShip().inMap_[workLevel_];
        Pl.AddEffectChipParamUp(storey, storey.ColParam(true));
        Pl.UpdataMapInfo();
        crew_.UseWorkPow(crew_.GetWorkPowMax());
        GoHome(false);
        ClearWork();
        if (apdat_.CheckEvent(EVENT_GOOD_ROOM) || map_ is not ShipInMap here) return;
        Vector rooms = here.bedRoomChips_;
        for (int i = 0; i < rooms.Size(); i++)
        {
            var room = (ShipInChip)rooms.ElementAt(i);
            // The first bedroom with parameter 0 at 201 or more gets the camera event, and the
            // search stops there so that only one is pushed.
            if (room.building_ == null || room.building_.GetParamValue(0, false) < 201) continue;
            PushCameraEvent(EVENT_GOOD_ROOM, here, room.GetDrawX() + 30, room.GetDrawY() + 15);
            return;
        }
    }

    /// <summary>
    /// First tries to assign a room and sends the figure home if that worked. Otherwise it shows a
    /// balloon and waits, ending on the 61st run after that.
    /// </summary>
    int ScrSearchHouse(int[] cmd)
    {
        if (cmd[1] == 0)
        {
            Pl.SetMyRoom(this, false);
            if (GetHouseChip() != null)
            {
                GoHome(false);
                return FINISH;
            }
            cmd[1] = 1;
            cmd[2] = 0;
            SetFukidashi(9, 60);
            return HOLD;
        }
        cmd[2]++;
        return cmd[2] < 61 ? HOLD : FINISH;
    }

    /// <summary>
    /// Takes the one drop reserved for this figure through itemCatchHumanID_. Its contents are
    /// copied before it leaves the list; if none is reserved, the carried item stays unchanged.
    /// </summary>
    int ScrCatchItem()
    {
        Vector drops = Pl.dropItems_;
        for (int i = drops.Size() - 1; i >= 0; i--)
        {
            var d = (DeckFighter)drops.ElementAt(i);
            if (d.itemCatchHumanID_ != id_) continue;
            itemCapture_ = d.itemCapture_;
            itemElementType_ = d.itemType_;
            itemElementID_ = d.itemID_;
            itemElementLv_ = d.itemLv_;
            drops.RemoveElementAt(i);
            break;
        }
        return FINISH;
    }

    /// <summary>
    /// Stores the carried item only if the chip has stock capacity and room left and the item is
    /// type 0 with an id and level. If any of these fails, the figure finishes still carrying it.
    /// </summary>
    int ScrWarehouseAddItem(int[] cmd)
    {
        ShipInBuild b = ((ShipInMap)map_).GetAryChip(cmd[1], cmd[2])?.building_;
        bool carriesItem = itemElementType_ == 0 && itemElementID_ != -1 && itemElementLv_ != -1;
        if (b == null || b.GetWareHouseStockMax() < 1 || !b.IsWarehouseEmpty() || !carriesItem) return FINISH;
        b.AddWarehouseAnalyze(itemElementID_, itemElementLv_);
        // The full check comes after the item was added, and the event is pushed only while
        // CheckEvent still answers false for it.
        if (!apdat_.CheckEvent(EVENT_WAREHOUSE_FULL) && Pl.warehouseMax_ <= Pl.GetWarehouseItemNum()) PushCameraEvent(EVENT_WAREHOUSE_FULL, map_, (int)x_, (int)y_, global::Player.WhereFindsAreKept());
        DisposeItem();
        ChangeState(STATE_NORMAL);
        return FINISH;
    }

    /// <summary>
    /// Throws the load away only if there is still nowhere to put it. If a prison or warehouse
    /// exists and has room by now, the command finishes and the load is kept.
    /// </summary>
    int ScrThrowAwayItem(int[] cmd)
    {
        if (cmd[1] == 0)
        {
            int[] pos = GetDrawPos();
            int x = pos[0];
            int y = pos[1] - GetHeight()[0];
            if (itemCapture_ != null)
            {
                if (Pl.prizonCrewMax_ != 0 && !Pl.IsPrisonMax()) return FINISH;
                Crew c = itemCapture_;
                int index = c is Monster m ? m.modelID_ : ((Character)c).jobID_;
                int gender = c is Character ch ? ch.gender_ : 0;
                Pl.AddEffectThrowAwayCrew(c.type_, index, gender, x, y);
            }
            else
            {
                if (itemElementID_ == -1 || (Pl.warehouseMax_ != 0 && !Pl.IsWarehouseMax())) return FINISH;
                Pl.AddEffectThrowAwayItem(itemElementID_, x, y);
                global::Player.TellWhereFindsAreKept();
            }
            cmd[1] = 1;
            // The load is let go only after the effect has read its type and id. The remaining
            // runs just wait, finishing on the eleventh.
            DisposeItem();
            ChangeState(STATE_NORMAL);
            return HOLD;
        }
        cmd[2]++;
        return cmd[2] < 11 ? HOLD : FINISH;
    }

    // Plays the box-opening pose up to its last frame; the cue frame clears the opening flag.
    void PlayOpenPose(int[] cmd, int frameIndex, int openingIndex)
    {
        int seb = crew_ is Monster ? SEB_OPEN_BOX_MONSTER : SEB_OPEN_BOX_CHAR;
        overwriteSeb_ = seb;
        int last = Math.Max(0, PoseFrames(seb) - 1);
        // The frame stops at the last one and does not wrap. A slot starting at 0 first shows
        // frame 1, or 0 when the pose has a single frame or none.
        cmd[frameIndex] = Math.Min(cmd[frameIndex] + 1, last);
        frame_ = cmd[frameIndex];
        if (HasCue(PoseSeb(seb), cmd[frameIndex])) cmd[openingIndex] = 0;
    }

    /// <summary>
    /// Slot 1 is the phase, 2 the pose frame, 3 the opening flag and 4 the counter; 5 to 7 keep the
    /// reward. A shorter command could not hold the reward, so it ends at once.
    /// </summary>
    int ScrGetDropItem(int[] cmd)
    {
        if (cmd.Length <= 7) return FINISH;
        PlayOpenPose(cmd, 2, 3);
        if (cmd[3] == 1) return HOLD;
        if (cmd[1] == 0)
        {
            cmd[4] += 273;
            if (cmd[4] <= 4096) return HOLD;
            // The reward is drawn once and kept in the command, then paid on the 21st run after
            // that.
            DrawDropReward(cmd);
            cmd[4] = 0;
            cmd[1] = 1;
            return HOLD;
        }
        cmd[4]++;
        if (cmd[4] < 21) return HOLD;
        PayDropReward(cmd[5], cmd[6], cmd[7]);
        DisposeItem();
        return FINISH;
    }

    void DrawDropReward(int[] cmd)
    {
        int[] reward = apdat_.dropItemList_[itemElementLv_].Get(itemElementID_);
        int kind = reward[0];
        int amount = reward[2];
        if (kind == DropItem.SCR_MONEY)
        {
            // The skill is applied before the weekly doubling: 100 with a skill value of 20
            // becomes 120, then 240.
            Skill s = crew_.GetSetSkill(22);
            if (s != null) amount += amount * s.value_ / 100;
            if (Pl.CheckWeeklyBonus(WEEKLY_BONUS_DROP_MONEY)) amount *= 2;
        }
        else if (kind == DropItem.SCR_RESOURCES)
        {
            Skill s = crew_.GetSetSkill(23);
            if (s != null) amount += amount * s.value_ / 100;
        }
        cmd[5] = kind;
        cmd[6] = reward[1];
        cmd[7] = amount;
    }

    /// <summary>
    /// The id is a point kind for resources and an index into the item list for items; money does
    /// not need it. An item already at its maximum only raises a popup, and nothing is added.
    /// </summary>
    void PayDropReward(int kind, int id, int amount)
    {
        switch (kind)
        {
            case DropItem.SCR_MONEY:
                Pl.AddMoney(Player.MONEY_TYPE_OTHER, amount);
                break;
            case DropItem.SCR_RESOURCES:
                Pl.AddResearchPoint(Player.RESEARCH_ADD_GAME, id, amount);
                break;
            case DropItem.SCR_ITEM:
                ItemData item = apdat_.itemList_[id];
                if (!item.IsMaxNum()) item.Add(amount);
                else apdat_.AddPopup(StringUtil.Replace(Language.TranslateText("<0> <co=255,0,0>所持数が最大</co>です", true), item.GetName()), -1, 30);
                break;
        }
    }

    /// <summary>
    /// Needs a captive, a chip with prison capacity and a free place; otherwise the captive stays
    /// with the figure. The captive joins the prison list before DisposeItem lets go of it.
    /// </summary>
    int ScrPrizonAdd(int[] cmd)
    {
        ShipInBuild b = ((ShipInMap)map_).GetAryChip(cmd[1], cmd[2])?.building_;
        if (b == null || b.GetPrizonCrewMax() < 1 || !b.IsPrizonEmpty() || itemCapture_ == null) return FINISH;
        b.captureCrew_.AddElement(itemCapture_);
        if (!apdat_.CheckEvent(EVENT_PRISON_FULL) && Pl.prizonCrewMax_ <= Pl.GetPrisonCrewNum()) PushCameraEvent(EVENT_PRISON_FULL, map_, (int)x_, (int)y_);
        DisposeItem();
        ChangeState(STATE_NORMAL);
        return FINISH_AND_STOP;
    }
}
