/// <summary>The view area: the world picture at the current zoom and the overlay of the kind of map shown.</summary>
public partial class GameForm
{
    void DrawMainArea(Graphics g) => throw new NotImplementedException();
}
