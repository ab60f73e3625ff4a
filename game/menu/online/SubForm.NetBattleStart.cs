/// <summary>The two ships before and after an online battle: before it they close in and the player starts the fight or
/// edits the crew first; after a win the opponent's ship sinks, the screen tells the points and the weekly promotion, and
/// on leaving it looks the opponent up as a possible friend.</summary>
public partial class SubForm
{
    const int NET_START_STEP_SLIDE = 0;
    const int NET_START_STEP_CLOSE_IN = 1;
    const int NET_START_STEP_CHOOSE = 2;
    const int NET_START_STEP_CLOSE = 3;
    const int NET_WIN_STEP_SHOWN = 0;
    const int NET_WIN_STEP_SEARCH = 1;
    /// <summary>Frames of the win scene before a touch may leave it.</summary>
    const int NET_WIN_WAIT = 40;
    const int NET_START_COMMAND_FIGHT = 0;
    const int NET_START_COMMAND_EDIT = 1;
    /// <summary>The layout rises by this much, and the title panel drops by <see cref="NET_START_TITLE_DROP"/>, to make room
    /// below the scene.</summary>
    const int NET_START_RAISE = 30;
    const int NET_START_TITLE_DROP = 8;
    const int NET_START_JINGLE_WIN = 37;

    // The start screen's scratch fields.
    int NetStartCommand { get => value1_; set => value1_ = value; }

    public static SubForm CreateNetBattleWin(NetBattleData dat) =>
        new(TYPE_NET_BATTLE_START) { mode_ = NET_BATTLE_START_MODE_WIN, netBattleData_ = dat };

    public void InitNetBattleStart()
    {
        netBattleData_ ??= apdat_.netBattleData_;
        netForce_ = netBattleData_.CreateNetForce();
        if (mode_ == NET_BATTLE_START_MODE_WIN) jingle_ = NET_START_JINGLE_WIN;
        SetEvent(EVENT_SEA);
    }

    public bool ProNetBattleStart()
    {
        formMan_.DrawAllForms();
        if (mode_ == NET_BATTLE_START_MODE_WIN) return StepNetWin();
        switch (processStep_)
        {
            case NET_START_STEP_SLIDE:
            case NET_START_STEP_CLOSE_IN:
                frame_++;
                if (frame_ > PIRATE_EASE_FRAMES)
                {
                    frame_ = 0;
                    processStep_++;
                }
                return true;
            case NET_START_STEP_CHOOSE: return StepNetStartChoose();
            case NET_START_STEP_CLOSE: return Pop();
        }
        return true;
    }

    bool StepNetWin()
    {
        if (processStep_ == NET_WIN_STEP_SHOWN)
        {
            SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
            if (apdat_.IsPushSoftLabel(AppData.SOFT_MODORU) || (loopCounter_ > NET_WIN_WAIT && canvas_.CheckKeyPulse(Canvas.KEY_SELECT)))
            {
                netBattleWinFriend_ = null;
                processStep_ = NET_WIN_STEP_SEARCH;
                StartWorker(new JThread(this));
            }
            return true;
        }
        if (th_ != null) return true;
        Pop();
        if (netBattleWinFriend_ != null) Push(CreateNetBattleFriend(netBattleWinFriend_));
        return true;
    }

