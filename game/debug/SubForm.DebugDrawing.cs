/// <summary>The developer screen as drawn: the menu with each entry's current value, the rows of the open sub-editor or its
/// own screen, and the bar of arrow and select buttons that stand in for the keys.</summary>
public partial class SubForm
{
    const int DEBUG_ROW_TOP = 20;
    const int DEBUG_ROW_STEP = 15;
    const int DEBUG_BAR_Y = 41;
    const int DEBUG_BAR_H = 176;
    const int DEBUG_VALUE_RIGHT = 240;
    const int DEBUG_LABEL_X = 20;
    const int DEBUG_BODY_SEB_CHAR = 58;
    const int DEBUG_BODY_SEB_SAMPLE = 57;
    const int DEBUG_ENEMY_SEB_CARD = 3;
    const int DEBUG_SEB_DIGITS = 37;
    const int DEBUG_CARD_ICON_FRAME = 12;
    const int DEBUG_WINDOW_SEB_GAUGE = 8;
    const int DEBUG_SEB_PUSH_BLINK = 36;
    const string DEBUG_CURSOR = "⇒";

    static readonly int DebugPrizeNameColour = Graphics.GetColorOfRGB(144, 220, 255);
    /// <summary>
    /// Indexed by size, 0 to 2 for S, M and L, like EnemyModel.SIZE_STR.
    /// </summary>
    static readonly int[] DebugCardHeights = [-12, -6, 12];
    static readonly string[] DebugGameModeNames = ["ノーマル", "ハード", "ナイトメア"];
    /// <summary>
    /// Row i names the step in DebugTimeSteps[i], so the two tables must keep the same order and
    /// length.
    /// </summary>
    static readonly string[] DebugTimeUnits = ["秒", "分", "時間", "日"];
    /// <summary>
    /// The rows follow the elements of list1_, and the value in DrawDebugCharAdder is chosen by the
    /// same index.
    /// </summary>
    static readonly string[] DebugCharRows = ["ランク", "職業", "ｼﾞｮﾌﾞﾏｽﾀｰ数", "性別", "作成"];

    /// <summary>
    /// Clears the screen area to black and draws the current step, then the key bar last, so that
    /// the bar lies over the rows.
    /// </summary>
    public void DrawDebug(Graphics g)
    {
        if (!Config.DEBUG) return;
        Lib.SetCenterOrigin(g);
        g.SetColor(0, 0, 0);
        g.FillRect(0, 0, 240, 240);
        DrawDebugStep(g);
        DrawDebugKeyBar(g);
    }

