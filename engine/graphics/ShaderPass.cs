namespace Tidewake.Engine.Graphics;

/// <summary>One pass of a read shader text: its render state, its program and whether vertex colours are bound.</summary>
/// <param name="State">The render state.</param>
/// <param name="Variant">The program that colours the fragments.</param>
/// <param name="BindsColor">True when the text binds the vertex colour channel ("Bind 'color', color"); false makes the
/// primary colour opaque white.</param>
public sealed record ShaderPass(RenderState State, ShaderVariant Variant, bool BindsColor);
