/*
 * Checks which tune GameForm.PlayBGM starts from one frame to the next. The constructor fills the
 * sound pack with counting Tune objects and switches the shared SoundPlayer out of silent mode;
 * Frame then calls PlayBGM once and returns the indexes whose play count rose. Tests end a tune by
 * hand to let the form move on, so no real sound or time is involved. Dispose restores the player
 * and the static form data.
 */
using System.Runtime.CompilerServices;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.Screen;

/// <summary>The game screen's music: the opening tune, the ordinary tunes and the battle music with its intro.</summary>
public sealed class MusicTests : UiState
{
    /// <summary>
    /// These are indexes into tunes_; INTRO and LOOP match the pair 1 and 6 that a new form holds
    /// in sound_.
    /// </summary>
    const int OPENING = 7;
    const int PORT = 2;
    const int SURVEY = 0;
    const int INTRO = 1;
    const int LOOP = 6;

    readonly AppData previousFormState_ = MyFormBase.apdat_;
    readonly SoundPlayer player_ = SoundPlayer.GetInstance();
    readonly bool silent_;
    readonly int[] volume_;
    readonly bool[] mute_;
    readonly Tune[] tunes_ = new Tune[12];
    readonly GameForm form_ = new();

    public MusicTests()
    {
        silent_ = player_.isSilentMode_;
        // The arrays are copied because a kept reference would follow later changes to their
        // elements and restore nothing.
        volume_ = [.. player_.volume_];
        mute_ = [.. player_.mute_];
        player_.isSilentMode_ = false;
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        for (int i = 0; i < tunes_.Length; i++) tunes_[i] = new Tune();
        pack.sound = tunes_;
        state_.resSound_ = pack;
        state_.player_ = new Player(true);
        MyFormBase.apdat_ = state_;
    }

    public override void Dispose()
    {
        player_.isSilentMode_ = silent_;
        player_.volume_ = volume_;
        player_.mute_ = mute_;
        // The list is static, so this test's tunes are taken out before the next test.
        foreach (Tune t in tunes_) SoundBase.soundList_.RemoveElement(t);
        MyFormBase.apdat_ = previousFormState_;
        base.Dispose();
    }

    /// <summary>Tunes started in one frame of the game screen.</summary>
    int[] Frame(bool forceBattle = false)
    {
        int[] before = [.. tunes_.Select(t => t.Plays)];
        form_.PlayBGM(forceBattle);
        // The result is in index order, not starting order, and a tune started twice in one frame
        // appears once.
        return [.. Enumerable.Range(0, tunes_.Length).Where(i => tunes_[i].Plays > before[i])];
    }

    [Fact]
    public void TheOrdinaryMusicWaitsForTheOpeningTuneToEnd()
    {
        Assert.Equal([OPENING], Frame());
        Assert.Empty(Frame());
        Assert.Empty(Frame());

        tunes_[OPENING].End();
        Assert.Equal([PORT], Frame());
        Assert.Empty(Frame());
        Assert.Equal(1, tunes_[OPENING].Plays);
    }

    [Fact]
    public void ABattleStartsItsIntroEvenDuringTheOpeningThenLoops()
    {
        Frame();
        // Slot 0 of the player follows the music level and slot 1 the effects level. Level 0 mutes
        // its slot, and level 3 becomes volume 3 * 51 = 153.
        state_.sysSave_.ints![AppData.SYSSAVEI_BGM_LEVEL] = 0;
        state_.sysSave_.ints![AppData.SYSSAVEI_SE_LEVEL] = 3;

        Assert.Equal([INTRO], Frame(true));
        Assert.True(player_.mute_[0]);
        Assert.False(player_.mute_[1]);
        Assert.Equal(3 * 51, player_.volume_[1]);
        Assert.Empty(Frame(true));

        tunes_[INTRO].End();
        // The frame that notices the end of the intro starts nothing; the loop follows one frame
        // later.
        Assert.Empty(Frame(true));
        Assert.Equal([LOOP], Frame(true));
        Assert.Equal(2, form_.bgmBattleModeStep_);

        // One frame without battle resets the step, so the next battle begins with its intro
        // again.
        Frame();
        Assert.Equal(0, form_.bgmBattleModeStep_);
        Assert.Equal([INTRO], Frame(true));
    }

    [Fact]
    public void ASurveyPlaysItsOwnTune()
    {
        // With both intro flags set the opening tune is passed over, and the first frame goes
        // straight to the tune under test.
        form_.firstIntro_ = true;
        form_.bgmIntro_ = true;
        state_.player_.surveyCourse_ = (SurveyCourse)RuntimeHelpers.GetUninitializedObject(typeof(SurveyCourse));

        Assert.Equal([SURVEY], Frame());
    }

    [Fact]
    public void ACrewBattleOnDeckIsBattleMusic()
    {
        form_.firstIntro_ = true;
        form_.bgmIntro_ = true;
        state_.player_.crewState_ = Player.CREW_STATE_BATTLE;

        // The battle comes from the crew state alone, since Frame is called without forcing it.
        Assert.Equal([INTRO], Frame());
    }

    /// <summary>A tune that plays until the test ends it or another tune stops it.</summary>
    sealed class Tune() : SoundBase(null, 0, 0)
    {
        int state_ = READY;

        public int Plays { get; private set; }

        /// <summary>
        /// Leaves the same state as Stop, so the form sees a finished tune and a stopped one alike.
        /// </summary>
        public void End() => state_ = PAUSED;

        public override void Play(int volume, bool mute)
        {
            Plays++;
            state_ = PLAYING;
        }

        public override void SetVolume(int volume, bool mute)
        {
        }

        public override void Stop() => state_ = PAUSED;

        public override int GetState() => state_;
    }
}
