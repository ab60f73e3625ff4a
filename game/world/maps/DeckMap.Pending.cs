/// <summary>The ship's deck; declared ahead of the maps so that the draw list compiles.</summary>
public partial class DeckMap
{
    public void DrawBody(Graphics g, int x, int y) => throw new NotImplementedException();
}
