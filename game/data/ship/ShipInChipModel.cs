/*
 * Keeps one facility model: fixed values from the data table, and the player's own state of it,
 * which is stock, level, experience and flags. DataLoad reads the columns, derives the shop type
 * and visit points and ends with NewGame, so a saved game must be loaded after it. Add changes the
 * stock and AddExp the experience, keeping to the limits MAX_NUM and LV_MAX. Costs, yields and
 * prices are computed anew on each call from the table values, some of them with the level.
 */
namespace data;

/// <summary>A facility model of the ship's interior: its kind, size, prices and yields, the visits it accepts and the
/// player's stock and level of it.</summary>
public partial class ShipInChipModel : BaseData
{
    public const int TYPE_FLOOR = 0;
    public const int TYPE_STAIRWAY = 1;
    public const int TYPE_FACILITY = 2;
    public const int TYPE_PLANT = 3;
    public const int TYPE_HOUSE = 4;
    public const int TYPE_RESTAURANT = 5;
    public const int TYPE_TRAINING_ROOM = 6;
    public const int TYPE_LABO = 7;
    public const int TYPE_FARM = 8;
    public const int TYPE_WOOD_TREE = 9;
    public const int TYPE_RANCH = 10;
    public const int TYPE_MONSTER_HOUSE = 11;
    public const int TYPE_WAREHOUSE = 12;
    public const int TYPE_HUGE_WAREHOUSE = 13;
    public const int TYPE_PRISON = 14;

    public const int PARAM_TYPE_COMFORTABLE = 0;
    public const int PARAM_TYPE_TRAINING = 1;
    public const int PARAM_TYPE_ANALYTICAL = 2;
    public const int PARAM_TYPE_HARVEST = 3;

    public const int COST_TYPE_RESOURCES = 0;
    public const int COST_TYPE_MONEY = 1;

    public const int EX_EFF_TYPE_PARAM_COMFORTABLE = 0;
    public const int EX_EFF_TYPE_PARAM_TRAINING = 1;
    public const int EX_EFF_TYPE_PARAM_ANALYTICAL = 2;
    public const int EX_EFF_TYPE_PARAM_HARVEST = 3;
    public const int EX_EFF_TYPE_KNOW_NEAR = 4;
    public const int EX_EFF_TYPE_KNOW_DISTANCE = 5;
    public const int EX_EFF_TYPE_KNOW_SEAMAN = 6;
    public const int EX_EFF_TYPE_KNOW_INQUIRER = 7;
    public const int EX_EFF_TYPE_KNOW_WORKER = 8;
    public const int EX_EFF_TYPE_KNOW_BRAVERY = 9;
    public const int EX_EFF_TYPE_KNOW_SECRET = 10;
    public const int EX_EFF_TYPE_SHOPPING = 11;
    public const int EX_EFF_TYPE_RESOURCES = 12;
    public const int EX_EFF_END = 13;

    public const int BED_TYPE_NORMAL = 0;
    public const int BED_TYPE_ACCESORIES = 1;
    public const int BED_TYPE_ITEM = 2;
    public const int BED_TYPE_WEAPON = 3;
    public const int BED_TYPE_GUARD = 4;
    public const int BED_TYPE_END = 5;

    public const int SHOP_TYPE_NONE = -1;
    public const int SHOP_TYPE_ITEM = 0;
    public const int SHOP_TYPE_WEAPON = 1;
    public const int SHOP_TYPE_GUARD = 2;
    public const int SHOP_TYPE_ACCESORIES = 3;
    public const int SHOP_TYPE_ALL = 4;

    /// <summary>
    /// Slots of a visitPoint_ entry as ReadMarkers builds it; VISIT_PAIR holds an index into the
    /// same array.
    /// </summary>
    public const int VISIT_X = 0;
    public const int VISIT_Y = 1;
    public const int VISIT_DIR = 2;
    public const int VISIT_PAIR = 3;
    public const int NODE_X = 0;
    public const int NODE_Y = 1;
    public const int NODE_PAIR_A = 2;
    public const int NODE_PAIR_B = 3;

    public const int SP_CHIP_FLOOR = 0;
    public const int SP_CHIP_STAIRWAY = 1;
    public const int SP_CHIP_PILLAR = 2;
    public const int STAIRWAY_DOWN = 0;
    public const int STAIRWAY_UP = 1;
    public const int STAIRWAY_FULL = 2;

    public const int LV_MAX = 300;
    public const int MAX_NUM = 99;
    public const int REPLACE_COST = 20;

