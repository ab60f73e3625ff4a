namespace data;

/// <summary>A dated campaign: collect a count of target monsters within a period of days to earn a reward.</summary>
public class Campaign : BaseData
{
    public const int TIME_DAY = 0;
    public const int TIME_END_DAY = 1;
    public const int TIME_WEEK = 2;

    public const int BONUS_MONSTER = 0;
    public const int BONUS_MEDAL = 1;
    public const int BONUS_EQUIP = 2;
    public const int BONUS_ITEM = 3;

    public const int YEAR = 0;
    public const int MONTH = 1;
    public const int DATE = 2;
    public const int WEEK = 3;
    public const int END_DAY = 4;
    public const int END = 5;

    /// <summary>Year, month 0-11, day, weekday 1-7 and last digit of the day of the wanted start; -1 = any.</summary>
    public static int[] getStartTimeTmp_ = new int[END];
    public static EnemyModel[] getTargetModelTmp_ = new EnemyModel[2];
    public static int[] drawTmp_ = new int[3];

    public string name_;
    public int sortID_;
    public int startYear_;
    public int startMonth_;
    public int[] startDay_;
    public int periodOfTime_;
    public int[] bonus_;
    public int target1_;
    public int target2_;
    public int targetNum_;

    public sbyte new_;
    public int num_;
    /// <summary>0 = the reward has been received.</summary>
    public sbyte get_ = 1;
    /// <summary>1 = the popup announcing the reached target is still to be shown.</summary>
    public sbyte clearPopup_ = 1;
    public sbyte newDelete_ = 1;
    public int addNum_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        sortID_ = sa.GetInt();
        startYear_ = sa.GetInt();
        startMonth_ = sa.GetInt();
        startDay_ = sa.GetIntArray();
        periodOfTime_ = sa.GetInt();
        bonus_ = sa.GetIntArray();
        target1_ = sa.GetInt();
        target2_ = sa.GetInt();
        targetNum_ = sa.GetInt();
    }

    public override void NewGame()
    {
        new_ = 0;
        ResetProgress();
    }

    void ResetProgress()
    {
        num_ = 0;
        get_ = 1;
        clearPopup_ = 1;
    }

    public override void Save(OutputStream os)
    {
        StreamUtil.WriteByte(os, new_);
        StreamUtil.WriteInt(os, num_);
        StreamUtil.WriteByte(os, get_);
        StreamUtil.WriteByte(os, clearPopup_);
    }

    public override void Load(InputStream @is)
    {
        new_ = StreamUtil.ReadByte(@is);
        num_ = StreamUtil.ReadInt(@is);
        get_ = StreamUtil.ReadByte(@is);
        clearPopup_ = StreamUtil.ReadByte(@is);
    }

    public int GetNum() => num_;

    public int GetTotalNum() => num_ + addNum_;

    public void AddNum(int add)
    {
        num_ += add;
        if (num_ >= targetNum_)
        {
            if (clearPopup_ == 1)
            {
                clearPopup_ = 0;
                apdat_.AddPopup(Language.TranslateText("達成したｷｬﾝﾍﾟｰﾝがあります", true));
            }
            num_ = targetNum_;
        }
        else if (num_ < 0)
        {
            num_ = 0;
        }
    }

    /// <summary>0 = the reward was received, 1 = it can be received, 2 = the campaign is still running.</summary>
    public int IsGetState()
    {
        if (get_ == 0) return 0;
        return GetTotalNum() < targetNum_ ? 2 : 1;
    }

    /// <summary>True when the campaign runs on the date (month 0-11); outside its period the progress starts again.</summary>
    public bool IsActive(int year, int month, int date, int week)
    {
        if (PeriodEnd(year, month, date, week) != -1) return true;
        ResetProgress();
        return false;
    }

    /// <summary>Seconds left until the end of the period that holds the player's date, or -1 outside every period.</summary>
    public long GetStartDateSec()
    {
        JCalendar now = AppData.GetCalendar(apdat_.player_.GetTime() * 1000);
        return _getStartDateSec(now.Get(1), now.Get(2), now.Get(5), now.Get(7));
    }

    public int[] GetStartTime(int year, int month, int date, int week)
    {
        int[] t = getStartTimeTmp_;
        t[YEAR] = startYear_ == -1 ? year : startYear_;
        t[MONTH] = startMonth_ == -1 ? month : startMonth_ - 1;
        int kind = startDay_[0];
        int value = startDay_.Length > 1 ? startDay_[1] : 0;
        (t[DATE], t[WEEK], t[END_DAY]) = kind switch
        {
            TIME_DAY => (value, -1, -1),
            TIME_END_DAY => (-1, -1, value),
            TIME_WEEK => (-1, value + 1, -1),
            _ => (date, week, date % 10),
        };
        return t;
    }

    /// <summary>Seconds from the player's clock to the end of the period that holds the date (0 once past), or -1.</summary>
    public long _getStartDateSec(int year, int month, int date, int week)
    {
        long end = PeriodEnd(year, month, date, week);
        if (end == -1) return -1;
        long left = end - apdat_.player_.GetTime();
        return left < 0 ? 0 : left;
    }

    /// <summary>The end, in Unix seconds, of the period that holds the date, or -1. Walks back from the date over the
    /// period's days looking for the start day. A year or month of "any" moves back with the walk; a fixed one is compared
    /// as the row gives it, so that a period never reaches into the month before its start.</summary>
    internal long PeriodEnd(int year, int month, int date, int week)
    {
        int[] t = GetStartTime(year, month, date, week);
        int prevYear = -1;
        int prevMonth = -1;
        JCalendar day = DayCalendar();
        for (int i = 0; i < periodOfTime_; i++)
        {
            SetDay(day, year, month, date - i);
            int y = day.Get(1), m = day.Get(2), d = day.Get(5), w = day.Get(7);
            if (prevYear != -1 && y != prevYear && startYear_ == -1) t[YEAR]--;
            if (prevMonth != -1 && m != prevMonth && startMonth_ == -1) t[MONTH] = (t[MONTH] + 11) % 12;
            if (y == t[YEAR] && m == t[MONTH] && Matches(t[DATE], d) && Matches(t[WEEK], w) && Matches(t[END_DAY], d % 10))
            {
                SetDay(day, year, month, date - i + periodOfTime_);
                return day.GetTimeInMillis() / 1000;
            }
            prevYear = y;
            prevMonth = m;
        }
        return -1;
    }

    static bool Matches(int wanted, int actual) => wanted == -1 || wanted == actual;

    static JCalendar DayCalendar() => JCalendar.GetInstance(AppData.GetTimeZone());

    /// <summary>Midnight of a day of a month (0-11); days outside the month fall into the months around it.</summary>
    static void SetDay(JCalendar calendar, int year, int month, int day)
    {
        calendar.SetTimeInMillis(0);
        calendar.Set(year, month, 1, 0, 0, 0);
        calendar.Set(5, day);
    }

    /// <summary>The two target models; null where a target lies outside the monster table.</summary>
    public EnemyModel[] GetTargetModel()
    {
        EnemyModel[] models = apdat_.enemyModelList_;
        getTargetModelTmp_[0] = target1_ >= 0 && target1_ < models.Length ? models[target1_] : null;
        getTargetModelTmp_[1] = target2_ >= 0 && target2_ < models.Length ? models[target2_] : null;
        return getTargetModelTmp_;
    }

    public bool IsTargetModel(EnemyModel model)
    {
        if (model == null) return false;
        foreach (EnemyModel target in GetTargetModel())
        {
            if (target != null && target.id_ == model.id_) return true;
        }
        return false;
    }

    public string GetPrizeName()
    {
        AppData app = apdat_;
        int a = bonus_[1];
        int b = bonus_.Length > 2 ? bonus_[2] : 0;
        string count = b.ToString(System.Globalization.CultureInfo.InvariantCulture);
        bool japanese = Language.Japanese();
        switch (bonus_[0])
        {
            case BONUS_MONSTER:
                return app.enemyModelList_[a].name_;
            case BONUS_MEDAL:
                // English counts before the thing counted: "5 Medals", where the counter word would read "Medals 5pcs".
                return japanese
                    ? Player.GetPointName(Player.POINT_MEDAL) + " " + a + Language.TranslateText("枚", true)
                    : a.ToString(System.Globalization.CultureInfo.InvariantCulture) + " " + Player.GetPointName(Player.POINT_MEDAL);
            case BONUS_EQUIP:
                string equip = app.equipList_[a].GetName();
                return japanese ? "装備 " + equip + " " + count + "個" : equip + " x" + count + " [" + Language.TranslateText("装備 ", true).Trim() + "]";
            case BONUS_ITEM:
                ItemData item = app.itemList_[a];
                return japanese
                    ? item.GetTypeName() + " " + item.GetName() + " " + count + "個"
                    : item.GetName() + " x" + count + " [" + item.GetTypeName() + "]";
            default:
                return "";
        }
    }

    public void DrawPrize(Graphics g, int x, int y, int frame)
    {
        AppData app = apdat_;
        int a = bonus_[1];
        int b = bonus_.Length > 2 ? bonus_[2] : 0;
        switch (bonus_[0])
        {
            case BONUS_MONSTER:
                DrawMonster(g, app, a, b, x, y, frame);
                break;
            case BONUS_MEDAL:
                DrawReward(g, app, 0, 1, a, x, y);
                break;
            case BONUS_EQUIP:
                DrawReward(g, app, 2, a, b, x, y);
                break;
            case BONUS_ITEM:
                DrawReward(g, app, 1, a, b, x, y);
                break;
        }
    }

    static void DrawMonster(Graphics g, AppData app, int model, int rank, int x, int y, int frame)
    {
        Seb walk = app.resEnemy_.seb[AppData.RESENEMY_SEB_WALK_DOWN];
        app.enemyModelList_[model].Draw(g, x, y, 0, AppData.RESENEMY_SEB_WALK_DOWN, frame % walk.GetMaxFrame());
        for (int i = 0; i < 5; i++)
        {
            app.resWindow_.DrawSeb(g, x + 14 * i - 34, y + 3, AppData.RESWINDOW_SEB_RANK_STAR, i < rank + 1 ? 1 : 0);
        }
    }

    static void DrawReward(Graphics g, AppData app, int kind, int id, int count, int x, int y)
    {
        drawTmp_[0] = kind;
        drawTmp_[1] = id;
        drawTmp_[2] = count;
        app.player_.DrawAnalyzeItem(g, drawTmp_, x, y - 16, Graphics.ANCHOR_CENTER, false);
    }
}
