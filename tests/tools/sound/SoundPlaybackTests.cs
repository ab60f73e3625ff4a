using Tidewake.Engine.Audio;
using Tidewake.Tests.Framework.Media;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>The packed sound folder as the game opens it: by folder name through a resource pack, each clip on its slot,
/// played by the framework's player into the engine's mixer on the silent audio device.</summary>
public sealed class SoundPlaybackTests
{
    const int MUSIC = 0, EFFECT = 1;

    [Fact]
    public void ThePackOpensByFolderAndEverySlotPlaysThroughTheMixer()
    {
        string assets = Path.GetDirectoryName(PackedSounds.Data)!;
        MediaEngine.Run(() =>
        {
            var pack = new ResourceManager(null, null, null, null, null, null, null);
            pack.Load("sound", 3);
            foreach (var entry in PackedSounds.Entries)
            {
                SoundBase? sound = pack.sound[entry.Slot];
                Assert.True(sound != null, $"slot {entry.Slot} ({entry.Name}) is empty");
                Assert.Equal(SoundBase.PAUSED, sound.GetState());
                float seconds = PackedSounds.Decoded(entry.Name).Length / (float)Packer.Sound.SoundFormat.SAMPLE_RATE;
                Assert.Equal(seconds, sound.data_!.Length, 3);
            }
            Assert.Equal(PackedSounds.Entries.Max(e => e.Slot) + 1, pack.sound.Length);

            SoundPlayer player = SoundPlayer.GetInstance();
            SoundBase title = pack.sound[4]!;
            title.SetSoundType(MUSIC);
            title.SetLoop(-1);
            SoundBase popUp = pack.sound[20]!;
            popUp.SetSoundType(EFFECT);
            Assert.True(Heard(() => player.Play(popUp)), "the pop-up sound made no sound in the mixer");
            player.Play(title);
            Assert.Equal(SoundBase.PLAYING, title.GetState());
            Assert.True(title.track!.Loop);
            title.Stop();
            Assert.False(Heard(() => { }), "the mixer still sounds after the music stopped and the effect ended");
        }, assets);
    }

    /// <summary>Whether the mixer's output rises above silence within a moment of the action.</summary>
    static bool Heard(Action action)
    {
        float loudest = 0;
        Mixer.Tap = chunk =>
        {
            foreach (float sample in chunk) Volatile.Write(ref loudest, Math.Max(Volatile.Read(ref loudest), Math.Abs(sample)));
        };
        try
        {
            // Let anything still sounding die away first: the longest effect here lasts well under a second.
            Thread.Sleep(800);
            Volatile.Write(ref loudest, 0);
            action();
            DateTime until = DateTime.UtcNow.AddSeconds(1);
            while (Volatile.Read(ref loudest) < 0.01f && DateTime.UtcNow < until) Thread.Sleep(10);
            return Volatile.Read(ref loudest) >= 0.01f;
        }
        finally
        {
            Mixer.Tap = null;
        }
    }
}
