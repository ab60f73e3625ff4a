/// <summary>The job-change screen: the known jobs of one person with what each costs and needs, and the change itself,
/// which starts the person at level 1 of the new job, spends knowledge and medals and sorts out skills and the shield.</summary>
public partial class SubForm
{
    const int JOB_ROW_SHOWN = 10;
    const int JOB_INFO_PAGES = 3;
    const int EVENT_SET_JOB_CHANGE = 1;
    const int JOB_CHANGE_ITEM_TAB = 1;

    // CheckJobChange answers: the change is possible, too few masteries, too few medals; 0 and above a knowledge kind.
    const int JOB_CHANGE_OK = -1;
    const int JOB_CHANGE_MASTERS = -2;
    const int JOB_CHANGE_MEDALS = -3;

    // The job-change screen's scratch fields.
    int JobInfoPage { get => value1_; set => value1_ = value; }

    public static SubForm CreateJobChange(Character charcter) => new(TYPE_JOB_CHANGE) { jobChangeChar_ = charcter };

    Job FocusedChangeJob() => (Job)ary1_.ElementAt(page_);

    public void InitJobChange()
    {
        Character c = jobChangeChar_;
        ary1_ = new Vector();
        foreach (Job job in apdat_.jobList_)
        {
            if (c.CheckJobChange(job) == JOB_CHANGE_OK) job.find_ = 0;
            if (job.find_ == 1) continue;
            if (job.id_ == c.jobID_) page_ = ary1_.Size();
            ary1_.AddElement(job);
        }
        ScrollUpdate(ary1_.Size(), JOB_ROW_SHOWN, page_);
        apdat_.eventList_[FixEvent.EV_FIRST_OPEN_JOB_CHANGE].ExeEvent();
        SetEvent(EVENT_SET_JOB_CHANGE);
    }

