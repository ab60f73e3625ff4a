/// <summary>The bounty screen after a won online battle: the player takes one of the beaten crew, by recruiting it for
/// money and medals or by settling its bounty for money.</summary>
public partial class SubForm
{
    const int BOUNTY_STEP_LIST = 0;
    const int BOUNTY_STEP_DECIDE = 1;
    /// <summary>The farewell list is open to make room for the recruit the player asked for.</summary>
    const int BOUNTY_STEP_MAKING_ROOM = 2;
    /// <summary>
    /// These two values must stay 0 and 1: the up and down keys toggle between them by modulo 2,
    /// and they are packed into the touch values of the two buttons.
    /// </summary>
    const int BOUNTY_RECRUIT = 0;
    const int BOUNTY_SETTLE = 1;
    /// <summary>
    /// The list area is 114 points high and a row 24, so fewer than five rows fit whole. Scrolling
    /// reckons with 5, but drawing needs 6, because a list halted between rows shows a part of one
    /// at the top and another at the bottom.
    /// </summary>
    const int BOUNTY_ROWS_SCROLLED = 5;
    const int BOUNTY_ROWS_SHOWN = 6;
    const int BOUNTY_ROW_STEP = 24;
    /// <summary>The fixed event of the money-shortage talk.</summary>
    const int EV_MONEY_SHORT = 107;
    const string BOUNTY_HEADER_FORMAT = "10,,-2";

    // The bounty screen's scratch fields.
    int BountyAction { get => value1_; set => value1_ = value; }
    /// <summary>The right column: 0 the bounty, 1 the number of mastered jobs.</summary>
    int BountyColumn { get => value2_; set => value2_ = value; }

    /// <summary>
    /// Copies the entries into a new Vector, so that later changes to the caller's list do not
    /// reach this screen. The characters themselves are shared, not copied.
    /// </summary>
    public static SubForm CreateNetBattleCrew(Vector list)
    {
        var crew = new Vector();
        for (int i = 0; i < list.Size(); i++) crew.AddElement(list.ElementAt(i));
        return new SubForm(TYPE_NET_BATTLE_GET_CREW) { ary1_ = crew };
    }

    public void InitNetBattleGetCrew()
    {
    }

