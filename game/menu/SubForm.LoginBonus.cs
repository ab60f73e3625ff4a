/// <summary>The daily login bonus screen, and the weekly-bonus and gold boxes that other screens draw.</summary>
public partial class SubForm
{
    public void InitLoginBonus() => throw new NotImplementedException();
    public bool ProLoginBonus() => throw new NotImplementedException();
    public void DrawLoginBonus(Graphics g) => throw new NotImplementedException();
    public void DrawWeeklyBonusBox(Graphics g, int x, int y) => throw new NotImplementedException();
    public static void DrawExBox(Graphics g, int x, int y, int w, int h) => throw new NotImplementedException();
}
