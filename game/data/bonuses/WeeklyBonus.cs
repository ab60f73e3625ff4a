/*
 * Decides whether a dated bonus applies on a given day and builds the text that tells the player
 * why. DataLoad fills a row whose script_ holds date rules; the static Check passes them one by
 * one to CheckLine, which tests a rule and appends its wording. On success Check sets enable_ and
 * explain_, so IsEnable only repeats the outcome of the last Check and a freshly loaded row counts
 * as off. A caller that has a script but no bonus row passes null and gets just the yes or no.
 */
using System.Globalization;
using System.Text;

namespace data;

/// <summary>A bonus that applies on certain real dates, with the date-rule check that the news entries share.</summary>
public class WeeklyBonus : BaseData
{
    /// <summary>
    /// These numbers are compared with type_, which comes straight from the loaded row, so
    /// renumbering one changes what existing data means.
    /// </summary>
    public const int TYPE_NET_BATTLE_STAMINA_HALF = 0;
    public const int TYPE_FRIEND_BATTLE_STAMINA_HALF = 1;
    public const int TYPE_FRIEND_BATTLE_ADD_MEDAL = 2;
    public const int TYPE_SHIP_MOVE_STAMINA_HALF = 3;
    public const int TYPE_QUEST_STAMINA_HALF = 4;
    public const int TYPE_STAMINA_SPEED = 5;
    public const int TYPE_KNOW_ADD = 6;
    public const int TYPE_WHARF_BUILD_PRICE_HALF = 7;
    public const int TYPE_POWERUP_EXP_UP = 8;
    public const int TYPE_SMITH_EXP_UP = 9;
    public const int TYPE_ITEM_SALE = 10;
    public const int TYPE_ANALYZE_UP = 11;
    public const int TYPE_MERCHANT_UP = 12;
    public const int TYPE_DECK_MONEY_UP = 13;
    public const int TYPE_QUEST_MONEY_UP = 14;
    public const int TYPE_EGG_GROWUP = 15;
    public const int TYPE_SUGOROKU_COST_DOWN = 16;
    public const int TYPE_POINT_SHOP_SALE = 17;
    public const int TYPE_MONSTER_LOTTERY = 18;
    public const int TYPE_BAR_SALE = 19;

    /// <summary>
    /// Kinds of date rule, stored as entry 0 of a script_ line. SCR_EVERYDAY and SCR_HOLIDAY need
    /// no operand, SCR_WEEKS takes a list of weekdays, and the other kinds read one value at index
    /// 1.
    /// </summary>
    public const int SCR_YEAR = 0;
    public const int SCR_MONTH = 1;
    public const int SCR_DAY = 2;
    public const int SCR_END_DAY = 3;
    public const int SCR_WEEK = 4;
    public const int SCR_EVERYDAY = 5;
    public const int SCR_HOLIDAY = 6;
    public const int SCR_WEEKS = 7;

    /// <summary>
    /// Indexed by the script's weekday, 0 for Sunday to 6 for Saturday, which is one less than the
    /// week argument of Check.
    /// </summary>
    public static string[] weekList = ["日", "月", "火", "水", "木", "金", "土"];
    public static string[] weekListEN = ["日曜日", "月曜日", "火曜日", "水曜日", "木曜日", "金曜日", "土曜日"];

    static readonly string[] DAY_WORDS = ["First", "Second", "Third", "Fourth", "Fifth", "Sixth", "Seventh", "Eighth", "Ninth"];

    public string name_;
    public int type_;
    public int[][] script_;
    public string informationText_;

    /// <summary>0 = the bonus applies today.</summary>
    public sbyte enable_ = 1;
    public string explain_ = "";

    public override void DataLoad(StringArrayStream sa)
    {
        // The getters take no column number, so the order of these calls alone decides which value
        // lands in which field.
        id_ = sa.GetInt();
        name_ = sa.GetString();
        type_ = sa.GetInt();
        script_ = sa.GetDoubleArray();
        informationText_ = sa.GetString();
    }

    public bool IsEnable() => enable_ == 0;

