namespace Tidewake.Packer.Sound;

/// <summary>One note of a track: when it starts and how long it lasts in ticks, its MIDI pitch (or drum), its loudness
/// from 0 to 1, and the source line it was written on.</summary>
public sealed record ScoreNote(int StartTick, int LengthTicks, int Pitch, float Velocity, int Line)
{
    /// <summary>The drum of a note on a drum track, whose pitch holds the drum's number.</summary>
    public Drum Drum => (Drum)Pitch;
}
