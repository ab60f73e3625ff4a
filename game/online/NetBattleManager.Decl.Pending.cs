/// <summary>Members of NetBattleManager that other classes call before its own Parts are written.</summary>
public partial class NetBattleManager
{
    public int[] GetNetBattlePos() => throw new NotImplementedException();
    public int netBattleStep_;
}
