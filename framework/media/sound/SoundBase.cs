/*
 * Holds a sound's clip, volume channel, loop value and priority, and leaves playback to
 * subclasses. A sound has no audio source of its own: it asks the shared SoundPlayer which port
 * holds it, and the answer serves both SetLoop and the playing state. Construction enters the
 * sound in the static soundList_ and Dispose takes it out, so a sound dropped without Dispose
 * stays reachable.
 */
using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>A sound resource: a name, an engine clip, a volume channel and a loop setting.</summary>
public abstract class SoundBase
{
    public const int NO_DATA = 0;
    public const int READY = 1;
    public const int PLAYING = 2;
    public const int PAUSED = 3;

    public const int MIN_PRIORITY = 0;
    public const int NORM_PRIORITY = 1;
    public const int MAX_PRIORITY = 2;

    public string name_ = "";
    public AudioClip? data_;
    /// <summary>
    /// Index of the SoundPlayer channel, 0 or 1, whose volume and mute flag apply to this sound.
    /// </summary>
    public int type_;
    public int loop_;
    public int priority_ = NORM_PRIORITY;

    public static Vector soundList_ = new();

    protected SoundBase(AudioClip? clip, int type, int loop)
    {
        data_ = clip;
        type_ = type;
        loop_ = loop;
        soundList_.AddElement(this);
    }

    public void SetName(string name) => name_ = name;

    public string GetName() => name_;

    public void SetSoundType(int type) => type_ = type;

    public void SetLoop(int loop)
    {
        loop_ = loop;
        AudioSource? source = track;
        if (source != null) UiThread.Run(() => source.Loop = loop == -1);
    }

    /// <summary>The audio source of the port that holds this sound, or null.</summary>
    public AudioSource? track => SoundPlayer.GetInstance().GetAudioSource(this);

    /// <summary>
    /// A sound with a clip but no port counts as PAUSED, so one that was never started reads the
    /// same as one whose source has gone idle.
    /// </summary>
    public int state
    {
        get
        {
            if (data_ == null) return NO_DATA;
            AudioSource? source = track;
            if (source == null) return PAUSED;
            return UiThread.Call(() => source.IsPlaying) ? PLAYING : PAUSED;
        }
    }

    public abstract void Play(int volume, bool mute);

    public abstract void SetVolume(int volume, bool mute);

    public abstract void Stop();

    public virtual void Dispose()
    {
        AudioClip? clip = data_;
        if (clip != null) UiThread.Run(clip.Unload);
        data_ = null;
        type_ = 0;
        soundList_.RemoveElement(this);
    }

    public abstract int GetState();

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override string ToString() => "[" + name_ + "] " + GetType().FullName;
}
