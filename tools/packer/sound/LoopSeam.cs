namespace Tidewake.Packer.Sound;

/// <summary>Makes a looping clip seamless: the clip is cut at exactly its loop length, and what rings on past that point
/// is faded out and added onto its start, where the next pass of the loop would hear it.</summary>
public static class LoopSeam
{
    /// <summary>The longest tail kept, in seconds; it fades out over its last <see cref="TAIL_FADE_SECONDS"/>.</summary>
    public const float MAX_TAIL_SECONDS = 2f;

    public const float TAIL_FADE_SECONDS = 0.25f;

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

    /// <summary>The step from the clip's last sample to its first, over the clip's usual largest step from one sample to
    /// the next (the 99.9th percentile). Near 1 or below means the seam moves no more than the sound itself does; a click
    /// gives a large figure.</summary>
    public static double SeamRatio(ReadOnlySpan<float> clip)
    {
        int length = clip.Length;
        if (length < 1000) throw new ArgumentException("a clip too short to measure", nameof(clip));
        var steps = new float[length - 1];
        for (int i = 1; i < length; i++) steps[i - 1] = Math.Abs(clip[i] - clip[i - 1]);
        Array.Sort(steps);
        double usual = steps[(int)(steps.Length * 0.999)];
        double seam = Math.Abs(clip[0] - clip[length - 1]);
        if (usual <= 0) return seam <= 0 ? 0 : double.PositiveInfinity;
        return seam / usual;
    }
}
