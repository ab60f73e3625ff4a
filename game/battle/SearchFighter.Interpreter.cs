/// <summary>Runs the field fighter's command queue once a tick: walks, waits, attacks, casts, stuns, guards, the defeat,
/// cheers, the cannon and the battle-command reactions.</summary>
public partial class SearchFighter
{
    /// <summary>What a command asks of the run loop: drop it and run the next one now, keep it for the next tick, or drop
    /// it and take the fighter out of its force.</summary>
    enum Step
    {
        Next,
        Stay,
        Leave,
        // The command removed itself and put another at the head, which runs now.
        Again,
    }

    /// <summary>Runs the queue for one tick; false when the fighter leaves its force. <paramref name="target"/> is the
    /// opposing force (null while the defeat plays); <paramref name="battle"/> is true while the fight goes on.</summary>
    public bool Script(int index, Vector target, Vector ally, bool battle)
    {
        while (script_.Size() > 0)
        {
            int[] scr = StartScript();
            switch (Run(scr, target, battle))
            {
                case Step.Next:
                    script_.RemoveElement(scr);
                    break;
                case Step.Stay:
                    EndScript();
                    return true;
                case Step.Leave:
                    script_.RemoveElement(scr);
                    EndScript();
                    return false;
                case Step.Again:
                    break;
            }
        }
        EndScript();
        return true;
    }

    Step Run(int[] scr, Vector target, bool battle) => scr[0] switch
    {
        SCR_MOVE => RunMove(scr),
        SCR_ACTION => RunAction(scr, battle),
        SCR_ATTACK => RunAttack(scr, target, battle),
        SCR_STAN => RunStan(scr),
        SCR_IS_DEAD => RunIsDead(scr),
        SCR_DEAD_EFFECT => RunDeadEffect(scr),
        SCR_MAGIC => RunMagic(scr, target),
        SCR_NO_ACT_WAIT => RunNoActWait(scr),
        SCR_GUARD => RunGuard(scr),
        SCR_JOY => RunJoy(scr),
        SCR_CANNON_WAIT => RunCannonWait(scr, battle),
        SCR_CANNON_FIRE => RunCannonFire(scr, target, battle),
        SCR_COMMAND_EFFECT => RunCommandEffect(scr),
        _ => Step.Stay,
    };

    bool IsDown() => crew_.battleHP_ < 1;

    Step RunMove(int[] scr)
    {
        float speed = GetMoveSpeed();
        if (scr[3] > 0) speed = speed * scr[3] / MOVE_NORMAL_SPEED;
        return MoveBase(scr[1], scr[2], speed) ? Step.Next : Step.Stay;
    }

    Step RunAction(int[] scr, bool battle)
    {
        if (IsDown()) return Step.Next;
        if (!battle) return Step.Stay;
        scr[1] -= GetActionSpeed();
        if (scr[1] >= 0) return Step.Stay;
        Skill skill = Skill.ById(scr[2]);
        if (skill == null) AddCommandAttack(-1);
        else if (skill.IsAttackSkill()) AddCommandAttack(skill.id_);
        else if (skill.IsMagicSkill()) AddCommandMagic(skill.id_);
        return Step.Next;
    }

    Step RunStan(int[] scr)
    {
        frame_ = 0;
        if (crew_ is Character) overwriteSeb_ = AppData.RESBODY_SEB_EQUIP_SHOCK_UP + dir_;
        scr[1]--;
        return scr[1] >= 0 ? Step.Stay : Step.Next;
    }

    Step RunIsDead(int[] scr)
    {
        frame_ = 0;
        AddCommandDeadEffect(scr[1], scr[2]);
        return Step.Leave;
    }

    Step RunNoActWait(int[] scr)
    {
        scr[1] -= GetActionSpeed();
        return scr[1] >= 0 && crew_.battleHP_ > 0 ? Step.Stay : Step.Next;
    }

    const int GUARD_TICKS = 6;

    Step RunGuard(int[] scr)
    {
        scr[1]++;
        frame_ = 0;
        overwriteSeb_ = AppData.RESBODY_SEB_EQUIP_GUARD_UP + dir_;
        return scr[1] < GUARD_TICKS ? Step.Stay : Step.Next;
    }

    Step RunJoy(int[] scr)
    {
        int n = JoySeb() is int seb and not -1 ? BattleArt.Frames(PoseRes(), seb) : 1;
        scr[1] = (scr[1] + 1) % n;
        return scr[1] == 0 ? Step.Next : Step.Stay;
    }

    /// <summary>The cheer pose: body 41 on, a monster's jump facing right or left; -1 for anything else.</summary>
    int JoySeb() => crew_ switch
    {
        Character => AppData.RESBODY_SEB_BANZAI_UP + dir_,
        Monster => dir_ switch
        {
            1 => AppData.RESENEMY_SEB_JOY_JUMP_RIGHT,
            2 => AppData.RESENEMY_SEB_JOY_JUMP_LEFT,
            _ => AppData.RESENEMY_SEB_SHADOW,
        },
        _ => -1,
    };

    /// <summary>Ticks the reaction to a battle command counts before it shows its finished mark.</summary>
    const int COMMAND_EFFECT_TICKS = 30;

    static Step RunCommandEffect(int[] scr)
    {
        if (scr[2] == 0)
        {
            scr[3]++;
            if (scr[3] > COMMAND_EFFECT_TICKS) scr[2] = 1;
        }
        return Step.Stay;
    }
}
