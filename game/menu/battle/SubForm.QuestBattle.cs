/// <summary>The quest battle fought with cheer commands: it runs the battle each frame, takes the cheer commands,
/// battle items and cannon shots, and hands the cheer state back to the course when the battle ends. Also the
/// crew-status list of a battle's fighters.</summary>
public partial class SubForm
{
    const int QUEST_BATTLE_SCREEN_HEIGHT = 150;
    const int FIGHTER_BOX_STEP = 30;
    const int QUEST_LIST_ROWS_SCROLLED = 4;
    const int QUEST_LIST_ROWS_SHOWN = 5;
    const int QUEST_LIST_ROW_STEP = 40;

    // The crew-status list's row mode: 1 parameters, 0 name and job.
    int QuestListRowMode { get => value3_; set => value3_ = value; }

    public static SubForm CreateQuestBattle(SearchBattle battle, SearchCourse cource) =>
        new(TYPE_QUEST_BATTLE) { searchBattle_ = battle, cource_ = cource };

    public void InitQuestBattle()
    {
        TakeOverCheerState();
        offScreen_ = Offscreen.CreateOffscreen(QuestBattleRenderScreen, null, QuestBattleScreenLayout, 0);
    }

    /// <summary>Gives the battle its command timers and the cheer state that the course carried from its last battle,
    /// as far as it still fits the ship's cannon and the commands carried.</summary>
    internal void TakeOverCheerState()
    {
        SearchBattle battle = searchBattle_;
        Vector commands = apdat_.player_.GetCheerCommand();
        // Even an empty command list gets its timers, so the command machinery is always on here.
        battle.battleCommandEffect_ = new int[commands.Size()];
        SearchCourse.Cheer carried = cource_?.cheer_;
        if (carried != null)
        {
            battle.cannonStock_ = carried.cannonStock_;
            battle.cannonStockWait_ = carried.cannonStockWait_;
            battle.useCannonID_ = carried.useCannonID_;
            battle.cheerUpNum_ = carried.cheerUpNum_;
            battle.commandPoint_ = carried.commandPoint_;
            battle.commandGauge_ = carried.commandGauge_;
        }
        CheckQuestBattleCannon(battle, apdat_.player_.GetCannon());
        if (!HasCommandOfType(commands, Cheer.TYPE_CHEER_UP)) battle.cheerUpNum_ = 0;
    }

    /// <summary>The stock and charge belong to one cannon: without one, or with another, they start again at 0.</summary>
    static void CheckQuestBattleCannon(FieldBase battle, Cannon cannon)
    {
        if (cannon != null && cannon.id_ == battle.useCannonID_) return;
        battle.cannonStock_ = 0;
        battle.cannonStockWait_ = 0;
        if (cannon != null) battle.useCannonID_ = cannon.id_;
    }

    static bool HasCommandOfType(Vector commands, int type) => FirstCommandOfType(commands, type) != null;

    static Cheer FirstCommandOfType(Vector commands, int type)
    {
        for (int i = 0; i < commands.Size(); i++)
        {
            if (commands.ElementAt(i) is Cheer c && c.type_ == type) return c;
        }
        return null;
    }

