using EngineColor = Tidewake.Engine.Graphics.Rgba;

namespace orvel.lumo.graphics;

/// <summary>The single cache that hands out one material per image and drawing state.</summary>
public sealed class MaterialManager
{
    internal static MaterialManager? instance_;
    internal static Image empty_ = null!;
    internal static ShaderBuilder GetMaterial_sb = new();

    internal Dictionary<Image, Dictionary<string, Material>> materlas_ = new();

    public static MaterialManager GetInstance() => throw new NotImplementedException();

    public Material GetMaterial(Graphics g, Image? image, EngineColor[]? colors, float alpha, bool clipRegion, int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil) => throw new NotImplementedException();

    public Material GetMaterial(Graphics g, Image? image, float alpha, bool clipRegion, int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil) => throw new NotImplementedException();

    public Material GetMaterial(Graphics g, bool clearDepth, bool clearColor, bool clearStencil) => throw new NotImplementedException();

    public Material GetMaterial(Material material, Image? image) => throw new NotImplementedException();
}
