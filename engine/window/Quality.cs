namespace Tidewake.Engine.Window;

/// <summary>The quality levels of drawing: a fixed list of names and the level in use.</summary>
public static class Quality
{
    private static int level = 1;

    /// <summary>The level names, lowest first.</summary>
    public static IReadOnlyList<string> Names { get; } = ["Fastest", "Fast", "Simple", "Good"];

    /// <summary>The level in use, an index into <see cref="Names"/>; 1 by default.</summary>
    public static int Level
    {
        get => level;
        set => level = Math.Clamp(value, 0, Names.Count - 1);
    }

    /// <summary>Multisampling of the level: 0 means off. Only the highest level asks for it.</summary>
    public static int AntiAliasing => level >= 3 ? 2 : 0;
}