    void DrawDebugStep(Graphics g)
    {
        // Chooses the drawing by the same step that ProDebug acts on. A step without a case leaves
        // the body black under the key bar.
        switch (processStep_)
        {
            case DEBUG_PRO_SELECT:
                var rows = (object[])object_;
                // The label comes from the row itself, but the value is looked up by entry id, so
                // rows can be moved in the table without touching DrawDebugMenuValue.
                DrawDebugList(g, rows.Length, select_, i => (string)((object[])rows[i])[0], (i, y) => DrawDebugMenuValue(g, DebugEntryAt(i), y));
                break;
            case DEBUG_PRO_EDIT_WHARF_BLOCK:
                // The editor steps that draw from ary1_ rely on it being filled with the type they
                // cast to; a step set without its rows would fail here.
                DrawDebugList(g, ary1_.Size(), focus_, i => ((WharfBlock)ary1_.ElementAt(i)).name_, (i, y) => DebugValue(g, DebugArrows(Dec(((WharfBlock)ary1_.ElementAt(i)).num_)), y));
                break;
            case DEBUG_PRO_EDIT_SHIP_IN_CHIP:
                DrawDebugList(g, ary1_.Size(), focus_, i => ((ShipInChipModel)ary1_.ElementAt(i)).name_, (i, y) => DebugValue(g, DebugArrows(Dec(((ShipInChipModel)ary1_.ElementAt(i)).GetNum())), y));
                break;
            case DEBUG_PRO_EDIT_ITEM: DrawDebugCounts(g, apdat_.itemList_); break;
            case DEBUG_PRO_EDIT_EQUIP: DrawDebugCounts(g, apdat_.equipList_); break;
            case DEBUG_PRO_EDIT_MONSTER: DrawDebugMonsterAdder(g); break;
            case DEBUG_PRO_ADD_ANALYZE:
                DrawDebugList(g, apdat_.itemElementList_.Length, focus_, i => apdat_.itemElementList_[i].name_, (i, y) =>
                {
                    // One level is shared by the whole list, so it is shown only beside the
                    // cursor. It counts from 0 and is written from Lv1.
                    if (i == focus_) DebugValue(g, DebugArrows("Lv" + Dec(DebugAnalyzeLv + 1)), y);
                });
                break;
            case DEBUG_PRO_EDIT_CAMPAIGN: DrawDebugCampaigns(g); break;
            case DEBUG_PRO_SUGOROKU: DrawDebugCounts(g, apdat_.sugorokuItem_); break;
            case DEBUG_PRO_ADD_CHAR: DrawDebugCharAdder(g); break;
            case DEBUG_PRO_EDIT_EVENT:
                DrawDebugList(g, ary1_.Size(), focus_, null, (i, y) => DrawDebugRunEvent(g, (object[])ary1_.ElementAt(i), y));
                break;
            case DEBUG_PRO_EDIT_PRIZE:
                DrawDebugList(g, ary1_.Size(), focus_, null, (i, y) => DrawDebugPrizeRow(g, (object[])ary1_.ElementAt(i), y));
                break;
            case DEBUG_PRO_EDIT_PRIZE_EVENT:
                DrawDebugList(g, ary1_.Size(), focus_, null, (i, y) =>
                {
                    var ev = (FixEvent)ary1_.ElementAt(i);
                    DrawDebugTagged(g, "ID:" + Dec(ev.id_), y);
                    DebugValue(g, DebugArrows(Dec(ev.exeNum_)), y);
                }, bar: false);
                break;
            case DEBUG_PRO_EDIT_TIME: DrawDebugClock(g); break;
            case DEBUG_PRO_EDIT_MEDAL_ITEM: DrawDebugMedalItems(g); break;
            case DEBUG_PRO_EDIT_N_RANK_TIME:
                g.SetColor(255, 255, 255);
                g.DrawString(LT("　現在:") + DebugDate(Lib.GetRealTimeStr(apdat_.player_.GetTime())), 20, 35);
                g.DrawString(LT("←次回:") + DebugDate(Lib.GetRealTimeStr(apdat_.player_.netManager_.nextWeekMonday_)) + "→", 20, 50);
                break;
            case DEBUG_PRO_EVENT:
                DrawDebugList(g, ary1_.Size(), focus_, i => "ID:" + Dec(((FixEvent)ary1_.ElementAt(i)).id_),
                    (i, y) => DebugValue(g, Dec(((FixEvent)ary1_.ElementAt(i)).exeNum_) + LT("回"), y));
                break;
            case DEBUG_PRO_COIN: DrawDebugCoins(g); break;
            case DEBUG_PRIZE: DrawDebugPrizePreview(g); break;
        }
    }

