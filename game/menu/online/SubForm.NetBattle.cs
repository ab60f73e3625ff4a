/// <summary>The ship battle screen: an online, friend or ranking practice battle against another player's force, or a
/// pirate ship of the sea map. It drives the battle each frame, takes cheer commands and battle items, draws the
/// battle with the fighter boxes, ranks and clock, and records the outcome for its opener.</summary>
public partial class SubForm
{
    /// <summary>Where the battle picture starts below the centred area's top: lower at sea, where the band is taller.</summary>
    const int NET_BATTLE_PICTURE_Y = 45;
    const int NET_BATTLE_PICTURE_Y_PIRATE = 55;
    const int NET_BATTLE_BOXES_Y = 9;
    const int NET_BATTLE_BOXES_Y_PIRATE = 21;
    /// <summary>The portraits' drop below the battle picture's top, clear of its gauges, when the top bar leaves them no
    /// room above it.</summary>
    const int NET_BATTLE_BOXES_UNDER_GAUGES = 13;
    /// <summary>The top of the band of both ships' names, shown in place of the portraits in a battle without cheers.</summary>
    const int NET_BATTLE_NAMES_Y = 13;
    const int NET_BATTLE_BAR_Y = 205;
    const int NET_BATTLE_BAR_Y_PIRATE = 198;
    /// <summary>Time steps per shown second: the clock reads as seconds and hundredths.</summary>
    const int NET_BATTLE_TIME_UNIT = 100;
    /// <summary>The point frame of the time digits, between the seconds and the hundredths; their colon would read the
    /// hundredths as seconds.</summary>
    const int NET_BATTLE_TIME_SEPARATOR = 11;

    public static SubForm CreateNetBattle(NetBattleData dat) =>
        new(TYPE_NET_BATTLE) { mode_ = NET_BATTLE_MODE_NORMAL, netBattleData_ = dat };

    public static SubForm CreateFriendBattle(NetBattleData dat) =>
        new(TYPE_NET_BATTLE) { mode_ = NET_BATTLE_MODE_FRIEND, netBattleData_ = dat };

    /// <summary>A battle against a pirate ship; the caller has built and initialised it and reads <c>result_</c>.</summary>
    public static SubForm CreatePirateShipBattle(NetBattle battle) =>
        new(TYPE_NET_BATTLE) { mode_ = NET_BATTLE_MODE_PIRATE_SHIP, netBattle_ = battle };

    /// <summary>A practice battle against a player of the ranking, which counts nowhere.</summary>
    public static SubForm CreateChallengeBattle(NetBattleData dat) =>
        new(TYPE_NET_BATTLE) { mode_ = NET_BATTLE_MODE_RANKING, netBattleData_ = dat };

    /// <summary>Whether this battle is against another player's force.</summary>
    public bool IsNetBattle() => mode_ is NET_BATTLE_MODE_NORMAL or NET_BATTLE_MODE_FRIEND or NET_BATTLE_MODE_RANKING;

    /// <summary>Whether the battle is fought with cheer commands: always against a player, at sea by the player's choice.</summary>
    bool NetBattleHasCheers() => IsNetBattle() || apdat_.player_.IsCheerBattle();

    public void InitNetBattle()
    {
        if (IsNetBattle() && !CreateOpponentBattle()) return;
        if (NetBattleHasCheers()) netBattle_.battleCommandEffect_ = new int[apdat_.player_.GetCheerCommand().Size()];
        netBattle_.LoadResources();
        offScreen_ = Offscreen.CreateOffscreen(NetBattleRenderScreen, null, NetBattleScreenLayout, 0);
    }

    /// <summary>Builds the battle against the opponent's force. A force that no longer reads (it passed its check when it
    /// was fetched; the record has reported and cleared itself) ends the screen at once with no outcome, as a battle that
    /// was never finished.</summary>
    bool CreateOpponentBattle()
    {
        netBattle_ = new NetBattle(netBattleData_);
        try
        {
            netBattle_.Init();
            return true;
        }
        catch (System.IO.IOException)
        {
            netBattle_ = null;
            return false;
        }
    }

    public bool ProNetBattle()
    {
        if (netBattle_ == null) return Pop();
        FormManager.GetInstance().DrawAllForms();
        apdat_.frmGame_.PlayBGM(true);
        TakeUsedBattleItem(netBattle_, netBattle_.AddCommandBattleItem);
        if (darkFadeStep_ != 0)
        {
            if (!netBattle_.Update(this))
            {
                EndNetBattle();
                return Pop();
            }
            if (ExeBattleCommand(netBattle_)) return true;
        }
        DarkFadePro();
        return true;
    }

    /// <summary>Releases the battle's pictures and records the outcome where the opener reads it.</summary>
    void EndNetBattle()
    {
        netBattle_.Dispose();
        bool won = netBattle_.battleEndState_ == FieldBase.BATTLE_END_STATE_WIN;
        NetBattleManager manager = apdat_.player_.netManager_;
        switch (mode_)
        {
            case NET_BATTLE_MODE_NORMAL:
                manager.netBattleState_ = won ? NetBattleManager.NET_BATTLE_STATE_WIN : NetBattleManager.NET_BATTLE_STATE_LOSE;
                apdat_.AutoSave();
                break;
            case NET_BATTLE_MODE_FRIEND:
                manager.friendBattleState_ = won ? NetBattleManager.FRIEND_BATTLE_STATE_WIN : NetBattleManager.FRIEND_BATTLE_STATE_LOSE;
                break;
            case NET_BATTLE_MODE_PIRATE_SHIP:
                result_ = won ? 0 : 1;
                break;
            case NET_BATTLE_MODE_RANKING:
                apdat_.AutoSave();
                break;
        }
    }

