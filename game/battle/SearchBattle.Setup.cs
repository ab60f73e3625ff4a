/// <summary>How a quest or survey battle is built: the enemy groups at the battle's level, the group leader, the
/// nightmare monsters, the crew members who fight for the player, and a continue after a defeat.</summary>
public partial class SearchBattle
{
    /// <summary>The course flag: a quest passes 1, a survey 0.</summary>
    const sbyte COURSE_QUEST = 1;
    const sbyte COURSE_SURVEY = 0;

    /// <summary>Groups a battle holds at most, and at least once nightmare monsters thin them out.</summary>
    const int GROUPS_MAX = 25;
    const int GROUPS_MIN_NIGHTMARE = 10;
    const int GROUPS_PER_NIGHTMARE = 5;
    /// <summary>Levels per extra group, and the groups of hard mode below level 150.</summary>
    const int LEVELS_PER_GROUP = 50;
    const int HARD_GROUPS = 4;
    const int HARD_GROUPS_BELOW = 150;
    /// <summary>Refused picks in a row after which the battle is fought with the groups gathered so far.</summary>
    const int GROUP_REFUSALS_MAX = 1000;
    /// <summary>The target list of extra groups when the running course or survey cannot name one.</summary>
    const int DEFAULT_GROUP_LIST = 1;

    const int NIGHTMARE_BUCKETS = 6;
    const int NIGHTMARE_BUCKET_BASE = 3;
    const int NIGHTMARE_DRAWS = 1000;
    /// <summary>Chance in per cent that a nightmare pick of another attribute than the day's is taken.</summary>
    const int NIGHTMARE_OFF_ATTRIBUTE = 10;

    static Player Pl => AppData.GetInstance().player_;

    /// <summary>An empty battle on a background: for loading, or with no background as an idle field for the screens.</summary>
    public SearchBattle(ResourceManager res) => resBg_ = res;

    /// <summary>A quest battle against enemy group <paramref name="groupID"/>.</summary>
    public SearchBattle(ResourceManager res, int groupID, int enemyLv, bool isBossBattle) =>
        _init(res, groupID, enemyLv, COURSE_QUEST, isBossBattle);

    /// <summary>A survey battle; the survey passes 0 as <paramref name="isSurvey"/>.</summary>
    public SearchBattle(ResourceManager res, int groupID, int enemyLv, sbyte isSurvey) =>
        _init(res, groupID, enemyLv, isSurvey, false);

    public void _init(ResourceManager res, int groupID, int enemyLv, sbyte isSurvey, bool isBossBattle)
    {
        isContinue_ = Lib.NO;
        effect_ = new Vector();
        script_ = new Vector();
        state_ = STATE_WINDOW_OPEN;
        cameraX_ = CAM_START_POS;
        isBossBattle_ = isBossBattle ? Lib.YES : Lib.NO;
        resBg_ = res;
        Player player = Pl;
        int nightmareCount = player.GetNightmareCount(enemyLv);
        int d = enemyLv * player.GetEnemyLvRatio();
        enemyLv_ = d;
        force_ = [new Vector(), new Vector()];
        CreatePlayerForce(isSurvey);
        enemyGroupID_ = groupID;
        Vector groups = GatherGroups(AppData.GetInstance().enemyGroupList_[groupID], d, isSurvey, isBossBattle, nightmareCount);
        for (int i = 0; i < groups.Size(); i++) AddEnemyGroup((EnemyGroup)groups.ElementAt(i), d);
        MarkLeader();
        if (NightmareEnable(isSurvey, isBossBattle)) AddNightmare(nightmareCount, d);
        SetFormation(FORCE_ENEMY, force_[FORCE_ENEMY], true);
        hpMax_ = [SumHPMax(force_[FORCE_PLAYER]), SumHPMax(force_[FORCE_ENEMY])];
    }

