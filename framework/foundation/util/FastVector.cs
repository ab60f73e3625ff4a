namespace orvel.lumo.util;

/// <summary>The untyped fast vector.</summary>
public class FastVector : FastVector<object>
{
    public FastVector()
    {
    }
}
