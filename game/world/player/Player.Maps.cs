/// <summary>The player's state: the ships and the port, the shown storey, map references, the cursor and the refresh of
/// every map-derived value.</summary>
public partial class Player
{
    public Vector ships_;
    public WorldVehicle currentShip_;
    public LandMap landMap_;
    public Wharf wharf_;
    public int cursorX_;
    public int cursorY_;
    public int[] corsorTmp_ = [2, 2];
    public int[] mapIndexOf_tmp = new int[3];
    public int shipStorey_ = STOREY_DECK_MAP;

    /// <summary>The reference {type, group, index} of <paramref name="map"/>, in a shared array.</summary>
    public int[] MapIndexOf(MapBase map)
    {
        int[] reference = mapIndexOf_tmp;
        reference[0] = -1;
        reference[1] = -1;
        reference[2] = -1;
        for (int i = 0; ships_ != null && i < ships_.Size(); i++)
        {
            Ship ship = ((WorldVehicle)ships_.ElementAt(i)).ship_;
            int index = ship?.IndexOf(map) ?? -1;
            if (index == -1) continue;
            reference[0] = MAP_TYPE_SHIP;
            reference[1] = i;
            reference[2] = index;
            return reference;
        }
        if (map != null && wharf_ != null && map == wharf_.wharfMap_) reference[0] = MAP_TYPE_WHARF;
        return reference;
    }

    public MapBase GetMap(int type, int groupID, int index)
    {
        if (type == MAP_TYPE_WHARF) return wharf_?.wharfMap_;
        if (type != MAP_TYPE_SHIP || ships_ == null || !Lib.CheckLength(ships_, groupID)) return null;
        return ((WorldVehicle)ships_.ElementAt(groupID)).ship_?.GetMap(index);
    }

    /// <summary>The map that the main screen shows; an interior storey that the ship lacks gives null.</summary>
    public MapBase GetCurrentMap()
    {
        if (!CheckEventFlag(FLAG_GET_SHIP)) return wharf_?.wharfMap_;
        Ship ship = currentShip_?.ship_;
        return shipStorey_ switch
        {
            STOREY_LAND_MAP => landMap_,
            STOREY_DECK_MAP => ship?.deck_,
            STOREY_IN_UP_MAP => InteriorStorey(ship, 0),
            STOREY_IN_DOWN_MAP => InteriorStorey(ship, 1),
            _ => null,
        };
    }

    public LandMap GetLandMap() => landMap_;

    /// <summary>The first ship, in list order, whose rough outline contains the point.</summary>
    public Ship GetDeckParentShip(float x, float y)
    {
        for (int i = 0; ships_ != null && i < ships_.Size(); i++)
        {
            Ship ship = ((WorldVehicle)ships_.ElementAt(i)).ship_;
            if (ship != null && ship.HitCheckRough((int)x, (int)y, false)) return ship;
        }
        return null;
    }

    public DeckChip GetDeckChip(float x, float y) => GetDeckParentShip(x, y)?.deck_.GetChip((int)x, (int)y);

    public int GetDeckDepth(float x, float y) => GetDeckParentShip(x, y)?.deck_.GetDepth(x, y) ?? 0;

    public ShipInChip GetShipInChip(int level, int ax, int ay)
    {
        ShipInMap[] storeys = currentShip_?.ship_?.inMap_;
        return Lib.CheckLength(storeys, level) ? storeys[level].GetAryChip(ax, ay) : null;
    }

    /// <summary>The cursor cell of the shown map, in a shared array.</summary>
    public int[] GetCursor()
    {
        MapBase map = GetCurrentMap();
        if (map != null)
        {
            corsorTmp_[0] = map.curX_;
            corsorTmp_[1] = map.curY_;
        }
        return corsorTmp_;
    }

    public void SetCursor(int x, int y)
    {
        MapBase map = GetCurrentMap();
        if (map == null) return;
        map.curX_ = x;
        map.curY_ = y;
    }

    public string GetStoreyName()
    {
        if (!CheckEventFlag(FLAG_GET_SHIP)) return Language.TranslateText("桟橋", true);
        return Lib.CheckLength(STOREY_LIST, shipStorey_) ? STOREY_LIST[shipStorey_] : "";
    }

    /// <summary>Moves to the next or previous storey, passing over interior storeys that the ship does not have.</summary>
    public void ChangeShipStorey(bool next)
    {
        int step = next ? 1 : -1;
        int count = STOREY_LIST.Length;
        for (int tries = 0; tries < count; tries++)
        {
            shipStorey_ = (shipStorey_ + step + count) % count;
            if (!IsMissingStorey(shipStorey_)) break;
        }
        GetCurrentMap()?.UpdataMapInfo();
    }

    public void SetShipStorey(int type)
    {
        shipStorey_ = type;
        UpdataMapInfo();
    }

    /// <summary>Recomputes every map-derived value.</summary>
    public void UpdataMapInfo()
    {
        UpdateWharfShopLv();
        Ship ship = currentShip_?.ship_;
        if (ship != null)
        {
            foreach (ShipInMap storey in ship.inMap_) storey.UpdataMapInfo();
            ship.deck_.UpdataMapInfo();
            RecountCapacities();
        }
        landMap_?.UpdataMapInfo();
        wharf_?.wharfMap_?.UpdataMapInfo();
    }

    public void ChangeState(int state) => crewState_ = state;

    public string GetMyLandName() => saveName_;

    static ShipInMap InteriorStorey(Ship ship, int index)
    {
        ShipInMap[] storeys = ship?.inMap_;
        return Lib.CheckLength(storeys, index) ? storeys[index] : null;
    }

    /// <summary>An interior storey beyond those of the current ship; without a ship nothing is missing.</summary>
    bool IsMissingStorey(int storey)
    {
        Ship ship = currentShip_?.ship_;
        if (ship == null || !CheckEventFlag(FLAG_GET_SHIP)) return false;
        return storey switch
        {
            STOREY_IN_UP_MAP => InteriorStorey(ship, 0) == null,
            STOREY_IN_DOWN_MAP => InteriorStorey(ship, 1) == null,
            _ => false,
        };
    }

    void RecountCapacities()
    {
        warehouseMax_ = 0;
        prizonCrewMax_ = 0;
        foreach (ShipInBuild house in Facilities(WAREHOUSES)) warehouseMax_ += house.GetWareHouseStockMax();
        foreach (ShipInBuild prison in Facilities(PRISONS)) prizonCrewMax_ += prison.GetPrizonCrewMax();
    }
}
