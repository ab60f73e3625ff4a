/// <summary>The ship-extension screen: a talk, a fade to black while the deck gets the next layout and every storey
/// grows with its facilities rebuilt in place, a fade back, and a closing talk.</summary>
public partial class SubForm
{
    const int SHIP_FADE_FRAMES = 10;
    /// <summary>Cell models of the interior that are kept as they lie when a storey grows: roads.</summary>
    const int ROAD_MODEL_A = 3;
    const int ROAD_MODEL_B = 58;

    int ShipFadeFrame { get => fadeFrame_; set => fadeFrame_ = value; }

    public void InitAddShipSize()
    {
    }

    public bool ProAddShipSize()
    {
        FormManager.GetInstance().DrawAllForms();
        switch (processStep_)
        {
            case ADD_SHIP_SIZE_START_TALK:
                RunFixEvent(FixEvent.EV_ADD_SHIP_SIZE_START);
                processStep_ = ADD_SHIP_SIZE_FADE_IN;
                break;
            case ADD_SHIP_SIZE_FADE_IN:
                if (++ShipFadeFrame < SHIP_FADE_FRAMES + 1) break;
                ShipFadeFrame = 0;
                ExtendShip();
                processStep_ = ADD_SHIP_SIZE_FADE_OUT;
                break;
            case ADD_SHIP_SIZE_FADE_OUT:
                if (++ShipFadeFrame > SHIP_FADE_FRAMES) processStep_ = ADD_SHIP_SIZE_END_TALK;
                break;
            case ADD_SHIP_SIZE_END_TALK:
                Pop();
                RunFixEvent(FixEvent.EV_ADD_SHIP_SIZE_END);
                break;
        }
        return true;
    }

    public void DrawAddShipSize(Graphics g)
    {
        if (processStep_ == ADD_SHIP_SIZE_FADE_IN || processStep_ == ADD_SHIP_SIZE_FADE_OUT)
            FadeEffect(g, processStep_ == ADD_SHIP_SIZE_FADE_IN, ShipFadeFrame);
    }

    /// <summary>The deck of the new extension count, the port moored beside it, and the storeys enlarged.</summary>
    void ExtendShip()
    {
        AppData ad = AppData.GetInstance();
        Player player = ad.player_;
        player.battleGroup_ = [new Vector(), new Vector()];
        player.dropItems_ = new Vector();
        ad.merchants_ = new Vector();
        WorldVehicle vehicle = player.currentShip_;
        Ship ship = vehicle.GetShip();
        DeckMap deck = DeckMap.Create(ship, ad.shipList_[0].deckMapID_[player.shipExtensionNum_], 0, 0);
        ship.deck_ = deck;
        vehicle.AddCommandPlayerShipOpenSlope(3);
        WharfMap port = player.wharf_.wharfMap_;
        int[] connect = deck.connectPoint_[0];
        int[] moor = deck.GetCellPos(connect[0] - port.portPoint_[0] - 1, connect[1] - port.portPoint_[1]);
        player.wharf_.SetPosition(moor[0], moor[1], 0);
        AddShipInMap();
        if (player.shipExtensionNum_ % 2 == 0) AddShipInMap();
        ad.frmGame_.ResetOffscreen(true);
    }

    /// <summary>Widens every storey of the player's ship by a column on each side and lengthens it by a row at the end;
    /// the facilities are rebuilt, finished, one column further on, keeping their prisoners, stores and residents.</summary>
    public void AddShipInMap()
    {
        AppData ad = AppData.GetInstance();
        Player player = ad.player_;
        ShipInMap[] storeys = player.currentShip_.GetShip().inMap_;
        Vector crew = ad.humans_[AppData.HUMAN_CREW];
        SendCrewToThePort(player, crew);
        var kept = new List<KeptCell>[storeys.Length];
        for (int i = 0; i < storeys.Length; i++) kept[i] = KeepCells(storeys[i], i);
        for (int i = 0; i < storeys.Length; i++)
        {
            ShipInMap map = storeys[i];
            map.mapchips_ = WiderGrid(map.mapchips_, map.level_);
            RebuildCells(map, kept[i]);
            if (player.shipExtensionNum_ == 1)
            {
                ShipInChip[][] grid = map.mapchips_;
                grid[^1][grid[0].Length / 2].Build(map, ShipInChipModel.SP_CHIP_PILLAR, 1);
            }
        }
        for (int i = 0; i < storeys.Length; i++) RestoreStores(storeys[i], kept[i]);
        foreach (ShipInMap map in storeys) map.BuildStairway(map.level_);
        RehouseResidents(storeys, crew);
        player.UpdataMapInfo();
    }

