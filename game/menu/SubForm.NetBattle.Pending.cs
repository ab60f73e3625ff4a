/// <summary>The online-battle screens that the step machine opens; declared ahead of their screens.</summary>
public partial class SubForm
{
    public static SubForm CreateNetBattleData(int mode, int[] info) => throw new NotImplementedException();
    public static SubForm CreateNetBattleWin(NetBattleData dat) => throw new NotImplementedException();
    public static SubForm CreateNetBattleResult(bool win, object[] bonus) => throw new NotImplementedException();
    public static SubForm CreateFriendBattleResult(bool win, object[] bonus) => throw new NotImplementedException();
}
