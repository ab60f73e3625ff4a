namespace Tidewake.Packer.Sound;

/// <summary>Makes a looping clip seamless: the clip is cut at exactly its loop length, and what rings on past that point
/// is faded out and added onto its start, where the next pass of the loop would hear it.</summary>
public static class LoopSeam
{
    /// <summary>The longest tail kept, in seconds; it fades out over its last <see cref="TAIL_FADE_SECONDS"/>.</summary>
    public const float MAX_TAIL_SECONDS = 2f;

    public const float TAIL_FADE_SECONDS = 0.25f;

    /// <summary>The clip of exactly <paramref name="length"/> samples.</summary>
    public static float[] Fold(float[] rendered, int length, int rate) => throw new NotImplementedException();

    /// <summary>The step at the seam (last sample to first) against the clip's typical step from one sample to the next,
    /// as a ratio; near 1 or below means no click.</summary>
    public static double SeamRatio(ReadOnlySpan<float> clip) => throw new NotImplementedException();
}
