using Xunit;

namespace Tidewake.Tests.Framework.Runtime;

/// <summary>Tests that share the process-wide runtime state (application, canvas, touch pools) run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class RuntimeCollection
{
    public const string Name = "Process-wide runtime state";
}

/// <summary>A surface that keeps a copy of every touch event it is given, since the events themselves are pooled.</summary>
sealed class RecordingSurface : SurfaceBase
{
    public readonly List<Seen> Received = [];

    public RecordingSurface(int x = 0, int y = 0, int width = 240, int height = 280, float scale = 100)
    {
        SetLocation(x, y);
        SetSize(width, height);
        SetScaleRatio(scale);
    }

    public override void OnTouchEvent(TouchEvent evt)
        => Received.Add(new Seen(evt.type, evt.component!.id, evt.component.value, evt.x, evt.y, evt.dx, evt.dy, evt.pinch));

    public override void Draw(Graphics g)
    {
    }

    public override bool IsGameSurface() => false;

    public override void RotateClear()
    {
    }

    public bool MultiTouch
    {
        get => multiTouchEnable_;
        set => multiTouchEnable_ = value;
    }

    public bool Passing => lock_;

    /// <summary>The types received since the last call, as their names without "TYPE_", for readable failures.</summary>
    public string TakeTypes(int? id = null)
    {
        string text = string.Join(" ", Received.Where(s => id == null || s.Id == id).Select(s => Name(s.Type)));
        Received.Clear();
        return text;
    }

    public static string Name(int type) => type switch
    {
        TouchEvent.TYPE_DOWN => "DOWN",
        TouchEvent.TYPE_UP => "UP",
        TouchEvent.TYPE_ENTER => "ENTER",
        TouchEvent.TYPE_LEAVE => "LEAVE",
        TouchEvent.TYPE_MOVE => "MOVE",
        TouchEvent.TYPE_CLICK => "CLICK",
        TouchEvent.TYPE_LOST => "LOST",
        TouchEvent.TYPE_DRAG => "DRAG",
        TouchEvent.TYPE_GRID_DRAG => "GRID",
        TouchEvent.TYPE_CELL_DRAG => "CELL",
        TouchEvent.TYPE_CANCEL => "CANCEL",
        TouchEvent.TYPE_PINCH_START => "PINCH_START",
        TouchEvent.TYPE_PINCH => "PINCH",
        TouchEvent.TYPE_ON => "ON",
        _ => "?" + type,
    };
}

readonly record struct Seen(int Type, int Id, int Value, int X, int Y, int Dx, int Dy, int Pinch);

/// <summary>A surface that draws nothing and ignores its touch events.</summary>
class RecordingSurfaceBase : SurfaceBase
{
    public override void OnTouchEvent(TouchEvent evt)
    {
    }

    public override void Draw(Graphics g)
    {
    }

    public override bool IsGameSurface() => false;

    public override void RotateClear()
    {
    }
}

/// <summary>A surface manager over test surfaces, with the frame's registration and event pass as one call each.</summary>
sealed class TestSurfaceManager : SurfaceManagerBase
{
    public TestSurfaceManager(params SurfaceBase[] surfaces)
    {
        foreach (SurfaceBase surface in surfaces) surfaceList_.AddElement(surface);
    }

    public override void AdjustSurfaceLayout()
    {
    }

    /// <summary>One frame's drawing: the components are registered as the drawing code would.</summary>
    public void Register(Action register)
    {
        ClearTouchComponent();
        BeginTouchRegist(null!);
        register();
        EndTouchRegist(null!);
    }
}

static class Pointer
{
    /// <summary>A mouse event at screen (x, y): mouse records carry no touch offset.</summary>
    public static MotionEvent Mouse(int action, float x, float y) => new(action, [0], [x, y], null, true);

    public static MotionEvent Fingers(int action, float[] positions) => new(action, [0, 1], positions, null, true);

    public static void Send(SurfaceBase surface, params MotionEvent[] events)
    {
        foreach (MotionEvent evt in events) surface.OnReceiveTouchEvent(evt);
    }
}
