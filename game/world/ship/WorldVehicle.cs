/// <summary>A ship sailing the sea map: its hull, its destination, its sailing state and its command queue.</summary>
public partial class WorldVehicle : ScriptObjectBase
{
    public const int TYPE_SHIP = 0;

    public const int SHIP_STATE_NONE = 0;
    public const int SHIP_STATE_GO = 1;
    public const int SHIP_STATE_ARRIVE_CITY = 2;
    public const int SHIP_STATE_VISIT_CITY = 3;
    public const int SHIP_STATE_ARRIVE_AREA = 4;
    public const int SHIP_STATE_ARRIVE_PIRATE_SHIP = 5;
    public const int SHIP_STATE_PIRATE_BATTLE_SETUP = 6;
    public const int SHIP_STATE_PIRATE_BATTLE = 7;
    public const int SHIP_STATE_PIRATE_BATTLE_LEAVE = 8;

    /// <summary>Sailing speed in sea-map points per tick before any bonus, and what each bonus step adds.</summary>
    const float BASE_SPEED = 0.05575f;
    const float SPEED_STEP = 0.0223f;

    public int type_;
    public Ship ship_;
    public int arriveAreaIndex_;
    public int arriveCityIndex_;
    public int arrivePirateIndex_;
    public int arriveAx_;
    public int arriveAy_;
    /// <summary>
    /// Holds a Lib flag such as Lib.NO, which Clear sets, rather than an index, so -1 is not its
    /// empty value.
    /// </summary>
    public sbyte arriveNetBattle_;
    public NetBattle pirateBattle_;
    public int continueCount_;
    public SubForm dialog_;
    public int[] moveStart_tmp;

    /// <summary>An empty vehicle; the flag has no effect (the boot makes one to load the class early).</summary>
    public WorldVehicle(bool classLoad) => Clear();

    public WorldVehicle(Ship ship)
    {
        // Clear runs before the null check, so a vehicle built without a ship still has its
        // defaults and its moveStart_tmp array; only ship_ stays null.
        Clear();
        if (ship == null) return;
        ship_ = ship;
        // The link runs both ways: the ship must point back to the vehicle that holds it.
        ship.parent_ = this;
    }

    void Clear()
    {
        type_ = TYPE_SHIP;
        // -1 stands for no target. GetCity, GetLandArea and GetPirateShip pass their index through
        // Lib.CheckLength and give null when it fails, so callers must expect null.
        arriveAreaIndex_ = arriveCityIndex_ = arrivePirateIndex_ = arriveAx_ = arriveAy_ = -1;
        arriveNetBattle_ = Lib.NO;
        continueCount_ = 0;
        moveStart_tmp = new int[2];
        state_ = SHIP_STATE_NONE;
    }

    public static WorldVehicle CreatePlayerShip(int modelID)
    {
        // The player's hull is always model 0, whatever the caller asks for.
        WorldVehicle vehicle = new(Ship.Create(Ship.TYPE_PLAYER, 0, 0, 0));
        // The map comes from the current player, so apdat_.player_ and its landMap_ must be set
        // before this is called. The ship starts at the centre of the map's base cell.
        LandMap map = vehicle.GetMap();
        int[] center = map.GetCellCenter(map.basePos_[0], map.basePos_[1], 0, 0);
        vehicle.x_ = center[0];
        vehicle.y_ = center[1];
        return vehicle;
    }

    static Player player => apdat_.player_;

    public Ship GetShip() => ship_;

    public LandMap GetMap() => player.landMap_;

    public City GetCity() => Lib.CheckLength(apdat_.cityList_, arriveCityIndex_) ? apdat_.cityList_[arriveCityIndex_] : null;

    public LandArea GetLandArea() =>
        Lib.CheckLength(apdat_.landAreaList_, arriveAreaIndex_) ? apdat_.landAreaList_[arriveAreaIndex_] : null;

    public ShipData GetPirateShip() => Lib.CheckLength(apdat_.shipList_, arrivePirateIndex_) ? apdat_.shipList_[arrivePirateIndex_] : null;

    /// <summary>
    /// Turns the ship's position into a cell and looks up that cell's base chip. Null means there
    /// is no map or the chip found is not a LandChip.
    /// </summary>
    public LandChip GetUnderChip()
    {
        LandMap map = GetMap();
        if (map == null) return null;
        int[] cell = map.GetCellLocation(x_, y_);
        return map.GetAryBaseChip(cell[0], cell[1]) as LandChip;
    }

    public bool IsVisitCity() => state_ == SHIP_STATE_VISIT_CITY;

    /// <summary>
    /// True only while the state is SHIP_STATE_GO and the command at the head of the queue is one
    /// of those listed; a listed command further back does not count.
    /// </summary>
    public bool IsAutoSail()
    {
        if (state_ != SHIP_STATE_GO) return false;
        return GetFirstScriptID() is SCR_MOVE or SCR_MOVE_STEP or SCR_MOVE_ROUTE or SCR_STATE_CHANGE_SAILING_WINDOW
            or SCR_PLAYER_WHARF_MOVE or SCR_PLAYER_SHIP_CLOSE_SLOPE or SCR_PLAYER_WHARF_REMOVE;
    }

    public bool IsPirateBattle()
    {
        if (state_ == SHIP_STATE_ARRIVE_PIRATE_SHIP) return false;
        // While the start command still heads the queue the battle does not count as running, even
        // if the state is already one of the three battle states.
        if (GetFirstScriptID() == SCR_PIRATE_BATTLE_START) return false;
        return state_ is SHIP_STATE_PIRATE_BATTLE_SETUP or SHIP_STATE_PIRATE_BATTLE or SHIP_STATE_PIRATE_BATTLE_LEAVE;
    }

    bool IsCurrentShip() => player != null && player.currentShip_ == this;

    public override void ChangeState(int state) => state_ = state;

    /// <summary>
    /// Every vehicle gets the player's bonus, not just the current ship, but without a player or a
    /// current ship the speed is the base alone. Each EX_SAILOR holder counted adds two steps,
    /// capped at ten from five holders on; shipAddSpeed_ is outside that cap. With shipAddSpeed_ 1
    /// and 3 holders there are 1 + 6 = 7 steps, so 0.05575 + 7 * 0.0223 = 0.21185.
    /// </summary>
    public override float GetMoveSpeed()
    {
        if (player == null || player.currentShip_ == null) return BASE_SPEED;
        int holders = player._getSearchExJobSkillNum(Job.EX_SAILOR);
        int steps = player.shipAddSpeed_ + Math.Min(10, 2 * holders);
        return BASE_SPEED + SPEED_STEP * steps;
    }

    public void RegistZSort(int ofsX, int ofsY)
    {
        if (type_ != TYPE_SHIP) return;
        // The position is cut to a whole number before the offset is added, and the same y is
        // passed twice below, so both uses stay in step.
        int y = (int)y_ + ofsY;
        apdat_.InsertGameObject(AppData.ZLIST_NORMAL, AppData.GOBJTYPE_GAME, 0, y, 23, dir_, (int)x_ + ofsX, y, 0, -1, 255, null);
    }
}
