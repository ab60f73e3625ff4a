/// <summary>The way into a battle against another player's uploaded force: the opponent's name, rank and record over the
/// player's quest team on the sea, with the stamina it costs. It finds or changes an online opponent, sends a friend request
/// to a beaten one, or prepares a friend battle or a ranking practice battle.</summary>
public partial class SubForm
{
    /// <summary>
    /// Values of processStep_ for the friend and ranking battle modes, walked in order by
    /// StepEntranceFriendBattle. The one step backwards is from START to CHOOSE, when stamina falls
    /// short.
    /// </summary>
    const int ENTRANCE_STEP_UPLOAD = 0;
    const int ENTRANCE_STEP_FETCH = 1;
    const int ENTRANCE_STEP_CHOOSE = 2;
    const int ENTRANCE_STEP_START = 3;
    /// <summary>
    /// Left in result_ for whoever opened this form. The ranking list compares result_ with 0 to
    /// learn that the battle was paid for, so STARTED has to stay 0.
    /// </summary>
    const int ENTRANCE_RESULT_FAILED = -1;
    const int ENTRANCE_RESULT_STARTED = 0;
    const int ENTRANCE_RESULT_BACKED_OUT = 1;
    /// <summary>
    /// The two rows of the command box. They must stay 0 and 1, because the cursor is flipped with
    /// (n + 1) % 2. Their meaning depends on the mode: fight or change opponent, send request or
    /// quit, fight or edit team.
    /// </summary>
    const int ENTRANCE_COMMAND_FIRST = 0;
    const int ENTRANCE_COMMAND_SECOND = 1;
    const int RANKING_BATTLE_STAMINA = 5;
    /// <summary>Seconds before the next friend battle while a friend-battle weekly bonus is active.</summary>
    const int FRIEND_BATTLE_WAIT_HALF_STAMINA = 180;
    const int FRIEND_BATTLE_WAIT_ADD_MEDAL = 300;
    /// <summary>
    /// Horizontal distance between neighbouring members of one line in DrawEntranceTeam.
    /// </summary>
    const int ENTRANCE_TEAM_STEP = 16;

    // The entrance's scratch fields.
    int EntranceCommand { get => value1_; set => value1_ = value; }

    /// <summary>Set while the data screen fetches because the player asked for another opponent: only that fetch is paid.</summary>
    bool EntranceChangeAsked { get => value2_ != 0; set => value2_ = value ? 1 : 0; }

    /// <summary>
    /// Holds the same opponent record as apdat_. Whether that record is effective decides if the
    /// screen offers a search or a fight; the chip is only passed on to GoNetBattle.
    /// </summary>
    public static SubForm CreateNetBattleEntrance(LandChip chip) =>
        new(TYPE_NET_BATTLE_ENTRANCE) { mode_ = NET_BATTLE_ENTRANCE_SELECT, landChip_ = chip, netBattleData_ = apdat_.netBattleData_ };

    public static SubForm CreateNetBattleFriend(Friend friend) =>
        new(TYPE_NET_BATTLE_ENTRANCE) { mode_ = NET_BATTLE_ENTRANCE_FRIEND, friend_ = friend, netBattleData_ = apdat_.netBattleData_ };

    /// <summary>
    /// The opponent is known only by ID here, so netBattleData_ stays unset and nothing is drawn
    /// until the FETCH step has filled it.
    /// </summary>
    public static SubForm CreateMyFriendBattle(string ID) => new(TYPE_NET_BATTLE_ENTRANCE) { mode_ = NET_BATTLE_ENTRANCE_MY_FRIEND_BATTLE, text_ = ID };

    /// <summary>
    /// Runs the same steps as a friend battle, but charges a flat cost and doesn't launch the
    /// battle: the opener takes netBattleData_ from this form once result_ says it started.
    /// </summary>
    public static SubForm CreateRankingBattle(string ID) => new(TYPE_NET_BATTLE_ENTRANCE) { mode_ = NET_BATTLE_ENTRANCE_RANKING_BATTLE, text_ = ID };

