/// <summary>Making squads, their formation, line queries and the save record; declared ahead of their bodies.</summary>
public partial class BattleGroup
{
    /// <summary>
    /// Files the squad under PLAYER_MONSTER_ID, so TakePost picks it a cell by an enemyPos_ post
    /// instead of a force post.
    /// </summary>
    public static BattleGroup CreatePlayerGroup(Human human, float ofx, float ofy) => throw new NotImplementedException();
    public static BattleGroup CreatePlayerGroup(int forceID, float ofx, float ofy) => throw new NotImplementedException();
    /// <summary>
    /// Back-attack characters are moved to the back line only if some other character lacks such a
    /// weapon; otherwise lines fill in force order.
    /// </summary>
    public static BattleGroup CreatePlayerGroup(Vector force, int forceID, float ofx, float ofy) => throw new NotImplementedException();
    public static BattleGroup CreateEnemyGroup(DeckMap map, sbyte leader, int groupID, float ofx, float ofy, int lv) => throw new NotImplementedException();
    /// <summary>
    /// Multiplies lv by GetEnemyLvRatio, so pass the unscaled level.
    /// </summary>
    public static BattleGroup CreateEnemyGroup(DeckMap map, sbyte leader, int groupID, float ofx, float ofy, int lv, sbyte dir) => throw new NotImplementedException();
    public void SetFormation(int dir) => throw new NotImplementedException();
    public void SetFormation(int dir, bool addScript) => throw new NotImplementedException();
    /// <summary>
    /// Without addScript, positions ignore the anchor and the caller must shift members afterwards:
    /// a lone member facing 2 gets (23, 20), which CreateEnemyGroup turns into anchor (-7, +5).
    /// </summary>
    public void SetFormation(int dir, bool addScript, bool addOffSet) => throw new NotImplementedException();
    /// <summary>
    /// Tests line sizes, not HP: a member at 0 HP counts until UpdateLines removes it.
    /// </summary>
    public bool IsAllDead() => throw new NotImplementedException();
    /// <summary>
    /// Goes by HP, so an empty front line also gives true.
    /// </summary>
    public bool IsFrontAllDead() => throw new NotImplementedException();
    public Vector GetLiveLine(int line) => throw new NotImplementedException();
    public Vector GetLiveFrontLine() => throw new NotImplementedException();
    /// <summary>
    /// Matches on crew_ and searches only the lines; null if absent, even when the fighter is in
    /// deadFighter_.
    /// </summary>
    public DeckFighter GetDeckFighter(Human h) => throw new NotImplementedException();
    public bool IsInDeadFighter(Human h) => throw new NotImplementedException();
    public bool IsForce(Human human) => throw new NotImplementedException();
    public float GetRapid() => throw new NotImplementedException();
    public override float GetMoveSpeed() => throw new NotImplementedException();
    /// <summary>
    /// Refills and returns orgTmp_, so copy the values before calling again.
    /// </summary>
    public int[] GetOriginalPos() => throw new NotImplementedException();
    public int[] GetConnectPos(Ship ship) => throw new NotImplementedException();
    public void SetWorkInfo(int dir, int ax, int ay) => throw new NotImplementedException();
    public override void ChangeState(int state) => throw new NotImplementedException();
    public void Save(OutputStream os) => throw new NotImplementedException();
    public void Load(InputStream @in) => throw new NotImplementedException();
    public void LoadFinal() => throw new NotImplementedException();
}
