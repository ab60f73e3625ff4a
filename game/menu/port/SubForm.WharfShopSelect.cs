/// <summary>The command menu of a built port facility: its level, experience and power, and the commands to use it,
/// to raise its level cap for money and to remove it for medals.</summary>
public partial class SubForm
{
    /// <summary>
    /// These are command ids, not row numbers. list1_ holds the ones on offer in display order, and
    /// select_ is an index into it.
    /// </summary>
    const int SHOP_CMD_USE = 0;
    const int SHOP_CMD_LV_LIMIT = 1;
    const int SHOP_CMD_REMOVE = 2;
    const int SHOP_CMD_CLOSE = 3;
    /// <summary>The questions the menu asks, kept in the dialog's mode.</summary>
    const int SHOP_ASK_LV_LIMIT = 0;
    /// <summary>
    /// AskShop stores this in the dialog and ProWharfShopSelect reads it back to know which
    /// question was answered.
    /// </summary>
    const int SHOP_ASK_REMOVE = 1;
    const int SHOP_ROW_STEP = 24;
    const int REMOVAL_MEDAL_FRAME = 1;

    public static SubForm CreateWharfShopSelect(WharfArea area) => new(TYPE_WHARF_SHOP_SELECT) { wharfArea_ = area };

    /// <summary>
    /// Decides once, on opening, which commands the menu offers. The first is added in every case,
    /// so list1_ is never empty and the cursor's modulo cannot divide by zero.
    /// </summary>
    public void InitWharfShopSelect()
    {
        WharfBlock block = wharfArea_.GetBlock();
        // A house has no screen of its own in FacilityScreen, so its first command closes the menu
        // instead.
        var commands = new List<int> { block.shopType_ == WharfBlock.SHOP_TYPE_HOUSE ? SHOP_CMD_CLOSE : SHOP_CMD_USE };
        // Offered while isUnLock_ is 1 and the event flag is set. RaiseLevelCap sets isUnLock_ to
        // 0, which withdraws the offer from menus opened later.
        if (block.isUnLock_ == 1 && apdat_.player_.CheckEventFlag(Player.FLAG_WHARF_LIMIT)) commands.Add(SHOP_CMD_LV_LIMIT);
        // Zero is the value that allows removal.
        if (block.destruct_ == 0) commands.Add(SHOP_CMD_REMOVE);
        list1_ = [.. commands];
        SetEvent(EVENT_FIELD);
    }

