using System.Globalization;
using Tidewake.Packer.Sound;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>Listens to the game's own sounds by their figures: length, loudness, peaks and loop seams, after the Ogg
/// round trip through the decoder the game plays them with.</summary>
public sealed class PackedSoundTests
{
    /// <summary>Loudness may stray this far from the one level, so that any two sounds lie within 1 dB of each other.</summary>
    const double LOUDNESS_TOLERANCE_DB = 0.5;

    /// <summary>Lossy coding may lift a peak a little over the limiter's ceiling.</summary>
    const double PEAK_TOLERANCE_DB = 0.5;

    [Fact]
    public void EveryClipDecodesToExactlyItsRenderedSamples()
    {
        foreach (SoundListEntry entry in PackedSounds.Entries)
        {
            string source = PackedSounds.SourceOf(entry.Name);
            float[] rendered = SoundStage.Render(source, File.ReadAllLines(source), out _);
            float[] decoded = PackedSounds.Decoded(entry.Name);
            Assert.True(rendered.Length == decoded.Length, $"{entry.Name}: {decoded.Length} samples decoded, {rendered.Length} rendered");
            // The codec is lossy, but the decoded clip must line up with what was rendered, not lag or lead it.
            double noise = 0, signal = 0;
            for (int i = 0; i < rendered.Length; i++)
            {
                signal += rendered[i] * (double)rendered[i];
                noise += (decoded[i] - rendered[i]) * (double)(decoded[i] - rendered[i]);
            }
            double ratio = 10 * Math.Log10(signal / noise);
            Assert.True(ratio > 15, $"{entry.Name}: the decoded clip is only {ratio:F1} dB above its difference from the render");
        }
    }

    [Fact]
    public void EverySoundPlaysAtTheOneLoudnessWithHeadroom()
    {
        foreach (SoundListEntry entry in PackedSounds.Entries)
        {
            float[] decoded = PackedSounds.Decoded(entry.Name);
            double loudness = Loudness.Measure(decoded, SoundFormat.SAMPLE_RATE);
            double peak = Loudness.Peak(decoded);
            Assert.True(Math.Abs(loudness - SoundFormat.TARGET_LOUDNESS_DB) <= LOUDNESS_TOLERANCE_DB, $"{entry.Name} is at {loudness:F2} dB");
            Assert.True(peak <= SoundFormat.PEAK_CEILING_DB + PEAK_TOLERANCE_DB, $"{entry.Name} peaks at {peak:F2} dB");
        }
    }

    [Theory]
    [InlineData("bgm_title_ushiro", 30, 40)]
    [InlineData("bgm_main", 30, 40)]
    public void TheTunesLoopWithoutAClick(string name, double shortest, double longest)
    {
        float[] decoded = PackedSounds.Decoded(name);
        Assert.InRange(decoded.Length / (double)SoundFormat.SAMPLE_RATE, shortest, longest);
        string source = PackedSounds.SourceOf(name);
        Score score = ScoreParser.Parse(source, File.ReadAllLines(source));
        Assert.True(score.Loops);
        Assert.Equal(score.SampleAt(score.LengthTicks), decoded.Length);
        double seam = LoopSeam.SeamRatio(decoded);
        Assert.True(seam < 1.5, $"{name}: the seam is {seam:F2} times as sharp as the tune's usual moments");
    }

    [Fact]
    public void TheGameListNumbersEveryClipAndTheIntrosPlayOnce()
    {
        string list = File.ReadAllText(Path.Combine(PackedSounds.Data, "sound", "snd.txt"));
        Assert.False(list.EndsWith('\n'));
        var slots = list.Split('\n').Select(line => line.Split('\t')).ToDictionary(parts => int.Parse(parts[0], CultureInfo.InvariantCulture), parts => parts[1]);
        Assert.Equal("bgm_title_ushiro.ogg", slots[4]);
        Assert.Equal("bgm_main.ogg", slots[2]);
        Assert.Equal("se_01.ogg", slots[20]);
        foreach (string clip in slots.Values) Assert.True(File.Exists(Path.Combine(PackedSounds.Data, "sound", clip)), clip);
        // An intro that looped would hold back the tune that follows it for ever.
        foreach (string intro in new[] { "bgm_title_mae", "bgm_main_intro" })
        {
            string source = PackedSounds.SourceOf(intro);
            Assert.False(ScoreParser.Parse(source, File.ReadAllLines(source)).Loops, intro);
        }
    }
}
