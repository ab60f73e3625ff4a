namespace orvel.lumo.surface;

/// <summary>A touch area registered on a surface for one frame: a rectangle in the surface's units with an id and a value.</summary>
public class TouchComponent
{
    /// <summary>Marks <see cref="paintX"/> and <see cref="paintY"/> as not set.</summary>
    const int PaintUnset = int.MaxValue;

    public SurfaceBase? surface_;
    /// <summary>The kind of area (the caller's code); -1 while the pooled object is free.</summary>
    public int id;
    public int x, y, width, height;
    public int value;
    public TouchOption? option;
    public int paintX, paintY;
    public int paintFrame;
    public bool isLock;
    /// <summary>Hold count: while 1 or more the object stays reserved across frames.</summary>
    public int hasCount;

    public TouchComponent()
    {
        Init();
    }

    public TouchComponent(TouchComponent copy)
    {
        Init();
        paintX = copy.paintX;
        paintY = copy.paintY;
        surface_ = copy.surface_;
        id = copy.id;
        x = copy.x;
        y = copy.y;
        width = copy.width;
        height = copy.height;
        value = copy.value;
        paintFrame = copy.paintFrame;
        if (copy.option != null) option = new TouchOption(copy.option);
        isLock = true;
        hasCount = 0;
    }

    public void Init()
    {
        id = -1;
        paintX = PaintUnset;
        paintY = PaintUnset;
        surface_ = null;
        option = null;
        x = 0;
        y = 0;
        width = 0;
        height = 0;
        value = 0;
        paintFrame = 0;
        hasCount = 0;
        isLock = false;
    }

    public void SetPaint(int x, int y)
    {
        paintX = x;
        paintY = y;
    }

    public void SetPaint(int x, int y, int frame)
    {
        paintX = x;
        paintY = y;
        paintFrame = frame;
    }

    public long GetKey() => GetKey(id, value);

    /// <summary>The id in the high 32 bits and the value, unsigned, in the low 32 bits.</summary>
    public static long GetKey(int id, int value) => BitUtil.Join(id, value);

    public static int GetId(long key) => (int)(key >> 32);

    public bool Check(int bit) => option != null && (option.flag & bit) != 0;

    public int GetPriority()
    {
        if (Check(TouchOption.FLAG_TOP_PRIORITY)) return 3;
        if (Check(TouchOption.FLAG_MAX_PRIORITY)) return 2;
        if (Check(TouchOption.FLAG_MIN_PRIORITY)) return 0;
        return hasCount >= 1 ? -10 : 1;
    }
}
