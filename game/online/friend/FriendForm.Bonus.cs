/// <summary>The new-friend bonus: the offer, where a golden band unrolls, a plate and a panel slide in and two figures
/// talk, then clap; and one report for each new friend, which credits that friend's medals when it closes.</summary>
public partial class FriendForm
{
    /// <summary>
    /// The plate starts sliding at frame 8 and the panel at frame 16, just as the plate's 8 slide
    /// frames run out, so the two never move together.
    /// </summary>
    const int OFFER_PLATE_FROM = 8;
    const int OFFER_PANEL_FROM = 16;
    const int SLIDE_FRAMES = 8;
    const int SLIDE_EDGING = 80;
    const int BAND_STEP = 13;
    const int BAND_HEIGHT = 66;
    const int PLATE_W = 153;
    const int PANEL_W = 204;

    static readonly int COLOR_BAND_EDGE = Graphics.GetColorOfRGB(241, 178, 50);
    static readonly int COLOR_BAND_LINE = Graphics.GetColorOfRGB(234, 215, 12);
    static readonly int COLOR_BAND_MIDDLE = Graphics.GetColorOfRGB(246, 222, 12);

    /// <summary>
    /// Keys are ignored until PLAY_BONUS_END_FRAME, the same frame from which DrawNewFriendOffer
    /// shows the commands, so nothing can be chosen before it is visible.
    /// </summary>
    void ProNewFriendOffer()
    {
        frame_ = NextCount(frame_);
        formMan_.DrawAllForms();
        if (frame_ < PLAY_BONUS_END_FRAME) return;
        // With two commands, left and right do the same: each flips select_ between 0 (receive)
        // and 1 (next time).
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT) || canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = select_ == 0 ? 1 : 0;
        if (!DecidePressed()) return;
        if (select_ == 0)
        {
            // Each push lands directly above this form, so the talk ends on top and the friends follow it in list order.
            Push(SubForm.MakeTalkForm(0, OrvelText.LT("おめでとうございます!<br>新しい<co=60,100,200>フレンド</co>が登録されボーナスが入りました!"), ""));
            // Nothing is credited here. Each friend stays in newFriendList_ until their own report
            // closes in ProNewFriendGrant, and those reports edit that list, hence the loop over a
            // copy.
            foreach (Friend friend in friendData_.newFriendList_.ToList()) Push(new FriendForm(TYPE_NEW_FRIEND_BONUS2) { friend_ = friend });
        }
        else
        {
            // The friends stay in newFriendList_, and this flag alone stops UpdatePlayTime from
            // offering again until ClearOfferChecks resets it. The declined offer still counts
            // toward NewFriendOffersMax, because the count rose when the form was pushed.
            friendData_.alreadyCheckNewFriendBonus_ = true;
        }
        Pop();
    }

    /// <summary>A decide key during the animation only ends it; the next one credits the friend's medals and saves.</summary>
    void ProNewFriendGrant()
    {
        frame_ = NextCount(frame_);
        formMan_.DrawAllForms();
        if (frame_ < PLAY_BONUS2_END_FRAME)
        {
            // The drawing depends on frame_, so jumping to the end frame completes the picture at
            // once. The return below keeps this same press from also crediting the medals.
            if (DecidePressed()) frame_ = PLAY_BONUS2_END_FRAME;
            return;
        }
        apdat_.resCom_.seb[AppData.RESCOM_SEB_PUSH]?.Frame();
        if (!DecidePressed()) return;
        // Credit and removal both come before the save, so that the saved state can hold the
        // medals without the friend still waiting for them. Remove compares by reference, since
        // Friend defines no equality, so friend_ must be the very instance held in the list.
        friendData_.PlayBonus(friendData_.PLAY_NEW_FRIEND_BONUS);
        friendData_.newFriendList_.Remove(friend_);
        try
        {
            OrvelBase.GetInstance().SaveAll();
        }
        catch (Exception e)
        {
            // A failed save undoes nothing: the medals and the removal stay in memory, and the
            // report closes as usual.
            Log.Info(e);
            Faults.Report(e);
        }
        Pop();
    }

    /// <summary>With the quality flag, the game view is dimmed under the bonus screens.</summary>
    void DrawDimming(Graphics g)
    {
        if (!quality_) return;
        g.SetRenderMode(Graphics.OP_ADD, 48, 207);
        // The rectangle is placed in view coordinates, so the caller's origin is set aside here
        // and put back afterwards.
        int x = g.GetOriginX(), y = g.GetOriginY();
        g.SetOrigin(0, 0);
        // The game's own view lies below its top bar; a fitted drawing has only that room.
        int top = view_.IsFitting() ? 0 : GameForm.VIEW_Y;
        FillRect(g, GameForm.VIEW_X, top, view_.GetGameWidth() - GameForm.VIEW_X, view_.GetGameHeight() - top, COLOR_BLACK);
        g.SetOrigin(x, y);
        g.SetRenderMode();
    }

    void DrawNewFriendOffer(Graphics g)
    {
        int f = frame_;
        DrawDimming(g);
        g.SetOrigin(0, g.GetOriginY());
        // Half of the height left below the current origin, since only the x origin was reset to
        // 0.
        int cy = (view_.GetGameHeight() - g.GetOriginY()) / 2;
        int w = view_.GetGameWidth() - GameForm.VIEW_X;
        int n = friendData_.newFriendList_.Count;

        g.SetRenderMode(Graphics.OP_ADD, 192, 63);
        // The band opens up and down from cy: 65 points high at frame 5, then capped at 66 from
        // frame 6. Its width grows by a quarter of w - 60 each frame; with w = 240 that is 45 a
        // frame, so the full width is also reached at frame 6.
        int bandH = Math.Min(BAND_STEP * f, BAND_HEIGHT);
        DrawBonusObi(g, 0, cy - bandH / 2, Math.Min(f * ((w - 60) / 4), w), bandH, COLOR_BAND_EDGE, COLOR_BAND_LINE, COLOR_BAND_MIDDLE);
        g.SetRenderMode();
        if (f < OFFER_PLATE_FROM) return;

        // Slides from just outside the left edge to the centre; with w = 240 it ends at (240 -
        // 153) / 2 = 43.
        int x1 = Graph.Easing(-PLATE_W, (w - PLATE_W) / 2, SLIDE_FRAMES, f - OFFER_PLATE_FROM, SLIDE_EDGING);
        FillRect3(g, x1, cy - 39, PLATE_W, 19, Graphics.GetColorOfRGB(255, 210, 25), Graphics.GetColorOfRGB(255, 224, 72), Graphics.GetColorOfRGB(255, 250, 226));
        g.SetColor(COLOR_BLACK);
        DrawText(g, T("ﾌﾚﾝﾄﾞﾎﾞｰﾅｽ"), x1 + 76, cy - 36);
        if (f < OFFER_PANEL_FROM) return;

        // Everything on the panel is placed relative to x2, so it all slides in with it.
        int x2 = Graph.Easing(-PANEL_W, (w - PANEL_W) / 2, SLIDE_FRAMES, f - OFFER_PANEL_FROM, SLIDE_EDGING);
        FillRect2(g, x2, cy - 16, PANEL_W, 54, Graphics.GetColorOfRGB(7, 56, 158), Graphics.GetColorOfRGB(206, 217, 152));
        DrawGradation(g, x2 + 2, cy - 14, 0, 0, 200, 50, 114, 142, 176, 80, 86, 155);
        // The figures are anchored at cy + 41, below the panel's inner bottom edge at cy + 36, so
        // the clip trims them to the panel.
        g.SetClip(x2 + 2, cy - 14, 200, 50);
        DrawOfferFigures(g, f, x2, cy);
        g.ClearClip();
        TextLayout.Draw(g, OrvelText.LT("フレンドが<co=254,233,1><0>人</co>増えました!", n), x2 + 102, cy - 11, COLOR_WHITE, Graphics.ANCHOR_CENTER);
        DrawFriendSeb(g, x2 + 59, cy + 2, RESFRIEND_SEB_TICKET);
        // The total over all waiting friends, for example 7 * 3 = 21, while each report credits
        // only one friend's share.
        DrawNumImage(g, RESFRIEND_SEB_NUM_TICKET, (long)friendData_.PLAY_NEW_FRIEND_BONUS * n, x2 + 87, cy + 5, 0, Graphics.ANCHOR_CENTER);
        DrawFriendSeb(g, x2 + 98, cy + 4, RESFRIEND_SEB_GET, 0);
        if (f < PLAY_BONUS_END_FRAME) return;

        g.SetColor(COLOR_WHITE);
        int[] receive = DrawCommand(g, T("受け取る"), x2 + 67, cy + 21, Graphics.ANCHOR_CENTER, select_ == 0, 10, select_ == 0);
        AddSelectTouch(g, receive, Select(0), 20, 10, 15, 15);
        int[] later = DrawCommand(g, T("また次回"), x2 + 139, cy + 21, Graphics.ANCHOR_CENTER, select_ == 1, 10, select_ == 1);
        AddSelectTouch(g, later, Select(1), 10, 20, 15, 15);
        DrawMiniBox(g, x2 - 5, cy + 43, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        DrawText(g, LT("最大10人分ﾌﾚﾝﾄﾞﾎﾞｰﾅｽがもらえます"), x2 + 7, cy + 47, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
    }

    /// <summary>The two figures on the panel: talking until the commands appear, then clapping.</summary>
    static void DrawOfferFigures(Graphics g, int f, int x2, int cy)
    {
        if (f < PLAY_BONUS_END_FRAME)
        {
            // Both figures wrap on the length of one animation, which keeps them in step.
            int m = FriendFrames(RESFRIEND_SEB_TALK_ASSIST00R);
            DrawFriendSeb(g, x2 + 16, cy + 41, RESFRIEND_SEB_TALK_ASSIST01R, f % m);
            DrawFriendSeb(g, x2 + 190, cy + 41, RESFRIEND_SEB_TALK_ASSIST00D, f % m);
            return;
        }
        int clap = FriendFrames(RESFRIEND_SEB_CLAP_ASSIST00R);
        // Counted from PLAY_BONUS_END_FRAME, so the clapping begins at its first frame.
        DrawFriendSeb(g, x2 + 16, cy + 41, RESFRIEND_SEB_CLAP_ASSIST01R, (f - PLAY_BONUS_END_FRAME) % clap);
        DrawFriendSeb(g, x2 + 190, cy + 41, RESFRIEND_SEB_CLAP_ASSIST00D, (f - PLAY_BONUS_END_FRAME) % clap);
    }

    /// <summary>The report for one new friend: its tickets, a burst, and the message uncovered one point a frame.</summary>
    void DrawNewFriendGrant(Graphics g)
    {
        int f = frame_;
        DrawDimming(g);
        Box box = Box.Of(DrawWindow(g, 214, 118, TT("報告"), 6, 4, 7, WNDFLAG_BOX));
        DrawReportFigure(g, box, f);
        DrawFriendSeb(g, box.Left + 14, box.Top + 15, RESFRIEND_SEB_TICKET);
        DrawNumImage(g, RESFRIEND_SEB_NUM_TICKET, friendData_.PLAY_NEW_FRIEND_BONUS, box.Left + 42, box.Top + 18, 0, Graphics.ANCHOR_CENTER);
        DrawFriendSeb(g, box.Left + 53, box.Top + 18, RESFRIEND_SEB_GET, 0);
        DrawBurst(g, box, f, 22);
        DrawFriendSeb(g, box.Left + 94, box.Top + 13, RESFRIEND_SEB_EXCLAMATION_MARK00, 0);
        g.SetColor(COLOR_AQUA);
        DrawText(g, LF("10,,+1"), T("ﾌﾚﾝﾄﾞﾎﾞｰﾅｽGET"), box.Left + 120, box.Top + 19, Graphics.ANCHOR_LEFT);
        // The clip height is the frame number, so nothing shows at frame 0. The cap keeps the
        // lower edge at 240 or above: box.Top + 41 + 199 - box.Top.
        g.SetClip(0, box.Top + 41, 240, Math.Min(199 - box.Top, f));
        TextLayout.Draw(g, OrvelText.LT(LT("<co=0,128,255><0></co>さんが<br>ﾌﾚﾝﾄﾞになりました!"), friend_?.name_ ?? ""), box.Left + 88, box.Top + 41, 120, 30,
            COLOR_BLACK, 4, Jp() ? Graphics.ANCHOR_LEFT : Graphics.ANCHOR_CENTER);
        g.ClearClip();
        // Shown from the frame at which a decide key credits the medals instead of skipping the
        // animation.
        if (f >= PLAY_BONUS2_END_FRAME) apdat_.resCom_.DrawSeb(g, box.WinRight - 17, box.WinBottom - 14, AppData.RESCOM_SEB_PUSH);
        AddWholeViewTouch(g);
    }
}
