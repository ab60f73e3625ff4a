/// <summary>Members of FieldBase that the battle screens use before its own Parts are written.</summary>
public partial class FieldBase
{
    public const int BATTLE_COMMAND_EFFECT_TIME = 1000;
    public const int COMMAND_GAUGE_MAX = 1250;
    public const int COMMAND_POINT_MAX = 9;
    public const int FORCE_PLAYER = 0;
    public const int FORCE_ENEMY = 1;
    public const int BATTLE_END_STATE_NONE = 0;
    public const int BATTLE_END_STATE_WIN = 1;
    public const int BATTLE_END_STATE_LOSE = 2;

    public int[] battleCommandEffect_;
    public int commandPoint_;
    public int commandGauge_;
    public int cannonStock_;
    public int cannonStockWait_;
    /// <summary>
    /// The constructor sets this to -1, so an ID of 0 can be told apart from the starting value.
    /// </summary>
    public int useCannonID_;
    public int cheerUpNum_;
    public Vector script_;
    /// <summary>
    /// Stays null until a battle assigns it, as the constructor does not. Until then SideFighters
    /// yields nobody for a field fighter, so in StartAuraTime only the fighter's own king skill can
    /// raise its aura time to 400.
    /// </summary>
    public Vector[] force_;
    public int battleEndState_;

    public virtual bool IsBattleState() => throw new NotImplementedException();
    public virtual void AddCommandBattleCommand(int info) => throw new NotImplementedException();
    public virtual void AddCommandCheerReserveClear() => throw new NotImplementedException();
    public int GetCommandPoint(Cheer c) => throw new NotImplementedException();
    public bool CheckCommandEffectType(int type) => throw new NotImplementedException();
    public int GetGaugeAddLv() => throw new NotImplementedException();
    public void BattleCommandUpdate(int gaugeUpScrID) => throw new NotImplementedException();
    public int GetCannonRatio() => throw new NotImplementedException();
    public bool IsCannonStockMax() => throw new NotImplementedException();
    /// <summary>
    /// For a monster attacker, StrikeBackLines narrows the result to the fighters that pass
    /// CheckWeek, copying them into a new Vector and leaving the returned one unchanged.
    /// </summary>
    public Vector GetLineFighter(Vector v, int line) => throw new NotImplementedException();
}
