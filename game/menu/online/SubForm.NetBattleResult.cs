/// <summary>The end of an online or friend battle: the win or lose box, the player's total record and the bonus earned.
/// After an online battle the player opens the map or sails home; after a friend battle the screen only closes.</summary>
public partial class SubForm
{
    /// <summary>
    /// These values double as row indexes into the command array in DrawNetBattleResult and as the
    /// number put in each row's touch value, so reordering the rows means reordering the constants.
    /// </summary>
    const int NET_RESULT_COMMAND_MAP = 0;
    const int NET_RESULT_COMMAND_HOME = 1;
    const int NET_RESULT_LINE_STEP = 24;

    // The result screen's scratch fields.
    bool NetResultAfterOnline { get => value1_ == 1; set => value1_ = value ? 1 : 0; }
    int NetResultCommand { get => select_; set => select_ = value; }

    public static SubForm CreateNetBattleResult(bool win, object[] bonus) => NetBattleResultScreen(win, bonus, true);

    public static SubForm CreateFriendBattleResult(bool win, object[] bonus) => NetBattleResultScreen(win, bonus, false);

    /// <summary>
    /// The bonus is parked in the untyped object_ field and read back with a type test, so a null
    /// bonus is allowed: the award, its save and the drawing of the bonus are then all skipped.
    /// </summary>
    static SubForm NetBattleResultScreen(bool win, object[] bonus, bool online)
    {
        var form = new SubForm(TYPE_NET_BATTLE_RESULT)
        {
            mode_ = win ? NET_BATTLE_RESULT_MODE_WIN : NET_BATTLE_RESULT_MODE_LOSE,
            object_ = bonus,
        };
        form.NetResultAfterOnline = online;
        return form;
    }

    public void InitNetBattleResult()
    {
        apdat_.PlayBgm(-1);
        apdat_.PlaySe(mode_ == NET_BATTLE_RESULT_MODE_WIN ? AppData.RESSND_SE_PERFECT : AppData.RESSND_SE_KANASHIMI);
    }

    public bool ProNetBattleResult()
    {
        frame_++;
        if (NetResultAfterOnline && (canvas_.CheckKeyRepeat(Canvas.KEY_UP) || canvas_.CheckKeyRepeat(Canvas.KEY_DOWN)))
        {
            // With two commands, up and down do the same thing: 0 becomes 1, and 1 wraps back to
            // 0.
            NetResultCommand = (NetResultCommand + 1) % 2;
        }
        if (!canvas_.CheckKeyPulse(Canvas.KEY_SELECT)) return true;

        Player player = apdat_.player_;
        if (object_ is object[] bonus)
        {
            // The bonus is credited only when the player confirms, and it is saved at once, before
            // the ship or the map changes below.
            player.netManager_.AddBonus(bonus);
            apdat_.AutoSave();
        }
        if (NetResultCommand == NET_RESULT_COMMAND_HOME)
        {
            player.currentShip_.GoCity(apdat_.cityList_[0]);
            Push(new SubForm(TYPE_SAIL));
        }
        else
        {
            player.SetShipStorey(Player.STOREY_LAND_MAP);
            apdat_.frmGame_.MapChanged();
        }
        return Pop();
    }

    public void DrawNetBattleResult(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        DrawWinLoseBox(g, 56, 38, mode_ == NET_BATTLE_RESULT_MODE_WIN);
        NetBattleManager net = apdat_.player_.netManager_;
        string record = LT("通算 <0>勝 <1>敗", Dec(net.GetTotalWin()) + "\t" + Dec(net.GetTotalLose()));
        string[] commands = NetResultAfterOnline
            ? [Language.TranslateText("地図を開く", true), Language.TranslateText("本拠地に戻る", true)]
            : [Language.TranslateText("閉じる", true)];
        // One row more than there are commands: the last row holds the total record, which gets no
        // touch area and can't take the focus.
        int n = commands.Length + 1;
        // The box grows with its rows: three rows after an online battle give 24 * 3 + 10 = 82,
        // and two after a friend battle give 58.
        apdat_.DrawSubBox(g, 13, 135, 213, NET_RESULT_LINE_STEP * n + 10);
        for (int i = 0; i < n; i++)
        {
            int y = 143 + NET_RESULT_LINE_STEP * i;
            if (i == commands.Length)
            {
                g.SetColor(WHITE);
                g.DrawString(record, 120, y + 2, Graphics.ANCHOR_CENTER);
                continue;
            }
            bool focus = i == NetResultCommand;
            FillCommandArea(g, focus, 26, y, 187, 16, true, Drug(GameView.VALUE_SELECT | i));
            g.SetColor(focus ? AppData.COLOR_FONT_BLACK : WHITE);
            g.DrawString(commands[i], 120, y + 2, Graphics.ANCHOR_CENTER);
        }
        // The offset 145 is the box's top 135 plus its padding of 10, so the bonus starts at the
        // box's lower edge: 217 with three rows, 193 with two. frame_ counts the calls of
        // ProNetBattleResult and drives the bonus drawing.
        if (object_ is object[] bonus) net.DrawBonus(g, bonus, 120, NET_RESULT_LINE_STEP * n + 145, frame_);
    }
}
