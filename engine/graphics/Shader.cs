namespace Tidewake.Engine.Graphics;

/// <summary>A compiled shader: the passes of a shader text, each a render state and a GL program.</summary>
public sealed class Shader
{
    private Shader() { }

    /// <summary>Reads and compiles a shader text.</summary>
    /// <exception cref="FormatException">The text is not one the engine knows.</exception>
    public static Shader FromText(string text) => throw new NotImplementedException();

    /// <summary>A shader packaged with the application as "Data/Shaders/" + name + ".shader", or null when none is.</summary>
    public static Shader? Find(string name) => throw new NotImplementedException();

    /// <summary>The name written in the shader text.</summary>
    public string Name => throw new NotImplementedException();

    /// <summary>The render queue of the first pass.</summary>
    public int RenderQueue => throw new NotImplementedException();

    /// <summary>The passes as read.</summary>
    public IReadOnlyList<ShaderPass> Passes => throw new NotImplementedException();

    /// <summary>The declared properties.</summary>
    public IReadOnlyList<ShaderProperty> Properties => throw new NotImplementedException();
}
