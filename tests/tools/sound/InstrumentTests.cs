using Tidewake.Packer.Sound;
using Xunit;

namespace Tidewake.Tests.Tools.Sound;

/// <summary>The instruments sound at the pitch written, start and end without a step, and the drums are distinct.</summary>
public sealed class InstrumentTests
{
    const int RATE = SoundFormat.SAMPLE_RATE;

    [Theory]
    [InlineData(Instrument.Square, 69)]
    [InlineData(Instrument.Pulse, 81)]
    [InlineData(Instrument.Triangle, 60)]
    [InlineData(Instrument.Bass, 40)]
    [InlineData(Instrument.Pluck, 69)]
    [InlineData(Instrument.Pluck, 88)]
    public void ANoteSoundsAtItsPitchAndFadesToSilence(Instrument instrument, int pitch)
    {
        double frequency = ScoreRenderer.Frequency(pitch);
        var samples = new float[RATE];
        int end = InstrumentVoice.Add(samples, 0, instrument, frequency, held: 0.5f, level: 1);

        // The strongest period in the held part, by autocorrelation, within a quarter of a semitone of the note.
        double found = Pitch(samples.AsSpan(RATE / 10, RATE / 4));
        Assert.True(Math.Abs(12 * Math.Log2(found / frequency)) < 0.25, $"{instrument} {pitch}: {found:F1} Hz, not {frequency:F1}");
        Assert.Equal(0, samples[0], 3);
        Assert.True(Math.Abs(samples[end - 1]) < 0.01, $"{instrument} ends on {samples[end - 1]}");
        Assert.All(samples[end..], s => Assert.Equal(0, s));
    }

    [Fact]
    public void EachDrumHasItsOwnSound()
    {
        float[] Hit(Drum drum)
        {
            var samples = new float[RATE / 2];
            DrumVoice.Add(samples, 0, drum, 1, seed: 7);
            return samples;
        }

        // The share of a drum's energy above the next sample's: a kick is dull, a hat bright.
        double Brightness(float[] s)
        {
            double all = 0, edge = 0;
            for (int i = 1; i < s.Length; i++)
            {
                all += s[i] * (double)s[i];
                edge += (s[i] - s[i - 1]) * (double)(s[i] - s[i - 1]);
            }
            return edge / all;
        }

        double kick = Brightness(Hit(Drum.Kick)), tom = Brightness(Hit(Drum.Tom)), snare = Brightness(Hit(Drum.Snare));
        double hat = Brightness(Hit(Drum.Hat));
        Assert.True(Math.Max(kick, tom) < snare && snare < hat, $"kick {kick:F4}, tom {tom:F4}, snare {snare:F4}, hat {hat:F4}");
        Assert.True(Energy(Hit(Drum.OpenHat)) > 3 * Energy(Hit(Drum.Hat)), "the open hat should ring longer than the closed one");
        Assert.Equal(Hit(Drum.Snare), Hit(Drum.Snare));
    }

    static double Energy(float[] s) => s.Sum(x => x * (double)x);

    static double Pitch(ReadOnlySpan<float> s)
    {
        int best = 0;
        double bestScore = double.NegativeInfinity;
        // Lags down to 40 Hz.
        double[] scores = new double[RATE / 40 + 1];
        double zero = 0;
        for (int i = 0; i < s.Length - scores.Length; i++) zero += s[i] * (double)s[i];
        for (int lag = 1; lag < scores.Length; lag++)
        {
            double sum = 0;
            for (int i = 0; i < s.Length - scores.Length; i++) sum += s[i] * (double)s[i + lag];
            scores[lag] = sum / zero;
        }
        // The peak after the correlation first falls below zero is the period.
        int after = 1;
        while (after < scores.Length - 1 && scores[after] > 0) after++;
        for (int lag = after; lag < scores.Length - 1; lag++)
        {
            if (scores[lag] > bestScore + 1e-9) (best, bestScore) = (lag, scores[lag]);
            if (bestScore > 0.5 && scores[lag] < 0) break;
        }
        // Refine between neighbouring lags.
        double a = scores[best - 1], b = scores[best], c = scores[best + 1];
        double shift = (a - c) / (2 * (a - 2 * b + c));
        return RATE / (best + shift);
    }
}
