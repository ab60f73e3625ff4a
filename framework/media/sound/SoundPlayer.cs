/*
 * Shares PORT_COUNT audio sources among the sounds and keeps a volume, a master volume and a mute
 * flag per channel. Play hands a sound its channel's values; SoundOGG then calls back for a port
 * through GetPort, clears it, fills it with SetPort and starts the source itself. Later volume and
 * mute changes reach the sounds in playingList_, where SoundOGG enters itself only when it loops.
 * Channel arguments index two-element arrays, so they must be 0 or 1.
 */
using Tidewake.Engine;

namespace orvel.lumo.ui;

/// <summary>The single sound player: four audio ports and two volume channels (0 music, 1 effects).</summary>
public sealed partial class SoundPlayer
{
    /// <summary>Number of audio ports.</summary>
    public const int PORT_COUNT = 4;

    internal static SoundPlayer? instance_;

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
            // Assigned after Init, so a player whose Init throws here is not kept.
            instance_ = player;
        }
        return instance_;
    }

    void Init()
    {
        UiThread.Run(() =>
        {
            var owner = new SceneObject("SoundPlayer");
            port_ = new Port[PORT_COUNT];
            for (int i = 0; i < PORT_COUNT; i++) port_[i] = new Port { component = owner.AddComponent<AudioSource>() };
        });
        volume_ = [127, 127];
        masterVolume_ = [1, 1];
        mute_ = [false, false];
        playingList_ = new Vector();
        isSilentMode_ = false;
    }

    /// <summary>
    /// With the values from Init this is 127 * 1 = 127, about half of the 255 that SoundOGG divides
    /// by.
    /// </summary>
    int ChannelVolume(int type) => volume_[type] * masterVolume_[type];

    public void Play(SoundBase s)
    {
        if (IsSilentMode()) return;
        s.Play(ChannelVolume(s.type_), mute_[s.type_]);
    }

    public void SetVolume(int type, int volume)
    {
        volume_[type] = volume;
        ApplyToPlayingList(type);
    }

    public void SetMute(int type, bool mute)
    {
        mute_[type] = mute;
        ApplyToPlayingList(type);
    }

    void ApplyToPlayingList(int type)
    {
        for (int i = 0; i < playingList_.Size(); i++)
        {
            var sound = (SoundBase)playingList_.ElementAt(i);
            if (sound.type_ == type) sound.SetVolume(ChannelVolume(type), mute_[type]);
        }
    }

    /// <summary>
    /// Sends the stored values through the setters again, which changes no setting but brings the
    /// sounds in playingList_ up to date.
    /// </summary>
    public void ReflectVolumeAndMute()
    {
        for (int type = 0; type < 2; type++)
        {
            SetVolume(type, volume_[type]);
            SetMute(type, mute_[type]);
        }
    }

    public void Suspend() => suspend2_ = true;

    public void Resume() => suspend2_ = false;

    public bool IsSilentMode() => isSilentMode_;

    /// <summary>Other applications' audio plays no part on this platform.</summary>
    public void UpdateOtherAudioPlay() { }

    /// <summary>
    /// Frees ports whose source has fallen silent, then returns the first empty one, and failing
    /// that the port with the lowest priority that does not exceed the request. With priorities 2,
    /// 1, 0, 1 on the ports, a request of 1 gets port 2; with 2 on all four it gets -1. The port
    /// returned may still hold a sound.
    /// </summary>
    public int GetPort(int priority)
    {
        for (int i = 0; i < port_.Length; i++)
            if (port_[i].sound != null && !port_[i].component!.IsPlaying) RemovePort(i);
        for (int i = 0; i < port_.Length; i++)
            if (port_[i].sound == null) return i;
        // No port is empty here, or the loop above would have returned, so sound is not null.
        for (int level = SoundBase.MIN_PRIORITY; level <= priority; level++)
            for (int i = 0; i < port_.Length; i++)
                if (port_[i].sound!.priority_ == level) return i;
        return -1;
    }

    /// <summary>
    /// Only assigns the clip; the caller has to start the source.
    /// </summary>
    public void SetPort(int port, SoundBase sound)
    {
        if (port_[port].sound != null) RemovePort(port);
        port_[port].component!.Clip = sound.data_;
        port_[port].sound = sound;
    }

    public void RemovePort(int port)
    {
        port_[port].component!.Clip = null;
        port_[port].sound = null;
    }

    public void RemovePort(SoundBase sound)
    {
        for (int i = 0; i < port_.Length; i++)
            if (ReferenceEquals(port_[i].sound, sound)) RemovePort(i);
    }

    public AudioSource? GetAudioSource(SoundBase sound)
    {
        foreach (Port port in port_)
            if (ReferenceEquals(port.sound, sound)) return port.component;
        return null;
    }

    public void AddPlayingList(SoundBase sb)
    {
        if (!playingList_.Contains(sb)) playingList_.AddElement(sb);
    }

    public void RemovePlayingList(SoundBase sb) => playingList_.RemoveElement(sb);
}
