/// <summary>The main menu bar: its buttons, the panel it slides in below them, and the sub menu's entries.</summary>
public partial class SubForm
{
    /// <summary>The game's group page of the outside chat service: the one setting that the sub menu's entry opens too;
    /// an empty setting opens nothing.</summary>
    public static string URL_CHAT_GROUP => Settings.Current.ChatGroupPage;

    // Positions in a main menu button's int row.
    const int MENU_TARGET = 0;
    const int MENU_KIND = 1;
    const int MENU_DISABLED = 3;
    const int KIND_SCREEN = 1;
    const int KIND_SUB_MENU = 0;

    /// <summary>Main menu buttons from left to right, by id; "地図" is not shown.</summary>
    static readonly int[] MAIN_MENU_ORDER =
        [MAIN_MENU_WHARH_DEST_SELECT, MAIN_MENU_BUILD, MAIN_MENU_FRIEND_LIST, MAIN_MENU_ITEM_LIST, MAIN_MENU_SYSTEM_MENU];

    const int BAR_OPEN_FRAMES = 5;
    const int MENU_SLIDE_FRAMES = 3;
    const int SLIDE_FROM_RIGHT = 3;
    const int SLIDE_FROM_LEFT = 1;
    const int SHORTCUT_CHAT = 0;
    const int SHORTCUT_MAP = 3;
    const int SHORTCUT_INSTALL_BONUS = 18;

    // The bar's scratch fields.
    int MenuBarHeight { get => value1_; set => value1_ = value; }
    int FramesSinceFocusMove { get => value2_; set => value2_ = value; }
    int SlideDirection { get => value3_; set => value3_ = value; }

    public void InitMainMenu()
    {
        ary1_ = new Vector();
        focus_ = 0;
        SetMainMenuDisabled();
        foreach (int id in MAIN_MENU_ORDER) ary1_.AddElement(MAIN_MENU_LIST[id]);

        focus_ = FirstButtonOf(MAIN_SUB_MENU_FRIEND, KIND_SUB_MENU);
        oldFocus_ = focus_;
        menuSub_ = MakeMenuPanel(focus_);
        menuSub_.Init();
        menuSub_.untilActiveHide_ = false;
        menuSub_.windowAddX_ = 240;
        SlideDirection = SLIDE_FROM_RIGHT;
        menuSub_.parent_ = this;

        ary2_ = new Vector();
        if (apdat_.player_?.currentShip_ != null) ary2_.AddElement(new[] { SHORTCUT_MAP });
        if (Jp()) ary2_.AddElement(new[] { SHORTCUT_CHAT });
        if (MyConfig.IsAppliAndroid()) ary2_.AddElement(new[] { SHORTCUT_INSTALL_BONUS });
    }

    /// <summary>The island button needs a docked ship once the ship is owned; building needs the ship.</summary>
    void SetMainMenuDisabled()
    {
        Player player = apdat_.player_;
        bool hasShip = player.CheckEventFlag(Player.FLAG_GET_SHIP);
        bool visiting = player.currentShip_ != null && player.currentShip_.IsVisitCity();
        MenuButton(MAIN_MENU_WHARH_DEST_SELECT)[MENU_DISABLED] = hasShip && !visiting ? 1 : 0;
        MenuButton(MAIN_MENU_BUILD)[MENU_DISABLED] = hasShip ? 0 : 1;
    }

    static int[] MenuButton(int id) => (int[])MAIN_MENU_LIST[id][1];

    /// <summary>The int row {target, kind, id, disabled} of the button at a bar position.</summary>
    int[] ButtonAt(int position) => (int[])((object[])ary1_.ElementAt(position))[1];

    int FirstButtonOf(int target, int kind)
    {
        for (int i = 0; i < ary1_.Size(); i++)
        {
            int[] button = ButtonAt(i);
            if (button[MENU_TARGET] == target && button[MENU_KIND] == kind) return i;
        }
        return 0;
    }

    /// <summary>The panel of a button: its screen, or the sub menu of its mode.</summary>
    SubForm MakeMenuPanel(int position)
    {
        int[] button = ButtonAt(position);
        return button[MENU_KIND] == KIND_SCREEN ? new SubForm(button[MENU_TARGET]) : CreateMainSubMenu(button[MENU_TARGET]);
    }

