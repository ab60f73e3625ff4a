/// <summary>The visitor's interpreter: walking, the map changes, lining up, the sale, the payment and the block's
/// experience.</summary>
public partial class Merchant
{
    const int HOLD = 0;
    const int FINISH = 1;
    const int REPLACED = 2;
    const int END = 3;
    const int CONTINUE = 4;
    const int LINE_PLACES = 5;
    const int WEEKLY_BONUS_MERCHANT_UP = 12;

    public override bool Script(int thisIndex)
    {
        while (script_.Size() > 0)
        {
            int[] cmd = StartScript();
            int outcome;
            try
            {
                outcome = Dispatch(cmd);
            }
            catch (Exception)
            {
                ShowScriptException();
                throw;
            }
            finally
            {
                EndScript();
            }
            switch (outcome)
            {
                case FINISH:
                    if (script_.Size() > 0 && script_.ElementAt(0) == cmd) script_.RemoveElementAt(0);
                    else script_.RemoveElement(cmd);
                    continue;
                case CONTINUE:
                    continue;
                case END:
                    return false;
                default:
                    return true;
            }
        }
        return true;
    }

    int Dispatch(int[] cmd) => cmd[0] switch
    {
        SCR_MOVE => Move(cmd[1], cmd[2], cmd[3]) ? FINISH : HOLD,
        SCR_MOVE_STEP => ScrMoveStep(cmd),
        SCR_MOVE_ROUTE => ScrMoveRoute(cmd),
        SCR_ROTATE => ScrRotate(cmd),
        SCR_STATE => ScrState(cmd),
        SCR_REMOVE => END,
        SCR_WAIT => ScrWait(cmd),
        SCR_ANIMATION => ScrAnimation(cmd),
        SCR_FUKIDASHI => ScrFukidashi(cmd),
        SCR_HIDE => ScrHide(cmd),
        SCR_MOVE_MARGIN => ScrMoveMargin(cmd),
        SCR_CHANGE_MAP_DECK_TO_WHARF => ScrDeckToWharf(cmd),
        SCR_CHANGE_MAP_ROUTE => ScrChangeMapRoute(cmd),
        SCR_CHANGE_MAP_UPPER_ROOM => ScrUpperRoom(cmd),
        SCR_CHANGE_MAP_DOWN_ROOM => ScrDownRoom(cmd),
        SCR_CHANGE_MAP_DECK_TO_ROOM => ScrDeckToRoom(cmd),
        SCR_CHANGE_MAP_WHARF_TO_DECK => ScrWharfToDeck(cmd),
        SCR_STAIRWAY_FRONT_DOWN => ScrStairwayFrontDown(cmd),
        SCR_VISIT_QUEUE => ScrVisitQueue(cmd),
        SCR_VISIT_QUEUE_WAIT => ScrVisitQueueWait(),
        SCR_VISIT_ACTION => ScrVisitAction(cmd),
        _ => HOLD,
    };

    public bool Move(float x, float y, float rapid)
    {
        if (rapid >= 0 && rapid < 0.1f) rapid = GetMoveSpeed();
        if (map_ is DeckMap && EnemiesAboard()) rapid *= 2;
        return MoveBase(x, y, rapid);
    }

    public int[] MoveStart(int x, int y, int rapid, int offset)
    {
        int yOff = map_ != null && map_.baseType_ == MapBase.TYPE_IN_SHIP ? 10 : 0;
        int sx = (int)x_;
        int sy = (int)y_;
        if (x == sx && (y == sy || y + yOff == sy))
        {
            moveStartTmp_[0] = x;
            moveStartTmp_[1] = y + 10;
            return moveStartTmp_;
        }
        CacheArray<int[]> points = MapBase.MoveStart(map_, moveState_, sx, sy, x, y, dir_, offset, 0, yOff);
        var legs = new List<int[]>(points.Size());
        for (int i = 0; i < points.Size(); i++) legs.Add([points.ElementAt(i)[0], points.ElementAt(i)[1]]);
        int px = sx;
        int py = sy;
        foreach (int[] w in legs)
        {
            if (Math.Abs(Math.Abs((w[0] - px) / 2) - Math.Abs(w[1] - py)) < 5) AddCommandMove(w[0], w[1], rapid);
            else AddCommandMoveStep(w[0], w[1], rapid);
            px = w[0];
            py = w[1];
            moveStartTmp_[0] = w[0];
            moveStartTmp_[1] = w[1];
        }
        return moveStartTmp_;
    }

