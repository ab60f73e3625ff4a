/// <summary>The main menu bar: its buttons and badges, the homeless-crew box, the shortcut row and the news panel.</summary>
public partial class SubForm
{
    /// <summary>The pitch of the bar's buttons.</summary>
    const int BAR_BUTTON_PITCH = 48;
    const int BAR_FOCUS_LIFT = 6;
    const int BAR_ACTIVE_LIFT = 6;
    /// <summary>Kinds of the bar entries, which pick each button's badge rule.</summary>
    const int BAR_KIND_BUILD = 0;
    const int BAR_KIND_ISLAND = 1;
    const int BAR_KIND_SYSTEM = 2;
    const int BAR_KIND_CREW = 4;
    const int BAR_KIND_ITEM = 5;
    /// <summary>Frames of the counter suffix after the homeless count: people, or only monsters.</summary>
    const int HOMELESS_FRAME_PEOPLE = 21;
    const int HOMELESS_FRAME_MONSTERS = 20;

    /// <summary>The height of the game form's bottom bars, which the strip behind the tabs covers.</summary>
    const int TAB_SHELF_H = 22;
    /// <summary>How many bars' heights the strip stands: the tabs rise above one bar, and the sea map's info strip,
    /// taller than the other bars, writes its words at the height of the tabs' upper half.</summary>
    const int TAB_SHELF_ROWS = 2;

    public void DrawMainMenu(Graphics g)
    {
        if (!AppData.GetInstance().IsTopForm(this)) return;
        menuCurrent_?.Draw(g, false);
        menuSub_?.Draw(g, false);
        GameView view = GameView.GetInstance();
        int w = view.GetGameWidth();
        int h = view.GetGameHeight();
        int s = view.GetSideSoftWidth(false);
        int focusH = Graph.Easing(0, BAR_FOCUS_LIFT, 2, value2_, 100);
        // The world's picture under the menu may still hold a bar of the game form; a plain strip hides its words, which
        // would otherwise show between the tabs.
        for (int row = 1; row <= TAB_SHELF_ROWS; row++)
        {
            Lib.DrawWide(g, AppData.GetInstance().resGame_, AppData.RESGAME_SEB_BTMBAR, s, h - TAB_SHELF_H * row, w - 2 * s);
        }
        _drawMainMenu(g, ary1_, s, h - MenuBarHeight + 27, w - 2 * s, focus_, focusH);
        DrawShortcutRow(g, w, h);
    }

    /// <summary>The shortcut column of a wide, short view: how far under the row's place it starts, clear of the top
    /// bar, and the step between its icons.</summary>
    const int MAIN_SHORTCUT_COLUMN_DROP = 16;
    const int MAIN_SHORTCUT_COLUMN_STEP = 32;

    void DrawShortcutRow(Graphics g, int w, int h)
    {
        if (ary2_ == null) return;
        // A view fitted below the top bar was a short one.
        bool short_ = h <= 265 || view_.IsFitting();
        int y = short_ ? (h - 240) / 2 + 17 : (h - 260) / 2 + 17;
        // A short view puts the row over the page's title; a wide one has room for it as a column beside the page.
        bool column = short_ && (w - 240) / 2 >= SHORTCUT_BESIDE_ROOM;
        for (int i = 0; i < ary2_.Size(); i++)
        {
            int k = ((int[])ary2_.ElementAt(i))[0];
            int x = column ? (w - 240) / 2 - SHORTCUT_BESIDE - SHORTCUT_HALF : (w - 240) / 2 + 34 + 57 * i;
            int ky = column ? y + MAIN_SHORTCUT_COLUMN_DROP + MAIN_SHORTCUT_COLUMN_STEP * i : y;
            AddTouchShortcut(g, GameView.ID_KEYCLICK, k, x, ky, GameView.VALUE_SHORTCUT | k);
        }
    }

