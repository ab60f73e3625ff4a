namespace Tidewake.Packer.Sound;

/// <summary>One line of the sound list: the slot the game plays it by, the source's base name and where it was written.</summary>
public sealed record SoundListEntry(int Slot, string Name, string SourceFile, int Line);
