/// <summary>A merchant standing in a port; declared ahead of its subsystem so that the tables compile.</summary>
public partial class Merchant
{
    public int areaID_;
    public void Draw(Graphics g, int px, int py) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @is) => throw new NotImplementedException();
    public void DeserializeFinal() => throw new NotImplementedException();
}
