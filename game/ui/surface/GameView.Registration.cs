/// <summary>The registration of the forms' touch areas while they draw.</summary>
public partial class GameView
{
    public static TouchComponent AddTouch(int id) => AddTouch(id, 0, null);

    public static TouchComponent AddTouch(int id, int value) => AddTouch(id, value, null);

    public static TouchComponent AddTouch(int id, TouchOption opt) => AddTouch(id, 0, opt);

    /// <summary>Registers the whole view.</summary>
    public static TouchComponent AddTouch(int id, int value, TouchOption opt)
    {
        // No graphics is passed, so nothing is drawn, no origin is added and no fitted conversion
        // is made; the area is already in the view's own units.
        GameView view = GetInstance();
        return view._addTouch(null, id, 0, 0, view.GetGameWidth(), view.GetGameHeight(), value, opt);
    }

    public static TouchComponent AddTouch(Graphics g, int id, int x, int y, int w, int h) => AddTouch(g, id, x, y, w, h, 0, null);

    public static TouchComponent AddTouch(Graphics g, int id, int x, int y, int w, int h, int value) => AddTouch(g, id, x, y, w, h, value, null);

    public static TouchComponent AddTouch(Graphics g, int id, int x, int y, int w, int h, int value, TouchOption opt)
        => GetInstance()._addTouch(g, id, x, y, w, h, value, opt);

    public static TouchComponent AddTouch(Graphics g, int id, Image img, int x, int y, int u, int v, int w, int h)
        => AddTouch(g, id, img, x, y, u, v, w, h, 0, null);

    public static TouchComponent AddTouch(Graphics g, int id, Image img, int x, int y, int u, int v, int w, int h, int value)
        => AddTouch(g, id, img, x, y, u, v, w, h, value, null);

    /// <summary>Draws the source rectangle of the image at (x, y) and registers it.</summary>
    public static TouchComponent AddTouch(Graphics g, int id, Image img, int x, int y, int u, int v, int w, int h, int value, TouchOption opt)
    {
        // The picture is drawn before registration, so it shows even when the form gate or the
        // option refuses the area and null is returned.
        g.DrawImage(img, x, y, u, v, w, h);
        GameView view = GetInstance();
        TouchComponent c = view._addTouch(g, id, x, y, w, h, value, opt);
        // Replaces the paint position set by Register. The origin must be added here because
        // _addTouch has already put it back, and the position is converted because components are
        // kept in the view's units.
        c?.SetPaint(view.FitX(x + g.GetOriginX()), view.FitY(y + g.GetOriginY()));
        return c;
    }

    public static TouchComponent AddTouch(Graphics g, int id, int x, int y, Seb seb, int frame) => AddTouch(g, id, x, y, seb, frame, 0, null);

    public static TouchComponent AddTouch(Graphics g, int id, int x, int y, Seb seb, int frame, int value) => AddTouch(g, id, x, y, seb, frame, value, null);

