/// <summary>How a visitor is placed in the draw list and drawn, with the sale's overlay and its balloon.</summary>
public partial class Merchant
{
    public ChipBase GetUnderChip() => throw new NotImplementedException();

    public int[] GetDrawPos() => throw new NotImplementedException();

    public int[] GetHeight() => throw new NotImplementedException();

    public int[] GetDrawInfo() => throw new NotImplementedException();

    public bool Visible() => hide_ != 0 && hideCount_ < 1;

    public void RegistZSort(MapBase map, int index, int ofX, int ofY) => throw new NotImplementedException();

    public void Draw(Graphics g, int px, int py) => throw new NotImplementedException();

    public void DrawBoat(Graphics g, int x, int y) => throw new NotImplementedException();

    public void DrawOpt(Graphics g, int ofX, int ofY) => throw new NotImplementedException();
}
