/// <summary>An isometric map; declared ahead of the maps so that the effects compile.</summary>
public partial class MapBase
{
    public int baseType_;
}
