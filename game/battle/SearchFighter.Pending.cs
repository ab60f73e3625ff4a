/// <summary>A fighter of a field battle; declared ahead of the battles so that the draw list compiles.</summary>
public partial class SearchFighter
{
    public void Draw(Graphics g, int x, int y) => throw new NotImplementedException();
}
