/// <summary>The player's state: items waiting for analysis, the notices of finished analyses and their log, and the
/// drawing of one result.</summary>
public partial class Player
{
    /// <summary>Notices, oldest first: {state int[5], info int[5], result list}.</summary>
    public Vector analyzeTelop_ = new();
    /// <summary>
    /// Sequence number the next notice will carry. AddAnalyzeTelop stamps it into the notice's info
    /// and then advances it; the log keeps the stamped copy.
    /// </summary>
    public int analyzeTelopCount_;
    /// <summary>Newest first: {result, game clock, {item element id, item level, sequence number}}.</summary>
    public Vector logAnalyzeResult_ = new();

    // Elements of a notice's state.
    const int TELOP_PHASE = 0;
    /// <summary>
    /// Horizontal slide in pixels, from 0 down to -TELOP_SLIDE and back. DrawAnalyzeTelop adds it
    /// to the caller's left edge.
    /// </summary>
    const int TELOP_OFFSET = 1;
    /// <summary>
    /// Steps spent in the current phase or reveal stage, not ticks: a long queue runs several steps
    /// in one tick.
    /// </summary>
    const int TELOP_FRAMES = 2;
    /// <summary>
    /// Animation frame of the worker. It advances once a tick however many steps the phase machine
    /// takes.
    /// </summary>
    const int TELOP_FIGURE = 3;
    /// <summary>
    /// Stage within PHASE_REVEAL; the other phases do not read it.
    /// </summary>
    const int TELOP_REVEAL = 4;

    // Elements of a notice's info.
    const int TELOP_JOB = 0;
    const int TELOP_GENDER = 1;
    const int TELOP_ELEMENT = 2;
    /// <summary>
    /// Counted from zero; the headline draws it plus one.
    /// </summary>
    const int TELOP_LEVEL = 3;
    const int TELOP_SEQUENCE = 4;

    /// <summary>
    /// Must stay 0: a new notice's state is a zeroed array, which is how it starts in this phase.
    /// </summary>
    const int PHASE_SLIDE_IN = 0;
    const int PHASE_SHOW = 1;
    const int PHASE_REVEAL = 2;
    const int PHASE_SLIDE_OUT = 3;
    const int REVEAL_NEXT = 0;
    const int REVEAL_SLIDE = 1;
    const int REVEAL_SHOWN = 2;

    // Kinds of an analysis result.
    const int RESULT_POINT = 0;
    const int RESULT_ITEM = 1;
    const int RESULT_EQUIP = 2;
    /// <summary>
    /// The amount sits in element 1 and there is no count element, unlike the other kinds, which
    /// use elements 1 and 2.
    /// </summary>
    const int RESULT_MONEY = 3;
    /// <summary>
    /// Also the upper bound of the kind check in DrawAnalyzeItem, so a new kind above it needs that
    /// check widened.
    /// </summary>
    const int RESULT_DICE_ITEM = 4;

    /// <summary>
    /// One pixel more than the 124-pixel frame, so at full slide the banner lies wholly to the left
    /// of the caller's edge.
    /// </summary>
    const int TELOP_SLIDE = 125;
    const int TELOP_MAX_STEPS = 4;
    const int SEB_WORKER = 43;
    const int SEB_ARROW = 9;
    const int SEB_LEVEL_DIGITS = 45;
    const int FRAME_LEVEL_MARK = 12;
    /// <summary>
    /// Used as a modulus, so the highest number given out is int.MaxValue - 1 and the next one is
    /// 0.
    /// </summary>
    const int SEQUENCE_LIMIT = int.MaxValue;

    static readonly int ItemNameColor = Graphics.GetColorOfRGB(255, 0, 0);
    static readonly int EquipNameColor = Graphics.GetColorOfRGB(0, 0, 255);
    static readonly int DiceItemNameColor = Graphics.GetColorOfRGB(0, 255, 0);

    /// <summary>Stores <paramref name="value"/> copies of an item for analysis; true when at least one found room.</summary>
    public bool AddAnalyzeItem(int id, int lv, int value)
    {
        bool stored = false;
        // The non-short-circuit |= tries to store every copy even after one has succeeded. With 5
        // copies and room for 3, three are stored and the answer is still true; a value of zero or
        // less stores nothing and gives false.
        for (int i = 0; i < value; i++) stored |= _AddAnalyzeItem(id, lv);
        return stored;
    }

