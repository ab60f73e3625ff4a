using Tidewake.Engine.Graphics;

namespace orvel.lumo.ui;

/// <summary>The few engine texture calls that images make, in one place.</summary>
internal static class EngineTextures
{
    public static Texture2D CreateBlank(int width, int height, Image.Format format, Image.Filter filter) =>
        new(width, height, ToEngine(format)) { Filter = ToEngine(filter), Wrap = WrapMode.Clamp };

    /// <summary>Decodes PNG, GIF or JPEG bytes into a new texture; other bytes are refused with a clear error.</summary>
    public static Texture2D Decode(byte[] data, Image.Format format, Image.Filter filter)
    {
        Texture2D texture = CreateBlank(1, 1, format, filter);
        if (texture.LoadImage(data)) return texture;
        texture.Dispose();
        throw new InvalidDataException("The image data is no PNG, GIF or JPEG picture (" + data.Length + " bytes)");
    }

    public static Texture2D CreateLike(Texture2D texture, int width, int height) =>
        new(width, height, texture.Format) { Filter = texture.Filter, Wrap = texture.Wrap };

    public static void SetFilter(Texture2D texture, Image.Filter filter) => texture.Filter = ToEngine(filter);

    public static void Destroy(Texture texture)
    {
        if (texture is RenderTexture target) target.Release();
        texture.Dispose();
    }

    static TextureFormat ToEngine(Image.Format format) => format == Image.Format.Default ? TextureFormat.ARGB32 : (TextureFormat)format;

    static FilterMode ToEngine(Image.Filter filter) => filter == Image.Filter.Default ? FilterMode.Point : (FilterMode)filter;
}
