/*
 * Reads, writes and resamples the pixels of the texture an image holds, and works out how
 * transparent it is. Callers count rows from the top while the engine stores them from the bottom,
 * so rectangles pass through EngineRow, and the methods that are not native also flip the rows
 * inside. Without a loaded texture the methods do nothing or return a default; they do not load
 * one. SetNativePixels and CopyNativePixels leave the upload to Apply or ApplyBlock, while
 * SetPixels, Clear, SetAlpha and Resize upload by themselves. GetAlphaType caches its answer in
 * alphaType_, which SetAlpha and SetAlphaType change.
 */
using Tidewake.Engine.Graphics;
using Tidewake.Engine.Text;

namespace orvel.lumo.ui;

// Reading and writing an image's pixels, resampling, uniform alpha and the alpha type.
public partial class Image
{
    /// <summary>Alpha below this counts as fully transparent when the alpha type is worked out.</summary>
    const float TRANSPARENT_ALPHA = 0.01f;

    /// <summary>Alpha above this counts as fully opaque when the alpha type is worked out.</summary>
    const float OPAQUE_ALPHA = 0.999f;

    /// <summary>
    /// Null means that no texture is loaded at present, which callers treat as nothing to do; a
    /// texture of another kind throws.
    /// </summary>
    public Texture2D? GetTexture2D()
    {
        if (image_ == null) return null;
        if (image_ is Texture2D texture) return texture;
        throw new InvalidOperationException("GetTexture2D was called on " + image_.GetType().Name + ", not on a 2-D texture: " + this);
    }

    /// <summary>The engine's row of a top-down rectangle: rows are stored bottom-up.</summary>
    static int EngineRow(Texture2D texture, int y, int h) => texture.Height - y - h;

    /// <summary>
    /// The case h = 1 of EngineRow: in a texture 100 high, y = 0 reads engine row 99. White stands
    /// in while no texture is loaded.
    /// </summary>
    public Rgba GetPixel(int x, int y)
    {
        Texture2D? texture = GetTexture2D();
        return texture == null ? Rgba.White : texture.GetPixel(x, texture.Height - 1 - y);
    }

    /// <summary>
    /// Without a texture the caller's array comes back untouched, so null in gives null out.
    /// Otherwise a null array is replaced by one of off + w * h entries.
    /// </summary>
    public Rgba[]? GetPixels(int x, int y, int w, int h, Rgba[]? pixels, int off)
    {
        Texture2D? texture = GetTexture2D();
        if (texture == null) return pixels;
        return UiThread.Call(() =>
        {
            Rgba[] engine = texture.GetPixels(x, EngineRow(texture, y, h), w, h);
            pixels ??= new Rgba[off + w * h];
            // The engine's first row is the bottom one, so row 0 of the result comes from engine
            // row h - 1.
            for (int row = 0; row < h; row++) Array.Copy(engine, (h - 1 - row) * w, pixels, off + row * w, w);
            return pixels;
        });
    }

    public void SetPixels(int x, int y, int w, int h, Rgba[] pixels, int off)
    {
        Texture2D? texture = GetTexture2D();
        if (texture == null) return;
        UiThread.Run(() =>
        {
            var engine = new Rgba[w * h];
            for (int row = 0; row < h; row++) Array.Copy(pixels, off + row * w, engine, (h - 1 - row) * w, w);
            texture.SetPixels(x, EngineRow(texture, y, h), w, h, engine);
            texture.Apply();
        });
    }

    public int[]? GetARGBPixels(int x, int y, int w, int h, int[]? pixels, int off)
    {
        if (GetTexture2D() == null) return pixels;
        Rgba[] colors = GetPixels(x, y, w, h, null, 0)!;
        pixels ??= new int[off + w * h];
        for (int i = 0; i < colors.Length; i++) pixels[off + i] = Graphics.ColorToArgb(colors[i]);
        return pixels;
    }

    public void SetARGBPixels(int x, int y, int w, int h, int[] pixels, int off)
    {
        if (GetTexture2D() == null) return;
        var colors = new Rgba[w * h];
        for (int i = 0; i < colors.Length; i++) colors[i] = Graphics.ArgbToColor(pixels[off + i]);
        SetPixels(x, y, w, h, colors, 0);
    }

