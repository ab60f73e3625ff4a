/// <summary>Draw steps and factories of menu screens that later work builds; declared so that the draw dispatch and the menus compile.</summary>
public partial class SubForm
{
    public void DrawDebug(Graphics g) => throw new NotImplementedException();
    public void DrawCampaign(Graphics g) => throw new NotImplementedException();
    public void DrawCampaignFriend(Graphics g) => throw new NotImplementedException();
    public void DrawDebugCampaignLog(Graphics g) => throw new NotImplementedException();

}
