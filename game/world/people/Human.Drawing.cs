/// <summary>How a figure is placed in the depth-sorted draw list, which pose it shows, its boat and its overlays.</summary>
public partial class Human
{
    const int SWIM_CHIP_MODEL = 18;
    const int BODY_IMG_SEAT = 310;
    const int POSE_POWER_BOMB = 40;

    /// <summary>
    /// Later choices override earlier ones: the pose for crew kind, stopping and carrying comes
    /// first, then swimming, then overwriteSeb_, which beats them all. The returned array is
    /// reused, so its values must be read before the next call.
    /// </summary>
    public int[] GetDrawInfo()
    {
        // Poses are laid out four in a row, one for each direction, and the mask keeps the low two
        // bits: a dir_ of 6 selects offset 2.
        int dir = dir_ & 3;
        int seb;
        // Only element type 0 or a captive changes the pose; a figure with an element of another
        // type walks as if its hands were empty. Standing still also hides the lifting pose, as
        // that test comes first.
        bool carrying = (itemElementType_ == 0 && itemElementID_ != -1) || itemCapture_ != null;
        if (crew_ is Monster) seb = (carrying && !drawInfoIsStop_ ? 32 : AppData.RESENEMY_SEB_WALK_UP) + dir;
        else if (drawInfoIsStop_) seb = (IsDeckBattle() ? AppData.RESBODY_SEB_EQUIP_WAIT_UP : AppData.RESBODY_SEB_WAIT_UP) + dir;
        else if (carrying) seb = AppData.RESBODY_SEB_LIFT_WALK_UP + dir;
        else seb = (IsDeckBattle() ? AppData.RESBODY_SEB_EQUIP_WALK_UP : AppData.RESBODY_SEB_WALK_UP) + dir;
        if (crew_ is Character && InSwimArea())
        {
            seb = AppData.RESBODY_SEB_SWIM_WALK_UP + dir;
            // This holds the swimming pose on its first picture by writing frame_ itself, not just
            // the returned value. A forced pose needs its running frame and is therefore exempt.
            if (overwriteSeb_ == -1) frame_ = 0;
        }
        if (overwriteSeb_ != -1) seb = overwriteSeb_;
        drawInfoTmp_[0] = seb;
        drawInfoTmp_[1] = frame_;
        return drawInfoTmp_;
    }

    bool InSwimArea()
    {
        if (GetUnderChip() is not ShipInChip chip || chip.GetModelID() != SWIM_CHIP_MODEL || chip.building_ == null) return false;
        ShipInChip p = chip.building_.parentChip_;
        // The water is a box 57 wide and 16 high that starts 13 above the parent's draw point,
        // with its right and lower edges excluded. A parent drawn at (100,50) gives x from 100 and
        // below 157, and y from 37 and below 53.
        int left = p.GetDrawX();
        int top = p.GetDrawY() - 13;
        return x_ >= left && x_ < left + 57 && y_ >= top && y_ < top + 16;
    }

    public override bool Visible() => base.Visible() && wharfBuildAreaID_ == -1;

