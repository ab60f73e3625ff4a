/// <summary>The main menu bar: its buttons, the panel it slides in below them, and the sub menu's entries.</summary>
public partial class SubForm
{
    public void InitMainMenu() => throw new NotImplementedException();
    public bool ProMainMenu() => throw new NotImplementedException();
    public void InitMainSubMenu() => throw new NotImplementedException();
}
