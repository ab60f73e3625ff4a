/// <summary>The dice board drawn: the title, the board strip with its squares and the piece, the curtain, the dice, the
/// overlay of the running command, the play menu and the map view.</summary>
public partial class SubForm
{
    const int SG_TITLE_Y = 29;
    const int SG_BOARD_Y = 80;
    const int SG_POINTS_X = 150;
    const int SG_POINTS_Y = 61;
    const int SG_BOX_X = 44;
    const int SG_BOX_W = 152;
    const int SG_BOX_H = 26;
    const int SG_MESSAGE_Y = 180;
    const int SG_PIECE_X = 120;
    const int SG_SQUARE_LEFT = 25;
    /// <summary>
    /// The squares, the points and the piece are drawn on this line, counted down from the strip's
    /// top; the piece adds its own offset, so a hop moves it away from the line.
    /// </summary>
    const int SG_SQUARE_LINE = 66;
    const int SG_FLAG_Y = 18;
    const int SG_NUMBER_Y = 68;
    const int SG_VIEW_W = 240;
    const int SG_CLIP_ABOVE = 13;
    /// <summary>
    /// Added to the background's height to give the clip its height. As the clip starts 13 above
    /// the strip, it ends 27 below the background (40 - 13).
    /// </summary>
    const int SG_CLIP_BELOW = 40;
    const int SG_EDGE_Y = 87;
    const int SG_PLAY_BOX_W = 132;
    const int SG_PLAY_ROW = 30;
    /// <summary>
    /// 30 * 3 + 25 = 115. PlayMenuOffsetY uses this height to find where the centred box starts, so
    /// a change here also moves the limit for the day panel.
    /// </summary>
    const int SG_PLAY_BOX_H = SG_PLAY_ROW * PLAY_MENU_ROWS + 25;
    /// <summary>The bottom of the day panel, in the play menu's box.</summary>
    const int SG_DAY_PANEL_BOTTOM = 176;
    /// <summary>The room kept between the day panel and the foot of a short view, outline included.</summary>
    const int SG_DAY_PANEL_MARGIN = 4;
    /// <summary>The edge glow and arrow frames that face left and right.</summary>
    const int SG_EDGE_LEFT = 3;
    const int SG_EDGE_RIGHT = 1;
    /// <summary>
    /// Degrees added per count of loopCounter_, so one blink takes 360 / 12 = 30 counts.
    /// </summary>
    const int SG_BLINK_DEGREES = 12;
    /// <summary>
    /// Field codes handed to the calendar. The month comes back counted from 0, which is why the
    /// day panel adds 1 to it.
    /// </summary>
    const int SG_CALENDAR_MONTH = 2;
    const int SG_CALENDAR_DAY = 5;

    static readonly int SG_FOCUS_OUTLINE = Graphics.GetColorOfRGB(253, 244, 235);

    /// <summary>
    /// The step that ProSugoroku left in processStep_ decides what is drawn. The play menu has a
    /// title of its own and returns early; before the curtain step just the title box appears, as
    /// the board may not exist yet.
    /// </summary>
    public void DrawSugoroku(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        if (processStep_ == SG_STEP_PLAY_SELECT)
        {
            DrawSugorokuPlayMenu(g);
            return;
        }
        apdat_.DrawSubBox(g, SG_BOX_X, SG_TITLE_Y, SG_BOX_W, SG_BOX_H);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(SugorokuTitle(), SG_PIECE_X, SG_TITLE_Y + 7, Graphics.ANCHOR_CENTER);
        Dice dice = Board.dice_;
        switch (processStep_)
        {
            case SG_STEP_OPEN_CURTAIN:
                // The strip follows the piece while the curtain plays over it, so frame_ here is
                // the curtain's frame, counted up by OpenSugorokuCurtain.
                DrawDiceMap(g, dice, list1_, 0, SG_BOARD_Y, 0, 1, -1);
                apdat_.resWindow_.DrawSeb(g, 0, SG_BOARD_Y, AppData.RESWINDOW_SEB_CURTAIN, frame_);
                break;
            case SG_STEP_THROW_DICE:
                DrawSugorokuThrow(g, dice);
                break;
            case SG_STEP_SEE_MAP:
                // camX_ is the distance scrolled from the left end, 0 up to GetSugorokuCameraMax,
                // while the strip wants a drawing shift; hence the minus sign. With camDef 0 the
                // strip ignores the piece's place, so a camX_ of 50 draws the squares 50 points
                // further left.
                DrawDiceMap(g, dice, list1_, 0, SG_BOARD_Y, -(int)camX_, 0, -1);
                apdat_.resWindow_.DrawSeb(g, 0, SG_BOARD_Y, AppData.RESWINDOW_SEB_CURTAIN, CurtainFrames() - 1);
                DrawSugorokuMapEdges(g);
                break;
        }
    }

