/// <summary>The new-game set-up screen: country and captain names, gender, starting job and, with carry-over, the play mode.</summary>
public partial class SubForm
{
    public void InitStartGame() => throw new NotImplementedException();
    public bool ProStartGame() => throw new NotImplementedException();
    public void DrawStartGame(Graphics g) => throw new NotImplementedException();
    public void _drawStartGameBox(Graphics g, bool focus, int x, int y, int w, int h, bool modeLR, int touchValue, bool front) => throw new NotImplementedException();
}
