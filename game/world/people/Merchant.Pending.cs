/// <summary>A merchant standing in a port; declared ahead of its subsystem so that the tables compile.</summary>
public partial class Merchant
{
    public int areaID_;
}