    public void NetBattleScreenLayout(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode)
    {
        width = view_.GetGameWidth();
        height = view_.GetGameHeight();
        format = Image.Format.ARGB32;
        filterMode = Image.Filter.Point;
    }

    /// <summary>The battle, its 240-point field centred across the view.</summary>
    public bool NetBattleRenderScreen(Graphics g, Offscreen offscreen)
    {
        netBattle_.Draw(g, (view_.GetGameWidth() - 240) / 2, 0);
        return true;
    }

    public void DrawNetBattle(Graphics g)
    {
        if (darkFadeStep_ != 0 && netBattle_ != null) DrawNetBattleScene(g);
        DarkFadeDraw(g);
    }

    void DrawNetBattleScene(Graphics g)
    {
        bool sea = mode_ == NET_BATTLE_MODE_PIRATE_SHIP;
        int top = (view_.GetGameHeight() - 240) / 2;
        int side = (view_.GetGameWidth() - 240) / 2;
        g.SetOrigin(0, 0);
        bool cheers = NetBattleHasCheers();
        int tallViewY = top + (!cheers ? NET_BATTLE_NAMES_Y : sea ? NET_BATTLE_BOXES_Y_PIRATE : NET_BATTLE_BOXES_Y);
        int y = tallViewY;
        int picture = top + (sea ? NET_BATTLE_PICTURE_Y_PIRATE : NET_BATTLE_PICTURE_Y);
        int drop = PortraitDrop(y);
        if (drop > 0 && IsNetBattle())
        {
            // Against a player the ranks band leaves the fighters no room to move down: the portraits go under the gauges.
            if (cheers) y = picture + NET_BATTLE_BOXES_UNDER_GAUGES;
            drop = 0;
        }
        y += drop;
        picture += drop;
        g.DrawImage(offScreen_?.Image, 0, picture);
        if (cheers)
        {
            DrawFrontLineBoxes(g, netBattle_, FieldBase.FORCE_PLAYER, side + 91, -FIGHTER_BOX_STEP, y);
            DrawFrontLineBoxes(g, netBattle_, FieldBase.FORCE_ENEMY, side + 120, FIGHTER_BOX_STEP, y);
        }
        Lib.SetCenterOrigin(g);
        if (!cheers)
        {
            g.SetOrigin(g.GetOriginX(), g.GetOriginY() + drop);
            DrawNetBattleShipNames(g);
            g.SetOrigin(g.GetOriginX(), g.GetOriginY() - drop);
        }
        DrawBattleCommandTelop(g, netBattle_, y - tallViewY);
        if (IsNetBattle()) DrawNetBattleRanks(g);
        if (cheers) DrawCheerButton(g, 4, sea ? NET_BATTLE_BAR_Y_PIRATE : NET_BATTLE_BAR_Y, netBattle_, false, -1);
    }

    /// <summary>The band at sea without cheer commands: both names and how many fight on each side.</summary>
    void DrawNetBattleShipNames(Graphics g)
    {
        apdat_.DrawSubBox(g, 1, NET_BATTLE_NAMES_Y, 238, 40);
        g.SetColor(WHITE);
        string player = apdat_.player_.saveName_, enemy = netBattle_.shipData_?.name_ ?? "";
        if (Jp())
        {
            g.DrawString(player, 54, 19, Graphics.ANCHOR_CENTER);
            g.DrawString(enemy, 186, 19, Graphics.ANCHOR_CENTER);
        }
        else
        {
            TextLayout.Draw(g, player, 4, 19, 112, 12, WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
            TextLayout.Draw(g, enemy, 124, 19, 112, 12, WHITE, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        g.SetColor(WHITE);
        g.DrawString(LT("<0>人", netBattle_.GetTotalForceNum(FieldBase.FORCE_PLAYER)), 53, 34, Graphics.ANCHOR_CENTER);
        g.DrawString(LT("<0>人", netBattle_.GetTotalForceNum(FieldBase.FORCE_ENEMY)), 186, 34, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The lower band against a player: both ranks and battle totals with the clock between them, or the
    /// time-out.</summary>
    void DrawNetBattleRanks(Graphics g)
    {
        g.ClearClip();
        apdat_.DrawSubBox(g, 1, 168, 238, 37);
        int time = netBattle_.battleTime_;
        if (time < 1)
        {
            g.SetColor(255, 0, 0);
            g.DrawStringBold(Language.TranslateText("時間切れ!!", true), 120, 181, WHITE, Graphics.ANCHOR_CENTER);
            return;
        }
        NetBattleManager manager = apdat_.player_.netManager_;
        DrawNetBattleRankLines(g, 54, manager.netBattleRank_, manager.GetTotalBattleNum());
        DrawNetBattleRankLines(g, 187, netBattleData_.rank_, netBattleData_.GetTotalBattleNum());
        int mini = AppData.RESCOM_SEB_NUM_MINI_TIME;
        apdat_.DrawNumImage(g, mini, time / NET_BATTLE_TIME_UNIT, 118, 184, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, 118, 184, mini, NET_BATTLE_TIME_SEPARATOR);
        string hundredths = (time % NET_BATTLE_TIME_UNIT).ToString(System.Globalization.CultureInfo.InvariantCulture);
        apdat_.DrawNumImage(g, mini, StringUtil.FormatString(hundredths, 2, '0'), 133, 184, 0, Graphics.ANCHOR_RIGHT);
    }

    void DrawNetBattleRankLines(Graphics g, int x, int rank, int battles)
    {
        g.SetColor(WHITE);
        g.DrawString(Language.TranslateText("Net海賊ﾗﾝｸ ", true) + rank, x, 172, Graphics.ANCHOR_CENTER);
        g.DrawString(LT("通算<0>戦", battles), x, 189, Graphics.ANCHOR_CENTER);
    }
}
