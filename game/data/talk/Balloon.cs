namespace data;

/// <summary>A speech-balloon style shown over people's heads, and the balloon drawing that the whole game uses.</summary>
public class Balloon : BaseData
{
    public const int FUKIDASHI_SIYOUTYUU = 0;
    public const int FUKIDASHI_SYUPPATU = 1;
    public const int FUKIDASHI_IKERUYO = 2;
    public const int FUKIDASHI_ONAKA_SUITA = 3;
    public const int FUKIDASHI_HUSOKU = 4;
    public const int FUKIDASHI_OOKEGA = 5;
    public const int FUKIDASHI_SYUKOU = 6;
    public const int FUKIDASHI_OO = 7;
    public const int FUKIDASHI_KANSEI = 8;
    public const int FUKIDASHI_IEGANAI = 9;
    public const int FUKIDASHI_MADA_MADA = 10;
    public const int FUKIDASHI_MOU_IKKAI = 11;
    public const int FUKIDASHI_HUMU_HUMU = 12;
    public const int FUKIDASHI_MUMUMU = 13;
    public const int FUKIDASHI_TORYA = 14;
    public const int FUKIDASHI_DEKITA = 15;
    public const int FUKIDASHI_YARARETA = 16;
    public const int FUKIDASHI_DOWN = 17;
    public const int FUKIDASHI_E_TTO = 18;
    public const int FUKIDASHI_HOUBI_JA = 19;
    public const int FUKIDASHI_YOKUKITA = 20;
    public const int FUKIDASHI_MAITTA = 21;
    public const int FUKIDASHI_YOROSHIKUNE = 22;
    public const int FUKIDASHI_ITETE = 23;
    public const int FUKIDASHI_SOUKO_GA_TARINAI = 24;
    public const int FUKIDASHI_TOUTYAKU = 25;
    public const int FUKIDASHI_STAMINA_KAIHUKU = 26;
    public const int FUKIDASHI_KENME = 27;
    public const int FUKIDASHI_OKANEGA_TARINAI = 28;
    public const int FUKIDASHI_ZAIKOHUSOKU = 29;
    public const int FUKIDASHI_IRASSYAI = 30;
    public const int FUKIDASHI_NINME = 31;
    public const int FUKIDASHI_OMOI = 32;
    public const int FUKIDASHI_YOKUYATTA = 33;
    public const int FUKIDASHI_ARIGATO_ = 34;
    public const int FUKIDASHI_YATTANE = 35;
    public const int FUKIDASHI_YOUKOSO = 36;
    public const int FUKIDASHI_MAIDO_ = 37;
    public const int FUKIDASHI_OKANEGANAI = 38;
    public const int FUKIDASHI_BUSSHIGANAI = 39;
    public const int FUKIDASHI_ROUYA_HUSOKU = 40;
    public const int FUKIDASHI_TEKIGA_KITA = 41;
    public const int FUKIDASHI_IKUZO = 42;
    public const int FUKIDASHI_BUSSHI_HOKYU = 43;
    public const int FUKIDASHI_FUU = 44;
    public const int FUKIDASHI_GANNBATTA = 45;
    public const int FUKIDASHI_HUNE_KAKUDAI = 46;
    public const int FUKIDASHI_SIMA_KAKUDAI = 47;
    public const int FUKIDASHI_KAKUTOKU_SHIYASUI = 48;
    public const int FUKIDASHI_SOUBI_OMOI = 49;
    public const int FUKIDASHI_BUKI_OMOI = 50;
    public const int FUKIDASHI_BOUGU_OMOI = 51;
    public const int FUKIDASHI_IDOU_SHIMASYOU = 52;
    public const int FUKIDASHI_MITIGANAI = 53;
    public const int FUKIDASHI_MANIN = 54;
    public const int FUKIDASHI_MONSTER_DA = 55;
    public const int FUKIDASHI_KOWAI = 56;
    public const int FUKIDASHI_KAEROU = 57;
    public const int FUKIDASHI_OMEGA_TAKAI = 87;

    public const int VALUE_SIDE_LEFT = 0;
    public const int VALUE_SIDE_RIGHT = 1;
    public const int VALUE_SIDE_CENTER = 2;

    /// <summary>False while the game screen redraws the world under a dimmed menu: no balloon is drawn then.</summary>
    public static bool show_ = true;

