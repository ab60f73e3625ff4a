/*
 * Describes a job and answers the rule questions that depend on it: parameters and experience per
 * level, which equipment fits, whether a crew may change to it, and which extra skills it has.
 * Most of the state is loaded once by DataLoad and then only read. The exceptions are find_ and
 * new_, which NewGame resets and Save and Load carry in the saved game. Crew skills can override
 * the job's own limits in CheckWeight and WeaponCompatibility. For drawing, GetImg supplies the
 * head, body and arm images that CharModel asks for.
 */
using ext.util;

namespace data;

/// <summary>A job: parameter growth, experience curve, weight limits, weapon affinity, mastery skill and extra skills.</summary>
public class Job : BaseData
{
    /// <summary>
    /// Each EX_ number is a position in exFlag_, so renumbering one would attach the loaded flags
    /// to a different skill.
    /// </summary>
    public const int EX_CARPENTER = 0;
    public const int EX_MONSTER_MASTER = 1;
    public const int EX_WITCH = 2;
    public const int EX_HEAVY_SWORD = 3;
    public const int EX_HEAVY_AX = 4;
    public const int EX_BREAVE = 5;
    public const int EX_GREAT_PIRATE = 6;
    public const int EX_FIGHTER = 7;
    public const int EX_SAMURAI = 8;
    public const int EX_NINJA = 9;
    public const int EX_ADMIRAL = 10;
    public const int EX_ROBOT = 11;
    public const int EX_BOY = 12;
    public const int EX_BRAWLER = 13;
    public const int EX_SAILOR = 14;
    public const int EX_MATE = 15;
    public const int EX_ADVENTURER = 16;
    public const int EX_MARTIAL_ARTS = 17;
    public const int EX_WARRIOR = 18;
    public const int EX_DOCTOR = 19;
    public const int EX_COMPOUND = 20;
    public const int EX_PRIEST = 21;
    public const int EX_PIERROT = 22;
    public const int EX_THIEF = 23;
    public const int EX_DANCER = 24;
    public const int EX_VIKINGS = 25;
    public const int EX_PIRATE = 26;
    public const int EX_COCK = 27;
    public const int EX_KING = 28;
    public const int EX_KINGDOM_SOLDIER = 29;
    public const int EX_SPEAR_MAN = 30;
    public const int EX_FISHERMAN = 31;
    public const int EX_ROWDY = 32;
    public const int EX_RICH = 33;
    public const int EX_NOBLE = 34;
    public const int EX_GUNNER = 35;
    public const int EX_ARCHER = 36;
    public const int EX_SEAMAN = 37;
    public const int EX_GAMBLER = 38;
    public const int EX_SNIPE = 39;
    public const int EX_GALDIATOR = 40;
    public const int EX_SUMOU = 41;
    public const int EX_SCHOLAR = 42;
    public const int EX_HELL_WARRIOR = 43;
    public const int EX_END = 44;

    public const int DOCTOR_HEAL = 250;

    /// <summary>
    /// Column numbers within a row of imgList_; the rows are chosen by gender.
    /// </summary>
    public const int IMG_HEAD = 0;
    public const int IMG_BODY = 1;
    public const int IMG_ARM = 2;

    /// <summary>
    /// These values also appear as data in weaponAffinity_, which WeaponCompatibility returns
    /// unchanged, so they must keep their numbers.
    /// </summary>
    public const int BAD = 0;
    public const int NONE = 1;
    public const int GOOD = 2;

    const int LV_EXP_LIMIT = 2147483646;

    public string name_ = "";
    public int rankGroup_;
    public sbyte firstFind_;
    public int[][] imgList_;
    public int sampleWeapon_;
    /// <summary>
    /// Requirements as {index into the knowledge levels, lowest level}; see CheckJobChange.
    /// </summary>
    public int[][] jobChange_;
    public int masterNum_;
    public int medalNum_;
    public int class_;
    public int actSpeed_;
    public int getExp_;
    public int[][] dropItem_;
    public int workCountMax_;
    /// <summary>
    /// One {low, high} pair per parameter type, read by GetParam.
    /// </summary>
    public int[][] param_;
    /// <summary>
    /// Entry 0 is the heaviest weapon weight the job bears, entry 1 the limit for all other
    /// equipment.
    /// </summary>
    public sbyte[] weight_;
    public sbyte[] weaponAffinity_;
    public int skill_;
    public int masterLv_;
    public int[] masterBonus_;
    public string explain_ = "";
    public int bedRoom_;
    /// <summary>
    /// Inverted flags: 0 means the job has the extra skill at that position, any other value means
    /// it does not.
    /// </summary>
    public sbyte[] exFlag_;
    public int[] goodChips_;

