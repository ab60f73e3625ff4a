namespace Tidewake.Packer.Sound;

/// <summary>Reads the effect-recipe format.</summary>
/// <remarks>
/// A `voice WAVE FROM [to TO] [over SECONDS] [linear]` line starts a voice: a waveform (square, pulse, triangle, sine, saw,
/// noise) whose pitch in Hz sweeps from FROM to TO. Property lines after it: `at SECONDS` (start), `hold SECONDS`,
/// `env ATTACK DECAY SUSTAIN RELEASE`, `volume V`, `duty D`, `vibrato RATE DEPTH`, `lowpass HZ`, `highpass HZ`. Pitches may
/// also be note names such as `e6`. "#" starts a comment.
/// </remarks>
public static class EffectParser
{
    /// <summary>The recipe of a source, or a <see cref="PackException"/> naming the file and line of the first fault.</summary>
    public static EffectRecipe Parse(string file, string[] lines) => throw new NotImplementedException();
}