    /// <summary>
    /// The figure is entered under one depth taken from its own position, even when a rest or
    /// building work shows it at another spot.
    /// </summary>
    public void RegistZSort(MapBase map, int index, int ofX, int ofY)
    {
        if (!Visible() || map_ != map) return;
        // The offset is kept because Draw receives only the figure's screen position, while
        // DrawVisitAction and DrawLab must place parts of the facility relative to the map.
        drawOfs_[0] = ofX;
        drawOfs_[1] = ofY;
        int[] pos = GetDrawPos();
        int x = pos[0];
        int y = pos[1];
        int[] hb = GetHeight();
        int h = hb[0];
        int b = hb[1];
        // The height raises the depth here and is taken off the y position below, so a lifted
        // figure is drawn higher yet sorts further along. The second value of GetHeight affects
        // the sorting only.
        int depth = map.GetDepth(x, y) + h + b;
        depth_ = depth;
        int[] head = GetFirstScript();
        int id = head?[0] ?? -1;
        // A resting figure is shown at the first visit point of its cell's model, not where it
        // stands. A model without such points falls through to the ordinary placement.
        if (id == SCR_REST_HOUSE && GetUnderChip() is ShipInChip rc && rc.GetModel()?.visitPoint_?.Length > 0)
        {
            int[] vp = rc.GetModel().visitPoint_[0];
            InsertCrew(index, depth, ofX + vp[0] + rc.GetDrawX(), ofY + vp[1] + rc.GetDrawY() - h);
            return;
        }
        if (id == SCR_BUILD && GetWorkBuildChip() is ShipInChip bc)
        {
            (int bx, int by) = BuildSpot(head, bc, x, y);
            InsertCrew(index, depth, bx + ofX, by + ofY - h);
            return;
        }
        if (crew_.type_ != Crew.TYPE_HUMAN && crew_.type_ != Crew.TYPE_MONSTER) return;
        // A monster of size 2 is too large for a single depth on the deck, so it is entered as six
        // pieces that other objects can sort between.
        if (crew_ is Monster m && m.GetModel().size_ == 2 && map is DeckMap)
        {
            for (int i = 0; i < 2; i++)
            {
                for (int j = 0; j < 3; j++)
                {
                    // The three columns sample the depth at x - 10, x and x + 10, the outer two
                    // also 10 lower; row 0 lies 70 deeper than row 1. The piece number is 100 * i
                    // + j, so the last piece is 102.
                    int d = map.GetDepth(x - 10 + 10 * j, j % 2 == 0 ? y + 10 : y) + h + b + 70 - 70 * i;
                    apdat_.InsertGameObject(0, AppData.GOBJTYPE_CREW_DIV, index, d, 100 * i + j, dir_, ofX + x, ofY + y - h, 0, -1, 255, null);
                }
            }
            return;
        }
        InsertCrew(index, depth, ofX + x, ofY + y - h);
    }

    void InsertCrew(int index, int depth, int x, int y) =>
        apdat_.InsertGameObject(0, AppData.GOBJTYPE_CREW, index, depth, crew_.type_, dir_, x, y, 0, -1, 255, null);

    // Beside the work: the figure moves up the scaffold as the building grows, and hops on the final blow.
    (int, int) BuildSpot(int[] head, ShipInChip chip, int x, int y)
    {
        switch (head[1])
        {
            case 1:
                {
                    ShipInBuild b = chip.building_;
                    // With 30 of 60 done p is 50, which puts the figure 30 to the left and 8 up;
                    // below 40 it stays on the ground, and from 75 it stands 20 up. The maximum of
                    // 1 prevents a division by zero.
                    int p = b.buildTime_ * 100 / Math.Max(1, b.GetBuildTimeMax());
                    if (p < 40) return (x, y);
                    return p < 75 ? (x - 30, y - 8) : (x, y - 20);
                }
            case 2: return (x, y - 20);
            case 3: return (x, y - 20 + BuildHop());
        }
        return (x, y);
    }

    int BuildHop()
    {
        // The hop covers the last six frames of the pose: with 30 frames, frame 24 gives f = 0 and
        // frame 29 gives f = 5. Outside that span the offset is 0.
        int f = frame_ - PoseFrames(overwriteSeb_ == -1 ? SEB_BUILD_FINISH : overwriteSeb_) + 6;
        return f >= 0 && f <= 5 ? Graph.Easing(0, 20, 5, f, 80) : 0;
    }

    public void Draw(Graphics g, int px, int py)
    {
        int[] cmd = GetFirstScript();
        // On open water the boat picture already contains its riders, so body, visit and icons are
        // all left out.
        if (OnOpenWater())
        {
            DrawBoat(g, px, py);
            return;
        }
        int item = itemElementID_;
        int meal = 0;
        // The length is tested before any visit slot is read. The facility's part is drawn ahead
        // of the body, and for a lab or a restaurant it also decides what the body holds or eats.
        if (cmd != null && cmd[0] == SCR_VISIT_ACTION && cmd.Length >= VISIT_VALUE_END && cmd[VISIT_STEP] == VISIT_STEP_ACTION && GetVisitChip() is ShipInChip chip)
            (item, meal) = DrawVisitAction(g, chip, cmd, px, py);
        else if (cmd != null && cmd[0] == SCR_MERCHANT_SHOP && !apdat_.IsViewMode()) apdat_.resGame_.DrawSeb(g, px, py - 26, AppData.RESGAME_SEB_SHOPPING);
        DrawBody(g, px, py, item, meal);
        if (cmd == null) return;
        if (cmd[0] == SCR_REST_HOUSE && RestInterrupted()) apdat_.resCom_.DrawSeb(g, px, py - 10, AppData.RESCOM_SEB_FEEL_ICON_BATU);
        if (cmd[0] == SCR_GO_DECK_BATTLE) apdat_.resGame_.DrawSeb(g, px, py - 20, AppData.RESGAME_SEB_FRIEND_WAIT);
    }

