/// <summary>A monster of the crew or an enemy: value and limit pairs on a level curve, evolutions and nightmare strength.</summary>
public partial class Monster : Crew
{
    public const int RACIAL_MAX_LV = 5;
    public const int PARAM_MAX = 0;
    public const int PARAM_LIMIT = 1;

    /// <summary>
    /// Six pairs of {current value, limit}, indexed by PARAM_MAX and PARAM_LIMIT; pair 0 is HP and
    /// pair 1 is SP.
    /// </summary>
    public int[][] param_;
    public int evolutionCount_;
    /// <summary>
    /// Both flag bytes are inverted: 0 means yes and 1 means no, which is why the constructor sets
    /// them to 1.
    /// </summary>
    public sbyte finalEvoFlag_;
    public sbyte nightmareFlag_;
    public Skill[] GetSkillListTmp_;

    public Monster() : base(TYPE_MONSTER)
    {
        finalEvoFlag_ = 1;
        nightmareFlag_ = 1;
        GetSkillListTmp_ = new Skill[2];
    }

    public Monster(EnemyModel model, int lv) : this() => _init(model, lv, -1);

    public Monster(EnemyModel model, int lv, int racialLv) : this() => _init(model, lv, racialLv);

    /// <summary>
    /// Builds a monster at level lv, raised to at least 1. A racialLv of -1 lets GetRacialLv choose
    /// the stars from the level.
    /// </summary>
    void _init(EnemyModel model, int lv, int racialLv)
    {
        name_ = JString.New(model.name_);
        modelID_ = model.id_;
        param_ = new int[6][];
        // Each pair is cloned because the limits and values are changed below; a shared pair would
        // alter the model for all its monsters.
        for (int k = 0; k < param_.Length; k++) param_[k] = (int[])model.param_[k].Clone();
        int l = Math.Max(1, lv);
        racialLv_ = racialLv == -1 ? GetRacialLv(l) : racialLv;
        lv_ = l;
        exp_ = GetLvExp(l);
        for (int k = 0; k < param_.Length; k++)
        {
            int limit = Lib.GetRatioValue(param_[k][PARAM_LIMIT], 80, 120);
            // Each star adds 12 % to the limit, except for values 4 and 5: a limit of 1000 with 3
            // stars becomes 1360.
            if (k != 4 && k != 5) limit += racialLv_ * limit * 12 / 100;
            param_[k][PARAM_LIMIT] = limit;
        }
        // Runs last because the curve needs the final limits; false also fills HP and SP.
        AdjustParam(l, false);
    }

    /// <summary>
    /// Needs a modelID_ within the table; where that is not certain, ModelOrNull gives null instead
    /// of throwing.
    /// </summary>
    public EnemyModel GetModel() => apdat_.enemyModelList_[modelID_];

    EnemyModel ModelOrNull() => Lib.CheckLength(apdat_.enemyModelList_, modelID_) ? apdat_.enemyModelList_[modelID_] : null;

    /// <summary>A new star raises the limits of HP, SP, attack and defence by 12 % of the model's limits.</summary>
    internal void AddLeaderLimits()
    {
        EnemyModel model = GetModel();
        // Only the limits rise here; the current values follow when AdjustParam next runs.
        for (int k = 0; k < param_.Length; k++)
            if (k != 4 && k != 5) param_[k][PARAM_LIMIT] += model.param_[k][PARAM_LIMIT] * 12 / 100;
    }

    public override string GetJobName() => Language.TranslateText("モンスター", false);

    public override void GoodBye() { }

    public override int GoodByePow()
    {
        int pow = 5 * lv_;
        foreach (int[] pair in param_) pow += pair[PARAM_MAX];
        return pow;
    }

    public int GetSalePrice()
    {
        int price = 0;
        for (int type = 0; type < 6; type++)
        {
            int v = GetParam(type);
            // Works on effective values, so skills and other bonuses raise the price. Each value
            // brings at least 5: 19 gives 5, 100 gives 25, and six values of 100 give 150.
            price += v < 20 ? 5 : v / 4;
        }
        return price;
    }

    public int GetAttackSebHead(int atkType) => atkType switch
    {
        1 => 19,
        2 => 23,
        3 => nightmareFlag_ == 0 ? 19 : 27,
        _ => 5,
    };

    public void CampaignCount()
    {
        EnemyModel model = ModelOrNull();
        // A monster whose model is not in the table counts for no campaign.
        if (model == null) return;
        Vector campaigns = apdat_.player_.GetActiveCampaign();
        for (int i = 0; i < campaigns.Size(); i++)
        {
            Campaign c = (Campaign)campaigns.ElementAt(i);
            if (c.IsTargetModel(model)) c.AddNum(1);
        }
    }

    public int GetSortieCost()
    {
        EnemyModel model = GetModel();
        // Final evolution comes before the rank table, so evoRank_ and size_ do not matter for
        // such a monster.
        if (finalEvoFlag_ == 0) return model.GetFinalEvoUseStaminaRank();
        return model.evoRank_ switch
        {
            EnemyModel.EVO_RANK_HARD => model.size_ switch
            {
                EnemyModel.SIZE_L => 50,
                EnemyModel.SIZE_M => 30,
                _ => 20,
            },
            EnemyModel.EVO_RANK_NORMAL => model.size_ == EnemyModel.SIZE_L ? 20 : 0,
            EnemyModel.EVO_RANK_LIMIT => 70,
            _ => 0,
        };
    }

    public bool CheckSortie() => apdat_.player_.GetStaminaRank() >= GetSortieCost();
}
