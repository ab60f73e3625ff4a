/// <summary>The sea map of one country: its tiles from a layout, the home base, pirates, ports, survey spots, online-battle
/// spots and the fog over areas not yet opened.</summary>
public partial class LandMap : MapBase
{
    public new const int CHIP_W = 20;
    public new const int CHIP_H = 9;
    public const int SIZE_W = 20;
    public const int SIZE_H = 9;
    public new const int STEP_X = 10;
    public new const int STEP_Y = 5;

    // How far the view reaches beyond the shown tiles, for the map's edges and the ship above them.
    const int VIEW_PAD_X = 20;
    const int VIEW_PAD_TOP = 27;
    const int VIEW_PAD_W = 40;
    const int VIEW_PAD_H = 108;

    public LandChip[][] mapchips_;
    public int[] basePos_ = new int[2];
    public int[][] piratePos_ = [];
    public int countryIndex_;
    public Vector portPoint_ = new();
    public Vector searchParentChips_ = new();
    public Vector netBattlePos_ = new();
    public int waveFrame_;
    public int searcParentFrame_;
    public bool firstUpdata_;
    public int[] sideDrawW_;
    public int[] sideDrawH_;

    public LandMap() : base(TYPE_LAND, CHIP_W, CHIP_H, STEP_X, STEP_Y) { }

    public LandMap(StringArrayStream sa) : this()
    {
        countryIndex_ = sa.GetStringArrayStream().GetInt();
        StringArrayStream line = sa.GetStringArrayStream();
        int w = line.GetInt();
        int h = line.GetInt();
        line = sa.GetStringArrayStream();
        basePos_[0] = line.GetInt();
        basePos_[1] = line.GetInt();
        int p = sa.GetStringArrayStream().GetInt();
        piratePos_ = new int[p][];
        for (int i = 0; i < p; i++)
        {
            line = sa.GetStringArrayStream();
            piratePos_[i] = [line.GetInt(), line.GetInt(), line.GetInt()];
        }
        var chips = new LandChip[h][];
        for (int ay = 0; ay < h; ay++)
        {
            chips[ay] = new LandChip[w];
            for (int ax = 0; ax < w; ax++) chips[ay][ax] = new LandChip(sa.GetStringArrayStream(), ax, ay);
        }
        mapchips_ = chips;
        foreach (int[] pirate in piratePos_) chips[pirate[1]][pirate[0]].pirateID_ = pirate[2];
    }

    /// <summary>Builds the sea map of layout <paramref name="modelID"/>; null when the layout cannot be read or parsed,
    /// which callers must handle.</summary>
    public static LandMap Create(int modelID)
    {
        try
        {
            var map = new LandMap(new StringArrayStream(MapLayouts.ReadText(AppData.RSRES_LAND_MAP, modelID, false), "\n"))
            {
                firstUpdata_ = true,
            };
            map.UpdataMapInfo();
            return map;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            if (Config.DEBUG)
            {
                Lib.Log("LandMap.create() : 読込に失敗=" + modelID);
                Lib.Log(e);
            }
            return null;
        }
    }

    public override ChipBase[][] GetMapChips() => mapchips_;

    public override int CheckRoute(ChipBase chip, int angle) => ROUTE_CHECK_OK;

    public LandChip GetAryChip(int ax, int ay) => CheckRange(ax, ay) ? mapchips_[ay][ax] : null;

    public override void UpdataMapInfo()
    {
        base.UpdataMapInfo();
        if (mapchips_ == null) return;
        if (firstUpdata_)
        {
            firstUpdata_ = false;
            UpdateOpenState(false);
        }
        portPoint_ = new Vector();
        searchParentChips_ = new Vector();
        netBattlePos_ = new Vector();
        foreach (LandChip[] row in mapchips_)
        {
            foreach (LandChip c in row)
            {
                if (c.IsSearchParent())
                {
                    if (c.GetArea().clear_ == 1) searchParentChips_.AddElement(c);
                    else netBattlePos_.AddElement(c);
                }
                if (c.GetModel()?.port_ == 0) portPoint_.AddElement(c);
            }
        }
        viewX_ -= VIEW_PAD_X;
        viewY_ -= VIEW_PAD_TOP;
        viewW_ += VIEW_PAD_W;
        viewH_ += VIEW_PAD_H;
    }

