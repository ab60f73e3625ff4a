namespace Tidewake.Packer.Sound;

/// <summary>Measures and sets the loudness of a clip, so that every packed sound plays at one level.</summary>
public static class Loudness
{
    /// <summary>The length of one measuring block, in seconds.</summary>
    public const float BLOCK_SECONDS = 0.05f;

    /// <summary>Blocks quieter than the loudest by more than this many dB do not count: silence and fading tails would
    /// otherwise make short effects seem quiet.</summary>
    public const float GATE_DB = 20f;

    /// <summary>The gated RMS level of the samples in dB below full scale; -inf for silence.</summary>
    public static double Measure(ReadOnlySpan<float> samples, int rate) => throw new NotImplementedException();

    /// <summary>The peak level in dB below full scale.</summary>
    public static double Peak(ReadOnlySpan<float> samples) => throw new NotImplementedException();

    /// <summary>Scales the samples to the target loudness, then limits peaks above the ceiling smoothly; a looping clip is
    /// limited as a ring, so the limiter leaves no step at its seam.</summary>
    public static void Normalise(float[] samples, int rate, double targetDb, double ceilingDb, bool loops) =>
        throw new NotImplementedException();
}
