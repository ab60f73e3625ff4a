/// <summary>The cannon shop: buy a cannon for the ship, fit an owned one, or strengthen an owned cannon's qualities.</summary>
public partial class SubForm
{
    /// <summary>
    /// Runs the cannon counter as a list with two boxes that open over it. ProSelectCannon passes
    /// control to StepCannonSelect, StepCannonBuy or StepCannonCommand by processStep_; the list
    /// sends an owned cannon, whose buy_ is 0, to the command box and others to the buying box.
    /// Both boxes keep their row in CannonCommand and work on FocusedCannon, which follows select_.
    /// Strengthening takes a detour: ChooseCannonCommand pushes a yes/no dialog, and
    /// StepCannonCommand reads the answer when it next runs and calls StrengthenCannon.
    /// </summary>
    const int EV_FIRST_SELECT_CANNON = 20;
    const int CANNON_ROWS_SCROLLED = 3;
    /// <summary>
    /// Three rows of 54 pixels fill the 162-pixel clip; the fourth is drawn for the part that shows
    /// while the list rests between two rows.
    /// </summary>
    const int CANNON_ROWS_SHOWN = 4;
    const int CANNON_ROW_STEP = 54;
    /// <summary>Frames the shopkeeper's reply stays.</summary>
    const int CANNON_REPLY_FRAMES = 20;
    const int CANNON_BUY = 0;
    const int CANNON_BUY_BACK = 1;
    const int CANNON_EQUIP = 0;
    const int CANNON_COMMANDS_WITHOUT_CHEER = 3;
    /// <summary>The sub-command box of the owned cannon stands this much higher than usual.</summary>
    const int CANNON_BOX_RAISE = 12;
    const int NOTE_SWITCH_FRAMES = 40;
    const int ID_NO_CANNON = 0;

    // The cannon shop's scratch fields.
    int CannonReplyFrames { get => value1_; set => value1_ = value; }
    int CannonCommand { get => value3_; set => value3_ = value; }
    /// <summary>The list view: 0 prices and explanations, 1 current values.</summary>
    int CannonListView { get => value4_; set => value4_ = value; }

    public void InitSelectCannon()
    {
        CannonReply("いらっしゃい");
        // A buy_ of 0 marks a cannon as owned. The no-cannon entry and the fitted cannon are
        // marked at each opening, so that neither is offered for sale.
        apdat_.cannonList_[ID_NO_CANNON].buy_ = 0;
        Cannon fitted = apdat_.player_.GetCannon();
        if (fitted != null) fitted.buy_ = 0;
        // Command 0 fits the cannon and command k strengthens state k - 1. Without cheer battles
        // the list is cut to three commands, which leaves states 0 and 1.
        int commands = apdat_.player_.CheerBattleEnable() ? CANNON_COMMAND_LIST.Length : CANNON_COMMANDS_WITHOUT_CHEER;
        textAry_ = CANNON_COMMAND_LIST[..commands];
    }

    void CannonReply(string text)
    {
        text_ = LT(text);
        // Restarting the count gives a new reply its full time even when it replaces one still
        // showing.
        CannonReplyFrames = 0;
    }

    Ship PlayerShip() => apdat_.player_.currentShip_.GetShip();

    /// <summary>
    /// There is no range check here; StepCannonSelect tests select_ before it opens a box that
    /// relies on this.
    /// </summary>
    Cannon FocusedCannon() => apdat_.cannonList_[select_];

    public bool ProSelectCannon()
    {
        formMan_.DrawAllForms();
        // While the first-visit event reports true, the shop handles no keys and the reply's time
        // stands still.
        if (apdat_.eventList_[EV_FIRST_SELECT_CANNON].ExeEvent()) return true;
        // The count is raised before the test, so a reply stands for 20 calls and goes on the
        // 21st.
        if (!string.IsNullOrEmpty(text_) && ++CannonReplyFrames > CANNON_REPLY_FRAMES)
        {
            CannonReplyFrames = 0;
            text_ = null;
        }
        switch (processStep_)
        {
            case SELECT_CANNON_PRO_SELECT: return StepCannonSelect();
            case SELECT_CANNON_PRO_BUY: StepCannonBuy(); break;
            case SELECT_CANNON_PRO_COMMAND: StepCannonCommand(); break;
        }
        return true;
    }

