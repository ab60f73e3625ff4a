/// <summary>Set-up and per-frame steps of the menu screens that later work builds; declared so that the dispatch
/// names every screen.</summary>
public partial class SubForm
{
    public void InitDebug() => throw new NotImplementedException();
    public bool ProDebug() => throw new NotImplementedException();
    public void InitNetBattleData() => throw new NotImplementedException();
    public bool ProNetBattleData() => throw new NotImplementedException();
    public bool ProNetBattleEntrance() => throw new NotImplementedException();
    public void InitNetBattleStart() => throw new NotImplementedException();
    public bool ProNetBattleStart() => throw new NotImplementedException();
    public void InitNetBattleResult() => throw new NotImplementedException();
    public bool ProNetBattleResult() => throw new NotImplementedException();
    public void InitNetRankUp() => throw new NotImplementedException();
    public bool ProNetRankUp() => throw new NotImplementedException();
    public bool ProCampaign() => throw new NotImplementedException();
    public bool ProCampaignFriend() => throw new NotImplementedException();
    public void InitNetBattleBonus() => throw new NotImplementedException();
    public bool ProNetBattleBonus() => throw new NotImplementedException();
    public bool ProNetBattleRank() => throw new NotImplementedException();
    public bool ProDebugCampaignLog() => throw new NotImplementedException();
}
