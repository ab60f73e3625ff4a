/*
 * Steps a DelayEvent through the rows of its event's moveScript_. ExeEvent keeps its place in the
 * event itself (exeLine_, delayFrame_, active_), so each call resumes where the last one stopped.
 * Step picks the handler by the first column, and the handler either changes the game and answers
 * NEXT, or ends the call with a screen or a wait. A null result can mean a wait or the end of the
 * script; active_ tells them apart, being 1 at the end.
 */
namespace data;

/// <summary>The action script of a fixed event: steps that show screens, open content or make the event wait.</summary>
public partial class FixEvent
{
    /// <summary>
    /// First column of a moveScript_ row. Loaded scripts hold these numbers, so changing one
    /// changes what existing rows do.
    /// </summary>
    public const int EVENT_TYPE_TALK = 0;
    public const int EVENT_TYPE_DELAY = 1;
    public const int EVENT_TYPE_NEWS = 2;
    public const int EVENT_TYPE_WAHRF_AREA_OPEN = 3;
    public const int EVENT_TYPE_SHIP_GET = 4;
    public const int EVENT_TYPE_OPEN_COURSE = 5;
    public const int EVENT_TYPE_GET_EQUIP = 6;
    public const int EVENT_TYPE_GET_CHIP = 7;
    public const int EVENT_TYPE_GET_STAMINA = 8;
    public const int EVENT_TYPE_GET_RESOURCES = 9;
    public const int EVENT_TYPE_GET_WHARF_BLOCK = 10;
    public const int EVENT_TYPE_GET_POINT = 11;
    public const int EVENT_TYPE_GET_ITEM = 12;
    public const int EVENT_TYPE_OPEN_AREA_COURSE = 13;
    public const int EVENT_TYPE_SHOW_SURVEY = 14;
    public const int EVENT_TYPE_GET_TREASURE = 15;
    public const int EVENT_TYPE_OPEN_PRIZE = 16;
    public const int EVENT_TYPE_GET_MONEY = 17;
    public const int EVENT_TYPE_BIG_EVENT = 18;
    public const int EVENT_TYPE_WHARF_BLOCK_LIMIT = 19;

    /// <summary>What a step did: went on to the next line, or ended the call with a screen or with none (a wait).</summary>
    readonly record struct StepResult(bool Next, SubForm Screen)
    {
        /// <summary>
        /// Lets a handler return a screen directly. A returned null converts too, and means "end
        /// the call with no screen", not NEXT.
        /// </summary>
        public static implicit operator StepResult(SubForm screen) => new(false, screen);
    }

    static readonly StepResult NEXT = new(true, null);

    /// <summary>Runs the event's lines from where it stopped until a step makes a screen, makes the event wait, or the
    /// script ends; <paramref name="delay"/> counts a pending wait down by one.</summary>
    public static SubForm ExeEvent(DelayEvent ev, bool delay)
    {
        // The count drops before the test, so a wait of 3 set in one call blocks the next two and
        // lets the third run on. A call without delay leaves the count alone but is still blocked
        // by it.
        if (delay) ev.delayFrame_--;
        if (ev.delayFrame_ < 0) ev.delayFrame_ = 0;
        if (ev.active_ == 1 || ev.delayFrame_ >= 1) return null;

        // A fault names the line reached: a missing script or row fails before any line, as code -1.
        int code = -1;
        int index = ev.exeLine_;
        try
        {
            int[][] script = Global().eventList_[ev.eventID_].moveScript_;
            while (true)
            {
                index = ev.exeLine_;
                if (index >= script.Length)
                {
                    // Marks the event as finished; later calls then return null before they touch
                    // the script.
                    ev.active_ = 1;
                    return null;
                }
                int[] line = script[index];
                // Moved on before the step runs, so the next call starts with the following line
                // even when this one ends the call or throws.
                ev.exeLine_++;
                // An empty row is logged as -1; Step then throws on it when it reads line[0].
                code = line.Length > 0 ? line[0] : -1;
                StepResult result = Step(ev, line, delay);
                if (!result.Next) return result.Screen;
            }
        }
        catch
        {
            if (Config.DEBUG) Lib.Log("err scr=" + code + " line=" + index);
            // Logged for debugging but passed on, so the caller still sees the failure.
            throw;
        }
    }

    static StepResult Step(DelayEvent ev, int[] line, bool delay) => line[0] switch
    {
        EVENT_TYPE_TALK => SubForm.MakeTalkForm(line[1], ev.charType_, ev.charIndex_, ev.repParam_),
        EVENT_TYPE_DELAY => Wait(ev, line[1], delay),
        EVENT_TYPE_NEWS => SubForm.MakeNews(line[1], ev.repParam_),
        EVENT_TYPE_WAHRF_AREA_OPEN => OpenHiddenArea(line[1]),
        EVENT_TYPE_SHIP_GET => ShipGet(),
        EVENT_TYPE_OPEN_COURSE => ListCourse(line[1]),
        EVENT_TYPE_OPEN_AREA_COURSE => OpenAreaCourses(line),
        EVENT_TYPE_SHOW_SURVEY => ShowSurvey(line[1]),
        EVENT_TYPE_OPEN_PRIZE => OpenPrizeGroup(line[1]),
        EVENT_TYPE_BIG_EVENT => BigEvent(ev, line),
        EVENT_TYPE_WHARF_BLOCK_LIMIT => SetWharfLimit(),
        EVENT_TYPE_GET_EQUIP or EVENT_TYPE_GET_CHIP or EVENT_TYPE_GET_STAMINA or EVENT_TYPE_GET_RESOURCES
            or EVENT_TYPE_GET_WHARF_BLOCK or EVENT_TYPE_GET_POINT or EVENT_TYPE_GET_ITEM or EVENT_TYPE_GET_TREASURE
            or EVENT_TYPE_GET_MONEY => SubForm.CretateGetEvent(line),
        _ => NEXT,
    };

