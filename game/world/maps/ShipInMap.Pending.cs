/// <summary>One storey inside the ship; declared ahead of its subsystem so that the tables compile.</summary>
public partial class ShipInMap : MapBase
{
    public Vector buildAllPos_;
    public int STEP_X;
    public int STEP_Y;
    public ShipInChip[][] mapchips_;
}
