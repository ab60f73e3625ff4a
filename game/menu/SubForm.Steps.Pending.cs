/// <summary>Set-up and per-frame steps of the menu screens that later work builds; declared so that the dispatch
/// names every screen.</summary>
public partial class SubForm
{
    public void InitCityInfo() => throw new NotImplementedException();
    public bool ProCityInfo() => throw new NotImplementedException();
    public void InitWharfDestSelect() => throw new NotImplementedException();
    public bool ProWharfDestSelect() => throw new NotImplementedException();
    public void InitDepartureEvent() => throw new NotImplementedException();
    public bool ProDepartureEvent() => throw new NotImplementedException();
    public void InitHideAreaOpen() => throw new NotImplementedException();
    public bool ProHideAreaOpen() => throw new NotImplementedException();
    public void InitLandSearchArea() => throw new NotImplementedException();
    public bool ProLandSearchArea() => throw new NotImplementedException();
    public bool ProSail() => throw new NotImplementedException();
    public void InitBuildWharfBlock() => throw new NotImplementedException();
    public bool ProBuildWharfBlock() => throw new NotImplementedException();
    public void InitWharfShopSelect() => throw new NotImplementedException();
    public bool ProWharfShopSelect() => throw new NotImplementedException();
    public void InitWharfBuildEnd() => throw new NotImplementedException();
    public bool ProWharfBuildEnd() => throw new NotImplementedException();
    public void InitWharfShopBar() => throw new NotImplementedException();
    public bool ProWharfShopBar() => throw new NotImplementedException();
    public void InitWharfQuest() => throw new NotImplementedException();
    public bool ProWharfQuest() => throw new NotImplementedException();
    public void InitOpenQuest() => throw new NotImplementedException();
    public bool ProOpenQuest() => throw new NotImplementedException();
    public void InitOpenLandMap() => throw new NotImplementedException();
    public bool ProOpenLandMap() => throw new NotImplementedException();
    public void InitCitySizeUp() => throw new NotImplementedException();
    public bool ProCitySizeUp() => throw new NotImplementedException();
    public void InitOpenLandArea() => throw new NotImplementedException();
    public bool ProOpenLandArea() => throw new NotImplementedException();
    public void InitDebug() => throw new NotImplementedException();
    public bool ProDebug() => throw new NotImplementedException();
    public bool ProMoveCamera() => throw new NotImplementedException();
    public void InitRirikaShop() => throw new NotImplementedException();
    public bool ProRirikaShop() => throw new NotImplementedException();
    public void InitNetBattleData() => throw new NotImplementedException();
    public bool ProNetBattleData() => throw new NotImplementedException();
    public bool ProNetBattleEntrance() => throw new NotImplementedException();
    public void InitNetBattleStart() => throw new NotImplementedException();
    public bool ProNetBattleStart() => throw new NotImplementedException();
    public void InitNetBattle() => throw new NotImplementedException();
    public bool ProNetBattle() => throw new NotImplementedException();
    public void InitNetBattleResult() => throw new NotImplementedException();
    public bool ProNetBattleResult() => throw new NotImplementedException();
    public void InitNetRankUp() => throw new NotImplementedException();
    public bool ProNetRankUp() => throw new NotImplementedException();
    public bool ProCampaign() => throw new NotImplementedException();
    public bool ProCampaignFriend() => throw new NotImplementedException();
    public void InitNetBattleBonus() => throw new NotImplementedException();
    public bool ProNetBattleBonus() => throw new NotImplementedException();
    public void InitCameraMoveToEvent() => throw new NotImplementedException();
    public bool ProCameraMoveToEvent() => throw new NotImplementedException();
    public bool ProNetBattleRank() => throw new NotImplementedException();
    public bool ProDebugCampaignLog() => throw new NotImplementedException();
}