    /// <summary>A scrolling list: the bar, then up to <paramref name="shown"/> rows from the scroll value with their label at
    /// the left, their value and the cursor mark.</summary>
    void DrawDebugList(Graphics g, int count, int cursor, Func<int, string> label, Action<int, int> value, int shown = DEBUG_LIST_SHOWN,
        int top = DEBUG_ROW_TOP, bool bar = true)
    {
        // The bar reckons with the default number of rows. A caller that shows another number
        // passes bar as false and draws its own, as the monster adder does.
        if (bar) apdat_.DrawVerticalScroll(g, 0, DEBUG_BAR_Y, SCROLL_BAR_W, DEBUG_BAR_H, scrollValue_, count - 1, DEBUG_LIST_SHOWN);
        // The colour is set once for the whole list, so a callback that changes it must put white
        // back, or the cursor mark and the rows below take its colour.
        g.SetColor(255, 255, 255);
        // Starts at the scroll value and stops at the end of the data or of the window. With a
        // scroll value of 12, row 14 is drawn at 20 + 15 * 2 = 50.
        for (int i = scrollValue_; i < count && i < scrollValue_ + shown; i++)
        {
            int y = top + DEBUG_ROW_STEP * (i - scrollValue_);
            if (label != null) g.DrawString(label(i), DEBUG_LABEL_X, y);
            value(i, y);
            if (i == cursor) g.DrawString(DEBUG_CURSOR, 0, y);
        }
    }

    /// <summary>A date written with the Japanese unit marks, in figures and separators outside Japanese.</summary>
    static string DebugDate(string text)
    {
        if (Jp()) return text;
        // The hour keeps its length while minutes and seconds are padded to two digits: 9時7分3秒
        // becomes 9:07:03 with a space before it. That space parts it from the date.
        text = DebugTimeMarks.Replace(text, m => " " + m.Groups[1].Value + ":" + m.Groups[2].Value.PadLeft(2, '0') + ":" + m.Groups[3].Value.PadLeft(2, '0'));
        // Month and day are padded to two digits and the year is kept as written. Text that does
        // not match a pattern passes through unchanged.
        text = DebugDateMarks.Replace(text, m => m.Groups[1].Value + "-" + m.Groups[2].Value.PadLeft(2, '0') + "-" + m.Groups[3].Value.PadLeft(2, '0'));
        // The pattern admits just the seven characters of DebugWeekdaysJp, so the search finds an
        // index and (火) becomes (Tue).
        return DebugWeekday.Replace(text, m => "(" + DebugWeekdays[Array.IndexOf(DebugWeekdaysJp, m.Groups[1].Value)] + ")");
    }

    static readonly System.Text.RegularExpressions.Regex DebugDateMarks = new("([0-9]+)年([0-9]+)月([0-9]+)日", System.Text.RegularExpressions.RegexOptions.CultureInvariant);
    static readonly System.Text.RegularExpressions.Regex DebugTimeMarks = new("([0-9]+)時([0-9]+)分([0-9]+)秒", System.Text.RegularExpressions.RegexOptions.CultureInvariant);
    static readonly System.Text.RegularExpressions.Regex DebugWeekday = new("\\(([日月火水木金土])\\)", System.Text.RegularExpressions.RegexOptions.CultureInvariant);
    /// <summary>
    /// Runs parallel to DebugWeekdays, and its characters must agree with those in the DebugWeekday
    /// pattern.
    /// </summary>
    static readonly string[] DebugWeekdaysJp = ["日", "月", "火", "水", "木", "金", "土"];
    static readonly string[] DebugWeekdays = ["Sun", "Mon", "Tue", "Wed", "Thu", "Fri", "Sat"];

    /// <summary>
    /// Anchored at the right edge, so longer values grow to the left toward the label.
    /// </summary>
    static void DebugValue(Graphics g, string text, int y) => g.DrawString(text, DEBUG_VALUE_RIGHT, y, Graphics.ANCHOR_RIGHT);

    static string DebugArrows(string inner) => "← " + inner + " →";

    /// <summary>
    /// For text that may carry colour tags, as the event rows do. White is set again afterwards, so
    /// a colour from a tag does not reach the value or the next row.
    /// </summary>
    static void DrawDebugTagged(Graphics g, string text, int y)
    {
        g.SetColor(255, 255, 255);
        Lib.DrawString2(g, text, DEBUG_LABEL_X, y, 0, 0);
        g.SetColor(255, 255, 255);
    }

