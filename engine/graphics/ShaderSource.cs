namespace Tidewake.Engine.Graphics;

/// <summary>A shader text read into what the engine needs: the shader's name, its properties and its passes.</summary>
/// <remarks>
/// <see cref="ShaderText.Parse"/> fills it from the framework's fixed-function shader text: the name from the
/// "Shader" line; one <see cref="ShaderProperty"/> per line of the "Properties" block; from the one "SubShader", one
/// <see cref="ShaderPass"/> per "Pass" block, whose <see cref="RenderState"/> takes the queue from the "Queue" tag
/// ("Geometry", "AlphaTest", "Transparent", optionally followed by a signed offset) and starts from
/// <see cref="RenderState.Default"/>, changed by the pass's "ZWrite", "ZTest", "Cull", "ColorMask", "Blend" (one pair
/// of factors, or a colour pair and an alpha pair after a comma, or "Off"), "BlendOp", "AlphaTest" and "Stencil"
/// commands; the <see cref="ShaderVariant"/> from its "SetTexture" stages; <see cref="ShaderPass.BindsColor"/> from
/// "BindChannels". The "RenderType" tag is the class of the queue ("Opaque" Geometry, "TransparentCutout" AlphaTest,
/// "Transparent" Transparent): it gives the queue when there is no "Queue" tag and must agree with it when there is.
/// "IgnoreProjector" must be "True", the only variant the engine draws, as it casts no projected textures.
/// "Lighting Off" changes nothing: there is no lighting.
/// Text that it does not know it refuses with a <see cref="FormatException"/>.
/// </remarks>
/// <param name="Name">The shader's name, for example "Orvel/Texture-Opaque".</param>
/// <param name="Properties">The declared properties, in order.</param>
/// <param name="Passes">The passes, at least one, in order.</param>
public sealed record ShaderSource(string Name, IReadOnlyList<ShaderProperty> Properties, IReadOnlyList<ShaderPass> Passes);
