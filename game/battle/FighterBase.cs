/// <summary>The combatant shared by deck and field battles: side, crew member, stun gauge, aura and speed-up timers,
/// hit flash, damage shake, leader mark, the level of the element it drops and its overlay effects.</summary>
public abstract partial class FighterBase : ScriptObjectBase
{
    public const int GROUP_TYPE_NONE = -1;
    public const int GROUP_TYPE_PLAYER = 0;
    public const int GROUP_TYPE_ENEMY = 1;
    public const int AURA_TIME = 200;
    public const int NEXT_ACT_FRAME = 5000;
    public const int STUMBLE_MAX = 100;
    public const int STAN_WAIT = 100;
    public const int SPEED_UP_TIME = 200;
    public const int DAMAGE_SHOCK = 6;

    public const int EFFECT_HIT_INFO_DAMAGE_NUM = 0;
    public const int EFFECT_DAMAGE = 1;
    public const int EFFECT_GUN_SMOKE = 2;
    public const int EFFECT_NORMAL = 3;
    public const int EFFECT_HIT_INFO = 4;
    public const int EFFECT_ADD_MONEY = 7;
    public const int EFFECT_SUB_SP = 8;

    public const int HIT_INFO_MISS = 0;
    public const int HIT_INFO_GUARD = 1;
    public const int HIT_INFO_REFLECT = 2;
    public const int HIT_INFO_CANCEL = 3;

    public static int ADD_AURA_TYPE_DAMAGE;
    public static int ADD_AURA_TYPE_ATTACK;

    /// <summary>Bounce heights of the damage digits.</summary>
    public static int[] damageTable;

    /// <summary>{damage, normal-hit flag}: the shared result of <see cref="GetDamage"/>, valid until its next call.</summary>
    public static int[] damageInfo;

    static FighterBase()
    {
        ADD_AURA_TYPE_DAMAGE = 0;
        ADD_AURA_TYPE_ATTACK = 1;
        damageTable = [1, 1, 0, 0];
        damageInfo = new int[2];
    }

    public int groupType_;
    public Crew crew_;
    public int stumble_;
    public int auraTime_;
    public Vector effect_;
    public sbyte flashFlag_;
    public sbyte flashTime_;
    public int speedUpTime_;
    public int damageShock_;
    public sbyte isLeader_;
    public int dropAnalyzeItemLv_;
    public int loadFinalCrewIndex_;
    public int loadFinalFarmIndex_;

    /// <summary>A fighter of no side and without a crew member, for loading and for the subclasses' own set-up.</summary>
    protected FighterBase() : this(GROUP_TYPE_NONE, null) { }

    protected FighterBase(int groupType, Human h)
    {
        groupType_ = GROUP_TYPE_NONE;
        effect_ = new Vector();
        flashFlag_ = 1;
        isLeader_ = 1;
        loadFinalCrewIndex_ = -1;
        loadFinalFarmIndex_ = -1;
        groupType_ = groupType;
        if (h != null) crew_ = h.crew_;
    }

    /// <summary>The effective parameter: 0 HP max, 1 SP max, 2 attack, 3 defence, 4 speed, 5 wisdom.</summary>
    public abstract int GetParam(int type);

    public abstract bool IsBackLine();

    /// <summary>Picks the victims of an ordinary attack among <paramref name="target"/> (the enemy group or force).</summary>
    public abstract void DamageNormal(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);

    public abstract void DamageDouble(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);

    public abstract void DamageFront(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);

    public abstract void DamageAll(int damage, int effectSeb, int weight, object target, bool isDiv, int gunWeight, int bowWeight);

    /// <summary>Appends the death command with the capture chance and the drop flag (0: better drops).</summary>
    public abstract void AddCommandIsDead(int capRatio, sbyte fisherman);

    /// <summary>Stuns the fighter for a time taken from its own HP maximum.</summary>
    public abstract void InsertCommandStan();

    public abstract void InsertCommandStan(int wait);

    public abstract void InsertCommandGuard();

    /// <summary>The id of the stun command; a fighter whose head command has it counts as stunned.</summary>
    public abstract int StanScrID();

    /// <summary>Hands knowledge experience to the living persons of the fighter's side.</summary>
    public abstract void AddKonwExp(int exp);

    /// <summary>The chance of capturing a defeated <paramref name="target"/>.</summary>
    public abstract int CaptureRatio(FighterBase target);

    public abstract bool IsFrontLine();
}
