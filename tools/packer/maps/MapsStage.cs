using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Tidewake.Packer.Maps;

/// <summary>Turns the character grids of content/maps into the layout texts of the deck, storey, sea, port and world maps.</summary>
/// <remarks>content/maps/KIND/NN-name.map is layout NN of its kind ("list.inf" line NN names it); the world map is the one
/// file of content/maps/world. Layout lines are TAB-separated integers, one line per cell after the head lines.</remarks>
public sealed partial class MapsStage : IPackStage
{
    /// <summary>The list of layouts in every layout archive.</summary>
    public const string LIST = "list.inf";

    /// <summary>The world map's entry in its record.</summary>
    public const string WORLD_ENTRY = "map.map";

    [GeneratedRegex(@"^(\d\d)-([a-z0-9_-]+)\.map$")]
    private static partial Regex FileName();

    /// <summary>One kind of layout: its folder, the record it goes into, its cell fields and how its head lines are made.</summary>
    sealed record Kind(string Folder, string Record, int Fields, Func<MapSource, PackContext, List<string>> Head);

    static readonly Kind[] KINDS =
    [
        new("deck", "deck_map", 6, DeckHead),
        new("storey", "ship_in_map", 2, (map, _) => [Line(map.Width, map.Height)]),
        new("sea", "land_map", 5, SeaHead),
        new("port", "wharf_map", 5, PortHead),
    ];

    public string Name => "maps";

    public int Order => 30;

    public void Run(PackContext context)
    {
        var pending = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var kind in KINDS) PackKind(kind, context, pending);
        PackWorld(context, pending);
        foreach (var (table, places) in pending)
            context.Warn($"the maps name rows of the table {table}, which has no source yet, and pack them as 0: {string.Join(", ", places.DistinctBy(place => place[..place.IndexOf(' ')]))}");
    }

    static void PackKind(Kind kind, PackContext context, SortedDictionary<string, List<string>> pending)
    {
        var list = new StringBuilder();
        int expected = 0;
        foreach (string file in context.SourceFiles(Path.Combine("maps", kind.Folder), "*.map"))
        {
            var match = FileName().Match(Path.GetFileName(file));
            if (!match.Success)
            {
                context.Report(file, 1, "a layout is named NN-name.map, NN being its number and the name lower-case letters, digits, - and _");
                continue;
            }
            int number = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            if (number != expected) context.Report(file, 1, $"layout {expected:00} is missing before this one; numbers run without gaps");
            expected = number + 1;
            string entry = Path.GetFileNameWithoutExtension(file) + ".txt";
            list.Append(entry).Append('\n');
            try
            {
                var map = MapSource.Parse(file, context.ReadLines(file), kind.Fields, context, pending);
                context.AddToRecord(kind.Record, entry, Layout(kind.Record, entry, map, kind.Head(map, context), context));
            }
            catch (PackException error)
            {
                context.Report(error);
            }
        }
        context.AddToRecord(kind.Record, LIST, Encoding.UTF8.GetBytes(list.ToString()));
    }

    /// <summary>The head lines, then one line per cell, row 0 first; each cell line maps back to its grid row.</summary>
    static byte[] Layout(string record, string entry, MapSource map, List<string> head, PackContext context)
    {
        var text = new StringBuilder();
        foreach (string line in head) text.Append(line).Append('\n');
        int at = head.Count;
        for (int y = 0; y < map.Height; y++)
        {
            for (int x = 0; x < map.Width; x++)
            {
                context.MapSource($"{record}.dat/{entry}#{at++}", map.File, map.RowLines[y]);
                text.Append(string.Join('\t', map.At(x, y).Fields)).Append('\n');
            }
        }
        context.MapSource($"{record}.dat/{entry}", map.File, 1);
        return Encoding.UTF8.GetBytes(text.ToString());
    }

    static string Line(params int[] values) => string.Join('\t', values.Select(v => v.ToString(CultureInfo.InvariantCulture)));

    /// <summary>Size; left and right connect points; boss cell; the enemy posts as a counted list of {column, row}.</summary>
    static List<string> DeckHead(MapSource map, PackContext context)
    {
        var left = map.Single("left", context);
        var right = map.Single("right", context);
        var boss = map.Single("boss", context);
        var enemies = map.MarkedCells("enemy");
        var posts = new List<int> { enemies.Count };
        foreach (var enemy in enemies) posts.AddRange([2, enemy.X, enemy.Y]);
        return [Line(map.Width, map.Height), Line(left.X, left.Y, right.X, right.Y), Line(boss.X, boss.Y), Line([.. posts])];
    }

    /// <summary>Country; size; base tile; the pirate placements, one a line.</summary>
    static List<string> SeaHead(MapSource map, PackContext context)
    {
        int country = map.HeaderInts("country", 1, context)[0];
        var home = map.Single("base", context);
        var pirates = map.MarkedCells("pirate");
        foreach (var pirate in pirates.Where(p => p.Value < 0)) context.Fail(map.File, pirate.Line, "a pirate mark names its pirate: @pirate=N");
        var head = new List<string> { Line(country), Line(map.Width, map.Height), Line(home.X, home.Y), Line(pirates.Count) };
        head.AddRange(pirates.Select(pirate => Line(pirate.X, pirate.Y, pirate.Value)));
        LayoutRules.CheckSea(map, context);
        LayoutRules.CheckHarbours(map, context);
        return head;
    }

    /// <summary>City and level; size; port point; the plots by their top-left cell, one a line, in map order.</summary>
    static List<string> PortHead(MapSource map, PackContext context)
    {
        int[] city = map.HeaderInts("city", 2, context);
        if (map.Height < 2) context.Fail(map.File, map.RowLines[0], "a port map has at least 2 rows");
        var port = map.Single("port", context);
        var plots = map.MarkedCells("plot");
        foreach (var plot in plots.Where(p => p.Value < 0)) context.Fail(map.File, plot.Line, "a plot mark names its area slot: @plot=N");
        var head = new List<string> { Line(city), Line(map.Width, map.Height), Line(port.X, port.Y), Line(plots.Count) };
        head.AddRange(plots.Select(plot => Line(plot.X, plot.Y, plot.Value)));
        LayoutRules.CheckPort(map, context);
        return head;
    }

    /// <summary>The world map of the royal hall: size, then chip, frame and country of every cell.</summary>
    static void PackWorld(PackContext context, SortedDictionary<string, List<string>> pending)
    {
        var files = context.SourceFiles(Path.Combine("maps", "world"), "*.map");
        if (files.Count == 0)
        {
            context.Note("the world map has no source yet");
            return;
        }
        foreach (string extra in files.Skip(1)) context.Report(extra, 1, $"the world map is one file; {files[0]} is it");
        try
        {
            var map = MapSource.Parse(files[0], context.ReadLines(files[0]), 3, context, pending);
            context.AddToRecord("world_map", WORLD_ENTRY, Layout("world_map", WORLD_ENTRY, map, [Line(map.Width, map.Height)], context));
        }
        catch (PackException error)
        {
            context.Report(error);
        }
    }
}
