/// <summary>The soft-key labels by <c>SOFT_</c> index and the soft-key test, which recognises a key by the text it shows.</summary>
/// <remarks>The texts are untranslated source texts: the pad translates them as it draws, and comparisons use them as they
/// stand, so two constants with one text are interchangeable.</remarks>
public partial class AppData
{
    /// <summary>
    /// Each SOFT_ value is the position of its text in softLabels_, as SOFT_MODORU, 3, is "戻る". The
    /// numbers and the array must stay in step, since an entry inserted in one alone shifts the
    /// label of every later key.
    /// </summary>
    public const int SOFT_NONE = 0;
    public const int SOFT_KETTEI = 1;
    public const int SOFT_SYURYOU = 2;
    public const int SOFT_MODORU = 3;
    public const int SOFT_HAI = 4;
    public const int SOFT_IIE = 5;
    public const int SOFT_KAKUNIN = 6;
    public const int SOFT_SAVE = 7;
    public const int SOFT_MENU = 8;
    public const int SOFT_MY = 9;
    public const int SOFT_HIGH_RANK = 10;
    public const int SOFT_SITE = 11;
    public const int SOFT_HOSOKU = 12;
    /// <summary>
    /// Has the same text as SOFT_KAIJO, so a soft key showing it answers a test for either
    /// constant.
    /// </summary>
    public const int SOFT_KAIZYO = 13;
    public const int SOFT_SYOUSAI = 14;
    public const int SOFT_HAZUSU = 15;
    /// <summary>
    /// Has the same text as SOFT_RENAME.
    /// </summary>
    public const int SOFT_KAIMEI = 16;
    public const int SOFT_ROTATE = 17;
    public const int SOFT_KAISI = 18;
    public const int SOFT_KIRIKAE = 19;
    public const int SOFT_SKIP = 20;
    public const int SOFT_MAP = 21;
    public const int SOFT_STATUS = 22;
    public const int SOFT_HELP = 23;
    public const int SOFT_AUTO = 24;
    public const int SOFT_KAIJO = 25;
    public const int SOFT_SETTEI = 26;
    public const int SOFT_SHITAHE = 27;
    public const int SOFT_UEE = 28;
    public const int SOFT_SEISAN = 29;
    public const int SOFT_GOUSEI = 30;
    public const int SOFT_NAKAMA = 31;
    public const int SOFT_TUISEKI = 32;
    public const int SOFT_SAIDAI = 33;
    public const int SOFT_HOUBI = 34;
    public const int SOFT_HUNEHE = 35;
    public const int SOFT_ROUYA = 36;
    public const int SOFT_JOB = 37;
    public const int SOFT_RENAME = 38;
    public const int SOFT_PASSWORD = 39;
    public const int SOFT_GET = 40;
    public const int SOFT_OSUSUME = 41;
    public const int SOFT_TOJIRU = 42;
    public const int SOFT_ACTION = 43;
    public const int SOFT_SOUKO = 44;
    public const int SOFT_KOUKA = 45;
    public const int SOFT_DOUI = 46;
    public const int SOFT_KIYAKU = 47;
    public const int SOFT_SUFFLE = 48;
    /// <summary>
    /// Has the same text as SOFT_STOP.
    /// </summary>
    public const int SOFT_TEISHI = 49;
    public const int SOFT_RIREKI = 50;
    public const int SOFT_TOUNYUU = 51;
    public const int SOFT_INIT = 52;
    public const int SOFT_STOP = 53;
    public const int SOFT_RESTORE = 54;
    /// <summary>
    /// The last index, matching the 56 entries of softLabels_. A constant added after it needs its
    /// text at the end of the array.
    /// </summary>
    public const int SOFT_CANCEL = 55;

    /// <summary>
    /// Changing a text here changes which keys IsPushSoftLabel recognises as well as what they
    /// show, because the label on the pad is compared with these strings.
    /// </summary>
    public static string[] softLabels_ =
    [
        "",
        "決定",
        "終了",
        "戻る",
        "はい",
        "いいえ",
        "確認",
        "ｾｰﾌﾞ",
        "ﾒﾆｭｰ",
        "自分",
        "上位",
        "ｻｲﾄ",
        "捕捉",
        "解除",
        "詳細",
        "外す",
        "改名",
        "回転",
        "開始",
        "切替",
        "省略",
        "地図",
        "ｽﾃｰﾀｽ",
        "説明",
        "自動",
        "解除",
        "設定",
        "下へ",
        "上へ",
        "清算",
        "合成",
        "仲間",
        "追跡",
        "最大",
        "褒美",
        "船へ",
        "牢屋",
        "ｼﾞｮﾌﾞ",
        "改名",
        "ﾊﾟｽﾜｰﾄﾞ",
        "GET!!",
        "ｵｽｽﾒ",
        "閉じる",
        "行動",
        "倉庫",
        "効果",
        "同意",
        "規約",
        "ｼｬｯﾌﾙ",
        "停止",
        "履歴",
        "投入",
        "初期化",
        "停止",
        "復元",
        "中止",
    ];

    /// <summary>
    /// Passes 0 as the extra key of the full test.
    /// </summary>
    public bool IsPushSoftLabel(int softlabel) => IsPushSoftLabel(softlabel, 0);

    /// <summary>
    /// True when a soft key that now shows this label has a pulse, on either side, or when the
    /// given key has one, whatever the labels say. The softlabel must be an index of softLabels_, 0
    /// to 55, or the lookup throws. This is more than a query: a positive answer for the menu or
    /// map label also clears that label's "new" flag.
    /// </summary>
    public bool IsPushSoftLabel(int softlabel, int key)
    {
        Canvas canvas = Canvas.GetInstance();
        string label = softLabels_[softlabel];
        // The && binds tighter than the ||, so the label condition limits only the left soft key
        // and not the extra key.
        bool result = canvas.GetSoftLabelL() == label && canvas.CheckKeyPulse(Canvas.KEY_SOFT1) || canvas.CheckKeyPulse(key);
        if (canvas.GetSoftLabelR() == label && canvas.CheckKeyPulse(Canvas.KEY_SOFT2)) result = true;
        else result |= canvas.CheckKeyPulse(key);
        // Goes by the index asked for, not by the text, and runs just as well when the extra key
        // gave the answer.
        if (result) ClearNewMark(softlabel);
        return result;
    }

    /// <summary>A pressed menu or map key takes the "new" mark off its label.</summary>
    void ClearNewMark(int softlabel)
    {
        // Without a player there are no event flags to clear, as before a game has been started or
        // loaded.
        if (player_ == null) return;
        FormManager formMan = FormManager.GetInstance();
        // The flags matter only while the game form lies at the bottom of the stack; other forms
        // may be open above it. The count is tested first because an empty stack has no form 0.
        if (formMan.GetFormsNum() == 0 || formMan.GetForm(0).GetId() != FORMID_GAME) return;
        // Labels other than menu and map give -1, which the test below takes as no flag to clear.
        int flag = softlabel switch
        {
            SOFT_MENU => Player.FLAG_LABEL_MENU_NEW,
            SOFT_MAP => Player.FLAG_LABEL_SHIP_NEW,
            _ => -1,
        };
        // The flag is switched off only if it is set, so further presses leave the player's flags
        // alone.
        if (flag >= 0 && player_.CheckEventFlag(flag)) player_.EventFlagOff(flag);
    }
}
