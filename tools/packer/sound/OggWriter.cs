using OggVorbisEncoder;

namespace Tidewake.Packer.Sound;

/// <summary>Encodes samples as Ogg Vorbis whose decoded samples line up with the samples given, exactly as many.</summary>
/// <remarks>The encoder's stream starts <see cref="LEAD"/> samples into what it is given, so that much goes in first:
/// silence for a clip that plays once, and for a loop the end of the ring, so that the codec starts the clip as the loop
/// will play into it. The clip is written in both channels, since the encoder's mono set-ups at this rate make streams
/// that do not decode.</remarks>
public static class OggWriter
{
    /// <summary>The stream's serial number: fixed, so that the same samples always give the same bytes.</summary>
    public const int SERIAL = 0x54494445;

    /// <summary>Samples the encoder swallows at the start: half its long block.</summary>
    public const int LEAD = 1024;

    const int CHUNK = 1024, CHANNELS = 2;

    public static byte[] Encode(float[] samples, int rate, bool loops, float quality = SoundFormat.OGG_QUALITY)
    {
        float[] padded = Pad(samples, loops);
        VorbisInfo info = VorbisInfo.InitVariableBitRate(CHANNELS, rate, quality);
        var ogg = new OggStream(SERIAL);
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        using var output = new MemoryStream();
        long granule = Flush(ogg, output, force: true);
        ProcessingState state = ProcessingState.Create(info);
        var chunk = new float[CHANNELS][];
        for (int c = 0; c < CHANNELS; c++) chunk[c] = new float[CHUNK];
        for (int start = 0; start < padded.Length; start += CHUNK)
        {
            int count = Math.Min(CHUNK, padded.Length - start);
            for (int c = 0; c < CHANNELS; c++) Array.Copy(padded, start, chunk[c], 0, count);
            state.WriteData(chunk, count, 0);
            granule = Math.Max(granule, Drain(state, ogg, output));
        }
        state.WriteEndOfStream();
        granule = Math.Max(granule, Drain(state, ogg, output));
        granule = Math.Max(granule, Flush(ogg, output, force: true));
        if (granule != samples.Length)
            throw new InvalidOperationException($"the encoder ended at sample {granule}, not {samples.Length}");
        return output.ToArray();
    }

    static float[] Pad(float[] samples, bool loops)
    {
        var padded = new float[samples.Length + LEAD];
        Array.Copy(samples, 0, padded, LEAD, samples.Length);
        if (loops)
        {
            for (int i = 0; i < LEAD; i++) padded[i] = samples[((i - LEAD) % samples.Length + samples.Length) % samples.Length];
        }
        return padded;
    }

    static long Drain(ProcessingState state, OggStream ogg, MemoryStream output)
    {
        long granule = 0;
        while (!ogg.Finished && state.PacketOut(out OggPacket packet))
        {
            ogg.PacketIn(packet);
            granule = Math.Max(granule, Flush(ogg, output, force: false));
        }
        return granule;
    }

    /// <summary>Writes the finished pages; returns the last granule position written, or 0.</summary>
    static long Flush(OggStream ogg, Stream output, bool force)
    {
        long granule = 0;
        while (ogg.PageOut(out OggPage page, force))
        {
            output.Write(page.Header, 0, page.Header.Length);
            output.Write(page.Body, 0, page.Body.Length);
            granule = Math.Max(granule, BitConverter.ToInt64(page.Header, 6));
        }
        return granule;
    }
}
