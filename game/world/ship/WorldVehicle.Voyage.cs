/// <summary>Setting a course, the control and update steps of the sailing states, movement and the lifting of the fog.</summary>
public partial class WorldVehicle
{
    /// <summary>
    /// A null city leaves the present course as it is. The home city, id 0, is reached at the map's
    /// base position; any other through the sea cell beside its port.
    /// </summary>
    public void GoCity(City city)
    {
        if (city == null) return;
        SetDestination(city.id_, -1, -1, Lib.NO);
        int[] cell = city.id_ == 0 ? GetMap().basePos_ : PortNeighbour(city.id_);
        SetDestinationCell(cell[0], cell[1]);
    }

    public void GoSearchArea(LandChip chip)
    {
        SetDestination(-1, chip.GetArea().id_, -1, Lib.NO);
        SetDestinationCell(chip);
    }

    public void GoPirateShip(LandChip chip)
    {
        SetDestination(-1, -1, chip.GetEnemyPirate().id_, Lib.NO);
        SetDestinationCell(chip);
    }

    public void GoNetBattle(LandChip chip)
    {
        SetDestination(-1, -1, -1, Lib.YES);
        SetDestinationCell(chip);
    }

    /// <summary>
    /// The destination has to go along with the state: ControlNone would otherwise find it still
    /// set and start the voyage again.
    /// </summary>
    public void StateClear()
    {
        SetDestination(-1, -1, -1, Lib.NO);
        ChangeState(SHIP_STATE_NONE);
    }

    /// <summary>
    /// Sets the four fields together, so choosing one kind of destination wipes the others; -1 and
    /// NO mean not set.
    /// </summary>
    void SetDestination(int city, int area, int pirate, sbyte netBattle)
    {
        arriveCityIndex_ = city;
        arriveAreaIndex_ = area;
        arrivePirateIndex_ = pirate;
        arriveNetBattle_ = netBattle;
    }

    /// <summary>A chip's address holds its row in the high byte and its column in the low byte.</summary>
    void SetDestinationCell(LandChip chip) => SetDestinationCell(chip.address_ & 0xff, (chip.address_ >> 8) & 0xff);

    /// <summary>
    /// Going back to the idle state is what starts the voyage: ControlNone sees the destination on
    /// a later control step and switches to sailing.
    /// </summary>
    void SetDestinationCell(int ax, int ay)
    {
        arriveAx_ = ax;
        arriveAy_ = ay;
        ChangeState(SHIP_STATE_NONE);
    }

    /// <summary>The sea cell beside the city's port that lies nearest to the ship; the cell above when none qualifies.</summary>
    int[] PortNeighbour(int cityID)
    {
        LandMap map = GetMap();
        LandChip port = map.GetPortChip(cityID);
        // An address of 0x0503 gives column 3 and row 5.
        int column = port.address_ & 0xff, row = (port.address_ >> 8) & 0xff;
        int best = 0;
        long bestLength = long.MaxValue;
        for (int d = 0; d < Lib.DIR_LIST.Length; d++)
        {
            // Neighbours that are not land chips are passed over, and so are those whose model
            // says they are not sea; a chip without a model counts as usable.
            if (map.GetAryBaseChip(column + Lib.DIR_LIST[d][0], row + Lib.DIR_LIST[d][1]) is not LandChip next) continue;
            LandChipModel model = next.GetModel();
            if (model != null && model.sea_ == Lib.NO) continue;
            long length = Lib.Length(next.GetDrawX() + 10, next.GetDrawY() + 5, (int)x_, (int)y_);
            // On equal distance the earlier direction is kept.
            if (length >= bestLength) continue;
            bestLength = length;
            best = d;
        }
        return [column + Lib.DIR_LIST[best][0], row + Lib.DIR_LIST[best][1]];
    }

    bool HasDestination() => arriveCityIndex_ != -1 || arriveAreaIndex_ != -1 || arrivePirateIndex_ != -1 || arriveNetBattle_ == Lib.YES;

