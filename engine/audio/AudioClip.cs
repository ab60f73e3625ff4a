using NVorbis;
using Tidewake.Engine.Storage;

namespace Tidewake.Engine.Audio;

/// <summary>A sound decoded into memory, loaded from the packaged assets.</summary>
public sealed class AudioClip
{
    private volatile float[]? samples;

    private AudioClip(string name, float[] samples, int channels, int rate)
    {
        Name = name;
        this.samples = samples;
        Channels = channels;
        SampleRate = rate;
        Length = samples.Length / (float)(channels * rate);
    }

    /// <summary>The clip at a packaged path without its extension ("Data/snd/bgm01" finds "Data/snd/bgm01.ogg"), or null.</summary>
    /// <remarks>A file that is no Ogg Vorbis sound is reported to <see cref="Faults"/> and gives null.</remarks>
    public static AudioClip? Load(string path)
    {
        byte[]? bytes = PackagedAssets.Load(path);
        if (bytes == null) return null;
        try
        {
            return Decode(path, bytes);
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

    /// <summary>The interleaved samples, or null once unloaded.</summary>
    internal float[]? Samples => samples;

    /// <summary>Frees the samples; sources that hold the clip fall silent.</summary>
    public void Unload() => samples = null;

    /// <summary>Decodes Ogg Vorbis bytes.</summary>
    internal static AudioClip Decode(string name, byte[] bytes)
    {
        using var reader = new VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
        int channels = Math.Clamp(reader.Channels, 1, 2);
        var decoded = new List<float>((int)Math.Min(int.MaxValue / 2, Math.Max(0, reader.TotalSamples * reader.Channels)));
        var buffer = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < read; i += reader.Channels)
            {
                decoded.Add(buffer[i]);
                if (channels == 2) decoded.Add(buffer[i + 1]);
            }
        }
        // The decoder can hand out a few frames past the stream's stated end; a loop must not play them as a gap.
        long stated = reader.TotalSamples * channels;
        if (stated > 0 && decoded.Count > stated) decoded.RemoveRange((int)stated, decoded.Count - (int)stated);
        return new AudioClip(name, [.. decoded], channels, reader.SampleRate);
    }
}
