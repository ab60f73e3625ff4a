namespace data;

/// <summary>A news entry of the game screen's ticker: a tip drawn at random, or a text shown on the dates its rules give.</summary>
public class Information : BaseData
{
    public string title_;
    /// <summary>0 = an undated tip; other values = a dated entry.</summary>
    public sbyte random_;
    public string text_;
    public int[][] script_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        title_ = sa.GetString();
        random_ = sa.GetByte();
        text_ = sa.GetString();
        script_ = sa.GetDoubleArray();
    }

    /// <summary>The lines of a dated entry whose rules hold today by the player's clock; null otherwise.</summary>
    public string[] GetScriptText()
    {
        if (random_ == 0) return null;
        JCalendar today = AppData.GetCalendar(apdat_.player_.GetTime() * 1000);
        if (!WeeklyBonus.Check(today.Get(1), today.Get(2) + 1, today.Get(5), today.Get(7), script_, null)) return null;
        return StringUtil.Split(text_, "<br>");
    }

    /// <summary>0 morning (4-11), 1 afternoon (12-18), 2 evening and night.</summary>
    public static int GetTimeZone(int hour)
    {
        if (hour >= 4 && hour <= 11) return 0;
        if (hour >= 12 && hour <= 18) return 1;
        return 2;
    }
}
