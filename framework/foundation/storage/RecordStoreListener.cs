namespace orvel.lumo.io;

/// <summary>A listener that the record store keeps for the game; it has no operations and is never called.</summary>
public interface RecordStoreListener
{
}