    /// <summary>
    /// Runs one frame of the screen according to processStep_. The list leads to the decision, the
    /// decision back to the list or, with a full crew, to the farewell list and from there to
    /// StepBountyRoomMade. The form closes only in SettleBounty and RecruitBounty.
    /// </summary>
    public bool ProNetBattleGetCrew()
    {
        formMan_.DrawAllForms();
        if (processStep_ == BOUNTY_STEP_LIST)
        {
            // No way back: the screen closes only once one crew member is taken.
            SetSoftLabel(AppData.SOFT_KIRIKAE, AppData.SOFT_NONE);
            SlipScrollControl(ary1_.Size(), BOUNTY_ROWS_SCROLLED, BOUNTY_ROW_STEP);
            if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                // Each visit to the decision starts on recruiting, whatever was focused the last
                // time.
                BountyAction = BOUNTY_RECRUIT;
                processStep_ = BOUNTY_STEP_DECIDE;
            }
            else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE))
            {
                BountyColumn = (BountyColumn + 1) % 2;
            }
            return true;
        }
        if (processStep_ == BOUNTY_STEP_MAKING_ROOM) return StepBountyRoomMade();
        return StepBountyDecide();
    }

    /// <summary>Back from the farewell list: once a hand has left, the recruit the player asked for goes ahead, so a
    /// hand is never parted with for nobody; when nobody left, the list again.</summary>
    bool StepBountyRoomMade()
    {
        // The step goes back to the list first, so that the early return below already leaves the
        // screen in the right state.
        processStep_ = BOUNTY_STEP_LIST;
        // Whether somebody left is read from the crew itself: if there is still no room, the
        // player backed out of the farewell list.
        if (!apdat_.player_.IsCrewAddCheck() || !Lib.CheckLength(ary1_, select_)) return true;
        processStep_ = BOUNTY_STEP_DECIDE;
        BountyAction = BOUNTY_RECRUIT;
        // RecruitBounty runs all its checks again, so a shortage of money or medals that arose in
        // the meantime still refuses the recruit.
        return RecruitBounty((Character)ary1_.ElementAt(select_));
    }

    bool StepBountyDecide()
    {
        // A kept dialog means that the question asked by RecruitBounty has been answered. It is
        // handled before any key and cleared at once, or the same answer would be read again on
        // the next frame.
        if (dialog_ != null)
        {
            bool part = dialog_.result_ == 0;
            dialog_ = null;
            // The step is set before the farewell list is pushed, so that this form resumes in
            // StepBountyRoomMade once that list is gone.
            processStep_ = part ? BOUNTY_STEP_MAKING_ROOM : BOUNTY_STEP_LIST;
            if (part) Push(CreateFriendGoodBye());
            return true;
        }
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        formMan_.DrawAllForms();
        // Adding 3 and taking modulo 2 swaps the two actions: 0 becomes 1 and 1 becomes 0. With
        // two choices, up and down do the same.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) BountyAction = (BountyAction + 3) % 2;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // With no valid selection the key does nothing and the decision stays open.
            if (!Lib.CheckLength(ary1_, select_)) return true;
            var c = (Character)ary1_.ElementAt(select_);
            return BountyAction == BOUNTY_SETTLE ? SettleBounty(c) : RecruitBounty(c);
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = BOUNTY_STEP_LIST;
        return true;
    }

    /// <summary>
    /// Pays and closes in one go. That keeps the rule of one crew member per battle, as no path
    /// leads from here back to the list.
    /// </summary>
    bool SettleBounty(Character c)
    {
        apdat_.player_.AddMoney(Player.MONEY_TYPE_OTHER, c.GetPrizePrice());
        return Pop();
    }

    /// <summary>
    /// Nothing is taken until money, medals and room have all been checked. The first two refusals
    /// return to the list, while the question about a full crew keeps the decision step, because
    /// StepBountyDecide has to read the answer.
    /// </summary>
    bool RecruitBounty(Character c)
    {
        Player player = apdat_.player_;
        long price = c.GetPrizeFriendPrice();
        int medals = c.GetFriendMedalCost();
        // The price is checked first: asking a full crew to part with someone for a recruit it cannot pay for
        // would cost a hand for nothing.
        if (player.money_ < price)
        {
            processStep_ = BOUNTY_STEP_LIST;
            apdat_.eventList_[EV_MONEY_SHORT].ExeEvent();
            return true;
        }
        if (player.GetResearchPoint(Player.POINT_MEDAL) < medals)
        {
            processStep_ = BOUNTY_STEP_LIST;
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, medals));
            return true;
        }
        if (!player.IsCrewAddCheck())
        {
            // The dialog is kept in dialog_ as well as pushed; the field is how StepBountyDecide
            // gets at the result.
            dialog_ = MakeDialog(Language.TranslateText("これ以上船員を増やせません\n船員と別れますか", true), BUTTONSTR_HAI_IIE);
            Push(dialog_);
            return true;
        }
        player.AddMoney(Player.MONEY_TYPE_OTHER, -price);
        player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, -medals);
        // This form leaves before the next one is pushed, so the recruit's form takes its place
        // and does not return to the bounty list when it closes.
        Pop();
        return Push(CreateDecideNewFriend(c));
    }

    public void DrawNetBattleGetCrew(Graphics g)
    {
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y, Language.TranslateText("賞金首", true), 0, 0, true, false, true);
        string header = LT(BountyColumn == 0 ? "賞金額" : "ｼﾞｮﾌﾞﾏｽﾀｰ");
        // One step smaller in translation, so that the header stays on the band above the list.
        DrawListColumnHeading(g, Jp() ? null : LF(BOUNTY_HEADER_FORMAT), header);
        g.SetColor(191, 172, 147);
        g.DrawRect(10, 44, 208, 128);
        g.SetColor(219, 208, 196);
        g.DrawRect(11, 45, 206, 126);
        g.SetColor(246, 247, 243);
        g.FillRect(12, 46, 205, 125);

        int n = ary1_.Size();
        bool list = processStep_ == BOUNTY_STEP_LIST;
        // Scroll and row touch areas exist only in the list step, so the list does not react to
        // touches while the decision lies over it.
        if (list)
        {
            AddTouchSlipScroll(g, 0, 52, 228, 114, BOUNTY_ROW_STEP, n, BOUNTY_ROWS_SHOWN);
            DrawSlipScroll(g, 221, 44, 128, n, BOUNTY_ROWS_SHOWN);
        }
        g.SetClip(0, 52, 228, 114);
        for (int i = Math.Max(scrollValue_, 0); i < n && i < scrollValue_ + BOUNTY_ROWS_SHOWN; i++)
        {
            // The y passed on is the foot of the row, with its content hanging above. Row 0
            // unscrolled gets 74: its highlight starts at 51 and its dividing line lies at 68.
            DrawBountyRow(g, (Character)ary1_.ElementAt(i), i, 74 + BOUNTY_ROW_STEP * i - (int)camY_, list);
        }
        g.ClearClip();
        DrawMiniBox(g, 8, 177, 214);
        g.SetColor(0, 0, 0);
        g.DrawString(LF("10,,+1"), LT("１人だけ仲間or清算できます"), 114, 181, Graphics.ANCHOR_CENTER);
        if (!list && Lib.CheckLength(ary1_, select_)) DrawBountyDecision(g, (Character)ary1_.ElementAt(select_));
    }

    void DrawBountyRow(Graphics g, Character c, int row, int y, bool list)
    {
        bool focus = row == select_;
        if (list) FillCommandArea(g, focus, 16, y - 23, 196, 15, Camera(GameView.VALUE_SELECT | row));
        g.PushClip();
        // The figure is cut to a window 17 points high that ends above its feet, so it stays
        // inside its own row. The clip is saved before and restored after, because the list's clip
        // must hold for the next rows.
        g.ClipRect(9, y - 24, 21, 17, false);
        c.Draw(g, 21, y, 0, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, focus ? LoopFrame(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, loopCounter_) : 0);
        g.PopClip();
        apdat_.resWindow_.DrawSeb(g, 33, y - 22, AppData.RESWINDOW_SEB_RANK_STAR, 1);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, c.GetReaderLv(), 42, y - 14);
        // Left edge of whatever stands in the right column; it decides how much room the name
        // gets. It stays at 203 when the jobs column is chosen and there is no mastered job to
        // show.
        int columnLeft = 203;
        if (BountyColumn == 0)
        {
            columnLeft = Lib.DrawMoney(g, c.GetPrizePrice(), 203, y - 20, Graphics.ANCHOR_RIGHT, 1)[0];
        }
        else if (MasteredJobs(c) > 0)
        {
            apdat_.resWindow_.DrawSeb(g, 171, y - 20, AppData.RESWINDOW_SEB_MASTER_STAR);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, MasteredJobs(c), 189, y - 20, 0, Graphics.ANCHOR_CENTER);
            columnLeft = 171;
        }
        // A long name stops short of the right column.
        int room = Math.Max(0, columnLeft - 52);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // The name starts at 50 and keeps two points clear of the right column: beside the star at
        // 171 it has 171 - 52 = 119 points and ends at 169. The clip cuts what is still too long
        // in the narrowed format.
        g.ClipRect(50, y - 22, room, 17, true);
        g.DrawString(NarrowRowFormat(g, c.GetJobName(), room), c.GetJobName(), 50, y - 20);
        g.PopClip();
        g.SetColor(241, 232, 216);
        g.FillRect(12, y - 6, 205, 1);
    }

    static int MasteredJobs(Character c) => c.masterJob_?.Size() ?? 0;

    /// <summary>The decision over the darkened list: the crew member on deck between two onlookers, the two actions
    /// and what the focused one costs or pays.</summary>
    void DrawBountyDecision(Graphics g, Character c)
    {
        // The darkening is drawn from the screen's corner; only then is the origin centred, since
        // everything below is laid out on a width of 240 with its middle at 120.
        g.SetOrigin(0, 0);
        FillFullAlpha(g);
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 24, 61, 193, 26);
        g.SetColor(WHITE);
        g.DrawString(c.GetJobName(), 120, 69, Graphics.ANCHOR_CENTER);
        DrawLoginBand(g, 0, 91, 240, 73);
        // The onlookers are sample figures of the first job, not members of the player's crew.
        // They stand at 37 and 87, with the captive midway at 62.
        Job first = apdat_.jobList_[0];
        first.DrawSample(g, 0, 37, 159, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, 0);
        first.DrawSample(g, 0, 87, 159, AppData.RESBODY_SEB_EQUIP_WALK_DOWN, 0);
        c.Draw(g, 62, 153, 0, AppData.RESBODY_SEB_CAPTURE, 0);
        Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_MAITTA, 62, 134);
        if (MasteredJobs(c) > 0) DrawJobMasterBadge(g, MasteredJobs(c));
        _drawSelectBox(g, Language.TranslateText("仲間にひきこむ", true), 106, 100, BountyAction == BOUNTY_RECRUIT, Slist(GameView.VALUE_1 | BOUNTY_RECRUIT));
        _drawSelectBox(g, Language.TranslateText("清算する", true), 106, 133, BountyAction == BOUNTY_SETTLE, Slist(GameView.VALUE_1 | BOUNTY_SETTLE));
        apdat_.DrawSubBox(g, 2, 168, 236, 26);
        DrawBountyPriceLine(g, c);
        DrawJobExSkillBox(g, c, 14, 198);
    }

    void DrawJobMasterBadge(Graphics g, int count)
    {
        bool jp = Jp();
        apdat_.resWindow_.DrawSeb(g, jp ? 26 : 16, 98, AppData.RESWINDOW_SEB_JOB_MASTER, 0);
        // The count is centred on the place of the badge's sprite 1, so it moves with the artwork.
        // Without that sprite the badge is shown with no number.
        int[] layer = apdat_.resWindow_.seb[AppData.RESWINDOW_SEB_JOB_MASTER]?.GetSprite(0, 1);
        if (layer == null) return;
        int px = layer[Seb.SP_TRANS_X];
        int py = layer[Seb.SP_TRANS_Y];
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, count, px + (jp ? 27 : 17), py + (AppData.isKO() ? 99 : 100), 0, Graphics.ANCHOR_CENTER);
    }

    void DrawBountyPriceLine(Graphics g, Character c)
    {
        g.SetColor(WHITE);
        if (BountyAction == BOUNTY_SETTLE)
        {
            g.DrawString(LT("<0>Ｇで「<co=255,25,25>清算</co>」します", AppData.CommaSeparate(c.GetPrizePrice())), 120, 176, Graphics.ANCHOR_CENTER);
            return;
        }
        string price = AppData.CommaSeparate(c.GetPrizeFriendPrice());
        int medals = c.GetFriendMedalCost();
        // Without a medal cost one centred string is enough. Otherwise the line is put together
        // from text, icon, number and text, and has to be centred by hand.
        if (medals < 1)
        {
            g.DrawString(LT("<0>Ｇで「仲間」にします", price), 120, 176, Graphics.ANCHOR_CENTER);
            return;
        }
        string first = LT("<0>Ｇと", price);
        string second = Language.TranslateText("で「仲間」にします", true);
        int digits = Dec(medals).Length;
        int w1 = g.StringWidth(first);
        // The fixed part is 18 points for the icon and a gap of 2 on either side of icon and
        // number, plus 8 points a digit. With texts 60 and 90 wide and 12 medals the line is 188
        // wide: it starts at 26, the second text at 124, and it ends at 214, even around 120.
        int x = 120 - (w1 + g.StringWidth(second) + 4 + 18 + 8 * digits) / 2;
        g.DrawString(first, x, 176);
        int icon = x + w1 + 2;
        apdat_.resCom_.DrawSeb(g, icon, 174, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, 1);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, medals, icon + 18, 177);
        g.SetColor(WHITE);
        g.DrawString(second, icon + 20 + 8 * digits, 176);
    }
}
