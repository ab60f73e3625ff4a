namespace Tidewake.Packer.Sound;

/// <summary>Makes a looping clip seamless: the clip is cut at exactly its loop length, and what rings on past that point
/// is faded out and added onto its start, where the next pass of the loop would hear it.</summary>
public static class LoopSeam
{
    /// <summary>The longest tail kept, in seconds; it fades out over its last <see cref="TAIL_FADE_SECONDS"/>.</summary>
    public const float MAX_TAIL_SECONDS = 2f;

    public const float TAIL_FADE_SECONDS = 0.25f;

    /// <summary>Samples in one window of the seam measure.</summary>
    const int WINDOW = 64;

    /// <summary>The clip of exactly <paramref name="length"/> samples.</summary>
    public static float[] Fold(float[] rendered, int length, int rate)
    {
        if (length <= 0) throw new ArgumentOutOfRangeException(nameof(length), length, "a loop needs a length");
        var clip = new float[length];
        Array.Copy(rendered, clip, Math.Min(length, rendered.Length));
        int tail = Math.Min(rendered.Length - length, (int)(MAX_TAIL_SECONDS * rate));
        int fade = Math.Min(tail, (int)(TAIL_FADE_SECONDS * rate));
        for (int i = 0; i < tail; i++)
        {
            float gain = 1;
            int left = tail - i;
            if (left < fade) gain = 0.5f - 0.5f * MathF.Cos(MathF.PI * left / fade);
            clip[i % length] += rendered[length + i] * gain;
        }
        return clip;
    }

    /// <summary>How much sharper the sound is across the seam than it usually is: the energy of the clip's second
    /// difference in a short window across the seam, over the 99th percentile of that energy in windows across the whole
    /// clip. Near 1 or below means the seam is like any other moment; a click gives a large figure.</summary>
    public static double SeamRatio(ReadOnlySpan<float> clip)
    {
        int length = clip.Length;
        if (length < WINDOW * 4) throw new ArgumentException("a clip too short to measure", nameof(clip));
        double seam = WindowEnergy(clip, length - WINDOW / 2);
        var energies = new List<double>();
        for (int start = 0; start + WINDOW <= length; start += WINDOW) energies.Add(WindowEnergy(clip, start));
        energies.Sort();
        double typical = energies[(int)(energies.Count * 0.99)];
        if (typical <= 0) return seam <= 0 ? 0 : double.PositiveInfinity;
        return seam / typical;
    }

    // The clip is read as a ring, so a window may run across its end into its start.
    static double WindowEnergy(ReadOnlySpan<float> clip, int start)
    {
        int length = clip.Length;
        double sum = 0;
        for (int i = start; i < start + WINDOW; i++)
        {
            double second = clip[(i + 1) % length] - 2.0 * clip[i % length] + clip[(i - 1 + length) % length];
            sum += second * second;
        }
        return sum;
    }
}
