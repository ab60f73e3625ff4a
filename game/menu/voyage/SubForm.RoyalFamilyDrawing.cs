/// <summary>The drawing of the king's hall: the hall with the king and the crew, the score table, the prize hand-out, the
/// command menu and the world map of the countries.</summary>
public partial class SubForm
{
    /// <summary>With the online ranking offered the hall stands this much higher, and its menu has one more row.</summary>
    const int HALL_NET_RANK_LIFT = 24;
    /// <summary>
    /// The casket's resting point: the jump and the reward's rise are both subtracted from its y,
    /// so moving it moves the whole hand-out together.
    /// </summary>
    const int HALL_CASKET_X = 100;
    const int HALL_CASKET_Y = 154;
    const int HALL_CASKET_EFFECT = 21;
    const int HALL_FIGURE_Y = 154;
    /// <summary>
    /// Frames of the yellow number sprite, drawn on either side of the ratio in the score header.
    /// </summary>
    const int HALL_MARK_TIMES = 13;
    const int HALL_MARK_PERCENT = 24;
    const string HALL_LABEL_FORMAT = "8,,+2";

    static readonly int HallPrizeNameColor = Graphics.GetColorOfRGB(144, 220, 255);
    static readonly int HallLabelCell = Graphics.GetColorOfRGB(0, 95, 136);
    static readonly int HallValueCell = Graphics.GetColorOfRGB(0, 144, 193);

    /// <summary>The king's balloon in each step of the hall.</summary>
    static int HallBalloon(int step) => step switch
    {
        ROYAL_FAMILY_START => 20,
        ROYAL_FAMILY_SELECT => 18,
        ROYAL_FAMILY_GET_PRIZE => 19,
        _ => 33,
    };

    /// <summary>
    /// Draws from the state the step methods left behind: ProRoyalFamily draws all forms first and
    /// advances the step afterwards. The world map replaces the hall instead of lying over it.
    /// </summary>
    public void DrawRoyalFamily(Graphics g)
    {
        switch (processStep_)
        {
            case ROYAL_FAMILY_SELECT_COUNTRY:
                if (resWorldMap_ != null && worldChips_ != null) DrawWorldMap(g);
                break;
            case ROYAL_FAMILY_GET_PRIZE:
                // The king's talk and the list of this visit's prizes are screens of their own above the hall.
                if (HallPrizeStep == HALL_PRIZE_HANDING) DrawHall(g);
                break;
            default:
                DrawHall(g);
                break;
        }
    }

    /// <summary>
    /// Paints from back to front, so the order of the calls decides what covers what: the lower box
    /// must come before the reward or the commands that stand on it.
    /// </summary>
    void DrawHall(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        // The lift makes room for the fourth command: its box ends at 165 + 96 = 261, which the
        // lift brings to 237, the same bottom edge as the three-row box (165 + 72). Everything
        // drawn below here moves with the origin.
        if (ShowNetRank()) g.SetOrigin(g.GetOriginX(), g.GetOriginY() - HALL_NET_RANK_LIFT);
        bool score = processStep_ == ROYAL_FAMILY_HIGH_SCORE;
        apdat_.DrawSubBox(g, 13, 39, 213, 26);
        if (score)
        {
            DrawHallScorePanel(g);
        }
        else
        {
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(LT("王様の間"), 119, 46, Graphics.ANCHOR_CENTER);
        }
        resEvent_?.DrawSeb(g, 0, 82, 0);
        if (!score)
        {
            DrawMiniBox(g, 41, 68, 165);
            g.SetColor(AppData.COLOR_FONT_BLACK);
            g.DrawString(FleetPowerText(), 120, 72, Graphics.ANCHOR_CENTER);
        }
        Player.DrawKingShit(g, 52, 141, false);
        Balloon.DrawFukidashi(g, HallBalloon(processStep_), 50, 111);
        DrawHallFigures(g);
        if (score) DrawHallScoreTable(g);
        if (processStep_ == ROYAL_FAMILY_SELECT || processStep_ == ROYAL_FAMILY_GET_PRIZE)
        {
            // 24 points a row: 72 holds three commands, 96 four. The prize hand-out keeps the
            // smaller box even when the ranking is offered.
            int h = processStep_ == ROYAL_FAMILY_SELECT && ShowNetRank() ? 96 : 72;
            apdat_.DrawSubBox(g, 13, 165, 213, h);
        }
        // The step must be tested before the size: ary2_ is null when the visit brought no prize,
        // and StepHallWalkIn enters the prize step just when there are rows. After the last row is
        // removed the hall is drawn once more with an empty box.
        if (processStep_ == ROYAL_FAMILY_GET_PRIZE && ary2_.Size() > 0)
        {
            // Row 0 is the one in progress; StepHallPrizes removes it once handed over, and the
            // next row takes its place.
            DrawRewardRow(g, (object[])ary2_.ElementAt(0));
            GameView.AddTouch(GameView.ID_KEYCLICK);
        }
        if (processStep_ == ROYAL_FAMILY_SELECT) DrawHallCommands(g);
    }

