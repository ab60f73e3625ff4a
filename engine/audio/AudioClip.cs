using NVorbis;
using Tidewake.Engine.Storage;

namespace Tidewake.Engine.Audio;

/// <summary>A sound loaded from the packaged assets: a short one decoded into memory, a long one (music) kept encoded and
/// decoded as it plays.</summary>
/// <remarks>Loading reads only the container's first and last pages. A short sound's samples are decoded on a worker
/// straight away, so that a pack of sounds loads without holding up the main thread, and the first use of the samples
/// waits for that decoding; they are held as 16-bit integers, half the memory of the decoder's floats and as fine as the
/// output needs. A long sound would hold megabytes that play only while it is on, so each source that plays it decodes
/// its own stretch at a time (<see cref="ClipStream"/>).</remarks>
public sealed class AudioClip
{
    /// <summary>A held sample's value as a float: full scale is 1.</summary>
    internal const float SampleScale = 1f / 32767f;

    /// <summary>Decoded bytes above which a clip is decoded as it plays rather than held: about six seconds of stereo,
    /// longer than every sound effect and shorter than every piece of music.</summary>
    internal const long StreamedAboveBytes = 1 << 20;

    private short[]? samples;
    private Task<short[]>? decoding;
    private volatile bool unloaded;

    private AudioClip(string name, int channels, int rate, long frames)
    {
        Name = name;
        Channels = channels;
        SampleRate = rate;
        Length = frames / (float)rate;
        StatedFrames = frames;
    }

    /// <summary>The clip at a packaged path without its extension ("Data/snd/bgm01" finds "Data/snd/bgm01.ogg"), or null.</summary>
    /// <remarks>A file that is no Ogg Vorbis sound is reported to <see cref="Faults"/> and gives null; one that is damaged
    /// past its first page is reported when it is decoded, and plays as silence.</remarks>
    public static AudioClip? Load(string path)
    {
        byte[]? bytes = PackagedAssets.Load(path);
        if (bytes == null) return null;
        try
        {
            return Open(path, bytes);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or IOException or InvalidOperationException)
        {
            Faults.MissingAsset($"{path}: not a readable Ogg Vorbis sound ({error.Message})");
            return null;
        }
    }

    /// <summary>The path it was loaded by.</summary>
    public string Name { get; }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Channels of the samples: 1 or 2.</summary>
    internal int Channels { get; }

    /// <summary>Frames per second.</summary>
    internal int SampleRate { get; }

    /// <summary>The frames the container states.</summary>
    private long StatedFrames { get; }

    /// <summary>The encoded bytes of a clip decoded as it plays; null for a held one.</summary>
    internal byte[]? Encoded { get; private init; }

    /// <summary>True while the clip can play: it was not unloaded.</summary>
    internal bool IsLoaded => !unloaded;

    /// <summary>The held interleaved samples in units of <see cref="SampleScale"/>; null once unloaded and for a clip
    /// decoded as it plays. Waits for a decoding still under way.</summary>
    internal short[]? Samples
    {
        get
        {
            if (unloaded || Encoded != null) return null;
            if (Volatile.Read(ref samples) is { } ready) return ready;
            short[] decoded = decoding!.GetAwaiter().GetResult();
            Volatile.Write(ref samples, decoded);
            return decoded;
        }
    }

    /// <summary>Frames that play: those held, or those the container states for a clip decoded as it plays; 0 once
    /// unloaded.</summary>
    internal long Frames => unloaded ? 0 : Encoded != null ? StatedFrames : (Samples?.Length ?? 0) / Channels;

    /// <summary>Frees the samples; sources that hold the clip fall silent.</summary>
    public void Unload()
    {
        unloaded = true;
        samples = null;
    }

    /// <summary>Reads the channels, rate and length of Ogg Vorbis bytes and decodes the samples on a worker, or keeps the
    /// bytes of a clip longer than <paramref name="streamedAboveBytes"/> decoded, to decode as it plays; a stream that does
    /// not state its length is decoded at once.</summary>
    internal static AudioClip Open(string name, byte[] bytes, long streamedAboveBytes = StreamedAboveBytes)
    {
        OggVorbisHeader header = OggVorbisHeader.Read(bytes);
        int channels = Math.Clamp(header.Channels, 1, 2), rate = header.SampleRate;
        long frames = header.Frames;
        if (frames <= 0)
        {
            short[] all = Decode(bytes, channels, -1);
            var whole = new AudioClip(name, channels, rate, all.Length / channels) { samples = all };
            return whole;
        }
        if (frames * channels * sizeof(short) > streamedAboveBytes) return new AudioClip(name, channels, rate, frames) { Encoded = bytes };
        var clip = new AudioClip(name, channels, rate, frames);
        clip.decoding = Task.Run(() => DecodeOrSilence(name, bytes, channels, frames));
        return clip;
    }

    /// <summary>The decoded samples; a stream that fails past its headers is reported and plays as silence.</summary>
    private static short[] DecodeOrSilence(string name, byte[] bytes, int channels, long frames)
    {
        try
        {
            return Decode(bytes, channels, frames);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentException or IOException or InvalidOperationException)
        {
            Faults.MissingAsset($"{name}: not a readable Ogg Vorbis sound ({error.Message})");
            return [];
        }
    }

    /// <summary>Decodes Ogg Vorbis bytes into interleaved samples of <paramref name="channels"/> channels, at most
    /// <paramref name="frames"/> frames when that is known.</summary>
    /// <remarks>The decoder can hand out a few frames past the stream's stated end; a loop must not play them as a gap, so
    /// they are dropped.</remarks>
    private static short[] Decode(byte[] bytes, int channels, long frames)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
        int source = reader.Channels;
        var output = new short[frames > 0 ? checked((int)(frames * channels)) : 0];
        var grown = frames > 0 ? null : new List<short>();
        var buffer = new float[4096 * source];
        int written = 0, read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < read; i += source)
            {
                if (grown != null)
                {
                    grown.Add(Held(buffer[i]));
                    if (channels == 2) grown.Add(Held(buffer[i + 1]));
                    continue;
                }
                if (written >= output.Length) return output;
                output[written++] = Held(buffer[i]);
                if (channels == 2) output[written++] = Held(buffer[i + 1]);
            }
        }
        if (grown != null) return [.. grown];
        return written == output.Length ? output : output[..written];
    }

    /// <summary>A decoded sample, clipped to full scale, as it is held.</summary>
    internal static short Held(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
}
