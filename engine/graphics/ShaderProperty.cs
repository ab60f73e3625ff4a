namespace Tidewake.Engine.Graphics;

/// <summary>A property that a shader text declares, with its default: a texture, a colour, or a float (a range counts as a float).</summary>
/// <param name="Name">The property's name, for example "_MainTex" or "_BlendColor".</param>
/// <param name="Kind">What the property holds.</param>
/// <param name="DefaultValue">The default of a colour (r, g, b, a) or a float (in R); unused for a texture.</param>
public sealed record ShaderProperty(string Name, ShaderPropertyKind Kind, Rgba DefaultValue);
