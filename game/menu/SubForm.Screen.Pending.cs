/// <summary>Screens of later groups that the game screen opens; declared ahead of them.</summary>
public partial class SubForm
{
    public static SubForm CreateEggHatching(object[] entry) => throw new NotImplementedException();
    public static SubForm CreateWharfBuildEnd(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreateNetBattleData(int mode) => throw new NotImplementedException();
    public static SubForm CreateBuildInfo(ShipInBuild build) => throw new NotImplementedException();
    public static SubForm CreateBuildWharfBlock(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreateWharfShopSelect(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreateWharfQuest(WharfArea area) => throw new NotImplementedException();
    public static SubForm CreateLandSearchArea(LandChip chip) => throw new NotImplementedException();
    public static SubForm CreateNetBattleEntrance(LandChip chip) => throw new NotImplementedException();
    public static SubForm CreateFriendParamPursuit(Human h) => throw new NotImplementedException();
    public static SubForm CreateMoveCamera(int x, int y, int wait) => throw new NotImplementedException();
}
