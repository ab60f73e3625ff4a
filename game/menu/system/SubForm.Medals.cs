/// <summary>The medal bank, the medal log, the shortage dialog and the install-bonus hand-over.</summary>
public partial class SubForm
{
    /// <summary>The medal bank's commands: withdraw, and back.</summary>
    const int BANK_WITHDRAW = 0;
    const int MEDAL_LOG_ROW_H = 18;
    const int MEDAL_LOG_SHOWN_ROWS = 7;
    /// <summary>The shortage dialog's kinds and buttons.</summary>
    const int LOW_COST_STAMINA = 3;
    const int LOW_COST_SHOP = 0;
    const int LOW_COST_BONUS = 1;
    /// <summary>A shortage dialog opened from the medal shop itself says so in value1_; it then opens no second shop.</summary>
    const int LOW_COST_FROM_SHOP = 1;
    /// <summary>Calendar entries of the shared date array: year, month, day, weekday, hour, minute.</summary>
    const int CAL2_YEAR = 0;
    const int CAL2_MONTH = 1;
    const int CAL2_DAY = 2;
    const int CAL2_HOUR = 4;
    const int CAL2_MINUTE = 5;

    /// <summary>The medals the bank can hand over: as many as the wallet has room for.</summary>
    static int BankableMedals(Player player, out int room)
    {
        room = player.GetResearchPointMax(Player.POINT_MEDAL) - player.GetResearchPoint(Player.POINT_MEDAL);
        return Math.Min(room, player.medalBank_);
    }

    public bool ProMedalBank()
    {
        FormManager.GetInstance().DrawAllForms();
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = select_ == 0 ? 1 : 0;
        AppData ad = AppData.GetInstance();
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            Player player = ad.player_;
            int n = BankableMedals(player, out int room);
            if (select_ == BANK_WITHDRAW && room > 0)
            {
                player.medalBank_ -= n;
                player.AddResearchPoint(0, Player.POINT_MEDAL, n);
            }
            return Pop();
        }
        if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    public void DrawMedalBank(Graphics g)
    {
        Player player = AppData.GetInstance().player_;
        int n = BankableMedals(player, out int room);
        string[] commands = [room > 0 ? LT("<0>枚引落し", n) : LT("引落せません"), LT("戻る")];
        int[] box = (int[])DrawSubCommandBox(g, LT("残り <0>枚", player.medalBank_), commands, select_, GameView.VALUE_SELECT).Clone();
        int x = box[0];
        int y = box[1];
        int w = box[2];
        int h = box[3];
        DrawMiniBox(g, x + (w - 214) / 2, y - 22, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("あふれたメダルの保管庫"), x + w / 2, y - 18, Graphics.ANCHOR_CENTER);
        DrawMiniBox(g, x + (w - 214) / 2, y + h + 4, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("消費してから受け取って下さい"), x + w / 2, y + h + 8, Graphics.ANCHOR_CENTER);
    }

