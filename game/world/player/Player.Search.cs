/// <summary>The player's state: quests, surveys, the fighting team and the choice of enemy groups.</summary>
public partial class Player
{
    /// <summary>The quest team: force-line indexes as one-element arrays; −1 marks a slot with no usable line.</summary>
    public Vector searchForceIndex_;
    public int searchAreaIndex_ = -1;
    public int searchState_;
    public SearchCourse searchCourse_;
    public SurveyCourse surveyCourse_;
    public int worldPow_;

    const int ENEMY_GROUP_TRIES = 1000;
    const int NIGHTMARE_ENEMY_LV_RATIO = 5;
    const int HARD_ENEMY_LV_RATIO = 2;

    public CourseData GetSearchCourse() => searchAreaIndex_ == -1 ? null : apdat_.courseDataList_[searchAreaIndex_];

    /// <summary>The figures of the quest team, slot by slot. Slots whose line is gone become −1; an empty team falls
    /// back on the first line with members unless <paramref name="check"/> is set.</summary>
    public Vector GetSearceForce(bool check)
    {
        Vector lines = GetForce();
        var team = new Vector();
        for (int i = 0; i < searchForceIndex_.Size(); i++)
        {
            var slot = (int[])searchForceIndex_.ElementAt(i);
            Vector line = Lib.CheckLength(lines, slot[0]) ? (Vector)lines.ElementAt(slot[0]) : null;
            if (line == null || line.Size() == 0)
            {
                slot[0] = -1;
                continue;
            }
            AppendAll(team, line);
        }
        if (team.Size() > 0 || check) return team;
        int first = FirstManned(lines, -1);
        if (first == -1) return null;
        ((int[])searchForceIndex_.ElementAt(0))[0] = first;
        var fallback = new Vector();
        AppendAll(fallback, (Vector)lines.ElementAt(first));
        return fallback;
    }

    /// <summary>Adds a quest-team slot, filled with the first manned line not yet in the team.</summary>
    public void AddSearceForceNum()
    {
        battleForceLineNum_++;
        GetSearceForce(false);
        Vector lines = GetForce();
        int line = -1;
        for (int i = 0; i < lines.Size() && line == -1; i++)
        {
            if (((Vector)lines.ElementAt(i)).Size() > 0 && !IsTeamSlot(i)) line = i;
        }
        searchForceIndex_.AddElement(new int[] { line });
    }

    /// <summary>Starts the quest on <paramref name="course"/>, or resumes it when it is the running course.</summary>
    public void GoSearchArea(CourseData course)
    {
        if (course.id_ != searchAreaIndex_ || searchCourse_ == null)
        {
            searchCourse_?.res_?.Dispose();
            searchCourse_ = new SearchCourse(course);
            searchAreaIndex_ = course.id_;
        }
        GoSearch();
        searchState_ = SEARCH_STATE_GO;
    }

    /// <summary>Sends the quest team to its meeting point: on the port when all of them stand there.</summary>
    public void GoSearch()
    {
        Vector team = GetSearceForce(false);
        if (team == null || team.Size() == 0) return;
        Crew leader = ((Human)team.ElementAt(0)).crew_;
        bool allOnPort = true;
        for (int i = 0; i < team.Size(); i++)
        {
            var h = (Human)team.ElementAt(i);
            h.Clear();
            h.searchLeader_ = leader;
            if (wharf_ == null || h.map_ != wharf_.wharfMap_) allOnPort = false;
        }
        int state = allOnPort ? Human.STATE_SEARCH_MEETING : Human.STATE_SEARCH_PORT_MEETING;
        for (int i = 0; i < team.Size(); i++) ((Human)team.ElementAt(i)).ChangeState(state);
    }

    /// <summary>The per-tick quest step: wait for the team to gather, run the course, and bring the team back.</summary>
    public void ProSearch()
    {
        if (searchState_ == SEARCH_STATE_GO) ProSearchGo();
        else if (searchState_ == SEARCH_STATE_SEARCH) ProSearchRun();
    }

    /// <summary>The figures that fight on the outing: the whole force on a survey, else the quest team; monsters join
    /// when a monster master leads them; with <paramref name="isLive"/> the fallen are left out.</summary>
    public Vector GetQuestForce(bool isSurvey, bool isLive)
    {
        var team = new Vector();
        if (isSurvey)
        {
            Vector lines = GetForce();
            for (int i = 0; i < lines.Size(); i++) AppendAll(team, (Vector)lines.ElementAt(i));
        }
        else if (GetSearceForce(false) is Vector quest)
        {
            team = quest;
        }
        if (isSurvey || HasMonsterMaster(team)) AppendFightingMonsters(team);
        if (isLive)
        {
            for (int i = team.Size() - 1; i >= 0; i--)
            {
                if (((Human)team.ElementAt(i)).crew_.battleHP_ < 1) team.RemoveElementAt(i);
            }
        }
        return team;
    }

    /// <summary>Whether the game's player has a running survey or its ship is in a pirate battle.</summary>
    public static bool IsSurvey()
    {
        Player player = AppData.GetInstance().player_;
        if (player == null) return false;
        return player.surveyCourse_ != null || (player.currentShip_ != null && player.currentShip_.IsPirateBattle());
    }