    /// <summary>Registers an animation frame's bounding box at (x, y); arrow kinds draw their arrow first.</summary>
    public static TouchComponent AddTouch(Graphics g, int id, int x, int y, Seb seb, int frame, int value, TouchOption opt)
    {
        GameView view = GetInstance();
        short[] box = seb.GetBoundingRect(frame);
        int bx = box[0], by = box[1], bw = box[2], bh = box[3];
        int ax = x + bx, ay = y + by, aw = bw, ah = bh;
        if (g != null)
        {
            if (id is ID_DLGPAGE or ID_ARROW or ID_ARROWPRESS or ID_ARROWPRESS_L or ID_ARROWPRESS_R)
            {
                // Frames 0 and 3 choose the left arrow; other frames choose the right one.
                bool left = frame is 0 or 3;
                bool touched = view.CheckTouch(id, value);
                int tex = left ? (touched ? TEX_LEFT_ARW_L : TEX_LEFT_ARW) : (touched ? TEX_RIGHT_ARW_L : TEX_RIGHT_ARW);
                float[] r = GetImageRect(tex);
                // GetImageRect fills a shared buffer that its next call overwrites, so the numbers
                // are copied out at once.
                float ix = r[0], iy = r[1], iw = r[2], ih = r[3];
                // Moves the anchor so that the texture's centre falls on the centre of the frame's
                // box. With a box from 0 to 20 and a texture offset of -8 and width of 16, the
                // centres are 10 and 0, so x moves by 10.
                x += (int)(bx + bw / 2 - (ix + iw * 0.5f));
                y += (int)(by + bh / 2 - (iy + ih * 0.5f));
                DrawImage(g, x, y, tex);
                // The area follows the arrow picture just drawn, not the frame's bounding box; the
                // texture's own offset is added as DrawImage does.
                ax = (int)(x + ix);
                ay = (int)(y + iy);
                aw = (int)iw;
                ah = (int)ih;
                if (id != ID_DLGPAGE)
                {
                    // Every kind but the dialog page arrow grows by 40 units across: 30 on the
                    // side it points to and 10 on the other. ID_ARROWPRESS_L is wide on the left
                    // whatever its frame, and ID_ARROWPRESS_R on the right.
                    bool wideLeft = id == ID_ARROWPRESS_L || (left && id is ID_ARROW or ID_ARROWPRESS);
                    ax -= wideLeft ? 30 : 10;
                    ay -= 10;
                    aw += 40;
                    ah += 20;
                }
            }
            else if (id is ID_ARROW_UD or ID_ARROW_UD_PRESS)
            {
                bool up = frame == 2;
                bool touched = view.CheckTouch(id, value);
                int tex = up ? (touched ? TEX_UP_ARW_L : TEX_UP_ARW) : (touched ? TEX_DOWN_ARW_L : TEX_DOWN_ARW);
                DrawImage(g, x, y, tex);
                // The box gains 8 units on the left and 12 on the right, plus 30 in the arrow's
                // direction. For the up arrow the top moves up by 30 while the bottom edge stays;
                // for the down arrow the top stays and the bottom moves down.
                ax = x + bx - 8;
                ay = up ? y + by - 30 : y + by;
                aw = bw + 20;
                ah = bh + 30;
            }
        }
        int originX = g?.GetOriginX() ?? 0, originY = g?.GetOriginY() ?? 0;
        TouchComponent c = view._addTouch(g, id, ax, ay, aw, ah, value, opt);
        // Stores the anchor, moved if the arrow was centred, and the frame, in place of the
        // position Register took from the grown area.
        c?.SetPaint(x + originX, y + originY, frame);
        return c;
    }

    /// <summary>The full registration: standard parts, form gate, highlights, margins, screen limit and splitting.</summary>
    public TouchComponent _addTouch(Graphics g, int id, int x, int y, int w, int h, int value, TouchOption opt)
    {
        if (id == ID_DLGCMD)
        {
            // The flags are set on the caller's own option when there is one, and before
            // DrawOptionMarks, which reads the touch light flag.
            opt ??= new TouchOption();
            opt.flag |= TouchOption.FLAG_SAME_ID | TouchOption.FLAG_TOUCH_LIGHT;
        }
        // Runs ahead of the form gate, so a form below the top one still shows its bars and
        // buttons though it registers nothing. It may also move or shrink the area, for example to
        // a scroll thumb, which all later steps then use.
        if (g != null) DrawStandardPart(g, id, ref x, ref y, ref w, ref h, value, opt);
        if (!PassesFormGate()) return null;
        if (opt != null && (opt.flag & TouchOption.FLAG_CANCEL_COMPONENT) != 0) return null;
        // With Config.PRINT on, a negative value ends the program after a dialog; with it off, the
        // value passes on to registration.
        if (value < 0 && Config.PRINT)
        {
            ReportNegativeValue(value);
            return null;
        }

        int m = 0, o = 0, color = 0;
        if (g != null)
        {
            m = g.GetOriginX();
            o = g.GetOriginY();
            color = g.GetColor();
            // The origin is zeroed and added to x and y instead, so that marks and areas share
            // absolute coordinates. The saved m and o are still needed for option rectangles,
            // which are relative to the form, and for the finally block.
            g.SetOrigin(0, 0);
        }
        try
        {
            if (g != null)
            {
                x += m;
                y += o;
                if (opt != null) DrawOptionMarks(g, id, x, y, w, h, m, o, value, opt);
                g.SetColor(color);
            }
            // Marks are drawn even while registration is off; only the area itself is left out.
            if (!registTouch) return null;
            return Register(g, id, x, y, w, h, value, ref opt, m, o);
        }
        finally
        {
            g?.SetOrigin(m, o);
        }
    }

