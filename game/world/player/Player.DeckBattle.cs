/// <summary>The player's state: the battle groups on the deck, the upper-deck enemies, the deck's draw registration and
/// the battle log.</summary>
public partial class Player
{
    /// <summary>Side 0 the player's groups, side 1 the enemy's.</summary>
    public Vector[] battleGroup_;
    public Vector bullet_ = new();
    public Vector dropItems_ = new();
    /// <summary>Newest first: {crew name, {state, item id, item level}, game clock}.</summary>
    public Vector logBattleInfo_ = new();
    public int enemyDownAllNum_;
    public int upperEnemyCountNow_;
    public int upperEnemyCountMax_;
    public Vector upperEnemys_ = new();
    public bool vitalityDown_;
    public int destroyTeam_;

    public void AddBattleForce(int type, BattleGroup group) => throw new NotImplementedException();

    public int GetDeckBattleForceNum(int type) => throw new NotImplementedException();

    public void RemoveBattleGroup(Vector force) => throw new NotImplementedException();

    public void RemoveAllBattleForce() => throw new NotImplementedException();

    public void RemoveAllBattleForce(int state) => throw new NotImplementedException();

    public void RemoveBattleGroupProcess(BattleGroup group, Human human) => throw new NotImplementedException();

    public void RemoveBattleGroupProcess(BattleGroup group, Human human, int state) => throw new NotImplementedException();

    /// <summary>Once per game tick: the pace of enemies boarding the deck.</summary>
    public void UpperDeckEnemy() => throw new NotImplementedException();

    public void CallUpperDeckEnemy(LandArea area) => throw new NotImplementedException();

    public void RemoveUpperEnemyEffect() => throw new NotImplementedException();

    public void RegistBattleGroupZSort(int ofsX, int ofsY) => throw new NotImplementedException();

    public void AddBattleLog(Crew crew, int state) => throw new NotImplementedException();

    public void AddBattleLog(Crew crew, int state, int itemID, int itemLv) => throw new NotImplementedException();
}
