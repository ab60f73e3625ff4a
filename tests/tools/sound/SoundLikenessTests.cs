using Tidewake.Packer.Sound;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>Every piece of music and every effect is its own: no two sounds share their shape of loudness and brightness
/// over time, as a copied or barely changed source would.</summary>
public sealed class SoundLikenessTests
{
    /// <summary>The length of one step of a fingerprint.</summary>
    const int STEP = SoundFormat.SAMPLE_RATE / 50;

    /// <summary>The number of steps every fingerprint is brought to, so that sounds of near lengths compare step by step.</summary>
    const int POINTS = 48;

    /// <summary>A sound's loudness and brightness (zero crossings) in each of <see cref="POINTS"/> equal parts, and its
    /// length.</summary>
    sealed record Print(string Name, double Seconds, double[] Loudness, double[] Brightness);

    static Print Fingerprint(string name, float[] samples)
    {
        int steps = Math.Max(1, samples.Length / STEP);
        var loud = new double[steps];
        var bright = new double[steps];
        for (int s = 0; s < steps; s++)
        {
            double sum = 0;
            int crossings = 0;
            for (int i = s * STEP; i < Math.Min(samples.Length, (s + 1) * STEP); i++)
            {
                sum += samples[i] * (double)samples[i];
                if (i > 0 && (samples[i] >= 0) != (samples[i - 1] >= 0)) crossings++;
            }
            loud[s] = Math.Sqrt(sum / STEP);
            bright[s] = crossings;
        }
        return new Print(name, samples.Length / (double)SoundFormat.SAMPLE_RATE, Resample(loud), Resample(bright));
    }

    static double[] Resample(double[] values)
    {
        var result = new double[POINTS];
        for (int p = 0; p < POINTS; p++)
        {
            int from = p * values.Length / POINTS, to = Math.Max(from + 1, (p + 1) * values.Length / POINTS);
            double sum = 0;
            for (int i = from; i < to && i < values.Length; i++) sum += values[i];
            result[p] = sum / Math.Max(1, Math.Min(to, values.Length) - from);
        }
        return result;
    }

    /// <summary>How alike two curves run: 1 for the same shape at any scale, 0 or less for none.</summary>
    static double Correlation(double[] a, double[] b)
    {
        double ma = a.Average(), mb = b.Average(), product = 0, left = 0, right = 0;
        for (int i = 0; i < a.Length; i++)
        {
            product += (a[i] - ma) * (b[i] - mb);
            left += (a[i] - ma) * (a[i] - ma);
            right += (b[i] - mb) * (b[i] - mb);
        }
        return left == 0 || right == 0 ? (left == right ? 1 : 0) : product / Math.Sqrt(left * right);
    }

    /// <summary>0 for two sounds nothing alike, 1 for the same sound: lengths, loudness shape, brightness shape and
    /// brightness level all have to agree.</summary>
    static double Likeness(Print a, Print b)
    {
        double length = Math.Min(a.Seconds, b.Seconds) / Math.Max(a.Seconds, b.Seconds);
        double level = Math.Min(a.Brightness.Average(), b.Brightness.Average()) / Math.Max(1e-9, Math.Max(a.Brightness.Average(), b.Brightness.Average()));
        double loud = Math.Max(0, Correlation(a.Loudness, b.Loudness));
        double bright = Math.Max(0, Correlation(a.Brightness, b.Brightness));
        return length * level * loud * bright;
    }

    /// <summary>Above this two sounds count as one; the most alike of the pack's own (two short, percussive blows) lie near
    /// 0.66.</summary>
    const double NEAR_COPY = 0.85;

    [Fact]
    public void NoTwoSoundsAreCopiesOrNearCopiesOfEachOther()
    {
        var prints = PackedSounds.Entries.Select(e => Fingerprint(e.Name, PackedSounds.Decoded(e.Name))).ToList();
        Assert.Equal(42, prints.Count);
        var alike = new List<string>();
        for (int i = 0; i < prints.Count; i++)
            for (int j = i + 1; j < prints.Count; j++)
            {
                double likeness = Likeness(prints[i], prints[j]);
                if (likeness > NEAR_COPY) alike.Add($"{prints[i].Name} and {prints[j].Name} ({likeness:F2})");
            }
        Assert.True(alike.Count == 0, "too alike: " + string.Join(", ", alike));
    }

    /// <summary>The measure does find a near copy: a sound played 4% faster, a little louder and over a faint hiss.</summary>
    [Theory]
    [InlineData("se_gun")]
    [InlineData("bgm_main")]
    [InlineData("se_lvup")]
    public void ASoundAndItsNearCopyAreCaught(string name)
    {
        float[] samples = PackedSounds.Decoded(name);
        var copy = new float[(int)(samples.Length / 1.04)];
        var random = new Random(7);
        for (int i = 0; i < copy.Length; i++)
        {
            double at = i * 1.04;
            int k = (int)at;
            double t = at - k;
            double value = samples[k] * (1 - t) + (k + 1 < samples.Length ? samples[k + 1] : 0) * t;
            copy[i] = (float)(value * 1.2 + (random.NextDouble() - 0.5) * 0.002);
        }
        Assert.True(Likeness(Fingerprint(name, samples), Fingerprint(name, copy)) > NEAR_COPY);
    }
}