    /// <summary>The scroll bars, track bars and plus and minus buttons that registration draws for the form.</summary>
    void DrawStandardPart(Graphics g, int id, ref int x, ref int y, ref int w, ref int h, int value, TouchOption opt)
    {
        switch (id)
        {
            case ID_VSCROLLBAR:
            case ID_VSCROLLBAR2:
            case ID_VSCROLLBAR3:
                DrawScrollBarPart(g, id, ref x, ref y, ref w, ref h, value, opt);
                break;
            case ID_TRACKBAR:
                {
                    g.SetColor(30, 30, 30);
                    // Two rectangles make a bar four units high with clipped corners, centred in
                    // the height: the first is inset by one unit at each end, the second is full
                    // width and two units high.
                    int l = y + (h - 4) / 2;
                    g.FillRect(x + 1, l, w - 2, 4);
                    g.FillRect(x, l + 1, w, 2);
                    // The distance between knob positions. The option must carry a dragCell whose
                    // element 4 is at least 2, since one less than it divides: a width of 122 with
                    // 5 positions gives 120 / 4 = 30.
                    int f = (w - 2) / (opt.dragCell[4] - 1);
                    int current = Get(value);
                    DrawImage(g, x + f * current, l + 2, TEX_TRACK_BAR);
                    // Narrows the area to 32 units around the knob; y and height stay those of the
                    // whole bar.
                    x = x + f * current - 15;
                    w = 32;
                    break;
                }
            case ID_PLUS:
                DrawImage(g, x + 15, y + h / 2, CheckTouch(ID_PLUS, value) ? TEX_PLUS_L : TEX_PLUS);
                break;
            case ID_MINUS:
                DrawImage(g, x + w - 15, y + h / 2, CheckTouch(ID_MINUS, value) ? TEX_MINUS_L : TEX_MINUS);
                break;
        }
    }

    /// <summary>
    /// Draws the bar and rewrites the area through its ref parameters: the thumb alone at rest, a
    /// very large area during a drag. The option must hold the row count in args[0] and the visible
    /// rows in args[1].
    /// </summary>
    void DrawScrollBarPart(Graphics g, int id, ref int x, ref int y, ref int w, ref int h, int value, TouchOption opt)
    {
        int count = opt.args[0], largeChange = opt.args[1];
        bool scrollable = largeChange < count;
        bool dragging = scrollable && CheckFirstTouch(id, value);
        if (dragging) ClearMarker();
        // Kept in a field because Register reads it for the list rows. A bar must therefore be
        // registered before its rows, and the setting lasts until the next scroll bar is handled.
        addScrollMargin_ = (opt.flag & TouchOption.FLAG_SCROLL_BAR_ADD_MARGIN) != 0;
        // This kind draws no bar and keeps its full area; it only updates the margin setting and
        // clears the marker during a drag.
        if (id == ID_VSCROLLBAR3) return;

        int[] thumb = DrawVerticalScroll(g, x, y, w, h, Get(value), count - 1, largeChange, dragging, id == ID_VSCROLLBAR ? 0 : 1);
        if (thumb == null) return;
        int thumbTop = thumb[0], thumbHeight = thumb[1];
        if (!dragging)
        {
            y = thumbTop;
            h = thumbHeight;
            w = 5;
            return;
        }
        // During a drag the area reaches far beyond the bar, so the screen limit is lifted and the
        // priority raised to keep the finger on it.
        opt.flag |= TouchOption.FLAG_MAX_PRIORITY | TouchOption.FLAG_CANCEL_SCREEN_LIMIT;
        if (largeChange == 1)
        {
            // With one visible row, the whole track becomes a grid of count cells, stored with the
            // origin added because the area will be absolute too.
            opt.dragCell = [x + g.GetOriginX(), y + g.GetOriginY(), w, h, 0, count];
        }
        else
        {
            // Units of finger travel per row. A track of 100 with 50 rows, 10 visible, has a thumb
            // of 20, so (100 - 20) / (50 - 10) = 2. The divisor is above zero because dragging
            // requires a scrollable list; a step of zero is replaced by 1.
            float grid = (float)(h - thumbHeight) / (count - largeChange);
            opt.dragGridH = grid > 0 ? grid : 1;
        }
        x -= 30;
        y = -1000;
        w = 125;
        h = 2000;
    }

