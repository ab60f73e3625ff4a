using System.Runtime.InteropServices;
using Tidewake.Engine.Graphics;

namespace Tidewake.Tests.Desktop;

/// <summary>What an X window shows, read from its display as a screenshot tool reads it: 8-bit red, green and blue,
/// rows top first.</summary>
internal sealed class WindowPicture
{
    private const int ZPixmap = 2;
    private const ulong AllPlanes = ulong.MaxValue;

    private readonly byte[] rgb;

    private WindowPicture(byte[] rgb, int width, int height)
    {
        this.rgb = rgb;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    // An X error (a window not mapped yet, or gone) would otherwise end the whole test process; it reads as no picture.
    private static readonly XErrorHandler IgnoreErrors = (_, _) =>
    {
        failed = true;
        return 0;
    };

    [ThreadStatic]
    private static bool failed;

    private delegate int XErrorHandler(IntPtr display, IntPtr error);

    /// <summary>The window's picture now, or null while it cannot be read (not mapped yet, or gone).</summary>
    public static WindowPicture? Take(string display, ulong window, int width, int height)
    {
        _ = XSetErrorHandler(IgnoreErrors);
        failed = false;
        IntPtr connection = XOpenDisplay(display);
        if (connection == IntPtr.Zero) return null;
        try
        {
            IntPtr image = XGetImage(connection, window, 0, 0, (uint)width, (uint)height, AllPlanes, ZPixmap);
            if (image == IntPtr.Zero || failed) return null;
            try
            {
                var rgb = new byte[width * height * 3];
                for (int y = 0; y < height; y++)
                {
                    for (int x = 0; x < width; x++)
                    {
                        ulong pixel = XGetPixel(image, x, y);
                        int at = (y * width + x) * 3;
                        rgb[at] = (byte)(pixel >> 16);
                        rgb[at + 1] = (byte)(pixel >> 8);
                        rgb[at + 2] = (byte)pixel;
                    }
                }
                return new WindowPicture(rgb, width, height);
            }
            finally
            {
                _ = XDestroyImage(image);
            }
        }
        finally
        {
            _ = XCloseDisplay(connection);
        }
    }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            int at = (y * Width + x) * 3;
            return (rgb[at], rgb[at + 1], rgb[at + 2]);
        }
    }

    /// <summary>Whether the pixel is within a few steps of a colour in each channel.</summary>
    public bool Shows(int x, int y, (byte R, byte G, byte B) colour, int tolerance = 12)
    {
        (byte r, byte g, byte b) = this[x, y];
        return Math.Abs(r - colour.R) <= tolerance && Math.Abs(g - colour.G) <= tolerance && Math.Abs(b - colour.B) <= tolerance;
    }

    public void Save(string path)
    {
        var rgba = new byte[Width * Height * 4];
        for (int i = 0; i < Width * Height; i++)
        {
            rgba[i * 4] = rgb[i * 3];
            rgba[i * 4 + 1] = rgb[i * 3 + 1];
            rgba[i * 4 + 2] = rgb[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        PngCodec.WriteFile(path, PngCodec.Encode(rgba, Width, Height, bottomUp: false));
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, ulong drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern ulong XGetPixel(IntPtr image, int x, int y);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyImage(IntPtr image);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(XErrorHandler handler);
}
