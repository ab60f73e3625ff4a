/// <summary>The player's state: the monster farm.</summary>
public partial class Player
{
    /// <summary>Farm entries {{kind, slot}, egg or monster}, in insertion order.</summary>
    public Vector farmMonsters_ = new();
    /// <summary>Farm slots bought beyond the first 20.</summary>
    public int farmMaxSize_;

    public int GetFarmMax() => throw new NotImplementedException();

    public void AddFarmSizeMax() => throw new NotImplementedException();

    public bool IsFarmSizeMax() => throw new NotImplementedException();

    public int GetTakeFarmMax() => throw new NotImplementedException();

    public void SetTakeFarmMax(int value) => throw new NotImplementedException();

    public bool IsAddFarmMonster() => throw new NotImplementedException();

    public void AddFarmMonster(object obj, int index) => throw new NotImplementedException();

    public void AddFarmMonster(object obj) => throw new NotImplementedException();

    public object[] GetFarmMonster(int index) => throw new NotImplementedException();

    public void RemoveFarmMonster(int index) => throw new NotImplementedException();

    public void ChangeFarmMonster(int index_1, int index_2) => throw new NotImplementedException();

    public Vector GetFarmMonsters(int min, int max) => throw new NotImplementedException();

    public int GetFarmMonsterNum(EnemyModel model) => throw new NotImplementedException();

    public bool IsMonsterEnable() => throw new NotImplementedException();
}
