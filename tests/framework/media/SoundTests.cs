/*
 * Checks how SoundPlayer hands its ports to sounds, by channel, looping and priority, and how
 * mute, volume and stopping reach the track being played. The constructor writes a tone into a
 * temporary asset folder, and OnEngine opens an engine session on that folder and passes in the
 * session's player. Most tests look at the player's ports directly, while the last one records the
 * mixed output and measures it. Several of them depend on real time, because the sound moves on
 * while the test thread sleeps.
 */
using Xunit;

namespace Tidewake.Tests.Framework.Media;

/// <summary>The player's four ports and two channels, on the silent audio device.</summary>
public sealed class SoundTests : IDisposable
{
    const int MUSIC = 0, EFFECT = 1;

    /// <summary>
    /// The random part gives each test a folder of its own, so Dispose can delete it whole.
    /// </summary>
    readonly string assets_ = Path.Combine(Path.GetTempPath(), "tidewake-sound-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Field initialisers run before the constructor body, so this keeps the value from before it
    /// is overwritten.
    /// </summary>
    readonly bool editor_ = Config.LUMO_EDITOR;

    public SoundTests()
    {
        // Inside the engine's editor volumes are a tenth; this build is no editor.
        Config.LUMO_EDITOR = false;
        Directory.CreateDirectory(Path.Combine(assets_, "Data", "snd"));
        File.WriteAllBytes(Path.Combine(assets_, "Data", "snd", "tone.ogg"), Tone(seconds: 3));
    }

    public void Dispose()
    {
        Config.LUMO_EDITOR = editor_;
        Directory.Delete(assets_, recursive: true);
    }

    /// <summary>
    /// The player is fetched inside the session, since MediaEngine drops the old instance as it
    /// starts.
    /// </summary>
    void OnEngine(Action<SoundPlayer> test) => MediaEngine.Run(() => test(SoundPlayer.GetInstance()), assets_);

    /// <summary>
    /// Every call loads a new object, so sounds from the same file still count as different ones on
    /// the ports.
    /// </summary>
    static SoundOGG Sound(int type, int loop = 0)
    {
        SoundOGG sound = SoundOGG.Load("Data/snd/tone.ogg")!;
        sound.SetSoundType(type);
        sound.SetLoop(loop);
        return sound;
    }

    /// <summary>
    /// Compares by reference and gives -1 when the sound holds no port.
    /// </summary>
    static int PortOf(SoundPlayer player, SoundBase sound) => Array.FindIndex(player.port_, p => ReferenceEquals(p.sound, sound));

    [Fact]
    public void AFifthEffectTakesTheFirstEffectsPort()
    {
        OnEngine(player =>
        {
            SoundOGG[] effects = [.. Enumerable.Range(0, 5).Select(_ => Sound(EFFECT))];
            foreach (SoundOGG effect in effects) player.Play(effect);
            // The four ports are full with equal effects, so the first one started gives way; it
            // reads as PAUSED, not as unloaded.
            Assert.Equal(0, PortOf(player, effects[4]));
            Assert.Equal(-1, PortOf(player, effects[0]));
            Assert.Equal(SoundBase.PLAYING, effects[4].GetState());
            Assert.Equal(SoundBase.PAUSED, effects[0].GetState());
        });
    }

    [Fact]
    public void LoopedMusicTakesOverAnEffectButEffectsCannotTakeOverLoops()
    {
        OnEngine(player =>
        {
            foreach (SoundOGG effect in Enumerable.Range(0, 4).Select(_ => Sound(EFFECT))) player.Play(effect);
            SoundOGG music = Sound(MUSIC, -1);
            player.Play(music);
            Assert.Equal(0, PortOf(player, music));
            Assert.True(player.port_[0].component!.Loop);
            Assert.Equal(SoundBase.MAX_PRIORITY, music.priority_);

            // The music already holds port 0, so three more loops replace the remaining effects
            // and leave only loops on the ports.
            foreach (SoundOGG loop in Enumerable.Range(0, 3).Select(_ => Sound(MUSIC, -1))) player.Play(loop);
            SoundOGG late = Sound(EFFECT);
            player.Play(late);
            Assert.Equal(-1, PortOf(player, late));
            Assert.Equal(SoundBase.PAUSED, late.GetState());
        });
    }

    [Fact]
    public void PlayingAPlayingSoundRestartsItOnItsPortAtTheNewVolume()
    {
        OnEngine(player =>
        {
            SoundOGG effect = Sound(EFFECT);
            player.Play(effect);
            int port = PortOf(player, effect);
            // Lets the position run past the 0.15 seconds allowed below, so that a sound that was
            // not restarted would be noticed.
            Thread.Sleep(200);
            effect.Play(51, false);
            Assert.Equal(port, PortOf(player, effect));
            Assert.InRange(player.port_[port].component!.Time, 0, 0.15f);
            // 51 of 255 is 0.2.
            Assert.Equal(0.2f, player.port_[port].component!.Volume, 3);
        });
    }

    [Fact]
    public void MutedEffectsTakeNoPortAndMutedMusicPlaysSilently()
    {
        OnEngine(player =>
        {
            player.SetMute(EFFECT, true);
            SoundOGG effect = Sound(EFFECT);
            player.Play(effect);
            // A muted effect is not started at all, whereas muted looping music keeps its port at
            // volume 0 and can be heard again once the mute is lifted.
            Assert.Equal(-1, PortOf(player, effect));
            player.SetMute(MUSIC, true);
            SoundOGG music = Sound(MUSIC, -1);
            player.Play(music);
            Assert.Equal(0f, player.GetAudioSource(music)!.Volume);
            player.SetMute(MUSIC, false);
            Assert.Equal(127 / 255f, player.GetAudioSource(music)!.Volume, 3);
        });
    }

    [Fact]
    public void ChannelVolumesReachLoopedSoundsOnly()
    {
        OnEngine(player =>
        {
            SoundOGG looped = Sound(MUSIC, -1), once = Sound(MUSIC);
            player.Play(looped);
            player.Play(once);
            player.SetVolume(MUSIC, 153);
            // The looping sound follows to 153 / 255 = 0.6; the one played once keeps the 127 it
            // started with.
            Assert.Equal(153 / 255f, player.GetAudioSource(looped)!.Volume, 3);
            Assert.Equal(127 / 255f, player.GetAudioSource(once)!.Volume, 3);
            looped.Stop();
            Assert.False(player.playingList_.Contains(looped));
        });
    }

    [Fact]
    public void StatesLoopsAndAFinishedPortComingFree()
    {
        OnEngine(player =>
        {
            SoundOGG sound = Sound(EFFECT);
            Assert.Equal(SoundBase.PAUSED, sound.GetState());
            player.Play(sound);
            sound.SetLoop(2);
            // A counted loop does not set the track's own loop flag; -1, for endless, does.
            Assert.False(sound.track!.Loop);
            sound.SetLoop(-1);
            Assert.True(sound.track!.Loop);
            // Stopping the track directly, not through the player, stands for a sound that has run
            // out by itself.
            sound.track.Stop();
            Assert.Equal(SoundBase.PAUSED, sound.GetState());
            // Has to come before the check below: asking for a port finds the stopped sound on
            // port 0 and clears it.
            Assert.Equal(0, player.GetPort(SoundBase.MIN_PRIORITY));
            Assert.Null(player.port_[0].sound);
            sound.Dispose();
            Assert.Equal(SoundBase.NO_DATA, sound.GetState());
            Assert.Null(SoundOGG.Load("Data/snd/none.ogg"));
        });
    }

    [Fact]
    public void PacksLoadSoundsByTheBuildsExtension()
    {
        OnEngine(player =>
        {
            int kept = Config.APPLI_TYPE;
            try
            {
                Config.APPLI_TYPE = 2;
                // No tone.mld exists; the sound is found because the extension is swapped for that
                // of the build, here .ogg.
                Assert.NotNull(ResourceManager.LoadSound("Data/snd/tone.mld", ResourceManager.SOUND_OGG));
                Assert.Null(ResourceManager.LoadSound("Data/snd/tone.wav", ResourceManager.SOUND_WAVE));
            }
            finally
            {
                Config.APPLI_TYPE = kept;
            }
        });
    }

    // Music at 220.5 Hz (200 output frames a period) under effects at 2205 Hz (20 frames): a 20-frame average removes the
    // effects, so every half period of the mixed output must still carry the music, across loop ends and a long frame.
    [Fact]
    public void MusicLoopsWithoutAGapUnderEffectsAndALongFrame()
    {
        const int rate = 44100, musicPeriod = 200, effectPeriod = 20;
        // At 0.3 seconds the music loops several times within the 1.2 seconds recorded.
        File.WriteAllBytes(Path.Combine(assets_, "Data", "snd", "music.ogg"), Tone(0.3f, rate / (float)musicPeriod, rate, 0.3f));
        File.WriteAllBytes(Path.Combine(assets_, "Data", "snd", "effect.ogg"), Tone(3, rate / (float)effectPeriod, rate, 0.3f));
        var mixed = new List<float>();
        int framesDuringLongFrame = 0;
        OnEngine(player =>
        {
            SoundOGG music = SoundOGG.Load("Data/snd/music.ogg")!;
            music.SetSoundType(MUSIC);
            music.SetLoop(-1);
            player.Play(music);
            for (int i = 0; i < 3; i++)
            {
                SoundOGG effect = SoundOGG.Load("Data/snd/effect.ogg")!;
                player.Play(effect);
            }
            // One music and three effects fill all four ports, so everything is mixed at once.
            Assert.All(player.port_, port => Assert.NotNull(port.sound));
            Tidewake.Engine.Audio.Mixer.Tap = chunk =>
            {
                // Keeps every second sample, one channel of two, so each list entry is one frame.
                // The lock is needed because chunks arrive while the test thread sleeps.
                lock (mixed) for (int i = 0; i < chunk.Length; i += 2) mixed.Add(chunk[i]);
            };
            try
            {
                Thread.Sleep(300);
                int before;
                lock (mixed) before = mixed.Count;
                // A frame that takes long: the main thread does nothing for 600 ms.
                Thread.Sleep(600);
                lock (mixed) framesDuringLongFrame = mixed.Count - before;
                Thread.Sleep(300);
            }
            finally
            {
                Tidewake.Engine.Audio.Mixer.Tap = null;
            }
        });
        // 600 ms are 26460 frames at this rate; asking for 0.45 seconds, 19845 frames, leaves room
        // for uneven chunks.
        Assert.True(framesDuringLongFrame > rate * 0.45, $"only {framesDuringLongFrame} frames were mixed during the long frame");
        float[] output;
        lock (mixed) output = [.. mixed];
        Assert.True(output.Length > rate);
        // The tone's amplitude times the default volume of 127 out of 255, about 0.149.
        float expected = 0.3f * 127 / 255f;
        // Half a period of a sine holds one of its peaks wherever it starts.
        const int window = musicPeriod / 2;
        float weakest = float.MaxValue;
        // Starting one effect period in keeps the average below from reaching back before the
        // first sample.
        for (int start = effectPeriod; start + window <= output.Length; start += window)
        {
            float peak = 0;
            for (int i = start; i < start + window; i++)
            {
                float average = 0;
                // Twenty frames are one full effect period, whose sum is zero, while the ten times
                // slower music passes almost unchanged.
                for (int j = i - effectPeriod + 1; j <= i; j++) average += output[j];
                peak = Math.Max(peak, Math.Abs(average / effectPeriod));
            }
            weakest = Math.Min(weakest, peak);
        }
        // The weakest window decides, so a single silent half period anywhere would pull the
        // result towards 0 and fail; the upper bound catches music that is too loud or effects
        // left in.
        Assert.InRange(weakest, expected * 0.7f, expected * 1.2f);
    }

    static byte[] Tone(float seconds, float hertz = 330, int rate = 8000, float amplitude = 0.2f) =>
        Tidewake.Tests.Engine.ToneOgg.Encode(seconds, hertz, rate, amplitude, quality: 0.1f);
}
