/// <summary>What the game screen needs of the online battles; declared ahead of their subsystem.</summary>
public partial class NetBattleManager
{
    public bool netRankUpTiming_;
    public int netBattleTmpWin_;
    public int netBattleTmpLose_;

    public bool CheckRankUpTiming() => throw new NotImplementedException();
    public int GetNetRankNextExp() => throw new NotImplementedException();
    public bool ProNetBattle(FormBase form) => throw new NotImplementedException();
    public bool ProFriendBattle(FormBase form) => throw new NotImplementedException();
    public void DrawNetBattleInfo(Graphics g, int x, int y, int anchor) => throw new NotImplementedException();
}
