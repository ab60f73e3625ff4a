namespace Tidewake.Engine.Graphics;

/// <summary>Blending of a pass: off, or factors for colour and alpha and one operation for both.</summary>
public readonly record struct BlendState(
    bool Enabled,
    BlendFactor SrcColor,
    BlendFactor DstColor,
    BlendFactor SrcAlpha,
    BlendFactor DstAlpha,
    BlendOp Op)
{
    /// <summary>No blending: the source replaces the destination.</summary>
    public static BlendState Off => new(false, BlendFactor.One, BlendFactor.Zero, BlendFactor.One, BlendFactor.Zero, BlendOp.Add);

    /// <summary>The same factors for colour and alpha.</summary>
    public static BlendState Of(BlendFactor src, BlendFactor dst, BlendOp op = BlendOp.Add) => new(true, src, dst, src, dst, op);
}
