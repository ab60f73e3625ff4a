/// <summary>A turn on the dice board as a queue of small commands: the head runs each frame, and a command either holds the
/// frame or removes itself so that the next one runs at once. What a command queues goes right behind it.</summary>
public partial class SubForm
{
    // Working elements of the commands.
    const int SCR_ARG = 1;
    /// <summary>
    /// Element 0 of a command is its opcode; the meaning of the others depends on the command, so
    /// several names share an index. A command with an argument in element 1 has no step there,
    /// which is why the play start keeps its step in element 2.
    /// </summary>
    const int SCR_STEP = 1;
    const int SCR_COUNT = 2;
    const int SCR_HOP = 2;
    const int SCR_PRIZE_MODE = 3;
    const int SCR_POINTS = 3;
    const int SCR_ADVANCE = 3;

    const int PRIZE_MODE_GOAL = 0;
    const int PRIZE_MODE_SQUARE = 1;

    // A square's info: set flag, prize kind, value, count.
    const int SQUARE_KIND = 1;
    const int SQUARE_VALUE = 2;
    const int SQUARE_COUNT = 3;

    /// <summary>The dice fly in over these four points, from the top right down to the middle of the board.</summary>
    static readonly int[][] DICE_PATH = [[221, 21], [171, 52], [133, 74], [120, 85]];
    const int DICE_PATH_SEGMENTS = 3;
    /// <summary>
    /// The frame in which the last die lands already counts as 1, so the dice begin to gather on
    /// the 11th landed frame.
    /// </summary>
    const int DICE_LANDED_WAIT = 11;
    const int DICE_GATHER_FRAMES = 10;
    const int DICE_GATHER_EDGING = 80;
    const int DICE_ROW_CENTRE = 120;
    const int DICE_ROW_PITCH = 30;
    const int DICE_ROW_Y = 72;
    const int DICE_BOUNCE_HEIGHT = 60;

    const int BEZIER_ONE = 4096;
    /// <summary>
    /// The product of two fractions scaled by 4096 is scaled by 2 to the 24th; dividing by that
    /// brings it back to whole units.
    /// </summary>
    const int BEZIER_SCALE_SHIFT = 24;

    /// <summary>One hop is 14 steps; steps 2 to 10 carry the piece over the arc.</summary>
    const int HOP_LAST_STEP = 13;
    const int HOP_ARC_FIRST = 2;
    const int HOP_ARC_LAST = 10;
    /// <summary>
    /// Over the eight steps from 2 to 10 the curve parameter grows by 8 * 512 = 4096, exactly one
    /// full arc. A change to the first or last arc step needs a new rate.
    /// </summary>
    const int HOP_ARC_RATE = 512;
    const int HOP_ARC_HEIGHT = -30;
    /// <summary>The hop's animation frame for each hop step 0 to 12.</summary>
    static readonly int[] HOP_FRAMES = [0, 1, 1, 2, 2, 3, 3, 3, 3, 4, 4, 6, 6];

    const int SG_SEB_HOP = AppData.RESBODY_SEB_SG_JUMP;
    const int SG_SEB_OPEN = AppData.RESBODY_SEB_GET_ITEM_RIGHT;
    /// <summary>The texture code that marks the frame in which the piece strikes the casket.</summary>
    const int SG_STRIKE_MARK = -99;
    /// <summary>
    /// 15 steps of 273 give 4095, still within 4096; the 16th gives 4368, which is clamped to the
    /// end of the curve and finishes the rise.
    /// </summary>
    const int PRIZE_RISE_RATE = 273;
    const int PRIZE_RISE_CONTROL = -120;
    const int PRIZE_RISE_TOP = -28;
    const int SG_EFFECT_GET = AppData.RESEFFECT_SEB_GET_EFFECT;
    const int SG_SE_GET = AppData.RESSND_SE_KIRAN;
    const int PRIZE_EFFECT_TAIL = 9;
    const int POINTS_EFFECT_TAIL = 19;
    const int POINTS_SLICES = 20;
    const int BACK_MOVE_WAIT = 11;
    const int SG_NEXT_WAIT = 10;

    /// <summary>
    /// Outside a run the index is -1 and the command is appended. During a run each insertion moves
    /// the index on by one, so commands queued in the order A, B, C also run in that order, ahead
    /// of whatever was already waiting behind the head.
    /// </summary>
    public void AddCommand(int[] script)
    {
        if (insertScriptIndex_ == -1)
        {
            script_.AddElement(script);
            return;
        }
        script_.InsertElementAt(script, insertScriptIndex_);
        insertScriptIndex_++;
    }

