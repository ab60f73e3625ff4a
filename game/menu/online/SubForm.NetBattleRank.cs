/// <summary>The hundred players with the most battle points in online battles, with their places, ranks and records and the
/// player's own place; a listed player can be challenged to a practice battle.</summary>
public partial class SubForm
{
    /// <summary>
    /// Values of processStep_: start the worker, wait for it, then show the list.
    /// </summary>
    const int NET_RANK_STEP_LOAD = 0;
    const int NET_RANK_STEP_WAIT = 1;
    const int NET_RANK_STEP_LIST = 2;
    const int NET_RANK_ROW_HEIGHT = 40;
    const int NET_RANK_ROWS_SHOWN = 4;
    /// <summary>
    /// One more than fits: four rows of 40 fill the 160-high view, but when scrolled part way a
    /// fifth shows at an edge.
    /// </summary>
    const int NET_RANK_ROWS_DRAWN = 5;
    /// <summary>
    /// NetRankRows reads these by name: v0 is the rank, v1 + v3 the wins, v2 + v4 the losses and v8
    /// the points. A column dropped here is missing there.
    /// </summary>
    internal const string NET_RANK_COLUMNS = "friendid, number, v0, v1, v2, v3, v4, v8, t_user.name";
    internal const string NET_RANK_TOP = "100";

    // Positions in a ranking row.
    const int NET_RANK_FRIEND_ID = 0;
    /// <summary>
    /// These positions must match the order in which NetRankRows fills its array.
    /// </summary>
    const int NET_RANK_RECORD = 1;
    const int NET_RANK_RANK = 2;
    const int NET_RANK_WINS = 3;
    const int NET_RANK_LOSSES = 4;
    const int NET_RANK_POINTS = 5;
    /// <summary>
    /// Counted from 0; drawing adds 1.
    /// </summary>
    const int NET_RANK_PLACE = 6;

    /// <summary>Reads the ranking on the network thread: the rows in the server's order, with dense places, and the player's
    /// own place and points.</summary>
    public void ReloadNetRankData()
    {
        OrvelBase service = netService_();
        // The ranking request uses the player's friend ID, so a login is made first if there is
        // none.
        if (!service.IsLogin()) service.ConnectLogin(true, false);
        threadState_ = THSTATE_RUN;
        try
        {
            string where = string.Join(", ", "pid=" + Dec(Config.PID), "is_alive=1", "reg_friend=1", "d0=1", "pkgid=" + Dec(service.GetPackageId()));
            GameDataRecord[][] lists = service.ConnectGameDataRanking(NetFriendId(service.GetFriendId()), NET_RANK_COLUMNS, where, "v8",
                NET_RANK_TOP, true, "DESC");
            // A missing list becomes an empty one, which ProNetBattleRank reports as a failed
            // connection.
            ary1_ = NetRankRows(lists[0] ?? []);
            list1_ = NetRankOwnLine(lists.Length > 1 ? lists[1] : null);
        }
        catch (Exception)
        {
            // Drops any rows before passing the exception on, so the waiting step can't list old
            // data.
            ary1_ = null;
            throw;
        }
    }

    /// <summary>{name, row} per record; equal points share a place, and the next points take the next place.</summary>
    public static Vector NetRankRows(GameDataRecord[] records)
    {
        var rows = new Vector();
        int place = 0;
        for (int i = 0; i < records.Length; i++)
        {
            GameDataRecord r = records[i];
            int points = NetColumn(r, "v8");
            // Works only on records sorted by points, since each is compared with just the one
            // before. Points 500, 500, 300, 100 give places 0, 0, 1, 2, shown as 1, 1, 2, 3.
            if (i > 0 && points != ((int[])((object[])rows.ElementAt(i - 1))[1])[NET_RANK_POINTS]) place++;
            int[] row =
            [
                r.GetFriendId(), r.GetNumber(), NetColumn(r, "v0"), NetColumn(r, "v1") + NetColumn(r, "v3"),
                NetColumn(r, "v2") + NetColumn(r, "v4"), points, place,
            ];
            rows.AddElement(new object[] { Lib.ConvBlockWord(r.GetString("t_user.name") ?? ""), row });
        }
        return rows;
    }

