using Tidewake.Engine.Scene;

namespace Tidewake.Engine.Audio;

/// <summary>A player of one clip at a time, attached to a scene object; it plays only when told. Silent when the machine
/// has no audio device, though its play position still moves with time.</summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private ClipStream? stream;
    private float volume = 1;
    private bool loop;
    private double position;
    private bool playing;

    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            lock (Mixer.Gate)
            {
                if (ReferenceEquals(clip, value)) return;
                CloseStream();
                clip = value;
                playing = false;
                position = 0;
            }
        }
    }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            lock (Mixer.Gate) volume = Math.Clamp(value, 0, 1);
        }
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            lock (Mixer.Gate) loop = value;
        }
    }

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get
        {
            lock (Mixer.Gate) return clip == null ? 0 : (float)(position / clip.SampleRate);
        }
        set
        {
            lock (Mixer.Gate) position = clip == null ? 0 : Math.Clamp(value, 0, clip.Length) * clip.SampleRate;
        }
    }

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (Mixer.Gate) return playing && CanPlay;
        }
    }

    /// <summary>Plays the clip from the play position.</summary>
    public void Play()
    {
        lock (Mixer.Gate)
        {
            if (!CanPlay) return;
            if (position >= clip!.Frames) position = 0;
            playing = true;
        }
        Mixer.Add(this);
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        lock (Mixer.Gate)
        {
            playing = false;
            position = 0;
            CloseStream();
        }
    }

    public override void OnDestroy()
    {
        Stop();
        Mixer.Remove(this);
    }

    /// <summary>The clip is there and can play: loaded, and held samples when it has them.</summary>
    private bool CanPlay => clip != null && clip.IsLoaded && (clip.Encoded != null || clip.Samples != null);

    /// <summary>Lets a stopped or finished source's decoder go; playing again starts from the first frame, which decodes
    /// from the start anyway.</summary>
    private void CloseStream()
    {
        stream?.Dispose();
        stream = null;
    }

    /// <summary>The samples that hold <paramref name="frame"/>: all of a held clip, or a stretch of one decoded as it plays.</summary>
    private short[] SamplesAt(AudioClip playing, long frame, out long start, out int frames)
    {
        if (playing.Encoded != null) return (stream ??= new ClipStream(playing)).Stretch(frame, out start, out frames);
        short[] held = playing.Samples ?? [];
        start = 0;
        frames = held.Length / playing.Channels;
        return held;
    }

    /// <summary>Adds this source's next frames into an interleaved stereo buffer; under <see cref="Mixer.Gate"/>.</summary>
    internal void MixInto(float[] output, int frames, int outputRate)
    {
        if (!playing || clip == null || !CanPlay)
        {
            playing = false;
            return;
        }
        int channels = clip.Channels;
        long length = clip.Frames;
        double step = (double)clip.SampleRate / outputRate;
        short[] samples = [];
        long start = 0;
        int held = 0;
        for (int frame = 0; frame < frames; frame++)
        {
            if (position >= length)
            {
                if (!loop || length == 0)
                {
                    playing = false;
                    position = 0;
                    CloseStream();
                    return;
                }
                position -= length;
            }
            long wanted = (long)position;
            if (wanted < start || wanted >= start + held)
            {
                samples = SamplesAt(clip, wanted, out start, out held);
                if (held == 0)
                {
                    // A stream that fails part-way plays no further.
                    playing = false;
                    position = 0;
                    return;
                }
            }
            int at = (int)(wanted - start) * channels;
            float left = samples[at] * AudioClip.SampleScale, right = samples[at + channels - 1] * AudioClip.SampleScale;
            output[frame * 2] += left * volume;
            output[frame * 2 + 1] += right * volume;
            position += step;
        }
    }
}
