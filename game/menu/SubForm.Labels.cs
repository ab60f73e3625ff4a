/// <summary>Command and selection labels that register their own touch areas, and small drawing helpers.</summary>
public partial class SubForm
{
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int[] touch) => throw new NotImplementedException();
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int color, int[] touch) => throw new NotImplementedException();
    public int[] DrawCommand(Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor, int[] touch) => throw new NotImplementedException();
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, bool cursor, int[] touch) => throw new NotImplementedException();
    public int[] DrawCommand(Graphics g, string str, int x, int y, bool active, bool cursor, int[] touch) => throw new NotImplementedException();
    public int[] DrawSelect(Graphics g, string str, int x, int y, bool active, bool cursor, int[] touch) => throw new NotImplementedException();
    public int[] DrawSelect(Graphics g, string str, int x, int y, int anchor, bool active, bool cursor, int[] touch) => throw new NotImplementedException();
    public int[] DrawSelect(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int[] touch) => throw new NotImplementedException();
    public int[] DrawSelect(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int color, int[] touch) => throw new NotImplementedException();
    public int[] DrawSelect(Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor, int[] touch) => throw new NotImplementedException();

    public static void SetColor(Graphics g, bool b, int r1, int g1, int b1, int r2, int g2, int b2) => throw new NotImplementedException();
    public static TextLayout CreateTextLayout(int width, int height, int speed, int color, int lineSpace) => throw new NotImplementedException();
    public static TextLayout CreateTextLayout(int width, int height, int speed, int color, int lineSpace, string text) => throw new NotImplementedException();
    public void DrawInputValue(Graphics g, int right, int top, int value, int inputMode, bool active, int fig) => throw new NotImplementedException();
}
