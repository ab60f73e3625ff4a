namespace orvel.lumo.graphics;

/// <summary>A float rectangle by its four edges; never normalised, so a reversed rectangle has a negative size.</summary>
public class RectangleF
{
    public float bottom;
    public float left;
    public float right;
    public float top;

    public void Set(float left, float top, float right, float bottom)
    {
        this.left = left;
        this.top = top;
        this.right = right;
        this.bottom = bottom;
    }

    public void Set(RectangleF rc) => Set(rc.left, rc.top, rc.right, rc.bottom);

    public float Width() => right - left;

    public float Height() => bottom - top;

    /// <summary>The engine rectangle at (left, top) of this size.</summary>
    public RectF ToRect() => new(left, top, right - left, bottom - top);

    public override bool Equals(object? obj)
    {
        if (obj is RectangleF rc) return rc.left == left && rc.top == top && rc.right == right && rc.bottom == bottom;
        return ReferenceEquals(this, obj);
    }

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
