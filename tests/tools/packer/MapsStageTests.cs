using System.Text;
using Tidewake.Packer;
using Tidewake.Packer.Maps;
using Tidewake.Packer.Tables;
using Xunit;

namespace Tidewake.Tests.Tools;

public sealed class MapsStageTests
{
    static string Entry(PackContext context, string record, string name) =>
        Encoding.UTF8.GetString(context.Records[record].Entries.Single(entry => entry.Name == name).Data);

    static PackContext PackMaps(ContentFolder folder)
    {
        var context = folder.Pack(new TablesStage(), new MapsStage());
        Assert.Empty(context.Errors.Select(error => error.Message));
        return context;
    }

    [Fact]
    public void ADeckGridBecomesItsLayoutWithConnectPointsBossAndPosts()
    {
        using var folder = new ContentFolder();
        folder.Write("tables/00-deckchip.tsv", "key\tname_\nrail\tRail\nplank\tPlank\n");
        folder.Write("maps/deck/00-sloop.map", """
            # the first sloop
            grid:
            LE.R
            .BE.
            legend:
            . deckchip:plank 0 0 0 1 -1
            L deckchip:rail 0 1 0 1 -1 @left
            R 0 0 1 0 1 -1 @right
            B 1 0 0 0 1 7 @boss
            E 1 0 0 0 1 -1 @enemy
            """);

        var context = PackMaps(folder);

        Assert.Equal("00-sloop.txt\n", Entry(context, "deck_map", MapsStage.LIST));
        Assert.Equal("""
            4	2
            0	0	3	0
            1	1
            2	2	1	0	2	2	1
            0	0	1	0	1	-1
            1	0	0	0	1	-1
            1	0	0	0	1	-1
            0	0	1	0	1	-1
            1	0	0	0	1	-1
            1	0	0	0	1	7
            1	0	0	0	1	-1
            1	0	0	0	1	-1

            """.Replace("\r\n", "\n"), Entry(context, "deck_map", "00-sloop.txt"));
        Assert.Equal(("maps/deck/00-sloop.map", 4), context.SourceOf("deck_map.dat/00-sloop.txt#9"));
    }

    [Fact]
    public void SeaPortStoreyAndWorldLayoutsCarryTheirHeads()
    {
        using var folder = new ContentFolder();
        folder.Write("maps/sea/00-shallows.map", "country: 2\ngrid:\n~H\np~\nlegend:\n~ -1 0 -1 -1 1\nH 4 1 0 -1 1 @base\np -1 0 -1 0 0 @pirate=3\n");
        folder.Write("maps/port/00-tidewake.map", "city: 0 1\ngrid:\nPa\n..\nlegend:\n. 0 0 0 -1 1\nP 0 0 0 -1 1 @port\na 1 1 0 2 0 @plot=4\n");
        folder.Write("maps/storey/00-hold.map", "grid:\n..\nlegend:\n. 0 0\n");
        folder.Write("maps/world/map.map", "grid:\nab\nlegend:\na 0 0 0\nb -1 0 1\n");

        var context = PackMaps(folder);

        Assert.Equal("2\n2\t2\n1\t0\n1\n0\t1\t3\n-1\t0\t-1\t-1\t1\n4\t1\t0\t-1\t1\n-1\t0\t-1\t0\t0\n-1\t0\t-1\t-1\t1\n",
            Entry(context, "land_map", "00-shallows.txt"));
        Assert.Equal("0\t1\n2\t2\n0\t0\n1\n1\t0\t4\n0\t0\t0\t-1\t1\n1\t1\t0\t2\t0\n0\t0\t0\t-1\t1\n0\t0\t0\t-1\t1\n",
            Entry(context, "wharf_map", "00-tidewake.txt"));
        Assert.Equal("2\t1\n0\t0\n0\t0\n", Entry(context, "ship_in_map", "00-hold.txt"));
        Assert.Equal("2\t1\n0\t0\t0\n-1\t0\t1\n", Entry(context, "world_map", MapsStage.WORLD_ENTRY));
    }

    [Fact]
    public void AMapWrittenAheadOfItsTablePacksWithAWarning()
    {
        using var folder = new ContentFolder();
        folder.Write("maps/storey/00-hold.map", "grid:\n.\nlegend:\n. shipinchip:bunk 2\n");

        var context = PackMaps(folder);

        Assert.Equal("1\t1\n0\t2\n", Entry(context, "ship_in_map", "00-hold.txt"));
        Assert.Equal("the maps name rows of the table shipinchip, which has no source yet, and pack them as 0: shipinchip:bunk (maps/storey/00-hold.map:4)",
            Assert.Single(context.Warnings));
    }

