using ext.util;

namespace data;

/// <summary>A rank template from which random recruits are made.</summary>
public class JobRank : BaseData
{
    public const int RANK_F = 0;
    public const int RANK_E = 1;
    public const int RANK_D = 2;
    public const int RANK_C = 3;
    public const int RANK_B = 4;
    public const int RANK_A = 5;
    public const int RANK_S = 6;

    public int rank_;
    public int[] reader_;
    public int[] job_;
    public int[] equip_;
    public int[][] param_;
    public int jobRankGroup_;
    public int[] jobMasterNum_;

    public override void DataLoad(StringArrayStream sa)
    {
        id_ = sa.GetInt();
        rank_ = sa.GetInt();
        reader_ = sa.GetIntArray();
        job_ = sa.GetIntArray();
        equip_ = sa.GetIntArray();
        param_ = sa.GetDoubleArray();
        jobRankGroup_ = sa.GetInt();
        jobMasterNum_ = sa.GetIntArray();
    }

    /// <summary>The person model row that every recruit stands on, as the captain's copy does: its record names this row,
    /// and a save whose person names no row cannot be read back.</summary>
    const int PEOPLE_MODEL = 0;

    /// <summary>A new, unlisted person of this rank: random gender, name, job and parameters.</summary>
    public CharModel Create()
    {
        var c = new CharModel { id_ = PEOPLE_MODEL, gender_ = Lib.Random(2) };
        c.name_ = Language.Japanese()
            ? NameData.CreateName(c.gender_, false) + NameData.CreateName(c.gender_, true)
            : NameData.CreateName(c.gender_, true) + " " + NameData.CreateName(c.gender_, false);
        c.jobID_ = job_[Lib.Random(job_.Length)];
        c.defReaderLv_ = [reader_[0], reader_[1]];
        c.equip_ = equip_[..5];
        c.param_ = new int[param_.Length];
        for (int i = 0; i < param_.Length; i++) c.param_[i] = Lib.GetRand(param_[i][0], param_[i][1]);
        return c;
    }
}
