/// <summary>The row widget of the port's lists (tavern ranks, quest courses, cannons) and the window of a port building
/// that shows such rows.</summary>
public partial class SubForm
{
    /// <summary>
    /// This stands where a WharfBlock type is expected, so it must differ from all of those types;
    /// the cannon modes below travel in the shop type argument.
    /// </summary>
    const int PORT_LIST_CANNON = -1;
    const int CANNON_MODE_SHOP = 0;
    const int CANNON_MODE_PERFORMANCE = 1;
    const int MEDAL_ICON_FRAME = 1;
    const int STAMINA_ICON_FRAME = 1;
    /// <summary>
    /// A row's frame is 53 pixels high, and the step of 54 leaves a one-pixel gap. The 162-pixel
    /// clip holds three whole rows, so a fourth is drawn for when the list stands between two
    /// positions.
    /// </summary>
    const int PORT_LIST_ROW_H = 54;
    const int PORT_LIST_ROWS_DRAWN = 4;
    const int DIGIT_FRAME_PLUS_MARK = 14;

    static readonly int PORT_LIST_TEXT_GRAY = AppData.COLOR_FONT_GRAY;

    public void DrawCannonListSelectBox(Graphics g, int x, int y, object data, int mode) =>
        DrawWharfListSelectBox(g, x, y, PORT_LIST_CANNON, mode, data);

    /// <summary>
    /// Block type, shop type and the runtime type of the data together pick the kind of row. Data
    /// that doesn't match leaves an empty frame and panel instead of failing on a cast. A tavern
    /// row is an int array with the rank at 0 and the medal cost at 1.
    /// </summary>
    public void DrawWharfListSelectBox(Graphics g, int x, int y, int blockType, int shopType, object data)
    {
        AppData ad = AppData.GetInstance();
        bool tavern = blockType == WharfBlock.TYPE_SHOP && shopType == WharfBlock.SHOP_TYPE_BAR && data is int[];
        CourseData course = blockType == WharfBlock.TYPE_SEARCH ? data as CourseData : null;
        Cannon cannon = blockType == PORT_LIST_CANNON ? data as Cannon : null;
        DrawListPictureFrame(g, x, y);
        // Cannon rows and unmatched data pass a cost of 0, for which DrawListCost draws neither
        // icon nor number; a cannon's price appears in the text panel instead.
        DrawListCost(g, ad, x, y, tavern ? ((int[])data)[1] : course?.GetCost() ?? 0, course?.costType_ == CourseData.COST_TYPE_STAMINA, course != null);
        if (cannon != null) DrawCannonPicture(g, ad, x, y, cannon);
        else if (tavern) DrawTavernPicture(g, ad, x, y, ((int[])data)[0]);
        else if (course != null) DrawCoursePicture(g, ad, x, y, course);
        DrawListTextPanel(g, ad, x, y);
        // Picture and text are drawn in two passes because the text panel is painted between them.
        // A cannon with any other mode keeps its picture and gets an empty panel.
        if (cannon != null && shopType == CANNON_MODE_SHOP) DrawCannonOffer(g, ad, x, y, cannon);
        else if (cannon != null && shopType == CANNON_MODE_PERFORMANCE) DrawCannonPerformance(g, x, y, cannon);
        else if (tavern) DrawTavernText(g, ad, x, y, ((int[])data)[0]);
        else if (course != null) DrawCourseText(g, ad, x, y, course);
    }

    static void DrawListPictureFrame(Graphics g, int x, int y)
    {
        g.SetColor(105, 84, 7);
        g.DrawRect(x, y, 53, 52);
        Lib.FillGradationRectV(g, x + 1, y + 1, 52, 51, Graphics.GetColorOfRGB(246, 246, 246), Graphics.GetColorOfRGB(169, 169, 169), 2);
        g.SetColor(122, 122, 122);
        g.FillRect(x + 2, y + 2, 50, 49);
        g.SetColor(232, 195, 155);
        g.DrawRect(x + 3, y + 3, 47, 30);
        g.SetColor(255, 227, 170);
        g.FillRect(x + 4, y + 4, 46, 29);
    }

