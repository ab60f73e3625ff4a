namespace orvel.lumo.native;

/// <summary>The display's size and density; declared ahead of its own build so that callers compile.</summary>
public partial class DisplayMetrics
{
    public static float Density => throw new NotImplementedException();
    public static int WidthPixels => throw new NotImplementedException();
    public static int HeightPixels => throw new NotImplementedException();
    public static void Update() => throw new NotImplementedException();
}
