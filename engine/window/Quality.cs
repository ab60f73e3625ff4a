namespace Tidewake.Engine.Window;

/// <summary>The quality levels of drawing: a fixed list of names and the level in use.</summary>
public static class Quality
{
    /// <summary>The level names, lowest first.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Fastest", "Fast", "Simple", "Good"];

    /// <summary>The level in use, an index into <see cref="Names"/>; 1 by default.</summary>
    public static int Level
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Multisampling of the level: 0 means off. Textures are filtered linearly when it is not 0.</summary>
    public static int AntiAliasing => throw new NotImplementedException();
}
