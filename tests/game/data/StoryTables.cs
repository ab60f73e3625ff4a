using data;
using static Tidewake.Tests.Game.Data.ContentTableTests;

namespace Tidewake.Tests.Game.Data;

/// <summary>The world tables of the story, read from their sources: countries, ports, sea areas, quests, plots, ships
/// and search events, and which port lists a quest.</summary>
class StoryTables
{
    public readonly List<Land> Lands = Load<Land>("land");
    public readonly List<City> Cities = Load<City>("city");
    public readonly List<LandArea> Areas = Load<LandArea>("seaarea");
    public readonly List<CourseData> Courses = Load<CourseData>("course");
    public readonly List<WharfArea> Plots = Load<WharfArea>("plot");
    public readonly List<ShipData> Ships = Load<ShipData>("ship");
    public readonly List<SearchEvent> SearchEvents = Load<SearchEvent>("searchevent");

    /// <summary>The city whose wharf, at any of its levels, holds the quest plot that lists the course.</summary>
    public int OwnerCity(int course)
    {
        int plot = Plots.FindIndex(p => p.course_.Contains(course));
        return Cities.FindIndex(c => c.wharfInfo_.Any(w => w.area_.Contains(plot)));
    }
}
