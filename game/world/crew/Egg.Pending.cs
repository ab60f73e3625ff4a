/// <summary>A monster egg; declared ahead of its subsystem so that the tables compile.</summary>
public partial class Egg
{
    public static Egg CreateEgg(int rank) => throw new NotImplementedException();
    public void Draw(Graphics g, float x, float y) => throw new NotImplementedException();
    public void Draw(Graphics g, float x, float y, int imgID, int seb, int frame) => throw new NotImplementedException();
    public int GetImgIndex() => throw new NotImplementedException();
}
