/// <summary>The newspaper and notices drawing, the ship record and the update notes.</summary>
public partial class SubForm
{
    /// <summary>Steps of the newspaper's arrival: the band grows, the banner slides in, holds, waits, then the window.</summary>
    const int NEWS_DRAW_BAND = 0;
    const int NEWS_DRAW_SLIDE = 1;
    /// <summary>
    /// Step 2, the hold, has no constant. It is drawn like this one, except that DrawReceivedNews
    /// gets false as its last argument.
    /// </summary>
    const int NEWS_DRAW_WAIT = 3;
    const int NEWS_DRAW_WINDOW = 4;
    /// <summary>
    /// Goes with NEWS_OPENING_STEP_FRAMES: frame_ climbs to 10 before a step ends, so the easing
    /// reaches its final value.
    /// </summary>
    const int NEWS_ANIMATION_FRAMES = 10;
    /// <summary>Six 18-point lines make a newspaper page.</summary>
    const int NEWS_PAGE_SCROLL = 108;
    /// <summary>
    /// StepReadInformation passes the same height to SlipScrollControl as a plain 16. If the two
    /// differ, scrolling and drawn rows no longer agree.
    /// </summary>
    const int NEWS_ROW_H = 16;
    const int INFO_ROW_H = 16;
    /// <summary>
    /// Whole rows in the 128-point list area, 8 × 16. DrawInfo goes through nine, because a list
    /// stopped between rows shows parts of two.
    /// </summary>
    const int INFO_SHOWN_ROWS = 8;
    const int UPDATE_SHOWN_ROWS = 8;
    /// <summary>Key-click touch values of the notices: key 1 opens the campaigns, 21 is the left soft key.</summary>
    const int KEYID_CAMPAIGN = 1;
    const int KEYID_LEFT_SOFT = Canvas.KEYID_SOFT1;
    const int SECONDS_PER_HOUR = 3600;
    const int SECONDS_PER_MINUTE = 60;

    public void AddInfo(string s, int value)
    {
        // The list is made with the first entry, so a screen without entries keeps null, which
        // ProInfo and DrawInfo count as zero rows.
        ary1_ ??= new Vector();
        // DrawInfoRow casts the pair back by position, text first and number second, so the order
        // and both types must stay as they are.
        ary1_.AddElement(new object[] { s, new JInteger(value) });
    }

    public void DrawNews(Graphics g)
    {
        GameView view = GameView.GetInstance();
        int gw = view.GetGameWidth();
        // Unlike gw this is half the view's height, the middle line on which band and banner are
        // placed.
        int gh = view.GetGameHeight() / 2;
        bool notices = mode_ == NEWS_MODE_INFORMATION;
        // This key click has no area of its own. The notices window goes without it, since its
        // rows and buttons register their own touch areas.
        if (!(notices && processStep_ == NEWS_DRAW_WINDOW)) GameView.AddTouch(GameView.ID_KEYCLICK);
        if (processStep_ == NEWS_DRAW_BAND)
        {
            int w = Graph.Easing(1, gw, NEWS_ANIMATION_FRAMES, frame_, 80);
            int h = Graph.Easing(1, 40, NEWS_ANIMATION_FRAMES, frame_, 80);
            // Taking off half the eased size keeps the band centred while it grows. At its full
            // height of 40 it starts 20 above the middle, where the next steps draw it.
            Lib.FillAlpha(g, true, Graphics.GetColorOfRGB(101, 160, 182), gw / 2 - w / 2, gh + WINDOW_OFFSET_Y - h / 2, w, h);
            return;
        }
        if (processStep_ < NEWS_DRAW_WINDOW)
        {
            // The band runs to the view's right edge also when the view's width ends in part of a unit.
            Lib.FillAlpha(g, true, Graphics.GetColorOfRGB(101, 160, 182), 0, gh + WINDOW_OFFSET_Y - 20, gw + 1, 40);
            // The banner starts 240 points to the right and eases to 0. In the later steps the
            // offset stays 0.
            int s = processStep_ == NEWS_DRAW_SLIDE && frame_ < NEWS_ANIMATION_FRAMES ? Graph.Easing(240, 0, NEWS_ANIMATION_FRAMES, frame_, 80) : 0;
            DrawReceivedNews(g, gw / 2 - 79 + s, gh + NewsBannerDrop() - 6, value2_, processStep_ == NEWS_DRAW_WAIT);
            return;
        }
        // Everything drawn after this is relative to a centred area of 188 by 225, which is why 94
        // is the middle in the methods below. The extra height under the 181-point frame holds the
        // install bonus button.
        g.SetOrigin((MyConfig.SCREEN_WIDTH - 188) / 2, (MyConfig.SCREEN_HEIGHT - 225) / 2);
        DrawNewsWindow(g, notices);
    }