    /// <summary>What a cell of the old grid hands to the new one: a road's model and frame, or a facility's model with
    /// its prisoners and stored items, at its new column.</summary>
    sealed record KeptCell(int Ax, int Ay, int ModelId, int Frame, bool Facility, Vector Prisoners, Vector Items);

    static void SendCrewToThePort(Player player, Vector crew)
    {
        WharfMap port = player.wharf_.wharfMap_;
        int[] p = port.GetCellCenter(port.portPoint_[0], port.portPoint_[1]);
        int px = p[0];
        int py = p[1];
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            h.Clear();
            h.DisposeItem();
            h.ClearScript();
            h.ChangeState(Human.STATE_NORMAL);
            h.homeX_++;
            h.SetMap(port);
            h.SetPosition(px, py, 1);
            h.crew_.battleHP_ = h.crew_.GetParam(AppData.PARAM_HP);
            h.crew_.battleSP_ = h.crew_.GetParam(AppData.PARAM_SP);
        }
    }

    static List<KeptCell> KeepCells(ShipInMap map, int storey)
    {
        var kept = new List<KeptCell>();
        ShipInChip[][] grid = map.mapchips_;
        for (int ay = 0; ay < grid.Length; ay++)
        {
            for (int ax = 0; ax < grid[ay].Length; ax++)
            {
                ShipInChip c = grid[ay][ax];
                if (c.modelID_ == ROAD_MODEL_A || c.modelID_ == ROAD_MODEL_B) kept.Add(new KeptCell(ax + 1, ay, c.modelID_, c.frame_, false, null, null));
                if (!c.IsBuildParentChip() || c.building_.GetModel().type_ == ShipInChipModel.TYPE_STAIRWAY) continue;
                ShipInBuild b = c.building_;
                Vector prisoners = b.IsPrizonModel() ? b.captureCrew_ : null;
                Vector items = b.IsWarehouseModel() ? b.GetWarehouseItem() : null;
                kept.Add(new KeptCell(ax + 1, ay, b.modelID_, 0, true, prisoners, items));
            }
        }
        return kept;
    }

    /// <summary>A bare grid one row longer and two columns wider.</summary>
    static ShipInChip[][] WiderGrid(ShipInChip[][] old, int level)
    {
        int rows = old.Length + 1;
        int columns = old[0].Length + 2;
        var grid = new ShipInChip[rows][];
        for (int ay = 0; ay < rows; ay++)
        {
            grid[ay] = new ShipInChip[columns];
            for (int ax = 0; ax < columns; ax++) grid[ay][ax] = new ShipInChip(ax, ay, level);
        }
        return grid;
    }

    static void RebuildCells(ShipInMap map, List<KeptCell> kept)
    {
        foreach (KeptCell k in kept)
        {
            ShipInChip c = map.mapchips_[k.Ay][k.Ax];
            if (k.Facility) c.Build(map, k.ModelId, 1);
            else
            {
                c.modelID_ = k.ModelId;
                c.frame_ = k.Frame;
            }
        }
    }

    static void RestoreStores(ShipInMap map, List<KeptCell> kept)
    {
        foreach (KeptCell k in kept)
        {
            ShipInBuild b = k.Facility ? map.mapchips_[k.Ay][k.Ax].building_ : null;
            if (b == null) continue;
            if (k.Prisoners != null) b.captureCrew_ = k.Prisoners;
            if (k.Items != null) b.SetWarehouseItem(k.Items);
        }
    }

    /// <summary>Every figure whose bed cell still holds a bed or pen becomes that facility's resident again.</summary>
    static void RehouseResidents(ShipInMap[] storeys, Vector crew)
    {
        for (int i = 0; i < crew.Size(); i++)
        {
            var h = (Human)crew.ElementAt(i);
            if (!Lib.CheckLength(storeys, h.homeLevel_)) continue;
            ShipInChip[][] grid = storeys[h.homeLevel_].mapchips_;
            if (!Lib.CheckLength(grid, h.homeX_, h.homeY_)) continue;
            ShipInBuild b = grid[h.homeY_][h.homeX_].building_;
            int type = b?.GetModel()?.type_ ?? -1;
            if (type == ShipInChipModel.TYPE_HOUSE || type == ShipInChipModel.TYPE_MONSTER_HOUSE) b.humanHouseID_ = h.id_;
        }
    }
}
