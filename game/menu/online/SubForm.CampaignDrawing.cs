/// <summary>The campaign screens' drawing: the row box of one campaign, the list with its crew, notes and buttons, the
/// reward box, and the friends' pages.</summary>
public partial class SubForm
{
    /// <summary>
    /// The portrait and its gap take the first 60 points and the framed part the other 157. The
    /// height of 45 leaves one free point in a list row of 46.
    /// </summary>
    const int CAMPAIGN_BOX_WIDTH = 217;
    const int CAMPAIGN_BOX_HEIGHT = 45;
    const int CAMPAIGN_BAR_WIDTH = 48;
    /// <summary>
    /// Ticks for which each of the two button labels stays, so a full change takes 24.
    /// </summary>
    const int CAMPAIGN_BUTTON_BLINK = 12;
    const int SECONDS_PER_DAY = 86400;

    static int CampaignRgb(int r, int g, int b) => Graphics.GetColorOfRGB(r, g, b);

    /// <summary>One campaign's row, 217 × 45 points at (x, y): a list row with its deadline and prize button, or a status row
    /// with the own or a friend's count over the total.</summary>
    public void DrawCampaignBox(Graphics g, Campaign c, int x, int y, bool focus, int select, CampaignFriend friend, bool front, bool myData)
    {
        // A friend or the player's own data makes it a status row; with neither it is a list row,
        // which does not use the count worked out below.
        bool status = friend != null || myData;
        // The first target may be null: the portrait then shows only its background and mark, and
        // a status row an empty name.
        EnemyModel target = c.GetTargetModel()[0];
        DrawCampaignPortrait(g, target, x, y, focus);
        int count = myData ? c.num_ : FriendCampaignCount(friend, c.id_);
        if (status)
        {
            g.SetColor(0, 0, 0);
            g.FillRect(x + 5, y + 3, CAMPAIGN_BAR_WIDTH, 3);
            g.SetColor(225, 10, 10);
            // Three bars lie on one another: black for the goal, red for the total and green for
            // the own or the friend's share. Red must come before green, so that what stays red is
            // the part added by others. A ratio of 25 gives 48 * 25 / 100 = 12 points.
            g.FillRect(x + 5, y + 3, CAMPAIGN_BAR_WIDTH * Lib.GetRatio(c.GetTotalNum(), c.targetNum_) / 100, 3);
            g.SetColor(10, 225, 10);
            g.FillRect(x + 5, y + 3, CAMPAIGN_BAR_WIDTH * Lib.GetRatio(count, c.targetNum_) / 100, 3);
        }
        if (Jp())
        {
            // In Japanese a counter sign follows the number, so the number ends ten points further
            // left than in the other languages.
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, "", c.GetTotalNum(), "", x + 44, y + 33, 0, Graphics.ANCHOR_RIGHT);
            apdat_.resWindow_.DrawSeb(g, x + 45, y + 33, AppData.RESWINDOW_SEB_TAI);
        }
        else
        {
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, "", c.GetTotalNum(), "", x + 54, y + 33, 0, Graphics.ANCHOR_RIGHT);
        }
        BillingForm.DrawExFrame(g, x + 60, y, 157, CAMPAIGN_BOX_HEIGHT);
        if (status) DrawCampaignStatus(g, target, count, x, y);
        else DrawCampaignListRow(g, c, x, y);
        // A row behind the reward box takes no touches and shows no finger.
        if (!front) return;
        AddTouch(g, x, y, CAMPAIGN_BOX_WIDTH, CAMPAIGN_BOX_HEIGHT, Drug(GameView.VALUE_SELECT | select));
        if (!focus) return;
        g.PushClip();
        // The finger starts exactly where the row, and with it the list's clip, ends, so it would
        // be cut off entirely. The clip is lifted for it alone and restored for the rows that
        // follow.
        g.ClearClip();
        apdat_.resCom_.DrawSeb(g, x + CAMPAIGN_BOX_WIDTH, y + 23, AppData.RESCOM_SEB_FINGER_L);
        g.PopClip();
    }

    void DrawCampaignPortrait(Graphics g, EnemyModel target, int x, int y, bool focus)
    {
        g.SetColor(209, 226, 255);
        g.DrawRect(x, y, 56, 44);
        g.SetColor(41, 109, 231);
        g.DrawRect(x + 1, y + 1, 54, 42);
        g.PushClip(x + 2, y + 2, 53, 41);
        // The clip is popped even if drawing throws; otherwise everything drawn later would stay
        // confined to this portrait.
        try
        {
            resEvent_?.DrawSeb(g, x, y - 25, 0);
            if (target != null)
            {
                Seb walk = apdat_.resEnemy_.seb[AppData.RESENEMY_SEB_WALK_RIGHT];
                int frames = walk?.GetMaxFrame() ?? 0;
                // Only the focused row's monster walks; the others stand on frame 0, as does one
                // whose sequence has no frames.
                target.Draw(g, x + 28, y + 40, 0, AppData.RESENEMY_SEB_WALK_RIGHT, focus && frames > 0 ? loopCounter_ % frames : 0);
            }
            apdat_.resGame_.DrawSeb(g, x + 30, y + 9, AppData.RESGAME_SEB_CAMPAINGN_TARGET);
        }
        finally
        {
            g.PopClip();
        }
    }

    /// <summary>A friend's own count for a campaign: the last pair that names it, 0 when none does.</summary>
    internal static int FriendCampaignCount(CampaignFriend friend, int id)
    {
        int count = 0;
        // A missing friend or missing data counts as an empty list, and incomplete pairs are
        // skipped. With the pairs 5, 10 and 5, 12 the count for campaign 5 is 12.
        foreach (int[] pair in friend?.campaignInfo_ ?? [])
        {
            if (pair != null && pair.Length >= 2 && pair[0] == id) count = pair[1];
        }
        return count;
    }

    static void DrawCampaignStatus(Graphics g, EnemyModel target, int count, int x, int y)
    {
        g.SetColor(0, 0, 0);
        g.DrawString(target?.name_ ?? "", x + 67, y + 11);
        g.SetColor(153, 141, 126);
        g.DrawString("討伐数", x + 69, y + 29);
        g.DrawString(LT("<0>体", AppData.CommaSeparate(count)), x + 210, y + 29, Graphics.ANCHOR_RIGHT);
    }

    void DrawCampaignListRow(Graphics g, Campaign c, int x, int y)
    {
        if (c.new_ == 0)
        {
            // Only a row that is really drawn gets here, so a new campaign further down the list
            // keeps its mark until it has been scrolled into view.
            c.newDelete_ = 0;
            apdat_.resCom_.DrawSeb(g, x + 62, y + 2, AppData.RESCOM_SEB_NEW);
        }
        g.SetColor(0, 0, 0);
        g.DrawString(LFs("10,,+1"), c.name_, x + 138, y + 10, Graphics.ANCHOR_CENTER);
        if (c.get_ == 1)
        {
            g.SetColor(169, 169, 169);
            // The value passed is treated as the seconds left. The deadline disappears once the
            // reward has been received.
            g.DrawString(LFs("9,-1,+2"), CampaignDeadline(c.GetStartDateSec()), x + 65, y + 28);
        }
        g.SetColor(208, 204, 255);
        g.DrawRect(x + 153, y + 26, 60, 16);
        // A received reward skips the lighter colour, so its button is filled in the colour of its
        // outline and looks flat.
        if (c.get_ == 1) g.SetColor(238, 237, 255);
        g.FillRect(x + 154, y + 27, 59, 15);
        string label;
        if (c.get_ == 0)
        {
            g.SetColor(30, 30, 30);
            label = "獲得済み";
        }
        else
        {
            g.SetColor(242, 119, 170);
            bool reached = c.GetTotalNum() >= c.targetNum_;
            // When the goal is reached the label alternates between receiving and looking at the
            // prize: ticks 0 to 11 show the first, 12 to 23 the second. Before that only the
            // second is shown.
            label = reached && loopCounter_ / CAMPAIGN_BUTTON_BLINK % 2 == 0 ? "うけとる" : "景品はｺﾁﾗ";
        }
        g.DrawString(LFs("9,,+2"), label, x + 183, y + 29, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The time left: hours, minutes and seconds under a day, else the days left counting the current one.</summary>
    internal static string CampaignDeadline(long seconds)
    {
        // 3725 seconds give 1:02:05, with the hours not padded. From 86400 on days are shown, and
        // the day under way counts: 86400 gives 2 days, as does 100000.
        if (seconds < SECONDS_PER_DAY)
        {
            return LT("期限:") + (seconds / 3600).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":"
                + Format((int)(seconds / 60 % 60), 2, '0') + ":" + Format((int)(seconds % 60), 2, '0');
        }
        return LTCount("期限:残り<0>日", seconds / SECONDS_PER_DAY + 1);
    }

    public void DrawCampaign(Graphics g)
    {
        // While the worker runs only the connection notice is drawn, so the campaigns and cached
        // counts are not read for drawing in that time.
        if (th_ != null)
        {
            DrawConnect(g, "通信中", loopCounter_);
            return;
        }
        DrawWindowBase(g, 234, 188, 0, -2, LT("みんなで討伐ｷｬﾝﾍﾟｰﾝ"), 24, true);
        // This relies on the order of the step numbers: the steps before the list must be smaller
        // than CAMPAIGN_STEP_SELECT.
        if (processStep_ < CAMPAIGN_STEP_SELECT) return;
        DrawCampaignCrew(g);
        Vector active = ActiveCampaigns;
        bool listing = processStep_ == CAMPAIGN_STEP_SELECT;
        if (listing)
        {
            AddTouchSlipScroll(g, 4, 2, CAMPAIGN_BOX_WIDTH, 137, CAMPAIGN_ROW_HEIGHT, active.Size(), 4);
            DrawSlipScroll(g, 224, 3, 137, active.Size(), CAMPAIGN_ROWS_SHOWN);
        }
        g.PushClip(4, 2, CAMPAIGN_BOX_WIDTH, 137);
        try
        {
            // Three rows fill the 137 points, but a fourth is drawn because a list halted between
            // rows shows parts of two. Row 3 with a camera of 46 lies at 2 + 138 - 46 = 94.
            for (int i = scrollValue_; i < active.Size() && i <= scrollValue_ + 3; i++)
            {
                DrawCampaignBox(g, (Campaign)active.ElementAt(i), 4, 2 + CAMPAIGN_ROW_HEIGHT * i - (int)camY_, i == select_, i, null, listing, false);
            }
        }
        finally
        {
            g.PopClip();
        }
        DrawCampaignNotes(g);
        DrawCampaignButtons(g, listing);
        if (processStep_ == CAMPAIGN_STEP_CHECK && select_ >= 0 && select_ < active.Size()) DrawCampaignReward(g, (Campaign)active.ElementAt(select_));
    }

    void DrawCampaignCrew(Graphics g)
    {
        // Covers both the time before the set-up and a set-up that found nobody.
        if (campaignChar_ == null || campaignChar_.Length < 2) return;
        DrawCampaignMember(g, campaignChar_[0], Jp() ? 46 : 34, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT);
        DrawCampaignMember(g, campaignChar_[1], Jp() ? 190 : 201, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN);
    }

    void DrawCampaignMember(Graphics g, Human member, int x, int seb)
    {
        int frames = apdat_.resBody_.seb[seb]?.GetMaxFrame() ?? 0;
        member.crew_.Draw(g, x, 0, 0, seb, frames > 0 ? loopCounter_ % frames : 0);
    }

    void DrawCampaignNotes(Graphics g)
    {
        g.SetColor(148, 105, 24);
        g.DrawRect(4, 140, 225, 44);
        g.SetColor(214, 174, 99);
        g.DrawRect(5, 141, 223, 42);
        g.SetColor(255, 235, 206);
        g.FillRect(6, 142, 222, 41);
        TextFormat small = LFs("9,,+2");
        g.SetColor(0, 0, 0);
        g.DrawString(small, LT("ﾌﾚﾝﾄﾞの討伐数も加算されます"), 117, 149, Graphics.ANCHOR_CENTER);
        g.SetColor(197, 184, 162);
        g.DrawString(small, LT("ｷｬﾝﾍﾟｰﾝ開始後に討伐した数が対象です"), 117, 166, Graphics.ANCHOR_CENTER);
    }

    void DrawCampaignButtons(Graphics g, bool listing)
    {
        ResourceManager window = apdat_.resWindow_;
        window.DrawSeb(g, 4, 188, AppData.RESWINDOW_SEB_SEARCH_START_BUTTON);
        g.SetColor(255, 255, 255);
        g.DrawString(LFs("9,,+2"), LT("ﾌﾚﾝﾄﾞ討伐状況"), 58, 196, Graphics.ANCHOR_CENTER);
        // The buttons send the keys 1 and 2, so CampaignListKeys handles touch and keys in one
        // place. They are registered only while the list is in front.
        if (listing) AddTouch(g, 4, 188, 109, 27, Click(Canvas.KEYID_1));
        window.DrawSeb(g, 119, 188, AppData.RESWINDOW_SEB_SEARCH_START_BUTTON);
        int wait = FriendWait;
        if (wait < 1)
        {
            g.SetColor(255, 255, 255);
            g.DrawString(LFs("10,,+1"), LT("更新する"), 173, 196, Graphics.ANCHOR_CENTER);
            if (listing) AddTouch(g, 119, 188, 109, 27, Click(Canvas.KEYID_2));
            return;
        }
        g.SetColor(129, 129, 129);
        // The seconds are padded to two digits: 60 shows as 1:00 and 9 as 0:09.
        string left = (wait / 60).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + Format(wait % 60, 2, '0');
        g.DrawString(LFs("10,,+1"), LT("更新する") + " " + left, 173, 196, Graphics.ANCHOR_CENTER);
    }

    /// <summary>
    /// Laid over the darkened list. After FillFullAlpha the origin is centred, as the coordinates
    /// that follow assume a width of 240.
    /// </summary>
    void DrawCampaignReward(Graphics g, Campaign c)
    {
        FillFullAlpha(g);
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 24, 61, 193, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LFs("10,,+1"), LT("景品:") + c.GetPrizeName(), 120, 69, Graphics.ANCHOR_CENTER);
        Lib.FillVerticalRect(g, 0, 91, 240, 73, CampaignRgb(247, 218, 114), CampaignRgb(255, 253, 201));
        g.SetColor(214, 152, 41);
        g.DrawLine(0, 91, 240, 91, 1);
        g.DrawLine(0, 164, 240, 164, 1);
        c.DrawPrize(g, 55, 138, loopCounter_);
        // The label gives the first two reasons of CampaignRefusal in the same order. A full store
        // is not shown here; the player learns of it only on choosing the button, which can be
        // chosen in all three states.
        string first = c.get_ == 0 ? "獲得済み" : c.GetTotalNum() < c.targetNum_ ? "未達成" : "うけとる";
        _drawSelectBox(g, first, 124, 100, value2_ == CAMPAIGN_CHOICE_RECEIVE, Drug(0xF0000 | CAMPAIGN_CHOICE_RECEIVE));
        _drawSelectBox(g, "もどる", 124, 133, value2_ == CAMPAIGN_CHOICE_BACK, Drug(0xF0000 | CAMPAIGN_CHOICE_BACK));
        apdat_.DrawSubBox(g, 2, 169, 236, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LFs("10,,+2"), LT("※期限を過ぎると受け取れません※"), 120, 176, Graphics.ANCHOR_CENTER);
    }

    public void DrawCampaignFriend(Graphics g)
    {
        DrawWindowBase(g, 234, 188, 0, -2, "ﾌﾚﾝﾄﾞの討伐状況", 24, true);
        apdat_.DrawSubBox(g, 3, 3, 228, 45);
        int n = campaignFriend_?.Size() ?? 0;
        string pageText = "";
        // Page number and arrows appear only when there is a friend to turn to. The player's own
        // page counts too, so 3 friends give 1/4 on page 0.
        if (n > 0)
        {
            pageText = " " + (focus_ + 1).ToString(System.Globalization.CultureInfo.InvariantCulture) + "/"
                + (n + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            DrawLRArrow(g, 26, 15, 183);
        }
        // Page 0 stands for the player, hence the index of focus_ - 1. A page beyond the list also
        // gives null and falls back to the player's own data.
        CampaignFriend friend = focus_ > 0 && focus_ <= n ? (CampaignFriend)campaignFriend_.ElementAt(focus_ - 1) : null;
        g.SetColor(255, 255, 255);
        if (friend == null)
        {
            g.DrawString(LT("自分 <0>", FriendData.GetInstance().GetFriendName()) + pageText, 117, 11, Graphics.ANCHOR_CENTER);
            // The rank is shown as at least 1, even when the stored value is 0; the friends' rank
            // is treated alike.
            g.DrawString(LT("Net海賊ﾗﾝｸ") + " " + Math.Max(1, apdat_.player_.netManager_.netBattleRank_), 22, 29);
        }
        else
        {
            g.DrawString(LT("ﾌﾚﾝﾄﾞ") + " " + friend.friendName_ + pageText, 117, 11, Graphics.ANCHOR_CENTER);
            g.DrawString(LT("Net海賊ﾗﾝｸ") + " " + Math.Max(1, friend.netRank_), 22, 29);
            g.DrawString(LT("ﾛｸﾞｲﾝ") + " " + FriendForm.GetBootTime(apdat_.player_.GetTime(), friend.loginTime_), 217, 27, Graphics.ANCHOR_RIGHT);
        }
        Vector active = ActiveCampaigns;
        AddTouchSlipScroll(g, 4, 48, CAMPAIGN_BOX_WIDTH, 137, CAMPAIGN_ROW_HEIGHT, active.Size(), 4);
        DrawSlipScroll(g, 224, 49, 136, active.Size(), CAMPAIGN_ROWS_SHOWN);
        g.PushClip(4, 48, CAMPAIGN_BOX_WIDTH, 137);
        try
        {
            for (int i = scrollValue_; i < active.Size() && i <= scrollValue_ + 3; i++)
            {
                // Without a friend the last argument is true, so every row here is a status row.
                // Nothing lies over this list, and its rows therefore always take touches.
                DrawCampaignBox(g, (Campaign)active.ElementAt(i), 4, 48 + CAMPAIGN_ROW_HEIGHT * i - (int)camY_, i == select_, i, friend, true, friend == null);
            }
        }
        finally
        {
            g.PopClip();
        }
        apdat_.DrawSubBox(g, -1, 189, 236, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LFs("9,,+2"), LT("ｷｬﾝﾍﾟｰﾝ開始後に討伐した数が対象です"), 117, 197, Graphics.ANCHOR_CENTER);
    }
}
