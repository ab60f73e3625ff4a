/// <summary>The quest run's life: a new or resumed start, the per-frame step, the leader's walk and the suspension.</summary>
public partial class SearchCourse
{
    const int PRO_OPEN_WINDOW = 0;
    const int PRO_RUN = 1;
    const int PRO_CLOSE_WINDOW = 2;
    const int PRO_END = 3;

    /// <summary>Frames of the window slide at the start and the end of a run.</summary>
    const int WINDOW_SLIDE_FRAMES = 20;
    const float NEW_START_X = -40;
    const float RESUME_START_X = -20;

    /// <summary>Past this share of the course, in percent, the leader has walked by its last event.</summary>
    const int OVERSHOOT_PERCENT = 120;
    /// <summary>How near the leader must come to an event to start it: the rest point of search event 0, any other.</summary>
    const int REST_EVENT_REACH = 55;
    const int EVENT_REACH = 16;

    /// <summary>Draws of the random pool before a run gives up on it and takes the rest point instead.</summary>
    const int RANDOM_EVENT_DRAWS = 1000;

    static Player Pl => apdat_.player_;

    /// <summary>A new run on <paramref name="course"/>, not yet started.</summary>
    public SearchCourse(CourseData course) : this() => course_ = course;

    /// <summary>An empty run, filled by loading.</summary>
    public SearchCourse()
    {
        apdat_ = AppData.GetInstance();
        event_ = new Vector();
        effect_ = new Vector();
        script_ = new Vector();
        eggs_ = new Vector();
        insertScriptIndex_ = -1;
        playerOverwriteMotion_ = -1;
        active_ = 1;
        forceEnd_ = 1;
        courseClear_ = 1;
        clearFlag_ = 1;
    }

    /// <summary>Resumes a run that still has events ahead, else lays a new one out.</summary>
    public void StartSearch()
    {
        if (event_.Size() > 0) ReStart();
        else FirstStart();
    }

    /// <summary>Lays the course out as a row of events, evenly spaced, the last at the course end.</summary>
    public void FirstStart()
    {
        eggs_ = new Vector();
        apdat_.save_.ints[AppData.SAVEI_QUEST_EXP] = 0;
        Pl.RemoveReserveCasket();
        clearFlag_ = 1;
        courseClear_ = 1;
        perfect_ = 0;
        active_ = 0;
        script_ = new Vector();
        effect_ = new Vector();
        continueCount_ = 0;
        ResetWindow();
        PlaceLeader(NEW_START_X);

        List<int[]> pairs = FixedEvents();
        AddRandomEvents(pairs);
        SortByPosition(pairs);
        LayOutEvents(pairs);
    }

    /// <summary>Walks again from the course start to the next event that is left.</summary>
    public void ReStart()
    {
        Pl.RemoveReserveCasket();
        active_ = 0;
        processStep_ = PRO_OPEN_WINDOW;
        continueCount_ = 0;
        script_.RemoveAllElements();
        effect_.RemoveAllElements();
        ResetWindow();
        PlaceLeader(RESUME_START_X);
        foreach (object[] entry in Events())
        {
            foreach (int[] obj in EventObjects(entry)) obj[SearchEvent.OBJ_SHOW] = 0;
        }
    }

    /// <summary>One frame of the run; true once it has ended and may be dropped.</summary>
    public bool ProSearch()
    {
        if (active_ == 1) return false;
        if (forceEnd_ != 0)
        {
            UpdataEventObj();
            UpdataEffect();
        }
        switch (processStep_)
        {
            case PRO_OPEN_WINDOW:
                if (MoveWindow(OPEN_STATE_OPEN, WINDOW_SLIDE_FRAMES)) processStep_ = PRO_RUN;
                break;
            case PRO_RUN:
                return ProRun();
            case PRO_CLOSE_WINDOW:
                if (MoveWindow(OPEN_STATE_CLOSE, WINDOW_SLIDE_FRAMES))
                {
                    processStep_ = PRO_END;
                    apdat_.AutoSave();
                }
                break;
            case PRO_END:
                End();
                return true;
        }
        return false;
    }

