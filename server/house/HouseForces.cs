using System.Text;

namespace Tidewake.Server;

/// <summary>The house forces: crews of this server's own, made from the game's tables and kept as published forces at every
/// net rank from 1 to <see cref="TOP_RANK"/>, so that a player alone on a server still finds opponents. Their band names say
/// what they are, and no player can log in as one, find one as a friend or write to one but by the battle results.</summary>
/// <remarks>House players have friend ids of eight digits (players get nine) and user ids with a ".", which no game can
/// send.</remarks>
public static class HouseForces
{
    /// <summary>The highest net rank that has house forces.</summary>
    public const int TOP_RANK = 30;

    /// <summary>House forces at each rank.</summary>
    public const int PER_RANK = 3;

    /// <summary>The friend id of the first house force.</summary>
    public const int FIRST_FRIEND_ID = 10_000_001;

    /// <summary>The battle points a win over a crew of the winner's own rank earns.</summary>
    public const int EQUAL_RANK_WIN_POINTS = 2;

    /// <summary>The user-id prefix of the house players.</summary>
    public const string USER_PREFIX = "house.";

    /// <summary>The crews, by tier of rank: a band name and the jobs of its members, by their keys in the job table.</summary>
    private static readonly (string Band, string[] Jobs)[][] Bands =
    [
        [
            ("House Gull Watch", ["deckhand", "lookout", "cook"]),
            ("House Driftwood Dozen", ["gunner", "deckhand", "fisher"]),
            ("House Cabin Crew", ["cabin_boy", "powder_monkey", "carpenter"]),
        ],
        [
            ("House Saltspray Guard", ["bosun", "swordsman", "archer", "ship_doctor"]),
            ("House Reef Rovers", ["harpooner", "rowdy", "navigator", "cutpurse"]),
            ("House Barrel Brawlers", ["brawler", "rowdy", "gunner", "merchant"]),
        ],
        [
            ("House Tidecallers", ["tide_priest", "sea_witch", "blademaster", "wave_monk", "deck_dancer"]),
            ("House Harbour Marines", ["royal_marine", "northman", "pit_fighter", "alchemist", "scholar"]),
            ("House Shadow Deck", ["shadow_runner", "jester", "gambler", "blademaster", "noble"]),
        ],
        [
            ("House Anchor Order", ["anchor_knight", "sea_hero", "admiral", "woodsplitter", "wrestler", "clockwork_sailor"]),
            ("House Storm Lords", ["pirate_lord", "sea_king", "abyss_raider", "arena_champion", "anchor_knight", "admiral"]),
            ("House Deep Tide Fleet", ["sea_king", "abyss_raider", "sea_hero", "clockwork_sailor", "wrestler", "pirate_lord"]),
        ],
    ];

    /// <summary>One house force: who it is, its own name (no two house forces share one), its rank and its force as the game
    /// uploads it.</summary>
    public sealed record HouseForce(string UserId, int FriendId, string Band, int Rank, byte[] Plain);

    /// <summary>Every house force, rank by rank.</summary>
    public static IEnumerable<HouseForce> All()
    {
        for (int rank = 1; rank <= TOP_RANK; rank++)
        {
            for (int k = 0; k < PER_RANK; k++)
            {
                int index = (rank - 1) * PER_RANK + k;
                int tier = Tier(rank);
                (string band, string[] jobs) = Bands[tier][k];
                yield return new HouseForce(USER_PREFIX + index.ToString("D3", CultureInfo.InvariantCulture), FIRST_FRIEND_ID + index,
                    band + Numeral(rank - FirstRank(tier) + 1), rank, Force(rank, tier, jobs));
            }
        }
    }

    /// <summary>True for the user id of a house force.</summary>
    public static bool IsHouse(string userId) => userId.StartsWith(USER_PREFIX, StringComparison.Ordinal);

