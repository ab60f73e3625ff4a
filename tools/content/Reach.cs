using data;

namespace Tidewake.Tools.Content;

/// <summary>Plays the tables forward from a new game, as the game grants things, without fighting or paying: every step
/// that the story, the ports, the shops, the fights and the rewards open is taken again and again until none is left.
/// What is still missing then is content that no player can reach or obtain.</summary>
public sealed partial class Reach(ReachTables t)
{
    /// <summary>The story: events run, quests listed and cleared, sea areas shown and surveyed, islands visited, pirates
    /// beaten.</summary>
    public readonly HashSet<int> Ran = [], Listed = [], Cleared = [], Shown = [], Surveyed = [], Visited = [0], Beaten = [];

    /// <summary>What the player can own: items, equipment, ship facilities, port blocks, treasures, jobs and monsters by row.</summary>
    public readonly HashSet<int> Items = [], Equipment = [], Facilities = [], Blocks = [], Treasures = [], Jobs = [], Monsters = [];

    /// <summary>Enemy groups that play meets, the monsters and people in them, prizes that can be won, prize groups opened.</summary>
    public readonly HashSet<int> Groups = [], MetMonsters = [], MetPeople = [], Prizes = [], PrizeGroups = [];

    /// <summary>Each breakable crate that can come home, with the drop-table levels it can come at.</summary>
    public readonly Dictionary<int, HashSet<int>> Crates = [];

    /// <summary>The fewest evolutions that bring each obtained monster: a monster that has evolved twice evolves no more.</summary>
    readonly Dictionary<int, int> evolutions_ = [];

    public bool HasShip, HasEggs;

    /// <summary>The summed level of each kind of port shop that the visited islands can hold.</summary>
    public int[] ShopLevels { get; private set; } = new int[WharfBlock.SHOP_TYPE_END];

    Dictionary<int, FixEvent> events_ = [];

    /// <summary>Takes every open step until nothing more opens.</summary>
    public Reach PlayOut()
    {
        events_ = t.Events.GroupBy(e => e.id_).ToDictionary(g => g.Key, g => g.First());
        StartNewGame();
        for (int before = -1; before != Progress();)
        {
            before = Progress();
            PlayStory();
            Fight();
            OpenPorts();
            Reward();
            GrowCrew();
        }
        return this;
    }

    int Progress() =>
        Ran.Count + Listed.Count + Cleared.Count + Shown.Count + Surveyed.Count + Visited.Count + Beaten.Count + Items.Count
        + Equipment.Count + Facilities.Count + Blocks.Count + Treasures.Count + Jobs.Count + Monsters.Count + Groups.Count
        + Prizes.Count + PrizeGroups.Count + Crates.Values.Sum(c => c.Count) + ShopLevels.Sum() + (HasShip ? 1 : 0) + (HasEggs ? 1 : 0);

    /// <summary>What a fresh game holds: the starting stock, the facilities and blocks it owns, the jobs a captain may
    /// start as, the areas and quests shown and the prizes known.</summary>
    void StartNewGame()
    {
        Each(t.Items, (item, i) => item.firstGet_ > 0, Items);
        Each(t.Facilities, (f, i) => f.firstGet_ > 0, Facilities);
        Each(t.Blocks, (b, i) => b.firstGetNum_ > 0, Blocks);
        Each(t.Jobs, (job, i) => job.firstFind_ == 0, Jobs);
        Each(t.Areas, (a, i) => a.defShow_ == 0, Shown);
        Each(t.Courses, (c, i) => c.defHide_ == 1, Listed);
        // The captain wears the sample weapon of the chosen job and the first person model's outfit.
        foreach (int job in Jobs) Add(Equipment, t.Jobs[job].sampleWeapon_, t.Equipment.Length);
        if (t.People.Length > 0) AddAll(Equipment, t.People[0].equip_, t.Equipment.Length);
    }

    static void Each<T>(T[] rows, Func<T, int, bool> holds, HashSet<int> into)
    {
        for (int i = 0; i < rows.Length; i++)
        {
            if (holds(rows[i], i)) into.Add(i);
        }
    }

    static void Add(HashSet<int> into, int id, int count)
    {
        if (id >= 0 && id < count) into.Add(id);
    }

    static void AddAll(HashSet<int> into, IEnumerable<int>? ids, int count)
    {
        foreach (int id in ids ?? []) Add(into, id, count);
    }

    void AddItem(int id) => Add(Items, id, t.Items.Length);

    void AddEquip(int id) => Add(Equipment, id, t.Equipment.Length);

    void AddFacility(int id) => Add(Facilities, id, t.Facilities.Length);

    void AddCrate(int id, int level)
    {
        if (id < 0 || id >= t.Crates.Length) return;
        if (!Crates.TryGetValue(id, out var levels)) Crates[id] = levels = [];
        levels.Add(Math.Clamp(level, 0, t.Crates[id].GetLength() - 1));
    }

    bool HasFacilityOfType(int type) => Facilities.Any(f => t.Facilities[f].type_ == type);
}
