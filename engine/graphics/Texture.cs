namespace Tidewake.Engine.Graphics;

/// <summary>A picture on the GPU that can be sampled: a plain <see cref="Texture2D"/> or a <see cref="RenderTexture"/>.</summary>
/// <remarks>Texture coordinates run from (0, 0) at the bottom-left to (1, 1) at the top-right. Every texture member is
/// used on the engine's main thread.</remarks>
public abstract class Texture : IDisposable
{
    private FilterMode filter = FilterMode.Bilinear;
    private WrapMode wrap;

    /// <summary>True when the filter or the wrap changed since the sampling was last applied.</summary>
    private protected bool samplingChanged;

    private protected Texture(WrapMode wrap) => this.wrap = wrap;

    /// <summary>Width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int Height { get; }

    /// <summary>How the texture is sampled.</summary>
    public FilterMode Filter
    {
        get => filter;
        set
        {
            filter = value;
            samplingChanged = true;
        }
    }

    /// <summary>What the texture gives outside its edges.</summary>
    public WrapMode Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            samplingChanged = true;
        }
    }

    /// <summary>A name for diagnostics.</summary>
    public string Name { get; set; } = "";

    /// <summary>True once destroyed.</summary>
    public abstract bool IsDestroyed { get; }

    /// <summary>Frees the GPU texture; the object may no longer be drawn.</summary>
    public abstract void Dispose();
}
