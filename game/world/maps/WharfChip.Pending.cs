/// <summary>A chip placed on a port's map; declared ahead of its subsystem so that the tables compile.</summary>
public partial class WharfChip
{
    public WharfHide GetHideModel() => throw new NotImplementedException();
}
