using Tidewake.Engine.Scene;

namespace Tidewake.Engine.Audio;

/// <summary>A player of one clip at a time, attached to a scene object; it plays only when told. Silent when the machine
/// has no audio device.</summary>
public sealed class AudioSource : Component
{
    /// <summary>The clip to play; changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Volume from 0 to 1.</summary>
    public float Volume
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>The play position in seconds.</summary>
    public float Time
    {
        get => throw new NotImplementedException();
        set => throw new NotImplementedException();
    }

    /// <summary>True while the clip plays.</summary>
    public bool IsPlaying => throw new NotImplementedException();

    /// <summary>Plays the clip from the play position.</summary>
    public void Play() => throw new NotImplementedException();

    /// <summary>Stops and rewinds.</summary>
    public void Stop() => throw new NotImplementedException();

    public override void OnDestroy() => throw new NotImplementedException();
}
