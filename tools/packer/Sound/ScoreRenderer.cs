namespace Tidewake.Packer.Sound;

/// <summary>Plays a score through the instruments into samples at <see cref="SoundFormat.SAMPLE_RATE"/>.</summary>
public static class ScoreRenderer
{
    /// <summary>The tune's samples: exactly its length, and then the ring of its last notes as a tail (which a loop folds
    /// into its start).</summary>
    public static float[] Render(Score score, out int length) => throw new NotImplementedException();

    /// <summary>The MIDI pitch's frequency in Hz (A4, pitch 69, is 440).</summary>
    public static double Frequency(int pitch) => 440.0 * Math.Pow(2, (pitch - 69) / 12.0);
}
