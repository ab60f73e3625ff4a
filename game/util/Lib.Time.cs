using System.Globalization;
using System.Text;

/// <summary>Duration and date texts, yes/no flags and the four map directions.</summary>
public static partial class Lib
{
    public const int DIR_UP = 0;
    public const int DIR_RIGHT = 1;
    public const int DIR_DOWN = 2;
    public const int DIR_LEFT = 3;

    /// <summary>The step (x, y) of each direction code.</summary>
    public static readonly int[][] DIR_LIST = [[0, -1], [1, 0], [0, 1], [-1, 0]];

    public static readonly string[] DIR_STR = ["UP", "RIGHT", "DOWN", "LEFT"];

    /// <summary>Hours, minutes and seconds of the last <see cref="GetTimeSplit"/>; the next call overwrites it.</summary>
    public static readonly int[] getTimeSplit_ = new int[3];

    // Calendar field numbers of the platform's calendar.
    const int FIELD_YEAR = 1;
    const int FIELD_MONTH = 2;
    const int FIELD_DAY = 5;
    const int FIELD_HOUR = 11;
    const int FIELD_MINUTE = 12;
    const int FIELD_SECOND = 13;

    const int SECONDS_PER_HOUR = 3600;
    const int SECONDS_PER_MINUTE = 60;

    public static int[] GetTimeSplit(long time)
    {
        if (time < 0) time = 0;
        int hours = (int)(time / SECONDS_PER_HOUR);
        long rest = time - (long)hours * SECONDS_PER_HOUR;
        getTimeSplit_[0] = hours;
        getTimeSplit_[1] = (int)(rest / SECONDS_PER_MINUTE);
        getTimeSplit_[2] = (int)(rest % SECONDS_PER_MINUTE);
        return getTimeSplit_;
    }

    /// <summary>A duration as "1時間02分03秒" in Japanese and "1:02:03" elsewhere; leading zero units are left out.</summary>
    public static string GetTimeStr(long time)
    {
        int[] split = GetTimeSplit(time);
        int hours = split[0];
        int minutes = split[1];
        int seconds = split[2];
        bool japanese = Language.Japanese();
        var text = new StringBuilder();
        if (hours > 0) text.Append(Decimal(hours)).Append(japanese ? "時間" : ":");
        if (hours > 0 || minutes > 0) text.Append(TwoDigits(minutes)).Append(japanese ? "分" : ":");
        text.Append(TwoDigits(seconds));
        if (japanese) text.Append("秒");
        return text.ToString();
    }

    /// <summary>A point in time (seconds since 1970 UTC) as a local date and time, written the same in every language.</summary>
    public static string GetRealTimeStr(long time)
    {
        JCalendar calendar = AppData.GetCalendar(time * 1000);
        return Decimal(calendar.Get(FIELD_YEAR)) + "年" + Decimal(calendar.Get(FIELD_MONTH) + 1) + "月"
            + Decimal(calendar.Get(FIELD_DAY)) + "日" + Decimal(calendar.Get(FIELD_HOUR)) + "時"
            + Decimal(calendar.Get(FIELD_MINUTE)) + "分" + Decimal(calendar.Get(FIELD_SECOND)) + "秒";
    }

    public static string GetYesNoStr(sbyte flag) => flag == YES ? "YES" : "NO";

    public static string GetDIRString(int dir) => DIR_STR[dir];

    public static sbyte GetDir(int x, int y)
    {
        for (int code = 0; code < DIR_LIST.Length; code++)
        {
            if (DIR_LIST[code][0] == x && DIR_LIST[code][1] == y) return (sbyte)code;
        }
        return ERR_NUM;
    }

    static string TwoDigits(int value) => StringUtil.FormatString(Decimal(value), 2, '0');

    static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);
}