    /// <summary>Only the top form registers, except that stacked menu screens all do.</summary>
    bool PassesFormGate()
    {
        FormBase current = formMan_.GetCurrentForm();
        FormBase top = formMan_.GetTopForm();
        if (current == top) return true;
        return current is SubForm a && top is SubForm b
            && a.GetId() == AppData.FORMID_SUB && b.GetId() == AppData.FORMID_SUB && a.IsMenu() && b.IsMenu();
    }

    void ReportNegativeValue(int value)
    {
        Dialog dialog = new(1, "GameTouch._addTouch");
        dialog.SetText("valueの値が不正です(value=" + value + ")");
        dialog.Show();
        app_.Terminate();
    }

    /// <summary>The marker highlight, the blinking and stepping frames and the touch light that an option asks for.</summary>
    void DrawOptionMarks(Graphics g, int id, int x, int y, int w, int h, int m, int o, int value, TouchOption opt)
    {
        int flag = opt.flag;
        if ((flag & TouchOption.FLAG_MARKER) != 0 && CheckMarker(id, value) && !IsTouch())
        {
            // Only queued here: PaintMarkers draws it when EndTouchRegist closes registration.
            // Fitted drawing may have ended by then, so the rectangle is stored in the view's
            // units.
            AddDelayPaintBuffer(g, [0, FitX(x), FitY(y), FitLength(w), FitLength(h)]);
        }
        // An item whose low 16 bits equal the stored setting does not blink; a value of 0 blinks
        // regardless.
        if ((flag & TouchOption.FLAG_TOUCH_F_RECT) != 0 && (value == 0 || Get(value) != (short)value))
        {
            g.SetColor(0, 149, 241);
            // The argument climbs from 0 to 176 in steps of 4 and restarts every 45 frames; the
            // result weighs the frame's colour against the picture beneath.
            int s = (int)(FastMath.Sin(loopFrame_ % 45 * 4) * 255);
            g.SetRenderMode(Graphics.OP_ADD, s, 255 - s);
            if (opt.args != null) g.DrawRect(m + opt.args[0], o + opt.args[1], opt.args[2] - 1, opt.args[3] - 1);
            else g.DrawRect(x, y, w - 1, h - 1);
            g.SetRenderMode();
        }
        if ((flag & TouchOption.FLAG_TOUCH_RECT) != 0)
        {
            g.SetColor(0, 149, 241);
            // Every 12 frames the frame switches between the full rectangle and one inset by a
            // single unit.
            int k = loopFrame_ / 12 % 2;
            g.DrawRect(x + k, y + k, w - 2 * k, h - 2 * k);
        }
        if ((flag & TouchOption.FLAG_TOUCH_LIGHT) != 0 && CheckTouch(id, value))
        {
            g.SetColor(255, 255, 255);
            g.PushRenderMode(Graphics.OP_ADD, 64, 255);
            if (opt.args != null) g.FillRect(m + opt.args[0], o + opt.args[1], opt.args[2], opt.args[3]);
            else g.FillRect(x, y, w, h);
            g.PopRenderMode();
        }
    }