    public bool ProMainMenu()
    {
        if (!refreshServerInfoCheck_)
        {
            refreshServerInfoCheck_ = true;
            if (apdat_.save_.lngs[AppData.SAVEL_FAILURE_TIME] > 0) return Push(new SubForm(TYPE_GET_SERVER_TIME));
        }
        if (callChat_)
        {
            callChat_ = false;
            Lib.OpenPage(this, URL_CHAT_GROUP);
            return true;
        }
        if (dialog_ == null) formMan_.DrawAllForms();
        FramesSinceFocusMove = Math.Min(FramesSinceFocusMove + 1, 2);

        switch (processStep_)
        {
            case MAIN_MENU_STEP_OPEN: return StepMenuOpen();
            case MAIN_MENU_MOVE_WINDOW: return StepMenuSlide();
            case MAIN_MENU_STEP_SELECT: return StepMenuSelect();
            default: return true;
        }
    }

    bool StepMenuOpen()
    {
        frame_++;
        if (frame_ < BAR_OPEN_FRAMES)
        {
            MenuBarHeight = Graph.Easing(0, MAIN_MENU_HEIGHT, 4, frame_, 100);
            menuSub_.windowAddX_ = Graph.Easing(view_.GetGameWidth(), 0, 4, frame_, 100);
            return true;
        }
        ShowBuiltPanel();
        frame_ = 0;
        return true;
    }

    /// <summary>The panel being built becomes the open one; the old one is finished.</summary>
    void ShowBuiltPanel()
    {
        menuCurrent_?.Finish();
        menuCurrent_ = menuSub_;
        menuSub_ = null;
        processStep_ = MAIN_MENU_STEP_SELECT;
    }

    bool StepMenuSlide()
    {
        int f = frame_;
        frame_++;
        if (f > 2)
        {
            ShowBuiltPanel();
            return false;
        }
        int width = view_.GetGameWidth();
        int outTo = SlideDirection == SLIDE_FROM_LEFT ? width : -width;
        if (menuCurrent_ != null) menuCurrent_.windowAddX_ = Graph.Easing(0, outTo, MENU_SLIDE_FRAMES, frame_, 100);
        if (menuSub_ != null) menuSub_.windowAddX_ = Graph.Easing(-outTo, 0, MENU_SLIDE_FRAMES, frame_, 100);
        return true;
    }

