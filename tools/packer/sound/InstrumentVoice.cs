namespace Tidewake.Packer.Sound;

/// <summary>Renders one note of a pitched instrument, added into a buffer.</summary>
public static class InstrumentVoice
{
    const int RATE = SoundFormat.SAMPLE_RATE;

    /// <summary>Vibrato of the leads: it sets in after a note has been held a while, as a singer's would.</summary>
    const float VIBRATO_DELAY = 0.25f, VIBRATO_RISE = 0.3f, VIBRATO_RATE = 5.5f, VIBRATO_SEMITONES = 0.12f;

    /// <summary>How long a plucked string takes to fall by 60 dB while held, and once let go.</summary>
    const float PLUCK_RING = 1.4f, PLUCK_DAMPED = 0.2f;

    static readonly Envelope SQUARE = new(0.004f, 0.12f, 0.55f, 0.07f);
    static readonly Envelope PULSE = new(0.003f, 0.10f, 0.50f, 0.06f);
    static readonly Envelope TRIANGLE = new(0.006f, 0.15f, 0.75f, 0.09f);
    static readonly Envelope BASS = new(0.004f, 0.20f, 0.60f, 0.05f);

    /// <summary>Adds a note starting at sample <paramref name="start"/>, held for <paramref name="held"/> seconds, with its
    /// release after that; returns the sample after its last.</summary>
    public static int Add(float[] into, int start, Instrument instrument, double frequency, float held, float level)
    {
        int count = (int)Math.Ceiling(Duration(instrument, held) * RATE);
        int end = Math.Min(into.Length, start + count);
        if (instrument == Instrument.Pluck) AddPluck(into, start, end, frequency, held, level);
        else AddTone(into, start, end, instrument, frequency, held, level);
        return end;
    }

    /// <summary>How long a note of the instrument held for <paramref name="held"/> seconds rings in all.</summary>
    public static float Duration(Instrument instrument, float held) => instrument switch
    {
        Instrument.Square => SQUARE.Duration(held),
        Instrument.Pulse => PULSE.Duration(held),
        Instrument.Triangle => TRIANGLE.Duration(held),
        Instrument.Bass => BASS.Duration(held),
        Instrument.Pluck => Math.Min(held, PLUCK_RING) + PLUCK_DAMPED,
        _ => throw new ArgumentOutOfRangeException(nameof(instrument), instrument, "no pitched instrument"),
    };

    static void AddTone(float[] into, int start, int end, Instrument instrument, double frequency, float held, float level)
    {
        Envelope envelope = instrument switch
        {
            Instrument.Square => SQUARE,
            Instrument.Pulse => PULSE,
            Instrument.Triangle => TRIANGLE,
            _ => BASS,
        };
        double phase = 0, low = 0;
        double lowCoefficient = 1 - Math.Exp(-2 * Math.PI * 900 / RATE);
        for (int i = start; i < end; i++)
        {
            float time = (i - start) / (float)RATE;
            double step = frequency * Vibrato(instrument, time) / RATE;
            float sample = instrument switch
            {
                Instrument.Square => 0.35f * Oscillator.Pulse(phase, step, 0.5),
                Instrument.Pulse => 0.35f * Oscillator.Pulse(phase, step, 0.25),
                Instrument.Triangle => 0.6f * Oscillator.Triangle(phase),
                _ => 0.5f * Oscillator.Triangle(phase) + 0.3f * (float)(low += lowCoefficient * (Oscillator.Pulse(phase, step, 0.5) - low)),
            };
            if (i >= 0) into[i] += sample * envelope.LevelAt(time, held) * level;
            phase += step;
            phase -= Math.Floor(phase);
        }
    }

    static double Vibrato(Instrument instrument, float time)
    {
        if (instrument == Instrument.Bass || time < VIBRATO_DELAY) return 1;
        float depth = VIBRATO_SEMITONES * Math.Min(1, (time - VIBRATO_DELAY) / VIBRATO_RISE);
        return Math.Pow(2, depth * Math.Sin(2 * Math.PI * VIBRATO_RATE * (time - VIBRATO_DELAY)) / 12);
    }

    /// <summary>A plucked string: a short burst of noise circulating in a delay line one period long, softened a little
    /// on every pass, so the bright attack mellows as it rings.</summary>
    static void AddPluck(float[] into, int start, int end, double frequency, float held, float level)
    {
        int count = end - start;
        if (count <= 0) return;
        // The averaging of two neighbours delays by half a sample, so the line is half a sample shorter.
        double delay = RATE / frequency - 0.5;
        int period = (int)Math.Ceiling(delay) + 2;
        var line = new float[count + period];
        var noise = new NoiseSource((uint)(frequency * 1000) ^ (uint)start);
        float smooth = 0;
        for (int i = 0; i < period; i++)
        {
            // Soften the excitation so that low strings are not all hiss.
            smooth += 0.5f * (noise.Next() - smooth);
            line[i] = smooth;
        }
        // A burst with an offset would ring on as a slowly falling offset under the string.
        float mean = 0;
        for (int i = 0; i < period; i++) mean += line[i] / period;
        for (int i = 0; i < period; i++) line[i] -= mean;
        int heldSamples = (int)(Math.Min(held, PLUCK_RING) * RATE);
        double ring = Math.Pow(10, -3 / (PLUCK_RING * frequency));
        double damped = Math.Pow(10, -3 / (PLUCK_DAMPED * frequency));
        for (int n = period; n < line.Length; n++)
        {
            double gain = n - period < heldSamples ? ring : damped;
            line[n] = (float)(gain * 0.5 * (Read(line, n - delay) + Read(line, n - delay - 1)));
        }
        for (int n = 0; n < count; n++)
        {
            int at = start + n;
            // A few samples of fade-in keep the burst from starting with a step.
            float fade = Math.Min(1, n / 32f);
            if (at >= 0) into[at] += 0.55f * line[n] * fade * level * Tail(n, count);
        }
    }

    static float Read(float[] line, double position)
    {
        int whole = (int)Math.Floor(position);
        float part = (float)(position - whole);
        return line[whole] + (line[whole + 1] - line[whole]) * part;
    }

    /// <summary>Fades the last 5 ms of a voice, so that cutting it at its computed end leaves no step.</summary>
    internal static float Tail(int n, int count)
    {
        const int FADE = RATE / 200;
        int left = count - n;
        return left >= FADE ? 1 : left / (float)FADE;
    }
}
