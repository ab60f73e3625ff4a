/// <summary>The player's state; declared ahead of the world so that the helper library and the game core compile.</summary>
public partial class Player
{
    public string saveName_;
    public Vector delayEventStock_;
    public int medalBank_;

    public void AddMedal(int addType, int value) => throw new NotImplementedException();

    public int GetMedalNum() => throw new NotImplementedException();

    public int GetTakeMedal() => throw new NotImplementedException();
}
