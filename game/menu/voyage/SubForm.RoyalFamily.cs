/// <summary>The king's hall: the king judges the fleet's play points, hands out the prizes whose goals were reached,
/// sends the fleet to another country and registers the score for the ranking.</summary>
public partial class SubForm
{
    const int HALL_FORCES = 5;
    const int HALL_FIGURE_START_X = 240;
    const int HALL_FIGURE_TARGET_X = 137;
    const int HALL_FIGURE_SPACING = 20;
    const int HALL_WALK_STEP = 6;
    /// <summary>Frames after the last figure has arrived before the king speaks.</summary>
    const int HALL_GREETING_WAIT = 10;
    const int HALL_COMMANDS = 3;
    const int HALL_COMMANDS_WITH_NET_RANK = 4;
    const int HALL_COUNTRIES_MIN = 3;

    // The commands of the menu.
    const int HALL_CMD_PLAY_POINTS = 0;
    const int HALL_CMD_PRIZE_TERMS = 1;
    const int HALL_CMD_OTHER_COUNTRY = 2;
    const int HALL_CMD_NET_RANK = 3;

    // The options of the score table.
    const int HALL_SCORE_REGISTER = 0;
    const int HALL_SCORE_BACK = 1;

    // The sub-steps of the prize hand-out.
    const int HALL_PRIZE_OPENING = 0;
    const int HALL_PRIZE_LIST = 1;
    const int HALL_PRIZE_HANDING = 2;
    const int HALL_PRIZE_CLOSING = 3;

    // A reward row: its kind, its state {phase, counter[, treasure]}, then the reward array and the prize, or the prize.
    const int REWARD_KIND = 0, REWARD_STATE = 1, REWARD_ITEMS = 2, REWARD_PRIZE = 3, REWARD_TREASURE_PRIZE = 2;
    const int REWARD_KIND_ITEM = 0, REWARD_KIND_TREASURE = 1;
    const int REWARD_PHASE = 0, REWARD_COUNTER = 1, REWARD_TREASURE = 2;
    // The frames of the casket's jump, the reward's rise and the treasure box's slide; a press skips each.
    const int REWARD_JUMP_FRAMES = 24;
    const int REWARD_RISE_FRAMES = 16;
    const int REWARD_SLIDE_FRAMES = 20;

    // The reward arrays, as the analysis results draw them.
    const int REWARD_POINTS = 0, REWARD_ITEM = 1, REWARD_EQUIP = 2, REWARD_MONEY = 3;

    /// <summary>A walking figure's record {x, target x, frame}.</summary>
    const int HALL_FIG_X = 0, HALL_FIG_TARGET = 1, HALL_FIG_FRAME = 2;

    /// <summary>World-map cells are 7 points square; 34 columns are in view.</summary>
    const int WORLD_CELL = 7;
    const int WORLD_COLUMNS_SHOWN = 34;
    const string WORLD_MAP_ENTRY = "map.map";
    const int WORLD_CHIP_PACK_VERSION = 3;
    /// <summary>A world-map cell {chip, frame, country}; a chip of -1 is not drawn.</summary>
    const int WORLD_CHIP = 0, WORLD_FRAME = 1, WORLD_COUNTRY = 2;

    static readonly int[] HALL_OPENING_EVENTS =
        [FixEvent.EV_KING_PRIZE_START, FixEvent.EV_KING_PRIZE_START_1, FixEvent.EV_KING_PRIZE_START_2, FixEvent.EV_KING_PRIZE_START_3, FixEvent.EV_KING_PRIZE_START_4];

    static readonly int[] HALL_CLOSING_EVENTS =
        [FixEvent.EV_KING_PRIZE_END, FixEvent.EV_KING_PRIZE_END_1, FixEvent.EV_KING_PRIZE_END_2, FixEvent.EV_KING_PRIZE_END_3, FixEvent.EV_KING_PRIZE_END_4];