    /// <summary>{own place, own points}, or null when the answer holds no readable own record.</summary>
    static int[] NetRankOwnLine(GameDataRecord[] own)
    {
        if (own is not { Length: > 0 } || own[0] == null) return null;
        try
        {
            GameDataRecord r = own[0];
            // A value too large for int throws under checked and is caught below, so an unreadable
            // own record costs only the own line and not the whole ranking.
            return [checked((int)r.GetValue("_rank")), checked((int)r.GetValue("v8"))];
        }
        catch (Exception e)
        {
            Lib.Survived(e);
            return null;
        }
    }

    public bool ProNetBattleRank()
    {
        if (dialog_ != null)
        {
            // Here dialog_ is the practice battle entrance opened from the list. Opponent and
            // result are read before it is dropped; if the battle wasn't started, the list simply
            // resumes.
            NetBattleData opponent = dialog_.netBattleData_;
            bool started = dialog_.result_ == 0;
            dialog_ = null;
            if (!started || opponent == null) return true;
            Push(CreateChallengeBattle(opponent));
            return Pop();
        }
        switch (processStep_)
        {
            case NET_RANK_STEP_LOAD:
                // Advanced before the worker starts, so the load is launched once.
                processStep_ = NET_RANK_STEP_WAIT;
                StartWorker(new JThread(this));
                return true;
            case NET_RANK_STEP_WAIT:
                if (th_ != null) return true;
                // Rows without a failure open the list only on success; any other state closes the
                // form without a message. A failure or an empty ranking closes it with the error
                // dialog.
                if (threadState_ != THSTATE_FAILURE && ary1_ != null && ary1_.Size() > 0)
                {
                    if (threadState_ == THSTATE_SUCCESS) processStep_ = NET_RANK_STEP_LIST;
                    else Pop();
                    return true;
                }
                Pop();
                return Push(MakeDialog(LT("通信に失敗しました")));
            case NET_RANK_STEP_LIST: return StepNetRankList();
        }
        return true;
    }

    bool StepNetRankList()
    {
        SlipScrollControl(ary1_.Size(), NET_RANK_ROWS_SHOWN, NET_RANK_ROW_HEIGHT);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            Player player = apdat_.player_;
            if (player.searchCourse_ != null) return Push(MakeDialog(LT("クエスト中は<br>対戦できません")));
            if (player.surveyCourse_ != null) return Push(MakeDialog(LT("測量中は<br>対戦できません")));
            if (player.currentShip_ != null && player.currentShip_.IsPirateBattle()) return Push(MakeDialog(LT("対戦中は<br>対戦できません")));
            // Guards the row access below against a selection outside the list.
            if (!Lib.CheckLength(ary1_, select_)) return true;
            string id = Dec(NetRankRow(select_)[NET_RANK_FRIEND_ID]);
            if (string.Equals(id, netService_().GetFriendId(), StringComparison.Ordinal)) return Push(LT("自分には挑戦できません"));
            // Kept in dialog_ so that ProNetBattleRank can pick up the outcome when the entrance
            // closes.
            dialog_ = CreateRankingBattle(id);
            return Push(dialog_);
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>
    /// The index must be valid; callers check it first. Each entry is a pair of name and numbers.
    /// </summary>
    int[] NetRankRow(int index) => (int[])((object[])ary1_.ElementAt(index))[1];

    public void DrawNetBattleRank(Graphics g)
    {
        if (processStep_ != NET_RANK_STEP_LIST || ary1_ == null)
        {
            DrawConnect(g, LT("通信中"), loopCounter_);
            return;
        }
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y - 16, Language.TranslateText("Net対戦ﾊﾞﾄﾙﾎﾟｲﾝﾄランキング", true), 0, 0, true, true, true);
        DrawWindowSubFrame(g, 4, 14, 216, 164);
        int n = ary1_.Size();
        AddTouchSlipScroll(g, 2, 16, 219, 160, NET_RANK_ROW_HEIGHT, n, NET_RANK_ROWS_DRAWN);
        DrawSlipScroll(g, 223, 16, 162, n, NET_RANK_ROWS_SHOWN);

        // Keeps half-scrolled rows inside the list area; it is cleared again before the own line,
        // which lies below that area.
        g.SetClip(2, 16, 219, 160);
        int shown = 0;
        // Scrolling above the top can make scrollValue_ negative. At -1 the loop starts at row 0
        // and ends before row 4.
        for (int i = Math.Max(scrollValue_, 0); i < n && i < scrollValue_ + NET_RANK_ROWS_DRAWN; i++)
        {
            int y = 16 + NET_RANK_ROW_HEIGHT * i - (int)camY_;
            DrawNetRankBox(g, (object[])ary1_.ElementAt(i), 2, y);
            AddTouchSlipClick(g, 2, y, 219, NET_RANK_ROW_HEIGHT, GameView.VALUE_SELECT | i);
            if (i == select_) shown = select_;
        }
        // Starts one point above the row, so the 42-high frame encloses its 40. If the selected
        // row isn't among those drawn, row 0 is used: with camY_ at 400 that gives -385, outside
        // the clip.
        int c = 15 + NET_RANK_ROW_HEIGHT * shown - (int)camY_;
        g.SetColor(236, 130, 61);
        g.DrawRect(2, c, 218, 42);
        g.DrawRect(4, c + 2, 214, 38);
        g.SetColor(255, 211, 117);
        g.DrawRect(3, c + 1, 216, 40);
        DrawRowFinger(g, 8, c + 24, AppData.RESCOM_SEB_FINGER_R);
        g.ClearClip();
        DrawNetRankOwnLine(g);
    }

