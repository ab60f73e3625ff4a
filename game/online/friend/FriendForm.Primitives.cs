/// <summary>The friend screens' own drawing family: boxes with borders, gradations, the bonus band, commands, number
/// images and touch areas, with the screens' colours and the sprite numbers of their pack.</summary>
public partial class FriendForm
{
    public static readonly int COLOR_WHITE = Graphics.GetColorOfRGB(255, 255, 255);
    public static readonly int COLOR_BLACK = Graphics.GetColorOfRGB(0, 0, 0);
    public static readonly int COLOR_RED = Graphics.GetColorOfRGB(255, 0, 0);
    public static readonly int COLOR_GREEN = Graphics.GetColorOfRGB(0, 255, 0);
    public static readonly int COLOR_BLUE = Graphics.GetColorOfRGB(0, 0, 255);
    public static readonly int COLOR_AQUA = Graphics.GetColorOfRGB(0, 128, 255);

    public const int RESFRIEND_SEB_TRIAL = 0;
    public const int RESFRIEND_SEB_STUDENT = 1;
    public const int RESFRIEND_SEB_OBJ01 = 2;
    public const int RESFRIEND_SEB_EXCLAMATION_MARK00 = 3;
    public const int RESFRIEND_SEB_EFFECT00 = 4;
    public const int RESFRIEND_SEB_FOUNDATION = 5;
    public const int RESFRIEND_SEB_JUMP_ASSIST00 = 6;
    public const int RESFRIEND_SEB_JUMP_ASSIST01 = 7;
    public const int RESFRIEND_SEB_TALK_ASSIST00D = 8;
    public const int RESFRIEND_SEB_TALK_ASSIST00R = 9;
    public const int RESFRIEND_SEB_TALK_ASSIST01D = 10;
    public const int RESFRIEND_SEB_TALK_ASSIST01R = 11;
    public const int RESFRIEND_SEB_CLAP_ASSIST00D = 12;
    public const int RESFRIEND_SEB_CLAP_ASSIST00R = 13;
    public const int RESFRIEND_SEB_CLAP_ASSIST01D = 14;
    public const int RESFRIEND_SEB_CLAP_ASSIST01R = 15;
    public const int RESFRIEND_SEB_TICKET = 16;
    public const int RESFRIEND_SEB_NUM_TICKET = 17;
    public const int RESFRIEND_SEB_GET = 18;

    /// <summary>The frame of the digit animation that holds the minus sign, when it has one.</summary>
    const int NUM_MINUS_FRAME = 45;

    /// <summary>The touch rectangle of the title screen's suggestion plate, refilled by each drawing.</summary>
    public static int[] drawRandomFriend_result = new int[4];

    public static void FillRect(Graphics g, int x, int y, int width, int height, int color)
    {
        g.SetColor(color);
        g.FillRect(x, y, width, height);
    }

    /// <summary>An outline covering (width + 1) × (height + 1) points.</summary>
    public static void DrawRect(Graphics g, int x, int y, int width, int height, int color)
    {
        g.SetColor(color);
        g.DrawRect(x, y, width, height);
    }

    /// <summary>A filled box of exactly width × height points with a one-point border.</summary>
    public static void FillRect2(Graphics g, int x, int y, int width, int height, int color1, int color2)
    {
        DrawRect(g, x, y, width - 1, height - 1, color1);
        FillRect(g, x + 1, y + 1, width - 2, height - 2, color2);
    }

    /// <summary>A filled box with two borders.</summary>
    public static void FillRect3(Graphics g, int x, int y, int width, int height, int color1, int color2, int color3)
    {
        DrawRect(g, x, y, width - 1, height - 1, color1);
        DrawRect(g, x + 1, y + 1, width - 3, height - 3, color2);
        FillRect(g, x + 2, y + 2, width - 4, height - 4, color3);
    }

    /// <summary>The bonus band: thick ends of color1, thin lines of color2 inside them and a middle of color3; nothing below
    /// 6 points high.</summary>
    public static void DrawBonusObi(Graphics g, int x, int y, int width, int height, int color1, int color2, int color3)
    {
        if (height < 6) return;
        FillRect(g, x, y, width, 5, color1);
        if (height >= 7)
        {
            FillRect(g, x, y + 5, width, 1, color2);
            if (height >= 13) FillRect(g, x, y + 6, width, height - 12, color3);
            FillRect(g, x, y + height - 6, width, 1, color2);
        }
        FillRect(g, x, y + height - 5, width, 5, color1);
    }

