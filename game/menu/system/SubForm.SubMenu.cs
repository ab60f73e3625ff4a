/// <summary>The sub menu: the page of entries that the main menu shows above its bar.</summary>
public partial class SubForm
{
    /// <summary>Commands of the sub-menu entries, the values below 0.</summary>
    const int SUB_CMD_NONE = -1;
    const int SUB_CMD_APPLI_END = -2;
    const int SUB_CMD_GO_TITLE = -3;
    const int SUB_CMD_MEDAL_SHOP = -4;
    const int SUB_CMD_LOG_PAGE = -5;
    const int SUB_CMD_PRIZE_TERMS = -6;
    const int SUB_CMD_FRIEND = -7;
    const int SUB_CMD_CHAT_VIEW = -8;
    const int SUB_CMD_CHAT_GROUP = -9;
    const int SUB_CMD_OFFER_WALL = -10;
    const int SUB_CMD_MANUAL = -11;
    /// <summary>Medal-shop form types opened from the sub menu.</summary>
    const int BILLING_TYPE_SHOP = BillingForm.TYPE_EX_SHOP;
    const int BILLING_TYPE_MANUAL = BillingForm.TYPE_MANUAL;
    /// <summary>
    /// Five pixels more than SUB_BOX_H, which is the gap between rows. Scroll control, touch area
    /// and row drawing all take this pitch, so they stay in step when it changes.
    /// </summary>
    const int SUB_ROW_PITCH = 29;
    const int SUB_BOX_W = 178;
    const int SUB_BOX_H = 24;
    /// <summary>The power-up entry's bonus mark, a balloon standing on its foot: left of the NEW badge and inside its own
    /// box, so that it covers neither the badge nor the entry above.</summary>
    const int BONUS_MARK_X = 163;
    const int BONUS_MARK_FOOT = 22;
    /// <summary>The crew list and the farewell list share a value; the argument picks one.</summary>
    const int CREW_LIST_ARG = 0;
    const int GOOD_BYE_ARG = 2;

    /// <summary>
    /// The page type goes into mode_, which picks the branch in both ProMainSubMenu and
    /// DrawMainSubMenu. The entries are not filled here; until ary1_ is set, both treat the page as
    /// empty.
    /// </summary>
    public static SubForm CreateMainSubMenu(int type) => new SubForm(TYPE_MAIN_SUB_MENU) { mode_ = type };