    /// <summary>Stores one item for analysis in the first warehouse with room; false when there is none.</summary>
    public bool _AddAnalyzeItem(int id, int lv)
    {
        foreach (ShipInBuild house in Facilities(WAREHOUSES))
        {
            // A true answer is taken as "has room", not as "holds nothing": the item goes into
            // this warehouse.
            if (!house.IsWarehouseEmpty()) continue;
            house.AddWarehouseAnalyze(id, lv);
            return true;
        }
        return false;
    }

    public int GetWarehouseAnalyzeNum() => CountWarehouseEntries(ShipInBuild.WAREHOUSE_ITEM_TYPE_ANALYZE);

    /// <summary>How often the analysis speed-up of the medal shop has been bought.</summary>
    public int GetAnalysisUp()
    {
        foreach (MedalItem item in apdat_.medalList_)
        {
            // The first entry of this type decides; null entries in the list are passed over.
            if (item != null && item.type_ == MedalItem.TYPE_ANALYSIS_UP) return item.buyCount_;
        }
        return 0;
    }

    public void AddAnalyzeTelop(int jobID, int gender, int itemID, int itemLv, Vector v)
    {
        // The notice holds the caller's list itself, not a copy, and StepReveal removes results
        // from it as they are granted. The caller must not reuse the list afterwards.
        analyzeTelop_.AddElement(new object[] { new int[5], new int[] { jobID, gender, itemID, itemLv, analyzeTelopCount_ }, v });
        // Adding 1L makes the sum a long, so it cannot overflow before the modulus is taken.
        analyzeTelopCount_ = (int)((analyzeTelopCount_ + 1L) % SEQUENCE_LIMIT);
    }

    /// <summary>Moves the first notice on; a long queue moves it several steps a tick.</summary>
    public void UpdateAnalyzeTelop()
    {
        if (analyzeTelop_.Size() == 0) return;
        var notice = (object[])analyzeTelop_.ElementAt(0);
        var state = (int[])notice[0];
        // The maximum with 1 keeps the modulus from dividing by zero when the picture reports no
        // frames.
        state[TELOP_FIGURE] = (state[TELOP_FIGURE] + 1) % Math.Max(1, apdat_.resBody_.seb[SEB_WORKER].GetMaxFrame());
        int waiting = analyzeTelop_.Size();
        // Up to 4 waiting notices give 1 step, 5 give 2, 6 give 3, and 7 or more give 4.
        int steps = waiting <= 4 ? 1 : Math.Min(waiting - 3, TELOP_MAX_STEPS);
        for (int i = 0; i < steps; i++)
        {
            // Stop once the notice has left the queue. Another step on it would run its slide-out
            // case again and remove the next notice unseen.
            if (!StepAnalyzeTelop(notice)) return;
        }
    }

    /// <summary>Draws the first notice with its banner's left edge at <paramref name="ofsX"/> plus its slide.</summary>
    public void DrawAnalyzeTelop(Graphics g, int ofsX, int ofsY)
    {
        if (analyzeTelop_.Size() == 0) return;
        var notice = (object[])analyzeTelop_.ElementAt(0);
        var state = (int[])notice[0];
        var info = (int[])notice[1];
        var results = (Vector)notice[2];
        int x = ofsX + state[TELOP_OFFSET], y = ofsY;
        DrawTelopFrame(g, x, y);
        int phase = state[TELOP_PHASE];
        if (phase != PHASE_REVEAL) DrawTelopHeadline(g, info, state[TELOP_FIGURE], x, y);
        // The arrow blinks: visible while the step count is 0 to 9, hidden from 10 to 19.
        if (phase == PHASE_SHOW && state[TELOP_FRAMES] / 10 % 2 == 0) apdat_.resCom_.DrawSeb(g, x + 50, y + 19, SEB_ARROW);
        // The list is empty between the removal of the last result and the step that starts the
        // slide-out, and a draw can fall in between.
        if (phase == PHASE_REVEAL && results.Size() > 0) DrawTelopResult(g, state, (int[])results.ElementAt(0), x, y);
    }

    public void DrawAnalyzeItem(Graphics g, int[] info, float posX, float posY, int anchor, bool bold) =>
        DrawAnalyzeItem(g, info, posX, posY, anchor, bold, 0, -1);

    public void DrawAnalyzeItem(Graphics g, int[] info, float posX, float posY, int anchor, bool bold, int numSeb) =>
        DrawAnalyzeItem(g, info, posX, posY, anchor, bold, 0, numSeb);