    /// <summary>
    /// Rows inside the block stay bottom-up although y counts from the top, which saves two flips
    /// when the block goes back through SetNativePixels.
    /// </summary>
    public Rgba[]? GetNativePixels(int x, int y, int w, int h)
    {
        Texture2D? texture = GetTexture2D();
        if (texture == null) return null;
        return UiThread.Call(() => texture.GetPixels(x, EngineRow(texture, y, h), w, h));
    }

    /// <summary>
    /// Expects rows bottom-up and does not upload; call Apply or ApplyBlock after the last write.
    /// </summary>
    public void SetNativePixels(int x, int y, int w, int h, Rgba[] pixels)
    {
        Texture2D? texture = GetTexture2D();
        if (texture == null) return;
        UiThread.Run(() => texture.SetPixels(x, EngineRow(texture, y, h), w, h, pixels));
    }

    /// <summary>Copies a block of another image's pixels into this one at (x, y), both top-down, as
    /// <see cref="GetNativePixels"/> and <see cref="SetNativePixels"/> would; false when either has no 2-D texture.</summary>
    public bool CopyNativePixels(Image source, int sourceX, int sourceY, int w, int h, int x, int y)
    {
        Texture2D? from = source.GetTexture2D(), texture = GetTexture2D();
        if (from == null || texture == null) return false;
        UiThread.Run(() => texture.CopyPixels(from, sourceX, EngineRow(from, sourceY, h), w, h, x, EngineRow(texture, y, h)));
        return true;
    }

    /// <summary>Uploads one top-down block of the pixels written since the last upload.</summary>
    public void ApplyBlock(int x, int y, int w, int h)
    {
        Texture2D? texture = GetTexture2D();
        if (texture != null) UiThread.Run(() => texture.ApplyBlock(new RectI(x, EngineRow(texture, y, h), w, h)));
    }

    public void Apply()
    {
        Texture2D? texture = GetTexture2D();
        if (texture != null) UiThread.Run(texture.Apply);
    }

    public void Clear(int color) => Clear(0, 0, width_, height_, color);

    public void Clear(int x, int y, int w, int h, int color)
    {
        Texture2D? texture = GetTexture2D();
        if (texture == null) return;
        texture.Fill(x, EngineRow(texture, y, h), w, h, Graphics.ArgbToColor(color));
        texture.ApplyBlock(new RectI(x, EngineRow(texture, y, h), w, h));
    }

    /// <summary>
    /// Samples a top-down source rectangle into a new texture, which then replaces the old one. An
    /// image placed in an atlas is refused, because its region keeps the size it was packed with.
    /// </summary>
    public void Resize(int width, int height, int srcX, int srcY, int srcWidth, int srcHeight)
    {
        if (atlasRegion_ != null) throw new InvalidOperationException("アトラス化されています");
        Texture2D? texture = GetTexture2D();
        if (texture == null) return;
        UiThread.Run(() =>
        {
            var colors = new Rgba[width * height];
            for (int r = 0; r < height; r++)
            {
                // colors is filled bottom-up, so r = 0 must reach the bottom edge of the source
                // rectangle. With a texture 100 high, srcY 0, srcHeight 100 and height 50, r = 0
                // gives v = 0 and r = 49 gives (100 - 2) / 100 = 0.98.
                float v = (float)(texture.Height - srcY - srcHeight * (height - r) / height) / texture.Height;
                for (int c = 0; c < width; c++)
                {
                    float u = (float)(srcX + c * srcWidth / width) / texture.Width;
                    colors[r * width + c] = texture.GetPixelBilinear(u, v);
                }
            }
            Texture2D resized = EngineTextures.CreateLike(texture, width, height);
            resized.SetPixels(0, 0, width, height, colors);
            resized.Apply();
            // Has to be worked out before width_ and height_ take their new values.
            long change = (long)width * height - (long)width_ * height_;
            sourceImagePixels_ += change;
            if (Config.COUNT_ENABLE) Config.createImageArea_ += (int)change;
            // The replaced texture has no other owner.
            EngineTextures.Destroy(texture);
            image_ = resized;
            width_ = width;
            height_ = height;
        });
    }