    /// <summary>
    /// The length must cover the highest element that the command's handler touches, since the
    /// handlers keep their step and counters in the array itself. The other elements start at 0,
    /// which every handler takes as its first step.
    /// </summary>
    static int[] Command(int length, int opcode)
    {
        var command = new int[length];
        command[0] = opcode;
        return command;
    }

    public void AddCommandPlayStart(int itemID)
    {
        int[] command = Command(3, SCR_PLAY_START);
        command[SCR_ARG] = itemID;
        AddCommand(command);
    }

    public void AddCommandThrowDice() => AddCommand(Command(3, SCR_THROW_DICE));

    public void AddCommandWait(int wait)
    {
        int[] command = Command(2, SCR_WAIT);
        command[SCR_ARG] = wait;
        AddCommand(command);
    }

    public void AddCommandForward() => AddCommand(Command(3, SCR_FORWARD));

    public void AddCommandGetPrizeMotion() => AddCommand(Command(3, SCR_GET_PRIZE_MOTION));

    /// <summary>Puts a farewell ahead of the running command, whatever the insertion point.</summary>
    public void InsertCommandGoodBye() => script_.InsertElementAt(Command(2, SCR_GOOD_BYE), 0);

    public void AddCommandGetPrize(int mode)
    {
        int[] command = Command(4, SCR_GET_PRIZE);
        command[SCR_PRIZE_MODE] = mode;
        AddCommand(command);
    }

    public void AddCommandEnd() => AddCommand(Command(2, SCR_END));

    public void AddCommandMapChange() => AddCommand(Command(3, SCR_MAP_CHANGE));

    public void AddCommandAddOrvelPoint(int point)
    {
        int[] command = Command(4, SCR_ADD_ORVEL_POINT);
        command[SCR_POINTS] = point;
        AddCommand(command);
    }

    public void AddCommandGetEnd(int pos)
    {
        int[] command = Command(2, SCR_GET_END);
        command[SCR_ARG] = pos;
        AddCommand(command);
    }

    public void AddCommandBackMove(int backNum)
    {
        int[] command = Command(5, SCR_BACK_MOVE);
        command[SCR_ADVANCE] = backNum;
        AddCommand(command);
    }

    /// <summary>
    /// During a run the insertion index drops to 0, because the head is gone too; left at 1, the
    /// next insertion would lie beyond the end of the empty queue. A handler that clears the queue
    /// must not remove the head afterwards.
    /// </summary>
    public void ClearScript()
    {
        script_.RemoveAllElements();
        if (insertScriptIndex_ != -1) insertScriptIndex_ = 0;
    }

    /// <summary>
    /// Index 1 is the place right behind the head. It is set afresh for each head, so a handler has
    /// to queue its followers before it removes itself; afterwards index 1 would lie behind the
    /// next command.
    /// </summary>
    public int[] StartScript()
    {
        insertScriptIndex_ = 1;
        return GetFirstScript();
    }

    public void EndScript() => insertScriptIndex_ = -1;

    public int[] GetFirstScript() => script_.Size() > 0 ? (int[])script_.ElementAt(0) : null;

    /// <summary>
    /// Gives -1 for an empty queue, as there is no head to read an opcode from.
    /// </summary>
    public int GetFirstScriptID() => GetFirstScript()?[0] ?? -1;

    /// <summary>
    /// Logs the elements of whatever is at the head when the exception is caught, or nothing after
    /// the last colon if the queue is empty.
    /// </summary>
    public void ShowScriptException()
    {
        string values = GetFirstScript() is int[] head ? string.Join(",", head) : "";
        Lib.Log("script err : " + ToString() + " : " + values);
    }

    /// <summary>Runs the queue for one frame; its result is not used.</summary>
    public bool SugorkuScript()
    {
        try
        {
            while (script_.Size() >= 1)
            {
                int[] head = StartScript();
                if (!RunSugorokuCommand(head))
                {
                    EndScript();
                    return true;
                }
            }
            return true;
        }
        catch (Exception)
        {
            ShowScriptException();
            throw;
        }
        finally
        {
            // Also runs when a handler throws, so later calls from outside the script append again
            // instead of inserting at a stale index.
            insertScriptIndex_ = -1;
        }
    }

