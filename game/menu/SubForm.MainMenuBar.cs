/// <summary>The main menu bar: its buttons and badges, the homeless-crew box, the shortcut row and the news panel.</summary>
public partial class SubForm
{
    public void DrawMainMenu(Graphics g) => throw new NotImplementedException();
    public void _drawMainMenu(Graphics g, Vector v, int x, int y, int w, int focus, int focusH) => throw new NotImplementedException();
    public void DrawMainMenuButton(Graphics g, int type, bool active, bool focus, int x, int y, bool touch, float ratio) => throw new NotImplementedException();
    public int DrawNoHouseAllCrew(Graphics g, int x, int y, bool checkNum) => throw new NotImplementedException();
    public void DrawReceivedNews(Graphics g, int x, int y, int frame, bool blink) => throw new NotImplementedException();
}
