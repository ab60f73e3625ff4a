using Tidewake.Packer.Sound;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>The loop seam and the levelling, on tunes and signals made for the purpose.</summary>
public sealed class SeamAndLevelTests
{
    const int RATE = SoundFormat.SAMPLE_RATE;

    // The last notes are short, so their release rings on over the end of the loop.
    const string RINGING_LOOP = """
        tempo 120
        meter 4/4
        loop
        track lead triangle
        o5 c2 e2 | g2 a4 b8 b16 b16 |
        track low bass
        o2 c4 e4 g4 c4 | o2 g2 o3 c4 c8 c16 c16 |
        """;

    [Fact]
    public void ALoopPlaysAsTheTuneWouldPlayOnAndOn()
    {
        Score once = ScoreParser.Parse("sound/ring.score", RINGING_LOOP.Split('\n'));
        float[] rendered = ScoreRenderer.Render(once, out int length);
        Assert.Equal(4 * RATE, length);
        float[] folded = LoopSeam.Fold(rendered, length, RATE);
        Assert.Equal(length, folded.Length);

        // The same tune written out twice: its second pass is what a listener hears of the loop once it has come round.
        string twice = RINGING_LOOP
            .Replace("o5 c2 e2 | g2 a4 b8 b16 b16 |", "[ o5 c2 e2 | g2 a4 b8 b16 b16 | ]2")
            .Replace("o2 c4 e4 g4 c4 | o2 g2 o3 c4 c8 c16 c16 |", "[ o2 c4 e4 g4 c4 | o2 g2 o3 c4 c8 c16 c16 | ]2");
        float[] played = ScoreRenderer.Render(ScoreParser.Parse("sound/ring.score", twice.Split('\n')), out int both);
        Assert.Equal(2 * length, both);
        for (int i = 0; i < length; i++)
        {
            if (Math.Abs(folded[i] - played[length + i]) > 1e-4f)
                Assert.Fail($"sample {i} of the loop is {folded[i]}, but {played[length + i]} when the tune plays on");
        }
        Assert.True(LoopSeam.SeamRatio(folded) < 1.5);
        // Cut without its tail, the held chord stops dead where the loop starts again.
        Assert.True(LoopSeam.SeamRatio(rendered[..length]) > 3, $"cut: {LoopSeam.SeamRatio(rendered[..length]):F2}");
    }

    [Fact]
    public void AToneCutAtItsCrestIsAClickAndAWholeNumberOfCyclesIsNot()
    {
        float[] Sine(int samples, double cycles) =>
            [.. Enumerable.Range(0, samples).Select(i => (float)(0.5 * Math.Sin(2 * Math.PI * cycles * i / samples)))];

        Assert.True(LoopSeam.SeamRatio(Sine(RATE, 440)) < 1.1, $"whole: {LoopSeam.SeamRatio(Sine(RATE, 440)):F3}");
        Assert.True(LoopSeam.SeamRatio(Sine(RATE, 440.25)) > 10);
    }

    public static TheoryData<string, float[]> Signals => new()
    {
        { "a quiet sine", [.. Enumerable.Range(0, RATE).Select(i => 0.01f * MathF.Sin(i * 0.05f))] },
        { "a loud square", [.. Enumerable.Range(0, RATE).Select(i => i / 100 % 2 == 0 ? 0.9f : -0.9f)] },
        // A soft hum with sharp spikes on it: reaching the loudness needs the limiter to hold the spikes down.
        { "spikes over a hum", [.. Enumerable.Range(0, RATE).Select(i => (i % 5000 < 20 ? 1f : 0) + 0.02f * MathF.Sin(i * 0.03f))] },
        // A short blip in a long silence is levelled by its sounding part, not by the silence.
        { "a blip and silence", [.. Enumerable.Range(0, RATE).Select(i => i < 2000 ? 0.3f * MathF.Sin(i * 0.2f) : 0)] },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void LevellingReachesTheOneLoudnessUnderTheCeiling(string what, float[] samples)
    {
        Loudness.Normalise(samples, RATE, SoundFormat.TARGET_LOUDNESS_DB, SoundFormat.PEAK_CEILING_DB, loops: false);
        double loudness = Loudness.Measure(samples, RATE);
        Assert.True(Math.Abs(loudness - SoundFormat.TARGET_LOUDNESS_DB) < 0.2, $"{what}: {loudness:F2} dB");
        Assert.True(Loudness.Peak(samples) <= SoundFormat.PEAK_CEILING_DB + 1e-4, $"{what}: peak {Loudness.Peak(samples):F2} dB");
    }

    [Fact]
    public void TheLimiterTreatsALoopAsARing()
    {
        // A spike on the very last sample: the gain must already be down at the start of the clip, which follows it.
        float[] samples = [.. Enumerable.Range(0, RATE).Select(i => 0.05f * MathF.Sin(2 * MathF.PI * 100 * i / RATE))];
        samples[^1] = 1;
        Loudness.Normalise(samples, RATE, SoundFormat.TARGET_LOUDNESS_DB, SoundFormat.PEAK_CEILING_DB, loops: true);
        float[] unlooped = [.. Enumerable.Range(0, RATE).Select(i => 0.05f * MathF.Sin(2 * MathF.PI * 100 * i / RATE))];
        unlooped[^1] = 1;
        Loudness.Normalise(unlooped, RATE, SoundFormat.TARGET_LOUDNESS_DB, SoundFormat.PEAK_CEILING_DB, loops: false);
        // Sample 10 is near a crest of the sine; only in the ring does it feel the spike just before it.
        Assert.True(Math.Abs(samples[10]) < Math.Abs(unlooped[10]) * 0.99);
    }
}