    void DrawBody(Graphics g, int px, int py, int item, int meal)
    {
        int[] info = GetDrawInfo();
        int seb = info[0];
        int frame = info[1];
        // A captive needs the Draw overloads that accept one, so this case comes before the weapon
        // and plain cases.
        if (itemCapture_ != null)
        {
            if (crew_ is Monster m) m.Draw(g, px, py, 0, seb, frame, item, itemCapture_);
            else if (crew_ is Character c) c.Draw(g, px, py, 0, seb, frame, item, itemCapture_);
            return;
        }
        if (crew_ is Character ch && visitMotionWeapon_ != null)
        {
            // During a visit motion the weapon in hand is replaced for drawing only; the second
            // equipment slot and the job still come from the character.
            CharModel.Draw(g, px, py, seb, frame, ch.gender_, visitMotionWeapon_.id_, ch.equip_[1], ch.GetJob(), item);
            return;
        }
        int n = SebFrames(crew_ is Character ? apdat_.resBody_ : apdat_.resEnemy_, seb);
        // The running frame may pass the end of the pose, so it is wrapped by the pose's own
        // length. A length of 0 skips the wrap, which would otherwise divide by zero.
        crew_.Draw(g, px, py, 0, seb, n > 0 ? frame % n : frame, item, meal);
    }

    // The facility's side of a visit in progress; returns the item in the figure's hands and the meal picture.
    (int, int) DrawVisitAction(Graphics g, ShipInChip chip, int[] cmd, int px, int py)
    {
        ShipInChipModel model = chip.GetModel();
        // Facilities covering several cells are positioned by their parent cell; a chip without a
        // building stands in for its own parent.
        ShipInChip parent = chip.building_?.parentChip_ ?? chip;
        int sx = parent.GetDrawX() + drawOfs_[0];
        int sy = parent.GetDrawY() + drawOfs_[1];
        if (model.optPoint_?.Length > 0)
        {
            sx += model.optPoint_[0][0];
            sy += model.optPoint_[0][1];
        }
        if (model.type_ == ShipInChipModel.TYPE_LABO)
        {
            DrawLab(g, model, parent, cmd, sx, sy);
            // In a lab the figure holds the element being analysed, taken from the visit record
            // and not from its own item fields.
            return (cmd[VISIT_VALUE_1], 0);
        }
        if (model.type_ == ShipInChipModel.TYPE_RESTAURANT) return (itemElementID_, cmd[VISIT_VALUE_1]);
        bool view = apdat_.IsViewMode();
        int sub = cmd[VISIT_IN_CHIP_STEP];
        // VISIT_VALUE_1 and VISIT_VALUE_2 change their meaning with the step. Up to step 1 they
        // are progress and total for the gauge; from step 2 the first runs the bag's flight or the
        // effect, and the second is the amount shown.
        if (sub >= 2 && cmd[VISIT_VALUE_3] == 0)
        {
            if (cmd[VISIT_VALUE_4] == 0) apdat_.resGame_.DrawSeb(g, px, py + Lib.Bezier(0, -80, -28, cmd[VISIT_VALUE_1]), AppData.RESGAME_SEB_CASKET_BAG);
            else
            {
                apdat_.resEffect_.DrawSeb(g, px, py - 28, AppData.RESEFFECT_SEB_GET_EFFECT, cmd[VISIT_VALUE_1]);
                int font = crew_ is Character c && c.CheckGoodChip(chip) ? AppData.RESCOM_SEB_NUM_BLUE : AppData.RESCOM_SEB_NUM_YELLOW_2;
                Pl.DrawAnalyzeItem(g, [0, 0, cmd[VISIT_VALUE_2]], px, py - 32, 2, false, font);
            }
        }
        if (sub <= 1 && !view) Lib.DrawMater(g, AppData.RESCOM_SEB_DEVELOP_GAUGE_RED, px - 12, py + 8, Lib.GetRatio(cmd[VISIT_VALUE_1], cmd[VISIT_VALUE_2]), null);
        return (itemElementID_, 0);
    }

