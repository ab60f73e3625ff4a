namespace Tidewake.Packer.Sound;

/// <summary>A parsed tune: tempo, whether it loops, and its tracks. Time is in ticks, <see cref="TICKS_PER_WHOLE"/> to a
/// whole note.</summary>
public sealed class Score
{
    /// <summary>Ticks in a whole note: divisible by 2, 3 and 4 down to thirty-second triplets.</summary>
    public const int TICKS_PER_WHOLE = 192;

    /// <summary>Quarter notes a minute.</summary>
    public int Tempo { get; init; } = 120;

    /// <summary>True when the tune repeats without end: its length is then exact and its tail is folded into its start.</summary>
    public bool Loops { get; init; }

    /// <summary>Ticks in a bar, when the score gives a meter; bars written with "|" must then be whole.</summary>
    public int BarTicks { get; init; }

    public List<ScoreTrack> Tracks { get; } = [];

    /// <summary>The tune's length in ticks: the longest track.</summary>
    public int LengthTicks => Tracks.Count == 0 ? 0 : Tracks.Max(t => t.LengthTicks);

    /// <summary>The sample at which a tick starts.</summary>
    public long SampleAt(long tick) => (long)Math.Round(tick * 60.0 * SoundFormat.SAMPLE_RATE / (Tempo * (TICKS_PER_WHOLE / 4.0)));
}