    /// <summary>The digits of a number beside a balloon's text are taken as this wide.</summary>
    const int DIGIT_WIDTH = 8;
    /// <summary>The number's row in the balloon's own frame, whose origin is its foot.</summary>
    const int VALUE_ROW = -17;

    // Sprite record slots of one layer (texture, source rectangle, offset).
    const int SPRITE_TEXTURE = 1;
    const int SPRITE_U = 2;
    const int SPRITE_V = 3;
    const int SPRITE_WIDTH = 4;
    const int SPRITE_HEIGHT = 5;
    const int SPRITE_DX = 6;
    const int SPRITE_DY = 7;

    public string text_;
    public sbyte checkImg_;
    /// <summary>0 = blue text, other values red.</summary>
    public int color_;
    public orvel.lumo.ui.Balloon bal_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        text_ = sa.GetString();
        checkImg_ = sa.GetByte();
        color_ = sa.GetInt();
        int textColor = color_ != 0 ? Graphics.GetColorOfRGB(255, 0, 0) : Graphics.GetColorOfRGB(0, 94, 226);
        bal_ = new orvel.lumo.ui.Balloon(text_, textColor) { Seb = apdat_.resCom_?.seb[AppData.RESCOM_SEB_SYSTEM_BALLOON] };
    }

    public static void DrawFukidashi(Graphics g, int type, int x, int y) => DrawFukidashi(g, type, x, y, 0, 0);

    /// <summary>Draws a balloon style over (x, y); a negative or unknown style draws a plain balloon, a negative one widened
    /// by its size.</summary>
    public static void DrawFukidashi(Graphics g, int type, int x, int y, int leftAdd, int rightAdd)
    {
        if (!show_) return;
        Balloon row = Row(type);
        if (row != null)
        {
            row.bal_.Draw(g, x, y + 2);
            return;
        }
        DrawPlain(g, x, y, leftAdd + rightAdd + (type < 0 ? -type : 0));
    }

    /// <summary>The x at which a balloon of this style drawn over <paramref name="x"/> stands whole between
    /// <paramref name="left"/> and <paramref name="right"/>: moved in from a side it would run past, as a figure at the
    /// view's edge says something; unmoved when there is no such style or it is wider than the room.</summary>
    public static int Inside(Graphics g, int type, int x, int left, int right)
    {
        if (Row(type)?.bal_ is not orvel.lumo.ui.Balloon balloon) return x;
        // The box stands from half its width, and a point more, left of x.
        int width = (int)Math.Ceiling(balloon.BoxWidth(g));
        int first = left + width / 2 + 1, last = right - width + width / 2 + 1;
        return first > last ? x : Math.Clamp(x, first, last);
    }

    /// <summary>The balloons that the figures of one picture have shown so far, while that picture's overlays are drawn.</summary>
    static readonly List<(int Type, int X, int Y)> shown_ = [];
    static bool sharing_;
    /// <summary>A balloon's height, and the room its frame adds to the width of its words.</summary>
    const int SHARED_BALLOON_H = 16, SHARED_BALLOON_PAD = 8;

    /// <summary>Starts the overlays of one picture of figures: from now until <see cref="EndPicture"/>, figures that say the
    /// same thing in balloons that would cover each other show it once.</summary>
    public static void BeginPicture()
    {
        shown_.Clear();
        sharing_ = true;
    }

    public static void EndPicture()
    {
        shown_.Clear();
        sharing_ = false;
    }

    /// <summary>Whether a balloon of this style at (x, y) would lie over one of the same words already shown in this picture,
    /// so that the two printed over each other ("Need a bed!" on itself); if not, it is counted as shown.</summary>
    public static bool SaidAlreadyHere(Graphics g, int type, int x, int y)
    {
        if (!sharing_ || Row(type) is not Balloon row) return false;
        int w = g.StringWidth(row.text_ ?? "") + SHARED_BALLOON_PAD;
        if (shown_.Exists(s => s.Type == type && Math.Abs(s.X - x) < w && Math.Abs(s.Y - y) < SHARED_BALLOON_H)) return true;
        shown_.Add((type, x, y));
        return false;
    }

    static Balloon Row(int type)
    {
        Balloon[] rows = apdat_?.fukidashiList_;
        return rows != null && type >= 0 && type < rows.Length ? rows[type] : null;
    }

    /// <summary>The plain balloon: a left end, middle pieces filling <paramref name="extra"/> points, a right end and the tail.</summary>
    static void DrawPlain(Graphics g, int x, int y, int extra)
    {
        ResourceManager res = apdat_.resCom_;
        Seb seb = res.seb[AppData.RESCOM_SEB_FUKIDASHI_BASE];
        int[] left = (int[])seb.GetSprite(0, 0).Clone();
        int[] middle = (int[])seb.GetSprite(1, 0).Clone();
        int[] right = (int[])seb.GetSprite(2, 0).Clone();
        int width = left[SPRITE_WIDTH] + extra + right[SPRITE_WIDTH];
        int fill = width - 2 * left[SPRITE_WIDTH];
        int drawn = 0;
        drawn += DrawPiece(g, res, left, x, y, drawn, left[SPRITE_WIDTH], width);
        while (fill > 0)
        {
            int piece = System.Math.Min(System.Math.Min(fill, extra), middle[SPRITE_WIDTH]);
            if (piece <= 0) break;
            drawn += DrawPiece(g, res, middle, x, y, drawn, piece, width);
            fill -= piece;
        }
        DrawPiece(g, res, right, x, y, drawn, right[SPRITE_WIDTH], width);
        res.DrawSeb(g, x - 2, y - 6, AppData.RESCOM_SEB_FUKIDASHI_BASE, 3);
    }

    static int DrawPiece(Graphics g, ResourceManager res, int[] sprite, int x, int y, int drawn, int pieceWidth, int width)
    {
        g.DrawImage(res.img[sprite[SPRITE_TEXTURE]], x + drawn + sprite[SPRITE_DX] - width / 2, y + sprite[SPRITE_DY] - 21,
            sprite[SPRITE_U], sprite[SPRITE_V], pieceWidth, sprite[SPRITE_HEIGHT]);
        return pieceWidth;
    }

    /// <summary>Draws a balloon style with a number beside its text, on the side given.</summary>
    public static void DrawFukidashiValue(Graphics g, int type, int x, int y, int value, int sebID, int side)
    {
        if (!show_) return;
        Balloon row = Row(type);
        if (row == null) return;
        ValueBalloon(row, value, sebID, side).Draw(g, x, y + 2);
    }

    /// <summary>A new balloon of the style's text in the number's blue, framed as every new balloon is (not by the style's
    /// own sprite), with room for the number on its side.</summary>
    internal static orvel.lumo.ui.Balloon ValueBalloon(Balloon row, int value, int sebID, int side)
    {
        int space = ValueSpace(value);
        int left = side == VALUE_SIDE_LEFT ? space : 0;
        int right = side == VALUE_SIDE_RIGHT ? space : 0;
        var balloon = new orvel.lumo.ui.Balloon(row.text_, Graphics.GetColorOfRGB(12, 69, 251));
        balloon.SetSpace(left, right, 0, 0, (bg, fy, leftRect, rightRect) => DrawValue(bg, value, sebID, side, leftRect, rightRect));
        return balloon;
    }

    /// <summary>The side space a number takes: its digits and sign at a fixed width, plus a margin.</summary>
    internal static int ValueSpace(int value) => DIGIT_WIDTH * value.ToString(System.Globalization.CultureInfo.InvariantCulture).Length + 2;

    /// <summary>The number beside the text, on a fixed row 17 points above the balloon's foot.</summary>
    static void DrawValue(Graphics g, int value, int sebID, int side, RectangleF left, RectangleF right)
    {
        switch (side)
        {
            case VALUE_SIDE_RIGHT:
                AppData.GetInstance().DrawNumImage(g, sebID, value, (int)right.left + 2, VALUE_ROW, 0, Graphics.ANCHOR_LEFT);
                break;
            case VALUE_SIDE_LEFT:
                AppData.GetInstance().DrawNumImage(g, sebID, value, (int)left.right - 2, VALUE_ROW, 0, Graphics.ANCHOR_RIGHT);
                break;
            default:
                AppData.GetInstance().DrawNumImage(g, sebID, value, -1, VALUE_ROW, 0, Graphics.ANCHOR_CENTER);
                break;
        }
    }
}
