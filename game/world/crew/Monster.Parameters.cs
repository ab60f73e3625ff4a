/// <summary>A monster's values along its level curve, its effective parameters, skills and battle values.</summary>
public partial class Monster
{
    /// <summary>
    /// Rebuilds each current value from the model's base and this monster's own limit, so repeated
    /// calls do not add up, and anything multiplied into or added to the current values before is
    /// lost. With base 100 and limit 1000, level 33 gives 100 + 900 * 33 / 99 = 400, level 99 gives
    /// 1000 and level 100 gives 1000 + 300 = 1300.
    /// </summary>
    public void AdjustParam(int orgLv, bool lvup)
    {
        EnemyModel model = GetModel();
        for (int k = 0; k < param_.Length; k++)
        {
            int limit = param_[k][PARAM_LIMIT];
            int m = model.param_[k][PARAM_MAX];
            param_[k][PARAM_MAX] = orgLv <= 99
                ? m + unchecked((limit - m) * orgLv) / 99
                : (int)(limit + 3L * limit * orgLv / 999);
        }
        // A level-up leaves HP and SP as they stand. Otherwise both are refilled, and only now,
        // because GetParam reads the values set above.
        if (lvup) return;
        battleHP_ = GetParam(0);
        battleSP_ = GetParam(1);
    }

    public override int GetParam(int type)
    {
        int v = param_[type][PARAM_MAX] + addParam_[type];
        if (human_ != null) v += apdat_.player_.paramAdd_[type];
        // The quarter bonus scales only what is summed so far: 100 with 20 added becomes 150, and
        // the network and skill amounts join unscaled after it. The long product keeps large
        // values from overflowing.
        if (IsActiveAttribute()) v = (int)(v * 125L / 100);
        if (netBattleAddParam_ != null) v += netBattleAddParam_[type];
        Skill up = GetSetSkill(Skill.paramUpList[type]);
        if (up != null) v += up.value_;
        Skill all = GetSetSkill(Skill.TYPE_PARAM_ALL);
        if (all != null) v += all.value_;
        return v;
    }

    /// <summary>Whether today favours the model's attribute; the day comes from the player's clock, so there is none
    /// before a game exists.</summary>
    bool IsActiveAttribute() => apdat_.player_ != null && GetModel().attribute_ == EnemyModel.GetActiveAttribute();

    public override int GetParamPlane(int type) => param_[type][PARAM_MAX];

    public override int[] GetParamPlane()
    {
        // A new array on each call, so a caller may change it without touching param_.
        int[] plane = new int[6];
        for (int i = 0; i < plane.Length; i++) plane[i] = param_[i][PARAM_MAX];
        return plane;
    }

    int Size() => GetModel().size_;

    public override int GetActionSpeed() => GetParam(4) / 10 - 70 * Size() + 210;

    public override int GetStumbleGuard() => 20 * Size() + 20;

    public override int GetStumbleAttack() => 40 * Size();

    public override int GetAttackWeight() => GetModel().GetWeight();

    public override int GetHeightOff() => EnemyModel.SIZE_OFF[Size()];

    /// <summary>A nightmare monster is drawn enlarged by half, so its figure reaches higher.</summary>
    public override int GetBoxHeightOff(int seb, float y, int boxTop) => GetModel().FitHeightOff(seb, y, boxTop, nightmareFlag_ == 0);

    public override int GetWorkPowMax() => 100;

    public override int GetAnalyzePow() => 5;

    public override int GetAnalyzeNum() => Lib.GetRand(1, 2);

    public override Skill GetBaseSkill() => Skill.ById(GetModel().skill_);

    public Skill GetExtSkill() => Skill.ById(GetModel().extSkill_);

    /// <summary>
    /// Fills and returns this monster's one shared pair: the next call overwrites it, and either
    /// entry may be null.
    /// </summary>
    public Skill[] GetSkillList()
    {
        GetSkillListTmp_[0] = GetBaseSkill();
        GetSkillListTmp_[1] = GetExtSkill();
        return GetSkillListTmp_;
    }

    public override Skill GetSetSkill(int skillType)
    {
        // The base skill wins when both skills have the wanted type.
        Skill baseSkill = GetBaseSkill();
        if (baseSkill != null && baseSkill.type_ == skillType) return baseSkill;
        foreach (Skill s in GetSkillList())
            if (s != null && s.type_ == skillType) return s;
        return null;
    }

    public override Vector[] GetBattleSkill(bool isPlayer)
    {
        Vector[] lists = [new Vector(), new Vector()];
        foreach (Skill s in GetSkillList())
        {
            // A skill that costs exactly the remaining SP still counts. One that is neither attack
            // nor magic lands in no list.
            if (s == null || s.GetUseSP(this) > battleSP_) continue;
            if (s.IsAttackSkill()) lists[0].AddElement(s);
            else if (s.IsMagicSkill()) lists[1].AddElement(s);
        }
        return lists;
    }

    public override string GetBaseSkillName() => GetBaseSkill()?.name_ ?? Language.TranslateText("なし", false);

    /// <summary>
    /// Multiplies current values only: HP by 5, values 2 and 3 by 2, SP by 1. The limits stay, so a
    /// later AdjustParam drops the gain, while a second call here multiplies it again.
    /// </summary>
    public void SetNightmareState()
    {
        param_[0][PARAM_MAX] = unchecked(param_[0][PARAM_MAX] * 50) / 10;
        param_[1][PARAM_MAX] = unchecked(param_[1][PARAM_MAX] * 10) / 10;
        param_[2][PARAM_MAX] = unchecked(param_[2][PARAM_MAX] * 20) / 10;
        param_[3][PARAM_MAX] = unchecked(param_[3][PARAM_MAX] * 20) / 10;
        battleHP_ = GetParam(0);
        battleSP_ = GetParam(1);
    }

    public override void AddExtPowerUp()
    {
        bool nightmare = IsNightmareMode();
        if (!IsHardMode() && nightmare)
        {
            // The limits must be raised before AdjustParam, which builds the values from them.
            // They stay raised, so a further call multiplies them once more.
            param_[0][PARAM_LIMIT] *= 4;
            param_[2][PARAM_LIMIT] *= 4;
            param_[3][PARAM_LIMIT] *= 4;
        }
        AdjustParam(lv_, false);
        if (!nightmare) return;
        // The bonus stops growing at level 50. Level 30 gives b = 3000: HP +6000, value 2 +1500,
        // value 3 +3000, value 4 +600.
        int b = Math.Min(lv_ * 100, 5000);
        param_[0][PARAM_MAX] += 2 * b;
        param_[2][PARAM_MAX] += b / 2;
        param_[3][PARAM_MAX] += b;
        param_[4][PARAM_MAX] += b / 5;
        // AdjustParam filled HP and SP before the bonus was added, so both are read again.
        battleHP_ = GetParam(0);
        battleSP_ = GetParam(1);
        param_[2][PARAM_MAX] = Character.Compress(param_[2][PARAM_MAX]);
        param_[3][PARAM_MAX] = Character.Compress(param_[3][PARAM_MAX]);
    }
}
