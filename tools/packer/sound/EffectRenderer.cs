/*
 * Renders a parsed effect recipe into one mono buffer. Render sizes the buffer by the voice that
 * ends last, then AddVoice mixes the voices in one after another. Each sample passes from
 * oscillator or held noise through the low-pass, then the high-pass, then the envelope and volume.
 * Voices are summed without limiting.
 */
namespace Tidewake.Packer.Sound;

/// <summary>Sounds an effect recipe into samples at <see cref="SoundFormat.SAMPLE_RATE"/>.</summary>
public static class EffectRenderer
{
    const int RATE = SoundFormat.SAMPLE_RATE;

    public static float[] Render(EffectRecipe recipe)
    {
        // Max throws on a recipe without voices; EffectParser.Parse rejects such a recipe
        // beforehand.
        float end = recipe.Voices.Max(v => v.Start + v.Envelope.Duration(v.Hold));
        var samples = new float[(int)Math.Ceiling(end * RATE) + 1];
        uint seed = 1;
        foreach (EffectVoice voice in recipe.Voices) AddVoice(samples, voice, seed++);
        return samples;
    }

    static void AddVoice(float[] samples, EffectVoice voice, uint seed)
    {
        int start = (int)Math.Round(voice.Start * RATE);
        float duration = voice.Envelope.Duration(voice.Hold);
        int count = Math.Min(samples.Length - start, (int)Math.Ceiling(duration * RATE));
        // Without a sweep time the sweep spans the whole voice. A zero duration gives a zero
        // count, so the division by sweep is not reached.
        float sweep = voice.SweepTime > 0 ? voice.SweepTime : duration;
        var noise = new NoiseSource(seed * 40503u);
        double phase = 0, low = 0, highIn = 0, highOut = 0;
        // Noise is silent until its first draw.
        float held = 0;
        // A coefficient of 1 makes the low-pass step copy its input, which turns the filter off.
        double lowCoefficient = voice.LowPass > 0 ? 1 - Math.Exp(-2 * Math.PI * voice.LowPass / RATE) : 1;
        double highCoefficient = voice.HighPass > 0 ? Math.Exp(-2 * Math.PI * voice.HighPass / RATE) : 0;
        for (int n = 0; n < count; n++)
        {
            float t = n / (float)RATE;
            // Progress stops at 1, so the pitch stays at its target once the sweep is over.
            double frequency = Frequency(voice, Math.Min(1, t / sweep)) * Vibrato(voice, t);
            double step = frequency / RATE;
            double previous = phase;
            phase += step;
            phase -= Math.Floor(phase);
            // Noise draws a new value each time its phase wraps, so its pitch colours it.
            if (voice.Wave == "noise" && (phase < previous || step >= 1)) held = noise.Next();
            double value = voice.Wave switch
            {
                "square" => Oscillator.Pulse(previous, step, 0.5),
                "pulse" => Oscillator.Pulse(previous, step, voice.Duty),
                "triangle" => Oscillator.Triangle(previous),
                "sine" => Oscillator.Sine(previous),
                "saw" => Oscillator.Saw(previous, step),
                _ => held,
            };
            low += lowCoefficient * (value - low);
            value = low;
            if (voice.HighPass > 0)
            {
                highOut = highCoefficient * (highOut + value - highIn);
                highIn = value;
                value = highOut;
            }
            samples[start + n] += (float)value * voice.Envelope.LevelAt(t, voice.Hold) * voice.Volume * InstrumentVoice.Tail(n, count);
        }
    }

    /// <summary>
    /// Halfway from 400 to 100 Hz, the pitch sweep gives 200 Hz and the linear one 250 Hz. The
    /// ratio needs a nonzero From.
    /// </summary>
    static double Frequency(EffectVoice voice, float progress) => voice.SweepInPitch
        ? voice.From * Math.Pow(voice.To / voice.From, progress)
        : voice.From + (voice.To - voice.From) * progress;

    /// <summary>
    /// Depth is in semitones, so 12 swings the frequency between half and double.
    /// </summary>
    static double Vibrato(EffectVoice voice, float t) =>
        voice.VibratoDepth <= 0 ? 1 : Math.Pow(2, voice.VibratoDepth * Math.Sin(2 * Math.PI * voice.VibratoRate * t) / 12);
}
