namespace Tidewake.Packer.Art.Rig;

/// <summary>One sprite of a body animation frame: a part code as texture, its source rectangle and its offset from the feet.</summary>
/// <remarks>Texture is a part code of the crew drawing (0 body, 1 arm, 2 head, 3 weapon, 4 meal, 10 the hammer, 15 carried thing, 23 shield),
/// -1 for nothing, or a marker: -99 a blow or cue, 12 and 13 the short and long gun's muzzle.</remarks>
public readonly record struct RigLayer(int Texture, int U, int V, int W, int H, int X, int Y, bool FlipX)
{
    public const int None = -1;
    public const int Mark = -99;

    public static readonly RigLayer Empty = new(None, 0, 0, 0, 0, 0, 0, false);

    /// <summary>A point marker: no picture, just a place.</summary>
    public static RigLayer Point(int texture, int x, int y) => new(texture, 0, 0, 0, 0, x, y, false);

    /// <summary>The same sprite mirrored about the animation's origin, as the left-facing forms are made.</summary>
    public RigLayer Mirrored() => Texture < 0 && W == 0 ? this with { X = -X } : this with { X = -X - W, FlipX = !FlipX };
}
