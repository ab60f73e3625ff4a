using Tidewake.Tests.Game.Ui;
using Xunit;

namespace Tidewake.Tests.Game.World.Maps;

/// <summary>The sea map from its layout: fog, survey and online-battle spots, pirates, where ships may sail, what it
/// registers for drawing, its record, and a layout that cannot be read.</summary>
public sealed class SeaMapTests : UiState
{
    const int LAND = 0;
    const int PORT = 1;
    const int CLOSED = 0;
    const int OPENED = 1;

    public SeaMapTests()
    {
        state_.landChipModel_ =
        [
            new LandChipModel { id_ = LAND, sea_ = 1, port_ = 1 },
            new LandChipModel { id_ = PORT, sea_ = 1, port_ = 0 },
        ];
        state_.landAreaList_ =
        [
            new LandArea { id_ = CLOSED, open_ = 1, clear_ = 1, show_ = 0 },
            new LandArea { id_ = OPENED, open_ = 0, clear_ = 1, show_ = 0 },
        ];
        state_.cityList_ = [new City { id_ = 0 }, new City { id_ = 1 }];
        state_.shipList_ = [new ShipData { id_ = 0 }];
        state_.landList_ = [new Land { id_ = 0, citys_ = [0, 1], area_ = [CLOSED, OPENED], pirate_ = [0] }];
        state_.player_ = new global::Player(true) { countryIndex_ = 0 };
    }

    // Fields per tile: model, height, city, area, survey-parent flag.
    static readonly string[,] Tiles =
    {
        { "0\t0\t-1\t0\t0", "0\t0\t-1\t0\t1", "-1\t0\t-1\t1\t1" },
        { "0\t0\t-1\t0\t1", "-1\t0\t-1\t1\t0", "-1\t0\t-1\t1\t1" },
        { "1\t2\t1\t-1\t1", "0\t1\t1\t-1\t1", "0\t0\t-1\t-1\t1" },
    };

