/// <summary>The seven kinds of knowledge every crew member gathers toward level 20.</summary>
public abstract partial class Crew
{
    /// <summary>
    /// The cost of the next level rises by 1000 per level: 1000 at level 0, 20000 at level 19.
    /// </summary>
    public int GetKnowLvExp(int type) => knowLv_[type] * 1000 + 1000;

    public bool IsKnowLvMax(int type)
    {
        if (type != ItemData.ALL_KNOW_TYPE) return knowLv_[type] > 19;
        foreach (int lv in knowLv_)
            if (lv < KNOW_LV_MAX) return false;
        return true;
    }

    public void AddKnowExp(int type, int value)
    {
        if (IsKnowLvMax(type))
        {
            knowExp_[type] = 0;
            return;
        }
        // Points go in one at a time because the threshold changes with the level. From level 0
        // with no experience, 3500 points pay 1000 and 2000 for two levels and leave 500. Points
        // left over on reaching level 20 are dropped.
        for (int i = 0; i < value; i++)
        {
            knowExp_[type]++;
            if (knowExp_[type] < GetKnowLvExp(type)) continue;
            knowExp_[type] = 0;
            knowLv_[type]++;
            if (knowLv_[type] >= KNOW_LV_MAX)
            {
                knowLv_[type] = KNOW_LV_MAX;
                return;
            }
        }
    }

    public void DrawKnowMater(Graphics g, int type, int x, int y) => DrawKnowMater(g, type, x, y, false);

    public void DrawKnowMater(Graphics g, int type, int x, int y, bool isShort)
    {
        bool max = IsKnowLvMax(type);
        // Experience is held at 0 once the level is full, so the bar has to be forced to 100.
        int ratio = max ? 100 : Lib.GetRatio(knowExp_[type], GetKnowLvExp(type));
        AppData.DrawKnowMater(g, type, ratio, x, y, isShort);
        if (max) apdat_.resCom_.DrawSeb(g, x + 13, y, 10);
    }
}
