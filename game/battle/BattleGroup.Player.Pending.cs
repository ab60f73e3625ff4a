/// <summary>Members of BattleGroup that the player's deck battle calls before its own Parts are written.</summary>
public partial class BattleGroup
{
    public Vector[] line_;
    public BattleGroup targetGroup_;
    public DeckFighter GetDeckFighter(Human h) => throw new NotImplementedException();
    public void RegistZSort(int ofsX, int ofsY) => throw new NotImplementedException();
}