    static string Layout()
    {
        var lines = new List<string> { "0", "3\t3", "2\t2", "1", "2\t1\t0" };
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++) lines.Add(Tiles[y, x]);
        }
        return string.Join("\n", lines) + "\n";
    }

    static LandMap Map()
    {
        var map = new LandMap(new StringArrayStream(Layout(), "\n")) { firstUpdata_ = true };
        map.UpdataMapInfo();
        return map;
    }

    static int[,] Fog(LandMap map)
    {
        var fog = new int[3, 3];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++) fog[y, x] = map.mapchips_[y][x].openState_;
        }
        return fog;
    }

    [Fact]
    public void FogFollowsTheNeighboursInUnopenedAreasAndLightensOnlyWhereItWasFull()
    {
        LandMap map = Map();
        Assert.Equal(new[,] { { 2, 1, 1 }, { 1, 1, 0 }, { 0, 0, 0 } }, Fog(map));

        state_.landAreaList_[CLOSED].open_ = 0;
        map.UpdateOpenState(true);
        Assert.Equal(new[,] { { 0, 1, 1 }, { 1, 1, 0 }, { 0, 0, 0 } }, Fog(map));
    }

    [Fact]
    public void AnOpenedSeaLeftUnderThinFogIsSettledWhereNoClosedSeaBordersIt()
    {
        LandMap map = Map();
        map.mapchips_[1][2].openState_ = LandChip.OPEN_STATE_HALF;
        map.mapchips_[2][2].openState_ = LandChip.OPEN_STATE_HALF;
        map.SettleOpenedSeas();
        // The opened sea's cell by no closed sea clears; its cells beside the closed one keep their thin fog, and a cell
        // of no sea is left as it was.
        Assert.Equal(new[,] { { 2, 1, 1 }, { 1, 1, 0 }, { 0, 0, 1 } }, Fog(map));
    }

    [Fact]
    public void SurveySpotsMoveToTheOnlineBattleSpotsWhenCleared()
    {
        LandMap map = Map();
        Assert.Equal(2, map.searchParentChips_.Size());
        Assert.Same(map.mapchips_[1][1], map.GetSearchParent(state_.landAreaList_[OPENED]));
        Assert.Same(map.mapchips_[2][0], map.GetPortChip(1));
        Assert.Equal(3, map.GetAreaChips(state_.landAreaList_[OPENED]).Size());

        state_.landAreaList_[OPENED].clear_ = 0;
        map.UpdataMapInfo();
        Assert.Equal(1, map.searchParentChips_.Size());
        Assert.Same(map.mapchips_[1][1], map.netBattlePos_.ElementAt(0));
    }

    [Fact]
    public void APirateShowsUntilItsShipIsDestroyedAndLandCannotBeEntered()
    {
        LandMap map = Map();
        LandChip pirate = map.mapchips_[1][2];
        Assert.Same(state_.shipList_[0], pirate.GetEnemyPirate());
        state_.shipList_[0].destroy_ = 0;
        Assert.Null(pirate.GetEnemyPirate());

        short Cost(int x, int y, int d) => map.mapchips_[y][x].neighborRouteCost_[1][d];
        Assert.Equal(10, Cost(1, 1, 1));
        Assert.Equal(-2, Cost(1, 1, 3));
        Assert.Equal(-2, Cost(2, 0, 0));
        Assert.Equal(4, map.mapchips_[2][0].GetHeight());
    }

    [Fact]
    public void TheCursorsCityIsMarkedAndAFoggedTileShowsOnlyTheBase()
    {
        LandMap map = Map();
        map.basePos_ = [0, 0];
        map.SetDrawArea(-500, -500, 1000, 1000, 0, 0);
        map.RegistZSort(0, 0, map.mapchips_[2][1]);
        int n = state_.gameObjectSize_[AppData.ZLIST_NORMAL];
        int[][] records = state_.gameObjects_[AppData.ZLIST_NORMAL].Take(n).ToArray();
        int Marks(int x, int y) => records.Single(r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_LAND_CHIP
            && state_.gameOptObj_[AppData.ZLIST_NORMAL][r[AppData.GOBJP_INDEX]] == map.mapchips_[y][x]
            && r[AppData.GOBJP_SEB] != 1)[AppData.GOBJP_SEB];

        Assert.Equal(4, Marks(0, 2));
        Assert.Equal(2, Marks(1, 2));
        Assert.Equal(0, Marks(2, 2));
        // The fully fogged corner registers the base mark and no tile of its own.
        var corner = records.Where(r => state_.gameOptObj_[AppData.ZLIST_NORMAL][r[AppData.GOBJP_INDEX]] == map.mapchips_[0][0]).ToArray();
        Assert.Equal(1, Assert.Single(corner)[AppData.GOBJP_SEB]);
        // The cursor is far from the base and there is no pirate, ship or online battle: no frames.
        Assert.DoesNotContain(records, r => r[AppData.GOBJP_TYPE] == AppData.GOBJTYPE_LAND_SEARCH_SELECT && r[AppData.GOBJP_ID] == 0);
    }

    [Fact]
    public void AnIslandsLandLeadsToItsHomeBaseOrToItsHarbourOnceThatIsOutOfTheFog()
    {
        LandMap map = Map();
        LandChip far = map.mapchips_[0][1], harbour = map.mapchips_[2][0];
        // The land reaches the base at the far corner of the island through the cells between.
        Assert.Same(map.mapchips_[2][2], map.AnchorOfIsland(far));
        Assert.Null(map.AnchorOfIsland(map.mapchips_[1][1]));

        // Away from home the island's harbour stands for it while its anchor shows.
        map.basePos_ = [2, 1];
        Assert.Same(harbour, map.AnchorOfIsland(far));
        harbour.openState_ = LandChip.OPEN_STATE_HALF;
        Assert.Null(map.AnchorOfIsland(far));
    }

    [Fact]
    public void TheRecordKeepsTheCursorAndTheFog()
    {
        LandMap map = Map();
        map.curX_ = 2;
        map.curY_ = 1;
        var os = new ByteArrayOutputStream();
        map.Save(os);
        Assert.Equal(8 + 9, os.ToByteArray().Length);

        LandMap back = Map();
        foreach (LandChip c in back.mapchips_.SelectMany(r => r)) c.openState_ = 0;
        back.Load(new ByteArrayInputStream(os.ToByteArray()));
        Assert.Equal(Fog(map), Fog(back));
        Assert.Equal((2, 1), (back.curX_, back.curY_));
    }

    [Fact]
    public void ALayoutThatCannotBeReadGivesNoMap()
    {
        Assert.Null(LandMap.Create(7));
    }
}