    void DrawLab(Graphics g, ShipInChipModel model, ShipInChip parent, int[] cmd, int sx, int sy)
    {
        int sub = cmd[VISIT_IN_CHIP_STEP];
        int id = cmd[VISIT_VALUE_1];
        int level = cmd[VISIT_VALUE_2];
        // An unknown element number gives null, and the drawing calls below then skip the element
        // instead of failing.
        ItemElement element = Lib.CheckLength(apdat_.itemElementList_, id) ? apdat_.itemElementList_[id] : null;
        switch (sub)
        {
            case 1:
                // The curve parameter grows by 204 per tick and is capped at 4096: tick 20 gives
                // 4080, and from tick 21 the element has reached the end of its path.
                if (cmd[VISIT_VALUE_4] != 0) element?.Draw(g, sx, sy - Lib.Bezier(0, 60, 0, Math.Min(cmd[VISIT_VALUE_4] * 204, 4096)), level);
                apdat_.resEffect_.DrawSeb(g, sx, sy, AppData.RESEFFECT_SEB_UPPER_SMOKE, cmd[VISIT_VALUE_3]);
                break;
            case 2:
                // The element disappears once the counter stands at POSE_POWER_BOMB.
                if (cmd[VISIT_VALUE_3] != POSE_POWER_BOMB) element?.Draw(g, sx, sy + 10, level);
                // The work needed grows with the level: a break point of 50 at level 2 needs 50 *
                // 3 = 150. A missing element makes it 0.
                int need = (element?.breakPoint_ ?? 0) * (level + 1);
                Lib.DrawMater(g, AppData.RESCOM_SEB_ANALYZE_GAUGE, sx - 12, sy - 25, Lib.GetRatio(cmd[VISIT_VALUE_6], need), null);
                break;
            case 3:
                // The element stays visible until VISIT_VALUE_5 reaches VISIT_VALUE_7; from then
                // on only smoke is shown.
                if (cmd[VISIT_VALUE_5] < cmd[VISIT_VALUE_7]) element?.Draw(g, sx, sy + 10, level);
                else apdat_.resEffect_.DrawSeb(g, sx, sy, AppData.RESEFFECT_SEB_DOWN_SMOKE, cmd[VISIT_VALUE_6]);
                break;
        }
        int done = cmd[VISIT_VALUE_5];
        // The box of finished pieces stands at the model's second option point, so a model with
        // fewer than two points shows none.
        if (done < 1 || sub > 3 || model.optPoint_ == null || model.optPoint_.Length < 2) return;
        int bx = model.optPoint_[1][0] + parent.GetDrawX() + drawOfs_[0] - 7;
        int by = model.optPoint_[1][1] + parent.GetDrawY() + drawOfs_[1] - 9;
        apdat_.DrawAnalyzeBox(g, bx, by, level);
        // A single piece is shown as the box alone; the count appears from 2 upwards.
        if (done < 2) return;
        apdat_.resCom_.DrawSeb(g, bx - 5, by - 16, AppData.RESCOM_SEB_NUM_MINI, 13);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, done, bx, by - 16);
    }

    public void DrawBoat(Graphics g, int x, int y)
    {
        int dir = dir_ & 3;
        // A monster and its boat are one ready pose, whereas a character's boat is put together
        // from the separate parts below.
        if (crew_ is Monster)
        {
            int mseb = AppData.RESENEMY_SEB_BORT_UP + dir;
            int mn = SebFrames(apdat_.resEnemy_, mseb);
            crew_.Draw(g, x, y, 0, mseb, mn > 0 ? frame_ % mn : 0);
            return;
        }
        int seb = AppData.RESBODY_SEB_BOAT_UP + dir;
        Seb boat = PoseSeb(seb);
        if (boat == null || boat.GetMaxFrame() == 0) return;
        int f = frame_ % boat.GetMaxFrame();
        int[][] parts = CopySprites(boat, f);
        // Part 0 is the boat itself and is drawn first so that the riders appear on top of it.
        if (parts.Length > 0 && parts[0] != null) DrawPart(g, CharModel.FirstPartImage(apdat_.resGame_, AppData.RESGAME_SEB_BOAT), parts[0], x, y);
        DrawSeats(g, parts, x, y);
    }

    static int[][] CopySprites(Seb seb, int frame)
    {
        int[][] src = seb.GetSprites(frame);
        var copy = new int[src.Length][];
        // Each row is cloned, so changing the returned parts cannot alter the arrays GetSprites
        // hands out. Missing parts stay null, and the callers test for that.
        for (int i = 0; i < src.Length; i++) copy[i] = (int[])src[i]?.Clone();
        return copy;
    }

    // Seat k is parts 1 + 2k and 2 + 2k, and holds the party's member k once the party has boarded; seats are drawn back
    // to front by the first part's y offset.
    void DrawSeats(Graphics g, int[][] parts, int x, int y)
    {
        // Seven parts make (7 - 1) / 2 = 3 seats; an unpaired last part is ignored, and a pose
        // with only the boat has none.
        int seats = Math.Max(0, (parts.Length - 1) / 2);
        var riders = new Human[seats];
        Vector party = QuestParty();
        bool boarded = false;
        for (int i = 0; i < party.Size(); i++)
        {
            // One member with searchMeeting_ at 0 is enough to treat the party as boarded. Until
            // then this figure sits alone in the first seat.
            if (((Human)party.ElementAt(i)).searchMeeting_ == 0) boarded = true;
        }
        if (boarded)
        {
            for (int k = 0; k < party.Size() && k < seats; k++)
            {
                var m = (Human)party.ElementAt(k);
                // Members keep the seat of their own place in the party: if the second of three
                // still has searchMeeting_ at 1, seats 0 and 2 are filled and seat 1 stays empty.
                if (m.searchMeeting_ != 1) riders[k] = m;
            }
        }
        else if (seats > 0) riders[0] = this;
        var order = new List<int>();
        for (int k = 0; k < seats; k++)
        {
            if (riders[k] != null) order.Add(k);
        }
        for (int i = 0; i < order.Count - 1; i++)
        {
            for (int k = order.Count - 1; k > i; k--)
            {
                if (SeatY(parts, order[k]) < SeatY(parts, order[i])) (order[i], order[k]) = (order[k], order[i]);
            }
        }
        foreach (int k in order)
        {
            // The seat pictures come from a character's job and gender, so a monster rider leaves
            // its seat undrawn.
            if (riders[k].crew_ is not Character c) continue;
            if (parts[1 + 2 * k] != null) DrawPart(g, apdat_.resBody_.img[BODY_IMG_SEAT], parts[1 + 2 * k], x, y);
            if (parts[2 + 2 * k] != null) DrawPart(g, c.GetJob().GetImg(c.gender_, 0), parts[2 + 2 * k], x, y);
        }
    }

    /// <summary>
    /// A missing part counts as offset 0, so the sort still has a value to compare.
    /// </summary>
    static int SeatY(int[][] parts, int k) => parts[1 + 2 * k]?[Seb.SP_TRANS_Y] ?? 0;

    static void DrawPart(Graphics g, Image img, int[] sp, int x, int y)
    {
        if (img == null) return;
        int flip = (sp[Seb.SP_REVERS_U] != 0 ? Graphics.FLIP_HORIZONTAL : 0) | (sp[Seb.SP_REVERS_V] != 0 ? Graphics.FLIP_VERTICAL : 0);
        g.SetFlipMode(flip);
        g.DrawImage(img, x + sp[Seb.SP_TRANS_X], y + sp[Seb.SP_TRANS_Y], sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
        // The flip mode stays set on the graphics object, so it is reset or later pictures would
        // be mirrored too.
        g.SetFlipMode(0);
    }

    public void DrawOpt(Graphics g, int ofX, int ofY) => DrawOpt(g, ofX, ofY, false);

    public void DrawOpt(Graphics g, int ofX, int ofY, bool deck)
    {
        if (!Visible() || map_ == null) return;
        int[] hb = GetHeight();
        int h = hb[0];
        int[] pos = GetDrawPos();
        int px = ofX + pos[0];
        // drawH_ is a fixed-point height with 4096 to the pixel: 8192 lifts the overlays by 2.
        int py = ofY + pos[1] - h - drawH_ / 4096;
        int[] cmd = GetFirstScript();
        int id = cmd?[0] ?? -1;
        bool view = apdat_.IsViewMode();
        if (id == SCR_GET_DROP_ITEM)
        {
            // Opening a found item is drawn in the deck pass alone, and the other pass adds just
            // the balloon. The deck pass in turn never draws balloons, so neither appears twice.
            if (!deck)
            {
                DrawFukidashi(g, cmd, px, py);
                return;
            }
            int s = apdat_.frmGame_.GetScale();
            // The position is converted by the zoom in percent: at 200, a py of 100 becomes 200 -
            // 40 = 160, and at 100 the correction is 0.
            py = py * s / 100 - (s * 40 - 4000) / 100;
            px = px * s / 100;
        }
        if (id == SCR_REST_HOUSE && !view && GetUnderChip() != null) DrawRestGauge(g, cmd, px, py, ofX, ofY);
        else if (id == SCR_BUILD && !view) DrawBuildGauge(g, cmd, px, ref py);
        else DrawWorkOverlay(g, cmd, id, px, py, ofX, ofY, view);
        if (!deck) DrawFukidashi(g, cmd, px, py);
    }

    void DrawRestGauge(Graphics g, int[] cmd, int px, int py, int ofX, int ofY)
    {
        int ax = px;
        int ay = py;
        if (GetUnderChip() is ShipInChip c && c.GetModel()?.visitPoint_?.Length > 0)
        {
            ax = c.GetModel().visitPoint_[0][0] + c.GetDrawX() + ofX;
            ay = c.GetModel().visitPoint_[0][1] + c.GetDrawY() + ofY;
        }
        if (cmd[1] != 1) return;
        // Slots 2 and 3, 4 and 5, and 6 and 7 are pairs of value and maximum. Only the first pair
        // not yet full is shown, so one gauge follows another; with all three full none is drawn.
        for (int i = 2; i <= 6; i += 2)
        {
            int ratio = Lib.GetRatio(cmd[i], cmd[i + 1]);
            if (ratio >= 100) continue;
            Lib.DrawMater(g, AppData.RESCOM_SEB_DEVELOP_GAUGE, ax - 12, ay + 4, ratio, null);
            return;
        }
    }

    void DrawBuildGauge(Graphics g, int[] cmd, int px, ref int py)
    {
        ShipInChip chip = GetWorkBuildChip();
        if (chip != null && cmd[1] == 1)
            Lib.DrawMater(g, AppData.RESCOM_SEB_DEVELOP_GAUGE, px - 12, py + 4, Lib.GetRatio(chip.building_.buildTime_, chip.building_.GetBuildTimeMax()), null);
        // The height is passed by reference so that the balloon drawn afterwards follows the
        // figure through its final hop.
        if (cmd[1] == 3) py += BuildHop() - 20;
    }

    void DrawWorkOverlay(Graphics g, int[] cmd, int id, int px, int py, int ofX, int ofY, bool view)
    {
        if (id == SCR_GET_DROP_ITEM) DrawDropOpening(g, cmd, px, py);
        else if (id == SCR_VISIT_ACTION && cmd.Length >= VISIT_VALUE_END && GetVisitChip() is ShipInChip chip)
        {
            // The delivery belongs to step 4 of the action, and shopGoods_ may still be null
            // there. The knowledge display is hidden in view mode, but the delivery is not.
            if (cmd[VISIT_STEP] == VISIT_STEP_ACTION && cmd[VISIT_IN_CHIP_STEP] == 4 && shopGoods_ != null) DrawGoodsDelivery(g, chip, ofX, ofY);
            else if (cmd[VISIT_STEP] == VISIT_STEP_GET_KNOW && !view) DrawKnowledgeGain(g, chip, cmd, px, py);
        }
        else if (id == SCR_WHARF_SHOP) DrawWharfShop(g, cmd, px, py);
    }

    void DrawDropOpening(Graphics g, int[] cmd, int px, int py)
    {
        // The slots up to 7 are read below, so shorter records are refused. A slot 3 other than 0
        // means the opening has not begun.
        if (cmd.Length <= 7 || cmd[3] != 0) return;
        if (cmd[1] == 0)
        {
            // For a found item the level field indexes the list of drop items and the ID is passed
            // to the drawing, so the level is the value checked for range.
            if (Lib.CheckLength(apdat_.dropItemList_, itemElementLv_))
                apdat_.dropItemList_[itemElementLv_].DrawCenter(g, itemElementID_, px, py + Lib.Bezier(-20, -80, -28, cmd[4]));
            // The bag switches to its second picture from tick 14, when the rise over 14 ticks is
            // complete.
            int bagFrame = cmd[2] > 13 ? 1 : 0;
            apdat_.resGame_.DrawSeb(g, px, py - Graph.Easing(0, 20, 14, cmd[2], 100), AppData.RESGAME_SEB_CASKET_BAG, bagFrame);
        }
        else if (cmd[1] == 1)
        {
            apdat_.resEffect_.DrawSeb(g, px, py - 28, AppData.RESEFFECT_SEB_GET_EFFECT, cmd[4]);
            // The kind of find in slot 5 is translated into the form DrawAnalyzeItem takes: kind 0
            // carries only the amount from slot 7, the others also the number from slot 6.
            int[] info = cmd[5] switch
            {
                0 => [3, cmd[7]],
                1 => [0, cmd[6], cmd[7]],
                _ => [1, cmd[6], cmd[7]],
            };
            Pl.DrawAnalyzeItem(g, info, px, py - 32, 2, false);
        }
    }

    void DrawGoodsDelivery(Graphics g, ShipInChip chip, int ofX, int ofY)
    {
        ShipInChipModel model = chip.GetModel();
        if (model.optPoint_ == null || model.optPoint_.Length < 2) return;
        ShipInChip parent = chip.building_?.parentChip_ ?? chip;
        int bx = model.optPoint_[1][0] + parent.GetDrawX() + ofX - 7;
        int by = model.optPoint_[1][1] + parent.GetDrawY() + ofY - 9;
        int[] goods = shopGoods_;
        int left = goods[GOODS_LEFT];
        // The box stands for the goods behind the one being delivered: 1 left shows no box, 2 left
        // a box without a number, and 3 left a box marked 2.
        if (left > 1)
        {
            apdat_.DrawAnalyzeBox(g, bx, by, goods[GOODS_LEVEL]);
            if (left >= 3)
            {
                apdat_.resCom_.DrawSeb(g, bx - 5, by - 16, AppData.RESCOM_SEB_NUM_MINI, 13);
                apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, left - 1, bx, by - 16);
            }
        }
        if (goods[GOODS_PHASE] != 1) return;
        int t = goods[GOODS_TIMER];
        // Only a target on the figure's own storey can be flown to in an arc; for any other storey
        // the goods simply rise from the box.
        if (map_ is ShipInMap here && here.level_ == goods[GOODS_STOREY])
        {
            int[] c = here.GetCellCenter(goods[GOODS_AX], goods[GOODS_AY]);
            int tx = c[0] - 8 + ofX;
            int ty = c[1] - 16 + ofY;
            // The middle control point lies 100 above the midpoint, which makes the arc. The
            // parameter reaches 15 * 273 = 4095 at tick 15 and is capped at 4096 from tick 16.
            int[] p = Graph.Bezier(bx, by, (bx + tx) / 2, (by + ty) / 2 - 100, tx, ty, Math.Min(t * 273, 4096), null);
            apdat_.DrawShopGoods(g, p[0], p[1], goods[GOODS_LEVEL]);
        }
        else apdat_.DrawShopGoods(g, bx, by - 13 - Graph.Easing(0, 200, 15, t, 20), goods[GOODS_LEVEL]);
    }

    void DrawKnowledgeGain(Graphics g, ShipInChip chip, int[] cmd, int px, int py)
    {
        int kind = cmd[VISIT_VALUE_3];
        bool good = crew_ is Character c && c.CheckGoodChip(chip);
        AppData.DrawKnowIcon(g, kind, px - 20, py - 36);
        crew_.DrawKnowMater(g, kind, px - 4, py - 33);
        apdat_.resCom_.DrawSeb(g, px - 24, py - 26, AppData.RESCOM_SEB_NUM_MINI, 12);
        apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, crew_.knowLv_[kind], px - 9, py - 26);
        int sub = cmd[VISIT_IN_CHIP_STEP];
        int total = cmd[VISIT_VALUE_2];
        // In sub step 0 the full amount slides in from 50 to the left within 10 ticks; afterwards
        // it stays in place and counts down to 0 over 20.
        int d = sub == 0 ? Graph.Easing(-50, 0, 10, cmd[VISIT_VALUE_1], 100) : 0;
        int amount = sub == 0 ? total : Graph.Easing(total, 0, 20, cmd[VISIT_VALUE_1], 0);
        int font = good ? AppData.RESCOM_SEB_NUM_BLUE : AppData.RESCOM_SEB_NUM_YELLOW_2;
        // The clip hides the digits while they are still outside their 32 by 14 field. It must be
        // cleared before the bonus icon, which would otherwise be cut off.
        g.SetClip(px - 4, py - 38, 32, 14);
        apdat_.DrawNumImage(g, font, amount, px + d + 27, py - 35, 0, Graphics.ANCHOR_RIGHT);
        // The mark moves left by 8 for each unit of the number's width, so it stays just in front
        // of the right-aligned digits as the amount shrinks.
        apdat_.resCom_.DrawSeb(g, px + d - 8 * Lib.GetNumWidth(amount) + 19, py - 34, font, 14);
        g.ClearClip();
        if (good) apdat_.resGame_.DrawSeb(g, px + 4, py - 36, AppData.RESGAME_SEB_BUILD_BONUS);
    }

    void DrawWharfShop(Graphics g, int[] cmd, int px, int py)
    {
        // While slot 5 is set, only the balloon is shown, raised further for a monster by its own
        // height offset.
        if (cmd[5] != 0)
        {
            int o = crew_ is Monster m ? m.GetHeightOff() : 0;
            Balloon.DrawFukidashi(g, 43, px, py - o - 18);
            return;
        }
        if (cmd[2] == 0) apdat_.resGame_.DrawSeb(g, px, py + Lib.Bezier(0, -80, -28, cmd[4]), AppData.RESGAME_SEB_CASKET_BAG);
        else if (cmd[2] == 1)
        {
            apdat_.resEffect_.DrawSeb(g, px, py - 28, AppData.RESEFFECT_SEB_GET_EFFECT, cmd[4]);
            Pl.DrawAnalyzeItem(g, [0, 0, cmd[6]], px, py - 32, 2, false);
        }
        if (cmd[2] != 2 && cmd[2] != 3) return;
        // The area under the figure is preferred; if it stands on no wharf area, the number in
        // slot 1 is looked up after a range check.
        WharfArea area = (GetUnderChip() as WharfChip)?.GetArea() ?? (Lib.CheckLength(apdat_.wharfAreaList_, cmd[1]) ? apdat_.wharfAreaList_[cmd[1]] : null);
        if (area == null) return;
        // Step 2 shows the full gain from slot 7, and step 3 lets it run down to 0 over 20 ticks
        // counted in slot 8.
        int amount = cmd[2] == 2 ? cmd[7] : Graph.Easing(cmd[7], 0, 20, cmd[8], 100);
        DrawBlockExperience(g, area, amount, px, py);
    }

    public void DrawFukidashi(Graphics g, int[] scr, int px, int py)
    {
        int o = crew_ is Monster m ? m.GetHeightOff() : 0;
        if (fukidashiNo_ != -1)
        {
            int t = fukidashiTime_;
            // The balloon steps through offsets 0 to 3, four ticks each, and starts again every 16
            // ticks: t = 12 gives 3, t = 16 gives 0 and t = 20 gives 1.
            int bob = (t / 4 - 8 * (t / 32)) % 4;
            int by = py + bob - o - 18;
            int bx = InsideView(g, fukidashiNo_, px);
            if (!Balloon.SaidAlreadyHere(g, fukidashiNo_, bx, by)) Balloon.DrawFukidashi(g, fukidashiNo_, bx, by);
            return;
        }
        // With no balloon of its own, a character in heavy equipment can still show one, but only
        // while its current command is a move.
        if (scr == null || scr[0] != SCR_MOVE || crew_ is not Character c || !c.IsHeavyEquip()) return;
        int heavy = c.GetHeavyFukidashi();
        // Dividing the loop counter by 50 makes the balloon blink: visible for loops 0 to 49,
        // hidden for 50 to 99, and so on.
        if (heavy != -1 && apdat_.frmGame_.loopCounter_ / 50 % 2 == 0) Balloon.DrawFukidashi(g, heavy, InsideView(g, heavy, px), py - 18);
    }

    /// <summary>A figure's balloon moves in from the view's side to show whole, as far from it as a moved board stands.</summary>
    static int InsideView(Graphics g, int type, int px) =>
        Balloon.Inside(g, type, px, GameForm.VIEW_X + BALLOON_SIDE_MARGIN, GameForm.VIEW_X + GameForm.VIEW_W - BALLOON_SIDE_MARGIN);

    const int BALLOON_SIDE_MARGIN = 4;
}
