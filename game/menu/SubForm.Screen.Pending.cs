/// <summary>Screens of later groups that the game screen opens; declared ahead of them.</summary>
public partial class SubForm
{
    public static SubForm CreateTreasureLvUpDialog(Treasure t) => throw new NotImplementedException();
    public static SubForm CreateMonsterLottery() => throw new NotImplementedException();
    public static SubForm CreateNetBattleData(int mode) => throw new NotImplementedException();
    public static SubForm CreateBuildInfo(ShipInBuild build) => throw new NotImplementedException();
    public static SubForm CreateNetBattleEntrance(LandChip chip) => throw new NotImplementedException();
    public static SubForm CreateFriendParamPursuit(Human h) => throw new NotImplementedException();
}
