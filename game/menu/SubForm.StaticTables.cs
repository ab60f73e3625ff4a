/// <summary>The menu form's static tables, set up once: menu labels, the main menu bar and sub menu entries, colours
/// and the settings table.</summary>
public partial class SubForm
{
    public static readonly string[] MENU_STR =
        ["続きから", "最初から", "削除する", "仲間一覧", "戦闘編成", "別れる", "装備変更", "強さを見る", "ﾁｰﾑから外す"];

    public static readonly string BUTTONSTR_HAI_IIE = "はい\tいいえ";

    /// <summary>Type and step seen by the last key-clearing check, shared by all menu screens.</summary>
    public static int oldType_ = -1;
    public static int oldProcessStep_ = -1;
    /// <summary>Frames for which the key buffer is still cleared.</summary>
    public static int skipKeyFrame_ = 0;

    /// <summary>Sub menu entries: {label, target (a screen type, or a negative action), {argument}}.</summary>
    public static readonly object[][] SUB_MENU =
    [
        SubMenu("セーブ", TYPE_SAVE),
        SubMenu("遊び方", -11),
        SubMenu("解析ログ", -5),
        SubMenu("懸賞金リスト", -1),
        SubMenu("船の情報", TYPE_INFO),
        SubMenu("設定を変更", TYPE_CONFIG),
        SubMenu("師匠メンバー", -1),
        SubMenu("確保者ﾘｽﾄ", TYPE_PRIZON_CREW_LIST),
        SubMenu("施設一覧", -1),
        SubMenu("ゲーム終了", -2),
        SubMenu("タイトルへ", -3),
        SubMenu("戦闘メンバー", TYPE_EDIT_FORCE),
        SubMenu("仲間リスト", TYPE_FRIEND_LIST, FRIEND_LIST_MODE_NORMAL),
        SubMenu("パワーアップ", TYPE_ITEM_LIST, ITEM_LIST_TAB_POWER_UP),
        SubMenu("装備を変える", TYPE_FRIEND_PARAM_DETAIL),
        SubMenu("おわかれする", TYPE_FRIEND_LIST, FRIEND_LIST_MODE_GOODBYE),
        SubMenu("入手した秘宝", TYPE_TREASURE_LIST),
        SubMenu("アイテムをみる", TYPE_ITEM_LIST, ITEM_LIST_TAB_ITEM),
        SubMenu("装備品をみる", TYPE_ITEM_LIST, ITEM_LIST_TAB_EQUIP),
        // Index 19 is not used.
        SubMenu("", -1),
        SubMenu("オススメショップ", -4),
        SubMenu("ごほうび条件", -6),
        SubMenu("島情報", TYPE_CITY_INFO),
        SubMenu("号令", TYPE_ALL_SIGNAL),
        SubMenu("フレンド", -7),
        SubMenu("育てたﾓﾝｽﾀｰ図鑑", TYPE_PICTURE_BOOK),
        SubMenu("ﾒﾀﾞﾙ購入履歴", TYPE_MEDAL_HISTORY_2),
        SubMenu("キャンペーン", TYPE_CAMPAIGN),
        SubMenu("更新情報", TYPE_UPDATE_INFO),
        SubMenu("旧ﾁｬｯﾄ 終了予定", -8),
        SubMenu("フレンド募集チャット", -9),
        SubMenu("メダルを獲得", -10),
    ];

    /// <summary>Main menu bar buttons by id: {label, {target, kind (1 a screen type, 0 a sub menu mode), id, disabled}}.</summary>
    public static readonly object[][] MAIN_MENU_LIST =
    [
        ["建築", new int[] { TYPE_BUILD, 1, MAIN_MENU_BUILD, 0 }],
        ["島内", new int[] { TYPE_WHARH_DEST_SELECT, 1, MAIN_MENU_WHARH_DEST_SELECT, 0 }],
        ["ｼｽﾃﾑ", new int[] { MAIN_SUB_MENU_SYSTEM, 0, MAIN_MENU_SYSTEM_MENU, 0 }],
        ["地図", new int[] { MAIN_SUB_MENU_MAP_CHANGE, 0, MAIN_MENU_MAP_CHANGE, 0 }],
        ["仲間", new int[] { MAIN_SUB_MENU_FRIEND, 0, MAIN_MENU_FRIEND_LIST, 0 }],
        ["ｱｲﾃﾑ", new int[] { MAIN_SUB_MENU_ITEM, 0, MAIN_MENU_ITEM_LIST, 0 }],
    ];

    /// <summary>Crew commands: {label, {command id}}.</summary>
    public static readonly object[][] friendCommand =
    [
        ["装備する", new int[] { FRIEND_COMMAND_EQUIP }],
        ["スキル変更", new int[] { FRIEND_COMMAND_SKILL }],
        ["ｼﾞｮﾌﾞﾁｪﾝｼﾞ", new int[] { FRIEND_COMMAND_JOB }],
        ["強さを見る", new int[] { FRIEND_COMMAND_PARAM }],
        ["追跡する", new int[] { FRIEND_COMMAND_PURSUIT }],
        ["スキルを見る", new int[] { FRIEND_COMMAND_LOOK_SKILL }],
        ["別れる", new int[] { FRIEND_COMMAND_GOOD_BYE }],
        ["チームから外す", new int[] { FRIEND_COMMAND_REMOVE_FORCE }],
        ["パワーアップ", new int[] { FRIEND_COMMAND_POWER_UP }],
        ["パワーアップ", new int[] { FRIEND_COMMAND_SINGLE_POWER_UP }],
        ["戦闘設定", new int[] { FRIEND_COMMAND_ENTER_BATTLE }],
        ["船内の役割", new int[] { FRIEND_COMMAND_ACTION }],
    ];

