/// <summary>How a deck fighter or pick-up is registered and drawn; declared ahead of their bodies.</summary>
public partial class DeckFighter
{
    public void RegistZSort(int ofsX, int ofsY) => throw new NotImplementedException();
    public int[] GetDrawPos() => throw new NotImplementedException();
    public DeckChip GetUnderChip() => throw new NotImplementedException();
    public DeckChip GetUnderChip(int ofx, int ofy) => throw new NotImplementedException();
    public int[] GetDrawInfo() => throw new NotImplementedException();
    public void Draw(Graphics g, int px, int py) => throw new NotImplementedException();
}
