/// <summary>The game form's per-frame step: screens the game raises by itself, soft keys, fade, and the ticks.</summary>
public partial class GameForm
{
    public override bool Update() => throw new NotImplementedException();

    public void CampaignCheck() => throw new NotImplementedException();

    public bool CheckFpsBoost() => throw new NotImplementedException();

    public void InitFpsBoost() => throw new NotImplementedException();

    public int GetFpsSkipNum() => throw new NotImplementedException();
}
