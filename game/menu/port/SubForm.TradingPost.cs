/// <summary>Ririka's trading post: materials exchanged for items by fixed recipes, and, once cheer battles are owned,
/// cheer commands strengthened with materials and changed.</summary>
public partial class SubForm
{
    /// <summary>
    /// These values of mode_ also index RIRIKA_SHOP_MODE, whose entries the opening menu shows, so
    /// numbers and array order must stay in step.
    /// </summary>
    const int RIRIKA_MODE_EXCHANGE = 0;
    const int RIRIKA_MODE_STRENGTHEN = 1;
    const int RIRIKA_MODE_CHANGE = 2;
    const int RIRIKA_ROW_STEP = 22;
    /// <summary>
    /// The list's clip is 110 pixels high, which is five rows of 22. One row more is drawn than the
    /// keys count as shown, because two rows are cut at the edges while the list slides.
    /// </summary>
    const int RIRIKA_KEY_ROWS = 5;
    const int RIRIKA_DRAWN_ROWS = 6;
    /// <summary>Frames a reply of Ririka stays up.</summary>
    const int RIRIKA_REPLY_FRAMES = 20;
    const int RIRIKA_QUALITIES = 3;
    const int SE_EXCHANGE = AppData.RESSND_SE_KIRAN;
    const int SEB_REPLY_BALLOON = 6;
    const int REPLY_TAIL_FRAME = 3;
    const int TIMES_FRAME = 13;
    /// <summary>The sub-command box of the qualities stands this much higher than the usual box.</summary>
    const int QUALITY_BOX_LIFT = 60;
    /// <summary>The recipe entry: a material item and how many of it one item takes.</summary>
    const int RECIPE_ITEM = 0;
    const int RECIPE_COUNT = 1;

    /// <summary>
    /// These five names are views on general fields of the form, not storage of their own. Code in
    /// this screen that writes selectX_, selectY_ or value1_ to value3_ directly changes the count,
    /// focus, reply timer, limit or quality.
    /// </summary>
    int ExchangeCount { get => selectX_; set => selectX_ = value; }
    int ExchangeFocus { get => selectY_; set => selectY_ = value; }
    int ExchangeMax { get => value2_; set => value2_ = value; }
    int ReplyFrames { get => value1_; set => value1_ = value; }
    int Quality { get => value3_; set => value3_ = value; }

    /// <summary>Orders items by their sort id with the exchange pattern, which may leave equal ids in either order.</summary>
    public static void SortItemData(Vector items)
    {
        // Sorting works on a copy, and the same Vector is then emptied and refilled, so a caller
        // goes on using the reference it passed in.
        var list = items.Cast<ItemData>().ToList();
        Lib.Sort(false, list, i => ((ItemData)i).sortID_);
        items.RemoveAllElements();
        foreach (ItemData item in list) items.AddElement(item);
    }

    public void InitRirikaShop()
    {
        // Items are split before sorting so that those makeable now come first, each group in its
        // own sort order. The order is settled here on entry; a later exchange recolours rows
        // through CheckCreate but doesn't move them.
        var makeable = new Vector();
        var others = new Vector();
        foreach (ItemData item in apdat_.itemList_)
        {
            // The item list may hold null entries, and items without a recipe can't be traded;
            // both are left out, so code that reads ary1_ can use changeScript_ without a null
            // test.
            if (item?.changeScript_ == null || item.changeScript_.Length == 0) continue;
            (item.CheckCreate() ? makeable : others).AddElement(item);
        }
        SortItemData(makeable);
        SortItemData(others);
        ary1_ = makeable;
        for (int i = 0; i < others.Size(); i++) ary1_.AddElement(others.ElementAt(i));

        Player player = apdat_.player_;
        Vector team = player.GetSearceForce(false);
        // The customer drawn at the counter is the first member of the team. With no team crew_
        // stays null, and DrawRirikaCounter then leaves that place empty.
        crew_ = team != null && team.Size() > 0 ? ((Human)team.ElementAt(0)).crew_ : null;
        ExchangeCount = 1;
        ExchangeFocus = 0;
        ExchangeMax = 1;
        Reply(LT("えへへ、いらっしゃい"));
        // The item list is the starting step, and the mode menu replaces it only when cheer
        // battles are enabled. ChooseExchangeItem makes the same test to decide where the back key
        // leads.
        processStep_ = RIRIKA_PRO_SELECT;
        if (player.CheerBattleEnable())
        {
            // This battle object exists just for DrawCheerButton in the strengthening screen; its
            // effect array gets one slot for each of the player's cheer commands.
            dummyField_ = new SearchBattle(true) { battleCommandEffect_ = new int[player.GetCheerCommand().Size()], cheerUpNum_ = 0 };
            processStep_ = RIRIKA_PRO_MODE;
            // When this event reports true, the ordinary greeting below is skipped, so the two
            // don't run on the same entry.
            if (apdat_.eventList_[FixEvent.EV_CHEER_UP_ENABLE].ExeEvent()) return;
        }
        apdat_.eventList_[FixEvent.EV_RIRIKA_SHOP_GREETING].ExeEvent();
    }

