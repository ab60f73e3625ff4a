/// <summary>The level and experience rules both kinds share, each on its own curve and maximum level.</summary>
public abstract partial class Crew
{
    /// <summary>The highest level whose threshold the experience has reached, at least 1 and at most the maximum level.</summary>
    protected int ExpLvOnCurve()
    {
        // The curves stop rising at their cap, so the search needs the maximum level as its end.
        int max = Math.Max(1, GetLvMax());
        int count = 0;
        int threshold;
        do
        {
            threshold = GetLvExp(count + 2);
            count++;
        } while (exp_ >= threshold && count < max);
        return count;
    }

    protected int NextExpRatioOnCurve()
    {
        if (lv_ >= GetLvMax()) return 100;
        int start = GetLvExp(lv_);
        return Lib.GetRatio((long)exp_ - start, (long)GetLvExp(lv_ + 1) - start);
    }

    protected int NextExpOnCurve() => lv_ >= GetLvMax() ? 0 : GetLvExp(lv_ + 1) - exp_;

    /// <summary>Adds experience and returns the levels gained; a gain never lifts the level or the experience past the maximum.</summary>
    protected int AddExpOnCurve(int exp)
    {
        int max = GetLvMax();
        if (lv_ >= max)
        {
            SetToMaxLevel();
            return 0;
        }
        exp_ = (int)Math.Clamp((long)exp_ + exp, int.MinValue, int.MaxValue);
        int reached = GetExpLv();
        if (reached <= lv_) return 0;
        int old = lv_;
        lv_ = Math.Min(reached, max);
        if (lv_ >= max) SetToMaxLevel();
        return lv_ - old;
    }

    void SetToMaxLevel()
    {
        int max = GetLvMax();
        exp_ = GetLvExp(max);
        lv_ = max;
    }
}