    public void Unuse()
    {
        enable_ = 1;
        explain_ = "";
    }

    public bool Check(int year, int month, int day, int week) => Check(year, month, day, week, script_, this);

    /// <summary>True when every date line holds for the date (month 1-12, weekday 1 Sunday-7); a bonus given is switched
    /// on with the explanation of the rules, or off when they fail.</summary>
    public static bool Check(int year, int month, int day, int week, int[][] script, WeeklyBonus bonus)
    {
        // Switching off first lets every failing return below, and the catch, leave the bonus off
        // with no stale explanation.
        bonus?.Unuse();
        var explain = new StringBuilder();
        try
        {
            // All lines must hold, so two SCR_MONTH lines with different months can never pass,
            // and alternative weekdays need one SCR_WEEKS line. For example {1, 12} and {4, 0}
            // together mean the Sundays of December. A null or empty script has nothing to fail
            // and passes on every date.
            foreach (int[] line in script ?? [])
            {
                if (!CheckLine(line, year, month, day, week, explain)) return false;
            }
        }
        catch (Exception e)
        {
            // A line too short for its kind throws on indexing and ends here, so a malformed rule
            // counts as not met.
            if (Config.DEBUG) Lib.Log(e);
            return false;
        }
        if (bonus != null)
        {
            bonus.enable_ = 0;
            bonus.explain_ = explain + (Language.Japanese() ? "ﾎﾞｰﾅｽ" : " " + Language.TranslateText("ﾎﾞｰﾅｽ", true));
        }
        return true;
    }

    static bool CheckLine(int[] line, int year, int month, int day, int week, StringBuilder explain)
    {
        switch (line[0])
        {
            case SCR_YEAR:
                if (line[1] != year) return false;
                explain.Append(line[1]).Append(Language.TranslateText("年", true));
                return true;
            case SCR_MONTH:
                if (line[1] != month) return false;
                explain.Append(line[1]).Append(Language.TranslateText("月", true));
                return true;
            case SCR_DAY:
                if (line[1] != day) return false;
                explain.Append(DayText(line[1]));
                return true;
            case SCR_END_DAY:
                // Compares the last digit of the day: an operand of 5 matches the 5th, 15th and
                // 25th.
                if (day % 10 != line[1]) return false;
                explain.Append(Language.LT("<0>の付く日", line[1].ToString(CultureInfo.InvariantCulture)));
                return true;
            case SCR_WEEK:
                // The script counts weekdays from 0 and the argument from 1, so operand 0 matches
                // week 1, Sunday.
                if (week != line[1] + 1) return false;
                explain.Append(WeekText(line[1]));
                return true;
            case SCR_EVERYDAY:
                if (week == 7 || week == 1) return false;
                explain.Append(Language.TranslateText("<bold>月～金</bold>曜日", true));
                return true;
            case SCR_HOLIDAY:
                if (week != 7 && week != 1) return false;
                explain.Append(Language.TranslateText("<bold>土日</bold>", true));
                return true;
            case SCR_WEEKS:
                // One matching weekday is enough, and only that day is named in the explanation,
                // not the whole list.
                for (int i = 1; i < line.Length; i++)
                {
                    if (week != line[i] + 1) continue;
                    explain.Append(WeekText(line[i]));
                    return true;
                }
                return false;
            default:
                return false;
        }
    }

    static string DayText(int day)
    {
        if (Language.Japanese()) return day.ToString(CultureInfo.InvariantCulture) + "日";
        // DAY_WORDS covers days 1 to 9, with day 1 at index 0; later days keep their digits, so 3
        // gives "Third Day" and 12 gives "12 Day".
        string word = day <= 9 ? DAY_WORDS[day - 1] : day.ToString(CultureInfo.InvariantCulture);
        return word + " Day";
    }

    static string WeekText(int weekday)
    {
        if (Language.Japanese()) return "<bold>" + weekList[weekday] + "</bold>曜日";
        return "<bold>" + Language.TranslateText(weekListEN[weekday], true) + "</bold>";
    }
}
