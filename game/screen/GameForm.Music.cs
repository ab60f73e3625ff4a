/// <summary>The choice of background music, once per frame.</summary>
public partial class GameForm
{
    const int TUNE_PORT = 2;
    const int TUNE_AUTO_SAIL = 10;
    const int TUNE_SURVEY = 0;
    const int CHANNEL_MUSIC = 0;
    const int CHANNEL_EFFECTS = 1;
    /// <summary>A settings level (0 to 5) times this is the channel's volume.</summary>
    const int LEVEL_VOLUME = 51;

    public void PlayBGM(bool forceBattle)
    {
        if (IsBattleMusicDue(forceBattle)) PlayBattleMusic();
        else PlayOrdinaryMusic();
    }

    /// <summary>
    /// Any one sign of battle is enough: the caller's flag, a battle on the search or survey
    /// course, or the crew's battle state.
    /// </summary>
    bool IsBattleMusicDue(bool forceBattle)
    {
        Player player = apdat_.player_;
        return forceBattle || player.searchCourse_?.battle_ != null || player.surveyCourse_?.battle_ != null
            || player.crewState_ == Player.CREW_STATE_BATTLE;
    }

    void PlayOrdinaryMusic()
    {
        // Rewinds the battle sequence, so the next battle starts with its intro again.
        bgmBattleModeStep_ = 0;
        // The opening tune is started once. Until it reports PAUSED each call returns here, and
        // only then does the ordinary tune follow.
        if (!firstIntro_)
        {
            apdat_.PlayBgm(OPENING_TUNE);
            firstIntro_ = true;
        }
        if (!bgmIntro_)
        {
            if (TuneState(OPENING_TUNE) != SoundBase.PAUSED) return;
            bgmIntro_ = true;
        }
        apdat_.PlayBgm(OrdinaryTune());
    }

    /// <summary>
    /// A survey or pirate battle outranks auto sail, which outranks the port tune. Without a ship
    /// or survey the result is TUNE_PORT.
    /// </summary>
    int OrdinaryTune()
    {
        Player player = apdat_.player_;
        WorldVehicle ship = player.currentShip_;
        int tune = TUNE_PORT;
        if (ship != null && ship.IsAutoSail()) tune = TUNE_AUTO_SAIL;
        if (player.surveyCourse_ != null) return TUNE_SURVEY;
        if (ship != null && (ship.IsPirateBattle() || ship.GetFirstScriptID() == WorldVehicle.SCR_PIRATE_BATTLE_START)) return TUNE_SURVEY;
        return tune;
    }

    /// <summary>
    /// Advances by one step per call: start the intro sound_[0], wait until it is PAUSED, then
    /// request sound_[1] on every call until ordinary music resets the step.
    /// </summary>
    void PlayBattleMusic()
    {
        switch (bgmBattleModeStep_)
        {
            case 0:
                ApplyVolumes();
                apdat_.PlayBgm(sound_[0]);
                bgmBattleModeStep_ = 1;
                break;
            case 1:
                if (TuneState(sound_[0]) == SoundBase.PAUSED) bgmBattleModeStep_ = 2;
                break;
            case 2:
                apdat_.PlayBgm(sound_[1]);
                break;
        }
    }

    /// <summary>Every battle re-applies the volume settings before its intro.</summary>
    static void ApplyVolumes()
    {
        SoundPlayer player = SoundPlayer.GetInstance();
        int bgm = apdat_.sysSave_.ints[AppData.SYSSAVEI_BGM_LEVEL];
        int se = apdat_.sysSave_.ints[AppData.SYSSAVEI_SE_LEVEL];
        // Level 5 gives 5 * 51 = 255; level 0 gives volume 0 and also mutes the channel.
        player.SetVolume(CHANNEL_MUSIC, bgm * LEVEL_VOLUME);
        player.SetMute(CHANNEL_MUSIC, bgm == 0);
        player.SetVolume(CHANNEL_EFFECTS, se * LEVEL_VOLUME);
        player.SetMute(CHANNEL_EFFECTS, se == 0);
    }

    /// <summary>
    /// An index out of range or an empty slot counts as PAUSED, so a missing tune cannot hold up
    /// the steps that wait for its end.
    /// </summary>
    static int TuneState(int tune)
    {
        SoundBase[] sounds = apdat_.resSound_.sound;
        SoundBase s = tune >= 0 && tune < sounds.Length ? sounds[tune] : null;
        return s?.GetState() ?? SoundBase.PAUSED;
    }
}
