/*
 * Checks how cities, lands and sea areas load, start a new game, save and link to each other, on
 * small rows made in code instead of the content tables. Row feeds the fields through the same
 * DataLoad that real rows use, and Reloaded proves that a save is read to its end and written back
 * unchanged. The prize draw test swaps lists on the shared AppData instance and must put them
 * back.
 */
using Tidewake.Tests.Framework.Runtime;
using data;
using Xunit;
using static Tidewake.Tests.Game.Data.WorldRows;

namespace Tidewake.Tests.Game.Data;

public class WorldTableTests : BareGlobalState
{
    /// <summary>
    /// An empty table is written as the single field 0, so a prize kind without rows still takes
    /// its place in the row.
    /// </summary>
    static readonly int[][] NoPrize = [];

    /// <summary>
    /// The last three lists run in step, one entry per level: level 0 has map 4, plots 0 and 1 and
    /// nothing hidden; level 1 has map 5, plots 0 to 2 and hidden area 3. Fields are read by
    /// position, so their order here must match what City loads.
    /// </summary>
    static City MakeCity(int id, int prizeMax = 100, int[][]? kind0 = null) => Row<City>(
        id, "Gullrock", 1, 2, 3, -1, prizeMax, kind0 ?? NoPrize, NoPrize, NoPrize, NoPrize, "A windy rock.",
        new[] { 4, 5 }, new[] { new[] { 0, 1 }, new[] { 0, 1, 2 } }, new[] { Array.Empty<int>(), new[] { 3 } });

    [Fact]
    public void ACityHasOneWharfPerLevelAndNeverLevelsPastTheLast()
    {
        City city = MakeCity(1);
        Assert.Equal(1, city.snowLand_);
        Assert.Equal(2, city.wharfInfo_.Length);
        Assert.Equal(5, city.wharfInfo_[1].mapIndex_);
        Assert.Equal(new[] { 0, 1, 2 }, city.wharfInfo_[1].area_);
        Assert.Empty(city.wharfInfo_[0].hide_);
        // The city is still on level 0 while area 3 is hidden on level 1, so the check covers
        // levels not yet reached. The 0 below is a plot's number, not a hidden area's.
        Assert.True(city.CheckHideArea(3));
        Assert.False(city.CheckHideArea(0));

        Assert.True(city.LvUp());
        Assert.Same(city.wharfInfo_[1], city.GetWharfInfo());
        // The refused call must also leave the level at 1, the last index of two.
        Assert.False(city.LvUp());
        Assert.Equal(1, city.GetLv());
    }

    [Fact]
    public void OnlyTheHomeCityStartsVisitedAndEveryPortStartsFullOfVigour()
    {
        // The hidden name is checked in Japanese, whatever language the tests before this one left.
        using var japanese = TestLanguage.Pin(TestLanguage.Japanese);
        City home = MakeCity(0);
        City other = MakeCity(2);
        home.NewGame();
        other.NewGame();
        // The flag runs backwards: 0 is visited and 1 is not.
        Assert.Equal(0, home.isArraive_);
        Assert.Equal(1, other.isArraive_);
        Assert.Equal(City.MERCHANT_TIME, other.merchantTime_);
        Assert.True(home.IsBase());
        // An unvisited port hides its name; once visited it shows it.
        Assert.Equal("未開拓地", other.GetName());
        other.isArraive_ = 0;
        Assert.Equal("Gullrock", other.GetName());
    }

    [Fact]
    public void PrizeCountersFireOnlyAboveTheirThresholdAndDropTheExcess()
    {
        // The prize names an item outside the item table, so it is drawn but nothing is granted or announced.
        City city = MakeCity(1, prizeMax: 50, kind0: [[100, 999]]);
        city.NewGame();
        city.AddPrizeExp(0, 50);
        // 50 only equals the threshold, so nothing fires. The next 30 makes 80, which is above it,
        // and the counter goes to 0 without carrying the extra 30 over.
        Assert.Equal(50, city.prizeExp_[0]);
        city.AddPrizeExp(0, 30);
        Assert.Equal(0, city.prizeExp_[0]);
        // Kinds without rows, and kinds outside 0..3, count nothing.
        city.AddPrizeExp(1, 500);
        city.AddPrizeExp(4, 500);
        city.AddPrizeExp(-1, 500);
        Assert.Equal(new[] { 0, 0, 0, 0 }, city.prizeExp_);
    }

