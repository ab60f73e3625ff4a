/// <summary>The sprite scroll bar of the classic lists and the thin drag-scroll indicators that light up while a list is
/// dragged.</summary>
public partial class AppData
{
    /// <summary>
    /// Frame numbers inside the RESCOM_SEB_SCROLL_UI animation. The three thumb frames sit together
    /// at 3 to 5, so one offset is enough to switch them all to the touched look.
    /// </summary>
    const int SCROLL_CAP_TOP = 0, SCROLL_CAP_BOTTOM = 1, SCROLL_TRACK = 2;
    const int SCROLL_THUMB_TOP = 3, SCROLL_THUMB_BOTTOM = 4, SCROLL_THUMB = 5;
    /// <summary>
    /// Added to a resting thumb frame to reach its touched twin: 3, 4 and 5 become 6, 7 and 8.
    /// </summary>
    const int SCROLL_TOUCHED = 3;
    /// <summary>
    /// Height the caps take from the bar: the track starts 2 below the top and ends where the
    /// bottom cap starts, 14 above the bottom.
    /// </summary>
    const int SCROLL_ENDS = 16;
    const int SLIP_FADE_FRAMES = 5;
    const int SLIP_ALPHA_TOUCHED = 255;
    const int SLIP_ALPHA_RESTING = 64;
    const int SLIP_EDGING = 100;
    static readonly int SLIP_TRACK_LIGHT = Graphics.GetColorOfRGB(135, 99, 59);
    static readonly int SLIP_TRACK_DARK = Graphics.GetColorOfRGB(81, 68, 47);
    static readonly int SLIP_THUMB_EDGE = Graphics.GetColorOfRGB(122, 223, 75);
    static readonly int SLIP_THUMB_MID = Graphics.GetColorOfRGB(65, 199, 1);
    static readonly int SLIP_THUMB_LIGHT = Graphics.GetColorOfRGB(98, 251, 1);
    static readonly int SLIP_THUMB_SHADE = Graphics.GetColorOfRGB(25, 106, 1);