    /// <summary>
    /// Id of the model whose bed type is BED_TYPE_NORMAL, set by DataLoad. It is -1 until one is
    /// loaded, and the last one wins if there are several.
    /// </summary>
    public static int BASE_ROOM_ID = -1;

    static string[] getList_;

    /// <summary>What a visit yields: knowledge or resources. Made on first use, as the point name is the player's.</summary>
    public static string[] GET_LIST => getList_ ??= [Language.TranslateText(" 知識", false), Player.GetPointName(0)];
    /// <summary>
    /// Follows the order of the PARAM_TYPE_ constants, as does PARAM_COLOR, so a new parameter
    /// needs an entry at the same position in each.
    /// </summary>
    public static readonly string[] PARAM_LIST =
    [
        Language.TranslateText("快適", false),
        Language.TranslateText("鍛錬", false),
        Language.TranslateText("解析", false),
        Language.TranslateText("収穫", false),
    ];
    public static readonly int[] PARAM_COLOR =
    [
        Graphics.GetColorOfRGB(252, 240, 0),
        Graphics.GetColorOfRGB(168, 30, 0),
        Graphics.GetColorOfRGB(255, 87, 188),
        Graphics.GetColorOfRGB(49, 86, 24),
    ];
    public static readonly string[] CATEGORY_STR =
    [
        Language.TranslateText("設備", false),
        Language.TranslateText("建物", false),
        Language.TranslateText("環境", false),
    ];
    /// <summary>
    /// Shared result buffer of GetKnowValue; the next call on any model overwrites it, so read the
    /// values at once.
    /// </summary>
    public static int[] getKnowValue_tmp = new int[2];

    /// <summary>Experience of one model level.</summary>
    const int EXP_PER_LV = 150;
    const int FLAG_FIRST_FACILITY = 6;
    const int MIN_POINT = 5;

    public string name_;
    public int sortID_;
    public int menuPos_;
    public int type_;
    public sbyte visitNone_;
    public sbyte selectNone_;
    public sbyte buildNone_;
    public int orvelPoint_;
    public int sizeW_ = 1;
    public int sizeH_ = 1;
    public int seb_;
    public sbyte noAnime_;
    public int[][] visitMotion_;
    public string explain_;
    public int firstGet_;
    public int noNumLimit_;
    public int buildCost_;
    public int buildTime_;
    public int paramType_;
    public int paramValue_;
    public int costType_;
    public int costValue_;
    public int[][] areaEffect_;
    public int[] exEffect_;
    public int getKnowTime_;
    public int[] getKnow_;
    public int harvestTime_;
    public int[] harvestNum_;
    public int workPow_;
    public sbyte healWorkPowFlag_;
    public int bedRoomType_ = -1;

    public int shopType_ = SHOP_TYPE_NONE;
    public int[][] visitPoint_ = [];
    public int[][] nodePoint_ = [];
    public int[][] optPoint_ = [];

    public sbyte new_;
    /// <summary>
    /// 1 until the player first owns one; Add then sets it to 0, and running out of stock later
    /// does not bring it back.
    /// </summary>
    public sbyte find_ = 1;
    public int num_;
    public int lv_;
    public int exp_;
    public sbyte rebuild_ = 1;
    public sbyte workFlag_ = 1;

