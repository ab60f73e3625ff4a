/// <summary>The two notices of the online battles' week: the promotion to the next net rank with its ten medals, and the
/// defence bonus for the challenges that the player's uploaded force met since the last report.</summary>
public partial class SubForm
{
    /// <summary>Frames before the promotion may be taken; by then its text is wholly revealed.</summary>
    const int RANK_UP_WAIT = 17;
    /// <summary>
    /// The notice text built in InitNetRankUp spells out the number ten by itself, so a change here
    /// needs the same change there.
    /// </summary>
    const int RANK_UP_MEDALS = 10;
    const int RANK_UP_TEXT_HEIGHT = 66;
    /// <summary>
    /// Pixels of text uncovered per frame. Frame 16 shows 64 of the 66 and frame 17 reaches the
    /// full height, which is why RANK_UP_WAIT is 17; a slower reveal or a taller box needs a longer
    /// wait.
    /// </summary>
    const int RANK_UP_REVEAL_STEP = 4;
    /// <summary>
    /// ProNetBattleBonus moves through these steps by adding one and compares them with
    /// DEFENCE_STEP_WAIT, so they must stay consecutive with the wait last.
    /// </summary>
    const int DEFENCE_STEP_BAND = 0;
    const int DEFENCE_STEP_SLIDE = 1;
    const int DEFENCE_STEP_COUNT = 2;
    const int DEFENCE_STEP_WAIT = 3;
    /// <summary>Frames of each animated step of the defence bonus, minus one.</summary>
    const int DEFENCE_STEP_FRAMES = 10;

    // The defence bonus's scratch fields.
    bool DefenceSoundAsked { get => value1_ != 0; set => value1_ = value ? 1 : 0; }
    int DefenceMedals { get => value2_; set => value2_ = value; }

    /// <summary>
    /// Prepares the notice without promoting anyone: the text names the current rank plus one,
    /// because the rank itself rises only when the player confirms in ProNetRankUp.
    /// </summary>
    public void InitNetRankUp()
    {
        NetBattleManager net = apdat_.player_.netManager_;
        textAry_ = [LT("Net海賊ﾗﾝｸ <0>に昇格!", net.netBattleRank_ + 1), LT("ご褒美にﾒﾀﾞﾙ10枚ｹﾞｯﾄ!")];
        jingle_ = AppData.RESSND_SE_FANFALE_S;
        Vector team = apdat_.player_.GetSearceForce(false);
        if (team != null && team.Size() > 0)
        {
            // The two figures are drawn independently, so the same person may stand on both sides,
            // as is certain with a team of one. With no team neither field is set here, and
            // DrawRankUpFigure skips a null figure.
            leftHuman_ = (Human)team.ElementAt(Lib.Random(team.Size()));
            rightHuman_ = (Human)team.ElementAt(Lib.Random(team.Size()));
        }
        SetEvent(EVENT_IN_SHIP);
    }

