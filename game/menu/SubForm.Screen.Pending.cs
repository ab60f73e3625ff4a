/// <summary>Screens of later groups that the game screen opens; declared ahead of them.</summary>
public partial class SubForm
{
    public static SubForm CreateEggHatching(object[] entry) => throw new NotImplementedException();
    public static SubForm CreateTreasureLvUpDialog(Treasure t) => throw new NotImplementedException();
    public static SubForm CreateWharfBuildEnd(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreateMonsterLottery() => throw new NotImplementedException();
    public static SubForm CreateNetBattleData(int mode) => throw new NotImplementedException();
}