    /// <summary>The main group, and at high levels or in hard mode extra groups drawn from its target list.</summary>
    Vector GatherGroups(EnemyGroup main, int d, sbyte isSurvey, bool isBossBattle, int nightmareCount)
    {
        var groups = new Vector();
        groups.AddElement(main);
        Player player = Pl;
        int h = 2 * (CourseData.GetRank(d) / 10);
        bool hard = player.CheckEventFlag(Player.FLAG_HARD_MODE);
        if (d < MyConfig.ENEMY_LV_LIMIT_BREAK && h < 2 && !hard) return groups;
        Vector candidates = player.GetEnemyGroup(ExtraGroupList(main, isSurvey));
        int v = d < HARD_GROUPS_BELOW && hard ? HARD_GROUPS : d / LEVELS_PER_GROUP + 1;
        int w = Math.Min(Math.Max(v, h), GROUPS_MAX);
        if (nightmareCount >= 1 && NightmareEnable(isSurvey, isBossBattle) && w >= GROUPS_MIN_NIGHTMARE)
        {
            w = Math.Max(w - GROUPS_PER_NIGHTMARE * nightmareCount, GROUPS_MIN_NIGHTMARE);
        }
        if (candidates.Size() == 0) return groups;
        int refusals = 0;
        while (groups.Size() < w && refusals < GROUP_REFUSALS_MAX)
        {
            var group = (EnemyGroup)candidates.ElementAt(Lib.Random(candidates.Size()));
            if (Lib.Random(101) <= group.upperRatio_)
            {
                groups.AddElement(group);
                refusals = 0;
            }
            else
            {
                refusals++;
            }
        }
        return groups;
    }

    /// <summary>The target list extra groups come from: the main group's own, else the running course's or survey's.</summary>
    static int ExtraGroupList(EnemyGroup main, sbyte isSurvey)
    {
        if (main.upperID_ != -1) return main.upperID_;
        Player player = Pl;
        if (isSurvey == COURSE_QUEST) return player.searchCourse_?.course_?.battleGroupID_ ?? DEFAULT_GROUP_LIST;
        return player.surveyCourse_?.GetLandArea()?.enemyListID_ ?? DEFAULT_GROUP_LIST;
    }

    /// <summary>The first enemy who is the main group's leader in person is captured for certain when beaten.</summary>
    void MarkLeader()
    {
        EnemyGroup main = AppData.GetInstance().enemyGroupList_[enemyGroupID_];
        bool found = false;
        Vector enemies = force_[FORCE_ENEMY];
        for (int i = 0; i < enemies.Size(); i++)
        {
            var f = (SearchFighter)enemies.ElementAt(i);
            f.isLeader_ = Lib.NO;
            if (found || !main.IsGroupLeaderCapture(f)) continue;
            f.isLeader_ = Lib.YES;
            found = true;
        }
    }

    /// <summary>Nightmare monsters join only a quest's boss battle in nightmare mode.</summary>
    public bool NightmareEnable(sbyte isSurvey, bool isBossBattle) =>
        isSurvey == COURSE_QUEST && isBossBattle && Pl.CheckEventFlag(Player.FLAG_NIGHTMARE_MODE);

    /// <summary>Adds <paramref name="nightmareCount"/> nightmare monsters of the strongest kinds among the enemy monsters,
    /// preferring the attribute of the day.</summary>
    public void AddNightmare(int nightmareCount, int enemyLv)
    {
        Vector[] buckets = NightmareBuckets();
        for (int n = 0; n < nightmareCount; n++)
        {
            Vector bucket = null;
            for (int i = NIGHTMARE_BUCKETS - 1; i >= 0 && bucket == null; i--)
            {
                if (buckets[i].Size() > 0) bucket = buckets[i];
            }
            if (bucket == null) continue;
            EnemyModel model = DrawNightmareModel(bucket);
            SearchFighter f = SearchFighter.CreateEnemy(this, 1, model.id_, enemyLv);
            var monster = (Monster)f.crew_;
            monster.nightmareFlag_ = Lib.YES;
            monster.SetNightmareState();
            f.hide_ = Lib.YES;
            force_[FORCE_ENEMY].AddElement(f);
        }
    }