    bool StepNetStartChoose()
    {
        if (dialog_ != null)
        {
            bool decided = dialog_.result_ == 0;
            dialog_ = null;
            if (decided) return Pop();
        }
        if (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)) NetStartCommand = (NetStartCommand + 1) % 2;
        if (canvas_.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (NetStartCommand == NET_START_COMMAND_FIGHT)
            {
                processStep_ = NET_START_STEP_CLOSE;
                return true;
            }
            dialog_ = CreateEditQuestForce(NetStartRankTitle(), LT("対決開始!"), false, false);
            return Push(dialog_);
        }
        if (canvas_.CheckKeyPulse(Canvas.KEY_1) && apdat_.player_.IsForceFreeEdit())
        {
            dialog_ = CreateFreeEditForce(false);
            return Push(dialog_);
        }
        return true;
    }

    public void DrawNetBattleStart(Graphics g)
    {
        bool win = mode_ == NET_BATTLE_START_MODE_WIN;
        if (win && processStep_ == NET_WIN_STEP_SEARCH)
        {
            DrawConnect(g, LT("通信中"), loopCounter_);
            return;
        }
        if (win) AddFillTouch(g, 0, 0, view_.GetGameWidth(), view_.GetGameHeight());
        Lib.SetCenterOrigin(g);
        bool raised = win || apdat_.player_.IsForceFreeEdit();
        g.PushOrigin(0, raised ? -NET_START_RAISE : 0, true);
        try
        {
            DrawPirateTitle(g, NetStartTitle(win), raised ? NET_START_TITLE_DROP : 0);
            PirateScene scene = ShipsScene(win, !win);
            int wave = waveTable_[loopCounter_ / 8 % waveTable_.Length];
            DrawShipsScene(g, scene, wave, s => DrawNetOpponentLeader(g, s, wave));
            if (win) DrawNetWinTexts(g);
            else if (processStep_ == NET_START_STEP_CHOOSE) DrawNetStartCommands(g);
        }
        finally
        {
            g.PopOrigin();
        }
    }

    /// <summary>The opponent's rank and crew name; outside Japanese the word is parted from the number by a blank.</summary>
    string NetStartRankTitle() =>
        Language.TranslateText("ﾗﾝｸ", true) + (Jp() ? "" : " ") + Dec(netBattleData_.rank_) + " " + netBattleData_.GetName();

    string NetStartTitle(bool win)
    {
        string title = NetStartRankTitle();
        if (!win) return title;
        string word = LT(" 撃破!");
        return AppData.isTH() ? word.Trim() + " " + title : title + word;
    }

    /// <summary>The opponent's leader on the deck of the enemy ship, in the equipment the opponent uploaded.</summary>
    void DrawNetOpponentLeader(Graphics g, PirateScene s, int wave)
    {
        Character leader = NetOpponentLeader();
        if (leader == null) return;
        int ey = s.Sink;
        g.SetClip(s.EnemyX + 68, ey - wave + 63, 105, 72);
        int weapon = NetEquipId(leader, EquipData.CLASS_WEAPON);
        int shield = NetEquipId(leader, EquipData.CLASS_SHIELD);
        CharModel.Draw(g, s.EnemyX + 110, ey - wave + 137, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN,
            LoopFrame(apdat_.resBody_, AppData.RESBODY_SEB_EQUIP_WAIT_DOWN, loopCounter_), leader.gender_, weapon, shield, leader.GetJob(), -1);
    }

    Character NetOpponentLeader()
    {
        if (netForce_ == null) return null;
        foreach (object o in netForce_.human_)
        {
            if (o is Character c) return c;
        }
        return null;
    }

    static int NetEquipId(Character c, int slot) =>
        c.netEquip_ != null && slot < c.netEquip_.Length && c.netEquip_[slot] != null ? c.netEquip_[slot][0] : -1;

    void DrawNetWinTexts(Graphics g)
    {
        apdat_.DrawSubBox(g, 13, 177, 213, 52);
        g.SetColor(WHITE);
        NetBattleManager net = apdat_.player_.netManager_;
        if (OpponentGotMedal(netBattleData_, net.resultCounted_)) g.DrawString(LT("対戦相手のﾒﾀﾞﾙが1枚増えた!!"), 120, 189, Graphics.ANCHOR_CENTER);
        int n = net.GetNetRankNextExp();
        g.DrawString(n < 1 ? LT("月曜にNETﾗﾝｸ昇格") : LT("月曜までにあと<0>勝でNETﾗﾝｸ昇格", n), 120, 207, Graphics.ANCHOR_CENTER);
        DrawMiniBox(g, 13, 234, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(NetWinPointRule(net.netBattleRank_, netBattleData_.rank_), 120, 237, Graphics.ANCHOR_CENTER);
    }

    /// <summary>A beaten player's crew gets a medal when the server counted the win; a house crew is nobody's.</summary>
    internal static bool OpponentGotMedal(NetBattleData opponent, bool resultCounted) =>
        resultCounted && opponent != null && opponent.IsPlayerCrew();

    /// <summary>The battle-point rule that a win over an opponent of that rank applied.</summary>
    internal static string NetWinPointRule(int ownRank, int opponentRank)
    {
        if (ownRank == opponentRank) return LT("自分と同じランクに勝利 BP +2pt");
        if (ownRank < opponentRank) return LT("自分より上位ランクに勝利 BP +3pt");
        return LT("自分より下位ランクに勝利 BP +1pt");
    }

    void DrawNetStartCommands(Graphics g)
    {
        DrawPirateCommands(g);
        if (!apdat_.player_.IsForceFreeEdit()) return;
        DrawExButton(g, LT("<co=255,0,0>Net</co>隊列変更"), WHITE, 120, 242, Graphics.ANCHOR_CENTER, true, Canvas.KEYID_1);
    }
}