    /// <summary>A wait counts only on the runner's calls; a menu's direct run skips it.</summary>
    static StepResult Wait(DelayEvent ev, int frames, bool delay)
    {
        // NEXT makes a direct run carry on with the next line in the same call.
        if (!delay) return NEXT;
        ev.delayFrame_ = frames;
        return null;
    }

    static StepResult ShipGet()
    {
        // The flag is only read here; an event whose ship is already owned goes on without the
        // screen.
        if (Global().player_.CheckEventFlag(Player.FLAG_GET_SHIP)) return NEXT;
        return new SubForm(SubForm.TYPE_SHIP_GET_EVENT);
    }

    static StepResult OpenHiddenArea(int hideIndex)
    {
        AppData app = Global();
        WharfHide hide = app.wharfHideList_[hideIndex];
        Wharf wharf = Wharf.Create(hide.cityIndex_);
        Vector chips = wharf.wharfMap_.hideParentChip_;
        for (int i = 0; i < chips.Size(); i++)
        {
            // A chip on the city's map stands for this hidden area, so the opening is left to the
            // screen and open_ stays untouched here.
            if (((WharfChip)chips.ElementAt(i)).GetHideModel() == hide) return SubForm.CreateHideAreaOpen(hideIndex);
        }
        // No chip matches, so the area is opened quietly: 0 is the open state, and the map data
        // and the cached picture are refreshed after it is set.
        hide.open_ = 0;
        app.player_.UpdataMapInfo();
        app.frmGame_.ResetOffscreen(true);
        return NEXT;
    }

    static StepResult ListCourse(int course)
    {
        // OpenAreaCourses leaves out courses with hide_ at 1, so a course listed here does not
        // appear on its screen later.
        Global().courseDataList_[course].hide_ = 1;
        return NEXT;
    }

    static StepResult OpenAreaCourses(int[] line)
    {
        AppData app = Global();
        var found = new Vector();
        // Column 1 is the area and the courses start at column 2. For {13, 4, 7, 8} with course 7
        // already at hide_ 1, the screen for area 4 gets course 8 alone.
        for (int i = 2; i < line.Length; i++)
        {
            CourseData course = app.courseDataList_[line[i]];
            if (course.hide_ != 1) found.AddElement(course);
        }
        if (found.Size() == 0) return NEXT;
        return SubForm.CreateOpenQuest(app.wharfAreaList_[line[1]], found);
    }

    /// <summary>An area already shown goes on with the next line, so that the rest of the script (talks, rewards) still runs.</summary>
    static StepResult ShowSurvey(int areaIndex)
    {
        AppData app = Global();
        LandArea area = app.landAreaList_[areaIndex];
        // 0 means shown. Otherwise the area gets a screen if the map finds a search parent for it,
        // and is just marked as shown if not.
        if (area.show_ == 0) return NEXT;
        if (app.player_.landMap_.GetSearchParent(area) != null) return SubForm.CreateOpenLandArea(area);
        area.show_ = 0;
        return NEXT;
    }

    static StepResult OpenPrizeGroup(int group)
    {
        var opened = new Vector();
        foreach (Prize prize in Global().prizeList_)
        {
            // The whole group is opened and listed, including prizes that were open before; a
            // group without prizes goes on with the next line.
            if (prize.groupID_ != group) continue;
            prize.groupOpen_ = 0;
            prize.find_ = 0;
            opened.AddElement(prize);
        }
        if (opened.Size() == 0) return NEXT;
        SubForm.PrizeSort(opened);
        return SubForm.CreatePrizeTermList(2, opened);
    }

    static StepResult BigEvent(DelayEvent ev, int[] line)
    {
        string arg = ev.repParam_;
        // The mere presence of a fourth column asks for the name of the visited city; its value is
        // not read. When the ship is visiting no city, repParam_ stays as the inserted text.
        if (line.Length >= 4)
        {
            City city = VisitedCity(Global().player_);
            if (city != null) arg = city.GetName();
        }
        string text = StringUtil.Replace(Global().evMessageList_[line[2]], arg);
        return SubForm.CreateBigEvent(line[1], text);
    }

    static StepResult SetWharfLimit()
    {
        Global().player_.EventFlagOn(Player.FLAG_WHARF_LIMIT);
        return NEXT;
    }
}