    /// <summary>The enemy monsters' models by size plus evolution rank, each model once per bucket.</summary>
    Vector[] NightmareBuckets()
    {
        var buckets = new Vector[NIGHTMARE_BUCKETS];
        for (int i = 0; i < buckets.Length; i++) buckets[i] = new Vector();
        Vector enemies = force_[FORCE_ENEMY];
        for (int i = enemies.Size() - 1; i >= 0; i--)
        {
            if (((SearchFighter)enemies.ElementAt(i)).crew_ is not Monster m) continue;
            EnemyModel model = m.GetModel();
            int index = model.size_ + model.evoRank_ + NIGHTMARE_BUCKET_BASE;
            if (index >= 0 && index < buckets.Length && !buckets[index].Contains(model)) buckets[index].AddElement(model);
        }
        return buckets;
    }

    static EnemyModel DrawNightmareModel(Vector bucket)
    {
        EnemyModel model = null;
        for (int i = 0; i < NIGHTMARE_DRAWS; i++)
        {
            model = (EnemyModel)bucket.ElementAt(Lib.Random(bucket.Size()));
            if (model.attribute_ == EnemyModel.GetActiveAttribute() || Lib.Random(101) < NIGHTMARE_OFF_ATTRIBUTE) break;
        }
        return model;
    }

    /// <summary>Forms the player's force: the quest party or, on a survey, the first force line with somebody standing;
    /// the crew's monsters join under a monster master or when nobody else can fight.</summary>
    public void CreatePlayerForce(sbyte isSurvey)
    {
        force_[FORCE_PLAYER] = new Vector();
        Vector force = force_[FORCE_PLAYER];
        var candidates = new Vector();
        Human master = null;
        Vector source = isSurvey == COURSE_QUEST ? Pl.GetSearceForce(false) : FirstStandingLine();
        for (int i = 0; source != null && i < source.Size(); i++)
        {
            var h = (Human)source.ElementAt(i);
            var f = new SearchFighter(h, this);
            candidates.AddElement(f);
            if (h.crew_.battleHP_ <= 0) continue;
            force.AddElement(f);
            if (h.crew_ is Character c && c.IsMonsterMaster()) master = h;
        }
        if (master != null || force.Size() == 0) AddMonsters(force, candidates, master, isSurvey);
        if (isSurvey == COURSE_QUEST && Pl.CheckMedalItemType(MedalItem.TYPE_FREE_FORCE))
        {
            force = InQuestOrder(candidates);
            force_[FORCE_PLAYER] = force;
        }
        SetFormation(FORCE_PLAYER, force, true);
    }

    /// <summary>The first force line that holds a crew member able to fight, or null.</summary>
    static Vector FirstStandingLine()
    {
        Vector lines = Pl.GetForce();
        for (int i = 0; i < lines.Size(); i++)
        {
            var line = (Vector)lines.ElementAt(i);
            for (int j = 0; j < line.Size(); j++)
            {
                if (((Human)line.ElementAt(j)).crew_.battleHP_ > 0) return line;
            }
        }
        return null;
    }

    void AddMonsters(Vector force, Vector candidates, Human master, sbyte isSurvey)
    {
        Vector figures = AppData.GetInstance().humans_[0];
        for (int i = 0; i < figures.Size(); i++)
        {
            var h = (Human)figures.ElementAt(i);
            if (h.crew_ is not Monster || h.isExtForce_ == 1) continue;
            var f = new SearchFighter(h, this);
            candidates.AddElement(f);
            if (h.crew_.battleHP_ <= 0) continue;
            h.Clear();
            if (master != null) FollowMaster(h, master);
            if (h.state_ != Human.STATE_DECK_BATTLE) h.ChangeState(Human.STATE_SEARCH);
            LeaveDeckBattle(h);
            if (isSurvey == COURSE_QUEST) h.hide_ = Lib.YES;
            force.AddElement(f);
        }
    }

