namespace Tidewake.Packer.Sound;

/// <summary>Renders one note of a pitched instrument, added into a buffer.</summary>
public static class InstrumentVoice
{
    /// <summary>Adds a note starting at sample <paramref name="start"/>, held for <paramref name="held"/> seconds, with its
    /// release after that; returns the sample after its last.</summary>
    public static int Add(float[] into, int start, Instrument instrument, double frequency, float held, float level) =>
        throw new NotImplementedException();

    /// <summary>How long a note of the instrument held for <paramref name="held"/> seconds rings in all.</summary>
    public static float Duration(Instrument instrument, float held) => throw new NotImplementedException();
}
