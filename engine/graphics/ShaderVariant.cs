namespace Tidewake.Engine.Graphics;

/// <summary>The colour that a pass's fragments get, one of the engine's built-in programs.</summary>
/// <remarks>"Primary" is the vertex colour when the pass binds the colour channel, else opaque white; "texture" is the
/// main texture "_MainTex" sampled at the vertex's texture coordinate.</remarks>
public enum ShaderVariant
{
    /// <summary>No texture stage: the primary colour.</summary>
    Primary,

    /// <summary>One stage "combine texture": the texture alone.</summary>
    Texture,

    /// <summary>One stage "combine texture * primary".</summary>
    TextureTimesPrimary,

    /// <summary>The three blend-colour stages: with C the colour "_BlendColor" and k the float "_BlendAlpha",
    /// rgb = (C.rgb * tex.a * k + tex.rgb * (1 - k)) * primary.rgb and a = tex.a * primary.a.</summary>
    BlendColorTimesPrimary,
}
