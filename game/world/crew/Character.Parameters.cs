/// <summary>A person's effective parameters, battle values and experience, and the strengthening of enemies.</summary>
public partial class Character
{
    /// <summary>The percentage boost skill of each parameter type, −1 where none applies.</summary>
    static readonly int[] BOOST_SKILL = [Skill.TYPE_HP_BOOST, Skill.TYPE_SP_BOOST, -1, -1, Skill.TYPE_SPEED_BOOST, -1];

    const int POWER_CAP = 25000;

    /// <summary>
    /// Adds the flat sources first, applies the percentage boost, then adds equipment, so equipment
    /// is not boosted. The call is more than a read: for types 0 and 1 it also lowers battleHP_ or
    /// battleSP_ to the new maximum.
    /// </summary>
    public override int GetParam(int type)
    {
        int v = param_[type] + addParam_[type];
        // The player's general bonus goes to people with a human_, which leaves out those without
        // one.
        if (human_ != null) v += apdat_.player_.paramAdd_[type];
        if (netBattleAddParam_ != null) v += netBattleAddParam_[type];
        v += SkillBonus(type);
        Job job = GetJob();
        v += job.GetParam(type, lv_);
        v = Boost(type, v);
        v += EquipmentBonus(type, job);
        // A negative total, possible through penalties, comes out as 1.
        if (v < 0) v = 1;
        if (type == 0 && v < battleHP_) battleHP_ = v;
        if (type == 1 && v < battleSP_) battleSP_ = v;
        return v;
    }

    /// <summary>
    /// The skill for this one parameter and the skill for all parameters add up when both are set.
    /// </summary>
    int SkillBonus(int type)
    {
        int v = 0;
        Skill up = GetSetSkill(Skill.paramUpList[type]);
        if (up != null) v += up.value_;
        Skill all = GetSetSkill(Skill.TYPE_PARAM_ALL);
        if (all != null) v += all.value_;
        return v;
    }

    int Boost(int type, int v)
    {
        if (BOOST_SKILL[type] == -1) return v;
        Skill boost = GetSetSkill(BOOST_SKILL[type]);
        // The percentage is cut to a whole number: 250 with a boost of 15 gains 37 and gives 287.
        return boost == null ? v : v + unchecked(v * boost.value_) / 100;
    }

    int EquipmentBonus(int type, Job job)
    {
        int v = 0;
        // For a received character the level sent with each item is used, and equip_ is not summed
        // although it holds the same ids; adding both would count the gear twice.
        if (netEquip_ != null)
        {
            foreach (int[] row in netEquip_)
                if (Lib.CheckLength(apdat_.equipList_, row[0])) v += apdat_.equipList_[row[0]].GetParam(type, job, null, row[1]);
            return v;
        }
        foreach (int id in equip_)
            if (Lib.CheckLength(apdat_.equipList_, id)) v += apdat_.equipList_[id].GetParam(type, job, this);
        return v;
    }

    public override int GetParamPlane(int type) => GetJob().GetParam(type, lv_);

    public override int[] GetParamPlane()
    {
        int[] plane = new int[6];
        for (int i = 0; i < plane.Length; i++) plane[i] = GetJob().GetParam(i, lv_);
        return plane;
    }

    /// <summary>
    /// Starts from 5 and gains one per 20 points of parameter 5, so 130 gives 11.
    /// </summary>
    public override int GetAnalyzePow() => GetParam(5) / 20 + 5;

    public override int GetAnalyzeNum()
    {
        // Both bounds can be drawn, so the result runs from 3 to 7 with the two bonuses.
        int n = Lib.GetRand(3, 4);
        if (CheckExSkill(Job.EX_COMPOUND)) n += 2;
        if (apdat_.player_.CheckWeeklyBonus(11)) n += 1;
        return n;
    }

