namespace Tidewake.Packer.Art;

/// <summary>A picture that the code addresses as a whole image: its own file name, slot number and list options.</summary>
public sealed record FixedImage(int Slot, string File, string Picture, string Options, int Line);
