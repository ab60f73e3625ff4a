/// <summary>How a figure is placed in the depth-sorted draw list, which pose it shows, its boat and its overlays.</summary>
public partial class Human
{
    public int[] GetDrawPos() => throw new NotImplementedException();

    public int[] GetHeight() => throw new NotImplementedException();

    public int[] GetDrawInfo() => throw new NotImplementedException();

    public bool Visible() => throw new NotImplementedException();

    public void RegistZSort(MapBase map, int index, int ofX, int ofY) => throw new NotImplementedException();

    public void Draw(Graphics g, int px, int py) => throw new NotImplementedException();

    public void DrawBoat(Graphics g, int x, int y) => throw new NotImplementedException();

    public void DrawOpt(Graphics g, int ofX, int ofY) => DrawOpt(g, ofX, ofY, false);

    public void DrawOpt(Graphics g, int ofX, int ofY, bool deck) => throw new NotImplementedException();

    public void DrawFukidashi(Graphics g, int[] scr, int px, int py) => throw new NotImplementedException();
}