    /// <summary>How far the battle view of the running quest, else of the running survey, is open.</summary>
    public int GetBattleHeight()
    {
        if (searchCourse_?.battle_ != null) return searchCourse_.battle_.openHeight_;
        if (surveyCourse_?.battle_ != null) return surveyCourse_.battle_.openHeight_;
        return 0;
    }

    /// <summary>The status window of whatever outing runs; true when something was drawn.</summary>
    public bool DrawSearch(Graphics g, int ofx, int ofy)
    {
        if (searchCourse_ != null) return searchCourse_.DrawSearch(g, ofx, ofy);
        if (DrawSailing(g, ofx, ofy)) return true;
        if (surveyCourse_ != null) return surveyCourse_.Draw(g, ofx, ofy);
        return false;
    }

    public int GetTotalQuestScore()
    {
        int score = 0;
        foreach (CourseData course in apdat_.courseDataList_) score += course?.questScore_ ?? 0;
        foreach (LandArea area in apdat_.landAreaList_) score += area?.questScore_ ?? 0;
        return score;
    }

    public int GetWorldPow()
    {
        int power = worldPow_;
        foreach (WharfArea area in apdat_.wharfAreaList_) power += area?.GetPower() ?? 0;
        return power;
    }

    /// <summary>The enemy groups of <paramref name="targetID"/> that belong to no campaign or to an active one.</summary>
    public Vector GetEnemyGroup(int targetID)
    {
        var groups = new Vector();
        Vector active = null;
        foreach (EnemyGroup group in apdat_.enemyGroupList_)
        {
            if (group == null || group.upperID_ != targetID) continue;
            if (Lib.CheckLength(apdat_.campaignList_, group.campaign_))
            {
                active ??= GetActiveCampaign();
                if (active.IndexOf(apdat_.campaignList_[group.campaign_]) == -1) continue;
            }
            groups.AddElement(group);
        }
        return groups;
    }

    /// <summary>One enemy group of <paramref name="targetID"/>, each pick accepted by its ratio; null when there is none.</summary>
    public EnemyGroup GetChoiceEnemyGroup(int targetID)
    {
        Vector groups = GetEnemyGroup(targetID);
        if (groups.Size() == 0) return null;
        for (int i = 0; i < ENEMY_GROUP_TRIES; i++)
        {
            var group = (EnemyGroup)groups.ElementAt(Lib.Random(groups.Size()));
            if (Lib.Random(101) <= group.upperRatio_) return group;
        }
        return (EnemyGroup)groups.ElementAt(Lib.Random(groups.Size()));
    }

    public int GetEnemyLvRatio()
    {
        if (CheckEventFlag(FLAG_NIGHTMARE_MODE)) return NIGHTMARE_ENEMY_LV_RATIO;
        if (CheckEventFlag(FLAG_HARD_MODE)) return HARD_ENEMY_LV_RATIO;
        return 1;
    }

    /// <summary>The crew characters whose job has extra skill <paramref name="type"/>.</summary>
    public int _getSearchExJobSkillNum(int type) => CountCrewFigures(h => h.crew_ is Character c && c.CheckExSkill(type));

    void ProSearchGo()
    {
        Vector team = GetSearceForce(false);
        if (team == null) return;
        bool allOnQuest = true;
        for (int i = 0; i < team.Size(); i++)
        {
            int state = ((Human)team.ElementAt(i)).state_;
            if (state < Human.STATE_SEARCH_MEETING || state > Human.STATE_SEARCH_PORT_MEETING)
            {
                GoSearch();
                return;
            }
            if (state != Human.STATE_SEARCH) allOnQuest = false;
        }
        if (!allOnQuest) return;
        for (int i = 0; i < team.Size(); i++)
        {
            ((Human)team.ElementAt(i)).crew_.Refill();
        }
        searchCourse_.StartSearch();
        searchState_ = SEARCH_STATE_SEARCH;
    }

    void ProSearchRun()
    {
        if (!searchCourse_.ProSearch()) return;
        Vector team = GetQuestForce(false, false);
        for (int i = 0; i < team.Size(); i++)
        {
            var h = (Human)team.ElementAt(i);
            h.AddCommandHide(1);
            h.AddCommandState(Human.STATE_NORMAL);
        }
        searchCourse_.res_?.Dispose();
        searchState_ = SEARCH_STATE_NONE;
        searchCourse_ = null;
    }

    bool IsTeamSlot(int line)
    {
        for (int i = 0; i < searchForceIndex_.Size(); i++)
        {
            if (((int[])searchForceIndex_.ElementAt(i))[0] == line) return true;
        }
        return false;
    }

    static int FirstManned(Vector lines, int fallback)
    {
        for (int i = 0; i < lines.Size(); i++)
        {
            if (((Vector)lines.ElementAt(i)).Size() > 0) return i;
        }
        return fallback;
    }

    static bool HasMonsterMaster(Vector team)
    {
        for (int i = 0; i < team.Size(); i++)
        {
            if (((Human)team.ElementAt(i)).crew_ is Character c && c.IsMonsterMaster()) return true;
        }
        return false;
    }

    void AppendFightingMonsters(Vector team)
    {
        Vector figures = apdat_.humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            if (h.crew_ is Monster && h.isExtForce_ != 1) team.AddElement(h);
        }
    }

    static void AppendAll(Vector target, Vector source)
    {
        for (int i = 0; i < source.Size(); i++) target.AddElement(source.ElementAt(i));
    }
}
