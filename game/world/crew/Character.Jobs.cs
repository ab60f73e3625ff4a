/// <summary>A person's jobs: the current and the birth job, job changes, masteries and the extra skills of the birth job.</summary>
public partial class Character
{
    public Job GetJob() => apdat_.jobList_[jobID_];

    public Job GetBirthJob() => apdat_.jobList_[birthJobID_];

    public override string GetJobName() => GetJob().name_;

    public override int GetLvMax() => GetJob().masterLv_;

    public override int GetWorkPowMax() => GetJob().workCountMax_;

    public bool IsJobLvMax() => lv_ >= GetJob().masterLv_;

    public bool CheckJobMaster(Job job) => IndexOfId(masterJob_, job.id_) >= 0;

    public bool IsMastedJob() => CheckJobMaster(GetJob());

    /// <summary>
    /// Compares counts, so it relies on masterJob_ holding no job twice; AddJobMasterBonus refuses
    /// repeats.
    /// </summary>
    public bool IsAllMasterJob() => masterJob_.Size() >= apdat_.jobList_.Length;

    /// <summary>
    /// Tests the conditions in order and reports the first that fails: -2 for too few mastered
    /// jobs, -3 for too few medals, otherwise the job index whose known level is too low. Success
    /// is -1, and 0 is a possible job index, so callers must compare with -1 itself.
    /// </summary>
    public int CheckJobChange(Job job)
    {
        if (masterJob_.Size() < job.masterNum_) return -2;
        if (job.medalNum_ >= 1 && apdat_.player_.GetResearchPoint(Player.POINT_MEDAL) < job.medalNum_) return -3;
        foreach (int[] need in job.jobChange_ ?? [])
            if (knowLv_[need[0]] < need[1]) return need[0];
        return -1;
    }

    public void AddJobMasterBonus() => AddJobMasterBonus(GetJob());

    public void AddJobMasterBonus(Job job)
    {
        // A job already mastered changes nothing, so the bonus and the count cannot be gained
        // twice for it.
        if (CheckJobMaster(job)) return;
        jobMasterAllCount_++;
        masterJob_.AddElement(new[] { job.id_ });
        for (int k = 0; k < job.masterBonus_.Length; k++)
            addParam_[k] += job.masterBonus_[k];
        // The bonus and count are already given at this point; a job without a skill (-1), or one
        // whose skill is known, just skips the learning.
        if (job.skill_ == -1 || IndexOfId(learnSkill_, job.skill_) >= 0) return;
        learnSkill_.AddElement(new[] { job.skill_ });
        SortById(learnSkill_);
    }

    public void ExJobMaster()
    {
        CharModel model = apdat_.charList_[modelID_];
        ExJobMaster(this, model.jobRankGroup_, model.jobMasterNum_);
    }

    /// <summary>
    /// Masters a random number of jobs for c, between nums[0] and nums[1] inclusive, from those
    /// with a rank group up to groupID; -1 means none. Jobs are drawn without replacement, and a
    /// draw that hits a job c has already mastered is used up without effect.
    /// </summary>
    public static void ExJobMaster(Character c, int groupID, int[] nums)
    {
        if (groupID == -1) return;
        int n = Lib.GetRand(nums[0], nums[1]);
        Vector<Job> candidates = new();
        foreach (Job job in apdat_.jobList_)
            if (job.rankGroup_ <= groupID) candidates.AddElement(job);
        // The size test ends the loop when more draws are asked for than there are candidates.
        for (int i = 0; i < n && candidates.Size() > 0; i++)
        {
            int pick = Lib.Random(candidates.Size());
            c.AddJobMasterBonus(candidates.ElementAt(pick));
            candidates.RemoveElementAt(pick);
        }
    }

    /// <summary>
    /// Extra skills come from the birth job, so a job change does not affect them, whereas checks
    /// such as IsMonsterMaster accept either job.
    /// </summary>
    public bool CheckExSkill(int type) => GetBirthJob().CheckExSkill(type);

    public bool HaveExSkill() => GetBirthJob().HaveExSkill();

    public bool CheckMoveExSkill(EquipData e) => GetBirthJob().CheckMoveExSkill(e);

    public bool CheckMoveExSkill(int type, EquipData e) => GetBirthJob().CheckMoveExSkill(type, e);

    public bool IsMonsterMaster() => GetBirthJob().IsMonsterMaster() || GetJob().IsMonsterMaster();

    public bool IsCarpenter() => GetBirthJob().IsCarpenter() || GetJob().IsCarpenter();

    public bool IsCannon() => GetBirthJob().IsCannon() || GetJob().IsCannon();

    public bool CheckGoodChip(ShipInChip chip) => GetBirthJob().CheckGoodChip(chip) || GetJob().CheckGoodChip(chip);

    /// <summary>
    /// Birth job models come first, then those of the current job; a model both share is listed
    /// once.
    /// </summary>
    public Vector GetGoodChips()
    {
        Vector models = new();
        AddGoodChips(models, GetBirthJob());
        AddGoodChips(models, GetJob());
        return models;
    }

    static void AddGoodChips(Vector models, Job job)
    {
        foreach (int id in job.goodChips_ ?? [])
        {
            // Ids without a row in the model table are passed over.
            if (!Lib.CheckLength(apdat_.shipInChipModel_, id)) continue;
            ShipInChipModel model = apdat_.shipInChipModel_[id];
            if (models.IndexOf(model) < 0) models.AddElement(model);
        }
    }

    public string GetJobExplain() => GetBirthJob().GetExplain();

    public ShipInChipModel GetBedRoomModel()
    {
        ShipInChipModel birth = GetBirthJob().GetBedRoomModel();
        // The birth job's room is used when it is a shop; otherwise the current job decides, even
        // if its result is null.
        return birth != null && birth.IsShop() ? birth : GetJob().GetBedRoomModel();
    }

    /// <summary>The position of the one-element entry holding <paramref name="id"/>, or −1.</summary>
    static int IndexOfId(Vector list, int id)
    {
        for (int i = 0; i < list.Size(); i++)
            if (((int[])list.ElementAt(i))[0] == id) return i;
        return -1;
    }

    /// <summary>
    /// Sorts in place by ascending id. Each pass compares place i with the places after it, from
    /// the end, and swaps when i holds the larger id, so the smallest ends up at i: 5, 2, 3 becomes
    /// 3, 2, 5 and then 2, 3, 5. Both entries are read again at each step because a swap changes
    /// place i.
    /// </summary>
    static void SortById(Vector list)
    {
        int size = list.Size();
        for (int i = 0; i < size - 1; i++)
        {
            for (int j = size - 1; j > i; j--)
            {
                object a = list.ElementAt(i), b = list.ElementAt(j);
                if (((int[])a)[0] <= ((int[])b)[0]) continue;
                list.SetElementAt(b, i);
                list.SetElementAt(a, j);
            }
        }
    }
}
