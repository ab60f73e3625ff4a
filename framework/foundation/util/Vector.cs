/*
 * Fixes the element type to object; the internal constructor adopts a given list uncopied, so two
 * vectors can share it.
 */
namespace java.util;

/// <summary>The untyped vector.</summary>
public class Vector : Vector<object>
{
    public Vector()
    {
    }

    internal Vector(List<object?> list) => list_ = list;

    public override bool Equals(object? obj) => obj is IVector other ? ReferenceEquals(other.List, list_) : ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();
}