    public void AddMoveCommand(int x1, int y1, int x2, int y2, int rapid, bool side)
    {
        int[] c = AppData.GetCrossPoint(x1, y1, x2, y2, side);
        int cx = c[0];
        int cy = c[1];
        if (cx != x1 || cy != y1) AddCommandMove([cx, cy], rapid);
        if (x2 != cx || y2 != cy) AddCommandMove(x2, y2, rapid);
    }

    int ScrMoveStep(int[] cmd)
    {
        bool side = cmd[4] == -1 ? dir_ == 1 || dir_ == 3 : cmd[4] == 1;
        AddMoveCommand((int)x_, (int)y_, cmd[1], cmd[2], cmd[3], side);
        return FINISH;
    }

    int ScrMoveRoute(int[] cmd)
    {
        MoveStart(cmd[1], cmd[2], cmd[3], cmd[4]);
        return FINISH;
    }

    int ScrRotate(int[] cmd)
    {
        if (cmd[2] >= 1)
        {
            cmd[2]--;
            return HOLD;
        }
        if (Math.Abs(dir_ - cmd[1]) == 2)
        {
            dir_ = dir_ == 0 || dir_ == 2 ? 1 : 2;
            cmd[2] = 1;
            return HOLD;
        }
        dir_ = cmd[1];
        return FINISH;
    }

    int ScrState(int[] cmd)
    {
        if (cmd[2] == 1) ChangeState(cmd[1]);
        else state_ = cmd[1];
        return FINISH;
    }

    int ScrWait(int[] cmd)
    {
        if (cmd[2] == 1) frame_ = 0;
        cmd[1]--;
        return cmd[1] >= 1 ? HOLD : FINISH;
    }

    int ScrAnimation(int[] cmd)
    {
        overwriteSeb_ = cmd[1];
        cmd[2]++;
        frame_ = cmd[2];
        cmd[3]--;
        return cmd[3] >= 1 ? HOLD : FINISH;
    }

    int ScrFukidashi(int[] cmd)
    {
        SetFukidashi(cmd[1], cmd[2]);
        return FINISH;
    }

    int ScrHide(int[] cmd)
    {
        hide_ = (sbyte)cmd[1];
        return FINISH;
    }

    int ScrMoveMargin(int[] cmd)
    {
        double r = cmd[4] / 100.0;
        long d = Lib.Length((long)cmd[1], cmd[2], (long)(int)x_, (int)y_);
        if (d <= r * r || Move(cmd[1], cmd[2], cmd[3]))
        {
            vx_ = 0;
            vy_ = 0;
            return FINISH;
        }
        return HOLD;
    }

    static int WharfOffX() => (int)Pl.wharf_.x_;

    static int WharfOffY() => (int)Pl.wharf_.y_;