    /// <summary>Runs the head command: false when it holds the frame, true when it has removed itself and the next one runs.</summary>
    bool RunSugorokuCommand(int[] head)
    {
        switch (head[0])
        {
            case SCR_PLAY_START: return ScriptPlayStart(head);
            case SCR_THROW_DICE: return ScriptThrowDice(head);
            case SCR_WAIT: return ScriptWait(head);
            case SCR_FORWARD: return ScriptForward(head);
            case SCR_GET_PRIZE_MOTION: return ScriptGetPrizeMotion(head);
            case SCR_GOOD_BYE: return ScriptGoodBye(head);
            case SCR_GET_PRIZE: return ScriptGetPrize(head);
            case SCR_END: return ScriptEnd();
            case SCR_MAP_CHANGE: return ScriptMapChange(head);
            case SCR_ADD_ORVEL_POINT: return ScriptAddOrvelPoint(head);
            case SCR_GET_END: return ScriptGetEnd(head);
            case SCR_BACK_MOVE: return ScriptBackMove(head);
            default:
                // Only the builders make commands; one of no known kind is reported and dropped so the turn goes on.
                Faults.Report(new InvalidOperationException("dice-board command " + head[0] + " is unknown"));
                return RemoveHead();
        }
    }

    /// <summary>Takes the head off the queue; the next command runs in the same frame.</summary>
    bool RemoveHead()
    {
        script_.RemoveElementAt(0);
        return true;
    }

    /// <summary>Takes the head off the queue and ends the frame; the next command starts in the next frame.</summary>
    bool RemoveHeadAndWait()
    {
        script_.RemoveElementAt(0);
        return false;
    }

    Dice SugorokuDice => Board.dice_;

    /// <summary>
    /// A square is {{info, state}, egg or null}. The arrays are returned by reference, so writing
    /// to a state changes the square on the sheet itself.
    /// </summary>
    static int[] SquareInfo(object[] square) => ((int[][])square[0])[0];

    static int[] SquareState(object[] square) => ((int[][])square[0])[1];

    object[] PieceSquare() => (object[])SugorokuDice.sheet_.ElementAt(SugorokuDice.pos_);

