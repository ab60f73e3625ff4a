namespace Tidewake.Tools.Playthrough;

internal sealed partial class Play
{
    /// <summary>The job a master takes next, of those open to them and not mastered: a job of the rank just above the
    /// present one first (the jobs of thirty levels after those of twenty), whose values at a level run ahead of the
    /// longer jobs', then the higher ranks, then the same rank; among them the one that fights best at its top level,
    /// then the newest.</summary>
    static Job? NextJob(Character who)
    {
        int rank = who.GetJob().rankGroup_;
        return App.jobList_.Where(j => j != null && j.id_ != who.jobID_ && !who.CheckJobMaster(j) && who.CheckJobChange(j) == JobChangeOk)
            .OrderBy(j => j.rankGroup_ == rank + 1 ? 0 : j.rankGroup_ > rank ? 1 : 2)
            .ThenByDescending(j => j.param_[0][1] / 4 + j.param_[2][1] + j.param_[3][1]).ThenByDescending(j => j.id_).FirstOrDefault();
    }
}
