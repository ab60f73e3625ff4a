/// <summary>The analysis log page that the game screen shows in its log state.</summary>
public partial class SubForm
{
    public bool ProLogPage() => throw new NotImplementedException();
    public void DrawLogPage(Graphics g) => throw new NotImplementedException();
}