    [Fact]
    public void APrizeDrawGrantsTheLastRowToPassAndTheFirstRowWhenNonePasses()
    {
        // AppData is one shared instance, so its lists are kept here and restored in the finally
        // block, even when an assertion fails.
        AppData app = AppData.GetInstance();
        ItemData[] savedItems = app.itemList_;
        FixEvent[] savedEvents = app.eventList_;
        try
        {
            app.itemList_ = [new ItemData { name_ = "Fish Stew" }, new ItemData { name_ = "Tar Pot" }];
            app.eventList_ = [];
            // Notices left waiting from before would spoil the count of one checked below.
            app.RemoveAllPopup();
            // Both rows pass every try, so the thousandth try's row (row 1) wins; rows that never pass give row 0.
            MakeCity(1, kind0: [[100, 0], [100, 1]]).GetPrize(0);
            // Row 0 names item 1 here, the reverse of the table above, so falling back to the last
            // row would show up as a grant of item 0.
            MakeCity(1, kind0: [[0, 1], [0, 0]]).GetPrize(0);
            // Each of the two draws gives one Tar Pot, hence 2, and the Fish Stew stays at 0.
            Assert.Equal(new[] { 0, 2 }, app.itemList_.Select(i => i.num_));
            Assert.Equal(0, app.itemList_[1].find_);
            // The same notice is queued once while it waits.
            Assert.Equal(1, app.popupBuff_.Size());
            Assert.Contains("Tar Pot", ((TextLayout)((object[])app.popupBuff_.ElementAt(0))[0]).GetText());
        }
        finally
        {
            app.RemoveAllPopup();
            app.itemList_ = savedItems;
            app.eventList_ = savedEvents;
        }
    }

    [Fact]
    public void SavedStateComesBackAndShorterPrizeCountersAreCopiedAsFarAsTheyGo()
    {
        City city = MakeCity(3);
        city.NewGame();
        city.lv_ = 1;
        city.isArraive_ = 0;
        city.prizeExp_ = [7, 8, 9, 10];
        city.merchantTime_ = 1234;
        // The copy starts as a bare City that never loaded a table row, so the values checked
        // below come from the saved bytes.
        City copy = Reloaded(city);
        Assert.Equal(new[] { 7, 8, 9, 10 }, copy.prizeExp_);
        Assert.Equal(1234, copy.merchantTime_);
        Assert.Equal(1, copy.lv_);

        // A save that stored two counters fills the first two and keeps the rest.
        city.prizeExp_ = [5, 6];
        // Loaded directly and not through Reloaded, because the target needs four counters of its
        // own beforehand to show that the last two survive.
        var target = MakeCity(3);
        target.prizeExp_ = [1, 1, 1, 1];
        target.Load(new ByteArrayInputStream(Saved(city)));
        Assert.Equal(new[] { 5, 6, 1, 1 }, target.prizeExp_);

        LandArea area = Row<LandArea>(0, "Reef", 0, 0, 0, 3, 600, 2, 1, new[] { 1, 2 }, 1, -1, 4, 20);
        area.NewGame();
        area.open_ = 0;
        area.questScore_ = 77;
        Assert.Equal(77, Reloaded(area).questScore_);

        Land land = Row<Land>(0, "Coralreach", 0, 0, new[] { 1, 2 }, new[] { 0 }, Array.Empty<int>(), "x", 0, 2);
        land.NewGame();
        Assert.Equal(1, Reloaded(land).new_);
    }

