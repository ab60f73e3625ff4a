using NVorbis;

namespace Tidewake.Engine.Audio;

/// <summary>One source's decoder of a clip that is decoded as it plays: it holds a short stretch of the clip's samples,
/// the stretch that holds the frame last asked for, and decodes the next stretch when the play position leaves it.</summary>
/// <remarks>Used under <see cref="Mixer.Gate"/> only. Reading on from the end of the stretch decodes on; the game's
/// only jumps are back to the start, when a sound plays again or loops. A stream that fails past its headers is reported once and then gives no frames, so that the source falls
/// silent. The decoder can hand out a few frames past the stream's stated end; they are dropped, as a held clip drops
/// them, so that a loop has no gap.</remarks>
internal sealed class ClipStream : IDisposable
{
    /// <summary>Frames decoded at a time: about a tenth of a second.</summary>
    internal const int StretchFrames = 4096;

    private readonly AudioClip clip;
    private readonly short[] stretch;
    private float[] decoded = [];
    private VorbisReader? reader;
    private long first, decoderAt;
    private int count;
    private bool failed;

    public ClipStream(AudioClip clip)
    {
        this.clip = clip;
        stretch = new short[StretchFrames * clip.Channels];
    }

    /// <summary>The interleaved samples of the stretch that holds <paramref name="frame"/>, which begins at frame
    /// <paramref name="start"/> and has <paramref name="frames"/> frames; none when the clip cannot give that frame.</summary>
    public short[] Stretch(long frame, out long start, out int frames)
    {
        if (frame < first || frame >= first + count) Decode(frame);
        start = first;
        frames = count;
        return stretch;
    }

    private void Decode(long frame)
    {
        first = frame;
        count = 0;
        if (failed || frame < 0 || frame >= clip.Frames) return;
        try
        {
            Fill(frame);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or IOException or InvalidOperationException)
        {
            failed = true;
            count = 0;
            Faults.MissingAsset($"{clip.Name}: not a readable Ogg Vorbis sound ({error.Message})");
        }
    }

    private void Fill(long frame)
    {
        if (reader == null || frame < decoderAt) Restart();
        int source = reader!.Channels, channels = clip.Channels;
        if (decoded.Length == 0) decoded = new float[StretchFrames * source];
        if (!SkipTo(frame, source)) return;
        int wanted = (int)Math.Min(StretchFrames, clip.Frames - frame);
        while (count < wanted)
        {
            int read = reader.ReadSamples(decoded, 0, (wanted - count) * source);
            if (read <= 0) break;
            for (int i = 0; i < read; i += source)
            {
                stretch[count * channels] = AudioClip.Held(decoded[i]);
                if (channels == 2) stretch[count * channels + 1] = AudioClip.Held(decoded[i + 1]);
                count++;
            }
        }
        decoderAt = frame + count;
    }

    /// <summary>Decodes from the first frame again. The decoder's own seek can land some frames away from the one asked
    /// for, which a loop would hear as a click, so a jump back starts over and a jump forward decodes its way there.</summary>
    private void Restart()
    {
        reader?.Dispose();
        reader = new VorbisReader(new MemoryStream(clip.Encoded!, writable: false), closeOnDispose: true);
        decoderAt = 0;
    }

    /// <summary>Decodes and drops the frames up to <paramref name="frame"/>; false when the stream ends first.</summary>
    private bool SkipTo(long frame, int source)
    {
        while (decoderAt < frame)
        {
            int read = reader!.ReadSamples(decoded, 0, (int)Math.Min(StretchFrames, frame - decoderAt) * source);
            if (read <= 0) return false;
            decoderAt += read / source;
        }
        return true;
    }

    public void Dispose()
    {
        reader?.Dispose();
        reader = null;
    }
}
