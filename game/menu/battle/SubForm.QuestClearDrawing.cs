/// <summary>The drawing of the result screen: the intro band and figures, the typed headline, the caskets on their way
/// to the centre, the experience and score boxes and the online win bonus.</summary>
public partial class SubForm
{
    const int QC_WHITE = 0xFFFFFF;
    const int QC_EASE_FRAMES = 5;
    const int QC_LONG_EASE = 10;
    const int QC_BAND_THIN = 8;
    const int QC_BAND_TALL = 46;
    const int QC_CASKET_STEP_X = 20;
    /// <summary>The content above the caskets is drawn this far higher while they are opened.</summary>
    const int QC_OPEN_SHIFT = 12;
    const int QC_SEB_GET_MARK = AppData.RESCOM_SEB_GET;
    const int QC_SEB_EXP_MARK = AppData.RESCOM_SEB_PUSH_BLINK;
    const int QC_SEB_CONTINUE = AppData.RESCOM_SEB_PUSHBLINK_2;
    const int QC_SPARKLE = AppData.RESEFFECT_SEB_GET_EFFECT;
    const int QC_BODY_WALK_FIRST = AppData.RESBODY_SEB_WALK_RIGHT;
    const int QC_BODY_WALK_SECOND = AppData.RESBODY_SEB_WALK_DOWN;
    const int QC_BODY_CHEER_FIRST = AppData.RESBODY_SEB_JOY_JUMP_RIGHT;
    const int QC_BODY_CHEER_SECOND = AppData.RESBODY_SEB_JOY_JUMP_LEFT;
    const int QC_BODY_THROW = AppData.RESBODY_SEB_THROW_RIGHT;

    static readonly int[] QcIdleCasket = new int[3];

    public void DrawQuestClear(Graphics g)
    {
        GameView view = GameView.GetInstance();
        g.SetOrigin(0, 0);
        GameView.AddTouch(g, GameView.ID_KEYPRESS, 0, 0, view.GetGameWidth(), view.GetGameHeight(), 0);
        if (processStep_ <= QC_STEP_CHEER)
        {
            DrawClearIntro(g, view);
            return;
        }
        Lib.SetCenterOrigin(g);
        switch (processStep_)
        {
            case QC_STEP_EXP: DrawClearExp(g); break;
            case QC_STEP_SCORE: DrawClearScore(g); break;
            case QC_STEP_BONUS: DrawClearBonus(g); break;
            case QC_STEP_CLOSE: break;
            default:
                g.SetOrigin(g.GetOriginX(), g.GetOriginY() - QC_OPEN_SHIFT);
                DrawClearReport(g);
                break;
        }
    }

    /// <summary>The band across the view, the banner and the two cheering figures.</summary>
    void DrawClearIntro(Graphics g, GameView view)
    {
        int gw = view.GetGameWidth();
        Lib.FillAlphaView(g, QC_WHITE);
        Lib.SetCenterOrigin(g);
        bool online = IsOnlineClear();
        int w = processStep_ == QC_STEP_BAND ? Graph.Easing(0, gw, QC_EASE_FRAMES, frame_, 100) : gw;
        int h = processStep_ switch
        {
            QC_STEP_BAND => QC_BAND_THIN,
            QC_STEP_BAND_GROW => Graph.Easing(QC_BAND_THIN, QC_BAND_TALL, QC_EASE_FRAMES, frame_, 100),
            _ => QC_BAND_TALL,
        };
        int left = -(gw - 240) / 2;
        int top = 135 - h / 2;
        int bottom = 136 + h / 2;
        g.SetColor(243, 243, 243);
        g.FillRect(left, top, w, 1);
        g.FillRect(left, bottom, w, 1);
        int from = online ? 0xD8C9ED : 0xF6D3C5;
        int to = online ? 0xA96DEE : 0xFA8F5F;
        Lib.FillGradationRectV(g, left, top + 1, w, bottom - top - 1, from, to, 2);
        if (processStep_ < QC_STEP_BANNER) return;

        int bx = processStep_ == QC_STEP_BANNER ? Graph.Easing(-97, 73, QC_EASE_FRAMES, frame_, 100) : 73;
        apdat_.resWindow_.DrawSeb(g, bx, 125, AppData.RESWINDOW_SEB_QUEST_CLEAR, online ? 1 : 0);
        if (processStep_ < QC_STEP_WALK_IN) return;

        bool walking = processStep_ == QC_STEP_WALK_IN;
        int x1 = walking ? Graph.Easing(0, 34, QC_EASE_FRAMES, frame_, 100) : 34;
        int x2 = walking ? Graph.Easing(240, 202, QC_EASE_FRAMES, frame_, 100) : 202;
        DrawIntroFigure(g, value1_, x1, walking ? QC_BODY_WALK_FIRST : QC_BODY_CHEER_FIRST);
        DrawIntroFigure(g, value2_, x2, walking ? QC_BODY_WALK_SECOND : QC_BODY_CHEER_SECOND);
        if (processStep_ != QC_STEP_CHEER) return;

        int sparkle = AppData.GetEffectMaxFrame(QC_SPARKLE);
        if (frame_ < sparkle) AppData.DrawEffect(g, 67, 123, QC_SPARKLE, frame_);
        else AppData.DrawEffect(g, 176, 123, QC_SPARKLE, frame_ - sparkle);
    }

