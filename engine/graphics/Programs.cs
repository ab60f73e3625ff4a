namespace Tidewake.Engine.Graphics;

/// <summary>The built-in programs, one per <see cref="ShaderVariant"/> with an alpha test and one without, linked on
/// first use.</summary>
internal static class Programs
{
    private static readonly Dictionary<(ShaderVariant, bool), ShaderProgram> linked = [];

    /// <summary>The program of a variant; without the alpha test (a pass whose test is "always") its fragments are never
    /// discarded, which spares the rasteriser the test on every one of them.</summary>
    public static ShaderProgram Get(ShaderVariant variant, bool alphaTest)
    {
        if (!linked.TryGetValue((variant, alphaTest), out ShaderProgram? program))
        {
            program = new ShaderProgram(variant, alphaTest);
            linked[(variant, alphaTest)] = program;
        }
        return program;
    }

    /// <summary>Forgets the programs of a context that went away.</summary>
    public static void Reset() => linked.Clear();
}
