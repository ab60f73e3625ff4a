/// <summary>The online battles' records; declared ahead of its subsystem so that the tables compile.</summary>
public partial class NetBattleManager
{
    public static int GetTotalWin() => throw new NotImplementedException();
    public static int GetTotalLose() => throw new NotImplementedException();
    /// <summary>
    /// Null while no bonus is pending. Otherwise element 0 is an int[] whose first entry is the
    /// bonus row, and element 1 is an Egg or an int[], which SaveBonus tells apart by type.
    /// </summary>
    public object[] netBattleBonus_;
    public int netBattleRank_;
    public int netBattleExp_;
    public int netBattleWin_;
    public int netBattleLose_;
    public int localBattleWin_;
    public int localBattleLose_;
    /// <summary>
    /// Zero means not armed, and CheckRankUpTiming then fills it in.
    /// </summary>
    public long nextWeekMonday_;
    public void DecideNetShipPos() => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
}
