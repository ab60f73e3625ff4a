/// <summary>Menu form members whose screens are built by later work; declared ahead so that their callers compile.</summary>
public partial class SubForm
{
    public static SubForm CreateHideAreaOpen(int areaID) => throw new NotImplementedException();
    public static SubForm CreateOpenLandArea(LandArea area) => throw new NotImplementedException();
    public static SubForm CreateOpenQuest(WharfArea area, Vector v) => throw new NotImplementedException();
    public static SubForm CreatVisitCityPrizon() => throw new NotImplementedException();
    public static SubForm CreateOpenLandMap(LandArea area) => throw new NotImplementedException();
    public static SubForm CreateQuestClearPrizon(Vector list) => throw new NotImplementedException();
    public static SubForm CreateCameraMoveToEvent(int eventID, MapBase map, int x, int y) => throw new NotImplementedException();
    public void ChangeMedalHistory(int page) => throw new NotImplementedException();
    public void NetBattleThreadProcess() => throw new NotImplementedException();
    public void ReloadFriendData(bool froce) => throw new NotImplementedException();
    public void ReloadNetRankData() => throw new NotImplementedException();
}
