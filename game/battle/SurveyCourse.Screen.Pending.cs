/// <summary>What the game screen reads of a survey course; declared ahead of the battles.</summary>
public partial class SurveyCourse
{
    /// <summary>The field battle running on the survey, or none.</summary>
    public SearchBattle battle_;

    public const int SCR_BOSS_BATTLE = 2;

    public int GetFirstScriptID() => throw new NotImplementedException();
}
