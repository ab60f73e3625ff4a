/*
 * Turns the drawing state of a Graphics into a material and makes a shader and a material only on
 * a miss. GetMaterial captures the state in one ShaderBuilder, takes the shader name from it and
 * forms a key; the image picks the inner dictionary and the key picks the material in it. On a
 * miss the shader comes from ShaderManager or is built from generated text. The builder is static
 * and refilled by each full lookup, so one lookup must end before the next begins.
 */
using System.Globalization;
using EngineColor = Tidewake.Engine.Graphics.Rgba;
using EngineShader = Tidewake.Engine.Graphics.Shader;

namespace orvel.lumo.graphics;

/// <summary>The single cache that hands out one material per image and drawing state.</summary>
/// <remarks>The cache only grows: materials stay in it for the run, also when their image is disposed.</remarks>
public sealed class MaterialManager
{
    internal static MaterialManager? instance_;
    /// <summary>
    /// Serves as the key for draws without an image, because a Dictionary takes no null key.
    /// </summary>
    internal static Image? empty_;
    internal static ShaderBuilder GetMaterial_sb = new();

    internal Dictionary<Image, Dictionary<string, Material>> materlas_ = new();

    public static MaterialManager GetInstance()
    {
        empty_ ??= new Image();
        return instance_ ??= new MaterialManager();
    }

    public Material GetMaterial(Graphics g, Image? image, EngineColor[]? colors, float alpha, bool clipRegion, int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil)
    {
        Dictionary<string, Material> bucket = Bucket(image);
        clipRegion |= g.setFigureClip_;
        ShaderBuilder sb = GetMaterial_sb;
        sb.Init(g, image, colors, alpha, clipRegion, opaTransOrder, clearDepth, clearColor, clearStencil);
        string name = sb.GetName();
        // A region draw puts no blend colour into the key, just as CaptureRegionClip keeps the
        // blend bit out of the name.
        bool blendColour = !clipRegion && g.blendMode_ == Graphics.BLEND_COLOR;
        // The queue offset is stored on the material, so it must be part of the key, or draws in
        // two queues would share one material.
        string key = Key(name, blendColour ? g.blendColor_ : null, g.GetRenderQueue());
        if (bucket.TryGetValue(key, out Material? found)) return found;

        var material = new Material(FindOrMakeShader(sb, name), image);
        bucket[key] = material;
        material.key_ = key;
        material.UntiColor = sb.untiColor;
        material.RenderQueueOffset = g.GetRenderQueue();
        if (blendColour) SetBlendColour(material, g.blendColor_);
        return material;
    }

    public Material GetMaterial(Graphics g, Image? image, float alpha, bool clipRegion, int opaTransOrder, bool clearDepth, bool clearColor, bool clearStencil) =>
        GetMaterial(g, image, null, alpha, clipRegion, opaTransOrder, clearDepth, clearColor, clearStencil);

    public Material GetMaterial(Graphics g, bool clearDepth, bool clearColor, bool clearStencil) =>
        GetMaterial(g, null, null, 1, false, -1, clearDepth, clearColor, clearStencil);

    /// <summary>
    /// Finds the counterpart of a material for another image under the same key, so one already
    /// made there by a state lookup is reused. No shader is looked up or built.
    /// </summary>
    public Material GetMaterial(Material material, Image? image)
    {
        Dictionary<string, Material> bucket = Bucket(image);
        if (bucket.TryGetValue(material.key_, out Material? found)) return found;
        var copy = new Material(material.GetMaterial(), image);
        bucket[material.key_] = copy;
        copy.RenderQueueOffset = material.RenderQueueOffset;
        return copy;
    }

    /// <summary>The cache key: the shader name, the blend colour to three decimals when it matters, and the queue offset when not 0.</summary>
    internal static string Key(string shaderName, EngineColor? blendColour, int renderQueue)
    {
        // Example: Orvel/TextureBlend-Trans with colour (1, 0.5, 0, 1) and queue 2 gives
        // Orvel/TextureBlend-Trans:RGBA(1.000, 0.500, 0.000, 1.000),q+2.
        string key = shaderName;
        if (blendColour is EngineColor c) key += ":" + ColourText(c);
        if (renderQueue != 0) key += ",q" + (renderQueue >= 1 ? "+" : "") + renderQueue.ToString(CultureInfo.InvariantCulture);
        return key;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, so keys do not vary with the locale.
    /// </summary>
    internal static string ColourText(EngineColor c) => string.Create(CultureInfo.InvariantCulture, $"RGBA({c.R:F3}, {c.G:F3}, {c.B:F3}, {c.A:F3})");

    Dictionary<string, Material> Bucket(Image? image)
    {
        Image owner = image ?? (empty_ ??= new Image());
        if (!materlas_.TryGetValue(owner, out Dictionary<string, Material>? bucket))
        {
            bucket = new Dictionary<string, Material>(StringComparer.Ordinal);
            materlas_[owner] = bucket;
        }
        return bucket;
    }

    /// <summary>
    /// Regist files the shader under the name in its own text, so that name must equal the one
    /// looked up here for the next search to find it.
    /// </summary>
    static EngineShader FindOrMakeShader(ShaderBuilder sb, string name)
    {
        ShaderManager shaders = ShaderManager.GetInstance();
        EngineShader? shader = shaders.Find(name);
        if (shader != null) return shader;
        shader = sb.ToShader();
        shaders.Regist(shader);
        return shader;
    }

    static void SetBlendColour(Material material, EngineColor colour)
    {
        var engineMaterial = material.GetMaterial();
        // The alpha goes in apart as the mixing weight, while _BlendColor gets alpha 1 so that the
        // texture's own alpha is kept.
        engineMaterial.SetFloat("_BlendAlpha", colour.A);
        engineMaterial.SetColor("_BlendColor", new EngineColor(colour.R, colour.G, colour.B, 1));
    }
}
