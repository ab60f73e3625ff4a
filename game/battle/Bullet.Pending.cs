/// <summary>The cannon ball's flight, drawing and record; declared ahead of their bodies.</summary>
public partial class Bullet
{
    public static Bullet CreateCannon(float x, float y, sbyte dir) => throw new NotImplementedException();
    public bool Updata() => throw new NotImplementedException();
    public void Draw(Graphics g, int x, int y) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
}
