using System.Reflection;
using System.Text;
using orvel.lumo.io;

namespace Tidewake.Tools.Content;

/// <summary>Reads every packed table row with its row class's own reader, as the boot does, and says which rows fail or
/// hold cells that the reader leaves unread.</summary>
public static partial class TableCheck
{
    /// <summary>The row class of each table file by its place in the table list; null for the four text lists.</summary>
    public static readonly string?[] ROW_CLASSES =
    [
        "DeckChipModel", "DeckObjModel", "ShipInChipModel", "ShipData", "EquipData", "CharModel", "EnemyModel", "EnemyGroup",
        "Skill", "Job", "BulletData", "ItemData", "ItemElement", "LandChipModel", "Land", "City", "WharfChipModel", "Talk",
        "FixEvent", null, "WharfArea", "WharfBlock", "SearchEvent", "CourseData", "JobRank", "NameData", "WharfHide", "LandArea",
        "DropItem", "Prize", "Treasure", null, "Information", null, "Resident", "MerchantData", "SugorokuData", "SugorokuItem",
        "Balloon", "Install", "MedalItem", "Cannon", "WeeklyBonus", "NetBonus", "Campaign", "Cheer", null,
    ];

    public static void Run(byte[] tableArchive, ContentProblems problems)
    {
        var jar = new JarInflater(tableArchive);
        string?[]? names = StringUtil.LoadStringArray(jar, "scr.inf", true);
        if (names == null || names.Length < ROW_CLASSES.Length)
        {
            problems.At("xls.dat/scr.inf", $"the table list names {names?.Length ?? 0} files where the boot reads {ROW_CLASSES.Length}");
            return;
        }
        var game = typeof(AppData).Assembly;
        var baseData = FindType(game, "BaseData");
        var streamType = FindType(game, "StringArrayStream") ?? FindType(typeof(JarInflater).Assembly, "StringArrayStream");
        if (baseData == null || streamType == null)
        {
            problems.Note("the table row classes are not built yet, so no table row was read back");
            return;
        }
        // Rows reach for the global state as they are made; the check gives them one with its defaults, not set up, as
        // the boot's would be, and forgets it afterwards.
        var previous = AppData.apdat_;
        if (previous == null)
        {
            AppData.apdat_ = new AppData();
            AppData.apdat_.InitSystemSaveData();
        }
        try
        {
            CheckTables(jar, names, game, baseData, streamType, problems);
        }
        finally
        {
            AppData.apdat_ = previous!;
        }
    }

    static void CheckTables(JarInflater jar, string?[] names, Assembly game, Type baseData, Type streamType, ContentProblems problems)
    {
        var missing = new List<string>();
        for (int c = 0; c < ROW_CLASSES.Length; c++)
        {
            string name = names[c]!;
            string?[]? lines = StringUtil.LoadStringArray(jar, name, true);
            if (lines == null) problems.At("xls.dat/scr.inf", $"the table list names \"{name}\", which the archive does not hold");
            else if (ROW_CLASSES[c] is { } className && FindType(game, className) is { } rowType && baseData.IsAssignableFrom(rowType))
                CheckRows(name, lines, rowType, streamType, problems);
            else if (ROW_CLASSES[c] != null) missing.Add(ROW_CLASSES[c]!);
        }
        if (missing.Count > 0)
            problems.Note($"{missing.Count} table row classes are not built yet, so their rows were not read back: {string.Join(", ", missing)}");
    }

    static void CheckRows(string name, string?[] lines, Type rowType, Type streamType, ContentProblems problems)
    {
        var load = rowType.GetMethod("DataLoad", [streamType]);
        var isRead = streamType.GetMethod("IsRead", Type.EmptyTypes);
        if (load == null || isRead == null) return;
        var unread = new List<int>();
        for (int d = 0; d < lines.Length; d++)
        {
            string packed = $"xls.dat/{name}#{d}";
            object stream = Activator.CreateInstance(streamType, lines[d])!;
            try
            {
                object row = Activator.CreateInstance(rowType)!;
                load.Invoke(row, [stream]);
            }
            catch (TargetInvocationException error)
            {
                problems.At(packed, $"{rowType.Name} cannot read this row: {error.InnerException?.Message}{Hint(lines[d]!)}");
                continue;
            }
            if ((bool)isRead.Invoke(stream, null)!) unread.Add(d);
        }
        // The header fixes the columns, so a row whose counts leave some slots unused pads them; that is noted, not failed.
        if (unread.Count > 0)
            problems.Note($"{rowType.Name} leaves cells unread in {unread.Count} rows of {name} (rows {string.Join(", ", unread)})");
    }

    /// <summary>A cell written as a reference to a table without a source stays text, which a number field cannot take.</summary>
    static string Hint(string line)
    {
        string? reference = line.Split('\t').FirstOrDefault(cell => ReferenceLike().IsMatch(cell));
        return reference == null ? "" : $" (\"{reference}\" names a table that has no source, so it stays text)";
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"^[a-z][a-z0-9]*:[a-z0-9_]+$")]
    private static partial System.Text.RegularExpressions.Regex ReferenceLike();

    /// <summary>The type of that name, a top-level one before one nested in another class (the battle's own Cheer is not
    /// the cheer table's row).</summary>
    static Type? FindType(Assembly assembly, string name) =>
        assembly.GetTypes().Where(type => type.Name == name).OrderBy(type => type.IsNested).ThenBy(type => type.FullName, StringComparer.Ordinal)
            .FirstOrDefault();

    /// <summary>The text tables as the game installs them at start, so that a table the translation lookup cannot build fails here.</summary>
    public static void CheckTexts(byte[] tableArchive, ContentProblems problems)
    {
        var jar = new JarInflater(tableArchive);
        foreach (string entry in new[] { "softkey.txt", "text.txt" })
        {
            byte[]? data = jar.GetData(entry);
            if (data == null)
            {
                problems.At("xls.dat", $"the table archive has no \"{entry}\"");
                continue;
            }
            string[] lines = Encoding.UTF8.GetString(data).Split('\n');
            var rows = lines.Take(lines.Length - 1).Select(line => line.Split('\t')).ToArray();
            for (int i = 0; i < rows.Length; i++)
            {
                if (rows[i].Length != 2) problems.At($"xls.dat/{entry}#{i}", $"a text row has {rows[i].Length} cells instead of 2");
            }
        }
    }
}
