using System.Globalization;
using System.Text;

/// <summary>Calendars and the time zone, the game calendar's seasons and dates, number texts, placeholders and the language
/// tests.</summary>
public partial class AppData
{
    /// <summary>The season names by <see cref="GetSeason"/>, translated when the class starts.</summary>
    public static readonly string[] SEASONNAME = Translated(["春", "夏", "秋", "冬"]);

    /// <summary>Year, month 1 … 12, day, weekday 0 (Sunday) … 6, hour, minute, second, millisecond of the last
    /// <see cref="GetCalendar2()"/>; made by its first use.</summary>
    public static int[] getCalendar_result;

    /// <summary>The date every calendar of <see cref="GetCalendar"/> reads: a later call changes what earlier ones report.</summary>
    public JDate date_ = new();

    const int SECONDS_PER_MONTH = 86400;
    const int SECONDS_PER_HOUR = 3600;
    const int GAME_WEEK_SECONDS = 604800;
    const int GAME_MONTH_SECONDS = 2419200;
    const int GAME_YEAR_SECONDS = 29030400;
    const int GAME_DAYS_PER_YEAR = 336;
    const int GAME_DAYS_PER_MONTH = 28;
    const int DAYS_PER_WEEK = 7;
    const int MS_PER_FRAME = 50;

    public static JCalendar GetCalendar(long ms)
    {
        var calendar = JCalendar.GetInstance(GetTimeZone());
        JDate date = GetInstance().date_;
        date.SetTime(ms);
        calendar.SetTime(date);
        return calendar;
    }

    public static int[] GetCalendar2() => GetCalendar2(GetTimeMillis(), false);

    public static int[] GetCalendar2(long time, bool currentTimeZone)
    {
        if (time < 0) time = 0;
        var calendar = JCalendar.GetInstance(GetSystemTimeZone());
        calendar.SetTimeInMillis(time);
        int[] result = getCalendar_result ??= new int[8];
        result[0] = calendar.Get(1);
        result[1] = calendar.Get(2) + 1;
        result[2] = calendar.Get(5);
        result[3] = calendar.Get(7) - 1;
        result[4] = calendar.Get(11);
        result[5] = calendar.Get(12);
        result[6] = calendar.Get(13);
        result[7] = calendar.Get(14);
        return result;
    }

    /// <summary>The device's zone; its identifier is recorded in the system save at the first use, for the campaign logs.</summary>
    public static JTimeZone GetTimeZone()
    {
        JTimeZone zone = JTimeZone.GetDefault();
        string[] strs = GetInstance().sysSave_.strs;
        if (!string.IsNullOrEmpty(strs[SYSSAVES_TIME_ZONE])) return zone;
        strs[SYSSAVES_TIME_ZONE] = zone.GetID();
        if (Config.DEBUG) Lib.Log("---- time zone=" + zone.GetID() + " -----");
        return zone;
    }

    public static JTimeZone GetSystemTimeZone() => GetTimeZone();

    public static long GetTimeMillis() => ClockTime.GetTime();

    public static long GetTimeMillis(bool offset) => ClockTime.GetTime();

    /// <summary>Whether time lies in [start, end), a window that wraps past the end of the day when end &lt; start.</summary>
    public static bool CheckTimeZone(int time, int start, int end)
    {
        if (end < start) return time >= start || time < end;
        return start <= time && time < end;
    }

    public static int GetSeason(int month) => month switch
    {
        2 or 3 or 4 => 0,
        5 or 6 or 7 => 1,
        8 or 9 or 10 => 2,
        _ => 3,
    };

    /// <summary>Seconds into the season, counted over the quarters 3–5, 6–8, 9–11 and 12–2.</summary>
    public static int GetSeasonTime(int month, int time)
    {
        int place = month switch
        {
            >= 3 and <= 5 => month - 3,
            >= 6 and <= 8 => month - 6,
            >= 9 and <= 11 => month - 9,
            _ => month % 12,
        };
        return unchecked(time + place * SECONDS_PER_MONTH);
    }

    public static int GetSeasonHour(int month, int time) => GetSeasonTime(month, time) / SECONDS_PER_HOUR;

    /// <summary>Game seconds of a date in the calendar of 28-day months; a day argument counts whole weeks.</summary>
    public static int DateToTime(int year, int month, int day, int time) =>
        unchecked(day * GAME_WEEK_SECONDS + month * GAME_MONTH_SECONDS + year * GAME_YEAR_SECONDS + time);

    public static int DateToDays(int year, int month, int week) =>
        unchecked(year * GAME_DAYS_PER_YEAR + month * GAME_DAYS_PER_MONTH + week * DAYS_PER_WEEK);

    public static int FrameToMilliSecond(int frame) => unchecked(frame * MS_PER_FRAME);

    /// <summary>The decimal text with "," between groups of three digits.</summary>
    public static string CommaSeparate(long value)
    {
        string digits = value == long.MinValue
            ? "9223372036854775808"
            : System.Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder();
        for (int i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % 3 == 0) text.Append(',');
            text.Append(digits[i]);
        }
        return value < 0 ? "-" + text : text.ToString();
    }

    /// <summary>Fills "&lt;0&gt;", "&lt;1&gt;" … from the translated tab-separated fields of args, then "&lt;team&gt;" with the
    /// player's save name; inserted text is not searched again.</summary>
    public static string Replace(string text, string args)
    {
        if (text == null) throw new NullReferenceException();
        if (args != null)
        {
            string[] fields = args.Split('\t');
            for (int i = 0; i < fields.Length; i++)
            {
                string marker = "<" + i.ToString(CultureInfo.InvariantCulture) + ">";
                text = text.Replace(marker, Language.TranslateText(fields[i], false), StringComparison.Ordinal);
            }
        }
        Player player = GetInstance().player_;
        if (player != null) text = text.Replace("<team>", player.saveName_ ?? "", StringComparison.Ordinal);
        return text;
    }

    public static string Format(int v, int len, char pad) =>
        StringUtil.FormatString(v.ToString(CultureInfo.InvariantCulture), len, pad);

    public static bool isEN() => LanguageCode() == "en-US";

    public static bool isKO() => LanguageCode() == "ko";

    public static bool isSC() => LanguageCode() == "zh-CN";

    public static bool isTC() => LanguageCode() == "zh";

    public static bool isTH() => LanguageCode() == "th";

    public static bool isThirdLanguage()
    {
        string code = LanguageCode();
        return code != null && code != "ja-JP" && code != "en-US" && !code.StartsWith('*');
    }

    static string LanguageCode() => Language.GetLanguageCode();

    static string[] Translated(string[] texts)
    {
        for (int i = 0; i < texts.Length; i++) texts[i] = Language.TranslateText(texts[i], false);
        return texts;
    }
}
