/// <summary>One game tick, the game clock, and the map cell under the pointer.</summary>
public partial class GameForm
{
    /// <summary>Game seconds added by one tick.</summary>
    const int TICK_SECONDS = 13;
    /// <summary>
    /// ProgressTime carries into the month at this count; at 13 seconds a tick a month lasts about
    /// 6,646 ticks.
    /// </summary>
    const int SECONDS_OF_MONTH = 86400;
    const int MONTHS_OF_YEAR = 12;
    /// <summary>
    /// The map change counter stops here instead of growing on.
    /// </summary>
    const int EFFECT_FRAME_HOLD = 50;
    /// <summary>
    /// The remainder of loopCounter_ by 100 at which WorldStep empties the notify values.
    /// </summary>
    const int NOTIFY_CHECK_TICK = 40;

    /// <summary>
    /// Runs one tick. With a dialog up it returns true and steps nothing; false means another
    /// screen is on top or WorldStep has just opened one. Work tied to the frame and not to the
    /// tick (map change counter, keys, soft labels) is done only when frameCount is 0.
    /// </summary>
    public bool _update(int frameCount, bool normalFrame)
    {
        errLine_ = 2;
        if (dialog_ != null) return true;
        if (frameCount >= 1 && formMan_.GetTopForm() != this) return false;
        errLine_ = 5;
        errLine_ = 6;
        apdat_.UpdataEffect();
        if (frameCount == 0) mapChangeEffectFrame_ = Math.Min(mapChangeEffectFrame_ + 1, EFFECT_FRAME_HOLD);
        apdat_.player_.UpdateParamUpEffect();
        switch (state_)
        {
            case STATE_MAIN:
            case STATE_MAP:
            case STATE_LOG_PAGE:
                // Leaving here also skips Key() below, so the game does not act on keys in the
                // tick that opened a screen.
                if (!WorldStep(normalFrame)) return false;
                break;
            case STATE_BUILD:
            case STATE_DESTRUCT:
            case STATE_REPLACE:
                // The building states do not call WorldStep, so clock, ships and crew stand still
                // while this wait runs down to 0.
                if (buildEffectWait_ >= 1) buildEffectWait_--;
                break;
        }
        if (frameCount == 0)
        {
            Key();
            SetStateSoftLabel(state_);
        }
        return true;
    }

    /// <summary>The world's share of a tick; false when it opened a screen.</summary>
    bool WorldStep(bool normalFrame)
    {
        Player player = apdat_.player_;
        if (loopCounter_ % 100 == NOTIFY_CHECK_TICK) UpdateNotifyValue();
        player.UpdateAnalyzeTelop();
        // The first of these checks to open a screen ends the step, so they open one screen a tick
        // at most, in this order of precedence, and the clock does not advance in that tick.
        if (StartShipExtension()) return false;
        if (OpenTreasureLvUp()) return false;
        if (OpenWharfBuildEnd()) return false;
        if (OpenEggHatching()) return false;
        if (apdat_.ExeEvent(GetId())) return false;
        MapBase map = player.GetCurrentMap();
        if (map != null && map.baseType_ == MapBase.TYPE_LAND) map.Frame();
        if (player.wharf_ != null)
        {
            // The wharf is stepped whichever map is being shown, unlike the land map above, which
            // runs only while it is the current one.
            player.wharf_.wharfMap_.Frame();
            player.wharf_.Control(0);
            player.wharf_.Update(0);
        }
        StepShips(player);
        errLine_ = 17;
        StepCrew(true);
        StepCrew(false);
        UpdateMerchant();
        player.Updata(GetCursorChip(), normalFrame);
        FollowDeckFight();
        ProgressTime(TICK_SECONDS, 0);
        return true;
    }

