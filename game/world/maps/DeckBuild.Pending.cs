/// <summary>An object placed on the deck; declared ahead of the maps so that the draw list compiles.</summary>
public partial class DeckBuild
{
    public void Draw(Graphics g, int x, int y, sbyte playerShip) => throw new NotImplementedException();
}
