/// <summary>The player's state: the force lines of the crew and the state tests of the formation screens.</summary>
public partial class Player
{
    /// <summary>The force lines, each a list of humans led by element 0.</summary>
    public Vector force_ = new();
    public int battleForceLineNum_ = 1;
    public int crewState_;

    /// <summary>The force lines, filled up to the current ship's force maximum.</summary>
    public Vector GetForce() => throw new NotImplementedException();

    public int GetForceMax() => throw new NotImplementedException();

    public int GetBattleForceLineNum() => throw new NotImplementedException();

    /// <summary>Puts <paramref name="h"/> into line <paramref name="line"/>; 0 when done, else the reason it was refused.</summary>
    public int AddForce(int line, Human h) => throw new NotImplementedException();

    public void RemoveForce(Human h) => throw new NotImplementedException();

    public int GetEffectiveForceNum() => throw new NotImplementedException();

    public int GetUnbelongedMember(bool captain) => throw new NotImplementedException();

    public int GetForceState(int index) => throw new NotImplementedException();

    public string GetForceStateStr(int index) => throw new NotImplementedException();

    public string GetMonsterStateStr() => throw new NotImplementedException();

    public bool IsForceFreeEdit() => throw new NotImplementedException();
}
