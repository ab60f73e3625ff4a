/*
 * Plays an engine clip on one of SoundPlayer's shared ports. Play, SetVolume and Stop send their
 * step methods to the UI thread, where PlayStep claims a port, VolumeStep sets its level and
 * StopStep gives it back. The steps look the source up through the player, so a volume set before
 * SetPort finds none. An exception is reported inside the step, and a failed play or volume change
 * also stops the sound.
 */
namespace orvel.lumo.ui;

/// <summary>An OGG sound loaded from the packaged resources.</summary>
public sealed class SoundOGG : SoundBase
{
    SoundOGG(AudioClip clip) : base(clip, 1, 0) { }

    public static SoundOGG? Load(string file)
    {
        // The clip is loaded by its path without the extension: "bgm/title.ogg" becomes
        // "bgm/title".
        int dot = file.LastIndexOf('.');
        string path = dot >= 0 ? file[..dot] : file;
        AudioClip? clip = UiThread.Call(() => AudioClip.Load(path));
        return clip == null ? null : new SoundOGG(clip);
    }

    public override void Play(int volume, bool mute) => UiThread.Run(() => PlayStep(volume, mute));

    public override void SetVolume(int volume, bool mute)
    {
        if (track == null) return;
        UiThread.Run(() => VolumeStep(volume, mute));
    }

    public override void Stop() => UiThread.Run(StopStep);

    public override void Dispose()
    {
        // The port must let go of the clip before the base class unloads it.
        Stop();
        base.Dispose();
    }

    public override int GetState() => state;

    void PlayStep(int volume, bool mute)
    {
        SoundPlayer player = SoundPlayer.GetInstance();
        try
        {
            AudioSource? source = player.GetAudioSource(this);
            // A sound that is already playing is rewound on its own port, without a new search.
            if (source != null && GetState() == PLAYING && source.IsPlaying)
            {
                VolumeStep(volume, mute);
                source.Time = 0;
                return;
            }
            StopStep();
            // A muted effect is not started at all, while muted music goes on and plays at volume
            // 0.
            if (type_ == 1 && mute) return;
            priority_ = loop_ != 0 ? MAX_PRIORITY : type_ == 0 ? NORM_PRIORITY : MIN_PRIORITY;
            int port = player.GetPort(priority_);
            if (port == -1) return;
            player.RemovePort(port);
            player.SetPort(port, this);
            // Works only after SetPort, because VolumeStep finds the source by this sound.
            VolumeStep(volume, mute);
            AudioSource playing = player.port_[port].component!;
            playing.Loop = loop_ != 0;
            if (loop_ != 0) player.AddPlayingList(this);
            playing.Play();
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info("SoundOGG.play", e);
            Faults.Report(e);
            StopStep();
        }
    }

    void VolumeStep(int volume, bool mute)
    {
        try
        {
            AudioSource? source = SoundPlayer.GetInstance().GetAudioSource(this);
            if (source == null) return;
            if (Config.LUMO_EDITOR) volume /= 10;
            source.Volume = mute ? 0 : volume / 255f;
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info("SoundOGG.setVolume", e);
            Faults.Report(e);
            StopStep();
        }
    }

    void StopStep()
    {
        try
        {
            SoundPlayer player = SoundPlayer.GetInstance();
            // Stopping comes before RemovePort, after which the lookup would return null.
            player.GetAudioSource(this)?.Stop();
            player.RemovePort(this);
            if (loop_ != 0) player.RemovePlayingList(this);
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info("SoundOGG.stop", e);
            Faults.Report(e);
        }
    }
}
