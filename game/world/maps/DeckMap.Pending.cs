/// <summary>The ship deck's map; declared ahead of the maps so that the title's scene compiles.</summary>
public partial class DeckMap
{
    /// <summary>The vertical swell of the deck in points, one entry per step.</summary>
    public static readonly int[] waveHeight = [0, 1, 2, 2, 1, 0, -1, -2, -2, -1];
}
