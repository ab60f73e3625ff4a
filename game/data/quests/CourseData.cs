/*
 * Holds one quest course, its progress and the rules that depend on them. DataLoad fills the fixed
 * columns and must run before NewGame, which copies the default hide flag; Save and Load carry
 * only the progress fields. The level lv_ drives both the rank and the nightmare test, which also
 * looks at the player, the quest start counter and the course's fixed events. Casket rewards pass
 * through two GetInfo overloads: the first picks a row by chance, the second turns that row into a
 * concrete reward.
 */
namespace data;

/// <summary>A quest course offered at a port's quest building, with its rank scale, casket rewards and play state.</summary>
public partial class CourseData : BaseData
{
    public const int IMG_GRASSLAND = 0;
    public const int IMG_CAVE = 1;
    public const int IMG_DECK = 2;
    public const int IMG_SEA = 3;
    public const int IMG_MARINE = 4;
    public const int IMG_MOUNTAIN = 5;
    public const int IMG_DESERT = 6;
    public const int IMG_CASTLE = 7;
    public const int IMG_WALL = 8;
    public const int IMG_FOREST = 9;
    public const int IMG_SNOW = 10;

    public const int COST_TYPE_RESOURCES = 0;
    public const int COST_TYPE_STAMINA = 1;

    public const int GET_EVENT_POINT = 0;
    public const int GET_EVENT_EQUIP = 1;
    public const int GET_EVENT_ITEM = 2;
    public const int GET_EVENT_SHIP_IN_CHIP = 3;
    public const int GET_EVENT_MONEY = 4;

    /// <summary>
    /// The rank constants are the values GetRank gives for a letter's first sub-rank; the other
    /// three sub-ranks add 1 to 3.
    /// </summary>
    public const int RANK_F = 0;
    public const int RANK_E = 10;
    public const int RANK_D = 20;
    public const int RANK_C = 30;
    public const int RANK_B = 40;
    public const int RANK_A = 50;
    public const int RANK_S = 60;

    /// <summary>Per rank letter F to S, the level limits of its four sub-ranks.</summary>
    public static readonly int[][] RANK_LIST =
    [
        [1, 5, 12, 19],
        [26, 33, 40, 50],
        [70, 90, 120, 168],
        [216, 264, 312, 360],
        [408, 456, 504, 552],
        [600, 648, 696, 744],
        [792, 840, 888, 936],
    ];

    public static readonly int[] EGG_RANK_LIST = [0, 0, 1, 2, 3, 4, 4];

    /// <summary>The speed at which every course is walked, in pixels a tick.</summary>
    const float MOVE_SPEED = 1.625f;

    const int TYPE_NIGHTMARE_BOSS = 4;
    const int SEB_COURSE_ICON = 40;

    /// <summary>The sprite format of the background packs.</summary>
    const int SEB_VERSION = 3;

    public string name_;
    public string explain_;
    public int type_;
    public int lv_;
    public sbyte infinity_;
    public sbyte defHide_;
    public int imgID_;
    public int costRank_;
    public int costType_;
    public int costValue_;
    public int length_;
    public int surpriseEnemy_;
    public int[] eventNum_;
    public int[] eventInterval_;
    /// <summary>
    /// The second entry of a row is an index into apdat_.searchEventList_.
    /// </summary>
    public int[][] fixEvent_;
    public int[][] randomEvent_;
    public int battleGroupID_;
    /// <summary>
    /// Each row holds a chance, a GET_EVENT kind, then that kind's arguments.
    /// </summary>
    public int[][] getCasket_;

    public int clearNum_;
    public sbyte new_ = 1;
    public sbyte hide_ = 1;
    public int questScore_;
    public sbyte newDelete_ = 1;
    /// <summary>
    /// Neither loaded, reset nor saved by this class, so it must be assigned before GetArea uses it
    /// as an index.
    /// </summary>
    public int areaIndex_ = -1;

