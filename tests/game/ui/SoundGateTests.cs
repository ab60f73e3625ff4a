/*
 * Checks which requested sounds really start. PlaySe only collects the requests of a frame and
 * PlaySeFinal decides which of them sound, while PlayBgm switches the music at once. The
 * constructor fills the pack with CountingSound objects, and Frame compares their counts before
 * and after one frame. Moving clock_ between frames sets the gap that the gate sees.
 */
using Xunit;

namespace Tidewake.Tests.Game.Ui;

public sealed class SoundGateTests : UiState
{
    readonly CountingSound[] sounds_ = new CountingSound[AppData.RESSOUND_SND_END];
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the shared player's mode
    /// from before it is switched off there.
    /// </summary>
    readonly bool silent_ = SoundPlayer.GetInstance().isSilentMode_;

    public SoundGateTests()
    {
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        for (int i = 0; i < sounds_.Length; i++) sounds_[i] = new CountingSound(i < AppData.RESSND_SE_01 ? 0 : 1);
        pack.sound = sounds_;
        state_.resSound_ = pack;
        SoundPlayer.GetInstance().isSilentMode_ = false;
    }

    public override void Dispose()
    {
        SoundPlayer.GetInstance().isSilentMode_ = silent_;
        // The sound list is static and outlives the test, so the counting sounds are taken out of
        // it.
        foreach (CountingSound s in sounds_) SoundBase.soundList_.RemoveElement(s);
        base.Dispose();
    }

    /// <summary>
    /// Indices come in ascending order whatever the order of the requests, so 39 then 21 is
    /// expected as [21, 39].
    /// </summary>
    int[] PlayedSince(int[] before) => [.. Enumerable.Range(0, sounds_.Length).Where(i => sounds_[i].Plays > before[i])];

    int[] Counts() => [.. sounds_.Select(s => s.Plays)];

    int[] Frame(params int[] requests)
    {
        int[] before = Counts();
        foreach (int se in requests) state_.PlaySe(se);
        state_.PlaySeFinal();
        return PlayedSince(before);
    }

    [Fact]
    public void OnlyTheTwoLatestDifferentRequestsOfAFrameSoundAndEachAtMostOnce()
    {
        Assert.Equal([AppData.RESSND_SE_DAMAGE], Frame(32, 32, 32));
        // Moves past the 150 ms limit, so that 32 is left out below for being the oldest of three
        // requests and not for being too recent.
        clock_.Advance(1000);
        Assert.Equal([21, 39], Frame(32, 39, 21));
        Assert.Equal(0, state_.playSeCount_);
        Assert.All(state_.playSeTable_, stamp => Assert.Equal(0, stamp));
    }

    /// <summary>
    /// The checks fall at 0, 50, 150 and 151 ms after the first start. Exactly 150 is still too
    /// soon; 151 plays, which it could not if the dropped requests had renewed the time.
    /// </summary>
    [Fact]
    public void ASoundPlayedWithinTheLast150MillisecondsIsDroppedAndItsTimeIsNotRenewed()
    {
        Assert.Equal([32], Frame(32));
        clock_.Advance(50);
        Assert.Empty(Frame(32));
        clock_.Advance(100);
        Assert.Empty(Frame(32));
        clock_.Advance(1);
        Assert.Equal([32], Frame(32));
    }

    [Fact]
    public void ARequestDroppedAsTooRecentDoesNotCrowdOutTheOthers()
    {
        Frame(32);
        clock_.Advance(10);
        // As the latest request, 32 would take one of the two places if it counted; it played 10
        // ms ago, so both others sound.
        Assert.Equal([21, 39], Frame(39, 21, 32));
    }

    [Fact]
    public void MusicStartsOnceAndSwitchingStopsTheTuneThatPlays()
    {
        state_.PlayBgm(AppData.RESSND_BGM_MAIN_INTRO);
        state_.PlayBgm(AppData.RESSND_BGM_MAIN_INTRO);
        Assert.Equal(1, sounds_[AppData.RESSND_BGM_MAIN_INTRO].Plays);

        state_.PlayBgm(AppData.RESSND_BGM_MAIN);
        Assert.Equal(SoundBase.PAUSED, sounds_[AppData.RESSND_BGM_MAIN_INTRO].GetState());
        Assert.Equal(SoundBase.PLAYING, sounds_[AppData.RESSND_BGM_MAIN].GetState());

        // A request for -1 stops the music, and repeating it with nothing playing starts no tune.
        state_.PlayBgm(-1);
        Assert.All(sounds_, s => Assert.NotEqual(SoundBase.PLAYING, s.GetState()));
        state_.PlayBgm(-1);
        Assert.Equal(1, sounds_[AppData.RESSND_BGM_MAIN].Plays);
    }

    /// <summary>A loaded sound that counts how often it was started and reports playing until stopped.</summary>
    sealed class CountingSound(int type) : SoundBase(null, type, 0)
    {
        /// <summary>
        /// Only Play and Stop change the state after this, so a tune never ends by itself during a
        /// test.
        /// </summary>
        int state_ = READY;

        public int Plays { get; private set; }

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
