/// <summary>A monster's experience curve, level-ups, evolutions and final evolution.</summary>
public partial class Monster
{
    public override int GetLvMax()
    {
        // Hard mode is tested first and wins if both modes are on.
        if (IsHardMode()) return 800;
        if (IsNightmareMode()) return 1200;
        return 300;
    }

    /// <summary>
    /// finalEvoFlag_ is 0 once the final evolution is done, and that doubles the curve.
    /// </summary>
    public override int GetLvExp(int lv) => GetLvExp(lv, GetModel(), finalEvoFlag_ == 0);

    public static int GetLvExp(int lv, EnemyModel model, bool finalEvo)
    {
        long x = SizedSquare(lv, model.size_);
        long e = 5 * x;
        // Later ids level more slowly. At level 10, id 80 and the default size, x is 1000 and e is
        // 5000; the id adds 1000 for 6000, or 12000 after the final evolution.
        e += e * model.id_ / 400;
        if (finalEvo) e <<= 1;
        return e < LV_EXP_LIMIT ? (int)e : LV_EXP_LIMIT;
    }

    static long SizedSquare(int lv, int size)
    {
        long x = unchecked(lv * lv * 10);
        return size switch
        {
            EnemyModel.SIZE_L => 2 * x,
            EnemyModel.SIZE_M => x * 150 / 100,
            _ => x,
        };
    }

    /// <summary>
    /// The former curve, without the id share and the doubling. ConvertOldExp needs it to read the
    /// progress in an old save.
    /// </summary>
    public int GetOldLvExp(int lv)
    {
        long e = 5 * SizedSquare(lv, GetModel().size_);
        return e < LV_EXP_LIMIT ? (int)e : LV_EXP_LIMIT;
    }

    public override int AddExp(int exp)
    {
        int gained = AddExpOnCurve(exp);
        // Runs after lv_ has been raised, and once for the final level even if several were
        // gained.
        if (gained > 0) AdjustParam(lv_, true);
        return gained;
    }

    public bool CheckEvolutionLv()
    {
        if (finalEvoFlag_ == 0) return false;
        // The count makes the evolutions follow one another: a monster at level 60 that has not
        // evolved qualifies at 25 first, then again under the second condition.
        return (GetLv() >= 25 && evolutionCount_ == 0) || (GetLv() >= 50 && evolutionCount_ == 1);
    }

    public int GetEvolutionID() => evolutionCount_ >= 2 ? -1 : GetModel().evolution_;

    public void Evolution()
    {
        EnemyModel model = ModelOrNull();
        if (model == null || !Lib.CheckLength(apdat_.enemyModelList_, model.evolution_)) return;
        EnemyModel target = apdat_.enemyModelList_[model.evolution_];
        Monster evolved = new();
        // A temporary monster works out the target's parameters at this level. Only param_ and the
        // model id are taken over, so name, level and experience stay.
        evolved._init(target, lv_, racialLv_);
        modelID_ = target.id_;
        param_ = evolved.param_;
        evolutionCount_++;
    }

    public void Evolutioned()
    {
        // Marks the evolutions that the level implies as done, without changing the model. Below
        // level 25 the count is left alone.
        if (GetLv() >= 50) evolutionCount_ = 2;
        else if (GetLv() >= 25) evolutionCount_ = 1;
    }

    public bool IsFinalEvoEnable()
    {
        EnemyModel model = ModelOrNull();
        return GetLv() >= 50 && model != null && model.evoRank_ == EnemyModel.EVO_RANK_HARD && finalEvoFlag_ == 1
            && model.GetFinalEvoMonsterModels() != null;
    }

    /// <summary>Brings the experience of a save written with the former curve onto the current one, keeping the progress
    /// within the level.</summary>
    void ConvertOldExp()
    {
        if (exp_ >= GetLvExp(lv_)) return;
        if (lv_ < GetLvMax())
        {
            int oldStart = GetOldLvExp(lv_);
            int r = Lib.GetRatio((long)exp_ - oldStart, (long)GetOldLvExp(lv_ + 1) - oldStart);
            // The experience must stand at the start of the level before GetNextExp is called, or
            // it would not return the full span. Half a level on the old curve and a new span of
            // 2000 give the start plus 1000.
            exp_ = GetLvExp(lv_);
            exp_ += unchecked(r * GetNextExp()) / 100;
            return;
        }
        exp_ = GetLvExp(GetLvMax());
        lv_ = GetLvMax();
    }
}
