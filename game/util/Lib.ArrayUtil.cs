/// <summary>Copies and swaps of int arrays.</summary>
public static partial class Lib
{
    /// <summary>
    /// Null passes through as null, whereas GetCopyIntArray reads the length at once and throws on
    /// it.
    /// </summary>
    public static int[] ArrayCopy(int[] list)
    {
        if (list == null) return null;
        return GetCopyIntArray(list);
    }

    public static int[] GetCopyIntArray(int[] ary)
    {
        var copy = new int[ary.Length];
        JSystem.Arraycopy(ary, 0, copy, 0, ary.Length);
        return copy;
    }

    /// <summary>
    /// Swaps in the caller's own array; both values are read before either is written, so equal
    /// indexes change nothing.
    /// </summary>
    public static void ArrayChange(int[] list, int index1, int index2) =>
        (list[index1], list[index2]) = (list[index2], list[index1]);
}
