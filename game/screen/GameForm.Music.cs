/// <summary>The choice of background music, once per frame.</summary>
public partial class GameForm
{
    public void PlayBGM(bool forceBattle) => throw new NotImplementedException();
}