    /// <summary>
    /// Turns a drawn rectangle into a touch area in order: margins, exceptions by id, screen limit,
    /// conversion to the view's units, then splitting. The limit works in drawing units and
    /// splitting in view units, so the conversion must stay between them.
    /// </summary>
    TouchComponent Register(Graphics g, int id, int x, int y, int w, int h, int value, ref TouchOption opt, int m, int o)
    {
        int[] margin = opt?.margin ?? TOUCHPARAMS[id];
        int top = y - margin[TPARAM_TOP], bottom = y + h + margin[TPARAM_BOTTOM];
        int left = x - margin[TPARAM_LEFT], right = x + w + margin[TPARAM_RIGHT];
        switch (id)
        {
            case ID_MAINMENU:
                if (formMan_.GetCurrentForm() != formMan_.GetTopForm()) right = x + w;
                break;
            case ID_SUBMENU:
                // The left margin is dropped only if the main menu is already registered, so the
                // order in which the two register matters.
                if (GetComponentId(ID_MAINMENU) != null) left = x;
                break;
            case ID_SLIST:
                if (addScrollMargin_) right += 120;
                break;
            case ID_VSCROLLBAR:
            case ID_VSCROLLBAR2:
            case ID_VSCROLLBAR3:
                if (CheckFirstTouch(id, value))
                {
                    opt ??= new TouchOption();
                    opt.flag |= TouchOption.FLAG_TOP_PRIORITY;
                }
                else
                {
                    // At rest the thumb's area grows by a further 20 units at each end, though at
                    // the top no further than a page arrow allows.
                    top = BelowPageArrows(left, right, top - 20, top);
                    bottom += 20;
                }
                break;
            case ID_VSCROLLBTN:
                FitScrollButton(value, left, right, ref top, ref bottom);
                break;
            case ID_TRACKBAR:
                if (CheckFirstTouch(ID_TRACKBAR, value))
                {
                    opt ??= new TouchOption();
                    opt.flag |= TouchOption.FLAG_TOP_PRIORITY;
                    // While dragged, the track bar takes the whole view, so the finger may leave
                    // the bar without losing it.
                    left = 0;
                    top = 0;
                    right = GetGameWidth();
                    bottom = GetGameHeight();
                }
                break;
        }
        if (TOUCHPARAMS[id][TPARAM_SCREEN] == 1 && (opt == null || (opt.flag & TouchOption.FLAG_CANCEL_SCREEN_LIMIT) == 0))
        {
            // The limit is the view's size in the units being drawn in: 720 pixels are 240 units
            // at scale 300 but 480 at 150. The added 0.01 keeps float rounding from cutting off a
            // unit.
            float s = g != null ? g.GetScale() : GetScaleRatio();
            int screenW = (int)(GetWidth() * 100 / s + 0.01f), screenH = (int)(GetHeight() * 100 / s + 0.01f);
            top = Math.Max(top, 0);
            left = Math.Max(left, 0);
            right = Math.Min(right, screenW);
            bottom = Math.Min(bottom, screenH);
        }
        // Sizes are taken before top and left are converted below, as mixing converted and
        // unconverted edges would give wrong lengths.
        int height = bottom - top, width = right - left;
        if (g != null && fitting_)
        {
            top = FitY(top);
            left = FitX(left);
            height = FitLength(height);
            width = FitLength(width);
            if (opt != null) opt = FittedDrag(opt);
        }
        else if (g != null && g.GetScale() != GetScaleRatio())
        {
            // A form drawn at another scale is shrunk or grown about its origin: with m = 100,
            // left = 140 and r = 0.5, left becomes 120.
            double r = (double)g.GetScale() / GetScaleRatio();
            top = o + (int)((top - o) * r);
            left = m + (int)((left - m) * r);
            height = (int)(height * r);
            width = (int)(width * r);
        }
        TouchComponent c = AddTouchComponent(id, left, top, width, height, value, opt);
        if (c == null) return null;
        c.SetPaint(FitX(x), FitY(y));
        SplitCollisions(c);
        return c;
    }