    /// <summary>
    /// Restarting the counter gives a new reply its full time even when it replaces one still on
    /// show. ProRirikaShop counts the frames and clears the text.
    /// </summary>
    void Reply(string text)
    {
        text_ = text;
        ReplyFrames = 0;
    }

    /// <summary>How many items the held materials make in full.</summary>
    internal static int AffordableSets(ItemData item)
    {
        // The scarcest material decides. Holding 7 of a material that takes 2 and 10 of one that
        // takes 5 gives 3 and 2, so the result is 2.
        int sets = int.MaxValue;
        foreach (int[] entry in item.changeScript_)
        {
            // Entries that take nothing set no limit, and skipping them also avoids a division by
            // zero.
            if (entry[RECIPE_COUNT] < 1) continue;
            sets = Math.Min(sets, apdat_.itemList_[entry[RECIPE_ITEM]].GetNum() / entry[RECIPE_COUNT]);
        }
        // If no entry set a limit, the answer is 0 rather than a huge count, so ChooseExchangeItem
        // refuses the item.
        return sets == int.MaxValue ? 0 : sets;
    }

    public bool ProRirikaShop()
    {
        formMan_.DrawAllForms();
        if (!string.IsNullOrEmpty(text_))
        {
            ReplyFrames++;
            // The counter rises before the test, so a reply survives 20 calls and is removed on
            // the 21st.
            if (ReplyFrames > RIRIKA_REPLY_FRAMES)
            {
                ReplyFrames = 0;
                text_ = null;
            }
        }
        // One step handler runs per call and moves on by setting processStep_, which takes effect
        // on the next call. Its result is passed straight back, including that of a Push or Pop.
        return processStep_ switch
        {
            RIRIKA_PRO_MODE => ChooseRirikaMode(),
            RIRIKA_PRO_SELECT => ChooseExchangeItem(),
            RIRIKA_PRO_NUM_SELECT => ChooseExchangeCount(),
            RIRIKA_PRO_LV_COMMAND_SELECT => ChooseCheerCommand(),
            _ => StrengthenCheerCommand(),
        };
    }

