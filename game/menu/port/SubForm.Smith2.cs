/// <summary>The synthesis-result screen: smith items raise the smith level of one kind of equipment directly, and a
/// window shows the old and new level with what each parameter gained.</summary>
public partial class SubForm
{
    /// <summary>
    /// Seven rows of 20 points fill the 140-point list view, and the cursor scrolls by this count.
    /// </summary>
    const int SMITH2_ROWS = 7;
    const int SMITH2_ROW_H = 20;
    /// <summary>
    /// One row more than fits, so that the row sliding into view during a scroll is drawn too; the
    /// clip rectangle cuts off the rest.
    /// </summary>
    const int SMITH2_ROWS_DRAWN = 8;
    const int SMITH2_OPEN_FRAMES = 6;
    /// <summary>
    /// Frames the result window ignores the select key, counted from the moment it is fully open.
    /// </summary>
    const int SMITH2_CLOSE_AFTER = 20;
    const int SE_SMITH2_RESULT = 25;
    /// <summary>Weapons and shields of the protector type get a list of their own after the seven weapon types.</summary>
    const int SMITH2_PROTECTOR_LIST = EquipData.TYPE_PROTECTOR;
    const int EQUIP_PARAMS = 6;
    /// <summary>The amount box's arrows stand two points further in than those of the other number boxes.</summary>
    const int SMITH2_ARROW_X = 15;
    const int SMITH2_ARROW_W = 101;

    /// <summary>
    /// The item sits in the form's general object field, set by CreateWharfSmith2; another type
    /// there would make the cast throw.
    /// </summary>
    ItemData SmithItem => (ItemData)object_;

    public static SubForm CreateWharfSmith2(ItemData item) => new(TYPE_WHARF_SMITH_2) { object_ = item };

    /// <summary>
    /// Sorts the equipment the item can work on into pages: one page per weapon type for a weapon
    /// item, a single page for the other kinds.
    /// </summary>
    public void InitWharfSmith2()
    {
        AppData ad = AppData.GetInstance();
        int s = SmithItem.smithType_;
        var lists = new List<Vector>();
        int count = s == ItemData.SMITH_TYPE_WEAPON ? EquipData.WEAPON_TYPE.Length : 1;
        for (int i = 0; i < count; i++) lists.Add(new Vector());
        foreach (EquipData e in ad.equipList_)
        {
            if (!SmithItemReaches(s, e)) continue;
            // The count is stored in the shared equipment record and has to be fresh before the
            // next line, which drops kinds that nobody wears and of which none is owned.
            e.workEquipNum_ = CountWearers(ad, e);
            if (e.workEquipNum_ < 1 && e.GetNum() < 1) continue;
            int list = s == ItemData.SMITH_TYPE_WEAPON ? e.type_ : 0;
            // The extra page is added when the first piece of that type turns up, so no empty tab
            // appears without one. The count test lets this happen once and makes the new page's
            // index equal to the type.
            if (list == SMITH2_PROTECTOR_LIST && lists.Count == SMITH2_PROTECTOR_LIST) lists.Add(new Vector());
            if (list >= 0 && list < lists.Count) lists[list].AddElement(e);
        }
        qary1_ = [.. lists];
        foreach (Vector list in qary1_) ExchangeSortBySortId(list, row => ((EquipData)row).sortID_);
    }

    /// <summary>
    /// A weapon item covers shields as well; an unknown item type reaches nothing, which leaves one
    /// empty page.
    /// </summary>
    static bool SmithItemReaches(int smithType, EquipData e) => smithType switch
    {
        ItemData.SMITH_TYPE_WEAPON => e.class_ == EquipData.CLASS_WEAPON || e.class_ == EquipData.CLASS_SHIELD,
        ItemData.SMITH_TYPE_HEAD => e.class_ == EquipData.CLASS_HEAD,
        ItemData.SMITH_TYPE_BODY => e.class_ == EquipData.CLASS_BODY,
        ItemData.SMITH_TYPE_OPT => e.class_ == EquipData.CLASS_OPT,
        _ => false,
    };

