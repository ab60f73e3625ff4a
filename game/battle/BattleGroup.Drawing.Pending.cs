/// <summary>The squad's part of the deck drawing; declared ahead of its bodies.</summary>
public partial class BattleGroup
{
    public void RegistZSort(int ofsX, int ofsY) => throw new NotImplementedException();
    public DeckChip GetUnderChip(int ofx, int ofy) => throw new NotImplementedException();
    public void DrawOpt(Graphics g, int ofsX, int ofsY) => throw new NotImplementedException();
}