    /// <summary>
    /// Runs one step of the page. The outcome comes back two ways: dialog_ holds a form to open, or
    /// null, and the return value turns false when the page should give way to the game screen (map
    /// selection finished, or log page chosen). dialog_ is cleared on entry, so the caller has to
    /// pick it up before the next step.
    /// </summary>
    public bool ProMainSubMenu()
    {
        dialog_ = null;
        int count = ary1_ == null ? 0 : ary1_.Size();
        // The row count passed here is the number of whole boxes the clip shows: 5 on this page
        // and 4 on the friend page. The drawing code asks for one row more, to fill the edge while
        // the list is between two rows.
        if (mode_ == MAIN_SUB_MENU_SYSTEM) SlipScrollControl(count, 5, SUB_ROW_PITCH);
        if (mode_ == MAIN_SUB_MENU_FRIEND)
        {
            SlipScrollControl(count, 4, SUB_ROW_PITCH);
            ToggleCheerBattle();
        }
        // Leaves before the select key is tested below, because on the map page that key ends the
        // page instead of choosing an entry.
        if (mode_ == MAIN_SUB_MENU_MAP_CHANGE) return StepMapPage();
        if (mode_ == MAIN_SUB_MENU_ITEM && count > 0)
        {
            // Adding count before the modulo keeps the value from going negative: with 4 entries
            // and select_ 0, (4 + 0 - 1) % 4 gives 3, the last one. The count > 0 test above also
            // prevents a modulo by zero.
            if (Keys.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (count + select_ - 1) % count;
            else if (Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % count;
        }
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(ary1_, select_)) return ChooseSubEntry((object[])ary1_.ElementAt(select_));
        return true;
    }

    /// <summary>
    /// Flips the saved cheer setting on key 1, which the touch area from DrawCheerSwitch also
    /// sends. A saved 0 becomes 1 and any other value becomes 0. While the current search course
    /// has a battle, the setting stays as it is and a refusal is shown.
    /// </summary>
    void ToggleCheerBattle()
    {
        AppData ad = AppData.GetInstance();
        if (ad.player_ == null || !ad.player_.CheerBattleEnable() || !Keys.CheckKeyPulse(Canvas.KEY_1)) return;
        // The null-conditional makes a missing search course count as no battle, so the switch
        // stays usable then.
        if (ad.player_.searchCourse_?.battle_ != null)
        {
            // The refusal is pushed straight onto the form stack, from the parent when there is
            // one, and does not travel through dialog_ like the dialogs of chosen entries.
            SubForm refusal = MakeDialog(LT("クエスト戦闘時は<br>変更できません"));
            (parent_ ?? this).Push(refusal);
            return;
        }
        int[] ints = ad.save_.ints;
        ints[AppData.SAVEI_CHEER_BATTLE] = ints[AppData.SAVEI_CHEER_BATTLE] == 0 ? 1 : 0;
    }

    /// <summary>The map page only hands over to the game screen's map selection.</summary>
    bool StepMapPage()
    {
        GameForm game = AppData.GetInstance().frmGame_;
        // processStep_ carries the progress between calls: step 0 switches the game state once,
        // step 1 repeats until ProcessMapChange reports true, and step 2 waits for up, down or
        // select. That key press is what makes the method return false and end the page.
        switch (processStep_)
        {
            case 0:
                game.ChangeState(GameForm.STATE_MAP_SELECT);
                processStep_ = 1;
                break;
            case 1:
                if (game.ProcessMapChange(false, false)) processStep_ = 2;
                break;
            case 2:
                if (Keys.CheckKeyPulse(Canvas.KEY_UP | Canvas.KEY_DOWN | Canvas.KEY_SELECT))
                {
                    game.mapSelectOneFrameSkip_ = true;
                    return false;
                }
                break;
        }
        return true;
    }

    /// <summary>
    /// Turns a chosen entry into a form in dialog_, or into a state change of the game screen. True
    /// keeps the sub menu running even if nothing was opened; false is returned for the log page.
    /// </summary>
    bool ChooseSubEntry(object[] entry)
    {
        // An entry is an array of label, JInteger value and int array, whose first element is the
        // argument. The casts throw on any other layout, so code that fills ary1_ must keep this
        // order and supply at least one argument.
        int value = (JInteger)entry[1];
        int argument = ((int[])entry[2])[0];
        AppData ad = AppData.GetInstance();
        switch (value)
        {
            case TYPE_FRIEND_LIST:
                // An argument matching neither constant leaves dialog_ null, so the choice has no
                // effect.
                if (argument == CREW_LIST_ARG) dialog_ = CreateFriendList();
                else if (argument == GOOD_BYE_ARG) dialog_ = CreateFriendGoodBye();
                break;
            case TYPE_FRIEND_PARAM_DETAIL:
                dialog_ = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, HumanCrewFigures(), 0);
                break;
            case TYPE_CITY_INFO:
                // The city passed on may be null, when there is no player or ship or the ship is
                // visiting a city.
                dialog_ = CreateCityInfo(CurrentShipCity(ad));
                break;
            case TYPE_ITEM_LIST:
                dialog_ = CreateItemList(argument);
                break;
            case SUB_CMD_NONE:
                break;
            case SUB_CMD_APPLI_END:
                dialog_ = YesNoDialog("ゲームを終了します", DIALOG_ID_APPLI_END);
                break;
            case SUB_CMD_GO_TITLE:
                dialog_ = YesNoDialog("タイトルに戻ります", DIALOG_ID_TITLE);
                break;
            case SUB_CMD_MEDAL_SHOP:
                // The shop form is constructed right away, but the wrapper keeps it in nextForm_
                // until the version check has run.
                dialog_ = CreateCheckVersion(new BillingForm(BILLING_TYPE_SHOP));
                break;
            case SUB_CMD_MANUAL:
                dialog_ = CreateCheckVersion(new BillingForm(BILLING_TYPE_MANUAL));
                break;
            case SUB_CMD_LOG_PAGE:
                // The log page is a state of the game screen, not a form, so dialog_ stays null
                // and false tells the caller to leave the menu.
                ad.frmGame_.ChangeState(GameForm.STATE_LOG_PAGE);
                return false;
            case SUB_CMD_PRIZE_TERMS:
                dialog_ = CreateShowPrizeTermList();
                break;
            case SUB_CMD_FRIEND:
                dialog_ = CreateCheckVersion(FriendData.GetInstance().GetCurrentForm());
                break;
            case SUB_CMD_CHAT_VIEW:
                dialog_ = CreateChatView();
                break;
            case SUB_CMD_CHAT_GROUP:
                // The bar opens the panel's dialog over itself.
                if (!Canvas.OpenBrowser(URL_CHAT_GROUP)) dialog_ = Lib.OpenFailedDialog();
                break;
            case SUB_CMD_OFFER_WALL:
                dialog_ = CreateOfferWallOrNote();
                break;
            // Differs from the default case just by the version check placed in front of the form.
            case TYPE_CAMPAIGN:
                dialog_ = CreateCheckVersion(new SubForm(value));
                break;
            // Every value without a case of its own is taken as a form type. A new command below 0
            // therefore needs its own case, or it would be handed to the constructor as a type.
            default:
                dialog_ = new SubForm(value);
                break;
        }
        return true;
    }