    public bool ProWharfShopSelect()
    {
        // The answer is handled before the menu reads any key. dialog_ is cleared first, so it is
        // acted on once. Result 0 is yes; any other answer falls through to the normal menu in the
        // same frame.
        if (dialog_ != null)
        {
            int answer = dialog_.result_;
            int asked = dialog_.mode_;
            dialog_ = null;
            if (answer == 0) return asked == SHOP_ASK_REMOVE ? RemoveFacility() : RaiseLevelCap();
        }
        WharfBlock block = wharfArea_.GetBlock();
        // An area not yet built has no menu: the form closes itself and an event tells the
        // facility's name and build time, passed as one text with a tab between them.
        if (wharfArea_.isBuild_ == 0)
        {
            Pop();
            apdat_.eventList_[FixEvent.EV_WHARF_BUILD_NOW].ExeTutorial(Talk.TALK_DEFAULT, 0, block.name_ + "\t" + wharfArea_.GetbuildTimeStr());
            return true;
        }
        int count = list1_.Length;
        // Adding count - 1 steps back without going negative: with three commands, 0 becomes (0 +
        // 2) % 3 = 2.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (select_ + count - 1) % count;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % count;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(list1_, select_)) return RunShopCommand(list1_[select_], block);
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    bool RunShopCommand(int command, WharfBlock block)
    {
        Player player = apdat_.player_;
        switch (command)
        {
            case SHOP_CMD_USE:
                // The menu is popped before the facility's screen is pushed, so it is replaced and
                // does not come back when that screen closes.
                Pop();
                SubForm facility = FacilityScreen(wharfArea_);
                return facility == null || Push(facility);
            case SHOP_CMD_LV_LIMIT:
                // The price is tested before the question is asked; RaiseLevelCap then charges it
                // without testing again.
                if (player.money_ < block.unLockPrice_)
                {
                    apdat_.eventList_[FixEvent.EV_NO_MONEY].ExeEvent();
                    return true;
                }
                return AskShop(LT("<0>の\nレベル上限をアップしますか", block.name_), SHOP_ASK_LV_LIMIT);
            case SHOP_CMD_REMOVE:
                // The same division for medals: the balance is tested here, and RemoveFacility
                // only deducts.
                if (player.GetResearchPoint(Player.POINT_MEDAL) < REMOVE_BUILD_COST)
                    return Push(Player.CreateLowCostDialog(Player.LOW_COST_MEDAL, REMOVE_BUILD_COST));
                // The building goes and the medals are spent on a yes: the question says what it costs and starts on its no.
                return AskShop(LT("<0>を\n撤去しますか", block.name_) + "\n" + LT("メダル<0>枚を消費", REMOVE_BUILD_COST), SHOP_ASK_REMOVE, 1);
            default:
                // Takes SHOP_CMD_CLOSE and any id without a case of its own.
                return Pop();
        }
    }

    /// <summary>
    /// Keeps the dialog in dialog_ as well as pushing it, because its result is read from there on
    /// a later frame. firstChoice is the button the cursor starts on, 0 for yes and 1 for no.
    /// </summary>
    bool AskShop(string question, int asked, int firstChoice = 0)
    {
        dialog_ = MakeDialog(question, BUTTONSTR_HAI_IIE, firstChoice);
        dialog_.mode_ = asked;
        return Push(dialog_);
    }

    /// <summary>The facility's own screen, by its shop type; none for the others.</summary>
    static SubForm FacilityScreen(WharfArea area) => area.GetBlock().shopType_ switch
    {
        WharfBlock.SHOP_TYPE_BAR => CreateWharfShopBar(area),
        >= WharfBlock.SHOP_TYPE_ITEM and <= WharfBlock.SHOP_TYPE_DECO => CreateWharfItem(area),
        WharfBlock.SHOP_TYPE_EGG => CreateWharfShopEgg(area),
        WharfBlock.SHOP_TYPE_SMITH => new SubForm(TYPE_WHARF_SMITH),
        WharfBlock.SHOP_TYPE_SUGOROKU => new SubForm(TYPE_SUGOROKU),
        WharfBlock.SHOP_TYPE_PRIZON => CreatePrizonShop(),
        WharfBlock.SHOP_TYPE_POINT => CreateOrvelShop(area),
        WharfBlock.SHOP_TYPE_CHANGE_ITEM => new SubForm(TYPE_RIRIKA_SHOP),
        _ => null,
    };

    /// <summary>
    /// Reached only by a yes to the removal question. It spends the medals, clears the area and
    /// closes the menu, which would otherwise go on showing a facility that is gone.
    /// </summary>
    bool RemoveFacility()
    {
        apdat_.player_.AddResearchPoint(0, Player.POINT_MEDAL, -REMOVE_BUILD_COST);
        wharfArea_.Destruct();
        return Pop();
    }

    /// <summary>
    /// Reached only by a yes to the level cap question. It charges the price, marks the offer as
    /// used and puts the level limit screen in the menu's place.
    /// </summary>
    bool RaiseLevelCap()
    {
        WharfBlock block = wharfArea_.GetBlock();
        apdat_.player_.AddMoney(Player.MONEY_TYPE_OTHER, -block.unLockPrice_);
        block.isUnLock_ = 0;
        Pop();
        return Push(CreateWharfBlockLvLimit(wharfArea_));
    }

    public void DrawWharfShopSelect(Graphics g)
    {
        // Matches the check in ProWharfShopSelect, which closes the form for an unbuilt area, so
        // no half-filled window appears before that.
        if (wharfArea_.isBuild_ == 0) return;
        WharfBlock block = wharfArea_.GetBlock();
        DrawWindowBase(g, 229, 182, 0, WINDOW_OFFSET_Y, "", 8, true);
        DrawShopTitleRow(g, block);
        DrawShopPicture(g, block);
        DrawShopExperience(g);
        MyFormBase.DrawMiniBox(g, 88, 52, 133);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("勢力"), 97, 55);
        DrawPower(g, wharfArea_.GetPower(), Jp() ? 207 : 217, 56, 208, false);
        DrawShopCommands(g, block);
    }

    void DrawShopTitleRow(Graphics g, WharfBlock block)
    {
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(block.name_, 45, -1);
        string lv = LT("Lv ");
        // Levels are stored from 0 and shown from 1: lv_ 4 with a highest level of 9 reads 5/10.
        // At the highest level the numbers give way to the MAX image below.
        if (!wharfArea_.IsLvMax()) lv += Dec(wharfArea_.lv_ + 1) + "/" + Dec(block.GetLvMax() + 1);
        g.DrawString(lv, 139, -1);
        if (!wharfArea_.IsLvMax()) return;
        bool chinese = AppData.isSC() || AppData.isTC();
        apdat_.resCom_.DrawSeb(g, chinese ? 164 : 156, chinese ? 1 : 0, AppData.RESCOM_SEB_MAX);
    }