    /// <summary>
    /// The reads follow the column order of the table, since each call takes the next value; a
    /// moved line would shift the fields after it.
    /// </summary>
    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        sortID_ = sa.GetInt();
        menuPos_ = sa.GetInt();
        type_ = sa.GetInt();
        visitNone_ = sa.GetByte();
        selectNone_ = sa.GetByte();
        buildNone_ = sa.GetByte();
        orvelPoint_ = sa.GetInt();
        sizeW_ = sa.GetInt();
        sizeH_ = sa.GetInt();
        seb_ = sa.GetInt();
        noAnime_ = sa.GetByte();
        visitMotion_ = sa.GetDoubleArray();
        explain_ = sa.GetString();
        firstGet_ = sa.GetInt();
        noNumLimit_ = sa.GetInt();
        buildCost_ = sa.GetInt();
        buildTime_ = sa.GetInt();
        paramType_ = sa.GetInt();
        paramValue_ = sa.GetInt();
        costType_ = sa.GetInt();
        costValue_ = sa.GetInt();
        areaEffect_ = sa.GetDoubleArray();
        exEffect_ = sa.GetIntArray();
        getKnowTime_ = sa.GetInt();
        getKnow_ = sa.GetIntArray();
        harvestTime_ = sa.GetInt();
        harvestNum_ = sa.GetIntArray();
        workPow_ = sa.GetInt();
        healWorkPowFlag_ = sa.GetByte();
        bedRoomType_ = sa.GetInt();
        shopType_ = ShopTypeOf(bedRoomType_);
        if (bedRoomType_ == BED_TYPE_NORMAL) BASE_ROOM_ID = id_;
        ReadMarkers();
        // Comes after the reads because it grants firstGet_ to the stock.
        NewGame();
    }

    /// <summary>
    /// Bed and shop numbers run in different orders and cannot be converted by arithmetic: an
    /// accessory room is bed type 1 but shop type 3, an item room 2 and 0.
    /// </summary>
    static int ShopTypeOf(int bedRoomType) => bedRoomType switch
    {
        BED_TYPE_ACCESORIES => SHOP_TYPE_ACCESORIES,
        BED_TYPE_ITEM => SHOP_TYPE_ITEM,
        BED_TYPE_WEAPON => SHOP_TYPE_WEAPON,
        BED_TYPE_GUARD => SHOP_TYPE_GUARD,
        _ => SHOP_TYPE_NONE,
    };

    public override void NewGame()
    {
        new_ = 0;
        find_ = 1;
        num_ = 0;
        rebuild_ = 1;
        lv_ = 1;
        exp_ = 0;
        // num_ and find_ are reset first, so that a starting gift counts as the first one owned
        // and clears find_; with firstGet_ 0 the model stays unfound.
        Add(firstGet_);
    }

    public override void Save(OutputStream os)
    {
        // Load reads the fields in this same order and with the same widths; a change to one must
        // be made in the other.
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteByte(os, find_);
        StreamUtil.WriteInt(os, num_);
        StreamUtil.WriteInt(os, lv_);
        StreamUtil.WriteInt(os, exp_);
        StreamUtil.WriteByte(os, rebuild_);
    }

    public override void Load(InputStream @is)
    {
        new_ = StreamUtil.ReadByte(@is);
        find_ = StreamUtil.ReadByte(@is);
        num_ = StreamUtil.ReadInt(@is);
        lv_ = StreamUtil.ReadInt(@is);
        exp_ = StreamUtil.ReadInt(@is);
        rebuild_ = StreamUtil.ReadByte(@is);
    }

    public void Add(int num)
    {
        // A negative num takes stock away. The result stays within 0 to 99: 95 + 10 gives 99 and
        // the rest is lost.
        num_ = Math.Clamp(num_ + num, 0, MAX_NUM);
        if (find_ != 1 || num_ <= 0) return;
        find_ = 0;
        // The null check lets DataLoad, which gets here through NewGame, run before there is a
        // player; the flag is then not raised.
        apdat_.player_?.EventFlagOn(FLAG_FIRST_FACILITY);
    }

    public int GetNum() => num_;

    public bool IsMaxNum() => num_ > MAX_NUM - 1;

    public bool IsBigChip() => sizeW_ > 1 || sizeH_ > 1;

    public int GetWidthNum() => sizeW_;

    public int GetHeightNum() => sizeH_;

    public int GetNodeStartIndex(int mode) => -1;

    public int Category() => menuPos_;

    public bool IsPrizon() => type_ == TYPE_PRISON;

    public bool IsHarvestChip() => type_ == TYPE_FARM || type_ == TYPE_WOOD_TREE || type_ == TYPE_RANCH;

    public bool IsGetKnowChip() => getKnow_ != null && getKnow_.Length > 0;

    public bool IsVisitModel() => visitPoint_.Length > 0;

    /// <summary>
    /// Relies on the four shop bed types being consecutive, 1 to 4, the same ones that ShopTypeOf
    /// maps.
    /// </summary>
    public bool IsShop() => bedRoomType_ >= BED_TYPE_ACCESORIES && bedRoomType_ <= BED_TYPE_GUARD;

    public bool CheckBedType(int type) => bedRoomType_ == type;

    /// <summary>
    /// Names the kinds that gain no levels, so a new type counts as able to until it is added here.
    /// </summary>
    public bool IsLvup() => type_ switch
    {
        TYPE_FLOOR or TYPE_STAIRWAY or TYPE_HOUSE or TYPE_MONSTER_HOUSE or TYPE_WAREHOUSE or TYPE_HUGE_WAREHOUSE or TYPE_PRISON => false,
        _ => true,
    };

    /// <summary>
    /// Differs from IsLvup only in TYPE_HOUSE, which is true here and false there.
    /// </summary>
    public bool IsParamUpChip() => type_ switch
    {
        TYPE_FLOOR or TYPE_STAIRWAY or TYPE_MONSTER_HOUSE or TYPE_WAREHOUSE or TYPE_HUGE_WAREHOUSE or TYPE_PRISON => false,
        _ => true,
    };

    public int GetUseCost()
    {
        // A free facility stays free at any level instead of picking up the level surcharge.
        if (costValue_ == 0) return 0;
        // Integer division makes the surcharge rise in steps: at level 90 a base of 10 costs 12 in
        // resources (90 / 45 = 2 more) but 55 in money (90 / 2 = 45 more).
        return costType_ switch
        {
            COST_TYPE_RESOURCES => costValue_ + lv_ / 45,
            COST_TYPE_MONEY => costValue_ + lv_ / 2,
            _ => costValue_,
        };
    }

    public int[] GetKnowValue()
    {
        if (!IsGetKnowChip()) return null;
        int b = getKnow_[1];
        getKnowValue_tmp[0] = getKnow_[0];
        // Base 20 at level 10 gives 20 + 5 + 2 = 27: half the level, plus one percent of the base
        // per level, each rounded down.
        getKnowValue_tmp[1] = b + lv_ / 2 + b * lv_ / 100;
        return getKnowValue_tmp;
    }

    public int GetBuyPoint()
    {
        // 0 is handled apart, as the minimum below would otherwise turn it into 5.
        if (orvelPoint_ == 0) return 0;
        int p = orvelPoint_;
        // The sale takes off a quarter, itself rounded down: 30 - 7 = 23.
        if (apdat_.player_ != null && apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_POINT_SHOP_SALE)) p -= orvelPoint_ / 4;
        return Math.Max(p, MIN_POINT);
    }

    public int GetSalePoint()
    {
        int b = GetBuyPoint();
        if (b < 50) return MIN_POINT;
        // Pays 5 points per full 250 of the buy price, and 5 more once it is at least 50 past a
        // multiple of 250: 250 and 270 give 5, 300 gives 10. The price comes from GetBuyPoint, so
        // during the weekly sale that 300 counts as 225 and gives 5.
        int p = 5 * (b / 50 % 5 > 0 ? b / 250 + 1 : b / 250);
        return Math.Max(p, MIN_POINT);
    }

    public int GetLv() => lv_;

    /// <summary>
    /// Total experience at which a level begins: 0 for level 1, 150 for level 2, 44850 for level
    /// 300.
    /// </summary>
    public static int GetLvExp(int lv) => EXP_PER_LV * lv - EXP_PER_LV;

    /// <summary>
    /// The inverse of GetLvExp, not limited to LV_MAX: 149 gives 1 and 150 gives 2. Negative
    /// experience counts as level 1.
    /// </summary>
    public int GetExpLv() => exp_ < 0 ? 1 : exp_ / EXP_PER_LV + 1;

    /// <summary>
    /// Returns the number of levels gained. From level 1 with 100, adding 250 makes 350, which is
    /// level 3, so the result is 2.
    /// </summary>
    public int AddExp(int exp)
    {
        if (lv_ >= LV_MAX)
        {
            // At the last level the total is set back to 44850, dropping any excess left by the
            // call that reached it.
            exp_ = GetLvExp(LV_MAX);
            lv_ = LV_MAX;
            return 0;
        }
        exp_ += exp;
        // A large gift of experience must not carry the model past its last level, where it would be saved.
        int k = Math.Min(GetExpLv(), LV_MAX);
        // Also keeps the level from dropping: a total below the current level's start leaves lv_
        // as it is.
        if (k - lv_ < 1) return 0;
        int gained = k - lv_;
        lv_ = k;
        return gained;
    }

    /// <summary>
    /// Progress inside the current level: at level 3 with 350 it is 350 + 150 - 450 = 50 out of
    /// 150. The last level returns 100 without looking at exp_, which may lie past that level's
    /// start.
    /// </summary>
    public int GetNextExpRatio() => lv_ >= LV_MAX ? 100 : Lib.GetRatio(exp_ + EXP_PER_LV - EXP_PER_LV * lv_, EXP_PER_LV);

    /// <summary>
    /// With the same 350 at level 3, 450 - 350 = 100 is still missing.
    /// </summary>
    public int GetNextExp() => lv_ >= LV_MAX ? 0 : EXP_PER_LV * lv_ - exp_;

    public bool IsLvMax() => lv_ > LV_MAX - 1;
}