    /// <summary>
    /// Translates the text itself, so callers pass the plain Japanese string. The id stored on the
    /// dialog tells the quit question from the return-to-title question once it is answered.
    /// </summary>
    static SubForm YesNoDialog(string text, int id)
    {
        SubForm dialog = MakeDialog(LT(text), BUTTONSTR_HAI_IIE, 1);
        dialog.dialogId_ = id;
        return dialog;
    }

    /// <summary>The island the current ship is at; none while it is visiting a city.</summary>
    static City CurrentShipCity(AppData ad)
    {
        WorldVehicle ship = ad.player_?.currentShip_;
        if (ship == null || ship.state_ == WorldVehicle.SHIP_STATE_VISIT_CITY) return null;
        return ship.GetCity();
    }

    /// <summary>
    /// The window and title go down first and the page is painted over them. The map page paints
    /// nothing here, since StepMapPage has handed the screen to the game's own map selection.
    /// </summary>
    public void DrawMainSubMenu(Graphics g)
    {
        if (mode_ == MAIN_SUB_MENU_MAP_CHANGE) return;
        DrawWindow(g, 229, 191, 0, WINDOW_OFFSET_Y - 6, LT(SubMenuTitle()), 0, 0, true, false, true);
        switch (mode_)
        {
            case MAIN_SUB_MENU_SYSTEM: DrawSystemPage(g); break;
            case MAIN_SUB_MENU_FRIEND: DrawFriendPage(g); break;
            case MAIN_SUB_MENU_ITEM: DrawItemPage(g); break;
        }
    }

    string SubMenuTitle() => mode_ switch
    {
        MAIN_SUB_MENU_SYSTEM => "情報",
        MAIN_SUB_MENU_FRIEND => "仲間への指示",
        _ => "もちもの",
    };

    /// <summary>
    /// Needs a filled ary1_ and an index within it. The drawing loops ensure this by stopping at a
    /// count that is 0 when the list is null.
    /// </summary>
    object[] SubEntry(int i) => (object[])ary1_.ElementAt(i);

    static int SubValue(object[] entry) => (JInteger)entry[1];

