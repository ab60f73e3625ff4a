/*
 * Holds one equipment row together with what the player has made of it: a stock count kept by the
 * base class, and one smith level and experience shared by all copies. Combat code asks for
 * parameters, shield values and reach, which are worked out on demand from the row's low and high
 * values and the level. Smithing goes through GetSmithExp for the gain and AddExp for the level,
 * both bounded by a maximum that grows with the difficulty. Prices rise with the level as well.
 * Difficulty and weekly bonuses come from the current player and count as off while there is none.
 */
using ext.util;

namespace data;

/// <summary>A weapon or piece of armour, with the player's stock of it and its shared smith level and experience.</summary>
public class EquipData : BaseDataExt
{
    public const int CLASS_WEAPON = 0;
    public const int CLASS_SHIELD = 1;
    public const int CLASS_HEAD = 2;
    public const int CLASS_BODY = 3;
    public const int CLASS_OPT = 4;
    public const int CLASS_END = 5;

    public const int TYPE_SWORD = 0;
    public const int TYPE_WAND = 1;
    public const int TYPE_AX = 2;
    public const int TYPE_SPEAR = 3;
    public const int TYPE_FIST = 4;
    public const int TYPE_GUN = 5;
    public const int TYPE_BOW = 6;
    public const int TYPE_PROTECTOR = 7;
    /// <summary>
    /// Weapon types run from 0 to 6, so this is also the length of typeNames; TYPE_PROTECTOR, at 7,
    /// lies outside it.
    /// </summary>
    public const int WEAPON_TYPE_MAX = 7;
    public const int PROTECT_TYPE_MAX = 3;
    public static readonly int[] WEAPON_TYPE = [0, 1, 2, 3, 4, 5, 6];

    public static readonly int WEIGHT_LIGHT = 0;
    public static readonly int WEIGHT_NORMAL = 1;
    public static readonly int WEIGHT_HEAVY = 2;

    public const int SHIELD_TYPE_STAN = 0;
    public const int SHIELD_TYPE_CUT_LONG = 1;
    public const int SHIELD_TYPE_SP = 2;
    public const int SHIELD_TYPE_SPEED_UP = 3;
    public const int SHIELD_TYPE_REFLECT = 4;

    public const int ATTACK_RANGE_SHORT = 0;
    public const int ATTACK_RANGE_S_MIDDLE = 1;
    public const int ATTACK_RANGE_MIDDLE = 2;
    public const int ATTACK_RANGE_M_LONG = 3;
    public const int ATTACK_RANGE_LONG = 4;

    public const int EX_IMG_BOOK = 0;
    public const int EX_IMG_CARD = 1;
    public const int EX_IMG_FISHING = 2;
    public const int EX_IMG_HAMMER = 3;
    public const int EX_IMG_MOP = 4;
    public const int EX_IMG_SHIELD_0 = 5;
    public const int EX_IMG_SHIELD_1 = 6;
    public const int EX_IMG_SICKLE = 7;
    public const int EX_IMG_BAG = 8;
    public const int EX_IMG_DUSTER = 9;
    public const int EX_IMG_HOE = 10;
    public const int EX_IMG_PEN = 11;
    public const int EX_IMG_TELESCOPE = 12;

    /// <summary>
    /// These three lists are translated once, when the class is first initialised, and keep that
    /// language afterwards.
    /// </summary>
    public static readonly string[] classList = Translate("武器", "盾", "頭部", "防具", "ｱｸｾ");
    public static readonly string[] typeNames = Translate("剣", "杖", "斧", "槍", "打", "銃", "弓");
    public static readonly string[] weightNames = Translate("軽", "普", "重");

    /// <summary>Shield effect texts by kind; translated at each use.</summary>
    public static readonly string[] SHIELD_TYPE_STR =
    [
        "<0>％分気絶しにくくなる", "後列から受けるﾀﾞﾒｰｼﾞを<0>％軽減", "ダメージを受ける毎にSPを<0>回復", "行動速度を<0>段階アップ",
        "ガード成功時<0>％のﾀﾞﾒｰｼﾞを反射",
    ];

