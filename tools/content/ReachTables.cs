using System.Globalization;
using data;
using orvel.lumo.io;
using Tidewake.Packer;
using Tidewake.Packer.Maps;

namespace Tidewake.Tools.Content;

/// <summary>The rows that decide what play can reach, read by the game's own row classes, with the sea maps' harbours and
/// pirate tiles; a test builds one by hand.</summary>
public sealed class ReachTables
{
    public ShipInChipModel[] Facilities = [];
    public ShipData[] Ships = [];
    public EquipData[] Equipment = [];
    public CharModel[] People = [];
    public EnemyModel[] Monsters = [];
    public EnemyGroup[] Groups = [];
    public Job[] Jobs = [];
    public ItemData[] Items = [];
    public ItemElement[] Crates = [];
    public Land[] Lands = [];
    public City[] Cities = [];
    public FixEvent[] Events = [];
    public WharfArea[] Plots = [];
    public WharfBlock[] Blocks = [];
    public SearchEvent[] SearchEvents = [];
    public CourseData[] Courses = [];
    public JobRank[] Recruits = [];
    public LandArea[] Areas = [];
    public DropItem[] Drops = [];
    public Prize[] Prizes = [];
    public Treasure[] Treasures = [];
    public SugorokuData[] Boards = [];
    public MedalItem[] MedalItems = [];
    public Cannon[] Cannons = [];
    public NetBonus[] NetBonuses = [];
    public Campaign[] Campaigns = [];
    public Cheer[] Cheers = [];

    /// <summary>The sea area around each city's harbour, and around each pirate ship's tile, by row.</summary>
    public Dictionary<int, int> CityArea = [], PirateArea = [];

    /// <summary>The packed file of each row class, to name a row by "xls.dat/file#row".</summary>
    public Dictionary<Type, string> Files = [];

    public string Place<T>(int row) => $"xls.dat/{(Files.TryGetValue(typeof(T), out string? file) ? file : typeof(T).Name)}#{row}";

    /// <summary>A sea cell's fields: model, height, city, area, survey-parent flag; the city and area are positions in
    /// the country's lists.</summary>
    const int SEA_CELL_FIELDS = 5, SEA_CITY = 2, SEA_AREA = 3;

    /// <summary>Reads the packed tables and, with the packer's context, the country sea maps of a finished pack.</summary>
    public static ReachTables Read(byte[] tableArchive, PackContext? context)
    {
        var jar = new JarInflater(tableArchive);
        string[] names = [.. (StringUtil.LoadStringArray(jar, "scr.inf", true) ?? []).Select(n => n ?? "")];
        var tables = new ReachTables();
        T[] Rows<T>() where T : BaseData, new()
        {
            int index = Array.IndexOf(TableCheck.ROW_CLASSES, typeof(T).Name);
            if (index < 0 || index >= names.Length) return [];
            tables.Files[typeof(T)] = names[index];
            string?[] lines = StringUtil.LoadStringArray(jar, names[index], true) ?? [];
            return [.. lines.Select(line =>
            {
                var row = new T();
                row.DataLoad(new StringArrayStream(line ?? ""));
                return row;
            })];
        }
        // The rows are read with a borrowed app when none runs; the tables that keep the app they were read with get
        // theirs back, so that a game started later in this process meets its own app, not the borrowed one.
        var previous = AppData.apdat_;
        AppData rowsApp = BaseData.apdat_, eventsApp = FixEvent.apdat_;
        if (previous == null)
        {
            AppData.apdat_ = new AppData();
            AppData.apdat_.InitSystemSaveData();
        }
        try
        {
            tables.Facilities = Rows<ShipInChipModel>();
            tables.Ships = Rows<ShipData>();
            tables.Equipment = Rows<EquipData>();
            tables.People = Rows<CharModel>();
            tables.Monsters = Rows<EnemyModel>();
            tables.Groups = Rows<EnemyGroup>();
            tables.Jobs = Rows<Job>();
            tables.Items = Rows<ItemData>();
            tables.Crates = Rows<ItemElement>();
            tables.Lands = Rows<Land>();
            tables.Cities = Rows<City>();
            tables.Events = Rows<FixEvent>();
            tables.Plots = Rows<WharfArea>();
            tables.Blocks = Rows<WharfBlock>();
            tables.SearchEvents = Rows<SearchEvent>();
            tables.Courses = Rows<CourseData>();
            tables.Recruits = Rows<JobRank>();
            tables.Areas = Rows<LandArea>();
            tables.Drops = Rows<DropItem>();
            tables.Prizes = Rows<Prize>();
            tables.Treasures = Rows<Treasure>();
            tables.Boards = Rows<SugorokuData>();
            tables.MedalItems = Rows<MedalItem>();
            tables.Cannons = Rows<Cannon>();
            tables.NetBonuses = Rows<NetBonus>();
            tables.Campaigns = Rows<Campaign>();
            tables.Cheers = Rows<Cheer>();
        }
        finally
        {
            AppData.apdat_ = previous!;
            BaseData.apdat_ = rowsApp;
            FixEvent.apdat_ = eventsApp;
        }
        if (context != null) tables.ReadSeaMaps(context);
        return tables;
    }

    /// <summary>Finds, on each country's sea map, the area around every harbour and every pirate's tile.</summary>
    void ReadSeaMaps(PackContext context)
    {
        string folder = Path.Combine(context.ContentRoot, "maps", "sea");
        if (!Directory.Exists(folder)) return;
        foreach (Land land in Lands.Where(l => (l.citys_?.Length ?? 0) > 0))
        {
            string prefix = land.mapIndex_.ToString("00", CultureInfo.InvariantCulture) + "-";
            string? path = Directory.GetFiles(folder, prefix + "*.map").FirstOrDefault();
            if (path == null) continue;
            string file = Path.GetRelativePath(context.ContentRoot, path).Replace('\\', '/');
            MapSource map = MapSource.Parse(file, context.ReadLines(file), SEA_CELL_FIELDS, context);
            for (int y = 0; y < map.Height; y++)
            {
                for (int x = 0; x < map.Width; x++)
                {
                    MapSource.Legend cell = map.At(x, y);
                    if (!int.TryParse(cell.Fields[SEA_CITY], CultureInfo.InvariantCulture, out int city)
                        || !int.TryParse(cell.Fields[SEA_AREA], CultureInfo.InvariantCulture, out int area) || area < 0 || area >= land.area_.Length) continue;
                    if (city >= 0 && city < land.citys_.Length) CityArea[land.citys_[city]] = land.area_[area];
                    if (cell.Marks.TryGetValue("pirate", out int pirate) && pirate >= 0 && pirate < (land.pirate_?.Length ?? 0))
                        PirateArea[land.pirate_![pirate]] = land.area_[area];
                }
            }
        }
    }
}
