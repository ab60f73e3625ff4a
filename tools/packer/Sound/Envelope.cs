namespace Tidewake.Packer.Sound;

/// <summary>An attack, decay, sustain and release shape, times in seconds and the sustain a level from 0 to 1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at a time after the note starts, for a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float time, float held) => throw new NotImplementedException();

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds in all.</summary>
    public float Duration(float held) => held + Release;
}
