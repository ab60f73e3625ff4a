using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>The single sound player: four audio ports and two volume channels (0 music, 1 effects).</summary>
public sealed class SoundPlayer
{
    /// <summary>One audio port: an engine audio source and the sound on it.</summary>
    public sealed class Port
    {
        public AudioSource? component;
        public SoundBase? sound;
    }

    /// <summary>Number of audio ports.</summary>
    public const int PORT_COUNT = 4;

    static SoundPlayer? instance_;

    public Port[] port_ = [];
    public int[] volume_ = new int[2];
    public int[] masterVolume_ = new int[2];
    public bool[] mute_ = new bool[2];
    public Vector playingList_ = new();
    public bool suspend2_;
    public bool isSilentMode_;

    public static SoundPlayer GetInstance()
    {
        if (instance_ == null)
        {
            var player = new SoundPlayer();
            player.Init();
            instance_ = player;
        }
        return instance_;
    }

    void Init() => throw new NotImplementedException();

    public void Play(SoundBase s) => throw new NotImplementedException();

    public void SetVolume(int type, int volume) => throw new NotImplementedException();

    public void SetMute(int type, bool mute) => throw new NotImplementedException();

    public void ReflectVolumeAndMute() => throw new NotImplementedException();

    public void Suspend() => suspend2_ = true;

    public void Resume() => suspend2_ = false;

    public bool IsSilentMode() => isSilentMode_;

    /// <summary>Other apps' audio plays no part on this platform.</summary>
    public void UpdateOtherAudioPlay() { }

    public int GetPort(int priority) => throw new NotImplementedException();

    public void SetPort(int port, SoundBase sound) => throw new NotImplementedException();

    public void RemovePort(int port) => throw new NotImplementedException();

    public void RemovePort(SoundBase sound) => throw new NotImplementedException();

    public AudioSource? GetAudioSource(SoundBase sound) => throw new NotImplementedException();

    public void AddPlayingList(SoundBase sb) => throw new NotImplementedException();

    public void RemovePlayingList(SoundBase sb) => throw new NotImplementedException();
}
