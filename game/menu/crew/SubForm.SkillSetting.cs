/// <summary>The skill screen: pages through members, puts learned skills into a member's slots and takes them out; its
/// look-only mode puts none in. A shield comes off with the last skill that allowed it.</summary>
public partial class SubForm
{
    const int SKILL_LIST_SHOWN = 7;
    const int SKILL_LIST_ROW = 18;

    /// <summary>The member shown, as a person; null for a monster.</summary>
    Character SkillCharacter() => Lib.CheckLength(ary1_, page_) ? ((Human)ary1_.ElementAt(page_)).crew_ as Character : null;

    public static SubForm CreateSetSkill(Vector v, int index) => SkillScreen(v, index, SET_SKILL_MODE_SET);

    public static SubForm CreateLookSkill(Vector v, int index) => SkillScreen(v, index, SET_SKILL_MODE_LOOK);

    static SubForm SkillScreen(Vector v, int index, int mode) =>
        new(TYPE_SET_SKILL) { ary1_ = v, page_ = index >= 0 && index < v.Size() ? index : 0, mode_ = mode };

    public void InitSetSkill() => apdat_.eventList_[FixEvent.EV_FIRST_OPEN_SKILL].ExeEvent();

    /// <summary>Rows of the slot list: the set skills, and the add row while a slot is free in set mode.</summary>
    int SkillRows(Character c) => c.skill_.Size() + (mode_ == SET_SKILL_MODE_SET && c.GetSkillEmptySlot() > 0 ? 1 : 0);

    public bool ProSetSkill()
    {
        if (processStep_ == SET_SKILL_PRO_SKILL_SELECT)
        {
            StepChooseLearnedSkill();
            return true;
        }
        return StepSkillSlots();
    }

    bool StepSkillSlots()
    {
        bool look = mode_ == SET_SKILL_MODE_LOOK;
        // Looking only, no skill can be put in, but the focused one can still be taken out.
        SetSoftLabel(AppData.SOFT_HAZUSU, AppData.SOFT_MODORU);
        int n = ary1_.Size();
        int old = page_;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) page_ = (page_ + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) page_ = (page_ + 1) % n;
        if (page_ != old) focus_ = 0;

        Character c = SkillCharacter();
        if (c != null)
        {
            int rows = SkillRows(c);
            if (rows > 0)
            {
                if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (focus_ + rows - 1) % rows;
                else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (focus_ + 1) % rows;
            }
            if (!look && canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                OpenLearnedSkills(c);
                return true;
            }
            if (apdat_.IsPushSoftLabel(AppData.SOFT_HAZUSU) && ShieldMayGo(c)) c.RemoveSkill(focus_);
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    void OpenLearnedSkills(Character c)
    {
        if (c.learnSkill_.Size() == 0)
        {
            apdat_.eventList_[FixEvent.EV_NO_LEARN_SKILL].ExeEvent();
            return;
        }
        select_ = 0;
        if (focus_ < c.skill_.Size())
        {
            int id = ((int[])c.skill_.ElementAt(focus_))[0];
            for (int i = 0; i < c.learnSkill_.Size(); i++)
            {
                if (((int[])c.learnSkill_.ElementAt(i))[0] != id) continue;
                select_ = i;
                break;
            }
        }
        ScrollUpdate(c.learnSkill_.Size(), SKILL_LIST_SHOWN, select_);
        processStep_ = SET_SKILL_PRO_SKILL_SELECT;
    }

    void StepChooseLearnedSkill()
    {
        formMan_.DrawAllForms();
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        Character c = SkillCharacter();
        if (c == null)
        {
            processStep_ = SET_SKILL_PRO_CHAR_SELECT;
            return;
        }
        SlipScrollControl(c.learnSkill_.Size(), SKILL_LIST_SHOWN, SKILL_LIST_ROW);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(c.learnSkill_, select_))
        {
            Skill skill = apdat_.skillList_[((int[])c.learnSkill_.ElementAt(select_))[0]];
            switch (c.CheckSkill(skill, focus_))
            {
                case Character.SKILL_ERR_SLOT_OVER:
                    apdat_.eventList_[FixEvent.EV_NO_SKILL_SLOT].ExeEvent();
                    break;
                case Character.SKILL_ERR_NO:
                    if (!ShieldMayGo(c)) break;
                    c.ChangeSkill(skill, focus_);
                    processStep_ = SET_SKILL_PRO_CHAR_SELECT;
                    break;
            }
            return;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = SET_SKILL_PRO_CHAR_SELECT;
    }

    /// <summary>Before the skill at <see cref="focus_"/> goes: a shield that only it allowed comes off, when the stock can
    /// take it back; false (nothing may change) when it cannot.</summary>
    bool ShieldMayGo(Character c)
    {
        EquipData shield = c.GetEquip(EquipData.CLASS_SHIELD);
        if (shield == null) return true;
        Skill baseSkill = c.GetBaseSkill();
        if (baseSkill != null && baseSkill.type_ == Skill.TYPE_EQUIP_SHIELD) return true;
        for (int i = 0; i < c.skill_.Size(); i++)
        {
            if (i == focus_) continue;
            int id = ((int[])c.skill_.ElementAt(i))[0];
            if (Skill.ById(id)?.type_ == Skill.TYPE_EQUIP_SHIELD) return true;
        }
        string names = Skill.GetEquipShieldName() + "\t" + shield.GetName();
        if (!shield.AddCheck(1))
        {
            Push(StringUtil.Replace(LT("<co=0,0,255><0></co>を外そうとしましたが<br><co=0,0,255><1></co>の所持上限を<br>超えてしまいます"), names));
            return false;
        }
        Push(StringUtil.Replace(LT("<co=0,0,255><0></co>が外れ<br><co=0,0,255><1></co>が外されました"), names));
        c.Equip(EquipData.CLASS_SHIELD, null);
        return true;
    }
}
