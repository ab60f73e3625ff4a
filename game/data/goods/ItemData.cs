/*
 * Loads one item record from a data row and works out its prices, experience, kind, craftability
 * and icon. DataLoad fills the fields, and the other methods compute their answers from them on
 * each call. The buying price and the experience also depend on the player's weekly bonuses, read
 * through the shared apdat_, so one item can give different results at different times.
 * CheckCreate compares the recipe in changeScript_ with the stock of entries in itemList_.
 */
using ext.util;

namespace data;

/// <summary>A consumable or special item (power-up, drug, birth, whistle, name), with the player's stock of it.</summary>
public class ItemData : BaseDataExt
{
    public const int TYPE_ITEM = 0;
    public const int TYPE_POWER_UP = 1;
    public const int TYPE_DRUG = 2;
    public const int TYPE_BIRTH = 3;
    public const int TYPE_WHISTLE = 4;
    public const int TYPE_NAME = 5;

    public const int DRUG_HP = 0;
    public const int DRUG_SP = 1;
    public const int DRUG_AURA = 2;
    public const int DRUG_SPEED = 3;
    public const int DRUG_STAR_UP = 4;
    public const int DRUG_KNOW_UP = 5;

    public const int SMITH_TYPE_WEAPON = 0;
    public const int SMITH_TYPE_HEAD = 1;
    public const int SMITH_TYPE_BODY = 2;
    public const int SMITH_TYPE_OPT = 3;

    /// <summary>
    /// Sentinel for allValue_, outside the 0 to 6 range that IsKnowUp accepts as single types.
    /// </summary>
    public const int ALL_KNOW_TYPE = -99;
    public const int EX_ID_EGG_GROW_UP = 61;

    /// <summary>
    /// These two are bonus kinds passed to CheckWeeklyBonus, not amounts.
    /// </summary>
    const int WEEKLY_HALF_PRICE = 10;
    const int WEEKLY_ITEM_EXP = 8;
    const int SEB_ITEM_ICON = 50;

    public string name_ = "";
    public int firstGet_;
    public int sortID_;
    public int iconU_;
    public int iconV_;
    public int smithType_;
    public int smithValue_;
    public int type_;
    public int birthJobID_;
    public int allType_;
    public int allValue_;
    public int shopLv_;
    public int shopPrice_;
    public int effectLimit_;
    /// <summary>
    /// Entries 0 and 1 are the bounds GetAddExp hands to the random draw.
    /// </summary>
    public int[] addExp_;
    public int[][] addParam_;
    public string explain_ = "";
    public int[] eggColor_;
    public int eggHatchingTime_;
    /// <summary>
    /// Recipe rows of {index into itemList_, count needed}.
    /// </summary>
    public int[][] changeScript_;
    public int difficulty_;

    public override void DataLoad(StringArrayStream sa)
    {
        // Reads are positional, so their order must match the columns of the data row; one moved
        // read shifts every later field.
        id_ = sa.GetInt();
        name_ = sa.GetString();
        firstGet_ = sa.GetInt();
        sortID_ = sa.GetInt();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        smithType_ = sa.GetInt();
        smithValue_ = sa.GetInt();
        type_ = sa.GetInt();
        birthJobID_ = sa.GetInt();
        allType_ = sa.GetInt();
        allValue_ = sa.GetInt();
        shopLv_ = sa.GetInt();
        shopPrice_ = sa.GetInt();
        effectLimit_ = sa.GetInt();
        addExp_ = sa.GetIntArray();
        addParam_ = sa.GetDoubleArray();
        explain_ = sa.GetString();
        eggColor_ = sa.GetIntArray();
        eggHatchingTime_ = sa.GetInt();
        changeScript_ = sa.GetDoubleArray();
        difficulty_ = sa.GetInt();
        NewGame();
    }

    /// <summary>
    /// Comparing with true turns a missing apdat_ or player_ into "no bonus".
    /// </summary>
    static bool WeeklyBonus(int type) => apdat_?.player_?.CheckWeeklyBonus(type) == true;

    public override string GetName() => name_;

    public override int GetMaxNum() => apdat_?.player_ != null ? apdat_.player_.GetItemMaxNum() : 20;

    public override int GetFirstGetNum() => firstGet_;

    public int GetBuyPrice()
    {
        int price = shopPrice_;
        // Halving comes before the floor of 5, so a price of 9 becomes 4 and is then raised to 5.
        if (WeeklyBonus(WEEKLY_HALF_PRICE)) price /= 2;
        return Math.Max(price, 5);
    }

    /// <summary>
    /// Integer division: 1000 sells for 12, and anything under 160 for 1.
    /// </summary>
    public int GetSalePrice() => Math.Max(shopPrice_ / 80, 1);

    public int GetAddExp()
    {
        int r = Lib.GetRand(addExp_[0], addExp_[1]);
        // The bonus raises the factor from 2 to 2.5, rounded down: a draw of 3 gives 7 instead of
        // 6.
        return WeeklyBonus(WEEKLY_ITEM_EXP) ? r * 25 / 10 : r * 2;
    }

    public int GetEffectLimitParam() => effectLimit_ * 10 + 10;

    public bool IsSmithItem() => smithType_ != -1;

    public bool IsKnowUp() =>
        type_ == TYPE_DRUG && allType_ == DRUG_KNOW_UP && (allValue_ is >= 0 and <= 6 || allValue_ == ALL_KNOW_TYPE);

    public bool IsAllKnowUp() => allValue_ == ALL_KNOW_TYPE;

    public int GetKnowUpType() => allValue_;

    public bool IsStarUp() => type_ == TYPE_DRUG && allType_ == DRUG_STAR_UP;

    public string GetTypeName() => Language.TranslateText(type_ == TYPE_POWER_UP ? "ﾊﾟﾜｰｱｯﾌﾟ" : "ｱｲﾃﾑ", false);

    /// <summary>Whether the player holds every material of this item's recipe.</summary>
    public bool CheckCreate()
    {
        // Without this check an empty recipe would pass the loop and count as craftable.
        if (changeScript_ == null || changeScript_.Length == 0) return false;
        foreach (int[] row in changeScript_)
            if (apdat_.itemList_[row[0]].GetNum() < row[1]) return false;
        return true;
    }

    public override void DrawIcon(Graphics g, float x, float y) =>
        EquipData.DrawSheetCell(g, apdat_.resCom_, SEB_ITEM_ICON, iconU_, iconV_, x, y);
}
