/*
 * Packs the game's real tables and map layouts once, then builds each layout and checks that
 * walkers, ships and the camera can reach what they need. The constructor loads the content tables
 * into the shared state for each test, because the maps look up their models, cities and plots
 * there. Each test goes through Layouts for one kind of map, builds the map, calls UpdataMapInfo
 * and only then asks for routes or positions. Failures carry the layout's name, and often the
 * cell, so that the content can be corrected.
 */
using System.Globalization;
using System.Text;
using Tidewake.Packer;
using Tidewake.Packer.Maps;
using Tidewake.Packer.Tables;
using Tidewake.Tests.Game.Data;
using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>Every deck, storey, sea and port layout of the game's content, packed as the game gets it, builds with the
/// content's own tables, and its walkers can get where the game sends them.</summary>
public sealed class ContentLayoutTests : UiState, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the packed result is static and packing runs
    /// once, on first use. Lazy also keeps an exception, so a failed packing fails each test that
    /// reads it in the same way.
    /// </summary>
    static readonly Lazy<PackContext> Packed = new(Pack);

    /// <summary>
    /// The process id keeps test runs that go on at the same time out of each other's folder.
    /// </summary>
    static string OutputFolder => Path.Combine(Path.GetTempPath(), "tidewake-map-layouts-" + Environment.ProcessId);

    static PackContext Pack()
    {
        string root = Path.GetDirectoryName(WorldSources.Folder)!;
        PackContext context = Packer.Packer.Run(root, OutputFolder, [new TablesStage(), new MapsStage()]);
        // The messages, not the error objects, are compared with an empty list, so a failure
        // prints what is wrong in the content.
        Assert.Empty(context.Errors.Select(e => e.Message));
        return context;
    }

    /// <summary>
    /// Loads fresh rows for each test, since Port changes the level of a city and that must not
    /// carry over to another test. The tables have to be in place before a map is built.
    /// </summary>
    public ContentLayoutTests()
    {
        var sources = new WorldSources();
        state_.deckChipModel_ = Rows<DeckChipModel>(sources, "deckchip");
        state_.deckObjModel_ = Rows<DeckObjModel>(sources, "deckobj");
        state_.shipInChipModel_ = Rows<ShipInChipModel>(sources, "facility");
        state_.landChipModel_ = Rows<LandChipModel>(sources, "landchip");
        state_.landList_ = Rows<Land>(sources, "land");
        state_.cityList_ = Rows<City>(sources, "city");
        state_.landAreaList_ = Rows<LandArea>(sources, "seaarea");
        state_.shipList_ = Rows<ShipData>(sources, "ship");
        state_.wharfChipModelList_ = Rows<WharfChipModel>(sources, "wharfchip");
        state_.wharfAreaList_ = Rows<WharfArea>(sources, "plot");
        state_.wharfBlockList_ = Rows<WharfBlock>(sources, "block");
        state_.wharfHideList_ = Rows<WharfHide>(sources, "hide");
        state_.player_ = new global::Player(true);
    }

    public override void Dispose()
    {
        // The shared state is restored first, so a folder that cannot be deleted does not leave
        // this test's tables behind. The folder may already be gone after an earlier test, hence
        // the check that it exists.
        base.Dispose();
        try
        {
            if (Directory.Exists(OutputFolder)) Directory.Delete(OutputFolder, true);
        }
        catch (IOException)
        {
            // Another test of this process may still read it; the system's temporary folder is cleaned in time.
        }
    }

    /// <summary>
    /// Turns each row of a source table into an object by the game's own DataLoad, then NewGame
    /// gives it its starting state. ToArray runs the query once; a lazy sequence would build new
    /// objects on each pass and lose changes such as a city's level.
    /// </summary>
    static T[] Rows<T>(WorldSources sources, string name) where T : BaseData, new() =>
        sources.Tables[name].Rows.Select(row =>
        {
            var loaded = new T();
            loaded.DataLoad(new StringArrayStream(sources.Flatten(row.Cells)));
            loaded.NewGame();
            return loaded;
        }).ToArray();

    /// <summary>The layout texts of one kind of map, in layout order.</summary>
    static List<(string Name, StringArrayStream Text)> Layouts(string record)
    {
        var entries = Packed.Value.Records[record].Entries;
        // The list entry holds the layout names, one to a line, and sets their order. Single fails
        // if a listed name is missing or occurs twice.
        string list = Encoding.UTF8.GetString(entries.Single(e => e.Name == MapsStage.LIST).Data);
        return StringUtil.Split(list, "\n", true)
            .Select(name => (name, new StringArrayStream(Encoding.UTF8.GetString(entries.Single(e => e.Name == name).Data), "\n")))
            .ToList();
    }

    /// <summary>Whether a walk from one cell ends on another or beside it, as walks to a cell that cannot be entered do.</summary>
    static bool Reaches(MapBase map, int[] from, int[] to)
    {
        // The search writes the cell where the walk really ends into goal, or -1 when there is
        // none. For a target at (3, 5), an end at (3, 4) counts with 0 + 1 = 1, but (2, 4) does
        // not, with 1 + 1 = 2.
        int[] goal = new int[2];
        map.GetRouteMap(MapBase.C3TYPE_DEFAULT, from[0], from[1], to[0], to[1], -1, false, goal);
        return goal[0] != -1 && Math.Abs(goal[0] - to[0]) + Math.Abs(goal[1] - to[1]) <= 1;
    }

    [Fact]
    public void EveryDeckBuildsAndItsCrewCanCrossFromRailToRail()
    {
        foreach (var (name, text) in Layouts("deck_map"))
        {
            // The ship is set before UpdataMapInfo, as in the game a deck belongs to a hull.
            var deck = new DeckMap(text, 0, 0) { parentShip_ = new Ship(true) };
            deck.UpdataMapInfo();
            int[] left = deck.connectPoint_[DeckMap.CONNECT_LEFT];
            int[] right = deck.connectPoint_[DeckMap.CONNECT_RIGHT];
            // The range check comes before the walk, so a connect point off the grid fails under
            // its layout's name instead of inside the route search.
            Assert.True(deck.CheckRange(left[0], left[1]) && deck.CheckRange(right[0], right[1]), name);
            Assert.True(Reaches(deck, left, right), name + ": no walk from the left rail to the right one");
            Assert.True(deck.GetEnemyPos().Size() > 1, name);
        }
    }

    [Fact]
    public void EveryStoreyBuildsWithItsStairwaysAndEveryFloorCellIsReachable()
    {
        foreach (var (name, text) in Layouts("ship_in_map"))
        {
            var storey = new ShipInMap(text, 1);
            storey.UpdataMapInfo();
            Assert.Equal(4, storey.stairwayUpChips_.Size());
            var stair = (ShipInChip)storey.stairwayUpChips_.ElementAt(0);
            // Without a target the search spreads from the first stairway over the whole storey
            // and leaves the cost of each cell in routeMap_, so one search serves all the floor
            // cells below.
            storey.GetRouteMap(MapBase.C3TYPE_DEFAULT, stair.GetAX(), stair.GetAY());
            foreach (ShipInChip c in storey.mapchips_.SelectMany(r => r).Where(c => c.building_ == null))
            {
                // 2147483647 is the cost of a cell that the search did not reach. Cells with a
                // building are left out, as only free floor has to be walkable. The route map is
                // indexed by row first.
                Assert.True(storey.routeMap_[c.GetAY()][c.GetAX()].cost_ != 2147483647, $"{name}: cell ({c.GetAX()}, {c.GetAY()})");
            }
        }
    }

    [Fact]
    public void EverySeaMapBuildsAndEveryPortCanBeSailedToFromHome()
    {
        foreach (var (name, text) in Layouts("land_map"))
        {
            var sea = new LandMap(text) { firstUpdata_ = true };
            // The player is moved to the country of this map before UpdataMapInfo, so the map is
            // not built against the country of the layout before it.
            state_.player_.countryIndex_ = sea.countryIndex_;
            sea.UpdataMapInfo();
            // Without this check a map with no ports would pass, as the loop would have nothing to
            // test.
            Assert.True(sea.portPoint_.Size() > 0, name);
            for (int i = 0; i < sea.portPoint_.Size(); i++)
            {
                var port = (LandChip)sea.portPoint_.ElementAt(i);
                Assert.True(Reaches(sea, sea.basePos_, [port.GetAX(), port.GetAY()]), $"{name}: port at ({port.GetAX()}, {port.GetAY()})");
            }
        }
    }

    /// <summary>A port layout built as the game builds it, for its city's current level, which its first line names.</summary>
    WharfMap Port(StringArrayStream text)
    {
        // The first line starts with the city's index and its level, so "3", tab, "2" sets city 3
        // to level 2. Reading stream_ directly does not move the stream on, so the map still reads
        // the line itself. The level must be set before the map is built from it.
        string[] head = text.stream_[0].Split('\t');
        state_.cityList_[int.Parse(head[0], CultureInfo.InvariantCulture)].lv_ = int.Parse(head[1], CultureInfo.InvariantCulture);
        var port = new WharfMap(text);
        port.UpdataMapInfo();
        return port;
    }

    [Fact]
    public void EveryPortBuildsAndItsPlotsCanBeWalkedToFromTheGangway()
    {
        foreach (var (name, text) in Layouts("wharf_map"))
        {
            WharfMap port = Port(text);
            Assert.True(port.parentChips_.Size() > 0, name);
            for (int i = 0; i < port.parentChips_.Size(); i++)
            {
                var plot = (WharfChip)port.parentChips_.ElementAt(i);
                // Plots that are not open at the city's level are not part of the walk and are
                // passed over.
                if (!plot.IsOpenArea()) continue;
                int[] front = [plot.GetAX(), plot.GetAY()];
                // The target is the plot's own cell; if it cannot be entered, Reaches accepts a
                // walk that ends beside it.
                Assert.True(Reaches(port, port.portPoint_, front), $"{name}: plot at ({front[0]}, {front[1]})");
            }
        }
    }

    [Fact]
    public void EveryPortKeepsItsLandWhereTheCameraReachesIt()
    {
        foreach (var (name, text) in Layouts("wharf_map"))
        {
            WharfMap port = Port(text);
            MapBase map = port;
            // Only cells with a model are land; the others may lie outside the view.
            foreach (WharfChip land in port.mapchips_.SelectMany(r => r).Where(c => c.GetModel() != null))
            {
                string at = $"{name}: cell ({land.GetAX()}, {land.GetAY()})";
                // The whole width of the cell must fit: its left edge at or after the view's left
                // edge, and its right edge, CHIP_W further on, no later than the view's right
                // edge.
                Assert.True(land.GetDrawX() >= map.viewX_ && land.GetDrawX() + map.CHIP_W <= map.viewX_ + map.viewW_, at + " lies beside the view");
                // Two rows of room above the land let the buildings of the first lots show.
                Assert.True(land.GetDrawY() - land.GetHeight() >= map.viewY_ + 2 * map.STEP_Y, at + " lies above the view");
                // The lower edge is measured from the draw position plus CHIP_H, without the
                // height that the upper check subtracts.
                Assert.True(land.GetDrawY() + map.CHIP_H <= map.viewY_ + map.viewH_, at + " lies below the view");
            }
        }
    }
}
