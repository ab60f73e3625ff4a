namespace Tidewake.Packer.Sound;

/// <summary>The synthesiser's instruments, all made in code.</summary>
public enum Instrument
{
    /// <summary>A square lead, half duty.</summary>
    Square,

    /// <summary>A thinner pulse lead, quarter duty.</summary>
    Pulse,

    /// <summary>A soft triangle lead.</summary>
    Triangle,

    /// <summary>A round bass: a triangle with a little filtered square under it.</summary>
    Bass,

    /// <summary>A plucked string.</summary>
    Pluck,

    /// <summary>Noise and swept-tone drums; notes are drum names, not pitches.</summary>
    Drums,
}