    public void _drawMainMenu(Graphics g, Vector v, int x, int y, int w, int focus, int focusH)
    {
        int n = v == null ? 0 : v.Size();
        float r = GetSideViewRatio();
        int lx = x;
        int ly = y;
        int lw = w;
        if (r > 0)
        {
            g.PushMatrix(Matrix.Scale(r, r, 0, 0));
            g.BeginLocalCoordination(ref lx, ref ly);
            lw = 240;
        }
        int homeless = DrawNoHouseAllCrew(g, 0, 0, true);
        AppData ad = AppData.GetInstance();
        bool hasShip = ad.player_?.currentShip_ != null;
        for (int i = 0; i < n; i++)
        {
            int[] entry = BarEntry(v, i);
            int xi = lx + lw / 2 - (BAR_BUTTON_PITCH * n - BAR_BUTTON_PITCH) / 2 + BAR_BUTTON_PITCH * i;
            int yi = i == focus ? ly - focusH : ly;
            DrawMainMenuButton(g, i, entry[3] == 0, i == focus, xi, yi, false, r);
            if (HasBarBadge(ad, entry[2], homeless)) ad.resWindow_.DrawSeb(g, xi - 14, yi - 31, AppData.RESWINDOW_SEB_MENU_NEW);
        }
        if (hasShip)
        {
            for (int i = 0; i < n; i++)
            {
                int[] entry = BarEntry(v, i);
                if (entry[2] != BAR_KIND_BUILD) continue;
                int xi = lx + lw / 2 - (BAR_BUTTON_PITCH * n - BAR_BUTTON_PITCH) / 2 + BAR_BUTTON_PITCH * i;
                int yi = i == focus ? ly - focusH : ly;
                DrawNoHouseAllCrew(g, xi - 24, yi - 38, false);
            }
        }
        if (r > 0)
        {
            g.EndLocalCoordination();
            g.PopMatrix();
        }
        int o = r > 0 ? (int)(BAR_BUTTON_PITCH * r) : BAR_BUTTON_PITCH;
        int wide = r > 0 ? (int)(240 * r) : w;
        for (int i = 0; i < n; i++)
        {
            int[] entry = BarEntry(v, i);
            int yi = i == focus ? y - focusH : y;
            DrawMainMenuButton(g, i, entry[3] == 0, i == focus, x + o * i + wide / 2 - o * (n - 1) / 2, yi, true, r);
        }
    }

    static int[] BarEntry(Vector v, int i) => (int[])((object[])v.ElementAt(i))[1];

    /// <summary>Whether a bar button of this kind shows the NEW badge; the first rule that holds is enough.</summary>
    static bool HasBarBadge(AppData ad, int kind, int homeless)
    {
        Player player = ad.player_;
        switch (kind)
        {
            case BAR_KIND_ISLAND: return HasNewWharfArea(player);
            case BAR_KIND_BUILD: return player?.currentShip_ != null && player.CheckEventFlag(Player.FLAG_NEW_BUILD) && homeless < 1;
            case BAR_KIND_CREW: return HasNewItem(ad, true);
            case BAR_KIND_ITEM: return HasNewItem(ad, false) || HasNewEquip(ad) || HasNewMedalItem(ad);
            case BAR_KIND_SYSTEM: return HasNewSystemEntry(ad);
            default: return false;
        }
    }

    static bool HasNewWharfArea(Player player)
    {
        Vector chips = player?.wharf_?.wharfMap_?.parentChips_;
        if (chips == null) return false;
        for (int i = 0; i < chips.Size(); i++)
        {
            if (chips.ElementAt(i) is WharfChip chip && chip.IsOpenArea() && chip.GetArea() is WharfArea area && area.new_ == 0) return true;
        }
        return false;
    }

    /// <summary>An item row obtained at least once and not yet looked at: power-up items, or every other kind.</summary>
    static bool HasNewItem(AppData ad, bool powerUp)
    {
        if (ad.itemList_ == null) return false;
        foreach (ItemData item in ad.itemList_)
        {
            if ((item.type_ == ItemData.TYPE_POWER_UP) == powerUp && item.find_ == 0 && item.new_ == 0) return true;
        }
        return false;
    }

    static bool HasNewEquip(AppData ad)
    {
        if (ad.equipList_ == null) return false;
        foreach (EquipData e in ad.equipList_) if (e.find_ == 0 && e.new_ == 0) return true;
        return false;
    }

    static bool HasNewMedalItem(AppData ad)
    {
        if (ad.medalList_ == null) return false;
        foreach (MedalItem m in ad.medalList_) if (m.new_ != 1 && m.IsListUp()) return true;
        return false;
    }

    static bool HasNewTreasure(AppData ad)
    {
        if (ad.treasureList_ == null) return false;
        foreach (Treasure t in ad.treasureList_) if (t.find_ == 0 && t.new_ == 0) return true;
        return false;
    }

    static bool HasNewSystemEntry(AppData ad) =>
        HasNewMonster(ad) || HasNewCampaign(ad) || HasFriendApplication() || ad.sysSave_.ints[AppData.SYSSAVEI_UPDATE_INFO_NEW] == 0;

    static bool HasNewMonster(AppData ad)
    {
        if (ad.player_ == null || !ad.player_.IsMonsterEnable() || ad.enemyModelList_ == null) return false;
        foreach (EnemyModel m in ad.enemyModelList_) if (m.newFind_ == 1 && m.new_ == 0) return true;
        return false;
    }

    static bool HasNewCampaign(AppData ad)
    {
        Vector active = ad.player_?.GetActiveCampaign();
        if (active == null) return false;
        for (int i = 0; i < active.Size(); i++) if (active.ElementAt(i) is Campaign c && c.new_ == 0) return true;
        return false;
    }

