namespace orvel.lumo.surface;

public abstract partial class SurfaceBase
{
    /// <summary>A point on a touch area that the current touch started on or is over, with its grid-drag origin.</summary>
    public class TouchPoint
    {
        public long key;
        public int id, value;
        public float x, y;
        public float dragBaseX, dragBaseY;
        public TouchComponent? component;

        public void Init(long key, float x, float y, TouchComponent component)
        {
            this.key = key;
            id = TouchComponent.GetId(key);
            value = (int)key;
            this.x = x;
            this.y = y;
            dragBaseX = x;
            dragBaseY = y;
            this.component = component;
        }
    }

    /// <summary>A pooled touch point that neither touch list uses, set up for the component.</summary>
    internal TouchPoint CreateTouchPoint(long key, float x, float y, TouchComponent component)
    {
        TouchPoint? point = null;
        for (int i = 0; i < touchListBuffer_.Size(); i++)
        {
            TouchPoint candidate = touchListBuffer_.ElementAt(i);
            if (!startTouchList_.Contains(candidate) && !lastTouchList_.Contains(candidate))
            {
                point = candidate;
                break;
            }
        }
        if (point == null)
        {
            point = new TouchPoint();
            touchListBuffer_.AddElement(point);
        }
        point.Init(key, x, y, component);
        return point;
    }
}
