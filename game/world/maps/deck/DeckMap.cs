/// <summary>The upper deck of one ship: its cells and objects from a numbered layout, the boarding connect points, the
/// battle posts, the lists of door, cannon and object cells, and a small wave; its points are relative to the hull.</summary>
public partial class DeckMap : MapBase
{
    public new const int CHIP_W = 60;
    public new const int CHIP_H = 29;
    public const int SIZE_W = 60;
    public const int SIZE_H = 29;
    public new const int STEP_X = 30;
    public new const int STEP_Y = 15;
    public const int CONNECT_LEFT = 0;
    public const int CONNECT_RIGHT = 1;

    /// <summary>The vertical swell of the deck in points, one entry per step.</summary>
    public static readonly int[] waveHeight = [0, 1, 2, 2, 1, 0, -1, -2, -2, -1];

    const int WAVE_STEP_TICKS = 12;
    const int VIEW_ROOM_ABOVE = 64;

    public Ship parentShip_;
    public int modelID_;
    public DeckChip[][] mapchips_;
    public int frame_;
    public int waveHeight_;
    public int[][] connectPoint_ = [new int[2], new int[2]];
    public int[][] enemyPos_;
    public int[] bossPos_ = new int[2];
    public Vector doorChips_ = new();
    public Vector objChips_ = new();
    public Vector cannonChips_ = new();
    public Vector loadFinalScr_;

    public DeckMap() : base(TYPE_DECK, CHIP_W, CHIP_H, STEP_X, STEP_Y) { }

    public DeckMap(StringArrayStream sa, int ofx, int ofy) : this()
    {
        ReadDataHead(sa);
        int w = mapchips_[0].Length;
        for (int ay = 0; ay < mapchips_.Length; ay++)
        {
            for (int ax = 0; ax < w; ax++) mapchips_[ay][ax] = new DeckChip(sa.GetStringArrayStream(), ax, ay);
        }
        foreach (DeckChip[] row in mapchips_)
        {
            foreach (DeckChip c in row)
            {
                if (c.obj_ >= 0 && c.building_ == null) c.Build(this, c.obj_);
            }
        }
    }

    /// <summary>Reads the size, connect points, boss cell and enemy posts, and makes the empty grid.</summary>
    void ReadDataHead(StringArrayStream sa)
    {
        StringArrayStream line = sa.GetStringArrayStream();
        int w = line.GetInt();
        int h = line.GetInt();
        mapchips_ = new DeckChip[h][];
        for (int i = 0; i < h; i++) mapchips_[i] = new DeckChip[w];
        line = sa.GetStringArrayStream();
        connectPoint_[CONNECT_LEFT][0] = line.GetInt();
        connectPoint_[CONNECT_LEFT][1] = line.GetInt();
        connectPoint_[CONNECT_RIGHT][0] = line.GetInt();
        connectPoint_[CONNECT_RIGHT][1] = line.GetInt();
        line = sa.GetStringArrayStream();
        bossPos_[0] = line.GetInt();
        bossPos_[1] = line.GetInt();
        enemyPos_ = sa.GetStringArrayStream().GetDoubleArray();
    }

    public static DeckMap Create(Ship parent, int modelID, int ofx, int ofy)
    {
        var map = new DeckMap(GetStringArrayStream(modelID), ofx, ofy) { modelID_ = modelID };
        map.UpdataMapInfo();
        map.parentShip_ = parent;
        return map;
    }

    public static StringArrayStream GetStringArrayStream(int modelID) =>
        new(MapLayouts.ReadText(AppData.RSRES_DECK_MAP, modelID, false), "\n");

    public override ChipBase[][] GetMapChips() => mapchips_;

    public override int CheckRoute(ChipBase chip, int angle) => ROUTE_CHECK_OK;

    public DeckChip GetAryChip(int ax, int ay)
    {
        if (mapchips_ == null || ay < 0 || ay >= mapchips_.Length || ax < 0 || ax >= mapchips_[ay].Length) return null;
        return mapchips_[ay][ax];
    }

    /// <summary>The cell location of a world point taken relative to the hull, shake included (shared buffer).</summary>
    public int[] GetShipOffsetCellLocation(int x, int y) =>
        GetCellLocation(x - (int)parentShip_.GetX(), y - (int)parentShip_.GetY());

    public DeckChip GetChip(int x, int y)
    {
        int[] c = GetShipOffsetCellLocation(x, y);
        return GetAryChip(c[0], c[1]);
    }

    /// <summary>A new list of {kind, column, row}: the boss (kind 0) first, then each enemy post (kind 1).</summary>
    public Vector GetEnemyPos()
    {
        var list = new Vector();
        list.AddElement(new[] { 0, bossPos_[0], bossPos_[1] });
        if (enemyPos_ == null) return list;
        foreach (int[] p in enemyPos_) list.AddElement(new[] { 1, p[0], p[1] });
        return list;
    }

    /// <summary>The cannon cells of one side: dir 3 the left cannons, dir 1 the right ones.</summary>
    public Vector GetCannonChip(sbyte dir)
    {
        var list = new Vector();
        int type = dir switch
        {
            3 => DeckObjModel.TYPE_CANNON_LEFT,
            1 => DeckObjModel.TYPE_CANNON_RIGHT,
            _ => -1,
        };
        if (type == -1) return list;
        for (int i = 0; i < cannonChips_.Size(); i++)
        {
            var c = (DeckChip)cannonChips_.ElementAt(i);
            if (c.GetObjModel()?.type_ == type) list.AddElement(c);
        }
        return list;
    }

    /// <summary>Every walkable cell that carries no object.</summary>
    public Vector GetEmptyChip()
    {
        var list = new Vector();
        foreach (DeckChip[] row in mapchips_)
        {
            foreach (DeckChip c in row)
            {
                DeckChipModel m = c.GetModel();
                if (m == null || m.walk_ == 1) continue;
                if (c.building_ == null || c.GetObjModel() == null) list.AddElement(c);
            }
        }
        return list;
    }

    public void ClearWorkFlag()
    {
        foreach (DeckChip[] row in mapchips_)
        {
            foreach (DeckChip c in row) c.workFlag_ = 1;
        }
    }
}