    /// <summary>The stamina of an online battle (<paramref name="battle"/>) or of changing the opponent.</summary>
    public int GetNetBattleStamina(bool battle)
    {
        Player player = apdat_.player_;
        int s = player.GetStaminaMax();
        // Integer division throughout. With a maximum of 100 a battle costs 50 and a change 33;
        // the weekly bonus makes that 25 and 16. With a maximum of 2 a change works out at 0,
        // which the final Math.Max lifts to 1.
        int c = battle ? s / 2 : s / 3;
        if (player.CheckWeeklyBonus(WeeklyBonus.TYPE_NET_BATTLE_STAMINA_HALF)) c /= 2;
        return Math.Max(c, 1);
    }

    public int GetFriendBattleStamina()
    {
        // Practice battles skip both the share of maximum stamina and the weekly bonus.
        if (mode_ == NET_BATTLE_ENTRANCE_RANKING_BATTLE) return RANKING_BATTLE_STAMINA;
        Player player = apdat_.player_;
        int s = player.GetStaminaMax();
        // A maximum of 100 gives 50, or 25 with the bonus; tiny maximums still cost 1.
        int c = player.CheckWeeklyBonus(WeeklyBonus.TYPE_FRIEND_BATTLE_STAMINA_HALF) ? s / 4 : s / 2;
        return Math.Max(c, 1);
    }

    /// <summary>
    /// Draws the forms first, then runs one step for the current mode and passes its result back.
    /// Friend and ranking battles share the default branch.
    /// </summary>
    public bool ProNetBattleEntrance()
    {
        formMan_.DrawAllForms();
        switch (mode_)
        {
            case NET_BATTLE_ENTRANCE_SELECT: return StepEntranceSelect();
            case NET_BATTLE_ENTRANCE_FRIEND: return StepEntranceFriendRequest();
            default: return StepEntranceFriendBattle();
        }
    }

