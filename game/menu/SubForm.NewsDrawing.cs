/// <summary>The newspaper and notices drawing, the ship record and the update notes.</summary>
public partial class SubForm
{
    public void AddInfo(string s, int value) => throw new NotImplementedException();
    public void DrawNews(Graphics g) => throw new NotImplementedException();
    public bool ProInfo() => throw new NotImplementedException();
    public void DrawInfo(Graphics g) => throw new NotImplementedException();
    public bool ProUpdateInfo() => throw new NotImplementedException();
    public void DrawUpdateInfo(Graphics g) => throw new NotImplementedException();
}
