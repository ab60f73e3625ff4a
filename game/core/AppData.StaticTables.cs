/// <summary>The small static tables of the global state: parameter labels and ranks, knowledge kinds, colours, grid
/// directions, the visitors' queue and the shortcut icon cells.</summary>
public partial class AppData
{
    /// <summary>The crew parameter labels in <c>PARAM_</c> order, translated when the class starts.</summary>
    public static readonly string[] PARAM_LIST = TranslatedTexts(["HP", "SP", "攻撃", "守り", "早さ", "賢さ"]);

    /// <summary>Per crew parameter, the values from which ranks 1 to 6 start.</summary>
    public static readonly int[][] PARAM_RANK =
    [
        [85, 150, 230, 360, 620, 1145],
        [15, 20, 30, 50, 90, 170],
        [30, 55, 85, 130, 230, 395],
        [25, 35, 50, 75, 130, 240],
        [15, 25, 40, 70, 130, 255],
        [24, 46, 72, 106, 152, 220],
    ];

    /// <summary>The knowledge kinds' labels, untranslated: they are translated where drawn.</summary>
    public static readonly string[] KNOW_STR_LIST = ["近接ﾊﾞﾄﾙ", "遠隔ﾊﾞﾄﾙ", "ふなのり", "探究心", "働く心", "勇敢戦士", "秘伝"];

    public static readonly int[] KNOW_COLOR =
    [
        Graphics.GetColorOfRGB(241, 66, 11),
        Graphics.GetColorOfRGB(247, 162, 33),
        Graphics.GetColorOfRGB(123, 245, 32),
        Graphics.GetColorOfRGB(55, 206, 246),
        Graphics.GetColorOfRGB(19, 53, 242),
        Graphics.GetColorOfRGB(246, 43, 217),
        Graphics.GetColorOfRGB(213, 213, 213),
    ];

    public static int COLOR_COMMAND_BG = Graphics.GetColorOfRGB(245, 181, 105);
    public static int COLOR_COMMAND_TEXT = Graphics.GetColorOfRGB(0, 0, 0);
    public static int COLOR_SELECT_BG = Graphics.GetColorOfRGB(245, 181, 105);
    public static int COLOR_SELECT_TEXT = Graphics.GetColorOfRGB(0, 0, 0);
    public static int COLOR_FONT_BLACK = Graphics.GetColorOfRGB(30, 30, 30);
    public static int COLOR_FONT_LIGHTBLUE = Graphics.GetColorOfRGB(60, 100, 200);
    public static int COLOR_FONT_GRAY = Graphics.GetColorOfRGB(128, 128, 128);
    public static int COLOR_RULED_LINE = Graphics.GetColorOfRGB(201, 195, 9);
    public static int COLOR_OLD_SELECT_BG = Graphics.GetColorOfRGB(168, 168, 255);
    public static int COLOR_COMMAND_BOLD = Graphics.GetColorOfRGB(200, 119, 41);
    public static int COLOR_FONT_BLUE = Graphics.GetColorOfRGB(0, 132, 255);
    public static int COLOR_FONT_RED = Graphics.GetColorOfRGB(255, 0, 0);
    public static int COLOR_FONT_WHITE = Graphics.GetColorOfRGB(255, 255, 255);
    public static int DEF_COLOR_BLACK = Graphics.GetColorOfRGB(30, 30, 30);

    /// <summary>The four grid neighbours as (dx, dy): up, right, down, left; the route search walks them in this order.</summary>
    public static readonly int[][] DIRECT1 = [[0, -1], [1, 0], [0, 1], [-1, 0]];

    /// <summary>The cell offsets of the five places of a visitors' queue.</summary>
    public static readonly int[][] VISIT_QUEUE_OFFSET = [[0, 0], [0, -1], [0, -2], [0, -3], [0, -4]];

    /// <summary>Per shortcut id, the (column, row) of its cell in the shortcut icon sheet.</summary>
    public static readonly int[][] SHORTCUT_ICON =
    [
        [0, 0], [0, 1], [0, 2], [1, 0], [1, 1], [1, 2], [2, 1], [2, 2], [3, 0], [3, 1],
        [4, 0], [4, 1], [4, 2], [5, 0], [5, 1], [5, 2], [6, 0], [6, 1], [6, 2],
    ];

    static string[] TranslatedTexts(string[] texts)
    {
        for (int i = 0; i < texts.Length; i++) texts[i] = Language.TranslateText(texts[i], true);
        return texts;
    }
}
