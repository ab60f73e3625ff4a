/// <summary>The settings screen's window, rows, value cells and help lines.</summary>
public partial class SubForm
{
    /// <summary>
    /// Equals the height of a row's touch area, which starts at y - 6: row v's area ends at y + 18,
    /// exactly where the next row's begins.
    /// </summary>
    const int CONFIG_ROW_PITCH = 24;
    const int VOLUME_STEPS = 6;
    /// <summary>The arrows beside a row's values sway outward over each 20-frame cycle.</summary>
    const int CONFIG_ARROW_SEB = AppData.RESCOM_SEB_BARW;
    /// <summary>The stored orientation that lets the screen follow the device.</summary>
    const int ORIENTATION_AUTO = -1;

    /// <summary>
    /// One pair per row, in row index order, since select_ picks the pair; DrawConfig reads both
    /// strings, so a pair needs two entries even if one is empty.
    /// </summary>
    static readonly string[][] CONFIG_HELP =
    [
        ["速度優先にすると一部の演出や", "表示が削除されます"],
        ["船内活動での数値演出を止めて", "のんびりｷｬﾗｸﾀを観察するﾓｰﾄﾞ"],
        ["ゲーム中のボリュームを", "設定します"],
        ["ゲーム中のボリュームを", "設定します"],
        ["本体の向きに合わせて", "画面を回転するか設定します"],
    ];

    public void DrawConfig(Graphics g)
    {
        int[] wnd = DrawWindow(g, 210, 186, LT("設定"), 4, 4, 39, 0, WNDFLAG_BOX, 0, -1);
        int l = wnd[WNDRET_BOX_LEFT];
        int r = wnd[WNDRET_BOX_RIGHT];
        int t = wnd[WNDRET_BOX_TOP];
        int b = wnd[WNDRET_BOX_BOTTOM];
        for (int v = 0; v < CONFIG_NAMES.Length; v++) DrawConfigRow(g, v, l, r, t + 10 + CONFIG_ROW_PITCH * v);
        // With select_ outside the help table the rows stay drawn and only the help below the box
        // is left out.
        if (!Lib.CheckLength(CONFIG_HELP, select_)) return;
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT(CONFIG_HELP[select_][0]), l + 15, b + 4, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
        g.DrawString(LT(CONFIG_HELP[select_][1]), l + 15, b + 22, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
    }

    void DrawConfigRow(Graphics g, int v, int l, int r, int y)
    {
        if (v == select_)
        {
            g.SetColor(159, 189, 255);
            g.FillRect(l + 9, y - 1, ConfigHighlightWidth(v), 14);
        }
        // Ends at l + 40, where the row's minus area or first choice area starts, so a tap on the
        // name selects the row without touching its value.
        GameView.AddTouch(g, GameView.ID_KEYDOWN, -120, y - 6, l + 160, 24, GameView.VALUE_SELECT | v);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(CONFIG_NAMES[v], l + 10, y);
        int s = ConfigRowValue(v);
        if (v == CONFIG_BGM || v == CONFIG_SE) DrawVolumeRow(g, v, l, r, y, s);
        else DrawChoiceRow(g, v, l, r, y, s);
    }

    static int ConfigHighlightWidth(int v)
    {
        // Fixed widths, not measured from the text: a longer row name needs a new number here.
        if (!Jp() || v == CONFIG_BGM || v == CONFIG_SE) return 56;
        return v == CONFIG_ORIENTATION ? 50 : 38;
    }

    /// <summary>A row's value as an index into its value names; the rotation row is 自動 only for the free orientation.</summary>
    int ConfigRowValue(int v)
    {
        // Must map values as ShownConfigIndex does, or the marked cell and the keys would
        // disagree. In a reversed row, stored 0 gives index 1 and stored 1 gives 0.
        int stored = GetTouchValue(CONFIG_VALUES[v], 0);
        if (v == CONFIG_ORIENTATION) return stored != ORIENTATION_AUTO ? 1 : 0;
        return CONFIG_VALUE_REVERSE[v] ? (stored + 1) % 2 : stored;
    }

    void DrawVolumeRow(Graphics g, int v, int l, int r, int y, int s)
    {
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(s, l + 63, y, Graphics.ANCHOR_RIGHT);
        // Both buttons carry the row as well as a key code, because ChangeConfigValue applies left
        // and right to the selected row only.
        int select = GameView.VALUE_SELECT | v;
        GameView.AddTouch(g, GameView.ID_MINUS, l + 40, y - 6, 55, 24, select, TouchOption.Create().ExtendValues(GameView.VALUE_KEY | Canvas.KEYID_LEFT));
        GameView.AddTouch(g, GameView.ID_PLUS, r - 35, y - 6, 240, 24, select, TouchOption.Create().ExtendValues(GameView.VALUE_KEY | Canvas.KEYID_RIGHT));
        int span = r - l - 140;
        // The drag option gets the graphics origin added to its position, while AddTouch below
        // takes the same place relative to that origin. The track runs from l + 100 to r - 40,
        // clear of both buttons.
        TouchOption track = TouchOption.Drag(g.GetOriginX() + l + 100, g.GetOriginY() + y - 6, span, 24, VOLUME_STEPS, 1, TouchOption.FLAG_MAX_PRIORITY).ExtendValues(select);
        GameView.AddTouch(g, GameView.ID_TRACKBAR, l + 100, y - 6, span, 24, CONFIG_VALUES[v], track);
    }

    void DrawChoiceRow(Graphics g, int v, int l, int r, int y, int s)
    {
        string[] names = CONFIG_VALUE_NAMES[v];
        int n = names.Length;
        int m = Math.Max(n, 2);
        // Shares the room from l + 75 to r - 15 among the cells with gaps of 2, at least two cells
        // wide. In a box 200 wide, two names get (110 - 2) / 2 = 54 each and three get (110 - 4) /
        // 3 = 35.
        int w = (r - 15 - (l + 75) - 2 * (m - 1)) / m;
        for (int i = 0; i < n; i++)
        {
            int xi = l + 75 + i * (w + 2);
            if (i == s)
            {
                g.SetColor(159, 189, 255);
                if (n == 3) g.FillRect(xi + w / 2 - 15, y - 1, 30, 14);
                else g.FillRect(xi + w / 2 - 27, y - 1, 54, 14);
            }
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(names[i], xi + w / 2, y, Graphics.ANCHOR_CENTER);
            // The rotation row's second choice stores the device's orientation at the time of
            // drawing, not the index 1.
            int code = v == CONFIG_ORIENTATION ? (i == 0 ? ORIENTATION_AUTO : IApplication.GetCurrentApp().GetOrientation()) : i;
            int ax = i == 0 ? l + 40 : xi - 2;
            // The first area also covers the space left of its cell, and the last of several runs
            // 240 wide, past the box's edge.
            int aw = i == 0 ? xi + w + 2 - ax : i == n - 1 ? 240 : w + 4;
            TouchOption opt = TouchOption.Create().ExtendValues(GameView.VALUE_SELECT | v);
            GameView.AddTouch(g, GameView.ID_KEYDOWN, ax, y - 6, aw, 24, Tv(CONFIG_VALUES[v], code), opt);
        }
        // Runs 0, 1, 2, 3, each held for five frames, then jumps back to 0.
        int k = loopCounter_ % 20 / 5;
        AppData ad = AppData.GetInstance();
        ad.resCom_.DrawSeb(g, l + 68 - k, y + 4, CONFIG_ARROW_SEB, 3);
        ad.resCom_.DrawSeb(g, r - 15 + k, y + 4, CONFIG_ARROW_SEB, 1);
    }
}
