namespace Tidewake.Engine.Graphics;

/// <summary>The fixed render state of one shader pass.</summary>
/// <param name="Queue">Render queue: lower draws first. The named queues are <see cref="QueueGeometry"/>,
/// <see cref="QueueAlphaTest"/> and <see cref="QueueTransparent"/>; a name with a signed offset ("Transparent-1") adds it.</param>
/// <param name="Blend">Blending.</param>
/// <param name="DepthWrite">Whether the pass writes depth.</param>
/// <param name="DepthTest">The depth test; <see cref="CompareFunction.LessEqual"/> unless the text says otherwise.</param>
/// <param name="Stencil">The stencil test and write.</param>
/// <param name="AlphaTestCompare">The alpha test: the fragment's alpha against <paramref name="AlphaTestValue"/>;
/// <see cref="CompareFunction.Always"/> for none.</param>
/// <param name="AlphaTestValue">The alpha test's reference.</param>
/// <param name="Cull">Face culling.</param>
/// <param name="ColorMask">The colour channels written.</param>
public readonly record struct RenderState(
    int Queue,
    BlendState Blend,
    bool DepthWrite,
    CompareFunction DepthTest,
    StencilState Stencil,
    CompareFunction AlphaTestCompare,
    float AlphaTestValue,
    CullMode Cull,
    ColorMask ColorMask)
{
    public const int QueueGeometry = 2000;
    public const int QueueAlphaTest = 2450;
    public const int QueueTransparent = 3000;

    /// <summary>The state of a pass that says nothing: queue Geometry, no blend, depth written and tested less-or-equal,
    /// no stencil, no alpha test, back faces culled, every channel written.</summary>
    public static RenderState Default => new(
        QueueGeometry, BlendState.Off, true, CompareFunction.LessEqual, StencilState.Off,
        CompareFunction.Always, 0, CullMode.Back, ColorMask.All);
}
