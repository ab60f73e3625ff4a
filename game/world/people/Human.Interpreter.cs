/// <summary>The figure's command interpreter: the pass over the queue, movement, facing, waits, poses and the journeys
/// between the wharf, the deck and the storeys.</summary>
public partial class Human
{
    public override bool Script(int thisIndex) => throw new NotImplementedException();
}
