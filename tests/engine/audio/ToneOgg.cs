/*
 * Synthesises a mono sine wave in memory, encodes it as Vorbis and returns the finished Ogg bytes.
 * Encode puts the header packets and then the audio packets into one Ogg stream, and calls Flush
 * after each stage to move completed pages to the output.
 */
using OggVorbisEncoder;

namespace Tidewake.Tests.Engine;

/// <summary>A mono sine tone encoded as Ogg Vorbis, as a sound file for the audio tests.</summary>
static class ToneOgg
{
    public static byte[] Encode(float seconds, float hertz, int rate, float amplitude, float quality)
    {
        int frames = (int)(seconds * rate);
        var samples = new float[1][] { new float[frames] };
        for (int i = 0; i < frames; i++) samples[0][i] = amplitude * MathF.Sin(i * hertz * 2 * MathF.PI / rate);
        VorbisInfo info = VorbisInfo.InitVariableBitRate(1, rate, quality);
        var ogg = new OggStream(1);
        // A Vorbis decoder expects the info, comments and books headers in this order before any
        // audio. The forced flush that follows them makes the audio begin on a fresh page.
        ogg.PacketIn(HeaderPacketBuilder.BuildInfoPacket(info));
        ogg.PacketIn(HeaderPacketBuilder.BuildCommentsPacket(new Comments()));
        ogg.PacketIn(HeaderPacketBuilder.BuildBooksPacket(info));
        using var output = new MemoryStream();
        Flush(ogg, output, force: true);
        ProcessingState state = ProcessingState.Create(info);
        state.WriteData(samples, frames, 0);
        // The end mark lets the encoder release its last samples and lets the stream reach its
        // finished state.
        state.WriteEndOfStream();
        while (!ogg.Finished && state.PacketOut(out OggPacket packet))
        {
            ogg.PacketIn(packet);
            Flush(ogg, output, force: false);
        }
        Flush(ogg, output, force: true);
        return output.ToArray();
    }

    static void Flush(OggStream ogg, Stream output, bool force)
    {
        while (ogg.PageOut(out OggPage page, force))
        {
            output.Write(page.Header);
            output.Write(page.Body);
        }
    }
}
