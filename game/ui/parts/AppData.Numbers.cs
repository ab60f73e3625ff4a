/// <summary>Numbers and digit strings drawn with the frames of a digit animation, and the bouncing damage number.</summary>
public partial class AppData
{
    /// <summary>The frame of the minus sign; animations without it draw no sign.</summary>
    const int NUM_FRAME_MINUS = 45;
    /// <summary>
    /// Subtracted from a character to get its frame: '7' gives frame 7, and ':' gives frame 10.
    /// </summary>
    const char NUM_FRAME_ZERO = '0';

    /// <summary>A number with optional characters before and after it, laid out from the digit animation's cells.</summary>
    public void DrawNumImage(Graphics g, ResourceManager res, int seb, string header, long value, string footer, int x, int y, int padding, int anchor)
    {
        Seb anime = res.seb[seb];
        // The first sprite of frame 0 sets the cell size for the whole string, so characters are
        // spaced evenly whatever their own width.
        int[] cell = anime.GetSprite(0, 0);
        int cellW = cell[Seb.SP_W], cellH = cell[Seb.SP_H];
        int step = cellW + padding;
        bool negative = value < 0;
        // The most negative value stays negative, as the platform's absolute value leaves it.
        long v = negative ? unchecked(-value) : value;
        int n = DigitCount(v);
        // Place value of the leading digit: 100 for a three-digit number.
        long divisor = PowerOfTen(n - 1);
        // The last cell has no padding after it, hence the subtraction. With cells 8 wide, padding
        // 1, a one-character header and the value 305, the width is 4 * 9 - 1 = 35.
        int width = (n + header.Length + footer.Length + (negative ? 1 : 0)) * step - padding;
        y -= AnchorOffsetY(anchor, cellH);
        x -= AnchorOffsetX(anchor, width);
        // The returned x is the cell after the header, where the sign or the first digit goes.
        x = DrawNumChars(g, res, anime, header, x, y, step);
        if (negative && anime.GetMaxFrame() > NUM_FRAME_MINUS)
        {
            anime.DrawFrame(g, x, y, res.img, NUM_FRAME_MINUS, -1);
            x += step;
        }
        // Peels digits off from the left. For 305 the divisor 100 gives 3 and leaves 5, 10 gives
        // 0, and 1 gives 5, so inner zeros are drawn. The divisor reaches 0 only after the last
        // digit, when the loop ends.
        for (int i = 0; i < n; i++)
        {
            anime.DrawFrame(g, x, y, res.img, (int)(v / divisor), -1);
            v %= divisor;
            divisor /= 10;
            x += step;
        }
        DrawNumChars(g, res, anime, footer, x, y, step);
    }

