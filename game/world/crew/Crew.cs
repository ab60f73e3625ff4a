/// <summary>What every crew member shares: model, name, level and experience, battle state, knowledge and the leader level.</summary>
public abstract partial class Crew
{
    public const int TYPE_HUMAN = 0;
    public const int TYPE_MONSTER = 1;
    public const int AURA_VALUE_MAX = 100;
    public const int KNOW_LV_MAX = 20;
    public const int STAR_MAX = 5;
    public const int MOTION_WALK = 0;
    public const int MOTION_CASKET_OPEN = 1;
    public const int MOTION_FLAG_ON = 2;
    public const int MOTION_JOY_JUMP = 3;

    /// <summary>Experience curves stop here, one below the largest int, so that a sum never wraps.</summary>
    public const int LV_EXP_LIMIT = 2147483646;

    /// <summary>
    /// One static reference shared by all crew members and set again by each constructor run. It is
    /// null until the first member exists, which is why the mode checks test it.
    /// </summary>
    public static AppData apdat_;

    public int type_;
    public int modelID_;
    public string name_;
    public int lv_;
    public int exp_;
    /// <summary>
    /// Six bonuses on top of the member's own parameters, with the same index as GetParam. AddParam
    /// keeps them from going below 0.
    /// </summary>
    public int[] addParam_;
    public int battleHP_;
    public int battleSP_;
    public int battleAura_;
    public int workPow_;
    public Human human_;
    /// <summary>
    /// Counts from 0: values 0 to 4 stand for one to five stars, and GetReaderLv adds the 1.
    /// </summary>
    public int racialLv_;
    /// <summary>
    /// Progress inside the current knowledge level, not a running total. AddKnowExp sets it back to
    /// 0 at each level gained.
    /// </summary>
    public int[] knowExp_;
    public int[] knowLv_;
    public int[] netBattleAddParam_;

    protected Crew(int type)
    {
        name_ = "";
        lv_ = 1;
        apdat_ = AppData.GetInstance();
        type_ = type;
        addParam_ = new int[6];
        knowExp_ = new int[AppData.KNOW_STR_LIST.Length];
        knowLv_ = new int[AppData.KNOW_STR_LIST.Length];
    }

    public abstract void AddExtPowerUp();
    public abstract string GetJobName();
    public abstract Skill GetSetSkill(int skillType);
    public abstract Vector[] GetBattleSkill(bool isPlayer);
    public abstract Skill GetBaseSkill();
    public abstract string GetBaseSkillName();
    public abstract void GoodBye();
    public abstract int GoodByePow();
    public abstract int GetLvMax();
    public virtual string GetName() => name_;
    public abstract int GetAnalyzePow();
    public abstract int GetAnalyzeNum();
    public abstract int GetWorkPowMax();
    /// <summary>
    /// Type 0 is the maximum HP and type 1 the maximum SP; the battle methods below rely on these
    /// two positions.
    /// </summary>
    public abstract int GetParam(int type);
    public abstract int GetParamPlane(int type);
    public abstract int[] GetParamPlane();
    public abstract int GetStumbleGuard();
    public abstract int GetStumbleAttack();
    public abstract int GetActionSpeed();
    public abstract int GetAttackWeight();
    /// <summary>
    /// Gives the total experience at which a level starts, not the cost of one step. If level 4
    /// starts at 700, a level 3 member with 450 still needs 250.
    /// </summary>
    public abstract int GetLvExp(int lv);
    public virtual int GetLv() => lv_;
    /// <summary>
    /// Returns the number of levels gained, 0 if none.
    /// </summary>
    public abstract int AddExp(int exp);
    /// <summary>
    /// Worked out from exp_ alone, so it can run ahead of lv_ until AddExpOnCurve takes the new
    /// level over.
    /// </summary>
    public virtual int GetExpLv() => ExpLvOnCurve();
    public virtual int GetNextExpRatio() => NextExpRatioOnCurve();
    public virtual int GetNextExp() => NextExpOnCurve();
    public abstract int GetHeightOff();