    static string FleetPowerText() => LT("勢力  <0>人", AppData.CommaSeparate(apdat_.player_.GetWorldPow()));

    void DrawHallFigures(Graphics g)
    {
        for (int i = 0; i < ary4_.Size(); i++)
        {
            var figure = (object[])ary4_.ElementAt(i);
            Crew crew = ((Human)figure[0]).crew_;
            var walk = (int[])figure[1];
            // The animation must be the one StepHallWalkIn uses to wrap the frame, or the frame
            // could run past its end. A figure that has arrived stands on frame 0.
            crew.Draw(g, walk[HALL_FIG_X], HALL_FIGURE_Y, 0, HallWalkAnimation(crew), walk[HALL_FIG_FRAME]);
        }
    }

    /// <summary>The score in the header, the new-record mark and, in the harder modes, the badge and its ratio.</summary>
    void DrawHallScorePanel(Graphics g)
    {
        g.SetColor(255, 204, 217);
        g.DrawRect(39, 41, 164, 20);
        g.SetColor(252, 255, 213);
        // The outline covers one point more than its width and height, so a fill one point inside
        // it, 163 by 19, meets it without a gap.
        g.FillRect(40, 42, 163, 19);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("ｽｺｱ"), 52, 47, Graphics.ANCHOR_LEFT);
        // InitRoyalFamily has already multiplied this total by the mode's ratio; the badge below
        // merely explains it.
        Lib.DrawCommaNum(g, playPointAll_, 198, 47, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1, 1);
        // An equal score is no record. The mark blinks, 20 frames on and 20 off.
        if (playPointAll_ > apdat_.GetHighScore() && loopCounter_ / 20 % 2 == 0)
        {
            apdat_.resWindow_.DrawSeb(g, 143, 32, AppData.RESWINDOW_SEB_NEW_RECORD);
        }
        Player player = apdat_.player_;
        if (!player.IsHardMode() && !player.IsNightmareMode()) return;
        apdat_.resCom_.DrawSeb(g, 26, 29, player.IsHardMode() ? AppData.RESCOM_SEB_HARD_MODE : AppData.RESCOM_SEB_NIGHTMARE_MODE);
        apdat_.resCom_.DrawSeb(g, 64, 34, AppData.RESCOM_SEB_NUM_YELLOW_2, HALL_MARK_TIMES);
        // The normal mode has returned above, so the number is 150 or 350: three digits between
        // the two marks.
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, GetPlayPointRatio(), 73, 33);
        apdat_.resCom_.DrawSeb(g, 96, 34, AppData.RESCOM_SEB_NUM_YELLOW_2, HALL_MARK_PERCENT);
    }

    const int HALL_SCORE_OPTIONS_X = 88;

    /// <summary>The two options and the four play points with what they count.</summary>
    void DrawHallScoreTable(Graphics g)
    {
        // The king's words run longer outside Japanese; the options stand clear of his balloon.
        int x = Jp() ? 67 : HALL_SCORE_OPTIONS_X;
        // The touch tag joins VALUE_4 with the option's number, in step with HallScoreOption,
        // which is kept in value4_. If the option moves to another scratch field, the tag has to
        // follow.
        _drawSelectBox(g, LT("登録する"), x, 101, HallScoreOption == HALL_SCORE_REGISTER, Drug(GameView.VALUE_4 | HALL_SCORE_REGISTER));
        _drawSelectBox(g, LT("もどる"), x, 124, HallScoreOption == HALL_SCORE_BACK, Drug(GameView.VALUE_4 | HALL_SCORE_BACK));
        g.SetColor(0, 220, 252);
        g.FillRect(0, 165, 240, 76);
        Player player = apdat_.player_;
        // Labels, values and playPoint_ share one index, so their order must stay that of
        // PlayPoints: rank, funds, treasures, quest score.
        string[] labels = [LT("ﾗﾝｸ"), LT("資金"), LT("秘宝"), LT("ｸｴｽﾄｽｺｱ")];
        string[] values =
        [
            Dec(player.GetStaminaRank()),
            AppData.CommaSeparate(player.GetMoney()) + "G",
            LTCount("<0>種", FoundTreasureCount()),
            AppData.CommaSeparate(player.GetTotalQuestScore()),
        ];
        TextFormat small = TextFormat.Create(HALL_LABEL_FORMAT);
        for (int j = 0; j < labels.Length; j++)
        {
            int y = 167 + 18 * j;
            g.SetColor(HallLabelCell);
            g.FillRect(2, y, 48, 17);
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(small, labels[j], 5, y + 3, Graphics.ANCHOR_LEFT);
            g.SetColor(HallValueCell);
            g.FillRect(52, y, 86, 17);
            g.FillRect(140, y, 98, 17);
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(values[j], 133, y + 3, Graphics.ANCHOR_RIGHT);
            // These are the points before the mode's ratio. Rows of 2400, 3, 50 and 47 add up to
            // 2500, while the header shows 3750 in hard mode.
            g.DrawString(LTCount("<0>pt", playPoint_[j], AppData.CommaSeparate(playPoint_[j])), 233, y + 3, Graphics.ANCHOR_RIGHT);
        }
    }

    /// <summary>
    /// Uses the same test as PlayPoints, so the number of kinds and the points beside it speak of
    /// the same treasures.
    /// </summary>
    static int FoundTreasureCount() => apdat_.treasureList_.Count(t => t.find_ != 1);

    /// <summary>The reward being handed out: a casket that jumps, opens and shows its reward, or a treasure box sliding in.</summary>
    void DrawRewardRow(Graphics g, object[] row)
    {
        var state = (int[])row[REWARD_STATE];
        int phase = state[REWARD_PHASE], counter = state[REWARD_COUNTER];
        // The kind has to be known before the row is read further: index 2 holds the prize in a
        // treasure row but the reward array in an item row.
        if ((int)row[REWARD_KIND] == REWARD_KIND_TREASURE)
        {
            Treasure treasure = apdat_.treasureList_[state[REWARD_TREASURE]];
            // The phase is tested because NextRewardPhase sets the counter back to 0; easing on it
            // after the slide would throw the box back to the left.
            int offset = phase == 0 ? Graph.Easing(-120, 0, REWARD_SLIDE_FRAMES, counter, 100) : 0;
            DrawTreasureBox(g, treasure, 92 + offset, 88, true, false, true);
            if (phase == 0) return;
            DrawRewardTexts(g, (Prize)row[REWARD_TREASURE_PRIZE], LT("秘宝 ｢<0>｣ ゲット", treasure.name_));
            return;
        }
        var reward = (int[])row[REWARD_ITEMS];
        if (phase == 0)
        {
            // Progress in 4096ths, 204 a frame, so it is full at frame 21 and the casket rests on
            // the ground for the remaining frames of the phase.
            long c = Math.Clamp(counter * 204L, 0, 4096);
            // A parabola that is 0 at both ends: at counter 10, c is 2040 and the jump 59 points,
            // just under its peak of 60.
            int jump = (int)(c * (4096 - c) * 240 >> 24);
            apdat_.resGame_.DrawSeb(g, HALL_CASKET_X, HALL_CASKET_Y - jump, AppData.RESGAME_SEB_CASKET_RIGHT, 0);
            AppData.DrawEffect(g, HALL_CASKET_X, HALL_CASKET_Y, HALL_CASKET_EFFECT, counter / 2);
            return;
        }
        apdat_.resGame_.DrawSeb(g, HALL_CASKET_X, HALL_CASKET_Y, AppData.RESGAME_SEB_CASKET_RIGHT, 1);
        // The same array is drawn here, put into words by HallRewardText and paid out by
        // PayHallReward, so all three must agree on its layout.
        apdat_.player_.DrawAnalyzeItem(g, reward, HALL_CASKET_X, HALL_CASKET_Y - RewardRise(phase, counter), Graphics.ANCHOR_CENTER, true);
        // The words appear in the phase that waits for the press; the reward is paid on that
        // press, not before.
        if (phase == 2) DrawRewardTexts(g, (Prize)row[REWARD_PRIZE], HallRewardText(reward));
    }

    /// <summary>How high the reward has risen out of the casket: along a curve from 20 over 80 to 30 points, then 30.</summary>
    static int RewardRise(int phase, int counter)
    {
        // In phase 2 the counter is 0 again, and the curve would drop the reward back to 20.
        if (phase != 1) return 30;
        // 256 a frame reaches 4096 at frame 16, which is REWARD_RISE_FRAMES; change the two
        // together.
        long c = Math.Clamp(counter * 256L, 0, 4096);
        // A quadratic Bezier curve in which 80 is the control point, not a height that is reached:
        // halfway, at counter 8, the result is 52, and from there the reward sinks to 30.
        return (int)(((20 * (4096 - c) + 160 * c) * (4096 - c) + 30 * c * c) >> 24);
    }

    void DrawRewardTexts(Graphics g, Prize prize, string text)
    {
        g.SetColor(HallPrizeNameColor);
        g.DrawString(prize.GetName(), 120, 184, Graphics.ANCHOR_CENTER);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(text, 120, 205, Graphics.ANCHOR_CENTER);
        // Both callers come here in the phase where a press hands the reward over; earlier presses
        // just skip the animation.
        apdat_.resCom_.DrawSeb(g, 213, 225, AppData.RESCOM_SEB_PUSHBLINK_2);
    }

    /// <summary>What the casket held, in words.</summary>
    static string HallRewardText(int[] reward)
    {
        AppData app = apdat_;
        switch (reward[0])
        {
            case REWARD_MONEY:
                return LT("お金 ｢<0>G｣ ゲット", AppData.CommaSeparate(reward[1]));
            case REWARD_ITEM:
                ItemData item = app.itemList_[reward[1]];
                // The values for <0> and <1> travel in one string, parted by a tab.
                string itemText = LT(" ｢<0> <1>個｣ ゲット", item.GetName() + "\t" + Dec(reward[2]));
                return Jp() ? item.GetTypeName() + itemText : itemText;
            case REWARD_EQUIP:
                return LT("装備 ｢<0> <1>個｣ ゲット", app.equipList_[reward[1]].GetName() + "\t" + Dec(reward[2]));
            default:
                // RewardRows builds point rewards for resources or medals alone, so whatever is
                // not resources is worded as medals.
                if (reward[1] == Player.POINT_RESOURCES) return Player.GetPointName(Player.POINT_RESOURCES) + LT(" ｢<0>個｣ ゲット", reward[2]);
                if (Jp()) return Player.GetPointName(Player.POINT_MEDAL) + LT(" ｢<0>枚｣ ゲット", reward[2]);
                return LTCount("ﾒﾀﾞﾙ <0>枚 がもらえる！", reward[2]);
        }
    }

    void DrawHallCommands(Graphics g)
    {
        // Until the first talk is done there is one button and no menu; StepHallMenu then sets the
        // flag and closes the hall on a press.
        if (!apdat_.player_.CheckEventFlag(Player.FLAG_FIRST_TALK))
        {
            FillCommandArea(g, true, 43, 192, 155, 16, true, Drug(GameView.VALUE_FOCUS));
            DrawCommandString(g, true, LT("話をきく"), 119, 193, Graphics.ANCHOR_CENTER);
            return;
        }
        // The order is that of the HALL_CMD constants, because the row's index reaches
        // ChooseHallCommand as focus_. The last entry is shown when HallCommandCount returns 4.
        string[] commands = [LT("プレイポイントの確認"), LT("ごほうびの条件リスト"), LT("他国に行く"), LT("Net対戦BPランキング")];
        int n = HallCommandCount();
        for (int i = 0; i < n; i++)
        {
            int y = 174 + 24 * i;
            bool focus = i == focus_;
            FillCommandArea(g, focus, 43, y - 5, 155, 16, true, Drug(GameView.VALUE_FOCUS | i));
            DrawCommandString(g, focus, commands[i], 119, y - 3, Graphics.ANCHOR_CENTER);
            if (i != HALL_CMD_OTHER_COUNTRY) continue;
            // The same limit as in OpenWorldMap. The locked row can still be chosen and brings the
            // king's refusal; the lock takes precedence over the new mark.
            if (ary5_.Size() < HALL_COUNTRIES_MIN) apdat_.resCom_.DrawSeb(g, Jp() ? 73 : 39, y - 5, AppData.RESCOM_SEB_LOCK);
            else if (HasNewCountry()) apdat_.resCom_.DrawSeb(g, 33, y, AppData.RESCOM_SEB_NEW);
        }
    }

    /// <summary>
    /// SailToCountry clears the flag on departure for a country; looking at the map does not.
    /// </summary>
    bool HasNewCountry()
    {
        for (int i = 0; i < ary5_.Size(); i++)
        {
            if (((Land)ary5_.ElementAt(i)).new_ == Lib.YES) return true;
        }
        return false;
    }

    /// <summary>The world map: the sea, the listed countries' cells, their kings and marks, and the chosen one's story.</summary>
    void DrawWorldMap(Graphics g)
    {
        Lib.SetCenterOrigin(g);
        int n = ary5_.Size();
        // HallCountry must be a valid index here: OpenWorldMap starts it at 0 or above with at
        // least three countries listed, and the keys wrap it around the list.
        var chosen = (Land)ary5_.ElementAt(HallCountry);
        apdat_.DrawSubBox(g, 15, 3, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(chosen.name_ + " " + Dec(HallCountry + 1) + "/" + Dec(n), 120, 10, Graphics.ANCHOR_CENTER);
        DrawLRArrow(g, 27, 17, 188, true);
        Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_INFO_FRAME, 0, 183, 240);
        DrawWorldSea(g);

        int columns = WorldColumns();
        AddTouchSlipScroll(g, 0, 35, 238, 161, WORLD_CELL, columns, WORLD_COLUMNS_SHOWN);
        DrawHorizontallScroll(g, 5, 30, 230, columns, 35, select_, scrollValue_, 1);
        // The view is 34 columns of 7 points, 238 wide. The clip cuts the partly visible columns
        // at its edges and is lifted before the power plate is drawn.
        g.ClipRect(0, 35, 238, 161, true);
        DrawWorldCells(g, columns);
        for (int i = 0; i < n; i++) DrawWorldCountry(g, i, (Land)ary5_.ElementAt(i));
        g.PopClip();

        string power = FleetPowerText();
        // The text starts 8 points in, which leaves 10 on the right.
        int plateW = g.StringWidth(power) + 18;
        int plateY = WorldPowerPlateY(plateW);
        DrawMiniBox(g, 0, plateY, plateW);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(power, 8, plateY + 4, Graphics.ANCHOR_LEFT);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        string[] story = chosen.explain_ ?? [];
        for (int i = 0; i < story.Length; i++) g.DrawString(story[i], 120, 206 + 16 * i, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The top of the fleet's power plate at the chart's left edge: its top-left corner, unless the chosen country's
    /// frame and arrows reach into that corner, which the plate hid; then its bottom-left corner.</summary>
    int WorldPowerPlateY(int plateW)
    {
        int plateH = MiniBoxHeight();
        int[] rect = qlist1_[HallCountry];
        int left = rect[0] - (int)camX_ - WORLD_FRAME_REACH, top = rect[1] + WORLD_CHART_TOP - WORLD_FRAME_REACH;
        // The plate sits in the corner, so two edges decide. With a country at x 14, y 21 and the
        // camera at 0, the reach starts at 6 and 48; a plate 20 high ends at 55, so it moves down
        // to 35 + 161 - 20 = 176.
        bool meets = left < plateW && top < WORLD_CHART_TOP + plateH;
        return meets ? WORLD_CHART_TOP + WORLD_CHART_H - plateH : WORLD_CHART_TOP;
    }

    /// <summary>
    /// Taken from the box's own sprite, so the plate's place follows the artwork.
    /// </summary>
    static int MiniBoxHeight() => apdat_.resWindow_.seb[AppData.RESWINDOW_SEB_MINI_BOX].GetSprite(0, 0)[Seb.SP_H];

    /// <summary>The chart's top and height under the title, and how far a chosen country's arrows stand out of its frame.</summary>
    const int WORLD_CHART_TOP = 35, WORLD_CHART_H = 161, WORLD_FRAME_REACH = 8;

    /// <summary>The sea tiled over the chart; the tiles stop at the chart's edge, which a wide view would show.</summary>
    void DrawWorldSea(Graphics g)
    {
        int w = resWorldMap_.seb[1].GetSprite(0, 0)[Seb.SP_W];
        // A tile without width would divide by zero below.
        if (w <= 0) return;
        g.ClipRect(0, 35, 240, 161, true);
        // One tile more than fits covers the remainder: with 50-point tiles, five reach 250 and
        // the clip cuts the rest. The sea ignores camX_ and stands still while the chart scrolls.
        for (int i = 0; i <= 240 / w; i++) resWorldMap_.DrawSeb(g, i * w, 35, 1, 0);
        g.PopClip();
    }

    void DrawWorldCells(Graphics g, int columns)
    {
        // One column beyond the view, since the camera may stand between columns: at camX_ 73
        // column 10 starts at -3 and column 44 still shows at 235.
        int last = Math.Min(columns, scrollValue_ + WORLD_COLUMNS_SHOWN + 1);
        for (int r = 0; r < worldChips_.Length; r++)
        {
            for (int k = Math.Max(0, scrollValue_); k < last; k++)
            {
                int[] cell = worldChips_[r][k];
                // The chip merely tells whether the cell is drawn; CountryRectangles blanks
                // unlisted countries with -1. The picture comes from the frame.
                if (cell[WORLD_CHIP] != -1) resWorldMap_.DrawSeb(g, WORLD_CELL * k - (int)camX_, WORLD_CELL * r + 35, 0, cell[WORLD_FRAME]);
            }
        }
    }

    void DrawWorldCountry(Graphics g, int i, Land land)
    {
        int[] rect = qlist1_[i];
        int x = rect[0] - (int)camX_, y = rect[1] + 35, w = rect[2], h = rect[3];
        int cx = x + (w + 1) / 2, my = y + (h + 1) / 2;
        bool selected = i == HallCountry;
        Player player = apdat_.player_;
        // The tag joins VALUE_3 with the index, matching HallCountry in value3_; StepHallCountry
        // notices the change against HallCameraCountry and moves the camera.
        AddTouchSlipClick(g, x, y, w + 1, h + 1, GameView.VALUE_3 | i);
        if (selected)
        {
            g.SetColor(107, 234, 255);
            g.DrawRect(x, y, w, h);
            g.SetColor(191, 232, 241);
            g.DrawRect(x + 1, y + 1, w - 2, h - 2);
            DrawLRArrow(g, x - 1, my, w + 2, false);
            DrawUDArrow(g, cx, y - 1, h + 2, false);
            apdat_.resWindow_.DrawSeb(g, cx, y + 5, AppData.RESWINDOW_SEB_KING);
            Land.DrawKing(g, cx, my + 8, true, false, land.kingIndex_);
        }
        // On the chosen country the ship moves 30 points down, clear of the king's figure.
        if (land.id_ == player.countryIndex_) apdat_.resGame_.DrawSeb(g, cx, my + 8 + (selected ? 30 : 0), AppData.RESGAME_SEB_PIRATE_SHIP);
        // At most one listed country is beyond the fleet's power, the next goal that ListCountries
        // adds; choosing it brings the king's refusal.
        if (land.needPow_ > player.GetWorldPow()) apdat_.resCom_.DrawSeb(g, cx + (selected ? 10 : 0), my - 7, AppData.RESCOM_SEB_LOCK);
        if (land.new_ == Lib.YES) apdat_.resCom_.DrawSeb(g, x + 2, y + 2, AppData.RESCOM_SEB_NEW);
    }
}
