/// <summary>A sea map; declared ahead of the maps so that the tables compile.</summary>
public partial class LandMap
{
    public static LandMap Create(int modelID) => throw new NotImplementedException();
    public LandChip GetSearchParent(LandArea area) => throw new NotImplementedException();
    public int[] basePos_;
}
