namespace Tidewake.Packer.Sound;

/// <summary>A key's sharps or flats, applied to every note letter that carries no accidental of its own.</summary>
public sealed class KeySignature
{
    /// <summary>C major: no accidentals.</summary>
    public static readonly KeySignature C = new(new int[7]);

    readonly int[] shift_;

    KeySignature(int[] shift) => shift_ = shift;

    /// <summary>The key named like "D major", "E minor", "Bb major" or "F# minor", or null when no such key.</summary>
    public static KeySignature? Parse(string tonic, string mode) => throw new NotImplementedException();

    /// <summary>The semitone shift the key gives a letter from 'c' to 'b': +1, 0 or -1.</summary>
    public int ShiftOf(char letter) => throw new NotImplementedException();
}