    /// <summary>Flips the focused command on up or down; whether the focused one was chosen.</summary>
    bool EntranceCommandChosen()
    {
        // With two rows, up and down amount to the same flip: 0 becomes 1 and 1 becomes 0. The
        // flip comes before the select test, so if both arrive in one pass the newly focused
        // command is the one chosen.
        if (canvas_.CheckKeyPulse(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) EntranceCommand = (EntranceCommand + 1) % 2;
        return canvas_.CheckKeyPulse(Canvas.KEY_SELECT);
    }

    /// <summary>
    /// A non-null dialog_ means a fetch screen has just closed. Nothing here reassigns
    /// netBattleData_, so the step relies on the fetch filling the record this form already holds.
    /// </summary>
    bool StepEntranceSelect()
    {
        bool usable = netBattleData_.IsEffectiveData();
        if (dialog_ != null)
        {
            int state = dialog_.threadState_;
            // Copied before the flag is cleared, so that a failed paid search can't leave the flag
            // set and charge for a later one. After a failure the pass carries on with ordinary
            // input.
            bool paid = EntranceChangeAsked;
            dialog_ = null;
            EntranceChangeAsked = false;
            if (state == THSTATE_SUCCESS) return EntranceOpponentArrived(usable, paid);
        }
        if (!usable)
        {
            // The first search is free.
            if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return EntranceFetchOpponent(false);
        }
        else if (EntranceCommandChosen())
        {
            Player player = apdat_.player_;
            // A non-null form means the player can't go on yet; it is shown instead, before any
            // stamina is checked or spent.
            SubForm busy = player.CheckChangeEventArea();
            if (busy != null) return Push(busy);
            // The cost follows the focused command, so changing the opponent is checked against
            // its own lower price.
            int cost = GetNetBattleStamina(EntranceCommand == ENTRANCE_COMMAND_FIRST);
            if (player.GetStamina() < cost) return Push(Player.CreateLowCostDialog(Player.LOW_COST_STAMINA, cost));
            // Only checked for here, not paid: the charge waits in EntranceOpponentArrived until
            // the new opponent is really there.
            if (EntranceCommand == ENTRANCE_COMMAND_SECOND) return EntranceFetchOpponent(true);
            netService_().AccessCounter(0, "netbattle");
            player.UseStamina(cost);
            player.currentShip_.GoNetBattle(landChip_);
            Push(new SubForm(TYPE_SAIL));
            return Pop();
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    bool EntranceFetchOpponent(bool change)
    {
        // Records whether this fetch is to be charged, and keeps the screen in dialog_ so that
        // StepEntranceSelect can read its threadState_ when control returns.
        EntranceChangeAsked = change;
        dialog_ = CreateNetBattleData(NET_BATTLE_DATA_MODE_RECEIVE);
        return Push(dialog_);
    }

    bool EntranceOpponentArrived(bool usable, bool paid)
    {
        // A fetch can end in success and still bring no effective opponent. That case shows an
        // error and costs nothing.
        if (!usable) return Push(MakeDialog(Language.TranslateText("対戦相手の取得に失敗しました", true)));
        // Charged before AutoSave, so the save made for the new opponent already contains the
        // reduced stamina.
        if (paid) apdat_.player_.UseStamina(GetNetBattleStamina(false));
        apdat_.AutoSave();
        return Push(CreateChangeNetForce(netBattleData_));
    }

    bool StepEntranceFriendRequest()
    {
        if (EntranceCommandChosen())
        {
            if (EntranceCommand == ENTRANCE_COMMAND_SECOND) return Pop();
            // A worker still in th_ means a request is under way, so pressing select again doesn't
            // send a second one.
            if (th_ == null) StartWorker(new JThread(SendEntranceFriendRequest));
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>The friend request, on its own thread: the form stack carries its push and pop over to the main thread.</summary>
    void SendEntranceFriendRequest()
    {
        FriendData friends = FriendData.GetInstance();
        try
        {
            // Failure is signalled by an exception, so the confirmation form and the Pop are
            // reached only after the request went through. On an error this form stays open
            // beneath the dialog.
            friends.CgiApplyFriend(friend_.friendId_);
            Push(new FriendForm(FriendForm.TYPE_APPLY_CONFIRM) { friend_ = friend_ });
            Pop();
        }
        catch (Exception e)
        {
            if (Config.PRINT) Lib.Log(e);
            Push(FriendForm.MakeErrorDialog(Http.PopErrorText(), friend_.name_, friends));
        }
        finally
        {
            // Cleared on success and failure alike; otherwise the check in
            // StepEntranceFriendRequest would block another try after an error.
            th_ = null;
        }
    }

    /// <summary>
    /// UPLOAD and FETCH each take two passes: with dialog_ null the step pushes its screen, and on
    /// the next pass it reads the outcome, clears dialog_ and moves on. A failure in either closes
    /// the form.
    /// </summary>
    bool StepEntranceFriendBattle()
    {
        // Preset on every pass, so a plain Pop reports failure unless a later line sets another
        // result.
        result_ = ENTRANCE_RESULT_FAILED;
        switch (processStep_)
        {
            case ENTRANCE_STEP_UPLOAD:
                if (dialog_ == null) return EntranceAwait(CreateNetBattleData(NET_BATTLE_DATA_MODE_SEND));
                if (!EntranceAwaitedSucceeded()) return Pop();
                processStep_ = ENTRANCE_STEP_FETCH;
                return true;
            case ENTRANCE_STEP_FETCH:
                if (dialog_ == null) return EntranceAwait(CreateNetBattleData(NET_BATTLE_DATA_MODE_FRIEND, text_));
                // Must be read before EntranceAwaitedSucceeded, which drops the reference to the
                // finished screen.
                NetBattleData fetched = dialog_.netBattleData_;
                if (!EntranceAwaitedSucceeded() || fetched == null) return Pop();
                // From here on DrawNetBattleEntrance has something to show.
                netBattleData_ = fetched;
                processStep_ = ENTRANCE_STEP_CHOOSE;
                return true;
            case ENTRANCE_STEP_CHOOSE:
                // In this step dialog_ can only be the team editor; the low-stamina dialog is
                // pushed without being stored, so it isn't mistaken for a decision. Result 0 from
                // the editor goes straight to the battle.
                if (dialog_ != null)
                {
                    bool decided = dialog_.result_ == 0;
                    dialog_ = null;
                    if (decided) return StartEntranceFriendBattle();
                }
                if (EntranceCommandChosen())
                {
                    if (EntranceCommand == ENTRANCE_COMMAND_FIRST) return StartEntranceFriendBattle();
                    string title = Language.TranslateText(mode_ == NET_BATTLE_ENTRANCE_RANKING_BATTLE ? "腕だめしバトル" : "フレンドバトル", true);
                    return EntranceAwait(CreateEditQuestForce(title, LT("対決開始!"), false, false));
                }
                // Handed over explicitly so that backing out differs from the failure preset
                // above.
                if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop(ENTRANCE_RESULT_BACKED_OUT);
                return true;
            case ENTRANCE_STEP_START: return StartEntranceFriendBattle();
        }
        return true;
    }

    bool EntranceAwait(SubForm screen)
    {
        dialog_ = screen;
        return Push(screen);
    }

    /// <summary>
    /// Needs a non-null dialog_. Clearing it is what lets the next step see that its own screen
    /// hasn't been opened yet.
    /// </summary>
    bool EntranceAwaitedSucceeded()
    {
        bool succeeded = dialog_.threadState_ == THSTATE_SUCCESS;
        dialog_ = null;
        return succeeded;
    }

    /// <summary>Pays and starts the friend or practice battle; too little stamina returns to the choice.</summary>
    bool StartEntranceFriendBattle()
    {
        processStep_ = ENTRANCE_STEP_START;
        Player player = apdat_.player_;
        int cost = GetFriendBattleStamina();
        if (player.GetStamina() < cost)
        {
            // Nothing has been spent at this point, and the player can still edit the team or
            // leave.
            processStep_ = ENTRANCE_STEP_CHOOSE;
            return Push(Player.CreateLowCostDialog(Player.LOW_COST_STAMINA, cost));
        }
        OrvelBase service = netService_();
        // A practice battle ends here with payment and a save. ProNetBattleRank then sees result 0
        // and builds the challenge from the fetched opponent.
        if (mode_ == NET_BATTLE_ENTRANCE_RANKING_BATTLE)
        {
            player.UseStamina(cost);
            result_ = ENTRANCE_RESULT_STARTED;
            service.AccessCounter(0, "rankbattle");
            apdat_.AutoSave();
            return Pop();
        }
        service.AccessCounter(0, "friendbattle");
        int[] ints = apdat_.sysSave_.ints;
        // If both bonuses are active the second line wins and the wait is 300; with neither, the
        // stored wait is left as it was.
        if (player.CheckWeeklyBonus(WeeklyBonus.TYPE_FRIEND_BATTLE_STAMINA_HALF)) ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT] = FRIEND_BATTLE_WAIT_HALF_STAMINA;
        if (player.CheckWeeklyBonus(WeeklyBonus.TYPE_FRIEND_BATTLE_ADD_MEDAL)) ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT] = FRIEND_BATTLE_WAIT_ADD_MEDAL;
        player.UseStamina(cost);
        // Hands the fetched opponent to the net manager, which carries the friend battle on after
        // this form closes.
        player.netManager_.SetFriendBattleState(netBattleData_);
        result_ = ENTRANCE_RESULT_STARTED;
        return Pop();
    }

    public void DrawNetBattleEntrance(Graphics g)
    {
        // True while a friend or ranking battle is still uploading or fetching.
        if (netBattleData_ == null) return;
        Lib.SetCenterOrigin(g);
        bool usable = netBattleData_.IsEffectiveData();
        DrawEntranceTitle(g, EntranceTitle(usable));
        if (mode_ is NET_BATTLE_ENTRANCE_SELECT or NET_BATTLE_ENTRANCE_FRIEND) apdat_.player_.netManager_.DrawNetBattleInfo(g, 239, -2, Graphics.ANCHOR_RIGHT);
        resEvent_?.DrawSeb(g, 0, 81, 0);
        DrawEntranceTeam(g);
        DrawEntranceCommands(g, usable);
        // The box reads rank and record from the opponent, so it is left out until the data is
        // effective.
        if (usable) DrawEntranceInfo(g);
    }

    string EntranceTitle(bool usable)
    {
        if (mode_ == NET_BATTLE_ENTRANCE_RANKING_BATTLE) return Language.TranslateText("腕だめしバトル", true);
        // The pattern groups as usable && (SELECT or MY_FRIEND_BATTLE). A friend request, or a
        // search without an opponent, gets the general title.
        if (usable && mode_ is NET_BATTLE_ENTRANCE_SELECT or NET_BATTLE_ENTRANCE_MY_FRIEND_BATTLE) return LT("<0>と対戦", netBattleData_.GetName());
        return Language.TranslateText("Net対戦", true);
    }

    /// <summary>The title on its panel between two cutlasses; a title too wide for the panel wraps inside it.</summary>
    void DrawEntranceTitle(Graphics g, string title)
    {
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        int width = g.StringWidth(title);
        if (width <= TITLE_PANEL_TEXT_WIDTH)
        {
            g.SetColor(WHITE);
            g.DrawString(title, 120, 46, Graphics.ANCHOR_CENTER);
        }
        else
        {
            TextLayout.Draw(g, title, 26, 45, TITLE_PANEL_TEXT_WIDTH, 14, WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            // Clamped so the cutlasses, placed half the width to either side, stay at the panel's
            // edges. A title 100 wide puts them at x 44 and 172.
            width = TITLE_PANEL_TEXT_WIDTH;
        }
        apdat_.resWindow_.DrawSeb(g, 100, 22, AppData.RESWINDOW_SEB_PIRATE_HUT);
        apdat_.resWindow_.DrawSeb(g, 94 - width / 2, 34, AppData.RESWINDOW_SEB_CUTLASS, 0);
        apdat_.resWindow_.DrawSeb(g, 122 + width / 2, 34, AppData.RESWINDOW_SEB_CUTLASS, 1);
    }

    /// <summary>The quest team on the sea picture, one line behind the other, each drawn from its last member forward.</summary>
    void DrawEntranceTeam(Graphics g)
    {
        Player player = apdat_.player_;
        Vector lines = player.GetForce();
        Vector slots = player.searchForceIndex_;
        if (slots == null) return;
        int c = 0;
        for (int i = 0; i < slots.Size(); i++)
        {
            // Each slot is an array whose first number is the index of a line in the force; slots
            // that fail the length check are skipped.
            int index = ((int[])slots.ElementAt(i))[0];
            if (!Lib.CheckLength(lines, index)) continue;
            var line = (Vector)lines.ElementAt(index);
            for (int k = line.Size() - 1; k >= 0; k--)
            {
                Crew crew = ((Human)line.ElementAt(k)).crew_;
                if (crew == null) continue;
                bool person = crew is Character;
                int seb = person ? AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT : AppData.RESENEMY_SEB_WALK_RIGHT;
                crew.Draw(g, 33 - 10 * c + ENTRANCE_TEAM_STEP * k, 143 + 7 * c, 0, seb,
                    LoopFrame(person ? apdat_.resBody_ : apdat_.resEnemy_, seb, loopCounter_));
            }
            // Counts lines drawn rather than slots, so a skipped slot leaves no gap.
            c++;
        }
    }

    void DrawEntranceCommands(Graphics g, bool usable)
    {
        string first, second;
        switch (mode_)
        {
            case NET_BATTLE_ENTRANCE_FRIEND:
                (first, second) = (Language.TranslateText("ﾌﾚﾝﾄﾞ申請する", true), Language.TranslateText("やめる", true));
                break;
            case NET_BATTLE_ENTRANCE_SELECT:
                if (!usable)
                {
                    // Without an opponent there is one command, drawn as focused; returning here
                    // keeps the two-row box from being drawn over it.
                    _drawSelectBox(g, Language.TranslateText("探す", true), 116, 110, true, Slist(GameView.VALUE_1 | 0, 0));
                    return;
                }
                (first, second) = (LT("挑戦する"), LT("相手を変える"));
                break;
            default:
                (first, second) = (LT("ｽﾀﾐﾅ<0>で挑戦", GetFriendBattleStamina()), Language.TranslateText("チーム編集", true));
                break;
        }
        _drawSelectBox(g, first, 116, 95, EntranceCommand == ENTRANCE_COMMAND_FIRST, Slist(GameView.VALUE_1 | ENTRANCE_COMMAND_FIRST, 0));
        _drawSelectBox(g, second, 116, 122, EntranceCommand == ENTRANCE_COMMAND_SECOND, Slist(GameView.VALUE_1 | ENTRANCE_COMMAND_SECOND, 0));
        // Ranking battles show no badge, because their flat cost ignores this bonus.
        if (mode_ == NET_BATTLE_ENTRANCE_MY_FRIEND_BATTLE && apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_FRIEND_BATTLE_STAMINA_HALF))
        {
            apdat_.resGame_.DrawSeb(g, 167, 78, AppData.RESGAME_SEB_BONUS_WEEKLY);
        }
    }

    /// <summary>The head of the opponent's box: the opponent's rank, whose record follows. The player's own rank stands
    /// in the box above in the same words, so this one is headed as the opponent's.</summary>
    internal string OpponentRankLine() => LT("対戦相手 <0>", Language.TranslateText("Net海賊ﾗﾝｸ ", true) + Dec(netBattleData_.rank_));

    void DrawEntranceInfo(Graphics g)
    {
        apdat_.DrawSubBox(g, 13, 165, 213, 61);
        g.SetColor(WHITE);
        g.DrawString(OpponentRankLine(), 120, 173, Graphics.ANCHOR_CENTER);
        // The two counts travel as one tab-separated string, the first filling <0> and the second
        // <1>.
        g.DrawString(LT("通算 <0>勝 <1>敗", Dec(netBattleData_.GetTotalWin()) + "\t" + Dec(netBattleData_.GetTotalLose())), 120, 189, Graphics.ANCHOR_CENTER);
        // In select mode the line follows the cursor: with a maximum of 100 it shows 50 on the
        // first command and 33 on the second.
        string last = mode_ switch
        {
            NET_BATTLE_ENTRANCE_SELECT => LT("ｽﾀﾐﾅ <0>使用します", GetNetBattleStamina(EntranceCommand == ENTRANCE_COMMAND_FIRST)),
            NET_BATTLE_ENTRANCE_FRIEND => LT("勝ちました"),
            NET_BATTLE_ENTRANCE_MY_FRIEND_BATTLE => LT("※ Net海賊ﾗﾝｸには反映されません ※"),
            _ => LT("※ 勝敗は何にも反映されません ※"),
        };
        g.DrawString(last, 120, 205, Graphics.ANCHOR_CENTER);
        if (mode_ == NET_BATTLE_ENTRANCE_SELECT && apdat_.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_NET_BATTLE_STAMINA_HALF))
        {
            apdat_.resGame_.DrawSeb(g, 120, 156, AppData.RESGAME_SEB_BONUS_WEEKLY);
        }
    }
}
