/// <summary>The base of every isometric map: cell and step sizes, conversions between cells and map points, the view
/// rectangle and boxes, the visible-cell list, sort depths and the state of the route search.</summary>
public abstract partial class MapBase
{
    public const int TYPE_DECK = 0;
    public const int TYPE_IN_SHIP = 1;
    public const int TYPE_LAND = 2;
    public const int TYPE_WHARF = 3;

    public const int C3TYPE_DEFAULT = 1;
    public const int C3TYPE_FORCE = 2;
    public const int C3TYPE_SEA = 4;
    public const int C3TYPE_SKY = 8;
    public const int C3TYPE_ROAD = 16;
    public const int C3TYPE_RAIL = 32;
    public const int C3TYPE_GUEST = 64;

    public const int ROUTE_CHECK_OK = 0;
    public const int ROUTE_CHECK_CONTINUE = 1;
    public const int ROUTE_CHECK_RETURN = 2;

    // The route queue's first size; it grows when a search needs more.
    const int ROUTE_QUEUE_SIZE = 256;
    const int DRAW_CHIPS_SIZE = 256;
    const int DRAW_CHIPS_STEP = 100;
    const int NO_AREA = 2147483647;

    public static AppData apdat_;

    public int baseType_;
    public int CHIP_W;
    public int CHIP_H;
    public int STEP_X;
    public int STEP_Y;
    public RouteNode[][] routeMap_;
    public RouteNode[] routeQueue_;
    public int routeQueueIndex_;
    public int routeQueueSize_;
    public int curX_;
    public int curY_;
    public int viewX_;
    public int viewY_;
    public int viewW_;
    public int viewH_;
    public int mapBBoxX_;
    public int mapBBoxY_;
    public int mapBBoxW_;
    public int mapBBoxH_;
    public int maxMaxViewX_;
    public int maxMaxViewY_;
    public int maxMaxViewW_;
    public int maxMaxViewH_;
    public int ONE_STEP_COST;
    public int c3Type_ = C3TYPE_DEFAULT;
    public int c3xi_;
    public int c3yi_;
    public bool c3PriorityIndoor_;
    public int NORMAL_ONE_STEP_TIME;
    public int[] getRouteMap_tmp;
    public int oldViewAreaX_;
    public int oldViewAreaY_;
    public int oldViewAreaW_;
    public int oldViewAreaH_;
    public sbyte[][] drawChips_;
    public int drawChipCount_;
    public int bboxX_;
    public int bboxY_;
    public int bboxW_;
    public int bboxH_;
    public int[] getIsometricView_tmp;
    public int[] getCellCenter_tmp;
    public int[] getCellPosTmp_;

    public static int[] getCellLocation_tmp = new int[2];
    public static CacheArray<RouteNode> way = new();
    public static CacheArray<int[]> lines = new();

    protected MapBase(int type, int chipW, int chipH, int stepX, int stepY)
    {
        routeQueue_ = new RouteNode[ROUTE_QUEUE_SIZE];
        getRouteMap_tmp = new int[2];
        drawChips_ = NewDrawChips(DRAW_CHIPS_SIZE);
        getIsometricView_tmp = new int[2];
        getCellCenter_tmp = new int[2];
        getCellPosTmp_ = new int[2];
        InitDrawArea();
        mapBBoxX_ = mapBBoxY_ = NO_AREA;
        mapBBoxW_ = mapBBoxH_ = int.MinValue;
        apdat_ = AppData.GetInstance();
        ONE_STEP_COST = 10;
        baseType_ = type;
        CHIP_W = chipW;
        CHIP_H = chipH;
        STEP_X = stepX;
        STEP_Y = stepY;
        NORMAL_ONE_STEP_TIME = (int)(Math.Sqrt(stepX * stepX + stepY * stepY) * 0.5);
    }

    /// <summary>The map's per-tick animation.</summary>
    public abstract void Frame();

    /// <summary>The cells as rows, indexed [row][column]; every row has the same length.</summary>
    public abstract ChipBase[][] GetMapChips();

