using NVorbis;

namespace Tidewake.Packer.Sound;

/// <summary>Decodes a packed clip with the decoder the game plays it with, and as the game does, so that the packer hears
/// what the game hears.</summary>
public static class OggReader
{
    /// <summary>The first channel of every sample the decoder gives, read to its end as the game reads it (the stream's
    /// stated length is not consulted, since the game does not consult it either).</summary>
    public static float[] FirstChannel(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        int channels = reader.Channels;
        var first = new List<float>((int)Math.Max(0, reader.TotalSamples));
        var buffer = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < read; i += channels) first.Add(buffer[i]);
        }
        return [.. first];
    }
}
