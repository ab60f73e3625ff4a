namespace Tidewake.Engine.Graphics;

/// <summary>The built-in programs, one per <see cref="ShaderVariant"/>, linked on first use.</summary>
internal static class Programs
{
    private static readonly Dictionary<ShaderVariant, ShaderProgram> linked = [];

    public static ShaderProgram Get(ShaderVariant variant)
    {
        if (!linked.TryGetValue(variant, out ShaderProgram? program))
        {
            program = new ShaderProgram(variant);
            linked[variant] = program;
        }
        return program;
    }

    /// <summary>Forgets the programs of a context that went away.</summary>
    public static void Reset() => linked.Clear();
}
