/// <summary>What an idle figure decides to do next: rest, fight, carry, build, visit, work or look for a house.</summary>
public partial class Human
{
    const int WORK_TYPE_NUM = 4;
    const int PRIORITY_TYPE = 0;
    const int PRIORITY_DISABLE = 1;
    const int ORDER_PRIORITY = 0;
    const int ORDER_TYPE = 1;
    const int ORDER_SKIP_FORCE = 2;
    const int WHARF_LEAVE_INTERVAL = 5;

    /// <summary>
    /// The index is the work kind, the same number RunWork switches on, so both must be changed
    /// together.
    /// </summary>
    static readonly int[] WORK_FLAG_BY_TYPE = [CREW_WORK_COLLECT, CREW_WORK_SUPPLY, CREW_WORK_ANALYZE, CREW_WORK_IN_SHIP];

    /// <summary>
    /// Both tables are static and shared by all figures. They are refilled at the start of each
    /// choice, so their contents mean something only within one _ChoiceVisitChip call.
    /// </summary>
    static int[][] priorityTable_;
    static int[][] orderTable_;

    /// <summary>The figures of the quest party; none when no force line has members, which the player's list reports as
    /// no list at all.</summary>
    static Vector QuestParty() => Pl.GetSearceForce(false) ?? new Vector();

    public override void Control(int index)
    {
        // A decision is made only once the script is empty; until then the figure works off what
        // an earlier decision queued. States without a case below are left untouched here.
        if (wharfBuildAreaID_ != -1 || map_ == null || script_.Size() > 0) return;
        switch (state_)
        {
            case STATE_NORMAL: ControlNormal(index); break;
            case STATE_SEARCH_MEETING: ControlSearchMeeting(); break;
            case STATE_SEARCH_PORT_MEETING: ControlSearchPortMeeting(); break;
            case STATE_SEARCH_WAREHOUSE: ControlSearchWarehouse(); break;
            case STATE_SEARCH_PRISON: ControlSearchPrison(); break;
        }
    }

    /// <summary>
    /// The checks run in order of urgency and the first that applies ends the turn: leaving the
    /// wharf, recovery, battle, quest duty, carried things, building, and last a visit or the
    /// search for a house.
    /// </summary>
    void ControlNormal(int index)
    {
        ClearCatchHumanID();
        if (!Pl.CheckEventFlag(Player.FLAG_GET_SHIP)) return;
        if (map_ is WharfMap)
        {
            // Waiting times are staggered so that figures do not leave the wharf together. The
            // third party member (k = 2) waits 5 * 2 = 10; a figure outside the party uses its own
            // index instead.
            int k = QuestParty().IndexOf(this);
            AddCommandWait(WHARF_LEAVE_INTERVAL * (k >= 0 ? k : index), true);
            GoHome(false);
            return;
        }
        bool battle = IsDeckBattle();
        // During a battle only a figure with no battle HP goes to rest; outside one, the crew
        // member's own recovery request decides. The walk home is queued before the rest so that
        // the rest takes place there.
        if ((crew_.battleHP_ < 1 && battle) || (crew_.IsRequestRecovery() && !battle))
        {
            GoHome(false);
            AddCommandRestHouse();
            return;
        }
        if (battle)
        {
            if (crew_.battleHP_ > 0) GoDeckBattle();
            return;
        }
        // Party members get no ship work while a survey course is set or the current ship is in a
        // pirate battle.
        if (IsForce() && (Pl.surveyCourse_ != null || (Pl.currentShip_ != null && Pl.currentShip_.IsPirateBattle()))) return;
        hide_ = 1;
        // Monsters put away what they carry but take no building jobs; crew of any type other than
        // monster or human decide nothing further.
        if (crew_.type_ == Crew.TYPE_MONSTER)
        {
            if (IsCatchItem())
            {
                ChangeState(STATE_SEARCH_WAREHOUSE);
                return;
            }
        }
        else if (crew_.type_ == Crew.TYPE_HUMAN)
        {
            if (IsCatchItem())
            {
                ChangeState(STATE_SEARCH_WAREHOUSE);
                return;
            }
            if (TakeBuildJob()) return;
        }
        else return;
        if (GetHouseChip() != null) _ChoiceVisitChip();
        else AddCommandSearchHouse();
    }

