/*
 * Tests how sound clips are loaded, played, mixed and measured, mostly on short tones that ToneOgg
 * encodes in memory. The first test runs a driven engine over a temporary asset folder and lets
 * the silent device play in real time. The second mixes two sources by hand under the mixer's
 * lock, to compare a streamed clip with one held in memory. The last two call the Ogg Vorbis
 * header reader directly on byte arrays, good and damaged.
 */
using Tidewake.Desktop.Driving;
using Tidewake.Engine.Audio;
using Tidewake.Engine.Scene;
using Tidewake.Engine.Window;
using Xunit;

namespace Tidewake.Tests.Engine;

public sealed class AudioTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "tidewake-assets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(assets)) Directory.Delete(assets, recursive: true);
    }

    [Fact]
    public void ClipsLoadByPathWithoutExtensionAndPlayOnceOrLoopOnTheSilentDevice()
    {
        Directory.CreateDirectory(Path.Combine(assets, "Data", "snd"));
        File.WriteAllBytes(Path.Combine(assets, "Data", "snd", "beep.ogg"), Tone(seconds: 0.25f));
        File.WriteAllBytes(Path.Combine(assets, "Data", "snd", "broken.ogg"), [1, 2, 3]);
        // The broken clip reports a fault, so faults must not fail the driver here; the test
        // counts them itself.
        using var driver = GameDriver.Start(new Quiet(), new DriverOptions { AssetFolder = assets, FailOnFaults = false });

        AudioClip clip = AudioClip.Load("Data/snd/beep")!;
        // The encoder keeps whole blocks, so the end may lose a few milliseconds.
        Assert.InRange(clip.Length, 0.2f, 0.26f);
        Assert.Null(AudioClip.Load("Data/snd/none"));
        Assert.Null(AudioClip.Load("Data/snd/broken"));
        // Both loads above give null, but only one fault is reported between them.
        Assert.Single(driver.Faults);

        var player = new SceneObject("SoundPlayer");
        AudioSource once = player.AddComponent<AudioSource>(), looped = player.AddComponent<AudioSource>();
        Assert.False(once.IsPlaying);
        once.Clip = clip;
        looped.Clip = clip;
        looped.Loop = true;
        once.Play();
        looped.Play();
        Assert.True(once.IsPlaying);

        // The silent device takes the samples in real time, so the clip ends after its length; a loaded machine may lag.
        DateTime until = DateTime.UtcNow.AddSeconds(5);
        while (once.IsPlaying && DateTime.UtcNow < until) Thread.Sleep(20);
        Assert.False(once.IsPlaying);
        // A source that has run out goes back to the start, and does not stay at the clip's
        // length.
        Assert.Equal(0, once.Time);
        // It started together with the other source on the same clip, so it has passed the clip's
        // end too.
        Assert.True(looped.IsPlaying);

        looped.Stop();
        Assert.False(looped.IsPlaying);
        clip.Unload();
        // The source still refers to the unloaded clip; Play must then leave it stopped and not
        // throw.
        once.Play();
        Assert.False(once.IsPlaying);
    }

    [Fact]
    public void AClipDecodedAsItPlaysSoundsAsTheSameClipHeldAcrossStretchesLoopsAndJumps()
    {
        // A little over three stretches of the decoder, so that the loop's end falls inside one.
        byte[] tone = Tone(seconds: (ClipStream.StretchFrames * 3 + 1500) / 22050f);
        // The threshold picks the mode for the same bytes: the highest possible value keeps the
        // clip decoded in memory, and 0 makes it stream. Samples is null only for the streamed
        // one.
        AudioClip held = AudioClip.Open("held", tone, streamedAboveBytes: long.MaxValue);
        AudioClip streamed = AudioClip.Open("streamed", tone, streamedAboveBytes: 0);
        Assert.NotNull(held.Samples);
        Assert.Null(streamed.Samples);
        Assert.Equal(held.Frames, streamed.Frames);
        Assert.InRange(held.Frames, ClipStream.StretchFrames * 3 + 1, ClipStream.StretchFrames * 4 - 1);
        AudioSource[] sources = [new AudioSource { Clip = held, Loop = true }, new AudioSource { Clip = streamed, Loop = true }];
        // The sources are mixed here by hand, away from the mixer thread that another test's game may run.
        lock (Mixer.Gate)
        {
            foreach (AudioSource source in sources)
            {
                source.Play();
                // Taken out of the mixer at once, so that only the MixInto calls below move the
                // source on.
                Mixer.Remove(source);
            }
            // Twice and a half round the loop, a jump back, a jump forward past the loop's end, and a short run on.
            (float? jump, int frames)[] runs = [(null, (int)(held.Frames * 5 / 2)), (0.05f, 1000), (0.55f, 9000), (null, 441)];
            foreach ((float? jump, int frames) in runs)
            {
                float[][] mixed = [.. sources.Select(source =>
                {
                    if (jump is float seconds) source.Time = seconds;
                    // Two samples for each frame, left and right.
                    var output = new float[frames * 2];
                    source.MixInto(output, frames, outputRate: 22050);
                    return output;
                })];
                // Compared sample by sample with no tolerance; the check after it rules out that
                // both are merely silent.
                Assert.Equal(mixed[0], mixed[1]);
                Assert.Contains(mixed[1], sample => sample != 0);
            }
            Assert.All(sources, source => Assert.True(source.IsPlaying));
            streamed.Unload();
            Assert.False(sources[1].IsPlaying);
        }
    }

    [Fact]
    public void TheContainerGivesEverySoundOfTheGameTheChannelsRateAndLengthThatTheDecoderReads()
    {
        string[] sounds = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data", "sound"), "*.ogg");
        Assert.NotEmpty(sounds);
        foreach (byte[] bytes in sounds.Select(File.ReadAllBytes).Append(Tone(seconds: 0.25f)))
        {
            // NVorbis serves as the independent reference for channels, rate and total length.
            using var reader = new NVorbis.VorbisReader(new MemoryStream(bytes), closeOnDispose: true);
            Assert.Equal(new OggVorbisHeader(reader.Channels, reader.SampleRate, reader.TotalSamples), OggVorbisHeader.Read(bytes));
        }
    }

    [Fact]
    public void WhatIsNoOggVorbisStreamIsRefusedAndALostEndFallsBackToTheLastWholePage()
    {
        byte[] tone = Tone(seconds: 0.25f);
        byte[] notVorbis = (byte[])tone.Clone();
        // An Ogg page header is 27 bytes plus a segment table whose length is in byte 26. The
        // packet follows, with a type byte and then "vorbis", so this hits the "v": index 29 if
        // the table has one entry.
        notVorbis[28 + tone[26]] = (byte)'X';
        byte[] noChannels = (byte[])tone.Clone();
        // The channel count is byte 11 of the packet, after the type (1), the name (6) and the
        // version (4).
        noChannels[27 + tone[26] + 11] = 0;
        foreach (byte[] bad in new[] { [], [1, 2, 3], tone[..20], tone[..40], notVorbis, noChannels, "OggS"u8.ToArray() })
        {
            Assert.Throws<InvalidDataException>(() => OggVorbisHeader.Read(bad));
        }

        // The last page cut short fails its checksum, so the length comes from the page before it.
        OggVorbisHeader whole = OggVorbisHeader.Read(tone);
        OggVorbisHeader cut = OggVorbisHeader.Read(tone[..^1]);
        Assert.Equal((whole.Channels, whole.SampleRate), (cut.Channels, cut.SampleRate));
        // Zero is allowed, as the page before the last may not hold any sound.
        Assert.InRange(cut.Frames, 0, whole.Frames - 1);
    }

    /// <summary>
    /// The streaming test relies on the rate of 22050, both for the tone's length and for its
    /// output rate.
    /// </summary>
    private static byte[] Tone(float seconds) => ToneOgg.Encode(seconds, hertz: 440, rate: 22050, amplitude: 0.3f, quality: 0.3f);

    private sealed class Quiet : EngineBehaviour;
}