    /// <summary>One analysis result: points, an item, equipment, money or a dice-board item, with its count.</summary>
    public void DrawAnalyzeItem(Graphics g, int[] info, float posX, float posY, int anchor, bool bold, int fontColor, int numSeb)
    {
        // Kinds outside 0 to 4 draw nothing. This also means the default case below receives only
        // items, equipment and dice-board items.
        if (info[0] < RESULT_POINT || info[0] > RESULT_DICE_ITEM) return;
        // -1 stands for the small digits; the shorter overloads rely on it.
        int digits = numSeb == -1 ? SEB_SMALL_DIGITS : numSeb;
        try
        {
            switch (info[0])
            {
                case RESULT_POINT:
                    DrawPointResult(g, info, posX, posY, anchor, digits);
                    break;
                case RESULT_MONEY:
                    Lib.DrawMoney(g, info[1], posX, posY + 2, anchor, 0);
                    break;
                default:
                    DrawRowResult(g, info, posX, posY, anchor, bold, digits);
                    break;
            }
        }
        catch (Exception e)
        {
            // The whole result is logged, so {1,5,2} appears as "1,5,2,". The exception ends here,
            // so one bad result does not stop the rest of the frame from being drawn.
            var text = new System.Text.StringBuilder(" err= ");
            foreach (int value in info) text.Append(value).Append(',');
            Lib.Log(text.ToString());
            Faults.Report(e);
        }
    }

    /// <summary>One step of the notice's phase machine; false once the notice is gone.</summary>
    bool StepAnalyzeTelop(object[] notice)
    {
        var state = (int[])notice[0];
        switch (state[TELOP_PHASE])
        {
            case PHASE_SLIDE_IN:
                // Steps 1 to 11 ease the banner out; the twelfth sets the exact end offset and
                // restarts the counter for the next phase. A notice with one result takes 12 + 20
                // + 23 + 1 + 12 = 68 steps in all.
                if (++state[TELOP_FRAMES] > 11)
                {
                    state[TELOP_FRAMES] = 0;
                    state[TELOP_OFFSET] = -TELOP_SLIDE;
                    state[TELOP_PHASE] = PHASE_SHOW;
                }
                else
                {
                    state[TELOP_OFFSET] = -Graph.Easing(0, TELOP_SLIDE, 12, state[TELOP_FRAMES], 80);
                }
                return true;
            case PHASE_SHOW:
                if (++state[TELOP_FRAMES] > 19)
                {
                    state[TELOP_REVEAL] = REVEAL_NEXT;
                    state[TELOP_FRAMES] = 0;
                    state[TELOP_PHASE] = PHASE_REVEAL;
                }
                return true;
            case PHASE_REVEAL:
                StepReveal(notice, state);
                return true;
            case PHASE_SLIDE_OUT:
                // The counter arrives here as 0 from REVEAL_NEXT. Eleven steps ease the banner
                // back and the twelfth drops the notice, which is what the false result tells the
                // caller.
                if (++state[TELOP_FRAMES] > 11)
                {
                    analyzeTelop_.RemoveElementAt(0);
                    return false;
                }
                state[TELOP_OFFSET] = -Graph.Easing(TELOP_SLIDE, 0, 12, state[TELOP_FRAMES], 80);
                return true;
            default:
                return true;
        }
    }

    /// <summary>Reveals the results one at a time, granting and logging each as it is shown.</summary>
    void StepReveal(object[] notice, int[] state)
    {
        var results = (Vector)notice[2];
        switch (state[TELOP_REVEAL])
        {
            case REVEAL_NEXT:
                // REVEAL_SHOWN leaves the counter at 11. Without this reset the next result would
                // skip its slide, and after the last one the slide-out would remove the notice on
                // its first step.
                state[TELOP_FRAMES] = 0;
                if (results == null || results.Size() == 0) state[TELOP_PHASE] = PHASE_SLIDE_OUT;
                else state[TELOP_REVEAL] = REVEAL_SLIDE;
                break;
            case REVEAL_SLIDE:
                // Eleven steps of sliding and eleven of showing, plus one in REVEAL_NEXT, make 23
                // steps for a result.
                if (++state[TELOP_FRAMES] > 10)
                {
                    state[TELOP_FRAMES] = 0;
                    state[TELOP_REVEAL] = REVEAL_SHOWN;
                }
                break;
            case REVEAL_SHOWN:
                if (++state[TELOP_FRAMES] <= 10) break;
                var info = (int[])notice[1];
                var result = (int[])results.ElementAt(0);
                // The grant comes at the end of the showing time, and the result leaves the list
                // in the same step, so it is granted once. Results still in the list have not been
                // credited yet.
                GrantAnalyzeResult(result);
                LogAnalyzeResult(result, info);
                results.RemoveElementAt(0);
                state[TELOP_REVEAL] = REVEAL_NEXT;
                break;
        }
    }

