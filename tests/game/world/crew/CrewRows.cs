/*
 * Builds the smallest table rows the crew tests can work with, with fixed figures that make
 * expected results easy to compute. Optional links such as skills and evolutions are -1, meaning
 * none, so a test switches on only what it needs.
 */
namespace Tidewake.Tests.Game.World.Crew;

/// <summary>Small table rows of jobs, person models, skills, equipment and monsters for tests.</summary>
public static class CrewRows
{
    /// <summary>
    /// Starts without requirements, base skill or extra skills; the rising masterBonus_ shows which
    /// parameter got which bonus.
    /// </summary>
    public static Job MakeJob(int id, int masterLv) => new()
    {
        id_ = id,
        name_ = "job" + id,
        masterLv_ = masterLv,
        param_ = [[100, 600], [20, 120], [10, 60], [10, 60], [10, 60], [10, 60]],
        weight_ = [1, 1],
        weaponAffinity_ = [Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE, Job.NONE],
        jobChange_ = [],
        masterBonus_ = [1, 2, 3, 4, 5, 6],
        skill_ = -1,
        workCountMax_ = 30,
        actSpeed_ = 1,
        exFlag_ = ExFlags(),
        goodChips_ = [],
    };

    /// <summary>
    /// 0 marks an extra skill the job has and 1 one it lacks, so the array must be filled with 1
    /// first.
    /// </summary>
    public static sbyte[] ExFlags(params int[] has)
    {
        var flags = new sbyte[Job.EX_END];
        Array.Fill(flags, (sbyte)1);
        foreach (int i in has) flags[i] = 0;
        return flags;
    }

    /// <summary>
    /// Zero parameters leave the job curve as the only source of strength.
    /// </summary>
    public static CharModel MakeModel(int id) => new()
    {
        id_ = id,
        anotherName_ = "pirate",
        defReaderLv_ = [0, 0],
        jobID_ = 0,
        equip_ = [-1, -1, -1, -1, -1],
        param_ = [0, 0, 0, 0, 0, 0],
        prizeMoney_ = 1000,
        jobRankGroup_ = -1,
        jobMasterNum_ = [0, 0],
    };

    public static Skill MakeSkill(int id, int type, int cost = 1, int value = 0, int useSP = 0) =>
        new() { id_ = id, type_ = type, cost_ = cost, value_ = value, useSP_ = useSP, name_ = "skill" + id };

    /// <summary>
    /// Both ends of each pair are equal, so the value does not grow with the item's level.
    /// </summary>
    public static EquipData MakeEquip(int id, int equipClass, int[] param, int weight = 0, int type = 0) => new()
    {
        id_ = id,
        class_ = equipClass,
        type_ = type,
        weight_ = weight,
        smithLvMax_ = 10,
        param_ = Array.ConvertAll(param, v => new[] { v, v }),
        find_ = 1,
    };

    /// <summary>
    /// Each parameter is a pair of value and limit.
    /// </summary>
    public static EnemyModel MakeMonsterModel(int id, int size, int value = 100, int limit = 1000) => new()
    {
        id_ = id,
        name_ = "beast" + id,
        size_ = size,
        param_ = [[value, limit], [value, limit], [value, limit], [value, limit], [value, limit], [value, limit]],
        skill_ = -1,
        extSkill_ = -1,
        evolution_ = -1,
        egg_ = [[0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]],
        finalEvoParam_ = [0, 0, 0, 0, 0, 0],
    };
}
