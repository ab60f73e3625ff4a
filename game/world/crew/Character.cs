/// <summary>A person of the crew: model, name, current and birth job, base parameters, skills and equipment.</summary>
public partial class Character : Crew
{
    public const int SKILL_MAX = 5;
    public const int READER_MAX = 4;
    public const int SKILL_ERR_NO = 0;
    public const int SKILL_ERR_EQUALE = 1;
    public const int SKILL_ERR_SLOT_OVER = 2;

    public static readonly int[] friendMedalCost = [0, 1, 3, 10, 25];

    public int jobID_;
    public int birthJobID_;
    public int gender_;
    public Vector skill_;
    /// <summary>
    /// Holds ids into equipList_, copied from the model. GoodBye skips an id that is not a row of
    /// that list.
    /// </summary>
    public int[] equip_;
    public int[] param_;
    public Vector learnSkill_;
    public Vector masterJob_;
    public int assistSkillID_;
    public int[][] netEquip_;
    public string netBattleTeamName_;
    /// <summary>
    /// Works the other way round from its name: 0 makes GetAnotherName answer with
    /// netBattleTeamName_, and the constructor sets 1.
    /// </summary>
    public sbyte isNetBattler_;
    public int jobMasterAllCount_;

    public Character() : base(TYPE_HUMAN)
    {
        skill_ = new Vector();
        learnSkill_ = new Vector();
        masterJob_ = new Vector();
        assistSkillID_ = -1;
        netBattleTeamName_ = "";
        isNetBattler_ = 1;
    }

    public Character(CharModel model, int lv) : this() => _init(model, lv, false);

    public Character(CharModel model, int lv, bool enemy) : this() => _init(model, lv, enemy);

    void _init(CharModel model, int lv, bool enemy)
    {
        modelID_ = model.id_;
        gender_ = model.gender_;
        name_ = DrawName(gender_);
        jobID_ = birthJobID_ = model.jobID_;
        // Cloned because the model row is shared. Without the copy, a change to one member's
        // parameters would reach the model and whoever is built from it later.
        param_ = (int[])model.param_.Clone();
        equip_ = (int[])model.equip_.Clone();
        // A level of 0 or less becomes 1. The cap at GetLvMax is skipped for an enemy.
        int l = Math.Max(1, lv);
        if (!enemy) l = Math.Min(l, GetLvMax());
        lv_ = l;
        // Experience starts at the threshold of the level, so progress to the next level counts
        // from zero.
        exp_ = GetLvExp(l);
        racialLv_ = Lib.GetRand(model.defReaderLv_[0], model.defReaderLv_[1]);
        battleHP_ = GetParam(0);
        battleSP_ = GetParam(1);
        battleAura_ = 0;
        skill_ = new Vector();
        learnSkill_ = new Vector();
        masterJob_ = new Vector();
    }

    internal static string DrawName(int gender)
    {
        if (Language.Japanese()) return NameData.CreateLastName(gender) + NameData.CreateFirstName(gender);
        return NameData.CreateFirstName(gender) + " " + NameData.CreateLastName(gender);
    }

    /// <summary>
    /// Null when modelID_ is not a row of charList_, so callers have to test the result.
    /// </summary>
    public CharModel GetModel() => Lib.CheckLength(apdat_.charList_, modelID_) ? apdat_.charList_[modelID_] : null;

    public void CreateName()
    {
        // While human_ is null, GetName answers with the other name, so that one is tested here,
        // though name_ is what gets replaced.
        string name = GetName();
        if (name == null || name.Trim().Length == 0) name_ = DrawName(gender_);
    }

    public override string GetName() => human_ != null ? name_ : GetAnotherName();

    public string GetAnotherName()
    {
        if (isNetBattler_ == 0) return netBattleTeamName_;
        CharModel model = GetModel();
        return model != null ? model.anotherName_ : name_;
    }

    public override int GetHeightOff() => 0;

    public override void GoodBye()
    {
        // Puts one piece per valid id back into stock. equip_ keeps its ids, so a second call
        // would add the same pieces again.
        foreach (int id in equip_)
            if (Lib.CheckLength(apdat_.equipList_, id)) apdat_.equipList_[id].Add(1);
    }

    public override int GoodByePow()
    {
        CharModel model = GetModel();
        // One point per full 500 of prize money and at least 1: 499 gives 1, 1700 gives 3.
        if (model == null || model.prizeMoney_ < 500) return 1;
        return model.prizeMoney_ / 500;
    }
}
