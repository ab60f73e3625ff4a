namespace java.lang;

/// <summary>Builds jagged arrays of given dimensions.</summary>
public static class JTool
{
    /// <summary>A new jagged array of type <typeparamref name="T"/>; counts beyond its depth are ignored, and
    /// with fewer counts than its depth the deepest arrays made hold none.</summary>
    public static T? MakeArray<T>(params int[] counts) where T : class
    {
        if (counts.Length == 0) return null;
        Type element = typeof(T).GetElementType() ?? throw new ArgumentException(typeof(T).FullName + " is not an array type");
        return (T)(object)MakeArrayRecursive(element, counts, 0);
    }

    public static Array MakeArrayRecursive(Type type, int[] counts, int index)
    {
        Array array = Array.CreateInstance(type, counts[index]);
        if (index == counts.Length - 1) return array;
        Type? element = type.GetElementType();
        if (element == null) return array;
        for (int i = 0; i < array.Length; i++)
        {
            array.SetValue(MakeArrayRecursive(element, counts, index + 1), i);
        }
        return array;
    }
}
