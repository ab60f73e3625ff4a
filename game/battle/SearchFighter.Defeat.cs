/// <summary>The defeat command: the fighter is thrown back in an arc, vanishes in smoke, and leaves its capture or its
/// drop on the field.</summary>
public partial class SearchFighter
{
    // Elements of a defeat record.
    const int DEAD_OFS_X = 3, DEAD_OFS_Y = 4, DEAD_FRAME = 5, DEAD_PHASE = 6, DEAD_DRAW = 7, DEAD_SPIN = 8, DEAD_CAPTURE = 9, DEAD_FISHERMAN = 10;

    const int DEAD_PHASE_FLIGHT = 0;
    const int DEAD_PHASE_SMOKE = 1;

    /// <summary>Curve steps (of 4096) per tick of the flight: twelve ticks.</summary>
    const int DEAD_FLIGHT_STEP = 341;
    const int CURVE_ONE = 4096;
    /// <summary>Points the fighter is thrown back, and the control height of the arc (a jump of 40 points).</summary>
    const int DEAD_THROW_X = 60;
    const int DEAD_ARC_Y = -80;
    /// <summary>The smoke frame at which the fighter vanishes and its spoils fall.</summary>
    const int DEAD_VANISH_FRAME = 2;
    const int DEAD_SPIN_STEPS = 8;
    /// <summary>Chance in per cent that an enemy with no element to leave drops a small item.</summary>
    const int MINI_ITEM_CHANCE = 50;

    readonly int[] deadCurve_ = new int[2];

    Step RunDeadEffect(int[] scr)
    {
        if (crew_ == null) return Step.Leave;
        frame_ = 0;
        if (crew_ is Character)
        {
            scr[DEAD_SPIN] = (scr[DEAD_SPIN] + 1) % DEAD_SPIN_STEPS;
            overwriteSeb_ = AppData.RESBODY_SEB_EQUIP_SHOCK_UP + (dir_ + scr[DEAD_SPIN] / 2) % 4;
        }
        if (scr[DEAD_PHASE] == DEAD_PHASE_FLIGHT)
        {
            Fly(scr);
            return Step.Stay;
        }
        scr[DEAD_FRAME] = (scr[DEAD_FRAME] + 1) % AppData.GetEffectMaxFrame(AppData.RESEFFECT_SEB_DOWN_SMOKE);
        if (scr[DEAD_FRAME] == DEAD_VANISH_FRAME && Vanish(scr)) return Step.Stay;
        return scr[DEAD_FRAME] == 0 ? Step.Leave : Step.Stay;
    }

    void Fly(int[] scr)
    {
        if (scr[DEAD_FRAME] == 0) apdat_.PlaySe(AppData.RESSND_SE_DEATH);
        scr[DEAD_FRAME] += DEAD_FLIGHT_STEP;
        if (scr[DEAD_FRAME] >= CURVE_ONE)
        {
            scr[DEAD_PHASE] = DEAD_PHASE_SMOKE;
            scr[DEAD_FRAME] = 0;
            return;
        }
        int end = groupType_ == GROUP_TYPE_PLAYER ? -DEAD_THROW_X : DEAD_THROW_X;
        Graph.Bezier(0, 0, end / 2, DEAD_ARC_Y, end, 0, scr[DEAD_FRAME], deadCurve_);
        scr[DEAD_OFS_X] = deadCurve_[0];
        scr[DEAD_OFS_Y] = deadCurve_[1];
    }

    /// <summary>The fighter vanishes; an enemy is logged and leaves a captive or a drop. True when it was captured.</summary>
    bool Vanish(int[] scr)
    {
        scr[DEAD_DRAW] = 0;
        bool enemy = groupType_ == GROUP_TYPE_ENEMY;
        if (enemy) apdat_.player_.AddBattleLog(crew_, 0, -1, -1);
        if (field_.IsNetBattle()) return false;
        int item = GetDropItemID(scr[DEAD_FISHERMAN]);
        bool drop = item != -1 || Lib.Random(100) < MINI_ITEM_CHANCE;
        if (!enemy) return false;
        int x = (int)(x_ + scr[DEAD_OFS_X]);
        int y = (int)(y_ + scr[DEAD_OFS_Y]);
        if (crew_.type_ == Crew.TYPE_HUMAN && Lib.Random(101) <= scr[DEAD_CAPTURE])
        {
            if (crew_ is Character c) c.DivParam();
            field_.AddDropCrew(crew_, x, y);
            return true;
        }
        if (!drop) return false;
        if (item == -1)
        {
            field_.AddMiniItem(crew_.racialLv_, x, y);
            return false;
        }
        field_.AddAnalyzeItem(item, dropAnalyzeItemLv_, x, y);
        apdat_.player_.AddBattleLog(crew_, 2, item, dropAnalyzeItemLv_);
        return false;
    }
}
