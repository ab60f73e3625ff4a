namespace orvel.lumo.util;

/// <summary>In-place sorts of indexable lists: a stable exchange sort and an iterative quick sort.</summary>
public static class ArrayUtil
{
    private static readonly List<int[]> quickBuffer_ = [];
    private static int quickBufferSize_;

    public static void Sort<T>(IList<T>? ary, CompareMethod<T>? compare, ChangeMethod? change) =>
        throw new NotImplementedException();

    public static void Sort<T>(IList<T>? ary, int index, int length, CompareMethod<T>? compare, ChangeMethod? change) =>
        throw new NotImplementedException();

    public static void QuickSort<T>(IList<T>? ary, CompareMethod<T>? compare, ChangeMethod? change) =>
        throw new NotImplementedException();

    public static void QuickSort<T>(IList<T>? ary, int index, int length, CompareMethod<T>? compare, ChangeMethod? change) =>
        throw new NotImplementedException();

    public static CompareMethod<T> GetCompareMethod<T>(IList<T> ary) => throw new NotImplementedException();

    public static void PushQuickBuffer(int v1, int v2)
    {
        while (quickBuffer_.Count <= quickBufferSize_) quickBuffer_.Add(new int[2]);
        int[] pair = quickBuffer_[quickBufferSize_];
        pair[0] = v1;
        pair[1] = v2;
        quickBufferSize_++;
    }
}
