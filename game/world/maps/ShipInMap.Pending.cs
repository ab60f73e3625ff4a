/// <summary>One storey inside the ship; declared ahead of its subsystem so that the tables compile.</summary>
public partial class ShipInMap
{
    public Vector buildAllPos_;
}
