/// <summary>A ship or other vehicle on the sea map; declared ahead of its subsystem so that the tables compile.</summary>
public partial class WorldVehicle
{
    public const int SHIP_STATE_VISIT_CITY = 3;
    public int state_;
    public City GetCity() => throw new NotImplementedException();
    public Ship GetShip() => throw new NotImplementedException();
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public WorldVehicle(bool classLoad) { }
}
