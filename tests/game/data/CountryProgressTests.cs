using System.Globalization;
using data;
using Tidewake.Packer.Maps;
using Xunit;
using static Tidewake.Tests.Game.Data.ContentTableTests;

namespace Tidewake.Tests.Game.Data;

/// <summary>Plays the story of the real tables as a player would, without fighting: an event starts once its conditions
/// hold, a listed quest of a visited port is cleared, a shown sea area is surveyed once there is a ship, an island is
/// visited once the area around its harbour is cleared, and a pirate is beaten once the area it lurks in is cleared.
/// What such a player never reaches is a dead end of the content.</summary>
public class CountryProgressTests : BareGlobalState
{
    /// <summary>The fields of a sea cell: the city and the area, as positions in the country's lists.</summary>
    const int SEA_CITY = 2, SEA_AREA = 3;

    sealed class Story : StoryTables
    {
        public readonly Dictionary<int, FixEvent> Events = Load<FixEvent>("event").ToDictionary(e => e.id_);

        /// <summary>The sea area around each city's harbour and each pirate's tile, from the countries' sea maps.</summary>
        public readonly Dictionary<int, int> CityArea = [], PirateArea = [];

        public readonly HashSet<int> Ran = [], Listed = [], Cleared = [], Shown = [], Surveyed = [], Visited = [0], Beaten = [];

        /// <summary>Courses in the order they were listed.</summary>
        public readonly List<int> Opened = [];

        public bool HasShip;

        public Story()
        {
            // A country with no ports yet has no sea to read.
            foreach (Land land in Lands.Where(l => l.citys_.Length > 0))
            {
                MapSource map = EventTableSource.SeaMap(land.mapIndex_);
                for (int y = 0; y < map.Height; y++)
                {
                    for (int x = 0; x < map.Width; x++)
                    {
                        MapSource.Legend cell = map.At(x, y);
                        int city = int.Parse(cell.Fields[SEA_CITY], CultureInfo.InvariantCulture), area = int.Parse(cell.Fields[SEA_AREA], CultureInfo.InvariantCulture);
                        if (city >= 0 && area >= 0) CityArea[land.citys_[city]] = land.area_[area];
                        if (cell.Marks.TryGetValue("pirate", out int pirate) && area >= 0) PirateArea[land.pirate_[pirate]] = land.area_[area];
                    }
                }
            }
            foreach (LandArea area in Areas.Where(a => a.defShow_ == 0)) Shown.Add(area.id_);
            foreach (CourseData course in Courses.Where(c => c.defHide_ == 1)) List(course.id_);
        }

        void List(int course)
        {
            if (Listed.Add(course)) Opened.Add(course);
        }

        public void Run(int id)
        {
            if (id < 0) return;
            FixEvent ev = Events[id];
            if (ev.oneLimit_ == 0 && Ran.Contains(id)) return;
            Ran.Add(id);
            foreach (int[] line in ev.moveScript_)
            {
                switch (line[0])
                {
                    case FixEvent.EVENT_TYPE_SHIP_GET: HasShip = true; break;
                    case FixEvent.EVENT_TYPE_OPEN_COURSE: List(line[1]); break;
                    case FixEvent.EVENT_TYPE_OPEN_AREA_COURSE:
                        for (int i = 2; i < line.Length; i++) List(line[i]);
                        break;
                    case FixEvent.EVENT_TYPE_SHOW_SURVEY: Shown.Add(line[1]); break;
                }
            }
        }

        /// <summary>Conditions on the player's own strength (money, rank, power, crew) are taken as met: play brings them.</summary>
        bool Holds(int[][] terms) => terms.Length > 0 && terms.All(t => t[0] switch
        {
            FixEvent.TERM_MOVE_EVENT => Ran.Contains(t[1]),
            FixEvent.TERM_COURSE_CLEAR => Cleared.Contains(t[1]),
            FixEvent.TERM_VISIT_CITY => Visited.Contains(t[1]),
            _ => true,
        });

