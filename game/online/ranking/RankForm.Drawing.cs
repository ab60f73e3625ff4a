/// <summary>The ranking form's windows: the top menu with the high score, the period choice, a list page and the player's
/// ranks. Coordinates are those of the 240 × 240 area centred in the view.</summary>
public partial class RankForm
{
    /// <summary>
    /// The two heights go to Window: the list page takes 220 so that its rows and page arrows fit,
    /// the other states 180.
    /// </summary>
    const int WINDOW_WIDTH = 180;
    const int WINDOW_HEIGHT = 180;
    const int LIST_WINDOW_HEIGHT = 220;
    const int SPACE = 8;
    const int SPRITE_PAGE_ARROW = 43;
    /// <summary>Points kept free between a player's name and the score.</summary>
    const int NAME_GAP = 4;
    /// <summary>Points kept free between the rank and the name, which a translated rank does not end in a mark of its own.</summary>
    const int RANK_GAP = 3;
    const string ELLIPSIS = "…";
    internal const string EMPTY_LIST = "まだｽｺｱの登録がありません<br>「自分の順位を表示」で<br>登録できます";

    static int Rgb(int r, int g, int b) => Graphics.GetColorOfRGB(r, g, b);

    public override void Draw(Graphics g)
    {
        try
        {
            DrawBody(g);
        }
        finally
        {
            // Window leaves the origin centred, and DrawOutsideRankingButton moves it again.
            // Resetting it in the finally block keeps that shift out of whatever is drawn next,
            // even when a state's drawing throws.
            g.SetOrigin(0, 0);
        }
    }

    void DrawBody(Graphics g)
    {
        base.Draw(g);
        switch (state_)
        {
            case STATE_TOP: DrawTop(g); break;
            case STATE_RANK_MENU: DrawRankMenu(g); break;
            case STATE_RANK: DrawRank(g); break;
            // Any state not named above ends here, so a new state needs its own case or it shows
            // the player's ranks.
            default: DrawMyRank(g); break;
        }
    }

    bool Waiting => th_ != null || connected_;

    /// <summary>Draws a window and centres the origin; returns the middle of the window's box in the centred system.</summary>
    int Window(Graphics g, int height, string title)
    {
        int[] r = DrawWindow(g, WINDOW_WIDTH, height, title, SPACE, SPACE, SPACE, 0, WNDFLAG_BOX, 0, 1);
        int windowY = g.GetOriginY();
        Lib.SetCenterOrigin(g);
        // The box edges in r count from the window's origin, so the difference between the two
        // origins carries their middle over to the centred system. With a window origin at 50, a
        // centred origin at 40 and edges 30 and 170, the result is 10 + 100 = 110.
        return windowY - g.GetOriginY() + (r[WNDRET_BOX_TOP] + r[WNDRET_BOX_BOTTOM]) / 2;
    }

