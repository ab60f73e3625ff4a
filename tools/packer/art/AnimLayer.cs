namespace Tidewake.Packer.Art;

/// <summary>One layer of one frame of an animation source: a picture placed by its origin, or a marker.</summary>
public sealed class AnimLayer
{
    /// <summary>The picture shown; null for a marker.</summary>
    public string? Picture { get; init; }

    /// <summary>A marker's texture code (negative: -99 points, -2 nodes, -8 and -9 hidden lines and boxes ...).</summary>
    public int Texture { get; init; } = -1;

    /// <summary>Where the picture's origin (or the marker) lies, from the animation's origin.</summary>
    public int X { get; init; }
    public int Y { get; init; }

    /// <summary>A marker's u and v (their meaning depends on the code); pictures get theirs from the sheet.</summary>
    public int U { get; init; }
    public int V { get; init; }

    /// <summary>A marker's size; pictures take their own.</summary>
    public int W { get; init; }
    public int H { get; init; }

    /// <summary>A rectangle of the picture to show instead of the whole (PartW 0: the whole picture), for strips and icon
    /// sheets whose code cuts further cells from the same image.</summary>
    public int PartX { get; init; }
    public int PartY { get; init; }
    public int PartW { get; init; }
    public int PartH { get; init; }

    public bool FlipX { get; init; }
    public bool FlipY { get; init; }

    /// <summary>255 is opaque; anything less draws the picture alpha-blended.</summary>
    public int Alpha { get; init; } = 255;

    /// <summary>The source line of the layer.</summary>
    public int Line { get; init; }

    public bool IsMarker => Picture == null;
}
