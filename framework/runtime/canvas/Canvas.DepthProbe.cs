/*
 * Chooses between 16 and 24 bits of depth for the offscreen and the normal drawing. Where 24 bits
 * are supported, it switches to them, draws overlapping pictures into a small target and reads the
 * pixels back. If the rows come out wrong, it falls back to 16.
 */
using Tidewake.Engine.Graphics;

namespace orvel.lumo.ui;

public partial class Canvas
{
    const int ProbeSize = 10;

    /// <summary>Decides whether the mesh back end gets 24 bits of depth, by rendering a test picture.</summary>
    internal void ProbeDepthBits()
    {
        if (Config.LOWDEPTH_TEST || !OrvelPlugin.SupportsDepth24())
        {
            SetDepthBits(16);
            return;
        }
        // Set before the test, so that the probe itself is drawn with 24 bits.
        SetDepthBits(24);

        Image target = Image.CreateImage(ProbeSize, ProbeSize, Image.Format.RGB24, Image.Filter.Default);
        Image red = Image.CreateImage(ProbeSize, ProbeSize, Image.Format.RGB24, Image.Filter.Default);
        Image green = Image.CreateImage(ProbeSize, ProbeSize, Image.Format.RGB24, Image.Filter.Default);
        try
        {
            red.Clear(Graphics.GetColorOfRGB(255, 0, 0));
            green.Clear(Graphics.GetColorOfRGB(0, 255, 0));
            Image[] sources = [red, green];
            Offscreen.Render(target, (g, offscreen) =>
            {
                offscreen.Clear(0, 0, 0, 255);
                // Each picture is as tall as the target and starts one row lower, so it must cover
                // the one before. Correct layering leaves rows of red, green, red and so on.
                for (int i = 0; i < target.GetHeight(); i++) g.DrawImage(sources[i % 2], 0, i);
                return true;
            });
            if (!RowsAlternate(target)) SetDepthBits(16);
        }
        finally
        {
            red.Dispose();
            green.Dispose();
            target.Dispose();
        }
    }

    /// <summary>Whether no row of the probe picture repeats the colour of the row above it.</summary>
    static bool RowsAlternate(Image target)
    {
        // One column is enough, because each picture spans the full width.
        int column = target.GetWidth() / 2;
        Rgba previous = target.GetPixel(column, 0);
        for (int y = 1; y < target.GetHeight(); y++)
        {
            Rgba row = target.GetPixel(column, y);
            if (row.R == previous.R && row.G == previous.G && row.B == previous.B) return false;
            previous = row;
        }
        return true;
    }

    static void SetDepthBits(int bits)
    {
        Offscreen.DepthBits = bits;
        Graphics.DepthBits = bits;
    }
}