    // Weekly bonuses that change smithing and prices.
    const int WEEKLY_HALF_PRICE = 10;
    /// <summary>
    /// Raises the factor at the end of GetSmithExp from 2 to 3, one and a half times the usual
    /// gain.
    /// </summary>
    const int WEEKLY_SMITH_EXP = 9;

    /// <summary>
    /// Equal to NUM_LV but not interchangeable: this one goes to DrawSeb, the other to
    /// DrawNumImage.
    /// </summary>
    const int SEB_LV_BADGE = 45;
    const int NUM_LV = 45;

    public string name_ = "";
    public int sortID_;
    public int class_;
    public int shieldCutMin_;
    public int shieldCutMax_;
    public int shieldEffectType_;
    public int shieldEffectMin_;
    public int shieldEffectMax_;
    public int iconU_;
    public int iconV_;
    public int type_;
    public int weight_;
    public int shopType_;
    public int shopLv_;
    public int shopPrice_;
    public int weaponImg_;
    public int smithLvMax_;
    public int smithExpRate_;
    /// <summary>
    /// One row per parameter type: column 0 is the value at level 1, column 1 the value at
    /// smithLvMax_.
    /// </summary>
    public int[][] param_;
    public int critical_;
    public string explain_ = "";
    public int[] eggColor_;
    public int eggHatchingTime_;

    /// <summary>
    /// Belongs to the kind of equipment, not to a single copy, so smithing improves the whole
    /// stock.
    /// </summary>
    public int lv_ = 1;
    public long exp_;
    public int workEquipNum_;
    /// <summary>
    /// Cache of GetGunType; -1 means not worked out yet.
    /// </summary>
    public int getGunTypeTmp_ = -1;

