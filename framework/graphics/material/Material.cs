using EngineMaterial = Tidewake.Engine.Graphics.Material;
using EngineShader = Tidewake.Engine.Graphics.Shader;

namespace orvel.lumo.graphics;

/// <summary>One engine material with its shader, its image and its cache key.</summary>
public sealed class Material : IDisposable
{
    internal EngineShader shader_;
    internal Image? image_;
    internal EngineMaterial? material_;
    internal string key_;
    public bool UntiColor;
    internal int renderQueueOffset_;
    internal int renderQueue_;

    public Material(EngineShader shader, Image? image) => throw new NotImplementedException();

    public Material(EngineMaterial material, Image? image) => throw new NotImplementedException();

    public int RenderQueueOffset
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    public int RenderQueue => throw new NotImplementedException();

    public bool IsDisposed => throw new NotImplementedException();

    public EngineShader GetShader() => throw new NotImplementedException();

    public Image? GetImage() => throw new NotImplementedException();

    public EngineMaterial GetMaterial() => throw new NotImplementedException();

    public bool SetPass(int pass) => throw new NotImplementedException();

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public void Dispose() => throw new NotImplementedException();
}
