/// <summary>The picture book's drawing: entry boxes, the grid, the entry's parameter box, the detail page and the egg
/// colour ranges from which a kind hatches.</summary>
public partial class SubForm
{
    const int BOOK_BOX_W = 40;
    const int BOOK_BOX_H = 52;
    /// <summary>
    /// The meter spans 5 cells of 100 points, so it covers 0 to 500; DrawMonsterColorMater clamps
    /// whatever lies beyond into the first or last cell.
    /// </summary>
    const int METER_CELLS = 5;
    const int METER_CELL_POINTS = 100;

    /// <summary>
    /// One colour for each nested ring of the focus frame, outermost first. The length of the array
    /// is also the thickness of the frame, five points here.
    /// </summary>
    static readonly int[] BOOK_FOCUS_COLORS =
    [
        Graphics.GetColorOfRGB(123, 255, 0), Graphics.GetColorOfRGB(233, 255, 75), Graphics.GetColorOfRGB(233, 255, 75),
        Graphics.GetColorOfRGB(123, 255, 0), Graphics.GetColorOfRGB(123, 255, 0),
    ];

    /// <summary>
    /// Picks the frame from the shared loop counter: with 4 frames and a counter of 10 it gives
    /// frame 2. A sequence without frames gives 0, which also keeps the modulo from dividing by
    /// zero.
    /// </summary>
    int EnemyMotionFrame(int seb, bool animated)
    {
        int frames = apdat_.resEnemy_.seb[seb].GetMaxFrame();
        return animated && frames > 0 ? loopCounter_ % frames : 0;
    }

