/*
 * Supplies the tables and sprite packs that the deck battle tests run on, read from the Data
 * folder beside the test binaries. Load parses the tables anew for each AppData but hands out the
 * same ResourceManager objects every time, built once with animations and no pictures.
 * LoadPictures replaces some of them with managers that hold pictures too, so it has to come after
 * Load, which would put the picture-less ones back.
 */
using GamePlayer = global::Player;

namespace Tidewake.Tests.Game.Battle;

/// <summary>The game's own tables and sprite packs, as packed for the game, read once per test process.</summary>
static class DeckContent
{
    const int PACK_VERSION = 3;

    /// <summary>
    /// Load looks its packs up by these ids, so an id it uses that is missing here ends in a
    /// KeyNotFoundException.
    /// </summary>
    static readonly int[] Packs =
    [
        AppData.RSRES_COM, AppData.RSRES_GAME, AppData.RSRES_DECK_BASE, AppData.RSRES_DECK_OBJ, AppData.RSRES_BODY,
        AppData.RSRES_HEAD, AppData.RSRES_ARM, AppData.RSRES_WEAPON, AppData.RSRES_ENEMY, AppData.RSRES_WINDOW,
        AppData.RSRES_BULLET, AppData.RSRES_EFFECT, AppData.RSRES_ITEM_ELEMENT,
    ];

    /// <summary>
    /// Filled by the first Load in the process and shared by later ones, so a change that one test
    /// makes to a manager stays visible to the tests after it. Lazy also keeps an exception: if a
    /// pack cannot be read, later calls fail the same way without trying again.
    /// </summary>
    static readonly Lazy<Dictionary<int, ResourceManager>> Loaded = new(LoadPacks);

    static string DataFolder => Path.Combine(AppContext.BaseDirectory, "Data");

    static Dictionary<int, ResourceManager> LoadPacks()
    {
        var packs = new Dictionary<int, ResourceManager>();
        foreach (int id in Packs) packs[id] = AnimationsOf(AppData.RSFILENAMESS[AppData.RS_RESOURCE][id] + ".dat");
        return packs;
    }

    /// <summary>The pack's animations at their numbers, without its pictures, which need a GL context to be made.</summary>
    static ResourceManager AnimationsOf(string file)
    {
        var res = new ResourceManager(null, null, null, null, null, null, null);
        var jar = new JarInflater(File.ReadAllBytes(Path.Combine(DataFolder, file)));
        try
        {
            // A null list counts as empty and gives a manager without animations.
            string[] lines = StringUtil.LoadStringArray(jar, res.listFile_[ResourceManager.RES_SEB]) ?? [];
            var entries = new string?[lines.Length];
            var numbers = new int[lines.Length];
            var sebs = new object?[lines.Length];
            for (int i = 0; i < lines.Length; i++)
            {
                string[] parts = StringUtil.Split(lines[i].Trim(), "\t");
                // A row of 12, a tab and a name gives number 12 and that name; a row without a tab
                // gets -1 and is itself the entry.
                numbers[i] = parts.Length >= 2 ? JInteger.ParseInt(parts[0]) : -1;
                entries[i] = parts[^1];
                // Rows skipped here or for want of data leave null in sebs, so the three arrays
                // still match by index when they are placed.
                if (string.IsNullOrEmpty(entries[i])) continue;
                SebEntry options = SebEntry.Parse(entries[i]!);
                byte[]? data = jar.GetData(options.File);
                if (data == null) continue;
                var seb = new Seb(data) { manager_ = res };
                seb.Reverse(options.MirrorU, options.MirrorV);
                sebs[i] = seb;
            }
            res.seb = new EntryPlacement(entries, numbers, sebs).Resources<Seb>();
            res.img = [];
            return res;
        }
        finally
        {
            jar.Close();
        }
    }

    /// <summary>Loads the packs the deck drawing uses whole, pictures included; only inside a drawing session, which
    /// owns the pictures' textures.</summary>
    public static void LoadPictures(AppData state)
    {
        // Reads the file again on every call, because the textures belong to the calling session
        // and cannot be shared as the managers in Loaded are.
        ResourceManager Whole(int id)
        {
            var res = new ResourceManager(null, null, null, null, null, null, null);
            res.Load(File.ReadAllBytes(Path.Combine(DataFolder, AppData.RSFILENAMESS[AppData.RS_RESOURCE][id] + ".dat")), PACK_VERSION);
            return res;
        }
        state.resCom_ = Whole(AppData.RSRES_COM);
        state.resGame_ = Whole(AppData.RSRES_GAME);
        state.resBody_ = Whole(AppData.RSRES_BODY);
        state.resHead_ = Whole(AppData.RSRES_HEAD);
        state.resArm_ = Whole(AppData.RSRES_ARM);
        state.resWeapon_ = Whole(AppData.RSRES_WEAPON);
        state.resEnemy_ = Whole(AppData.RSRES_ENEMY);
        state.resEffect_ = Whole(AppData.RSRES_EFFECT);
        state.resWindow_ = Whole(AppData.RSRES_WINDOW);
        state.resItemElement_ = Whole(AppData.RSRES_ITEM_ELEMENT);
    }

    /// <summary>Fills <paramref name="state"/> with the packed tables and the packs the battles draw from.</summary>
    public static void Load(AppData state)
    {
        new BootForm().LoadTables(state, File.ReadAllBytes(Path.Combine(DataFolder, "xls.dat")));
        Dictionary<int, ResourceManager> p = Loaded.Value;
        state.resCom_ = p[AppData.RSRES_COM];
        state.resGame_ = p[AppData.RSRES_GAME];
        state.resDeckBase_ = p[AppData.RSRES_DECK_BASE];
        state.resDeckObj_ = p[AppData.RSRES_DECK_OBJ];
        state.resBody_ = p[AppData.RSRES_BODY];
        state.resHead_ = p[AppData.RSRES_HEAD];
        state.resArm_ = p[AppData.RSRES_ARM];
        state.resWeapon_ = p[AppData.RSRES_WEAPON];
        state.resEnemy_ = p[AppData.RSRES_ENEMY];
        state.resWindow_ = p[AppData.RSRES_WINDOW];
        state.resBullet_ = p[AppData.RSRES_BULLET];
        state.resEffect_ = p[AppData.RSRES_EFFECT];
        state.resItemElement_ = p[AppData.RSRES_ITEM_ELEMENT];
    }
}
