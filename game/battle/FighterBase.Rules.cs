/// <summary>The numbers of every fight: whether a blow lands, whether it is critical, what it deals, how often a shield
/// guards, which monsters are weak to which, and a ship cannon's shot.</summary>
public abstract partial class FighterBase
{
    const int PARAM_SP = 1;
    const int PARAM_ATTACK = 2;
    const int PARAM_DEFENCE = 3;
    const int PARAM_SPEED = 4;
    const int PARAM_WISE = 5;

    const int SURE_HIT_CHANCE = 95;
    const int HIT_CHANCE_MIN = 50;
    const int CRITICAL_CHANCE = 10;
    const int AURA_CRITICAL_CHANCE = 30;
    const int AXE_CRITICAL_BONUS = 50;
    const int CRITICAL_RATIO = 150;
    const int DAMAGE_SCALE = 60;
    const int SMALL_DAMAGE_LIMIT = 500;
    const int CANNON_CRITICAL_CHANCE = 19;
    const int CANNON_EVADE_ROLL = 89;
    const int CANNON_SHOCK = 12;
    const int CANNON_STUN = 100;
    const int CANNON_MIN_DAMAGE = 40;
    const int REFLECT_SMALL_LIMIT = 600;

    const int MONSTER_BREAK_COST = 10;

    /// <summary>A draw of 0 to 100, as every percentage roll of a fight takes it.</summary>
    static int Roll() => Lib.Random(101);

    public bool HitCheck(FighterBase target)
    {
        int a = GetParam(PARAM_SPEED);
        int b = target.GetParam(PARAM_SPEED);
        if (target.IsAuraTime()) b = b * 15 / 10;
        if (a >= b) return Roll() <= SURE_HIT_CHANCE;
        int c = Math.Clamp(a * 100 / b, HIT_CHANCE_MIN, SURE_HIT_CHANCE);
        if (target.crew_ is Monster m)
        {
            int size = m.GetModel().size_;
            if (size == EnemyModel.SIZE_M) c += 5;
            else if (size == EnemyModel.SIZE_L) c += 10;
        }
        if (this is SearchFighter field) c += field.GetCheerHitRatio();
        return Roll() <= c;
    }

    public bool CriticalCheck()
    {
        int c = IsAuraTime() ? AURA_CRITICAL_CHANCE : CRITICAL_CHANCE;
        if (crew_ is Character person)
        {
            foreach (int id in person.equip_)
            {
                if (Lib.CheckLength(apdat_.equipList_, id)) c += apdat_.equipList_[id].critical_;
            }
            if (person.GetEquipWeapon()?.type_ == EquipData.TYPE_AX) c += AXE_CRITICAL_BONUS;
        }
        return AppData.Random(101) <= c;
    }

    /// <summary>The damage this fighter deals to <paramref name="target"/> from a rolled attack value, with the line
    /// divisors of shots (<paramref name="gunLine"/>), of attacks on all lines (<paramref name="attackLine"/>) and of back
    /// spears (<paramref name="isDiv"/>). The result is the shared <see cref="damageInfo"/>: damage and the normal-hit flag.</summary>
    public int[] GetDamage(FighterBase target, int damage, int gunLine, int attackLine, bool isDiv)
    {
        bool critical = CriticalCheck();
        if (critical) damage = damage * CRITICAL_RATIO / 100;
        int defence = target.GetParam(PARAM_DEFENCE) / 2;
        if (target.IsAuraTime() && target.crew_ is Character guard)
        {
            if (guard.CheckExSkill(Job.EX_ROBOT)) defence = target.GetParam(PARAM_DEFENCE) / 8;
            else if (guard.CheckExSkill(Job.EX_BOY)) defence *= 4;
        }
        else if (IsAuraTime() && crew_ is Character attacker)
        {
            if (attacker.CheckExSkill(Job.EX_ROBOT)) damage = damage * 150 / 100;
            else if (attacker.CheckExSkill(Job.EX_BOY)) damage /= 2;
        }
        int v = (damage - defence) * DAMAGE_SCALE;
        v = v < SMALL_DAMAGE_LIMIT ? Lib.GetRand(4, 6) : v / 100;
        v = DivideByLine(v, gunLine, attackLine, isDiv);
        v = MonsterHunt(target, v);
        int h = Math.Max(v, MinimumDamage(target));
        if (apdat_.player_.CheckEventFlag(Player.FLAG_NIGHTMARE_MODE)) h = Math.Max(h, GetParam(PARAM_WISE) / 4);
        if (CheckWeek(target)) h *= 2;
        else if (target.CheckWeek(this)) h /= 2;
        damageInfo[0] = h;
        damageInfo[1] = critical ? 0 : 1;
        return damageInfo;
    }

