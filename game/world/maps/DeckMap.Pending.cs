/// <summary>The ship's deck; declared ahead of the maps so that the draw list compiles.</summary>
public partial class DeckMap
{
    public void DrawBody(Graphics g, int x, int y) => throw new NotImplementedException();

    /// <summary>The vertical swell of the deck in points, one entry per step.</summary>
    public static readonly int[] waveHeight = [0, 1, 2, 2, 1, 0, -1, -2, -2, -1];
}