    /// <summary>
    /// Spends one reserved extension and pushes its screen if the ship has a deck layout for the
    /// new size. With 4 layouts, going from 2 to 3 opens the screen; going from 3 to 4 is set back
    /// to 3 and returns false, so the tick goes on.
    /// </summary>
    bool StartShipExtension()
    {
        if (!CheckShipExtension(false)) return false;
        Player player = apdat_.player_;
        player.shipExtensionReserveNum_--;
        player.shipExtensionNum_++;
        int layouts = apdat_.shipList_[0].deckMapID_.Length;
        if (player.shipExtensionNum_ >= 0 && player.shipExtensionNum_ < layouts)
        {
            Push(new SubForm(SubForm.TYPE_ADD_SHIP_SIZE));
            return true;
        }
        player.shipExtensionNum_ = layouts - 1;
        return false;
    }

    /// <summary>
    /// Opens the dialog for the first treasure in list order whose level-up time has run out;
    /// others that are due wait for a later tick.
    /// </summary>
    bool OpenTreasureLvUp()
    {
        foreach (Treasure t in apdat_.treasureList_)
        {
            // Starting a level-up clears the flag to yes; the dialog sets it back.
            if (t.lvupStart_ == Lib.YES && t.lvupTime_ <= 0)
            {
                Push(SubForm.CreateTreasureLvUpDialog(t));
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Picks the first area whose build count has reached its maximum while isBuild_ is not 1.
    /// Neither value is changed here, so the area keeps matching until one of them is.
    /// </summary>
    bool OpenWharfBuildEnd()
    {
        foreach (WharfArea area in apdat_.wharfAreaList_)
        {
            if (area.isBuild_ != 1 && area.buildNow_ >= area.buildMax_)
            {
                Push(SubForm.CreateWharfBuildEnd(area));
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Searches the farm from its last entry and opens the hatching screen for the first egg whose
    /// time is up.
    /// </summary>
    internal bool OpenEggHatching()
    {
        Vector farm = apdat_.player_.farmMonsters_;
        for (int i = farm.Size() - 1; i >= 0; i--)
        {
            // A farm entry pairs its info array (element 0 the kind) with its egg or monster.
            var entry = (object[])farm.ElementAt(i);
            if (((int[])entry[0])[Player.FARM_STATE_TYPE] != Player.FARM_TYPE_EGG) continue;
            var egg = (Egg)entry[1];
            // 0 while the incubation runs; 1 again once the hatching screen has the egg.
            if (egg.hatchingStart_ != 0 || egg.GetHatchingTime() > 0) continue;
            // Set before the push, so that the next search passes this egg over.
            egg.hatchingStart_ = 1;
            Push(SubForm.CreateEggHatching(entry));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Every ship's Control runs before the first Update, so no ship is controlled after another
    /// has already been updated in the same tick.
    /// </summary>
    static void StepShips(Player player)
    {
        Vector ships = player.ships_;
        for (int i = 0; i < ships.Size(); i++) ((WorldVehicle)ships.ElementAt(i)).Control(i);
        for (int i = 0; i < ships.Size(); i++) ((WorldVehicle)ships.ElementAt(i)).Update(i);
    }

    /// <summary>One pass over the crew figures of one kind: monsters, or characters.</summary>
    static void StepCrew(bool monsters)
    {
        Vector list = apdat_.humans_[0];
        for (int i = list.Size() - 1; i >= 0; i--)
        {
            var h = (Human)list.ElementAt(i);
            if (IsPassKind(h, monsters)) h.Control(i);
        }
        for (int i = list.Size() - 1; i >= 0; i--)
        {
            // The list may have shrunk by more than one entry during an Update, which would leave
            // the index past its end.
            if (i >= list.Size()) continue;
            var h = (Human)list.ElementAt(i);
            if (!IsPassKind(h, monsters)) continue;
            bool alive = h.Update(i);
            h.RecordPosition();
            // Removed by reference, since the figure's index may have shifted during its Update.
            // Going backwards keeps the entries still to come in place.
            if (!alive) list.RemoveElement(h);
        }
    }

    static bool IsPassKind(Human h, bool monsters) => monsters ? h.crew_ is Monster : h.crew_ is Character;

    /// <summary>
    /// Adds game seconds and carries them over. From 86,395 seconds, adding 13 gives 86,408, which
    /// becomes the next month with 8 seconds. The loop handles an add that spans several months.
    /// </summary>
    public bool ProgressTime(int add, int frameCount)
    {
        int[] ints = apdat_.save_.ints;
        errFunc_ = 10;
        errLine_ = 0;
        errLine_ = 10000;
        ints[AppData.SAVEI_SEC] += add;
        errLine_ = 1;
        while (ints[AppData.SAVEI_SEC] > SECONDS_OF_MONTH - 1)
        {
            ints[AppData.SAVEI_MONTH]++;
            ints[AppData.SAVEI_SEC] -= SECONDS_OF_MONTH;
            // Months run from 1 to 12: the step from 12 to 13 gives remainder 0, which resets the
            // month to 1 and raises the year.
            if (ints[AppData.SAVEI_MONTH] % (MONTHS_OF_YEAR + 1) == 0)
            {
                ints[AppData.SAVEI_MONTH] = 1;
                ints[AppData.SAVEI_YEAR]++;
            }
        }
        errLine_ = 2;
        return false;
    }

    /// <summary>
    /// Force waives the reservation and the check for lab work, but the current ship must still be
    /// visiting a city with searchState_ at 0.
    /// </summary>
    public bool CheckShipExtension(bool force)
    {
        Player player = apdat_.player_;
        if (player.shipExtensionReserveNum_ <= 0 && !force) return false;
        if (player.currentShip_ == null || player.currentShip_.state_ != WorldVehicle.SHIP_STATE_VISIT_CITY) return false;
        if (player.searchState_ != 0) return false;
        if (force) return true;
        return !AnyoneWorksInLabo();
    }

    /// <summary>
    /// True when a figure in the first list has the visit action as its first script and the chip
    /// it visits is of the lab type.
    /// </summary>
    static bool AnyoneWorksInLabo()
    {
        Vector list = apdat_.humans_[0];
        for (int i = 0; i < list.Size(); i++)
        {
            var h = (Human)list.ElementAt(i);
            if (h.GetFirstScriptID() != Human.SCR_VISIT_ACTION) continue;
            ShipInChip chip = h.GetVisitChip();
            if (chip?.GetModel()?.type_ == ShipInChipModel.TYPE_LABO) return true;
        }
        return false;
    }

    public void UpdateNotifyValue()
    {
        NotifyManager notify = MyNotify.GetInstance();
        // Backwards, so that removing an entry does not shift those still to be visited.
        for (int i = notify.GetValuesNum() - 1; i >= 0; i--)
        {
            notify.GetValue(i);
            notify.RemoveValues([i]);
        }
    }

    /// <summary>
    /// Finds the chip under GetDrugPos. Land and ship interiors go by cell arithmetic alone; deck
    /// and wharf blocks are raised, so they need a hit test on their drawn shape. Null means no
    /// map, no chip or a caught exception, for which the logged step tells how far it got.
    /// </summary>
    public ChipBase GetCursorChip()
    {
        int step = 0;
        try
        {
            int[] p = GetDrugPos();
            MapBase map = apdat_.player_.GetCurrentMap();
            step = 1;
            switch (map?.baseType_)
            {
                case MapBase.TYPE_IN_SHIP:
                case MapBase.TYPE_LAND:
                    int[] c = map.GetCellLocation(p[0], p[1]);
                    return map.GetAryBaseChip(c[0], c[1]);
                case MapBase.TYPE_DECK:
                case MapBase.TYPE_WHARF:
                    step = 2;
                    return GetDeckOrWharfChip(p);
                default:
                    return null;
            }
        }
        catch (Exception e)
        {
            Lib.Log("err=" + step);
            Log.Info(e);
            Faults.Report(e);
            return null;
        }
    }

    /// <summary>
    /// The deck is tried first, so it wins where it overlaps the wharf. Only the wharf's chips are
    /// shifted, by the wharf's own position.
    /// </summary>
    ChipBase GetDeckOrWharfChip(int[] p)
    {
        Player player = apdat_.player_;
        if (player.CheckEventFlag(4) && player.currentShip_?.GetShip() != null)
        {
            ChipBase hit = HitChipOn(player.currentShip_.GetShip().deck_, p, 0, 0);
            if (hit != null) return hit;
        }
        if (player.wharf_ != null)
        {
            Wharf wharf = player.wharf_;
            return HitChipOn(wharf.wharfMap_, p, (int)wharf.x_, (int)wharf.y_);
        }
        return null;
    }

    /// <summary>The chip of a deck or wharf map whose raised diamond holds the point, tested from the front.</summary>
    ChipBase HitChipOn(MapBase map, int[] p, int shiftX, int shiftY)
    {
        bool wharf = map is WharfMap;
        int[] c = wharf ? ((WharfMap)map).GetWharfOffsetCellLocation(p[0], p[1]) : ((DeckMap)map).GetShipOffsetCellLocation(p[0], p[1] + 64);
        int cx = c[0], cy = c[1];
        int rows = 0;
        if (wharf)
        {
            ChipBase at = map.GetAryBaseChip(cx, cy);
            // On a cell of the greatest height the search takes in two more rows, growing from 2
            // by 2 cells to 2 wide by 4 deep.
            if (at != null && at.GetHeight() == WharfChip.heightList[^1]) rows = 2;
        }
        var candidates = new List<ChipBase>();
        for (int y = cy; y <= cy + 1 + rows; y++)
        {
            for (int x = cx; x <= cx + 1; x++)
            {
                ChipBase chip = map.GetAryBaseChip(x, y);
                if (chip == null) continue;
                // Wharf cells that belong to no area cannot be picked.
                if (wharf && ((WharfChip)chip).GetArea() == null) continue;
                candidates.Add(chip);
            }
        }
        // Candidates were gathered by rising y, then x, so the last is the one furthest to the
        // front and the first hit is the block seen at the point.
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            if (HitsChip(map, candidates[i], p, shiftX, shiftY)) return candidates[i];
        }
        return null;
    }

    /// <summary>
    /// Tests the raised top as two triangles, its upper and lower halves, then the sides as a box
    /// of the chip's height below the top's middle line. A chip with draw y 200 and height 20 has
    /// its top starting at 180.
    /// </summary>
    bool HitsChip(MapBase map, ChipBase chip, int[] p, int shiftX, int shiftY)
    {
        int h = chip.GetHeight();
        int x = chip.GetDrawX() + shiftX;
        int y = chip.GetDrawY() - h + shiftY;
        int w = map.CHIP_W, s = map.STEP_Y;
        int m = y + map.CHIP_H / 2;
        hitPoint_.Set(p[0], 0, p[1]);
        SetTriangle(x, m, x + w / 2, m - s, x + w, m);
        if (OrvelMath.CheckHitPointTriangle(hitPoint_, checkTriangle_[0], checkTriangle_[1], checkTriangle_[2])) return true;
        SetTriangle(x, m, x + w / 2, m + s, x + w, m);
        if (OrvelMath.CheckHitPointTriangle(hitPoint_, checkTriangle_[0], checkTriangle_[1], checkTriangle_[2])) return true;
        return OrvelMath.CheckHitPointRect(p[0], p[1], x, m, w, h);
    }

    /// <summary>
    /// Overwrites the shared triangle, so each one must be tested before the next is set. Screen y
    /// goes into the third coordinate, as it does for hitPoint_.
    /// </summary>
    void SetTriangle(int x1, int y1, int x2, int y2, int x3, int y3)
    {
        for (int i = 0; i < checkTriangle_.Length; i++) checkTriangle_[i] ??= new Vector3D();
        checkTriangle_[0].Set(x1, 0, y1);
        checkTriangle_[1].Set(x2, 0, y2);
        checkTriangle_[2].Set(x3, 0, y3);
    }
}
