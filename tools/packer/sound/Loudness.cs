namespace Tidewake.Packer.Sound;

/// <summary>Measures and sets the loudness of a clip, so that every packed sound plays at one level.</summary>
public static class Loudness
{
    /// <summary>The length of one measuring block, in seconds.</summary>
    public const float BLOCK_SECONDS = 0.05f;

    /// <summary>Blocks quieter than the loudest by more than this many dB do not count: silence and fading tails would
    /// otherwise make short effects seem quiet.</summary>
    public const float GATE_DB = 20f;

    /// <summary>The limiter's fall ahead of a peak and recovery after it, in seconds.</summary>
    const float LIMIT_ATTACK = 0.002f, LIMIT_RELEASE = 0.06f;

    /// <summary>Rounds of levelling and limiting at most; each lifts what the limiter took back, until the level is within
    /// <see cref="SETTLED_DB"/> of the target.</summary>
    const int ROUNDS = 12;

    const double SETTLED_DB = 0.05;

    /// <summary>The gated RMS level of the samples in dB below full scale; -inf for silence.</summary>
    public static double Measure(ReadOnlySpan<float> samples, int rate)
    {
        int block = Math.Max(1, (int)(BLOCK_SECONDS * rate));
        var squares = new List<double>();
        for (int start = 0; start < samples.Length; start += block)
        {
            int end = Math.Min(samples.Length, start + block);
            double sum = 0;
            for (int i = start; i < end; i++) sum += (double)samples[i] * samples[i];
            squares.Add(sum / (end - start));
        }
        double loudest = squares.Count == 0 ? 0 : squares.Max();
        if (loudest <= 0) return double.NegativeInfinity;
        double gate = loudest * Math.Pow(10, -GATE_DB / 10);
        double mean = squares.Where(s => s >= gate).Average();
        return 10 * Math.Log10(mean);
    }

    /// <summary>The peak level in dB below full scale.</summary>
    public static double Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float sample in samples) peak = Math.Max(peak, Math.Abs(sample));
        return 20 * Math.Log10(peak);
    }

    /// <summary>Scales the samples to the target loudness, then limits peaks above the ceiling smoothly; a looping clip is
    /// limited as a ring, so the limiter leaves no step at its seam.</summary>
    public static void Normalise(float[] samples, int rate, double targetDb, double ceilingDb, bool loops)
    {
        double ceiling = Math.Pow(10, ceilingDb / 20);
        for (int round = 0; round < ROUNDS; round++)
        {
            double measured = Measure(samples, rate);
            if (double.IsNegativeInfinity(measured)) throw new InvalidOperationException("the sound is silent");
            if (round > 0 && Math.Abs(measured - targetDb) < SETTLED_DB) return;
            float gain = (float)Math.Pow(10, (targetDb - measured) / 20);
            for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
            Limit(samples, rate, ceiling, loops);
        }
    }

    /// <summary>Changes the level by <paramref name="gainDb"/>, still holding the peaks under the ceiling.</summary>
    public static void Scale(float[] samples, int rate, double gainDb, double ceilingDb, bool loops)
    {
        float gain = (float)Math.Pow(10, gainDb / 20);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
        Limit(samples, rate, Math.Pow(10, ceilingDb / 20), loops);
    }

    /// <summary>Lowers the gain smoothly wherever a sample would pass the ceiling: the gain falls ahead of the peak and
    /// recovers after it, and never lets a sample through above the ceiling.</summary>
    static void Limit(float[] samples, int rate, double ceiling, bool loops)
    {
        int length = samples.Length;
        var gain = new double[length];
        bool any = false;
        for (int i = 0; i < length; i++)
        {
            double level = Math.Abs(samples[i]);
            gain[i] = level > ceiling ? ceiling / level : 1;
            any |= gain[i] < 1;
        }
        if (!any) return;
        double release = 1 - Math.Exp(-1.0 / (LIMIT_RELEASE * rate));
        double attack = 1 - Math.Exp(-1.0 / (LIMIT_ATTACK * rate));
        // Forward for the recovery, backward for the fall ahead of the peak; a ring goes round twice so that its start
        // hears the end.
        int laps = loops ? 2 : 1;
        Smooth(gain, release, laps, forward: true);
        Smooth(gain, attack, laps, forward: false);
        for (int i = 0; i < length; i++) samples[i] = (float)Math.Clamp(samples[i] * gain[i], -ceiling, ceiling);
    }

    static void Smooth(double[] gain, double coefficient, int laps, bool forward)
    {
        int length = gain.Length;
        double current = 1;
        for (int step = 0; step < length * laps; step++)
        {
            int i = forward ? step % length : length - 1 - step % length;
            current = Math.Min(gain[i], current + (1 - current) * coefficient);
            gain[i] = current;
        }
    }
}