    public void DrawVerticalScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange) =>
        DrawVerticalScroll(g, x, y, w, h, value, maximum, largeChange, false);

    /// <summary>The sprite scroll bar: caps, track, a thumb sized to the visible share of the list, and the arrow below.</summary>
    public void DrawVerticalScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool touch)
    {
        ResourceManager res = resCom_;
        Seb bar = res.seb[RESCOM_SEB_SCROLL_UI];
        res.DrawSeb(g, x, y, RESCOM_SEB_SCROLL_UI, SCROLL_CAP_TOP);
        res.DrawSeb(g, x, y + h - 14, RESCOM_SEB_SCROLL_UI, SCROLL_CAP_BOTTOM);
        if (h > SCROLL_ENDS) DrawColumn(g, res.img, bar, SCROLL_TRACK, x, y + 2, h - SCROLL_ENDS);
        int track = h - SCROLL_ENDS;
        // Maximum is the last row's index, so m + 1 is the row count. Raising it to at least
        // largeChange - 1 keeps the visible share at or below the whole track when a list is
        // shorter than its window.
        int m = System.Math.Max(maximum, largeChange - 1);
        // With h 116, maximum 19 and largeChange 5, the track is 100 and the thumb 5 * 100 / 20 =
        // 25.
        int thumb = m + 1 > 0 ? System.Math.Clamp(largeChange * track / (m + 1), 0, track) : 0;
        int range = m - largeChange + 1;
        int top = y + 2;
        // The thumb travels the track less its own length, over the range of possible scroll
        // values. In the same example range is 15, and value 15 puts top at y + 2 + 75, so the
        // thumb ends exactly at the bottom cap. A larger value is held at the end; a range of 0
        // leaves the thumb at the top and avoids dividing by zero.
        if (range > 0 && m > 0) top += (track - thumb) * System.Math.Min(range, value) / range;
        int pressed = touch ? SCROLL_TOUCHED : 0;
        res.DrawSeb(g, x - 1, top - 2, RESCOM_SEB_SCROLL_UI, SCROLL_THUMB_TOP + pressed);
        res.DrawSeb(g, x - 1, top + thumb, RESCOM_SEB_SCROLL_UI, SCROLL_THUMB_BOTTOM + pressed);
        DrawColumn(g, res.img, bar, SCROLL_THUMB + pressed, x - 1, top, thumb);
        res.seb[RESCOM_SEB_SCROLLBAR_ARROW].Frame();
        res.DrawSeb(g, x - 2, y + h - 10, RESCOM_SEB_SCROLLBAR_ARROW);
    }

    /// <summary>The thin vertical indicator: opaque while the list is touched, fading to a faint bar over five frames
    /// after.</summary>
    public static void DrawSlipScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool isTouch)
    {
        // The fade counter is one static field for all vertical indicators, and each call advances
        // it, so two bars drawn in one frame fade twice as fast. Horizontal bars have a counter of
        // their own.
        int alpha = NextSlipAlpha(ref drawSlipScrollTmp_, isTouch);
        try
        {
            Lib.SetAlpha(g, alpha);
            DrawSlipBar(g, x, y, h, value, maximum, largeChange, false);
        }
        finally
        {
            // In a finally block, so that a failure while drawing the bar can't leave its alpha on
            // whatever is drawn next.
            Lib.ClearAlpha(g);
        }
    }

    public static void DrawHorizontallScroll(Graphics g, int x, int y, int w, int h, int value, int maximum, int largeChange, bool isTouch)
    {
        int alpha = NextSlipAlpha(ref drawHorizontallScrollTmp_, isTouch);
        try
        {
            Lib.SetAlpha(g, alpha);
            DrawSlipBar(g, x, y, w, value, maximum, largeChange, true);
        }
        finally
        {
            Lib.ClearAlpha(g);
        }
    }

    /// <summary>
    /// State counts the fade steps left. A touched call eases at position 0 of 5 and stores 4; the
    /// untouched calls after it ease at 1, 2, 3, 4 and 5, and then stay at 5, the resting alpha.
    /// </summary>
    static int NextSlipAlpha(ref int state, bool isTouch)
    {
        if (isTouch) state = SLIP_FADE_FRAMES;
        int alpha = Graph.Easing(SLIP_ALPHA_TOUCHED, SLIP_ALPHA_RESTING, SLIP_FADE_FRAMES, SLIP_FADE_FRAMES - state, SLIP_EDGING);
        state = System.Math.Max(0, state - 1);
        return alpha;
    }

    /// <summary>Track and thumb of an indicator along its length; horizontal bars are vertical ones with x and y exchanged.</summary>
    static void DrawSlipBar(Graphics g, int x, int y, int length, int value, int maximum, int largeChange, bool horizontal)
    {
        int m = System.Math.Max(maximum, largeChange - 1);
        // Rows in the list, used as the divisor below; 1 when the list and its window are both
        // empty, so that the divisions hold.
        int d = m < 0 ? 1 : m + 1;
        int along = horizontal ? x : y;
        int across = horizontal ? y : x;
        SlipRect(g, horizontal, SLIP_TRACK_LIGHT, across + 1, along, 1, length - 3);
        SlipRect(g, horizontal, SLIP_TRACK_DARK, across + 2, along, 1, length - 3);
        SlipRect(g, horizontal, SLIP_TRACK_DARK, across, along, 4, 1);
        SlipRect(g, horizontal, SLIP_TRACK_DARK, across, along + length - 4, 4, 1);
        int l = horizontal ? length : length - 2;
        // The position is the value's share of all rows, not of the scroll range as in the sprite
        // bar. A vertical bar of length 102 has l 100; with 20 rows, 5 visible and value 15, the
        // thumb starts at 75 and is 25 long, ending at 100.
        int t = along + value * l / d;
        int size = largeChange * l / d;
        // A value past the last full window shortens the thumb instead of letting it leave the
        // track: value 18 in that example starts at 90 and keeps 10. At 20 nothing is left and the
        // track stands alone.
        if (t + size > along + l) size = along + l - t;
        if (size < 1) return;
        // Order matters from here, as later strips paint over earlier ones: the edge colour stays
        // visible only where the middle and light strips, one point shorter at each end, leave it
        // uncovered.
        SlipRect(g, horizontal, SLIP_THUMB_EDGE, across, t, 2, size);
        SlipRect(g, horizontal, SLIP_THUMB_MID, across, t + 1, 1, size - 2);
        SlipRect(g, horizontal, SLIP_THUMB_LIGHT, across + 1, t + 1, 1, size - 2);
        SlipRect(g, horizontal, SLIP_THUMB_SHADE, across + 2, t, 2, size);
        SlipRect(g, horizontal, SLIP_THUMB_MID, across + 2, t, 1, size);
    }

    /// <summary>A rectangle given across and along the bar.</summary>
    static void SlipRect(Graphics g, bool horizontal, int color, int across, int along, int thickness, int length)
    {
        g.SetColor(color);
        if (horizontal) g.FillRect(along, across, length, thickness);
        else g.FillRect(across, along, thickness, length);
    }

    /// <summary>A frame's layer-0 sprite repeated downward over length points, the last piece cut to what remains.</summary>
    static void DrawColumn(Graphics g, Image[] imgs, Seb seb, int frame, int x, int top, int length)
    {
        int[] sp = seb.GetSprite(frame, 0);
        // Besides missing sprites, this rejects a height below 1, with which the loop below would
        // not advance.
        if (sp == null || sp[Seb.SP_TEX_ID] < 0 || sp[Seb.SP_H] < 1) return;
        Image image = ImageAt(imgs, sp[Seb.SP_TEX_ID]);
        int u = sp[Seb.SP_U], v = sp[Seb.SP_V], w = sp[Seb.SP_W], pieceH = sp[Seb.SP_H];
        int tx = sp[Seb.SP_TRANS_X], ty = sp[Seb.SP_TRANS_Y];
        // A length of 25 with pieces 10 high draws 10, 10 and 5; a length of 0 or less draws
        // nothing.
        for (int done = 0; done < length; done += pieceH)
        {
            g.DrawImage(image, x + tx, top + done + ty, u, v, w, System.Math.Min(pieceH, length - done));
        }
    }
}
