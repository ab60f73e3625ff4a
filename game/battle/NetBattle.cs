/// <summary>The side-view battle on two ships: the player's force against another player's published force (online
/// mode) or against the crew of an enemy pirate ship (pirate mode).</summary>
public partial class NetBattle : FieldBase
{
    public const int RESNETBATTLE_SEB_SEA = 0;
    public const int RESNETBATTLE_SEB_SHIP = 1;
    public const int RESNETBATTLE_SEB_EFFECT = 2;

    public const int STATE_BATTLE_START = 0;
    public const int STATE_BATTLE = 1;
    public const int STATE_STUFF = 2;
    public const int STATE_BATTLE_END = 3;

    /// <summary>Time steps an online battle lasts; each takes at least <see cref="TIME_STEP_MS"/> of real time.</summary>
    const int BATTLE_TIME = 6000;
    const long TIME_STEP_MS = 11;

    /// <summary>The battle's own sea, ships and effects, loaded on first need.</summary>
    public ResourceManager res_;
    /// <summary>The opponent's unpacked force (online mode).</summary>
    public NetBattleData.NetForce netForce_;
    public int state_;
    /// <summary>The opponent's record (online mode).</summary>
    public NetBattleData netBattleData_;
    /// <summary>The pirate ship fought; none in an online battle.</summary>
    public ShipData shipData_;
    /// <summary>Time steps left.</summary>
    public int battleTime_;
    /// <summary><see cref="Lib.NO"/> until the battle is fought again after a defeat; the leader speaks only before that.</summary>
    public sbyte isContinue_;
    /// <summary>Wall-clock milliseconds of the last time step; 0 before the first.</summary>
    public long timeTmp_;

    /// <summary>An online battle against the force of <paramref name="dat"/>.</summary>
    public NetBattle(NetBattleData dat)
    {
        Construct();
        netBattleData_ = dat;
    }

    /// <summary>A battle against the crew of the pirate ship <paramref name="ship"/>.</summary>
    public NetBattle(ShipData ship)
    {
        Construct();
        shipData_ = ship;
    }

    void Construct()
    {
        battleTime_ = BATTLE_TIME;
        isContinue_ = Lib.NO;
        state_ = STATE_BATTLE_START;
        force_ = [new Vector(), new Vector()];
    }

    bool IsPirate => shipData_ != null;

    public int GetTotalForceNum(int type) => force_[type].Size();

    public int GetTotalHP(int type) => SumHPMax(force_[type]);

    /// <summary>The fighters of side <paramref name="type"/> who man a cannon.</summary>
    public int GetCannonForceNum(int type) => CannonFighters(force_[type]);

    public override bool IsTripleLine() => apdat_.player_.GetBattleForceLineNum() > 2;

    /// <summary>Whether both sides stand and fight: the battle screen takes cheer commands only then.</summary>
    public override bool IsBattleState() =>
        force_[FORCE_PLAYER].Size() > 0 && force_[FORCE_ENEMY].Size() > 0
        && (state_ == STATE_BATTLE || state_ == STATE_STUFF || FirstCommandID() == SCR_LINE_STUFF);

    /// <summary>The id of the field command at the head of the queue, or -1.</summary>
    int FirstCommandID() => script_.Size() == 0 ? -1 : ((int[])script_.ElementAt(0))[0];

    /// <summary>Releases the battle's own graphics.</summary>
    public void Dispose()
    {
        res_?.Dispose();
        res_ = null;
    }
}
