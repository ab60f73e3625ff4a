/// <summary>What a facility does with its visitor: the lab's analysis and goods, the restaurant's meal, the timed
/// action and harvest of the others, and the facility's visit-motion script.</summary>
public partial class Human
{
    public bool VisitInChipAction(ShipInChip chip, int[] scr) => throw new NotImplementedException();

    public bool VisitMotion(ShipInChip chip, int[] scr, int lineID, int workID, int frameID) => throw new NotImplementedException();

    public ShipInChip GetNearWarehouse(int thisAx, int thisAy) => throw new NotImplementedException();
}