    void DrawDebugCounts(Graphics g, BaseDataExt[] table) =>
        DrawDebugList(g, table.Length, focus_, i => table[i]?.GetName() ?? "", (i, y) =>
        {
            if (table[i] != null) DebugValue(g, DebugArrows(Dec(table[i].GetNum())), y);
        });

    /// <summary>The current value of what a menu entry edits, at the right of its row.</summary>
    void DrawDebugMenuValue(Graphics g, int id, int y)
    {
        Player player = apdat_.player_;
        // Entries without a case just act or open something, and their rows show the label alone.
        switch (id)
        {
            case 0: DebugValue(g, DebugArrows(AppData.CommaSeparate(player.GetMoney()) + "G"), y); break;
            case 1: DebugValue(g, DebugArrows(Dec(player.GetResearchPoint(Player.POINT_RESOURCES)) + LT("個")), y); break;
            case 2:
                // Shows two amounts, the medals held and then those in the bank; the keys change
                // the first through AddResearchPoint.
                DebugValue(g, "← " + Dec(player.GetResearchPoint(Player.POINT_MEDAL)) + LT("枚/ﾊﾞﾝｸ ") + Dec(player.medalBank_) + LT("枚→"), y);
                break;
            case 5: DebugValue(g, DebugArrows(Dec(player.GetWorldPow()) + LT("人")), y); break;
            case 8: DebugValue(g, DebugArrows(Dec(player.shipAddSpeed_)), y); break;
            case 10: DebugValue(g, DebugArrows(Dec(player.GetStaminaMax())), y); break;
            case 11: DebugValue(g, DebugArrows(LT(DEBUG_STAMINA_MODE != 0 ? "急速" : "普通")), y); break;
            case 12: DebugValue(g, DebugArrows(Dec(player.GetStaminaRank())), y); break;
            case 14: DebugValue(g, DebugArrows(Dec(player.GetOrvelPoint())), y); break;
            case 17: DebugValue(g, Dec(DebugMinutes) + LT("分"), y); break;
            case 18: DebugValue(g, LT("ランク ") + Dec(DebugEggRank + 1), y); break;
            case 19: DebugValue(g, "←" + apdat_.jobList_[DebugJob].name_ + "→", y); break;
            case 30: DebugValue(g, "←" + Dec(player.smithCountExp_) + "→", y); break;
            case 37: DebugValue(g, DebugSoundValue(AppData.BGM, DebugBgm), y); break;
            case 38: DebugValue(g, DebugSoundValue(AppData.SE, DebugSe), y); break;
            case 42: DebugValue(g, "←" + Dec(player.netManager_.netBattleRank_) + "→", y); break;
            case 47: DebugValue(g, "←" + LT(DebugGameModeNames[DebugGameMode]) + "→", y); break;
            case 52: DebugValue(g, "← [" + Dec(DebugTalk) + "] →", y); break;
            case 53: DebugValue(g, DebugArrows(Dec(apdat_.sysSave_.ints[AppData.SYSSAVEI_SCREEN_ORIENTATION])), y); break;
            case 56: DebugValue(g, Lib.GetTimeStr(apdat_.sysSave_.lngs[AppData.SYSSAVEL_MOVIE_WAIT]), y); break;
            case 57: g.DrawString((long)player.GetAnalysisUp(), DEBUG_VALUE_RIGHT, y, Graphics.ANCHOR_RIGHT); break;
            // The log list can be null, which counts as 0 here.
            case 58: DebugValue(g, Dec(apdat_.campaignLog_?.Count ?? 0) + LT("件"), y); break;
            case 59:
                // Shown from 0 with the last index after the slash, so 20 balloons read 0/19 to
                // 19/19. The sound rows count from 1 instead.
                g.DrawString(Dec(DebugBalloon) + "/" + Dec(apdat_.fukidashiList_.Length - 1), 150, y, Graphics.ANCHOR_RIGHT);
                data.Balloon.DrawFukidashi(g, DebugBalloon, 210, y + 20);
                // The balloon drawing may leave another colour behind, and the list goes on
                // drawing after this.
                g.SetColor(255, 255, 255);
                break;
            case 61: DrawDebugCharModel(g, y); break;
            case 62: g.DrawString(Dec(DebugPrize) + "/" + Dec(apdat_.prizeList_.Length - 1), 100, y, Graphics.ANCHOR_RIGHT); break;
            case 64:
                // The invariant culture keeps the decimal mark a point whatever the system's
                // language is.
                DebugValue(g, IApplication.GetCurrentApp().GetResolutionScaleRatio().ToString(System.Globalization.CultureInfo.InvariantCulture), y);
                break;
        }
    }

