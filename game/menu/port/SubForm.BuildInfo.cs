/// <summary>The facility-info screen: one facility of the ship's interior, placed or as a preview, with what it yields,
/// costs and gives its neighbours, and who lives in it; a resident can be followed and a crew member's work kinds set.</summary>
public partial class SubForm
{
    /// <summary>
    /// These values double as focus_ and as the operand of the modulo 2 toggle in ProBuildInfo, so
    /// the two buttons must stay 0 and 1.
    /// </summary>
    const int BUILD_INFO_FOCUS_TRACK = 0;
    const int BUILD_INFO_FOCUS_AFFINITY = 1;
    const int BUILD_INFO_WINDOW_W = 229;
    const int BUILD_INFO_WINDOW_H = 181;
    /// <summary>
    /// Used when the model has an extra effect. It is 18 taller than the plain window, the same 18
    /// that DrawUseBox adds to its box (85 against 67), so the two must change together.
    /// </summary>
    const int BUILD_INFO_WINDOW_EX_H = 199;
    /// <summary>The top of the experience gauge across the picture box's foot.</summary>
    const int BUILD_INFO_GAUGE_Y = 70;
    /// <summary>The facility's value lights one gauge icon per started hundred.</summary>
    const int PARAM_GAUGE_ICONS = 5;
    /// <summary>
    /// Icon i lights when value - i * 100 is above zero: 0 lights none, 100 lights one, 101 lights
    /// two, and from 401 on all five are lit.
    /// </summary>
    const int PARAM_GAUGE_STEP = 100;
    /// <summary>Parameter icon of the area effects.</summary>
    const int AREA_EFFECT_ICON = 4;
    const int RESOURCE_ICON_FRAME = 0;
    /// <summary>Right edges of a use's price: money, and the supplies' figure.</summary>
    const int USE_COST_MONEY_RIGHT = 196;
    /// <summary>
    /// Ends 12 pixels before the money edge, which leaves room for the unit drawn after the figure
    /// in the Japanese layout.
    /// </summary>
    const int USE_COST_DIGITS_RIGHT = 184;
    const int DIGIT_FRAME_UNIT = 10;

    static readonly int YIELD_TEXT = Graphics.GetColorOfRGB(144, 201, 255);

    /// <summary>
    /// The cursor row of the work list lives in value1_, not in a field of its own, so whatever
    /// else writes value1_ moves the cursor. StepWorkKinds therefore checks the range before it
    /// indexes with it.
    /// </summary>
    int WorkKindRow { get => value1_; set => value1_ = value; }

    /// <summary>
    /// The build must not be null: BuildResident tolerates that, but DrawBuildInfo reads the model
    /// from it at once.
    /// </summary>
    public static SubForm CreateBuildInfo(ShipInBuild build) => new(TYPE_BUILD_INFO) { shipInBuild_ = build };

    /// <summary>
    /// Nothing is prepared here, because the screen reads the facility and its resident afresh on
    /// each step and each draw.
    /// </summary>
    public void InitBuildInfo()
    {
    }

    /// <summary>
    /// Looked up again at each use, so a resident who moves in or out shows up without a refresh.
    /// Null means no facility or nobody living in it, and callers have to allow for both.
    /// </summary>
    Human BuildResident => shipInBuild_?.GetHouseHuman();