    /// <summary>The board's name and level, or the throws left while the throw choice waits.</summary>
    string SugorokuTitle()
    {
        if (processStep_ == SG_STEP_THROW_DICE && GetFirstScriptID() == SCR_PLAY_START) return ThrowsLeftTitle();
        return BoardTitle();
    }

    string BoardTitle()
    {
        Dice dice = Board.dice_;
        string title = LT("海賊すごろく");
        // Levels are stored from 0 and shown from 1, so level_ 0 reads "Lv1". Until
        // StartSugorokuBoard has made the dice there is no level to add.
        return dice == null ? title : title + LT(" Lv") + Dec(dice.level_ + 1);
    }

    string ThrowsLeftTitle() => LTCount("あと<0>回振れます", GetDicePlayNum());

    void DrawSugorokuThrow(Graphics g, Dice dice)
    {
        // The command at the head of the script steers the whole picture: the get effect, the
        // curtain's frame and the overlay.
        int head = GetFirstScriptID();
        DrawDiceMap(g, dice, list1_, 0, SG_BOARD_Y, 0, 1, head == SCR_GET_PRIZE_MOTION ? frame_ : -1);
        int curtain = CurtainFrames() - 1;
        // The curtain plays backwards as the command's count grows. With 10 frames, count 0 gives
        // frame 9, count 3 gives frame 6, and counts of 9 or more stay at frame 0 through the
        // lower limit.
        if (head == SCR_MAP_CHANGE) curtain = Math.Max(CurtainFrames() - GetFirstScript()[SCR_COUNT] - 1, 0);
        apdat_.resWindow_.DrawSeb(g, 0, SG_BOARD_Y, AppData.RESWINDOW_SEB_CURTAIN, curtain);
        Board.DrawOrvelPointBox(g, SG_POINTS_X, SG_POINTS_Y);
        DrawSugorokuOverlay(g, head);
        // Drawn last, so that the dice lie over the board, the points box and the overlay.
        DrawThrownDice(g);
    }

    void DrawThrownDice(Graphics g)
    {
        ResourceManager window = apdat_.resWindow_;
        int faces = window.seb[AppData.RESWINDOW_SEB_DICE].GetMaxFrame();
        for (int i = 0; i < dice_.Size(); i++)
        {
            var die = (int[])dice_.ElementAt(i);
            // A landed die shows its value, less 1 because frames count from 0. A tumbling one
            // runs through the faces, one face per DICE_TUMBLE counts, and its index sets it apart
            // from its neighbours: die 1 at count 10 with tumble 2 and 6 faces shows 11 / 2 % 6 =
            // 5. The tumble must not be 0, and CreateDice starts it at 1.
            int frame = die[DICE_LANDED] == 1 ? die[DICE_VALUE] - 1 : (i + loopCounter_) / die[DICE_TUMBLE] % faces;
            window.DrawSeb(g, die[DICE_X], die[DICE_Y], AppData.RESWINDOW_SEB_DICE, frame);
        }
    }

