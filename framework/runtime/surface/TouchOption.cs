namespace orvel.lumo.surface;

/// <summary>The options of a touch component: priority and pass flags, drag grids, margins and the caller's values.</summary>
public class TouchOption
{
    /// <summary>A hit does not stop the event pass.</summary>
    public const int FLAG_THROUGH = 1;
    public const int FLAG_MIN_PRIORITY = 2;
    public const int FLAG_MAX_PRIORITY = 4;
    public const int FLAG_TOP_PRIORITY = 8;
    public const int FLAG_MARKER = 16;
    public const int FLAG_CANCEL_SCREEN_LIMIT = 32;
    public const int FLAG_CANCEL_COMPONENT = 64;
    public const int FLAG_TOUCH_RECT = 128;
    public const int FLAG_TOUCH_F_RECT = 256;
    public const int FLAG_SCROLL_BAR_ADD_MARGIN = 512;
    /// <summary>Once a touch went down on a component, components with this flag and another id get no events.</summary>
    public const int FLAG_SAME_ID = 1024;
    public const int FLAG_TOUCH_LIGHT = 2048;

    public int flag;
    public float dragGridW;
    public float dragGridH;
    /// <summary>{x, y, width, height, columns, rows}, optionally {first merged cell, merged cell count} after them.</summary>
    public int[]? dragCell;
    public int[]? args;
    /// <summary>{left, right, top, bottom} enlargement of the hit area.</summary>
    public int[]? margin;
    public int collisionBits;
    public int[]? extendValues;
    public int[]? keys;
    public bool Lock;
    public int hasCount;

    /// <summary>The process-wide pool of options handed out by <see cref="Create()"/>.</summary>
    public static FastVector<TouchOption> buffer = new();

    public TouchOption()
    {
    }

    public TouchOption(TouchOption copy)
    {
        flag = copy.flag;
        dragGridW = copy.dragGridW;
        dragGridH = copy.dragGridH;
        collisionBits = copy.collisionBits;
        dragCell = CopyOf(copy.dragCell);
        args = CopyOf(copy.args);
        margin = CopyOf(copy.margin);
        extendValues = CopyOf(copy.extendValues);
        keys = CopyOf(copy.keys);
        Lock = true;
        hasCount = 0;
    }

    public void Init()
    {
        Lock = false;
        hasCount = 0;
        flag = 0;
        dragGridW = 0;
        dragGridH = 0;
        dragCell = null;
        args = null;
        margin = null;
        collisionBits = 0;
        extendValues = null;
        keys = null;
    }

    /// <summary>A pooled option, reset and locked; valid for the frame it was made for.</summary>
    public static TouchOption Create()
    {
        TouchOption? option = null;
        for (int i = 0; i < buffer.Size(); i++)
        {
            TouchOption candidate = buffer.ElementAt(i);
            if (!candidate.Lock)
            {
                option = candidate;
                break;
            }
        }
        if (option == null)
        {
            option = new TouchOption();
            buffer.AddElement(option);
        }
        option.Init();
        option.Lock = true;
        return option;
    }

    public static TouchOption Create(int[] args)
    {
        TouchOption option = Create();
        option.args = args;
        return option;
    }

    public static TouchOption Create(int flag)
    {
        TouchOption option = Create();
        option.flag = flag;
        return option;
    }

    public static TouchOption Drag(int gridX, int gridY) => Drag(gridX, gridY, 0);

    public static TouchOption Drag(int gridX, int gridY, int flag)
    {
        TouchOption option = Create();
        option.dragGridW = gridX;
        option.dragGridH = gridY;
        option.flag = flag;
        return option;
    }

    public static TouchOption Drag(int x, int y, int w, int h, int xcells, int ycells) => Drag(x, y, w, h, xcells, ycells, 0);

    public static TouchOption Drag(int x, int y, int w, int h, int xcells, int ycells, int flag)
    {
        TouchOption option = Create();
        option.dragCell = [x, y, w, h, xcells, ycells];
        option.flag = flag;
        return option;
    }

    public TouchOption Flag(int flag)
    {
        this.flag = flag;
        return this;
    }

    public TouchOption Margin(int left, int right, int top, int bottom)
    {
        margin = [left, right, top, bottom];
        return this;
    }

    public TouchOption ExtendValues(int value)
    {
        extendValues = [value];
        return this;
    }

    /// <summary>Frees every pooled option that no image holds; run at the start of each frame's registration.</summary>
    internal static void UnlockPool()
    {
        for (int i = 0; i < buffer.Size(); i++)
        {
            TouchOption option = buffer.ElementAt(i);
            if (option.hasCount < 1) option.Lock = false;
        }
    }

    static int[]? CopyOf(int[]? source) => source == null ? null : (int[])source.Clone();
}
