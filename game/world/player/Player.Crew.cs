/// <summary>The player's state: how many crew members and monsters may live aboard, new crew figures and their homes,
/// and the king's figure.</summary>
public partial class Player
{
    /// <summary>The ship's extension level, an index into the ship model's tables.</summary>
    public int shipExtensionNum_;

    public int GetKeepMonsterMax() => throw new NotImplementedException();

    public int _getKeepMonsterMax(bool battle) => throw new NotImplementedException();

    public int GetBattleMonsterMax() => throw new NotImplementedException();

    public int GetKeepMonsterNum() => throw new NotImplementedException();

    public int GetBattleMonsterNum() => throw new NotImplementedException();

    public bool CheckBattleMonsterAdd(int add) => throw new NotImplementedException();

    public int GetCrewNum() => throw new NotImplementedException();

    public int GetCrewMax() => throw new NotImplementedException();

    public bool IsCrewAddCheck() => throw new NotImplementedException();

    /// <summary>Makes the figure of a new crew member and gives it a place.</summary>
    public void AddWharfCrew(Crew model) => throw new NotImplementedException();

    public void SetMyRoom(Human h) => throw new NotImplementedException();

    public void SetMyRoom(Human h, bool forceSet) => throw new NotImplementedException();

    public static void DrawMyKingWait(Graphics g, int x, int y, bool left) => throw new NotImplementedException();

    public static void DrawKingShit(Graphics g, int x, int y, bool left) => throw new NotImplementedException();
}
