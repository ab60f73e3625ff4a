/// <summary>Numbers drawn with digit sprites: comma numbers with sign, unit mark and thousands commas, and mini numbers.</summary>
public static partial class Lib
{
    /// <summary>
    /// Left and right edge of the last comma number drawn. DrawCommaNum returns this same array on
    /// each call, so a caller that needs the edges after another number is drawn must copy them
    /// first.
    /// </summary>
    public static int[] drawMoney_tmp = new int[2];

    /// <summary>Digit sprite frames: 0 to 9 the digits, then the marks.</summary>
    const int FRAME_UNIT = 10;
    /// <summary>
    /// Has the same value as FRAME_UNIT without a clash, because it indexes the mini number sprites
    /// and not the large ones.
    /// </summary>
    const int FRAME_MINUS_MINI = 10;
    const int FRAME_COMMA = 11;
    const int FRAME_PLUS = 14;
    const int FRAME_MINUS = 15;

    /// <summary>
    /// Counts decimal digits without the sign: 0 gives 1 and -250 gives 3. Going through Magnitude
    /// keeps the count right for long.MinValue too.
    /// </summary>
    public static int GetNumWidth(long num)
    {
        int digits = 1;
        for (ulong v = Magnitude(num); v >= 10; v /= 10) digits++;
        return digits;
    }

    /// <summary>|num| without overflow at the most negative value.</summary>
    static ulong Magnitude(long num) => num < 0 ? (ulong)(-(num + 1)) + 1 : (ulong)num;

    /// <summary>The digit of |value| at a place counted from the most significant, of <paramref name="digits"/> places.</summary>
    static int DigitAt(ulong magnitude, int digits, int place)
    {
        // Drops the digits to the right of the wanted place: for 1234 with 4 digits, place 1
        // divides twice to 12, and the remainder by 10 is 2.
        for (int i = place + 1; i < digits; i++) magnitude /= 10;
        return (int)(magnitude % 10);
    }

    /// <summary>
    /// Passes 0 for Unit, which in DrawCommaNum means that the unit mark is drawn.
    /// </summary>
    public static int[] DrawMoney(Graphics g, long value, float x, float y, int anchor, sbyte plusSign)
        => DrawCommaNum(g, value, x, y, anchor, plusSign, 0);

    public static int[] DrawCommaNum(Graphics g, long value, float x, float y, int anchor, sbyte plusSign, sbyte Unit)
        => DrawCommaNum(g, value, x, y, anchor, plusSign, Unit, 0, 0);

    public static int[] DrawCommaNum(Graphics g, long value, float x, float y, int anchor, sbyte plusSign, sbyte Unit, sbyte minusSign)
        => DrawCommaNum(g, value, x, y, anchor, plusSign, Unit, minusSign, 0);

    /// <summary>
    /// For Unit, minusSign and sign, 0 switches the mark on and any other value switches it off.
    /// The returned array is the shared drawMoney_tmp, holding the left and right edges.
    /// </summary>
    public static int[] DrawCommaNum(Graphics g, long value, float x, float y, int anchor, sbyte plusSign, sbyte Unit, sbyte minusSign, sbyte sign)
    {
        // Red for a negative value comes before the choice by plusSign, so plusSign picks between
        // yellow and blue only from zero upwards.
        int sprite = value < 0 ? AppData.RESCOM_SEB_NUM_RED : plusSign != 0 ? AppData.RESCOM_SEB_NUM_YELLOW_2 : AppData.RESCOM_SEB_NUM_BLUE;
        ResourceManager res = apdat_.resCom_;
        Seb seb = res.seb[sprite];
        // The size of digit 1 serves as the cell for the sign and every digit, so the spacing does
        // not change with the digits shown.
        int w = PieceSize(seb, 1, Seb.SP_W);
        int h = PieceSize(seb, 1, Seb.SP_H);
        ulong magnitude = Magnitude(value);
        int digits = GetNumWidth(value);
        // A plusSign of 0 asks for a sign at any value, a plus from zero upwards and a minus
        // below. With another plusSign only a negative value gets one, and only while minusSign is
        // 0. A nonzero sign then suppresses either.
        bool signSlot = (value < 0 && minusSign == 0) || plusSign == 0;
        bool signGlyph = sign == 0 && signSlot;
        int glyphs = digits + (signGlyph ? 1 : 0);
        // Commas add no width, as they lie over the digits. With w 8 and a unit mark 10 wide,
        // -1234 with its sign takes 5 * 8 + 10 = 50.
        int total = glyphs * w + (Unit == 0 ? PieceSize(seb, FRAME_UNIT, Seb.SP_W) : 0);

        // The casts drop the fraction, so the glyphs land on whole points. The width must be
        // complete before this, since centring and right alignment depend on it.
        int left = AnchorLeft((int)x, total, anchor);
        int top = AnchorTop((int)y, h, anchor);
        drawMoney_tmp[0] = left;
        drawMoney_tmp[1] = left + total;

        int px = left;
        if (signGlyph)
        {
            seb.DrawFrame(g, px, top + 1, res.img, value < 0 ? FRAME_MINUS : FRAME_PLUS, -1);
            px += w;
        }
        // Taken after the sign has moved px on, so that the commas are placed by digit and not by
        // glyph.
        int firstDigitX = px;
        for (int i = 0; i < digits; i++, px += w) seb.DrawFrame(g, px, top, res.img, DigitAt(magnitude, digits, i), -1);
        if (Unit == 0) seb.DrawFrame(g, px + 1, top, res.img, FRAME_UNIT, -1);
        // Drawn after the digits because the commas overlap them; drawn earlier they would be
        // covered.
        DrawThousandsCommas(g, res, seb, digits, firstDigitX, top, w);
        return drawMoney_tmp;
    }

