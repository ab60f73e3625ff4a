/// <summary>Members of SurveyCourse that the player's status window calls before its own Parts are written.</summary>
public partial class SurveyCourse
{
    public SearchBattle battle_;
    public bool Draw(Graphics g, int x, int y) => throw new NotImplementedException();
}
