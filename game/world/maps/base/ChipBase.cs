/// <summary>One cell of an isometric map: its packed address and its movement costs toward its four neighbours.</summary>
public abstract partial class ChipBase
{
    public const sbyte TYPE_SHIP_IN_CHIP = 0;
    public const sbyte TYPE_DECK_CHIP = 1;
    public const sbyte TYPE_LAND_CHIP = 2;
    public const sbyte TYPE_WHARF_CHIP = 3;

    public const int NROUTE_DFS = 0;
    public const int NROUTE_DIJKSTRA = 1;
    public const int NROUTE_END = 2;

    public static AppData apdat_;

    /// <summary>The rectangle {x, y, w, h} that every cell's <see cref="GetBBox"/> fills; the next call overwrites it.</summary>
    public static int[] bboxTmp_ = new int[4];

    /// <summary>(row &lt;&lt; 8) | column.</summary>
    public short address_;

    /// <summary>[row][direction]: row 0 passability, row 1 step cost; a negative value bars the step.</summary>
    public short[][] neighborRouteCost_;

    protected ChipBase(sbyte baseType, int ax, int ay)
    {
        apdat_ = AppData.GetInstance();
        address_ = unchecked((short)((ay << 8) | (ax & 255)));
        neighborRouteCost_ = [[-1, -1, -1, -1], [-1, -1, -1, -1]];
    }

    public short GetAX() => (short)(address_ & 0xFF);

    public short GetAY() => (short)((address_ >> 8) & 0xFF);

    /// <summary>The x of the cell's reference point.</summary>
    public abstract int GetDrawX();

    public abstract int GetDrawY();

    /// <summary>The cell's height in points.</summary>
    public abstract int GetHeight();

    public virtual int GetDrawHeightY() => GetDrawY() - GetHeight();

    public abstract bool IsNullModel();

    /// <summary>The drawn rectangle {x, y, w, h} in map points, in <see cref="bboxTmp_"/>.</summary>
    public abstract int[] GetBBox();

    public abstract void UpdateNeighborRouteCost(MapBase map);

    public abstract bool IsShow();

    public abstract void Draw(Graphics g, int ofx, int ofy);

    protected static int[] SetBBox(int x, int y, int w, int h)
    {
        bboxTmp_[0] = x;
        bboxTmp_[1] = y;
        bboxTmp_[2] = w;
        bboxTmp_[3] = h;
        return bboxTmp_;
    }

    /// <summary>Sets both cost rows of one direction.</summary>
    protected void SetRouteCost(int dir, int dfs, int dijkstra)
    {
        neighborRouteCost_[NROUTE_DFS][dir] = (short)dfs;
        neighborRouteCost_[NROUTE_DIJKSTRA][dir] = (short)dijkstra;
    }
}