    bool TakeBuildJob()
    {
        // The result is a pair: the chip, then a one-element array with the storey number.
        object[] job = GetBuildChip();
        if (job == null) return false;
        var chip = (ShipInChip)job[0];
        int storey = ((int[])job[1])[0];
        // Clearing buildWorker_ claims the site, because GetBuildChip accepts only buildings where
        // it is not 0. Without this, other idle figures would be sent to the same site.
        chip.building_.buildWorker_ = 0;
        workMode_ = WORK_MODE_BUILD;
        workX_ = (short)chip.GetAX();
        workY_ = (short)chip.GetAY();
        workLevel_ = (short)storey;
        workChipModelID_ = chip.GetModelID();
        AddCommandChangeMapRoute(CurrentShip().inMap_[storey], workX_, workY_, 1);
        AddCommandBuild();
        return true;
    }

    void LeaveParty()
    {
        if (Config.DEBUG) Lib.Log("remove force");
        Clear();
        ChangeState(STATE_NORMAL);
    }

    void ControlSearchMeeting()
    {
        Vector party = QuestParty();
        if (party.IndexOf(this) < 0)
        {
            LeaveParty();
            return;
        }
        // Followers walk to where the leader stands at this moment, then change state. When there
        // is no leader, or the leader has no figure, only the state change is queued.
        if (searchLeader_ != crew_)
        {
            Human leader = searchLeader_?.human_;
            if (leader != null) AddCommandMoveRoute((int)leader.x_, (int)leader.y_);
            AddCommandState(STATE_SEARCH_GO_AREA);
            return;
        }
        // The leader's commands are queued in the order they must happen: the meeting, the walk to
        // the area's arrival point, the state change and then the arrival.
        AddCommandSearchMeeting();
        WharfMap wharf = Pl.wharf_.wharfMap_;
        WharfArea area = Pl.GetSearchCourse().GetArea();
        WharfChip parent = wharf.GetAreaParentChip(area);
        WharfBlock.BlockInfo info = area.GetBlockInfo();
        // The arrival point is stored as a cell offset from the area's parent cell, so it is added
        // before the conversion to a pixel position.
        int[] c = wharf.GetCellCenter(parent.GetAX() + info.arriveX_, parent.GetAY() + info.arriveY_);
        AddCommandMoveRoute(c[0], c[1]);
        AddCommandState(STATE_SEARCH_GO_AREA);
        AddCommandSearchArraive();
    }

    void ControlSearchPortMeeting()
    {
        if (QuestParty().IndexOf(this) < 0)
        {
            LeaveParty();
            return;
        }
        WharfMap wharf = Pl.wharf_.wharfMap_;
        AddCommandChangeMapRoute(wharf, wharf.portPoint_[0], wharf.portPoint_[1], 1);
        // The whole party walks to the port point, but only the leader queues the meeting command.
        if (crew_ == searchLeader_) AddCommandSearchPortMeeting();
    }

    void ControlSearchWarehouse()
    {
        // A captive is dealt with before any item, by passing the figure on to the prison search.
        if (itemCapture_ != null)
        {
            ChangeState(STATE_SEARCH_PRISON);
            return;
        }
        if (itemElementType_ != -1 && itemElementID_ != -1 && itemElementLv_ != -1)
        {
            // Element type 0 is stored in a warehouse or thrown away, while type 1 is opened
            // through its own command without looking for a store.
            if (itemElementType_ == 0) StoreOrThrow(m => m.warehouseChips_, b => b.IsWarehouseEmpty(), 24, AddCommandWarehouseAddItem);
            else if (itemElementType_ == 1) AddCommandGetDropItem();
            return;
        }
        state_ = STATE_NORMAL;
    }

    void ControlSearchPrison()
    {
        if (itemCapture_ == null)
        {
            state_ = STATE_NORMAL;
            return;
        }
        StoreOrThrow(m => m.prisonChips_, b => b.IsPrizonEmpty(), 40, AddCommandPrizonAdd);
    }

    // Walks the carried thing to the first store with room, storey 0 first; with none, throws it off the deck's far corner.
    void StoreOrThrow(Func<ShipInMap, Vector> stores, Func<ShipInBuild, bool> hasRoom, int balloon, Action<int, int> store)
    {
        Ship ship = CurrentShip();
        foreach (ShipInMap storey in ship.inMap_)
        {
            Vector list = stores(storey);
            for (int i = 0; i < list.Size(); i++)
            {
                var c = (ShipInChip)list.ElementAt(i);
                // The lists may hold cells without a building, so that is tested before hasRoom
                // reads the building.
                if (c.building_ == null || !hasRoom(c.building_)) continue;
                AddCommandChangeMapRoute(storey, c.GetAX(), c.GetAY(), 1);
                // The store command receives the same cell as the route queued just before it, so
                // the figure acts on the cell it has walked to.
                store(c.GetAX(), c.GetAY());
                return;
            }
        }
        AddCommandFukidashi(balloon, 200);
        AddCommandChangeMapRoute(ship.deck_, ship.deck_.GetWidthNum() - 1, 0, 1);
        AddCommandThrowAwayItem();
    }