    /// <summary>
    /// The table does not hold names but numbers into the loaded sounds. If the sounds are not
    /// loaded, the number is beyond them or the slot is empty, the name is left blank and the
    /// position is still shown: the first of 12 reads 1/12.
    /// </summary>
    string DebugSoundValue(int[] table, int index)
    {
        SoundBase[] sounds = apdat_.resSound_?.sound;
        int number = table[index];
        string name = sounds != null && number < sounds.Length ? sounds[number]?.GetName() ?? "" : "";
        return "←" + name + " " + Dec(index + 1) + "/" + Dec(table.Length) + "→";
    }

    void DrawDebugCharModel(Graphics g, int y)
    {
        g.DrawString(Dec(DebugCharModel) + "/" + Dec(apdat_.charList_.Length - 1), 100, y, Graphics.ANCHOR_RIGHT);
        CharModel model = apdat_.charList_[DebugCharModel];
        // The figure is drawn before the name, so white has to be set again for the name and for
        // the rows that follow.
        model.Draw(g, 225, y + 12, DEBUG_BODY_SEB_CHAR, 0);
        g.SetColor(255, 255, 255);
        g.DrawString(model.anotherName_, 200, y, Graphics.ANCHOR_RIGHT);
    }

    void DrawDebugCampaigns(Graphics g)
    {
        Vector campaigns = apdat_.player_.GetActiveCampaign();
        DrawDebugList(g, campaigns.Size(), focus_, i => ((Campaign)campaigns.ElementAt(i)).name_, (i, y) =>
        {
            var c = (Campaign)campaigns.ElementAt(i);
            DebugValue(g, DebugArrows(Dec(c.GetTotalNum()) + "/" + Dec(c.targetNum_)), y);
        });
    }

    void DrawDebugRunEvent(Graphics g, object[] row, int y)
    {
        var ev = (FixEvent)row[0];
        var target = (int[])row[1];
        // The first element of the target is the event type and the second an id whose meaning
        // depends on it. Only the survey type uses that id as an index into the sea areas; the
        // wharf type prints it, and the others show the bare word.
        string place = target[0] switch
        {
            FixEvent.EVENT_TYPE_WAHRF_AREA_OPEN => "<co=255,0,0>" + LT("桟橋非表示ID=") + "</co>" + Dec(target[1]),
            FixEvent.EVENT_TYPE_SHOW_SURVEY => LT("海域") + ":" + apdat_.landAreaList_[target[1]].GetNameA(true),
            _ => LT("海域"),
        };
        DrawDebugTagged(g, "ID:" + Dec(ev.id_) + " " + place, y);
        DebugValue(g, DebugArrows(Dec(ev.exeNum_)), y);
    }

    void DrawDebugPrizeRow(Graphics g, object[] row, int y)
    {
        var prize = (Prize)row[0];
        var treasure = (Treasure)row[1];
        DrawDebugTagged(g, "ID:" + Dec(prize.id_) + ":" + treasure.name_, y);
        // The flag is read with zero as YES; any other value shows NO.
        DebugValue(g, DebugArrows(prize.isGet_ == 0 ? "YES" : "NO"), y);
    }