    static int DivideByLine(int v, int gunLine, int attackLine, bool isDiv)
    {
        if (gunLine == -1)
        {
            if (attackLine >= 1) return v / (attackLine * 4);
            return isDiv ? v / 2 : v;
        }
        if (gunLine >= 2) return v / 8;
        if (gunLine == 1) return v / 4;
        return v;
    }

    /// <summary>A person's bonus against monsters: a flat quarter more, or double for SP with a monster-breaking weapon.</summary>
    int MonsterHunt(FighterBase target, int v)
    {
        if (crew_ is not Character person || target.crew_ is not Monster) return v;
        if (person.CheckExSkill(Job.EX_ADMIRAL)) return v * 125 / 100;
        if (!person.CheckMoveExSkill(Job.EX_HELL_WARRIOR, person.GetEquipWeapon())) return v;
        int spMax = person.GetParam(PARAM_SP);
        int cost = spMax > 99 ? spMax / 10 : MONSTER_BREAK_COST;
        if (person.battleSP_ < cost) return v;
        person.UseBattleSP(cost);
        return v * 2;
    }

    /// <summary>The least a blow deals: 2 to 6, and for a monster a share of its lead in speed.</summary>
    int MinimumDamage(FighterBase target)
    {
        int m = Lib.GetRand(2, 6);
        if (crew_ is not Monster) return m;
        int s = GetParam(PARAM_SPEED) - target.GetParam(PARAM_SPEED) / 20;
        int t = s >= 1000 ? 1498 : s * 15 / 10;
        t /= 3 * crew_.GetAttackWeight() + 3;
        return Math.Max(m, Lib.GetRatioValue(t, 80, 120));
    }

    /// <summary>Declared for the damage path; it changes nothing.</summary>
    public int GetMinDamage(int damage) => damage;

    /// <summary>The chance in per cent that <paramref name="target"/>'s shield blocks a blow completely.</summary>
    public int GetShieldGuartRatio(FighterBase target)
    {
        if (target.crew_ is not Character person) return 0;
        EquipData shield = person.GetEquip(EquipData.CLASS_SHIELD);
        if (shield == null) return 0;
        int ratio = shield.GetShieldDamageCutRatio(person.human_ != null);
        if (target is SearchFighter field)
        {
            Cheer guard = field.CheckMoveBattleCommand(Cheer.TYPE_GUARD, GROUP_TYPE_PLAYER);
            if (guard != null) ratio += guard.GetEffectRatio();
        }
        Skill guardUp = person.GetSetSkill(Skill.TYPE_GUARD_UP);
        if (guardUp != null) ratio += guardUp.value_;
        return ratio;
    }

    /// <summary>True when both are monsters and the target's attribute is one this fighter's attribute beats.</summary>
    public bool CheckWeek(FighterBase target)
    {
        if (crew_ is not Monster attacker || target.crew_ is not Monster defender) return false;
        return attacker.GetModel().IsWeek(defender.GetModel().attribute_);
    }

