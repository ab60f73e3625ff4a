/// <summary>A person's set and learned skills and the capacity that limits them.</summary>
public partial class Character
{
    /// <summary>
    /// This is a capacity in cost points, not a number of skills: at racialLv_ 3 the costs of the
    /// set skills may total 4.
    /// </summary>
    public int GetSkillSize() => racialLv_ + 1;

    public Skill GetSkill(int index) => index >= 0 && index < skill_.Size() ? SkillOf(skill_.ElementAt(index)) : null;

    static Skill SkillOf(object entry) => apdat_.skillList_[((int[])entry)[0]];

    public int GetSkillSlot() => GetSkillSlot(-1);

    /// <summary>
    /// Adds up the costs of the set skills, leaving out the one at changeIndex, which is about to
    /// be replaced; -1 matches no position and counts them all.
    /// </summary>
    public int GetSkillSlot(int changeIndex)
    {
        int sum = 0;
        for (int i = 0; i < skill_.Size(); i++)
            if (i != changeIndex) sum += SkillOf(skill_.ElementAt(i)).cost_;
        return sum;
    }

    public int GetSkillEmptySlot() => GetSkillEmptySlot(-1);

    public int GetSkillEmptySlot(int changeIndex) => GetSkillSize() - GetSkillSlot(changeIndex);

    public int CheckSkill(Skill skill) => CheckSkill(skill, -1);

    /// <summary>
    /// Refuses a skill that is already set or that the current job gives, then tests the capacity.
    /// With a capacity of 4, costs of 2 and 1 set and the 2 being replaced, a new skill of cost 3
    /// fits exactly, since 1 + 3 is 4.
    /// </summary>
    public int CheckSkill(Skill skill, int changeIndex)
    {
        if (IndexOfId(skill_, skill.id_) >= 0) return SKILL_ERR_EQUALE;
        Skill baseSkill = GetBaseSkill();
        if (baseSkill != null && baseSkill.id_ == skill.id_) return SKILL_ERR_EQUALE;
        if (GetSkillSize() < GetSkillSlot(changeIndex) + skill.cost_) return SKILL_ERR_SLOT_OVER;
        return SKILL_ERR_NO;
    }

    public void RemoveSkill(int removeIndex)
    {
        if (removeIndex < 0 || removeIndex >= skill_.Size()) return;
        skill_.RemoveElementAt(removeIndex);
        // Worked out after the removal, as the lost skill may have raised the maximum; current HP
        // and SP must not stay above it.
        int hp = GetParam(0), sp = GetParam(1);
        if (hp < battleHP_) battleHP_ = hp;
        if (sp < battleSP_) battleSP_ = sp;
    }

    /// <summary>
    /// Puts the new skill at the position of the old one. Nothing is checked here, so CheckSkill
    /// has to be asked first with the same index.
    /// </summary>
    public void ChangeSkill(Skill newSkill, int changeIndex)
    {
        RemoveSkill(changeIndex);
        skill_.InsertElementAt(new[] { newSkill.id_ }, changeIndex);
    }

    public override Skill GetBaseSkill() => Skill.ById(GetJob().skill_);

    public override string GetBaseSkillName() => GetBaseSkill()?.name_ ?? "";

    /// <summary>
    /// The job's own skill is looked at before the set ones and the first match is returned, so two
    /// skills of one type do not add up.
    /// </summary>
    public override Skill GetSetSkill(int skillType)
    {
        Skill baseSkill = GetBaseSkill();
        if (baseSkill != null && baseSkill.type_ == skillType) return baseSkill;
        for (int i = 0; i < skill_.Size(); i++)
        {
            Skill s = SkillOf(skill_.ElementAt(i));
            if (s.type_ == skillType) return s;
        }
        return null;
    }

    public override Vector[] GetBattleSkill(bool isPlayer)
    {
        Vector[] lists = [new Vector(), new Vector()];
        AddBattleSkill(lists, GetBaseSkill());
        for (int i = 0; i < skill_.Size(); i++) AddBattleSkill(lists, SkillOf(skill_.ElementAt(i)));
        return lists;
    }

    /// <summary>
    /// Lists a skill if the current SP covers its cost, so the result goes out of date once
    /// battleSP_ changes. Index 0 takes attack skills and index 1 magic skills; other kinds are
    /// left out. A null from a job without a skill is ignored.
    /// </summary>
    void AddBattleSkill(Vector[] lists, Skill s)
    {
        if (s == null || battleSP_ < s.GetUseSP(this)) return;
        if (s.IsAttackSkill()) lists[0].AddElement(s);
        else if (s.IsMagicSkill()) lists[1].AddElement(s);
    }

    /// <summary>
    /// Asks about the current job's skill among the learned ones, not among the set ones.
    /// </summary>
    public bool CheckLearnSKill() => IndexOfId(learnSkill_, GetJob().skill_) >= 0;
}
