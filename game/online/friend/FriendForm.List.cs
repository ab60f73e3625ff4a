/*
 * Runs the friend list from its loading to the battle, removal, search, approval or mail that it
 * leads to. InitFriendList starts a worker that fills the lists in friendData_, marks who can be
 * fought and reads the server's clock. After that ProFriendList works in two steps held in
 * processStep_: choosing a row, then choosing a command for selectFriend_. The cursor is page_
 * with select_, and select2_ tells the two bottom commands apart, while focus_ belongs to the
 * command box. SlotKind alone decides what a slot holds, and both drawing and deciding ask it, so
 * a row does what it shows.
 */
using System.Globalization;

/// <summary>The friend list: friends by page, a row for pending applications, rows that lead to the search, the
/// explanation and the invitation mail below them, and the command box of a chosen friend; and the explanation of
/// friends.</summary>
public partial class FriendForm
{
    /// <summary>The cursor's bottom row: the explanation and the invitation mail.</summary>
    const int LIST_BOTTOM_ROW = FRIEND_LIST_MAX;
    /// <summary>
    /// The modulus of the cursor's up and down moves. With five rows a page, select_ runs from 0 to
    /// 4 for the slots and is 5 on the bottom row.
    /// </summary>
    const int LIST_CURSOR_ROWS = FRIEND_LIST_MAX + 1;
    const int FORMID_GAME = AppData.FORMID_GAME;

    /// <summary>The rank that a friend needs before friend battles, as the hint tells it.</summary>
    const int FRIEND_BATTLE_RANK = 20;

    /// <summary>The new-friend bonus offers that one friend block ever opens.</summary>
    const int NEW_FRIEND_OFFERS = 10;

    const int LIST_ROW_TOP = 21;
    const int LIST_ROW_STEP = 30;

    static readonly int COLOR_ROW_EDGE = Graphics.GetColorOfRGB(31, 80, 75);
    static readonly int COLOR_SEARCH_ROW = Graphics.GetColorOfRGB(89, 167, 153);

    /// <summary>What one slot of the list shows.</summary>
    internal enum RowKind { Friend, Application, Search }

    /// <summary>Opens the list, fetching it; the first opening also explains friends.</summary>
    void InitFriendList()
    {
        // The fetch is started first, so on a first opening it can go on while the explanation
        // lies over the list.
        StartWorker(LoadFriendList);
        int flags = friendData_.friSave_.ints[FriendData.FRISAVEI_FLAG];
        if ((flags & FriendData.FRISAVE_FLAG_ABOUT_FRIEND) == 0)
        {
            // The bit is added to the others in the flag word and set before the Push, so a later
            // opening finds it and skips the explanation.
            friendData_.friSave_.ints[FriendData.FRISAVEI_FLAG] = flags | FriendData.FRISAVE_FLAG_ABOUT_FRIEND;
            Push(new FriendForm(TYPE_ABOUT_FRIEND));
        }
    }

    /// <summary>The list worker: the own play minutes when they changed, the lists, which friends can be fought, and the
    /// server's clock for the times ago. A failure closes the list.</summary>
    void LoadFriendList()
    {
        try
        {
            OrvelBase service = OrvelBase.GetInstance();
            service.Save();
            int minutes = friendData_.friSave_.ints[FriendData.FRISAVEI_MINUTE_MY];
            // The remembered value changes only after the request has returned. If the request
            // throws, the minutes still differ and are sent again at the next opening.
            if (minutes != friendData_.previousUpdateMinute_)
            {
                friendData_.CgiRegistFriend(null, minutes);
                friendData_.previousUpdateMinute_ = minutes;
            }
            friendData_.RefreshFriendList();
            // Must follow the refresh, because it writes its marks into the Friend objects of the
            // list just fetched.
            MarkBattleableFriends(service, friendData_.friendList_);
            serverUnixTime_ = Player.GetServerTime();
        }
        catch (Exception e)
        {
            WorkerFailed(e, this, null, null);
            Pop();
        }
    }

