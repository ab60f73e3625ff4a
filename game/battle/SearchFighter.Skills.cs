/// <summary>How a field fighter picks the skill of its next action.</summary>
public partial class SearchFighter
{
    /// <summary>An attack skill by its use chance (raised for swordsmen and strong monsters) when the fighter can strike
    /// from where it stands; else one magic skill, used only when somebody of the own side needs it; else null.</summary>
    public Skill ThinkSkill()
    {
        Vector[] lists = crew_.GetBattleSkill(groupType_ == GROUP_TYPE_PLAYER);
        Vector attacks = lists[0];
        Vector magic = lists[1];
        if ((IsFrontLine() || IsLongReach() || IsWitchFront()) && attacks.Size() > 0)
        {
            int bonus = AttackSkillBonus();
            for (int i = 0; i < attacks.Size(); i++)
            {
                var skill = (Skill)attacks.ElementAt(i);
                if (bonus + skill.moveRatio_ >= Lib.Random(101)) return skill;
            }
        }
        if (magic.Size() == 0) return null;
        bool busyHeal = AllyCasting(Skill.TYPE_HEAL);
        bool busySpeed = AllyCasting(Skill.TYPE_SPEED_UP);
        int mult = crew_ is Character c && c.GetEquipWeapon()?.type_ == EquipData.TYPE_WAND ? 2 : 1;
        for (int i = 0; i < magic.Size(); i++)
        {
            var skill = (Skill)magic.ElementAt(i);
            if (Lib.Random(101) > mult * skill.moveRatio_) continue;
            if (skill.type_ == Skill.TYPE_HEAL && !busyHeal && AllyHurt()) return skill;
            if (skill.type_ == Skill.TYPE_SPEED_UP && !busySpeed && AllyWithoutSpeedUp()) return skill;
            return null;
        }
        return null;
    }

    /// <summary>A person reaching past its line with a range-up command in effect.</summary>
    bool IsLongReach()
    {
        Cheer cheer = CheckMoveBattleCommand(Cheer.TYPE_RANGE_UP, GROUP_TYPE_PLAYER);
        if (cheer == null) return false;
        int ratio = cheer.GetEffectRatio();
        return ratio != 0 && crew_ is Character && ratio >= lineX_;
    }

    int AttackSkillBonus()
    {
        if (crew_ is Character c)
        {
            EquipData weapon = c.GetEquipWeapon();
            return weapon != null && weapon.type_ == EquipData.TYPE_SWORD ? weapon.weight_ * 10 + 10 : 0;
        }
        if (crew_ is Monster m && m.IsEnemyLvLimitBreak()) return m.GetModel().size_ * 5 + 5;
        return 0;
    }

    /// <summary>The fighter's own force in its battle.</summary>
    Vector OwnForce() => field_.force_[groupType_];

    /// <summary>Whether a living fighter of the own side is already waiting to cast a skill of <paramref name="type"/>.</summary>
    bool AllyCasting(int type)
    {
        Vector own = OwnForce();
        for (int i = 0; i < own.Size(); i++)
        {
            var f = (SearchFighter)own.ElementAt(i);
            if (f.crew_.battleHP_ <= 0) continue;
            int[] head = f.GetFirstScript();
            if (head == null || head[0] != SCR_ACTION) continue;
            Skill s = Skill.ById(head[2]);
            if (s != null && s.type_ == type) return true;
        }
        return false;
    }

    bool AllyHurt()
    {
        Vector own = OwnForce();
        for (int i = 0; i < own.Size(); i++)
        {
            Crew c = ((SearchFighter)own.ElementAt(i)).crew_;
            if (c.battleHP_ > 0 && c.GetHPRatio() < 100) return true;
        }
        return false;
    }

    bool AllyWithoutSpeedUp()
    {
        Vector own = OwnForce();
        for (int i = 0; i < own.Size(); i++)
        {
            var f = (SearchFighter)own.ElementAt(i);
            if (f.crew_.battleHP_ > 0 && f.speedUpTime_ <= 0 && !f.IsFarEnemy()) return true;
        }
        return false;
    }

    /// <summary>An enemy standing in line 4 or beyond, out of the reach of its own side's magic.</summary>
    bool IsFarEnemy() => groupType_ == GROUP_TYPE_ENEMY && lineX_ >= 4;
}