    /// <summary>
    /// The overloads without a ResourceManager draw from resCom_; the shorter ones fill in no
    /// padding, left anchoring or empty header and footer.
    /// </summary>
    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding, int anchor) =>
        DrawNumImage(g, resCom_, seb, header, value, footer, x, y, padding, anchor);

    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y, int padding) =>
        DrawNumImage(g, resCom_, seb, header, value, footer, x, y, padding, Graphics.ANCHOR_LEFT);

    public void DrawNumImage(Graphics g, int seb, string header, long value, string footer, int x, int y) =>
        DrawNumImage(g, resCom_, seb, header, value, footer, x, y, 0, Graphics.ANCHOR_LEFT);

    public void DrawNumImage(Graphics g, int seb, long value, int x, int y, int padding, int anchor) =>
        DrawNumImage(g, resCom_, seb, "", value, "", x, y, padding, anchor);

    public void DrawNumImage(Graphics g, int seb, long value, int x, int y, int padding) =>
        DrawNumImage(g, resCom_, seb, "", value, "", x, y, padding, Graphics.ANCHOR_LEFT);

    public void DrawNumImage(Graphics g, int seb, long value, int x, int y) =>
        DrawNumImage(g, resCom_, seb, "", value, "", x, y, 0, Graphics.ANCHOR_LEFT);

    /// <summary>A digit string such as a time; returns its laid-out width.</summary>
    public int DrawNumImage(Graphics g, int seb, string value, int x, int y, int padding, int anchor)
    {
        Seb anime = resCom_.seb[seb];
        int[] cell = anime.GetSprite(0, 0);
        int step = cell[Seb.SP_W] + padding;
        // Negative padding makes the cells overlap: "12:30" with cells 8 wide and padding -1 has
        // step 7 and width 5 * 7 + 1 = 36.
        int width = value.Length * step - padding;
        y -= AnchorOffsetY(anchor, cell[Seb.SP_H]);
        x -= AnchorOffsetX(anchor, width);
        DrawNumChars(g, resCom_, anime, value, x, y, step);
        return width;
    }

    public int DrawNumImage(Graphics g, int seb, string value, int x, int y, int padding) =>
        DrawNumImage(g, seb, value, x, y, padding, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);

    public int DrawNumImage(Graphics g, int seb, string value, int x, int y) =>
        DrawNumImage(g, seb, value, x, y, 0, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);

    /// <summary>A digit string whose characters hop by the height table one after another; reversed, it builds up from its
    /// last character, one more every interval frames.</summary>
    public static void DrawNumAnime(Graphics g, string value, int seb, int x, int y, int padding, int anchor, int[] table, int frame, bool reverse, int interval)
    {
        ResourceManager res = apdat_.resCom_;
        int[] cell = res.seb[seb].GetSprite(0, 0);
        int step = cell[Seb.SP_W] + padding;
        int length = value.Length;
        int width = length * step - padding;
        y -= AnchorOffsetY(anchor, cell[Seb.SP_H]);
        x -= AnchorOffsetX(anchor, width);
        // The backward version is given the x of the last cell, since it draws from right to left.
        if (reverse) DrawNumAnimeBackward(g, res, value, seb, x + (length - 1) * step, y, step, table, frame, interval);
        else DrawNumAnimeForward(g, res, value, seb, x, y, step, table, frame, interval);
    }

    /// <summary>
    /// Every character is visible from the start and only the hop is delayed, by interval frames
    /// per position. At frame 5 with interval 2, the first three read table entries 5, 3 and 1,
    /// while the fourth still rests.
    /// </summary>
    static void DrawNumAnimeForward(Graphics g, ResourceManager res, string value, int seb, int x, int y, int step, int[] table, int frame, int interval)
    {
        for (int k = 0; k < value.Length; k++)
        {
            char c = value[k];
            if (c == ' ') continue;
            int index = frame - k * interval;
            // Before its turn and after the table ends a character rests on the baseline; positive
            // table values lift it, as the offset is subtracted from y.
            int offset = index >= 0 && index < table.Length ? table[index] : 0;
            res.DrawSeb(g, x, y - offset, seb, c - NUM_FRAME_ZERO);
            x += step;
        }
    }

    static void DrawNumAnimeBackward(Graphics g, ResourceManager res, string value, int seb, int x, int y, int step, int[] table, int frame, int interval)
    {
        int last = value.Length - 1;
        for (int k = last; k >= 0; k--)
        {
            char c = value[k];
            if (c == ' ') continue;
            int index = frame - (last - k) * interval;
            // Characters further left start later still, so none of them can be due and the loop
            // may stop. For "250" at frame 4 with interval 3, '0' has index 4, '5' has 1 and '2'
            // has -2, so only "50" shows.
            if (index < 0) return;
            int offset = index < table.Length ? table[index] : 0;
            res.DrawSeb(g, x, y - offset, seb, c - NUM_FRAME_ZERO);
            x -= step;
        }
    }

    /// <summary>Draws each character but spaces as its frame; every character takes a cell.</summary>
    static int DrawNumChars(Graphics g, ResourceManager res, Seb anime, string text, int x, int y, int step)
    {
        // A space draws nothing but still moves x, which keeps the result in line with widths
        // computed from the string length.
        foreach (char c in text)
        {
            if (c != ' ') anime.DrawFrame(g, x, y, res.img, c - NUM_FRAME_ZERO, -1);
            x += step;
        }
        return x;
    }

    /// <summary>
    /// Starts at 1 so that zero still gets one digit; 305 goes to 30, then 3, giving 3.
    /// </summary>
    static int DigitCount(long v)
    {
        int n = 1;
        while (v >= 10)
        {
            v /= 10;
            n++;
        }
        return n;
    }

    /// <summary>
    /// Exponent 0 gives 1. A long has at most 19 digits, so the largest exponent asked for is 18,
    /// which still fits.
    /// </summary>
    static long PowerOfTen(int exponent)
    {
        long p = 1;
        for (int i = 0; i < exponent; i++) p *= 10;
        return p;
    }

    /// <summary>
    /// Distance to move left from the anchor point to the first cell. Centre wins if both flags are
    /// set, and an odd width rounds down: 35 gives 17.
    /// </summary>
    static int AnchorOffsetX(int anchor, int width)
    {
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) return width / 2;
        return (anchor & Graphics.ANCHOR_RIGHT) != 0 ? width : 0;
    }

    /// <summary>
    /// The vertical counterpart: middle is tested before bottom, and an anchor with neither flag
    /// leaves y as the top edge.
    /// </summary>
    static int AnchorOffsetY(int anchor, int height)
    {
        if ((anchor & Graphics.ANCHOR_MIDDLE) != 0) return height / 2;
        return (anchor & Graphics.ANCHOR_BOTTOM) != 0 ? height : 0;
    }
}