    /// <summary>The commas go over the digits, before each digit but the first that begins a group of three counted from
    /// the right; the sign glyph never gets one after it.</summary>
    static void DrawThousandsCommas(Graphics g, ResourceManager res, Seb seb, int digits, int firstDigitX, int top, int w)
    {
        for (int i = 1; i < digits; i++)
        {
            // With 7 digits, as in 1234567, this holds at i = 1 and i = 4, where 6 and 3 digits
            // remain, and reads 1,234,567.
            if ((digits - i) % 3 == 0) seb.DrawFrame(g, firstDigitX + i * w - 2, top + 6, res.img, FRAME_COMMA, -1);
        }
    }

    /// <summary>
    /// Only a negative value gets a sign, and there are no commas or unit mark. The value widens to
    /// long on its way into Magnitude, so int.MinValue is drawn correctly.
    /// </summary>
    public static void DrawMiniNum(Graphics g, int value, int x, int y, int anchor)
    {
        ResourceManager res = apdat_.resCom_;
        Seb seb = res.seb[value < 0 ? AppData.RESCOM_SEB_NUM_MINI_RED : AppData.RESCOM_SEB_NUM_MINI_GREEN];
        int w = PieceSize(seb, 0, Seb.SP_W);
        int h = PieceSize(seb, 0, Seb.SP_H);
        ulong magnitude = Magnitude(value);
        int digits = GetNumWidth(value);
        int glyphs = digits + (value < 0 ? 1 : 0);
        int px = AnchorLeft(x, glyphs * w, anchor);
        int top = AnchorTop(y, h, anchor);
        if (value < 0)
        {
            seb.DrawFrame(g, px, top, res.img, FRAME_MINUS_MINI, -1);
            px += w;
        }
        for (int i = 0; i < digits; i++, px += w) seb.DrawFrame(g, px, top, res.img, DigitAt(magnitude, digits, i), -1);
    }

    /// <summary>A size field of layer 0 of a frame, 0 when the frame has no piece.</summary>
    static int PieceSize(Seb seb, int frame, int field)
    {
        int[] piece = seb?.GetSprite(frame, 0);
        return piece == null ? 0 : piece[field];
    }

    /// <summary>
    /// The anchor is a set of bits. Centre is tested first and wins if right is set too; with
    /// neither, x is already the left edge. A width of 25 centred at 100 starts at 88, as the half
    /// rounds down.
    /// </summary>
    static int AnchorLeft(int x, int width, int anchor)
    {
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) return x - width / 2;
        if ((anchor & Graphics.ANCHOR_RIGHT) != 0) return x - width;
        return x;
    }

    /// <summary>
    /// Works as AnchorLeft does for the vertical bits, with middle ahead of bottom and y as the top
    /// edge when neither is set.
    /// </summary>
    static int AnchorTop(int y, int height, int anchor)
    {
        if ((anchor & Graphics.ANCHOR_MIDDLE) != 0) return y - height / 2;
        if ((anchor & Graphics.ANCHOR_BOTTOM) != 0) return y - height;
        return y;
    }
}
