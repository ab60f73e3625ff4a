/// <summary>The analysis log page that the game screen shows in its log state.</summary>
public partial class SubForm
{
    const int LOG_ROW_H = 16;
    /// <summary>
    /// Ten rows of 16 fill the 160-high list area exactly; the sizes in DrawLogRows are written out
    /// as numbers and have to change together with these two.
    /// </summary>
    const int LOG_SHOWN_ROWS = 10;
    /// <summary>Calendar fields of the log's times.</summary>
    const int CALENDAR_DAY = 5;
    const int CALENDAR_HOUR = 11;
    const int CALENDAR_MINUTE = 12;
    /// <summary>The frame of the level digits that is the level mark.</summary>
    const int LEVEL_MARK_FRAME = 12;
    /// <summary>Entry parts: the reward, its time in seconds and {element, level, analysis number}.</summary>
    const int LOG_REWARD = 0;
    const int LOG_TIME = 1;
    /// <summary>
    /// Within this array, index 0 is the element, 1 the level counted from 0, and 2 the analysis
    /// number that groups the rows.
    /// </summary>
    const int LOG_ANALYSIS = 2;

    public bool ProLogPage()
    {
        // Without a player or a log the page still runs, with a row count of 0.
        Vector log = AppData.GetInstance().player_?.logAnalyzeResult_;
        SlipScrollControl(log == null ? 0 : log.Size(), LOG_SHOWN_ROWS, LOG_ROW_H);
        return true;
    }

