/// <summary>A person's save record (normal and carry-over form) and its online-battle wire record.</summary>
public partial class Character
{
    public override void Save(OutputStream os) => _save(os, false);

    public void SaveTake(OutputStream os) => _save(os, true);

    /// <summary>
    /// The fields have no tags, so Load must read them in exactly this order, and a change here
    /// needs the same change there.
    /// </summary>
    public void _save(OutputStream os, bool take)
    {
        SaveBase(os);
        StreamUtil.WriteInt(os, jobID_);
        StreamUtil.WriteInt(os, birthJobID_);
        StreamUtil.WriteInt(os, gender_);
        // The carry-over form writes the same number of slots, each as -1, because Load refuses a
        // slot count that differs from the model's.
        Lib.WriteIntArray(os, take ? EmptySlots(equip_.Length) : equip_);
        Lib.WriteIntArray(os, param_);
        WriteIdList(os, skill_);
        WriteIdList(os, learnSkill_);
        WriteIdList(os, masterJob_);
        StreamUtil.WriteInt(os, assistSkillID_);
        StreamUtil.WriteString(os, netBattleTeamName_);
        StreamUtil.WriteByte(os, isNetBattler_);
        StreamUtil.WriteInt(os, jobMasterAllCount_);
    }

    static int[] EmptySlots(int n)
    {
        int[] slots = new int[n];
        Array.Fill(slots, -1);
        return slots;
    }

    /// <summary>
    /// Mirrors _save field by field. An id outside its table or a wrong count throws, but the
    /// fields read until then are already set, so the object must not be used after a failure.
    /// </summary>
    public override void Load(InputStream @in, Human human)
    {
        LoadBase(@in, human);
        // Checked at once, since modelID_ from the base part decides below how many equipment
        // slots are expected.
        if (!Lib.CheckLength(apdat_.charList_, modelID_)) throw new IOException("character model " + modelID_ + " is not in its table");
        jobID_ = Lib.ReadTableId(@in, apdat_.jobList_, false, "job");
        birthJobID_ = Lib.ReadTableId(@in, apdat_.jobList_, false, "birth job");
        gender_ = StreamUtil.ReadInt(@in);
        equip_ = ReadSavedEquipment(@in, apdat_.charList_[modelID_].equip_.Length);
        param_ = Lib.ReadIntArray(@in);
        // GetParam indexes this array with types 0 to 5, so another length would fail later in
        // play.
        if (param_ == null || param_.Length != 6) throw new IOException("base parameters of " + (param_?.Length ?? 0));
        skill_ = ReadIdList(@in, apdat_.skillList_, "set skill");
        learnSkill_ = ReadIdList(@in, apdat_.skillList_, "learned skill");
        masterJob_ = ReadIdList(@in, apdat_.jobList_, "mastered job");
        assistSkillID_ = StreamUtil.ReadInt(@in);
        netBattleTeamName_ = StreamUtil.ReadString(@in);
        isNetBattler_ = StreamUtil.ReadByte(@in);
        jobMasterAllCount_ = StreamUtil.ReadInt(@in);
    }

    /// <summary>The equipment slots of our own save: one per slot of the model, each an equipment row or -1.</summary>
    static int[] ReadSavedEquipment(InputStream @in, int slots)
    {
        int[] equip = Lib.ReadIntArray(@in);
        if (equip == null || equip.Length != slots) throw new IOException("equipment slots " + (equip?.Length ?? 0));
        foreach (int id in equip)
            if (id != -1 && !Lib.CheckLength(apdat_.equipList_, id)) throw new IOException("equipment " + id + " is not in its table");
        return equip;
    }

    /// <summary>
    /// The wire record has its own layout, with the parameters before the equipment and without
    /// assistSkillID_, the team name or isNetBattler_. UnPackReceiveData must follow it, and Load
    /// cannot read it.
    /// </summary>
    public override void PackSendData(OutputStream os)
    {
        PackSendDataBase(os);
        StreamUtil.WriteInt(os, jobID_);
        StreamUtil.WriteInt(os, birthJobID_);
        StreamUtil.WriteInt(os, gender_);
        Lib.WriteIntArray(os, param_);
        StreamUtil.WriteInt(os, equip_.Length);
        foreach (int id in equip_)
        {
            // The level travels with the id because the receiver's own level for that row may
            // differ. An empty slot or an unknown id is sent as a pair of -1, so each slot still
            // takes two numbers.
            bool row = Lib.CheckLength(apdat_.equipList_, id);
            StreamUtil.WriteInt(os, row ? id : -1);
            StreamUtil.WriteInt(os, row ? apdat_.equipList_[id].GetLv() : -1);
        }
        WriteIdList(os, skill_);
        WriteIdList(os, learnSkill_);
        WriteIdList(os, masterJob_);
        StreamUtil.WriteInt(os, jobMasterAllCount_);
    }

    /// <summary>Reads another player's character; ids that are not rows of our tables and counts that do not fit the
    /// upload make it fail, so that the battle never indexes past a table.</summary>
    public override void UnPackReceiveData(InputStream @is)
    {
        UnPackReceiveDataBase(@is);
        // Must come before the equipment is read, which takes the slot count from this model's
        // row.
        if (!Lib.CheckLength(apdat_.charList_, modelID_)) throw BadUpload("model " + modelID_);
        jobID_ = ReadSentJob(@is);
        birthJobID_ = ReadSentJob(@is);
        gender_ = StreamUtil.ReadInt(@is);
        if (gender_ != CharModel.GENDER_MAN && gender_ != CharModel.GENDER_WOMAN) throw BadUpload("gender " + gender_);
        param_ = ReadSentArray(@is, 6, "base parameters");
        ReadSentEquipment(@is);
        skill_ = ReadSentIdList(@is, apdat_.skillList_, "set skill");
        learnSkill_ = ReadSentIdList(@is, apdat_.skillList_, "learned skill");
        masterJob_ = ReadSentIdList(@is, apdat_.jobList_, "mastered job");
        jobMasterAllCount_ = StreamUtil.ReadInt(@is);
    }

    /// <summary>
    /// There is no value for "no job", not even -1, because GetJob and GetBirthJob index the table
    /// without a check.
    /// </summary>
    static int ReadSentJob(InputStream @is)
    {
        int id = StreamUtil.ReadInt(@is);
        if (!Lib.CheckLength(apdat_.jobList_, id)) throw BadUpload("job " + id);
        return id;
    }

    /// <summary>
    /// Fills two views of the same gear: netEquip_ keeps id and level for EquipmentBonus, and
    /// equip_ keeps the ids for slot lookups such as GetEquip. A non-null netEquip_ also tells
    /// DivParam that the character was received.
    /// </summary>
    void ReadSentEquipment(InputStream @is)
    {
        int n = StreamUtil.ReadInt(@is);
        // The count is compared before the arrays are made, so a wrong number from the sender does
        // not decide their size.
        if (n != apdat_.charList_[modelID_].equip_.Length) throw BadUpload("equipment slots " + n);
        netEquip_ = new int[n][];
        equip_ = new int[n];
        for (int i = 0; i < n; i++)
        {
            int id = StreamUtil.ReadInt(@is);
            // Both numbers are read before the id is judged; otherwise the next slot would start
            // at the wrong place in the stream.
            int lv = StreamUtil.ReadInt(@is);
            // An item our table lacks counts as an empty slot, as the sender writes one.
            if (!Lib.CheckLength(apdat_.equipList_, id)) id = lv = -1;
            netEquip_[i] = [id, lv];
            equip_[i] = id;
        }
    }
}
