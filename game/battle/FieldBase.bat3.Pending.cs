/// <summary>Members of FieldBase that the quest and survey battles build on, declared ahead of the field rules.</summary>
public abstract partial class FieldBase
{
    public const int BATTLE_COMMAND_EFFECT_TIME = 1000;
    public const int COMMAND_GAUGE_MAX = 1250;
    public const int COMMAND_POINT_MAX = 9;
    public const int CANNON_STOCK_MAX = 3;
    public const int FORCE_PLAYER = 0;
    public const int FORCE_ENEMY = 1;
    public const int FORCE_LINE_MAX = 3;
    public const int LINE_HEIGHT = 14;
    public const int LINE_CENTER_SPACE = 40;
    public const int PLAYER_START_POS = -100;
    public const int ENEMY_START_POS = 160;
    /// <summary>
    /// Equal to the default of an int field, so a new battle's battleEndState_ already reads as
    /// undecided.
    /// </summary>
    public const int BATTLE_END_STATE_NONE = 0;
    public const int BATTLE_END_STATE_WIN = 1;
    public const int BATTLE_END_STATE_LOSE = 2;
    /// <summary>
    /// A drop's type is the first number in the int array that SaveDrop writes, so renumbering
    /// these would change the meaning of drops already saved.
    /// </summary>
    public const int ITEM_TYPE_ANALYZE = 0;
    public const int ITEM_TYPE_DROP = 1;
    public const int ITEM_TYPE_CAPTURE = 2;
    public const int EFFECT_UPPER_SMOKE = 0;
    public const int EFFECT_RUN_SMOKE = 1;

    public int[] battleCommandEffect_;
    public int commandPoint_;
    public int commandGauge_;
    public int cannonStock_;
    public int cannonStockWait_;
    public int useCannonID_ = -1;
    public int cheerUpNum_;
    /// <summary>
    /// Static, so the battles share one reference; the constructor assigns it again from
    /// AppData.GetInstance() for each new battle.
    /// </summary>
    public static AppData apdat_;
    /// <summary>
    /// Starts at -1, which is no valid index into script_, whereas 0 would name its first element.
    /// </summary>
    public int insertScriptIndex_ = -1;
    public Vector script_ = new();
    /// <summary>
    /// Indexed by a fighter's groupType_ in FighterBase.FieldForce, which answers null while this
    /// is unset or the index is out of range. The elements of each Vector must be FighterBase,
    /// because SideFighters casts them.
    /// </summary>
    public Vector[] force_;
    public int[] hpMax_ = new int[2];
    public Vector deadFighter_ = new();
    public Vector effect_ = new();
    /// <summary>
    /// SaveDrops casts each element to object[]: an int[] first, then a Crew, or null for no
    /// captive. LoadDrops returns a new Vector and leaves this one untouched, so its caller has to
    /// assign the result.
    /// </summary>
    public Vector dropItem_ = new();
    public int battleEndState_;

    public abstract bool IsBattleState();
    public abstract bool IsTripleLine();
    public abstract void AddCommandBattleCommand(int info);
    public abstract void AddCommandCheerReserveClear();

    public int GetCommandPoint(Cheer c) => throw new NotImplementedException();
    public bool CheckCommandEffectType(int type) => throw new NotImplementedException();
    public int GetGaugeAddLv() => throw new NotImplementedException();
    public int GetGaugeAdd() => throw new NotImplementedException();
    public void BattleCommandUpdate(int gaugeUpScrID) => throw new NotImplementedException();
    public int GetCannonRatio() => throw new NotImplementedException();
    public bool IsCannonStockMax() => throw new NotImplementedException();
    public void AddEnemyGroup(EnemyGroup group, int enemyLv) => throw new NotImplementedException();
    public bool IsNetBattle() => throw new NotImplementedException();
    public int GetForceHP(int type) => throw new NotImplementedException();
    /// <summary>
    /// The crew must be of the human or monster kind to survive a save: LoadDrop picks the class
    /// from the stored type_ and throws an IOException for another kind.
    /// </summary>
    public void AddDropCrew(Crew crew, int x, int y) => throw new NotImplementedException();
    public void AddAnalyzeItem(int id, int lv, int x, int y) => throw new NotImplementedException();
    public void AddMiniItem(int lv, int x, int y) => throw new NotImplementedException();
    public void _addDropItem(Crew crew, int itemType, int itemID, int itemLv, int x, int y) => throw new NotImplementedException();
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
    public int GetLineSpace(int size) => throw new NotImplementedException();
    public int _getForceLineNum(Vector v, int line, bool cannon) => throw new NotImplementedException();
    public int GetForceLineNum(Vector v, int line) => throw new NotImplementedException();
    public int GetCannonForceNum(Vector v, int line) => throw new NotImplementedException();
    /// <summary>
    /// StrikeBackLines calls Size() on the result unchecked, so a line without fighters must give
    /// an empty Vector, not null. It then picks one element at random as the victim.
    /// </summary>
    public Vector GetLineFighter(Vector v, int line) => throw new NotImplementedException();
}