    /// <summary>
    /// Commands without a case here add nothing over the board. The lines for points, prizes and
    /// moving back come from text_, which must be set before its command is drawn.
    /// </summary>
    void DrawSugorokuOverlay(Graphics g, int head)
    {
        switch (head)
        {
            case SCR_PLAY_START:
                DrawSugorokuRow(g, 0, LT("ｻｲｺﾛを振る"), 175, select_ == 0, GameView.VALUE_SELECT);
                DrawSugorokuRow(g, 1, LT("カードを使う"), 204, select_ == 1, GameView.VALUE_SELECT);
                break;
            case SCR_FORWARD:
                DrawSugorokuMessage(g, LTCount("残り<0>歩", totalMoveNum_));
                break;
            case SCR_GET_PRIZE:
                // The message waits until the command has left step 0; the prize mode then chooses
                // between the plain box and the goal bonus box.
                if (GetFirstScript()[SCR_STEP] != 0) DrawPrizeMessage(g, GetFirstScript()[SCR_PRIZE_MODE] == PRIZE_MODE_GOAL);
                break;
            case SCR_ADD_ORVEL_POINT:
                DrawSugorokuMessage(g, text_);
                apdat_.resCom_.DrawSeb(g, 186, 198, AppData.RESCOM_SEB_PUSHBLINK_2);
                GameView.AddTouch(GameView.ID_KEYCLICK);
                break;
            case SCR_BACK_MOVE:
                if (!string.IsNullOrEmpty(text_)) DrawSugorokuMessage(g, text_);
                break;
        }
    }

