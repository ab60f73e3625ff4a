/// <summary>Members of FighterBase that the battle screens use before its own Parts are written.</summary>
public partial class FighterBase
{
    public int speedUpTime_;
    public int GetParam(int type) => throw new NotImplementedException();
    public void ForceStartAuraTime() => throw new NotImplementedException();
}
