/*
 * Turns a SebAnimation into the bytes of the animation file. Write validates the whole animation
 * first, then picks one of two record layouts for the entire file and emits a header followed by
 * each layer's key count and keys. The layouts differ in field order and in which fields a key
 * carries, so a field added to one needs its own place in the other. Bytes gather in a private
 * big-endian buffer that does no range checks of its own.
 */
namespace Tidewake.Packer.Art;

/// <summary>
/// Writes the game's animation file (big-endian). Version 1 is the rule; version 0 is written when a marker carries u and v
/// that version 1 cannot store (it keeps them only for images and hidden lines).
/// </summary>
public static class SebWriter
{
    public const int TEXID_NONE = -1;
    public const int TEXID_FRECT = -2;
    public const int TEXID_HIDELINE = -8;
    /// <summary>
    /// Inclusive lower end of the markers that store a colour in version 1: -2 down to -6, so -1
    /// and -8 carry none.
    /// </summary>
    const int LAST_COLOURED_TEXID = -6;

    /// <summary>The file bytes of <paramref name="anim"/>; <paramref name="file"/> and <paramref name="line"/> name its source.</summary>
    public static byte[] Write(SebAnimation anim, string file, int line)
    {
        Check(anim, file, line);
        bool version0 = NeedsVersion0(anim);
        // Version 0 has no blend or colour field for images, so a blended picture would silently
        // lose both.
        if (version0 && anim.Layers.Any(l => l.Any(k => k.Texture >= 0 && k.Blend != 0)))
            throw new PackException(file, line, "an animation cannot have both blended pictures and markers with u and v");
        var o = new BigEndian();
        if (version0)
        {
            o.Short(anim.Layers.Count);
        }
        else
        {
            // The leading 0xFF sets this layout apart: version 0 opens with the layer count's high
            // byte, 0 for up to 255 layers.
            o.Byte(0xFF);
            o.Short(anim.Layers.Count);
        }
        o.Short(anim.FrameCount);
        foreach (var layer in anim.Layers)
        {
            o.Short(layer.Count);
            if (version0) o.Short(0);
            foreach (var k in layer)
            {
                if (version0) WriteVersion0(o, k);
                else WriteVersion1(o, k);
            }
        }
        return o.ToArray();
    }

    /// <summary>Whether a marker's u or v would be lost in version 1.</summary>
    public static bool NeedsVersion0(SebAnimation anim) =>
        anim.Layers.Any(l => l.Any(k => k.Texture < 0 && k.Texture != TEXID_HIDELINE && (k.U != 0 || k.V != 0)));

    /// <summary>
    /// Must run before anything is written, because Short keeps only the low 16 bits: 40000 would
    /// read back as -25536. An empty layer passes.
    /// </summary>
    static void Check(SebAnimation anim, string file, int line)
    {
        if (anim.FrameCount is < 1 or > short.MaxValue) throw new PackException(file, line, $"{anim.FrameCount} frames");
        foreach (var layer in anim.Layers)
        {
            for (int i = 0; i < layer.Count; i++)
            {
                var k = layer[i];
                if (k.Frame < 0 || k.Frame >= anim.FrameCount)
                    throw new PackException(file, line, $"a key at frame {k.Frame} of {anim.FrameCount}");
                if (i > 0 && layer[i - 1].Frame >= k.Frame) throw new PackException(file, line, $"keys out of order at frame {k.Frame}");
                foreach (int v in new[] { k.Texture, k.X, k.Y, k.U, k.V, k.W, k.H })
                    if (v is < short.MinValue or > short.MaxValue) throw new PackException(file, line, $"the value {v} does not fit the file");
                if (k.Blend is < 0 or > 3) throw new PackException(file, line, $"blend {k.Blend}");
            }
        }
    }

    static void WriteVersion1(BigEndian o, SebKey k)
    {
        o.Short(k.Frame);
        o.Short(k.Texture);
        o.Short(k.X);
        o.Short(k.Y);
        o.Byte(k.Blend);
        // Key length varies with this test and the next: 22 bytes for a blended image, 18 for an
        // unblended one, 13 for TEXID_NONE.
        if ((k.Texture >= 0 && k.Blend != 0) || (k.Texture <= TEXID_FRECT && k.Texture >= LAST_COLOURED_TEXID))
        {
            o.Byte((int)(k.Color >> 24));
            o.Byte((int)(k.Color >> 16));
            o.Byte((int)(k.Color >> 8));
            o.Byte((int)k.Color);
        }
        if (k.Texture >= 0 || k.Texture == TEXID_HIDELINE)
        {
            o.Short(k.U);
            o.Short(k.V);
        }
        o.Short(k.W);
        o.Short(k.H);
        if (k.Texture >= 0) o.Byte((k.FlipU ? 1 : 0) | (k.FlipV ? 2 : 0));
    }

    /// <summary>
    /// Every key takes 20 bytes here, image or marker, with the position after the rectangle.
    /// </summary>
    static void WriteVersion0(BigEndian o, SebKey k)
    {
        o.Short(k.Frame);
        o.Short(k.Texture);
        o.Short(k.U);
        o.Short(k.V);
        o.Short(k.W);
        o.Short(k.H);
        o.Short(k.X);
        o.Short(k.Y);
        if (k.Texture >= 0)
        {
            o.Short(k.FlipU ? 1 : 0);
            o.Short(k.FlipV ? 1 : 0);
            return;
        }
        int blendByte = k.Blend switch { 1 => 0x20, 2 => 0x40, 3 => 0x80, _ => 0 };
        // Blend shares a short with red, and green and blue follow; alpha is not stored. Blend 2
        // with 0xFF123456 gives 0x4012, 0x3456.
        o.Short((blendByte << 8) | (int)((k.Color >> 16) & 0xFF));
        o.Short((int)(k.Color & 0xFFFF));
    }

    /// <summary>A growing big-endian byte buffer.</summary>
    sealed class BigEndian
    {
        readonly MemoryStream stream_ = new();

        public void Byte(int v) => stream_.WriteByte((byte)v);

        /// <summary>
        /// Negative values come out as two's complement, so -2 becomes FF FE.
        /// </summary>
        public void Short(int v)
        {
            stream_.WriteByte((byte)(v >> 8));
            stream_.WriteByte((byte)v);
        }

        public byte[] ToArray() => stream_.ToArray();
    }
}
