/// <summary>The dice cards: bought for medals, and in use mode played in place of a throw; and the stage select that a
/// finished board opens once every stage has been played or the choice is unlocked.</summary>
public partial class SubForm
{
    const int CARD_ROW_STEP = 41;
    /// <summary>
    /// Four rows of 41 fill the 164 points of the list exactly. The cursor scrolls by this number,
    /// while drawing goes further to cover rows partly in view.
    /// </summary>
    const int CARD_ROWS_IN_VIEW = 4;
    const int CARD_ROWS_DRAWN = 5;
    const int CARD_FOCUS_BUY = 0;
    /// <summary>
    /// The two focus values must stay 0 and 1: the cursor flips them with 1 - focus_, touch codes
    /// add them to the row's code, and the finger is lowered by 20 * focus_.
    /// </summary>
    const int CARD_FOCUS_USE = 1;
    const int CARD_LIST_X = 6;
    const int CARD_LIST_Y = 21;
    const int CARD_BUTTON_X = 128;
    const int SG_WINDOW_W = 227;

    static readonly int SG_WINDOW_FILL = Graphics.GetColorOfRGB(206, 235, 255);
    static readonly int SG_WINDOW_LINE = Graphics.GetColorOfRGB(90, 154, 214);
    static readonly int SG_WINDOW_BAR = Graphics.GetColorOfRGB(90, 117, 255);
    static readonly int SG_ROW_INNER = Graphics.GetColorOfRGB(90, 190, 255);

    /// <summary>
    /// The board's form is kept because UseCard writes the card's dice, the number of squares and
    /// the script command straight into it.
    /// </summary>
    public static SubForm CreateUseSugorokuItem(SubForm form) =>
        new(TYPE_SUGOROKU_ITEM) { mode_ = SUGOROKU_ITEM_MODE_USE, sugorokuForm_ = form };

    /// <summary>
    /// No board form is set here, so a card must not be played in this mode; AskUseCard turns the
    /// request away before UseCard can need the form.
    /// </summary>
    public static SubForm CreateLockSugorokuItem() => new(TYPE_SUGOROKU_ITEM) { mode_ = SUGOROKU_ITEM_MODE_LOCK };

    public void InitSugorokuItem()
    {
        ary1_ = new Vector();
        foreach (SugorokuItem card in apdat_.sugorokuItem_) ary1_.AddElement(card);
        result_ = -1;
    }

    SugorokuItem SelectedCard() => (SugorokuItem)ary1_.ElementAt(select_);