    [Fact]
    public void IslandTextsCarryTheirPowerWithGroupedDigits()
    {
        // The needed power, 12500, replaces <0> with a comma between its thousands, and <br>
        // splits the text into two entries of explain_.
        Land land = Row<Land>(1, "Galeholm", 2, 1, new[] { 4 }, new[] { 5, 6 }, new[] { 1 },
            "The Grey Narrows.<br>Needs <0> power.", 12500, 3);
        Assert.Equal(new[] { "The Grey Narrows.", "Needs 12,500 power." }, land.explain_);
        land.NewGame();
        Assert.Equal(0, land.new_);
    }

    /// <summary>
    /// Rate 5 lies past the last step and gives the same 400 frames as rate 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1200)]
    [InlineData(1, 900)]
    [InlineData(2, 400)]
    [InlineData(5, 400)]
    public void EncounterRatesTurnIntoFramesBetweenBoardings(int rate, int frames)
    {
        // The rate is the ninth field, just before the list of enemy numbers.
        LandArea area = Row<LandArea>(0, "Reef", 0, 0, 1, 3, 600, 2, rate, new[] { 1, 2 }, 1, -1, 4, 20);
        Assert.Equal(frames, area.GetEnemyInterval());
    }

    [Fact]
    public void ASeaAreaStartsClosedAndShownAsItsRowSays()
    {
        LandArea shown = Row<LandArea>(1, "Sunlit Shallows", 1, 0, 0, 3, 600, 5, 1, new[] { 1, 2 }, 1, -1, 4, 20);
        shown.NewGame();
        // These flags also count 0 as yes: open_ at 1 is closed, and show_ at 0 is shown.
        Assert.Equal((1, 1, 0), (shown.open_, shown.clear_, shown.show_));
        Assert.Equal(new[] { 1, 2 }, shown.enemyAppearNum_);
        Assert.Equal(20, shown.clearEvent_);
        // The name always shows its level in Japanese.
        TestLanguage.Use(TestLanguage.Japanese, () =>
        {
            Assert.Equal("Lv.5Sunlit Shallows", shown.GetNameA(false));
            // The interval names are translated once, when the table class is first used, in the language of that moment.
            Assert.Same(LandArea.nameList[1], shown.GetEnemyIntervalStr());
            Assert.Contains(shown.GetEnemyIntervalStr(), new[] { "ほどよく", "Some" });
        });
    }

    [Fact]
    public void TheBootLinksEachChildToItsOneOwner()
    {
        // The land lists cities 1 and 2 but not the home city, which therefore keeps land index -1
        // and gets no land.
        var lands = new[] { Row<Land>(0, "A", 0, 0, new[] { 1, 2 }, Array.Empty<int>(), Array.Empty<int>(), "", 0, 1) };
        City home = MakeCity(0);
        var cities = new[] { home, MakeCity(1), MakeCity(2) };
        // City 2 is cut to one level that holds only plot 3 and hides nothing, so that it shares
        // no plot with the others.
        cities[2].wharfInfo_ = [new City.WharfInfo(0, [3], [])];
        // Only plot 3 carries courses, both 0 and 1, so both must come back with area index 3.
        var areas = Enumerable.Range(0, 4).Select(i => Row<WharfArea>(i, "Lot", WharfArea.TYPE_SEARCH, 0, i == 3 ? new[] { 0, 1 } : Array.Empty<int>())).ToArray();
        var courses = new[] { new CourseData(), new CourseData() };
        var hides = Enumerable.Range(0, 4).Select(_ => new WharfHide()).ToArray();

        WorldLinks.Link(lands, cities, areas, courses, hides);

        Assert.Equal(-1, home.landIndex_);
        Assert.Null(home.GetLand());
        Assert.Equal(0, cities[1].landIndex_);
        // City 1 lists plots 0 to 2 on its levels; city 2, listed later, owns plot 3.
        Assert.Equal(new[] { 1, 1, 1, 2 }, areas.Select(a => a.cityIndex_));
        Assert.Equal(new[] { 3, 3 }, courses.Select(c => c.areaIndex_));
        // The home city and city 1 both hide area 3, and it ends with city 1, the later of the
        // two, as plots 0 to 2 do. Areas that no city lists stay at -1.
        Assert.Equal(new[] { -1, -1, -1, 1 }, hides.Select(h => h.cityIndex_));
    }
}