    /// <summary>Publishes the house forces, or brings them up to date; what players have added to their battle counts stays.</summary>
    public static void Publish(ServerStore store, ServerOptions options, long now)
    {
        store.Run(db =>
        {
            foreach (HouseForce house in All())
            {
                if (ServerUser.Find(db, house.UserId) == null)
                {
                    int uid = ServerUser.FreshUid(db);
                    db.Execute("INSERT INTO users (user_id, uid, friend_id, name, created, last_login) VALUES ($0, $1, $2, $3, $4, $4)", house.UserId, uid, house.FriendId, house.Band, now);
                }
                else
                {
                    db.Execute("UPDATE users SET name = $1 WHERE user_id = $0", house.UserId, house.Band);
                }
                byte[] column = ForceSeal.Column(house.Plain, options.NetBattleKey);
                // Own battles: a record that looks like a band of this rank, with the battle points those wins would have
                // earned against crews of its own rank, so the ranking places the house forces by their strength.
                long won = house.Rank * 4L, lost = house.Rank * 2L, points = won * EQUAL_RANK_WIN_POINTS;
                int alive = options.PublishHouseForces ? 1 : 0;
                // A stored server's house forces that were published without points get them; points they have keep.
                int changed = db.Execute("UPDATE gamedata SET v0 = $2, d0 = $3, pid = $4, pkgid = $5, is_alive = $6, reg_friend = 1, v8 = MAX(v8, $7) WHERE friend_id = $0 AND number = $1",
                    house.FriendId, 0, house.Rank, column, options.ProductId, options.PackageId, alive, points);
                if (changed == 0)
                {
                    db.Execute("INSERT INTO gamedata (friend_id, number, user_id, pid, pkgid, is_alive, reg_friend, v0, v1, v2, v8, d0, ins_date) VALUES ($0, 0, $1, $2, $3, $9, 1, $4, $5, $6, $10, $7, $8)",
                        house.FriendId, house.UserId, options.ProductId, options.PackageId, house.Rank, won, lost, column,
                        DateTimeOffset.FromUnixTimeMilliseconds(now).UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture), alive, points);
                }
            }
            return 0;
        });
    }

    /// <summary>A band's crews at the ranks of its tier are told apart by a numeral after the band's name: none for the
    /// first, then " II", " III", ...; a player who meets one on a card finds the same one in the ranking.</summary>
    private static string Numeral(int n)
    {
        if (n <= 1) return "";
        (int Value, string Letters)[] steps = [(10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I")];
        var text = new StringBuilder(" ");
        foreach ((int value, string letters) in steps)
        {
            for (; n >= value; n -= value) text.Append(letters);
        }
        return text.ToString();
    }

    /// <summary>The lowest rank of a tier.</summary>
    private static int FirstRank(int tier) => tier switch
    {
        0 => 1,
        1 => 5,
        2 => 10,
        _ => 17,
    };

    /// <summary>0 for ranks 1 to 4, 1 up to 9, 2 up to 16, then 3; the tier picks the crews and the jobs' rank group.</summary>
    private static int Tier(int rank) => rank switch
    {
        <= 4 => 0,
        <= 9 => 1,
        <= 16 => 2,
        _ => 3,
    };

    private static byte[] Force(int rank, int tier, string[] jobs)
    {
        var layout = new ForceLayout().Int(ForceSeal.VERSION).Ints(new int[ForceLayout.PARAMETERS]).Int(jobs.Length);
        for (int i = 0; i < jobs.Length; i++) Member(layout, rank, tier, jobs[i], i);
        // No monster master, so no monsters; no cannon; no line order of its own.
        return layout.Byte(1).Int(-1).Ints(null).ToArray();
    }

    /// <summary>One crew member: the captain's base model in a job, at a level that grows with the rank (within the job's
    /// master level), with the job's own weapon and skill and armour of the tier.</summary>
    private static void Member(ForceLayout layout, int rank, int tier, string jobKey, int place)
    {
        ContentTable jobs = ContentTable.Jobs, equipment = ContentTable.Equipment, models = ContentTable.Models;
        const string model = "captain";
        int job = jobs.Id(jobKey);
        int masterLv = int.Parse(jobs.Cell(jobKey, "masterLv_"), CultureInfo.InvariantCulture);
        int level = Math.Clamp(2 + rank * 2 + place % 2, 1, masterLv);
        int[] parameters = [.. Numbers(models.Cell(model, "param_"))];
        int smith = 1 + tier;

        layout.Int(models.Id(model)).Int(0).Ints(new int[ForceLayout.PARAMETERS]).Int(level).Int(0).Int(Math.Min(tier, ForceLayout.MAX_LEADER_LEVEL));
        layout.Int(job).Int(job).Int(place % 2).Ints(parameters);

        int[] slots = [ContentTable.Refer(equipment, jobs.Cell(jobKey, "sampleWeapon_")), -1,
            equipment.Id(tier < 2 ? "bandana" : "tricorn_hat"), equipment.Id(tier < 2 ? "canvas_vest" : "leather_coat"),
            tier < 2 ? -1 : equipment.Id(tier < 3 ? "lucky_shell" : "brass_compass")];
        int count = ForceLayout.EquipmentSlots(models.Id(model));
        layout.Int(count);
        for (int i = 0; i < count; i++)
        {
            int id = i < slots.Length ? slots[i] : -1;
            layout.Int(id).Int(id < 0 ? -1 : smith);
        }
        int skill = ContentTable.Refer(ContentTable.Skills, jobs.Cell(jobKey, "skill_"));
        layout.Ids(skill).Ids(skill).Ids().Int(0);
    }

    private static IEnumerable<int> Numbers(string list) =>
        list.Trim('[', ']').Split(',').Select(n => int.Parse(n.Trim(), CultureInfo.InvariantCulture));
}
