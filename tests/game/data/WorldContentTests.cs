using data;
using ext.util;
using Xunit;

namespace Tidewake.Tests.Game.Data;

/// <summary>The world, wharf, ship, course and dice-board sources load into their rows and keep the rules the game
/// relies on.</summary>
public partial class WorldContentTests : BareGlobalState
{
    readonly WorldSources sources_ = new();

    /// <summary>Loads every row of a source; when <paramref name="exact"/>, each row must use up exactly its fields.</summary>
    T[] Load<T>(string name, bool exact = true) where T : BaseData, new()
    {
        var source = sources_.Tables[name];
        return source.Rows.Select(row =>
        {
            Assert.True(row.Cells.Length == source.Header.Length - 1, $"{name}:{row.Line} has {row.Cells.Length} cells");
            var reader = new StringArrayStream(sources_.Flatten(row.Cells));
            var loaded = new T();
            loaded.DataLoad(reader);
            if (exact) Assert.False(reader.IsRead(), $"{name}:{row.Line} has fields that its row does not read");
            return loaded;
        }).ToArray();
    }

    static void IdsArePositions(IEnumerable<BaseData> rows, string name) =>
        Assert.All(rows.Select((r, i) => (r, i)), p => Assert.True(p.r.id_ == p.i, $"{name} row {p.i} has id {p.r.id_}"));

    [Fact]
    public void EverySourceLoadsAndNumbersItsRowsByPosition()
    {
        IdsArePositions(Load<DeckChipModel>("deckchip"), "deckchip");
        IdsArePositions(Load<DeckObjModel>("deckobj"), "deckobj");
        IdsArePositions(Load<ShipInChipModel>("facility"), "facility");
        IdsArePositions(Load<ShipData>("ship"), "ship");
        IdsArePositions(Load<LandChipModel>("landchip"), "landchip");
        IdsArePositions(Load<Land>("land"), "land");
        IdsArePositions(Load<City>("city"), "city");
        IdsArePositions(Load<WharfChipModel>("wharfchip"), "wharfchip");
        IdsArePositions(Load<WharfArea>("plot"), "plot");
        IdsArePositions(Load<WharfBlock>("block", exact: false), "block");
        IdsArePositions(Load<CourseData>("course"), "course");
        IdsArePositions(Load<WharfHide>("hide"), "hide");
        IdsArePositions(Load<LandArea>("seaarea"), "seaarea");
        IdsArePositions(Load<Treasure>("treasure", exact: false), "treasure");
        IdsArePositions(Load<Resident>("resident"), "resident");
        Assert.All(Load<MerchantData>("merchant"), m => Assert.Equal(-1, m.id_));
        IdsArePositions(Load<SugorokuData>("board"), "board");
        IdsArePositions(Load<SugorokuItem>("diceitem"), "diceitem");
    }

    [Fact]
    public void EveryCityPlotHiddenAreaAndCourseHasItsOwner()
    {
        Land[] lands = Load<Land>("land");
        City[] cities = Load<City>("city");
        WharfArea[] plots = Load<WharfArea>("plot");
        CourseData[] courses = Load<CourseData>("course");
        WharfHide[] hides = Load<WharfHide>("hide");
        WorldLinks.Link(lands, cities, plots, courses, hides);

        Assert.Equal(-1, cities[0].landIndex_);
        Assert.All(cities.Skip(1), c => Assert.True(c.landIndex_ >= 0, c.name_ + " is on no island"));
        Assert.All(plots, p => Assert.True(p.cityIndex_ >= 0, p.name_ + " is in no city"));
        Assert.All(courses, c => Assert.True(c.areaIndex_ >= 0, c.name_ + " is on no notice board"));
        Assert.All(hides, h => Assert.True(h.cityIndex_ >= 0, $"hidden area {h.id_} is in no city"));
        // Each plot belongs to one city only, though a city lists it again on each of its levels.
        foreach (WharfArea plot in plots)
        {
            Assert.Single(cities, c => c.wharfInfo_.Any(w => w.area_.Contains(plot.id_)));
        }
        Assert.All(plots.Where(p => p.course_.Length > 0), p => Assert.Equal(WharfArea.TYPE_SEARCH, p.type_));
    }

