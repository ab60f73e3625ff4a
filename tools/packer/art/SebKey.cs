namespace Tidewake.Packer.Art;

/// <summary>One key-framed sprite record of an animation file, as the game reads it back.</summary>
/// <param name="Texture">An image slot of the record, or a negative primitive or marker code.</param>
/// <param name="Blend">0 none, 1 alpha, 2 additive, 3 subtractive, by the alpha of <paramref name="Color"/>.</param>
/// <param name="Color">ARGB.</param>
public readonly record struct SebKey(int Frame, int Texture, int X, int Y, int U, int V, int W, int H,
    bool FlipU = false, bool FlipV = false, int Blend = 0, uint Color = 0xFFFFFFFF);
