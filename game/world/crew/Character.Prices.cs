/// <summary>What a person is worth: as a prize, when given up or recruited from the prisoners, and when recalled.</summary>
public partial class Character
{
    public long GetPrizeMoney()
    {
        CharModel model = GetModel();
        long m = model != null ? model.prizeMoney_ : 1000;
        foreach (int p in param_) m += p;
        // The level adds one percent per full 50 levels, so level 100 gives 102 percent.
        m = m * (lv_ / 50 + 100) / 100;
        // An online opponent's prize ends here, without the shares for equipment and racialLv_.
        // Those are added after the level percentage and so are not raised by it.
        if (isNetBattler_ != 0) return m;
        foreach (int id in equip_)
            if (Lib.CheckLength(apdat_.equipList_, id)) m += apdat_.equipList_[id].GetBuyPrice() / 5;
        foreach (int p in param_) m += (long)(racialLv_ * 4 + 4) * p;
        return m;
    }

    public long GetPrizePrice() => GetPrizeMoney() / 2;

    public long GetPrizeFriendPrice()
    {
        // The half is cut to a whole number before multiplying: 1001 at racialLv_ 1 gives 1000,
        // and a sale ratio of 10 makes it 900.
        long p = GetPrizeMoney() / 2 * (racialLv_ + 1);
        long d = apdat_.player_.GetCharPrizeSaleRatio();
        if (d > 0) p = p * (100 - d) / 100;
        return Math.Max(p, 5);
    }

    public int GetFriendMedalCost()
    {
        // A racialLv_ outside the table takes the last entry.
        int cost = Lib.CheckLength(friendMedalCost, racialLv_) ? friendMedalCost[racialLv_] : friendMedalCost[^1];
        return Math.Clamp(cost + jobMasterAllCount_ / 2, 0, 999);
    }

    public int GetOldCrewCost()
    {
        // With 30 masteries m is 50, so the cost is 10, or 5 with the weekly bonus; it does not
        // fall below 2.
        int m = Math.Min(500, 20 + jobMasterAllCount_);
        int discount = apdat_.player_.CheckWeeklyBonus(19) ? 90 : 80;
        return Math.Max(m - m * discount / 100, 2);
    }
}
