/// <summary>The attack command: wind-up, a short lunge, the strike with its blow, the recovery and the step back.</summary>
public partial class SearchFighter
{
    const int ATTACK_STEP_START = 0;
    const int ATTACK_STEP_WIND_UP = 1;
    const int ATTACK_STEP_LUNGE = 2;
    const int ATTACK_STEP_STRIKE = 3;
    const int ATTACK_STEP_RECOVER = 4;
    const int ATTACK_STEP_BACK = 5;

    /// <summary>Ticks of the wind-up and of the recovery: they end when the counter passes this.</summary>
    const int ATTACK_HOLD_TICKS = 4;
    /// <summary>Points of one hop of the lunge and of the step back, and the height of each hop.</summary>
    const int ATTACK_HOP_X = 3;
    const int ATTACK_HOP_Y = -3;

    // Elements of an attack record.
    const int ATK_STEP = 1, ATK_SEB = 2, ATK_FRAME = 3, ATK_OFS_X = 4, ATK_COUNT = 5, ATK_OFS_Y = 6, ATK_SKILL = 7;

    Step RunAttack(int[] scr, Vector target, bool battle)
    {
        if (target == null || !battle || IsDown())
        {
            if (battle) return Step.Next;
            if (scr[ATK_STEP] == ATTACK_STEP_STRIKE)
            {
                overwriteSeb_ = scr[ATK_SEB];
                frame_ = scr[ATK_FRAME];
            }
            return Step.Stay;
        }
        if (field_.GetLineFighter(target, 0).Size() == 0) return Step.Next;
        frame_ = 0;
        Skill skill = Skill.ById(scr[ATK_SKILL]);
        Cheer rapid = CheckMoveBattleCommand(Cheer.TYPE_ATTACK_NUM_UP, GROUP_TYPE_PLAYER);
        switch (scr[ATK_STEP])
        {
            case ATTACK_STEP_START:
                scr[ATK_OFS_X] = 0;
                scr[ATK_FRAME] = 0;
                scr[ATK_STEP] = ATTACK_STEP_WIND_UP;
                scr[ATK_COUNT] = 0;
                if (rapid != null)
                {
                    PaySkill(skill);
                    scr[ATK_STEP] = ATTACK_STEP_LUNGE;
                    scr[ATK_COUNT] = 2;
                }
                return Step.Stay;
            case ATTACK_STEP_WIND_UP:
                WalkPose(scr);
                if (++scr[ATK_COUNT] > ATTACK_HOLD_TICKS)
                {
                    PaySkill(skill);
                    scr[ATK_COUNT] = 0;
                    scr[ATK_STEP] = ATTACK_STEP_LUNGE;
                }
                return Step.Stay;
            case ATTACK_STEP_LUNGE:
                Lunge(scr, skill, rapid);
                return Step.Stay;
            case ATTACK_STEP_STRIKE:
                if (scr[ATK_SEB] == -1) return Step.Next;
                HitScript(skill, scr, ATK_SEB, ATK_FRAME, target);
                if (scr[ATK_FRAME] != 0) return Step.Stay;
                if (rapid != null) return Step.Next;
                scr[ATK_STEP] = ATTACK_STEP_RECOVER;
                scr[ATK_COUNT] = 0;
                return Step.Stay;
            case ATTACK_STEP_RECOVER:
                WalkPose(scr);
                if (++scr[ATK_COUNT] > ATTACK_HOLD_TICKS)
                {
                    scr[ATK_COUNT] = 0;
                    scr[ATK_STEP] = ATTACK_STEP_BACK;
                }
                return Step.Stay;
            case ATTACK_STEP_BACK:
                WalkPose(scr);
                int back = groupType_ == GROUP_TYPE_PLAYER ? -ATTACK_HOP_X : ATTACK_HOP_X;
                scr[ATK_COUNT]++;
                if (scr[ATK_COUNT] == 3) return Step.Next;
                scr[ATK_OFS_X] += back;
                scr[ATK_OFS_Y] = scr[ATK_COUNT] == 1 ? ATTACK_HOP_Y : 0;
                return Step.Stay;
            default:
                return Step.Stay;
        }
    }

    void Lunge(int[] scr, Skill skill, Cheer rapid)
    {
        int forward = groupType_ == GROUP_TYPE_PLAYER ? ATTACK_HOP_X : -ATTACK_HOP_X;
        scr[ATK_COUNT]++;
        switch (scr[ATK_COUNT])
        {
            case 1:
                WalkPose(scr);
                scr[ATK_OFS_X] += forward;
                scr[ATK_OFS_Y] = ATTACK_HOP_Y;
                break;
            case 2:
                WalkPose(scr);
                scr[ATK_OFS_X] += forward;
                scr[ATK_OFS_Y] = 0;
                break;
            case 3:
                ChooseStrike(scr, skill, rapid);
                scr[ATK_STEP] = ATTACK_STEP_STRIKE;
                break;
            default:
                WalkPose(scr);
                break;
        }
    }

    /// <summary>The strike animation by the kind of attack: plain, double, front line or everybody.</summary>
    void ChooseStrike(int[] scr, Skill skill, Cheer rapid)
    {
        scr[ATK_FRAME] = 0;
        frame_ = 0;
        int kind = skill?.type_ switch
        {
            Skill.TYPE_DOUBLE_ATTACK => 1,
            Skill.TYPE_FRONT_ATTAK => 2,
            Skill.TYPE_ALL_ATTACK => 3,
            _ => 0,
        };
        int seb = -1;
        if (crew_ is Monster m)
        {
            seb = dir_ + kind switch
            {
                1 => AppData.RESENEMY_SEB_DOUBLE_ATTACK_UP,
                2 => AppData.RESENEMY_SEB_ALL_ATTACK_UP,
                // A nightmare monster has no attack on everybody of its own and plays its double attack.
                3 => m.nightmareFlag_ == 0 ? AppData.RESENEMY_SEB_DOUBLE_ATTACK_UP : AppData.RESENEMY_SEB_MAGIC_ATTACK_UP,
                _ => AppData.RESENEMY_SEB_ATTACK_UP,
            };
        }
        else if (crew_ is Character c)
        {
            if (kind == 0 && c.CheckMoveExSkill(9, c.GetEquipWeapon())) kind = 1;
            int head = c.GetMotionSebHead(kind == 1, true, rapid?.GetEffectRatio() ?? 0);
            // A weapon without an attack motion keeps -1, and the strike then ends without a blow.
            if (head != -1) seb = head + (dir_ == 2 ? 1 : 0);
        }
        if (seb == -1) return;
        scr[ATK_SEB] = seb;
        overwriteSeb_ = seb;
    }

    /// <summary>The stance between the steps of an attack.</summary>
    void WalkPose(int[] scr)
    {
        if (crew_ is Character) overwriteSeb_ = AppData.RESBODY_SEB_EQUIP_DASH_UP + dir_;
        else if (crew_ is Monster) overwriteSeb_ = AppData.RESENEMY_SEB_WALK_UP + dir_;
        scr[ATK_FRAME] = 2;
        frame_ = 2;
    }

    /// <summary>Takes a skill's SP cost, never below 0; a plain attack costs nothing.</summary>
    void PaySkill(Skill skill)
    {
        if (skill != null) crew_.UseBattleSP(skill.GetUseSP(crew_));
    }
}
