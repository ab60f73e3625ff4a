/// <summary>What the game screen reads of a survey course; declared ahead of the battles.</summary>
public partial class SurveyCourse
{
    public const int SCR_BOSS_BATTLE = 2;

    public int GetFirstScriptID() => throw new NotImplementedException();
}
