/// <summary>The ship information screen's rows, gathered once when it opens.</summary>
public partial class SubForm
{
    /// <summary>Table marks are 0 once the thing has happened (found, arrived, got, destroyed).</summary>
    const int HAPPENED = 0;

    public void InitInfo()
    {
        ary1_ = new Vector();
        Player player = apdat_.player_;
        AddInfo(LT("全勢力"), (int)player.GetWorldPow());
        AddInfo(LT("クエストスコア"), player.GetTotalQuestScore());
        // Entries with id 0 are left out of the count even when their mark says arrived.
        AddInfo(LT("島の発見数"), Count(apdat_.cityList_, c => c.id_ != 0 && c.isArraive_ == HAPPENED));
        AddInfo(LT("達成ｸｴｽﾄ"), Count(apdat_.courseDataList_, c => c.IsClear()));
        AddInfo(LT("倒した敵の数"), player.enemyDownAllNum_);
        AddCrewInfo();
        AddInfo(LT("船内施設種"), Count(apdat_.shipInChipModel_, m => m.find_ == HAPPENED));
        AddInfo(LT("発見した装備"), Count(apdat_.equipList_, e => e.find_ == HAPPENED));
        AddInfo(LT("発見した秘宝"), Count(apdat_.treasureList_, t => t.find_ == HAPPENED));
        AddInfo(LT("貰った褒美"), Count(apdat_.prizeList_, p => p.isGet_ == HAPPENED));
        // The 1 is the base speed: an added speed of 2 and a sailor speed of 3 show as 6.
        AddInfo(LT("船の速度"), player.shipAddSpeed_ + player.GetShipSailorSpeed() + 1);
        AddInfo(LT("撃破海賊船数"), Count(apdat_.shipList_, s => s.destroy_ == HAPPENED));
        AddInfo(LT("孵化ﾓﾝｽﾀｰ種"), Count(apdat_.enemyModelList_, m => m.IsFind()));
        AddInfo(LT("Net対戦 勝利"), apdat_.player_.netManager_.GetTotalWin());
        // The label's leading spaces set it under the win row's label, so this row has to follow
        // that one directly.
        AddInfo(LT("        敗北"), apdat_.player_.netManager_.GetTotalLose());
        AddInfo(LT("オルベルポイント"), player.GetOrvelPoint());
    }

    /// <summary>The crew rows; with nobody aboard the highest and the average level are 0.</summary>
    internal void AddCrewInfo()
    {
        // Only the first list in humans_ is counted; a missing or empty array leaves crew null,
        // which gives a count of 0 below.
        Vector crew = apdat_.humans_ != null && apdat_.humans_.Length > 0 ? apdat_.humans_[0] : null;
        int count = crew?.Size() ?? 0;
        int highest = 0;
        int sum = 0;
        for (int i = 0; i < count; i++)
        {
            int lv = ((Human)crew.ElementAt(i)).crew_.GetLv();
            // The first member's level is taken as it is, so the starting 0 never competes with a
            // real level.
            highest = i == 0 ? lv : Math.Max(highest, lv);
            sum += lv;
        }
        AddInfo(LT("船員"), count);
        AddInfo(LT("最高 Lv"), highest);
        // Integer division drops the fraction: levels 3, 4 and 4 give 11 / 3 = 3. The test for 0
        // prevents a division by zero.
        AddInfo(LT("平均 Lv"), count == 0 ? 0 : sum / count);
    }

    /// <summary>
    /// A null table counts as 0 and null entries are skipped, so the conditions passed in can read
    /// fields without their own null checks.
    /// </summary>
    static int Count<T>(T[] rows, Func<T, bool> happened) => rows?.Count(r => r != null && happened(r)) ?? 0;
}
