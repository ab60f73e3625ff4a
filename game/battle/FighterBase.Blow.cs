/// <summary>One blow on one victim, resolved completely: damage and shield, miss, counter-attack, reflect and guard, the
/// hit with its display and aura, the attacker's extra skills, defeat with capture, drops and knowledge, and the stun.</summary>
public abstract partial class FighterBase
{
    const int COUNTER_SP = 20;
    const int COUNTER_SHOCK = 12;
    const int SP_DRAIN = 5;
    const int HP_DRAIN_SMALL = 5;
    const int SP_BREAK_COST = 10;
    const int SP_BREAK_SMALL = 5;
    const int STUN_BACK_WAIT = 30;
    const int FISHERMAN_DROP = 0;

    public void ColDamage(FighterBase target, int damage, int effectSeb, int weight, bool isDiv, int gunLine, int bowWeight, int allAttack) =>
        ColDamage(target, damage, effectSeb, weight, isDiv, gunLine, bowWeight, allAttack, false);

    public void ColDamage(FighterBase target, int damage, int effectSeb, int weight, bool isDiv, int gunLine, int bowWeight, int allAttack, bool reflect)
    {
        // A fighter already beaten takes no more blows: it would be counted, rewarded and captured twice.
        if (target.crew_.battleHP_ <= 0) return;

        sbyte normal = 1;
        ShieldRoll shield = new(-1, 0, false);
        if (!reflect)
        {
            int[] info = GetDamage(target, damage, gunLine, allAttack, isDiv);
            damage = info[0];
            normal = (sbyte)info[1];
            shield = RollShield(target);
        }
        int stunResist = 0;
        int spGain = 0;
        int reflectShare = 0;
        switch (shield.Type)
        {
            case EquipData.SHIELD_TYPE_STAN: stunResist = shield.Value; break;
            case EquipData.SHIELD_TYPE_CUT_LONG:
                if (IsBlowFromAfar(isDiv, gunLine, bowWeight)) damage = Math.Max(0, damage - damage * shield.Value / 100);
                break;
            case EquipData.SHIELD_TYPE_SP: spGain = shield.Value; break;
            case EquipData.SHIELD_TYPE_REFLECT:
                if (shield.Guard) reflectShare = shield.Value;
                break;
        }

        bool idle = target.GetFirstScript() == null || target.GetFirstScriptID() == target.StanScrID();
        bool hits = HitCheck(target);
        if (!idle && !hits && !reflect)
        {
            target.AddEffHitInfoMiss();
            return;
        }
        target.damageShock_ = weight * DAMAGE_SHOCK + DAMAGE_SHOCK;
        if (shield.Guard) CounterAttack(target);
        if (ShieldStops(target, shield, damage, reflectShare, effectSeb)) return;

        if (effectSeb != -1) target.AddEffectDamage(effectSeb, normal, crew_);
        target.SetFlash();
        target.AddEffHitInfoDamageNum(groupType_, damage, normal);
        target.crew_.AddDamage(damage);
        target.AddAuraValue(ADD_AURA_TYPE_DAMAGE, weight);
        AddAuraValue(ADD_AURA_TYPE_ATTACK, -1);
        MoneyCheer(target);
        AttackerSkill(target, damage, gunLine, allAttack);
        if (spGain != 0) target.crew_.battleSP_ = Math.Min(target.crew_.battleSP_ + spGain, target.GetParam(PARAM_SP));

        if (target.crew_.battleHP_ <= 0)
        {
            Defeat(target);
            return;
        }
        if (!idle) Stun(target, bowWeight, stunResist);
    }

    /// <summary>Whether a long-range-cutting shield applies: the blow comes from a monster in the back line, from a gun
    /// or a bow, or, for a fighter without a weapon of its own kind, from a shot or a divided reach.</summary>
    bool IsBlowFromAfar(bool isDiv, int gunLine, int bowWeight)
    {
        if (crew_ is Monster && IsBackLine()) return true;
        EquipData weapon = (crew_ as Character)?.GetEquipWeapon();
        if (weapon != null) return weapon.type_ is EquipData.TYPE_GUN or EquipData.TYPE_BOW;
        return bowWeight != -1 || gunLine != -1 || isDiv;
    }

    /// <summary>A gladiator's answer to a guarded blow: 20 SP for a strike back that always looks critical.</summary>
    void CounterAttack(FighterBase target)
    {
        if (target.crew_ is not Character person || !person.CheckExSkill(Job.EX_GALDIATOR) || person.battleSP_ < COUNTER_SP) return;
        person.UseBattleSP(COUNTER_SP);
        int[] info = target.GetDamage(this, Lib.GetRatioValue(target.GetParam(PARAM_ATTACK), 80, 120), -1, -1, false);
        int point = info[0];
        if (info[1] == 1) point = point * CRITICAL_RATIO / 100;
        SetFlash();
        AddEffHitInfoDamageNum(target.groupType_, point, 0);
        crew_.AddDamage(point);
        damageShock_ = COUNTER_SHOCK;
    }

