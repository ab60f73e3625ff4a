/// <summary>The ship's cannon fired on the player's order: a salvo of shots at the enemy lines, each flying 9 ticks.</summary>
public partial class SearchBattle
{
    const int CANNON_STEP_AIM = 0;
    const int CANNON_STEP_FLIGHT = 1;
    const int CANNON_FLIGHT_TICKS = 9;
    // Elements of a cannon record.
    const int CAN_STEP = 1, CAN_FLIGHT = 2, CAN_TARGET = 3, CAN_SHOTS = 4;

    /// <summary>A shot's floor: 40 per cannon ratio point, at least 40.</summary>
    const int CANNON_FLOOR_PER_RATIO = 40;
    const int STRONG_CHANCE = 19;
    const int STRONG_RATIO = 150;
    const int CANNON_SHOCK = 18;
    /// <summary>Chance in per cent that a shot hits a fighter busy with something else.</summary>
    const int CANNON_HIT_CHANCE = 90;
    const int CANNON_STUN_POWER = 100;
    const int CANNON_AURA_WEIGHT = 5;

    bool RunCannonDamage(int[] scr)
    {
        Cannon cannon = AppData.GetInstance().player_.GetCannon();
        Vector enemies = force_[FORCE_ENEMY];
        if (cannon == null || enemies.Size() == 0) return true;
        if (scr[CAN_STEP] == CANNON_STEP_AIM)
        {
            scr[CAN_TARGET] = -1;
            scr[CAN_FLIGHT] = 0;
            (int line, bool over) = Aim(cannon.effect_, scr[CAN_SHOTS]);
            scr[CAN_SHOTS]++;
            if (over) return true;
            Vector v = GetLineFighter(enemies, line);
            if (v.Size() == 0) return false;
            scr[CAN_TARGET] = enemies.IndexOf(v.ElementAt(Lib.Random(v.Size())));
            scr[CAN_STEP] = CANNON_STEP_FLIGHT;
            return false;
        }
        scr[CAN_FLIGHT]++;
        if (scr[CAN_FLIGHT] < CANNON_FLIGHT_TICKS) return false;
        scr[CAN_FLIGHT] = 0;
        scr[CAN_STEP] = CANNON_STEP_AIM;
        if (Lib.CheckLength(enemies, scr[CAN_TARGET]))
        {
            var target = (SearchFighter)enemies.ElementAt(scr[CAN_TARGET]);
            CommandCannonDamage(target, cannon, target.lineX_);
        }
        return false;
    }

    /// <summary>The line the next shot of a salvo aims at, and whether the salvo is over, by the shots counted so far.</summary>
    static (int Line, bool Over) Aim(int effect, int shots) => effect switch
    {
        Cannon.EFFECT_NORMAL or Cannon.EFFECT_STAN => (0, shots > 0),
        Cannon.EFFECT_THROUGH => (shots, shots > 1),
        Cannon.EFFECT_RANDOM => (0, shots > 2),
        Cannon.EFFECT_S_THROUGH => (shots % 2, shots > 3),
        Cannon.EFFECT_S_RANDOM => (0, shots > 5),
        _ => (-1, true),
    };

    /// <summary>One cannon hit on <paramref name="target"/>, standing in <paramref name="line"/>.</summary>
    public void CommandCannonDamage(FighterBase target, Cannon cannon, int line)
    {
        Crew crew = target.crew_;
        // A fighter already beaten waits for its defeat; a second one would count it twice.
        if (crew.battleHP_ < 1) return;
        int ratio = cannon.GetState(Cannon.STATE_TYPE_RATIO);
        int amount = target.GetParam(0) * ratio / 100;
        int stun = cannon.effect_ == Cannon.EFFECT_NORMAL ? 0 : CANNON_STUN_POWER;
        if (cannon.effect_ is Cannon.EFFECT_THROUGH or Cannon.EFFECT_S_THROUGH) amount /= line + 1;
        else if (cannon.effect_ is not (Cannon.EFFECT_NORMAL or Cannon.EFFECT_STAN)) stun = 0;
        int floor = Math.Max(ratio * CANNON_FLOOR_PER_RATIO, CANNON_FLOOR_PER_RATIO);
        amount = Lib.GetRatioValue(Math.Max(amount, floor), 80, 120);
        int r = Lib.Random(101);
        if (r <= STRONG_CHANCE) amount = amount * STRONG_RATIO / 100;
        if (crew is Monster { nightmareFlag_: Lib.YES }) amount /= 2;
        int sp = 0;
        bool guard = false;
        if (crew is Character c && c.GetEquip(EquipData.CLASS_SHIELD) is EquipData shield)
        {
            bool isPlayer = crew.human_ != null;
            sp = shield.GetShieldEffectValue(isPlayer);
            guard = Lib.Random(101) < shield.GetShieldDamageCutRatio(isPlayer);
            if (shield.shieldEffectType_ == EquipData.SHIELD_TYPE_CUT_LONG) amount = Math.Max(0, amount - amount * sp / 100);
            else if (shield.shieldEffectType_ == EquipData.SHIELD_TYPE_STAN) stun = Math.Max(0, stun - stun * sp / 100);
            if (shield.shieldEffectType_ is EquipData.SHIELD_TYPE_STAN or EquipData.SHIELD_TYPE_CUT_LONG) sp = 0;
        }
        int[] head = target.GetFirstScript();
        bool idle = head == null || head[0] == target.StanScrID();
        if (!idle && Lib.Random(101) >= CANNON_HIT_CHANCE)
        {
            target.AddEffHitInfo(FighterBase.HIT_INFO_MISS);
            return;
        }
        target.damageShock_ = CANNON_SHOCK;
        if (guard)
        {
            target.InsertCommandGuard();
            target.AddEffHitInfo(FighterBase.HIT_INFO_GUARD);
            return;
        }
        // The flag is 1 for an ordinary hit and 0 for a strong one.
        sbyte normal = r > STRONG_CHANCE ? (sbyte)1 : (sbyte)0;
        target.AddEffectDamage(0, normal, null);
        if (target.flashFlag_ == Lib.NO)
        {
            target.flashFlag_ = Lib.YES;
            target.flashTime_ = 1;
        }
        target.AddEffHitInfoDamageNum(1, amount, normal);
        crew.AddDamage(amount);
        target.AddAuraValue(FighterBase.ADD_AURA_TYPE_DAMAGE, CANNON_AURA_WEIGHT);
        if (sp > 0) crew.battleSP_ = Math.Min(crew.battleSP_ + sp, target.GetParam(1));
        if (crew.battleHP_ < 1)
        {
            target.ClearScript();
            target.AddCommandIsDead(0, Lib.NO);
            target.DownCount();
            return;
        }
        if (idle || stun < 1) return;
        target.stumble_ += stun;
        if (target.stumble_ < FighterBase.STUMBLE_MAX) return;
        target.stumble_ = 0;
        target.InsertCommandStan();
        target.AddEffectNormal(AppData.RESEFFECT_SEB_PARALYSIS);
    }
}
