namespace java.lang;

/// <summary>Builds jagged arrays of given dimensions.</summary>
public static class JTool
{
    public static T? MakeArray<T>(params int[] counts) where T : class => throw new NotImplementedException();

    public static Array MakeArrayRecursive(Type type, int[] counts, int index) => throw new NotImplementedException();
}
