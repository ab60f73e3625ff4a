using EngineMaterial = Tidewake.Engine.Graphics.Material;
using EngineShader = Tidewake.Engine.Graphics.Shader;

namespace orvel.lumo.graphics;

/// <summary>One engine material with its shader, its image and its cache key.</summary>
/// <remarks>The engine material is made on first need and may be destroyed; a material without one counts as
/// invalid to the mesh managers, and gets a new one at its next <see cref="SetPass"/>.</remarks>
public sealed class Material : IDisposable
{
    internal EngineShader shader_;
    internal Image? image_;
    internal EngineMaterial? material_;
    internal string key_;
    public bool UntiColor;
    internal int renderQueueOffset_;
    internal int renderQueue_;

    public Material(EngineShader shader, Image? image)
    {
        shader_ = shader;
        image_ = image;
        key_ = shader.Name;
        RenderQueueOffset = 0;
    }

    public Material(EngineMaterial material, Image? image)
    {
        shader_ = material.Shader;
        image_ = image;
        key_ = shader_.Name;
        RenderQueueOffset = 0;
        material_ = new EngineMaterial(material);
        if (image != null) material_.MainTexture = image.GetImage();
    }

    public int RenderQueueOffset
    {
        get => renderQueueOffset_;
        set
        {
            renderQueueOffset_ = value;
            renderQueue_ = shader_.RenderQueue + value;
        }
    }

    public int RenderQueue => renderQueue_;

    public bool IsDisposed => material_ == null || material_.IsDisposed;

    public EngineShader GetShader() => shader_;

    public Image? GetImage() => image_;

    public EngineMaterial GetMaterial()
    {
        if (material_ == null || material_.IsDisposed) material_ = new EngineMaterial(shader_);
        // The image may have reloaded its texture since the last draw.
        if (image_ != null) material_.MainTexture = image_.GetImage();
        return material_;
    }

    /// <summary>Makes the first pass current for immediate drawing; the materials here have one pass, so the argument is not read.</summary>
    public bool SetPass(int pass) => GetMaterial().SetPass(0);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public void Dispose()
    {
        material_?.Dispose();
        material_ = null;
    }
}