    public bool ProMedalHistory2()
    {
        SlipScrollControl(MedalLog().Count, MEDAL_LOG_SHOWN_ROWS, MEDAL_LOG_ROW_H);
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>The rows of the player's medal history shown on one page of the older history screen, newest first.</summary>
    public const int MEDAL_HISTORY_PAGE_ROWS = MEDAL_LOG_SHOWN_ROWS;

    /// <summary>Fills <c>ary1_</c> with the player's medal-history entries of the page (newest first) and keeps the page
    /// in <c>page_</c>; a page past the end is the last page.</summary>
    public void ChangeMedalHistory(int page)
    {
        Vector history = AppData.GetInstance().player_.medalHistory_;
        int pages = Lib.GetPageMax(history.Size(), MEDAL_HISTORY_PAGE_ROWS);
        page_ = Math.Clamp(page, 0, pages - 1);
        ary1_ = new Vector();
        for (int row = page_ * MEDAL_HISTORY_PAGE_ROWS; row < history.Size() && row < (page_ + 1) * MEDAL_HISTORY_PAGE_ROWS; row++)
            ary1_.AddElement(history.ElementAt(history.Size() - 1 - row));
    }

    static List<CoinLogRecord> MedalLog() => MyCoin.GetInstance()?.GetLog() ?? [];

    const int MEDAL_FOOTER_LEFT = 128;
    const int MEDAL_FOOTER_HEIGHT = 16;

    public void DrawMedalHistory2(Graphics g)
    {
        int[] wnd = DrawWindow(g, 218, 197, LT("ﾒﾀﾞﾙの増減状況"), 9, 24, 21, WNDFLAG_BOX);
        int l = wnd[WNDRET_BOX_LEFT];
        int t = wnd[WNDRET_BOX_TOP];
        int r = wnd[WNDRET_BOX_RIGHT];
        int b = wnd[WNDRET_BOX_BOTTOM];
        int w = wnd[WNDRET_BOX_WIDTH];
        int h = wnd[WNDRET_BOX_HEIGHT];
        g.SetColor(60, 100, 200);
        g.DrawString("直近のﾒﾀﾞﾙの取得・使用履歴", 109, t - 16, Graphics.ANCHOR_CENTER);
        List<CoinLogRecord> log = MedalLog();
        int count = log.Count;
        AddTouchSlipScroll(g, l, t, w, h, MEDAL_LOG_ROW_H, count, 8, 1);
        DrawSlipScroll(g, 211, 49, 120, count, 8, select_, scrollValue_, 1);
        g.SetClip(l - 10, t, w + 20, h - 4);
        int[] today = (int[])AppData.GetCalendar2().Clone();
        for (int o = scrollValue_; o < scrollValue_ + 8 && o < count; o++) DrawMedalLogRow(g, log[count - 1 - o], o, l, r, t + 7 + MEDAL_LOG_ROW_H * o - (int)camY_, today);
        g.ClearClip();
        // The footer stands below the box, where the window's ground is the deep teal kept for white text: the blue
        // label and the dark count are written on a parchment plate of their own.
        DrawMedalFooterPlate(g, MEDAL_FOOTER_LEFT, b + 1, r - 8 - MEDAL_FOOTER_LEFT);
        g.SetColor(60, 100, 200);
        g.DrawString("無料", 135, b + 4);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        string unit = En() ? "" : " 枚";
        g.DrawString(Dec(MyCoin.GetInstance()?.GetFreeCoin() ?? 0) + unit, r - 15, b + 4, Graphics.ANCHOR_RIGHT);
    }

    /// <summary>A parchment plate with a wooden rim, as low as the room between the box and the window's rim.</summary>
    static void DrawMedalFooterPlate(Graphics g, int x, int y, int width)
    {
        g.SetColor(156, 116, 70);
        g.DrawRect(x, y, width - 1, MEDAL_FOOTER_HEIGHT - 1);
        g.SetColor(252, 242, 204);
        g.FillRect(x + 1, y + 1, width - 2, MEDAL_FOOTER_HEIGHT - 2);
    }

    void DrawMedalLogRow(Graphics g, CoinLogRecord record, int o, int l, int r, int y, int[] today)
    {
        bool selected = o == select_;
        if (selected)
        {
            g.SetColor(AppData.COLOR_SELECT_BG);
            g.FillRect(l + 9, y + 1, r - l - 18, 14);
        }
        AddTouchSlipClick(g, l + 9, y + 1, r - l - 18, 14, GameView.VALUE_SELECT | o, false);
        int color = record.After < record.Before ? Graphics.GetColorOfRGB(255, 0, 0) : selected ? AppData.COLOR_SELECT_TEXT : Graphics.GetColorOfRGB(30, 30, 30);
        g.SetColor(color);
        g.DrawString(LFs("10,,+1"), MedalLogTime(record.Time, today), l + 10, y + 2);
        string typeName = Lib.CheckLength(MyCoin.MEDAL_ADD_LIST, record.Type) ? MyCoin.MEDAL_ADD_LIST[record.Type] : "";
        g.DrawString(LFs("10,,+1"), typeName, l + 50, y + 2);
        DrawMedalIcon(g, r - 81, y);
        g.SetColor(color);
        g.DrawString(Dec(record.Before) + "⇒" + Dec(record.After), r - 66, y + 2);
        if (selected) AppData.GetInstance().resCom_.DrawSeb(g, l, y + 8, AppData.RESCOM_SEB_FINGER_R);
    }

    /// <summary>Today's records show the hour and minute, older ones the month and day.</summary>
    static string MedalLogTime(long time, int[] today)
    {
        int[] when = AppData.GetCalendar2(time, false);
        bool sameDay = when[CAL2_YEAR] == today[CAL2_YEAR] && when[CAL2_MONTH] == today[CAL2_MONTH] && when[CAL2_DAY] == today[CAL2_DAY];
        if (sameDay) return Format(when[CAL2_HOUR], 2) + ":" + Format(when[CAL2_MINUTE], 2, '0');
        return Format(when[CAL2_MONTH], 2) + "/" + Format(when[CAL2_DAY], 2, '0');
    }

    public void DrawMedalHistory(Graphics g) { }

    public bool ProLowCostDialog()
    {
        if (mode_ == LOW_COST_STAMINA)
        {
            Pop();
            Push(BillingForm.CreateHealStamina());
            return true;
        }
        int n = selectButtons_ == null ? 0 : selectButtons_.Length;
        if (n > 0)
        {
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT)) select_ = (n + select_ - 1) % n;
            else if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) select_ = (select_ + 1) % n;
        }
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT)) return ChooseLowCostButton();
        if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU)) return Pop();
        return true;
    }

    /// <summary>"ﾎﾞｰﾅｽへ" opens the offer wall; "ｼｮｯﾌﾟへ" opens the medal shop, which the dialog promises, unless it stands
    /// over the shop already.</summary>
    bool ChooseLowCostButton()
    {
        if (select_ == LOW_COST_BONUS)
        {
            Pop();
            Push(CreateTapjoy());
        }
        else if (select_ == LOW_COST_SHOP)
        {
            Pop();
            if (value1_ != LOW_COST_FROM_SHOP) Push(CreateCheckVersion(new BillingForm(BILLING_TYPE_SHOP)));
        }
        return true;
    }

    public void DrawLowCostDialog(Graphics g) => DrawDialog(g);

    public bool ProInstallBonus()
    {
        Pop();
        Push(new InstallForm(InstallForm.TYPE_INSTALL_BONUS));
        return true;
    }

    public void DrawInstallBonus(Graphics g) { }
}
