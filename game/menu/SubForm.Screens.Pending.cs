/// <summary>Draw steps and factories of menu screens that later work builds; declared so that the draw dispatch and the menus compile.</summary>
public partial class SubForm
{
    public void DrawCityInfo(Graphics g) => throw new NotImplementedException();
    public void DrawDepartureEvent(Graphics g) => throw new NotImplementedException();
    public void DrawHideAreaOpen(Graphics g) => throw new NotImplementedException();
    public void DrawLandSearchArea(Graphics g) => throw new NotImplementedException();
    public void DrawBuildWharfBlock(Graphics g) => throw new NotImplementedException();
    public void DrawWharfShopSelect(Graphics g) => throw new NotImplementedException();
    public void DrawWharfBuildEnd(Graphics g) => throw new NotImplementedException();
    public void DrawWharfShopBar(Graphics g) => throw new NotImplementedException();
    public void DrawWharfQuest(Graphics g) => throw new NotImplementedException();
    public void DrawOpenQuest(Graphics g) => throw new NotImplementedException();
    public void DrawCitySizeUp(Graphics g) => throw new NotImplementedException();
    public void DrawOpenLandArea(Graphics g) => throw new NotImplementedException();
    public void DrawDebug(Graphics g) => throw new NotImplementedException();
    public void DrawRirikaShop(Graphics g) => throw new NotImplementedException();
    public void DrawNetBattleData(Graphics g) => throw new NotImplementedException();
    public void DrawNetBattleEntrance(Graphics g) => throw new NotImplementedException();
    public void DrawNetBattleStart(Graphics g) => throw new NotImplementedException();
    public void DrawNetBattle(Graphics g) => throw new NotImplementedException();
    public void DrawNetBattleResult(Graphics g) => throw new NotImplementedException();
    public void DrawNetRankUp(Graphics g) => throw new NotImplementedException();
    public void DrawCampaign(Graphics g) => throw new NotImplementedException();
    public void DrawCampaignFriend(Graphics g) => throw new NotImplementedException();
    public void DrawNetBattleBonus(Graphics g) => throw new NotImplementedException();
    public void DrawNetBattleRank(Graphics g) => throw new NotImplementedException();
    public void DrawDebugCampaignLog(Graphics g) => throw new NotImplementedException();
    public void DrawWharfDestSelect(Graphics g, bool current) => throw new NotImplementedException();

    public static SubForm CreateCityInfo(City city) => throw new NotImplementedException();
}