    static string[] Translate(params string[] texts) => Array.ConvertAll(texts, t => Language.TranslateText(t, false));

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        sortID_ = sa.GetInt();
        class_ = sa.GetInt();
        shieldCutMin_ = sa.GetInt();
        shieldCutMax_ = sa.GetInt();
        shieldEffectType_ = sa.GetInt();
        shieldEffectMin_ = sa.GetInt();
        shieldEffectMax_ = sa.GetInt();
        iconU_ = sa.GetInt();
        iconV_ = sa.GetInt();
        type_ = sa.GetInt();
        weight_ = sa.GetInt();
        shopType_ = sa.GetInt();
        shopLv_ = sa.GetInt();
        shopPrice_ = sa.GetInt();
        weaponImg_ = sa.GetInt();
        smithLvMax_ = sa.GetInt();
        smithExpRate_ = sa.GetInt();
        param_ = sa.GetDoubleArray();
        critical_ = sa.GetInt();
        explain_ = sa.GetString();
        eggColor_ = sa.GetIntArray();
        eggHatchingTime_ = sa.GetInt();
        // Last, so that a freshly read row starts at level 1 with no experience.
        NewGame();
    }

    public override void NewGame()
    {
        base.NewGame();
        lv_ = 1;
        exp_ = 0;
    }

    public override void Save(OutputStream os)
    {
        // Load reads in this same order: base data, level as an int, experience as a long. A
        // change on one side needs the same change on the other.
        base.Save(os);
        StreamUtil.WriteInt(os, lv_);
        StreamUtil.WriteLong(os, exp_);
    }

    public override void Load(InputStream @is)
    {
        base.Load(@is);
        lv_ = StreamUtil.ReadInt(@is);
        exp_ = StreamUtil.ReadLong(@is);
    }

    public override string GetName() => name_;

    /// <summary>
    /// Falls back to 20 while no player exists.
    /// </summary>
    public override int GetMaxNum() => apdat_?.player_ != null ? apdat_.player_.GetEquipMaxNum() : 20;

    public override int GetFirstGetNum() => 0;

    static Player CurrentPlayer => apdat_?.player_;

    /// <summary>
    /// Comparing with true turns the null of a missing player into false; the two properties below
    /// do the same.
    /// </summary>
    static bool HardMode => CurrentPlayer?.IsHardMode() == true;

    static bool NightmareMode => CurrentPlayer?.IsNightmareMode() == true;

    static bool WeeklyBonus(int type) => CurrentPlayer?.CheckWeeklyBonus(type) == true;

    // ---- parameters and combat

    public int GetParam(int paramType, Job job, Crew crew) => GetParam(paramType, job, crew, lv_);

    /// <summary>The piece's parameter of a type at a smith level for a job and a wearer.</summary>
    public int GetParam(int paramType, Job job, Crew crew, int lv)
    {
        // The level gives the raw value, then the wearer's affinity scales it as a percentage.
        int value = LevelValue(param_[paramType][0], param_[paramType][1], crew, lv);
        int p = AffinityPercent(paramType, job, crew);
        // Zero and negative values skip the scaling, so a penalty stays whole. A positive value
        // keeps at least 1: 4 at 20 percent would be cut to 0 and becomes 1.
        if (value <= 0) return value;
        return Math.Max(value * p / 100, 1);
    }

    int LevelValue(int low, int high, Crew crew, int lv)
    {
        // With no wearer, or one that has a human_, the smith level counts. Other wearers get the
        // low value unless their level limit is broken.
        if (crew == null || crew.human_ != null) return low + LevelTerm(low, high, lv);
        if (!crew.IsEnemyLvLimitBreak()) return low;
        int l = crew.GetLv();
        // Derives a level from the wearer's own. Level 120 gives 120 * (2 * 5 + 50) / 100 = 72.
        // The inner Max keeps Clamp from throwing when smithLvMax_ is below 1.
        int f = Math.Clamp(l * (l / 50 * 5 + 50) / 100, 1, Math.Max(smithLvMax_, 1));
        // With low 10, high 110 and a maximum of 100, level 72 gives 10 + 71 * 100 / 100 = 81.
        return low + (f - 1) * (high - low) / smithLvMax_;
    }

    int LevelTerm(int low, int high, int lv)
    {
        // Past the normal maximum the line is drawn anew from level 1, so that twice the maximum
        // gives twice the high value. With low 2, high 20 and a maximum of 10, level 10 yields 20
        // and level 20 yields 40.
        bool over = lv > smithLvMax_;
        int span = over ? 2 * smithLvMax_ - 1 : smithLvMax_ - 1;
        // Happens at level 1 with a maximum of 1; the division below would otherwise give infinity
        // or NaN.
        if (span == 0) return 0;
        double rise = over ? 2 * high - low : high - low;
        return (int)((lv - 1) * (rise / span));
    }

    int AffinityPercent(int paramType, Job job, Crew crew)
    {
        // Armour, and any piece asked about without a job, is neither helped nor hindered.
        if (job == null || class_ != CLASS_WEAPON) return 100;
        int a = job.weaponAffinity_[type_];
        if (a == Job.GOOD) return 125;
        // Tested before BAD, so a set skill for this weapon type, or the one for all types, lifts
        // even a bad job to 125.
        if (crew != null && (crew.GetSetSkill(Skill.equipList[type_]) != null || crew.GetSetSkill(Skill.TYPE_COM_ALL) != null))
            return 125;
        // A bad job keeps a fifth of the value, except parameter 5 of a wand, which keeps 80
        // percent.
        if (a == Job.BAD) return type_ == TYPE_WAND && paramType == 5 ? 80 : 20;
        return 100;
    }

    public int GetAllAddParam(Job job, Crew crew)
    {
        int sum = 0;
        // Sums the scaled values, so negative parameters lower the total.
        for (int i = 0; i < param_.Length; i++) sum += GetParam(i, job, crew);
        return sum;
    }

    public int GetAttackRange() => GetAttackRange(false);

    public int GetAttackRange(bool sort)
    {
        if (class_ != CLASS_WEAPON) return ATTACK_RANGE_SHORT;
        // Wands rank between spears and the long-range weapons only when the caller passes sort;
        // otherwise they count as short.
        return type_ switch
        {
            TYPE_SPEAR => ATTACK_RANGE_MIDDLE,
            TYPE_GUN or TYPE_BOW => ATTACK_RANGE_LONG,
            TYPE_WAND when sort => ATTACK_RANGE_M_LONG,
            _ => ATTACK_RANGE_SHORT,
        };
    }

    public bool IsBackAttackWeapon() => IsBackAttackWeapon(false);

    public bool IsBackAttackWeapon(bool wand) =>
        class_ == CLASS_WEAPON && (type_ is TYPE_SPEAR or TYPE_GUN or TYPE_BOW || (wand && type_ == TYPE_WAND));

    /// <summary>0 for anything but a gun; 1 for a short gun (its picture's name says so), 2 for a long one.</summary>
    public int GetGunType()
    {
        // Worked out once and then kept, so the weapon pictures must be loaded before the first
        // call: a gun without a picture counts as long.
        if (getGunTypeTmp_ != -1) return getGunTypeTmp_;
        if (class_ != CLASS_WEAPON || type_ != TYPE_GUN) getGunTypeTmp_ = 0;
        else getGunTypeTmp_ = (GetImg()?.GetName() ?? "").Contains("short", StringComparison.Ordinal) ? 1 : 2;
        return getGunTypeTmp_;
    }

    public bool IsShield() => class_ == CLASS_SHIELD;

    public int GetShieldDamageCutRatio(bool isPlayer) => GetShieldDamageCutRatio(isPlayer, lv_);

    public int GetShieldDamageCutRatio(bool isPlayer, int lv) =>
        !IsShield() ? 0 : ShieldValue(shieldCutMin_, shieldCutMax_, isPlayer, lv);

    public int GetShieldEffectValue(bool isPlayer) => GetShieldEffectValue(isPlayer, lv_);

    /// <summary>
    /// A negative effect type marks a shield without an effect.
    /// </summary>
    public int GetShieldEffectValue(bool isPlayer, int lv) =>
        !IsShield() || shieldEffectType_ < 0 ? 0 : ShieldValue(shieldEffectMin_, shieldEffectMax_, isPlayer, lv);

    int ShieldValue(int min, int max, bool isPlayer, int lv)
    {
        // Wearers other than the player get the lowest value, whatever the level.
        if (!isPlayer) return min;
        // Avoids dividing by zero in the last line.
        if (smithLvMax_ == 1) return min;
        // Shields stop growing at the normal maximum, even where the difficulty allows more
        // levels. With min 10, max 30 and a maximum of 11, level 6 gives 20 and level 15 still
        // gives 30.
        int l = Math.Min(lv, smithLvMax_);
        return min + (int)((l - 1) * ((double)(max - min) / (smithLvMax_ - 1)));
    }

    public string GetShieldExplain()
    {
        if (!Lib.CheckLength(SHIELD_TYPE_STR, shieldEffectType_)) return "";
        // Translated with <0> still in place, so the text looked up does not vary with the number;
        // the value is the player's at the current level.
        return StringUtil.Replace(Language.TranslateText(SHIELD_TYPE_STR[shieldEffectType_], false), "<0>",
            JString.ValueOf(GetShieldEffectValue(true)));
    }

    public string GetShieldDamageCutRatioText() =>
        StringUtil.Replace(Language.TranslateText("<0>％の確率で完全防御", false), "<0>",
            JString.ValueOf(GetShieldDamageCutRatio(true)));

    public static string GetWeaponTypeExplain(int type)
    {
        // The cases are the TYPE_ numbers of the weapons; any other number gives an empty text.
        string text = type switch
        {
            0 => "攻撃スキルが発動しやすい",
            1 => "補助スキルが発動しやすい",
            2 => "クリティカルが発生しやすい",
            3 => "後列からも攻撃できる近接武器",
            4 => "相手を気絶させやすい",
            5 => "重さに応じて後列まで貫通する",
            6 => "相手の動きを一瞬止める",
            _ => null,
        };
        return text == null ? "" : Language.TranslateText(text, false);
    }

    // ---- smith level and prices

    /// <summary>How many times the normal smith level maximum this piece reaches in the current difficulty.</summary>
    public int GetLvMaxMul()
    {
        // Tested first, so nightmare wins if both modes are reported.
        if (NightmareMode) return NightmareMul();
        return HardMode ? 2 : 1;
    }

    /// <summary>
    /// The arm for accessories must stay above the general TYPE_PROTECTOR arm, which would
    /// otherwise take them. A heavy sword with a normal maximum of 10 can reach level 80.
    /// </summary>
    int NightmareMul() => type_ switch
    {
        TYPE_SWORD => weight_ == WEIGHT_HEAVY ? 8 : weight_ == WEIGHT_NORMAL ? 3 : weight_ == WEIGHT_LIGHT ? 4 : 3,
        TYPE_WAND => 8,
        TYPE_AX => 6,
        TYPE_SPEAR => 3,
        TYPE_FIST => 8,
        TYPE_GUN => 5,
        TYPE_BOW => 6,
        TYPE_PROTECTOR when class_ == CLASS_OPT => 10,
        TYPE_PROTECTOR => weight_ == WEIGHT_HEAVY ? 4 : 12,
        _ => 3,
    };

    public int GetSmithLvMax() => smithLvMax_ * GetLvMaxMul();

    public bool IsLvMax() => lv_ >= GetSmithLvMax();

    public int GetLv() => lv_;

    public void SetLv(int lv) => lv_ = lv;

    /// <summary>
    /// Total experience needed for level L. The halving cuts to a whole number before the last
    /// multiplication: at a rate of 100, levels 1, 2 and 3 need 0, 16 and 48. The cast comes first
    /// so that the product is built in 64 bits.
    /// </summary>
    public long GetLvExp(int L) => (long)L * L / 2 * L * smithExpRate_ * 4 / 100;

    public int GetExpLv()
    {
        // Climbs from level 1 and ignores the maximum, which AddExp applies afterwards. It relies
        // on smithExpRate_ being above 0, as the thresholds must rise for the loop to end.
        int L = 1;
        while (exp_ >= GetLvExp(L + 1)) L++;
        return L;
    }

    public long GetNextExp() => GetLvExp(lv_ + 1) - exp_;

    public int GetNextExpRatio()
    {
        if (lv_ >= GetSmithLvMax()) return 100;
        // Progress inside the current level: at a rate of 100, level 2 with 32 experience stands
        // at 16 of 32.
        return Lib.GetRatio(exp_ - GetLvExp(lv_), GetLvExp(lv_ + 1) - GetLvExp(lv_));
    }

    /// <summary>Adds smithing experience; returns the levels really gained. Level and experience stop at the maximum.</summary>
    public int AddExp(long exp)
    {
        int max = GetSmithLvMax();
        if (lv_ >= max)
        {
            // Also brings a level above the present maximum down to it, for instance 15 to 10 when
            // the difficulty allows only 10.
            SetMaxLevel(max);
            return 0;
        }
        int before = lv_;
        exp_ += exp;
        int reached = GetExpLv();
        // The level is only raised, so one set ahead of its experience by SetLv is not taken back.
        if (reached > lv_) lv_ = reached;
        if (lv_ >= max) SetMaxLevel(max);
        // Counted after the cap: from level 19 with a maximum of 20, experience enough for level
        // 23 returns 1.
        return lv_ - before;
    }

    void SetMaxLevel(int max)
    {
        exp_ = GetLvExp(max);
        lv_ = max;
    }

    public int _getBuyPrice()
    {
        // Level 1 adds nothing to the shop price.
        int L = Math.Max(lv_ - 1, 0);
        // Here the ratio is taken against the raised maximum and weighs three times as much. For a
        // price of 1000 and a ratio of 50 this gives 2500, where the normal line gives 1500.
        if (HardMode || NightmareMode) return shopPrice_ + shopPrice_ * Lib.GetRatio(L, GetSmithLvMax()) * 3 / 100;
        return shopPrice_ + shopPrice_ * Lib.GetRatio(L, smithLvMax_) / 100;
    }

    public int GetBuyPrice()
    {
        int price = _getBuyPrice();
        if (WeeklyBonus(WEEKLY_HALF_PRICE)) price /= 2;
        // The floor comes after the halving, so 9 becomes 4 and then 5.
        return Math.Max(price, 5);
    }

    /// <summary>
    /// Built on the price before the weekly bonus, so a half-price week does not lower what a sale
    /// brings; prices under 30 would give 0 and bring 1.
    /// </summary>
    public int GetSalePrice() => Math.Max(_getBuyPrice() / 30, 1);

    public int GetSmithCost()
    {
        int price = _getBuyPrice();
        // The cost does not fall below 5 and takes no account of the weekly half price.
        return price < 10 ? 5 : price / 2;
    }

    /// <summary>
    /// Counts mismatches in weight and type: 0 is the best fit, 2 the worst.
    /// </summary>
    public int GetSmithCompatiRatio(EquipData e) => (e.weight_ != weight_ ? 1 : 0) + (e.type_ != type_ ? 1 : 0);

    /// <summary>The experience this piece gains when piece <paramref name="e"/> is used up as smithing material.</summary>
    public int GetSmithExp(EquipData e)
    {
        int c = GetSmithCompatiRatio(e);
        // The multiplier is this piece's own, while the level span is that of the material.
        int m = GetLvMaxMul();
        int M = e.GetSmithLvMax();
        int sum = 0;
        foreach (int[] row in e.param_)
        {
            // Value of the material at its level, reaching m times the high value at its maximum.
            // A row {10, 20} with m 1, maximum 11 and level 6 gives 15.
            int v = row[0] + (int)((double)(m * row[1] - row[0]) / (M - 1) * (e.lv_ - 1));
            // Negative parameters are left out and do not reduce the gain.
            if (v > 0) sum += v;
        }
        // No mismatch pays 150 percent, one 100 and two 50. With a sum of 15 and a rate of 100,
        // that makes 22, 15 or 7.
        int t = sum * smithExpRate_ / 100 * (150 - 50 * c) / 100;
        // Small results are lifted to 5, so the final gain is at least 10, or 15 in a bonus week.
        // A t of 15 gives 11 here and 22 in the end.
        int u = t < 7 ? 5 : t * 3 / 4;
        return WeeklyBonus(WEEKLY_SMITH_EXP) ? u * 3 : u * 2;
    }

    // ---- names and drawing

    public string GetTypeName() => class_ != CLASS_WEAPON ? Language.TranslateText("防具", false) : typeNames[type_];

    public string GetWeightString() => weightNames[weight_];

    /// <summary>
    /// Null when the pack has no picture at this index; GetGunType allows for that.
    /// </summary>
    public Image GetImg() => Lib.CheckLength(apdat_.resWeapon_?.img, weaponImg_) ? apdat_.resWeapon_.img[weaponImg_] : null;

    public override void DrawIcon(Graphics g, float x, float y) => DrawIcon(g, x, y, false);

    public void DrawIcon(Graphics g, float x, float y, bool showLv)
    {
        if (class_ > CLASS_OPT) return;
        // Weapons and shields share the default sheet.
        int seb = class_ switch
        {
            CLASS_HEAD => 49,
            CLASS_BODY => 48,
            CLASS_OPT => 47,
            _ => 51,
        };
        DrawSheetCell(g, apdat_.resCom_, seb, iconU_, iconV_, x, y);
        if (showLv) DrawLv(g, x, y);
    }

    /// <summary>Draws cell (u, v) of the icon sheet that frame 0, part 0 of an animation names.</summary>
    internal static void DrawSheetCell(Graphics g, ResourceManager res, int seb, int u, int v, float x, float y)
    {
        if (!Lib.CheckLength(res.seb, seb) || res.seb[seb] == null)
        {
            // A missing sheet loses the icon only; the row's name and count still show.
            Faults.MissingAsset("icon sheet " + seb + " of the common pack");
            return;
        }
        int[] sp = res.seb[seb].GetSprite(0, 0);
        // Slots 4 and 5 of the sprite give the size of one cell, slot 1 its image. With cells 16
        // wide, u = 2 starts at pixel 32.
        int w = sp[4], h = sp[5];
        g.DrawImage(res.img[sp[1]], x, y, u * w, v * h, w, h);
    }

    public void DrawLv(Graphics g, float x, float y)
    {
        // From level 100 on the badge sits 12 pixels higher; the number itself stays in place.
        float by = lv_ >= 100 ? y - 2 : y + 10;
        apdat_.resCom_.DrawSeb(g, x - 2, by, SEB_LV_BADGE, 12);
        AppData.GetInstance().DrawNumImage(g, NUM_LV, lv_, (int)x + 18, (int)y + 10, 0, Graphics.ANCHOR_RIGHT);
    }
}
