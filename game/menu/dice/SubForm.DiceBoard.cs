/// <summary>The dice board: the day's budget of sets and throws, the dice being thrown, and the board screen's steps from
/// the curtain through the play menu to the throw and the map view.</summary>
public partial class SubForm
{
    const int SUGOROKU_BASE_COST = 5;
    /// <summary>The part of the set price that the cost-down day drops.</summary>
    const int SUGOROKU_DAY_COST = 5;
    /// <summary>Points between the waiting dice, and the dice's corner at the top right.</summary>
    const int DICE_WAIT_PITCH = 19;
    const int DICE_WAIT_RIGHT = 240;
    const int DICE_WAIT_TOP = 21;
    /// <summary>The piece's body animations: standing, and the hop and the casket blow of the script.</summary>
    const int SG_SEB_STAND = 1;
    /// <summary>The map view's left edge for the piece: 95 points left of its square.</summary>
    const int SEE_MAP_PIECE_OFFSET = 95;
    /// <summary>Visible width of the board strip, less the last square's share.</summary>
    const int SUGOROKU_VIEW_WIDTH = 215;
    const float SEE_MAP_PUSH = 0.5f;
    const float SEE_MAP_SPEED_MAX = 10;
    const float SEE_MAP_GLIDE = 1.25f;
    const int PLAY_MENU_ROWS = 3;
    const int DICE_CARD_NONE = -1;

    // Elements of a dice row.
    const int DICE_VALUE = 0;
    const int DICE_X = 1;
    const int DICE_Y = 2;
    const int DICE_FRAME = 3;
    const int DICE_SEGMENT = 4;
    const int DICE_LANDED = 5;
    const int DICE_TUMBLE = 6;
    const int DICE_DELAY = 7;
    const int DICE_REST_X = 8;
    const int DICE_REST_Y = 9;
    const int DICE_ROW_LENGTH = 10;

    const int SG_CURTAIN_LOAD = 0;
    const int SG_CURTAIN_ANIMATE = 1;
    const int SG_CURTAIN_DONE = 2;

    int SugorokuCurtainStep { get => value1_; set => value1_ = value; }

    Player Board => apdat_.player_;

    /// <summary>Medals for one set of throws: 10, 5 on cost-down days, less the crew's skills, never below 1.</summary>
    public int GetSugorokuCost()
    {
        Player player = Board;
        int cost = SUGOROKU_BASE_COST;
        if (!player.CheckWeeklyBonus(WeeklyBonus.TYPE_SUGOROKU_COST_DOWN)) cost += SUGOROKU_DAY_COST;
        return Math.Max(1, cost - player.GetSubSugorokuCost());
    }

    /// <summary>A set can still be bought today.</summary>
    public bool CheckThrowDice() => Board.IsSugorokuStart();

    public int GetDicePlayNum() => Board.sugorokuPlayNum_;

    public void SubDicePlayNum() => Board.ThrowSugoroku();

    /// <summary>Books a bought set: its time, three throws, one set fewer today. The caller takes the medals.</summary>
    public void PaySugoroku() => Board.StartSugoroku();

    /// <summary>One dice row per value, waiting as a diagonal stack at the top right; the squares they add up to.</summary>
    public int CreateDice(int[] num)
    {
        dice_ = new Vector();
        int n = num.Length;
        int sum = 0;
        for (int i = 0; i < n; i++)
        {
            var row = new int[DICE_ROW_LENGTH];
            row[DICE_VALUE] = num[i];
            row[DICE_X] = DICE_WAIT_RIGHT - DICE_WAIT_PITCH * (n - i);
            row[DICE_Y] = DICE_WAIT_TOP + DICE_WAIT_PITCH * i;
            row[DICE_TUMBLE] = 1;
            row[DICE_DELAY] = 2 * i;
            dice_.AddElement(row);
            sum += num[i];
        }
        return sum;
    }

    /// <summary>The right limit of the map view: the board's width less what the view shows; 0 without a board.</summary>
    public int GetSugorokuCameraMax()
    {
        Dice dice = Board.dice_;
        if (dice?.sheet_ == null) return 0;
        return dice.sheet_.Size() * SQUER_STEP - SUGOROKU_VIEW_WIDTH;
    }

    public void InitSugoroku()
    {
        list1_ = CreateSugorokuPiece();
        dice_ = new Vector();
        insertScriptIndex_ = -1;
        Board.RefreshSugorokuSetNum();
    }

    /// <summary>The piece: the first human of the search team, standing.</summary>
    int[] CreateSugorokuPiece()
    {
        var piece = new int[SG_CHAR_END];
        piece[SG_CHAR_SEB] = SG_SEB_STAND;
        // A crew with no manned force line has no team: the piece is then a plain deckhand.
        Vector team = Board.GetSearceForce(false) ?? new Vector();
        for (int i = 0; i < team.Size(); i++)
        {
            if (team.ElementAt(i) is not Human { crew_: Character character }) continue;
            piece[SG_CHAR_JOB_ID] = character.jobID_;
            piece[SG_CHAR_GENDER] = character.gender_;
            break;
        }
        return piece;
    }

