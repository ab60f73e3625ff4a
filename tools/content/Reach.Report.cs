using data;

namespace Tidewake.Tools.Content;

public sealed partial class Reach
{
    /// <summary>Plays the tables out and fails, at its row, each island, sea area, pirate, quest, recruit rank, job,
    /// facility, monster, piece of equipment, item, cannon and treasure that play never reaches or obtains; when all are,
    /// notes the counts.</summary>
    public static Reach Check(ReachTables tables, ContentProblems problems)
    {
        Reach reach = new Reach(tables).PlayOut();
        int before = problems.Errors.Count;
        var counts = new List<string>();
        void Kind<T>(string one, string plural, string verb, T[] rows, Func<T, string> name, Func<int, bool> counted, Func<int, bool> reached)
        {
            int total = 0;
            for (int i = 0; i < rows.Length; i++)
            {
                if (!counted(i)) continue;
                total++;
                if (!reached(i)) problems.At(tables.Place<T>(i), $"{one} \"{name(rows[i])}\" is never {verb}");
            }
            counts.Add($"{total} {plural}");
        }
        bool All(int i) => true;
        Kind("island", "islands", "visited", tables.Cities, c => c.name_, i => i > 0, reach.Visited.Contains);
        Kind("sea area", "sea areas", "surveyed", tables.Areas, a => a.name_, All, reach.Surveyed.Contains);
        Kind("pirate", "pirates", "met", tables.Ships, s => s.name_, i => i > 0, reach.Beaten.Contains);
        Kind("quest", "quests", "cleared", tables.Courses, c => c.name_, All, reach.Cleared.Contains);
        Kind("recruit rank", "recruit ranks", $"offered: the taverns of the islands reached sum to level {reach.ShopLevels[WharfBlock.SHOP_TYPE_BAR]}",
            tables.Recruits, r => r.rank_ is >= 0 and < 7 ? "FEDCBAS"[r.rank_].ToString() : $"{r.rank_}", All, i => tables.Recruits[i].rank_ <= reach.TopRecruitRank);
        Kind("job", "jobs", "taken: no recruit starts as it and no job change leads to it", tables.Jobs, j => j.name_, All, reach.Jobs.Contains);
        // Floors, stairs and pillars come with the ship's layout; the player builds the rest.
        Kind("facility", "facilities", "obtained", tables.Facilities, f => f.name_, i => tables.Facilities[i].buildNone_ != 0, reach.Facilities.Contains);
        Kind("monster", "monsters", "obtained: no egg hatches it, no evolution leads to it and no lottery or bonus gives it", tables.Monsters, m => m.name_, All,
            reach.Monsters.Contains);
        Kind("equipment", "pieces of equipment", "obtained: no shop sells it and no drop, crate, reward or recruit brings it", tables.Equipment, e => e.name_, All,
            reach.Equipment.Contains);
        Kind("item", "items", "obtained: no shop sells it and no drop, crate, reward or recipe gives it", tables.Items, i => i.name_, All, reach.Items.Contains);
        // The cannon shop on deck sells every cannon once there is a ship; the cheer list offers every cheer.
        Kind("cannon", "cannons", "sold: there is never a ship", tables.Cannons, c => c.name_, All, i => reach.HasShip);
        counts.Add($"{tables.Cheers.Length} cheers");
        Kind("treasure", "treasures", "obtained", tables.Treasures, tr => tr.name_, All, reach.Treasures.Contains);
        var lotteryOnly = reach.Monsters.Except(reach.BredMonsters()).Order().Select(m => tables.Monsters[m].name_).ToList();
        if (lotteryOnly.Count > 0)
            problems.Note($"{lotteryOnly.Count} monsters come only from the farm's lottery, as no egg hatches them: {string.Join(", ", lotteryOnly)}");
        if (problems.Errors.Count == before) problems.Note("every one of these is reached or obtained in play: " + string.Join(", ", counts));
        return reach;
    }
}