    public bool ProQuestBattle()
    {
        apdat_.frmGame_.PlayBGM(true);
        ToggleHighSpeed();
        TakeUsedBattleItem(searchBattle_, searchBattle_.AddCommandBattleItem);

        SearchBattle battle = searchBattle_;
        bool paused = Config.DEBUG && battleStop_;
        if (!paused && !battle.CheerUpdate(this, canvas_))
        {
            if (cource_ != null) cource_.cheer_ = CheerStateOf(battle);
            return Pop();
        }
        if (battle.IsBattleState())
        {
            SetBattleSoftLabels();
            if (battle.cannonStock_ > 0 && canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
            {
                battle.cannonStock_--;
                battle.AddCommandCannonDamage();
            }
        }
        else
        {
            SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        }
        // The item list is up: the fade waits for the next frame of this screen.
        if (ExeBattleCommand(battle)) return true;
        DarkFadePro();
        return true;
    }

    void ToggleHighSpeed()
    {
        Player player = apdat_.player_;
        if (player.highSpeedTime_ <= 0 || !canvas_.CheckKeyPulse(Canvas.KEY_ASTERISK)) return;
        player.highSpeedEnable_ = (sbyte)(player.highSpeedEnable_ == Lib.YES ? Lib.NO : Lib.YES);
    }

    /// <summary>An item taken from the closed item list costs the item command's points and plays its telop.</summary>
    void TakeUsedBattleItem(FieldBase battle, Action<int> queueItem)
    {
        if (dialog_ == null) return;
        int used = dialog_.result_;
        int type = dialog_.type_;
        dialog_ = null;
        if (used == NO_ITEM_USED || type != TYPE_NET_BATTLE_ITEM_LIST) return;
        Cheer command = FirstCommandOfType(apdat_.player_.GetCheerCommand(), Cheer.TYPE_USE_ITEM);
        if (command == null) return;
        battle.commandPoint_ -= battle.GetCommandPoint(command);
        queueItem(used);
    }

    void SetBattleSoftLabels()
    {
        if (!Config.DEBUG)
        {
            SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
            return;
        }
        SetSoftLabel(AppData.SOFT_STOP, AppData.SOFT_NONE);
        if (apdat_.IsPushSoftLabel(AppData.SOFT_STOP)) battleStop_ = !battleStop_;
    }

    static SearchCourse.Cheer CheerStateOf(FieldBase battle) => new()
    {
        cannonStock_ = battle.cannonStock_,
        cannonStockWait_ = battle.cannonStockWait_,
        useCannonID_ = battle.useCannonID_,
        cheerUpNum_ = battle.cheerUpNum_,
        commandPoint_ = battle.commandPoint_,
        commandGauge_ = battle.commandGauge_,
    };

    public void QuestBattleScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode)
    {
        width = view_.GetGameWidth();
        height = QUEST_BATTLE_SCREEN_HEIGHT;
        format = Image.Format.ARGB32;
        filterMode = Image.Filter.Point;
    }

    public bool QuestBattleRenderScreen(Graphics g, Offscreen offscreen)
    {
        searchBattle_.DrawCheerBattle(g, 0, 0);
        return true;
    }

    public void DrawQuestBattle(Graphics g)
    {
        if (darkFadeStep_ != 0) DrawQuestBattleScene(g);
        DarkFadeDraw(g);
    }

    void DrawQuestBattleScene(Graphics g)
    {
        SearchBattle battle = searchBattle_;
        int top = (view_.GetGameHeight() - 240) / 2;
        int side = (view_.GetGameWidth() - 240) / 2;
        int boxes = top + 1 + PortraitDrop(top + 1);
        int scene = boxes + 39;
        g.DrawImage(offScreen_?.Image, 0, scene);
        DrawFrontLineBoxes(g, battle, FieldBase.FORCE_PLAYER, side + 91, -FIGHTER_BOX_STEP, boxes);
        DrawFrontLineBoxes(g, battle, FieldBase.FORCE_ENEMY, side + 120, FIGHTER_BOX_STEP, boxes);

        SetBarOrigin(g);
        DrawCheerButton(g, 4, top + 174, battle, false, -1, false);
        Cannon cannon = apdat_.player_.GetCannon();
        int[] button = cannon != null ? CannonButtonRect(top) : null;
        if (button != null) DrawCannonPanel(g, battle, cannon, button, top);

        g.SetOrigin(0, 0);
        battle.DrawFrontInfo(g, 0, scene);
        DrawBattleCommandTelop(g, battle, boxes - (top + 1));
        SetBarOrigin(g);
        DrawCheerButtonFont(g, 4, top + 174, battle);
        if (button != null && battle.IsBattleState())
        {
            GameView.AddTouch(g, GameView.ID_KEYCLICK, button[0], button[1], button[2], button[3], Canvas.KEYID_SELECT);
        }
        apdat_.frmGame_.DrawHighSpeedButton(g, -5, top + 212, loopCounter_);
    }

