/// <summary>The player's state: how many crew members and monsters may live aboard, new crew figures and their homes,
/// and the king's figure.</summary>
public partial class Player
{
    /// <summary>The ship's extension level, an index into the ship model's tables.</summary>
    public int shipExtensionNum_;

    const int MIN_MONSTER_KEEP = 2;
    const int MIN_CREW_MAX = 5;
    const int FACE_DOWN = 2;

    public int GetKeepMonsterMax() => _getKeepMonsterMax(false);

    /// <summary>Two monsters for every force line beyond the first and every bought extension; at least two.</summary>
    public int _getKeepMonsterMax(bool battle)
    {
        int[] forces = currentShip_?.ship_?.GetModel().maxForceNum_;
        if (!Lib.CheckLength(forces, shipExtensionNum_)) return MIN_MONSTER_KEEP;
        int lines = forces[shipExtensionNum_] - 1;
        foreach (MedalItem item in apdat_.medalList_)
        {
            if (item != null && item.type_ == MedalItem.TYPE_MONSTER_ADD) lines += item.buyCount_;
        }
        return lines < 1 ? MIN_MONSTER_KEEP : 2 * lines;
    }

    public int GetBattleMonsterMax() => _getKeepMonsterMax(false) / 2;

    public int GetKeepMonsterNum() => CountCrewFigures(h => h.crew_ is Monster);

    /// <summary>The monsters aboard that fight: those not left in the external force.</summary>
    public int GetBattleMonsterNum() => CountCrewFigures(h => h.crew_ is Monster && h.isExtForce_ == 0);

    public bool CheckBattleMonsterAdd(int add) => _getKeepMonsterMax(false) / 2 >= GetBattleMonsterNum() + add;

    public int GetCrewNum() => CountCrewFigures(h => h.crew_ is Character);

    public int GetCrewMax()
    {
        int[] crews = currentShip_?.ship_?.GetModel().maxCrew_;
        if (currentShip_ == null || !Lib.CheckLength(crews, shipExtensionNum_)) return MIN_CREW_MAX;
        return Math.Max(crews[shipExtensionNum_], MIN_CREW_MAX);
    }

    public bool IsCrewAddCheck() => GetCrewNum() < GetCrewMax();

    /// <summary>Makes the figure of a new crew member and gives it a place.</summary>
    public void AddWharfCrew(Crew model)
    {
        var h = new Human(model);
        apdat_.humans_[0].AddElement(h);
        if (model is Monster monster) DecideMonsterSortie(h, monster);
        if (currentShip_ != null) PlaceAtHome(h);
        else PlaceAtArrivalBlock(h);
    }

    public void SetMyRoom(Human h) => SetMyRoom(h, false);

    /// <summary>Gives <paramref name="h"/> a free house of its kind, or with <paramref name="forceSet"/> a random cell of
    /// the first storey.</summary>
    public void SetMyRoom(Human h, bool forceSet)
    {
        if (h.GetHouseChip() != null) return;
        Ship ship = currentShip_?.ship_;
        if (ship == null) return;
        if (ship.GetEmptyRoomOne(h) is object[] room)
        {
            var storey = (ShipInMap)room[0];
            var cell = (ShipInChip)room[1];
            h.homeX_ = cell.GetAX();
            h.homeY_ = cell.GetAY();
            h.homeLevel_ = storey.level_;
            cell.building_.humanHouseID_ = h.id_;
        }
        else if (forceSet && ship.inMap_.Length > 0)
        {
            ShipInMap first = ship.inMap_[0];
            h.homeX_ = (short)Lib.Random(first.GetWidthNum());
            h.homeY_ = (short)Lib.Random(first.GetHeightNum());
            h.homeLevel_ = 0;
        }
    }

    public static void DrawMyKingWait(Graphics g, int x, int y, bool left) => Land.DrawKing(g, x, y, true, left, 0);

    public static void DrawKingShit(Graphics g, int x, int y, bool left) => Land.DrawKing(g, x, y, false, left, 0);

    /// <summary>A new monster fights only when the player's stamina rank allows it and the fighting limit has room.</summary>
    void DecideMonsterSortie(Human h, Monster monster)
    {
        int half = _getKeepMonsterMax(false) / 2;
        bool canSortie = monster.CheckSortie();
        Lib.Log("rank=" + BoolText(canSortie));
        Lib.Log("add=" + BoolText(GetBattleMonsterNum() <= half));
        if (!canSortie || GetBattleMonsterNum() > half) h.isExtForce_ = 1;
    }

    void PlaceAtHome(Human h)
    {
        SetMyRoom(h, true);
        ShipInMap[] storeys = currentShip_.ship_.inMap_;
        // A hull without storeys has no home to stand in; the figure keeps its first position.
        if (!Lib.CheckLength(storeys, h.homeLevel_)) return;
        MapBase storey = storeys[h.homeLevel_];
        h.map_ = storey;
        int[] centre = storey.GetCellCenter(h.homeX_, h.homeY_, 0, 0);
        h.x_ = centre[0];
        h.y_ = centre[1];
        h.dir_ = FACE_DOWN;
        h.positionIndex_ = 0;
        h.positionListNum_ = 0;
        h.RecordPosition();
    }

    /// <summary>Stands the figure at the arrival point of the port's arrival block, when the port has one.</summary>
    void PlaceAtArrivalBlock(Human h)
    {
        WharfMap port = wharf_.wharfMap_;
        h.map_ = port;
        for (int i = 0; i < port.parentChips_.Size(); i++)
        {
            var parent = (WharfChip)port.parentChips_.ElementAt(i);
            WharfArea area = parent.GetArea();
            if (area == null || area.GetBlock().type_ != WharfBlock.TYPE_ROYAL_FAMILY) continue;
            WharfBlock.BlockInfo info = area.GetBlockInfo();
            h.SetPosition(port.GetCellCenter(parent.GetAX() + info.arriveX_, parent.GetAY() + info.arriveY_, 0, 0), FACE_DOWN);
            return;
        }
    }

    int CountCrewFigures(Func<Human, bool> test)
    {
        Vector figures = apdat_.humans_[0];
        int count = 0;
        for (int i = 0; i < figures.Size(); i++)
        {
            if (test((Human)figures.ElementAt(i))) count++;
        }
        return count;
    }

    static string BoolText(bool value) => value ? "true" : "false";
}