    public sbyte find_;
    public sbyte new_;
    public sbyte newDelete_ = 1;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        name_ = sa.GetString();
        rankGroup_ = sa.GetInt();
        firstFind_ = sa.GetByte();
        imgList_ = sa.GetDoubleArray();
        sampleWeapon_ = sa.GetInt();
        jobChange_ = sa.GetDoubleArray();
        masterNum_ = sa.GetInt();
        medalNum_ = sa.GetInt();
        class_ = sa.GetInt();
        actSpeed_ = sa.GetInt();
        getExp_ = sa.GetInt();
        dropItem_ = sa.GetDoubleArray();
        workCountMax_ = sa.GetInt();
        param_ = sa.GetDoubleArray();
        weight_ = sa.GetByteArray();
        weaponAffinity_ = sa.GetByteArray();
        skill_ = sa.GetInt();
        masterLv_ = sa.GetInt();
        masterBonus_ = sa.GetIntArray();
        explain_ = sa.GetString();
        bedRoom_ = sa.GetInt();
        exFlag_ = sa.GetByteArray();
        goodChips_ = sa.GetIntArray();
        // Must come after firstFind_ is read, because NewGame copies it into find_.
        NewGame();
    }

    public override void NewGame()
    {
        find_ = firstFind_;
        new_ = 0;
    }

    public override void Save(OutputStream os)
    {
        // Load reads the two bytes back in this same order, so a change here needs the same change
        // there. newDelete_ is not saved.
        StreamUtil.WriteByte(os, find_);
        StreamUtil.WriteByte(os, new_);
    }

    public override void Load(InputStream @is)
    {
        find_ = StreamUtil.ReadByte(@is);
        new_ = StreamUtil.ReadByte(@is);
    }

    public int GetParam(int type, int lv)
    {
        int low = param_[type][0], high = param_[type][1];
        // A straight line from low at level 0 to high at masterLv_, going on past high above that
        // level. Multiplying before dividing keeps the precision: with {10, 60}, masterLv_ 20 and
        // level 5 it is 10 + 50 * 5 / 20 = 22. masterLv_ must not be 0.
        return low + (high - low) * lv / masterLv_;
    }

    /// <summary>The experience total that level <paramref name="lv"/> needs.</summary>
    public int GetLvExp(int lv)
    {
        // The base cost is 15 times the square of the level, computed in int; the product before
        // the division stays in range up to level 3783.
        int square = unchecked(lv * lv * 150 / 10);
        // A higher masterLv_ makes every level dearer by that percentage: level 10 with masterLv_
        // 20 needs 1500 * 120 / 100 = 1800. The long keeps this product from overflowing before
        // the cap is applied.
        long exp = (long)square * (masterLv_ + 100) / 100;
        return exp > LV_EXP_LIMIT ? LV_EXP_LIMIT : (int)exp;
    }

    public bool CheckWeight(EquipData equip, Crew crew)
    {
        // A set weight-cancel skill lifts the limit for weapons and other equipment alike; with a
        // null crew only the job's limits count.
        if (crew != null && crew.GetSetSkill(Skill.TYPE_WEIGHT_CANCEL) != null) return true;
        return GetCheckWeightSub(equip) == 0;
    }

    public int GetCheckWeightSub(EquipData e)
    {
        int limit = e.class_ == EquipData.CLASS_WEAPON ? weight_[0] : weight_[1];
        // Gives how far the weight exceeds the limit, never below 0: weight 2 against limit 1
        // gives 1, and 0 means the job can bear it.
        return Math.Max(e.weight_ - limit, 0);
    }

    public int WeaponCompatibility(EquipData equip, Crew crew)
    {
        if (equip.class_ != EquipData.CLASS_WEAPON) return NONE;
        // A set mastery skill for this weapon type, or the one for all weapons, outranks the job's
        // own affinity, even a BAD one. Skill.equipList turns the weapon type into the skill type.
        if (crew != null && (crew.GetSetSkill(Skill.equipList[equip.type_]) != null || crew.GetSetSkill(Skill.TYPE_COM_ALL) != null))
            return GOOD;
        return weaponAffinity_[equip.type_];
    }

    public bool CheckJobChange(int[] knowLv)
    {
        // Every requirement must be met; a null or empty list lets anyone change to this job.
        foreach (int[] need in jobChange_ ?? [])
            if (knowLv[need[0]] < need[1]) return false;
        return true;
    }

    public bool CheckExSkill(int type) => exFlag_ != null && Lib.CheckLength(exFlag_, type) && exFlag_[type] == 0;

    public bool IsCarpenter() => CheckExSkill(EX_CARPENTER);

    public bool IsMonsterMaster() => CheckExSkill(EX_MONSTER_MASTER);

    /// <summary>
    /// Tests the EX_SNIPE flag, not EX_GUNNER.
    /// </summary>
    public bool IsCannon() => CheckExSkill(EX_SNIPE);

    public bool HaveExSkill() => FirstExSkill() != -1;

    int FirstExSkill()
    {
        if (exFlag_ == null) return -1;
        // Several flags may be set; the lowest position wins, which CheckMoveExSkill relies on
        // when no type is given.
        for (int i = 0; i < exFlag_.Length; i++)
            if (exFlag_[i] == 0) return i;
        return -1;
    }

    /// <summary>Whether the job's first extra skill applies to the equipment; later extra skills are not looked at.</summary>
    public bool CheckMoveExSkill(EquipData e)
    {
        // A job with flags 0 and 2 set is judged by EX_CARPENTER alone, which has no equipment
        // rule, so even a wand gives false.
        int first = FirstExSkill();
        return first != -1 && CheckMoveExSkill(first, e);
    }

    public bool CheckMoveExSkill(int type, EquipData e)
    {
        // The job must have the skill itself, so asking about another job's skill gives false
        // whatever the equipment is.
        if (e == null || !CheckExSkill(type)) return false;
        bool heavy = e.weight_ == EquipData.WEIGHT_HEAVY;
        return type switch
        {
            EX_WITCH => e.type_ == EquipData.TYPE_WAND,
            EX_HEAVY_SWORD or EX_BREAVE => e.type_ == EquipData.TYPE_SWORD && heavy,
            EX_HEAVY_AX => e.type_ == EquipData.TYPE_AX && heavy,
            EX_GREAT_PIRATE => e.type_ == EquipData.TYPE_FIST && heavy,
            EX_SAMURAI => e.type_ == EquipData.TYPE_SWORD && !heavy,
            EX_NINJA => e.type_ == EquipData.TYPE_SWORD && e.weight_ == EquipData.WEIGHT_LIGHT,
            EX_BRAWLER => e.type_ == EquipData.TYPE_FIST,
            EX_SPEAR_MAN => e.type_ == EquipData.TYPE_SPEAR,
            EX_ROWDY or EX_HELL_WARRIOR => e.type_ == EquipData.TYPE_AX,
            EX_GUNNER => e.type_ == EquipData.TYPE_GUN,
            EX_ARCHER => e.type_ == EquipData.TYPE_BOW,
            _ => false,
        };
    }

    public Skill GetSkill() => Skill.ById(skill_);

    public string GetSkillName() => GetSkill()?.name_ ?? "";

    public string GetExplain()
    {
        // A name is put into the text only when there is exactly one good chip and it is in the
        // model list; otherwise the text is returned as loaded.
        if (goodChips_ == null || goodChips_.Length != 1 || !Lib.CheckLength(apdat_.shipInChipModel_, goodChips_[0])) return explain_;
        return StringUtil.Replace(explain_, apdat_.shipInChipModel_[goodChips_[0]].name_);
    }

    public bool CheckGoodChip(ShipInChip chip)
    {
        // Compares model ids, so every chip built from a listed model counts; a null chip gives
        // false.
        ShipInChipModel model = chip?.GetModel();
        return model != null && goodChips_ != null && Array.IndexOf(goodChips_, model.id_) >= 0;
    }

    public ShipInChipModel GetBedRoomModel() =>
        Lib.CheckLength(apdat_.shipInChipModel_, bedRoom_) ? apdat_.shipInChipModel_[bedRoom_] : null;

    public Image GetImg(int gender, int type)
    {
        int[] imgs = Lib.CheckLength(imgList_, gender) ? imgList_[gender] : null;
        if (!Lib.CheckLength(imgs, type)) return null;
        // Head, body and arm come from three separate packs. An image number that its pack lacks
        // comes back as null from PackImage, and DrawParts skips the part.
        return type switch
        {
            IMG_HEAD => CharModel.PackImage(apdat_.resHead_, imgs[IMG_HEAD]),
            IMG_BODY => CharModel.PackImage(apdat_.resBody_, imgs[IMG_BODY]),
            IMG_ARM => CharModel.PackImage(apdat_.resArm_, imgs[IMG_ARM]),
            _ => null,
        };
    }

    /// <summary>
    /// Shows the job with its sample weapon and, through the -1, without a shield.
    /// </summary>
    public void DrawSample(Graphics g, int gender, float x, float y, int seb, int frame) =>
        CharModel.Draw(g, x, y, seb, frame, gender, sampleWeapon_, -1, this, -1);
}