    static int SubArgument(object[] entry) => ((int[])entry[2])[0];

    void DrawSystemPage(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        int count = ary1_ == null ? 0 : ary1_.Size();
        // The height 140 holds exactly five boxes: four pitches of 29 plus one box of 24. The same
        // rectangle is used for the clip below, so touch area and visible area agree.
        AddTouchSlipScroll(g, 26, 23, SUB_BOX_W, 140, SUB_ROW_PITCH, count, 6, 1);
        DrawSlipScroll(g, 212, 21, 145, count, 6, select_, scrollValue_, 1);
        g.SetClip(26, 23, SUB_BOX_W, 140);
        // Starts at the first scrolled row and draws up to six, stopping at the end of the list:
        // with 8 entries and scrollValue_ 3 it draws rows 3 to 7.
        for (int i = scrollValue_; i < scrollValue_ + 6 && i < count; i++)
        {
            object[] entry = SubEntry(i);
            // Rows are placed by their index in the whole list and then shifted by the pixel
            // scroll. Row 3 with camY_ at 58 lands at 23 + 87 - 58 = 52.
            int y = 23 + SUB_ROW_PITCH * i - (int)camY_;
            DrawSubMenuBox(g, (string)entry[0], 26, y, SUB_BOX_W, SUB_BOX_H, i == select_, 0, Camera(GameView.VALUE_SELECT | i));
            DrawSystemExtras(g, ad, SubValue(entry), y);
        }
        g.ClearClip();
    }