        /// <summary>Takes every step that is open, again and again, until none is left.</summary>
        public void PlayOut()
        {
            for (bool moved = true; moved;)
            {
                int before = Ran.Count + Cleared.Count + Surveyed.Count + Visited.Count + Beaten.Count + (HasShip ? 1 : 0);
                foreach (FixEvent ev in Events.Values.OrderBy(e => e.id_).Where(e => !Ran.Contains(e.id_) && Holds(e.termScript_))) Run(ev.id_);
                foreach (int course in Listed.Where(c => !Cleared.Contains(c) && Visited.Contains(OwnerCity(c))).ToList()) ClearCourse(course);
                if (HasShip)
                {
                    foreach (int area in Shown.Where(a => !Surveyed.Contains(a)).ToList()) Survey(area);
                }
                foreach (var (city, area) in CityArea.Where(c => Surveyed.Contains(c.Value)))
                {
                    if (Visited.Add(city)) Run(Cities[city].arriveEvent_);
                }
                foreach (var (ship, area) in PirateArea.Where(p => Surveyed.Contains(p.Value) && !Beaten.Contains(p.Key)))
                {
                    Beaten.Add(ship);
                    Run(Ships[ship].startEvent_);
                    Run(Ships[ship].endEvent_);
                }
                moved = before != Ran.Count + Cleared.Count + Surveyed.Count + Visited.Count + Beaten.Count + (HasShip ? 1 : 0);
            }
        }

        void ClearCourse(int course)
        {
            Cleared.Add(course);
            foreach (int[] fix in Courses[course].fixEvent_)
            {
                foreach (int[] step in SearchEvents[fix[1]].script_.Where(s => s[0] == SearchEvent.SCR_EVENT)) Run(step[1]);
            }
        }

        void Survey(int area)
        {
            Surveyed.Add(area);
            Run(Areas[area].arriveEvent_);
            Run(Areas[area].clearEvent_);
        }
    }

    static readonly Lazy<Story> played = new(() =>
    {
        var story = new Story();
        story.PlayOut();
        return story;
    });

    const int GALEHOLM = 1, EMBERKEYS = 2;

    static IEnumerable<int> CoursesOf(Story story, Land land) =>
        land.citys_.SelectMany(c => story.Cities[c].wharfInfo_).SelectMany(w => w.area_).SelectMany(p => story.Plots[p].course_).Distinct();

    /// <summary>Every island of the country is visited, every sea area surveyed, every pirate met and each of its fifteen
    /// quests opened by the played story.</summary>
    static void AssertReachedByPlay(Story story, int country)
    {
        Land land = story.Lands[country];
        Assert.All(land.citys_, c => Assert.True(story.Visited.Contains(c), story.Cities[c].name_ + " is never visited"));
        Assert.All(land.area_, a => Assert.True(story.Surveyed.Contains(a), story.Areas[a].name_ + " is never surveyed"));
        Assert.All(land.pirate_, s => Assert.True(story.Beaten.Contains(s), story.Ships[s].name_ + " is never met"));
        List<int> courses = [.. CoursesOf(story, land)];
        Assert.Equal(15, courses.Count);
        Assert.All(courses, c => Assert.True(story.Cleared.Contains(c), story.Courses[c].name_ + " is never opened"));
    }

    /// <summary>The country's quests rise island by island, in the order in which the sea areas around the harbours open,
    /// from above the top quest of the country before, and span the ranks given; its seas and pirates rise in order, the
    /// seas from above the country before.</summary>
    static void AssertQuestsRiseIslandByIsland(Story story, int country, int lowestRank, int highestRank)
    {
        Land land = story.Lands[country], before = story.Lands[country - 1];
        int previousTop = CoursesOf(story, before).Max(c => story.Courses[c].lv_);
        foreach (int city in land.citys_.OrderBy(c => Array.IndexOf(land.area_, story.CityArea[c])))
        {
            int[] levels = [.. story.Opened.Where(c => story.OwnerCity(c) == city).Select(c => story.Courses[c].lv_)];
            Assert.Equal(levels.Order(), levels);
            Assert.True(levels[0] > previousTop, story.Cities[city].name_ + " starts below the island before it");
            previousTop = levels[^1];
        }
        int[] all = [.. CoursesOf(story, land).Select(c => story.Courses[c].lv_).Order()];
        Assert.Equal(lowestRank, CourseData.GetRank(all[0]) / 10 * 10);
        Assert.Equal(highestRank, CourseData.GetRank(all[^1]) / 10 * 10);
        int[] seas = [.. land.area_.Select(a => story.Areas[a].enemyLv_)];
        Assert.Equal(seas.Order(), seas);
        Assert.True(seas[0] > before.area_.Max(a => story.Areas[a].enemyLv_));
        int[] pirates = [.. land.pirate_.Select(s => story.Ships[s].enemyLv_)];
        Assert.Equal(pirates.Order(), pirates);
    }