    public void DrawLogPage(Graphics g)
    {
        GameView view = GameView.GetInstance();
        AppData ad = AppData.GetInstance();
        g.SetClip(0, 25, view.GetGameWidth(), view.GetGameHeight());
        Lib.DrawRepeat(g, ad.resWindow_, AppData.RESWINDOW_SEB_SKULL_BG, 0, 0, view.GetGameWidth());
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            Lib.SetCenterOrigin(g);
            DrawLogFrame(g, ad);
            DrawLogRows(g, ad);
        }
        finally
        {
            // Runs even when drawing throws, so the clip and the centred origin don't carry over
            // into whatever is drawn next.
            g.ClearClip();
            g.SetOrigin(ox, oy);
        }
    }

    static void DrawLogFrame(Graphics g, AppData ad)
    {
        g.SetColor(139, 133, 125);
        g.DrawRect(4, 54, 227, 179);
        g.SetColor(182, 179, 174);
        g.DrawRect(5, 55, 225, 177);
        Lib.FillGradationRectV(g, 6, 56, 224, 176, Graphics.GetColorOfRGB(83, 83, 83), Graphics.GetColorOfRGB(131, 131, 131), 4);
        ad.DrawSubBox(g, 13, 40, 213, 26);
        g.SetColor(255, 255, 255);
        g.DrawString("解析ログ", 120, 48, Graphics.ANCHOR_CENTER);
    }

    void DrawLogRows(Graphics g, AppData ad)
    {
        Vector log = ad.player_?.logAnalyzeResult_;
        int n = log == null ? 0 : log.Size();
        if (n == 0)
        {
            g.SetColor(255, 255, 255);
            g.DrawString(LT("まだログはありません"), 118, 134, Graphics.ANCHOR_CENTER);
            return;
        }
        AddTouchSlipScroll(g, 8, 69, 219, 160, LOG_ROW_H, n, LOG_SHOWN_ROWS + 1, 1);
        DrawSlipScroll(g, 234, 71, 157, n, LOG_SHOWN_ROWS + 1, select_, scrollValue_, 1);
        g.SetClip(8, 69, 219, 160);
        int previous = -1;
        // Goes one row past the ten that fit, because a list scrolled by part of a row shows
        // pieces of eleven. With camY_ 24 and scrollValue_ 1, row 1 starts at 61 and row 11 at
        // 221, both cut by the clip of 69 to 229.
        for (int c = scrollValue_; c <= scrollValue_ + LOG_SHOWN_ROWS && c < n; c++)
        {
            object[] entry = (object[])log.ElementAt(c);
            int[] analysis = (int[])entry[LOG_ANALYSIS];
            int y = 69 + LOG_ROW_H * c - (int)camY_;
            bool selected = c == select_;
            // Shades by analysis number, not by row, so the rows of one analysis share a
            // background and it changes as the number goes from even to odd.
            if (analysis[2] % 2 == 0)
            {
                g.SetColor(143, 143, 143);
                g.FillRect(8, y, 219, LOG_ROW_H);
            }
            AddTouchSlipClick(g, 8, y, 219, LOG_ROW_H, GameView.VALUE_SELECT | c, false);
            // Painted after the shading, which it has to cover, and before the texts.
            if (selected)
            {
                g.SetColor(AppData.COLOR_COMMAND_BG);
                g.FillRect(8, y, 219, LOG_ROW_H);
            }
            // As previous starts at -1, the topmost drawn row gets a head too, even if its
            // analysis began further up, out of view.
            if (analysis[2] != previous)
            {
                DrawAnalysisHead(g, ad, entry, analysis, y, selected);
                previous = analysis[2];
            }
            int color = selected ? Graphics.GetColorOfRGB(0, 0, 0) : Graphics.GetColorOfRGB(255, 255, 255);
            ad.player_.DrawAnalyzeItem(g, (int[])entry[LOG_REWARD], 91, y + 1, Graphics.ANCHOR_LEFT, false, color, -1);
        }
        g.ClearClip();
    }

    /// <summary>The first row of an analysis carries its time, element icon and level.</summary>
    static void DrawAnalysisHead(Graphics g, AppData ad, object[] entry, int[] analysis, int y, bool selected)
    {
        // The log holds seconds and the calendar takes milliseconds. The cast unboxes, so the
        // entry must hold a long; a boxed int would throw. Multiplying after the cast keeps the
        // product in 64 bits.
        JCalendar calendar = AppData.GetCalendar((long)entry[LOG_TIME] * 1000);
        int day = calendar.Get(CALENDAR_DAY);
        string time = TwoDigits(calendar.Get(CALENDAR_HOUR)) + ":" + TwoDigits(calendar.Get(CALENDAR_MINUTE));
        string text = Jp() ? TwoDigits(day) + "日" + time : DayOfMonth(day) + " " + time;
        g.SetColor(selected ? Graphics.GetColorOfRGB(0, 0, 0) : Graphics.GetColorOfRGB(255, 255, 255));
        g.DrawString(TextFormat.Create("8,,+2"), text, 36, y + 3);
        // Lets the icon reach 6 higher than the rows may, with the same bottom edge at 229. The
        // row clip is set again right after it, since the caller goes on drawing rows under it.
        g.SetClip(8, 63, 219, 166);
        // An element number outside the list only drops the icon; the time and level are still
        // drawn.
        if (Lib.CheckLength(ad.itemElementList_, analysis[0])) ad.itemElementList_[analysis[0]].Draw(g, 21, y + 21, -1);
        g.SetClip(8, 69, 219, 160);
        ad.resCom_.DrawSeb(g, 12, y + 9, AppData.RESCOM_SEB_NUM_MINI_GREEN, LEVEL_MARK_FRAME);
        // The level is stored from 0 and shown from 1: a stored 4 appears as 5.
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI_GREEN, analysis[1] + 1, 23, y + 9);
    }

    /// <summary>The day of the month as English writes a date by its day alone: "1st", "22nd", "30th". A bare number with a
    /// mark after it ("30. 10:02") does not read as a date.</summary>
    internal static string DayOfMonth(int day)
    {
        // The last two digits are tested first, since 11, 12 and 13 would otherwise take the
        // endings of 1, 2 and 3: 11 gives "11th", but 21 gives "21st".
        string suffix = (day % 100) is >= 11 and <= 13 ? "th" : (day % 10) switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return day.ToString(System.Globalization.CultureInfo.InvariantCulture) + suffix;
    }

    static string TwoDigits(int value) => StringUtil.FormatString(value.ToString(System.Globalization.CultureInfo.InvariantCulture), 2, '0');
}
