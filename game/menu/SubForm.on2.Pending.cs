/// <summary>The practice battle that the ranking starts once its entrance has fetched the opponent; declared ahead of the
/// battle screen.</summary>
public partial class SubForm
{
    public static SubForm CreateChallengeBattle(NetBattleData dat) => throw new NotImplementedException();
}
