/// <summary>What the game screen draws of a deck squad; declared ahead of the battles.</summary>
public partial class BattleGroup
{
    public void DrawOpt(Graphics g, int ofsX, int ofsY) => throw new NotImplementedException();
}
