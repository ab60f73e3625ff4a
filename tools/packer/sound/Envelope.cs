namespace Tidewake.Packer.Sound;

/// <summary>An attack, decay, sustain and release shape, times in seconds and the sustain a level from 0 to 1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>The level at a time after the note starts, for a note held for <paramref name="held"/> seconds.</summary>
    public float LevelAt(float time, float held)
    {
        if (time < 0) return 0;
        if (time < held) return Rising(time);
        // The release starts from wherever the note had got to, so a short note does not jump.
        float from = Rising(held);
        if (Release <= 0) return 0;
        float fall = (time - held) / Release;
        return fall >= 1 ? 0 : from * (1 - fall) * (1 - fall);
    }

    /// <summary>How long a note held for <paramref name="held"/> seconds sounds in all.</summary>
    public float Duration(float held) => held + Release;

    float Rising(float time)
    {
        if (time < Attack) return time / Attack;
        float decayed = time - Attack;
        if (decayed >= Decay || Decay <= 0) return Sustain;
        float left = 1 - decayed / Decay;
        return Sustain + (1 - Sustain) * left * left;
    }
}