    bool ChooseRirikaMode()
    {
        int modes = RIRIKA_SHOP_MODE.Length;
        // Adding the length before subtracting keeps the remainder from going negative: with three
        // modes, up from 0 gives (0 + 3 - 1) % 3 = 2.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) mode_ = (mode_ + modes - 1) % modes;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) mode_ = (mode_ + 1) % modes;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_SELECT))
        {
            // The item list and the cheer command list share the cursor and scroll position, so
            // both are reset before either opens; otherwise a position from one could lie past the
            // end of the other.
            select_ = 0;
            scrollValue_ = 0;
            switch (mode_)
            {
                case RIRIKA_MODE_EXCHANGE: processStep_ = RIRIKA_PRO_SELECT; break;
                case RIRIKA_MODE_STRENGTHEN: processStep_ = RIRIKA_PRO_LV_COMMAND_SELECT; break;
                // Changing commands is a form of its own, laid on top. The step stays at the mode
                // menu, which is therefore what shows when that form closes.
                default: return Push(new SubForm(TYPE_CHEER_CMD_CHANGE));
            }
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return LeaveRirikaShop();
        return true;
    }

    bool LeaveRirikaShop()
    {
        // The farewell event is started before the form is popped, whether the player leaves from
        // the menu or from the item list.
        apdat_.eventList_[FixEvent.EV_RIRIKA_SHOP_GOOD_BYE].ExeEvent();
        return Pop();
    }

    bool ChooseExchangeItem()
    {
        SlipScrollControl(ary1_.Size(), RIRIKA_KEY_ROWS, RIRIKA_ROW_STEP);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && Lib.CheckLength(ary1_, select_))
        {
            // The count returns to 1 before the materials are checked, because the recipe panel
            // multiplies by it even when the item is refused and the list stays open.
            ExchangeCount = 1;
            ExchangeFocus = 0;
            ExchangeMax = 1;
            int sets = AffordableSets((ItemData)ary1_.ElementAt(select_));
            if (sets == 0)
            {
                Reply(LT("素材がたりないよ"));
                return true;
            }
            ExchangeMax = sets;
            processStep_ = RIRIKA_PRO_NUM_SELECT;
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            // Without cheer battles no mode menu was ever shown, so going back from the list
            // leaves the shop.
            if (!apdat_.player_.CheerBattleEnable()) return LeaveRirikaShop();
            processStep_ = RIRIKA_PRO_MODE;
        }
        return true;
    }

