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

    public long GetMoney() => throw new NotImplementedException();

    /// <summary>Adds <paramref name="val"/> (negative to spend), raising the money high score and the turnover.</summary>
    public void AddMoney(int type, long val) => throw new NotImplementedException();

    public int GetResearchPoint(int type) => throw new NotImplementedException();

    public int GetResearchPointMax(int type) => throw new NotImplementedException();

    public int GetResearchPointRatio(int type) => throw new NotImplementedException();

    /// <summary>Changes the medals or the resources, which stay within 0 and their maximum.</summary>
    public void AddResearchPoint(int addType, int type, int val) => throw new NotImplementedException();

    public int GetMedalNum() => throw new NotImplementedException();

    /// <summary>Adds medals to the wallet, or spends them for a value below 1.</summary>
    public void AddMedal(int addType, int value) => throw new NotImplementedException();

    /// <summary>The medal entry of the old point layout.</summary>
    public int GetTakeMedal() => throw new NotImplementedException();

    /// <summary>Adds maker-named points, kept within 0 and 2147483647.</summary>
    public void AddOrvelPoint(int add) => throw new NotImplementedException();

    public int GetOrvelPoint() => throw new NotImplementedException();

    public void DrawOrvelPointBox(Graphics g, int x, int y) => throw new NotImplementedException();
}
