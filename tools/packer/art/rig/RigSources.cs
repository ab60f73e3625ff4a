using Tidewake.Packer.Art.Scenes;

namespace Tidewake.Packer.Art.Rig;

/// <summary>Everything the rig is made from: the crew and monster pictures, the jobs' looks, and which drawing each weapon
/// and monster row of the tables wears, with the image numbers those rows give.</summary>
public sealed class RigSources
{
    public const string LOOKS_FILE = "body/jobs.rig";
    public const string WEAPONS_FILE = "weapon/weapons.rig";
    public const string MONSTERS_FILE = "enemy/monsters.rig";
    public const string JOB_TABLE = "09-job.tsv";
    public const string EQUIPMENT_TABLE = "04-equipdata.tsv";
    public const string MONSTER_TABLE = "06-enemymodel.tsv";

    /// <summary>A job's image numbers {head, body, arm} for each gender.</summary>
    public sealed record JobImages(CrewJob Job, int[][] ByGender);

    /// <summary>A weapon row's drawing, its colours, image number and file name.</summary>
    public sealed record Weapon(string Key, string Drawing, IReadOnlyDictionary<char, char> Colours, int Image, string File);

    /// <summary>A shield row's drawing, image number and file name.</summary>
    public sealed record Shield(string Drawing, int Image, string File);

    /// <summary>A monster row's drawing, its colours, image number and size.</summary>
    public sealed record Monster(string Key, string Drawing, IReadOnlyDictionary<char, char> Colours, int Image, int Size);

    /// <summary>The builders' hammer, which the code names as weapon image 3.</summary>
    public const int HAMMER_IMAGE = 3;

    /// <summary>The body image of the rowers in the crew's boat; the game's person drawing reads the same number.</summary>
    public const int SEAT_IMAGE = 310;

    public required PixLibrary Library { get; init; }
    public required CrewLooks Looks { get; init; }
    public required CrewSheets Sheets { get; init; }
    public required List<JobImages> Jobs { get; init; }
    public required List<Weapon> Weapons { get; init; }
    public required List<Shield> Shields { get; init; }
    public required List<Monster> Monsters { get; init; }

    public static RigSources Load(string contentRoot)
    {
        string art = Path.Combine(contentRoot, PicturesStage.ART_FOLDER);
        var library = PixLibrary.Load(art, "body", "head", "arm", "weapon", "enemy");
        var looks = CrewLooks.Read(Path.Combine(art, LOOKS_FILE), Art(LOOKS_FILE));
        var jobTable = TableCells.Read(contentRoot, JOB_TABLE);
        // A job row without a look would leave its crew drawn without a body, head or arms.
        var unlooked = jobTable.Keys.Where(key => looks.Jobs.All(job => job.Key != key)).ToList();
        if (unlooked.Count > 0) throw new PackException(Art(LOOKS_FILE), 1, $"no look for the jobs {string.Join(", ", unlooked)}");
        var jobs = looks.Jobs.Select(job =>
        {
            var n = jobTable.Numbers(job.Key, "imgList_", Art(LOOKS_FILE), 1);
            if (n.Count != 6) throw new PackException(jobTable.File, 1, $"job {job.Key}'s imgList holds {n.Count} numbers, not 2 x 3");
            return new JobImages(job, [[n[0], n[1], n[2]], [n[3], n[4], n[5]]]);
        }).ToList();
        var (weapons, shields) = ReadWeapons(contentRoot, art, library);
        var monsters = ReadMonsters(contentRoot, art);
        var sheets = CrewSheets.Build(library, looks, weapons.Select(w => w.Drawing).Append("hammer").Distinct(), shields.Select(s => s.Drawing).Distinct());
        return new RigSources { Library = library, Looks = looks, Sheets = sheets, Jobs = jobs, Weapons = weapons, Shields = shields, Monsters = monsters };
    }

    static string Art(string file) => PicturesStage.ART_FOLDER + "/" + file;

    static (List<Weapon>, List<Shield>) ReadWeapons(string contentRoot, string art, PixLibrary library)
    {
        var table = TableCells.Read(contentRoot, EQUIPMENT_TABLE);
        var weapons = new List<Weapon>();
        var shields = new List<Shield>();
        foreach (var (line, w) in Lines(art, WEAPONS_FILE))
        {
            if (w.Length == 3 && w[0] == "shield")
            {
                if (!library.Pictures.ContainsKey(CrewSheets.ShieldPicture(w[2])))
                    throw new PackException(Art(WEAPONS_FILE), line, $"no picture {CrewSheets.ShieldPicture(w[2])} for the shield {w[1]}");
                shields.Add(new Shield(w[2], table.Numbers(w[1], "weaponImg_", Art(WEAPONS_FILE), line).Single(), w[1] + ".png"));
                continue;
            }
            bool isShort = w.Length > 3 && w[3] == "short";
            if (w.Length < 3 || w[0] != "weapon")
                throw new PackException(Art(WEAPONS_FILE), line, "a line is \"weapon <equipment row> <drawing> [short] [a=b ...]\" or \"shield <equipment row> <drawing>\"");
            if (!WeaponGrips.Knows(w[2])) throw new PackException(Art(WEAPONS_FILE), line, $"the rig has no grips for a {w[2]}");
            var colours = Swaps(w.Skip(isShort ? 4 : 3), Art(WEAPONS_FILE), line);
            int image = table.Numbers(w[1], "weaponImg_", Art(WEAPONS_FILE), line).Single();
            weapons.Add(new Weapon(w[1], w[2], colours, image, w[1] + (isShort ? "_short" : "") + ".png"));
        }
        return (weapons, shields);
    }

    /// <summary>A line's colour swaps, each "a=b".</summary>
    static Dictionary<char, char> Swaps(IEnumerable<string> words, string file, int line)
    {
        var colours = new Dictionary<char, char>();
        foreach (string swap in words)
        {
            if (swap.Length != 3 || swap[1] != '=') throw new PackException(file, line, $"a swap is a=b, not \"{swap}\"");
            colours[swap[0]] = swap[2];
        }
        return colours;
    }

    internal static List<Monster> ReadMonsters(string contentRoot, string art)
    {
        var table = TableCells.Read(contentRoot, MONSTER_TABLE);
        var monsters = new List<Monster>();
        // A second sheet on one image number would silently lose one monster's picture to the other.
        var imageOwners = new Dictionary<int, string> { [MonsterRig.SHADOW_IMAGE] = "the monsters' shadows" };
        foreach (var (line, w) in Lines(art, MONSTERS_FILE))
        {
            if (w.Length < 3 || w[0] != "monster") throw new PackException(Art(MONSTERS_FILE), line, "a line is \"monster <monster row> <drawing> [a=b ...]\"");
            var colours = Swaps(w.Skip(3), Art(MONSTERS_FILE), line);
            int image = table.Numbers(w[1], "imgID_", Art(MONSTERS_FILE), line).Single();
            int size = table.Numbers(w[1], "size_", Art(MONSTERS_FILE), line).Single();
            if (!imageOwners.TryAdd(image, w[1]))
                throw new PackException(Art(MONSTERS_FILE), line, $"{w[1]}'s image {image} is already taken by {imageOwners[image]}");
            monsters.Add(new Monster(w[1], w[2], colours, image, size));
        }
        return monsters;
    }

    static IEnumerable<(int Line, string[] Words)> Lines(string art, string file)
    {
        string[] lines = File.ReadAllLines(Path.Combine(art, file));
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            yield return (i + 1, line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        }
    }
}
