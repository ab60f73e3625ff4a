/// <summary>What a defeated fighter is worth: its experience, the player's stamina experience, the capture chance, the
/// item it drops and the level of the element it leaves.</summary>
public abstract partial class FighterBase
{
    const int LEADER_CAPTURE_RATIO = 120;
    const int CAPTURE_SKILL_RATIO = 20;
    const int FISHERMAN_DROP_BONUS = 30;
    const int STAMINA_EXP_CAP = 5000;
    const int STAMINA_EXP_PER_RANK = 400;

    /// <summary>The experience value of the monster's model or the person's job; 0 for anything else.</summary>
    public int GetDefExp() => crew_ switch
    {
        Monster m => m.GetModel().getExp_,
        Character c => c.GetJob().getExp_,
        _ => 0,
    };

    /// <summary>The stamina experience the player earns for defeating this fighter.</summary>
    public int GetStaminaExp()
    {
        if (crew_ is not (Monster or Character)) return 0;
        float e = GetDefExp();
        float x = e * (crew_.lv_ * 0.6f) * ((crew_.racialLv_ + 1 + 1) * 0.3f) + 1;
        int cap = Math.Max(STAMINA_EXP_CAP, STAMINA_EXP_PER_RANK * apdat_.player_.GetStaminaRank());
        return Math.Min((int)x, cap);
    }

    /// <summary>The chance of capturing <paramref name="target"/>, for the victors' <paramref name="crews"/>: a named
    /// leader always, else 20 from the first capture skill that can be paid for, plus a person model's own bonus.</summary>
    public static int GetCaptureRatio(Vector crews, FighterBase target)
    {
        if (target.groupType_ != GROUP_TYPE_ENEMY) return 0;
        if (target.isLeader_ == 0) return LEADER_CAPTURE_RATIO;
        int r = 0;
        for (int i = 0; i < crews.Size(); i++)
        {
            var crew = (Crew)crews.ElementAt(i);
            Skill capture = crew?.GetSetSkill(Skill.TYPE_CAPTURE);
            if (capture == null) continue;
            int cost = capture.GetUseSP(crew);
            if (crew.battleSP_ < cost) continue;
            crew.UseBattleSP(cost);
            r = CAPTURE_SKILL_RATIO;
            break;
        }
        if (target.crew_ is Character person)
        {
            CharModel model = person.GetModel();
            if (model != null) r += model.captureRatio_;
            else Lib.Log("FighterBase.getCaptureRatio() null model name=" + person.GetName());
        }
        return r;
    }

    /// <summary>The drop id this enemy leaves, from its model's or job's table; -1 for none. A fisherman's kill
    /// (<paramref name="fisherman"/> 0) raises every chance by 30.</summary>
    public int GetDropItemID(int fisherman)
    {
        if (groupType_ != GROUP_TYPE_ENEMY) return -1;
        int[][] table = crew_ switch
        {
            Monster m => m.GetModel().dropItem_,
            Character c => c.GetJob().dropItem_,
            _ => null,
        };
        if (table == null) return -1;
        int bonus = fisherman == 0 ? FISHERMAN_DROP_BONUS : 0;
        foreach (int[] row in table)
        {
            if (Lib.Random(101) <= row[0] + bonus) return row[1];
        }
        return -1;
    }

    /// <summary>The level of the breakable element this fighter leaves, from the course rank of its level.</summary>
    public void SetDropAnalyzeItemLv(int lv)
    {
        int k = CourseData.GetRank(lv);
        int level = (k / 10 * 4 + k % 10) / 2;
        level = Math.Max(0, level + Lib.GetRand(-1, 1));
        ItemElement[] elements = apdat_.itemElementList_;
        if (elements != null && elements.Length > 0) level = Math.Min(level, elements[0].GetLength() - 1);
        dropAnalyzeItemLv_ = level;
    }
}
