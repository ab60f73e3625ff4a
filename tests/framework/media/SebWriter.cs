/*
 * Collects layers of key frames and writes them as one big-endian file, with one record layout for
 * version 0 and another for version 1. Build writes the header and each layer's key count, then
 * hands every key to the writer for its version. Keys are written in the order given, without
 * sorting or checks.
 */
using System.Buffers.Binary;

namespace Tidewake.Tests.Framework.Media;

/// <summary>Writes sprite-animation files of version 0 or 1 for tests.</summary>
internal sealed class SebWriter(int version, int frames)
{
    /// <summary>One key frame as a version-1 record states it.</summary>
    public sealed record Sprite(int Frame, int Tex, int X, int Y, int W, int H, int U = 0, int V = 0, int Blend = 0, uint Argb = 0xFFFFFFFF,
        bool MirrorU = false, bool MirrorV = false);

    readonly List<List<Sprite>> layers_ = [];

    public SebWriter Layer(params Sprite[] sprites)
    {
        layers_.Add([.. sprites]);
        return this;
    }

    public byte[] Build()
    {
        var s = new MemoryStream();
        // Version 0 has no version byte and starts with the layer count; version 1 puts a negative
        // byte first, which a small count cannot look like.
        if (version == 0) Short(s, layers_.Count);
        else
        {
            s.WriteByte(unchecked((byte)(sbyte)-version));
            Short(s, layers_.Count);
        }
        Short(s, frames);
        foreach (List<Sprite> layer in layers_)
        {
            Short(s, layer.Count);
            if (version == 0) Short(s, 0);
            foreach (Sprite sp in layer)
            {
                if (version == 0) WriteVersion0(s, sp);
                else WriteVersion1(s, sp);
            }
        }
        return s.ToArray();
    }

    static void WriteVersion0(Stream s, Sprite sp)
    {
        int a = sp.MirrorU ? 1 : 0, b = sp.MirrorV ? 1 : 0;
        // A version 0 record has no colour field, so special textures carry it in the two mirror
        // fields: blend 2 with 0x80123456 gives 0x4012 and 0x3456. The alpha is lost.
        if (sp.Tex < 0)
        {
            int high = sp.Blend switch { 3 => 0x80, 2 => 0x40, 1 => 0x20, _ => 0 };
            a = (high << 8) | (int)((sp.Argb >> 16) & 0xFF);
            b = (int)(sp.Argb & 0xFFFF);
        }
        foreach (int v in new[] { sp.Frame, sp.Tex, sp.U, sp.V, sp.W, sp.H, sp.X, sp.Y, a, b }) Short(s, v);
    }

    static void WriteVersion1(Stream s, Sprite sp)
    {
        foreach (int v in new[] { sp.Frame, sp.Tex, sp.X, sp.Y }) Short(s, v);
        s.WriteByte((byte)sp.Blend);
        // The colour is present only for blended pictures and textures -6 to -2; the record's
        // length depends on it, so the reader must apply the same rule.
        if ((sp.Tex >= 0 && sp.Blend != 0) || (sp.Tex <= -2 && sp.Tex >= -6))
            s.Write([(byte)(sp.Argb >> 24), (byte)(sp.Argb >> 16), (byte)(sp.Argb >> 8), (byte)sp.Argb]);
        if (sp.Tex >= 0 || sp.Tex == -8)
        {
            Short(s, sp.U);
            Short(s, sp.V);
        }
        Short(s, sp.W);
        Short(s, sp.H);
        if (sp.Tex >= 0) s.WriteByte((byte)((sp.MirrorU ? 1 : 0) | (sp.MirrorV ? 2 : 0)));
    }

    static void Short(Stream s, int v)
    {
        Span<byte> b = stackalloc byte[2];
        // Values outside 16 bits are cut to their low half without an error.
        BinaryPrimitives.WriteInt16BigEndian(b, (short)v);
        s.Write(b);
    }
}
