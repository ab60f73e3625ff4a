/// <summary>Selectable command texts with their highlight, finger cursor and touch rectangle.</summary>
public partial class AppData
{
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame) => throw new NotImplementedException();

    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame, int selectTextColor) => throw new NotImplementedException();

    public int[] DrawCommand(TextFormat lf, Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame) => throw new NotImplementedException();

    public int[] DrawCommand(TextFormat lf, Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame, int selectTextColor) => throw new NotImplementedException();

    public int[] DrawCommand(Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor, FormBase form, int frame) => throw new NotImplementedException();
}
