namespace Tidewake.Packer.Sound;

/// <summary>The waveforms, as functions of phase (0 to 1) and the phase step, with the steps of the square and pulse
/// smoothed so that high notes do not alias into hiss.</summary>
public static class Oscillator
{
    /// <summary>A pulse with the given duty (0.5 is a square).</summary>
    public static float Pulse(double phase, double step, double duty) => throw new NotImplementedException();

    public static float Triangle(double phase) => throw new NotImplementedException();

    public static float Sine(double phase) => throw new NotImplementedException();

    public static float Saw(double phase, double step) => throw new NotImplementedException();
}
