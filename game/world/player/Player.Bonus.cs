/// <summary>The player's state: the daily login streak, the weekly bonuses and the campaigns of the clock's day.</summary>
public partial class Player
{
    /// <summary>Game-clock time when the last login day was counted; 0 = never.</summary>
    public long loginTime_;
    public int loginDays_ = 1;
    public sbyte loginAddBonus_ = 1;
    public Vector weeklyBonusList_ = new();
    /// <summary>The date of the last rebuild of the weekly bonuses, as year × 10000 + month × 100 + day; −1 before any.</summary>
    public int weeklyBonusOldDay_ = -1;
    /// <summary>The date of the last rebuild of the campaigns, as year × 10000 + month × 100 + day; −1 before any.</summary>
    public int getActiveCampaignOldDay_ = -1;
    public Vector getActiveCampaignTmp_ = new();

    /// <summary>True when a new login day was counted.</summary>
    public bool LoginBonus()
    {
        if (!getServerTime_ || appliUnixTime_ == 0) return false;
        if (loginTime_ == 0)
        {
            loginTime_ = appliUnixTime_;
            loginDays_ = 1;
            return false;
        }
        long untilNextDay = GetNextDay4HourSec(loginTime_);
        if (untilNextDay > 0) return false;
        loginTime_ = appliUnixTime_;
        if (Math.Abs(untilNextDay) >= SECONDS_PER_DAY && !SpendLoginFollow()) return false;
        loginDays_ += 1;
        return true;
    }

    /// <summary>A missed day costs one follow credit; with none left the streak restarts and no day is counted.</summary>
    bool SpendLoginFollow()
    {
        int[] ints = apdat_.save_.ints;
        ints[AppData.SAVEI_LOGIN_FOLLOW] -= 1;
        if (ints[AppData.SAVEI_LOGIN_FOLLOW] < 1)
        {
            ints[AppData.SAVEI_LOGIN_FOLLOW] = -1;
            loginDays_ = 1;
            return false;
        }
        if (Config.DEBUG) Lib.Log("follow=" + ints[AppData.SAVEI_LOGIN_FOLLOW]);
        return true;
    }

    /// <summary>Rebuilds the weekly bonuses of the clock's day.</summary>
    public void RefreshWeeklyBonus()
    {
        if (appliUnixTime_ == 0)
        {
            foreach (WeeklyBonus row in apdat_.weeklyBonusList_) row?.Unuse();
            weeklyBonusList_.RemoveAllElements();
            return;
        }
        JCalendar calendar = AppData.GetCalendar(appliUnixTime_ * 1000);
        int year = calendar.Get(CALENDAR_YEAR);
        int month = calendar.Get(CALENDAR_MONTH);
        int day = calendar.Get(CALENDAR_DAY);
        int week = calendar.Get(CALENDAR_WEEKDAY);
        int date = DateKey(year, month, day);
        if (date == weeklyBonusOldDay_) return;
        weeklyBonusOldDay_ = date;
        weeklyBonusList_.RemoveAllElements();
        foreach (WeeklyBonus row in apdat_.weeklyBonusList_)
        {
            if (row != null && row.Check(year, month + 1, day, week)) weeklyBonusList_.AddElement(row);
        }
    }

    /// <summary>A whole calendar date as one number, so that the same day of another month is another day.</summary>
    static int DateKey(int year, int month, int day) => (year * 100 + month + 1) * 100 + day;

    public bool CheckWeeklyBonus(int type)
    {
        foreach (object row in weeklyBonusList_)
        {
            if (((WeeklyBonus)row).type_ == type) return true;
        }
        return false;
    }

    /// <summary>The campaigns active on the clock's day, highest sort id first; the same list object every time.</summary>
    public Vector GetActiveCampaign()
    {
        if (appliUnixTime_ == 0 || !getServerTime_)
        {
            // Forgetting the day lets the list come back as soon as a fetch succeeds.
            getActiveCampaignTmp_.RemoveAllElements();
            getActiveCampaignOldDay_ = -1;
            return getActiveCampaignTmp_;
        }
        JCalendar calendar = AppData.GetCalendar(appliUnixTime_ * 1000);
        int year = calendar.Get(CALENDAR_YEAR);
        int month = calendar.Get(CALENDAR_MONTH);
        int day = calendar.Get(CALENDAR_DAY);
        int week = calendar.Get(CALENDAR_WEEKDAY);
        int date = DateKey(year, month, day);
        if (date == getActiveCampaignOldDay_) return getActiveCampaignTmp_;
        getActiveCampaignOldDay_ = date;
        getActiveCampaignTmp_.RemoveAllElements();
        foreach (Campaign campaign in apdat_.campaignList_)
        {
            if (campaign != null && campaign.IsActive(year, month, day, week)) getActiveCampaignTmp_.AddElement(campaign);
        }
        SortBySortID(getActiveCampaignTmp_);
        return getActiveCampaignTmp_;
    }

    /// <summary>Highest sort id first, by an exchange sort that never swaps equal keys.</summary>
    static void SortBySortID(Vector campaigns)
    {
        int size = campaigns.Size();
        for (int i = 0; i < size - 1; i++)
        {
            for (int j = size - 1; j > i; j--)
            {
                var a = (Campaign)campaigns.ElementAt(i);
                var b = (Campaign)campaigns.ElementAt(j);
                if (a.sortID_ >= b.sortID_) continue;
                campaigns.SetElementAt(b, i);
                campaigns.SetElementAt(a, j);
            }
        }
    }
}