    /// <summary>
    /// The stream is read in sequence, so these calls must keep the column order of the data table.
    /// </summary>
    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        explain_ = sa.GetString();
        type_ = sa.GetInt();
        lv_ = sa.GetInt();
        infinity_ = sa.GetByte();
        defHide_ = sa.GetByte();
        imgID_ = sa.GetInt();
        costRank_ = sa.GetInt();
        costType_ = sa.GetInt();
        costValue_ = sa.GetInt();
        length_ = sa.GetInt();
        surpriseEnemy_ = sa.GetInt();
        eventNum_ = sa.GetIntArray();
        eventInterval_ = sa.GetIntArray();
        fixEvent_ = sa.GetDoubleArray();
        randomEvent_ = sa.GetDoubleArray();
        battleGroupID_ = sa.GetInt();
        getCasket_ = sa.GetDoubleArray();
    }

    public override void NewGame()
    {
        clearNum_ = 0;
        new_ = 0;
        hide_ = defHide_;
        questScore_ = 0;
    }

    /// <summary>
    /// Load must read the same fields in the same order and widths, or every value after the first
    /// difference is misread.
    /// </summary>
    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, hide_);
        StreamUtil.WriteInt(os, clearNum_);
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteInt(os, questScore_);
    }

    public override void Load(InputStream @is)
    {
        hide_ = StreamUtil.ReadByte(@is);
        clearNum_ = StreamUtil.ReadInt(@is);
        new_ = StreamUtil.ReadByte(@is);
        questScore_ = StreamUtil.ReadInt(@is);
    }

    public bool IsClear() => clearNum_ > 0;

    public int GetLength() => length_;

    public float GetMoveSpeed() => MOVE_SPEED;

    public int GetCost() => costType_ == COST_TYPE_RESOURCES ? costValue_ : apdat_.player_.GetSubQuestStamina(costValue_);

    /// <summary>
    /// A costRank_ below 1 sets no requirement, and a player exactly at the required rank is let
    /// in.
    /// </summary>
    public bool IsRankLock() => costRank_ >= 1 && apdat_.player_.GetStaminaRank() < costRank_;

    public WharfArea GetArea() => apdat_.wharfAreaList_[areaIndex_];

    public int ChoiceEnemyGroupIndex() => apdat_.player_.GetChoiceEnemyGroup(battleGroupID_).id_;

    /// <summary>
    /// Nightmares need a positive count for the course's level, and a course with infinity_ 1 loses
    /// them once cleared. The start counter then selects one id in four: at 6 the remainder is 2,
    /// so ids 2, 6 and 10 match. A boss course also qualifies outside its turn while its fixed
    /// battle is pending.
    /// </summary>
    public bool IsNightmare()
    {
        if (infinity_ == 1 && clearNum_ > 0) return false;
        if (apdat_.player_.GetNightmareCount(lv_) < 1) return false;
        if (id_ % 4 == apdat_.save_.ints[AppData.SAVEI_QUEST_START_COUNT] % 4) return true;
        return type_ == TYPE_NIGHTMARE_BOSS && HasPendingBossBattle();
    }

    /// <summary>True when a once-only fixed event of the course that has not run yet fights a given enemy group.</summary>
    bool HasPendingBossBattle()
    {
        if (fixEvent_ == null) return false;
        for (int i = fixEvent_.Length - 1; i >= 0; i--)
        {
            SearchEvent ev = apdat_.searchEventList_[fixEvent_[i][1]];
            // A oneLimit_ of 0 marks a once-only event, so a repeatable one does not keep the boss
            // pending.
            if (ev.exeNum_ != 0 || ev.oneLimit_ != 0 || ev.script_ == null) continue;
            foreach (int[] line in ev.script_)
            {
                if (line != null && line.Length > 0 && line[0] == SearchEvent.SCR_SPECIFY_BATTLE) return true;
            }
        }
        return false;
    }

    public int[] GetCasketInfo() => GetInfo(getCasket_);

    /// <summary>Picks rows at random until one passes its chance; a table in which no chance can pass gives no reward
    /// after a bounded number of tries instead of hanging the quest's end.</summary>
    public int[] GetInfo(int[][] info)
    {
        if (info == null || info.Length == 0) return null;
        // The loop below ends only when a row passes, so a table with only negative chances must
        // be turned away here.
        if (!CanAccept(info)) return null;
        while (true)
        {
            int[] row = info[Lib.Random(info.Length)];
            // A failed draw picks a new row instead of ending without a reward, so the chances act
            // as weights between rows and not as the odds of getting anything. A chance of 0 can
            // still pass, on a draw of 0.
            if (row[0] >= Lib.Random(101)) return GetInfo(row);
        }
    }

    static bool CanAccept(int[][] info)
    {
        foreach (int[] row in info)
        {
            if (row != null && row.Length > 0 && row[0] >= 0) return true;
        }
        return false;
    }

    /// <summary>
    /// Drops the chance and rolls the amount, so the result starts with the kind: [80, 0, 2, 5, 10]
    /// becomes [0, 2, n], with n from Lib.GetRand(5, 10). An item row without a range gives two
    /// entries and no amount, and an unknown kind gives null, so callers must check both.
    /// </summary>
    public static int[] GetInfo(int[] dat) => dat[1] switch
    {
        GET_EVENT_POINT => [GET_EVENT_POINT, dat[2], Lib.GetRand(dat[3], dat[4])],
        GET_EVENT_EQUIP => [GET_EVENT_EQUIP, dat[2]],
        GET_EVENT_ITEM => dat.Length > 3 ? [GET_EVENT_ITEM, dat[2], Lib.GetRand(dat[3], dat[4])] : [GET_EVENT_ITEM, dat[2]],
        GET_EVENT_SHIP_IN_CHIP => [GET_EVENT_SHIP_IN_CHIP, dat[2]],
        GET_EVENT_MONEY => [GET_EVENT_MONEY, Lib.GetRand(dat[2], dat[3])],
        _ => null,
    };

    public int GetRank() => GetRank(lv_);

    /// <summary>
    /// Finds the first limit that is not below the level; limits are inclusive and must stay
    /// ascending. Level 19 meets the fourth limit of the first group and gives 3, while level 20
    /// moves on to 26 and gives 10.
    /// </summary>
    public static int GetRank(int lv)
    {
        for (int group = 0; group < RANK_LIST.Length; group++)
        {
            for (int sub = 0; sub < RANK_LIST[group].Length; sub++)
            {
                if (RANK_LIST[group][sub] >= lv) return group * 10 + sub;
            }
        }
        // Levels above 936 share the top sub-rank: 4 + 70 - 11 = 63.
        return RANK_LIST[^1].Length + RANK_LIST.Length * 10 - 11;
    }

    /// <summary>
    /// Drops the sub-rank and maps the letter: level 100 has rank 22, so group 2, which gives 1.
    /// </summary>
    public static int GetEggRank(int lv)
    {
        int r = GetRank(lv) / 10;
        return r < EGG_RANK_LIST.Length ? EGG_RANK_LIST[r] : EGG_RANK_LIST[^1];
    }

    /// <summary>
    /// Nothing is cached: each call builds and loads a new manager, so keep the result while it is
    /// needed.
    /// </summary>
    public ResourceManager LoadResource() => LoadResource(imgID_);

    /// <summary>One of the course background sets ("img" + two-digit number + ".inf"), shared by quests and surveys.</summary>
    public static ResourceManager LoadResource(int imgID)
    {
        var res = new ResourceManager("img" + imgID.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + ".inf", "seb.inf", null, null, null, null, null);
        res.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_SEARCH_BACK), SEB_VERSION);
        return res;
    }

    /// <summary>The icon of the course's kind: the column of its type in the strip that the icon animation shows the
    /// first of.</summary>
    public void DrawIcon(Graphics g, int x, int y)
    {
        ResourceManager res = apdat_.resWindow_;
        Seb icons = SEB_COURSE_ICON < res.seb.Length ? res.seb[SEB_COURSE_ICON] : null;
        int[] sp = icons?.GetSprite(0, 0);
        // A missing icon is reported and skipped, so the rest of the screen can still be drawn.
        if (sp == null || sp[Seb.SP_TEX_ID] < 0)
        {
            Faults.MissingAsset("animation " + SEB_COURSE_ICON + " of a pack of " + res.seb.Length);
            return;
        }
        int w = sp[Seb.SP_W];
        g.DrawImage(res.img[sp[Seb.SP_TEX_ID]], x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U] + w * type_, sp[Seb.SP_V], w, sp[Seb.SP_H]);
    }
}
