/// <summary>The one-line bars along the bottom edge: mode prompts, build, cell and crew information, and the log page.</summary>
public partial class GameForm
{
    const int BUILD_TEXT = unchecked((int)0xFFC9DC68);
    const int WHITE = unchecked((int)0xFFFFFFFF);
    const int BAR_Y = 218;
    const int BAR_SLIDE = 22;
    const int BAR_SLIDE_FRAMES = 5;
    const int BAR_SLIDE_EDGING = 80;
    const int KNOW_ICON_STEP = 17;
    const int HUMAN_PORTRAIT_SEB = 61;
    const int MONSTER_PORTRAIT_SEB = 2;
    /// <summary>The facility bar's text rows, as bar-area y before the format's own offset: the one line, and the two
    /// lines that longer English texts take.</summary>
    const int BAR_TEXT_ROW = 223, BAR_UPPER_ROW = 218, BAR_LOWER_ROW = 227;
    /// <summary>Where the facility's label starts, and where a resident's card stands to its right (other than Japanese).</summary>
    const int LABEL_X = 6, RESIDENT_CARD_X = 90;
    /// <summary>The right end of the label's room on a bar with nothing beside it.</summary>
    const int BAR_TEXT_END = 236;

    public int drawBottomChipInfoCloseFrame_;
    public int drawBottomChipInfoOpenFrame_;
    public int oneDraw_;

    /// <summary>Runs a bar's drawing with the origin at the bottom 240 × 240 design area, and puts it back.</summary>
    void WithBarOrigin(Graphics g, Action draw)
    {
        int ox = g.GetOriginX(), oy = g.GetOriginY();
        g.SetOrigin(view_.GetSideSoftWidth(false), view_.GetGameHeight() - DESIGN_WIDTH);
        try
        {
            draw();
        }
        finally
        {
            g.SetOrigin(ox, oy);
        }
    }