    // The hall's scratch fields.
    int HallPrizeStep { get => value1_; set => value1_ = value; }
    int HallGreetingWait { get => value2_; set => value2_ = value; }
    /// <summary>The country chosen on the world map, an index of the listed countries.</summary>
    int HallCountry { get => value3_; set => value3_ = value; }
    int HallScoreOption { get => value4_; set => value4_ = value; }
    /// <summary>The country the chart's camera last followed, so that a country chosen by touch is followed too.</summary>
    int HallCameraCountry { get => value5_; set => value5_ = value; }

    /// <summary>The play-point ratio in percent: nightmare 350, hard 150, else 100.</summary>
    public int GetPlayPointRatio()
    {
        Player player = apdat_.player_;
        if (player.IsNightmareMode()) return 350;
        return player.IsHardMode() ? 150 : 100;
    }

    /// <summary>True once online battles are open: the hall offers their ranking and stands 24 points higher.</summary>
    public bool ShowNetRank() => apdat_.player_.CheckEventFlag(Player.FLAG_NET_BATTLE);

    public void InitRoyalFamily()
    {
        ary3_ = TakeNewPrizes();
        ary1_ = FoundPrizes();
        SetEvent(EVENT_ROYAL_FAMILY);
        ary2_ = ary3_.Size() > 0 ? RewardRows(ary3_) : null;
        ary4_ = HallFigures();
        worldChips_ = ReadWorldMap();
        resWorldMap_ = new ResourceManager(null, null, null, null, null, null, null).SetRecordNameBits(0);
        resWorldMap_.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_WORLD_CHIP), WORLD_CHIP_PACK_VERSION);
        ary5_ = ListCountries(apdat_.player_.GetWorldPow());
        qlist1_ = CountryRectangles(worldChips_, ary5_);
        playPoint_ = PlayPoints();
        playPointAll_ = (playPoint_[0] + playPoint_[1] + playPoint_[2] + playPoint_[3]) * GetPlayPointRatio() / 100;
        apdat_.PlayBgm(AppData.RESSND_BGM_KINGS_ROOM);
        processStep_ = ROYAL_FAMILY_START;
    }

    /// <summary>The prizes whose goals are reached now, marked found and received, by their sort key: the goals reached
    /// and their rewards come in the order Prize Goals lists them ("Build 3 facilities" before "Build 5 facilities"),
    /// which goals appended to the table later would break.</summary>
    static Vector TakeNewPrizes()
    {
        var prizes = new Vector();
        foreach (Prize p in apdat_.prizeList_)
        {
            if (!p.Check()) continue;
            p.find_ = Lib.YES;
            p.isGet_ = Lib.YES;
            prizes.AddElement(p);
        }
        PrizeSort(prizes);
        return prizes;
    }

    /// <summary>One reward row per new prize: a treasure row, or a row with the reward array the casket shows.</summary>
    static Vector RewardRows(Vector prizes)
    {
        var rows = new Vector();
        for (int i = 0; i < prizes.Size(); i++)
        {
            var prize = (Prize)prizes.ElementAt(i);
            int[] reward = prize.prize_;
            if (reward[0] == Prize.PRIZE_TREASURE)
            {
                rows.AddElement(new object[] { REWARD_KIND_TREASURE, new int[] { 0, 0, reward[1] }, prize });
                continue;
            }
            int[] items = reward[0] switch
            {
                Prize.PRIZE_MONEY => [REWARD_MONEY, reward[1]],
                Prize.PRIZE_FOOD => [REWARD_ITEM, reward[1], reward[2]],
                Prize.PRIZE_EQUIP => [REWARD_EQUIP, reward[1], reward[2]],
                Prize.PRIZE_MEDAL => [REWARD_POINTS, Player.POINT_MEDAL, reward[1]],
                _ => [REWARD_POINTS, Player.POINT_RESOURCES, reward[1]],
            };
            rows.AddElement(new object[] { REWARD_KIND_ITEM, new int[] { 0, 0 }, items, prize });
        }
        return rows;
    }

    /// <summary>The first member of each of the first five forces that has one, ready to walk in from the right.</summary>
    static Vector HallFigures()
    {
        var figures = new Vector();
        Vector forces = apdat_.player_.GetForce();
        for (int i = 0; i < Math.Min(HALL_FORCES, forces.Size()); i++)
        {
            var force = (Vector)forces.ElementAt(i);
            if (force.Size() == 0) continue;
            int n = figures.Size();
            int[] walk = [HALL_FIGURE_START_X + HALL_FIGURE_SPACING * n, HALL_FIGURE_TARGET_X + HALL_FIGURE_SPACING * n, 0];
            figures.AddElement(new object[] { force.ElementAt(0), walk });
        }
        return figures;
    }

    /// <summary>The world map's cells, read from its layout file; a broken file raises its error once all is closed.</summary>
    static int[][][] ReadWorldMap()
    {
        RecordStore store = RecordStore.OpenRecordStore(AppData.RS_RESOURCE);
        byte[] record;
        try
        {
            record = store.ReadRecord(AppData.RSRES_WORLD_MAP);
        }
        finally
        {
            store.CloseRecordStore();
        }
        var jar = new JarInflater(record);
        string text;
        try
        {
            byte[] layout = jar.GetData(WORLD_MAP_ENTRY) ?? throw new OrvelException("the world map " + WORLD_MAP_ENTRY + " is missing", null, null);
            text = JString.New(layout);
        }
        finally
        {
            jar.Close();
        }
        return ParseWorldMap(text);
    }

    /// <summary>The cells of a world-map layout: "columns TAB rows", then one "chip TAB frame TAB country" line per cell,
    /// row by row.</summary>
    public static int[][][] ParseWorldMap(string text)
    {
        string[] lines = text.Split('\n');
        string[] size = lines[0].Split('\t');
        int w = JInteger.ParseInt(size[0].Trim()), h = JInteger.ParseInt(size[1].Trim());
        var cells = new int[h][][];
        for (int r = 0; r < h; r++)
        {
            cells[r] = new int[w][];
            for (int c = 0; c < w; c++)
            {
                string[] fields = lines[1 + r * w + c].Split('\t');
                cells[r][c] = [JInteger.ParseInt(fields[0].Trim()), JInteger.ParseInt(fields[1].Trim()), JInteger.ParseInt(fields[2].Trim())];
            }
        }
        return cells;
    }

    /// <summary>The countries the fleet may sail to, in order of the power they need: all within the fleet's power, and the
    /// first one beyond it.</summary>
    static Vector ListCountries(int power)
    {
        Land[] sorted = (Land[])apdat_.landList_.Clone();
        int n = sorted.Length;
        for (int i = 0; i < n - 1; i++)
        {
            for (int j = n - 1; j > i; j--)
            {
                if (sorted[j].needPow_ < sorted[i].needPow_) (sorted[i], sorted[j]) = (sorted[j], sorted[i]);
            }
        }
        var listed = new Vector();
        foreach (Land land in sorted)
        {
            if (land.needPow_ <= power) listed.AddElement(land);
        }
        for (int i = 0; i < n - 1; i++)
        {
            if (sorted[i].needPow_ > power) break;
            if (sorted[i + 1].needPow_ <= power) continue;
            if (listed.IndexOf(sorted[i + 1]) < 0) listed.AddElement(sorted[i + 1]);
            break;
        }
        return listed;
    }

    /// <summary>Each listed country's rectangle on the map in points {x, y, width, height}; the cells of the other
    /// countries are blanked.</summary>
    static int[][] CountryRectangles(int[][][] cells, Vector countries)
    {
        int n = countries.Size();
        var bounds = new int[n][];
        for (int i = 0; i < n; i++) bounds[i] = [int.MaxValue, int.MaxValue, int.MinValue, int.MinValue];
        for (int r = 0; r < cells.Length; r++)
        {
            for (int c = 0; c < cells[r].Length; c++)
            {
                int[] cell = cells[r][c];
                int listed = ListedCountryIndex(countries, cell[WORLD_COUNTRY]);
                if (listed >= 0)
                {
                    int[] b = bounds[listed];
                    b[0] = Math.Min(b[0], c);
                    b[1] = Math.Min(b[1], r);
                    b[2] = Math.Max(b[2], c);
                    b[3] = Math.Max(b[3], r);
                }
                else if (cell[WORLD_COUNTRY] >= 0)
                {
                    cells[r][c] = [-1, 0, -1];
                }
            }
        }
        var rects = new int[n][];
        for (int i = 0; i < n; i++)
        {
            int[] b = bounds[i];
            rects[i] = [b[0] * WORLD_CELL, b[1] * WORLD_CELL, (b[2] - b[0] + 1) * WORLD_CELL, (b[3] - b[1] + 1) * WORLD_CELL];
        }
        return rects;
    }

    static int ListedCountryIndex(Vector countries, int landID)
    {
        for (int i = 0; i < countries.Size(); i++)
        {
            if (((Land)countries.ElementAt(i)).id_ == landID) return i;
        }
        return -1;
    }

    /// <summary>The play points {rank, funds, treasures, quest score}.</summary>
    static long[] PlayPoints()
    {
        Player player = apdat_.player_;
        long treasures = 0;
        foreach (Treasure t in apdat_.treasureList_)
        {
            if (t.find_ != 1) treasures += t.GetInfo().clearPoint_;
        }
        int funds = (int)(player.GetMoney() / 100000);
        return [player.GetStaminaRank() * 200L, Math.Max(funds, 1), treasures, player.GetTotalQuestScore()];
    }

    public bool ProRoyalFamily()
    {
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case ROYAL_FAMILY_START: StepHallWalkIn(); break;
            case ROYAL_FAMILY_SELECT: StepHallMenu(); break;
            case ROYAL_FAMILY_GET_PRIZE: StepHallPrizes(); break;
            case ROYAL_FAMILY_SELECT_COUNTRY: StepHallCountry(); break;
            case ROYAL_FAMILY_HIGH_SCORE: StepHallScore(); break;
        }
        return true;
    }

    /// <summary>The figure's walk: a crew member's dash, or a monster's walk.</summary>
    static int HallWalkAnimation(Crew crew) =>
        crew.type_ == Crew.TYPE_MONSTER ? AppData.RESENEMY_SEB_WALK_DOWN : AppData.RESBODY_SEB_EQUIP_DASH_DOWN;

    void StepHallWalkIn()
    {
        bool walking = false;
        for (int i = 0; i < ary4_.Size(); i++)
        {
            var figure = (object[])ary4_.ElementAt(i);
            Crew crew = ((Human)figure[0]).crew_;
            var walk = (int[])figure[1];
            walk[HALL_FIG_X] -= HALL_WALK_STEP;
            if (walk[HALL_FIG_X] < walk[HALL_FIG_TARGET])
            {
                walk[HALL_FIG_X] = walk[HALL_FIG_TARGET];
                walk[HALL_FIG_FRAME] = 0;
                continue;
            }
            walking = true;
            walk[HALL_FIG_FRAME] = (walk[HALL_FIG_FRAME] + 1) % Math.Max(1, CrewAnimationFrames(crew, HallWalkAnimation(crew)));
        }
        if (walking || ++HallGreetingWait <= HALL_GREETING_WAIT) return;
        RunEvent(FixEvent.EV_FIRST_TALK_KING);
        processStep_ = ary2_ != null && ary2_.Size() > 0 ? ROYAL_FAMILY_GET_PRIZE : ROYAL_FAMILY_SELECT;
    }

    int HallCommandCount() => ShowNetRank() ? HALL_COMMANDS_WITH_NET_RANK : HALL_COMMANDS;

    void StepHallMenu()
    {
        Player player = apdat_.player_;
        bool back = apdat_.IsPushSoftLabel(AppData.SOFT_MODORU);
        if (!player.CheckEventFlag(Player.FLAG_FIRST_TALK))
        {
            if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !back) return;
            player.EventFlagOn(Player.FLAG_FIRST_TALK);
            Pop();
            return;
        }
        int n = HallCommandCount();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (focus_ + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (focus_ + 1) % n;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) ChooseHallCommand(focus_);
        else if (back) Pop();
    }

    void ChooseHallCommand(int command)
    {
        switch (command)
        {
            case HALL_CMD_PLAY_POINTS:
                HallScoreOption = HALL_SCORE_REGISTER;
                processStep_ = ROYAL_FAMILY_HIGH_SCORE;
                break;
            case HALL_CMD_PRIZE_TERMS:
                Push(CreatePrizeTermList(PRIZE_TERM_LIST_MODE_NORMAL, ary1_));
                break;
            case HALL_CMD_OTHER_COUNTRY:
                OpenWorldMap();
                break;
            case HALL_CMD_NET_RANK:
                if (!ShowNetRank()) break;
                Pop();
                Push(new SubForm(TYPE_NET_BATTLE_RANK));
                break;
        }
    }

    /// <summary>The world map opens on the fleet's country; with fewer than three countries to choose from, the king
    /// refuses.</summary>
    void OpenWorldMap()
    {
        if (ary5_.Size() < HALL_COUNTRIES_MIN)
        {
            RunEvent(FixEvent.EV_NO_POWER);
            return;
        }
        RunEvent(FixEvent.EV_FIRST_OPEN_NEXT_LAND);
        int current = ListedCountryIndex(ary5_, apdat_.player_.countryIndex_);
        HallCountry = Math.Max(current, 0);
        camX_ = WORLD_CELL * HallCameraColumn(qlist1_[HallCountry]);
        HallCameraCountry = HallCountry;
        processStep_ = ROYAL_FAMILY_SELECT_COUNTRY;
    }

    /// <summary>The first column in view that shows a country's rectangle: its last column two from the right edge, or,
    /// when it lies left of the view, its first column at the left edge.</summary>
    int HallCameraColumn(int[] rect)
    {
        int cur = (int)camX_ / WORLD_CELL;
        int first = rect[0] / WORLD_CELL;
        int c = first >= cur ? Math.Max(cur, (rect[0] + rect[2]) / WORLD_CELL + 2) - WORLD_COLUMNS_SHOWN : first;
        c = Math.Min(c, WorldColumns() - WORLD_COLUMNS_SHOWN);
        return Math.Max(c, 0);
    }

    int WorldColumns() => worldChips_.Length > 0 ? worldChips_[0].Length : 0;

    void StepHallPrizes()
    {
        switch (HallPrizeStep)
        {
            case HALL_PRIZE_OPENING:
                RunEvent(HALL_OPENING_EVENTS[Lib.Random(HALL_OPENING_EVENTS.Length)]);
                select_ = 0;
                HallPrizeStep = HALL_PRIZE_LIST;
                break;
            case HALL_PRIZE_LIST:
                HallPrizeStep = HALL_PRIZE_HANDING;
                Push(CreatePrizeTermList(PRIZE_TERM_LIST_MODE_GET, ary3_));
                break;
            case HALL_PRIZE_HANDING:
                if (ary2_.Size() == 0) HallPrizeStep = HALL_PRIZE_CLOSING;
                else if (StepRewardRow((object[])ary2_.ElementAt(0), canvas_.CheckKeyPulse(Canvas.KEY_SELECT)))
                {
                    ary2_.RemoveElementAt(0);
                    formMan_.DrawAllForms();
                }
                break;
            default:
                RunEvent(HALL_CLOSING_EVENTS[Lib.Random(HALL_CLOSING_EVENTS.Length)]);
                processStep_ = ROYAL_FAMILY_SELECT;
                break;
        }
    }

    /// <summary>One frame of the first reward row; true once it has been handed over.</summary>
    bool StepRewardRow(object[] row, bool press)
    {
        var state = (int[])row[REWARD_STATE];
        bool treasure = (int)row[REWARD_KIND] == REWARD_KIND_TREASURE;
        switch (state[REWARD_PHASE])
        {
            case 0:
                int frames = treasure ? REWARD_SLIDE_FRAMES : REWARD_JUMP_FRAMES;
                if (++state[REWARD_COUNTER] > frames || press) NextRewardPhase(state);
                return false;
            case 1 when !treasure:
                if (++state[REWARD_COUNTER] > REWARD_RISE_FRAMES || press) NextRewardPhase(state);
                return false;
            case 1:
                if (!press) return false;
                PushFollowing(apdat_.treasureList_[state[REWARD_TREASURE]].GetGetEvent());
                return true;
            default:
                if (!press) return false;
                PayHallReward((int[])row[REWARD_ITEMS]);
                return true;
        }
    }

    static void NextRewardPhase(int[] state)
    {
        state[REWARD_COUNTER] = 0;
        state[REWARD_PHASE]++;
    }

    static void PayHallReward(int[] reward)
    {
        AppData app = apdat_;
        switch (reward[0])
        {
            case REWARD_MONEY: app.player_.AddMoney(2, reward[1]); break;
            case REWARD_ITEM: app.itemList_[reward[1]].Add(reward[2]); break;
            case REWARD_EQUIP: app.equipList_[reward[1]].Add(reward[2]); break;
            default: app.player_.AddResearchPoint(0, reward[1], reward[2]); break;
        }
    }

    void StepHallCountry()
    {
        int n = ary5_.Size();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) HallCountry = (HallCountry + 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT) || canvas_.CheckKeyRepeat(Canvas.KEY_UP)) HallCountry = (HallCountry + n - 1) % n;
        int column;
        if (HallCountry != HallCameraCountry && HallCountry >= 0 && HallCountry < n)
        {
            HallCameraCountry = HallCountry;
            column = HallCameraColumn(qlist1_[HallCountry]);
            camX_ = WORLD_CELL * column;
        }
        else
        {
            column = (int)(camX_ / WORLD_CELL);
        }
        _slipScrollUpdate(column, WorldColumns(), WORLD_COLUMNS_SHOWN, WORLD_CELL, 1, false);

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && HallCountry >= 0 && HallCountry < n) SailToCountry((Land)ary5_.ElementAt(HallCountry));
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = ROYAL_FAMILY_SELECT;
    }

    /// <summary>The fleet moves to the country when it is strong enough; the king refuses otherwise.</summary>
    void SailToCountry(Land land)
    {
        Player player = apdat_.player_;
        if (land.id_ == player.countryIndex_) return;
        if (player.GetWorldPow() < land.needPow_)
        {
            RunEvent(FixEvent.EV_NO_POWER);
            return;
        }
        player.ChangeCountry(land.id_);
        land.new_ = Lib.NO;
        Pop();
        Push(CreateArriveNewLand(land));
    }

    void StepHallScore()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) HallScoreOption = 1 - HallScoreOption;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (HallScoreOption == HALL_SCORE_BACK)
            {
                processStep_ = ROYAL_FAMILY_SELECT;
                return;
            }
            apdat_.sysSave_.strs[AppData.SYSSAVES_HIGHSCORE_NAME] = apdat_.player_.saveName_;
            apdat_.SetHighScore(playPointAll_);
            Pop();
            Push(new RankForm());
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = ROYAL_FAMILY_SELECT;
        }
    }
}
