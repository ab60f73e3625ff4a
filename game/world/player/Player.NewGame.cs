/// <summary>The player's state: the start of a new game, the country and the play modes.</summary>
public partial class Player
{
    /// <summary>Starts a new game in land row <paramref name="countryIndex"/> with a leader of job <paramref name="jobID"/>
    /// named <paramref name="name"/>.</summary>
    public void NewGame(int countryIndex, string name, int jobID, int gender) => throw new NotImplementedException();

    /// <summary>The land row whose world map is played.</summary>
    public Land GetCountry() => throw new NotImplementedException();

    /// <summary>Moves the game to the world map of land row <paramref name="index"/>.</summary>
    public void ChangeCountry(int index) => throw new NotImplementedException();

    public bool IsHardMode() => throw new NotImplementedException();

    public bool IsNightmareMode() => throw new NotImplementedException();

    /// <summary>The nightmare mode's extra count for level <paramref name="lv"/>; 0 in the other modes.</summary>
    public int GetNightmareCount(int lv) => throw new NotImplementedException();
}