    /// <summary>
    /// Nothing is decided while commands are queued, so a state's control step runs again only
    /// after what it queued has finished. The flag it returns tells whether the hull gets its own
    /// step in this tick.
    /// </summary>
    public override void Control(int thisIndex)
    {
        if (GetFirstScript() != null || type_ != TYPE_SHIP) return;
        bool hull = state_ switch
        {
            SHIP_STATE_NONE => ControlNone(),
            SHIP_STATE_GO => ControlGo(),
            SHIP_STATE_ARRIVE_CITY => ControlArriveCity(),
            SHIP_STATE_ARRIVE_AREA => ControlArriveArea(),
            SHIP_STATE_ARRIVE_PIRATE_SHIP => ControlArrivePirateShip(),
            SHIP_STATE_PIRATE_BATTLE_SETUP => ControlPirateBattleSetup(),
            SHIP_STATE_PIRATE_BATTLE => ControlPirateBattle(),
            SHIP_STATE_PIRATE_BATTLE_LEAVE => ControlPirateBattleLeave(),
            _ => true,
        };
        if (hull) ship_.Control(thisIndex);
    }

    bool ControlNone()
    {
        if (HasDestination()) ChangeState(SHIP_STATE_GO);
        return true;
    }

    /// <summary>Queues the departure, the voyage and what happens on arrival; false where the hull's step is skipped.</summary>
    bool ControlGo()
    {
        // A wharf is still present when the ship lies in port, and it has to slide away before the
        // route begins.
        if (player.wharf_ != null) QueueLeavePort();
        AddCommandStateChangeSailingWindow(Player.SAILING_BOTTOM_STATE_OPEN);
        LandMap map = GetMap();
        AddCommandMoveRoute(map.GetCellCenter(arriveAx_, arriveAy_, 0, 0));
        AddCommandAutoSave();
        if (arriveCityIndex_ != -1)
        {
            // The state changes before the window closes, but docking does not start until both
            // commands are done, because Control waits for an empty queue.
            AddCommandState(SHIP_STATE_ARRIVE_CITY);
            AddCommandStateChangeSailingWindow(Player.SAILING_BOTTOM_STATE_CLOSE);
        }
        else if (arriveAreaIndex_ != -1)
        {
            AddCommandArriveCall();
            AddArriveAreaEvent();
            AddCommandStartSurvery();
            AddCommandState(SHIP_STATE_ARRIVE_AREA);
            AddCommandStateChangeSailingWindow(Player.SAILING_BOTTOM_STATE_CLOSE);
        }
        else if (arrivePirateIndex_ != -1)
        {
            AddCommandPirateShipPopup();
            AddCommandStateChangeSailingWindow(Player.SAILING_BOTTOM_STATE_CLOSE);
            AddCommandState(SHIP_STATE_ARRIVE_PIRATE_SHIP);
            return false;
        }
        else if (arriveNetBattle_ == Lib.YES)
        {
            AddCommandStateChangeSailingWindow(Player.SAILING_BOTTOM_STATE_CLOSE);
            AddCommandNetBattle();
            return false;
        }
        else
        {
            AddCommandStateChangeSailingWindow(Player.SAILING_BOTTOM_STATE_CLOSE);
        }
        return true;
    }

    /// <summary>
    /// Undocking in the reverse order of QueueDocking: take in the slope, ease off slowly, then
    /// slide the port away along the rows by its height plus one. With a height of 12 it goes from
    /// row y to y - 13. It is removed last, so ControlGo finds no wharf next time.
    /// </summary>
    void QueueLeavePort()
    {
        AddCommandPlayerShipCloseSlope(3);
        DeckMap deck = ship_.deck_;
        WharfMap port = player.wharf_.wharfMap_;
        int[] c = deck.connectPoint_[0];
        int x = c[0] - 1 - port.portPoint_[0];
        int y = c[1] - port.portPoint_[1];
        int[] a = deck.GetCellPos(x, y);
        AddCommandPlayerWharfMove(a[0], a[1] - 1, 75, 1);
        int[] b = deck.GetCellPos(x, y - 1 - port.GetHeightNum());
        AddCommandPlayerWharfMove(b[0], b[1], 250, 0);
        AddCommandPlayerWharfRemove();
    }

