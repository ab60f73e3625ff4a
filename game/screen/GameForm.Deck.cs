/// <summary>The deck and the home island drawn into the world image.</summary>
public partial class GameForm
{
    public void SetHumanViewArea(int ofsX, int ofsY) => throw new NotImplementedException();

    public void DrawDeck(Graphics g, bool quality, ChipBase cursorChip, int ofsX, int ofsY) => throw new NotImplementedException();

    public void DrawWharfBlockSignboard(Graphics g, WharfChip chip, int ofsX, int ofsY) => throw new NotImplementedException();

    public void DrawWharfBlockSignboardFont(Graphics g, WharfChip chip, int ofsX, int ofsY) => throw new NotImplementedException();
}
