/// <summary>The field fighter's tick: its commands, timers and walk animation, and, when idle in a fight, the choice of
/// what to do next by its reach.</summary>
public partial class SearchFighter
{
    /// <summary>The texture number that marks a footstep frame of a walk.</summary>
    const int FOOTSTEP_MARK = -99;

    /// <summary>Lines a person reaches beyond the range-up ratio, by the attack range of its weapon.</summary>
    const int REACH_SHORT = 0;
    const int REACH_MIDDLE = 1;
    const int REACH_LONG = 3;

    /// <summary>Course rank above which an enemy monster acts from behind the front line.</summary>
    const int ENEMY_BACK_ATTACK_RANK = 39;

    /// <summary>Reach of a monster by the size of its model: the player's; an enemy's in nightmare mode, in hard mode and
    /// otherwise.</summary>
    static readonly int[] PLAYER_MONSTER_REACH = [2, 3, 4];
    static readonly int[] NIGHTMARE_MONSTER_REACH = [3, 4, 4];
    static readonly int[] HARD_MONSTER_REACH = [2, 3, 4];
    static readonly int[] ENEMY_MONSTER_REACH = [2, 2, 3];

    /// <summary>One tick; false tells the battle to take the fighter out of its list.</summary>
    public bool Update(int index, Vector target, Vector ally, bool battle)
    {
        UpdateStart();
        if (!Script(index, target, ally, battle)) return false;
        UpdataEffect();
        SubEffectTime();
        if (crew_ == null || crew_.battleHP_ <= 0) return true;
        if (overwriteSeb_ == -1) StepWalkAnimation();
        x_ += vx_;
        y_ += vy_;
        vx_ = 0;
        vy_ = 0;
        if (battle && script_.Size() == 0) Decide();
        return true;
    }

    void StepWalkAnimation()
    {
        isStop_ = false;
        if (vx_ != 0 || vy_ != 0)
        {
            int seb = WalkSeb();
            int n = seb == -1 ? 1 : BattleArt.Frames(PoseRes(), seb);
            frame_ %= n;
            if (seb != -1 && IsFootstep(BattleArt.Sprite(PoseRes(), seb, frame_, 0))) field_.AddEffectRunSmoke((int)x_, (int)y_);
            frame_ = (frame_ + 1) % n;
            return;
        }
        frame_ = 0;
        isStop_ = true;
        int stand = StandSeb();
        stopFrame_ = (stopFrame_ + 1) % (stand == -1 ? 1 : BattleArt.Frames(PoseRes(), stand));
    }

    static bool IsFootstep(int[] sprite) => sprite != null && sprite[Seb.SP_TEX_ID] == FOOTSTEP_MARK;

    /// <summary>The pack of the fighter's poses: the enemy sheet for a monster, the body sheet otherwise.</summary>
    ResourceManager PoseRes() => crew_ is Monster ? apdat_.resEnemy_ : apdat_.resBody_;

    int WalkSeb() => crew_ switch
    {
        Character => AppData.RESBODY_SEB_EQUIP_DASH_UP + dir_,
        Monster => AppData.RESENEMY_SEB_DASH_UP + dir_,
        _ => -1,
    };

    int StandSeb() => crew_ switch
    {
        Character => AppData.RESBODY_SEB_EQUIP_WAIT_UP + dir_,
        Monster => AppData.RESENEMY_SEB_WALK_UP + dir_,
        _ => -1,
    };

    /// <summary>What an idle fighter does next in a fight: fire its cannon, cast, strike, or wait out of reach.</summary>
    void Decide()
    {
        if (IsCannon())
        {
            AddCommandCannonWait();
            return;
        }
        int r = RangeUpRatio();
        if (lineX_ > r + 3) return;
        Skill skill = ThinkSkill();
        if (skill != null && !skill.IsAttackSkill())
        {
            if (skill.IsMagicSkill()) AddCommandAction(skill.id_);
            return;
        }
        if (!IsFrontLine() && !InReach(r))
        {
            AddCommandNoActWait();
            return;
        }
        AddCommandAction(skill?.id_ ?? -1);
    }

    /// <summary>Whether the fighter reaches the enemy front from its line, <paramref name="r"/> being the range-up ratio.</summary>
    bool InReach(int r)
    {
        switch (crew_)
        {
            case Monster m:
                int reach = MonsterReach(m);
                return reach != -1 && lineX_ < reach;
            case Character c:
                EquipData weapon = c.GetEquipWeapon();
                if (weapon == null) return false;
                if (IsWitchFront()) return true;
                return weapon.GetAttackRange() switch
                {
                    EquipData.ATTACK_RANGE_SHORT => r + REACH_SHORT >= lineX_,
                    EquipData.ATTACK_RANGE_MIDDLE => r + REACH_MIDDLE >= lineX_,
                    EquipData.ATTACK_RANGE_LONG => r + REACH_LONG >= lineX_,
                    _ => false,
                };
            default:
                return true;
        }
    }

    /// <summary>The first line a monster cannot reach from, by its size; -1 when it never acts from behind the front.</summary>
    int MonsterReach(Monster m)
    {
        int size = m.GetModel().size_;
        if (size < 0 || size >= PLAYER_MONSTER_REACH.Length) return -1;
        if (groupType_ == GROUP_TYPE_PLAYER) return PLAYER_MONSTER_REACH[size];
        if (groupType_ != GROUP_TYPE_ENEMY) return -1;
        Player player = apdat_.player_;
        bool nightmare = player.CheckEventFlag(Player.FLAG_NIGHTMARE_MODE);
        if (CourseData.GetRank(m.GetLv()) <= ENEMY_BACK_ATTACK_RANK && !nightmare) return -1;
        if (nightmare) return NIGHTMARE_MONSTER_REACH[size];
        if (player.CheckEventFlag(Player.FLAG_HARD_MODE)) return HARD_MONSTER_REACH[size];
        return ENEMY_MONSTER_REACH[size];
    }
}
