/// <summary>The player's state: money, resources, medals, the maker-named points and their turnover.</summary>
public partial class Player
{
    public const int MONEY_TYPE_GUEST = 0;
    public const int MONEY_TYPE_RUNNING = 1;
    public const int MONEY_TYPE_OTHER = 2;
    public const int MONEY_TYPE_END = 3;

    public const int POINT_RESOURCES = 0;
    public const int POINT_MEDAL = 1;
    public const int POINT_END = 2;
    public const int POINT_MAX_RESOURCES = 100;
    public const int POINT_MEDAL_START = 5;

    public const int RESEARCH_ADD_GAME = 0;
    public const int RESEARCH_ADD_BOOT = 1;
    public const int RESEARCH_ADD_SHOP = 2;
    public const int RESEARCH_ADD_NET = 3;
    public const int RESEARCH_ADD_DEBUG = 4;
    public const int RESEARCH_ADD_TAKE = 5;
    public const int RESEARCH_ADD_INSTALL = 6;

    public long money_;
    /// <summary>Turnover by money type, period and direction (0 income, 1 expense), as sums of amounts.</summary>
    public long[][][] moneyTable_;
    public int[] researchPoint_;
    public int resourcesAdd_;
    public int medalBank_;
    public Vector medalHistory_ = new();
    public int orvelPoint_;

    public long GetMoney() => money_;

    /// <summary>Adds <paramref name="val"/> (negative to spend), raising the money high score and the turnover.</summary>
    public void AddMoney(int type, long val)
    {
        money_ += val;
        RaiseMoneyHighScore();
        if (type < MONEY_TYPE_GUEST || type >= MONEY_TYPE_END) return;
        int direction = val >= 0 ? 0 : 1;
        long amount = Math.Abs(val);
        moneyTable_[type][0][direction] += amount;
        moneyTable_[type][1][direction] += amount;
    }

    public int GetResearchPoint(int type) => type switch
    {
        POINT_MEDAL => apdat_.GetMedal(),
        POINT_RESOURCES => researchPoint_[POINT_RESOURCES],
        _ => 0,
    };

    public int GetResearchPointMax(int type) => type switch
    {
        POINT_MEDAL => MyCoin.GetInstance().GetCoinMax(),
        POINT_RESOURCES => POINT_MAX_RESOURCES + resourcesAdd_,
        _ => POINT_MAX_RESOURCES,
    };

    public int GetResearchPointRatio(int type) => Lib.GetRatio(GetResearchPoint(type), GetResearchPointMax(type));

    /// <summary>Changes the medals or the resources, which stay within 0 and their maximum.</summary>
    public void AddResearchPoint(int addType, int type, int val)
    {
        if (type == POINT_MEDAL)
        {
            AddMedal(addType, val);
            return;
        }
        int before = GetResearchPoint(type);
        int max = GetResearchPointMax(type);
        int now = researchPoint_[type] + val;
        if (now > max) now = max;
        if (now < 0) now = 0;
        researchPoint_[type] = now;
        if (now != before) apdat_.frmGame_?.ClearAlphaImg();
    }

    public int GetMedalNum() => apdat_.GetMedal();

    /// <summary>Adds medals to the wallet, or spends them for a value below 1.</summary>
    public void AddMedal(int addType, int value)
    {
        if (value < 1) apdat_.SubMedal(-value, addType, []);
        else apdat_.AddMedal(value, addType, []);
    }

    /// <summary>The medal entry of the old point layout.</summary>
    public int GetTakeMedal() => researchPoint_[POINT_MEDAL];

    /// <summary>Adds maker-named points, kept within 0 and 2147483647.</summary>
    public void AddOrvelPoint(int add)
    {
        long sum = (long)orvelPoint_ + add;
        orvelPoint_ = (int)Math.Clamp(sum, 0, int.MaxValue);
    }

    public int GetOrvelPoint() => orvelPoint_;

    const int POINT_MARK_FONT = 10;
    static readonly int POINT_MARK_COLOR = Graphics.GetColorOfRGB(252, 242, 204);

    public void DrawOrvelPointBox(Graphics g, int x, int y)
    {
        apdat_.resWindow_.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_ORVEL_POINT_BAR, 0);
        sbyte minusSign = orvelPoint_ >= 0 ? Lib.YES : Lib.NO;
        // The digits' unit is the gold mark, and points are no money: they get the points' own mark after them.
        string mark = MyFormBase.LT("点");
        g.PushFont(POINT_MARK_FONT);
        g.SetColor(POINT_MARK_COLOR);
        g.DrawString(mark, x + 80, y + 8, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_MIDDLE);
        int right = x + 80 - g.StringWidth(mark) - 2;
        g.PopFont();
        Lib.DrawCommaNum(g, orvelPoint_, right, y + 7, Graphics.ANCHOR_RIGHT, Lib.NO, Lib.NO, minusSign, Lib.YES);
    }

    /// <summary>The money high score follows the money until the game's ending; the system save is written elsewhere.</summary>
    void RaiseMoneyHighScore()
    {
        if (CheckEventFlag(FLAG_ENDING)) return;
        Property sys = apdat_.sysSave_;
        if (money_ <= sys.lngs[AppData.SYSSAVEL_MONEY_HIGHSCORE]) return;
        sys.strs[AppData.SYSSAVES_MONEY_HIGHSCORE_NAME] = saveName_;
        sys.lngs[AppData.SYSSAVEL_MONEY_HIGHSCORE] = money_;
    }
}