    /// <summary>The banner stands two points inside its band's top, where the band's offset under the game form's top bar
    /// puts it. The band moves with the offset, which is 0 in a view fitted below the bar or with no game form under
    /// the screen; the banner moves with it, or it would hang out of the band's bottom.</summary>
    static int NewsBannerDrop() => WINDOW_OFFSET_Y - GameForm.VIEW_Y / 2;

    void DrawNewsWindow(Graphics g, bool notices)
    {
        AppData ad = AppData.GetInstance();
        g.SetColor(74, 33, 17);
        g.DrawRect(0, 0, 187, 180);
        g.SetColor(255, 217, 59);
        g.DrawRect(1, 1, 185, 178);
        Lib.FillGradationRectV(g, 2, 2, 184, 177, Graphics.GetColorOfRGB(200, 148, 10), Graphics.GetColorOfRGB(189, 160, 84), 4);
        g.SetColor(255, 255, 255);
        g.DrawString(newsHeadLine_ ?? "", 94, 22, Graphics.ANCHOR_CENTER);
        ad.DrawBox(g, 10, 36, 170, 119);
        // Notices have rows and no text layout. A news text is drawn scrolled by whole pages, so
        // page_ 2 starts 216 points down.
        if (notices) DrawNoticeRows(g);
        else textLay_?.Draw(g, 23, 46, page_ * NEWS_PAGE_SCROLL);
        DrawNewsTitle(g, ad, notices);
        ad.resWindow_.DrawSeb(g, 24, -4, AppData.RESWINDOW_SEB_NEWS_TITLE, 0);
        ad.resWindow_.DrawSeb(g, 130, -4, AppData.RESWINDOW_SEB_NEWS_TITLE, 1);
        DrawNewsCrew(g, ad);
        DrawCampaignButton(g, ad);
        DrawInstallBonusButton(g, ad);
    }

    void DrawNoticeRows(Graphics g)
    {
        int count = ary1_ == null ? 0 : ary1_.Size();
        AddTouchSlipScroll(g, 10, 36, 170, 118, NEWS_ROW_H, count, 8, 1);
        DrawSlipScroll(g, 182, 40, 119, count, 8, select_, scrollValue_, 1);
        g.SetClip(10, 36, 170, 118);
        // Seven whole rows fit in 118 points and 6 points are left over, so an eighth is drawn for
        // the clip to cut. The second test ends short lists.
        for (int i = scrollValue_; i < scrollValue_ + 8 && i < count; i++)
        {
            // Rows are placed by their index in the whole list and moved up by the scroll. Row 3
            // with camY_ at 16 stands at 42 + 48 - 16 = 74.
            int y = 42 + NEWS_ROW_H * i - (int)camY_;
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(LFs("9,,+2"), ary1_.ElementAt(i)?.ToString() ?? "", 94, y, Graphics.ANCHOR_CENTER);
            // The row's index travels in the low bits of the touch value, beside the select flag.
            AddTouchSlipClick(g, 0, y, 188, NEWS_ROW_H, GameView.VALUE_SELECT | i, false);
        }
        // The title, crew and buttons drawn next lie outside the list's area and would be cut off
        // if the clip stayed.
        g.ClearClip();
    }

