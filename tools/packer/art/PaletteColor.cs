namespace Tidewake.Packer.Art;

/// <summary>One colour of the shared palette: the symbol that pictures use for it, its ramp, its shade and its value.</summary>
/// <param name="Argb">Alpha in the top byte; palette lines without an alpha are opaque.</param>
public sealed record PaletteColor(char Symbol, string Ramp, int Shade, uint Argb);