    /// <summary>The walk and the commands of one frame; a failure ends the run where it stands.</summary>
    bool ProRun()
    {
        try
        {
            courseClear_ = 1;
            Control();
            if (!Script()) processStep_ = PRO_CLOSE_WINDOW;
            if (playerOverwriteMotion_ == -1) AnimateWalk();
            return false;
        }
        catch (Exception e)
        {
            if (Config.DEBUG)
            {
                Log.Info(e);
                throw;
            }
            Faults.Report(e);
            event_.RemoveAllElements();
            return true;
        }
    }

    void AnimateWalk()
    {
        Crew leader = GetForceFirst();
        if (leader != null && script_.Size() == 0) playerFrame_ = (playerFrame_ + 1) % leader.GetMotionMaxFrame(Crew.MOTION_WALK);
        else playerFrame_ = 0;
    }

    void End()
    {
        active_ = 1;
        apdat_.save_.ints[AppData.SAVEI_QUEST_START_COUNT] += 1;
        if (courseClear_ != 0) return;
        course_.clearNum_ += 1;
        apdat_.Push(SubForm.CreateQuestClear(course_));
    }

    /// <summary>The leader: the first quest member still standing, else a standing battle monster, else the first member.</summary>
    public Crew GetForceFirst()
    {
        Vector team = Pl.GetSearceForce(false);
        for (int i = 0; team != null && i < team.Size(); i++)
        {
            Crew crew = ((Human)team.ElementAt(i)).crew_;
            if (crew.battleHP_ > 0) return crew;
        }
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            if (h.crew_ is Monster && h.isExtForce_ == 0 && h.crew_.battleHP_ > 0) return h.crew_;
        }
        return team != null && team.Size() > 0 ? ((Human)team.ElementAt(0)).crew_ : null;
    }

    /// <summary>The leader's walk between events: on reaching the next one, its script is queued.</summary>
    public void Control()
    {
        if (script_.Size() > 0 || effect_.Size() > 0 || event_.Size() == 0) return;
        playerPosX_ += course_.GetMoveSpeed();
        if ((int)playerPosX_ * 100 / course_.GetLength() >= OVERSHOOT_PERCENT) throw new OrvelException("通り過ぎ", null, null);

        var entry = (object[])event_.ElementAt(0);
        int[][] objects = EventObjects(entry);
        float nearest = NearestDistance(objects);
        if (nearest < 0) return;
        if (nearest <= PLAYER_VIEW_AREA)
        {
            foreach (int[] obj in objects) obj[SearchEvent.OBJ_VIEW_AREA] = 0;
        }
        int index = EventIndex(entry);
        if (nearest > (index == 0 ? REST_EVENT_REACH : EVENT_REACH)) return;
        apdat_.searchEventList_[index].AddCommandScript(this);
        AddCommandEventEnd();
    }

    /// <summary>The distance from the leader to the nearest object of an event, -1 for an event that shows none.</summary>
    float NearestDistance(int[][] objects)
    {
        float nearest = -1;
        foreach (int[] obj in objects)
        {
            float d = Math.Abs(playerPosX_ - obj[SearchEvent.OBJ_X]);
            if (nearest < 0 || d < nearest) nearest = d;
        }
        return nearest;
    }

    public int GetPlayerMotion() => playerOverwriteMotion_ != -1 ? playerOverwriteMotion_ : playerMotion_;

    /// <summary>Stops the run where it stands; the events not yet reached stay for the next start.</summary>
    public void Suspend()
    {
        perfect_ = 1;
        ClearScript();
        effect_.RemoveAllElements();
        Pl.RemoveReserveCasket();
    }

    public void Dispose()
    {
        res_?.Dispose();
        res_ = null;
    }

    void ResetWindow()
    {
        processStep_ = PRO_OPEN_WINDOW;
        openState_ = 0;
        openFrame_ = 0;
        openWidth_ = 0;
    }

    void PlaceLeader(float x)
    {
        playerPosX_ = x;
        playerPosY_ = 0;
        playerMotion_ = Crew.MOTION_WALK;
        playerOverwriteMotion_ = -1;
        playerFrame_ = 0;
    }

    /// <summary>The course's fixed events that may still happen, as {position in 1/100 percent, search event}.</summary>
    List<int[]> FixedEvents()
    {
        var pairs = new List<int[]>();
        if (course_.fixEvent_ == null) return pairs;
        foreach (int[] row in course_.fixEvent_)
        {
            SearchEvent ev = apdat_.searchEventList_[row[1]];
            if ((ev.exeNum_ == 0 && ev.oneLimit_ == 0) || ev.oneLimit_ == 1) pairs.Add([row[0] * 100, row[1]]);
        }
        return pairs;
    }

    /// <summary>Fills the course up to its drawn number of events: runs of random events, each run followed by a rest point.</summary>
    void AddRandomEvents(List<int[]> pairs)
    {
        int n = Lib.GetRand(course_.eventNum_[0], course_.eventNum_[1]);
        int spacing = 10000 / (n + 1);
        int[][] pool = course_.randomEvent_ ?? [];
        int c = 1;
        while (pairs.Count < n)
        {
            int run = Math.Max(1, Lib.GetRand(course_.eventInterval_[0], course_.eventInterval_[1]));
            for (int i = 0; i < run; i++)
            {
                if (pairs.Count >= n || pool.Length == 0) continue;
                pairs.Add([spacing * c, DrawRandomEvent(pool)]);
                c++;
            }
            if (pairs.Count >= n) continue;
            pairs.Add([spacing * c, 0]);
            c++;
        }
    }

    /// <summary>Walks the pool round and round until a row wins its chance; a winning -1 starts the walk over.
    /// A pool in which no row can win gives the rest point after a bounded number of draws.</summary>
    static int DrawRandomEvent(int[][] pool)
    {
        int row = 0;
        for (int draws = 0; draws < RANDOM_EVENT_DRAWS; draws++)
        {
            int[] candidate = pool[row];
            if (candidate[0] >= Lib.Random(100))
            {
                if (candidate[1] != -1) return candidate[1];
                row = 0;
                continue;
            }
            row = (row + 1) % pool.Length;
        }
        return 0;
    }

    /// <summary>Orders the events by position; the exchange keeps the order that the data's ties fall into.</summary>
    static void SortByPosition(List<int[]> pairs)
    {
        for (int i = 0; i < pairs.Count - 1; i++)
        {
            for (int j = pairs.Count - 1; j > i; j--)
            {
                if (pairs[j][0] < pairs[i][0]) (pairs[i], pairs[j]) = (pairs[j], pairs[i]);
            }
        }
    }

    /// <summary>Spreads the sorted events evenly along the course and lays an egg where an event shows one.</summary>
    void LayOutEvents(List<int[]> pairs)
    {
        int s = pairs.Count;
        int length = course_.length_;
        for (int i = 0; i < s; i++)
        {
            int index = pairs[i][1];
            int x = length * (100 * (i + 1) / s) / 100;
            int[][] objects = apdat_.searchEventList_[index].GetEventObj(x, 0);
            event_.AddElement(new object[] { index, objects });
            if (objects.Length == 0 || objects[0][SearchEvent.OBJ_TYPE] != SearchEvent.SHOW_OBJ_EGG) continue;
            Egg egg = Egg.CreateEgg(CourseData.GetEggRank(course_.lv_));
            int number = eggs_.Size();
            objects[0][SearchEvent.OBJ_INDEX] = number;
            eggs_.AddElement(new object[] { egg, number });
        }
    }

    IEnumerable<object[]> Events()
    {
        for (int i = 0; i < event_.Size(); i++) yield return (object[])event_.ElementAt(i);
    }

    static int EventIndex(object[] entry) => (int)entry[0];

    static int[][] EventObjects(object[] entry) => (int[][])entry[1];
}
