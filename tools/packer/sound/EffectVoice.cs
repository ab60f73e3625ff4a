namespace Tidewake.Packer.Sound;

/// <summary>One layer of an effect recipe: a waveform whose pitch sweeps from one frequency to another, under an envelope.</summary>
public sealed class EffectVoice
{
    /// <summary>"square", "pulse", "triangle", "sine", "saw" or "noise".</summary>
    public string Wave { get; set; } = "square";

    /// <summary>The pitch at the start, in Hz; for noise, how often a new noise value is drawn.</summary>
    public double From { get; set; } = 440;

    /// <summary>The pitch at the end of the sweep, in Hz.</summary>
    public double To { get; set; } = 440;

    /// <summary>How long the sweep takes, in seconds; after it the pitch holds. 0: the whole note.</summary>
    public float SweepTime { get; set; }

    /// <summary>True when the sweep moves evenly in pitch (exponentially in Hz) rather than in Hz.</summary>
    public bool SweepInPitch { get; set; } = true;

    /// <summary>The pulse's duty.</summary>
    public double Duty { get; set; } = 0.5;

    /// <summary>When the voice starts, in seconds from the start of the effect.</summary>
    public float Start { get; set; }

    /// <summary>How long the voice is held before its release, in seconds.</summary>
    public float Hold { get; set; } = 0.1f;

    public Envelope Envelope { get; set; } = new(0.002f, 0.05f, 0.6f, 0.05f);

    /// <summary>The voice's level from 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>Vibrato rate in Hz and depth in semitones; 0 depth for none.</summary>
    public float VibratoRate { get; set; }

    public float VibratoDepth { get; set; }

    /// <summary>A one-pole low-pass cut-off in Hz, 0 for none.</summary>
    public float LowPass { get; set; }

    /// <summary>A one-pole high-pass cut-off in Hz, 0 for none.</summary>
    public float HighPass { get; set; }

    /// <summary>The source line of the voice.</summary>
    public int Line { get; init; }
}