    /// <summary>A friend whose online-battle record is alive can be fought: one request asks for every friend's record.</summary>
    static void MarkBattleableFriends(OrvelBase service, List<Friend> friends)
    {
        // Requests and friends are matched by index alone, so rows has to keep the order of the
        // friends.
        var rows = new GameDataRecord[friends.Count];
        for (int i = 0; i < friends.Count; i++)
        {
            // 1 means that the friend cannot be fought and 0 that he can. Starting at 1 leaves
            // everyone without a usable answer out of battles.
            friends[i].effectiveData_ = 1;
            rows[i] = new GameDataRecord(JInteger.ParseInt(friends[i].friendId_), 0, true);
            rows[i].Add("is_alive");
        }
        GameDataRecord[] answered = service.ConnectGameData(rows);
        // Bounded by both lengths: if three answers come for five friends, the last two keep their
        // 1.
        for (int i = 0; i < answered.Length && i < friends.Count; i++)
        {
            if (answered[i].Exist() && answered[i].GetValue("is_alive") != 0) friends[i].effectiveData_ = 0;
        }
    }

    /// <summary>
    /// Rounds up, and counts the places for friends rather than the friends present: with 12 places
    /// and five rows, (12 + 5 - 1) / 5 = 3 pages. Places not taken are still shown, as search rows.
    /// </summary>
    int PageCount() => (friendData_.FRIEND_MAX + FRIEND_LIST_MAX - 1) / FRIEND_LIST_MAX;

    /// <summary>Pending applications take slot 0 while the friend list has room.</summary>
    bool HasApplicationRow(List<Friend> friends, List<Friend> applications) =>
        applications.Count > 0 && friends.Count < friendData_.FRIEND_MAX;

    /// <summary>What a slot of the list shows, and the friend of a friend slot.</summary>
    internal RowKind SlotKind(int slot, out Friend friend)
    {
        List<Friend> friends = friendData_.friendList_, applications = friendData_.applyList_;
        friend = null;
        int index = slot;
        // The application row pushes every friend down by one slot: with three friends, slot 0 is
        // the application, slots 1 to 3 are friends 0 to 2, and slot 4 leads to the search. With a
        // full list the row is left out, as the last friend would otherwise have no slot.
        if (HasApplicationRow(friends, applications))
        {
            if (slot == 0)
            {
                friend = applications.Count > 0 ? applications[0] : null;
                return RowKind.Application;
            }
            index = slot - 1;
        }
        if (index < friends.Count)
        {
            friend = friends[index];
            return RowKind.Friend;
        }
        // The slot lies beyond the friends present; friend stays null here.
        return RowKind.Search;
    }

    /// <summary>
    /// Holds only while select_ is on a slot row; on the bottom row it would give the first slot of
    /// the next page, so the callers test for that row first. With five rows, page 1 and row 2 give
    /// slot 7.
    /// </summary>
    int CursorSlot() => page_ * FRIEND_LIST_MAX + select_;

    void ProFriendList()
    {
        formMan_.DrawAllForms();
        autoSoftLabelUpdate_ = false;
        // Advanced in both steps, but drawn only over the command box by DrawFriendCommand.
        apdat_.resGame_.seb[AppData.RESGAME_SEB_BONUS_WEEKLY]?.Frame();
        if (processStep_ == FRIEND_LIST_SELECT) ProFriendListSelect();
        else ProFriendListCommand();
    }