    public bool ChoiceVisitChip() => _ChoiceVisitChip();

    /// <summary>
    /// True means that a visit or a job was taken on, false that nothing was found or a deck battle
    /// is under way. A shop keeper with a waiting customer is handled first; otherwise the work
    /// kinds are ranked and tried in turn.
    /// </summary>
    public bool _ChoiceVisitChip()
    {
        if (IsDeckBattle())
        {
            if (Config.DEBUG) Lib.Log("Human.choiceVisitChip()");
            return false;
        }
        if (ShopVisitorAtHouse())
        {
            GoHome(false);
            AddCommandRestHouse();
            return true;
        }
        int[][] priority = InitPriorityTable();
        int enabled = 0;
        for (int j = 0; j < WORK_TYPE_NUM; j++)
        {
            if (priority[j][PRIORITY_DISABLE] == 0) enabled++;
        }
        int disabled = WORK_TYPE_NUM - enabled;
        int[][] order = OrderTable();
        for (int j = 0; j < WORK_TYPE_NUM; j++)
        {
            order[j][ORDER_PRIORITY] = 0;
            order[j][ORDER_TYPE] = priority[j][PRIORITY_TYPE];
            // 1 means not forced. With all kinds or none enabled, this default stays and the kinds
            // are tried in the order 0 to 3.
            order[j][ORDER_SKIP_FORCE] = 1;
        }
        if (enabled != WORK_TYPE_NUM && disabled != WORK_TYPE_NUM) PrioritiseEnabled(priority, order, enabled);
        for (int j = 0; j < WORK_TYPE_NUM; j++)
        {
            // The first kind that finds work ends the search. Disabled kinds are still passed to
            // RunWork, but behind the enabled ones and never forced.
            if (RunWork(order[j][ORDER_TYPE], order[j][ORDER_SKIP_FORCE] == 0)) return true;
        }
        return false;
    }

    // Each enabled kind gets 100 halved once per other enabled kind, and is forced with that chance.
    static void PrioritiseEnabled(int[][] priority, int[][] order, int enabled)
    {
        // The caller guarantees one to three enabled kinds, so p comes out as 100, 50 or 25, the
        // same for each of them.
        for (int j = 0; j < WORK_TYPE_NUM; j++)
        {
            if (priority[j][PRIORITY_DISABLE] != 0) continue;
            int p = 100;
            for (int k = 1; k < enabled; k++) p /= 2;
            order[j][ORDER_PRIORITY] = p;
            order[j][ORDER_SKIP_FORCE] = Lib.Random(101) >= p ? 1 : 0;
        }
        for (int i = 0; i < WORK_TYPE_NUM - 1; i++)
        {
            for (int k = WORK_TYPE_NUM - 1; k > i; k--)
            {
                // Whole rows are swapped, which moves enabled kinds ahead of disabled ones but
                // does not keep their order. With kinds 2 and 3 enabled, 0,1,2,3 becomes 3,1,2,0
                // and then 3,2,1,0. The next choice rewrites all three columns, so no order
                // carries over.
                if (order[i][ORDER_PRIORITY] < order[k][ORDER_PRIORITY]) (order[i], order[k]) = (order[k], order[i]);
            }
        }
    }

    /// <summary>
    /// Work inside the ship is never forced, whatever the roll said. The result tells whether the
    /// kind found something to do.
    /// </summary>
    bool RunWork(int type, bool force) => type switch
    {
        0 => WorkCollectDeckItem(force),
        1 => WorkWharfSupply(force),
        2 => WorkAnalyze(force),
        3 => WorkShipInChip(false),
        _ => false,
    };

    // A shop keeper whose customer stands at the counter goes home to serve.
    bool ShopVisitorAtHouse()
    {
        ShipInChip house = GetHouseChip();
        if (house == null || house.GetModel() == null || !house.GetModel().IsShop()) return false;
        Vector visitors = apdat_.merchants_;
        if (visitors == null) return false;
        for (int i = 0; i < visitors.Size(); i++)
        {
            var m = (Merchant)visitors.ElementAt(i);
            // A visitor counts only while its current command is the visit itself and it stands on
            // the keeper's own cell on the same map; one still walking there does not call the
            // keeper home.
            if (m.GetFirstScriptID() == Merchant.SCR_VISIT_ACTION && m.map_ == house.building_.GetMap() && m.GetUnderChip() == house) return true;
        }
        return false;
    }

