using System.Globalization;

namespace data;

/// <summary>An achievement: a goal the royal hall tests and the reward it pays, with its hidden, known and awarded state.</summary>
public class Prize : BaseData
{
    public const int SCR_MONEY = 0;
    public const int SCR_ENEMY_DOWN_NUM = 1;
    public const int SCR_MONSTER_DOWN = 2;
    public const int SCR_MEDAL = 3;
    public const int SCR_RANK = 4;
    public const int SCR_ARRIVE_ISLAND = 5;
    public const int SCR_WORLD_POW = 6;
    public const int SCR_COURSE_CLEAR = 7;
    public const int SCR_FIND_JOB = 8;
    public const int SCR_SHIP_IN_BUILD = 9;
    public const int SCR_FRIEND = 10;
    public const int SCR_JOB_MASTER = 11;
    public const int SCR_LOGIN = 12;
    public const int SCR_NET_BATTLE_WIN = 13;
    public const int SCR_NET_BATTLE_LOSE = 14;
    public const int SCR_ORVEL_POINT = 15;
    public const int SCR_MONSTER_BOOK = 16;
    public const int SCR_PIRATE_SHIP = 17;

    public const int PRIZE_MONEY = 0;
    public const int PRIZE_FOOD = 1;
    public const int PRIZE_EQUIP = 2;
    public const int PRIZE_MEDAL = 3;
    public const int PRIZE_RESOURCES = 4;
    public const int PRIZE_TREASURE = 5;

    static string[] prizeListJ;

    /// <summary>The reward texts in Japanese, by reward kind, translated once on first use (the point names come from the
    /// player's rules).</summary>
    public static string[] PRIZE_LIST_J => prizeListJ ??=
    [
        Language.TranslateText("お金｢<0>G｣", true),
        Language.TranslateText("<0>｢<1> <2>個｣", true),
        Language.TranslateText("装備｢<0> <1>個｣", true),
        Player.GetPointName(Player.POINT_MEDAL) + Language.TranslateText("｢<0>枚｣", true),
        Player.GetPointName(Player.POINT_RESOURCES) + Language.TranslateText("｢<0>個｣", true),
        Language.TranslateText("秘宝｢<0>｣", true),
    ];

    public int sortID_;
    /// <summary>0 = the awarded state is carried into a new game that takes over the last one.</summary>
    public sbyte take_;
    public string name_;
    public int[] script_;
    /// <summary>0 = known from the start of a game.</summary>
    public sbyte firstFind_;
    public int[] prize_;
    public int groupID_;

