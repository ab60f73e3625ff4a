/*
 * Stores four independent edges and derives the size by subtraction, so moving a rectangle without
 * resizing it means changing both opposite edges.
 */
namespace orvel.lumo.graphics;

/// <summary>An integer rectangle by its four edges; never normalised, so a reversed rectangle has a negative size.</summary>
public class Rectangle
{
    public int bottom;
    public int left;
    public int right;
    public int top;

    public void Set(int left, int top, int right, int bottom)
    {
        this.left = left;
        this.top = top;
        this.right = right;
        this.bottom = bottom;
    }

    /// <summary>
    /// Copies the edge values, so later changes to rc do not reach this rectangle.
    /// </summary>
    public void Set(Rectangle rc) => Set(rc.left, rc.top, rc.right, rc.bottom);

    /// <summary>
    /// Left 10 and right 30 give 20; swapped, they give -20.
    /// </summary>
    public int Width() => right - left;

    public int Height() => bottom - top;

    public override bool Equals(object? obj)
    {
        if (obj is Rectangle rc) return rc.left == left && rc.top == top && rc.right == right && rc.bottom == bottom;
        return ReferenceEquals(this, obj);
    }

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