    void DrawDebugMedalItems(Graphics g) =>
        DrawDebugList(g, apdat_.medalList_.Length, focus_, i => apdat_.medalList_[i].name_, (i, y) =>
        {
            MedalItem item = apdat_.medalList_[i];
            // Three full-width spaces take the place of the three characters for an item that is
            // not listed. As the text is anchored at the right, the counts stay in the same column
            // either way.
            DebugValue(g, "← " + Dec(item.buyCount_) + LT("回") + " → " + (item.IsListUp() ? LT("販売中") : "　　　"), y);
        });

    void DrawDebugCoins(Graphics g)
    {
        List<CoinSet> coins = MyCoin.GetInstance().GetCoinList();
        // Id, number and remaining days all go into the label, so the value callback has nothing
        // left to draw.
        DrawDebugList(g, coins.Count, focus_, i => "ID:" + Dec(coins[i].ItemId) + " : " + Dec(coins[i].Num) + " : " + coins[i].RemainDays.ToString(System.Globalization.CultureInfo.InvariantCulture),
            (_, _) => { });
    }

    void DrawDebugClock(Graphics g)
    {
        Player player = apdat_.player_;
        g.SetColor(255, 255, 255);
        g.DrawString(LT("ログインボーナスまで:") + Lib.GetTimeStr(player.GetNextDay4HourSec(player.loginTime_)), 20, 20);
        g.DrawString(LT("現在:") + DebugDate(Lib.GetRealTimeStr(player.GetTime())), 20, 35);
        // The four rows lie at y 50, 65, 80 and 95, below the two lines of text. They are drawn
        // without DrawDebugList because they do not scroll.
        for (int i = 0; i < DebugTimeUnits.Length; i++)
        {
            int y = 50 + DEBUG_ROW_STEP * i;
            // Outside Japanese the row shows the step itself, as the units' words are also read elsewhere.
            g.DrawString(Jp() ? DebugTimeUnits[i] : "+" + Lib.GetTimeStr(DebugTimeSteps[i]), DEBUG_LABEL_X, y);
            if (i == focus_) g.DrawString(DEBUG_CURSOR, 0, y);
        }
    }

    void DrawDebugMonsterAdder(Graphics g)
    {
        EnemyModel[] models = apdat_.enemyModelList_;
        // Drawn here and switched off in the list below, because this list shows fewer or more
        // rows than the bar in DrawDebugList reckons with.
        apdat_.DrawVerticalScroll(g, 0, DEBUG_BAR_Y, SCROLL_BAR_W, DEBUG_BAR_H, scrollValue_, models.Length - 1, DEBUG_MONSTER_SHOWN);
        g.SetColor(255, 255, 255);
        // Levels up to 24 are stage 0, 25 to 49 stage 1 and 50 upward stage 2. The level is the
        // same value as the minutes of entry 17.
        int stage = DebugMinutes < 25 ? 0 : DebugMinutes < 50 ? 1 : 2;
        g.DrawString("← Lv" + Dec(DebugMinutes) + " " + LT("進化") + Dec(stage) + "→", 120, 2, Graphics.ANCHOR_CENTER);
        DrawDebugList(g, models.Length, focus_, i => "ID" + Dec(models[i].sortID_ + 1) + ":" + models[i].name_,
            (i, y) => DebugValue(g, EnemyModel.SIZE_STR[models[i].size_], y), shown: DEBUG_MONSTER_SHOWN, bar: false);
        // Without a valid row under the cursor, as in an empty table, there is no model to put on
        // the cards.
        if (!Lib.CheckLength(models, focus_)) return;
        // The three cards stand side by side at x 45, 95 and 145; each is 40 wide, which leaves a
        // gap of 10.
        for (int size = 0; size < 3; size++) DrawDebugEggShopBox(g, models[focus_], 45 + 50 * size, 160, size);
    }