    static int[][] OrderTable()
    {
        if (orderTable_ == null)
        {
            orderTable_ = new int[WORK_TYPE_NUM][];
            for (int i = 0; i < WORK_TYPE_NUM; i++) orderTable_[i] = new int[3];
        }
        return orderTable_;
    }

    /// <summary>
    /// Row i always receives kind i, with the disable column at 0 when CheckWork allows it and 1
    /// when not. The returned table is the shared one, and the next call for any figure overwrites
    /// it.
    /// </summary>
    public int[][] InitPriorityTable()
    {
        if (priorityTable_ == null)
        {
            priorityTable_ = new int[WORK_TYPE_NUM][];
            for (int i = 0; i < WORK_TYPE_NUM; i++) priorityTable_[i] = new int[2];
        }
        for (int i = 0; i < WORK_TYPE_NUM; i++) SetInitPriorityTable(i, i, CheckWork(WORK_FLAG_BY_TYPE[i], true) ? 0 : 1);
        return priorityTable_;
    }

    /// <summary>
    /// InitPriorityTable must have created the table before this is called, as nothing here
    /// allocates it.
    /// </summary>
    public void SetInitPriorityTable(int index, int type, int flag)
    {
        priorityTable_[index][PRIORITY_TYPE] = type;
        priorityTable_[index][PRIORITY_DISABLE] = flag;
    }

    /// <summary>
    /// Null when there is no ship, no map or no building waiting for a worker; otherwise the pair
    /// that TakeBuildJob unpacks.
    /// </summary>
    public object[] GetBuildChip()
    {
        Ship ship = CurrentShip();
        if (ship == null || map_ == null) return null;
        // Off the ship's storeys the value is -1, which matches no storey, so the extra distance
        // applies to all of them alike.
        int s = map_ is ShipInMap own ? own.level_ : -1;
        int[] cell = map_.GetCellLocation(x_, y_);
        (ShipInChip best, int storey) = NearestOnStoreys(ship, m => m.buildPos_, b => b.buildWorker_ != 0, s, cell[0], cell[1]);
        return best == null ? null : [best, new[] { storey }];
    }

    /// <summary>Of the chips in the storeys' lists whose building is wanted, the one nearest cell (c, r) of storey
    /// <paramref name="own"/>, and its storey; a chip on another storey lies a whole map of the figure's further off.
    /// The first found wins among equals.</summary>
    (ShipInChip, int) NearestOnStoreys(Ship ship, Func<ShipInMap, Vector> lists, Func<ShipInBuild, bool> wanted, int own, int c, int r)
    {
        int w = map_.GetWidthNum();
        int h = map_.GetHeightNum();
        ShipInChip best = null;
        int bestStorey = -1;
        long bestDistance = long.MaxValue;
        for (int i = 0; i < ship.inMap_.Length; i++)
        {
            Vector list = lists(ship.inMap_[i]);
            for (int j = 0; j < list.Size(); j++)
            {
                var chip = (ShipInChip)list.ElementAt(j);
                if (chip.building_ == null || !wanted(chip.building_)) continue;
                // On a map of 20 by 16 with the figure at (5,5), a chip at (6,5) on its own storey
                // scores 1, while one at (5,5) on another storey scores 20 * 20 + 16 * 16 = 656.
                // Squares are enough because the distances are only compared.
                long dx = chip.GetAX() + (i == own ? 0 : w) - c;
                long dy = chip.GetAY() + (i == own ? 0 : h) - r;
                long d = dx * dx + dy * dy;
                if (d >= bestDistance) continue;
                bestDistance = d;
                best = chip;
                bestStorey = i;
            }
        }
        return (best, bestStorey);
    }

    public ShipInChip GetHouseChip()
    {
        Ship ship = CurrentShip();
        if (ship == null || homeLevel_ < 0 || homeLevel_ >= ship.inMap_.Length) return null;
        ShipInChip chip = ship.inMap_[homeLevel_].GetAryChip(homeX_, homeY_);
        // The home coordinates alone do not prove that the house is the figure's: the building
        // must also name this figure as its occupant.
        return chip?.building_ != null && chip.building_.humanHouseID_ == id_ ? chip : null;
    }

    /// <summary>
    /// This looks at the coordinates only, so it can be false while GetHouseChip still returns
    /// null.
    /// </summary>
    public bool IsNoHome() => homeX_ == -1 || homeY_ == -1 || homeLevel_ == -1;