    void DrawTop(Graphics g)
    {
        Window(g, WINDOW_HEIGHT, OrvelText.LT("Netランキング"));
        g.SetColor(60, 100, 200);
        g.DrawString("最高ﾌﾟﾚｲﾎﾟｲﾝﾄ", 120, 68, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        string name = apdat_.sysSave_.strs[AppData.SYSSAVES_HIGHSCORE_NAME];
        // The mark appears while the local high score is above the one known to the net: 1200
        // against 900 shows it, equal scores do not.
        if (apdat_.GetNetHighScore() < apdat_.GetHighScore()) name += (Jp() ? "" : " ") + LT("(未登録)");
        TextLayout.Draw(g, name, 42, 84, 156, 32, Rgb(0, 0, 60), 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        g.SetColor(60, 100, 200);
        g.DrawString("ﾊｲｽｺｱ", 58, 118);
        g.SetColor(200, 100, 60);
        g.DrawString(LT("<0>P", Comma(apdat_.GetHighScore())), 186, 118, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        if (Waiting)
        {
            g.SetColor(0, 0, 0);
            g.DrawString("通信中", 120, 166, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        }
        else
        {
            // The menu registers its touch areas as it is drawn, so leaving it out while waiting
            // also leaves its rows without touch areas.
            DrawTopMenu(g);
        }
        if (Jp()) DrawOutsideRankingButton(g);
    }

    void DrawTopMenu(Graphics g)
    {
        apdat_.DrawBoxOrignal(g, 57, 150, 184, 190, 0);
        g.SetColor(205, 235, 111);
        // Bar, text and touch area share the 16-point step: row 1 has its bar at 171 and its text
        // at 172. Change the step in all three together.
        g.FillRect(62, 155 + 16 * topMenuSelect_, 117, 14);
        for (int i = 0; i < TOP_MENU.Length; i++)
        {
            g.SetColor(0, 0, 60);
            g.DrawString(TOP_MENU[i], 120, 156 + 16 * i, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            var option = new TouchOption { margin = [20, 20, 20, 20] };
            GameView.AddTouch(g, GameView.ID_DLGSEL, 62, 155 + 16 * i, 117, 14, i | GameView.VALUE_SELECT, option);
        }
    }

    /// <summary>The button of the outside chat-and-ranking app, below the window.</summary>
    void DrawOutsideRankingButton(Graphics g)
    {
        // From here coordinates count from the corner of a 180 × 180 area, the window's own size,
        // so 182 lies just below the window and 90 is its middle. The origin stays moved, which is
        // why DrawTop calls this last.
        Lib.SetCenterOrigin(g, WINDOW_WIDTH, WINDOW_HEIGHT);
        apdat_.resCom_.seb[AppData.RESCOM_SEB_FINGER_L]?.Frame();
        apdat_.DrawSubBox(g, 0, 182, 180, 26);
        FillCommandArea(g, true, 30, 187, 120, 17, true, Click(Canvas.KEYID_1));
        DrawCommandString(g, true, "新ランキング登録", 90, 190, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
    }

    void DrawRankMenu(Graphics g)
    {
        Window(g, WINDOW_HEIGHT, "ﾌﾟﾚｲﾎﾟｲﾝﾄ");
        g.SetColor(0, 0, 60);
        TextFormat format = TextFormat.Create(",-20");
        g.DrawString(format, "いつのﾗﾝｷﾝｸﾞ", 84, 90);
        g.DrawString(format, "を見ますか？", 84, 106);
        if (Waiting)
        {
            g.SetColor(0, 0, 0);
            g.DrawString("通信中", 120, 156, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            // Returning here leaves out the choices and their touch areas until the connection is
            // over.
            return;
        }
        apdat_.DrawBoxOrignal(g, 67, 142, 174, 184, 0);
        for (int k = 0; k < RANK_MENU.Length; k++)
        {
            int y = 147 + 18 * k;
            if (k == rankMenuSelect_)
            {
                g.SetColor(205, 235, 111);
                g.FillRect(72, y, 97, 14);
            }
            g.SetColor(0, 0, 60);
            g.DrawString(RANK_MENU[k], 120, y + 1, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
            var option = new TouchOption { margin = [20, 20, 10, 10] };
            GameView.AddTouch(g, GameView.ID_SLIST, 72, y + 1, 97, 14, k | GameView.VALUE_SELECT, option);
        }
    }

    void DrawRank(Graphics g)
    {
        string period = OrvelText.LT(RANK_MENU[rankMenuSelect_]);
        // The period is translated on its own first and then put into the translated title, so
        // neither text has to contain the other.
        int boxMiddle = Window(g, LIST_WINDOW_HEIGHT, OrvelText.LT(LT("<0>のﾗﾝｷﾝｸﾞ"), period));
        if (Waiting)
        {
            g.SetColor(0, 0, 0);
            g.DrawString("通信中", 120, boxMiddle, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        DrawPageArrows(g);
        // The message waits for the connection to end, since an empty array before then does not
        // yet mean an empty list. The loop below has no such check, so rankData_ must not be null
        // even while waiting, and rows it still holds stay on screen.
        if (!Waiting && rankData_.Length == 0) DrawEmptyList(g);
        long highScore = apdat_.GetHighScore();
        int y = 52;
        foreach (string[] row in rankData_)
        {
            // Row scores are text with grouping commas, so "12,345" is stripped to "12345" before
            // it is compared with the high score's plain digits. Only the score decides the
            // highlight; the name plays no part.
            if (row[ROW_SCORE].Replace(",", "", System.StringComparison.Ordinal) == highScore.ToString(System.Globalization.CultureInfo.InvariantCulture))
            {
                g.SetColor(255, 187, 76);
                g.FillRect(48, y - 1, 148, 13);
            }
            string rank = LT("<0>位", row[ROW_RANK]);
            g.SetColor(255, 0, 0);
            g.DrawString(rank, 50, y);
            string score = LT("<0>P", row[ROW_SCORE]);
            // The name gets what rank and score leave over. With a rank 20 wide it starts at 50 +
            // 20 + 3 = 73, and a score 40 wide leaves it 190 - 40 - 4 - 73 = 73 points.
            int nameX = 50 + g.StringWidth(rank) + RANK_GAP;
            g.SetColor(0, 90, 255);
            g.DrawString(FittedName(g, row[ROW_NAME], 190 - g.StringWidth(score) - NAME_GAP - nameX), nameX, y);
            g.SetColor(0, 0, 0);
            g.DrawString(score, 190, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            y += 13;
        }
    }

    /// <summary>A list that the server answered without rows: nobody sent a score for the period yet. The player is told
    /// so, and how to send one, in place of an empty panel.</summary>
    void DrawEmptyList(Graphics g) =>
        TextLayout.Draw(g, LT(EMPTY_LIST), 42, 90, 156, 60, Rgb(0, 0, 60), 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);

    /// <summary>A name cut short with an ellipsis where it would run into the score; a player's mark that keeps the name
    /// from being translated stays at its end.</summary>
    static string FittedName(Graphics g, string name, int room)
    {
        if (g.StringWidth(name) <= room) return name;
        // The mark is taken off before cutting and put back after the ellipsis; cutting from the
        // end would otherwise drop it first.
        string mark = name.EndsWith('\b') ? "\b" : "";
        string text = name[..(name.Length - mark.Length)];
        // Tries the longest cut first, so "ABCDE" is tested as "ABCD…", then "ABC…", down to "A…".
        for (int length = text.Length - 1; length > 0; length--)
        {
            string cut = text[..length] + ELLIPSIS + mark;
            if (g.StringWidth(cut) <= room) return cut;
        }
        // Reached when not even one character fits; the ellipsis is returned without a width
        // check, even if room is zero or negative.
        return ELLIPSIS + mark;
    }

    void DrawPageArrows(Graphics g)
    {
        Seb arrow = apdat_.resCom_.seb[SPRITE_PAGE_ARROW];
        int width = view_.GetGameWidth(), height = view_.GetGameHeight();
        // Page 0 has nothing before it, so it gets neither the up arrow nor its touch area.
        if (rankPage_ >= 1)
        {
            arrow?.DrawFrame(g, 117, 36, apdat_.resCom_.img, 0, -1);
            GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 0, width, 66, Canvas.KEYID_UP);
        }
        // A next page of -1 means there is none. The touch area is separate from the sprite and is
        // registered even if the arrow picture is missing.
        if (rankPageNext_ != -1)
        {
            arrow?.DrawFrame(g, 117, 213, apdat_.resCom_.img, 1, -1);
            GameView.AddTouch(g, GameView.ID_KEYCLICK, 0, 213, width, height - 183, Canvas.KEYID_DOWN);
        }
    }

    void DrawMyRank(Graphics g)
    {
        Window(g, WINDOW_HEIGHT, "ﾌﾟﾚｲﾎﾟｲﾝﾄ");
        g.SetColor(0, 0, 0);
        g.DrawString("順位", 108, 66);
        g.SetColor(0, 90, 255);
        g.DrawLine(43, 84, 196, 84, 1);
        TextFormat format = TextFormat.Create("10,,+2");
        for (int i = 0; i < RANK_MENU.Length; i++)
        {
            int y = 92 + 26 * i;
            g.SetColor(0, 90, 255);
            g.DrawString(format, RANK_MENU[i], 94, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            g.SetColor(0, 0, 0);
            // myRank_ runs parallel to RANK_MENU and needs an entry for each period; a null entry
            // is drawn as blank.
            string rank = myRank_[i] ?? "";
            // Centres the rank on x = 146: a text 30 wide starts at 131.
            g.DrawString(rank, 146 - g.StringWidth(rank) / 2, y);
        }
        // Registered without a rectangle and at the lowest priority, so it gives way to other
        // touch areas; it stands for soft key 2.
        GameView.AddTouch(GameView.ID_KEYCLICK, Canvas.KEYID_SOFT2, TouchOption.Create(TouchOption.FLAG_MIN_PRIORITY));
    }
}