    /// <summary>One monster card as the egg shop shows it, at size S, M or L.</summary>
    void DrawDebugEggShopBox(Graphics g, EnemyModel model, int x, int y, int size)
    {
        if (!Config.DEBUG) return;
        int[] c = charBoxColor[1][0];
        g.SetColor(255, 255, 255);
        g.DrawString(EnemyModel.SIZE_STR[size], x + 20, y - 14, Graphics.ANCHOR_CENTER);
        g.SetColor(c[0]);
        g.DrawRect(x, y, 39, 51);
        g.SetColor(c[1]);
        g.DrawRect(x + 1, y + 1, 37, 49);
        g.SetColor(c[2]);
        g.FillRect(x + 2, y + 2, 36, 14);
        g.SetColor(c[3]);
        g.FillRect(x + 2, y + 16, 36, 35);
        // Everything up to PopClip stays inside the lower field of the card. A large monster
        // cannot spill over the frame, and the grey strip, though 40 wide, shows only the 36
        // points between the frame lines.
        g.ClipRect(x + 2, y + 16, 36, 34, true);
        Seb walk = apdat_.resEnemy_.seb[DEBUG_ENEMY_SEB_CARD];
        // At least one frame is assumed even if the image set is missing, since the counter is
        // divided by this number below. With 4 frames, a counter of 10 shows frame 2.
        int frames = Math.Max(1, walk?.GetMaxFrame() ?? 1);
        model.Draw(g, x + 20, y + 48, DebugCardHeights[size], DEBUG_ENEMY_SEB_CARD, loopCounter_ % frames, 0, -1, null);
        g.SetColor(200, 200, 200);
        g.FillRect(x, y + 36, 40, 16);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString("船内", x + 20, y + 38, Graphics.ANCHOR_CENTER);
        // The clip must end before the icon, the digits and the gauge, which lie in the header
        // above the clipped field.
        g.PopClip();
        apdat_.resCom_.DrawSeb(g, x + 8, y + 4, DEBUG_SEB_DIGITS, DEBUG_CARD_ICON_FRAME);
        // The 999 is a fixed sample figure and is not taken from the model.
        apdat_.DrawNumImage(g, DEBUG_SEB_DIGITS, 999, x + 35, y + 4, 0, Graphics.ANCHOR_RIGHT);
        Lib.DrawMater(g, apdat_.resWindow_, DEBUG_WINDOW_SEB_GAUGE, x + 9, y + 13, 100, null);
    }

    void DrawDebugCharAdder(Graphics g)
    {
        apdat_.DrawVerticalScroll(g, 0, DEBUG_BAR_Y, SCROLL_BAR_W, DEBUG_BAR_H, scrollValue_, list1_.Length - 1, DEBUG_LIST_SHOWN);
        g.SetColor(255, 255, 255);
        g.DrawString(Dec(apdat_.humans_[0].Size()) + "/" + Dec(apdat_.player_.GetCrewMax()) + LT("人"), 10, 20);
        Job[] jobs = apdat_.jobList_;
        // list1_ holds the new character's settings: rank counted from 0, job index, number of
        // mastered jobs and sex, with 0 for male. The job index is used unchecked, so the editor
        // must keep it within the job list.
        Job job = jobs[list1_[1]];
        // The number of mastered jobs is split into full rounds of the job list and a rest: with
        // 30 jobs, 65 reads as 2 rounds and 5. The last row, which creates the character, has no
        // value and draws none.
        DrawDebugList(g, list1_.Length, focus_, i => DebugCharRows[i], (i, y) =>
        {
            string value = i switch
            {
                0 => DebugArrows(Dec(list1_[0] + 1)),
                1 => DebugArrows(job.name_),
                2 => DebugArrows(Dec(list1_[2] / jobs.Length) + LT("周") + Dec(list1_[2] % jobs.Length)),
                3 => DebugArrows(LT(list1_[3] == 0 ? "男" : "女")),
                _ => "",
            };
            if (value.Length > 0) DebugValue(g, value, y);
        }, top: 40, bar: false);
        g.DrawString(DebugPlainExplain(job.explain_), 120, 145, Graphics.ANCHOR_CENTER);
        Seb body = apdat_.resBody_.seb[DEBUG_BODY_SEB_SAMPLE];
        // Again at least 1, so that the remainder for the animation frame cannot divide by zero.
        int frames = Math.Max(1, body?.GetMaxFrame() ?? 1);
        CharModel.Draw(g, 120, 200, DEBUG_BODY_SEB_SAMPLE, loopCounter_ % frames, list1_[3], job.sampleWeapon_, -1, job, -1, null, 0);
    }