    public bool ProSugoroku()
    {
        if (Board.GetTime() == 0)
        {
            Pop();
            Push(MakeDialog(LT("時刻の取得に失敗しています<br>電波のよいとこで再起動してください。")));
            return true;
        }
        formMan_.DrawAllForms();
        switch (processStep_)
        {
            case SG_STEP_SELECT: StartSugorokuBoard(); break;
            case SG_STEP_OPEN_CURTAIN: OpenSugorokuCurtain(); break;
            case SG_STEP_PLAY_SELECT: return ChooseSugorokuPlay();
            case SG_STEP_THROW_DICE: SugorkuScript(); break;
            case SG_STEP_SEE_MAP: SeeSugorokuMap(); break;
        }
        return true;
    }

    void StartSugorokuBoard()
    {
        Player player = Board;
        if (player.dice_ == null)
        {
            player.dice_ = new Dice();
            player.dice_.CreateSheet(true, 0);
        }
        apdat_.PlayBgm(AppData.RESSND_BGM_HONOBONO);
        processStep_ = SG_STEP_OPEN_CURTAIN;
    }

    void OpenSugorokuCurtain()
    {
        switch (SugorokuCurtainStep)
        {
            case SG_CURTAIN_LOAD:
                frame_ = 0;
                resEvent_?.Dispose();
                resEvent_ = Board.dice_.LoadResource();
                SugorokuCurtainStep = SG_CURTAIN_ANIMATE;
                break;
            case SG_CURTAIN_ANIMATE:
                frame_++;
                int frames = CurtainFrames();
                if (frame_ < frames) break;
                frame_ = Math.Max(frames - 1, 0);
                SugorokuCurtainStep = SG_CURTAIN_DONE;
                break;
            case SG_CURTAIN_DONE:
                focus_ = SG_PLAY_SELECT_THROW_DICE;
                frame_ = 0;
                SugorokuCurtainStep = SG_CURTAIN_LOAD;
                processStep_ = SG_STEP_PLAY_SELECT;
                break;
        }
    }

    /// <summary>Frames of the curtain that opens over the board.</summary>
    static int CurtainFrames() => apdat_.resWindow_.seb[AppData.RESWINDOW_SEB_CURTAIN].GetMaxFrame();

    bool ChooseSugorokuPlay()
    {
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus_ = (focus_ + PLAY_MENU_ROWS - 1) % PLAY_MENU_ROWS;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = (focus_ + 1) % PLAY_MENU_ROWS;

        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
            return true;
        }
        switch (focus_)
        {
            case SG_PLAY_SELECT_USE_CARD:
                Push(CreateLockSugorokuItem());
                break;
            case SG_PLAY_SELECT_SEE_MAP:
                camX_ = ClampSugorokuCamera(list1_[SG_CHAR_X] + Board.dice_.pos_ * SQUER_STEP - SEE_MAP_PIECE_OFFSET);
                moveSpeed_ = 0;
                processStep_ = SG_STEP_SEE_MAP;
                break;
            case SG_PLAY_SELECT_THROW_DICE:
                StartSugorokuThrow();
                break;
        }
        return true;
    }

    /// <summary>Starts a throw when a throw is left, or a set can be bought and paid for; otherwise nothing, or the shortage.</summary>
    void StartSugorokuThrow()
    {
        if (GetDicePlayNum() < 1)
        {
            if (!CheckThrowDice()) return;
            int cost = GetSugorokuCost();
            Player player = Board;
            if (player.GetResearchPoint(Player.POINT_MEDAL) < cost)
            {
                Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, cost));
                return;
            }
            PaySugoroku();
            player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, -cost);
            OrvelService.GetInstance().AccessCounter(0, "sugoroku");
            apdat_.AutoSave();
        }
        Dice dice = Board.dice_;
        totalMoveNum_ = CreateDice([dice.dicePow_[0]]);
        processStep_ = SG_STEP_THROW_DICE;
        ClearScript();
        if (dice.IsGoal() && (!HasSugorokuLevel(dice.level_ + 1) || Board.CheckEventFlag(Player.FLAG_SG_STAGE_SELECT)))
        {
            AddCommandMapChange();
        }
        AddCommandPlayStart(DICE_CARD_NONE);
    }

    /// <summary>A board row exists for the level.</summary>
    static bool HasSugorokuLevel(int level) => level >= 0 && level < apdat_.sugorokuList_.Length;

    /// <summary>Clamped to the right limit first and to 0 after, so a board narrower than the view stays at 0.</summary>
    float ClampSugorokuCamera(float x) => Math.Max(Math.Min(x, GetSugorokuCameraMax()), 0);

    /// <summary>The map view glides under the left and right keys and stops when they are released.</summary>
    void SeeSugorokuMap()
    {
        float push = 0;
        if (canvas_.CheckKeyState(Canvas.KEY_LEFT)) push = -SEE_MAP_PUSH;
        if (canvas_.CheckKeyState(Canvas.KEY_RIGHT)) push = SEE_MAP_PUSH;
        if (push != 0)
        {
            if ((int)moveSpeed_ == 0 || Math.Sign(push) == Math.Sign(moveSpeed_)) moveSpeed_ += push;
            else moveSpeed_ = 0;
        }
        else
        {
            moveSpeed_ /= SEE_MAP_GLIDE;
        }
        moveSpeed_ = Math.Clamp(moveSpeed_, -SEE_MAP_SPEED_MAX, SEE_MAP_SPEED_MAX);
        camX_ = ClampSugorokuCamera(camX_ + moveSpeed_);
        if (!apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return;
        moveSpeed_ = 0;
        camX_ = 0;
        processStep_ = SG_STEP_PLAY_SELECT;
    }
}
