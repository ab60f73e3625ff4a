/// <summary>The formation check before a quest or an online battle, and the free formation of the battle lines.</summary>
public partial class SubForm
{
    const int EDIT_ENTRY_GO = 0;
    const int EDIT_ENTRY_TEAMS = 1;
    const int EDIT_ENTRY_SWAP = 2;
    const int FREE_SLOT_POPUP_TIME = 30;
    /// <summary>The formation check moves up by this much when the player owns the free formation.</summary>
    const int FREE_EDIT_RAISE = 32;
    public const int BATTLE_OPTION_BUTTON_Y = 242;
    /// <summary>Lines of the online battle's front.</summary>
    const int NET_FORCE_LINES = 4;
    const int FRONT_ORDER_ROW = 0;
    const int CANNON_ORDER_ROW = 1;
    const int CANNON_CREWS_SHOWN = 3;
    const int DIALOG_ID_RESET_FORMATION = 3;
    const int SHORTCUT_KIND_DETAIL = 6;
    const int SHORTCUT_KIND_MONSTERS = 2;
    const int FREE_EDIT_LAYOUT_W = 240;
    /// <summary>Half a shortcut icon's cell, and where the icons' centres stand.</summary>
    const int SHORTCUT_HALF = 13;
    const int SHORTCUT_INSET = 16;
    const int SHORTCUT_ABOVE_BOTTOM = 17;
    const int SHORTCUT_BESIDE = 20;
    const int SHORTCUT_BESIDE_ROOM = SHORTCUT_BESIDE + SHORTCUT_HALF + 2;

    // The formation check's scratch fields.
    bool MarkKnockedOut { get => value2_ == 0; set => value2_ = value ? 0 : 1; }
    bool EditForQuest { get => value3_ == 0; set => value3_ = value ? 0 : 1; }
    int AnnouncedFreeSlots { get => value7_; set => value7_ = value; }

    // The free formation's candidates as the formation store numbers them.
    Vector FreeEditCandidates { get => ary1_; set => ary1_ = value; }

    public static SubForm CreateEditQuestForce(string title, string decide, bool deadCheck, bool isQuest)
    {
        var form = new SubForm(TYPE_EDIT_QUEST_FORCE) { text_ = title, text2_ = decide, MarkKnockedOut = deadCheck, EditForQuest = isQuest };
        form.GetBattleOption(isQuest);
        return form;
    }

    public static SubForm CreateFreeEditForce(bool quest) =>
        new(TYPE_FREE_EDIT_FORCE) { mode_ = quest ? FREE_EDIT_FORCE_MODE_QUEST : FREE_EDIT_FORCE_MODE_NET_BATTLE };

    public void InitEditQuestForce()
    {
        ary1_ = new Vector();
        ary1_.AddElement(new object[] { text2_, new[] { EDIT_ENTRY_GO } });
        if (apdat_.player_.GetForceMax() > 1) ary1_.AddElement(new object[] { Language.TranslateText("チームを選ぶ", true), new[] { EDIT_ENTRY_TEAMS } });
        ary1_.AddElement(new object[] { Language.TranslateText("メンバー入替え", true), new[] { EDIT_ENTRY_SWAP } });
        apdat_.RemoveAllPopup();
        SetEvent(EVENT_QUEST);
    }

