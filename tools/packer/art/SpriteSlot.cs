namespace Tidewake.Packer.Art;

/// <summary>Where a picture ended up: the image slot and the rectangle in it, and the picture's origin.</summary>
public readonly record struct SpriteSlot(int Texture, int U, int V, int W, int H, int OriginX, int OriginY);
