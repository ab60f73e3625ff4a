/// <summary>Command and selection labels that register their own touch areas, and small drawing helpers.</summary>
public partial class SubForm
{
    /// <summary>
    /// The margin is the one difference between a command and a select label when the caller gives
    /// neither margin nor width; the drawing and touch registration are the same.
    /// </summary>
    const int COMMAND_MARGIN = 4;
    const int SELECT_MARGIN = 1;

    /// <summary>
    /// AppData draws the label and returns the area it covered, which RegisterLabel then makes
    /// touchable. The shorter overloads end up in this one, so a change here reaches them and the
    /// DrawSelect forms built on them.
    /// </summary>
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int[] touch) =>
        RegisterLabel(g, AppData.GetInstance().DrawCommand(g, str, x, y, anchor, active, margin, cursor, this, loopCounter_), touch);

    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int color, int[] touch) =>
        RegisterLabel(g, AppData.GetInstance().DrawCommand(g, str, x, y, anchor, active, margin, cursor, this, loopCounter_, color), touch);

    /// <summary>
    /// Takes a width in place of a margin and so goes to AppData directly instead of through the
    /// margin overloads.
    /// </summary>
    public int[] DrawCommand(Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor, int[] touch) =>
        RegisterLabel(g, AppData.GetInstance().DrawCommand(g, str, x, y, w, anchor, active, cursor, this, loopCounter_), touch);

    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, bool cursor, int[] touch) =>
        DrawCommand(g, str, x, y, anchor, active, COMMAND_MARGIN, cursor, touch);

    /// <summary>
    /// Leaves the anchor at 0 and uses the command margin.
    /// </summary>
    public int[] DrawCommand(Graphics g, string str, int x, int y, bool active, bool cursor, int[] touch) =>
        DrawCommand(g, str, x, y, 0, active, COMMAND_MARGIN, cursor, touch);

    public int[] DrawSelect(Graphics g, string str, int x, int y, bool active, bool cursor, int[] touch) =>
        DrawCommand(g, str, x, y, 0, active, SELECT_MARGIN, cursor, touch);

    public int[] DrawSelect(Graphics g, string str, int x, int y, int anchor, bool active, bool cursor, int[] touch) =>
        DrawCommand(g, str, x, y, anchor, active, SELECT_MARGIN, cursor, touch);

    /// <summary>
    /// With an explicit margin nothing separates a select from a command label, so the arguments
    /// are forwarded unchanged.
    /// </summary>
    public int[] DrawSelect(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int[] touch) =>
        DrawCommand(g, str, x, y, anchor, active, margin, cursor, touch);

    public int[] DrawSelect(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, int color, int[] touch) =>
        DrawCommand(g, str, x, y, anchor, active, margin, cursor, color, touch);

    public int[] DrawSelect(Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor, int[] touch) =>
        DrawCommand(g, str, x, y, w, anchor, active, cursor, touch);

    /// <summary>Registers the touch over the area the label was drawn in, and hands that area back.</summary>
    int[] RegisterLabel(Graphics g, int[] area, int[] touch)
    {
        // The first four elements of area are passed on as the touch rectangle, so the drawing
        // call has to return an array of at least that length.
        AddTouch(g, area[0], area[1], area[2], area[3], touch);
        return touchArea;
    }

    public static void SetColor(Graphics g, bool b, int r1, int g1, int b1, int r2, int g2, int b2)
    {
        if (b) g.SetColor(r1, g1, b1);
        else g.SetColor(r2, g2, b2);
    }

    public static TextLayout CreateTextLayout(int width, int height, int speed, int color, int lineSpace) =>
        CreateTextLayout(width, height, speed, color, lineSpace, null);

    /// <summary>
    /// The text is set last, after size, speed, colour and line spacing, so those settings are in
    /// place when the layout receives it. With null SetText is not called, and the caller can
    /// supply the text later; an empty string is still set.
    /// </summary>
    public static TextLayout CreateTextLayout(int width, int height, int speed, int color, int lineSpace, string text)
    {
        TextLayout layout = new TextLayout();
        layout.SetSize(width, height);
        layout.SetSpeed(speed);
        layout.SetColor(color);
        layout.SetLineSpace(lineSpace);
        if (text != null) layout.SetText(text);
        return layout;
    }

    public void DrawInputValue(Graphics g, int right, int top, int value, int inputMode, bool active, int fig) { }
}