    /// <summary>Docking: grows the home city when a growth is reserved, builds the port and slides it in beside the deck.</summary>
    bool ControlArriveCity()
    {
        // A vehicle other than the current ship skips the docking, as the port and its popups
        // belong to the player's view.
        if (!IsCurrentShip()) return true;
        int pendingLv = -1;
        // The reserved growth is used up whether or not LvUp succeeds. The 0 put into pendingLv is
        // the home city's index for the growth screen, not a level; -1 means no screen.
        if (arriveCityIndex_ == 0 && player.baseSizeUpReserveNum_ >= 1)
        {
            player.baseSizeUpReserveNum_--;
            if (apdat_.cityList_[0].LvUp()) pendingLv = 0;
        }
        apdat_.AddPopup(Language.TranslateText("島が見えてきました。", false), -1, 30);
        // The old port is released before the collection, so that its memory can be freed before
        // the new one is built.
        player.wharf_ = null;
        Lib.Gc();
        player.wharf_ = Wharf.Create(arriveCityIndex_);
        PlacePort(player.wharf_);
        player.UpdataMapInfo();
        QueueDocking(pendingLv);
        return true;
    }

    /// <summary>Lays the port beside the deck, three cells out from its connect point.</summary>
    public void PlacePort(Wharf wharf)
    {
        DeckMap deck = ship_.deck_;
        WharfMap port = wharf.wharfMap_;
        int[] c = deck.connectPoint_[0];
        // The port also starts a quarter of its height further along the rows, in whole cells: 3
        // rows for a height of 12. QueueDocking takes that shift out with its first move.
        int[] pos = deck.GetCellPos(c[0] - 3 - port.portPoint_[0], c[1] - port.portPoint_[1] + port.GetHeightNum() / 4);
        wharf.x_ = pos[0];
        wharf.y_ = pos[1];
        wharf.dir_ = 0;
        // The position list is emptied before the new place is recorded, so no earlier positions
        // stay in it.
        wharf.positionIndex_ = 0;
        wharf.positionListNum_ = 0;
        wharf.RecordPosition();
    }

    /// <summary>
    /// The port comes in from three columns out to two at the higher speed, pauses, and closes to
    /// one column slowly. The slope opens after that, and the visit starts with either the growth
    /// screen or the visit event.
    /// </summary>
    void QueueDocking(int pendingLv)
    {
        DeckMap deck = ship_.deck_;
        WharfMap port = player.wharf_.wharfMap_;
        int[] c = deck.connectPoint_[0];
        int x = c[0] - port.portPoint_[0] - 2;
        int y = c[1] - port.portPoint_[1];
        int[] near = deck.GetCellPos(x, y);
        AddCommandPlayerWharfMove(near[0], near[1], 250, 0);
        AddCommandWait(10);
        int[] alongside = deck.GetCellPos(x + 1, y);
        AddCommandPlayerWharfMove(alongside[0], alongside[1], 75, 1);
        AddCommandPlayerShipOpenSlope(3);
        AddCommandState(SHIP_STATE_VISIT_CITY);
        if (pendingLv != -1) AddCommandWharfLv(pendingLv);
        else AddCallVisitCityEvent();
    }

    /// <summary>
    /// The course is advanced here once per control step. When Process returns false it is disposed
    /// and the destination cleared, which leaves the ship idle.
    /// </summary>
    bool ControlArriveArea()
    {
        SurveyCourse survey = player.surveyCourse_;
        if (survey != null && !survey.Process())
        {
            survey.Dispose();
            player.surveyCourse_ = null;
            StateClear();
        }
        return true;
    }

    public override bool Update(int thisIndex)
    {
        // Commands run first, so a move made in this tick is already in the velocity when the
        // heading and position are worked out below.
        if (!Script(thisIndex)) return false;
        if (type_ == TYPE_SHIP) ship_.Update(thisIndex);
        dir_ = GetDir(dir_, vx_, vy_, GetMoveSpeed(), GetMap());
        x_ += vx_;
        y_ += vy_;
        // The velocity lasts for one tick; without this reset the ship would drift on after its
        // last move.
        vx_ = vy_ = 0;
        if (IsCurrentShip()) LiftFog();
        return true;
    }

