/// <summary>A shot in flight; declared ahead of the battles so that the draw list compiles.</summary>
public partial class Bullet
{
    public void Draw(Graphics g, int x, int y) => throw new NotImplementedException();
    public bool Updata() => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
}
