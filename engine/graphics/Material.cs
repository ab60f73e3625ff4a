namespace Tidewake.Engine.Graphics;

/// <summary>A shader with values for its properties: the main texture, colours and floats.</summary>
public sealed class Material : IDisposable
{
    /// <summary>A material of a shader with the shader's default values.</summary>
    public Material(Shader shader) => throw new NotImplementedException();

    /// <summary>A material of a shader text, compiled on the spot.</summary>
    /// <exception cref="FormatException">The text is not one the engine knows.</exception>
    public Material(string shaderText) => throw new NotImplementedException();

    /// <summary>A copy of another material: the same shader and values.</summary>
    public Material(Material source) => throw new NotImplementedException();

    /// <summary>The shader.</summary>
    public Shader Shader => throw new NotImplementedException();

    /// <summary>The texture of "_MainTex"; null draws white.</summary>
    public Texture? MainTexture
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => throw new NotImplementedException();

    /// <summary>A float property, or its default.</summary>
    public float GetFloat(string name) => throw new NotImplementedException();

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Rgba value) => throw new NotImplementedException();

    /// <summary>A colour property, or its default.</summary>
    public Rgba GetColor(string name) => throw new NotImplementedException();

    /// <summary>Makes a pass current for <see cref="Immediate"/> drawing: its program, state, texture and properties.</summary>
    /// <returns>False when the material was disposed or has no such pass.</returns>
    public bool SetPass(int pass) => throw new NotImplementedException();

    /// <summary>True once disposed.</summary>
    public bool IsDisposed => throw new NotImplementedException();

    /// <summary>Drops the material; it may no longer be drawn with.</summary>
    public void Dispose() => throw new NotImplementedException();
}
