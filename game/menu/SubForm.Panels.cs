/// <summary>The large button, the opening window, the light inner frame, the connecting panel and the medal icon.</summary>
public partial class SubForm
{
    public void DrawExButton(Graphics g, string text, int color, int x, int y, int anchor, bool enable, int keyID) => throw new NotImplementedException();
    public static int[] DrawMoveWindow(Graphics g, string title, int ofY, int width, int height, int frame, int maxFrame, bool alpha, int color) => throw new NotImplementedException();
    public static int[] DrawMoveWindow(Graphics g, string title, int ofY, int width, int height, bool alpha, int color) => throw new NotImplementedException();
    public static void DrawWindowSubFrame(Graphics g, int x, int y, int w, int h) => throw new NotImplementedException();
    public static void DrawConnect(Graphics g, string text, int frame) => throw new NotImplementedException();
    public static void DrawMedalIcon(Graphics g, int x, int y) => throw new NotImplementedException();
}
