/// <summary>What the game screen shows of an online opponent; declared ahead of the online battles.</summary>
public partial class NetBattleData
{
    public int rank_;

    public bool IsEffectiveData() => throw new NotImplementedException();
    public string GetName() => throw new NotImplementedException();
}