    int ScrWharfToDeck(int[] cmd)
    {
        switch (cmd[1])
        {
            case 0:
                {
                    WharfMap wharf = Pl.wharf_.wharfMap_;
                    int[] c = wharf.GetCellCenter(wharf.portPoint_[0], wharf.portPoint_[1]);
                    InsertCommandMoveRoute(c[0], c[1]);
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    DeckMap deck = CurrentShip().deck_;
                    int[] c = deck.GetCellCenter(deck.connectPoint_[0][0], deck.connectPoint_[0][1]);
                    cmd[2] = c[0] - WharfOffX();
                    cmd[3] = c[1] - WharfOffY();
                    cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                if (!Move(cmd[2], cmd[3], 0)) return HOLD;
                drawH_ = 0;
                map_ = CurrentShip().deck_;
                SetPosition(cmd[2] + WharfOffX(), cmd[3] + WharfOffY(), dir_);
                return FINISH;
        }
        return HOLD;
    }

    int ScrDeckToWharf(int[] cmd)
    {
        switch (cmd[1])
        {
            case 0:
                {
                    DeckMap deck = CurrentShip().deck_;
                    int[] c = deck.GetCellCenter(deck.connectPoint_[0][0], deck.connectPoint_[0][1]);
                    InsertCommandMoveRoute(c[0], c[1]);
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    WharfMap wharf = Pl.wharf_.wharfMap_;
                    int[] c = wharf.GetCellCenter(wharf.portPoint_[0], wharf.portPoint_[1]);
                    cmd[2] = c[0] + WharfOffX();
                    cmd[3] = c[1] + WharfOffY();
                    cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                if (!Move(cmd[2], cmd[3], 0)) return HOLD;
                map_ = Pl.wharf_.wharfMap_;
                SetPosition(cmd[2] - WharfOffX(), cmd[3] - WharfOffY(), dir_);
                return FINISH;
        }
        return HOLD;
    }

    int ScrChangeMapRoute(int[] cmd)
    {
        MapBase target = Pl.GetMap(cmd[1], cmd[2], cmd[3]);
        if (target == map_ && target != null)
        {
            int[] c = map_.GetCellCenter(cmd[4], cmd[5]);
            AddCommandMoveRoute(c[0], c[1]);
            return FINISH;
        }
        if (target == null) return HOLD;
        sbyte openDoor = (sbyte)cmd[6];
        switch (target, map_)
        {
            case (WharfMap, DeckMap): InsertChangeMapDeckToWharf(); break;
            case (WharfMap, ShipInMap): InsertCommandChangeMapUpperRoom(0); break;
            case (ShipInMap, WharfMap): InsertCommandChangeMapWharfToDeck(); break;
            case (ShipInMap, DeckMap): InsertCommandChangeMapDeckToRoom(); break;
            case (ShipInMap t, ShipInMap own):
                if (own.level_ >= t.level_) InsertCommandChangeMapUpperRoom(openDoor);
                else InsertCommandChangeMapDownRoom();
                break;
            case (DeckMap, ShipInMap): InsertCommandChangeMapUpperRoom(openDoor); break;
            case (DeckMap, WharfMap): InsertCommandChangeMapWharfToDeck(); break;
        }
        return HOLD;
    }

    ShipInChip NearestStair(Vector stairs)
    {
        ShipInChip best = null;
        float bestD = float.MaxValue;
        for (int i = 0; i < stairs.Size(); i++)
        {
            var c = (ShipInChip)stairs.ElementAt(i);
            float d = Lib.Length(x_, y_, (float)c.GetDrawX(), c.GetDrawY());
            if (best != null && d >= bestD) continue;
            best = c;
            bestD = d;
        }
        return best ?? throw new InvalidOperationException("no stairway on storey " + ((ShipInMap)map_).level_);
    }

    static int[] CornerCell(ShipInMap storey, int ax, int ay) =>
        [ax != 0 ? storey.GetWidthNum() - 1 : 0, ay != 0 ? storey.GetHeightNum() - 1 : 0];

    static int StairHeight(MapBase map, int topX, float x)
    {
        int sx = map.STEP_X;
        int d = Math.Abs(topX - (int)x);
        return (sx - d) * 100 / sx * map.CHIP_H / 100 * 4096;
    }

    int ScrUpperRoom(int[] cmd)
    {
        int sx = map_.STEP_X;
        int sy = map_.STEP_Y;
        if (cmd[1] == 0)
        {
            ShipInChip stair = NearestStair(((ShipInMap)map_).stairwayUpChips_);
            cmd[2] = stair.GetAX();
            cmd[3] = stair.GetAY();
            int[] s = map_.GetCellCenter(cmd[2], cmd[3]);
            InsertCommandMoveRoute(s[0], s[1]);
            cmd[1] = 1;
            return HOLD;
        }
        int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
        int cx = c[0];
        int cy = c[1];
        switch (cmd[1])
        {
            case 1:
                if (Move(cx + 2 - sx / 2, cy + sy / 2, 0)) cmd[1] = 2;
                return HOLD;
            case 2:
                {
                    int topX = cx + 2 + sx / 2;
                    if (!Move(topX, cy - sy / 2, 0))
                    {
                        drawH_ = StairHeight(map_, topX, x_);
                        return HOLD;
                    }
                    drawH_ = 0;
                    return ClimbOut(cmd);
                }
            case 3:
                if (Move(cx + sx / 2, cy + sy / 2, 0)) cmd[1] = 4;
                return HOLD;
            case 4:
                return Move(cx, cy + 10, 0) ? FINISH : HOLD;
        }
        return HOLD;
    }

    int ClimbOut(int[] cmd)
    {
        int level = ((ShipInMap)map_).level_;
        Ship ship = CurrentShip();
        if (level == 0)
        {
            DeckMap deck = ship.deck_;
            var door = (DeckChip)deck.doorChips_.ElementAt(0);
            if (cmd[4] == 0) door.building_?.OpenDoor();
            int[] d = deck.GetCellCenter(door.GetAX(), door.GetAY());
            SetPosition(d[0], d[1], 2);
            map_ = deck;
            return FINISH;
        }
        if (level < 0) return FINISH;
        ShipInMap upper = ship.inMap_[level - 1];
        int[] corner = CornerCell(upper, cmd[2], cmd[3]);
        int[] p = upper.GetCellCenter(corner[0], corner[1]);
        SetPosition(p[0], p[1], 0);
        map_ = upper;
        cmd[2] = corner[0];
        cmd[3] = corner[1];
        cmd[1] = 3;
        return CONTINUE;
    }

    int ScrDownRoom(int[] cmd)
    {
        int sx = map_.STEP_X;
        int sy = map_.STEP_Y;
        switch (cmd[1])
        {
            case 0:
                {
                    ShipInChip stair = NearestStair(((ShipInMap)map_).stairwayDownChips_);
                    cmd[2] = stair.GetAX();
                    cmd[3] = stair.GetAY();
                    if (GetUnderChip() != stair)
                    {
                        int[] s = map_.GetCellCenter(cmd[2], cmd[3]);
                        InsertCommandMoveRoute(s[0], s[1]);
                    }
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
                    if (Move(c[0] + sx / 2, c[1] + sy / 2, 0)) cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                {
                    int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
                    if (!Move(c[0], c[1], 0)) return HOLD;
                    Ship ship = CurrentShip();
                    int level = ((ShipInMap)map_).level_;
                    ShipInMap lower = level + 1 < ship.inMap_.Length ? ship.inMap_[level + 1] : ship.inMap_[^1];
                    int[] corner = CornerCell(lower, cmd[2], cmd[3]);
                    int[] p = lower.GetCellCenter(corner[0], corner[1]);
                    SetPosition(p[0] + sx / 2, p[1] - sy / 2, dir_);
                    map_ = lower;
                    drawH_ = ((MapBase)lower).CHIP_H * 4096;
                    InsertCommandStairwayFrontDown(corner[0], corner[1]);
                    cmd[1] = 3;
                    return HOLD;
                }
            case 3:
                return FINISH;
        }
        return HOLD;
    }

    int ScrDeckToRoom(int[] cmd)
    {
        DeckMap deck = CurrentShip().deck_;
        var door = (DeckChip)deck.doorChips_.ElementAt(0);
        switch (cmd[1])
        {
            case 0:
                {
                    int[] c = deck.GetCellCenter(door.GetAX(), door.GetAY());
                    InsertCommandMoveRoute(c[0], c[1]);
                    cmd[1] = 1;
                    return HOLD;
                }
            case 1:
                {
                    door.building_?.OpenDoor();
                    ShipInMap storey = CurrentShip().inMap_[0];
                    Vector ups = storey.stairwayUpChips_;
                    var stair = (ShipInChip)ups.ElementAt(Lib.Random(ups.Size()));
                    map_ = storey;
                    var m = (MapBase)storey;
                    int[] c = storey.GetCellCenter(stair.GetAX(), stair.GetAY());
                    SetPosition(c[0] + m.STEP_X / 2, c[1] - m.STEP_Y / 2, dir_);
                    drawH_ = m.CHIP_H * 4096;
                    InsertCommandStairwayFrontDown(stair.GetAX(), stair.GetAY());
                    cmd[1] = 2;
                    return HOLD;
                }
            case 2:
                return FINISH;
        }
        return HOLD;
    }

    int ScrStairwayFrontDown(int[] cmd)
    {
        int sx = map_.STEP_X;
        int sy = map_.STEP_Y;
        int[] c = map_.GetCellCenter(cmd[2], cmd[3]);
        int cx = c[0];
        int cy = c[1];
        switch (cmd[1])
        {
            case 0:
                drawH_ = map_.CHIP_H * 4096;
                cmd[1] = 1;
                return HOLD;
            case 1:
                if (Move(cx + 2 - sx / 2, cy + sy / 2, 0)) cmd[1] = 2;
                else drawH_ = StairHeight(map_, cx + 2 + sx / 2, x_);
                return HOLD;
            case 2:
                return Move(cx + 2, cy + 10, 0) ? FINISH : HOLD;
        }
        return HOLD;
    }

    int ScrVisitQueue(int[] cmd)
    {
        SetVistQueue(cmd[1], cmd[2], cmd[3]);
        if (script_.Size() > 0 && script_.ElementAt(0) == cmd) script_.RemoveElementAt(0);
        return HOLD;
    }

    bool SameFacility(Merchant m) => m.visitLevel_ == visitLevel_ && m.visitChipAx_ == visitChipAx_ && m.visitChipAy_ == visitChipAy_;

    int ScrVisitQueueWait()
    {
        if (map_ == null || map_.baseType_ != MapBase.TYPE_IN_SHIP) return FINISH;
        ShipInChip chip = GetVisitChip();
        if (chip == null || chip.GetModel() == null || !chip.GetModel().IsShop())
        {
            ReturnVisitQueue();
            return REPLACED;
        }
        if (visitQueueIndex_ == -1) visitQueueIndex_ = (short)(apdat_.GetVisitMerchantLastLineQueueIndex(0, visitLevel_, visitChipAx_, visitChipAy_) + 1);
        if (visitQueueIndex_ >= LINE_PLACES)
        {
            SetFukidashi(54, 10);
            ReturnVisitQueue();
            return REPLACED;
        }
        int[] pos = AppData.GetVisitOrderPosition(map_, visitChipAx_, visitChipAy_, visitQueueIndex_, visitQueueDir_);
        if (!Move(pos[0], pos[1], 0)) return HOLD;
        dir_ = visitQueueDir_ switch
        {
            0 => 2,
            1 => 3,
            2 => 0,
            3 => 1,
            _ => dir_,
        };
        if (visitQueueIndex_ == 0)
        {
            AddCommandVisitAction();
            return FINISH;
        }
        MoveUpLine();
        return HOLD;
    }

    // When the place in front is free, this visitor and everyone behind it move up one place.
    void MoveUpLine()
    {
        int n = visitQueueIndex_;
        Vector all = apdat_.merchants_;
        for (int i = 0; i < all.Size(); i++)
        {
            var m = (Merchant)all.ElementAt(i);
            if (m != this && SameFacility(m) && m.visitQueueIndex_ == n - 1) return;
        }
        for (int i = 0; i < all.Size(); i++)
        {
            var m = (Merchant)all.ElementAt(i);
            if (m != this && SameFacility(m) && m.visitQueueIndex_ > n) m.visitQueueIndex_--;
        }
        visitQueueIndex_ = (short)(n - 1);
    }

    int ScrVisitAction(int[] cmd)
    {
        ShipInChip chip = GetVisitChip();
        WharfArea area = apdat_.wharfAreaList_[areaID_];
        if (chip == null)
        {
            ReleaseServingResident();
            ReturnVisitQueue();
            return REPLACED;
        }
        Human resident = chip.building_?.GetHouseHuman();
        if (resident == null || resident.crew_ is not Character)
        {
            ReturnVisitQueue();
            return REPLACED;
        }
        switch (cmd[1])
        {
            case 0: return Sale(cmd, chip, area, resident);
            case 1:
                dir_ = 3;
                if (cmd[3] >= -25 && cmd[3] <= -16) overwriteSeb_ = SEB_GOODS_POSE;
                cmd[3]++;
                if (cmd[3] <= jumpTable_.Length) return HOLD;
                Pl.AddMoney(Player.MONEY_TYPE_OTHER, cmd[4]);
                cmd[3] = 0;
                cmd[1] = 2;
                return HOLD;
            case 2:
                dir_ = 3;
                cmd[3]++;
                if (cmd[3] < 11) return HOLD;
                cmd[3] = 0;
                cmd[1] = 3;
                return HOLD;
            case 3:
                return GiveExperience(cmd, chip, area);
        }
        return HOLD;
    }

    // The facility has gone: its keeper stops serving this shop's customers.
    void ReleaseServingResident()
    {
        Vector crew = apdat_.humans_[AppData.HUMAN_CREW];
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            if (h.GetFirstScriptID() == Human.SCR_MERCHANT_SHOP && h.homeLevel_ == visitLevel_ && h.homeX_ == visitChipAx_ && h.homeY_ == visitChipAy_)
                h.script_.RemoveElementAt(0);
        }
    }

    int Sale(int[] cmd, ShipInChip chip, WharfArea area, Human resident)
    {
        int head = resident.GetFirstScriptID();
        if (head == Human.SCR_REST_HOUSE) resident.InsertCommandMerchantShop();
        else if (head != Human.SCR_MERCHANT_SHOP) return HOLD;
        ShipInBuild b = chip.building_;
        int goods = -1;
        int bonus = 0;
        if (b.shopGoods_.Size() > 0)
        {
            goods = ((int[])b.shopGoods_.ElementAt(0))[0];
            b.shopGoods_.RemoveElementAt(0);
            bonus = 10 * goods + 10 + b.exAddParam_[ShipInChipModel.EX_EFF_TYPE_SHOPPING];
        }
        int wise = resident.crew_.GetParam(5);
        int comfort = b.GetParamValue(0, false);
        int money = Math.Max(1, Lib.GetRatioValue(bonus + wise / 25 + comfort / 50, 80, 120));
        int exp = Math.Max(5, Lib.GetRatioValue(bonus + comfort / 25 + wise / 50, 80, 120));
        if (area.GetBlockMerchantType() == chip.GetModel().shopType_)
        {
            money *= 2;
            exp *= 2;
        }
        if (Pl.CheckWeeklyBonus(WEEKLY_BONUS_MERCHANT_UP))
        {
            money *= 2;
            exp *= 2;
        }
        cmd[4] = money;
        cmd[5] = exp;
        cmd[6] = goods;
        cmd[3] = goods != -1 ? -30 : 0;
        cmd[1] = 1;
        return HOLD;
    }

    int GiveExperience(int[] cmd, ShipInChip chip, WharfArea area)
    {
        dir_ = 3;
        cmd[3]++;
        int exp = cmd[5];
        if (cmd[3] <= 20 && !area.IsLvMax())
        {
            int d = Graph.Easing(0, exp, 20, cmd[3], 0) - Graph.Easing(0, exp, 20, cmd[3] - 1, 0);
            if (d >= 1 && area.AddExp(d)) apdat_.Push(SubForm.CreateWharfBlockLvUp(area));
            return HOLD;
        }
        int shopType = chip.GetModel().shopType_;
        int k = area.GetBlockMerchantType() == shopType ? 2 : 4;
        area.GetCity().AddPrizeExp(shopType, Math.Max(1, exp / k));
        if (script_.Size() > 0 && script_.ElementAt(0) == cmd) script_.RemoveElementAt(0);
        ReturnVisitQueue();
        return CONTINUE;
    }
}