    [Theory]
    [InlineData("grid:\n..\n.\nlegend:\n. 0 0\n", 4, "the row is 1 cells wide where the first is 2")]
    [InlineData("grid:\n.x\nlegend:\n. 0 0\n", 3, "'x' (column 1) is not in the legend")]
    [InlineData("grid:\n..\nlegend:\n. 0\n", 5, "'.' has 1 fields where a cell of this map has 2")]
    [InlineData("grid:\n..\nlegend:\n. 0 deckchip:none\n", 5, "\"deckchip:none\" names nothing")]
    [InlineData("grid:\n..\nlegend:\n. 0 0\n. 1 1\n", 6, "'.' is already in the legend on line 5")]
    [InlineData("grid:\n..\nlegend:\n. 0 @big=x\n", 5, "\"@big=x\" is not a mark")]
    [InlineData("legend:\n. 0 0\n", 1, "the map has no \"grid:\"")]
    public void AMistakeInAGridFailsWithItsLine(string text, int line, string message)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/00-deckchip.tsv", "key\tname_\nrail\tRail\n");
        folder.Write("maps/storey/00-hold.map", "# a storey\n" + text);

        var error = Assert.Single(folder.Pack(new TablesStage(), new MapsStage()).Errors);
        Assert.StartsWith($"maps/storey/00-hold.map:{line}: {message}", error.Message);
    }

    [Theory]
    [InlineData("deck/00-a.map", "grid:\nLR\nlegend:\nL 0 0 0 0 1 -1 @left\nR 0 0 0 0 1 -1 @right\n", "maps/deck/00-a.map:1: the map needs exactly one cell marked @boss, not 0")]
    [InlineData("sea/00-a.map", "grid:\nH\nlegend:\nH 0 0 0 0 1 @base\n", "maps/sea/00-a.map:1: the map needs a header line \"country:\" with 1 numbers")]
    [InlineData("port/00-a.map", "city: 0 0\ngrid:\nP\nlegend:\nP 0 0 0 -1 1 @port\n", "maps/port/00-a.map:3: a port map has at least 2 rows")]
    [InlineData("storey/01-a.map", "grid:\n.\nlegend:\n. 0 0\n", "maps/storey/01-a.map:1: layout 00 is missing before this one; numbers run without gaps")]
    [InlineData("sea/00-a.map", "country: 0\ngrid:\nHaa\nlegend:\nH 0 0 -1 -1 1 @base\na -1 0 -1 4 1\n", "maps/sea/00-a.map:3: sea area 4 needs exactly one tile with survey-parent flag 0, not 0")]
    [InlineData("sea/00-a.map", "country: 0\ngrid:\nHp~a\nlegend:\nH 0 0 -1 -1 1 @base\np -1 0 -1 1 0\n~ -1 0 -1 -1 1\na -1 0 -1 1 1\n", "maps/sea/00-a.map:3: sea area 1 has no tile 1 steps from its parent tile")]
    [InlineData("sea/00-a.map", "country: 0\ngrid:\nH!\nlegend:\nH 0 0 -1 -1 1 @base\n! -1 0 -1 -1 0\n", "maps/sea/00-a.map:3: the tile at (1, 0) is a survey parent of no area")]
    [InlineData("port/00-a.map", "city: 0 0\ngrid:\nPh\nhh\nlegend:\nP 0 0 0 -1 1 @port\nh 0 0 0 3 1\n", "maps/port/00-a.map:3: hidden area 3 needs exactly one anchor tile (flag 0), not 0")]
    [InlineData("sea/00-a.map", "country: 0\ngrid:\nHG\nlegend:\nH 0 0 -1 -1 1 @base\nG landchip:meadow 1 0 -1 1\n", "maps/sea/00-a.map:3: the tile at (1, 0) belongs to a city but is no harbour tile")]
    [InlineData("sea/00-a.map", "country: 0\ngrid:\nHGH\nlegend:\nH landchip:meadow 0 -1 -1 1 @base\nG landchip:harbour 1 0 -1 1\n", "maps/sea/00-a.map:3: the map needs exactly one cell marked @base, not 2")]
    [InlineData("sea/00-a.map", "country: 0\ngrid:\n.G.\n~.~\nlegend:\n. landchip:meadow 1 -1 -1 1\n~ -1 0 -1 -1 1\nG landchip:harbour 1 0 -1 1 @base\n", "maps/sea/00-a.map:3: the harbour at (1, 0) has no open water beside it")]
    public void AMissingMarkOrHeadFailsTheMap(string file, string text, string message)
    {
        using var folder = new ContentFolder();
        folder.Write("tables/13-landchip.tsv", "key\tname_\tsea_\tport_\nmeadow\tMeadow\t1\t1\nharbour\tHarbour\t1\t0\n");
        folder.Write("maps/" + file, text);

        Assert.StartsWith(message, Assert.Single(folder.Pack(new TablesStage(), new MapsStage()).Errors).Message);
    }

    [Fact]
    public void TheProjectsOwnMapsPackWithTheirTables()
    {
        using var folder = new ContentFolder();
        var context = Packer.Packer.Run(Path.Combine(RepositoryRoot.Path, "content"), folder.Data, [new TablesStage(), new MapsStage()]);

        Assert.Empty(context.Errors.Where(error => error.File.StartsWith("maps/", StringComparison.Ordinal)).Select(error => error.Message));
        // Every layout file becomes one entry beside "list.inf".
        int Layouts(string kind) => Directory.GetFiles(Path.Combine(RepositoryRoot.Path, "content", "maps", kind), "*.map").Length;
        Assert.Equal(Layouts("deck"), context.Records["deck_map"].Entries.Count - 1);
        Assert.Equal(Layouts("port"), context.Records["wharf_map"].Entries.Count - 1);
    }
}