    /// <summary>One book entry: the monster of an open entry or a lock, the focus frame, the new badge and the book number.</summary>
    /// <param name="touchValue">The touch value of the box, or -1 for none; a box without one shows arrows when focused.</param>
    public void DrawPictureBookBox(Graphics g, EnemyModel model, int x, int y, int w, int h, bool focus, int touchValue)
    {
        if (touchValue != -1) AddTouchSlipClick(g, x, y, w, h, touchValue, false);
        g.ClipRect(x, y, w, h, true);
        // A null model compares as not open, so an empty place gets the dark fill but neither
        // monster, lock, badge nor number.
        bool open = model?.newFind_ == 1;
        g.SetColor(165, 162, 165);
        // DrawRect covers one point more than the size it is given, FillRect exactly its size. For
        // a box 40 wide the outlines take points 0 to 39 and 1 to 38, and the fill the 36 points
        // between them.
        g.DrawRect(x, y, w - 1, h - 1);
        g.SetColor(132, 130, 132);
        g.DrawRect(x + 1, y + 1, w - 3, h - 3);
        g.SetColor(open ? Rgb(221, 239, 255) : Rgb(107, 109, 107));
        g.FillRect(x + 2, y + 2, w - 4, h - 4);
        if (open) model.Draw(g, x + 20, y + h - 7, 0, AppData.RESENEMY_SEB_WALK_DOWN, EnemyMotionFrame(AppData.RESENEMY_SEB_WALK_DOWN, focus));
        else if (model != null) apdat_.resCom_.DrawSeb(g, x + 14, y + (h - 16) / 2, AppData.RESCOM_SEB_LOCK);
        if (focus)
        {
            for (int i = 0; i < BOOK_FOCUS_COLORS.Length; i++)
            {
                g.SetColor(BOOK_FOCUS_COLORS[i]);
                // Ring i is inset by i on every side, so its size shrinks by 2 * i: on a box 40
                // wide the sizes passed are 39, 37, 35, 33 and 31.
                g.DrawRect(x + i, y + i, w - 2 * i - 1, h - 2 * i - 1);
            }
        }
        // Drawing the badge also changes the model: newDelete_ drops to 0 as a record that the
        // badge was on screen. new_ itself is left alone, so the badge does not vanish on the next
        // frame through this method.
        if (open && model.new_ == 0)
        {
            apdat_.resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_NEW);
            model.newDelete_ = 0;
        }
        // The book number counts from 1 while sortID_ counts from 0. It is drawn for locked
        // entries too, and after the focus frame so that the frame does not cover it.
        if (model != null) apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI_TIME, model.sortID_ + 1, x + 36, y + 3, 0, Graphics.ANCHOR_RIGHT);
        g.PopClip();
        if (touchValue == -1 && focus) DrawLRArrow(g, x + 6, y + h / 2, w - 12, false);
    }

    /// <summary>
    /// Draws the grid first and then the panel under it, whose content depends on the selected
    /// entry alone. Only the entries from scrollValue_ onwards that can be in view are drawn.
    /// </summary>
    public void DrawPictureBook(Graphics g)
    {
        // This is the number of entries, not of grid lines; the scroll helpers get the entries per
        // line separately. A missing list counts as 0, which skips both loops that read ary1_.
        int rows = ary1_?.Size() ?? 0;
        int open = 0;
        for (int i = 0; i < rows; i++) if (((EnemyModel)ary1_.ElementAt(i)).newFind_ == 1) open++;
        DrawWindow(g, 229, 183, 0, WINDOW_OFFSET_Y, LTCount("育てたﾓﾝｽﾀｰの図鑑  <0>種", open), 0, 0, true, true, true);
        AddTouchSlipScroll(g, 10, 22, 208, 108, BOOK_ROW_H, rows, BOOK_SCROLL_SHOW, BOOK_PER_ROW);
        DrawSlipScroll(g, 222, 16, 123, rows, BOOK_ENTRIES_DRAWN, select_, scrollValue_, BOOK_PER_ROW);

        int[] cursor = null;
        g.ClipRect(-10, 22, 248, 108, true);
        for (int i = scrollValue_; i < scrollValue_ + BOOK_ENTRIES_DRAWN && i < rows; i++)
        {
            var model = (EnemyModel)ary1_.ElementAt(i);
            int x = 10 + BOOK_COLUMN_W * (i % BOOK_PER_ROW);
            // The position comes from the absolute index less the camera, so a half-scrolled line
            // lands partly outside the clip. For entry 0 and a camera of 10.5, y is 22 - 10 = 12,
            // ten points above the visible area.
            int y = 22 + BOOK_ROW_H * (i / BOOK_PER_ROW) - (int)Math.Floor(camY_);
            // The entry's index is packed into the touch value. As a touch value is passed, the
            // focused box shows no arrows here; the finger drawn after the loop marks it instead.
            DrawPictureBookBox(g, model, x, y, BOOK_BOX_W, BOOK_BOX_H, i == select_, GameView.VALUE_SELECT | i);
            int kept = apdat_.player_.GetFarmMonsterNum(model);
            if (kept > 0)
            {
                apdat_.resCom_.DrawSeb(g, x + 1, y + 45, AppData.RESCOM_SEB_NUM_MINI, 13);
                apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_MINI, kept, x + 10, y + 44);
            }
            // The finger sticks out over the neighbouring box, so its place is only remembered
            // here and it is drawn once all boxes are done; otherwise the next box would paint
            // over it.
            if (i == select_) cursor = [x, y];
        }
        if (cursor != null) apdat_.resCom_.DrawSeb(g, cursor[0] + 41, cursor[1] + 26, AppData.RESCOM_SEB_FINGER_L);
        g.PopClip();

        EnemyModel selected = SelectedBookEntry;
        // Only an existing, still locked entry gets the text panel. With no selection the
        // parameter box is drawn, which stays empty for null.
        if (selected != null && selected.newFind_ != 1)
        {
            apdat_.DrawSubBox(g, 16, 133, 197, 53);
            // The two arguments travel in one string parted by a tab: a cost of 30 and a sortID_
            // of 4 give 30, tab, 5 for the marks <0> and <1>.
            string text = selected.IsBirth()
                ? LT("メダル <0>枚で<br>No.<1>の情報を開きます", selected.GetBookOpenCost() + "\t" + (selected.sortID_ + 1))
                : LT("このモンスターはメダルで<br>情報を開けません");
            TextLayout.Draw(g, text, 16, 133, 197, 53, AppData.COLOR_FONT_WHITE, 6, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        else DrawPictureBookParamBox(g, selected, 16, 133);
    }

    /// <summary>The parameter box of a book entry: for an open one its icon, name, size and parameter ranks.</summary>
    public void DrawPictureBookParamBox(Graphics g, EnemyModel model, int x, int y)
    {
        DrawParamBoxEmpty(g, x, y, false);
        // This test is also true for a null model, so the lines below can rely on having one.
        if (model?.newFind_ != 1) return;
        model.DrawIcon(g, x + 9, y + 4);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(model.name_, x + 28, y + 5);
        g.DrawString(LT("ｻｲｽﾞ:") + EnemyModel.SIZE_STR[model.size_], x + 130, y + 5);
        for (int i = 0; i < model.param_.Length && i < PARAM_COUNT; i++)
        {
            // The first two ranks share the upper line; the rest stand 48 points apart on the
            // lower one. Index 2 gives 96 - 68 = 28, index 3 gives 76.
            int px = i switch { 0 => x + 46, 1 => x + 142, _ => x + 48 * i - 68 };
            int py = i < 2 ? y + 21 : y + 37;
            apdat_.resCom_.DrawSeb(g, px, py, AppData.RESCOM_SEB_GRADE, model.GetParamRank(i));
        }
    }

    public void DrawPictureBookDetail(Graphics g)
    {
        EnemyModel model = ShownBookEntry;
        int n = ary1_?.Size() ?? 0;
        DrawWindow(g, 229, 182, 0, WINDOW_OFFSET_Y, LT("ﾓﾝｽﾀｰの詳細"), BookPage, n, true, true, true);
        DrawPictureBookParamBox(g, model, 15, 22);
        // The window and the empty parameter box are already drawn at this point, so a page
        // without an entry still looks like a page.
        if (model == null) return;

        g.ClipRect(16, 76, 194, 73, true);
        resEvent_?.DrawSeb(g, 16, 76, 0);
        g.SetColor(165, 92, 66);
        g.DrawRect(16, 76, 193, 72);
        model.Draw(g, 114, 147, 0, AppData.RESENEMY_SEB_WALK_DOWN, EnemyMotionFrame(AppData.RESENEMY_SEB_WALK_DOWN, true));
        g.PopClip();

        g.SetColor(255, 255, 255);
        g.DrawRect(41, 78, 148, 16);
        g.SetColor(149, 235, 255);
        g.FillRect(42, 79, 147, 15);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("ｽｷﾙ:") + model.GetShowSkillName(), 115, 81, Graphics.ANCHOR_CENTER);
        DrawMonsterColorRatio(g, model, 3, 148);
        DrawMiniBox(g, 7, 181, 214);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(model.explain_, 114, 185, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The egg colour ranges that hatch the kind, one meter per colour that matters; or a note that it does not hatch.</summary>
    public void DrawMonsterColorRatio(Graphics g, EnemyModel model, int x, int y)
    {
        if (!model.IsBirth())
        {
            g.SetColor(0, 0, 255);
            g.DrawStringBold("このモンスターは", x + 111, y + 2, AppData.COLOR_FONT_WHITE, Graphics.ANCHOR_CENTER);
            g.DrawStringBold("たまごから孵化しません", x + 111, y + 17, AppData.COLOR_FONT_WHITE, Graphics.ANCHOR_CENTER);
            return;
        }
        g.SetColor(255, 255, 255);
        g.DrawRect(x, y, 33, 31);
        g.SetColor(0, 104, 255);
        g.FillRect(x + 1, y + 1, 32, 30);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString(LFs("10,,+1"), "色素", x + 17, y + 2, Graphics.ANCHOR_CENTER);
        g.DrawString(LFs("10,,+1"), "範囲", x + 17, y + 17, Graphics.ANCHOR_CENTER);
        for (int c = 0; c < EGG_COLORS && c < model.egg_.Length; c++)
        {
            int[] range = model.egg_[c];
            // A range of 0 to 0 means that the colour does not matter. Places are worked out from
            // c and not from a running count, so a skipped colour leaves its gap and the others
            // keep their fixed places.
            if (range[0] == 0 && range[1] == 0) continue;
            // Colours fill the grid downwards in pairs: c / 2 is the column and c % 2 the line.
            // Colour 3 lands at x + 97, y + 16.
            int d = x + 34 + 63 * (c / 2);
            int e = y + 16 * (c % 2);
            g.SetColor(255, 255, 255);
            g.DrawRect(d, e, 62, 15);
            g.SetColor(149, 235, 255);
            g.FillRect(d + 1, e + 1, 61, 14);
            DrawColorName(g, c, d + 3, e + 2);
            DrawMonsterColorMater(g, c, range, d + 19, e + 3);
        }
    }

    /// <summary>A five-cell meter of 100 colour points a cell, filled from the cell of the range's low end to that of its high end.</summary>
    public void DrawMonsterColorMater(Graphics g, int colorType, int[] range, int x, int y)
    {
        ResourceManager window = apdat_.resWindow_;
        window.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_COLOR_GAUGE, 0);
        int min = range[0];
        int max = range[1];
        if (min == 0 && max == 0) return;
        // The high end is inclusive, so an exact multiple of 100 belongs to the cell below it: 300
        // gives cell 2, just as 250 does. A high end of 0 gives -1, which the clamp lifts to 0.
        int top = max / METER_CELL_POINTS - (max % METER_CELL_POINTS == 0 ? 1 : 0);
        top = Math.Clamp(top, 0, METER_CELLS - 1);
        // The low end opens its own cell, so 300 gives cell 3 here. A range of 150 to 300
        // therefore fills cells 1 and 2.
        int bottom = Math.Min(min < 0 ? 0 : min / METER_CELL_POINTS, METER_CELLS - 1);
        Seb meter = window.seb[AppData.RESWINDOW_SEB_COLOR_GAUGE];
        for (int k = bottom; k <= top; k++)
        {
            // Cell places are read from the gauge's own sprites, cell k from sprite k + 1, so the
            // fill follows the artwork. A cell without a sprite is left out.
            int[] part = meter.GetSprite(0, k + 1);
            if (part == null) continue;
            window.DrawSeb(g, x + part[Seb.SP_TRANS_X], y + part[Seb.SP_TRANS_Y], AppData.RESWINDOW_SEB_COLOR_GAUGE_PALETTE, colorType);
        }
    }
}