    public bool ProNetRankUp()
    {
        frame_++;
        // Input is not even looked at until the text is fully revealed, so an early press can't
        // take the promotion unread.
        if (frame_ < RANK_UP_WAIT) return true;
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && !apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return true;
        Player player = apdat_.player_;
        NetBattleManager net = player.netManager_;
        // The experience, the rank and the medals all change before the one save, so the save
        // holds the whole promotion. The upload is pushed last, when the rank has already risen.
        net.netBattleExp_ = 0;
        net.netBattleRank_++;
        player.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, RANK_UP_MEDALS);
        apdat_.AutoSave();
        Pop();
        // The new rank goes up with the force.
        return Push(CreateNetBattleData(NET_BATTLE_DATA_MODE_SEND));
    }

    public void DrawNetRankUp(Graphics g)
    {
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y, Language.TranslateText("Netﾊﾞﾄﾙのお知らせ", true), 0, 0, true, false, true);
        // The clip is narrowed so the event picture stays inside its strip of the window; the pop
        // restores it before the caption and the figures are drawn.
        g.PushClip();
        g.SetClip(2, 24, 225, 80);
        resEvent_?.DrawSeb(g, 2, 24, 0);
        g.PopClip();
        DrawMiniBox(g, 51, 34, 126);
        g.SetColor(0, 0, 0);
        g.DrawString(Language.TranslateText("週一回の報告", true), 114, 37, Graphics.ANCHOR_CENTER);
        DrawRankUpFigure(g, leftHuman_, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, 37);
        DrawRankUpFigure(g, rightHuman_, AppData.RESBODY_SEB_JOY_JUMP_LEFT, 189);

        apdat_.DrawSubBox(g, 8, 108, 213, RANK_UP_TEXT_HEIGHT);
        g.PushClip();
        // The clip height follows frame_ and is capped at the box height, so the lines and the
        // blinking prompt are uncovered from the top down.
        g.SetClip(8, 108, 213, Math.Min(RANK_UP_REVEAL_STEP * frame_, RANK_UP_TEXT_HEIGHT));
        g.SetColor(WHITE);
        for (int i = 0; i < textAry_.Length; i++) g.DrawString(textAry_[i], 114, 126 + 18 * i, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 207, 165, AppData.RESCOM_SEB_PUSH_BLINK);
        g.PopClip();
        // The origin returns to the corner so that the touch area covers the whole game view and
        // not a shifted part of it.
        g.SetOrigin(0, 0);
        AddFillTouch(g, 0, 0, view_.GetGameWidth(), view_.GetGameHeight());
    }

    void DrawRankUpFigure(Graphics g, Human human, int seb, int x)
    {
        human?.crew_?.Draw(g, x, 98, 0, seb, LoopFrame(apdat_.resBody_, seb, loopCounter_));
    }

    /// <summary>
    /// The count is read once on opening and serves as the end value of the counting animation; the
    /// screen's step and drawing methods only show it and credit no medals.
    /// </summary>
    public void InitNetBattleBonus() => DefenceMedals = apdat_.player_.netManager_.GetNetBattleBonusMedal();

    public bool ProNetBattleBonus()
    {
        // The flag makes the sound play on the first call only, since this method runs again for
        // each frame.
        if (!DefenceSoundAsked)
        {
            DefenceSoundAsked = true;
            apdat_.PlaySe(AppData.RESSND_SE_PINGPONG);
        }
        formMan_.DrawAllForms();
        if (processStep_ < DEFENCE_STEP_WAIT)
        {
            frame_++;
            // The counter has to pass 10, so a step lasts 11 calls, and the three animated steps
            // take 33 before a key can close the screen.
            if (frame_ > DEFENCE_STEP_FRAMES)
            {
                frame_ = 0;
                processStep_++;
            }
            return true;
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    public void DrawNetBattleBonus(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        int y = WINDOW_OFFSET_Y;
        int top = Graphics.GetColorOfRGB(113, 225, 255);
        int bottom = Graphics.GetColorOfRGB(232, 252, 255);
        if (processStep_ == DEFENCE_STEP_BAND)
        {
            bool opening = frame_ <= DEFENCE_STEP_FRAMES;
            // The band opens from its centre at (120, y + 120). At full size, 240 by 60, its
            // corner is at 120 - 120 = 0 and y + 120 - 30 = y + 90, exactly where the later steps
            // draw the fixed band, so there is no jump between them.
            int w = opening ? Graph.Easing(1, 240, 10, frame_, 80) : 1;
            int h = opening ? Graph.Easing(1, 60, 10, frame_, 80) : 1;
            Lib.FillGradationRectV(g, 120 - w / 2, y + 120 - h / 2, w, h, top, bottom, 2);
            g.SetColor(60, 74, 255);
            g.FillRect(120 - w / 2, y + 120 - h / 2, w, 1);
            g.FillRect(120 - w / 2, y + 120 + h / 2, w, 1);
            return;
        }
        Lib.FillGradationRectV(g, 0, y + 90, 240, 60, top, bottom, 2);
        g.SetColor(60, 74, 255);
        g.FillRect(0, y + 90, 240, 1);
        g.FillRect(0, y + 150, 240, 1);
        DrawDefenceNotice(g);
        DrawDefenceMedals(g, y);
        NetBattleManager net = apdat_.player_.netManager_;
        DrawMiniBox(g, 13, y + 155, 214);
        g.SetColor(0, 0, 0);
        // The values are joined by tabs in the order of the placeholders: 12 wins and 5 losses
        // give 17, 12 and 5.
        string total = Dec(net.GetTotalWin() + net.GetTotalLose()) + "\t" + Dec(net.GetTotalWin()) + "\t" + Dec(net.GetTotalLose());
        g.DrawString(LT("通算 <0>戦 <1>勝 <2>敗", total), 120, y + 158, Graphics.ANCHOR_CENTER);
    }

    void DrawDefenceNotice(Graphics g)
    {
        NetBattleManager net = apdat_.player_.netManager_;
        // The notice slides in from x 240, the band's right edge, to 13 and then rests there. The
        // text, the figure and the operator are placed relative to this x, so they travel with the
        // box.
        int a = processStep_ == DEFENCE_STEP_SLIDE ? Graph.Easing(240, 13, 10, frame_, 100) : 13;
        apdat_.DrawSubBox(g, a, 70, 213, 26);
        g.SetColor(WHITE);
        g.DrawString(LT("登録ﾃﾞｰﾀが <0>戦 挑まれた!", net.netBattleTmpWin_ + net.netBattleTmpLose_), a + 106, 78, Graphics.ANCHOR_CENTER);
        // The sample figure needs a first job; with a missing or empty job list the notice appears
        // without it.
        if (apdat_.jobList_ != null && apdat_.jobList_.Length > 0) apdat_.jobList_[0].DrawSample(g, 0, a + 18, 93, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, LoopFrame(apdat_.resBody_, AppData.RESBODY_SEB_JOY_JUMP_RIGHT, loopCounter_));
        apdat_.resGame_.DrawSeb(g, a + 193, 93, AppData.RESGAME_SEB_OPERATOR);
    }

    void DrawDefenceMedals(Graphics g, int y)
    {
        NetBattleManager net = apdat_.player_.netManager_;
        g.SetColor(0, 0, 0);
        g.DrawString(LT("<0>勝 <1>敗", Dec(net.netBattleTmpWin_) + "\t" + Dec(net.netBattleTmpLose_)), 120, y + 94, Graphics.ANCHOR_CENTER);
        g.SetColor(254, 250, 246);
        g.DrawRect(73, y + 108, 82, 20);
        g.SetColor(255, 246, 108);
        g.FillRect(74, y + 109, 81, 19);
        apdat_.resCom_.DrawSeb(g, 77, y + 112, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, 1);
        // The number stays at 0 during the slide, climbs during the count step and then holds the
        // full amount. The band step returns before this method is called, so the last arm serves
        // the wait step.
        int shown = processStep_ switch
        {
            DEFENCE_STEP_SLIDE => 0,
            DEFENCE_STEP_COUNT => Graph.Easing(0, DefenceMedals, 10, frame_, 100),
            _ => DefenceMedals,
        };
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_3_0, shown, 105, y + 113, 0, Graphics.ANCHOR_CENTER);
        apdat_.resCom_.DrawSeb(g, 120, y + 113, AppData.RESCOM_SEB_GET);
        g.SetColor(128, 128, 128);
        g.DrawString(LT("(最大 <0>枚)", NetBattleManager.BONUS_MAX_NUM), 159, y + 113);
        // The caption, the finger and the touch area appear only in the wait step, the only one in
        // which ProNetBattleBonus reads the select key. The touch area spans the whole band, not
        // just the caption.
        if (processStep_ != DEFENCE_STEP_WAIT) return;
        g.SetColor(AppData.COLOR_COMMAND_BG);
        g.FillRect(74, y + 131, 82, 15);
        GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, y + 90, 240, 60, Canvas.KEYID_SELECT);
        apdat_.resCom_.DrawSeb(g, 162, y + 139, AppData.RESCOM_SEB_FINGER_L);
        g.SetColor(0, 0, 0);
        g.DrawString(Language.TranslateText("反映済み", true), 116, y + 133, Graphics.ANCHOR_CENTER);
    }
}