    /// <summary>
    /// The first frame only puts the cursor on the first choice; keys are read from the second
    /// frame on.
    /// </summary>
    bool ScriptPlayStart(int[] head)
    {
        if (head[2] == 0)
        {
            select_ = 0;
            head[2] = 1;
            return false;
        }
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        // With only two choices, up and down both flip the cursor between 0 and 1.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = 1 - select_;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (select_ == 1)
            {
                // The command stays at the head, so the same choice goes on when the queue next
                // runs.
                Push(CreateUseSugorokuItem(this));
                return false;
            }
            AddCommandThrowDice();
            return RemoveHead();
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            // Once the queue is cleared the handler must return false without removing a head, as
            // none is left.
            processStep_ = SG_STEP_PLAY_SELECT;
            ClearScript();
        }
        return false;
    }

    /// <summary>
    /// Step 0 flies the dice in and lets them lie, step 1 gathers them into a row. The throw only
    /// animates: the number of squares to walk is already in totalMoveNum_, set when the dice were
    /// rolled at the end of the previous turn or elsewhere before it.
    /// </summary>
    bool ScriptThrowDice(int[] head)
    {
        int n = dice_.Size();
        if (head[SCR_STEP] == 0)
        {
            bool landed = true;
            // The &= operator does not short-circuit, so each die moves on in each frame even when
            // an earlier one is still in the air.
            for (int i = 0; i < n; i++) landed &= FlyDie((int[])dice_.ElementAt(i), i, n);
            if (!landed) return false;
            if (++head[SCR_COUNT] < DICE_LANDED_WAIT) return false;
            head[SCR_STEP] = 1;
            for (int i = 0; i < n; i++)
            {
                var die = (int[])dice_.ElementAt(i);
                // The delay staggers the start. It is lowered before it is tested against 1, so
                // dice 0 and 1 start together in the first frame, die 2 one frame later and die 3
                // two frames later.
                die[DICE_DELAY] = i;
                die[DICE_FRAME] = 0;
            }
            return false;
        }
        bool gathered = true;
        for (int i = 0; i < n; i++) gathered &= GatherDie((int[])dice_.ElementAt(i), i, n);
        if (!gathered) return false;
        AddCommandWait(SG_NEXT_WAIT);
        AddCommandForward();
        return RemoveHead();
    }

    /// <summary>One frame of a die's flight over the path; whether it has landed.</summary>
    static bool FlyDie(int[] die, int i, int n)
    {
        die[DICE_DELAY]--;
        if (die[DICE_DELAY] >= 1) return false;
        int s = die[DICE_SEGMENT];
        // A landed die is still visited while others fly. It must report true again, and must not
        // go on to read a path point past the last one.
        if (s >= DICE_PATH_SEGMENTS)
        {
            die[DICE_LANDED] = 1;
            return true;
        }
        die[DICE_FRAME]++;
        // The first two segments advance by 512 a frame and reach 4096 at frame 8; frame 9 exceeds
        // it and switches segment without moving the die. In the last one integer division gives
        // 409 a frame, so the die comes to rest at 4090, just short of the end point.
        int frames = s < 2 ? 8 : 10;
        int t = BEZIER_ONE / frames * die[DICE_FRAME];
        if (t <= BEZIER_ONE)
        {
            // The dice fly in a diagonal line: the last one has no x offset and the largest y
            // offset, the first one the reverse.
            int ox = -DICE_WAIT_PITCH * (n - 1 - i);
            int oy = DICE_WAIT_PITCH * i;
            int[] from = DICE_PATH[s];
            int[] to = DICE_PATH[s + 1];
            // The control point lies above the start of the segment by 60, 30 and then 20, so each
            // bounce is lower than the one before.
            int[] p = Graph.Bezier(from[0] + ox, from[1] + oy, (from[0] + to[0]) / 2 + ox, from[1] - DICE_BOUNCE_HEIGHT / (s + 1) + oy,
                to[0] + ox, to[1] + oy, t, null);
            // The gap between neighbours widens by 2, 4 and then 6 points over the segments. The
            // rest position is stored too, because the gathering needs a start that stays fixed
            // while the drawn position changes.
            die[DICE_X] = die[DICE_REST_X] = p[0] - (n - 1 - i) * (2 * s + 2);
            die[DICE_Y] = die[DICE_REST_Y] = p[1] + i * (2 * s + 2);
        }
        else
        {
            die[DICE_SEGMENT]++;
            die[DICE_TUMBLE]++;
            die[DICE_FRAME] = 0;
        }
        if (die[DICE_SEGMENT] < DICE_PATH_SEGMENTS) return false;
        die[DICE_LANDED] = 1;
        return true;
    }

    /// <summary>One frame of a die easing into the row; whether it is in place.</summary>
    static bool GatherDie(int[] die, int i, int n)
    {
        die[DICE_DELAY]--;
        if (die[DICE_DELAY] < 1) die[DICE_FRAME]++;
        int f = die[DICE_FRAME];
        if (f >= 1 && f <= DICE_GATHER_FRAMES)
        {
            // Centres the row on x 120 with 30 points between dice: one die stands at 120, two at
            // 105 and 135, three at 90, 120 and 150.
            int x = DICE_ROW_CENTRE + DICE_ROW_PITCH / 2 * (n - 1) - DICE_ROW_PITCH * (n - 1 - i);
            die[DICE_X] = Graph.Easing(die[DICE_REST_X], x, DICE_GATHER_FRAMES, f, DICE_GATHER_EDGING);
            die[DICE_Y] = Graph.Easing(die[DICE_REST_Y], DICE_ROW_Y, DICE_GATHER_FRAMES, f, DICE_GATHER_EDGING);
        }
        // The frame goes on counting after the last eased position, so a die that is done early
        // keeps reporting true while the others catch up.
        return f > DICE_GATHER_FRAMES;
    }

    bool ScriptWait(int[] head)
    {
        head[SCR_ARG]--;
        // A wait of 10 holds ten frames and lets the next command run in the eleventh; a wait of 0
        // holds none.
        if (head[SCR_ARG] >= 0) return false;
        return RemoveHead();
    }

    bool ScriptForward(int[] head)
    {
        list1_[SG_CHAR_SEB] = SG_SEB_HOP;
        int s = head[SCR_HOP];
        if (s < HOP_FRAMES.Length) list1_[SG_CHAR_FRAME] = HOP_FRAMES[s];
        if (s >= HOP_ARC_FIRST && s <= HOP_ARC_LAST)
        {
            int t = Math.Min(HOP_ARC_RATE * s - 2 * HOP_ARC_RATE, BEZIER_ONE);
            int[] p = Graph.Bezier(0, 0, SQUER_STEP / 2, HOP_ARC_HEIGHT, SQUER_STEP, 0, t, null);
            list1_[SG_CHAR_X] = p[0];
            list1_[SG_CHAR_Y] = p[1];
        }
        if (s < HOP_LAST_STEP)
        {
            head[SCR_HOP] = s + 1;
            return false;
        }
        // The arc has carried the piece one square's width to the side. The offset is cleared in
        // the same call that raises pos_, so that the width is not counted twice.
        list1_[SG_CHAR_X] = 0;
        list1_[SG_CHAR_Y] = 0;
        head[SCR_HOP] = 0;
        Dice dice = SugorokuDice;
        dice.pos_++;
        // Counted before the goal is tested, so the hop onto the goal is used up as well: with 5
        // moves and the goal 3 squares ahead, 2 remain for the next board.
        totalMoveNum_--;
        int squares = dice.sheet_.Size();
        if (dice.pos_ + 1 >= squares)
        {
            // The goal stops the piece; the squares still left are walked on the next board.
            dice.pos_ = squares - 1;
            AddCommandGetPrizeMotion();
            return RemoveHead();
        }
        // Squares that are merely passed start no prize motion; the same command stays at the head
        // and begins the next hop with its counter back at 0.
        if (totalMoveNum_ > 0) return false;
        AddCommandGetPrizeMotion();
        return RemoveHead();
    }

    bool ScriptGetPrizeMotion(int[] head)
    {
        int[] state = SquareState(PieceSquare());
        switch (head[SCR_STEP])
        {
            case 0:
                frame_ = -1;
                list1_[SG_CHAR_SEB] = SG_SEB_OPEN;
                list1_[SG_CHAR_FRAME] = 0;
                list1_[SG_CHAR_ITEM_OFF_Y] = 0;
                head[SCR_STEP] = 1;
                // A square's get state is 0 once its payouts are through. Landing there again goes
                // straight to the end of the turn and pays nothing.
                if (state[Dice.STATE_GET] != 0) return false;
                AddCommandEnd();
                return RemoveHead();
            case 1:
                if (!RaisePrize(head, state)) return false;
                head[SCR_STEP] = 2;
                return ShowPrize(head, state);
            default:
                return ShowPrize(head, state);
        }
    }

    /// <summary>The piece strikes the casket and the prize rises over the square; true once it stands at full size.</summary>
    bool RaisePrize(int[] head, int[] state)
    {
        Seb open = apdat_.resBody_.seb[SG_SEB_OPEN];
        // The animation moves on one frame at a time and then holds its last frame, while the
        // prize may still be rising.
        list1_[SG_CHAR_FRAME] = Math.Min(list1_[SG_CHAR_FRAME] + 1, open.GetMaxFrame() - 1);
        if (HasStrikeMark(open, list1_[SG_CHAR_FRAME]))
        {
            if (state[Dice.STATE_CASKET] == 0) state[Dice.STATE_CASKET_OPEN] = 0;
            // The counter leaves 0 only on a strike frame, and the rise waits for that. With a
            // single marked frame it stands at 1 afterwards, so the rise starts from 0.
            head[SCR_COUNT]++;
            return false;
        }
        if (head[SCR_COUNT] == 0) return false;
        int rise = PRIZE_RISE_RATE * (head[SCR_COUNT] - 1);
        long t = Math.Clamp(rise, 0, BEZIER_ONE);
        // A quadratic curve from 0 to -28 that overshoots: halfway it gives (-28 - 120) / 4 = -37,
        // and it peaks near -39 before settling. The arithmetic is done in long because the
        // products exceed the range of int.
        list1_[SG_CHAR_ITEM_OFF_Y] = (int)(t * (PRIZE_RISE_TOP * t + PRIZE_RISE_CONTROL * (BEZIER_ONE - t)) / (1L << BEZIER_SCALE_SHIFT));
        head[SCR_COUNT]++;
        if (rise <= BEZIER_ONE) return false;
        state[Dice.STATE_SHOW_FULL] = 0;
        apdat_.PlaySe(SG_SE_GET);
        head[SCR_COUNT] = 0;
        return true;
    }

    static bool HasStrikeMark(Seb seb, int frame)
    {
        for (int layer = 0; layer < seb.GetLayersNum(); layer++)
        {
            if (seb.GetSprite(frame, layer) is int[] sp && sp[Seb.SP_TEX_ID] == SG_STRIKE_MARK) return true;
        }
        return false;
    }

    /// <summary>The get effect plays over the square; then the square's payouts are queued in their order.</summary>
    bool ShowPrize(int[] head, int[] state)
    {
        head[SCR_COUNT]++;
        frame_ = head[SCR_COUNT];
        // The counter was reset when the rise ended, so it measures this effect alone: its full
        // length plus a tail of 9 frames.
        if (head[SCR_COUNT] <= AppData.GetEffectMaxFrame(SG_EFFECT_GET) + PRIZE_EFFECT_TAIL) return false;
        head[SCR_COUNT] = 0;
        Dice dice = SugorokuDice;
        // A square that sends the piece on has no prize of its own, so the payout is queued only
        // without such a move.
        if (state[Dice.STATE_BACK_MOVE] == 0) AddCommandGetPrize(PRIZE_MODE_SQUARE);
        if (state[Dice.STATE_ORVEL_POINT] != 0) AddCommandAddOrvelPoint(state[Dice.STATE_ORVEL_POINT]);
        if (state[Dice.STATE_BACK_MOVE] != 0) AddCommandBackMove(state[Dice.STATE_BACK_MOVE]);
        if (dice.IsGoal()) AddCommandGetPrize(PRIZE_MODE_GOAL);
        // The position travels as an argument, so the command marks this square even if pos_ has
        // changed by the time it runs.
        AddCommandGetEnd(dice.pos_);
        AddCommandEnd();
        return RemoveHeadAndWait();
    }

    /// <summary>A crew member won while the crew is full: make room, or give the newcomer up.</summary>
    bool ScriptGoodBye(int[] head)
    {
        CharModel model = apdat_.charList_[WaitingPrizeInfo()[SQUARE_VALUE]];
        // Step 0 offers the two ways out, step 1 asks for confirmation. Any answer but 0 to the
        // confirmation goes back to step 0, where the first question is asked anew.
        if (head[SCR_STEP] == 0) return AskGoodBye(head, model);
        if (dialog_ == null) return false;
        int answer = dialog_.result_;
        dialog_ = null;
        if (answer != 0)
        {
            head[SCR_STEP] = 0;
            return false;
        }
        text_ = LT("仲間にしませんでした");
        return RemoveHead();
    }

    bool AskGoodBye(int[] head, CharModel model)
    {
        if (dialog_ == null)
        {
            // Room is checked each time before the question is asked, so after a crew member has
            // been dismissed the newcomer is taken in here.
            if (Board.IsCrewAddCheck())
            {
                Push(CreateDecideNewFriend(new Character(model.CreateChar(), 1, false)));
                return RemoveHeadAndWait();
            }
            string buttons = LT("仲間とお別れ") + "\t" + LT("獲得を諦める");
            dialog_ = MakeDialog(LT("これ以上船員を増やせません<br>おわかれしますか"), buttons);
            Push(dialog_);
            return false;
        }
        // The dialog is dropped as soon as its answer is read. A null dialog makes the next run
        // check for room and ask again, which also covers an answer that is neither 0 nor 1.
        int answer = dialog_.result_;
        dialog_ = null;
        if (answer == 0)
        {
            Push(CreateFriendGoodBye());
        }
        else if (answer == 1)
        {
            dialog_ = MakeGivingUpQuestion(LT("<co=255,0,0><0>の獲得を<br>あきらめますか</co>", JobName(model)));
            Push(dialog_);
            head[SCR_STEP] = 1;
        }
        return false;
    }

    /// <summary>The info of the prize that the crew member comes from: the square or the goal bonus that the waiting payout
    /// pays, the square when none is waiting.</summary>
    int[] WaitingPrizeInfo()
    {
        // Starts at 1 because the farewell itself is the head. The payout that inserted it was
        // pushed one place back and is the first one found.
        for (int i = 1; i < script_.Size(); i++)
        {
            var command = (int[])script_.ElementAt(i);
            if (command[0] != SCR_GET_PRIZE) continue;
            return PrizeInfo(command[SCR_PRIZE_MODE]);
        }
        return SquareInfo(PieceSquare());
    }

    /// <summary>The prize pair {info, egg or null} that a payout of the mode pays: the goal bonus or the piece's square.</summary>
    object[] PrizeOf(int mode)
    {
        if (mode == PRIZE_MODE_GOAL) return SugorokuDice.GetGoalPrize();
        object[] square = PieceSquare();
        return [SquareInfo(square), square[1]];
    }

    int[] PrizeInfo(int mode) => (int[])PrizeOf(mode)[0];

    static string JobName(CharModel model) => apdat_.jobList_[model.jobID_].name_;

    bool ScriptGetPrize(int[] head)
    {
        if (head[SCR_STEP] != 0)
        {
            if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return false;
            text_ = "";
            return RemoveHead();
        }
        // The step is advanced before paying, so the prize is paid once. If the payout puts a
        // farewell ahead of itself, it later resumes at the key wait and does not pay again.
        head[SCR_STEP] = 1;
        object[] prize = PrizeOf(head[SCR_PRIZE_MODE]);
        var info = (int[])prize[0];
        text_ = GetSugorokuPrizeStr(info);
        PayPrize(info, prize[1] as Egg);
        return false;
    }

    /// <summary>
    /// An info array of only three elements carries no count and stands for a single piece.
    /// </summary>
    static int PrizeCount(int[] info) => info.Length > SQUARE_COUNT ? info[SQUARE_COUNT] : 1;

    void PayPrize(int[] info, Egg egg)
    {
        Player player = Board;
        int v = info[SQUARE_VALUE];
        int c = PrizeCount(info);
        switch (info[SQUARE_KIND])
        {
            case SugorokuData.SCR_MONEY: player.AddMoney(Player.MONEY_TYPE_OTHER, v); break;
            case SugorokuData.SCR_MEDAL: player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, v); break;
            case SugorokuData.SCR_RESOURCES: player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_RESOURCES, v); break;
            case SugorokuData.SCR_EQUIP: apdat_.equipList_[v].Add(c); break;
            case SugorokuData.SCR_ITEM: apdat_.itemList_[v].Add(c); break;
            case SugorokuData.SCR_SUGOROKU: apdat_.sugorokuItem_[v].Add(c); break;
            case SugorokuData.SCR_CHAR:
                if (!player.IsCrewAddCheck()) InsertCommandGoodBye();
                else Push(CreateDecideNewFriend(new Character(apdat_.charList_[v].CreateChar(), 1, false)));
                break;
            case SugorokuData.SCR_EGG:
                // With no warehouse free the egg is not kept.
                if (egg != null) player.AddWarehouseEgg(egg);
                break;
        }
    }

    /// <summary>
    /// The kinds match those of the payout; an unknown kind gives an empty text, just as it pays
    /// nothing. Where a text has two placeholders, name and count are passed as one string parted
    /// by a tab.
    /// </summary>
    public string GetSugorokuPrizeStr(int[] info)
    {
        int v = info[SQUARE_VALUE];
        int c = PrizeCount(info);
        switch (info[SQUARE_KIND])
        {
            case SugorokuData.SCR_MONEY: return LT("お金｢<0>G｣ ゲット", AppData.CommaSeparate(v));
            case SugorokuData.SCR_MEDAL:
                if (!Jp()) return LTCount("ﾒﾀﾞﾙ <0>枚 がもらえる！", v);
                return Player.GetPointName(Player.POINT_MEDAL) + LT(" ｢<0>枚｣ ゲット", v);
            case SugorokuData.SCR_RESOURCES:
                return Player.GetPointName(Player.POINT_RESOURCES) + (Jp() ? "" : " ") + LT(" ｢<0>個｣ ゲット", v);
            case SugorokuData.SCR_EQUIP: return LT("装備 ｢<0>｣ <1>個ゲット", apdat_.equipList_[v].GetName() + "\t" + c);
            case SugorokuData.SCR_ITEM:
                ItemData item = apdat_.itemList_[v];
                string text = LT(" ｢<0>｣ <1>個ゲット", item.GetName() + "\t" + c);
                return Jp() ? item.GetTypeName() + text : text;
            case SugorokuData.SCR_CHAR: return LT("仲間 ｢<0>｣ ゲット", JobName(apdat_.charList_[v]));
            case SugorokuData.SCR_SUGOROKU: return LT("カード ｢<0>｣ <1>個ゲット", apdat_.sugorokuItem_[v].GetName() + "\t" + c);
            case SugorokuData.SCR_EGG: return LT("たまごゲット");
            default: return "";
        }
    }

    bool ScriptEnd()
    {
        ResetSugorokuPiece();
        Dice dice = SugorokuDice;
        if (dice.IsGoal())
        {
            AddCommandMapChange();
            // With no moves left the new board starts with an ordinary turn end, which rolls the
            // dice; otherwise the rest of the old roll is walked there first, with no new throw.
            if (totalMoveNum_ == 0)
            {
                AddCommandEnd();
            }
            else
            {
                AddCommandWait(SG_NEXT_WAIT);
                AddCommandForward();
            }
            return RemoveHead();
        }
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        // The next roll is settled here, before the save and before the player chooses to throw.
        // Only the first value is made into a die and counted as moves.
        for (int i = 0; i < dice.dicePow_.Length; i++) dice.dicePow_[i] = Lib.GetRand(1, 6);
        totalMoveNum_ = CreateDice([dice.dicePow_[0]]);
        ClearScript();
        // The play is taken off before the remaining number is tested, so the last play leads back
        // to the selection instead of another start.
        SubDicePlayNum();
        if (GetDicePlayNum() > 0) AddCommandPlayStart(DICE_CARD_NONE);
        else processStep_ = SG_STEP_PLAY_SELECT;
        apdat_.AutoSave();
        return false;
    }

    void ResetSugorokuPiece()
    {
        list1_[SG_CHAR_X] = 0;
        list1_[SG_CHAR_Y] = 0;
        list1_[SG_CHAR_SEB] = SG_SEB_STAND;
        list1_[SG_CHAR_FRAME] = 0;
        list1_[SG_CHAR_ITEM_OFF_Y] = 0;
    }

    bool ScriptMapChange(int[] head)
    {
        Dice dice = SugorokuDice;
        // Step 0 counts up while the curtain closes, step 1 swaps the map behind it, and the last
        // step counts the same number down again. Level and map change in separate runs, so a
        // stage chosen in the pushed form is in place before the map is built.
        switch (head[SCR_STEP])
        {
            case 0:
                head[SCR_COUNT]++;
                if (head[SCR_COUNT] <= CurtainFrames()) return false;
                dice.level_++;
                head[SCR_STEP] = 1;
                if (HasSugorokuLevel(dice.level_) && !Board.CheckEventFlag(Player.FLAG_SG_STAGE_SELECT)) return false;
                // Every stage played, or the choice unlocked: the player picks the next board, which sets the level.
                Push(new SubForm(TYPE_SUGOROKU_STAGE_SELECT));
                return false;
            case 1:
                dice.ChangeMap();
                resEvent_?.Dispose();
                resEvent_ = dice.LoadResource();
                head[SCR_STEP] = 2;
                return false;
            default:
                head[SCR_COUNT]--;
                if (head[SCR_COUNT] >= 0) return false;
                return RemoveHead();
        }
    }

    bool ScriptAddOrvelPoint(int[] head)
    {
        int points = head[SCR_POINTS];
        if (head[SCR_STEP] == 0)
        {
            int[] state = SquareState(PieceSquare());
            // The frame counter lives in the square's state, not in the command; 0 marks the first
            // frame, so text and sound come only once.
            if (state[Dice.STATE_ORVEL_POINT_FRAME] == 0)
            {
                text_ = points >= 0
                    ? LTCount("<0>pt獲得", points, AppData.CommaSeparate(points))
                    : LTCount("<co=255,0,0><0></co>pt失った", -(long)points);
                apdat_.PlaySe(SG_SE_GET);
            }
            state[Dice.STATE_ORVEL_POINT_FRAME]++;
            if (state[Dice.STATE_ORVEL_POINT_FRAME] > AppData.GetEffectMaxFrame(SG_EFFECT_GET) + POINTS_EFFECT_TAIL)
            {
                head[SCR_STEP] = 1;
                head[SCR_COUNT] = 0;
            }
            return false;
        }
        int count = ++head[SCR_COUNT];
        if (count <= POINTS_SLICES)
        {
            // Each slice is the difference between two readings of one running total, so what
            // rounding drops in one frame turns up in a later one. Absolute values keep the slice
            // positive for a loss too; the sign is put back when it is booked.
            int slice = Math.Abs(PointsShown(points, count)) - Math.Abs(PointsShown(points, count - 1));
            // A small total has frames in which the rounded value does not grow, and those book
            // nothing.
            if (slice >= 1) Board.AddOrvelPoint(points < 0 ? -slice : slice);
            return false;
        }
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return false;
        return RemoveHead();
    }

    static int PointsShown(int points, int count) => Graph.Easing(0, points, POINTS_SLICES, count, 0);

    bool ScriptGetEnd(int[] head)
    {
        var square = (object[])SugorokuDice.sheet_.ElementAt(head[SCR_ARG]);
        SquareState(square)[Dice.STATE_GET] = 0;
        return RemoveHead();
    }

    /// <summary>
    /// Despite the name, the piece moves forward: the number replaces whatever was left in
    /// totalMoveNum_ and the ordinary hop command walks it. The text stays up for the first frame
    /// and ten more before the hop begins.
    /// </summary>
    bool ScriptBackMove(int[] head)
    {
        if (head[SCR_STEP] == 0)
        {
            text_ = LTCount("<0>歩進む", head[SCR_ADVANCE]);
            totalMoveNum_ = head[SCR_ADVANCE];
            head[SCR_STEP]++;
            return false;
        }
        if (++head[SCR_COUNT] < BACK_MOVE_WAIT) return false;
        // The hop goes directly behind this command and so ahead of the closing commands that the
        // square queued earlier.
        AddCommandForward();
        return RemoveHead();
    }
}
