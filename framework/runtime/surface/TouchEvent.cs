namespace orvel.lumo.surface;

/// <summary>A touch event of one touch component, made by a surface's event pass and valid until its next pass.</summary>
public class TouchEvent
{
    public const int TYPE_DOWN = 0;
    public const int TYPE_UP = 1;
    public const int TYPE_ENTER = 2;
    public const int TYPE_LEAVE = 3;
    public const int TYPE_MOVE = 4;
    public const int TYPE_CLICK = 5;
    public const int TYPE_LOST = 6;
    public const int TYPE_DRAG = 7;
    public const int TYPE_GRID_DRAG = 8;
    public const int TYPE_CELL_DRAG = 9;
    public const int TYPE_CANCEL = 10;
    public const int TYPE_PINCH_START = 11;
    public const int TYPE_PINCH = 12;
    public const int TYPE_ON = 13;

    static readonly string[] TypeNames =
    [
        "TYPE_DOWN", "TYPE_UP", "TYPE_ENTER", "TYPE_LEAVE", "TYPE_MOVE", "TYPE_CLICK", "TYPE_LOST", "TYPE_DRAG",
        "TYPE_GRID_DRAG", "TYPE_CELL_DRAG", "TYPE_CANCEL",
    ];

    public int type;
    /// <summary>Pointer position in the surface's own units.</summary>
    public int x, y;
    /// <summary>Drag offset, grid steps or cell indexes, by type.</summary>
    public int dx, dy;
    public float speedX, speedY;
    public int pinch;
    /// <summary>The two fingers' {x, y} when the pinch began, in screen units; only on pinch events.</summary>
    public int[][]? pinchPointBegin_;
    /// <summary>The two fingers' current {x, y}, in screen units; only on pinch events.</summary>
    public int[][]? pinchPointNow_;
    public TouchComponent? component;

    public TouchEvent()
    {
        Init();
    }

    public void Init()
    {
        component = null;
        type = 0;
        x = 0;
        y = 0;
        dx = 0;
        dy = 0;
        speedX = 0;
        speedY = 0;
        pinch = 0;
        ClearPoints(pinchPointBegin_);
        ClearPoints(pinchPointNow_);
    }

    public bool IsPositive() => IsPositive(type);

    /// <summary>Whether an event of the type means that the pointer is over its component now.</summary>
    public static bool IsPositive(int type)
        => type is TYPE_DOWN or TYPE_ENTER or TYPE_MOVE or TYPE_DRAG or TYPE_GRID_DRAG or TYPE_CELL_DRAG;

    public override string ToString()
    {
        if (component == null) return "TouchEvent:" + TypeName(type) + ":component=";
        return "TouchEvent:" + TypeName(type) + " (" + component.id + "," + component.value + ")";
    }

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    static string TypeName(int type)
    {
        if (type >= TYPE_DOWN && type <= TYPE_CANCEL) return TypeNames[type];
        if (type == TYPE_ON) return "TYPE_ON";
        return "NONE[" + type + "]";
    }

    static void ClearPoints(int[][]? points)
    {
        if (points == null) return;
        foreach (int[] point in points)
        {
            if (point != null) System.Array.Clear(point);
        }
    }
}
