/// <summary>The sub menu: the page of entries that the main menu shows above its bar.</summary>
public partial class SubForm
{
    public static SubForm CreateMainSubMenu(int type) => throw new NotImplementedException();
    public bool ProMainSubMenu() => throw new NotImplementedException();
    public void DrawMainSubMenu(Graphics g) => throw new NotImplementedException();
}