    /// <summary>
    /// Element 1 is the list index for items and equipment, the point type for points and the
    /// amount for money; element 2 is the count where there is one.
    /// </summary>
    void GrantAnalyzeResult(int[] result)
    {
        switch (result[0])
        {
            case RESULT_POINT: AddResearchPoint(RESEARCH_ADD_GAME, result[1], result[2]); break;
            case RESULT_ITEM: apdat_.itemList_[result[1]].Add(result[2]); break;
            case RESULT_EQUIP: apdat_.equipList_[result[1]].Add(result[2]); break;
            case RESULT_MONEY: AddMoney(MONEY_TYPE_OTHER, result[1]); break;
        }
    }

    void LogAnalyzeResult(int[] result, int[] info)
    {
        int[] source = [info[TELOP_ELEMENT], info[TELOP_LEVEL], info[TELOP_SEQUENCE]];
        // Inserted at the front to keep the log newest first, so trimming from the end drops the
        // oldest entries. The entry shares the result array with the notice rather than copying
        // it.
        logAnalyzeResult_.InsertElementAt(new object[] { result, appliUnixTime_, source }, 0);
        while (logAnalyzeResult_.Size() > LOG_MAX) logAnalyzeResult_.RemoveElementAt(logAnalyzeResult_.Size() - 1);
    }

    static void DrawTelopFrame(Graphics g, int x, int y)
    {
        // Three fills, each inset by one pixel, leave two one-pixel borders around the light
        // centre.
        g.SetColor(181, 170, 133);
        g.FillRect(x, y, 124, 32);
        g.SetColor(146, 125, 110);
        g.FillRect(x + 1, y + 1, 122, 30);
        g.SetColor(245, 241, 212);
        g.FillRect(x + 2, y + 2, 120, 28);
        SubForm.DrawExBox(g, x + 2, y + 2, 121, 29);
    }

