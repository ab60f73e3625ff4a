namespace Tidewake.Packer.Sound;

/// <summary>A key's sharps or flats, applied to every note letter that carries no accidental of its own.</summary>
public sealed class KeySignature
{
    /// <summary>C major: no accidentals.</summary>
    public static readonly KeySignature C = new(new int[7]);

    const string LETTERS = "cdefgab";

    // The order in which a key signature gains its sharps, and (reversed) its flats.
    const string SHARP_ORDER = "fcgdaeb";

    // Sharps (positive) or flats (negative) of each major key, by tonic.
    static readonly Dictionary<string, int> MAJOR = new(StringComparer.Ordinal)
    {
        ["c"] = 0,
        ["g"] = 1,
        ["d"] = 2,
        ["a"] = 3,
        ["e"] = 4,
        ["b"] = 5,
        ["f#"] = 6,
        ["c#"] = 7,
        ["f"] = -1,
        ["bb"] = -2,
        ["eb"] = -3,
        ["ab"] = -4,
        ["db"] = -5,
        ["gb"] = -6,
        ["cb"] = -7,
    };

    readonly int[] shift_;

    KeySignature(int[] shift) => shift_ = shift;

    /// <summary>The key named like "D major", "E minor", "Bb major" or "F# minor", or null when no such key.</summary>
    public static KeySignature? Parse(string tonic, string mode)
    {
        string name = tonic.ToLowerInvariant();
        string? major = mode.ToLowerInvariant() switch
        {
            "major" => name,
            "minor" => RelativeMajor(name),
            _ => null,
        };
        if (major == null || !MAJOR.TryGetValue(major, out int count)) return null;
        var shift = new int[7];
        for (int i = 0; i < Math.Abs(count); i++)
        {
            char letter = count > 0 ? SHARP_ORDER[i] : SHARP_ORDER[6 - i];
            shift[LETTERS.IndexOf(letter)] = Math.Sign(count);
        }
        return new KeySignature(shift);
    }

    /// <summary>The semitone shift the key gives a letter from 'c' to 'b': +1, 0 or -1.</summary>
    public int ShiftOf(char letter) => shift_[LETTERS.IndexOf(letter)];

    // A minor key shares its signature with the major key a minor third above its tonic.
    static string? RelativeMajor(string minor) => minor switch
    {
        "a" => "c",
        "e" => "g",
        "b" => "d",
        "f#" => "a",
        "c#" => "e",
        "g#" => "b",
        "d#" => "f#",
        "a#" => "c#",
        "d" => "f",
        "g" => "bb",
        "c" => "eb",
        "f" => "ab",
        "bb" => "db",
        "eb" => "gb",
        "ab" => "cb",
        _ => null,
    };
}
