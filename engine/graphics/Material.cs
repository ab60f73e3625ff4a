namespace Tidewake.Engine.Graphics;

/// <summary>A shader with values for its properties: the main texture, colours and floats.</summary>
/// <remarks>A property that was never set answers the shader's default, or white and 1 when the shader declares none.</remarks>
public sealed class Material : IDisposable
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Rgba> colours = new(StringComparer.Ordinal);
    private bool disposed;

    /// <summary>A material of a shader with the shader's default values.</summary>
    public Material(Shader shader) => Shader = shader;

    /// <summary>A material of a shader text, compiled on the spot.</summary>
    /// <exception cref="FormatException">The text is not one the engine knows.</exception>
    public Material(string shaderText) : this(Shader.FromText(shaderText)) { }

    /// <summary>A copy of another material: the same shader and values.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        MainTexture = source.MainTexture;
        foreach ((string name, float value) in source.floats) floats[name] = value;
        foreach ((string name, Rgba value) in source.colours) colours[name] = value;
    }

    /// <summary>The shader.</summary>
    public Shader Shader { get; }

    /// <summary>The texture of "_MainTex"; null draws white.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => floats[name] = value;

    /// <summary>A float property, or its default.</summary>
    public float GetFloat(string name) => floats.TryGetValue(name, out float value) ? value : Default(name).R;

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Rgba value) => colours[name] = value;

    /// <summary>A colour property, or its default.</summary>
    public Rgba GetColor(string name) => colours.TryGetValue(name, out Rgba value) ? value : Default(name);

    /// <summary>Makes a pass current for <see cref="Immediate"/> drawing: its program, state, texture and properties.</summary>
    /// <returns>False when the material was disposed or has no such pass.</returns>
    public bool SetPass(int pass)
    {
        if (disposed || pass < 0 || pass >= Shader.Passes.Count) return false;
        Gpu.UsePass(this, Shader.Passes[pass]);
        return true;
    }

    /// <summary>True once disposed.</summary>
    public bool IsDisposed => disposed;

    /// <summary>Drops the material; it may no longer be drawn with.</summary>
    public void Dispose() => disposed = true;

    private Rgba Default(string name)
    {
        foreach (ShaderProperty property in Shader.Properties)
        {
            if (string.Equals(property.Name, name, StringComparison.Ordinal)) return property.DefaultValue;
        }
        return Rgba.White;
    }
}
