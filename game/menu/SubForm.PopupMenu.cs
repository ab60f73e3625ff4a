/// <summary>The pop-up menu of rows: drawn growing over three frames, stepped by the keys.</summary>
public partial class SubForm
{
    public void DrawMenu(Graphics g, int type) => throw new NotImplementedException();
    public void DrawMenu(Graphics g, int type, bool cursor, bool alpha) => throw new NotImplementedException();
    public int[] FrameMenu(int backResult) => throw new NotImplementedException();
}