    void DrawNewsTitle(Graphics g, AppData ad, bool notices)
    {
        ad.DrawSubBox(g, 8, -8, 172, 26);
        g.SetColor(255, 255, 255);
        if (notices)
        {
            g.DrawString(LT("おしらせ"), 94, -1, Graphics.ANCHOR_CENTER);
            return;
        }
        string title = LT("海賊船ニュース");
        // page_ counts from 0, so the first of three pages reads "1/3". A single page gets neither
        // number nor arrows.
        if (pagesNum_ > 1) title += " " + Dec(page_ + 1) + "/" + Dec(pagesNum_);
        g.DrawString(title, 94, -1, Graphics.ANCHOR_CENTER);
        if (pagesNum_ <= 1) return;
        // Changes between 0 and 1 every 20 draws. The left arrow adds it and the right one
        // subtracts it, so they nudge towards each other and back.
        int b = draw_ / 20 % 2;
        ad.resCom_.DrawSeb(g, 25 + b, 5, AppData.RESCOM_SEB_SCROLL_ARROW, 0);
        ad.resCom_.DrawSeb(g, 168 - b, 5, AppData.RESCOM_SEB_SCROLL_ARROW, 1);
    }

    /// <summary>Two sample crew in the first job's clothes walk beside the page.</summary>
    void DrawNewsCrew(Graphics g, AppData ad)
    {
        Job job = ad.jobList_ != null && ad.jobList_.Length > 0 ? ad.jobList_[0] : null;
        if (job == null) return;
        // The argument after the frame is the gender, as in DrawStartPicture: 0, a man, on the
        // left and 1, a woman, on the right.
        CharModel.Draw(g, 10, 157, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT, NewsCrewFrame(ad, AppData.RESBODY_SEB_EQUIP_WALK_RIGHT), 0, job.sampleWeapon_, -1, job, -1);
        CharModel.Draw(g, 179, 157, AppData.RESBODY_SEB_EQUIP_WALK_DOWN, NewsCrewFrame(ad, AppData.RESBODY_SEB_EQUIP_WALK_DOWN), 1, job.sampleWeapon_, -1, job, -1);
    }

    int NewsCrewFrame(AppData ad, int seb)
    {
        // A missing pack, entry or animation gives 0, which the next line turns into frame 0 and
        // not a division by zero.
        int max = ad.resBody_?.seb != null && seb < ad.resBody_.seb.Length && ad.resBody_.seb[seb] != null ? ad.resBody_.seb[seb].GetMaxFrame() : 0;
        return max > 0 ? value2_ % max : 0;
    }