    /// <summary>
    /// Null when the page index lies outside the pages, so users have to allow for a missing list.
    /// </summary>
    Vector Smith2List => Lib.CheckLength(qary1_, page_) ? qary1_[page_] : null;

    EquipData Smith2Equip => Lib.CheckLength(Smith2List, select_) ? (EquipData)Smith2List.ElementAt(select_) : null;

    /// <summary>
    /// Runs one frame of the step in processStep_: list, amount, window opening, result. Strengthen
    /// moves it from amount to opening, and the result step leads back to the list or closes the
    /// form.
    /// </summary>
    public bool ProWharfSmith2()
    {
        FormManager.GetInstance().DrawAllForms();
        AppData ad = AppData.GetInstance();
        switch (processStep_)
        {
            case WHARF_SMITH2_SELECT: StepSmith2List(ad); break;
            case WHARF_SMITH2_ITEM_NUM_SELECT: StepSmith2Amount(ad); break;
            case WHARF_SMITH2_WINDOW_OPEN:
                // With frame_ starting at 0, the values 0 to 5 keep the window opening and the
                // seventh call goes on; the select key cuts this short.
                if (frame_++ > SMITH2_OPEN_FRAMES - 1 || Keys.CheckKeyPulse(Canvas.KEY_SELECT))
                {
                    ad.PlaySe(SE_SMITH2_RESULT);
                    // The result step counts from zero again, because frame_ also drives the
                    // sliding numbers there.
                    frame_ = 0;
                    processStep_ = WHARF_SMITH2_PARAM_OPEN;
                }
                break;
            case WHARF_SMITH2_PARAM_OPEN:
                // The prompt starts blinking on the 21st frame, and a key press counts from then
                // on, so a hasty press can't skip the result.
                if (frame_++ >= SMITH2_CLOSE_AFTER) blink_ = true;
                if (!blink_ || !Keys.CheckKeyPulse(Canvas.KEY_SELECT)) break;
                // With items left the player may go on strengthening; with none left there is
                // nothing to choose an amount of, so the form closes.
                if (SmithItem.GetNum() > 0) processStep_ = WHARF_SMITH2_SELECT;
                else Pop();
                break;
        }
        return true;
    }

