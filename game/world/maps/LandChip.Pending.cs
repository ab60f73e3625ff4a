/// <summary>One tile of a sea map; declared ahead of the maps so that the events compile.</summary>
public partial class LandChip : ChipBase
{
    public void Draw(Graphics g, int x, int y, int frame) => throw new NotImplementedException();
    public LandChipModel GetModel() => throw new NotImplementedException();
    public City GetCity() => throw new NotImplementedException();
    public virtual int GetHeight() => throw new NotImplementedException();
}
