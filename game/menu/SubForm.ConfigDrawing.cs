/// <summary>The settings screen's window, rows, value cells and help lines.</summary>
public partial class SubForm
{
    public void DrawConfig(Graphics g) => throw new NotImplementedException();
}