    /// <summary>A money battle command pays the player for every blow of the player's field fighters.</summary>
    void MoneyCheer(FighterBase target)
    {
        if (this is not SearchFighter field || groupType_ != GROUP_TYPE_PLAYER) return;
        Cheer money = field.CheckMoveBattleCommand(Cheer.TYPE_MONEY, GROUP_TYPE_PLAYER);
        if (money == null) return;
        int m = Math.Max(1, Lib.GetRatioValue(money.GetEffectRatio(), 80, 120));
        target.AddEffectAddMoney(m);
        apdat_.player_.AddMoney(Player.MONEY_TYPE_OTHER, m);
    }

    /// <summary>The attacking person's extra skill on a landed blow, the first that applies.</summary>
    void AttackerSkill(FighterBase target, int damage, int gunLine, int allAttack)
    {
        if (crew_ is not Character person) return;
        EquipData weapon = person.GetEquipWeapon();
        if (person.CheckExSkill(Job.EX_DANCER))
        {
            int amount = SP_DRAIN;
            if (allAttack >= 1 || gunLine >= 1) amount = SP_DRAIN - 2 * (allAttack >= 1 ? allAttack : gunLine);
            if (amount < 1) return;
            target.crew_.AddBattleSP(-amount);
            person.AddBattleSP(amount);
        }
        else if (person.CheckExSkill(Job.EX_VIKINGS))
        {
            person.AddBattleHP(damage > 99 ? damage / 20 : HP_DRAIN_SMALL);
        }
        else if (person.CheckMoveExSkill(Job.EX_SPEAR_MAN, weapon))
        {
            int cut = weapon.weight_ * 5 + 15;
            target.auraTime_ = Math.Max(0, target.auraTime_ - cut);
            target.crew_.battleAura_ = Math.Max(0, target.crew_.battleAura_ - cut);
        }
        else if (person.CheckExSkill(Job.EX_SCHOLAR) && weapon?.weight_ == EquipData.WEIGHT_HEAVY)
        {
            if (person.battleSP_ <= SP_BREAK_COST || target.crew_.battleSP_ <= 0) return;
            person.UseBattleSP(SP_BREAK_COST);
            int spMax = target.GetParam(PARAM_SP);
            int loss = spMax < 50 ? SP_BREAK_SMALL : spMax / 10;
            target.crew_.UseBattleSP(loss);
            target.AddEffectSubSP(loss);
        }
    }

    /// <summary>The victim falls: its queue gives way to the death command with the capture chance and the drop flag,
    /// it is counted, and a kill of the player's side teaches the crew.</summary>
    void Defeat(FighterBase target)
    {
        sbyte fisherman = crew_ is Character person && person.CheckExSkill(Job.EX_FISHERMAN) ? (sbyte)FISHERMAN_DROP : Lib.NO;
        target.ClearScript();
        target.AddCommandIsDead(CaptureRatio(target), fisherman);
        target.DownCount();
        if (groupType_ != GROUP_TYPE_PLAYER) return;
        int e = target.GetStaminaExp();
        AddKonwExp(Math.Max(e > 199 ? e / 100 : 2, 50));
    }

    /// <summary>The stun of a blow on a busy victim: a clown stuns the attacker back, a bow stuns outright, anything else
    /// fills the stun gauge (cut to the shield's share by a stun-resisting shield).</summary>
    void Stun(FighterBase target, int bowWeight, int stunResist)
    {
        if (target.crew_ is Character victim && victim.CheckExSkill(Job.EX_PIERROT))
        {
            int spMax = target.GetParam(PARAM_SP);
            int cost = spMax < 20 ? 5 : spMax / 4;
            if (victim.battleSP_ >= cost)
            {
                victim.UseBattleSP(cost);
                InsertCommandStan(STUN_BACK_WAIT);
                AddEffectNormal(AppData.RESEFFECT_SEB_PARALYSIS);
                return;
            }
        }
        if (bowWeight != -1 && stunResist < 1)
        {
            target.InsertCommandStan(bowWeight * 20 + 20);
            target.AddEffectNormal(AppData.RESEFFECT_SEB_PARALYSIS);
            return;
        }
        int s = crew_.GetStumbleAttack();
        if (IsAuraTime()) s *= 2;
        int h = s - target.crew_.GetStumbleGuard();
        if (crew_ is Character person && person.GetEquipWeapon()?.type_ == EquipData.TYPE_FIST) h = crew_.GetStumbleAttack();
        if (stunResist >= 1 && s >= 1) h = h * stunResist / 100;
        if (h < 1) return;
        bool nightmare = target.crew_ is Monster { nightmareFlag_: 0 };
        AddStumble(target, nightmare ? 2 : h);
    }
}
