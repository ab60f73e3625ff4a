/// <summary>The player's ship with its storeys; declared ahead of its subsystem so that the tables compile.</summary>
public partial class Ship
{
    public ShipInMap[] inMap_;
    public DeckMap deck_;
    /// <summary>Field defaults only; the boot makes one to load the class early.</summary>
    public Ship(bool classLoad) { }
}
