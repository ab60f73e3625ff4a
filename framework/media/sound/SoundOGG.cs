using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>An OGG sound loaded from the packaged resources.</summary>
public sealed class SoundOGG : SoundBase
{
    SoundOGG(AudioClip clip) : base(clip, 1, 0) { }

    public static SoundOGG? Load(string file) => throw new NotImplementedException();

    public override void Play(int volume, bool mute) => throw new NotImplementedException();

    public override void SetVolume(int volume, bool mute) => throw new NotImplementedException();

    public override void Stop() => throw new NotImplementedException();

    public override void Dispose() => throw new NotImplementedException();

    public override int GetState() => state;
}
