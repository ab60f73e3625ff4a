namespace Tidewake.Engine.Graphics;

/// <summary>What a pass does to the stencil value of a pixel it draws.</summary>
public enum StencilOp
{
    Keep,
    Zero,
    Replace,
    IncrementSaturate,
    DecrementSaturate,
    Invert,
}
