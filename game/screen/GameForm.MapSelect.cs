/// <summary>The map-select panel: its strip, buttons, enemy badge and occupancy panel.</summary>
public partial class GameForm
{
    public int DrawMapSelect(Graphics g) => throw new NotImplementedException();

    void _drawMapSelect(Graphics g, int x, int y, int h) => throw new NotImplementedException();
}