    public void GoHome() => GoHome(false);

    public void GoHome(bool force)
    {
        Ship ship = CurrentShip();
        // Without a ship or a valid home storey nothing happens and nothing is reported, so
        // commands the caller adds afterwards are queued without a walk before them.
        if (ship == null || homeLevel_ < 0 || homeLevel_ >= ship.inMap_.Length) return;
        ShipInMap storey = ship.inMap_[homeLevel_];
        // Forced, the figure is put into its home at once; otherwise only a walk is queued, and
        // its map and position stay as they are for now.
        if (force)
        {
            map_ = storey;
            int[] c = storey.GetCellCenter(homeX_, homeY_);
            SetPosition(c[0], c[1], 2);
            return;
        }
        AddCommandChangeMapRoute(storey, homeX_, homeY_, 1);
    }

    public void GoDeckBattle()
    {
        // A figure already in the battle state is not cleared and sent to the door a second time.
        if (state_ == STATE_DECK_BATTLE) return;
        Clear();
        ChangeState(STATE_DECK_BATTLE);
        DeckMap deck = CurrentShip().deck_;
        var door = (DeckChip)deck.doorChips_.ElementAt(0);
        AddCommandChangeMapRoute(deck, door.GetAX(), door.GetAY(), 1);
        AddCommandGoDeckBattle();
    }

    /// <summary>
    /// One value other than -1, or a captive, is enough, whereas ControlSearchWarehouse needs all
    /// three item values before it acts.
    /// </summary>
    public bool IsCatchItem() => itemElementType_ != -1 || itemElementID_ != -1 || itemElementLv_ != -1 || itemCapture_ != null;

    /// <summary>
    /// True when every other member stands on this map close by, and those who follow a different
    /// leader have no commands left. A party with no other members also counts as met.
    /// </summary>
    public bool IsSearchForceMeeting()
    {
        Vector party = QuestParty();
        for (int i = 0; i < party.Size(); i++)
        {
            var m = (Human)party.ElementAt(i);
            if (m == this) continue;
            if (m.map_ != map_) return false;
            // The cast cuts the fraction off, so any gap below 3 on each axis passes: 2.9 counts
            // as 2.
            if (Math.Abs((int)(m.x_ - x_)) > 2 || Math.Abs((int)(m.y_ - y_)) > 2) return false;
            if (m.searchLeader_ != crew_ && m.script_.Size() != 0) return false;
        }
        return true;
    }

    /// <summary>
    /// The result is an empty list, never null, when the vehicle is not in state 3, the city has no
    /// merchant time left or there is no wharf map.
    /// </summary>
    public Vector GetWharfVisitChips()
    {
        var result = new Vector();
        WorldVehicle v = Pl.currentShip_;
        if (v == null || v.state_ != 3) return result;
        City city = v.GetCity();
        if (city == null || city.merchantTime_ <= 0 || Pl.wharf_?.wharfMap_ == null) return result;
        Vector shops = Pl.wharf_.wharfMap_.shopChips_;
        for (int i = 0; i < shops.Size(); i++)
        {
            var chip = (WharfChip)shops.ElementAt(i);
            WharfArea area = chip.GetArea();
            if (area != null && area.isBuild_ != 0) result.AddElement(chip);
        }
        return result;
    }

    public bool ChoiceWharfBlock()
    {
        Vector chips = GetWharfVisitChips();
        if (chips.Size() == 0) return false;
        var open = new Vector();
        for (int i = 0; i < chips.Size(); i++)
        {
            var c = (WharfChip)chips.ElementAt(i);
            if (!c.GetArea().IsLvMax()) open.AddElement(c);
        }
        // Areas that can still gain levels are preferred; when all are at their maximum, any shop
        // will do. The list is not empty here, so the random index has something to pick.
        if (open.Size() == 0) open = chips;
        var chip = (WharfChip)open.ElementAt(Lib.Random(open.Size()));
        ChangeState(STATE_WHARF_SHOP);
        WharfArea area = chip.GetArea();
        WharfBlock.BlockInfo info = area.GetBlockInfo();
        // The route ends at the block's arrival cell, an offset from the shop chip, and is queued
        // before the shopping command.
        AddCommandChangeMapRoute(Pl.wharf_.wharfMap_, chip.GetAX() + info.arriveX_, chip.GetAY() + info.arriveY_, 1);
        AddCommandWharfShop(area.id_);
        return true;
    }
}
