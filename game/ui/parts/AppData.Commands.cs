/// <summary>Selectable command texts with their highlight, finger cursor and touch rectangle.</summary>
public partial class AppData
{
    /// <summary>
    /// Text drawn in exactly this colour keeps it even when highlighted, so a greyed command stays
    /// grey on the highlight bar.
    /// </summary>
    static readonly int COLOR_COMMAND_GREY = Graphics.GetColorOfRGB(128, 128, 128);
    const int THAI_RAISE = 2;
    const int CURSOR_GAP_X = 7;
    const int CURSOR_DROP_Y = 6;

    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame) =>
        DrawCommand(g, str, x, y, anchor, active, margin, cursor, form, frame, COLOR_COMMAND_TEXT);

    /// <summary>A command text at an anchor point, highlighted with the finger beside it when active on the top form;
    /// returns its touch rectangle.</summary>
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame, int selectTextColor) =>
        DrawAnchoredCommand(g, str, x, y, anchor, active, margin, cursor, form, frame, selectTextColor, isTH() ? THAI_RAISE : 0);

    public int[] DrawCommand(TextFormat lf, Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame) =>
        DrawCommand(lf, g, str, x, y, anchor, active, margin, cursor, form, frame, COLOR_COMMAND_TEXT);

    /// <summary>The same under a text format, which outside Japanese may move the text, change its anchor and its size.</summary>
    public int[] DrawCommand(TextFormat lf, Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame, int selectTextColor)
    {
        // Both paths through this overload pass a raise of 0; the Thai raise belongs to the
        // overloads without a text format.
        if (lf == null || Language.Japanese()) return DrawAnchoredCommand(g, str, x, y, anchor, active, margin, cursor, form, frame, selectTextColor, 0);
        int size = lf.GetFont();
        // The font must be in place before the call, because DrawAnchoredCommand measures the text
        // with the current font. A size of -1 means keep that font.
        if (size != -1) g.PushFont(size);
        try
        {
            return DrawAnchoredCommand(g, str, (int)lf.GetX(x), (int)lf.GetY(y), lf.GetAnchor(anchor), active, margin, cursor, form, frame, selectTextColor, 0);
        }
        finally
        {
            // Tested with the same condition as the push, and in a finally block, so the font
            // stack stays balanced even if drawing throws.
            if (size != -1) g.PopFont();
        }
    }

    /// <summary>A command text placed by its anchor inside a slot of width w; it has no cursor.</summary>
    public int[] DrawCommand(Graphics g, string str, int x, int y, int w, int anchor, bool active, bool cursor, FormBase form, int frame)
    {
        int height = g.GetFont(null).GetHeight();
        SetRect(commandArea_, x, y - 1, w, height + 2);
        int color = g.GetColor();
        int textColor = color;
        if (active)
        {
            // Here active alone decides the highlight; the anchored commands also require their
            // form to be on top.
            FillCommandArea(g);
            if (color != COLOR_COMMAND_GREY) textColor = COLOR_COMMAND_TEXT;
        }
        // The anchor picks a point of the slot and is then passed on to DrawString, so the text
        // lines up on that point. With x = 10 and w = 100, centred text hangs on 60 and
        // right-aligned text on 110.
        int tx = (anchor & Graphics.ANCHOR_CENTER) != 0 ? x + w / 2 : (anchor & Graphics.ANCHOR_RIGHT) != 0 ? x + w : x;
        int ty = (anchor & Graphics.ANCHOR_MIDDLE) != 0 ? y + height / 2 : (anchor & Graphics.ANCHOR_BOTTOM) != 0 ? y + height : y;
        g.SetColor(textColor);
        g.DrawString(str, tx, ty, anchor);
        g.SetColor(color);
        return commandArea_;
    }

    int[] DrawAnchoredCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor, FormBase form, int frame, int selectTextColor, int raise)
    {
        Font font = g.GetFont(null);
        int width = font.StringWidth(str), height = font.GetHeight();
        int[] corner = Graphics.GetAnchorPosition(x, y, width, height, anchor);
        int left = corner[0], top = corner[1];
        // The highlight and touch area reach one unit above and below the text and margin units to
        // each side: text at 20, 50 sized 60 by 14 with margin 4 gives 16, 49, 68, 16.
        SetRect(commandArea_, left - margin, top - 1, width + 2 * margin, height + 2);
        bool onTop = IsTopForm(form);
        int color = g.GetColor();
        int textColor = color;
        if (active && onTop)
        {
            FillCommandArea(g);
            if (color != COLOR_COMMAND_GREY) textColor = selectTextColor;
        }
        g.SetColor(textColor);
        // The raise lifts the text alone; the rectangle and the finger stay where they are.
        g.DrawString(str, left, top - raise);
        g.SetColor(color);
        // The finger depends on the cursor flag, not on active, and stands 7 units beyond the
        // right edge of the rectangle.
        if (cursor && onTop) resCom_.DrawSeb(g, left + width + margin + CURSOR_GAP_X, top + CURSOR_DROP_Y, RESCOM_SEB_FINGER_L, frame);
        // This is the shared array itself, refilled by the next DrawCommand, so a caller that
        // keeps the rectangle must copy it.
        return commandArea_;
    }

    /// <summary>
    /// Leaves the background colour set, so callers read the old colour beforehand and set one
    /// again before drawing text.
    /// </summary>
    static void FillCommandArea(Graphics g)
    {
        g.SetColor(COLOR_COMMAND_BG);
        g.FillRect(commandArea_[0], commandArea_[1], commandArea_[2], commandArea_[3]);
    }
}
