/*
 * Turns a filter and wrap choice into GL parameters, which GL stores on whichever 2-D texture is
 * bound, so the caller binds its texture first.
 */
using Silk.NET.OpenGL;

namespace Tidewake.Engine.Graphics;

/// <summary>Sets the filter and wrap parameters of the bound 2-D texture.</summary>
internal static class TextureSampling
{
    public static void Apply(FilterMode filter, WrapMode wrap, bool mipmaps)
    {
        GL gl = Gpu.Gl;
        // Bilinear with mipmaps samples only the nearest level, while the default arm blends two
        // levels; without mipmaps both give plain linear.
        TextureMinFilter min = filter switch
        {
            FilterMode.Point => mipmaps ? TextureMinFilter.NearestMipmapNearest : TextureMinFilter.Nearest,
            FilterMode.Bilinear => mipmaps ? TextureMinFilter.LinearMipmapNearest : TextureMinFilter.Linear,
            _ => mipmaps ? TextureMinFilter.LinearMipmapLinear : TextureMinFilter.Linear,
        };
        // Magnification reads only the base level, so mipmaps play no part here.
        TextureMagFilter mag = filter == FilterMode.Point ? TextureMagFilter.Nearest : TextureMagFilter.Linear;
        // At u = 1.25, clamping gives the edge colour and repeating samples at 0.25.
        int mode = (int)(wrap == WrapMode.Clamp ? TextureWrapMode.ClampToEdge : TextureWrapMode.Repeat);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, mode);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, mode);
    }
}