    [Fact]
    public void TheHomePortTheKingdomsAndTheSeaAreasMeetTheGamesNeeds()
    {
        Land[] lands = Load<Land>("land");
        City[] cities = Load<City>("city");
        WharfArea[] plots = Load<WharfArea>("plot");
        WharfBlock[] blocks = Load<WharfBlock>("block", exact: false);
        LandArea[] areas = Load<LandArea>("seaarea");

        Assert.True(lands.Length >= 3);
        Assert.Equal(0, lands.Min(l => l.needPow_));
        Assert.All(cities, c => Assert.True(c.wharfInfo_.Length >= 1 && c.prizeList_.Length == 4));
        // The captain starts at the king's hall of the home port's first level.
        Assert.Contains(cities[0].wharfInfo_[0].area_, a => blocks[plots[a].defBlockIndex_].type_ == WharfBlock.TYPE_ROYAL_FAMILY);

        Assert.Equal(WharfBlock.TYPE_EMPTY, blocks[0].type_);
        Assert.Contains(blocks, b => b.type_ == WharfBlock.TYPE_SEARCH);
        Assert.Equal(Enumerable.Range(0, WharfBlock.SHOP_TYPE_END),
            blocks.Where(b => b.type_ == WharfBlock.TYPE_SHOP).Select(b => b.shopType_).Order());
        // A plot's cells are fixed when the port is laid out, so every block covers the same cells at every level.
        var footprints = blocks.SelectMany(b => b.blockInfo_).Select(i => (i.block_.Length, i.block_[0].Length)).Distinct();
        Assert.Single(footprints);
        Assert.All(blocks, b => Assert.InRange(b.unlockLv_, 1, b.blockInfo_.Length));
        int merchants = sources_.Tables["merchant"].Rows.Count;
        Assert.All(blocks, b => Assert.InRange(b.merchant_, 0, merchants - 1));

        Assert.True(areas.Length >= 2, "the whistle calls boarders from sea area 1");
        Assert.All(areas, a => Assert.InRange(a.enemyInterval_, 0, 2));
        Assert.All(areas, a => Assert.Equal(2, a.enemyAppearNum_.Length));
        Assert.Contains(areas, a => a.defShow_ == 0);
    }