    /// <summary>A tavern's medal cost or a course's stamina or resource cost, with its icon.</summary>
    static void DrawListCost(Graphics g, AppData ad, int x, int y, int cost, bool stamina, bool course)
    {
        if (cost <= 0) return;
        if (stamina) ad.resGame_.DrawSeb(g, Jp() ? x + 5 : x + 3, y + 40, AppData.RESGAME_SEB_STAMINA, STAMINA_ICON_FRAME);
        else ad.resCom_.DrawSeb(g, x + 6, y + 36, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, course ? RESOURCE_ICON_FRAME : MEDAL_ICON_FRAME);
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, cost, Jp() ? x + 35 : x + 42, y + 38, 0, Graphics.ANCHOR_CENTER);
    }

    /// <summary>Widest text under a list row's picture and in its text panel; a longer one is drawn smaller. The panel's
    /// text, centred six points right of the panel's middle, keeps inside the focused row's frame on both sides.</summary>
    const int LIST_PICTURE_TEXT_W = 50;
    /// <summary>
    /// In a row at x 6 the text is centred at 140, so 138 pixels reach from 71 to 209, while the
    /// innermost focus frame runs from 67 to 212.
    /// </summary>
    const int LIST_PANEL_TEXT_W = 138;

    void DrawCannonPicture(Graphics g, AppData ad, int x, int y, Cannon cannon)
    {
        ad.resDeckObj_.DrawSeb(g, x + 27, y + 32, cannon.battleRSeb_);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // LF may return null, in which case the name is drawn in the usual small format.
        g.DrawString(LF("9,,+2", g, cannon.name_, LIST_PICTURE_TEXT_W) ?? LFs("9,,+2"), cannon.name_, x + 27, y + 38, Graphics.ANCHOR_CENTER);
        // With no player or current ship the left side is null, which differs from any id, so the
        // "equipped" label is left out.
        if (ad.player_?.currentShip_?.GetShip()?.cannonID_ != cannon.id_) return;
        g.SetColor(20, 20, 255);
        g.DrawStringBold(LFs("10,,+1"), LT("装備中"), x + 27, y + 2, AppData.COLOR_FONT_WHITE, Graphics.ANCHOR_CENTER);
    }

    static void DrawTavernPicture(Graphics g, AppData ad, int x, int y, int rank)
    {
        ad.resWindow_.DrawSeb(g, x + 10, y + 5, AppData.RESWINDOW_SEB_INTRODUCTION_ICON);
        ad.resCom_.DrawSeb(g, x + 23, y + 10, AppData.RESCOM_SEB_GRADE, rank);
    }

    static void DrawCoursePicture(Graphics g, AppData ad, int x, int y, CourseData course)
    {
        course.DrawIcon(g, x + 13, y + 7);
        // Drawing is not free of side effects here: showing a row writes to the course itself.
        course.newDelete_ = 0;
        // Zero means new for this flag, so the mark disappears once the field holds another value.
        if (course.new_ == 0) ad.resCom_.DrawSeb(g, x + 4, y + 4, AppData.RESCOM_SEB_NEW);
        if (course.IsRankLock())
        {
            int d = Lib.GetNumWidth(course.costRank_);
            // Lock, rank mark and number form a group 34 pixels wide plus 8 per digit, centred on
            // x + 27. Two digits give h = x - 25, so the lock stands at x + 2 and the number at x
            // + 36.
            int h = x - (8 * d + 34) / 2;
            ad.resCom_.DrawSeb(g, h + 27, y + 10, AppData.RESCOM_SEB_LOCK);
            ad.resGame_.DrawSeb(g, h + 41, y + 17, AppData.RESGAME_SEB_RANK);
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_RED, course.costRank_, h + 61, y + 16, 0, Graphics.ANCHOR_LEFT);
        }
        if (course.infinity_ == 0) ad.resWindow_.DrawSeb(g, x + 37, y + 4, AppData.RESWINDOW_SEB_INFINITY);
        // The dark veil goes over everything drawn so far, and the clear mark follows it so that
        // it stays bright. Repeatable courses get the clear mark too, but no veil.
        if (IsClosedCourse(course)) Lib.FillAlpha(g, true, 0, x, y, 54, 53);
        if (course.clearNum_ > 0) ad.resWindow_.DrawSeb(g, x + 8, y + 9, AppData.RESWINDOW_SEB_CLEAR);
    }

    /// <summary>A course that can be cleared only once, and has been.</summary>
    static bool IsClosedCourse(CourseData course) => course.infinity_ == 1 && course.clearNum_ > 0;

    static void DrawListTextPanel(Graphics g, AppData ad, int x, int y)
    {
        g.SetColor(148, 105, 25);
        g.DrawRect(x + 55, y, 157, 52);
        g.SetColor(248, 235, 204);
        g.FillRect(x + 56, y + 1, 156, 51);
        ad.DrawBoxCorner(g, x + 55, y, 158, 53);
    }

    void DrawCannonOffer(Graphics g, AppData ad, int x, int y, Cannon cannon)
    {
        // A cannon with buy_ at 1 shows its price, negated when the player's money doesn't cover
        // it. Others offer strengthening, except the one with id 0, which shows the explanation
        // alone.
        if (cannon.buy_ == 1)
        {
            bool affordable = ad.player_.GetMoney() >= cannon.price_;
            Lib.DrawCommaNum(g, affordable ? cannon.price_ : -cannon.price_, x + 205, y + 12, Graphics.ANCHOR_RIGHT, 1, 0, 1);
        }
        else if (cannon.id_ != 0)
        {
            g.SetColor(255, 240, 0);
            g.DrawStringBold(LT("強化する"), x + 161, y + 12, Graphics.GetColorOfRGB(176, 75, 0));
        }
        g.SetColor(AppData.COLOR_FONT_BLACK);
        // A null format means that none was chosen for this text, so it is drawn with the current
        // font.
        TextFormat fitted = LF(null, g, cannon.explain_, LIST_PANEL_TEXT_W);
        if (fitted != null) g.DrawString(fitted, cannon.explain_, x + 134, y + 31, Graphics.ANCHOR_CENTER);
        else g.DrawString(cannon.explain_, x + 134, y + 31, Graphics.ANCHOR_CENTER);
    }

    static void DrawCannonPerformance(Graphics g, int x, int y, Cannon cannon)
    {
        // The cannon with id 0 lists no figures, just as DrawCannonOffer gives it no strengthening
        // label.
        if (cannon.id_ == 0) return;
        string[] names = Cannon.STATE_LIST;
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(names[Cannon.STATE_TYPE_INTERVAL] + " " + Dec(cannon.GetState(Cannon.STATE_TYPE_INTERVAL, true)), x + 67, y + 12);
        g.DrawString(names[Cannon.STATE_TYPE_NUM] + " " + Dec(cannon.GetState(Cannon.STATE_TYPE_NUM, true)), x + 67, y + 30);
        g.DrawString(names[Cannon.STATE_TYPE_RATIO] + " " + Dec(cannon.GetState(Cannon.STATE_TYPE_RATIO, true)), Jp() ? x + 161 : x + 149, y + 12);
    }

    static void DrawTavernText(Graphics g, AppData ad, int x, int y, int rank)
    {
        ad.resCom_.DrawSeb(g, x + 83, y + 11, AppData.RESCOM_SEB_GRADE, rank);
        g.SetColor(PORT_LIST_TEXT_GRAY);
        g.DrawString(LFs("10,,+1"), LT("ランクの人材紹介"), x + 94, y + 11);
    }

    static void DrawCourseText(Graphics g, AppData ad, int x, int y, CourseData course)
    {
        int r = course.GetRank();
        // The rank packs a grade in its tens and plus marks in its units. Rank 23 draws grade
        // frame 2, plus marks at x + 72, 80 and 88, and the rank mark behind them at x + 97.
        ad.resCom_.DrawSeb(g, x + 62, y + 4, AppData.RESCOM_SEB_GRADE, r / 10);
        int plus = r % 10;
        for (int i = 0; i < plus; i++) ad.resCom_.DrawSeb(g, x + 72 + 8 * i, y + 7, AppData.RESCOM_SEB_NUM_BLUE, DIGIT_FRAME_PLUS_MARK);
        ad.resGame_.DrawSeb(g, x + 72 + 8 * plus + 1, y + 6, AppData.RESGAME_SEB_RANK);
        g.SetColor(PORT_LIST_TEXT_GRAY);
        g.DrawString(LFs("10,-4,+1"), course.name_, x + 67, y + 21);
        if (course.questScore_ > 0)
            g.DrawString(LFs("10,+12,+1"), LTCount("<0>pt", course.questScore_, AppData.CommaSeparate(course.questScore_)), x + 191, y + 21, Graphics.ANCHOR_RIGHT);
        // This veil covers the text panel alone, since DrawCoursePicture has already darkened the
        // picture half by the same test.
        if (IsClosedCourse(course)) Lib.FillAlpha(g, true, 0, x + 55, y, 158, 53);
    }

    /// <summary>
    /// The front flag tells whether the window takes input: without it, rows are still drawn but
    /// get no touch areas, scroll bar or focus frame.
    /// </summary>
    public void DrawWharfDestSelectListWindow(Graphics g, WharfArea area, Vector vec, bool front)
    {
        AppData ad = AppData.GetInstance();
        WharfBlock block = area.GetBlock();
        bool quest = block.type_ == WharfBlock.TYPE_SEARCH;
        if (quest) DrawQuestBuildingWindow(g, area, block);
        else DrawShopBuildingWindow(g, ad, block);
        // A null list counts as empty, so the window is still drawn and the loop never reads it.
        int size = vec?.Size() ?? 0;
        if (front)
        {
            AddTouchSlipScroll(g, 6, 19, 223, 162, PORT_LIST_ROW_H, size, PORT_LIST_ROWS_DRAWN, 1);
            DrawSlipScroll(g, 220, 19, 161, size, PORT_LIST_ROWS_DRAWN);
        }
        g.SetClip(6, 19, 223, 162);
        for (int i = Math.Max(scrollValue_, 0); i < scrollValue_ + PORT_LIST_ROWS_DRAWN && i < size; i++)
        {
            // Positions come from the index in the whole list: row 2 with the camera at 54 lies at
            // 108 - 54 + 19 = 73.
            int y = i * PORT_LIST_ROW_H - (int)camY_ + 19;
            object row = vec.ElementAt(i);
            DrawWharfListSelectBox(g, 6, y, block.type_, block.shopType_, row);
            // A tap chooses the row and opens it at once: a marked row took a first tap to choose and a second to open,
            // so a tap on any row but the one the window opened on seemed lost.
            if (front) AddTouchSlipClick(g, 63, y, 154, 55, GameView.VALUE_SELECT | i);
            if (row is CourseData course && course.IsNightmare())
            {
                g.SetColor(255, 0, 0);
                g.DrawString(LT("とても危険な状態です"), 140, y + 35, Graphics.ANCHOR_CENTER);
            }
            // The frame is drawn after the row's own content and warning, so neither covers it.
            if (front && i == select_) DrawListFocus(g, y);
        }
        // The clip must be lifted before the quest extras, because the bonus box at y 182 lies
        // below the clipped area, which ends at 181.
        g.ClearClip();
        if (!quest) return;
        if (ad.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_QUEST_STAMINA_HALF)) ad.resGame_.DrawSeb(g, 33, 26, AppData.RESGAME_SEB_EVENT_DAY);
        DrawWeeklyBonusBox(g, 3, 182);
    }

    void DrawQuestBuildingWindow(Graphics g, WharfArea area, WharfBlock block)
    {
        // The window gets an empty title and the name is written by hand, which leaves a fixed
        // place to its right for the quest count.
        DrawWindow(g, LIST_WINDOW_W, LIST_WINDOW_H, 0, WINDOW_OFFSET_Y - 21, "");
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (Jp()) g.DrawString(block.name_, 38, -2);
        else g.DrawString(LFs("10,,+1"), block.name_, 120, -1, Graphics.ANCHOR_RIGHT);
        area.DrawQuestNum(g, Jp() ? 120 : 126, 0);
    }

    void DrawShopBuildingWindow(Graphics g, AppData ad, WharfBlock block)
    {
        bool tavern = block.shopType_ == WharfBlock.SHOP_TYPE_BAR;
        string title = block.name_;
        // The tab separates the two values that fill <0> and <1>, crew aboard and crew limit, so a
        // tavern's title shows the room left before anyone is hired.
        if (tavern) title += LT("     <0>/<1>名", Dec(ad.player_.GetCrewNum()) + "\t" + Dec(ad.player_.GetCrewMax()));
        DrawWindow(g, LIST_WINDOW_W, LIST_WINDOW_H, 0, WINDOW_OFFSET_Y, title);
        // A missing desk image counts as one frame, and the lower bound of 1 below keeps the
        // remainder from dividing by zero. The remainder holds the frame number within the image's
        // frames.
        int frames = ad.resWindow_.seb[AppData.RESWINDOW_SEB_SHOP_DESK]?.GetMaxFrame() ?? 1;
        ad.resWindow_.DrawSeb(g, 51, 15, AppData.RESWINDOW_SEB_SHOP_DESK, block.type_ % Math.Max(frames, 1));
        if (tavern && ad.player_.CheckWeeklyBonus(WeeklyBonus.TYPE_BAR_SALE)) ad.resGame_.DrawSeb(g, 114, -23, AppData.RESGAME_SEB_WEEKLY_BONUS_SALE);
    }

    /// <summary>Five nested frames round the focused row, bright green outside and yellow inside, and the finger.</summary>
    void DrawListFocus(Graphics g, int y)
    {
        for (int k = 0; k < 5; k++)
        {
            // The second and third frames are yellow and the others green. Each lies one pixel
            // further in on all sides, hence the size shrinking by 2 per step: the last is 145 by
            // 46 at x 67.
            if (k == 1 || k == 2) g.SetColor(226, 255, 77);
            else g.SetColor(126, 255, 3);
            g.DrawRect(63 + k, y - 1 + k, 153 - 2 * k, 54 - 2 * k);
        }
        DrawRowFinger(g, 219, y + 28, AppData.RESCOM_SEB_FINGER_L);
    }
}