    /// <summary>Colours of the island destination boxes.</summary>
    public static readonly int[][] wharfDestColor =
    [
        [Rgb(212, 193, 182), Rgb(255, 235, 158), Rgb(255, 103, 12)],
        [Rgb(212, 193, 182), Rgb(158, 175, 255), Rgb(0, 35, 199)],
    ];

    /// <summary>Vertical bobbing offsets.</summary>
    public static readonly int[] waveTable_ = [0, 1, 0, -1];
    /// <summary>The crew figure an item is used on, shared between the item screens.</summary>
    public static Human useItemHuman_ = null;
    public static int textX_ = 0;
    public static int textY_ = 0;
    /// <summary>Bounce offsets of treasure and prize boxes.</summary>
    public static readonly int[] up_downTable = [-2, -1, 0, 1, 2, 1, -1];
    /// <summary>Star decorations of the treasure box.</summary>
    public static readonly int[][] treasureBoxStars = [[0, 12, 27, 20], [0, 50, 28, 10], [1, 6, 38, 10], [1, 41, 45, 20], [0, 50, 52, 0]];
    public static int DEBUG_STAMINA_MODE = 0;

    public const int CONFIG_QUALITY = 0;
    public const int CONFIG_VIEW_MODE = 1;
    public const int CONFIG_BGM = 2;
    public const int CONFIG_SE = 3;
    public const int CONFIG_ORIENTATION = 4;
    public static readonly string[] CONFIG_NAMES = ["画面", "観察ﾓｰﾄﾞ", "BGM", "効果音", "画面回転"];
    /// <summary>Names of each row's values; null where the number itself is shown.</summary>
    public static readonly string[][] CONFIG_VALUE_NAMES = [["高", "中", "低"], ["ON", "OFF"], null, null, ["自動", "固定"]];
    public static readonly int[] CONFIG_VALUES =
        [GameView.VALUE_QUALITY, GameView.VALUE_VIEW_MODE, GameView.VALUE_BGM_VOLUME, GameView.VALUE_SE_VOLUME, GameView.VALUE_ORIENTATION];
    public static readonly bool[] CONFIG_VALUE_REVERSE = [false, false, false, false, false];
    public static readonly int[] CONFIG_VALUE_MAX = [3, 2, 6, 6, 2];

    public static readonly string[] sgCommandStr_ = ["はじめから", "つづきから", "もどる"];
    public static readonly string[] sgPlayCommandStr_ = ["ｻｲｺﾛを振る", "マップを見る", "カードを見る"];
    public static readonly string[] EGG_SHOP_MODE = ["ﾓﾝｽﾀｰを世話する", "ﾓﾝｽﾀｰを入替する", "合成覚醒", "おみくじ"];
    public static readonly string[] RIRIKA_SHOP_MODE = ["アイテムを交換", "声援ｺﾏﾝﾄﾞ強化", "声援ｺﾏﾝﾄﾞ変更"];
    /// <summary>Cheer command id to key bit.</summary>
    public static readonly int[][] CHEER_COMMAND_KEY = [[2, 4], [3, 8], [5, 32], [6, 64], [7, 128], [8, 256]];
    /// <summary>RGB triples of fighter boxes.</summary>
    public static readonly int[][] fillColor1 = [[222, 238, 255], [255, 254, 195]];
    public static readonly int[][] fillColor2 = [[142, 158, 255], [235, 234, 115]];

    /// <summary>Character box colours by CHAR_BOX_ colour, two rows of four each.</summary>
    public static readonly int[][][] charBoxColor =
    [
        [[Rgb(50, 142, 95), Rgb(197, 244, 255), Rgb(33, 189, 81), Rgb(197, 244, 255)],
         [Rgb(50, 142, 95), Rgb(197, 244, 255), Rgb(73, 115, 81), Rgb(91, 155, 123)]],
        [[Rgb(26, 61, 195), Rgb(222, 238, 255), Rgb(85, 165, 253), Rgb(222, 238, 255)],
         [Rgb(26, 61, 195), Rgb(222, 238, 255), Rgb(37, 71, 93), Rgb(74, 91, 131)]],
        [[Rgb(93, 64, 17), Rgb(255, 254, 195), Rgb(245, 185, 0), Rgb(255, 254, 195)],
         [Rgb(93, 64, 17), Rgb(255, 254, 195), Rgb(245, 185, 0), Rgb(255, 254, 195)]],
        [[Rgb(160, 0, 0), Rgb(255, 84, 84), Rgb(192, 0, 0), Rgb(255, 84, 84)],
         [Rgb(26, 61, 195), Rgb(222, 238, 255), Rgb(37, 71, 93), Rgb(74, 91, 131)]],
    ];

    /// <summary>Position kept by the moving-window drawer.</summary>
    public static int[] drawMoveWindowPos_ = [0, 0];

    public static readonly int[][] MOVE_COLOR =
    [
        [Rgb(57, 68, 170), Rgb(145, 211, 255), Rgb(141, 151, 237), Rgb(39, 46, 119), Rgb(99, 161, 255), Rgb(85, 92, 188)],
        [Rgb(0, 96, 0), Rgb(159, 191, 127), Rgb(135, 175, 95), Rgb(0, 96, 0), Rgb(159, 191, 127), Rgb(20, 150, 20)],
    ];

    static object[] SubMenu(string label, int target) => SubMenu(label, target, 0);

    static object[] SubMenu(string label, int target, int argument) => [label, new JInteger(target), new int[] { argument }];

    static int Rgb(int r, int g, int b) => Graphics.GetColorOfRGB(r, g, b);
}