    public bool ProJobChange()
    {
        formMan_.DrawAllForms();
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            dialog_ = null;
            if (answer == 0)
            {
                ChangeJob();
                return true;
            }
        }
        int n = ary1_.Size();
        if (n == 0)
        {
            Pop();
            Push(LT("転職できる職業がありません"));
            return true;
        }
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT))
        {
            page_ = (page_ + n - 1) % n;
            ScrollUpdate(n, JOB_ROW_SHOWN, page_);
        }
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT))
        {
            page_ = (page_ + 1) % n;
            ScrollUpdate(n, JOB_ROW_SHOWN, page_);
        }

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            OfferJob(FocusedChangeJob());
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) JobInfoPage = (JobInfoPage + 1) % JOB_INFO_PAGES;
        else if (canvas_.CheckKeyPulse(Canvas.KEY_0)) Push(CreateDirectUseJobChangeItem(jobChangeChar_.human_, JOB_CHANGE_ITEM_TAB));
        return true;
    }

    void OfferJob(Job job)
    {
        Character c = jobChangeChar_;
        if (job.id_ == c.jobID_) return;
        int check = c.CheckJobChange(job);
        switch (check)
        {
            case JOB_CHANGE_MEDALS:
                Push(Player.CreateLowMedalDialog());
                return;
            case JOB_CHANGE_MASTERS:
                return;
            case JOB_CHANGE_OK:
                string text = c.CheckJobMaster(job) ? "<co=255,0,0>Lv1 <0> (ﾏｽﾀｰ済)</co><br>ｼﾞｮﾌﾞﾁｪﾝｼﾞします" : "Lv1 <0><br>ｼﾞｮﾌﾞﾁｪﾝｼﾞします";
                dialog_ = MakeDialog(LT(text, job.name_) + JobChangeCost(c, job), BUTTONSTR_HAI_IIE);
                Push(dialog_);
                return;
            default:
                apdat_.eventList_[FixEvent.EV_JOB_CHANGE_NO_KNOW].ExeEvent();
                return;
        }
    }

    /// <summary>What the question adds to the change it offers: the level given up (if any), the knowledge spent, or
    /// that none is, and the medals the job costs.</summary>
    internal static string JobChangeCost(Character c, Job job)
    {
        // A hand already at Lv 1 gives up no level, and "Drops from Lv 1 to Lv 1" would warn of a loss that is not.
        string cost = c.lv_ > 1 ? "<br>" + LT("<co=255,25,25>Lv<0>→Lv1</co>に戻ります", Dec(c.lv_)) : "";
        var spent = new List<string>();
        foreach (int[] need in job.jobChange_ ?? [])
        {
            if (need[1] > 0) spent.Add(LT(AppData.KNOW_STR_LIST[need[0]]) + " " + Dec(need[1]));
        }
        cost += "<br>" + (spent.Count > 0 ? LT("知識 <0> を消費", string.Join(", ", spent)) : LT("知識は消費しません"));
        if (job.medalNum_ == 1) cost += "<br>" + LT("メダル1枚を消費");
        else if (job.medalNum_ > 1) cost += "<br>" + LT("メダル<0>枚を消費", Dec(job.medalNum_));
        return cost;
    }

    /// <summary>The change to the focused job; a shield that must come off into a full stock stops it before anything is spent.</summary>
    void ChangeJob()
    {
        Job job = FocusedChangeJob();
        Character m = jobChangeChar_;
        EquipData shield = m.GetEquip(EquipData.CLASS_SHIELD);
        bool shieldSkillSet = HasSetSkillOfType(m, Skill.TYPE_EQUIP_SHIELD);
        Skill jobSkill = job.GetSkill();
        if (shield != null && !shieldSkillSet && (jobSkill == null || jobSkill.type_ != Skill.TYPE_EQUIP_SHIELD) && !shield.AddCheck(1))
        {
            Push(StringUtil.Replace(LT("<co=0,0,255><1></co>の所持上限を<br>超えてしまいます"), Skill.GetEquipShieldName() + "\t" + shield.GetName()));
            return;
        }
        if (job.medalNum_ > 0) apdat_.player_.AddResearchPoint(0, Player.POINT_MEDAL, -job.medalNum_);
        SpendKnowledge(m, job);
        m.lv_ = 1;
        m.exp_ = 0;
        int oldJob = m.jobID_;
        m.jobID_ = job.id_;
        if (m.battleHP_ > m.GetHPMax()) m.battleHP_ = m.GetHPMax();
        if (m.battleSP_ > m.GetMPMax()) m.battleSP_ = m.GetMPMax();
        ArrangeSkillsForJob(m);
        if (m.GetSetSkill(Skill.TYPE_EQUIP_SHIELD) == null) m.Equip(EquipData.CLASS_SHIELD, null);
        Push(CreateJobChange(m, oldJob));
    }

    static bool HasSetSkillOfType(Character c, int type)
    {
        for (int i = 0; i < c.skill_.Size(); i++)
        {
            if (c.GetSkill(i).type_ == type) return true;
        }
        return false;
    }

    /// <summary>Each requirement takes one level's worth of experience and the required levels of its kind.</summary>
    static void SpendKnowledge(Character m, Job job)
    {
        foreach (int[] need in job.jobChange_ ?? [])
        {
            int kind = need[0];
            m.knowExp_[kind] = Math.Max(0, m.knowExp_[kind] - m.GetKnowLvExp(kind));
            m.knowLv_[kind] = Math.Max(0, m.knowLv_[kind] - need[1]);
        }
    }

    /// <summary>The new job's own skill leaves its slot and waits aside; a skill waiting aside comes back when it fits.</summary>
    static void ArrangeSkillsForJob(Character m)
    {
        Skill baseSkill = m.GetBaseSkill();
        if (m.CheckLearnSKill() && baseSkill != null)
        {
            for (int i = m.skill_.Size() - 1; i >= 0; i--)
            {
                if (((int[])m.skill_.ElementAt(i))[0] != baseSkill.id_) continue;
                m.RemoveSkill(i);
                m.assistSkillID_ = baseSkill.id_;
                return;
            }
            return;
        }
        Skill[] skills = AppData.GetInstance().skillList_;
        if (!Lib.CheckLength(skills, m.assistSkillID_)) return;
        Skill waiting = skills[m.assistSkillID_];
        if (m.CheckSkill(waiting) == Character.SKILL_ERR_NO) m.skill_.AddElement(new[] { waiting.id_ });
    }
}
