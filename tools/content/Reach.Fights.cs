using data;

namespace Tidewake.Tools.Content;

public sealed partial class Reach
{
    /// <summary>Each enemy group met, with the enemy levels it is met at.</summary>
    readonly Dictionary<int, HashSet<int>> fightLevels_ = [];

    /// <summary>Every group of an enemy list may be drawn for a fight of that list.</summary>
    void FightList(int list, int level)
    {
        if (list < 0) return;
        for (int g = 0; g < t.Groups.Length; g++)
        {
            if (t.Groups[g].upperID_ == list) FightGroup(g, level);
        }
    }

    void FightGroup(int id, int level)
    {
        if (id < 0 || id >= t.Groups.Length) return;
        Groups.Add(id);
        if (!fightLevels_.TryGetValue(id, out var levels)) fightLevels_[id] = levels = [];
        levels.Add(level);
    }

    /// <summary>The monsters and people of the groups met; what they drop, and the people who can be caught and hired.</summary>
    void Fight()
    {
        foreach (var (group, levels) in fightLevels_)
        {
            EnemyGroup row = t.Groups[group];
            var members = (row.data_[0] ?? []).Concat(row.data_[1] ?? []).Append(row.groupLeader_ ?? []).Where(m => m.Length > 1);
            foreach (int[] member in members)
            {
                int[][]? drops = null;
                if (member[0] == EnemyGroup.SCR_MONSTER && member[1] >= 0 && member[1] < t.Monsters.Length)
                {
                    MetMonsters.Add(member[1]);
                    drops = t.Monsters[member[1]].dropItem_;
                }
                else if (member[0] == EnemyGroup.SCR_CHAR && member[1] >= 0 && member[1] < t.People.Length)
                {
                    MetPeople.Add(member[1]);
                    int job = t.People[member[1]].jobID_;
                    if (job >= 0 && job < t.Jobs.Length) drops = t.Jobs[job].dropItem_;
                }
                foreach (int[] drop in drops ?? [])
                {
                    if (drop.Length < 2) continue;
                    foreach (int level in levels)
                    {
                        int crate = CrateLevel(level);
                        // The level of a crate varies by one either way.
                        for (int d = -1; d <= 1; d++) AddCrate(drop[1], Math.Max(0, crate + d));
                    }
                }
            }
        }
        // A person beaten can be caught (a leader always, others by skill) and talked into joining from the brig.
        foreach (int person in MetPeople) Hire(t.People[person]);
    }

    /// <summary>The drop-table level of a crate left by an enemy of <paramref name="level"/>, from the quest rank of
    /// that level, before its random step.</summary>
    static int CrateLevel(int level)
    {
        int rank = CourseData.GetRank(level);
        return (rank / 10 * 4 + rank % 10) / 2;
    }

    /// <summary>A person who joins brings the job they were born to and the gear they wear, which goes to the stores
    /// when taken off.</summary>
    void Hire(CharModel person)
    {
        Add(Jobs, person.jobID_, t.Jobs.Length);
        AddAll(Equipment, person.equip_, t.Equipment.Length);
    }
}
