/// <summary>Members of FieldBase declared ahead of their bodies.</summary>
public abstract partial class FieldBase
{
    /// <summary>
    /// The members here only throw, so these notes give the rules a working body has to keep. The
    /// price is the command's own cost, plus cheerUpNum_ for a cheer-up, and at most 10: own cost 4
    /// after 8 cheer-ups gives 10, not 12.
    /// </summary>
    public int GetCommandPoint(Cheer c) => throw new NotImplementedException();
    public bool CheckCommandEffectType(int type) => throw new NotImplementedException();
    public int GetGaugeAddLv() => throw new NotImplementedException();
    /// <summary>
    /// The gain per frame has to be 10 plus twice the level from GetGaugeAddLv, so level 3 gives
    /// 16.
    /// </summary>
    public int GetGaugeAdd() => throw new NotImplementedException();
    public void BattleCommandUpdate(int gaugeUpScrID) => throw new NotImplementedException();
    public int GetCannonRatio() => throw new NotImplementedException();
    public bool IsCannonStockMax() => throw new NotImplementedException();
    public void AddEnemyGroup(EnemyGroup group, int enemyLv) => throw new NotImplementedException();
    public bool IsNetBattle() => throw new NotImplementedException();
    public int GetForceHP(int type) => throw new NotImplementedException();
    public void AddDropCrew(Crew crew, int x, int y) => throw new NotImplementedException();
    public void AddAnalyzeItem(int id, int lv, int x, int y) => throw new NotImplementedException();
    public void AddMiniItem(int lv, int x, int y) => throw new NotImplementedException();
    public void _addDropItem(Crew crew, int itemType, int itemID, int itemLv, int x, int y) => throw new NotImplementedException();
    /// <summary>
    /// While insertScriptIndex_ is -1 a command belongs at the end; otherwise it goes in at that
    /// index, which then steps on, so two commands queued from index 1 land at 1 and 2 in calling
    /// order.
    /// </summary>
    public void AddCommand(int[] script) => throw new NotImplementedException();
    public void AddEffectUpperSmoke(int index, int wait) => throw new NotImplementedException();
    public void AddEffectRunSmoke(int x, int y) => throw new NotImplementedException();
    public void UpdateEffect() => throw new NotImplementedException();
    public void RegistZSort(int ofx, int ofy, int minX, int maxX, bool nightmare) => throw new NotImplementedException();
    public void RegistZSort(int ofx, int ofy, int shipOffX, int minX, int maxX, bool nightmare) => throw new NotImplementedException();

    public void SetFormation(int type, Vector vec) => throw new NotImplementedException();
    public void SetFormation(int type, Vector vec, bool first) => throw new NotImplementedException();
    public void SetForcePosition(int type, Vector vec, bool first) => throw new NotImplementedException();
    public void SetForcePosition(int type, Vector vec, bool first, bool move) => throw new NotImplementedException();
    public void SetCannonFormation(Vector vec, int type, bool move) => throw new NotImplementedException();
    /// <summary>
    /// The spacing has to be 36 for up to six fighters and 26 from seven on.
    /// </summary>
    public int GetLineSpace(int size) => throw new NotImplementedException();
    /// <summary>
    /// The two low results differ: 0 means this line is empty while fighters of the kind live in
    /// another, -1 that none of them lives at all. A test for an empty line has to allow for both.
    /// </summary>
    public int _getForceLineNum(Vector v, int line, bool cannon) => throw new NotImplementedException();
    public int GetForceLineNum(Vector v, int line) => throw new NotImplementedException();
    public int GetCannonForceNum(Vector v, int line) => throw new NotImplementedException();
    public Vector GetLineFighter(Vector v, int line) => throw new NotImplementedException();
}
