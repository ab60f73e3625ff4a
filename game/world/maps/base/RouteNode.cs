/// <summary>One cell's node of the route search: the best cost found, its estimate, the previous node and flags.</summary>
public class RouteNode
{
    /// <summary>
    /// The flags are single bits, so one node can carry several in flag_. Walk planning takes
    /// FLAG_FIX as the sign that a cell was reached.
    /// </summary>
    public const sbyte FLAG_FIX = 1;
    public const sbyte FLAG_QUEUE = 2;
    public const sbyte FLAG_GOAL = 4;
    public const sbyte FLAG_LAST_GOAL = 8;
    public const sbyte FLAG_NEIGHBOR = 16;

    public int cost_;
    public int hcost_;
    public sbyte x_;
    public sbyte y_;
    public sbyte fromX_;
    public sbyte fromY_;
    public sbyte flag_;

    public RouteNode() { }

    public RouteNode(int x, int y)
    {
        cost_ = hcost_ = 2147483647;
        // Keeps the low 8 bits, which X and Y read back unsigned: 200 is stored as -56 and
        // returned as 200.
        x_ = unchecked((sbyte)x);
        y_ = unchecked((sbyte)y);
        fromX_ = fromY_ = -1;
        flag_ = 0;
    }

    public int X => x_ & 0xFF;

    public int Y => y_ & 0xFF;

    /// <summary>
    /// Since -1 marks "no previous node", a previous column must be below 255, whose stored byte is
    /// also -1.
    /// </summary>
    public bool HasFrom => fromX_ != -1;

    public int FromX => fromX_ & 0xFF;

    public int FromY => fromY_ & 0xFF;

    public bool Is(sbyte flag) => (flag_ & flag) != 0;

    public void Set(sbyte flag) => flag_ = (sbyte)(flag_ | flag);

    public void Clear(sbyte flag) => flag_ = (sbyte)(flag_ & ~flag);
}