    /// <summary>The standard message box under the board, its line in white.</summary>
    void DrawSugorokuMessage(Graphics g, string text)
    {
        apdat_.DrawSubBox(g, SG_BOX_X, SG_MESSAGE_Y, SG_BOX_W, SG_BOX_H);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(text, SG_PIECE_X, SG_MESSAGE_Y + 8, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The prize line, under "goal bonus" for the goal's prize, in a box as wide as the line; a tap anywhere goes on.</summary>
    void DrawPrizeMessage(Graphics g, bool goal)
    {
        GameView.AddTouch(GameView.ID_KEYCLICK);
        string text = text_ ?? "";
        int w = g.StringWidth(text) + 30;
        if (goal) w = Math.Max(w, g.StringWidth(LT("ゴールボーナス")) + 30);
        int top = goal ? 167 : SG_MESSAGE_Y;
        int h = goal ? 52 : SG_BOX_H;
        int left = SG_PIECE_X - w / 2;
        apdat_.DrawSubBox(g, left, top, w, h);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (goal)
        {
            g.DrawString(LT("ゴールボーナス"), SG_PIECE_X, 177, Graphics.ANCHOR_CENTER);
            g.DrawString(text, SG_PIECE_X, 195, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.DrawString(text, SG_PIECE_X, 188, Graphics.ANCHOR_CENTER);
        }
        apdat_.resCom_.DrawSeb(g, left + w - 10, top + h - 8, AppData.RESCOM_SEB_PUSHBLINK_2);
    }

    /// <summary>A command row over the row plate: the chosen one lit, with the pointer and bold text.</summary>
    void DrawSugorokuRow(Graphics g, int row, string text, int b, bool focus, int valueKind)
    {
        apdat_.resWindow_.DrawSeb(g, SG_PIECE_X, b - 6, AppData.RESWINDOW_SEB_MINI_BUTTON);
        // The row number is put into the low bits of the touch value, so valueKind must have those
        // bits clear. The area is 97 wide from 71, which centres it on the plate at 120.
        FillCommandArea(g, focus, 71, b - 2, 97, 16, Drug(valueKind | row));
        DrawSugorokuCommandText(g, text, SG_PIECE_X, b, focus);
    }

    static void DrawSugorokuCommandText(Graphics g, string text, int x, int y, bool focus)
    {
        if (focus)
        {
            g.SetColor(AppData.COLOR_COMMAND_BOLD);
            g.DrawStringBold(text, x, y, SG_FOCUS_OUTLINE, Graphics.ANCHOR_CENTER);
            return;
        }
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(text, x, y, Graphics.ANCHOR_CENTER);
    }

    /// <summary>Blinking arrows and glows at both edges, and the drag area, while the map view is open.</summary>
    void DrawSugorokuMapEdges(Graphics g)
    {
        int bh = SugorokuBoardHeight();
        int s = (int)(100 * Lib.Sin(SG_BLINK_DEGREES * loopCounter_));
        // Turns the sine's -100 to 100 into a strength of 100 to 0. At count 0 the sine is 0, k is
        // 50 and the additive strength is 255 * 50 / 100 = 127; near the sine's top k falls to 0
        // and nothing needs drawing.
        int k = (100 - s) / 2;
        if (k != 0)
        {
            ResourceManager game = apdat_.resGame_;
            g.SetRenderMode(Graphics.OP_ADD, 255 * k / 100);
            apdat_.DrawSebScale(g, 0, SG_EDGE_Y, game.seb[AppData.RESGAME_SEB_TOUCH_SCR_BAR], SG_EDGE_LEFT, -1, bh);
            apdat_.DrawSebScale(g, SG_VIEW_W, SG_EDGE_Y, game.seb[AppData.RESGAME_SEB_TOUCH_SCR_BAR], SG_EDGE_RIGHT, -1, bh);
            game.DrawSeb(g, 0, SG_EDGE_Y + bh / 2, AppData.RESGAME_SEB_TOUCH_SCR_ARW, SG_EDGE_LEFT);
            game.DrawSeb(g, SG_VIEW_W, SG_EDGE_Y + bh / 2, AppData.RESGAME_SEB_TOUCH_SCR_ARW, SG_EDGE_RIGHT);
            // Ends the additive mode, which would otherwise carry over into whatever is drawn
            // next.
            g.SetRenderMode();
        }
        // Kept outside the blink test, so that the strip can still be dragged in a frame where the
        // glow is at 0. A board narrower than the view has a negative camera limit, for example
        // 200 - 215 = -15, which becomes a range of 0.
        GameView.AddTouch(g, GameView.ID_CAMERA, 0, SG_EDGE_Y, SG_VIEW_W, bh, Math.Max(GetSugorokuCameraMax(), 0), TouchOption.Drag(1, 1));
    }

    /// <summary>The height of the board's background, the first sprite of its image set.</summary>
    int SugorokuBoardHeight()
    {
        // Each missing link, from the image set to its first sprite, ends in null and so in a
        // height of 0. That covers frames drawn before OpenSugorokuCurtain has loaded the board's
        // images.
        int[] sp = resEvent_?.seb is { Length: > 0 } sebs ? sebs[0]?.GetSprite(0, 0) : null;
        return sp?[Seb.SP_H] ?? 0;
    }

    void DrawSugorokuPlayMenu(Graphics g)
    {
        DrawDiceMap(g, Board.dice_, list1_, 0, SG_BOARD_Y, 0, 1, -1);
        apdat_.resWindow_.DrawSeb(g, 0, SG_BOARD_Y, AppData.RESWINDOW_SEB_CURTAIN, CurtainFrames() - 1);
        // The dimming has to come after the board and curtain and before the box, so that it
        // darkens the background but not the menu.
        FillFullAlpha(g);
        // The positions that follow count from the box's top left corner, which is why the day
        // panel can start at x -7.
        DrawSelectBox(g, SG_PLAY_BOX_W, SG_PLAY_BOX_H, PlayMenuOffsetY());
        int throws = GetDicePlayNum();
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(throws > 0 ? ThrowsLeftTitle() : BoardTitle(), SG_PLAY_BOX_W / 2, 5, Graphics.ANCHOR_CENTER);
        for (int i = 0; i < PLAY_MENU_ROWS; i++) DrawPlayMenuRow(g, i, throws);
        Board.DrawOrvelPointBox(g, 20, 120);
        // The date and remaining sets matter when the next throw needs a new set, so the panel
        // stays away while throws are left.
        if (throws < 1) DrawSugorokuDayPanel(g);
    }

    void DrawPlayMenuRow(Graphics g, int i, int throws)
    {
        int b = 6 + SG_PLAY_ROW * i;
        int middle = SG_PLAY_BOX_W / 2;
        bool focus = focus_ == i;
        apdat_.resWindow_.DrawSeb(g, middle, 23 + SG_PLAY_ROW * i, AppData.RESWINDOW_SEB_MINI_BUTTON);
        FillCommandArea(g, focus, 17, b + 22, 97, 16, Drug(GameView.VALUE_FOCUS | i));
        // The three cases match StartSugorokuThrow. With throws left, or for the other rows, the
        // plain label is shown; with none left but a set to be had, the set's price; otherwise the
        // row reads "again tomorrow" and choosing it does nothing.
        if (i != SG_PLAY_SELECT_THROW_DICE || throws > 0)
        {
            DrawSugorokuCommandText(g, LT(sgPlayCommandStr_[i]), middle, b + 24, focus);
        }
        else if (CheckThrowDice())
        {
            apdat_.resCom_.DrawSeb(g, 15, b + 22, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, Player.POINT_MEDAL);
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, GetSugorokuCost(), 31, b + 25);
            // The label moves from the middle, 66, to 79 to leave room for the medal icon and
            // price at its left.
            DrawSugorokuCommandText(g, LT(sgPlayCommandStr_[i]), 79, b + 24, focus);
        }
        else
        {
            DrawSugorokuCommandText(g, LT("また明日!"), middle, b + 24, focus);
        }
    }

    /// <summary>The play menu's drop: the usual one, less what a short view needs to keep the day panel under the menu
    /// inside it.</summary>
    int PlayMenuOffsetY()
    {
        int h = view_.GetGameHeight();
        // The box starts at (h - 115) / 2 plus this offset, and the panel ends 176 below that
        // start with 4 more kept free. For h = 240 the limit is 240 - 176 - 4 - 62 = -2, so the
        // box starts at 60 and 60 + 176 + 4 fills the 240 exactly. A negative result lifts the
        // menu.
        return Math.Min(WINDOW_OFFSET_Y, h - SG_DAY_PANEL_BOTTOM - SG_DAY_PANEL_MARGIN - (h - SG_PLAY_BOX_H) / 2);
    }

    /// <summary>Today's date and the sets left today, on a blue panel under the menu.</summary>
    void DrawSugorokuDayPanel(Graphics g)
    {
        g.SetColor(218, 228, 255);
        // The outer outline ends at 148 + 28 = 176, which is SG_DAY_PANEL_BOTTOM; both must change
        // together.
        g.DrawRect(-7, 148, 143, 28);
        g.SetColor(178, 198, 255);
        g.DrawRect(-6, 149, 141, 26);
        Lib.FillGradationRectV(g, -5, 150, 140, 25, Graphics.GetColorOfRGB(44, 91, 172), Graphics.GetColorOfRGB(20, 53, 149), 1);
        JCalendar today = AppData.GetCalendar(Board.GetTime() * 1000);
        // The tabs separate the values for <0>, <1> and <2>, so their order must match the text
        // below: month, day, sets left.
        string args = Dec(today.Get(SG_CALENDAR_MONTH) + 1) + "\t" + Dec(today.Get(SG_CALENDAR_DAY)) + "\t" + Dec(Board.sugorokuSetNum_);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("<0>月<1>日  本日あと<2>回", args), 65, 156, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The board strip: background, squares with their prizes and points, flags, numbers and the piece.</summary>
    /// <param name="camDef">1: the strip follows the piece, which stays at x 120 once it is that far along.</param>
    /// <param name="getFrame">Frame of the get effect over the piece's square; -1 for none.</param>
    public void DrawDiceMap(Graphics g, Dice dice, int[] piece, int x, int y, int camX, int camDef, int getFrame)
    {
        if (dice?.sheet_ == null || resEvent_ == null) return;
        int shift = camX;
        if (camDef == 1)
        {
            int a = x + dice.pos_ * SQUER_STEP + piece[SG_CHAR_X] + SG_SQUARE_LEFT;
            // Here a is the piece's place on an unscrolled strip. At 90 the strip stays put; at
            // 200 it shifts by -80, which brings the piece back to 120. The camX argument is
            // dropped in this mode.
            shift = a > SG_PIECE_X ? SG_PIECE_X - a : 0;
        }
        int bh = SugorokuBoardHeight();
        g.SetClip(x, y - SG_CLIP_ABOVE, SG_VIEW_W, bh + SG_CLIP_BELOW);
        apdat_.DrawRepeat(g, resEvent_, 0, 0, x, y, -1, SG_VIEW_W, shift);
        int line = y + SG_SQUARE_LINE;
        int squares = dice.sheet_.Size();
        // The strip is built in layers, each with its own loop, so that no square covers a
        // neighbour's prize: points, squares with the first pass of their objects, the second
        // pass, the piece, then the numbers. Square 0 is the start and has no points, prize or
        // number.
        for (int i = 1; i < squares; i++)
        {
            int sx = SquareX(x, shift, i);
            if (OnStrip(sx)) dice.DrawOrvelPoint(g, (object[])dice.sheet_.ElementAt(i), sx, line);
        }
        for (int i = 0; i < squares; i++) DrawDiceSquare(g, dice, piece, x, y, shift, i, getFrame);
        for (int i = 1; i < squares; i++)
        {
            int sx = SquareX(x, shift, i);
            if (OnStrip(sx)) dice.DrawObject(g, (object[])dice.sheet_.ElementAt(i), sx, line, PrizeRise(dice, piece, i), PrizeFrame(dice, i, getFrame), true);
        }
        DrawSugorokuPiece(g, piece, x + shift + SG_SQUARE_LEFT + dice.pos_ * SQUER_STEP + piece[SG_CHAR_X], line + piece[SG_CHAR_Y]);
        for (int i = 1; i < squares; i++)
        {
            int sx = SquareX(x, shift, i);
            if (OnStrip(sx)) apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_DICE, i, sx, y + SG_NUMBER_Y, 0, Graphics.ANCHOR_CENTER);
        }
        g.ClearClip();
    }

    static int SquareX(int x, int shift, int i) => x + shift + SG_SQUARE_LEFT + SQUER_STEP * i;

    /// <summary>
    /// Tests a square's anchor against 0 to 240, both ends included, without regard to the strip's
    /// x; the calls here pass an x of 0.
    /// </summary>
    static bool OnStrip(int sx) => sx >= 0 && sx <= SG_VIEW_W;

    /// <summary>
    /// The rise belongs to the piece and is lent to the prize on the square where it stands; other
    /// prizes rest on the line.
    /// </summary>
    static int PrizeRise(Dice dice, int[] piece, int i) => i == dice.pos_ ? piece[SG_CHAR_ITEM_OFF_Y] : 0;

    static int PrizeFrame(Dice dice, int i, int getFrame) => i == dice.pos_ ? getFrame : -1;

    void DrawDiceSquare(Graphics g, Dice dice, int[] piece, int x, int y, int shift, int i, int getFrame)
    {
        int sx = SquareX(x, shift, i);
        if (!OnStrip(sx)) return;
        int line = y + SG_SQUARE_LINE;
        ResourceManager window = apdat_.resWindow_;
        window.DrawSeb(g, sx, line, AppData.RESWINDOW_SEB_SQUARE);
        if (i > 0) dice.DrawObject(g, (object[])dice.sheet_.ElementAt(i), sx, line, PrizeRise(dice, piece, i), PrizeFrame(dice, i, getFrame), false);
        // Frame 0 is the start flag and frame 1 the goal flag. The start is tested first, so a
        // board of a single square would show just the start.
        if (i == 0) window.DrawSeb(g, sx, y + SG_FLAG_Y, AppData.RESWINDOW_SEB_START_GOAL, 0);
        else if (i == dice.sheet_.Size() - 1) window.DrawSeb(g, sx, y + SG_FLAG_Y, AppData.RESWINDOW_SEB_START_GOAL, 1);
    }

    /// <summary>The piece: the crew member's job with its sample weapon, in the piece's body animation.</summary>
    static void DrawSugorokuPiece(Graphics g, int[] piece, int px, int py)
    {
        // A job number outside the list gives no job, and the piece is then left out instead of
        // failing on the index.
        Job job = Lib.CheckLength(apdat_.jobList_, piece[SG_CHAR_JOB_ID]) ? apdat_.jobList_[piece[SG_CHAR_JOB_ID]] : null;
        job?.DrawSample(g, piece[SG_CHAR_GENDER], px, py, piece[SG_CHAR_SEB], piece[SG_CHAR_FRAME]);
    }
}