    /// <summary>Asked for every step the route search considers: take it, skip it or abandon the search.</summary>
    public abstract int CheckRoute(ChipBase chip, int angle);

    /// <summary>Draws the map's static part into the game screen's offscreen image.</summary>
    public abstract void DrawOffScreen(Graphics g, int viewX, int viewY, int viewW, int viewH, int ofX, int ofY);

    /// <summary>Registers the visible cells in the depth-sorted draw list.</summary>
    public abstract void RegistZSort(int ofX, int ofY);

    /// <summary>Refreshes the boxes, the view and every cell's neighbour costs after a change of cells.</summary>
    public virtual void UpdataMapInfo()
    {
        UpdateMapChipView();
        ChipBase[][] chips = GetMapChips();
        if (chips == null) return;
        foreach (ChipBase[] row in chips)
        {
            foreach (ChipBase chip in row) chip?.UpdateNeighborRouteCost(this);
        }
    }

    public ChipBase GetAryBaseChip(int x, int y)
    {
        ChipBase[][] chips = GetMapChips();
        if (chips == null || y < 0 || y >= chips.Length) return null;
        ChipBase[] row = chips[y];
        if (x < 0 || x >= row.Length) return null;
        return row[x];
    }

    public int GetWidthNum()
    {
        ChipBase[][] chips = GetMapChips();
        return chips == null || chips.Length == 0 ? 0 : chips[0].Length;
    }

    public int GetHeightNum() => GetMapChips()?.Length ?? 0;

    public bool CheckRange(int xi, int yi) => yi >= 0 && yi < GetHeightNum() && xi >= 0 && xi < GetWidthNum();

    /// <summary>The cell {column, row} under a map point, in the buffer shared by every map; it may lie off the grid.</summary>
    public int[] GetCellLocation(int x, int y)
    {
        int sx = STEP_X;
        int sy = STEP_Y;
        int a = x * sy / sx;
        int b = y * sx / sy;
        getCellLocation_tmp[0] = ((x + 99 * sx + b) / sx - 100) / 2;
        getCellLocation_tmp[1] = ((y + 101 * sy - a) / sy - 100) / 2;
        return getCellLocation_tmp;
    }

    public int[] GetCellLocation(float x, float y) => GetCellLocation((int)x, (int)y);

    public int[] GetIsometric(int xi, int yi) => GetIsometric(xi, yi, STEP_X, STEP_Y);

    public int[] GetIsometric(int xi, int yi, int stepX, int stepY)
    {
        getIsometricView_tmp[0] = stepX * (xi - yi);
        getIsometricView_tmp[1] = stepY * (xi + yi);
        return getIsometricView_tmp;
    }

    public int GetIsometricX(int xi, int yi) => STEP_X * (xi - yi);

    public int GetIsometricX(int xi, int yi, int stepX) => stepX * (xi - yi);

    public int GetIsometricY(int xi, int yi) => STEP_Y * (xi + yi);

    public int GetIsometricY(int xi, int yi, int stepY) => stepY * (xi + yi);

    public int[] GetCellPos(int xi, int yi)
    {
        getCellPosTmp_[0] = STEP_X * (xi - yi);
        getCellPosTmp_[1] = STEP_Y * (xi + yi);
        return getCellPosTmp_;
    }

    /// <summary>The centre of a cell; the offsets move along the cell axes, one unit (2, 1) along +column and (−2, 1) along +row.</summary>
    public int[] GetCellCenter(int xi, int yi, int ofsx, int ofsy)
    {
        getCellCenter_tmp[0] = 2 * (ofsx - ofsy) + STEP_X * (xi - yi + 1);
        getCellCenter_tmp[1] = ofsx + ofsy + STEP_Y * (xi + yi + 1);
        return getCellCenter_tmp;
    }

    public int[] GetCellCenter(int xi, int yi) => GetCellCenter(xi, yi, 0, 0);

    static sbyte[][] NewDrawChips(int n)
    {
        var list = new sbyte[n][];
        for (int i = 0; i < n; i++) list[i] = new sbyte[2];
        return list;
    }
}
