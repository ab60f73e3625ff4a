using EngineShader = Tidewake.Engine.Graphics.Shader;

namespace orvel.lumo.graphics;

/// <summary>The registry of shaders by name; a packaged shader of a generated name takes the place of the generated text.</summary>
public sealed class ShaderManager
{
    internal static ShaderManager? instance_;
    internal static Dictionary<string, EngineShader> shaders_ = new(StringComparer.Ordinal);

    public static ShaderManager GetInstance() => instance_ ??= new ShaderManager();

    public EngineShader? Find(string name)
    {
        if (shaders_.TryGetValue(name, out EngineShader? shader)) return shader;
        shader = EngineShader.Find(name);
        if (shader != null) Regist(shader);
        return shader;
    }

    public void Regist(EngineShader shader) => shaders_[shader.Name] = shader;
}