    /// <summary>The centred 240-wide area, with its y measured from the view's top.</summary>
    static void SetBarOrigin(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        g.SetOrigin(g.GetOriginX(), 0);
    }

    /// <summary>The living fighters of a force's front line, from the last of the list to the first.</summary>
    void DrawFrontLineBoxes(Graphics g, FieldBase battle, int force, int x, int step, int y)
    {
        Vector front = battle.GetLineFighter(battle.force_[force], 0);
        for (int i = front.Size() - 1; i >= 0; i--, x += step) DrawFighterBox(g, (SearchFighter)front.ElementAt(i), x, y);
    }

    /// <summary>The cannon button {x, y, w, h}, centred, sized by its picture; none when the picture is missing.</summary>
    int[] CannonButtonRect(int top)
    {
        Seb seb = apdat_.resWindow_?.seb is { } sebs && AppData.RESWINDOW_SEB_SEARCH_START_BUTTON < sebs.Length
            ? sebs[AppData.RESWINDOW_SEB_SEARCH_START_BUTTON] : null;
        int[] sp = seb?.GetSprite(0, 0);
        if (sp == null) return null;
        return [(240 - sp[Seb.SP_W]) / 2, top + 208, sp[Seb.SP_W], sp[Seb.SP_H]];
    }

    void DrawCannonPanel(Graphics g, FieldBase battle, Cannon cannon, int[] button, int top)
    {
        apdat_.resWindow_.DrawSeb(g, button[0], button[1], AppData.RESWINDOW_SEB_SEARCH_START_BUTTON, 0);
        cannon.Draw(g, 96, top + 233, true, -1);
        apdat_.resCom_.DrawSeb(g, 116, top + 217, AppData.RESCOM_SEB_NUM_YELLOW_2, NUM_TIMES_FRAME);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, battle.cannonStock_, 140, top + 217);
        if (battle.IsCannonStockMax())
        {
            apdat_.resCom_.DrawSeb(g, 136, top + 228, AppData.RESCOM_SEB_MINIMAX);
            return;
        }
        g.SetColor(0, 0, 0);
        g.FillRect(132, top + 229, 24, 2);
        int c = battle.GetCannonRatio() * 24;
        if (c < 100) return;
        g.SetColor(GAUGE_BAR);
        g.FillRect(132, top + 229, c / 100, 2);
    }

    public static SubForm CreateQuestBattleList(Vector vec) => new(TYPE_QUEST_BATTLE_LIST) { ary1_ = vec };

    public void InitQuestBattleList() => QuestListRowMode = 1;

    public bool ProQuestBattleList()
    {
        SlipScrollControl(ary1_.Size(), QUEST_LIST_ROWS_SCROLLED, QUEST_LIST_ROW_STEP);
        if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        if (apdat_.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) QuestListRowMode = (QuestListRowMode + 1) % 2;
        return true;
    }

    public void DrawQuestBattleList(Graphics g)
    {
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y - 13, Language.TranslateText("戦闘員の状態", true), 0, 0, true, true, true);
        DrawWindowSubFrame(g, 4, 14, 216, 164);
        int n = ary1_.Size();
        AddTouchSlipScroll(g, 2, 16, 219, 160, QUEST_LIST_ROW_STEP, n, QUEST_LIST_ROWS_SHOWN, 1);
        DrawSlipScroll(g, 223, 16, 162, n, QUEST_LIST_ROWS_SHOWN, select_, scrollValue_, 1);
        g.SetClip(2, 16, 219, 160);
        for (int i = Math.Max(scrollValue_, 0); i < n && i < scrollValue_ + QUEST_LIST_ROWS_SHOWN; i++)
        {
            var fighter = (SearchFighter)ary1_.ElementAt(i);
            bool focus = i == select_;
            DrawCharLongBox(g, fighter.crew_?.human_, 2, 16 + QUEST_LIST_ROW_STEP * i - (int)camY_, focus, QuestListRowMode, focus ? loopCounter_ : 0, null);
        }
        g.ClearClip();
    }
}
