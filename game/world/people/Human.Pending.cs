/// <summary>A walking figure of the crew; declared ahead of the world so that the game core compiles.</summary>
public partial class Human
{
    public Crew crew_;
    public int wharfBuildAreaID_;

    public bool IsForce() => throw new NotImplementedException();
    public void Draw(Graphics g, int px, int py) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @is, int reserve) => throw new NotImplementedException();
    public void DeserializeFinal() => throw new NotImplementedException();
    public bool isSearchFlag_;
    public void SetMap(MapBase map) => throw new NotImplementedException();
}