    /// <summary>Recomputes the fog from the neighbours' areas; with <paramref name="opend"/> only fully fogged tiles.</summary>
    public void UpdateOpenState(bool opend)
    {
        foreach (LandChip[] row in mapchips_)
        {
            foreach (LandChip c in row)
            {
                if (opend && c.openState_ != LandChip.OPEN_STATE_CLOSE) continue;
                c.openState_ = FogOf(c);
            }
        }
    }

    /// <summary>Lowers, never raises, the fog of the given cells to what their neighbours give them: a sea that has just
    /// opened keeps no fog of its own over cells that no closed sea borders.</summary>
    public void SettleOpenState(Vector cells)
    {
        for (int i = 0; i < cells.Size(); i++)
        {
            var c = (LandChip)cells.ElementAt(i);
            sbyte fog = FogOf(c);
            if (fog < c.openState_) c.openState_ = fog;
        }
    }

    /// <summary>Settles the fog of every cell of a sea already opened, for games saved while an opening left thin fog on
    /// its farthest cells.</summary>
    public void SettleOpenedSeas()
    {
        var cells = new Vector();
        foreach (LandChip[] row in mapchips_)
        {
            foreach (LandChip c in row)
            {
                if (c.GetArea()?.open_ == 0) cells.AddElement(c);
            }
        }
        SettleOpenState(cells);
    }

    sbyte FogOf(LandChip c)
    {
        if (c.searchID_ == -1) return LandChip.OPEN_STATE_OPEN;
        int k = 0, l = 0;
        foreach (int[] d in Lib.DIR_LIST)
        {
            LandChip n = GetAryChip(c.GetAX() + d[0], c.GetAY() + d[1]);
            if (n == null) continue;
            k++;
            if (n.GetArea()?.open_ == 1) l++;
        }
        if (l == k) return LandChip.OPEN_STATE_CLOSE;
        return l > 0 ? LandChip.OPEN_STATE_HALF : LandChip.OPEN_STATE_OPEN;
    }

    public override void Frame()
    {
        waveFrame_ = (waveFrame_ + 1) % 2147483647;
        searcParentFrame_ = (searcParentFrame_ + 1) % 2147483647;
    }

    public LandChip GetPortChip(int cityIndex)
    {
        for (int i = 0; i < portPoint_.Size(); i++)
        {
            var c = (LandChip)portPoint_.ElementAt(i);
            if (c.GetCity()?.id_ == cityIndex) return c;
        }
        return null;
    }

    public LandChip GetSearchParent(LandArea area)
    {
        for (int i = 0; i < searchParentChips_.Size(); i++)
        {
            var c = (LandChip)searchParentChips_.ElementAt(i);
            if (c.GetArea()?.id_ == area.id_) return c;
        }
        return null;
    }

    public Vector GetAreaChips(LandArea targetArea)
    {
        var list = new Vector();
        foreach (LandChip[] row in mapchips_)
        {
            foreach (LandChip c in row)
            {
                if (c.GetArea() != null && c.GetArea().id_ == targetArea.id_) list.AddElement(c);
            }
        }
        return list;
    }

    /// <summary>The cursor and the fog of every tile, inside the player record.</summary>
    public void Save(OutputStream os)
    {
        StreamUtil.WriteInt(os, curX_);
        StreamUtil.WriteInt(os, curY_);
        foreach (LandChip[] row in mapchips_)
        {
            foreach (LandChip c in row) StreamUtil.WriteByte(os, c.openState_);
        }
    }

    /// <summary>Reads the cursor and the fog into a map already built from its layout.</summary>
    public void Load(InputStream @is)
    {
        curX_ = StreamUtil.ReadInt(@is);
        curY_ = StreamUtil.ReadInt(@is);
        foreach (LandChip[] row in mapchips_)
        {
            foreach (LandChip c in row) c.openState_ = StreamUtil.ReadByte(@is);
        }
    }
}
