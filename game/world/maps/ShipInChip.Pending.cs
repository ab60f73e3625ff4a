/// <summary>A facility placed inside the ship; declared ahead of the maps so that the tables compile.</summary>
public partial class ShipInChip
{
    public ShipInChipModel GetModel() => throw new NotImplementedException();
    public int GetDrawX() => throw new NotImplementedException();
    public int GetDrawY() => throw new NotImplementedException();
}