    void StepSmith2List(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_KIRIKAE, AppData.SOFT_MODORU);
        int n = qary1_.Length;
        if (n > 1)
        {
            // Adding n before the remainder keeps the index from going negative: with 8 pages,
            // left from page 0 gives (0 + 7) % 8 = 7.
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT)) page_ = (page_ + n - 1) % n;
            else if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) page_ = (page_ + 1) % n;
        }
        SlipScrollControl(Smith2List?.Size() ?? 0, SMITH2_ROWS, SMITH2_ROW_H);
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            EquipData e = Smith2Equip;
            if (e == null) return;
            // Stopped here, before the amount box, because a piece at its maximum would take the
            // items without gaining a level.
            if (e.IsLvMax())
            {
                Push(MakeDialog(LT("<0>に<br>効果はありません", e.name_)));
                return;
            }
            // The amount box starts at one item with the cursor on the amount row.
            selectX_ = 1;
            selectY_ = 0;
            processStep_ = WHARF_SMITH2_ITEM_NUM_SELECT;
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) Pop();
        else if (ad.IsPushSoftLabel(AppData.SOFT_KIRIKAE)) mode_ = (mode_ + 1) % 3;
    }

    void StepSmith2Amount(AppData ad)
    {
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_MODORU);
        int owned = SmithItem.GetNum();
        // There are two rows, so up and down come to the same move.
        if (Keys.CheckKeyRepeat(Canvas.KEY_UP) || Keys.CheckKeyRepeat(Canvas.KEY_DOWN)) selectY_ = (selectY_ + 1) % 2;
        if (selectY_ == 0)
        {
            // The amount wraps at both ends: with 5 owned, left from 1 gives 5 and right from 5
            // gives 1.
            if (Keys.CheckKeyRepeat(Canvas.KEY_LEFT)) selectX_ = selectX_ <= 1 ? owned : selectX_ - 1;
            else if (Keys.CheckKeyRepeat(Canvas.KEY_RIGHT)) selectX_ = selectX_ >= owned ? 1 : selectX_ + 1;
        }
        if (Keys.CheckKeyPulse(Canvas.KEY_SELECT))
        {
            EquipData e = Smith2Equip;
            // The range is checked again before anything is spent, so an amount of zero or above
            // the owned number does nothing.
            if (e != null && selectX_ >= 1 && selectX_ <= owned) Strengthen(e);
        }
        else if (ad.IsPushSoftLabel(AppData.SOFT_MODORU)) processStep_ = WHARF_SMITH2_SELECT;
    }

    /// <summary>Uses the chosen number of items: each gives the item's number of levels, up to the equipment's maximum.</summary>
    void Strengthen(EquipData e)
    {
        ItemData item = SmithItem;
        item.Add(-selectX_);
        list1_ = new int[EQUIP_PARAMS];
        // The values before the change are kept here and turned into differences after the loop,
        // so this must run before the first AddExp.
        for (int i = 0; i < EQUIP_PARAMS; i++) list1_[i] = e.GetParam(i, null, null);
        // The result window shows this as the old level.
        value1_ = e.GetLv();
        // An item worth 2 levels used 3 times gives 6 levels to hand out.
        int levels = item.smithValue_ * selectX_;
        while (levels > 0 && !e.IsLvMax())
        {
            // Feeding exactly the experience missing to the next level raises the piece step by
            // step; the return value is taken as the levels gained.
            int gained = e.AddExp(e.GetNextExp());
            // Without this exit a call that gains no level would leave the loop running forever.
            if (gained < 1) break;
            levels -= gained;
        }
        for (int i = 0; i < EQUIP_PARAMS; i++) list1_[i] = e.GetParam(i, null, null) - list1_[i];
        frame_ = 0;
        blink_ = false;
        processStep_ = WHARF_SMITH2_WINDOW_OPEN;
    }

    /// <summary>
    /// The list is drawn in a centred 240-point area, the boxes above it from the screen's own
    /// origin. The caller's origin is put back even when drawing throws.
    /// </summary>
    public void DrawWharfSmith2(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        GameView view = GameView.GetInstance();
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        try
        {
            g.SetOrigin((view.GetGameWidth() - 240) / 2, (view.GetGameHeight() - 240) / 2);
            DrawSmith2List(g, ad);
            g.SetOrigin(0, 0);
            switch (processStep_)
            {
                case WHARF_SMITH2_ITEM_NUM_SELECT: SelectBox(g, SmithItem.name_, SmithItem.GetNum(), LT("決定"), SMITH2_ARROW_X, SMITH2_ARROW_W); break;
                case WHARF_SMITH2_WINDOW_OPEN:
                    GameView.AddTouch(GameView.ID_KEYCLICK, 0);
                    DrawMoveWindow(g, Smith2Equip?.name_ ?? "", 0, 190, 109, frame_, SMITH2_OPEN_FRAMES, false, 0);
                    break;
                case WHARF_SMITH2_PARAM_OPEN: DrawSmith2Result(g, ad); break;
            }
        }
        finally
        {
            g.ClearClip();
            g.SetOrigin(ox, oy);
        }
    }

    void DrawSmith2List(Graphics g, AppData ad)
    {
        int n = qary1_.Length;
        // Arrows, tab touches and the scroll bar belong to the list step; under the amount box or
        // the result window they are left out.
        bool listening = processStep_ == WHARF_SMITH2_SELECT;
        // A single page has no tab row, so the title moves down into its place.
        int titleY = n == 1 ? 40 : 0;
        ad.DrawSubBox(g, 14, titleY, 213, 26);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("合成する装備の選択"), 120, titleY + 7, Graphics.ANCHOR_CENTER);
        if (n > 1)
        {
            if (listening) DrawLRArrow(g, 22, 13, 197, true);
            // Tabs stand closer the more there are: 8 pages give 50 / 8 + 18 = 24 points, with the
            // first at x 27 and the last at 195.
            int p = 50 / n + 18;
            for (int i = 0; i < n; i++)
            {
                int x = 123 - n * p / 2 + p * i;
                ad.DrawSebScale(g, x, 40, ad.resCom_.seb[AppData.RESCOM_SEB_WEAPON_CLASS_ICON], i, 18, 18);
                // The touch value carries the page index combined with the page marker.
                if (listening) GameView.AddTouch(g, GameView.ID_ENTER, x, 40, 19, 19, GameView.VALUE_PAGE | i);
                if (i == page_) DrawIconFocus(g, x);
            }
        }
        DrawEquipListFrame(g);
        Vector list = Smith2List;
        int size = list?.Size() ?? 0;
        if (size == 0)
        {
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString(LT("装備がありません"), 120, 98, Graphics.ANCHOR_CENTER);
        }
        if (listening)
        {
            AddTouchSlipScroll(g, 39, 74, 163, 140, SMITH2_ROW_H, size, SMITH2_ROWS_DRAWN, 1);
            DrawSlipScroll(g, 195, 76, 131, size, SMITH2_ROWS_DRAWN, select_, scrollValue_, 1);
        }
        g.ClipRect(39, 74, 163, 140, true);
        for (int i = Math.Max(scrollValue_, 0); i < scrollValue_ + SMITH2_ROWS_DRAWN && i < size; i++)
        {
            // Rows are placed by their absolute position less the camera offset, which makes
            // scrolling smooth between whole rows.
            int y = 74 + SMITH2_ROW_H * i - (int)camY_;
            DrawEquipRow(g, ad, (EquipData)list.ElementAt(i), i, y, i == select_, listening);
        }
        g.PopClip();
        EquipData e = Smith2Equip;
        if (e != null) DrawEquipParamBox(g, e, null, null, 12, 221, false);
    }

    void DrawSmith2Result(Graphics g, AppData ad)
    {
        EquipData e = Smith2Equip;
        GameView.AddTouch(GameView.ID_KEYCLICK, 0);
        // The window's returned corner becomes the origin, so the positions below are relative to
        // the window.
        int[] corner = DrawMoveWindow(g, e?.name_ ?? "", 0, 190, 109, false, 0);
        g.SetOrigin(corner[0], corner[1]);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LT("LV <0> → <1>になった", Dec(value1_) + "\t" + Dec(e?.GetLv() ?? value1_)), 95, 19, Graphics.ANCHOR_CENTER);
        for (int k = 0; k < EQUIP_PARAMS; k++)
        {
            // Two columns of three: parameter 3 lands in the right column of the second row, at x
            // 107 and y 51.
            int x = 23 + 84 * (k % 2);
            int y = 34 + 17 * (k / 2);
            g.SetColor(170, 197, 255);
            ad.resWindow_.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_PARAM_STR_SHORT_BOLD, k);
            if (list1_ == null || list1_[k] == 0) continue;
            g.ClipRect(x + 20, y - 4, 61, 20, true);
            // The numbers rise into place from below, starting 20 points lower for the first
            // parameter and 120 for the sixth. The 20-point clip hides them until they arrive, so
            // they appear one after another.
            int d = Graph.Easing(20 * (k + 1), 0, 20, frame_, 80);
            Lib.DrawCommaNum(g, Math.Abs(list1_[k]), x + 74, y + 2 + d, Graphics.ANCHOR_RIGHT, 0, 1);
            g.PopClip();
        }
        if (blink_ && loopCounter_ / 8 % 2 == 0) ad.resCom_.DrawSeb(g, 179, 100, AppData.RESCOM_SEB_PUSH_BLINK);
    }
}