    public bool ProEditQuestForce()
    {
        // With no team chosen, Set out sends the first manned one: the card shows that team from the start.
        if (EditForQuest) apdat_.player_.GetSearceForce(false);
        AnnounceFreeTeamSlots();
        apdat_.UpdataPopup();
        formMan_.DrawAllForms();

        int n = ary1_.Size();
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) value1_ = (value1_ + n - 1) % n;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) value1_ = (value1_ + n + 1) % n;

        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            apdat_.RemoveAllPopup();
            if (!Lib.CheckLength(ary1_, value1_)) return true;
            switch (EditEntryID(value1_))
            {
                case EDIT_ENTRY_GO:
                    // The orders must fit the teams as they now stand.
                    ForceEditData.GetInstance().Init();
                    return Pop(0);
                case EDIT_ENTRY_TEAMS: Push(CreateSelectSearchTeam()); break;
                case EDIT_ENTRY_SWAP: Push(CreateQuestEdit()); break;
            }
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            apdat_.RemoveAllPopup();
            return Pop(1);
        }
        else if (battleOption_.Size() > 0 && canvas_.CheckKeyPulse(Canvas.KEY_1))
        {
            Push(IsFormationShortcut() ? CreateFreeEditForce(EditForQuest) : CreateBattleOption(EditForQuest));
        }
        return true;
    }

    int EditEntryID(int index) => ((int[])((object[])ary1_.ElementAt(index))[1])[0];

    /// <summary>The only option is the free formation: the button opens it straight away. A single option of another
    /// kind still goes through the option screen, which the player may not use to reach a formation he lacks.</summary>
    bool IsFormationShortcut() => battleOption_.Size() == 1 && battleOption_.ElementAt(0)[0] == BATTLE_OPT_FORCE_EDIT;

    /// <summary>Each new number of free team slots is announced once by a popup.</summary>
    void AnnounceFreeTeamSlots()
    {
        Player player = apdat_.player_;
        if (apdat_.popupBuff_.Size() != 0 || player.GetForceMax() <= 1) return;
        player.GetSearceForce(false);
        int free = player.searchForceIndex_.Size() - ChosenTeamCount(player);
        if (free <= 0 || free == AnnouncedFreeSlots) return;
        AnnouncedFreeSlots = free;
        apdat_.RemoveAllPopup();
        apdat_.AddPopup(LTCount("あと <0>ﾁｰﾑ追加できます", free), -1, FREE_SLOT_POPUP_TIME);
    }

    internal static int ChosenTeamCount(Player player) => ChosenTeams(player).Count;

    /// <summary>The force lines of the team slots that hold a team, in slot order.</summary>
    static List<Vector> ChosenTeams(Player player)
    {
        var teams = new List<Vector>();
        Vector lines = player.GetForce();
        for (int i = 0; i < player.searchForceIndex_.Size(); i++)
        {
            int index = ((int[])player.searchForceIndex_.ElementAt(i))[0];
            if (Lib.CheckLength(lines, index)) teams.Add((Vector)lines.ElementAt(index));
        }
        return teams;
    }

    public void DrawEditQuestForce(Graphics g)
    {
        Player player = apdat_.player_;
        Lib.SetCenterOrigin(g);
        g.SetOrigin(g.GetOriginX(), g.GetOriginY() - EditQuestForceRaise(g.GetOriginY()));
        List<Vector> teams = ChosenTeams(player);

        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        g.SetColor(WHITE);
        if (EditForQuest && Jp())
        {
            g.DrawString(LT("クエスト"), 25, 46);
            g.DrawString(text_, 120, 46, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.DrawString(text_, 25, 46);
        }
        g.DrawString(LT("<0>チーム", teams.Count), 170, 46);
        resEvent_?.DrawSeb(g, 0, 81, 0);
        DrawChosenTeams(g, teams);
        DrawEditQuestMenu(g, teams.Count, player.searchForceIndex_.Size());
        DrawBattleOptionButton(g);
        apdat_.DrawPopup(g, 0, 81);
    }

    void DrawChosenTeams(Graphics g, List<Vector> teams)
    {
        int a = teams.Count < 4 ? 23 : 19;
        for (int t = 0; t < teams.Count; t++)
        {
            int y = 110 + (3 - teams.Count) * a / 2 + t * a;
            Vector team = teams[t];
            for (int m = 0; m < team.Size(); m++)
            {
                Crew crew = ((Human)team.ElementAt(m)).crew_;
                if (crew != null) DrawTeamMember(g, crew, 43 + 13 * t + 27 * m, y);
            }
        }
    }

    void DrawTeamMember(Graphics g, Crew crew, int x, int y)
    {
        bool person = crew is Character;
        int seb = person ? AppData.RESBODY_SEB_EQUIP_WAIT_DOWN : AppData.RESENEMY_SEB_WALK_DOWN;
        crew.Draw(g, x + 10, y, 0, seb, LoopFrame(person ? apdat_.resBody_ : apdat_.resEnemy_, seb, loopCounter_));
        if (MarkKnockedOut && crew.IsDead()) apdat_.resWindow_.DrawSeb(g, x + 10, y - 19, AppData.RESWINDOW_SEB_KEGA);
        apdat_.resCom_.DrawSeb(g, x, y - 6, AppData.RESCOM_SEB_NUM_MINI, NUM_MINI_LEVEL_FRAME);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, crew.GetLv(), x + 21, y - 6, 0, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>A looping frame of an animation of a pack; 0 when the pack lacks it.</summary>
    static int LoopFrame(ResourceManager res, int seb, int counter)
    {
        Seb[] sebs = res?.seb;
        int frames = sebs != null && seb >= 0 && seb < sebs.Length && sebs[seb] != null ? sebs[seb].GetMaxFrame() : 0;
        return frames > 0 ? counter % frames : 0;
    }

    void DrawEditQuestMenu(Graphics g, int chosen, int slots)
    {
        apdat_.DrawSubBox(g, 13, 165, 213, 75);
        int n = ary1_.Size();
        int b = n == 2 ? 30 : 24;
        int top = (3 - n) * b / 2 - (n == 2 ? 7 : 0);
        bool th = AppData.isTH();
        for (int i = 0; i < n; i++)
        {
            var entry = (object[])ary1_.ElementAt(i);
            string label = (string)entry[0];
            int y = top + 171 + b * i;
            FillCommandArea(g, i == value1_, 35, y, 166, 16, Drug(GameView.VALUE_1 | i));
            bool teamsShort = EditEntryID(i) == EDIT_ENTRY_TEAMS && chosen < slots;
            if (teamsShort) label += " " + Dec(chosen) + "/" + Dec(slots);
            DrawCommandString(g, i == value1_, label, 120, y + 3 - (th ? 2 : 0), Graphics.ANCHOR_CENTER);
            if (teamsShort) apdat_.resCom_.DrawSeb(g, (240 - g.StringWidth(label)) / 2 - 15, y + 15, AppData.RESCOM_SEB_SURPRISE);
        }
    }

    /// <summary>How far the check moves up from the middle of the view, whose centred top is at
    /// <paramref name="centredTop"/>: as far as for the free formation when the player owns it, and when the view is too
    /// short for the battle-option button under the menu (a landscape window is 240 points high), so that it stays in view.</summary>
    public int EditQuestForceRaise(int centredTop)
    {
        if (apdat_.player_.IsForceFreeEdit()) return FREE_EDIT_RAISE;
        if (battleOption_ == null || battleOption_.Size() == 0) return 0;
        int[] piece = apdat_.resWindow_?.seb?[EX_BUTTON_SIZE_SEB]?.GetSprite(0, 0);
        int height = piece == null ? 0 : piece[Seb.SP_H];
        return centredTop + BATTLE_OPTION_BUTTON_Y + height > AppData.ViewHeight() ? FREE_EDIT_RAISE : 0;
    }

    void DrawBattleOptionButton(Graphics g)
    {
        if (battleOption_.Size() == 0) return;
        string label;
        if (!IsFormationShortcut()) label = LT("戦闘オプション");
        else if (Jp()) label = LT(EditForQuest ? "<co=255,255,0>ｸｴｽﾄ</co>" : "<co=255,0,0>Net</co>") + LT("隊列変更");
        else label = LT("隊列変更");
        if (label.Length > 0) DrawExButton(g, label, WHITE, 120, BATTLE_OPTION_BUTTON_Y, Graphics.ANCHOR_CENTER, false, Canvas.KEYID_1);
    }

    public void InitFreeEditForce()
    {
        resEvent_ = new ResourceManager(null, null, null, null, null, null, null);
        resEvent_.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_NET_BATTLE), EVENT_PACK_VERSION);
        RefreshFreeEdit();
    }

    /// <summary>Rebuilds the orders for the fighters as they now stand, and the candidates they number.</summary>
    void RefreshFreeEdit()
    {
        ForceEditData edit = ForceEditData.GetInstance();
        edit.Init();
        FreeEditCandidates = edit.GetForce();
    }

    bool FreeEditForQuest => mode_ == FREE_EDIT_FORCE_MODE_QUEST;

    /// <summary>The order this screen edits: the quest order, or the front line of the net force.</summary>
    int[] FreeEditOrder()
    {
        ForceEditData edit = ForceEditData.GetInstance();
        if (FreeEditForQuest) return edit.questForce_ ?? [];
        return edit.pirateForce_ != null && edit.pirateForce_.Length > FRONT_ORDER_ROW ? edit.pirateForce_[FRONT_ORDER_ROW] ?? [] : [];
    }

    int FreeEditLines() => FreeEditForQuest ? Math.Max(apdat_.player_.GetBattleForceLineNum(), 1) : NET_FORCE_LINES;

    public bool ProFreeEditForce()
    {
        formMan_.DrawAllForms();
        int[] order = FreeEditOrder();
        MoveFreeEditFocus(order.Length, FreeEditLines());
        if (processStep_ == FREE_EDIT_FORCE_CHANGE) return StepFreeEditChange(order);
        return StepFreeEditSelect(order);
    }

    /// <summary>Left goes one column back, right one forward, up one row higher; the focus wraps at both ends.</summary>
    void MoveFreeEditFocus(int n, int lines)
    {
        if (n < 1) return;
        if (canvas_.CheckKeyRepeat(Canvas.KEY_LEFT)) focus_ += lines;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_RIGHT)) focus_ -= lines;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_UP)) focus_ += 1;
        else if (canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) focus_ -= 1;
        if (focus_ < 0) focus_ = n - 1;
        if (focus_ >= n) focus_ = 0;
    }

    bool StepFreeEditChange(int[] order)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (Lib.CheckLength(order, focus_) && Lib.CheckLength(order, select_)) (order[focus_], order[select_]) = (order[select_], order[focus_]);
            processStep_ = FREE_EDIT_FORCE_SELECT;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            processStep_ = FREE_EDIT_FORCE_SELECT;
        }
        return true;
    }

    bool StepFreeEditSelect(int[] order)
    {
        if (dialog_ != null) TakeFreeEditDialog();
        SetSoftLabel(AppData.SOFT_INIT, AppData.SOFT_MODORU);
        bool focused = Lib.CheckLength(order, focus_);
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT) && focused)
        {
            select_ = focus_;
            processStep_ = FREE_EDIT_FORCE_CHANGE;
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_INIT))
        {
            dialog_ = MakeDialog(Language.TranslateText("隊列を初期化します", true), BUTTONSTR_HAI_IIE);
            dialog_.dialogId_ = DIALOG_ID_RESET_FORMATION;
            Push(dialog_);
        }
        else if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU))
        {
            return Pop();
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_0) && focused)
        {
            OpenFreeEditDetail(order[focus_]);
        }
        else if (canvas_.CheckKeyPulse(Canvas.KEY_1))
        {
            dialog_ = HasMonsterMaster() ? CreateMonsterList() : MakeDialog(Language.TranslateText("魔物使いがいません", true));
            Push(dialog_);
        }
        return true;
    }

    /// <summary>A closed crew list or detail may have changed the fighters; a reset answered "yes" starts the order anew.</summary>
    void TakeFreeEditDialog()
    {
        SubForm closed = dialog_;
        dialog_ = null;
        if (closed.type_ == TYPE_FRIEND_LIST || closed.type_ == TYPE_FRIEND_PARAM_DETAIL)
        {
            RefreshFreeEdit();
        }
        else if (closed.dialogId_ == DIALOG_ID_RESET_FORMATION && closed.result_ == 0)
        {
            ForceEditData.GetInstance().Clear(FreeEditForQuest);
            FreeEditCandidates = ForceEditData.GetInstance().GetForce();
        }
    }

    void OpenFreeEditDetail(int candidate)
    {
        if (!Lib.CheckLength(FreeEditCandidates, candidate)) return;
        var fighter = (SearchFighter)FreeEditCandidates.ElementAt(candidate);
        if (fighter.crew_ is not Character) return;
        var list = new Vector();
        list.AddElement(fighter.crew_.human_);
        dialog_ = CreateFriendParamDetail(FRIEND_PARAM_DETAIL_MODE_EQUIP, list, 0);
        Push(dialog_);
    }

    bool HasMonsterMaster()
    {
        Vector team = apdat_.player_.GetSearceForce(false);
        for (int i = 0; team != null && i < team.Size(); i++)
        {
            if (((Human)team.ElementAt(i)).crew_ is Character c && c.IsMonsterMaster()) return true;
        }
        return false;
    }

    public void DrawFreeEditForce(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        bool quest = FreeEditForQuest;
        if (quest) Lib.DrawScaleSeb(g, resEvent_, 120, 37, 1, 0, 1.2f, 1.2f);
        else Lib.DrawScaleSeb(g, resEvent_, 120, -3, 1, 0, 1.2f, 1.5f);
        bool netShip = !quest && apdat_.player_.currentShip_ != null;
        if (netShip) DrawCannonCrews(g);

        int[] order = FreeEditOrder();
        int[][] slots = FreeEditSlotPositions(order.Length, FreeEditLines());
        DrawFreeEditSlots(g, order, slots);
        if (netShip) DrawCannonCrewMarkers(g);
        DrawFreeEditCursor(g, order, slots);

        apdat_.DrawSubBox(g, 13, 11, 213, 26);
        g.SetColor(WHITE);
        string hint = processStep_ == FREE_EDIT_FORCE_SELECT ? "交換するｷｬﾗｸﾀを選択してください" : "交換先を選択してください";
        g.DrawString(Language.TranslateText(hint, true), 120, 18, Graphics.ANCHOR_CENTER);
        if (netShip && ShipCannon() == null)
        {
            apdat_.DrawSubBox(g, 13, 39, 213, 26);
            g.SetColor(WHITE);
            g.DrawString(LT("大砲が装備されていません"), 120, 46, Graphics.ANCHOR_CENTER);
        }
        DrawFocusedFighter(g, order);
    }

    /// <summary>Slot positions: each column one step back to the left, each row 24 higher and shifted left, the whole
    /// block centred on (120, 126).</summary>
    static int[][] FreeEditSlotPositions(int n, int lines)
    {
        int c = n / lines < 6 ? 42 : 34;
        var pos = new int[n][];
        // Slot 0 stands at (0, 0) before centring, so the extremes start there.
        int minX = 0, maxX = 0, minY = 0, maxY = 0;
        for (int s = 0; s < n; s++)
        {
            int col = s / lines;
            int row = s % lines;
            pos[s] = [-col * c - row * c / lines, -24 * row];
            minX = Math.Min(minX, pos[s][0]);
            maxX = Math.Max(maxX, pos[s][0]);
            minY = Math.Min(minY, pos[s][1]);
            maxY = Math.Max(maxY, pos[s][1]);
        }
        int x0 = 120 + (maxX - minX) / 2;
        int y0 = 126 + (maxY - minY) / 2;
        foreach (int[] p in pos)
        {
            p[0] += x0;
            p[1] += y0;
        }
        return pos;
    }

    void DrawFreeEditSlots(Graphics g, int[] order, int[][] slots)
    {
        for (int s = order.Length - 1; s >= 0; s--)
        {
            int x = slots[s][0];
            int y = slots[s][1];
            bool picked = processStep_ == FREE_EDIT_FORCE_CHANGE && s == select_;
            if (!picked) DrawWaitingCrew(g, CandidateCrew(order[s]), x, y);
            AddTouch(g, x - 15, y - 22, 30, 22, Camera(GameView.VALUE_FOCUS | s));
        }
        for (int s = order.Length - 1; s >= 0; s--) apdat_.resGame_.DrawSeb(g, slots[s][0], slots[s][1], AppData.RESGAME_SEB_CHAR_CIRCLE, 1);
    }

    Crew CandidateCrew(int candidate) =>
        Lib.CheckLength(FreeEditCandidates, candidate) ? ((SearchFighter)FreeEditCandidates.ElementAt(candidate)).crew_ : null;

    /// <summary>A fighter standing ready, facing right.</summary>
    static void DrawWaitingCrew(Graphics g, Crew crew, int x, int y)
    {
        if (crew == null) return;
        crew.Draw(g, x, y, 0, crew is Character ? AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT : AppData.RESENEMY_SEB_WALK_RIGHT, 0);
    }

    int[] CannonCrewOrder()
    {
        int[][] orders = ForceEditData.GetInstance().pirateForce_;
        return orders != null && orders.Length > CANNON_ORDER_ROW ? orders[CANNON_ORDER_ROW] ?? [] : [];
    }

    void DrawCannonCrews(Graphics g)
    {
        int[] crews = CannonCrewOrder();
        Cannon cannon = ShipCannonRow();
        for (int k = 0; k < crews.Length && k < CANNON_CREWS_SHOWN; k++)
        {
            int cx = 204 - 60 * k;
            DrawWaitingCrew(g, CandidateCrew(crews[k]), cx - 24, 64);
            cannon?.Draw(g, cx, 64, true, -1);
        }
    }

    void DrawCannonCrewMarkers(Graphics g)
    {
        int[] crews = CannonCrewOrder();
        for (int k = 0; k < crews.Length && k < CANNON_CREWS_SHOWN; k++)
        {
            apdat_.resGame_.DrawSeb(g, 180 - 60 * k, 64, AppData.RESGAME_SEB_CHAR_CIRCLE, 0);
            if (processStep_ == FREE_EDIT_FORCE_SELECT) AddTouch(g, 165 - 60 * k, 22, 30, 22, Enter(GameView.VALUE_EDIT_EQUIP | k));
        }
    }

    /// <summary>The cannon row of the ship's cannon id, the table's first row when the id is outside the table.</summary>
    Cannon ShipCannonRow()
    {
        Cannon[] cannons = apdat_.cannonList_;
        if (cannons == null || cannons.Length == 0) return null;
        int id = apdat_.player_.currentShip_.GetShip().cannonID_;
        return Lib.CheckLength(cannons, id) ? cannons[id] : cannons[0];
    }

    /// <summary>The ship's cannon when it is one that fires: none without a table, with an id outside it or with no effect.</summary>
    Cannon ShipCannon()
    {
        Cannon[] cannons = apdat_.cannonList_;
        int id = apdat_.player_.currentShip_.GetShip().cannonID_;
        if (!Lib.CheckLength(cannons, id) || cannons[id] == null || cannons[id].effect_ == Cannon.EFFECT_NONE) return null;
        return cannons[id];
    }

    void DrawFreeEditCursor(Graphics g, int[] order, int[][] slots)
    {
        if (!Lib.CheckLength(order, focus_)) return;
        int x = slots[focus_][0];
        int y = slots[focus_][1];
        bool change = processStep_ == FREE_EDIT_FORCE_CHANGE;
        int o = (change ? 1 : 3) * (loopCounter_ / 12 % 2);
        if (change)
        {
            if (Lib.CheckLength(order, select_)) DrawWaitingCrew(g, CandidateCrew(order[select_]), x, y + o - 8);
            apdat_.resCom_.DrawSeb(g, x, y + o - 24, AppData.RESCOM_SEB_HAND_CATCH);
        }
        else
        {
            apdat_.resCom_.DrawSeb(g, x, y + o - 22, AppData.RESCOM_SEB_FINGER_D);
        }
    }

    /// <summary>Where the two shortcut icons go, as the top-left corners they are drawn from: centred 16 points in from
    /// the layout's sides and 17 above the view's bottom; a wide view has room for them beside the skill box, clear of
    /// its text.</summary>
    (int LeftX, int RightX, int Y) FreeEditShortcutCorners(Graphics g)
    {
        int bottom = view_.GetGameHeight() - g.GetOriginY();
        bool beside = (view_.GetGameWidth() - FREE_EDIT_LAYOUT_W) / 2 >= SHORTCUT_BESIDE_ROOM;
        int left = beside ? -SHORTCUT_BESIDE : SHORTCUT_INSET;
        int right = beside ? FREE_EDIT_LAYOUT_W + SHORTCUT_BESIDE : FREE_EDIT_LAYOUT_W - SHORTCUT_INSET;
        return (left - SHORTCUT_HALF, right - SHORTCUT_HALF, bottom - SHORTCUT_ABOVE_BOTTOM - SHORTCUT_HALF);
    }

    void DrawFocusedFighter(Graphics g, int[] order)
    {
        bool select = processStep_ == FREE_EDIT_FORCE_SELECT;
        (int leftX, int rightX, int shortcutY) = FreeEditShortcutCorners(g);
        if (select) AddTouchShortcut(g, GameView.ID_EXT_BUTTON, SHORTCUT_KIND_MONSTERS, rightX, shortcutY, 1);
        Crew crew = Lib.CheckLength(order, focus_) ? CandidateCrew(order[focus_]) : null;
        if (crew == null) return;
        DrawParamBox(g, crew, 21, 165);
        if (crew is Character person)
        {
            DrawJobExSkillBox(g, person, 13, 219);
            if (select) AddTouchShortcut(g, GameView.ID_EXT_BUTTON, SHORTCUT_KIND_DETAIL, leftX, shortcutY, 0);
        }
        else
        {
            DrawMiniBox(g, 13, 219, 214);
            g.SetColor(0, 0, 0);
            g.DrawString(Language.TranslateText("固有:", true) + crew.GetBaseSkillName(), 120, 222, Graphics.ANCHOR_CENTER);
        }
    }
}