    /// <summary>
    /// Handles one step of input and returns true on all paths. processStep_ picks the mode: the
    /// plain screen is handled here, the work list by StepWorkKinds.
    /// </summary>
    public bool ProBuildInfo()
    {
        AppData ad = AppData.GetInstance();
        Human resident = BuildResident;
        // The early return keeps the plain screen's keys from acting under the open list, where
        // the select key switches a work kind instead of following the resident.
        if (processStep_ == BUILD_INFO_PRO_ACTION)
        {
            StepWorkKinds(ad, resident);
            return true;
        }
        // False for an empty facility and for a monster. A monster can still be followed, but gets
        // neither the affinity button nor the work list.
        bool member = resident?.crew_ is Character;
        if (member)
        {
            SetSoftLabel(AppData.SOFT_ACTION, AppData.SOFT_MODORU);
            // With two buttons, left and right do the same thing: 0 becomes 1 and 1 becomes 0.
            // Both keys in one step still flip the focus only once.
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT) || Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) focus_ = (focus_ + 1) % 2;
        }
        else SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);

        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            if (resident == null) return true;
            // The affinity screen is pushed on top, so this one stays beneath it. Without the
            // member test, a focus_ left on the affinity button would open that screen for a
            // monster.
            if (member && focus_ == BUILD_INFO_FOCUS_AFFINITY) Push(CreateShipInAffinity(resident.crew_));
            else TrackResident(ad, resident);
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_ACTION)) processStep_ = BUILD_INFO_PRO_ACTION;
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
        return true;
    }

    /// <summary>Shows the resident's storey with the camera following the resident, and closes.</summary>
    void TrackResident(AppData ad, Human resident)
    {
        GameForm game = ad.frmGame_;
        Player player = ad.player_;
        game.cameraMode_ = GameForm.CAMERA_MODE_PURSUIT;
        // Level 0 of the interior is the upper storey and other levels the lower one. A resident
        // whose map_ is not an interior, or is null, counts as being on deck.
        int storey = resident.map_ is ShipInMap interior
            ? interior.level_ == 0 ? Player.STOREY_IN_UP_MAP : Player.STOREY_IN_DOWN_MAP
            : Player.STOREY_DECK_MAP;
        player.SetShipStorey(storey);
        int[] pos = resident.GetDrawPos();
        int x = pos[0];
        // Aims above the feet by the first height value: a draw position of y 100 with height 12
        // gives 88.
        int y = pos[1] - resident.GetHeight()[0];
        player.SetCursor(x, y);
        // Read back from the player rather than reusing x and y, so the game form gets the
        // position the player really holds after SetCursor.
        int[] cursor = player.GetCursor();
        game.SetCursor(cursor[0], cursor[1], true);
        game.ResetOffscreen(true);
        // This is the game form's focus_, the thing the pursuing camera follows, not the button
        // index of this screen.
        game.focus_ = resident;
        Pop();
    }

    /// <summary>
    /// Runs one step of the work list. Up and down move the row, select flips that work kind for
    /// the resident, and the back label returns to the plain screen without closing it.
    /// </summary>
    void StepWorkKinds(AppData ad, Human resident)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        FormManager.GetInstance().DrawAllForms();
        int n = Human.CREW_WORK_LIST.Length;
        // Adding n - 1 instead of subtracting 1 keeps the remainder from going negative: with five
        // rows, row 0 gives (0 + 4) % 5 = 4, the last row. The list must not be empty, or the
        // modulo divides by zero.
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP)) WorkKindRow = (WorkKindRow + n - 1) % n;
        if (Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) WorkKindRow = (WorkKindRow + n + 1) % n;
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            // The resident may have gone while the list was open, and value1_ may hold a row
            // outside the list, which would throw in WorkBit.
            if (resident != null && WorkKindRow >= 0 && WorkKindRow < n) resident.ChangeWorkFlag(WorkBit(WorkKindRow));
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = BUILD_INFO_PRO_SHOW;
    }

    /// <summary>
    /// Element 1 of a row is the work's flag and element 2 its name. The cast unboxes, so the table
    /// must hold a real int there.
    /// </summary>
    static int WorkBit(int row) => (int)Human.CREW_WORK_LIST[row][1];

    /// <summary>
    /// Draws from back to front: window, title, header, the boxes, the foot, and last the work
    /// list, which has to lie over everything else.
    /// </summary>
    public void DrawBuildInfo(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        ShipInBuild build = shipInBuild_;
        ShipInChipModel m = build.GetModel();
        Human resident = BuildResident;
        // Decides both the window height and the use box's extra line, so it is worked out once
        // and passed on.
        bool ex = m.exEffect_ != null && m.exEffect_.Length > 0;
        int h = ex ? BUILD_INFO_WINDOW_EX_H : BUILD_INFO_WINDOW_H;
        DrawWindowBase(g, BUILD_INFO_WINDOW_W, h, 0, WINDOW_OFFSET_Y, "", 8, true);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // A facility with levels reads "Lv3" and its name in Japanese, "Lv 3" and its name
        // otherwise; one without levels shows the bare name.
        string title = m.IsLvup() ? LT("Lv") + (Jp() ? "" : " ") + Dec(m.lv_) + " " + m.name_ : m.name_;
        g.DrawString(title, 28, 0);
        if (resident != null) DrawResidentHeader(g, ad, resident);
        DrawFacilityPicture(g, ad, build, m, resident);
        DrawYieldBox(g, ad, build, m, resident);
        DrawUseBox(g, ad, build, m, ex);
        DrawBuildInfoFoot(g, m, resident, h);
        if (processStep_ == BUILD_INFO_PRO_ACTION)
            DrawSubCommandCheckBox(g, LT("行動選択"), resident, resident?.crewWorkType_ ?? 0, WorkKindRow, GameView.VALUE_1);
    }

    /// <summary>
    /// Needs a resident with a crew_ set, since the name is read for characters and monsters alike.
    /// </summary>
    void DrawResidentHeader(Graphics g, AppData ad, Human resident)
    {
        if (resident.crew_ is Character)
        {
            // Only a 25 by 19 window of the sprite shows, reaching 6 pixels above the content's
            // top. The clip must be popped before the name sets its own.
            g.ClipRect(108, -6, 25, 19, true);
            resident.crew_.Draw(g, 121, 15, 0, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT, LoopFrame(ad.resBody_, AppData.RESBODY_SEB_EQUIP_WAIT_RIGHT));
            g.PopClip();
        }
        // A name longer than 84 pixels is cut off here instead of running past the window's edge.
        g.ClipRect(134, 0, 84, 14, true);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,,+1"), resident.crew_.GetName(), 134, 0);
        g.PopClip();
    }

    void DrawFacilityPicture(Graphics g, AppData ad, ShipInBuild build, ShipInChipModel m, Human resident)
    {
        ad.DrawSubBox(g, 11, 20, 70, 64);
        // The sub box shrunk by 3 pixels on each side, so neither the picture nor the monster
        // paints over its frame.
        g.ClipRect(14, 23, 64, 58, true);
        // A levelled facility's gauge crosses the box's foot; the picture keeps above it.
        m.DrawInBox(g, 16, m.IsBigChip() ? 65 : 53, 14, 23, 64, m.IsLvup() ? BUILD_INFO_GAUGE_Y - 23 : 58);
        // A monster is shown inside the picture, while a character appears in the header instead.
        if (resident?.crew_ is Monster monster) monster.Draw(g, 46, 70, 0, AppData.RESENEMY_SEB_WALK_DOWN, loopCounter_);
        g.PopClip();
        if (m.IsLvup())
        {
            Lib.DrawMater(g, AppData.RESCOM_SEB_MATER, 23, BUILD_INFO_GAUGE_Y, m.GetNextExpRatio(), null);
            if (m.IsLvMax()) ad.resCom_.DrawSeb(g, 35, 70, AppData.RESCOM_SEB_MAX);
        }
        // Only a placed facility has a parentChip_, so a preview never gets the balloon. It shifts
        // by 0, 1 and 2 pixels, changing every 12 counts of loopCounter_.
        if (build.parentChip_ != null && build.parentChip_.noRoad_ == 0)
            Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_MITIGANAI, 46, 44 + loopCounter_ / 12 % 3);
    }

    void DrawYieldBox(Graphics g, AppData ad, ShipInBuild build, ShipInChipModel m, Human resident)
    {
        ad.DrawSubBox(g, 83, 20, 134, 64);
        // A cabin shown as a preview has no parentChip_ to search around, so it falls through to
        // the ordinary rows.
        if (m.type_ == ShipInChipModel.TYPE_HOUSE && build.parentChip_ != null)
        {
            // A placed cabin fills the box with what its neighbours teach; its own rows would lie over that list.
            DrawCabinKnowledge(g, ad, build, m, resident);
            return;
        }
        g.SetColor(YIELD_TEXT);
        g.DrawString(LT("利用すると獲得"), 110, 28);
        DrawKnowledgeRow(g, ad, build);
        DrawHarvestRow(g, ad, build);
        // A facility that yields nothing says so under the heading, which would otherwise stand over an empty box.
        if (build.GetKnowValue() == null && build.GetHarvestValue() == null) DrawNothing(g, 150, 50, Graphics.ANCHOR_CENTER);
    }

    internal const string NOTHING = "なし";

    static void DrawNothing(Graphics g, int x, int y, int anchor)
    {
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT(NOTHING), x, y, anchor);
    }

    void DrawCabinKnowledge(Graphics g, AppData ad, ShipInBuild build, ShipInChipModel m, Human resident)
    {
        // Prefers the interior the player is viewing. When that is another kind of map, the
        // facility's own map is used, and with no map at all the list is null and the "no
        // facilities" text appears.
        ShipInMap map = ad.player_?.GetCurrentMap() as ShipInMap ?? build.GetMap();
        Vector kinds = map?.GetKnowList(m, build.parentChip_);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (kinds == null || kinds.Size() == 0)
        {
            g.DrawString(LT("周囲に知識を得る"), 150, 27, Graphics.ANCHOR_CENTER);
            g.DrawString(LT("施設がありません"), 150, 43, Graphics.ANCHOR_CENTER);
        }
        else
        {
            // Centres the row on x 150 at 17 pixels an icon: three icons start at 150 - 51 / 2 =
            // 125 and stand at 125, 142 and 159.
            int x0 = 150 - kinds.Size() * 17 / 2;
            for (int i = 0; i < kinds.Size(); i++) AppData.DrawKnowIcon(g, ((int[])kinds.ElementAt(i))[0], x0 + 17 * i, 41);
            Balloon.DrawFukidashi(g, Balloon.FUKIDASHI_KAKUTOKU_SHIYASUI, 150, 40);
        }
        // Also leaves when nobody lives here, since null is not a Character either.
        if (resident?.crew_ is not Character) return;
        Lib.DrawBrokenLine(g, 96, 60, 112, 4);
        var names = new List<string>();
        foreach (object[] work in Human.CREW_WORK_LIST)
        {
            if (resident.CheckWork((int)work[1], false)) names.Add(LT((string)work[2]));
        }
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(string.Join("/", names), 150, 65, Graphics.ANCHOR_CENTER);
    }

    void DrawKnowledgeRow(Graphics g, AppData ad, ShipInBuild build)
    {
        // The array holds the kind, the value and the bonus, in that order; null means the
        // facility teaches nothing.
        int[] know = build.GetKnowValue();
        if (know == null) return;
        int kind = know[0];
        int value = know[1];
        int bonus = know[2];
        // A bonus adds a plus mark and digits at the right end, so the whole row moves left to
        // make room.
        int shift = bonus > 0 ? 16 : 0;
        const int y = 45;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,+2,+1"), ShipInChipModel.GET_LIST[0], 125 - shift, y, Graphics.ANCHOR_RIGHT);
        AppData.DrawKnowIcon(g, kind, 128 - shift, y - 2);
        // A kind outside the name list gives an empty name, and the figure then follows the icon
        // directly.
        string name = Lib.CheckLength(AppData.KNOW_STR_LIST, kind) ? LT(AppData.KNOW_STR_LIST[kind]) : "";
        int nameX = 144 - shift;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,,+1"), name, nameX, y);
        // The figure is placed by the name's measured width, so translated names of other lengths
        // do not run into it.
        int x = nameX + g.GetFont(null).StringWidth(name) + 2;
        x = DrawDigits(g, ad, AppData.RESCOM_SEB_NUM_YELLOW_2, value, x, y + 1);
        if (bonus > 0) DrawBonus(g, ad, bonus, x, y + 1);
    }

    void DrawHarvestRow(Graphics g, AppData ad, ShipInBuild build)
    {
        int[] harvest = build.GetHarvestValue();
        if (harvest == null) return;
        // Only elements 0 and 2 are shown, the base amount and the bonus; null was ruled out
        // above.
        int min = harvest[0];
        int bonus = harvest[2];
        int shift = bonus > 0 ? 12 : 0;
        const int y = 63;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,+4,+1"), ShipInChipModel.GET_LIST[1], 95 - shift, y);
        ad.resCom_.DrawSeb(g, 144 - shift, y - 2, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, RESOURCE_ICON_FRAME);
        int x = 173 - shift;
        ad.resCom_.DrawSeb(g, x, y + 1, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_TIMES);
        x = DrawDigits(g, ad, AppData.RESCOM_SEB_NUM_YELLOW_2, min, x + 8, y + 1);
        if (bonus > 0) DrawBonus(g, ad, bonus, x, y + 1);
    }

    /// <summary>Draws a number left-aligned and returns the point after it.</summary>
    static int DrawDigits(Graphics g, AppData ad, int seb, long value, int x, int y)
    {
        ad.DrawNumImage(g, seb, value, x, y, 0, Graphics.ANCHOR_LEFT);
        // Takes the first sprite's width as the width of all digits, or 8 when the sheet or sprite
        // is missing. Callers chain the result to place what follows.
        int w = ad.resCom_.seb[seb]?.GetSprite(0, 0)?[Seb.SP_W] ?? 8;
        return x + w * Lib.GetNumWidth(value);
    }

    /// <summary>A blue plus mark and the bonus after it.</summary>
    static void DrawBonus(Graphics g, AppData ad, int bonus, int x, int y)
    {
        // The plus mark gets 8 pixels, from x + 1 to the digits at x + 9.
        ad.resCom_.DrawSeb(g, x + 1, y, AppData.RESCOM_SEB_NUM_BLUE, DIGIT_FRAME_PLUS);
        DrawDigits(g, ad, AppData.RESCOM_SEB_NUM_BLUE, bonus, x + 9, y);
    }

    void DrawUseBox(Graphics g, AppData ad, ShipInBuild build, ShipInChipModel m, bool ex)
    {
        ad.DrawSubBox(g, 11, 86, 206, ex ? 85 : 67);
        // Shops show their goods in the row where other facilities show their price, so a shop's
        // own use cost is not displayed.
        if (m.IsShop()) DrawGoodsRow(g, ad, build);
        else DrawUseCostRow(g, ad, m);
        if (m.IsParamUpChip()) DrawParamRow(g, ad, build, m);
        DrawAreaEffectRow(g, ad, build);
        // The explanation needs the taller box, which exists only when the model has an extra
        // effect.
        if (!ex) return;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString2(LFs("10,,+1"), build.GetExEffectExplain(), 114, 152, Graphics.ANCHOR_CENTER);
    }

    static void DrawGoodsRow(Graphics g, AppData ad, ShipInBuild build)
    {
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("商品"), 51, 96);
        // Draws a frame for all slots, stocked or not, so the empty ones stay visible. The first
        // element of a goods entry selects its picture.
        for (int i = 0; i < ShipInBuild.SHOP_GOODS_MAX; i++)
        {
            int x = 116 + 16 * i;
            g.SetColor(138, 185, 254);
            g.DrawRect(x - 1, 91, 15, 15);
            g.SetColor(77, 47, 40);
            g.FillRect(x, 92, 14, 14);
            if (i < build.shopGoods_.Size()) ad.DrawShopGoods(g, x, 92, ((int[])build.shopGoods_.ElementAt(i))[0]);
        }
        int price = build.exAddParam_[ShipInChipModel.EX_EFF_TYPE_SHOPPING];
        if (price <= 0) return;
        ad.resCom_.DrawSeb(g, 196, 95, AppData.RESCOM_SEB_NUM_BLUE, DIGIT_FRAME_PLUS);
        int x2 = DrawDigits(g, ad, AppData.RESCOM_SEB_NUM_BLUE, price, 205, 94);
        ad.resCom_.DrawSeb(g, x2 + 1, 94, AppData.RESCOM_SEB_NUM_BLUE, DIGIT_FRAME_UNIT);
    }

    static void DrawUseCostRow(Graphics g, AppData ad, ShipInChipModel m)
    {
        int cost = m.GetUseCost();
        // A facility that is free to use leaves this row blank, label included.
        if (cost <= 0) return;
        // Any cost type other than money is drawn as supplies.
        if (m.costType_ == ShipInChipModel.COST_TYPE_MONEY)
        {
            ad.resCom_.DrawSeb(g, 31, 95, AppData.RESCOM_SEB_ROLL_MONEY);
            Lib.DrawCommaNum(g, cost, USE_COST_MONEY_RIGHT, 97, Graphics.ANCHOR_RIGHT, 1, 0);
        }
        else
        {
            ad.resCom_.DrawSeb(g, 32, 93, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, RESOURCE_ICON_FRAME);
            DrawResourceCost(g, ad, cost);
        }
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("利用"), 50, 96);
    }

    /// <summary>The supplies a use takes. The English unit is a whole word, wider than the room after the figure, so it
    /// ends where the money row's figure ends and the figure stands before it.</summary>
    static void DrawResourceCost(Graphics g, AppData ad, int cost)
    {
        string unit = LT("個");
        int digitsRight = USE_COST_DIGITS_RIGHT;
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (Jp())
        {
            g.DrawString(unit, USE_COST_DIGITS_RIGHT + 2, 96);
        }
        else
        {
            g.DrawString(unit, USE_COST_MONEY_RIGHT, 96, Graphics.ANCHOR_RIGHT);
            // Works back from the right edge: a unit 30 pixels wide puts the figure's end at 196 -
            // 30 - 3 = 163.
            digitsRight = USE_COST_MONEY_RIGHT - g.StringWidth(unit) - 3;
        }
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, cost, digitsRight, 97, 0, Graphics.ANCHOR_RIGHT);
    }

    static void DrawParamRow(Graphics g, AppData ad, ShipInBuild build, ShipInChipModel m)
    {
        int value = build.GetParamValue(true);
        ShipInChipModel.DrawParamIcon(g, m.paramType_, 33, 112);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        // paramType_ is used as an index without a check, so this row is drawn only for models
        // that pass IsParamUpChip.
        g.DrawString(ShipInChipModel.PARAM_LIST[m.paramType_], 51, 114);
        for (int i = 0; i < PARAM_GAUGE_ICONS; i++) ShipInChipModel.DrawParamGaugeIcon(g, m.paramType_, 115 + 11 * i, 112, value - i * PARAM_GAUGE_STEP > 0);
        ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_YELLOW_2, value, 195, 115, 0, Graphics.ANCHOR_RIGHT);
    }

    static void DrawAreaEffectRow(Graphics g, AppData ad, ShipInBuild build)
    {
        ShipInChipModel.DrawParamIcon(g, AREA_EFFECT_ICON, 33, 130);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        string label = LT("周辺効果");
        g.DrawString(label, 51, 132);
        // The English label is wider than the icons' column leaves it: the word stands after the label, not on it.
        if (build.GetAreaEffectLength() == 0) DrawNothing(g, Math.Max(136 - 23, 51 + g.StringWidth(label) + 8), 132, Graphics.ANCHOR_LEFT);
        for (int i = 0; i < build.GetAreaEffectLength(); i++)
        {
            int[] effect = build.GetAreaEffect(i);
            // Effects stand 54 pixels apart, with the first one's icon at 113 and the second's at
            // 167. The box ends at 217, so there is room for two.
            int x = 136 + 54 * i;
            ShipInChipModel.DrawParamIcon(g, effect[0], x - 23, 130);
            ad.resCom_.DrawSeb(g, x - 9, 133, AppData.RESCOM_SEB_NUM_YELLOW_2, DIGIT_FRAME_PLUS);
            ad.DrawNumImage(g, AppData.RESCOM_SEB_NUM_3_0, effect[1], x, 133, 0, Graphics.ANCHOR_LEFT);
        }
    }

    /// <summary>
    /// The foot has three forms: two buttons for a character, a touch hint for a monster, and the
    /// model's explanation when nobody lives here.
    /// </summary>
    void DrawBuildInfoFoot(Graphics g, ShipInChipModel m, Human resident, int h)
    {
        if (resident?.crew_ is Character)
        {
            // Measured from the window's bottom, which keeps the buttons 4 pixels below the use
            // box in both sizes: 157 under 153, or 175 under 171.
            int y = h - 24;
            // The touch value carries the same index that focus_ is compared with, so the
            // highlight and the touch area must name the same constant.
            FillCommandArea(g, focus_ == BUILD_INFO_FOCUS_TRACK, 19, y, 84, 18, true, Drug(GameView.VALUE_FOCUS | BUILD_INFO_FOCUS_TRACK));
            DrawCommandString(g, focus_ == BUILD_INFO_FOCUS_TRACK, LT("追跡"), 61, y + 3, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
            FillCommandArea(g, focus_ == BUILD_INFO_FOCUS_AFFINITY, 125, y, 84, 18, true, Drug(GameView.VALUE_FOCUS | BUILD_INFO_FOCUS_AFFINITY));
            DrawCommandString(g, focus_ == BUILD_INFO_FOCUS_AFFINITY, LT("施設相性"), 167, y + 3, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
            return;
        }
        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (resident != null)
        {
            g.DrawString(LT("タッチで追跡します"), 114, h - 20, Graphics.ANCHOR_CENTER);
            // The touch that stands for the select key is added only on the plain screen, not
            // while the work list is open.
            if (processStep_ == BUILD_INFO_PRO_SHOW) GameView.AddTouch(GameView.ID_KEYCLICK);
            return;
        }
        g.DrawString(m.explain_, 114, h - 20, Graphics.ANCHOR_CENTER);
    }
}
