/// <summary>The number selection box, the select button and the sub-menu box.</summary>
public partial class SubForm
{
    const int SELECT_BOX_W = 132;
    /// <summary>Frames of the yellow digit sprite that are glyphs: the slash and the Japanese counter.</summary>
    const int DIGIT_FRAME_SLASH = 16;
    const int DIGIT_FRAME_COUNTER = 22;

    public void SelectBox(Graphics g, string title, int maxNum, string decideText) => SelectBox(g, title, maxNum, decideText, 13, 103);

    /// <summary>The number selection box with its quantity arrows starting at <paramref name="arrowX"/> and spanning
    /// <paramref name="arrowW"/> (both before the shift of long numbers).</summary>
    public void SelectBox(Graphics g, string title, int maxNum, string decideText, int arrowX, int arrowW)
    {
        // The body moves the origin, so the caller's is kept here and put back in the finally
        // block, even when drawing throws.
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            DrawSelectBoxBody(g, title, maxNum, decideText, arrowX, arrowW);
        }
        finally
        {
            g.SetOrigin(ox, oy);
        }
    }

    void DrawSelectBoxBody(Graphics g, string title, int maxNum, string decideText, int arrowX, int arrowW)
    {
        AppData ad = AppData.GetInstance();
        GameView view = GameView.GetInstance();
        g.SetOrigin(0, 0);
        Lib.FillAlphaView(g, 0);
        int s = SELECT_BOX_STEP;
        DrawSelectBox(g, SELECT_BOX_W, 2 * s + 23);
        g.SetColor(255, 255, 255);
        g.DrawString(title, 66, 5, Graphics.ANCHOR_CENTER);
        // Half of what a row of SELECT_BOX_STEP leaves beside 20 points. The number row is placed
        // at c + 23 and the button at s + c + 23, so changing the step moves both rows together.
        int c = (s - 20) / 2;
        // The row number sits in the low bits of the touch value and the kind in the high bits;
        // SetTouchValue turns such a kind into a write to selectY_.
        FillCommandArea(g, selectY_ == 0, 17, c + 23, 98, 16, false, Enter(GameView.VALUE_SELECT_Y | 0));
        int d = DigitShift(maxNum);
        // The arrows show only while the number row has the focus. They start d / 2 further left
        // and span d more, so they widen about the same centre: a limit of 1000 has d = 16, which
        // turns 13 and 103 into 5 and 119.
        if (selectY_ == 0) DrawLRArrow(g, arrowX - d / 2, c + 31, d + arrowW, true);
        // The chosen number is anchored on its right edge, so extra digits grow to the left away
        // from the slash; only the limit, on the other side, has to be shifted by d.
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, selectX_, 54, c + 26, 0, Graphics.ANCHOR_RIGHT);
        ad.resCom_.DrawSeb(g, 63, c + 26, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_SLASH);
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, maxNum, d + 93, c + 26, 0, Graphics.ANCHOR_RIGHT);
        if (Jp()) ad.resCom_.DrawSeb(g, d + 96, c + 26, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_COUNTER);
        g.SetColor(206, 233, 255);
        g.FillRect(16, s + 21, 100, s);
        FillCommandArea(g, selectY_ == 1, 17, s + c + 23, 98, 16, true, Drug(GameView.VALUE_SELECT_Y | 1));
        DrawCommandString(g, selectY_ == 1, decideText, 66, s + c + 25, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
    }

    /// <summary>Numbers of three digits or more push the limit right by 8 points a digit.</summary>
    static int DigitShift(int maxNum)
    {
        // The cast to long comes first because Math.Abs throws on int.MinValue. Taking the
        // absolute value also keeps a minus sign from being counted as a digit.
        int digits = Math.Abs((long)maxNum).ToString(System.Globalization.CultureInfo.InvariantCulture).Length;
        // The first two digits need no extra room: 99 gives 0, 100 gives 8 and 1000 gives 16.
        return digits >= 3 ? 8 * (digits - 2) : 0;
    }

    public void DrawSubMenuBox(Graphics g, string text, int x, int y, int w, int h, bool focus, int[] touchValue) =>
        DrawSubMenuBox(g, text, x, y, w, h, focus, 0, touchValue);

    public void DrawSubMenuBox(Graphics g, string text, int x, int y, int w, int h, bool focus, int type, int[] touchValue)
    {
        // Only type 0 raises the flag that picks between the two colour triples of each SetColor
        // call; the other type values all draw alike.
        bool blue = type == 0;
        SetColor(g, blue, 56, 115, 227, 20, 207, 255);
        g.DrawRect(x, y, w - 1, h - 1);
        SetColor(g, blue, 129, 166, 227, 100, 220, 245);
        // Each layer lies one point inside the last: outer frame, inner frame, then the fill two
        // points in on every side. A change to one inset has to be carried through all three.
        g.DrawRect(x + 1, y + 1, w - 3, h - 3);
        SetColor(g, blue, 64, 83, 153, 40, 128, 171);
        g.FillRect(x + 2, y + 2, w - 4, h - 4);
        // A null touch value leaves out the command area altogether, so such a box shows its text
        // but offers nothing to tap.
        if (touchValue != null) FillCommandArea(g, focus, x + 12, y + h / 2 - 8, 155, 16, true, touchValue);
        int tx = x + w / 2;
        // The comparison is made on the translated label, so this 16 point nudge to the right
        // depends on the exact wording of the translation.
        if (!Jp() && string.Equals(LT(text), "Prisoner List", StringComparison.Ordinal)) tx += 16;
        DrawCommandString(g, focus, text, tx, y + h / 2, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE, AppData.COLOR_FONT_WHITE);
    }
}