    void LiftFog()
    {
        LandChip chip = GetUnderChip();
        // A cell that is already open ends the work here, so the neighbours and the redraw are
        // handled once per newly reached cell.
        if (chip == null || chip.openState_ == LandChip.OPEN_STATE_OPEN) return;
        chip.openState_ = LandChip.OPEN_STATE_OPEN;
        LandMap map = GetMap();
        int column = chip.address_ & 0xff, row = (chip.address_ >> 8) & 0xff;
        foreach (int[] d in Lib.DIR_LIST)
        {
            // Closed neighbours alone become half open; one that is already open must not be set
            // back.
            if (map.GetAryBaseChip(column + d[0], row + d[1]) is LandChip next && next.openState_ == LandChip.OPEN_STATE_CLOSE)
                next.openState_ = LandChip.OPEN_STATE_HALF;
        }
        map.UpdataMapInfo();
        apdat_.frmGame_.ResetOffscreen();
    }

    /// <summary>
    /// For the current ship it also advances the voyage's progress by the move speed, capped at the
    /// route length: with a length of 100 and a speed of 8, the 13th step would give 104 and is
    /// held at 100.
    /// </summary>
    public bool Move(float x, float y, float rapid)
    {
        bool arrived = MoveBase(x, y, rapid);
        if (IsCurrentShip())
        {
            player.sailingMoveLengthNow_ += GetMoveSpeed();
            if (player.sailingMoveLengthNow_ > player.sailingMoveLengthMax_) player.sailingMoveLengthNow_ = player.sailingMoveLengthMax_;
        }
        return arrived;
    }

    /// <summary>
    /// Turns the route into queued moves and measures it for the progress display. The returned
    /// array is a shared buffer holding the last point, so a later call overwrites it, and a route
    /// without points leaves the previous content.
    /// </summary>
    public int[] MoveStart(int x, int y, int rapid, int offset)
    {
        int px = (int)x_, py = (int)y_;
        var points = MapBase.MoveStart(GetMap(), 1, px, py, x, y, dir_, offset, 0, 0);
        float length = 0;
        for (int i = 0; i < points.Size(); i++)
        {
            int[] w = points.ElementAt(i);
            // Tests whether the leg follows the map's slanted grid, two across for one down,
            // within 4. A leg of 40 by 22 gives 20 and 22 and is one straight move; 40 by 0 gives
            // 20 and 0 and becomes a two-leg step.
            int a = Math.Abs((w[0] - px) / 2), b = Math.Abs(w[1] - py);
            if (Math.Abs(a - b) <= 4) AddCommandMove(w[0], w[1], rapid);
            else AddCommandMoveStep(w[0], w[1], rapid);
            int dx = w[0] - px, dy = w[1] - py;
            length += (float)Math.Sqrt(dx * dx + dy * dy);
            px = w[0];
            py = w[1];
            moveStart_tmp[0] = w[0];
            moveStart_tmp[1] = w[1];
        }
        if (IsCurrentShip())
        {
            player.sailingMoveLengthNow_ = 0;
            player.sailingMoveLengthMax_ = length;
        }
        return moveStart_tmp;
    }

    /// <summary>
    /// Splits the way at the cross point and leaves out a leg of no length. From (0, 0) with the
    /// cross point also at (0, 0), the second move alone is queued.
    /// </summary>
    public void AddMoveCommand(int x1, int y1, int x2, int y2, int rapid, bool side)
    {
        int[] c = AppData.GetCrossPoint(x1, y1, x2, y2, side);
        int cx = c[0], cy = c[1];
        if (cx != x1 || cy != y1) AddCommandMove(cx, cy, rapid);
        if (x2 != cx || y2 != cy) AddCommandMove(x2, y2, rapid);
    }
}
