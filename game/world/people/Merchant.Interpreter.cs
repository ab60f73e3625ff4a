/// <summary>The visitor's interpreter: walking, the map changes, lining up, the sale, the payment and the block's
/// experience.</summary>
public partial class Merchant
{
    public override bool Script(int thisIndex) => throw new NotImplementedException();

    public bool Move(float x, float y, float rapid) => throw new NotImplementedException();

    public int[] MoveStart(int x, int y, int rapid, int offset) => throw new NotImplementedException();

    public void AddMoveCommand(int x1, int y1, int x2, int y2, int rapid, bool side) => throw new NotImplementedException();
}
