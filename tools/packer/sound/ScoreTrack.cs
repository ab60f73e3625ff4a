namespace Tidewake.Packer.Sound;

/// <summary>One voice of a score: its name, instrument, level and notes in time order.</summary>
public sealed class ScoreTrack(string name, Instrument instrument, float volume, int line)
{
    public string Name { get; } = name;

    public Instrument Instrument { get; } = instrument;

    /// <summary>The track's level from 0 to 1, before the whole tune is levelled.</summary>
    public float Volume { get; } = volume;

    /// <summary>The line of the track's header.</summary>
    public int Line { get; } = line;

    public List<ScoreNote> Notes { get; } = [];

    /// <summary>The track's length in ticks: where its last note or rest ends.</summary>
    public int LengthTicks { get; set; }
}
