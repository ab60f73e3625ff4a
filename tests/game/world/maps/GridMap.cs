namespace Tidewake.Tests.Game.World.Maps;

/// <summary>A plain 30 × 15 isometric grid whose cells carry the step costs a test gives them: every step inside the
/// grid costs 10 in both rows unless changed.</summary>
sealed class GridMap : MapBase
{
    public readonly GridChip[][] chips_;

    public GridMap(int w, int h) : base(TYPE_IN_SHIP, 60, 29, 30, 15)
    {
        chips_ = new GridChip[h][];
        for (int y = 0; y < h; y++)
        {
            chips_[y] = new GridChip[w];
            for (int x = 0; x < w; x++) chips_[y][x] = new GridChip(x, y);
        }
        UpdataMapInfo();
    }

    public GridChip this[int x, int y] => chips_[y][x];

    public override ChipBase[][] GetMapChips() => chips_;

    public override int CheckRoute(ChipBase chip, int angle) => ROUTE_CHECK_OK;

    public override void Frame() { }

    public override void DrawOffScreen(Graphics g, int viewX, int viewY, int viewW, int viewH, int ofX, int ofY) { }

    public override void RegistZSort(int ofX, int ofY) { }

    /// <summary>Sets the cost of the step from (x, y) in direction d, in one row or both.</summary>
    public void Cost(int x, int y, int d, int dfs, int dijkstra)
    {
        this[x, y].neighborRouteCost_[0][d] = (short)dfs;
        this[x, y].neighborRouteCost_[1][d] = (short)dijkstra;
    }

    /// <summary>Bars both ways between (x, y) and its neighbour in direction d.</summary>
    public void Wall(int x, int y, int d)
    {
        Cost(x, y, d, -1, -1);
        int[] s = AppData.DIRECT1[d];
        Cost(x + s[0], y + s[1], (d + 2) % 4, -1, -1);
    }
}

/// <summary>A cell of <see cref="GridMap"/>: shown, 60 × 29, with costs set once by the map.</summary>
sealed class GridChip(int x, int y) : ChipBase(0, x, y)
{
    bool costsSet_;

    public override int GetDrawX() => (GetAX() - GetAY()) * 30;

    public override int GetDrawY() => (GetAX() + GetAY()) * 15;

    public override int GetHeight() => 0;

    public override bool IsNullModel() => false;

    public override int[] GetBBox() => SetBBox(GetDrawX(), GetDrawY(), 60, 29);

    public override bool IsShow() => true;

    public override void Draw(Graphics g, int ofx, int ofy) { }

    public override void UpdateNeighborRouteCost(MapBase map)
    {
        if (costsSet_) return;
        costsSet_ = true;
        for (int d = 0; d < 4; d++)
        {
            int[] s = AppData.DIRECT1[d];
            short c = (short)(map.CheckRange(GetAX() + s[0], GetAY() + s[1]) ? 10 : -2);
            neighborRouteCost_[0][d] = c;
            neighborRouteCost_[1][d] = c;
        }
    }
}