    public sbyte new_;
    public sbyte find_ = 1;
    public sbyte isGet_ = 1;
    public sbyte groupOpen_ = 1;
    public sbyte newDelete_ = 1;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        sortID_ = sa.GetInt();
        take_ = sa.GetByte();
        name_ = sa.GetString();
        script_ = sa.GetIntArray();
        firstFind_ = sa.GetByte();
        prize_ = sa.GetIntArray();
        groupID_ = sa.GetInt();
    }

    public override void NewGame()
    {
        new_ = 0;
        find_ = 1;
        isGet_ = 1;
        groupOpen_ = 1;
        if (firstFind_ == 0)
        {
            find_ = 0;
            groupOpen_ = 0;
        }
        if (groupID_ == -1) groupOpen_ = 0;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteByte(os, find_);
        StreamUtil.WriteByte(os, isGet_);
        StreamUtil.WriteByte(os, groupOpen_);
    }

    public override void Load(InputStream @is)
    {
        new_ = StreamUtil.ReadByte(@is);
        find_ = StreamUtil.ReadByte(@is);
        isGet_ = StreamUtil.ReadByte(@is);
        groupOpen_ = StreamUtil.ReadByte(@is);
    }

    /// <summary>True when the prize is not yet awarded, may be tested, and its goal is reached.</summary>
    public bool Check()
    {
        if (isGet_ == 0) return false;
        if (find_ == 1 && groupOpen_ == 1) return false;
        long? current = Quantity(script_);
        if (current == null) return false;
        return current.Value >= (script_[0] == SCR_MONSTER_DOWN ? script_[2] : script_[1]);
    }

    /// <summary>The quantity a goal compares, or null when it cannot be measured (an unknown kind, no ship).</summary>
    static long? Quantity(int[] script)
    {
        AppData app = apdat_;
        Player player = app.player_;
        return script[0] switch
        {
            SCR_MONEY => player.GetMoney(),
            SCR_ENEMY_DOWN_NUM => player.enemyDownAllNum_,
            SCR_MONSTER_DOWN => app.enemyModelList_[script[1]].downNum_,
            SCR_MEDAL => player.GetResearchPoint(Player.POINT_MEDAL),
            SCR_RANK => player.GetStaminaRank(),
            SCR_ARRIVE_ISLAND => app.cityList_.Count(c => c != null && c.id_ != 0 && c.isArraive_ == 0),
            SCR_WORLD_POW => player.GetWorldPow(),
            SCR_COURSE_CLEAR => app.courseDataList_.Count(c => c != null && c.clearNum_ > 0),
            SCR_FIND_JOB => app.jobList_.Count(j => j != null && j.find_ == 0),
            SCR_SHIP_IN_BUILD => ShipBuildings(player),
            SCR_FRIEND => app.humans_[AppData.HUMAN_CREW].Size(),
            SCR_JOB_MASTER => MasteredJobs(app),
            SCR_LOGIN => player.loginDays_,
            SCR_NET_BATTLE_WIN => apdat_.player_.netManager_.GetTotalWin(),
            SCR_NET_BATTLE_LOSE => apdat_.player_.netManager_.GetTotalLose(),
            SCR_ORVEL_POINT => player.GetOrvelPoint(),
            SCR_MONSTER_BOOK => app.enemyModelList_.Count(m => m != null && m.newFind_ == 1),
            SCR_PIRATE_SHIP => app.shipList_.Count(s => s != null && s.destroy_ == 0),
            _ => null,
        };
    }

    static long? ShipBuildings(Player player)
    {
        WorldVehicle vehicle = player.currentShip_;
        if (vehicle == null) return null;
        long total = 0;
        foreach (ShipInMap map in vehicle.GetShip().inMap_)
        {
            if (map != null) total += map.buildAllPos_.Size();
        }
        return total;
    }

    static long MasteredJobs(AppData app)
    {
        Vector crew = app.humans_[AppData.HUMAN_CREW];
        long total = 0;
        for (int i = 0; i < crew.Size(); i++)
        {
            if (((Human)crew.ElementAt(i)).crew_ is Character character) total += character.masterJob_.Size();
        }
        return total;
    }

    /// <summary>The name with the goal's value in its placeholders.</summary>
    public string GetName()
    {
        string arg = script_[0] switch
        {
            SCR_MONEY or SCR_ENEMY_DOWN_NUM or SCR_WORLD_POW => AppData.CommaSeparate(script_[1]),
            SCR_MONSTER_DOWN => apdat_.enemyModelList_[script_[1]].name_ + "\t" + AppData.CommaSeparate(script_[2]),
            >= SCR_MEDAL and <= SCR_ARRIVE_ISLAND or >= SCR_COURSE_CLEAR and <= SCR_PIRATE_SHIP => script_[1].ToString(CultureInfo.InvariantCulture),
            _ => "",
        };
        return StringUtil.Replace(name_, arg);
    }

    /// <summary>The reward's text; <paramref name="get"/> is true for a reward already received.</summary>
    public string GetPrizeName(bool get)
    {
        int kind = prize_[0];
        string arg = PrizeArgument();
        string suffix = get ? "をもらった" : "が貰える";
        if (Language.Japanese()) return StringUtil.Replace(PRIZE_LIST_J[kind], arg) + suffix;

        string text = StringUtil.Replace(PRIZE_LIST_E(kind), arg);
        // A count of medals is written in running text, "7 medals to win", where the point's own name is a label.
        if (kind == PRIZE_MEDAL && Language.English()) text = arg + " " + CountedName(Player.GetPointName(Player.POINT_MEDAL), prize_[1]).ToLowerInvariant();
        string translated = Language.TranslateText(suffix, true);
        return IsChinese() ? translated + " " + text : text + " " + translated;
    }

    /// <summary>An English name agreeing with its count. The text table names the medals in the plural, as most screens
    /// show them, so one medal loses the final "s"; a name given in the singular gains it for any other count, and none is
    /// ever pluralised twice.</summary>
    internal static string CountedName(string name, int count)
    {
        bool plural = name.EndsWith('s') && !name.EndsWith("ss", StringComparison.Ordinal);
        if (count == 1) return plural ? name[..^1] : name;
        return plural ? name : name + "s";
    }

    string PrizeArgument()
    {
        AppData app = apdat_;
        return prize_[0] switch
        {
            PRIZE_MONEY => AppData.CommaSeparate(prize_[1]),
            PRIZE_FOOD => app.itemList_[prize_[1]].GetTypeName() + "\t" + app.itemList_[prize_[1]].GetName() + "\t" + prize_[2].ToString(CultureInfo.InvariantCulture),
            PRIZE_EQUIP => app.equipList_[prize_[1]].GetName() + "\t" + prize_[2].ToString(CultureInfo.InvariantCulture),
            PRIZE_MEDAL or PRIZE_RESOURCES => prize_[1].ToString(CultureInfo.InvariantCulture),
            PRIZE_TREASURE => app.treasureList_[prize_[1]].name_,
            _ => "",
        };
    }

    /// <summary>The reward text of a kind outside Japanese, built afresh each call.</summary>
    public static string PRIZE_LIST_E(int index) => index switch
    {
        PRIZE_MONEY => Language.TranslateText("お金｢<0>G｣", true),
        PRIZE_FOOD => Language.TranslateText("<0>｢<1> <2>個｣", true),
        PRIZE_EQUIP => Language.TranslateText("装備｢<0> <1>個｣", true),
        PRIZE_MEDAL => "<0> " + Player.GetPointName(Player.POINT_MEDAL),
        PRIZE_RESOURCES => Player.GetPointName(Player.POINT_RESOURCES) + Language.TranslateText("｢<0>個｣", true),
        PRIZE_TREASURE => Language.TranslateText("秘宝｢<0>｣", true),
        _ => "",
    };

    static bool IsChinese()
    {
        string code = Language.GetLanguageCode();
        return code.StartsWith("zh", StringComparison.OrdinalIgnoreCase);
    }
}