    void DrawNetRankOwnLine(Graphics g)
    {
        DrawMiniBox(g, 0, 182, 229);
        g.SetColor(0, 0, 0);
        g.DrawString(Language.TranslateText("自分", true), 4, 185);
        // Also false for null, so a missing own record shows dashes.
        if (list1_ is { Length: 2 })
        {
            g.DrawString(LTCount("BP <0>pt", list1_[1], AppData.CommaSeparate(list1_[1])), 52, 185);
            // The server's own rank is printed as it comes, unlike the list's places, which are
            // raised by 1.
            g.DrawString(LT("<0>位", list1_[0]), 211, 185, Graphics.ANCHOR_RIGHT);
        }
        else
        {
            g.DrawString(LT("--位"), 211, 185, Graphics.ANCHOR_RIGHT);
        }
    }

    /// <summary>One ranked player, 219 × 40 points: the place in digits by its glyph, the name and rank, the points and the
    /// record.</summary>
    public void DrawNetRankBox(Graphics g, object[] entry, int x, int y)
    {
        var name = (string)entry[0];
        var row = (int[])entry[1];
        g.SetColor(174, 205, 232);
        g.FillRect(x + 2, y, 216, 1);
        DrawCharBox(g, null, 0, x + 3, y + 1, 0, true, true);
        DrawNetRankPlace(g, row[NET_RANK_PLACE], x, y);
        g.SetColor(0, 0, 0);
        g.DrawString(LF("10,,+1"), name, x + 50, y + 5);
        g.DrawString(LF("10,+4,+1"), LT("ランク:") + Dec(row[NET_RANK_RANK]), x + 209, y + 5, Graphics.ANCHOR_RIGHT);
        g.DrawString(LF("10,,+1"), LTCount("BP <0>pt", row[NET_RANK_POINTS], AppData.CommaSeparate(row[NET_RANK_POINTS])), x + 50, y + 24);
        g.DrawString(LF("10,+4,+1"), LT("<0>勝 <1>敗", Dec(row[NET_RANK_WINS]) + "\t" + Dec(row[NET_RANK_LOSSES])), x + 209, y + 24,
            Graphics.ANCHOR_RIGHT);
    }

    void DrawNetRankPlace(Graphics g, int index, int x, int y)
    {
        // Place 0 has its own digit style, 1 to 4 share a second, and the rest are blue. Tied
        // players share an index and therefore a style.
        int seb = index == 0 ? AppData.RESCOM_SEB_NUM_3_1 : index < 5 ? AppData.RESCOM_SEB_NUM_3_0 : AppData.RESCOM_SEB_NUM_BLUE;
        int anchor = Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE;
        int glyphY = y + 14 + (seb == AppData.RESCOM_SEB_NUM_BLUE ? 0 : 1);
        // Japanese and Korean put the glyph after the number, other languages before it. There it
        // moves 4 left per digit: x + 13 for place 1, x + 9 for place 10.
        if (Jp() || AppData.isKO())
        {
            apdat_.DrawNumImage(g, seb, index + 1, x + 21, y + 20, 0, anchor);
            apdat_.resWindow_.DrawSeb(g, x + 29 + Dec(index).Length, glyphY, AppData.RESWINDOW_SEB_CLASS);
        }
        else
        {
            apdat_.DrawNumImage(g, seb, index + 1, x + 27, y + 20, 0, anchor);
            apdat_.resWindow_.DrawSeb(g, x + 17 - 4 * Dec(index + 1).Length, glyphY, AppData.RESWINDOW_SEB_CLASS);
        }
    }
}