    void DrawShopPicture(Graphics g, WharfBlock block)
    {
        // Two clips follow each other: a wide one for the background and foundation, then a 67 by
        // 67 window that cuts the facility's tiles to the frame. ClearClip must end them, or the
        // rest of the form would be cut too.
        g.SetClip(2, 22, 225, 80);
        // The background is optional: without resEvent_ the picture is drawn on the bare window.
        resEvent_?.DrawSeb(g, 0, 22, 0);
        apdat_.resWindow_.DrawSeb(g, 8, 24, AppData.RESWINDOW_SEB_FOUNDATION);
        g.SetClip(13, 29, 67, 67);
        int[][] tiles = wharfArea_.GetBlockInfo().block_;
        // The flag reads the other way round from its name: 0 means snow.
        bool snow = wharfArea_.GetCity().snowLand_ == 0;
        WharfBlock.DrawInBox(g, tiles, 13, 29, 67, 67, (x, y) => block.Draw(g, x, y, tiles, snow));
        g.ClearClip();
    }

    void DrawShopExperience(Graphics g)
    {
        apdat_.resGame_.DrawSeb(g, 97, 33, AppData.RESGAME_SEB_EXP);
        // At the highest level the meter is simply drawn full with the MAX image, and needExp_ is
        // not consulted.
        if (wharfArea_.IsLvMax())
        {
            AppData.DrawKnowMater(g, 0, 100, 126, 33, true);
            apdat_.resCom_.DrawSeb(g, 190, 34, AppData.RESCOM_SEB_MAX);
            return;
        }
        AppData.DrawKnowMater(g, 0, Lib.GetRatio(wharfArea_.exp_, wharfArea_.GetBlockInfo().needExp_), 126, 33, true);
        Lib.DrawCommaNum(g, wharfArea_.exp_, 220, 34, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1, 1);
    }

    void DrawShopCommands(Graphics g, WharfBlock block)
    {
        apdat_.DrawSubBox(g, 8, 104, 213, 74);
        int count = list1_.Length;
        for (int row = 0; row < count; row++)
        {
            // Keeps the rows centred on 137 whatever their number: one command lies at 137, two at
            // 125 and 149, three at 113, 137 and 161. The 12 is half of SHOP_ROW_STEP, so the two
            // change together.
            int y = 149 - 12 * count + SHOP_ROW_STEP * row;
            int command = list1_[row];
            // The touch value carries the row, which is looked up in list1_, and not the command
            // id.
            FillCommandArea(g, row == select_, 35, y - 3, 160, 15, Drug(GameView.VALUE_SELECT + row));
            switch (command)
            {
                case SHOP_CMD_LV_LIMIT:
                    DrawLevelCapRow(g, block, y);
                    break;
                case SHOP_CMD_REMOVE:
                    DrawShopLabel(g, LT("撤去する"), 114, y - 1, Graphics.ANCHOR_CENTER);
                    apdat_.resCom_.DrawSeb(g, 166, y - 2, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, REMOVAL_MEDAL_FRAME);
                    apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, REMOVE_BUILD_COST, 183, y);
                    break;
                default:
                    DrawShopLabel(g, ShopCommandLabel(command, block), 114, y - 1, Graphics.ANCHOR_CENTER);
                    break;
            }
        }
    }

    /// <summary>A command's label, white on the row and on its highlight alike.</summary>
    static void DrawShopLabel(Graphics g, string label, int x, int y, int anchor)
    {
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(label, x, y, anchor);
    }

    /// <summary>"Lv上限UP" and its price as one line centred on the box; red while the money falls short.</summary>
    void DrawLevelCapRow(Graphics g, WharfBlock block, int y)
    {
        string label = LT("Lv上限UP");
        int labelWidth = g.StringWidth(label);
        // The sign only selects the red digits; the amount shown is the same.
        long price = apdat_.player_.money_ < block.unLockPrice_ ? -block.unLockPrice_ : block.unLockPrice_;
        // Moving the number right by half the label's width centres label and number together on
        // 114. With a label 40 wide and a number 30 wide, the number spans 119 to 149 and the
        // label 77 to 117. The label is placed from span[0], so the number has to be drawn first.
        int[] span = Lib.DrawCommaNum(g, price, labelWidth / 2 + 114, y, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, 1, 0, 1);
        DrawShopLabel(g, label, span[0] - 2, y - 1, Graphics.ANCHOR_RIGHT);
    }

    static string ShopCommandLabel(int command, WharfBlock block)
    {
        // Tested before the shop type, since a house would otherwise fall to the default label for
        // shopping, which is meant for the goods shops.
        if (command == SHOP_CMD_CLOSE) return LT("閉じる");
        return block.shopType_ switch
        {
            WharfBlock.SHOP_TYPE_BAR => LT("仲間を集める"),
            WharfBlock.SHOP_TYPE_EGG => LT("モンスターを世話する"),
            WharfBlock.SHOP_TYPE_SMITH => LT("武器を合成する"),
            WharfBlock.SHOP_TYPE_SUGOROKU => LT("遊んでいく"),
            WharfBlock.SHOP_TYPE_PRIZON => LT("賞金と交換"),
            WharfBlock.SHOP_TYPE_POINT => LT("オルベルポイントと交換"),
            WharfBlock.SHOP_TYPE_CHANGE_ITEM => LT("アイテムと交換"),
            _ => LT("買い物をする"),
        };
    }
}
