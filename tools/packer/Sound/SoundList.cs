namespace Tidewake.Packer.Sound;

/// <summary>Reads the sound list: lines of `slot name`, where the slot is the game's sound number and the name is the base
/// name of a score (".score") or an effect recipe (".sfx") beside the list; "#" starts a comment.</summary>
public static class SoundList
{
    /// <summary>The highest sound number the game has.</summary>
    public const int MAX_SLOT = 51;

    /// <summary>The entries in slot order. A bad slot, a repeated slot or name, or a name that is not lower-case letters,
    /// digits and "_" fails with its file and line.</summary>
    public static IReadOnlyList<SoundListEntry> Parse(string file, string[] lines) => throw new NotImplementedException();

    /// <summary>The loose list the game reads: one `slot TAB name.ogg` line for each entry.</summary>
    public static string ToGameList(IReadOnlyList<SoundListEntry> entries) => throw new NotImplementedException();
}