    void ProFriendListSelect()
    {
        SetSoftLabel(AppData.SOFT_RENAME, AppData.SOFT_MODORU);
        if (canvas_.CheckKeyPulse(Canvas.KEY_UP))
        {
            // Adding the row count before subtracting keeps the value from going negative: row 0
            // wraps to the bottom row. On a short last page that step can then land below its last
            // slot, hence the clamp that follows.
            select_ = (select_ + LIST_CURSOR_ROWS - 1) % LIST_CURSOR_ROWS;
            ClampRowUp();
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_DOWN))
        {
            select_ = (select_ + 1) % LIST_CURSOR_ROWS;
            // Going down, a missing slot leads to the bottom row and not back through ClampRowUp,
            // which would hold the cursor on the last slot for good. With 12 places and five rows,
            // page 2 has rows 0 and 1, and down from row 1 goes to the bottom row.
            if (select_ < LIST_BOTTOM_ROW && CursorSlot() >= friendData_.FRIEND_MAX) select_ = LIST_BOTTOM_ROW;
        }
        bool left = canvas_.CheckKeyPulse(Canvas.KEY_LEFT), right = canvas_.CheckKeyPulse(Canvas.KEY_RIGHT);
        if (select_ < LIST_BOTTOM_ROW)
        {
            int pages = PageCount();
            if (left) page_ = (page_ + pages - 1) % pages;
            if (right) page_ = (page_ + 1) % pages;
            // The page just turned to may be the short last one, where the old row has no slot.
            ClampRowUp();
        }
        else if (left || right)
        {
            // On the bottom row left and right do not turn pages but change between the
            // explanation and the mail.
            select2_ = select2_ == 0 ? 1 : 0;
        }
        // Decide wins over back and rename in the same frame, so no second screen change follows
        // the one it makes.
        if (DecidePressed())
        {
            DecideListRow();
            return;
        }
        if (BackPressed()) Pop();
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_RENAME)) Push(new FriendForm(TYPE_RENAME));
    }

    /// <summary>A row past the last slot moves to the last row that a page of that many slots has.</summary>
    void ClampRowUp()
    {
        // Only the last page can lack slots, so the remainder is its last row: with 12 places and
        // five rows, (12 - 1) % 5 = 1. The bottom row is left alone.
        if (select_ < LIST_BOTTOM_ROW && CursorSlot() >= friendData_.FRIEND_MAX) select_ = (friendData_.FRIEND_MAX - 1) % FRIEND_LIST_MAX;
    }

    void DecideListRow()
    {
        if (select_ == LIST_BOTTOM_ROW)
        {
            if (select2_ == 1) SendInvitation();
            else Push(new FriendForm(TYPE_ABOUT_FRIEND));
            return;
        }
        switch (SlotKind(CursorSlot(), out Friend friend))
        {
            case RowKind.Application:
                Push(new FriendForm(TYPE_APPROVE) { friend_ = friend });
                break;
            case RowKind.Friend:
                // Kept for the command step, where the hint, the battle and the removal all refer
                // to this friend.
                selectFriend_ = friend;
                // The box opens on the battle command only when the friend can be fought and a
                // game lies underneath, else on the removal. Rank and waiting time are not looked
                // at until StartFriendBattle.
                focus_ = friend.effectiveData_ == 0 && BottomFormIsGame() ? 0 : 1;
                // No form is pushed for the commands: the list itself changes step and draws the
                // box over its rows.
                processStep_ = FRIEND_LIST_COMMAND;
                break;
            default:
                Push(new FriendForm(TYPE_SEARCH));
                break;
        }
    }

    /// <summary>Said when the mail that shares the friend id cannot be opened.</summary>
    const string MAIL_FAILED = "メールを開けませんでした";
    /// <summary>The same, with the own friend id to pass on by hand.</summary>
    const string MAIL_FAILED_WITH_ID = "メールを開けませんでした<br>フレンドIDを直接伝えてください<br><0>";

    /// <summary>The invitation mail with the own friend id; a failure says so and leaves the list open.</summary>
    void SendInvitation()
    {
        try
        {
            // The invitation text carries the own id in place of its "<0>".
            friendData_.ActionSendMail(friendData_.INTRODUCTION_SUBJECT, StringUtil.Replace(friendData_.INTRODUCTION_TEXT, "<0>", friendData_.GetFriendID()));
        }
        catch (Exception e)
        {
            // Without a mail program the player is told so, and the list stays open.
            string id = friendData_.GetFriendID();
            // The longer message asks the player to pass the id on by hand, so it is used only
            // when there is an id to show.
            WorkerFailed(e, this, string.IsNullOrEmpty(id) ? LT(MAIL_FAILED) : LT(MAIL_FAILED_WITH_ID, GroupFriendId(id)), null);
        }
    }

    /// <summary>
    /// Tells a list opened over a running game from one opened elsewhere, by the lowest form of the
    /// stack; an empty stack counts as no game.
    /// </summary>
    static bool BottomFormIsGame()
    {
        FormManager forms = FormManager.GetInstance();
        return forms.GetFormsNum() > 0 && forms.GetForm(0).GetId() == FORMID_GAME;
    }

    /// <summary>
    /// In seconds, as DrawFriendCommand shows it in minutes and seconds; below 1 a battle may
    /// start.
    /// </summary>
    static int FriendBattleWait() => AppData.GetInstance().sysSave_.ints[AppData.SYSSAVEI_FRIEND_BATTLE_WAIT];

    void ProFriendListCommand()
    {
        // dialog_ is set only when StartFriendBattle pushes the battle dialog, so finding it here
        // means that the dialog has closed. Result 0 closes the list as well; any other returns to
        // choosing a row. It is cleared first, so that one result is handled once.
        if (dialog_ != null)
        {
            int result = dialog_.result_;
            dialog_ = null;
            if (result == 0) Pop();
            else processStep_ = FRIEND_LIST_SELECT;
            return;
        }
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ = focus_ == 0 ? 1 : 0;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_SELECT))
        {
            if (focus_ == 1)
            {
                // The step goes back before the removal dialog opens: when the list continues,
                // selectFriend_ may be gone from it, and the command box must not still be open
                // for him.
                processStep_ = FRIEND_LIST_SELECT;
                Push(new FriendForm(TYPE_REFUSE) { friend_ = selectFriend_ });
            }
            else
            {
                StartFriendBattle();
            }
            return;
        }
        // Back closes only the command box here; a second press, in the other step, closes the
        // list.
        if (BackPressed()) processStep_ = FRIEND_LIST_SELECT;
    }

    /// <summary>The friend battle when everything allows it, else the reason.</summary>
    void StartFriendBattle()
    {
        Player player = apdat_.player_;
        bool game = BottomFormIsGame();
        bool battleable = selectFriend_.effectiveData_ == 0;
        // A missing player counts as lacking the rank. So once rank is true, the checks below can
        // use player without testing it again.
        bool rank = player != null && player.CheckEventFlag(Player.FLAG_NET_BATTLE);
        int wait = FriendBattleWait();
        string refusal;
        if (battleable && game && rank && wait < 1)
        {
            // Even with all four conditions met, a quest, a survey or a pirate battle under way
            // refuses the friend battle; null means that nothing stands against it.
            refusal = player.searchCourse_ != null ? LT("クエスト中は<br>ﾌﾚﾝﾄﾞ対戦できません")
                : player.surveyCourse_ != null ? LT("測量中は<br>ﾌﾚﾝﾄﾞ対戦できません")
                : player.currentShip_ != null && player.currentShip_.IsPirateBattle() ? LT("対戦中は<br>ﾌﾚﾝﾄﾞ対戦できません")
                : null;
            if (refusal == null)
            {
                apdat_.eventList_[FixEvent.EV_FIRST_FRIEND_BATTLE].ExeEvent();
                // Kept in dialog_ so that ProFriendListCommand can read its result after it
                // closes.
                dialog_ = SubForm.CreateMyFriendBattle(selectFriend_.friendId_);
                Push(dialog_);
                return;
            }
        }
        else
        {
            // At least one condition failed, and the first in this order gives the reason. If
            // game, friend and rank are all in order, only the waiting time is left for the last
            // text.
            refusal = !game ? LT("タイトルでは対戦できません")
                : !battleable ? LT("ﾌﾚﾝﾄﾞがまだﾗﾝｸ<0>に達していません", FRIEND_BATTLE_RANK)
                : !rank ? LT("ランクが不足しています")
                : LT("対戦準備中です");
        }
        // This dialog is not put in dialog_, so after it closes the command box is still open for
        // the same friend.
        Push(SubForm.MakeDialog(refusal));
    }

    void InitAboutFriend()
    {
        // Each line is translated by itself and then joined with a forced break, so the translated
        // lines keep their division; the second one takes the current limit of friends.
        string[] lines =
        [
            LT("全国のユーザーをフレンド"), LT("として最大<0>人まで登録", friendData_.FRIEND_MAX), LT("できます。フレンドと協力して"),
            LT("キャンペーンをこなしたり"), LT("対戦することでボーナスが"), LT("あります。IDを聞いて"), LT("友達に申請しましょう。"),
        ];
        textLay_ = MakeLayout(string.Join("<br>", lines), 204, 128);
    }

    /// <summary>A black text laid out in a box, centred both ways and shown at once.</summary>
    static TextLayout MakeLayout(string text, int width, int height)
    {
        // Also used for the error screen's message. The result is kept in textLay_ and only drawn
        // each frame, not laid out again.
        var layout = new TextLayout();
        layout.SetSize(width, height);
        layout.SetColor(COLOR_BLACK);
        layout.SetAnchor(Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        layout.SetLineSpace(4);
        layout.SetText(text);
        layout.Flush();
        return layout;
    }

    void ProAboutFriend()
    {
        if (DecidePressed() || BackPressed()) Pop();
    }

    /// <summary>The list: drawn only while it is the top form.</summary>
    void DrawFriendList(Graphics g)
    {
        // Forms opened over the list hide it completely instead of lying on top of it.
        if (!apdat_.IsTopForm(this)) return;
        DrawDropped(g, FriendListDrop(), DrawFriendListWindow);
    }

    static int FriendListDrop() => ShortViewDrop(FRIEND_LIST_PLATE_ABOVE, FRIEND_LIST_WINDOW_H, FRIEND_LIST_BONUS_BELOW, FRIEND_LIST_VIEW_MARGIN);

    /// <summary>How far the title plate stands above the list window, and the bonus box hangs below it.</summary>
    const int FRIEND_LIST_PLATE_ABOVE = 8;
    const int FRIEND_LIST_BONUS_BELOW = 22;
    const int FRIEND_LIST_WINDOW_H = 206;
    const int FRIEND_LIST_VIEW_MARGIN = 2;

    void DrawFriendListWindow(Graphics g)
    {
        // False while the command box is open: the rows then stay visible but lose the finger,
        // their touch areas and the page display.
        bool listing = processStep_ == FRIEND_LIST_SELECT;
        int max = friendData_.FRIEND_MAX;
        string title = friendData_.friSave_.strs[FriendData.FRISAVES_FRIEND_NAME];
        int[] window = listing && max > FRIEND_LIST_MAX
            ? DrawWindow(g, 224, FRIEND_LIST_WINDOW_H, title, 11, 2, 21, WNDFLAG_BOX, page_, PageCount())
            : DrawWindow(g, 224, FRIEND_LIST_WINDOW_H, title, 11, 2, 21, WNDFLAG_BOX);
        Box box = Box.Of(window);
        g.SetColor(COLOR_BLACK);
        DrawText(g, LT("フレンド名"), box.Left + 6, box.Top + 3, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        g.SetColor(COLOR_BLUE);
        DrawText(g, LT("前回の起動"), box.Right - 5, box.Top + 3, Graphics.ANCHOR_RIGHT);
        for (int i = 0; i < FRIEND_LIST_MAX; i++)
        {
            int slot = i + FRIEND_LIST_MAX * page_;
            // The last page may have fewer slots than rows: with 12 places and five rows, page 2
            // draws slots 10 and 11 and skips 12 to 14.
            if (slot >= max) continue;
            DrawListRow(g, box, i, slot, listing);
        }
        DrawListCommands(g, box, listing);
        DrawMiniBox(g, 5, box.Bottom + 18, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // A saved count of 3 leaves 7 offers; a count above 10 shows 0 rather than a negative
        // number.
        int offers = Math.Max(0, NEW_FRIEND_OFFERS - friendData_.friSave_.ints[FriendData.FRISAVEI_NEW_FRIEND_COUNT]);
        DrawText(g, LT("ﾌﾚﾝﾄﾞ成立ﾎﾞｰﾅｽ　残り<0>回", offers), 112, box.Bottom + 22);
        // Drawn last, so that the command box covers the rows.
        if (processStep_ == FRIEND_LIST_COMMAND && apdat_.IsTopForm(this)) DrawFriendCommand(g);
    }

    void DrawListRow(Graphics g, Box box, int i, int slot, bool listing)
    {
        // The height that a row's contents are placed from: row 2 has box.Top + 21 + 60, and its
        // 30 point plate starts 4 above that. As the step equals the plate's height, the rows
        // touch without overlapping.
        int a = box.Top + LIST_ROW_TOP + LIST_ROW_STEP * i;
        int rowX = box.Left + 3, rowY = a - 4, rowW = 196, rowH = 30;
        switch (SlotKind(slot, out Friend friend))
        {
            case RowKind.Friend: DrawFriendRow(g, box, a, slot, friend); break;
            case RowKind.Application: DrawApplicationRow(g, box, a, friend); break;
            default:
                FillRect2(g, rowX, rowY, rowW, rowH, COLOR_ROW_EDGE, COLOR_SEARCH_ROW);
                g.SetColor(COLOR_WHITE);
                DrawText(g, LF("10,,+1"), TT("フレンドを探す"), 120, a + 6, Graphics.ANCHOR_CENTER);
                break;
        }
        if (Active() && select_ == i && listing) apdat_.resCom_.DrawSeb(g, box.Left + 199, a + 10, AppData.RESCOM_SEB_FINGER_L);
        // The touch carries the row on the page, like select_, and not the slot; the page is added
        // only in CursorSlot.
        if (listing) AddSelectTouch(g, rowX, rowY, rowW, rowH, Select(i), 5, 5, 0, 0);
    }

    void DrawFriendRow(Graphics g, Box box, int a, int slot, Friend friend)
    {
        FillRect2(g, box.Left + 3, a - 4, 196, 30, COLOR_ROW_EDGE, COLOR_WHITE);
        if (friend.effectiveData_ == 0)
        {
            // At least 1, because it is the divisor below: a missing animation or one without
            // frames would otherwise divide by zero.
            int frames = Math.Max(1, apdat_.resGame_.seb[AppData.RESGAME_SEB_NET_SHIP]?.GetMaxFrame() ?? 1);
            // Odd rows sail half a cycle ahead, so that the ships do not bob in step.
            int ahead = slot % 2 == 1 ? frames / 2 : 0;
            // With 40 frames, a friend in an odd slot is drawn 20 frames ahead of one in an even
            // slot.
            apdat_.resGame_.DrawSeb(g, box.Left + 17, a + 21, AppData.RESGAME_SEB_NET_SHIP, (loopCounter_ + ahead) % frames);
        }
        g.SetColor(COLOR_BLACK);
        TextLayout.Draw(g, Honorific(friend), box.Left + 43, a + 6, 92, 12, COLOR_BLACK, 0, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_MIDDLE);
        g.SetColor(COLOR_RED);
        DrawText(g, LF("9,,+1"), GetBootTime(friend.updated_), box.Right - 10, a + 6, Graphics.ANCHOR_RIGHT);
    }

    void DrawApplicationRow(Graphics g, Box box, int a, Friend applicant)
    {
        FillRect2(g, box.Left + 3, a - 4, 196, 30, COLOR_ROW_EDGE, COLOR_WHITE);
        apdat_.resCom_.DrawSeb(g, box.Left + 11, a, AppData.RESCOM_SEB_NEW);
        g.SetColor(COLOR_BLACK);
        DrawText(g, LF("10,,+1"), Honorific(applicant), box.Left + 31, a - 2, Graphics.ANCHOR_LEFT);
        DrawText(g, GetBootTime(applicant?.updated_ ?? 0), box.Right - 10, a - 2, Graphics.ANCHOR_RIGHT);
        DrawText(g, LF("10,,+1"), TT("から申請があります。"), box.Left + 10, a + 14, Graphics.ANCHOR_LEFT);
        int pending = friendData_.applyList_.Count;
        // The row names one applicant and counts only the others: with three pending it says 2,
        // and with a single one the note is left out.
        if (pending >= 2) DrawText(g, LF("10,,+1"), OrvelText.LT(LT("他<0>件"), pending - 1), box.Right - 10, a + 14, Graphics.ANCHOR_RIGHT);
    }

    void DrawListCommands(Graphics g, Box box, bool listing)
    {
        int y = GetBoxFooterY(box.Bottom);
        g.SetColor(COLOR_BLACK);
        bool bottom = select_ == LIST_BOTTOM_ROW;
        int[] about = DrawCommand(LF("10,,+1"), g, TT("ﾌﾚﾝﾄﾞ説明"), box.Left + box.Width / 3 - 16, y, Graphics.ANCHOR_CENTER, bottom && select2_ == 0, 10, bottom && select2_ == 0);
        if (listing) AddSelectTouch(g, about, Select(LIST_BOTTOM_ROW), 20, 20, 10, 10);
        int[] tell = DrawCommand(LF("10,,+1"), g, TT("IDを教える"), box.Left + 2 * box.Width / 3 + 16, y, Graphics.ANCHOR_CENTER, bottom && select2_ == 1, 10, bottom && select2_ == 1);
        // The touch numbers run on past the rows: LIST_BOTTOM_ROW for the explanation and one more
        // for the mail. The keys instead keep select_ on the one bottom row and tell the two apart
        // by select2_.
        if (listing) AddSelectTouch(g, tell, Select(LIST_BOTTOM_ROW + 1), 20, 20, 10, 10);
    }

    /// <summary>The command box of the chosen friend, with the weekly medal and a hint.</summary>
    void DrawFriendCommand(Graphics g)
    {
        // The rows were drawn with the list's drop applied; the command box is placed from the
        // view's own corner instead.
        g.SetOrigin(0, 0);
        bool game = BottomFormIsGame();
        int wait = FriendBattleWait();
        // During a wait the battle command shows the time left: 125 seconds give "2:05", the
        // seconds padded to two digits. Without a game underneath the plain label stays, as
        // waiting would not help there.
        string battle = wait > 0 && game
            ? (wait / 60).ToString(CultureInfo.InvariantCulture) + ":" + StringUtil.FormatString((wait % 60).ToString(CultureInfo.InvariantCulture), 2, '0')
            : LT("ﾌﾚﾝﾄﾞ対戦");
        int[] rect = DrawSubCommandBox(g, LT("勝利するとﾎﾞｰﾅｽ!!"), [battle, LT("削除する")], focus_, GameView.VALUE_FOCUS);
        int x = rect[0], y = rect[1], w = rect[2], h = rect[3];
        // Centres the 214 wide hint boxes on the command box: if that is 180 wide, a lies 17 to
        // the left of x.
        int a = x + (w - 214) / 2, b = x + w / 2;
        Player player = apdat_.player_;
        // The medal and its note appear only while the weekly bonus check passes for this player.
        if (player != null && player.CheckWeeklyBonus(WeeklyBonus.TYPE_FRIEND_BATTLE_ADD_MEDAL))
        {
            apdat_.resGame_.DrawSeb(g, b, y - 41, AppData.RESGAME_SEB_BONUS_WEEKLY);
            DrawMiniBox(g, a, y - 22, 214);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            DrawText(g, LT("対戦するとメダル1枚ｹﾞｯﾄ!!"), b, y - 18);
        }
        DrawMiniBox(g, a, y + h + 4, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        DrawText(g, FriendCommandHint(player, game, wait), b, y + h + 8);
    }

    string FriendCommandHint(Player player, bool game, int wait)
    {
        // The hint follows the focused command; everything below concerns the battle. The first
        // obstacle found is named, and a wait below 1 leaves only the note on what a battle costs.
        if (focus_ != 0) return LT("フレンドを削除します");
        if (selectFriend_.effectiveData_ == 1) return LT("ﾌﾚﾝﾄﾞがまだﾗﾝｸ<0>に達していません", FRIEND_BATTLE_RANK);
        if (!game) return LT("タイトルでは対戦できません");
        if (player != null && !player.CheckEventFlag(Player.FLAG_NET_BATTLE)) return LT("ランク不足です");
        if (wait < 1) return LT("スタミナを消費して対戦します");
        return LT("次の対戦まで時間が必要です");
    }

    /// <summary>The explanation of friends, with two talking figures.</summary>
    void DrawAboutFriend(Graphics g)
    {
        Box box = Box.Of(DrawWindow(g, 224, 173, T("フレンドについて"), 10, 5, 25, WNDFLAG_BOX));
        textLay_?.Draw(g, box.Left, box.Top);
        // Each figure takes the shared counter modulo its own length, so the two loop
        // independently.
        DrawFriendSeb(g, box.Left + 17, box.Bottom - 5, RESFRIEND_SEB_TALK_ASSIST01R, loopCounter_ % FriendFrames(RESFRIEND_SEB_TALK_ASSIST01R));
        DrawFriendSeb(g, box.Right - 17, box.Bottom - 5, RESFRIEND_SEB_TALK_ASSIST00D, loopCounter_ % FriendFrames(RESFRIEND_SEB_TALK_ASSIST00D));
        DrawCommand(g, TT("閉じる"), 112, GetBoxFooterY(box.Bottom), Graphics.ANCHOR_CENTER, true, 10, true);
        GameView.AddTouch(GameView.ID_DLGCMD, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
    }
}
