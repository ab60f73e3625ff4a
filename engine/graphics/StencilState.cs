namespace Tidewake.Engine.Graphics;

/// <summary>The stencil test of a pass: compare the reference with the stored value, then change it where the pixel passes.</summary>
/// <param name="Enabled">False: no test, nothing written.</param>
/// <param name="Reference">The reference value, 0 to 255.</param>
/// <param name="Compare">The test: reference against the stored value.</param>
/// <param name="Pass">What happens to the stored value where both stencil and depth tests pass.</param>
public readonly record struct StencilState(bool Enabled, int Reference, CompareFunction Compare, StencilOp Pass)
{
    /// <summary>No stencil test.</summary>
    public static StencilState Off => new(false, 0, CompareFunction.Always, StencilOp.Keep);
}