    void DrawIntroFigure(Graphics g, int jobID, int x, int seb)
    {
        Job job = apdat_.jobList_[jobID];
        int frames = apdat_.resBody_.seb[seb].GetMaxFrame();
        CharModel.Draw(g, x, 150, seb, loopCounter_ % frames, 0, job.sampleWeapon_, -1, job, -1);
    }

    /// <summary>The headline and catch line typed out, the picture, and the caskets brought to the centre and opened.</summary>
    void DrawClearReport(Graphics g)
    {
        DrawClearHeadline(g, processStep_ == QC_STEP_HEADLINE);
        if (processStep_ >= QC_STEP_CATCH_LINE)
        {
            apdat_.DrawSubBox(g, 14, 188, 213, 26);
            string line = processStep_ == QC_STEP_CATCH_LINE ? Typed(text2_) : text2_;
            DrawCentredFrom(g, line, text2_, 195);
        }
        if (processStep_ >= QC_STEP_PICTURE)
        {
            int px = processStep_ == QC_STEP_PICTURE ? Graph.Easing(-240, 0, QC_LONG_EASE, frame_, 100) : 0;
            resEvent_?.DrawSeb(g, px, 83, 0);
        }
        if (processStep_ == QC_STEP_CASKETS_IN) DrawCasketsIn(g);
        if (processStep_ == QC_STEP_OPEN) DrawCasketOpening(g);
        if (processStep_ >= QC_STEP_HEADLINE)
        {
            DrawExButton(g, LT("報告早送り"), AppData.COLOR_FONT_WHITE, 120, 218, Graphics.ANCHOR_CENTER, true, -1);
        }
    }

