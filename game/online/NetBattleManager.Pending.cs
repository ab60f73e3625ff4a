/// <summary>The online battles' records; declared ahead of its subsystem so that the tables compile.</summary>
public partial class NetBattleManager
{
    public static int GetTotalWin() => throw new NotImplementedException();
    public static int GetTotalLose() => throw new NotImplementedException();
    public object[] netBattleBonus_;
}
