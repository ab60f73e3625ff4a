/*
 * Checks when the main loop drops a finished jingle so that the music can return. A stub sound
 * stands in for the jingle and its state is switched by hand, while each call of CountDownJingle
 * counts as one frame. The jingle is held statically by Main, so it is cleared after each test.
 */
using Xunit;

namespace Tidewake.Tests.Game.Core;

public sealed class JingleTests : BareGlobalState
{
    /// <summary>A sound that reports the state the test gives it.</summary>
    sealed class StubSound : SoundBase
    {
        public int State = PLAYING;

        public StubSound() : base(null, 0, 0)
        {
        }

        public override void Play(int volume, bool mute)
        {
        }

        public override void SetVolume(int volume, bool mute)
        {
        }

        public override void Stop()
        {
        }

        public override int GetState() => State;
    }

    public override void Dispose()
    {
        Main.SetJingle(null!, 0);
        base.Dispose();
    }

    /// <summary>The frames in which the jingle was not playing until the music came back.</summary>
    static int FramesUntilRestored(int wait)
    {
        var jingle = new StubSound();
        Main.SetJingle(jingle, wait);
        // Frames in which the jingle still plays must not use up the wait; if they did, a wait of
        // 20 would end after 18 frames instead of 21.
        for (int i = 0; i < 3; i++) Main.CountDownJingle();
        Assert.Same(jingle, Main.GetJingle());

        jingle.State = SoundBase.PAUSED;
        int frames = 0;
        // The limit of 100 turns a jingle that is never released into a wrong count instead of an
        // endless loop.
        while (Main.GetJingle() != null && frames < 100)
        {
            Main.CountDownJingle();
            frames++;
        }
        // The sound list is static, so the stub is taken out before other tests use it.
        SoundBase.soundList_.RemoveElement(jingle);
        return frames;
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 21)]
    public void TheMusicComesBackTheFrameAfterTheWaitIsOver(int wait, int frames)
    {
        Assert.Equal(frames, FramesUntilRestored(wait));
    }
}
