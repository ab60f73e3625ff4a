using Tidewake.Tests.Framework.Media;

namespace Tidewake.Tests.Game.Ui;

/// <summary>Sprite packs for drawing tests: every frame of an animation shows a block of its own colour, so that a painted
/// picture tells which frame was drawn where. Make them while painting.</summary>
internal static class GlyphPack
{
    /// <summary>The colour of frame f: its red channel counts the frames.</summary>
    public static int Colour(int frame) => unchecked((int)0xFF000000) | (20 + frame * 12) << 16 | 0x40 << 8 | 0x80;

    /// <summary>The frame whose colour a pixel shows, or -1 for a pixel of another colour.</summary>
    public static int FrameOf(MediaPainter.Picture picture, int x, int y)
    {
        var c = picture.Pixel(x, y);
        if (Math.Abs(c.G - 0x40 / 255f) > 0.02f || Math.Abs(c.B - 0x80 / 255f) > 0.02f) return -1;
        return (int)Math.Round((c.R * 255 - 20) / 12);
    }

    /// <summary>An image of <paramref name="frames"/> blocks of w × h side by side, block f in <see cref="Colour"/>(f).</summary>
    public static Image Strip(int frames, int w, int h)
    {
        var rows = new int[h][];
        for (int y = 0; y < h; y++)
        {
            rows[y] = new int[frames * w];
            for (int x = 0; x < frames * w; x++) rows[y][x] = Colour(x / w);
        }
        return MediaPainter.MakeImage(rows);
    }

    /// <summary>An animation of one layer whose frame f shows block f of image <paramref name="tex"/>, at an offset.</summary>
    public static Seb Frames(ResourceManager pack, int tex, int frames, int w, int h, int offsetX = 0, int offsetY = 0)
    {
        var sprites = new SebWriter.Sprite[frames];
        for (int f = 0; f < frames; f++) sprites[f] = new SebWriter.Sprite(f, tex, offsetX, offsetY, w, h, U: f * w);
        return new Seb(new SebWriter(1, frames).Layer(sprites).Build()) { manager_ = pack };
    }

    /// <summary>A pack whose animations at <paramref name="ids"/> all show the frames of one strip.</summary>
    public static ResourceManager Pack(int size, int frames, int w, int h, params int[] ids)
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null) { img = [Strip(frames, w, h)], seb = new Seb[size] };
        foreach (int id in ids) pack.seb[id] = Frames(pack, 0, frames, w, h);
        return pack;
    }
}