    bool StepCannonSelect()
    {
        SetSoftLabel(AppData.SOFT_KIRIKAE, AppData.SOFT_MODORU);
        Cannon[] cannons = apdat_.cannonList_;
        SlipScrollControl(cannons.Length, CANNON_ROWS_SCROLLED, CANNON_ROW_STEP);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(cannons, select_))
        {
            // Both boxes share this row number, so it is reset before either opens.
            CannonCommand = 0;
            Cannon cannon = FocusedCannon();
            // The no-cannon row takes the cannon off without leaving the list.
            if (cannon.id_ == ID_NO_CANNON) PlayerShip().cannonID_ = ID_NO_CANNON;
            else processStep_ = cannon.buy_ == 0 ? SELECT_CANNON_PRO_COMMAND : SELECT_CANNON_PRO_BUY;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            return Pop();
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE))
        {
            CannonListView = CannonListView == 0 ? 1 : 0;
        }
        return true;
    }

    void StepCannonBuy()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) CannonCommand = CannonCommand == 0 ? 1 : 0;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (CannonCommand == CANNON_BUY_BACK)
            {
                processStep_ = SELECT_CANNON_PRO_SELECT;
                return;
            }
            Cannon cannon = FocusedCannon();
            Player player = apdat_.player_;
            if (player.GetMoney() < cannon.price_)
            {
                CannonReply("お金がたりないよ");
                return;
            }
            player.AddMoney(Player.MONEY_TYPE_OTHER, -cannon.price_);
            // A bought cannon is fitted at once, and clearing buy_ sends its next selection to the
            // command box.
            PlayerShip().cannonID_ = cannon.id_;
            cannon.buy_ = 0;
            CannonReply("まいどー");
            processStep_ = SELECT_CANNON_PRO_SELECT;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = SELECT_CANNON_PRO_SELECT;
        }
    }

    void StepCannonCommand()
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        Cannon cannon = FocusedCannon();
        // A dialog kept here means that ChooseCannonCommand has asked its question; result_ 0 is
        // yes. This comes before the up and down keys, so CannonCommand still names the quality
        // that was asked about.
        if (dialog_ != null)
        {
            bool yes = dialog_.result_ == 0;
            // Dropped as soon as it is read, so that one answer cannot strengthen the cannon
            // twice.
            dialog_ = null;
            if (yes) StrengthenCannon(cannon, CannonCommand - 1);
        }
        int n = textAry_.Length;
        // Adding n - 1 steps back a row without going below 0: from row 0 of 3, (0 + 2) % 3 gives
        // 2.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) CannonCommand = (CannonCommand + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) CannonCommand = (CannonCommand + 1) % n;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            ChooseCannonCommand(cannon);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = SELECT_CANNON_PRO_SELECT;
        }
    }

    void ChooseCannonCommand(Cannon cannon)
    {
        if (CannonCommand == CANNON_EQUIP)
        {
            PlayerShip().cannonID_ = cannon.id_;
            processStep_ = SELECT_CANNON_PRO_SELECT;
            return;
        }
        int state = CannonCommand - 1;
        // No reply is given, because CannonCommandLine already shows that this quality cannot rise
        // further.
        if (cannon.IsStateMax(state)) return;
        if (apdat_.player_.GetMoney() < cannon.GetLvUpPrice(state))
        {
            CannonReply("お金がたりないよ");
            return;
        }
        dialog_ = MakeDialog(LT("<0>を強化します", Cannon.STATE_LIST[state]), BUTTONSTR_HAI_IIE);
        Push(dialog_);
    }

    void StrengthenCannon(Cannon cannon, int state)
    {
        // The price and the old value are both read before the level rises. In another order the
        // charge could differ from the price shown, and the level-up screen would not get the
        // value from before.
        apdat_.player_.AddMoney(Player.MONEY_TYPE_OTHER, -cannon.GetLvUpPrice(state));
        int old = cannon.GetState(state, true);
        cannon.stateLv_[state]++;
        Push(CreateCannonLvUp(cannon, state, old));
    }

    public void DrawSelectCannon(Graphics g)
    {
        DrawWindow(g, LIST_WINDOW_W, LIST_WINDOW_H, 0, WINDOW_OFFSET_Y - 24, LT("大砲の取り変え"), 0, 0, true);
        apdat_.resWindow_.DrawSeb(g, 30, 15, AppData.RESWINDOW_SEB_SHOP_DESK, 0);
        if (!string.IsNullOrEmpty(text_))
        {
            apdat_.resCom_.DrawSeb(g, 32, -4, AppData.RESCOM_SEB_FUKIDASHI_LONG);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(text_, 120, -2, Graphics.ANCHOR_CENTER);
        }
        DrawCannonList(g);
        DrawCannonNotes(g);
        if (processStep_ == SELECT_CANNON_PRO_BUY)
        {
            DrawSubCommandBox(g, FocusedCannon().name_, [LT("購入する"), LT("戻る")], CannonCommand, GameView.VALUE_3, null, null, 0);
        }
        else if (processStep_ == SELECT_CANNON_PRO_COMMAND)
        {
            DrawCannonCommands(g, FocusedCannon());
        }
    }

    void DrawCannonList(Graphics g)
    {
        Cannon[] cannons = apdat_.cannonList_;
        int n = cannons.Length;
        bool select = processStep_ == SELECT_CANNON_PRO_SELECT;
        // Touch areas and the scroll bar belong to the list step; while a box is open the rows are
        // still drawn but take no touches.
        if (select)
        {
            AddTouchSlipScroll(g, 6, 19, 223, 162, CANNON_ROW_STEP, n, CANNON_ROWS_SHOWN);
            DrawSlipScroll(g, 220, 19, 161, n, CANNON_ROWS_SHOWN);
        }
        g.SetClip(6, 19, 223, 162);
        for (int i = Math.Max(scrollValue_, 0); i < n && i < scrollValue_ + CANNON_ROWS_SHOWN; i++)
        {
            // Rows are placed by their index in the whole list and shifted by camY_, so the list
            // can rest between rows: with camY_ at 27, row 1 stands at 19 + 54 - 27 = 46.
            int y = 19 + CANNON_ROW_STEP * i - (int)camY_;
            DrawWharfListSelectBox(g, 6, y, -1, CannonListView, cannons[i]);
            if (!select) continue;
            AddTouchSlipClick(g, 63, y, 154, 55, GameView.VALUE_SELECT | i);
            if (i == select_) DrawCannonFocus(g, y);
        }
        g.ClearClip();
    }

    /// <summary>Five nested outlines, the two inner ones lighter, and the pointer at the right.</summary>
    void DrawCannonFocus(Graphics g, int y)
    {
        for (int j = -1; j <= 3; j++)
        {
            // Each outline lies one pixel further in on every side, from 153 by 54 at j = -1 to
            // 145 by 46 at j = 3. The lighter ones are the second and third from outside.
            int w = 153 - 2 * (j + 1);
            if (j == 0 || j == 1) g.SetColor(226, 255, 77);
            else g.SetColor(126, 255, 3);
            g.DrawRect(63 + j, y + j, w, w - 99);
        }
        DrawRowFinger(g, 219, y + 28, AppData.RESCOM_SEB_FINGER_L);
    }

    /// <summary>What the cannon is for, the two notes taking turns every 40 frames.</summary>
    void DrawCannonNotes(Graphics g)
    {
        DrawMiniBox(g, 7, 181, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        if (loopCounter_ / NOTE_SWITCH_FRAMES % 2 == 0)
        {
            g.DrawString(LT("※ 声援ﾊﾞﾄﾙに使用 ※"), 114, 185, Graphics.ANCHOR_CENTER);
            return;
        }
        g.DrawString(LT("※ 海賊船同士のﾊﾞﾄﾙに使用 ※"), 114, 185, Graphics.ANCHOR_CENTER);
        DrawMiniBox(g, 7, 201, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("職業:<co=255,0,0>狙撃手</co>が使用します"), 114, 205, Graphics.ANCHOR_CENTER);
    }

    void DrawCannonCommands(Graphics g, Cannon cannon)
    {
        var labels = new string[textAry_.Length];
        labels[0] = textAry_[0];
        // Label k shows the current value of state k - 1, the same shift that ChooseCannonCommand
        // uses.
        for (int k = 1; k < labels.Length; k++) labels[k] = textAry_[k] + (Jp() ? ":" : ": ") + Dec(cannon.GetState(k - 1, true));
        int[] box;
        int offset = WINDOW_OFFSET_Y;
        // Other windows are placed by WINDOW_OFFSET_Y too, so it is shifted for this one call and
        // put back in the finally block even if drawing throws. The returned rectangle is cloned,
        // so later changes to that array cannot move the line below the box.
        WINDOW_OFFSET_Y = offset - CANNON_BOX_RAISE;
        try
        {
            box = (int[])DrawSubCommandBox(g, cannon.name_, labels, CannonCommand, GameView.VALUE_3, null, null, 1).Clone();
        }
        finally
        {
            WINDOW_OFFSET_Y = offset;
        }
        g.SetOrigin(0, 0);
        int cx = box[0] + box[2] / 2;
        int below = box[1] + box[3];
        // Half of the strip's 214 pixels is 107, which centres it under the box.
        DrawMiniBox(g, cx - 107, below + 2, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(CannonCommandLine(cannon), cx, below + 5, Graphics.ANCHOR_CENTER);
    }

    string CannonCommandLine(Cannon cannon)
    {
        if (CannonCommand == CANNON_EQUIP) return LT("<0>に変更します", cannon.name_);
        int state = CannonCommand - 1;
        if (cannon.IsStateMax(state)) return LT("これ以上強化できません");
        int price = cannon.GetLvUpPrice(state);
        // Red marks the case that ChooseCannonCommand refuses, so both places must compare money
        // and price the same way.
        string colour = apdat_.player_.GetMoney() < price ? "<co=255,0,0>" : "<co=30,30,30>";
        return LT("改造費  ") + (Jp() ? "" : " ") + colour + AppData.CommaSeparate(price) + "</co>G";
    }
}
