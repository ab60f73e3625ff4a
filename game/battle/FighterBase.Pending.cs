/// <summary>A fighter in a battle; declared ahead of the battles so that the tables compile.</summary>
public partial class FighterBase
{
    public int groupType_;
    public Crew crew_;
}
