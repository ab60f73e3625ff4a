namespace orvel.lumo.ui;

public sealed partial class SoundPlayer
{
    /// <summary>One audio port: an engine audio source and the sound on it.</summary>
    public sealed class Port
    {
        public AudioSource? component;
        public SoundBase? sound;
    }
}