    void DrawCampaignButton(Graphics g, AppData ad)
    {
        int w = Jp() ? 128 : 136;
        g.SetColor(255, 229, 83);
        g.DrawRect(32, 157, w - 1, 21);
        g.SetColor(149, 88, 28);
        g.DrawRect(33, 158, w - 3, 19);
        // The fill flashes, with 12 loops of yellow and then 12 of orange.
        if (loopCounter_ / 12 % 2 == 0) g.SetColor(255, 212, 75);
        else g.SetColor(255, 149, 46);
        g.FillRect(34, 159, w - 4, 18);
        int edge = Graphics.GetColorOfRGB(86, 35, 4);
        g.SetColor(255, 255, 255);
        g.DrawStringBold(LFs("10,-4,+2"), LT("開催中ｷｬﾝﾍﾟｰﾝ"), 41, 162, edge);
        // With no player loaded this is null, and the button shows "なし" just as it does for an
        // empty list.
        Vector active = ad.player_?.GetActiveCampaign();
        if (active != null && active.Size() > 0)
        {
            if (Jp())
            {
                // Anchored on the right, so that a count of more digits grows away from the "件"
                // behind it.
                ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_3_0, active.Size(), 139, 162, 0, Graphics.ANCHOR_RIGHT);
                g.SetColor(255, 255, 255);
                g.DrawStringBold("件", 142, 162, edge);
            }
            else
            {
                ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_3_0, active.Size(), 151, 162, 0, Graphics.ANCHOR_CENTER);
            }
            // A tap arrives as key 1, which StepReadInformation answers by opening the campaigns.
            GameView.AddTouch(g, GameView.ID_KEYCLICK, 32, 157, w, 22, KEYID_CAMPAIGN);
            return;
        }
        g.SetColor(255, 255, 255);
        g.DrawStringBold(LFs("10,+2,+2"), LT("なし"), Jp() ? 141 : 149, 162, edge, Graphics.ANCHOR_CENTER);
    }

    static void DrawInstallBonusButton(Graphics g, AppData ad)
    {
        Seb[] animations = ad.resWindow_.seb;
        if (AppData.RESWINDOW_SEB_INSTALL_BONUS >= animations.Length)
        {
            // Without its picture the button has no size to tap; the left soft key still opens the bonus.
            Faults.MissingAsset("animation " + AppData.RESWINDOW_SEB_INSTALL_BONUS + " of the window pack of " + animations.Length);
            return;
        }
        Seb button = animations[AppData.RESWINDOW_SEB_INSTALL_BONUS];
        int[] bounds = button.GetBoundingRect();
        // The box is left, top, width, height.
        int w = bounds[2];
        int h = bounds[3];
        // Centres the picture on the window's middle by its own width: one 100 wide starts at 44.
        int x = 94 - w / 2;
        ad.resWindow_.DrawSeb(g, x, 188, AppData.RESWINDOW_SEB_INSTALL_BONUS);
        // On the notices screen the left soft key carries SOFT_GET, so a tap on the picture opens
        // the install bonus screen.
        GameView.AddTouch(g, GameView.ID_KEYCLICK, x, 188, w, h, KEYID_LEFT_SOFT);
    }

    public bool ProInfo()
    {
        int count = ary1_ == null ? 0 : ary1_.Size();
        SlipScrollControl(count, INFO_SHOWN_ROWS, INFO_ROW_H);
        AppData ad = AppData.GetInstance();
        if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        // Nothing is popped here, so the prize list lies over this screen and closing it comes
        // back to it.
        if (ad.IsPushSoftLabel(AppData.SOFT_HOUBI)) Push(CreateShowPrizeTermList());
        return true;
    }

    public void DrawInfo(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        // Without a player the window still opens, with an empty name and 0 login days.
        string saveName = ad.player_ == null ? "" : ad.player_.saveName_;
        DrawWindow(g, 229, 182, 0, WINDOW_OFFSET_Y, LT("<0>の情報", saveName), 0, 0, true, false, true);
        g.SetColor(255, 255, 255);
        g.DrawString("起動", 14, 23);
        g.DrawString(PlayTimeText(ad.save_.ints[AppData.SAVEI_PLAY_TIME]), 110, 23, Graphics.ANCHOR_RIGHT);
        g.DrawString(LTCount("<0>日連続ﾛｸﾞｲﾝ中", ad.player_ == null ? 0 : ad.player_.loginDays_), 215, 23, Graphics.ANCHOR_RIGHT);
        ad.DrawSubBox(g, 11, 38, 207, 139);
        int count = ary1_ == null ? 0 : ary1_.Size();
        AddTouchSlipScroll(g, 21, 45, 187, 128, INFO_ROW_H, count, 9, 1);
        DrawSlipScroll(g, 221, 46, 125, count, 9, select_, scrollValue_, 1);
        g.SetClip(21, 45, 187, 128);
        // Only the scrolled offset is passed on. DrawInfoRow adds the list's top margin for each
        // part of the row.
        for (int i = scrollValue_; i < scrollValue_ + 9 && i < count; i++) DrawInfoRow(g, ad, i, INFO_ROW_H * i - (int)camY_);
        g.ClearClip();
    }

    void DrawInfoRow(Graphics g, AppData ad, int i, int o)
    {
        object[] row = (object[])ary1_.ElementAt(i);
        bool selected = i == select_;
        if (selected)
        {
            // The finger at x 208 lies just outside the clip, which ends there, so the clip is
            // lifted for it. It must be set again before the text, or this row and those after it
            // would spill over the frame.
            g.ClearClip();
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(21, o + 43, 187, 14);
            ad.resCom_.DrawSeb(g, 208, o + 50, AppData.RESCOM_SEB_FINGER_L);
            g.SetClip(21, 45, 187, 128);
        }
        AddTouchSlipClick(g, 21, o + 45, 187, INFO_ROW_H, GameView.VALUE_SELECT | i, false);
        DrawCommandString(g, selected, (string)row[0], 29, o + 45);
        Lib.DrawCommaNum(g, (JInteger)row[1], 196, o + 46, Graphics.ANCHOR_RIGHT, 0, 1, 1, 1);
        g.SetColor(54, 99, 245);
        g.FillRect(21, o + 58, 187, 1);
    }

    /// <summary>Play time as hours, then minutes and seconds in two digits each.</summary>
    static string PlayTimeText(int seconds)
    {
        // Hours are not capped or padded: 3725 seconds give 1, 125 / 60 = 2 and 5, shown as
        // "1:02:05", and 360000 give "100:00:00".
        int hours = seconds / SECONDS_PER_HOUR;
        int minutes = seconds % SECONDS_PER_HOUR / SECONDS_PER_MINUTE;
        int secs = seconds % SECONDS_PER_MINUTE;
        return Dec(hours) + ":" + StringUtil.FormatString(Dec(minutes), 2, '0') + ":" + StringUtil.FormatString(Dec(secs), 2, '0');
    }

    public bool ProUpdateInfo()
    {
        AppData ad = AppData.GetInstance();
        // A missing text counts as no lines, so the screen can still be opened and closed.
        string[] lines = ad.updateInfo_ ?? [];
        SlipScrollControl(lines.Length, UPDATE_SHOWN_ROWS, INFO_ROW_H);
        if (!Keys.CheckKeyPulse(Canvas.KEY_SELECT) && !ad.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;
        // Set only when the player closes the notes, not when they open. There is no save call
        // here.
        ad.sysSave_.ints[AppData.SYSSAVEI_UPDATE_INFO_NEW] = 1;
        return Pop();
    }

    public void DrawUpdateInfo(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        string[] lines = ad.updateInfo_ ?? [];
        DrawWindowBase(g, 220, 199, 0, WINDOW_OFFSET_Y - 10, LT("更新情報"), 0, true);
        ad.DrawBox(g, 12, 27, 197, 147);
        // An empty list gets neither scroll bar nor touch area, and the loop below then draws
        // nothing.
        if (lines.Length > 0)
        {
            AddTouchSlipScroll(g, 12, 36, 197, 127, INFO_ROW_H, lines.Length, 9, 1);
            DrawSlipScroll(g, 211, 28, 146, lines.Length, 9, select_, scrollValue_, 1);
        }
        g.SetClip(12, 36, 197, 127);
        for (int i = scrollValue_; i < scrollValue_ + 9 && i < lines.Length; i++)
        {
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString2(LFs("9,,+2"), lines[i], 110, 38 + INFO_ROW_H * i - (int)camY_, Graphics.ANCHOR_CENTER);
        }
        g.ClearClip();
        // The "了解" button is a command area made with Click(), and ProUpdateInfo closes the screen
        // on the select key.
        FillCommandArea(g, true, 59, 176, 109, 18, true, Click());
        g.SetColor(255, 255, 255);
        g.DrawString("了解", 110, 179, Graphics.ANCHOR_CENTER);
    }
}
