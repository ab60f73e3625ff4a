using data;

namespace Tidewake.Tools.Content;

public sealed partial class Reach
{
    HashSet<int>? tableEvents_;

    /// <summary>Events that a table row starts: a port's or an area's arrival, an area's clear, a pirate's meeting and
    /// end, a quest's story step. The others with no conditions are started by the game's code, and run in play.</summary>
    HashSet<int> TableEvents() => tableEvents_ ??=
    [
        .. t.Cities.Select(c => c.arriveEvent_), .. t.Areas.SelectMany(a => new[] { a.arriveEvent_, a.clearEvent_ }),
        .. t.Ships.SelectMany(s => new[] { s.startEvent_, s.endEvent_ }),
        .. t.SearchEvents.SelectMany(e => e.script_ ?? []).Where(l => l.Length > 1 && l[0] == SearchEvent.SCR_EVENT).Select(l => l[1]),
    ];

    void PlayStory()
    {
        foreach (FixEvent ev in events_.Values.OrderBy(e => e.id_))
        {
            if (Ran.Contains(ev.id_)) continue;
            bool story = (ev.termScript_?.Length ?? 0) > 0;
            if (story ? Holds(ev.termScript_!) : !TableEvents().Contains(ev.id_)) Run(ev.id_);
        }
        foreach (int course in Listed.Where(c => !Cleared.Contains(c) && Visited.Contains(OwnerCity(c))).ToList()) ClearCourse(course);
        if (HasShip)
        {
            foreach (int area in Shown.Where(a => !Surveyed.Contains(a) && a < t.Areas.Length).ToList()) Survey(area);
        }
        foreach (var (city, area) in t.CityArea.Where(c => Surveyed.Contains(c.Value)))
        {
            if (city < t.Cities.Length && Visited.Add(city)) Run(t.Cities[city].arriveEvent_);
        }
        foreach (var (ship, area) in t.PirateArea.Where(p => Surveyed.Contains(p.Value) && !Beaten.Contains(p.Key) && p.Key < t.Ships.Length))
        {
            Beaten.Add(ship);
            MeetPirate(t.Ships[ship]);
        }
    }

    /// <summary>Conditions on the player's own strength (money, rank, points, crew, world power) are taken as met: play
    /// brings them. So is being in a country: the royal hall sails to every country whose world power is reached.</summary>
    bool Holds(int[][] terms) => terms.All(term => term[0] switch
    {
        FixEvent.TERM_MOVE_EVENT => Ran.Contains(term[1]),
        FixEvent.TERM_COURSE_CLEAR => Cleared.Contains(term[1]),
        FixEvent.TERM_VISIT_CITY => Visited.Contains(term[1]),
        FixEvent.TERM_ACHIEVE_PRIZE => Prizes.Contains(term[1]),
        _ => true,
    });

    void Run(int id)
    {
        if (!events_.TryGetValue(id, out FixEvent? ev) || !Ran.Add(id)) return;
        foreach (int[] line in ev.moveScript_ ?? [])
        {
            int Arg(int k) => line.Length > k ? line[k] : -1;
            switch (line[0])
            {
                case FixEvent.EVENT_TYPE_SHIP_GET: HasShip = true; break;
                case FixEvent.EVENT_TYPE_OPEN_COURSE: Listed.Add(Arg(1)); break;
                case FixEvent.EVENT_TYPE_OPEN_AREA_COURSE:
                    for (int i = 2; i < line.Length; i++) Listed.Add(line[i]);
                    break;
                case FixEvent.EVENT_TYPE_SHOW_SURVEY: Shown.Add(Arg(1)); break;
                case FixEvent.EVENT_TYPE_GET_EQUIP: AddEquip(Arg(1)); break;
                case FixEvent.EVENT_TYPE_GET_CHIP: AddFacility(Arg(1)); break;
                case FixEvent.EVENT_TYPE_GET_WHARF_BLOCK: Add(Blocks, Arg(1), t.Blocks.Length); break;
                case FixEvent.EVENT_TYPE_GET_ITEM: AddItem(Arg(1)); break;
                case FixEvent.EVENT_TYPE_GET_TREASURE: Add(Treasures, Arg(1), t.Treasures.Length); break;
                case FixEvent.EVENT_TYPE_OPEN_PRIZE: PrizeGroups.Add(Arg(1)); break;
            }
        }
    }

    /// <summary>The city whose wharf, at any of its levels, holds the quest plot that lists the course; -1 for none.</summary>
    public int OwnerCity(int course)
    {
        int plot = Array.FindIndex(t.Plots, p => p.course_?.Contains(course) == true);
        return Array.FindIndex(t.Cities, c => c.wharfInfo_.Any(w => w.area_?.Contains(plot) == true));
    }

    /// <summary>A cleared quest has met its fixed and its random steps: their story events, fights, caskets and eggs.</summary>
    void ClearCourse(int id)
    {
        if (id < 0 || id >= t.Courses.Length) return;
        Cleared.Add(id);
        CourseData course = t.Courses[id];
        var steps = (course.fixEvent_ ?? []).Concat(course.randomEvent_ ?? []).Where(r => r.Length > 1).Select(r => r[1]);
        foreach (int step in steps.Where(s => s >= 0 && s < t.SearchEvents.Length))
        {
            foreach (int[] line in t.SearchEvents[step].script_ ?? [])
            {
                switch (line[0])
                {
                    case SearchEvent.SCR_EVENT: Run(line[1]); break;
                    case SearchEvent.SCR_BATTLE: FightList(course.battleGroupID_, course.lv_); break;
                    case SearchEvent.SCR_SPECIFY_BATTLE: FightGroup(line[1], course.lv_); break;
                    case SearchEvent.SCR_CASKET: OpenQuestCasket(course); break;
                    case SearchEvent.SCR_OPEN_CASKET: AddCrate(line[1], CrateLevel(course.lv_)); break;
                    case SearchEvent.SCR_EGG: HasEggs = true; break;
                }
            }
        }
    }

    /// <summary>A quest's casket pays one row of its table: equipment, an item or a facility (or points or gold).</summary>
    void OpenQuestCasket(CourseData course)
    {
        foreach (int[] row in course.getCasket_ ?? [])
        {
            if (row.Length < 3 || row[0] < 0) continue;
            switch (row[1])
            {
                case CourseData.GET_EVENT_EQUIP: AddEquip(row[2]); break;
                case CourseData.GET_EVENT_ITEM: AddItem(row[2]); break;
                case CourseData.GET_EVENT_SHIP_IN_CHIP: AddFacility(row[2]); break;
            }
        }
    }

    /// <summary>A survey fights the area's enemy list and its boss.</summary>
    void Survey(int id)
    {
        Surveyed.Add(id);
        LandArea area = t.Areas[id];
        Run(area.arriveEvent_);
        FightList(area.enemyListID_, area.enemyLv_);
        FightGroup(area.bossGroup_, area.enemyLv_);
        Run(area.clearEvent_);
    }

    void MeetPirate(ShipData ship)
    {
        Run(ship.startEvent_);
        FightGroup(ship.groupLeader_, ship.enemyLv_);
        foreach (int[][] table in new[] { ship.groupFirst_, ship.groupSecond_, ship.groupFree_ })
        {
            foreach (int[] row in table ?? [])
            {
                if (row.Length > 1) FightGroup(row[1], ship.enemyLv_);
            }
        }
        Run(ship.endEvent_);
    }
}
