/// <summary>One combatant of a side-view field battle: a crew member, a model enemy, another player's crew member or a
/// cannon gunner, standing in a line and acting from its command queue.</summary>
public partial class SearchFighter : FighterBase
{
    /// <summary>Nominal length in ticks of the action, no-action and cannon waits; each is drawn between 80 and 120 per cent.</summary>
    public const int SEARCH_NEXT_ACT_FRAME = 5000;

    public const int SCR_MOVE = 0;
    public const int SCR_ACTION = 1;
    public const int SCR_ATTACK = 2;
    public const int SCR_STAN = 3;
    public const int SCR_IS_DEAD = 4;
    public const int SCR_DEAD_EFFECT = 5;
    public const int SCR_MAGIC = 6;
    public const int SCR_NO_ACT_WAIT = 7;
    public const int SCR_GUARD = 8;
    public const int SCR_JOY = 9;
    public const int SCR_CANNON_WAIT = 10;
    public const int SCR_CANNON_FIRE = 11;
    public const int SCR_COMMAND_EFFECT = 12;

    /// <summary>Walking speed in points per tick.</summary>
    public static float DEFAULT_SPEED = 2.23f;

    public int sortID_;
    public FieldBase field_;
    public int lineX_ = -1;
    public int lineY_ = -1;
    public int stopFrame_;
    public int cannonID_ = -1;
    public bool isStop_;
    public int[] drawInfoTmp_ = new int[2];

    /// <summary>Marks a candidate already taken while a force is rebuilt in the saved quest order.</summary>
    public bool delete_;

    /// <summary>An empty fighter with no side and no crew member, for loading and for enemies.</summary>
    public SearchFighter() : base(GROUP_TYPE_NONE, null) { }

    /// <summary>A player's fighter for the crew member behind the walking figure.</summary>
    public SearchFighter(Human h, FieldBase field) : base(GROUP_TYPE_PLAYER, h) => field_ = field;

    /// <summary>A player's fighter manning cannon <paramref name="cannonID"/> of the application's cannon list.</summary>
    public SearchFighter(Human h, FieldBase field, int cannonID) : base(GROUP_TYPE_PLAYER, h)
    {
        field_ = field;
        cannonID_ = cannonID;
    }

    /// <summary>An enemy of the field, given a fresh crew member of a person model (0) or a monster model (1).</summary>
    public static SearchFighter CreateEnemy(FieldBase field, int modelType, int modelID, int lv)
    {
        var fighter = new SearchFighter { field_ = field, groupType_ = GROUP_TYPE_ENEMY };
        fighter.CreateEnemyCrew(modelType, modelID, lv);
        return fighter;
    }

    /// <summary>An enemy fighting with another player's crew member, at full HP and SP and with an empty aura gauge.</summary>
    public static SearchFighter CreateNetFighter(FieldBase field, Crew crew, int cannonID)
    {
        var fighter = new SearchFighter { field_ = field, groupType_ = GROUP_TYPE_ENEMY, crew_ = crew };
        fighter.SetDropAnalyzeItemLv(crew.GetLv());
        fighter.cannonID_ = cannonID;
        crew.battleAura_ = 0;
        crew.battleHP_ = fighter.GetParam(0);
        crew.battleSP_ = fighter.GetParam(1);
        return fighter;
    }

    public bool IsCannon() => cannonID_ != -1;

    public Cannon GetCannon() => Lib.CheckLength(apdat_.cannonList_, cannonID_) ? apdat_.cannonList_[cannonID_] : null;

    public override bool IsFrontLine() => lineX_ == 0;

    public override bool IsBackLine() => lineX_ > 0;

    // The field fighter runs through the four-argument update and interpreter; the base slots stay idle.
    public override bool Update(int index) => true;

    public override void Control(int index) { }

    public override bool Script(int index) => false;

    public override void ChangeState(int state) { }

    public override float GetMoveSpeed() => DEFAULT_SPEED;
}
