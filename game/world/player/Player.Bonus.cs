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
    public bool LoginBonus() => throw new NotImplementedException();

    /// <summary>Rebuilds the weekly bonuses of the clock's day.</summary>
    public void RefreshWeeklyBonus() => throw new NotImplementedException();

    public bool CheckWeeklyBonus(int type) => throw new NotImplementedException();

    /// <summary>The campaigns active on the clock's day, highest sort id first; the same list object every time.</summary>
    public Vector GetActiveCampaign() => throw new NotImplementedException();
}