    /// <summary>Rebuilds the preview of the chosen prize on every paint and draws it.</summary>
    void DrawDebugPrizePreview(Graphics g)
    {
        Prize prize = apdat_.prizeList_[DebugPrize];
        var one = new Vector();
        one.AddElement(prize);
        // RewardRows works on a list of prizes, so the single prize is wrapped in one. The result
        // replaces ary3_ each time.
        ary3_ = RewardRows(one);
        var entry = (object[])ary3_.ElementAt(0);
        string line;
        // An entry starts with its kind. A treasure is found through the third number of the
        // second element, while the text of other rewards is made from the third element.
        if ((int)entry[0] == REWARD_KIND_TREASURE)
        {
            int a = ((int[])entry[1])[2];
            Treasure[] caskets = apdat_.treasureList_;
            // A missing table or an index outside it gives null, which leaves the name blank in
            // the line below.
            Treasure casket = caskets != null && Lib.CheckLength(caskets, a) ? caskets[a] : null;
            DrawTreasureBox(g, casket, 92, 88, true, false, true);
            line = LT("秘宝 ｢<0>｣ ゲット", casket?.name_ ?? "");
            apdat_.resCom_.DrawSeb(g, 213, 225, DEBUG_SEB_PUSH_BLINK);
        }
        else
        {
            line = HallRewardText((int[])entry[2]);
        }
        g.SetColor(DebugPrizeNameColour);
        g.DrawString(prize.GetName(), 120, 160, Graphics.ANCHOR_CENTER);
        g.SetColor(255, 255, 255);
        g.DrawString(line, 120, 181, Graphics.ANCHOR_CENTER);
    }

    /// <summary>Four arrow buttons that hold the direction keys down and a select button, on every step.</summary>
    void DrawDebugKeyBar(Graphics g)
    {
        Seb arrow = apdat_.resCom_.seb[AppData.RESCOM_SEB_SCROLL_ARROW];
        // One arrow image set serves all four buttons: frame 0 is left, 1 right, 2 up and 3 down.
        // Each frame has to stay paired with its key id.
        GameView.AddTouch(g, GameView.ID_ARROWPRESS, 20, 230, arrow, 0, Canvas.KEYID_LEFT, TouchOption.Create().Margin(20, 5, 10, 10));
        GameView.AddTouch(g, GameView.ID_ARROW_UD_PRESS, 60, 230, arrow, 2, Canvas.KEYID_UP, TouchOption.Create().Margin(0, 0, 0, 4));
        GameView.AddTouch(g, GameView.ID_ARROW_UD_PRESS, 100, 220, arrow, 3, Canvas.KEYID_DOWN, TouchOption.Create().Margin(0, 0, 4, 0));
        GameView.AddTouch(g, GameView.ID_ARROWPRESS, 140, 230, arrow, 1, Canvas.KEYID_RIGHT, TouchOption.Create().Margin(5, 20, 10, 10));
        g.SetColor(AppData.COLOR_COMMAND_BG);
        g.DrawRect(180, 210, 60, 30);
        g.DrawString("決定", 210, 219, Graphics.ANCHOR_CENTER);
        // The touch area repeats the numbers of the rectangle drawn above, so the two must be
        // moved or resized together.
        GameView.AddTouch(g, GameView.ID_KEYPRESS, 180, 210, 60, 30);
    }
}