    static bool HasFriendApplication()
    {
        FriendData friends = FriendData.GetInstance();
        return friends?.applyList_ != null && friends.applyList_.Count > 0;
    }

    public void DrawMainMenuButton(Graphics g, int type, bool active, bool focus, int x, int y, bool touch, float ratio)
    {
        AppData ad = AppData.GetInstance();
        int f = !active ? 0 : focus ? 2 : 1;
        Seb[] animations = ad.resWindow_.seb;
        int[] s = AppData.RESWINDOW_SEB_WIDE_MENU < animations.Length ? animations[AppData.RESWINDOW_SEB_WIDE_MENU]?.GetSprite(f, 0) : null;
        if (s == null)
        {
            Faults.MissingAsset("frame " + f + " of animation " + AppData.RESWINDOW_SEB_WIDE_MENU + " of the window pack");
            return;
        }
        if (active) y -= BAR_ACTIVE_LIFT;
        if (!touch)
        {
            Image img = ad.resWindow_.img[s[1]];
            g.DrawImage(img, x + s[6], y + s[7], s[2] + type * s[4], s[3], s[4], s[5]);
            return;
        }
        // A locked button takes a tap too, which says what opens it.
        if (GameView.GetInstance().CheckFirstTouch(GameView.ID_CAMERA)) return;
        // The touch pass is laid out in screen coordinates already, so in the scaled side layout only the sprite's
        // offsets and size shrink with the buttons.
        int tx = x + (ratio > 0 ? (int)(s[6] * ratio) : s[6]);
        int ty = y + (ratio > 0 ? (int)(s[7] * ratio) : s[7]);
        int tw = ratio > 0 ? (int)(s[4] * ratio) : s[4];
        int th = ratio > 0 ? (int)(s[5] * ratio) : s[5];
        GameView.AddTouch(g, GameView.ID_DLGSEL, tx, ty, tw, th, GameView.VALUE_FOCUS | type, TouchOption.Create().Margin(0, 0, 10, 0));
    }

    public int DrawNoHouseAllCrew(Graphics g, int x, int y, bool checkNum)
    {
        AppData ad = AppData.GetInstance();
        Vector crew = ad.humans_ != null && ad.humans_.Length > 0 ? ad.humans_[0] : null;
        int people = 0;
        int monsters = 0;
        if (crew != null)
        {
            for (int i = 0; i < crew.Size(); i++)
            {
                if (crew.ElementAt(i) is not Human h || h.GetHouseChip() != null) continue;
                if (h.crew_ is Character) people++;
                else if (h.crew_ is Monster) monsters++;
            }
        }
        int n = people + monsters;
        if (n < 1 || checkNum) return n;
        ad.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_HOUSE_WAIT);
        if (Jp())
        {
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, n, x + 37, y + 1, 0, Graphics.ANCHOR_RIGHT);
            ad.resCom_.DrawSeb(g, x + 38, y + 1, AppData.RESCOM_SEB_NUM_BLUE, people > 0 ? HOMELESS_FRAME_PEOPLE : HOMELESS_FRAME_MONSTERS);
        }
        else
        {
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, n, x + 42, y + 1, 0, Graphics.ANCHOR_RIGHT);
        }
        return n;
    }

    public void DrawReceivedNews(Graphics g, int x, int y, int frame, bool blink)
    {
        AppData ad = AppData.GetInstance();
        g.SetColor(41, 72, 77);
        g.DrawRect(x, y, 163, 36);
        g.SetColor(220, 194, 113);
        g.DrawRect(x + 1, y + 1, 161, 34);
        g.SetColor(141, 113, 60);
        g.FillRect(x + 2, y + 2, 160, 33);
        g.SetClip(x + 2, y + 2, 160, 33);
        g.SetColor(108, 173, 242);
        g.FillRect(x + 2, y + 32, 160, 3);
        int b = frame / 12 % 2;
        ad.resWindow_.DrawSeb(g, x + 6, y + b + 19, AppData.RESWINDOW_SEB_NEWS_ITEM, 0);
        ad.resWindow_.DrawSeb(g, x + 129, y - b + 6, AppData.RESWINDOW_SEB_NEWS_ITEM, 1);
        g.ClearClip();
        g.SetColor(255, 255, 255);
        if (mode_ != 0)
        {
            g.DrawString("今日のおしらせ", x + 82, y + 13, Graphics.ANCHOR_CENTER);
        }
        else
        {
            g.DrawString("海賊船ニュース", x + 82, y + 5, Graphics.ANCHOR_CENTER);
            g.DrawString("最新号到着", x + 82, y + 21, Graphics.ANCHOR_CENTER);
        }
        if (b == 0 && blink) ad.resCom_.DrawSeb(g, x + 154, y + 29, AppData.RESCOM_SEB_PUSH_BLINK, 0);
    }
}
