/// <summary>Members of DeckFighter that the player's deck battle calls before its own Parts are written.</summary>
public partial class DeckFighter
{
    public void RegistZSort(int ofsX, int ofsY) => throw new NotImplementedException();
}