    /// <summary>A shot of the ship cannon fired by this fighter at <paramref name="target"/>, standing in line <paramref name="line"/>.</summary>
    public void CannonDamage(FighterBase target, Cannon cannon, int line)
    {
        // A fighter already beaten takes no more blows: it would be counted and captured twice.
        if (target.crew_.battleHP_ <= 0) return;
        int ratio = cannon.GetState(Cannon.STATE_TYPE_RATIO, this);
        int point = target.crew_.GetHPMax() * ratio / 100;
        int stun = 0;
        switch (cannon.effect_)
        {
            case Cannon.EFFECT_STAN: stun = CANNON_STUN; break;
            case Cannon.EFFECT_THROUGH:
            case Cannon.EFFECT_S_THROUGH:
                stun = CANNON_STUN;
                point /= line + 1;
                break;
        }
        point = Math.Max(point, Math.Max(ratio * CANNON_MIN_DAMAGE, CANNON_MIN_DAMAGE));
        point = Lib.GetRatioValue(point, 80, 120);
        sbyte normal = 1;
        if (Roll() <= CANNON_CRITICAL_CHANCE)
        {
            point = point * CRITICAL_RATIO / 100;
            normal = 0;
        }

        ShieldRoll shield = RollShield(target);
        int spGain = 0;
        switch (shield.Type)
        {
            case EquipData.SHIELD_TYPE_STAN: stun = Math.Max(0, stun - stun * shield.Value / 100); break;
            case EquipData.SHIELD_TYPE_CUT_LONG: point = Math.Max(0, point - point * shield.Value / 100); break;
            case EquipData.SHIELD_TYPE_SP: spGain = shield.Value; break;
        }
        int reflectShare = shield.Type == EquipData.SHIELD_TYPE_REFLECT && shield.Guard ? shield.Value : 0;

        bool busy = target.GetFirstScript() != null && target.GetFirstScriptID() != target.StanScrID();
        if (busy && Roll() > CANNON_EVADE_ROLL)
        {
            target.AddEffHitInfoMiss();
            return;
        }
        target.damageShock_ = CANNON_SHOCK;
        if (ShieldStops(target, shield, point, reflectShare, AppData.RESEFFECT_SEB_EXPLOSION)) return;
        target.AddEffectDamage(AppData.RESEFFECT_SEB_EXPLOSION, normal, crew_);
        target.SetFlash();
        target.AddEffHitInfoDamageNum(groupType_, point, normal);
        target.crew_.AddDamage(point);
        target.AddAuraValue(ADD_AURA_TYPE_DAMAGE, 5);
        AddAuraValue(ADD_AURA_TYPE_ATTACK, -1);
        if (spGain != 0) target.crew_.battleSP_ = Math.Min(target.crew_.battleSP_ + spGain, target.GetParam(PARAM_SP));
        if (target.crew_.battleHP_ <= 0)
        {
            target.ClearScript();
            target.AddCommandIsDead(CaptureRatio(target), Lib.NO);
            target.DownCount();
            return;
        }
        if (stun >= 1 && busy) AddStumble(target, stun);
    }

    /// <summary>Fills the target's stun gauge; a full gauge empties and stuns it.</summary>
    static void AddStumble(FighterBase target, int add)
    {
        target.stumble_ += add;
        if (target.stumble_ < STUMBLE_MAX) return;
        target.stumble_ = 0;
        target.InsertCommandStan();
        target.AddEffectNormal(AppData.RESEFFECT_SEB_PARALYSIS);
    }

    /// <summary>A guarding shield takes the blow: the target guards, and a reflecting shield sends its share of the damage
    /// back to the attacker. True when the blow stops there.</summary>
    bool ShieldStops(FighterBase target, ShieldRoll shield, int damage, int reflectShare, int effectSeb)
    {
        if (!shield.Guard) return false;
        if (reflectShare >= 1) ColDamage(this, ReflectedDamage(damage, reflectShare), effectSeb, 0, false, -1, -1, -1, true);
        target.InsertCommandGuard();
        if (reflectShare >= 1) target.AddEffectHitInfoReflect();
        else target.AddEffectHitInfoGuard();
        return true;
    }

    /// <summary>What bounces back from a reflecting shield: a share (in per cent) of the blow, 2 to 6 when small.</summary>
    static int ReflectedDamage(int damage, int share)
    {
        int r = damage * share;
        return r < REFLECT_SMALL_LIMIT ? Lib.GetRand(2, 6) : r / 100;
    }

    /// <summary>A shield's answer to one blow: its effect type (-1 without a shield), its effect value and whether it guards.</summary>
    readonly record struct ShieldRoll(int Type, int Value, bool Guard);

    ShieldRoll RollShield(FighterBase target)
    {
        if (target.crew_ is not Character person) return new ShieldRoll(-1, 0, false);
        EquipData shield = person.GetEquip(EquipData.CLASS_SHIELD);
        if (shield == null) return new ShieldRoll(-1, 0, false);
        int value = shield.GetShieldEffectValue(person.human_ != null);
        bool guard = Roll() < GetShieldGuartRatio(target);
        return new ShieldRoll(shield.shieldEffectType_, value, guard);
    }
}