    public override int GetActionSpeed()
    {
        Job job = GetJob();
        // d is a divisor, so a larger d means a slower person: 4 gives 70 and 5 gives 56. The
        // job's speed lowers it, and the weight value the job assigns to each worn item is added
        // to it.
        int d = 5 - job.actSpeed_;
        foreach (int id in equip_)
            if (Lib.CheckLength(apdat_.equipList_, id)) d += job.GetCheckWeightSub(apdat_.equipList_[id]);
        int s = 280 / d;
        EquipData shield = GetEquip(EquipData.CLASS_SHIELD);
        if (shield != null && shield.shieldEffectType_ == EquipData.SHIELD_TYPE_SPEED_UP)
            s += 70 * shield.GetShieldEffectValue(human_ != null);
        return s + GetParam(4) / 25;
    }

    /// <summary>
    /// Body and head armour count 20 per weight step and an empty slot counts 0, so weights 2 and 1
    /// give 60.
    /// </summary>
    public override int GetStumbleGuard() => 20 * WeightOf(EquipData.CLASS_BODY) + 20 * WeightOf(EquipData.CLASS_HEAD);

    int WeightOf(int equipClass) => GetEquip(equipClass)?.weight_ ?? 0;

    public override int GetStumbleAttack()
    {
        EquipData weapon = GetEquipWeapon();
        if (weapon == null) return 0;
        if (weapon.weight_ == EquipData.WEIGHT_HEAVY) return 80;
        return weapon.weight_ == EquipData.WEIGHT_NORMAL ? 40 : 0;
    }

    /// <summary>
    /// Bare hands count as a light weapon.
    /// </summary>
    public override int GetAttackWeight() => GetEquipWeapon()?.weight_ ?? EquipData.WEIGHT_LIGHT;

    public override int GetLvExp(int lv) => GetJob().GetLvExp(lv);

    public override int AddExp(int exp) => AddExpOnCurve(exp);

    public override void AddExtPowerUp()
    {
        // Raises the base parameters themselves, so a second call would multiply them again.
        if (!IsHardMode() && IsNightmareMode())
        {
            param_[0] *= 20;
            param_[2] *= 20;
            param_[3] *= 20;
            // The flat part grows by 100 a level and stops at level 50. Level 30 gives b = 3000,
            // which adds 6000, 1500, 3000 and 600 to parameters 0, 2, 3 and 4.
            int b = Math.Min(lv_ * 100, 5000);
            param_[0] += 2 * b;
            param_[2] += b / 2;
            param_[3] += b;
            param_[4] += b / 5;
            // Squeezed last, so that both the factor and the flat part are covered; parameters 0
            // and 4 are left as they are.
            param_[2] = Compress(param_[2]);
            param_[3] = Compress(param_[3]);
        }
        // Refilled in every mode, and after the changes above, so that the battle starts with the
        // new maximum.
        battleHP_ = GetParam(0);
        battleSP_ = GetParam(1);
    }

    /// <summary>Squeezes what lies above 25,000 to about a quarter: e/5 + e/25 + e/125 + ….</summary>
    internal static int Compress(int value)
    {
        if (value <= POWER_CAP) return value;
        int e = value - POWER_CAP;
        int v = POWER_CAP;
        while (true)
        {
            // For 26000 the excess of 1000 adds 200, 40, 8 and 1, giving 25249. An excess under 5
            // adds nothing more and ends the loop.
            int q = e / 5;
            v += q;
            if (e < 5) break;
            e = q;
        }
        return v;
    }

    public void DivParam()
    {
        // A received character keeps the parameters it was sent with; others are cut to a fifth
        // and given random masteries.
        if (netEquip_ == null)
        {
            for (int i = 0; i < param_.Length; i++) param_[i] /= 5;
            ExJobMaster();
        }
        // The slot is cleared directly and not through Equip, so no shield goes back to stock.
        if (GetSetSkill(Skill.TYPE_EQUIP_SHIELD) == null) equip_[EquipData.CLASS_SHIELD] = -1;
    }
}