    /// <summary>The height offset in a small picture box whose top edge is at <paramref name="boxTop"/>, for the figure
    /// drawn at <paramref name="y"/> (before the offset) with animation <paramref name="seb"/>.</summary>
    public virtual int GetBoxHeightOff(int seb, float y, int boxTop) => GetHeightOff();
    public abstract void Draw(Graphics g, float x, float y, float h, int seb, int frame);
    public abstract void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID);
    public abstract void Draw(Graphics g, float x, float y, float h, int seb, int frame, int itemElementID, int meal);
    public abstract void Save(OutputStream os);
    public abstract void Load(InputStream @in, Human human);
    public abstract void PackSendData(OutputStream os);
    public abstract void UnPackReceiveData(InputStream @is);

    public void SetName(string name) => name_ = name;

    public bool IsDead() => battleHP_ < 1;

    public int GetHPMax() => GetParam(0);

    public int GetMPMax() => GetParam(1);

    /// <summary>Full battle HP and SP again, as after a rest or a finished fight.</summary>
    public void Refill()
    {
        // Aura and work power are left as they are.
        battleHP_ = GetHPMax();
        battleSP_ = GetMPMax();
    }

    public int GetHPRatio() => Lib.GetRatio(battleHP_, GetParam(0));

    public int GetMPRatio() => Lib.GetRatio(battleSP_, GetParam(1));

    public bool IsHPMax() => GetHPRatio() > 99;

    /// <summary>
    /// True from 20 percent down. IsDead is not consulted, so a caller that wants a living member
    /// has to ask for both.
    /// </summary>
    public bool IsDying() => GetHPRatio() < 21;

    public bool IsFewMP() => GetMPRatio() < 21;

    /// <summary>
    /// Any one shortage is enough: HP or SP not full, or no work power left.
    /// </summary>
    public bool IsRequestRecovery() => GetHPRatio() != 100 || GetMPRatio() != 100 || workPow_ < 1;

    public void AddBattleHP(int value)
    {
        // The value may be negative. With 30 HP of 100, adding 90 stops at 100 and adding -50
        // stops at 0.
        battleHP_ = Math.Max(0, battleHP_ + value);
        int max = GetParam(0);
        if (max < battleHP_) battleHP_ = max;
    }

    public void AddDamage(int damage)
    {
        battleHP_ = Math.Max(0, battleHP_ - damage);
        // Negative damage heals, so the upper bound is needed here too.
        int max = GetParam(0);
        if (max < battleHP_) battleHP_ = max;
    }

    public void AddBattleSP(int value)
    {
        battleSP_ = Math.Max(0, battleSP_ + value);
        int max = GetParam(1);
        if (max < battleSP_) battleSP_ = max;
    }

    /// <summary>
    /// Only the lower bound is kept here, so the value is expected to be 0 or more; AddBattleSP is
    /// the method that also holds the maximum.
    /// </summary>
    public void UseBattleSP(int value) => battleSP_ = Math.Max(0, battleSP_ - value);

    public void UseWorkPow(int pow)
    {
        // A negative amount gives work power back, which the cap below then holds at the member's
        // maximum.
        workPow_ = Math.Max(0, workPow_ - pow);
        int max = GetWorkPowMax();
        if (max < workPow_) workPow_ = max;
    }

    public void AddParam(int type, int value)
    {
        addParam_[type] += value;
        if (addParam_[type] < 0) addParam_[type] = 0;
    }

    public int GetAddParam(int type) => addParam_[type];

    public bool IsLvMax() => lv_ >= GetLvMax();

    /// <summary>
    /// Asks GetLv and not lv_, so that an overriding level counts. In hard mode the level does not
    /// matter.
    /// </summary>
    public bool IsEnemyLvLimitBreak() => GetLv() >= MyConfig.ENEMY_LV_LIMIT_BREAK || IsHardMode();

    public int GetJobChangeNum()
    {
        // Monsters have no jobs to change to. For a Character, the count is of the jobs whose
        // CheckJobChange accepts the present knowledge levels.
        if (this is not Character) return 0;
        int n = 0;
        foreach (Job job in apdat_.jobList_)
            if (job.CheckJobChange(knowLv_)) n++;
        return n;
    }

    /// <summary>Whether the running game is in hard mode; false before a game exists.</summary>
    protected static bool IsHardMode() => apdat_?.player_ != null && apdat_.player_.IsHardMode();

    /// <summary>Whether the running game is in nightmare mode; false before a game exists.</summary>
    protected static bool IsNightmareMode() => apdat_?.player_ != null && apdat_.player_.IsNightmareMode();
}