    /// <summary>The top of a scroll bar's grown area, which stops below the picture of a window's page arrow that hangs
    /// into it, so that a click on the arrow pages rather than scrolls.</summary>
    int BelowPageArrows(int left, int right, int grownTop, int barTop)
    {
        int top = grownTop;
        for (int i = 0; i < GetComponentLength(); i++)
        {
            TouchComponent c = GetComponent(i);
            if (c.id != ID_DLGPAGE || c.x >= right || c.x + c.width <= left) continue;
            // The arrow's bottom margin is taken off again to find the picture's edge. For a bar
            // top of 50 grown to 30, an arrow ending at 42 moves the top to 42, while one ending
            // at 55 is ignored, so the bar itself is never cut.
            int arrowBottom = c.y + c.height - TOUCHPARAMS[ID_DLGPAGE][TPARAM_BOTTOM];
            if (arrowBottom > top && arrowBottom <= barTop) top = arrowBottom;
        }
        return top;
    }

    /// <summary>A scroll button stops at the dialog commands and selections it overlaps.</summary>
    void FitScrollButton(int value, int left, int right, ref int top, ref int bottom)
    {
        // The low 16 bits tell the buttons apart: AddListButtons registers the lower one with the
        // bar's value | 1.
        bool down = (value & 0xffff) == 1;
        for (int i = 0; i < GetComponentLength(); i++)
        {
            TouchComponent c = GetComponent(i);
            if (c.id != ID_DLGCMD && c.id != ID_DLGSEL) continue;
            if (!CheckHitRect(left, top, right - left, bottom - top, c.x, c.y, c.width, c.height)) continue;
            // Each cut narrows the rectangle that the following checks use: the lower button ends
            // where the obstacle begins, the upper one starts where it ends.
            if (down) bottom = c.y;
            else top = c.y + c.height;
        }
    }

    static int CollisionBits(TouchComponent c)
    {
        // Ids share 32 bits, so two ids that differ by a multiple of 32, such as 5 and 37, count
        // as the same kind.
        int bits = TOUCHPARAMS[c.id][TPARAM_COLLISION] == 1 ? 1 << (c.id % 32) : 0;
        if (c.option != null) bits |= c.option.collisionBits;
        return bits;
    }

    /// <summary>Shares the overlap of colliding areas of equal priority between them, side by side or one above the other.</summary>
    void SplitCollisions(TouchComponent added)
    {
        int addedBits = CollisionBits(added), addedKind = 1 << (added.id % 32);
        for (int i = 0; i < GetComponentLength(); i++)
        {
            TouchComponent other = GetComponent(i);
            if (other == added) continue;
            int otherBits = CollisionBits(other), otherKind = 1 << (other.id % 32);
            // It is enough that one of the two areas names the other's kind.
            if ((addedBits & otherKind) == 0 && (otherBits & addedKind) == 0) continue;
            if (added.GetPriority() != other.GetPriority()) continue;
            if (!CheckHitRect(added.x, added.y, added.width, added.height, other.x, other.y, other.width, other.height)) continue;
            Split(added, other);
        }
    }

    /// <summary>
    /// Cuts along the direction with the smaller overlap, so that both areas lose little. Areas in
    /// the same row are cut side by side regardless, and areas in the same column one above the
    /// other unless they also share the row.
    /// </summary>
    static void Split(TouchComponent added, TouchComponent other)
    {
        TouchComponent leftOne = other.x < added.x ? other : added, rightOne = leftOne == added ? other : added;
        TouchComponent upperOne = other.y < added.y ? other : added, lowerOne = upperOne == added ? other : added;
        int overlapX = leftOne.x + leftOne.width - rightOne.x;
        int overlapY = upperOne.y + upperOne.height - lowerOne.y;
        bool sameColumn = added.x == other.x && added.width == other.width;
        bool sameRow = added.y == other.y && added.height == other.height;
        if ((overlapX < overlapY && !sameColumn) || sameRow)
        {
            // The odd unit goes to the second cut so that no gap or overlap remains: if the left
            // area ends at 107 and the right starts at 100, the cuts are 3 and 4 and both meet at
            // 104.
            int half = overlapX / 2, rest = overlapX - half;
            leftOne.width -= half;
            rightOne.x += rest;
            rightOne.width -= rest;
        }
        else
        {
            int half = overlapY / 2, rest = overlapY - half;
            upperOne.height -= half;
            lowerOne.y += rest;
            lowerOne.height -= rest;
        }
    }
}
