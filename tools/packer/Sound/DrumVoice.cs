namespace Tidewake.Packer.Sound;

/// <summary>Renders one drum hit, added into a buffer.</summary>
public static class DrumVoice
{
    /// <summary>The longest any drum rings, in seconds.</summary>
    public const float MAX_DURATION = 0.6f;

    /// <summary>Adds the hit at sample <paramref name="start"/>; <paramref name="seed"/> varies its noise.</summary>
    public static void Add(float[] into, int start, Drum drum, float level, uint seed) => throw new NotImplementedException();
}
