/// <summary>The game's surface manager; declared ahead of the user-interface frame so that the game core compiles.</summary>
public partial class SurfaceManager
{
    public static void Setup() => throw new NotImplementedException();
}