    /// <summary>
    /// Adds counters and NEW badges on top of a box already drawn, so it must run after
    /// DrawSubMenuBox. The prisoner and campaign rows read ad.player_ without a test and need a
    /// loaded player.
    /// </summary>
    void DrawSystemExtras(Graphics g, AppData ad, int value, int y)
    {
        switch (value)
        {
            case TYPE_PRIZON_CREW_LIST:
                DrawCounterBox(g, y, 55, Graphics.GetColorOfRGB(132, 140, 156), Graphics.GetColorOfRGB(64, 83, 153));
                // The held number ends at x 53, the slash is drawn from there and the maximum ends
                // at 84, which reads as "3/10" inside the counter box.
                ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, ad.player_.GetPrisonCrewNum(), 53, y + 7, 0, Graphics.ANCHOR_RIGHT);
                ad.resCom_.DrawSeb(g, 53, y + 7, AppData.RESCOM_SEB_NUM_BLUE, DIGIT_FRAME_SLASH);
                ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, ad.player_.prizonCrewMax_, 84, y + 7, 0, Graphics.ANCHOR_RIGHT);
                break;
            case TYPE_PICTURE_BOOK:
                if (HasNewMonster(ad)) DrawNewBadge(g, ad, 174, y + 8);
                break;
            case TYPE_CAMPAIGN:
                DrawCounterBox(g, y, 38, Graphics.GetColorOfRGB(132, 140, 156), Graphics.GetColorOfRGB(64, 83, 153));
                Vector active = ad.player_.GetActiveCampaign();
                ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, active.Size(), 48, y + 7, 0, Graphics.ANCHOR_CENTER);
                if (HasNewCampaign(ad)) DrawNewBadge(g, ad, 174, y + 8);
                break;
            case TYPE_UPDATE_INFO:
                // A stored 0 means the update notice still counts as new; any other value hides
                // the badge.
                if (ad.sysSave_.ints[AppData.SYSSAVEI_UPDATE_INFO_NEW] == 0) DrawNewBadge(g, ad, 174, y + 8);
                break;
            case SUB_CMD_FRIEND:
                if (HasFriendApplication()) DrawNewBadge(g, ad, 174, y + 8);
                break;
        }
    }

    /// <summary>The small framed counter at the left of an entry's box.</summary>
    static void DrawCounterBox(Graphics g, int y, int width, int outline, int fill)
    {
        g.SetColor(outline);
        // The fill starts one pixel inside the outline and is one narrower. For width 55 the
        // outline runs from x 29 to 84 and the fill from 30 to 83.
        g.DrawRect(29, y + 4, width, 15);
        g.SetColor(fill);
        g.FillRect(30, y + 5, width - 1, 14);
    }

    static void DrawNewBadge(Graphics g, AppData ad, int x, int y) => ad.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_NEW);

    void DrawFriendPage(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        int count = ary1_ == null ? 0 : ary1_.Size();
        // Counted once per draw and handed to the rows, so the item list is not walked again for
        // each entry.
        int powerUps = PowerUpItemCount(ad);
        // Height 111 holds exactly four boxes, 3 * 29 + 24. The list ends at y 134, just above the
        // team strip that starts at 136.
        AddTouchSlipScroll(g, 26, 23, SUB_BOX_W, 111, SUB_ROW_PITCH, count, 5, 1);
        DrawSlipScroll(g, 212, 21, 118, count, 5, select_, scrollValue_, 1);
        g.SetClip(26, 23, SUB_BOX_W, 111);
        for (int i = scrollValue_; i < scrollValue_ + 5 && i < count; i++)
        {
            object[] entry = SubEntry(i);
            int value = SubValue(entry);
            int y = 23 + SUB_ROW_PITCH * i - (int)camY_;
            string label = value == TYPE_ALL_SIGNAL ? SignalLabel(ad, (string)entry[0]) : (string)entry[0];
            DrawSubMenuBox(g, label, 26, y, SUB_BOX_W, SUB_BOX_H, i == select_, 0, Camera(GameView.VALUE_SELECT | i));
            DrawFriendExtras(g, ad, value, SubArgument(entry), y, powerUps);
        }
        g.ClearClip();
        DrawForceStrip(g, ad);
        DrawCheerSwitch(g, ad);
    }

    /// <summary>
    /// Adds up the quantities, not the kinds: stacks of 3 and 2 power-up items give 5. A missing
    /// item list gives 0.
    /// </summary>
    static int PowerUpItemCount(AppData ad)
    {
        int p = 0;
        if (ad.itemList_ == null) return p;
        foreach (ItemData item in ad.itemList_) if (item.type_ == ItemData.TYPE_POWER_UP) p += item.GetNum();
        return p;
    }

    /// <summary>The signal entry's label names whether the crew acts as one or each on its own.</summary>
    static string SignalLabel(AppData ad, string label)
    {
        string word = ad.player_.allWorkEnable_ == 0 ? "全体" : "個別";
        // Japanese joins label, word and suffix in one phrase. Other languages translate the three
        // parts separately and put the suffix first, so the word order differs between the
        // branches.
        if (Jp()) return label + " : " + word + "行動中";
        return LT("行動中") + LT(label) + ": " + LT(word);
    }

    void DrawFriendExtras(Graphics g, AppData ad, int value, int argument, int y, int powerUps)
    {
        if (value == TYPE_FRIEND_LIST && argument == CREW_LIST_ARG)
        {
            DrawCounterBox(g, y, 41, Graphics.GetColorOfRGB(132, 140, 156), Graphics.GetColorOfRGB(64, 83, 153));
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, ad.player_.GetCrewNum(), 46, y + 7, 0, Graphics.ANCHOR_RIGHT);
            ad.resCom_.DrawSeb(g, 46, y + 7, AppData.RESCOM_SEB_NUM_BLUE, DIGIT_FRAME_SLASH);
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, ad.player_.GetCrewMax(), 68, y + 7, 0, Graphics.ANCHOR_RIGHT);
            if (HasNewCrewMember(ad)) DrawNewBadge(g, ad, 174, y + 8);
        }
        else if (value == TYPE_ITEM_LIST && argument == ITEM_LIST_TAB_POWER_UP)
        {
            DrawCounterBox(g, y, 41, Graphics.GetColorOfRGB(226, 243, 255), Graphics.GetColorOfRGB(98, 163, 255));
            // The list clip is lifted so that the number and the bonus mark are not cut at its
            // edge. It is set again below with the rectangle from DrawFriendPage; the two must
            // match, or the following rows would be clipped differently.
            g.ClearClip();
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, powerUps, 62, y + 7, 0, Graphics.ANCHOR_RIGHT);
            if (Jp()) ad.resWindow_.DrawSeb(g, 61, y + 11, AppData.RESWINDOW_SEB_KO);
            ad.resGame_.DrawSeb(g, BONUS_MARK_X, y + BONUS_MARK_FOOT, AppData.RESGAME_SEB_WEEKLY_BONUS_ADD);
            g.SetClip(26, 23, SUB_BOX_W, 111);
            if (HasNewItem(ad, true)) DrawNewBadge(g, ad, 174, y + 8);
            // Painted last so that it covers the counter, mark and badge as well. It changes just
            // the look: ChooseSubEntry still opens the entry when the count is 0.
            if (powerUps < 1) Lib.FillAlpha(g, 0, 26, y, SUB_BOX_W, SUB_BOX_H);
        }
    }

    static bool HasNewCrewMember(AppData ad)
    {
        // Looks at the first list in humans_ and treats a missing or empty array as no new crew. A
        // member counts as new while its new_ is 0.
        Vector crew = ad.humans_ != null && ad.humans_.Length > 0 ? ad.humans_[0] : null;
        if (crew == null) return false;
        for (int i = 0; i < crew.Size(); i++) if (crew.ElementAt(i) is Human h && h.new_ == 0) return true;
        return false;
    }

    /// <summary>The strip under the list with the leader of each team that has members.</summary>
    void DrawForceStrip(Graphics g, AppData ad)
    {
        g.SetClip(3, 136, 223, 40);
        if (resEvent_ != null) ad.DrawRepeat(g, resEvent_, 0, 0, 3, 136, 0, 223);
        g.ClearClip();
        g.SetColor(10, 61, 109);
        g.DrawRect(3, 136, 222, 39);
        Vector forces = ad.player_.GetForce();
        Vector leaders = new Vector();
        for (int i = 0; i < forces.Size(); i++)
        {
            // The first member of a team is taken as its leader. Empty teams are dropped before
            // the count is taken, so they leave no gap in the row.
            if (forces.ElementAt(i) is Vector team && team.Size() > 0) leaders.AddElement(team.ElementAt(0));
        }
        int k = leaders.Size();
        for (int c = 0; c < k; c++)
        {
            Human leader = (Human)leaders.ElementAt(c);
            // Centres the leaders around x 114 at a spacing of 36: one stands at 114, two at 96
            // and 132, three at 78, 114 and 150.
            int x = 114 - (36 * k - 36) / 2 + 36 * c;
            // Every second leader stands 7 pixels higher, so neighbours are staggered. The status
            // mark sits 2 pixels above the leader's own base line in both rows.
            bool even = c % 2 == 0;
            int pose = leader.crew_.type_ == Crew.TYPE_HUMAN ? 5 : 2;
            leader.crew_.Draw(g, x, even ? 172 : 165, 0, pose, 0);
            int markY = even ? 170 : 163;
            // A leader gets one mark at most, and searching takes precedence over a deck battle.
            if (leader.IsSearch()) ad.resWindow_.DrawSeb(g, x, markY, AppData.RESWINDOW_SEB_QUEST);
            else if (leader.IsDeckBattle()) ad.resWindow_.DrawSeb(g, x, markY, AppData.RESWINDOW_SEB_BATTLE_NOW);
        }
    }

    /// <summary>The cheer switch, which a tap toggles as key 1 does.</summary>
    static void DrawCheerSwitch(Graphics g, AppData ad)
    {
        // Tests the same player conditions as ToggleCheerBattle, so the button and its touch area
        // appear when key 1 can act.
        if (ad.player_ == null || !ad.player_.CheerBattleEnable()) return;
        // The frame is the reverse of the setting: a saved 0 shows frame 1, any other value frame
        // 0.
        int frame = ad.save_.ints[AppData.SAVEI_CHEER_BATTLE] == 0 ? 1 : 0;
        ad.resCom_.DrawSeb(g, -3, 130, AppData.RESCOM_SEB_CHEER_BUTTON, frame);
        // The touch area takes its size from sprite 0 of frame 0, whichever frame is being shown,
        // so it does not change with the setting.
        int[] piece = ad.resCom_.seb[AppData.RESCOM_SEB_CHEER_BUTTON].GetSprite(0, 0);
        GameView.AddTouch(g, GameView.ID_KEYCLICK, -3, 130, piece[4], piece[5], Canvas.KEYID_1);
    }

    /// <summary>
    /// This page does not scroll. The first box is 48 high and the others 24, with 3 pixels between
    /// them, so rows start at y 21, 72, 99, 126 and so on.
    /// </summary>
    void DrawItemPage(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        int count = ary1_ == null ? 0 : ary1_.Size();
        int y = 21;
        for (int i = 0; i < count; i++)
        {
            object[] entry = SubEntry(i);
            int value = SubValue(entry);
            int h = i == 0 ? 48 : SUB_BOX_H;
            DrawSubMenuBox(g, (string)entry[0], 26, y, SUB_BOX_W, h, i == select_, value == SUB_CMD_MEDAL_SHOP ? 1 : 0, Slist(GameView.VALUE_SELECT | i));
            g.SetColor(116, 213, 255);
            g.DrawRect(23, y - 1, 38, h + 1);
            Lib.FillGradationRectV(g, 24, y, 37, h, Graphics.GetColorOfRGB(117, 197, 255), Graphics.GetColorOfRGB(27, 148, 255), 2);
            DrawItemIcon(g, ad, value, SubArgument(entry), y);
            y += i == 0 ? 51 : 27;
        }
    }

    void DrawItemIcon(Graphics g, AppData ad, int value, int argument, int y)
    {
        // The offset of 44 suits the tall first box. If the treasure entry moved to a later row,
        // its icon would hang below that row's 24-pixel box.
        if (value == TYPE_TREASURE_LIST)
        {
            ad.resWindow_.DrawSeb(g, 43, y + 44, AppData.RESWINDOW_SEB_BIG_CASKET);
            if (HasNewTreasure(ad)) DrawNewBadge(g, ad, 172, y + 20);
        }
        else if (value == TYPE_ITEM_LIST && argument == ITEM_LIST_TAB_ITEM)
        {
            ad.resGame_.DrawSeb(g, 43, y + 20, AppData.RESGAME_SEB_BIG_MONEY_BAG);
            if (HasNewItem(ad, false)) DrawNewBadge(g, ad, 172, y + 8);
        }
        else if (value == TYPE_ITEM_LIST && argument == ITEM_LIST_TAB_EQUIP)
        {
            ad.resWindow_.DrawSeb(g, 30, y - 1, AppData.RESWINDOW_SEB_CUTLASS, 0);
            if (HasNewEquip(ad)) DrawNewBadge(g, ad, 172, y + 8);
        }
        else if (value == SUB_CMD_MEDAL_SHOP)
        {
            ad.resWindow_.DrawSeb(g, 43, y + 26, AppData.RESWINDOW_SEB_PRINCESS_SHOP, FrameOf(ad.resWindow_, AppData.RESWINDOW_SEB_PRINCESS_SHOP));
            // Badge and balloon share the spot and take turns every 20 counts: 0 to 19 shows the
            // badge, 20 to 39 the balloon. Without a new medal item the balloon stays.
            bool badge = HasNewMedalItem(ad) && loopCounter_ / 20 % 2 == 0;
            if (badge) DrawNewBadge(g, ad, 172, y + 8);
            else ad.resWindow_.DrawSeb(g, 165, y - 6, AppData.RESWINDOW_SEB_HEAL_STAMINA_BALLOON);
        }
    }
}
