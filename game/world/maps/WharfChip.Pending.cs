/// <summary>A chip placed on a port's map; declared ahead of its subsystem so that the tables compile.</summary>
public partial class WharfChip
{
    public WharfHide GetHideModel() => throw new NotImplementedException();
    public WharfChipModel GetModel() => throw new NotImplementedException();
    public WharfArea GetArea() => throw new NotImplementedException();
    public sbyte[] drawInfo_;
}