    public bool ProSugorokuItem()
    {
        // Handles the answer to a question asked earlier, before any cursor movement, so focus_
        // and select_ still point at the button and card the question was about. Plain messages
        // are pushed without being kept in dialog_, so closing one is not taken for an answer.
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            // Cleared before the answer is acted on, so one answer buys or plays a card once.
            dialog_ = null;
            // Answer 0 is the first button, yes; any other result leaves cards and medals as they
            // are.
            if (answer != 0) return true;
            return focus_ == CARD_FOCUS_BUY ? BuyCard(SelectedCard()) : UseCard(SelectedCard());
        }
        MoveCardCursor();
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (focus_ == CARD_FOCUS_USE) AskUseCard(SelectedCard());
            else AskBuyCard(SelectedCard());
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>Up and down walk the buttons in the order buy, use of card 0, buy, use of card 1, and so on round the list.</summary>
    void MoveCardCursor()
    {
        int n = ary1_.Size();
        // An empty list would make the cursor's modulo divide by zero.
        if (n < 1) return;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP))
        {
            // The card changes when the step leaves its first button upwards. With 3 cards, up
            // from buy on card 0 gives (0 + 3 - 1) % 3 = 2 and lands on use of card 2; down from
            // there returns to buy on card 0.
            if (focus_ == CARD_FOCUS_BUY) select_ = (select_ + n - 1) % n;
            focus_ = 1 - focus_;
        }
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN))
        {
            if (focus_ == CARD_FOCUS_USE) select_ = (select_ + 1) % n;
            focus_ = 1 - focus_;
        }
        SlipScrollUpdate(n, CARD_ROWS_IN_VIEW, CARD_ROW_STEP);
    }

    void AskUseCard(SugorokuItem card)
    {
        // In look-only mode the cursor can still stand on the use button, but pressing it has no
        // effect.
        if (mode_ == SUGOROKU_ITEM_MODE_LOCK) return;
        if (card.GetNum() < 1)
        {
            Push(MakeDialog(LT("<0>を持っていません", card.GetName())));
            return;
        }
        dialog_ = MakeDialog(LT("<0>を使用しますか", card.GetName()), BUTTONSTR_HAI_IIE);
        Push(dialog_);
    }

    void AskBuyCard(SugorokuItem card)
    {
        // The shortage of medals is reported before the limit on held cards, and the question is
        // asked when both checks pass. Holding exactly the price is enough.
        if (Board.GetResearchPoint(Player.POINT_MEDAL) < card.price_)
        {
            Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, card.price_));
            return;
        }
        if (!card.AddCheck(1))
        {
            Push(MakeDialog(LT("最大数を超えてしまいます")));
            return;
        }
        dialog_ = MakeDialog(LT("<0>を購入しますか", card.GetName()), BUTTONSTR_HAI_IIE);
        Push(dialog_);
    }

    bool BuyCard(SugorokuItem card)
    {
        // Relies on AskBuyCard having checked medals and limit before the question. The card and
        // the payment are both booked before the save, so the saved game holds the two together.
        card.Add(1);
        Board.AddResearchPoint(Player.RESEARCH_ADD_GAME, Player.POINT_MEDAL, -card.price_);
        apdat_.AutoSave();
        return true;
    }

    /// <summary>Plays the card: its dice replace the waiting throw on the board, or every casket of the board opens.</summary>
    bool UseCard(SugorokuItem card)
    {
        card.Add(-1);
        SubForm board = sugorokuForm_;
        int effect = card.effect_;
        // A range test, so the effect codes from the first advance card to the triple dice must
        // stay consecutive; a code placed between them would be played as a throw.
        if (effect >= SugorokuItem.EFF_ADVANCE_1 && effect <= SugorokuItem.EFF_DICE_TRIPLE)
        {
            board.totalMoveNum_ = board.CreateDice(CardDice(effect));
            board.AddCommandThrowDice();
            // Takes out the command at the head of the script, the one that was waiting for the
            // player's choice, so that the card's throw runs in its place. It must follow
            // AddCommandThrowDice, which relies on the new command standing behind the head.
            board.script_.RemoveElementAt(0);
            return Pop();
        }
        if (effect != SugorokuItem.EFF_CASKET_OPEN) return Pop();
        OpenEveryCasket(Board.dice_);
        // The card list is closed first, so that the message opens over the form beneath it and
        // does not get closed in its place.
        Pop();
        Push(MakeDialog(LT("現在のレベルの<br>宝箱を全て開きました")));
        apdat_.AutoSave();
        return true;
    }

    /// <summary>The dice a card throws: one fixed die, or the first two or all three stored values (1 for a missing one).</summary>
    int[] CardDice(int effect)
    {
        // The advance codes are one less than their squares, so code 3 gives a single die of 4.
        if (effect <= SugorokuItem.EFF_ADVANCE_6) return [effect + 1];
        int n = effect == SugorokuItem.EFF_DICE_DOUBLE ? 2 : 3;
        int[] stored = Board.dice_.dicePow_;
        var values = new int[n];
        // With stored values 4 and 2, a triple card throws 4, 2 and 1, and CreateDice adds them up
        // to 7 squares.
        for (int i = 0; i < n; i++) values[i] = i < stored.Length ? stored[i] : 1;
        return values;
    }

    static void OpenEveryCasket(Dice dice)
    {
        for (int i = 0; i < dice.sheet_.Size(); i++)
        {
            int[] state = SquareState((object[])dice.sheet_.ElementAt(i));
            // In both cells 0 is the value that counts: 0 in the first marks a square with a
            // casket, and writing 0 to the second opens it. Other squares are left alone.
            if (state[Dice.STATE_CASKET] == 0) state[Dice.STATE_CASKET_OPEN] = 0;
        }
    }

    public void DrawSugorokuItem(Graphics g)
    {
        DrawSugorokuWindow(g, 188, 18, 5, LT(mode_ == SUGOROKU_ITEM_MODE_LOCK ? "カードを見る" : "カードを使う"));
        int n = ary1_.Size();
        AddTouchSlipScroll(g, CARD_LIST_X, CARD_LIST_Y, 214, 164, CARD_ROW_STEP, n, CARD_ROWS_DRAWN);
        DrawSlipScroll(g, 220, CARD_LIST_Y, 163, n, CARD_ROWS_DRAWN, select_, scrollValue_, 1);
        g.SetClip(CARD_LIST_X, CARD_LIST_Y, 214, 164);
        // Starts at the first scrolled row and runs up to six rows; the clip cuts off what lies
        // outside the list.
        for (int i = scrollValue_; i < n && i <= scrollValue_ + CARD_ROWS_DRAWN; i++)
        {
            // Rows are placed by their number in the whole list and then moved up by the scroll:
            // row 3 with camY_ at 82 is drawn at 21 + 123 - 82 = 62.
            DrawCardRow(g, (SugorokuItem)ary1_.ElementAt(i), i, CARD_LIST_Y + CARD_ROW_STEP * i - (int)camY_);
        }
        g.ClearClip();
    }

    /// <summary>The pale blue window of the dice screens, centred, with its title bar.</summary>
    static void DrawSugorokuWindow(Graphics g, int h, int barH, int titleY, string title)
    {
        Lib.SetCenterOrigin(g, SG_WINDOW_W, h);
        g.SetColor(SG_WINDOW_FILL);
        g.FillRect(0, 0, SG_WINDOW_W, h);
        g.SetColor(SG_WINDOW_LINE);
        g.DrawRect(1, 1, SG_WINDOW_W - 3, h - 3);
        g.SetColor(SG_WINDOW_BAR);
        g.FillRect(2, 2, SG_WINDOW_W - 4, barH);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(title, SG_WINDOW_W / 2, titleY, Graphics.ANCHOR_CENTER);
    }

    /// <summary>A row's two outlines, 209 x 39.</summary>
    static void DrawSugorokuRowFrame(Graphics g, int x, int y, int outer)
    {
        g.SetColor(outer);
        g.DrawRect(x, y, 209, 39);
        g.SetColor(SG_ROW_INNER);
        g.DrawRect(x + 1, y + 1, 207, 37);
    }

    void DrawCardRow(Graphics g, SugorokuItem card, int index, int a)
    {
        // Each row has a block of 100 codes, with the button added to it: use on row 2 is the base
        // value plus 201.
        int code = GameView.VALUE_SUGOROKU_ITEM + index * 100;
        AddTouchSlipClick(g, CARD_BUTTON_X, a + 1, 84, 20, code + CARD_FOCUS_BUY);
        // Without this touch area the use button cannot be tapped in look-only mode, in line with
        // the refusal in AskUseCard.
        if (mode_ == SUGOROKU_ITEM_MODE_USE) AddTouchSlipClick(g, CARD_BUTTON_X, a + 21, 84, 20, code + CARD_FOCUS_USE);
        DrawSugorokuRowFrame(g, CARD_LIST_X, a, Graphics.GetColorOfRGB(113, 167, 214));
        card.DrawIcon(g, CardIconX(card.effect_), a + 12 + (card.effect_ == SugorokuItem.EFF_DICE_TRIPLE ? 5 : 0));
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(card.GetName(), 44, a + 15);

        ResourceManager window = apdat_.resWindow_;
        window.DrawSeb(g, CARD_BUTTON_X, a + 1, AppData.RESWINDOW_SEB_CARD_BUTTON, 0);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("購入"), 146, a + 5);
        apdat_.resCom_.DrawSeb(g, 177, a + 3, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, Player.POINT_MEDAL);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, card.price_, 193, a + 5);

        window.DrawSeb(g, CARD_BUTTON_X, a + 21, AppData.RESWINDOW_SEB_CARD_BUTTON, 1);
        int held = card.GetNum();
        // The count is set right-aligned at 201, so the times sign moves left as it widens: 181
        // for a width of 1, 173 for a width of 2.
        apdat_.resCom_.DrawSeb(g, 189 - 8 * Lib.GetNumWidth(held), a + 26, AppData.RESCOM_SEB_NUM_YELLOW_2, NUM_FRAME_TIMES);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, held, 201, a + 25, 0, Graphics.ANCHOR_RIGHT);
        // Cards are only looked at and bought from the play menu: the use button and its count are dimmed, its label not.
        if (mode_ == SUGOROKU_ITEM_MODE_LOCK) Lib.FillAlpha(g, true, 0, CARD_BUTTON_X, a + 21, 84, 20);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("使う"), 146, a + 25);

        if (index == select_) DrawRowFinger(g, 210, a + 11 + 20 * focus_, AppData.RESCOM_SEB_FINGER_L);
    }

    /// <summary>The times sign in the yellow digit strip.</summary>
    const int NUM_FRAME_TIMES = 13;

    static int CardIconX(int effect) => effect switch
    {
        SugorokuItem.EFF_DICE_DOUBLE or SugorokuItem.EFF_DICE_TRIPLE => 19,
        SugorokuItem.EFF_CASKET_OPEN => 15,
        _ => 17,
    };

    public void InitSugorokuStageSelect()
    {
        Player player = Board;
        // The flag must be read before the next line sets it. The first visit thus keeps 0 here,
        // and the title adds that all stages are cleared; later visits get 1 and the short title.
        // The set flag also makes StartSugorokuThrow add the map change on later finished boards.
        value1_ = player.CheckEventFlag(Player.FLAG_SG_STAGE_SELECT) ? 1 : 0;
        player.EventFlagOn(Player.FLAG_SG_STAGE_SELECT);
        ary1_ = new Vector();
        SugorokuData[] boards = apdat_.sugorokuList_;
        // The last board comes first, so a row's number is not its level; with 10 boards row 0
        // holds boards[9]. The choice therefore goes by the row's id_.
        for (int i = boards.Length - 1; i >= 0; i--) ary1_.AddElement(boards[i]);
    }

    /// <summary>The player must pick the next board: there is no way back.</summary>
    public bool ProSugorokuStageSelect()
    {
        SlipScrollControl(ary1_.Size(), CARD_ROWS_IN_VIEW, CARD_ROW_STEP);
        // A press with no valid row selected is ignored, and the form stays open until one is
        // chosen.
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT) || select_ < 0 || select_ >= ary1_.Size()) return true;
        Board.dice_.level_ = ((SugorokuData)ary1_.ElementAt(select_)).id_;
        return Pop();
    }

    public void DrawSugorokuStageSelect(Graphics g)
    {
        string title = LT("次のｽﾃｰｼﾞ選択");
        if (value1_ == 0) title = LT("全ｽﾃｰｼﾞ制覇! ") + title;
        DrawSugorokuWindow(g, 189, 19, 6, title);
        int n = ary1_.Size();
        AddTouchSlipScroll(g, CARD_LIST_X, CARD_LIST_Y, 210, 164, CARD_ROW_STEP, n, CARD_ROWS_DRAWN);
        DrawSlipScroll(g, 219, CARD_LIST_Y, 164, n, CARD_ROWS_DRAWN, select_, scrollValue_, 1);
        g.SetClip(CARD_LIST_X, CARD_LIST_Y, 210, 164);
        for (int i = scrollValue_; i < n && i <= scrollValue_ + CARD_ROWS_DRAWN; i++)
        {
            var board = (SugorokuData)ary1_.ElementAt(i);
            // The shown number is id_ + 1, as levels count from 0, while the touch value carries
            // the row number i, the same count that select_ uses.
            DrawStageSelectBox(g, CARD_LIST_X, CARD_LIST_Y + CARD_ROW_STEP * i - (int)camY_, board.id_ + 1, i == select_ ? 1 : 0, i);
        }
        g.ClearClip();
    }

    /// <summary>One stage row: its number, outlined from blue for the first stages to red for the last.</summary>
    public void DrawStageSelectBox(Graphics g, int x, int y, int lv, int focus, int value)
    {
        DrawSugorokuRowFrame(g, x, y, Graphics.GetColorOfRGB(115, 166, 214));
        // At least 1, so that an empty board list cannot cause a division by zero.
        int rows = Math.Max(apdat_.sugorokuList_.Length, 1);
        int ratio = Math.Clamp(lv * 100 / rows, 0, 100);
        // With 10 boards, stage 1 has ratio 10 and gives (25, 108, 230), stage 5 gives (127, 60,
        // 128), and stage 10 ends at (255, 0, 0).
        int outline = Graphics.GetColorOfRGB(0 + 255 * ratio / 100, 120 - 120 * ratio / 100, 255 - 255 * ratio / 100);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawStringBold(LT("ステージ"), x + 73, y + 13, outline);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, lv, x + 133, y + 14);
        if (focus != 0) apdat_.resCom_.DrawSeb(g, x + 174, y + 19, AppData.RESCOM_SEB_FINGER_L);
        AddTouchSlipClick(g, x, y, 210, 40, GameView.VALUE_SELECT + value);
    }
}
