/// <summary>One tile of a sea map; declared ahead of the maps so that the events compile.</summary>
public partial class LandChip
{
}