    /// <summary>A vertical gradation in bands of 4 points (<see cref="Lib.DrawGradation"/>).</summary>
    public static void DrawGradation(Graphics g, int dx, int dy, int sx, int sy, int w, int h, int sr, int sg, int sb, int dr, int dg, int db) =>
        Lib.DrawGradation(g, dx, dy, sx, sy, w, h, sr, sg, sb, dr, dg, db);

    /// <summary>A command text with this form's highlight and cursor; returns its touch area. A highlighted command leaves
    /// its text colour set, so the commands after it are drawn in that colour.</summary>
    public int[] DrawCommand(Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor) =>
        LeaveHighlightColour(g, active, apdat_.DrawCommand(g, str, x, y, anchor, active, margin, cursor, this, loopCounter_));

    public int[] DrawCommand(TextFormat format, Graphics g, string str, int x, int y, int anchor, bool active, int margin, bool cursor) =>
        LeaveHighlightColour(g, active, apdat_.DrawCommand(format, g, str, x, y, anchor, active, margin, cursor, this, loopCounter_));

    int[] LeaveHighlightColour(Graphics g, bool active, int[] area)
    {
        if (active && apdat_.IsTopForm(this)) g.SetColor(AppData.COLOR_COMMAND_TEXT);
        return area;
    }

    /// <summary>A number drawn with the digit cells of an animation of the friend pack: frames 0 to 9 are the digits.</summary>
    public static void DrawNumImage(Graphics g, int seb, long value, int x, int y, int padding, int anchor)
    {
        Seb digits = resFriend_ != null && seb < resFriend_.seb.Length ? resFriend_.seb[seb] : null;
        if (digits == null)
        {
            Faults.MissingAsset("friend digits " + seb);
            return;
        }
        int[] cell = digits.GetSprite(0, 0);
        int w = cell[Seb.SP_W], h = cell[Seb.SP_H];
        string figures = Math.Abs(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        int neg = value < 0 ? 1 : 0;
        int total = (w + padding) * (figures.Length + neg) - padding;
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) x -= total / 2;
        else if ((anchor & Graphics.ANCHOR_RIGHT) != 0) x -= total;
        if ((anchor & Graphics.ANCHOR_MIDDLE) != 0) y -= h / 2;
        else if ((anchor & Graphics.ANCHOR_BOTTOM) != 0) y -= h;
        if (neg == 1)
        {
            DrawMinus(g, digits, x, y);
            x += w + padding;
        }
        foreach (char figure in figures)
        {
            resFriend_.DrawSeb(g, x, y, seb, figure - '0');
            x += w + padding;
        }
    }

    static void DrawMinus(Graphics g, Seb digits, int x, int y)
    {
        if (digits.GetMaxFrame() > NUM_MINUS_FRAME)
        {
            digits.DrawFrame(g, x, y, resFriend_.img, NUM_MINUS_FRAME, -1);
            return;
        }
        const int anchor = Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP;
        g.SetColor(COLOR_WHITE);
        g.DrawString("-", x + 1, y + 1, anchor);
        g.SetColor(COLOR_BLACK);
        g.DrawString("-", x, y, anchor);
    }

    /// <summary>A touch area that sets a touch value and confirms it, with margins around it.</summary>
    static void AddSelectTouch(Graphics g, int x, int y, int w, int h, int value, int left, int right, int top, int bottom) =>
        GameView.AddTouch(g, GameView.ID_DLGSEL, x, y, w, h, value, TouchOption.Create().Margin(left, right, top, bottom));

    static void AddSelectTouch(Graphics g, int[] area, int value, int left, int right, int top, int bottom) =>
        AddSelectTouch(g, area[0], area[1], area[2], area[3], value, left, right, top, bottom);

    /// <summary>The value that a touch gives to <see cref="select_"/>.</summary>
    static int Select(int n) => GameView.VALUE_SELECT | n;

    /// <summary>The whole view answers to a touch as a decide key press.</summary>
    static void AddWholeViewTouch(Graphics g) => GameView.AddTouch(GameView.ID_DLGCMD);

    /// <summary>A sprite of the friend pack at its current frame, or at a given one.</summary>
    static void DrawFriendSeb(Graphics g, int x, int y, int seb) => resFriend_?.DrawSeb(g, x, y, seb);

    static void DrawFriendSeb(Graphics g, int x, int y, int seb, int frame) => resFriend_?.DrawSeb(g, x, y, seb, frame);

    /// <summary>The frame count of an animation of the friend pack; 1 while the pack is missing.</summary>
    static int FriendFrames(int seb)
    {
        Seb animation = resFriend_?.seb[seb];
        return animation == null || animation.GetMaxFrame() < 1 ? 1 : animation.GetMaxFrame();
    }
}
