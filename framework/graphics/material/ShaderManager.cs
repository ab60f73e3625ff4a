using EngineShader = Tidewake.Engine.Graphics.Shader;

namespace orvel.lumo.graphics;

/// <summary>The registry of shaders by name, generated or packaged.</summary>
public sealed class ShaderManager
{
    internal static ShaderManager? instance_;
    internal static Dictionary<string, EngineShader> shaders_ = new(StringComparer.Ordinal);

    public static ShaderManager GetInstance() => throw new NotImplementedException();

    public EngineShader? Find(string name) => throw new NotImplementedException();

    public void Regist(EngineShader shader) => throw new NotImplementedException();
}
