namespace Tidewake.Packer.Sound;

/// <summary>The waveforms, as functions of phase (0 to 1) and the phase step, with the steps of the square, pulse and saw
/// smoothed so that high notes do not alias into hiss.</summary>
public static class Oscillator
{
    /// <summary>A pulse with the given duty (0.5 is a square), from -1 to 1 around a zero mean.</summary>
    public static float Pulse(double phase, double step, double duty)
    {
        double value = phase < duty ? 1 : -1;
        value += Blep(phase, step);
        value -= Blep(Wrap(phase - duty), step);
        // Remove the offset of an uneven duty, so that the wave sits around zero.
        return (float)(value - (2 * duty - 1));
    }

    public static float Triangle(double phase) => (float)(phase < 0.5 ? 4 * phase - 1 : 3 - 4 * phase);

    public static float Sine(double phase) => (float)Math.Sin(2 * Math.PI * phase);

    public static float Saw(double phase, double step) => (float)(2 * phase - 1 - Blep(phase, step));

    /// <summary>The correction near a step of a naive wave: a short polynomial ramp in place of the jump.</summary>
    static double Blep(double phase, double step)
    {
        if (step <= 0) return 0;
        if (phase < step)
        {
            double t = phase / step;
            return t + t - t * t - 1;
        }
        if (phase > 1 - step)
        {
            double t = (phase - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    static double Wrap(double phase) => phase - Math.Floor(phase);
}