    /// <summary>The top box with the headline: typed and centred by its whole width in Japanese, else laid out at once.</summary>
    void DrawClearHeadline(Graphics g, bool typing)
    {
        apdat_.DrawSubBox(g, 14, 39, 213, 26);
        if (Jp())
        {
            DrawCentredFrom(g, typing ? Typed(text_) : text_, text_, 46);
            return;
        }
        TextLayout.Draw(g, text_, 19, 46, 202, 12, Graphics.GetColorOfRGB(255, 255, 255), 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }

    string Typed(string text) => text.Substring(0, Math.Clamp(frame_ / 2, 0, text.Length));

    /// <summary>White text placed where the whole of <paramref name="whole"/> would be centred on x 120.</summary>
    static void DrawCentredFrom(Graphics g, string shown, string whole, int y)
    {
        g.SetColor(255, 255, 255);
        g.DrawString(shown, 120 - g.StringWidth(whole) / 2, y);
    }

    void DrawCasketsIn(Graphics g)
    {
        int lx = Graph.Easing(0, 57, QC_LONG_EASE, frame_, 100);
        int walk = apdat_.resBody_.seb[AppData.RESBODY_SEB_WALK_RIGHT].GetMaxFrame();
        crew_?.Draw(g, lx, 154, 0, AppData.RESBODY_SEB_WALK_RIGHT, frame_ % walk);
        int e = Graph.Easing(240, 0, QC_LONG_EASE, frame_, 100);
        Player player = apdat_.player_;
        for (int i = 0; i < player.reserveCasket_.Size(); i++)
        {
            player.DrawReserveCasket(g, i, 57 + QC_CASKET_STEP_X * i + e, 37, QcIdleCasket);
        }
    }

    /// <summary>The waiting caskets move up one place while the front one drops, is held, thrown and opened.</summary>
    void DrawCasketOpening(Graphics g)
    {
        Player player = apdat_.player_;
        int d = CasketStep == 0 ? Graph.Easing(0, -QC_CASKET_STEP_X, QC_EASE_FRAMES, frame_, 100) : -QC_CASKET_STEP_X;
        for (int i = 1; i < player.reserveCasket_.Size(); i++)
        {
            player.DrawReserveCasket(g, i, 77 + QC_CASKET_STEP_X * (i - 1) + d, 37, QcIdleCasket);
        }
        if (player.reserveCasket_.Size() == 0) return;
        int leaderFrame;
        int cx = 57, cy;
        int[] state = QcIdleCasket;
        switch (CasketStep)
        {
            case 0:
                leaderFrame = frame_ <= 3 ? 0 : frame_ == 4 ? 1 : 2;
                cy = Graph.Easing(37, 137, QC_EASE_FRAMES, frame_, 100);
                break;
            case 1:
                leaderFrame = 3;
                cy = 136;
                break;
            case 2:
                leaderFrame = 4;
                int[] p = Graph.Bezier(57, 136, 90, 96, 120, 153, Math.Min(frame_ * 409, 4096), null);
                cx = p[0];
                cy = p[1];
                break;
            default:
                leaderFrame = 0;
                cx = 120;
                cy = 153;
                state = list1_;
                break;
        }
        crew_?.Draw(g, 57, 154, 0, QC_BODY_THROW, leaderFrame);
        player.DrawReserveCasket(g, 0, cx, cy, state);
    }

    /// <summary>The picture and the cheering leader under the headline, shared by the experience, score and bonus boxes.</summary>
    void DrawClearBackdrop(Graphics g)
    {
        resEvent_?.DrawSeb(g, 0, 83, 0);
        if (crew_ != null)
        {
            int frames = apdat_.resBody_.seb[QC_BODY_CHEER_FIRST].GetMaxFrame();
            crew_.Draw(g, 57, 154, 0, QC_BODY_CHEER_FIRST, loopCounter_ % frames);
        }
    }

    void DrawWideWindow(Graphics g, int y, int width, int frame) =>
        Lib.DrawWide(g, apdat_.resWindow_, AppData.RESWINDOW_SEB_MINI_BOX, 120, y, Graph.Easing(0, width, QC_LONG_EASE, frame, 0), Graphics.ANCHOR_CENTER);

    void DrawClearExp(Graphics g)
    {
        DrawClearHeadline(g, false);
        DrawClearBackdrop(g);
        apdat_.resCom_.DrawSeb(g, 104, 74, QC_SEB_GET_MARK);
        if (ClearSubStep == 0)
        {
            AppData.DrawEffect(g, 119, 80, QC_SPARKLE, frame_);
            return;
        }
        string label = LT("ｸｴｽﾄ経験値");
        int width = g.StringWidth(label) + 8 * Lib.GetNumWidth(questExp_) + 40;
        int open = ClearSubStep >= 2 ? QC_LONG_EASE : Math.Clamp(frame_, 0, QC_LONG_EASE);
        DrawWideWindow(g, 86, width, open);
        if (open < QC_LONG_EASE) return;
        int lx = 132 - width / 2;
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(label, lx, 90);
        // The experience carries its own mark after it, not the digits' gold mark.
        int[] num = Lib.DrawCommaNum(g, questExp_, lx + g.StringWidth(label) + 8, 91, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP, 0, 1);
        apdat_.resCom_.DrawSeb(g, num[1] + MarkLeftOfOrigin(apdat_.resCom_, QC_SEB_EXP_MARK) + 1, 95, QC_SEB_EXP_MARK);
        // The experience screen after this box shows only the members who stand: the others are told of here.
        if (KnockedOutLine() is string down) DrawClearFootLine(g, down);
    }

    /// <summary>A line in the plate at the foot of the report, in smaller letters where it would not fit (a member's name
    /// can be long).</summary>
    void DrawClearFootLine(Graphics g, string line)
    {
        apdat_.DrawSubBox(g, 14, 188, 213, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LF(QC_FOOT_FORMAT, g, line, QC_FOOT_WIDTH) ?? LF(QC_FOOT_FORMAT), line, 120, 195, Graphics.ANCHOR_CENTER);
    }

    const string QC_FOOT_FORMAT = "10,,+1";
    /// <summary>The width inside the foot plate's frame.</summary>
    const int QC_FOOT_WIDTH = 205;

    /// <summary>How far a mark's picture reaches left of the point it is drawn at: the tap mark is drawn about its
    /// middle, and standing just right of a number its left edge must clear the last digit.</summary>
    static int MarkLeftOfOrigin(ResourceManager res, int sprite)
    {
        int[] piece = sprite < res.seb.Length ? res.seb[sprite]?.GetSprite(0, 0) : null;
        return piece == null ? 0 : Math.Max(0, -piece[Seb.SP_TRANS_X]);
    }

    /// <summary>How far the total score's plate stands below its place in the layout: the score's plate above it is 20
    /// points tall with a 2-point shadow under it, which the total's plate would cover.</summary>
    const int QC_TOTAL_PLATE_DROP = 3;

    void DrawClearScore(Graphics g)
    {
        DrawClearHeadline(g, false);
        DrawClearBackdrop(g);
        apdat_.resCom_.DrawSeb(g, 104, 74, QC_SEB_GET_MARK);
        int f = ClearSubStep;
        if (f >= 10)
        {
            DrawWideWindow(g, 86, 116, f - 10);
            if (f - 10 >= QC_LONG_EASE)
            {
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString(LF("10,-2,+1"), LT("ｸｴｽﾄｽｺｱ"), 72, 90);
                DrawScore(g, ClearScore, 172, 91, Lib.NO);
            }
        }
        if (f >= 20)
        {
            // The total's plate stands clear of the shadow under the score's plate.
            int y = 106 + QC_TOTAL_PLATE_DROP;
            DrawWideWindow(g, y, 143, f - 20);
            if (f - 20 >= QC_LONG_EASE)
            {
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString(LF("10,-2,+1"), LT("累計"), 59, y + 4);
                long total = apdat_.player_.GetTotalQuestScore() + ClearScore;
                // A running total is no gain: its sign's place stays, without the plus drawn in it.
                DrawScore(g, total, 186, y + 5, 0, Lib.NO);
            }
        }
        if (f >= 30) DrawClearFootLine(g, LT("初ｸﾘｱ時 残りHP(%)×人数のｽｺｱ加算"));
        if (f >= QC_SCORE_KEY_FROM) apdat_.resCom_.DrawSeb(g, 214, 207, QC_SEB_CONTINUE);
    }

    /// <summary>A score in the digit sprites, right-aligned at <paramref name="right"/>, with the score's own mark after it:
    /// the sprites' unit is the gold mark, and a score is no money.</summary>
    void DrawScore(Graphics g, long score, int right, int y, sbyte plusSign, sbyte sign = 0)
    {
        string mark = LT("点");
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(mark, right, y - 1, Graphics.ANCHOR_RIGHT);
        Lib.DrawCommaNum(g, score, right - g.StringWidth(mark) - 2, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, plusSign, 1, 0, sign);
    }

    void DrawClearBonus(Graphics g)
    {
        int[] s = list1_;
        apdat_.DrawSubBox(g, 14, 39, 213, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LT("Net対戦勝利ボーナス"), 120, 46, Graphics.ANCHOR_CENTER);
        DrawClearBackdrop(g);
        DrawWideWindow(g, 86, 116, s[0]);
        if (s[0] > 9)
        {
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(LT("勝利ﾎﾞｰﾅｽ"), 120, 90, Graphics.ANCHOR_CENTER);
        }
        if (s[3] >= 1) apdat_.player_.netManager_.DrawBonus(g, netBattleBonus_, 120, 109, s[1]);
        if (s[3] >= 2)
        {
            apdat_.resCom_.DrawSeb(g, 104, 74, QC_SEB_GET_MARK);
            AppData.DrawEffect(g, 119, 80, QC_SPARKLE, s[2]);
        }
        apdat_.DrawSubBox(g, 14, 188, 213, 26);
        g.SetColor(255, 255, 255);
        g.DrawString(LT("対戦するたびに賞品が変わります"), 120, 195, Graphics.ANCHOR_CENTER);
        if (s[3] == 3) apdat_.resCom_.DrawSeb(g, 214, 207, QC_SEB_CONTINUE);
    }
}
