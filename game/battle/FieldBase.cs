/// <summary>The base of the side-view field battles: two forces in lines, the field command queue, command points and
/// battle-command timers, the ship cannon's charge, the defeated fighters, field effects, dropped items and the outcome.</summary>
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
    public const int BATTLE_END_STATE_NONE = 0;
    public const int BATTLE_END_STATE_WIN = 1;
    public const int BATTLE_END_STATE_LOSE = 2;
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
    public int useCannonID_;
    public int cheerUpNum_;
    public static AppData apdat_;
    public int insertScriptIndex_;
    public Vector script_;
    public Vector[] force_;
    public int[] hpMax_;
    public Vector deadFighter_;
    public Vector effect_;
    public Vector dropItem_;
    public int battleEndState_;

    protected FieldBase()
    {
        apdat_ = AppData.GetInstance();
        useCannonID_ = -1;
        insertScriptIndex_ = -1;
        script_ = new Vector();
        hpMax_ = new int[2];
        deadFighter_ = new Vector();
        effect_ = new Vector();
        dropItem_ = new Vector();
    }

    /// <summary>True while fighting goes on; battle commands are executed only then.</summary>
    public abstract bool IsBattleState();

    /// <summary>True when the player's lines hold more than two fighters.</summary>
    public abstract bool IsTripleLine();

    /// <summary>Queues the field command that plays an executed battle command of <c>Cheer</c> type <paramref name="info"/>.</summary>
    public abstract void AddCommandBattleCommand(int info);

    /// <summary>Queues the field command that clears the battle screen's command reservation.</summary>
    public abstract void AddCommandCheerReserveClear();
}
