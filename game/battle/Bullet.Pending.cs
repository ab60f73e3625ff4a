/// <summary>A shot in flight; declared ahead of the battles so that the draw list compiles.</summary>
public partial class Bullet
{
    public void Draw(Graphics g, int x, int y) => throw new NotImplementedException();
}