    [Fact]
    public void EveryIslandSeaAreaPirateAndQuestOfGaleholmIsReachedByPlay() => AssertReachedByPlay(played.Value, GALEHOLM);

    [Fact]
    public void GaleholmsQuestsRiseFromRankDToRankBAboveCoralreachsIslandByIsland()
    {
        Story story = played.Value;
        AssertQuestsRiseIslandByIsland(story, GALEHOLM, CourseData.RANK_D, CourseData.RANK_B);
        // Galeholm's pirates also start above the country before.
        Land land = story.Lands[GALEHOLM], before = story.Lands[GALEHOLM - 1];
        Assert.True(story.Ships[land.pirate_[0]].enemyLv_ > before.pirate_.Max(s => story.Ships[s].enemyLv_));
    }

    [Fact]
    public void GaleholmsChapterEndsWithTheQueensChartOnceTheLastPirateSeaAndQuestAreBeaten()
    {
        Story story = played.Value;
        Land land = story.Lands[GALEHOLM];
        ShipData lastPirate = story.Ships[land.pirate_[^1]];
        FixEvent closing = Assert.Single(story.Events.Values, e => e.termScript_.Any(t => t[0] == FixEvent.TERM_MOVE_EVENT && t[1] == lastPirate.endEvent_));
        Assert.Contains(closing.id_, story.Ran);
        Assert.Contains(closing.moveScript_, l => l[0] == FixEvent.EVENT_TYPE_BIG_EVENT);
        Assert.Contains(closing.termScript_, t => t[0] == FixEvent.TERM_MOVE_EVENT && t[1] == story.Areas[land.area_[^1]].clearEvent_);
        // The pirates' own events run through the screen-run path, which stops at a wait: they must hold none.
        Assert.All(land.pirate_, s => Assert.DoesNotContain(story.Events[story.Ships[s].endEvent_].moveScript_, l => l[0] == FixEvent.EVENT_TYPE_DELAY));
    }

    [Fact]
    public void EveryIslandSeaAreaPirateAndQuestOfTheEmberkeysIsReachedByPlay() => AssertReachedByPlay(played.Value, EMBERKEYS);

    [Fact]
    public void TheEmberkeysQuestsRiseFromRankAToRankSAboveGaleholmsLastIslandByIsland() =>
        AssertQuestsRiseIslandByIsland(played.Value, EMBERKEYS, CourseData.RANK_A, CourseData.RANK_S);

    [Fact]
    public void TheCoursesSpanEveryRankFromFToS()
    {
        Story story = played.Value;
        int[] ranks = [.. story.Courses.Select(c => CourseData.GetRank(c.lv_) / 10 * 10).Distinct().Order()];
        Assert.Equal([CourseData.RANK_F, CourseData.RANK_E, CourseData.RANK_D, CourseData.RANK_C, CourseData.RANK_B, CourseData.RANK_A, CourseData.RANK_S], ranks);
    }

    [Fact]
    public void SinkingTheLastPirateRunsTheFinaleWithItsBigEvent()
    {
        Story story = played.Value;
        ShipData lastPirate = story.Ships[story.Lands[EMBERKEYS].pirate_[^1]];
        FixEvent[] finale = [.. story.Events.Values.Where(e => e.termScript_.Any(t => t[0] == FixEvent.TERM_MOVE_EVENT && t[1] == lastPirate.endEvent_))];
        FixEvent closing = Assert.Single(finale);
        Assert.Contains(closing.id_, story.Ran);
        Assert.Contains(closing.moveScript_, l => l[0] == FixEvent.EVENT_TYPE_BIG_EVENT);
        // The pirate's own event runs through the screen-run path, which stops at a wait: it must hold none.
        Assert.DoesNotContain(story.Events[lastPirate.endEvent_].moveScript_, l => l[0] == FixEvent.EVENT_TYPE_DELAY);
    }
}