    bool StepMenuSelect()
    {
        if (dialog_ != null && AnswerMenuDialog()) return true;

        bool systemPanel = menuCurrent_ != null && menuCurrent_.type_ == TYPE_MAIN_SUB_MENU && menuCurrent_.mode_ == MAIN_SUB_MENU_SYSTEM;
        SetSoftLabel(systemPanel ? AppData.SOFT_SITE : AppData.SOFT_SAVE, AppData.SOFT_MODORU);

        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) MoveMenuFocus(-1);
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) MoveMenuFocus(1);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return CloseMenu(null);
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_SAVE)) return CloseMenu(new SubForm(TYPE_SAVE));
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_SITE)) return AskOpenSite();

        if (focus_ != oldFocus_) return StartMenuSlide();
        if (menuCurrent_ == null) return true;

        int[] button = ButtonAt(oldFocus_);
        if (button[MENU_KIND] == KIND_SCREEN && canvas_.CheckKeyPulse(Canvas.KEY_SELECT | Canvas.KEY_UP | Canvas.KEY_DOWN))
        {
            return OpenMenuScreen(button[MENU_TARGET]);
        }
        return RunMenuPanel();
    }

    /// <summary>A question or message of the bar or its panel was closed: true when it was answered with its first button,
    /// which also opens the screen that a system question stands for, and ends the bar's step for this frame; otherwise
    /// the bar goes on with its step in the same frame.</summary>
    bool AnswerMenuDialog()
    {
        int result = dialog_.result_;
        int id = dialog_.dialogId_;
        dialog_ = null;
        if (result != 0) return false;
        switch (id)
        {
            case DIALOG_ID_TITLE: Push(CreateGoTitle()); break;
            case DIALOG_ID_APPLI_END: Push(CreateAppliEnd()); break;
            case DIALOG_ID_OPEN_BROWSER: Push(CreateWeb(Config.URL_SITE)); break;
        }
        return true;
    }

    /// <summary>Moves the cursor one button, wrapping and skipping disabled buttons, at most one full turn.</summary>
    void MoveMenuFocus(int step)
    {
        int count = ary1_.Size();
        int focus = focus_;
        for (int i = 0; i < count; i++)
        {
            focus = (focus + step + count) % count;
            if (ButtonAt(focus)[MENU_DISABLED] != 1)
            {
                focus_ = focus;
                return;
            }
        }
    }

    /// <summary>Closes the bar with the game back in its main state, opening <paramref name="next"/> in its place.</summary>
    bool CloseMenu(SubForm next)
    {
        apdat_.frmGame_.ChangeState(GameForm.STATE_MAIN);
        Pop();
        if (next != null) Push(next);
        return true;
    }

    bool AskOpenSite()
    {
        string text = LT("オルベルサイトへ接続します");
        if (Config.APPLI_TYPE == 0) text = LT("ゲームを終了して\n") + text;
        dialog_ = MakeDialog(text, BUTTONSTR_HAI_IIE);
        dialog_.dialogId_ = DIALOG_ID_OPEN_BROWSER;
        return Push(dialog_);
    }

    bool StartMenuSlide()
    {
        FramesSinceFocusMove = 0;
        menuSub_?.Finish();
        menuSub_ = MakeMenuPanel(focus_);
        menuSub_.untilActiveHide_ = false;
        menuSub_.Init();
        menuSub_.parent_ = this;
        SlideDirection = oldFocus_ < focus_ ? SLIDE_FROM_RIGHT : SLIDE_FROM_LEFT;
        frame_ = 0;
        processStep_ = MAIN_MENU_MOVE_WINDOW;
        apdat_.frmGame_.ChangeState(GameForm.STATE_MAIN);
        oldFocus_ = focus_;
        return false;
    }

    bool OpenMenuScreen(int target)
    {
        if (target == TYPE_BUILD) apdat_.frmGame_.ShowStoreyToBuildOn();
        Pop();
        return Push(new SubForm(target));
    }

    /// <summary>Runs the open panel and opens what it asks for: a dialog over the bar, any other screen in its place.</summary>
    bool RunMenuPanel()
    {
        if (!menuCurrent_.Update(false)) return Pop();
        SubForm next = menuCurrent_.dialog_;
        if (next == null) return true;

        dialog_ = next;
        if (next.type_ == TYPE_DIALOG) return Push(next);
        Pop();
        return Push(next);
    }

    public void InitMainSubMenu()
    {
        ary1_ = new Vector();
        switch (mode_)
        {
            case MAIN_SUB_MENU_SYSTEM: AddSystemEntries(); break;
            case MAIN_SUB_MENU_FRIEND: AddCrewEntries(); break;
            case MAIN_SUB_MENU_ITEM:
                AddSubMenuEntries(SUB_MENU_TREASURE, SUB_MENU_HEAL_STAMINA, SUB_MENU_LOOK_ITEM, SUB_MENU_LOOK_EQUIP);
                break;
        }
    }

    void AddSystemEntries()
    {
        Player player = apdat_.player_;
        AddSubMenuEntries(SUB_MENU_CAMPAIN, SUB_MENU_SHOW_OFFERS, SUB_MENU_FRIEND);
        if (Language.Japanese()) AddSubMenuEntries(SUB_MENU_FRIEND_CHAT);
        AddSubMenuEntries(SUB_MENU_MANUAL);
        if (player.currentShip_ != null) AddSubMenuEntries(SUB_MENU_LOG, SUB_MENU_CAPTURE, SUB_MENU_SHIP_INFO, SUB_MENU_ISLAND_INFO);
        if (player.IsMonsterEnable()) AddSubMenuEntries(SUB_MENU_PICTURE_BOOK);
        AddSubMenuEntries(SUB_MENU_SHOW_PRIZE, SUB_MENU_CONFIG, SUB_MENU_MEDAL_HISTORY, SUB_MENU_UPDATE_INFO, SUB_MENU_EXIT);
    }

    void AddCrewEntries()
    {
        AddSubMenuEntries(SUB_MENU_BATTLE_EDIT, SUB_MENU_FRIEND_LIST, SUB_MENU_POWER_UP);
        if (apdat_.player_.currentShip_ != null) AddSubMenuEntries(SUB_MENU_ALL_WORK);
        AddSubMenuEntries(SUB_MENU_EQUIP, SUB_MENU_GOOD_BYE);

        resEvent_?.Dispose();
        resEvent_ = null;
        byte[] pack = RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_SEARCH_BACK);
        if (pack is not { Length: > 0 })
        {
            // The page works without its strip background; the missing pack is reported like any missing picture.
            Faults.MissingAsset("img02.inf of resource record " + Dec(AppData.RSRES_SEARCH_BACK));
            return;
        }
        resEvent_ = new ResourceManager("img02.inf", "seb.inf", null, null, null, null, null);
        resEvent_.Load(pack, EVENT_PACK_VERSION);
    }

    /// <summary>Appends entries of <see cref="SUB_MENU"/>, by index, as the sub menu lists them.</summary>
    void AddSubMenuEntries(params int[] indexes)
    {
        foreach (int index in indexes) ary1_.AddElement(SUB_MENU[index]);
    }
}
