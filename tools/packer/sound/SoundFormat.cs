namespace Tidewake.Packer.Sound;

/// <summary>The figures every packed sound shares: rate, channels, loudness and headroom.</summary>
public static class SoundFormat
{
    /// <summary>Frames per second; the engine mixes at this rate, so no clip is resampled.</summary>
    public const int SAMPLE_RATE = 44100;

    /// <summary>The one loudness, in dB below full scale, of the gated RMS that <see cref="Loudness.Measure"/> gives.</summary>
    public const float TARGET_LOUDNESS_DB = -18f;

    /// <summary>The highest peak allowed, in dB below full scale, so that music and two effects can sum without clipping.</summary>
    public const float PEAK_CEILING_DB = -3f;

    /// <summary>Vorbis quality from -0.1 to 1.</summary>
    public const float OGG_QUALITY = 0.4f;
}