    /// <summary>The analysed element with its level, the worker and "analysis complete".</summary>
    static void DrawTelopHeadline(Graphics g, int[] info, int figureFrame, int x, int y)
    {
        apdat_.itemElementList_[info[TELOP_ELEMENT]].Draw(g, x + 16, y + 30);
        apdat_.resCom_.DrawSeb(g, x + 7, y + 22, SEB_LEVEL_DIGITS, FRAME_LEVEL_MARK);
        // The stored level starts at zero, so level 0 is shown as 1.
        apdat_.DrawNumImage(g, SEB_LEVEL_DIGITS, info[TELOP_LEVEL] + 1, x + 18, y + 22);
        apdat_.jobList_[info[TELOP_JOB]].DrawSample(g, info[TELOP_GENDER], x + 109, y + 28, SEB_WORKER, figureFrame);
        string done = Language.TranslateText("解析完了", true);
        if (Language.Japanese())
        {
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(done, x + 62, y + 6, Graphics.ANCHOR_CENTER);
        }
        else
        {
            // Other languages are centred both ways in a 65 by 33 box instead of being drawn as a
            // single string at a fixed point.
            TextLayout.Draw(g, done, x + 30, y, 65, 33, AppData.COLOR_FONT_BLACK, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
    }

    /// <summary>The strip of the result being revealed: sliding up into it, then shown with the arrow.</summary>
    void DrawTelopResult(Graphics g, int[] state, int[] result, int x, int y)
    {
        g.SetColor(231, 186, 95);
        g.FillRect(x + 3, y + 7, 118, 19);
        g.SetColor(240, 240, 240);
        g.FillRect(x + 4, y + 8, 116, 17);
        // In REVEAL_NEXT neither branch applies and only the empty strip is drawn.
        if (state[TELOP_REVEAL] == REVEAL_SLIDE)
        {
            // The result starts 20 pixels below its resting place, so it is clipped to the strip's
            // area until it arrives. The clip must be cleared again or later drawing would be cut
            // to it.
            g.SetClip(x + 3, y + 6, 118, 19);
            DrawAnalyzeItem(g, result, x + 62, y + 9 + Graph.Easing(20, 0, 10, state[TELOP_FRAMES], 80), Graphics.ANCHOR_CENTER, true);
            g.ClearClip();
        }
        else if (state[TELOP_REVEAL] == REVEAL_SHOWN)
        {
            DrawAnalyzeItem(g, result, x + 62, y + 9, Graphics.ANCHOR_CENTER, true);
            apdat_.resCom_.DrawSeb(g, x + 96, y + 22, SEB_ARROW);
        }
    }

    static void DrawPointResult(Graphics g, int[] info, float posX, float posY, int anchor, int digits)
    {
        // 29 is the distance from the icon's left edge to the number, and 8 the width allowed per
        // digit: a three-digit width gives 53.
        int w = 8 * Lib.GetNumWidth(info[2]) + 29;
        float left = AnchoredLeft(posX, w, anchor);
        apdat_.resCom_.DrawSeb(g, left, posY - 1, SEB_POINT_ICON, info[1]);
        apdat_.resCom_.DrawSeb(g, left + 18, posY + 3, digits, FRAME_TIMES_SIGN);
        apdat_.DrawNumImage(g, digits, info[2], (int)(left + 29), (int)(posY + 2));
    }

    /// <summary>Room between a name and its count's mark: a wide window draws the name's letters a little wider than
    /// they measure, and the last one would run under the mark.</summary>
    const int TimesGap = 3;

    /// <summary>An item, equipment or dice-board item with its icon, its name in the kind's colour and its count.</summary>
    static void DrawRowResult(Graphics g, int[] info, float posX, float posY, int anchor, bool bold, int digits)
    {
        // Null means an id outside its list; such a result is left out without an error.
        BaseDataExt row = ResultRow(info[0], info[1]);
        if (row == null) return;
        bool japanese = Language.Japanese();
        Font font = g.GetFont(null);
        int savedSize = font.GetSize();
        // The smaller size must be set before the name is measured below, or the width would not
        // match what is drawn.
        if (!japanese) Lib.SetFontSize(g, font, 8);
        try
        {
            TextFormat format = MyFormBase.LFs("8,,+3");
            string name = row.GetName();
            int nameW = g.GetFont(null).StringWidth(format, name);
            // 31 + TimesGap is the 18 before the name plus the 13 + TimesGap from its end to the
            // number. A name 40 wide with a two-digit count gives 40 + 16 + 34 = 90.
            int w = nameW + 8 * Lib.GetNumWidth(info[2]) + 31 + TimesGap;
            float left = AnchoredLeft(posX, w, anchor);
            if (!japanese && (anchor & Graphics.ANCHOR_CENTER) != 0) left += 6;
            row.DrawIcon(g, left, posY - 1);
            float nameX = left + (japanese ? 18 : 17);
            // Only bold rows take the colour of their kind; the others are white with the label
            // border.
            if (bold)
            {
                g.SetColor(ResultNameColor(info[0]));
                g.DrawStringBold(format, name, nameX, posY + 2, Graphics.GetColorOfRGB(255, 255, 255));
            }
            else
            {
                g.SetColor(255, 255, 255);
                g.DrawStringBold(format, name, nameX, posY + 2, LabelBorder);
            }
            apdat_.resCom_.DrawSeb(g, nameX + nameW + 2 + TimesGap, posY + 4, digits, FRAME_TIMES_SIGN);
            apdat_.DrawNumImage(g, digits, info[2], (int)(nameX + nameW + 13 + TimesGap), (int)(posY + 3));
        }
        finally
        {
            // Runs even when drawing throws. DrawAnalyzeItem catches that exception and drawing
            // goes on, so an unrestored size would carry over to later text.
            if (!japanese) Lib.SetFontSize(g, font, savedSize);
        }
    }

    static BaseDataExt ResultRow(int kind, int id) => kind switch
    {
        RESULT_ITEM => Lib.CheckLength(apdat_.itemList_, id) ? apdat_.itemList_[id] : null,
        RESULT_EQUIP => Lib.CheckLength(apdat_.equipList_, id) ? apdat_.equipList_[id] : null,
        RESULT_DICE_ITEM => Lib.CheckLength(apdat_.sugorokuItem_, id) ? apdat_.sugorokuItem_[id] : null,
        _ => null,
    };

    /// <summary>
    /// The default is the dice-board colour: DrawRowResult has already returned for kinds that
    /// ResultRow does not resolve.
    /// </summary>
    static int ResultNameColor(int kind) => kind switch
    {
        RESULT_ITEM => ItemNameColor,
        RESULT_EQUIP => EquipNameColor,
        _ => DiceItemNameColor,
    };

    /// <summary>
    /// Turns an anchored x into a left edge. Centre wins if both flags are set, and with neither x
    /// is already the left edge. The half width is an integer division, so a width of 53 shifts by
    /// 26.
    /// </summary>
    static float AnchoredLeft(float x, int width, int anchor)
    {
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) return x - width / 2;
        if ((anchor & Graphics.ANCHOR_RIGHT) != 0) return x - width;
        return x;
    }
}