    static void FollowMaster(Human h, Human master)
    {
        h.SetMap(master.map_);
        h.x_ = master.x_;
        h.y_ = master.y_;
        h.dir_ = master.dir_;
        h.positionIndex_ = 0;
        h.positionListNum_ = 0;
        h.RecordPosition();
    }

    /// <summary>Dissolves every crew squad on the deck that holds the figure, alive or dying.</summary>
    static void LeaveDeckBattle(Human h)
    {
        Vector groups = Pl.battleGroup_[0];
        for (int i = groups.Size() - 1; i >= 0; i--)
        {
            var group = (BattleGroup)groups.ElementAt(i);
            if (group.GetDeckFighter(h) == null && !group.IsInDeadFighter(h)) continue;
            if (group.targetGroup_ != null) group.targetGroup_.targetGroup_ = null;
            group.targetGroup_ = null;
            groups.RemoveElementAt(i);
        }
    }

    /// <summary>The candidates in the player's saved quest order, then the others in list order, without the fallen.</summary>
    static Vector InQuestOrder(Vector candidates)
    {
        ForceEditData edit = ForceEditData.GetInstance();
        edit.Init();
        for (int i = 0; i < candidates.Size(); i++)
        {
            var f = (SearchFighter)candidates.ElementAt(i);
            f.sortID_ = 0;
            f.delete_ = false;
        }
        var force = new Vector();
        int[] order = edit.questForce_ ?? [];
        for (int i = 0; i < order.Length; i++)
        {
            if (!Lib.CheckLength(candidates, order[i])) continue;
            var f = (SearchFighter)candidates.ElementAt(order[i]);
            f.sortID_ = i;
            f.delete_ = true;
            force.AddElement(f);
        }
        for (int i = 0; i < candidates.Size(); i++)
        {
            var f = (SearchFighter)candidates.ElementAt(i);
            if (!f.delete_) force.AddElement(f);
        }
        for (int i = force.Size() - 1; i >= 0; i--)
        {
            if (((SearchFighter)force.ElementAt(i)).crew_.battleHP_ < 1) force.RemoveElementAt(i);
        }
        return force;
    }

    /// <summary>Prepares a lost battle to be fought again: a new player force and the same enemies, damage kept.</summary>
    public void ContinueInit(sbyte isSurvey)
    {
        isContinue_ = Lib.YES;
        effect_ = new Vector();
        script_ = new Vector();
        state_ = STATE_WINDOW_OPEN;
        cameraX_ = CAM_START_POS;
        force_[FORCE_PLAYER] = new Vector();
        CreatePlayerForce(isSurvey);
        Vector enemies = force_[FORCE_ENEMY];
        for (int i = 0; i < enemies.Size(); i++) ((SearchFighter)enemies.ElementAt(i)).hide_ = Lib.YES;
        hpMax_[FORCE_PLAYER] = SumHPMax(force_[FORCE_PLAYER]);
        SetFormation(FORCE_ENEMY, enemies, true);
    }

    /// <summary>True during a survey and during a pirate battle at sea.</summary>
    public bool IsSurvey() => AppData.GetInstance() != null && Player.IsSurvey();

    public override bool IsBattleState() =>
        force_[FORCE_PLAYER].Size() > 0 && force_[FORCE_ENEMY].Size() > 0
        && (state_ == STATE_BATTLE || state_ == STATE_STUFF || GetFirstScriptID() == SCR_LINE_STUFF);

    public override bool IsTripleLine() => Pl.GetBattleForceLineNum() >= 3 && !IsSurvey();

    /// <summary>The id of the field command at the head of the queue, or -1.</summary>
    int GetFirstScriptID() => script_.Size() == 0 ? -1 : ((int[])script_.ElementAt(0))[0];
}
