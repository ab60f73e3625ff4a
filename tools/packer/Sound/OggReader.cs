using NVorbis;

namespace Tidewake.Packer.Sound;

/// <summary>Decodes a packed clip with the decoder the game plays it with, so that the packer hears what the game hears.</summary>
public static class OggReader
{
    /// <summary>The first channel of the clip's samples.</summary>
    public static float[] FirstChannel(byte[] ogg)
    {
        using var reader = new VorbisReader(new MemoryStream(ogg), closeOnDispose: true);
        int channels = reader.Channels;
        var interleaved = new float[reader.TotalSamples * channels];
        int read = 0, count;
        while (read < interleaved.Length && (count = reader.ReadSamples(interleaved, read, interleaved.Length - read)) > 0) read += count;
        var first = new float[read / channels];
        for (int i = 0; i < first.Length; i++) first[i] = interleaved[i * channels];
        return first;
    }
}