    /// <summary>The chart titles each page with its country: a line under it that names a sea, a port or another
    /// country reads as being about that place.</summary>
    [Fact]
    public void AChartPageSpeaksOfItsOwnCountryOnly()
    {
        Land[] lands = Load<Land>("land");
        string[] places = [.. Load<LandArea>("seaarea").Select(a => a.name_), .. Load<City>("city").Select(c => c.name_), .. lands.Select(l => l.name_)];
        foreach (Land land in lands)
        {
            string lines = string.Join(" ", land.explain_);
            Assert.All(places.Where(p => p != land.name_), p => Assert.DoesNotContain(p, lines, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void SeaAreasAndCoursesFightFromEnemyListsThatHoldGroups()
    {
        EnemyGroup[] groups = Load<EnemyGroup>("enemygroup");
        // A list is the groups that carry its number, outside any campaign; a boss is named directly and stands in no list.
        bool Listed(int list) => groups.Any(g => g.upperID_ == list && g.campaign_ == -1 && g.upperRatio_ >= 0);
        Assert.All(Load<LandArea>("seaarea"), a =>
        {
            Assert.True(Listed(a.enemyListID_), $"{a.name_} boards from list {a.enemyListID_}, which holds no group");
            Assert.Equal(-1, groups[a.bossGroup_].upperID_);
        });
        Assert.All(Load<CourseData>("course"), c => Assert.True(Listed(c.battleGroupID_), $"{c.name_} fights list {c.battleGroupID_}"));
    }

    [Fact]
    public void TheShipFacilitiesHoldTheRowsTheCodeNamesByNumber()
    {
        ShipInChipModel.BASE_ROOM_ID = -1;
        ShipInChipModel[] models = Load<ShipInChipModel>("facility");
        Assert.True(models.Length >= 59);
        Assert.Equal(ShipInChipModel.TYPE_FLOOR, models[0].type_);
        Assert.Equal(ShipInChipModel.TYPE_STAIRWAY, models[1].type_);
        Assert.NotEqual(ShipInChipModel.TYPE_FLOOR, models[2].type_);
        Assert.Equal(ShipInChipModel.TYPE_FLOOR, models[3].type_);
        Assert.Equal(ShipInChipModel.TYPE_FLOOR, models[58].type_);
        Assert.Equal(ShipInChipModel.VISIT_MOVE_SWIM, models[18].visitMotion_[0][2]);
        Assert.Single(models, m => m.bedRoomType_ == ShipInChipModel.BED_TYPE_NORMAL);
        Assert.Equal(models.Single(m => m.bedRoomType_ == 0).id_, ShipInChipModel.BASE_ROOM_ID);
        Assert.Equal(new[] { 1, 2, 3, 4 }, models.Where(m => m.IsShop()).Select(m => m.bedRoomType_).Order());
        // The equipment tab offers at least two facilities from the very start.
        Assert.True(models.Count(m => m.menuPos_ == 0 && m.find_ == 0 && m.buildNone_ != 0 && !m.IsShop()) >= 2);
        Assert.All(models.Where(m => m.IsHarvestChip()), m => Assert.True(m.harvestTime_ > 0 && m.harvestNum_.Length == 2));
        Assert.All(models, m => Assert.True(m.exEffect_.Length is 0 or 2));
        Assert.All(models, m => Assert.InRange(m.menuPos_, 0, 2));
        Assert.All(models, m => Assert.True(m.visitMotion_.Length == 0 || m.visitMotion_.Any(r => r[1] is 2 or 6 or 7), m.name_ + " never ends a visit"));
    }

    /// <summary>The words met when finds have nowhere to go, and the build tick on a room the crew has none of, name
    /// only ways the game has: quest chests hold more stores, and nothing can be built of a room the crew has none of.</summary>
    [Fact]
    public void WordsOnAFullStoreOrAnEmptyStockNameOnlyWaysToMoreRoom()
    {
        ShipInChipModel[] models = Load<ShipInChipModel>("facility");
        CourseData[] courses = Load<CourseData>("course");
        int[] chestRooms = [.. courses.SelectMany(c => c.getCasket_).Where(r => r.Length >= 3 && r[1] == 3).Select(r => r[2])];
        bool IsStore(int id) => models[id].type_ is ShipInChipModel.TYPE_WAREHOUSE or ShipInChipModel.TYPE_HUGE_WAREHOUSE;
        Assert.Contains(chestRooms, IsStore);

        string English(string source) => GameTexts.Rows.Single(r => r.Source == source).English;
        string[] words =
        [
            File.ReadLines(Path.Combine(GameTexts.Folder, "..", "tables", "38-balloon.tsv")).Single(l => l.StartsWith("no_storage\t")),
            File.ReadLines(Path.Combine(GameTexts.Folder, "..", "tables", "17-talk.tsv")).Single(l => l.StartsWith("warehouse_full\t")),
            English("<0>を持っていません "),
        ];
        Assert.All(words, w => Assert.DoesNotContain("build", w, StringComparison.OrdinalIgnoreCase));
        Assert.Contains("quest chests", English("<0>を持っていません "), StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A find that a chest cannot shelve is gone, and the balloon over it and the first mate's word on full
    /// stores say so: before the first ship every such find of a quest goes that way.</summary>
    [Fact]
    public void WordsOnAFindWithNoShelfSayItIsLost()
    {
        string[] words =
        [
            File.ReadLines(Path.Combine(GameTexts.Folder, "..", "tables", "38-balloon.tsv")).Single(l => l.StartsWith("no_storage\t")),
            File.ReadLines(Path.Combine(GameTexts.Folder, "..", "tables", "17-talk.tsv")).Single(l => l.StartsWith("warehouse_full\t")),
        ];
        Assert.All(words, w => Assert.Contains("lost", w, StringComparison.Ordinal));
    }

    /// <summary>A room that takes gold or supplies each time a hand uses it says so in its line, where the build menu and
    /// its card show it: the purse or the supplies fall now and then, at sea too, with nothing else on screen to tell why.</summary>
    [Fact]
    public void ARoomThatChargesForEachUseSaysSo()
    {
        ShipInChipModel[] charging = [.. Load<ShipInChipModel>("facility").Where(m => m.costValue_ > 0)];
        Assert.Contains(charging, m => m.costType_ == ShipInChipModel.COST_TYPE_MONEY);
        Assert.Contains(charging, m => m.costType_ == ShipInChipModel.COST_TYPE_RESOURCES);
        bool Says(ShipInChipModel m) => m.costType_ == ShipInChipModel.COST_TYPE_MONEY
            ? FeeWords().IsMatch(m.explain_)
            : m.explain_.Contains("supplies", StringComparison.Ordinal);
        string[] silent = [.. charging.Where(m => !Says(m)).Select(m => $"{m.name_}: {m.explain_}")];
        Assert.Empty(silent);
    }

    /// <summary>A room whose crop the crew pick adds to the supplies on the top bar, and its line says so: the count
    /// rises now and then with nothing else on screen to tell why.</summary>
    [Fact]
    public void ARoomThatYieldsSuppliesSaysSo()
    {
        var crops = Load<ShipInChipModel>("facility").Where(m => m.harvestNum_.Length == 2 && m.harvestNum_[1] > 0).ToArray();
        Assert.NotEmpty(crops);
        string[] silent = [.. crops.Where(m => !m.explain_.Contains("supplies", StringComparison.Ordinal)).Select(m => $"{m.name_}: {m.explain_}")];
        Assert.Empty(silent);
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"\bfee\b|\bG a\b")]
    private static partial System.Text.RegularExpressions.Regex FeeWords();

    [Fact]
    public void TreasuresGrantEveryShipSizeAndEveryGrowthOfTheHomePort()
    {
        ShipData[] ships = Load<ShipData>("ship");
        City[] cities = Load<City>("city");
        Treasure[] treasures = Load<Treasure>("treasure", exact: false);
        ShipData own = ships[0];
        Assert.Equal(own.deckMapID_.Length, own.maxCrew_.Length);
        Assert.Equal(own.deckMapID_.Length, own.maxForceNum_.Length);
        Assert.True(own.maxCrew_[0] >= 5);
        Assert.Equal(2, own.shipInMap_.Length);

        int Grants(int kind) => treasures.Sum(t => t.info_.Count(l => l.getInfo_[0] == kind && l.script_.Any(s => s[0] == Treasure.SCR_GET_EVENT)));
        Assert.Equal(own.deckMapID_.Length - 1, Grants(Treasure.GET_TYPE_REBUILD));
        Assert.Equal(cities[0].wharfInfo_.Length - 1, Grants(Treasure.GET_TYPE_BASE_SIZE_UP));
        Assert.All(treasures, t => Assert.All(t.info_, l => Assert.Contains(l.script_, s => s[0] == Treasure.SCR_GET_EVENT)));

        // Pirates never draw from an empty table.
        foreach (ShipData pirate in ships.Skip(1))
        {
            foreach (int type in ShipData.GROUP_LIST) Assert.NotNull(pirate.GetGroup(type));
        }
    }

    /// <summary>The quests-found screen lists only the quests of its step that were still hidden, so a quest that a
    /// step names must start hidden, or it is left out of the very list that announces it. The opening talk finds the
    /// first quests of a new game.</summary>
    [Fact]
    public void EveryQuestThatTheStoryFindsIsHiddenUntilThen()
    {
        CourseData[] courses = Load<CourseData>("course");
        FixEvent[] events = ContentTableTests.Load<FixEvent>("event").ToArray();
        var found = events.SelectMany(e => e.moveScript_.Where(l => l[0] == FixEvent.EVENT_TYPE_OPEN_AREA_COURSE).Select(l => (e, l))).ToArray();
        Assert.All(found, f => Assert.All(f.l.Skip(2), c =>
            Assert.True(courses[c].defHide_ == 0, $"{courses[c].name_}, found by event {f.e.id_}, is listed from the start")));
        Assert.Contains(found, f => f.e.id_ == FixEvent.EV_FIRST_TALK && f.l.Length > 2);
    }

    [Fact]
    public void CoursesAndBoardsCanAlwaysFinishTheirDraws()
    {
        CourseData[] courses = Load<CourseData>("course");
        Assert.All(courses, c =>
        {
            Assert.InRange(c.imgID_, CourseData.IMG_GRASSLAND, CourseData.IMG_SNOW);
            Assert.True(c.length_ >= 1 && c.fixEvent_.Length >= 1);
            Assert.Equal(2, c.eventNum_.Length);
            Assert.Equal(2, c.eventInterval_.Length);
            Assert.NotNull(c.GetCasketInfo());
            // A casket's points are resources or medals, the two the player keeps.
            Assert.All(c.getCasket_.Where(r => r[1] == CourseData.GET_EVENT_POINT), r => Assert.True(r[2] is >= 0 and < Player.POINT_END, $"{c.name_}'s casket pays points of type {r[2]}"));
        });

        SugorokuData[] boards = Load<SugorokuData>("board");
        Assert.All(boards, b =>
        {
            Assert.True(b.normal_.Length >= 1 && b.goal_.Length >= 1);
            Assert.Equal(2, b.orvelPoint_.Length);
            Assert.All(Enumerable.Range(0, 20), _ => Assert.InRange(b.ChoiceNormal()[1], 0, 7));
        });
        Assert.True(Load<Resident>("resident").Length >= 14, "the fortune teller is resident 13");
        Assert.All(Load<SugorokuItem>("diceitem"), i => Assert.InRange(i.effect_, 0, 8));
    }

    [Fact]
    public void EveryKindOfSearchEventIsMetOnSomeCourse()
    {
        SearchEvent[] events = Load<SearchEvent>("searchevent");
        CourseData[] courses = Load<CourseData>("course");
        // A pool line of index -1 is the filler's place and names no row.
        int[] ops = [.. courses.SelectMany(c => c.fixEvent_.Concat(c.randomEvent_)).Where(e => e[1] >= 0)
            .SelectMany(e => events[e[1]].script_).Select(line => line[0]).Distinct().Order()];
        Assert.Equal(Enumerable.Range(SearchEvent.SCR_BATTLE, SearchEvent.SCR_FULL_HEAL + 1), ops);
    }
}
