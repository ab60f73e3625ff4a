/// <summary>Set-up and per-frame steps of the menu screens that later work builds; declared so that the dispatch
/// names every screen.</summary>
public partial class SubForm
{
    public void InitDebug() => throw new NotImplementedException();
    public bool ProDebug() => throw new NotImplementedException();
    public bool ProCampaign() => throw new NotImplementedException();
    public bool ProCampaignFriend() => throw new NotImplementedException();
    public bool ProDebugCampaignLog() => throw new NotImplementedException();
}
