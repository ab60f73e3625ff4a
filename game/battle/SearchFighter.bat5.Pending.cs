/// <summary>A field fighter is a fighter; declared so that the battle screens can read its side and gauges.</summary>
public partial class SearchFighter : FighterBase
{
}