    void DrawBar(Graphics g, int y) =>
        Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_BTMBAR, 0, y, view_.GetGameWidth() - 2 * view_.GetSideSoftWidth(false));

    /// <summary>A price in yellow, or in red under a shortage balloon when the player cannot pay it.</summary>
    void DrawPrice(Graphics g, int price)
    {
        if (price < 1) return;
        bool affordable = apdat_.player_.GetMoney() >= price;
        if (!affordable) data.Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_HUSOKU, 32, 221);
        apdat_.resCom_.DrawSeb(g, 10, 223, AppData.RESCOM_SEB_ROLL_MONEY);
        // The sign only selects the red digits; it is not printed.
        Lib.DrawCommaNum(g, affordable ? price : -price, 28, 224, Graphics.ANCHOR_LEFT, 1, 0, 1);
    }

    void DrawKnowRow(Graphics g, Vector list)
    {
        int n = list.Size();
        int x = ANCRX(238 - KNOW_ICON_STEP * n);
        for (int i = 0; i < n; i++) AppData.DrawKnowIcon(g, ((int[])list.ElementAt(i))[0], x + KNOW_ICON_STEP * i, 223);
        data.Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_KAKUTOKU_SHIYASUI, ANCRX(180), 222);
    }

    static string StoreyText() => Language.TranslateText(apdat_.player_.shipStorey_ == Player.STOREY_IN_UP_MAP ? "上階" : "下階", true);

    /// <summary>The storey, then the facility's name. Japanese keeps its own gap; elsewhere a dot stands between the two,
    /// which read as one name when a blank alone parts them ("Lower deck Storeroom").</summary>
    internal static string StoreyLabel(string storey, string name, string japaneseGap) =>
        storey + (Jp() ? japaneseGap : " · ") + name;

    void DrawModePromptBar(Graphics g, ShipInChip cell)
    {
        (string text, int price) = ModePrompt(cell);
        WithBarOrigin(g, () =>
        {
            DrawBar(g, BAR_Y);
            if (!DrawMovedBedKnowledge(g, cell))
            {
                g.SetColor(WHITE);
                if (state_ == STATE_DESTRUCT) g.DrawString(text, 8, 223);
                else g.DrawString(text, ANCRX(232), 223, Graphics.ANCHOR_RIGHT);
            }
            DrawPrice(g, price);
        });
    }

    (string text, int price) ModePrompt(ShipInChip cell)
    {
        bool started = buildRoadStartX_ != -1;
        static string T(string s) => Language.TranslateText(s, true);
        switch (state_)
        {
            case STATE_DESTRUCT:
                return (started ? T("どこまで撤去しますか?") : T("『") + cell.GetModel()?.name_ + T("』を撤去"), 0);
            case STATE_BUILD_ROAD:
                string floor = apdat_.shipInChipModel_[buildNo_].name_;
                return (started ? T("どこまで敷きますか?") : T("どこから") + floor + T("を敷きますか"), GetBuildRoadPrice());
            case STATE_REPLACE:
                return (T(replaceX_ == -1 ? "交換元を選択してください" : "交換先を選択してください"), REPLACE_COST);
            default:
                return (T(started ? "終点を選択してください" : "始点を選択してください"), 0);
        }
    }

    /// <summary>A bed being moved alternates every 15 frames between the prompt and the knowledge it would gain here.</summary>
    bool DrawMovedBedKnowledge(Graphics g, ShipInChip cell)
    {
        if (state_ != STATE_REPLACE || replaceModel_ < 0 || replaceModel_ >= apdat_.shipInChipModel_.Length) return false;
        ShipInChipModel model = apdat_.shipInChipModel_[replaceModel_];
        if (model.type_ != ShipInChipModel.TYPE_HOUSE || apdat_.save_.ints[AppData.SAVEI_BUILD_ASSIST] != 0 || constructBlinkWait_ / 15 % 2 != 0) return false;
        g.SetColor(BUILD_TEXT);
        Vector list = (apdat_.player_.GetCurrentMap() as ShipInMap)?.GetKnowList(model, cell);
        if (list == null) return true;
        int x = ANCRX(238 - KNOW_ICON_STEP * list.Size());
        g.DrawString(LT("知識"), x - 5, 223, Graphics.ANCHOR_RIGHT);
        DrawKnowRow(g, list);
        return true;
    }

    public void DrawBuildInfoBar(Graphics g)
    {
        if (state_ != STATE_BUILD) return;
        ShipInChipModel model = apdat_.shipInChipModel_[buildNo_];
        Human human = GetNoHouseHuman(model);
        if (human != null)
        {
            DrawNoHouseHumanBar(g, model, human);
            return;
        }
        WithBarOrigin(g, () =>
        {
            Vector list = null;
            if (apdat_.save_.ints[AppData.SAVEI_BUILD_ASSIST] != 1 && apdat_.player_.GetCurrentMap() is ShipInMap map)
                list = map.GetKnowList(model, GetCursorChip() as ShipInChip);
            DrawBar(g, BAR_Y);
            DrawPrice(g, model.buildCost_);
            g.SetColor(BUILD_TEXT);
            if (list != null)
            {
                int x = ANCRX(238 - KNOW_ICON_STEP * list.Size());
                g.DrawString(LT("知識"), x - 31, 223);
                DrawKnowRow(g, list);
            }
            else g.DrawString(StoreyLabel(StoreyText(), model.name_, "  "), ANCRX(232), 224, Graphics.ANCHOR_RIGHT);
        });
    }

    public void DrawNoHouseHumanBar(Graphics g, ShipInChipModel model, Human human)
    {
        if (model == null || human == null) return;
        WithBarOrigin(g, () =>
        {
            DrawBar(g, BAR_Y);
            DrawPrice(g, model.buildCost_);
            apdat_.resWindow_.DrawSeb(g, AppData.isTH() ? 86 : 92, 224, AppData.RESWINDOW_SEB_BATTLE_INSHIP, human.IsForce() ? 0 : 1);
            g.SetClip(123, 220, 26, 17);
            DrawPortrait(g, human.crew_, 135, 243, 238, 220);
            g.ClearClip();
            g.SetColor(WHITE);
            // A long English name is written smaller to end inside the bar: "Wren Gullfeather" ran off its right edge.
            string name = human.crew_.GetName();
            int room = ANCRX(BAR_TEXT_END) - 149;
            g.DrawString(g.StringWidth(name) > room ? LF(null, g, name, room) : null, name, 149, 224);
        });
    }

    /// <summary>A crew member's little figure in the portrait box whose top is at <paramref name="boxTop"/>: a human at
    /// its own foot line, a monster lowered by its size as far as its figure stands above the box.</summary>
    static void DrawPortrait(Graphics g, Crew crew, int x, int humanY, int monsterY, int boxTop)
    {
        if (crew is Monster) crew.Draw(g, x, monsterY + crew.GetBoxHeightOff(MONSTER_PORTRAIT_SEB, monsterY, boxTop), 0, MONSTER_PORTRAIT_SEB, 0);
        else crew.Draw(g, x, humanY, 0, HUMAN_PORTRAIT_SEB, 0);
    }

    public void DrawBottomChipInfo(Graphics g, int ofsX, int ofsY, ShipInChip chip)
    {
        bool wanted = chip?.building_ != null && (cursorHideWait_ > 0 || drugPos_ != null || drugEndPos_ != null);
        int offset;
        if (wanted)
        {
            drawBottomChipInfoCloseFrame_ = 0;
            int o = drawBottomChipInfoOpenFrame_;
            drawBottomChipInfoOpenFrame_ = Math.Min(o + 1, BAR_SLIDE_FRAMES);
            offset = o < BAR_SLIDE_FRAMES ? Graph.Easing(BAR_SLIDE, 0, BAR_SLIDE_FRAMES, o + 1, BAR_SLIDE_EDGING) : 0;
        }
        else
        {
            drawBottomChipInfoOpenFrame_ = 0;
            int c = drawBottomChipInfoCloseFrame_;
            drawBottomChipInfoCloseFrame_ = Math.Min(c + 1, BAR_SLIDE_FRAMES);
            if (c >= BAR_SLIDE_FRAMES) return;
            offset = Graph.Easing(0, BAR_SLIDE, BAR_SLIDE_FRAMES, c + 1, BAR_SLIDE_EDGING);
        }
        DrawChipInfo(g, chip, 0, 0, offset);
    }

    public int DrawChipInfoBarOffSet()
    {
        if (GetCursorChip() is not ShipInChip chip) return 0;
        if (cursorHideWait_ >= 1 && chip.building_ != null)
            return Graph.Easing(BAR_SLIDE, 0, BAR_SLIDE_FRAMES, drawBottomChipInfoOpenFrame_, BAR_SLIDE_EDGING) - BAR_SLIDE;
        return Graph.Easing(0, BAR_SLIDE, BAR_SLIDE_FRAMES, drawBottomChipInfoCloseFrame_, BAR_SLIDE_EDGING) - BAR_SLIDE;
    }

    public void DrawChipInfo(Graphics g, ShipInChip chip, int ofX, int ofY, int barOffset)
    {
        WithBarOrigin(g, () =>
        {
            int b = barOffset + BAR_Y;
            BAR_OFF_Y = b;
            float r = GetSideViewRatio();
            int e = 0;
            bool scaled = r > 0;
            if (scaled)
            {
                b += (int)((1 - r) * BAR_SLIDE) + 1;
                g.PushMatrix(new Matrix().PostScale(r, r, 0, 0).PostTranslate(0, b));
                e = 1;
            }
            try
            {
                if (scaled) Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_BTMBAR, 0, 0, DESIGN_WIDTH);
                else DrawBar(g, b);
                // A menu screen over the ship stands its own keys on the bar's row, where the bar's words would show
                // cut between them: under a menu the bar keeps its wood and says nothing, as the sea map's strip does.
                if (chip?.building_ != null && apdat_.IsTopForm(this)) DrawChipDetails(g, chip, barOffset, e);
            }
            finally
            {
                if (scaled) g.PopMatrix();
            }
        });
    }

    void DrawChipDetails(Graphics g, ShipInChip chip, int barOffset, int e)
    {
        ShipInBuild build = chip.building_;
        ShipInChipModel model = build.GetModel();
        bool th = AppData.isTH(), jp = Jp();
        Human resident = build.GetHouseHuman();
        bool knows = model.IsGetKnowChip();
        g.SetColor(WHITE);
        if (jp || th)
        {
            string label = th ? model.name_ + " " + StoreyText() : StoreyText() + " " + model.name_;
            g.DrawString(LF(th ? "10,-2,+1" : "8,-2,+2"), label, 8, GetBarY(barOffset + 223) + e);
        }
        else
        {
            DrawChipLabel(g, model, barOffset, e, resident != null ? RESIDENT_CARD_X - 2 : BAR_TEXT_END);
        }
        if (resident != null) DrawResident(g, resident, barOffset, e, jp, th, knows);
        int k = 0;
        if (knows)
        {
            // The English name of a resident is long: the label then takes the lower row under the name.
            int y = !jp && !th && resident != null ? BAR_LOWER_ROW : BAR_TEXT_ROW;
            g.DrawString(LF(th ? "10,+5,+1" : "8,+5,+2"), LT("獲得知識"), ANCRX(212), GetBarY(barOffset + y) + e, Graphics.ANCHOR_RIGHT);
            AppData.DrawKnowIcon(g, model.getKnow_[0], ANCRX(220), GetBarY(barOffset + 222));
            k = -80;
        }
        if (model.type_ is ShipInChipModel.TYPE_FARM or ShipInChipModel.TYPE_WOOD_TREE or ShipInChipModel.TYPE_RANCH)
        {
            g.SetColor(WHITE);
            g.DrawString(LF(th ? "10,+3,+1" : "8,+3,+2"), LT("収穫まで"), ANCRX(204 + k), GetBarY(barOffset + 223) + e, Graphics.ANCHOR_RIGHT);
            Lib.DrawMater(g, AppData.RESCOM_SEB_DEVELOP_GAUGE, ANCRX(208 + k), GetBarY(barOffset + 225), Lib.GetRatio(build.harvestWorkTime_, model.harvestTime_), null);
        }
    }

    /// <summary>The storey and the facility's name on one line, or, when the English words do not fit before
    /// <paramref name="right"/>, the storey above the name, each shrunk to the room if it must be.</summary>
    void DrawChipLabel(Graphics g, ShipInChipModel model, int barOffset, int e, int right)
    {
        const string FORMAT = "8,-2,+2";
        int room = right - LABEL_X;
        string label = StoreyLabel(StoreyText(), model.name_, " ");
        g.SetClip(0, GetBarY(barOffset + BAR_Y), right, BAR_SLIDE);
        if (g.GetFont(null).StringWidth(TextFormat.Create(FORMAT), label) <= room)
        {
            g.DrawString(TextFormat.Create(FORMAT), label, LABEL_X + 2, GetBarY(barOffset + BAR_TEXT_ROW) + e);
        }
        else
        {
            g.DrawString(LF(FORMAT, g, StoreyText(), room), StoreyText(), LABEL_X + 2, GetBarY(barOffset + BAR_UPPER_ROW) + e);
            g.DrawString(LF(FORMAT, g, model.name_, room), model.name_, LABEL_X + 2, GetBarY(barOffset + BAR_LOWER_ROW) + e);
        }
        g.ClearClip();
    }

    void DrawResident(Graphics g, Human resident, int barOffset, int e, bool jp, bool th, bool knows)
    {
        apdat_.resWindow_.DrawSeb(g, jp ? 92 : RESIDENT_CARD_X, GetBarY(barOffset + 224), AppData.RESWINDOW_SEB_BATTLE_INSHIP, resident.IsForce() ? 0 : 1);
        g.SetClip(jp ? 123 : 125, GetBarY(barOffset + 220), 26, 17);
        int x = jp ? 135 : 137;
        DrawPortrait(g, resident.crew_, x, GetBarY(barOffset + 243), GetBarY(barOffset + 238), GetBarY(barOffset + 220));
        g.ClearClip();
        g.SetColor(WHITE);
        if (!jp && !th && knows)
        {
            // Above what the bed teaches, and clear of its icon.
            int right = ANCRX(220) - 2;
            g.SetClip(149, GetBarY(barOffset + BAR_Y), right - 149, BAR_SLIDE);
            g.DrawString(LF("8,,+2", g, resident.crew_.GetName(), right - 151), resident.crew_.GetName(), 151, GetBarY(barOffset + BAR_UPPER_ROW) + e);
        }
        else
        {
            g.SetClip(149, GetBarY(barOffset + 223), 88, 14);
            g.DrawString(LF(th ? "10,,+1" : "8,,+2"), resident.crew_.GetName(), jp ? 149 : 151, GetBarY(barOffset + 224) + e);
        }
        g.ClearClip();
    }

    public void DrawHumanInfo(Graphics g, Human human)
    {
        int s = view_.GetSideSoftWidth(false), w = view_.GetGameWidth(), h = view_.GetGameHeight();
        Lib.DrawWide(g, apdat_.resGame_, AppData.RESGAME_SEB_BTMBAR, s, h - BAR_SLIDE, w - 2 * s);
        g.SetColor(WHITE);
        bool force = human.IsForce();
        apdat_.resWindow_.DrawSeb(g, Jp() ? s + 6 : s + 4, h - 16, AppData.RESWINDOW_SEB_BATTLE_INSHIP, force ? 0 : 1);
        if (force && human.crew_ is Character)
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, human.forceID_ + 1, s + 44, h - 15, 0, Graphics.ANCHOR_LEFT);
        g.DrawString(LF("10,+4,+2"), human.crew_.GetName(), force ? s + 54 : s + 42, h - 17);
        apdat_.resCom_.DrawSeb(g, s + ANCRX(179), h - 17, AppData.RESCOM_SEB_WORK_POW);
        Lib.DrawMater(g, AppData.RESCOM_SEB_DEVELOP_GAUGE, s + ANCRX(208), h - 15, Lib.GetRatio(human.crew_.workPow_, human.crew_.GetWorkPowMax()), null);
    }

    public void DrawNoHouseInfo(Graphics g, ShipInChipModel model, int x, int y)
    {
        int kind;
        if (model?.type_ == ShipInChipModel.TYPE_HOUSE) kind = Crew.TYPE_HUMAN;
        else if (model?.type_ == ShipInChipModel.TYPE_MONSTER_HOUSE) kind = Crew.TYPE_MONSTER;
        else return;
        int n = 0;
        Vector list = apdat_.humans_[0];
        for (int i = 0; i < list.Size(); i++)
        {
            var h = (Human)list.ElementAt(i);
            if (h.crew_.type_ == kind && h.GetHouseChip() == null) n++;
        }
        if (n == 0) return;
        apdat_.resGame_.DrawSeb(g, x, y, AppData.RESGAME_SEB_HOUSE_WAIT);
        if (!Jp())
        {
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, n, x + 42, y + 1, 0, Graphics.ANCHOR_RIGHT);
            return;
        }
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, n, x + 37, y + 1, 0, Graphics.ANCHOR_RIGHT);
        apdat_.resCom_.DrawSeb(g, x + 38, y + 1, AppData.RESCOM_SEB_NUM_BLUE, kind == Crew.TYPE_HUMAN ? 21 : 20);
    }

    public void DrawLog(Graphics g)
    {
        if (logPage_ == null) return;
        logPage_.forceDraw_ = true;
        logPage_.Draw(g);
    }
}
