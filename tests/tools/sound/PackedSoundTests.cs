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
    const double PEAK_TOLERANCE_DB = 0.4;

    [Fact]
    public void EveryClipDecodesToExactlyItsRenderedSamplesInLine()
    {
        foreach (SoundListEntry entry in PackedSounds.Entries)
        {
            string source = PackedSounds.SourceOf(entry.Name);
            float[] rendered = SoundStage.Render(source, File.ReadAllLines(source), out _);
            float[] decoded = PackedSounds.Decoded(entry.Name);
            Assert.True(rendered.Length == decoded.Length, $"{entry.Name}: {decoded.Length} samples decoded, {rendered.Length} rendered");
            // The codec is lossy (noise above all comes back as other noise), but the decoded clip must line up with what
            // was rendered: it matches best where it should, and not a sample or an encoder's block early or late.
            double inLine = Correlation(rendered, decoded, 0);
            foreach (int lag in new[] { -2048, -1024, -512, -2, -1, 1, 2, 512, 1024, 2048 })
                Assert.True(Correlation(rendered, decoded, lag) < inLine, $"{entry.Name} matches its render better {lag} samples off");
            Assert.True(inLine > 0.5, $"{entry.Name}: the decoded clip correlates with its render only by {inLine:F2}");
        }
    }

    /// <summary>The normalised correlation of the first second of a clip with another moved by <paramref name="lag"/>.</summary>
    static double Correlation(float[] a, float[] b, int lag)
    {
        double product = 0, left = 0, right = 0;
        int end = Math.Min(a.Length, SoundFormat.SAMPLE_RATE);
        for (int i = 0; i < end; i++)
        {
            int j = i + lag;
            float other = j >= 0 && j < b.Length ? b[j] : 0;
            product += a[i] * (double)other;
            left += a[i] * (double)a[i];
            right += other * (double)other;
        }
        return left == 0 || right == 0 ? 0 : product / Math.Sqrt(left * right);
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

    [Fact]
    public void EveryLoopingTuneIsExactlyItsScoreLongAndLoopsWithoutAClick()
    {
        int loops = 0;
        foreach (SoundListEntry entry in PackedSounds.Entries)
        {
            string source = PackedSounds.SourceOf(entry.Name);
            if (!source.EndsWith(SoundStage.SCORE_EXTENSION, StringComparison.Ordinal)) continue;
            Score score = ScoreParser.Parse(source, File.ReadAllLines(source));
            if (!score.Loops) continue;
            loops++;
            float[] decoded = PackedSounds.Decoded(entry.Name);
            Assert.Equal(score.SampleAt(score.LengthTicks), decoded.Length);
            double seam = LoopSeam.SeamRatio(decoded);
            Assert.True(seam < 1.5, $"{entry.Name}: the seam steps {seam:F2} times as far as the tune's usual largest step");
        }
        Assert.True(loops >= 2);
    }

    [Theory]
    [InlineData("bgm_title_ushiro", 30, 40)]
    [InlineData("bgm_main", 30, 40)]
    public void TheTitleAndPortTunesLastHalfAMinuteOrSo(string name, double shortest, double longest) =>
        Assert.InRange(PackedSounds.Decoded(name).Length / (double)SoundFormat.SAMPLE_RATE, shortest, longest);

    [Fact]
    public void EverySoundTheGameNamesHasItsClip()
    {
        var constants = Packer.GameConstantReader.Read(Path.Combine(RepositoryRoot.Path, "game"))
            .Where(c => c.Key.StartsWith(SoundStage.CONSTANT_PREFIX, StringComparison.Ordinal) && !c.Key.Contains('.'))
            .ToList();
        Assert.NotEmpty(constants);
        foreach ((string constant, int slot) in constants)
        {
            string name = constant[SoundStage.CONSTANT_PREFIX.Length..].ToLowerInvariant();
            Assert.Contains(PackedSounds.Entries, e => e.Slot == slot && e.Name == name);
        }
    }

    [Fact]
    public void TheGameListNumbersEveryClipAndTheIntrosPlayOnce()
    {
        string list = File.ReadAllText(Path.Combine(PackedSounds.Data, "sound", "snd.txt"));
        Assert.False(list.EndsWith('\n'));
        var slots = list.Split('\n').Select(line => line.Split('\t')).ToDictionary(parts => int.Parse(parts[0], CultureInfo.InvariantCulture), parts => parts[1]);
        Assert.Equal("bgm_title_ushiro.ogg", slots[4]);
        Assert.Equal("bgm_main.ogg", slots[2]);
        Assert.Equal("bgm_batlle_intro.ogg", slots[1]);
        Assert.Equal("se_01.ogg", slots[20]);
        foreach (string clip in slots.Values) Assert.True(File.Exists(Path.Combine(PackedSounds.Data, "sound", clip)), clip);
        // An intro that looped would hold back the tune that follows it for ever.
        foreach (string intro in new[] { "bgm_title_mae", "bgm_main_intro", "bgm_batlle_intro" })
        {
            string source = PackedSounds.SourceOf(intro);
            Assert.False(ScoreParser.Parse(source, File.ReadAllLines(source)).Loops, intro);
        }
    }
}
