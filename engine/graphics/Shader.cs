namespace Tidewake.Engine.Graphics;

/// <summary>A compiled shader: the passes of a shader text, each a render state and one of the engine's programs.</summary>
public sealed class Shader
{
    private Shader(ShaderSource source)
    {
        if (source.Passes.Count == 0) throw new FormatException($"The shader \"{source.Name}\" has no pass.");
        Source = source;
    }

    /// <summary>Reads and compiles a shader text.</summary>
    /// <exception cref="FormatException">The text is not one the engine knows.</exception>
    public static Shader FromText(string text) => new(ShaderText.Parse(text));

    /// <summary>A shader packaged with the application as "Data/Shaders/" + name + ".shader", or null when none is.</summary>
    public static Shader? Find(string name)
    {
        string? text = Storage.PackagedAssets.LoadText("Data/Shaders/" + name + ".shader");
        return text == null ? null : FromText(text);
    }

    /// <summary>A shader made by the engine itself from a source it built.</summary>
    internal static Shader FromSource(ShaderSource source) => new(source);

    internal ShaderSource Source { get; }

    /// <summary>The name written in the shader text.</summary>
    public string Name => Source.Name;

    /// <summary>The render queue of the first pass.</summary>
    public int RenderQueue => Source.Passes[0].State.Queue;

    /// <summary>The passes as read.</summary>
    public IReadOnlyList<ShaderPass> Passes => Source.Passes;

    /// <summary>The declared properties.</summary>
    public IReadOnlyList<ShaderProperty> Properties => Source.Properties;

    public override string ToString() => Name;
}
