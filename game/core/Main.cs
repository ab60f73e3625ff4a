/// <summary>The game's application: start-up, the frame loop at the game's rate, the jingle that silences the music, and
/// the handling of an error that escapes the forms.</summary>
public class Main : IApplication
{
    const int MUSIC_CHANNEL = 0;
    // A volume level of the system save is this many steps of the channel's 0 to 255.
    const int BGM_VOLUME_STEP = 51;

    static SoundBase jingle_;
    static int jingleWait_;

    public Main()
    {
        Init(this);
    }

    public static Main GetInstance() => (Main)GetCurrentApp();

    public override void OnCreate() => throw new NotImplementedException();

    public override void OnUpdate() => throw new NotImplementedException();

    public override void OnDraw() => throw new NotImplementedException();

    public override void OnResume()
    {
    }

    public override void OnSuspend() => throw new NotImplementedException();

    public override void OnDestroy() => throw new NotImplementedException();

    public override FormManagerBase GetFormManager() => throw new NotImplementedException();

    /// <summary>Holds the music silent while a jingle plays, until <paramref name="wait"/> + 1 frames after it stopped.</summary>
    public static void SetJingle(SoundBase sound, int wait)
    {
        jingle_ = sound;
        jingleWait_ = wait;
        int volume = sound != null ? 0 : AppData.GetInstance().sysSave_.ints[AppData.SYSSAVEI_BGM_LEVEL] * BGM_VOLUME_STEP;
        SoundPlayer.GetInstance().SetVolume(MUSIC_CHANNEL, volume);
    }

    public static SoundBase GetJingle() => jingle_;
}
