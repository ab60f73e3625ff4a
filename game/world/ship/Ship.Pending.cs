/// <summary>The player's ship with its storeys; declared ahead of its subsystem so that the tables compile.</summary>
public partial class Ship
{
    public ShipInMap[] inMap_;
    public DeckMap deck_;
}