    public void SetFilterMode(Filter filter)
    {
        Texture2D? texture = GetTexture2D();
        if (texture != null) UiThread.Run(() => EngineTextures.SetFilter(texture, filter));
    }

    /// <summary>
    /// Gives each pixel the same alpha, so differences between pixels are lost and a later 255 does
    /// not bring them back. An alpha equal to alpha_ skips the rewrite.
    /// </summary>
    public void SetAlpha(int alpha)
    {
        Texture2D? texture = GetTexture2D();
        if (texture == null) return;
        UiThread.Run(() =>
        {
            if (alpha != alpha_)
            {
                alpha_ = alpha;
                Rgba[] pixels = texture.GetPixels(0, 0, texture.Width, texture.Height);
                for (int i = 0; i < pixels.Length; i++) pixels[i] = pixels[i] with { A = alpha / 255f };
                texture.SetPixels(0, 0, texture.Width, texture.Height, pixels);
                texture.Apply();
            }
            // At 255 the cached type is dropped so that GetAlphaType scans again; below it, a type
            // that promises no partial alpha no longer holds.
            if (alpha >= 255) alphaType_ = -1;
            else if (alphaType_ == ALPHATYPE_OPAQUE || alphaType_ == ALPHATYPE_ALPHATEST) alphaType_ = ALPHATYPE_TRANSPARENT;
        });
    }

    public int GetAlphaType()
    {
        if (alpha_ == 0) return ALPHATYPE_ALPHATEST;
        if (alpha_ < 255) return ALPHATYPE_TRANSPARENT;
        if (alphaType_ != -1) return alphaType_;
        // Stands as the answer when there is no texture to scan.
        alphaType_ = ALPHATYPE_OPAQUE;
        ScanAlphaTypeOnce();
        return alphaType_;
    }

    // Apart from GetAlphaType so that the scan's closure is made only on the first call, not on every draw that asks.
    void ScanAlphaTypeOnce()
    {
        Texture2D? texture = GetTexture2D();
        if (texture != null) alphaType_ = UiThread.Call(() => ScanAlphaType(texture));
    }

    static int ScanAlphaType(Texture2D texture)
    {
        int[] counts = texture.CountAlpha();
        int transparent = 0, partial = 0;
        // Levels 0 to 2 count as transparent (2 / 255 = 0.0078), 3 to 254 as partial (254 / 255 =
        // 0.996) and 255 as opaque.
        for (int alpha = 0; alpha < counts.Length; alpha++)
        {
            float a = alpha / 255f;
            if (a < TRANSPARENT_ALPHA) transparent += counts[alpha];
            else if (a <= OPAQUE_ALPHA) partial += counts[alpha];
        }
        int all = texture.Width * texture.Height;
        // No pixel is opaque when partial and transparent ones add up to all. Of 100 pixels, 30
        // partial and 70 transparent give TRANSPARENT; 30 partial and 20 transparent leave 50
        // opaque and give OPATRANS.
        if (partial >= 1) return all - partial == transparent ? ALPHATYPE_TRANSPARENT : ALPHATYPE_OPATRANS;
        return transparent >= 1 ? ALPHATYPE_ALPHATEST : ALPHATYPE_OPAQUE;
    }

    public void SetAlphaType(int alphaType) => alphaType_ = alphaType;

    /// <summary>
    /// Smallest power of two not below value: 100 gives 128, and 128 stays. Values of 1 or less
    /// come back unchanged; the result must fit an int, so value may be at most 1 &lt;&lt; 30.
    /// </summary>
    public static int GetPowerOf2Value(int value)
    {
        if (value <= 1) return value;
        int p = 1;
        while (p < value) p <<= 1;
        return p;
    }

    public static RenderTextureFormat GetRenderTextureFormat(Format format) => format switch
    {
        Format.ARGB4444 => RenderTextureFormat.ARGB4444,
        Format.RGB565 => RenderTextureFormat.RGB565,
        _ => RenderTextureFormat.ARGB32,
    };

    public static bool IsAlphaFormat(Format format) => format != Format.RGB24 && format != Format.RGB565;
}