    bool ChooseExchangeCount()
    {
        // The count runs in a ring from 1 to ExchangeMax: with a maximum of 4, left from 1 gives 4
        // and right from 4 gives 1.
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) ExchangeCount = ExchangeCount <= 1 ? ExchangeMax : ExchangeCount - 1;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) ExchangeCount = ExchangeCount >= ExchangeMax ? 1 : ExchangeCount + 1;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) ExchangeFocus = 1 - ExchangeFocus;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // Focus 0 is the count and 1 the exchange button. The first confirmation just moves to
            // the button, so it takes a second one to spend materials.
            if (ExchangeFocus == 0) ExchangeFocus = 1;
            else Exchange((ItemData)ary1_.ElementAt(select_), ExchangeCount);
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            // The list's recipe panel also uses this count, so leaving it raised would show the
            // needs of several items there.
            ExchangeCount = 1;
            processStep_ = RIRIKA_PRO_SELECT;
        }
        return true;
    }

    void Exchange(ItemData item, int n)
    {
        // ExchangeMax considers materials alone, so the carrying limit is tested here, before
        // anything is taken. Holding 97 of at most 99 and asking for 3 is refused whole, and the
        // step stays so that a smaller count can be chosen.
        if (item.GetMaxNum() < item.GetNum() + n)
        {
            Reply(LT("最大を超えちゃうよ"));
            return;
        }
        // Materials are not checked again: the count came from the range that AffordableSets
        // allowed. Three items from an entry that takes 2 remove 6.
        foreach (int[] entry in item.changeScript_) apdat_.itemList_[entry[RECIPE_ITEM]].Add(-n * entry[RECIPE_COUNT]);
        item.Add(n);
        apdat_.PlaySe(SE_EXCHANGE);
        Reply(LT("えへへ、ありがとね!"));
        ExchangeCount = 1;
        processStep_ = RIRIKA_PRO_SELECT;
    }

    bool ChooseCheerCommand()
    {
        int count = apdat_.cheerList_.Length;
        SlipScrollControl(count, RIRIKA_KEY_ROWS, RIRIKA_ROW_STEP);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && select_ >= 0 && select_ < count)
        {
            Quality = 0;
            processStep_ = RIRIKA_PRO_LV_UP_COMMAND;
            return true;
        }
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = RIRIKA_PRO_MODE;
        return true;
    }

    bool StrengthenCheerCommand()
    {
        // select_ still holds the row picked in ChooseCheerCommand; this step must not move it,
        // since the drawing code reads the same command through it.
        Cheer cheer = apdat_.cheerList_[select_];
        if (dialog_ != null)
        {
            // A dialog still held here is the question from AskToStrengthen, now answered, with 0
            // for its first button, yes. It is dropped before acting, so an answer counts once and
            // the next call reads keys again.
            int answer = dialog_.result_;
            dialog_ = null;
            if (answer == 0) return LevelUpCheer(cheer, Quality);
            return true;
        }
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) Quality = (Quality + RIRIKA_QUALITIES - 1) % RIRIKA_QUALITIES;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) Quality = (Quality + 1) % RIRIKA_QUALITIES;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return AskToStrengthen(cheer, Quality);
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = RIRIKA_PRO_LV_COMMAND_SELECT;
        return true;
    }

    bool AskToStrengthen(Cheer cheer, int quality)
    {
        // The level limit is tested before costs are read, so a finished quality gets its own
        // message instead of one about materials.
        if (cheer.IsLvMax(quality)) return Push(LT("これ以上強化できません"));
        int[] materials = cheer.GetLvUpCost(quality);
        for (int i = 0; i < materials.Length; i++)
        {
            int need = cheer.GetLvUpCostNum(quality, i);
            // A slot that needs nothing is passed over before its id is used as an index. The
            // first material that falls short ends the check, and the message names that one
            // alone.
            if (need < 1) continue;
            ItemData material = apdat_.itemList_[materials[i]];
            if (material.GetNum() < need) return Push(LT("<0>がたりません", material.name_));
        }
        string question = LT("アイテムを消費して<br><0>をレベルアップします", LT(Cheer.NAME_LIST[quality]));
        // Nothing is spent yet. The dialog is kept in dialog_ so that StrengthenCheerCommand can
        // read the answer later.
        dialog_ = MakeDialog(question, BUTTONSTR_HAI_IIE);
        return Push(dialog_);
    }

    bool LevelUpCheer(Cheer cheer, int quality)
    {
        // The shown value is read before the level rises, because the result form takes the old
        // figure along with the already strengthened command.
        int old = cheer.GetShowParam(quality);
        int[] materials = cheer.GetLvUpCost(quality);
        // Payment uses the same cost calls as AskToStrengthen and must come before Lvup, so that
        // what is taken is what was checked.
        for (int i = 0; i < materials.Length; i++)
        {
            int need = cheer.GetLvUpCostNum(quality, i);
            if (need >= 1) apdat_.itemList_[materials[i]].Add(-need);
        }
        cheer.GetLvUpCost(quality, true);
        cheer.Lvup(quality);
        return Push(CreateCheerCmdLvUp(cheer, quality, old));
    }

    public void DrawRirikaShop(Graphics g)
    {
        if (processStep_ == RIRIKA_PRO_MODE)
        {
            string[] modes = [.. RIRIKA_SHOP_MODE.Select(m => LT(m))];
            DrawSubCommandBox(g, LT("交易所"), modes, mode_, GameView.VALUE_MODE, null, null, 0);
            return;
        }
        Lib.SetCenterOrigin(g);
        apdat_.DrawSubBox(g, 13, 9, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(mode_ == RIRIKA_MODE_EXCHANGE ? LT("リリカの怪しい交易所") : LT("声援ｺﾏﾝﾄﾞ強化"), 120, 17, Graphics.ANCHOR_CENTER);
        if (!string.IsNullOrEmpty(text_)) DrawRirikaReply(g);
        DrawRirikaCounter(g);
        // This relies on the order of the step constants: both strengthening steps must be
        // numbered from RIRIKA_PRO_LV_COMMAND_SELECT upwards, and both exchange steps below it.
        if (processStep_ >= RIRIKA_PRO_LV_COMMAND_SELECT) DrawCheerStrengthening(g);
        else DrawExchangeList(g);
    }

    void DrawRirikaReply(Graphics g)
    {
        Lib.DrawWide(g, apdat_.resCom_, SEB_REPLY_BALLOON, 13, 13, 213);
        apdat_.resCom_.DrawSeb(g, 90, 28, SEB_REPLY_BALLOON, REPLY_TAIL_FRAME);
        Lib.DrawTagString(g, text_, 120, 16, AppData.COLOR_FONT_BLACK, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The counter: Ririka behind it and the customer before it.</summary>
    void DrawRirikaCounter(Graphics g)
    {
        g.SetColor(255, 99, 221);
        g.DrawRect(58, 37, 130, 21);
        g.SetColor(133, 14, 107);
        g.DrawRect(59, 38, 128, 19);
        Lib.FillGradationRectV(g, 60, 39, 127, 18, Graphics.GetColorOfRGB(232, 125, 209), Graphics.GetColorOfRGB(255, 226, 214), 1);
        // The clip ends at y 57 while both figures are placed lower, at 61 and 59, so they are cut
        // off at the counter. The two brown lines are drawn afterwards to cover the cut.
        g.PushClip(60, 27, 127, 30);
        apdat_.resWindow_.DrawSeb(g, 95, 61, AppData.RESWINDOW_SEB_RIRIKA_SHOP);
        crew_?.Draw(g, 156, 59, 0, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN, 0);
        g.PopClip();
        g.SetColor(168, 89, 27);
        g.FillRect(60, 56, 127, 1);
        g.SetColor(222, 138, 42);
        g.FillRect(60, 57, 127, 1);
    }

    void DrawCheerStrengthening(Graphics g)
    {
        bool choosing = processStep_ == RIRIKA_PRO_LV_COMMAND_SELECT;
        Cheer focused = DrawCheerCmdList(g, 0, 60, choosing);
        // The slot is -1 when the list reports no focused command; otherwise it is the command's
        // place among those the player has set.
        int slot = focused == null ? -1 : apdat_.player_.GetCheerCommand().IndexOf(focused);
        DrawCheerButton(g, 4, 204, dummyField_, true, slot, true);
        if (choosing) return;

        Cheer cheer = apdat_.cheerList_[select_];
        string[] qualities = [LT("CP Lvアップ"), LT("ﾘﾐｯﾄ Lvアップ"), LT("効果 Lvアップ")];
        int[] box;
        // DrawSubCommandBox takes its height from WINDOW_OFFSET_Y, which other windows use too. It
        // is changed for one call and restored in the finally block, so that an exception can't
        // leave later windows shifted.
        int lift = WINDOW_OFFSET_Y;
        try
        {
            WINDOW_OFFSET_Y = lift - QUALITY_BOX_LIFT;
            box = DrawSubCommandBox(g, cheer.GetFullTagName(), qualities, Quality, GameView.VALUE_3, null, null, 1);
        }
        finally
        {
            WINDOW_OFFSET_Y = lift;
        }
        // The box's bottom edge is its top plus its height, less the current origin. A top of 100,
        // height of 80 and origin of 40 give 140, with the explanation at 147 and the cost box at
        // 166.
        int b = box[1] + box[3] - g.GetOriginY();
        MyFormBase.DrawMiniBox(g, 13, b + 4, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(QualityExplanation(Quality), 120, b + 7, Graphics.ANCHOR_CENTER);
        DrawCheerCommandLvUpCostBox(g, 0, b + 26, Quality, cheer);
    }

    static string QualityExplanation(int quality) => quality switch
    {
        Cheer.STATE_COST => LT("消費CPを減少します"),
        Cheer.STATE_SPEED => LT("効果時間を強化します"),
        _ => LT("効果量を強化します"),
    };

    void DrawExchangeList(Graphics g)
    {
        g.SetColor(252, 145, 229);
        g.FillRect(0, 60, 240, 118);
        g.SetColor(255, 226, 214);
        g.FillRect(0, 63, 240, 112);
        Lib.FillGradationRectV(g, 0, 63, 240, 106, Graphics.GetColorOfRGB(232, 125, 209), Graphics.GetColorOfRGB(255, 226, 214), 1);
        bool choosing = processStep_ == RIRIKA_PRO_SELECT;
        // Scrolling by touch is offered just while an item is being chosen; during the count step
        // the list is a backdrop to the count box.
        if (choosing)
        {
            AddTouchSlipScroll(g, 4, 66, 260, 110, RIRIKA_ROW_STEP, ary1_.Size(), RIRIKA_DRAWN_ROWS);
            DrawSlipScroll(g, 236, 66, 110, ary1_.Size(), RIRIKA_DRAWN_ROWS);
        }
        g.PushClip(4, 66, 260, 110);
        int end = Math.Min(ary1_.Size(), scrollValue_ + RIRIKA_DRAWN_ROWS);
        bool focusDrawn = false;
        for (int i = Math.Max(0, scrollValue_); i < end; i++)
        {
            // Rows are placed by their index in the whole list and moved by the camera: row 3 with
            // the camera at 22 lies at 66 + 66 - 22 = 110.
            int y = 66 + RIRIKA_ROW_STEP * i - (int)camY_;
            DrawExchangeRow(g, (ItemData)ary1_.ElementAt(i), i, y, choosing);
            focusDrawn |= i == select_;
        }
        g.PopClip();
        // The recipe shows only if the chosen row was among those drawn; once it is scrolled out
        // of sight the panel gets null and keeps just its heading.
        DrawMaterialPanel(g, focusDrawn && Lib.CheckLength(ary1_, select_) ? (ItemData)ary1_.ElementAt(select_) : null);
        if (processStep_ == RIRIKA_PRO_NUM_SELECT)
        {
            var item = (ItemData)ary1_.ElementAt(select_);
            SelectBox(g, item.name_, ExchangeMax, LT("交換する"));
        }
    }

    void DrawExchangeRow(Graphics g, ItemData item, int i, int y, bool choosing)
    {
        if (choosing) FillCommandArea(g, i == select_, 24, y, 196, 17, true, Camera(GameView.VALUE_SELECT + i));
        item.DrawIcon(g, 28, y + 1);
        bool makeable = item.CheckCreate();
        g.SetColor(makeable ? AppData.COLOR_FONT_WHITE : Graphics.GetColorOfRGB(202, 202, 202));
        g.DrawStringBold(item.name_, 46, y + 3, makeable ? Graphics.GetColorOfRGB(128, 128, 255) : Graphics.GetColorOfRGB(124, 124, 124));
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, item.GetNum(), 201, y + 3, 0, Graphics.ANCHOR_RIGHT);
        if (Jp()) apdat_.resCom_.DrawSeb(g, 202, y + 3, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_COUNTER);
    }

    /// <summary>The focused item's recipe: each material, how many are held and how many the chosen count takes, in
    /// red where the held ones fall short.</summary>
    void DrawMaterialPanel(Graphics g, ItemData item)
    {
        bool jp = Jp();
        // The Japanese layout puts a counter glyph after the held number. Other languages leave it
        // out, and most of the panel moves 8 pixels right instead.
        int shift = jp ? 0 : 8;
        apdat_.DrawSubBox(g, 13, 181, 213, 58);
        TextFormat small = LF("8,,+2");
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(small, LT("素材"), jp ? 53 : 61, 203, Graphics.ANCHOR_RIGHT);
        if (item == null) return;
        int k = item.changeScript_.Length;
        for (int r = 0; r < k; r++)
        {
            int[] entry = item.changeScript_[r];
            ItemData material = apdat_.itemList_[entry[RECIPE_ITEM]];
            // Rows are centred on y 210, the middle of the panel. One material starts at 201, two
            // at 192 and 210, three at 183, 201 and 219.
            int y = 210 - 9 * k + 18 * r;
            int held = material.GetNum();
            int need = ExchangeCount * entry[RECIPE_COUNT];
            bool shortOf = held < need;
            material.DrawIcon(g, 55 + shift, y);
            if (shortOf) g.SetColor(255, 0, 0);
            else g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(small, material.name_, 75 + shift, y + 3);
            // Each digit beyond two pushes the right edge 8 pixels further, so long numbers grow
            // away from the slash at their left: four digits give 16.
            int wide = 8 * Math.Max(0, Lib.GetNumWidth(held) - 2);
            Lib.DrawCommaNum(g, held, 201 + wide + shift, y + 4, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1, 1);
            if (jp) apdat_.resCom_.DrawSeb(g, 202 + wide, y + 4, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_COUNTER);
            apdat_.resCom_.DrawSeb(g, 178 + shift, y + 4, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_SLASH);
            // The need is passed negated when the held amount falls short. The returned span
            // starts at the number's left edge, which places the multiplication mark 11 pixels
            // before it whatever the digit count.
            int[] span = Lib.DrawCommaNum(g, shortOf ? -need : need, 177 + shift, y + 4, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1, 1, 1);
            int sheet = shortOf ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_YELLOW_2;
            apdat_.resCom_.DrawSeb(g, span[0] - 11, y + 5, sheet, TIMES_FRAME);
        }
    }
}
