/// <summary>The online-battle screens that the step machine opens; declared ahead of their screens.</summary>
public partial class SubForm
{
    public static SubForm CreateNetBattle(NetBattleData dat) => throw new NotImplementedException();
    public static SubForm CreateFriendBattle(NetBattleData dat) => throw new NotImplementedException();
}
