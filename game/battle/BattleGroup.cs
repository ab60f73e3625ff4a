/// <summary>One squad of a boarding battle on a ship's upper deck: its members stand in a front and a back line and
/// the squad walks, pairs with a target squad and fights as a whole.</summary>
public partial class BattleGroup : ScriptObjectBase
{
    public const int STATE_NORMAL = 0;
    /// <summary>Set from outside only; the squad's own decisions do nothing in it.</summary>
    public const int STATE_GO_POST = 1;
    /// <summary>Set from outside only; the squad's own decisions do nothing in it.</summary>
    public const int STATE_GO_PLAYER_SHIP = 2;
    public const int STATE_BATTLE = 4;
    /// <summary>On cannon duty; the squad's own decisions do nothing in it.</summary>
    public const int STATE_CANNON = 5;
    public const int STATE_BATTLE_SETUP = 6;

    /// <summary>Members per line of a player squad.</summary>
    public const int ONE_LINE_MAX = 3;
    public const int MAX_LINE = 2;
    public const int LINE_FRONT = 0;
    public const int LINE_BACK = 1;
    /// <summary>Points per tick.</summary>
    public const float BASE_SPEED = 2.7875f;
    public const float DEFAULT_SPEED = 2.7875f;
    /// <summary>Ticks between members starting a route walk.</summary>
    public const int DELAY_FRAME = 5;
    /// <summary>An idle enemy squad tries a wandering step once its idle count passes this.</summary>
    public const int FREE_MOVE_COUNT = 100;
    /// <summary>Idle ticks after which an enemy squad leaves the deck.</summary>
    public const int ESCAPE_TIME = 2400;
    /// <summary>Force id of a squad made of one crew member.</summary>
    public const int PLAYER_MONSTER_ID = -99;

    /// <summary>Values of <see cref="type_"/>.</summary>
    const int GROUP_TYPE_PLAYER_SIDE = FighterBase.GROUP_TYPE_PLAYER;
    const int GROUP_TYPE_ENEMY_SIDE = FighterBase.GROUP_TYPE_ENEMY;

    public const int SCR_DELAY_MOVE = 0;
    public const int SCR_DELAY_MOVE_STEP = 1;
    public const int SCR_MOVE_ROUTE = 2;
    public const int SCR_MOVE_END = 3;
    public const int SCR_SET_DIR = 4;
    public const int SCR_STATE = 5;
    public const int SCR_WAIT = 6;
    public const int SCR_CHANGE_MAP = 7;
    public const int SCR_MOVE = 8;
    public const int SCR_GO_POST = 9;
    public const int SCR_SET_TARGET_DIR = 10;
    public const int SCR_FIRE_CANNON = 11;
    public const int SCR_START_BATTLE = 12;
    public const int SCR_LINE_CHANGE = 13;
    public const int SCR_MOVE_STOP_CHECK = 14;
    public const int SCR_ESCAPE = 15;
    public const int SCR_BATTLE_SETUP_WAIT = 16;

    /// <summary>Order in which the sides of a target squad are tried: left, up, down, right.</summary>
    public static sbyte[] dirList_ = [3, 0, 2, 1];

    /// <summary>The player's force the squad stands for; -99 for one crew member; -1 for enemies.</summary>
    public int playerForceID_ = -1;
    /// <summary>0 the player's side, 1 the enemy's; also the index of the side list it lives in.</summary>
    public int type_;
    /// <summary>Index 0 the front line, 1 the back line, each a list of <see cref="DeckFighter"/>.</summary>
    public Vector[] line_;
    /// <summary>Enemy squads: 1 for the ship's group squads, 0 for its leader squad; player squads: 1.</summary>
    public sbyte leader_;
    public DeckMap map_;
    public Ship motherShip_;
    /// <summary>Members that fell and still play their death.</summary>
    public Vector deadFighter_ = new();
    /// <summary>The squad's cell; while a move runs, the goal cell.</summary>
    public int ax_, ay_;
    /// <summary>Cannon duty: fire direction and the cannon's cell.</summary>
    public int workDir_ = -1, workX_ = -1, workY_ = -1;
    public int enemyGroupID_ = -1;
    public int freeMoveNowCount_;
    /// <summary>Kept in the save record only.</summary>
    public int freeMoveMaxCount_;
    public int escapeCount_;
    public int forceRemoveTime_;
    /// <summary>The squad this one fights or marches on; a link, not owned.</summary>
    public BattleGroup targetGroup_;
    public bool showInfo_;
    /// <summary>Drawn frames left of the rare mark.</summary>
    public int showRare_ = 100;

    // Shared result arrays: callers copy them before the next call.
    internal int[] orgTmp_ = new int[2];
    internal int[] moveStart_tmp = new int[2];
    // What Load read, until LoadFinal resolves it.
    internal int[] loadFinalTmp_;
    internal int loadFinalMotherShipIndex_;
    internal int loadFinalTarget_ = -1;

    public BattleGroup() => line_ = [new Vector(), new Vector()];

    public override string ToString() => "BattleGroup";
}
