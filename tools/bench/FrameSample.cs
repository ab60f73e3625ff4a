/*
 * Reduces timed frames to a mean, a median and a 99th percentile, the percentiles sorting a copy
 * on each read; neither array may be empty.
 */
namespace Tidewake.Tools.Bench;

/// <summary>Timed frames: the logic's share and the whole frame's, in milliseconds.</summary>
internal sealed class FrameSample(double[] logic, double[] whole)
{
    public int Count => whole.Length;

    public double MeanLogicMs => logic.Average();

    public double MedianFrameMs => Percentile(whole, 50);

    public double P99FrameMs => Percentile(whole, 99);

    static double Percentile(double[] values, double percent)
    {
        double[] sorted = [.. values.Order()];
        // Nearest rank: of 10 values the median is index 4 and the 99th percentile index 9.
        int index = (int)Math.Ceiling(percent / 100 * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
