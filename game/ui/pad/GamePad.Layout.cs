/// <summary>The pad's layout pass: background bands and every key of the current mode, drawn and registered each frame.</summary>
public partial class GamePad
{
    /// <summary>
    /// The pages of the developer row, chosen by optionPage_. A key's index is its slot in the row
    /// and -1 leaves that slot empty. ID_OPTION opens each page, so the player can always turn to
    /// the next one.
    /// </summary>
    static readonly int[][] DebugRowPages =
    [
        [ID_OPTION, ID_HITTEST, ID_LAYOUT, ID_DEBUG, ID_SKIP, ID_SLOW, ID_HIDE],
        [ID_OPTION, ID_CAPTCHA, ID_PAUSE, -1, ID_SKIP, -1, ID_PAD_ON],
        [ID_OPTION, -1, -1, -1, -1, -1, -1],
    ];

    public override void Draw(Graphics g)
    {
        // The caller's font is kept here and put back in the finally block, together with the
        // scale, the render rectangle and the localize setting, so a failed pass does not leak its
        // drawing state.
        Font saved = g.GetFont(null);
        Font.PushLocalizeSetting(false);
        try
        {
            g.SetRenderRect(GetX(), GetY(), GetWidth(), GetHeight());
            // Scales are percentages, so 100 means device pixels. The bands are drawn at this
            // scale, and the pad's own scale is set only after them.
            g.Scale(100);
            g.SetFont(font_);
            // Whether the full pad fits under a view of 240 rows at the application's scale. With
            // a height of 640 and a scale of 200 the view takes 480, leaving 160 for SIZE_FULL at
            // the pad's scale. It decides whether the keys that switch the pad on and off are
            // offered.
            bool fullFits = app_.GetHeight() - (int)(app_.GetScaleRatio(false) * 240 / 100) >= (float)SIZE_FULL * GetScaleRatio() / 100;
            string left = canvas_.GetSoftLabelL();
            bool web = left != null && IsWebLabel(left);
            GameView view = GameView.GetInstance();
            // The pad's strips above and below the view. A pad at 0 with height 800 and a view at
            // 40 with height 480 give top 40 and bottom 280.
            int top = view.GetY() - GetY();
            int bottom = GetY() + GetHeight() - view.GetY() - view.GetHeight();
            DrawBands(g, top, bottom);

            g.Scale(GetScaleRatio());
            // The pad's size in its own units: 640 device pixels at a scale of 200 are 320 units.
            int wp = (int)(GetWidth() * 100 / GetScaleRatio()), hp = (int)(GetHeight() * 100 / GetScaleRatio());
            int b = 0;
            if (mode_ is MODE_FULL or MODE_PLAIN)
            {
                b = (int)(bottom * 100 / GetScaleRatio());
                // Moves the origin to the top of the lower band, so in these two modes a key's y
                // counts from there and b - 28 lies 28 units above the pad's bottom. The overlap
                // mode keeps the origin and measures from hp.
                g.SetOrigin(0, hp - b);
            }
            switch (mode_)
            {
                case MODE_FULL: PlaceFull(g, b, web, fullFits); break;
                case MODE_PLAIN: PlacePlain(g, wp, hp, b, web, fullFits); break;
                case MODE_OVERLAP: PlaceOverlap(g, wp, hp, web); break;
            }
        }
        catch (Exception e)
        {
            // A failing key ends the pass; the keys not yet placed have no touch area this frame.
            Faults.Report(e);
        }
        finally
        {
            g.Scale(100);
            g.ClearRenderRect();
            Font.PopLocalizeSetting();
            g.SetFont(saved);
        }
    }

    /// <summary>
    /// The whole label must match one of the names, ignoring case; a label that merely contains a
    /// name stays an ordinary soft key.
    /// </summary>
    internal static bool IsWebLabel(string label)
    {
        foreach (string name in WEB_NAMES)
        {
            if (StringEx.EqualsIgnoreCase(label, name)) return true;
        }
        return false;
    }

    /// <summary>
    /// Callers pass the result as a key's enable flag, so a key with an empty label is still
    /// placed, but disabled.
    /// </summary>
    static bool Labelled(string label) => label != null && StringEx.Length(label) > 0;

    void PlaceFull(Graphics g, int b, bool web, bool fullFits)
    {
        AddTouch(g, 104, 0, ID_UP, Canvas.KEY_UP, true);
        AddTouch(g, 106, 107, ID_DOWN, Canvas.KEY_DOWN, true);
        AddTouch(g, 79, 27, ID_LEFT, Canvas.KEY_LEFT, true);
        AddTouch(g, 186, 25, ID_RIGHT, Canvas.KEY_RIGHT, true);
        AddTouch(g, 121, 41, ID_SELECT, Canvas.KEY_SELECT, true);
        if (ShowDebug())
        {
            AddTouch(g, 5, 80, ID_DEBUG, Canvas.KEY_0, true);
            AddTouch(g, 243, 110, ID_SKIP, Canvas.KEY_4, true);
            if (!Config.PTW)
            {
                AddTouch(g, 243, 90, ID_DIALOG, Canvas.KEY_6, true);
                AddTouch(g, 243, 64, ID_HITTEST, 0, true);
            }
        }
        PlaceSoftPair(g, 5, 243, 7, web);
        if (web) DrawNotice(g, 15, 48);
        if (fullFits) AddTouch(g, 5, b - 28, ID_PAD_OFF, 0, true);
        DrawVersion(g);
    }

    /// <summary>Soft key 1, or the web button in its place, and soft key 2.</summary>
    void PlaceSoftPair(Graphics g, int x1, int x2, int y, bool web)
    {
        // The web button sends the same key code as soft key 1, so the forms receive its click as
        // that key. It needs no label check, because web is set only when the left label matched a
        // name.
        if (web) AddTouch(g, x1, y, ID_WEB, Canvas.KEY_SOFT1, true);
        else AddTouch(g, x1, y, ID_SOFT1, Canvas.KEY_SOFT1, Labelled(canvas_.GetSoftLabelL()));
        AddTouch(g, x2, y, ID_SOFT2, Canvas.KEY_SOFT2, Labelled(canvas_.GetSoftLabelR()));
    }

    void DrawNotice(Graphics g, int x, int y) => DrawImage(g, x, y, Language.Japanese() ? TEX_COPYLIGHT : TEX_COPYLIGHT_EN);

    void PlacePlain(Graphics g, int wp, int hp, int b, bool web, bool fullFits)
    {
        int y0 = Config.DEBUG ? 4 : 7;
        int bw = TEXTURES[TEX_BUTTON][T_W];
        PlaceSoftPair(g, 5, 243, y0, web);
        if (web) DrawNotice(g, 15, 48);
        string label2 = canvas_.GetSoftLabel(2), label3 = canvas_.GetSoftLabel(3);
        // Two middle labels get a key each at the quarter points of the row. A single one gets the
        // shared ID_SOFTM key in the centre, and its key code tells the canvas whether soft key 3
        // or 4 was meant.
        if (label2 != null && label3 != null)
        {
            AddTouch(g, (int)GetDivisionArea(5, wp - 5, 0, 1, 4)[2] - bw / 2, y0, ID_SOFT3, Canvas.KEY_SOFT3, Labelled(label2));
            AddTouch(g, (int)GetDivisionArea(5, wp - 5, 0, 2, 4)[2] - bw / 2, y0, ID_SOFT4, Canvas.KEY_SOFT4, Labelled(label3));
        }
        else if (label2 != null)
        {
            AddTouch(g, wp / 2 - bw / 2, y0, ID_SOFTM, Canvas.KEY_SOFT3, Labelled(label2));
        }
        else if (label3 != null)
        {
            AddTouch(g, wp / 2 - bw / 2, y0, ID_SOFTM, Canvas.KEY_SOFT4, Labelled(label3));
        }

        if (hide_)
        {
            // With the row hidden nothing is drawn, but this strip along the bottom still takes a
            // click as ID_HIDE, which brings the row back. AddTouchComponent is called directly
            // here, so the origin has to be added by hand.
            AddTouchComponent(ID_HIDE, 0, g.GetOriginY() + b - 30, GetWidth(), 35, 0, null);
        }
        else if (fullFits && !Config.DEBUG)
        {
            AddTouch(g, 122, b - 28, ID_PAD_ON, 0, true);
        }
        else if (ShowDebug())
        {
            PlaceDebugRow(g, wp, b);
        }
        DrawVersion(g);
    }

    void PlaceDebugRow(Graphics g, int wp, int b)
    {
        // A page number other than 0 or 1 shows the last page, so the index cannot run past the
        // table.
        int[] page = DebugRowPages[optionPage_ is 0 or 1 ? optionPage_ : 2];
        int sw = TEXTURES[TEX_SBUTTON][T_W];
        for (int k = 0; k < page.Length; k++)
        {
            int id = page[k];
            // An empty slot still counts in k, so the keys after it keep their places.
            if (id == -1) continue;
            float[] a = GetDivisionArea(3, wp - 3, 0, k, 7);
            // Slot 0 is set flush left in its division, slot 3 flush right, and the others are
            // centred.
            int x = k == 0 ? (int)a[0] : k == 3 ? (int)a[1] - sw : (int)a[2] - sw / 2;
            // Only keys that HandleKey passes on to the canvas need a key code; the rest are
            // handled by id and carry 0.
            int value = id switch
            {
                ID_DEBUG => Canvas.KEY_0,
                ID_SKIP => Canvas.KEY_4,
                ID_SLOW => Canvas.KEY_ASTERISK,
                _ => 0,
            };
            AddTouch(g, x, b - 21, id, value, true);
        }
    }

    void PlaceOverlap(Graphics g, int wp, int hp, bool web)
    {
        // The frames belong to full-size soft keys only. With a side-view ratio above 0 the keys
        // are drawn scaled and go without them.
        if (GetSideViewRatio() <= 0)
        {
            // A frame holds a key: a screen without a key on that side shows the view there, not an empty plate.
            if (web || Labelled(canvas_.GetSoftLabelL())) DrawImage(g, 0, hp - 46, TEX_SOFT1_FRAME);
            if (Labelled(canvas_.GetSoftLabelR())) DrawImage(g, wp - 85, hp - 46, TEX_SOFT2_FRAME);
        }
        PlaceSoftPair(g, 3, wp - 76, hp - 39, web);
        if (web) DrawNotice(g, 13, hp - 59);
        if (Config.DEBUG) AddTouch(g, wp - 76, hp - 69, ID_SKIP, Canvas.KEY_4, true);
        // No clock and battery gauge over the menus, as a phone's status row has: a desktop window has the system's own
        // clock beside it and no battery of the game's to show.
    }

    public void AddTouch(Graphics g, int x, int y, int id) => AddTouch(g, x, y, id, 0, true);

    public void AddTouch(Graphics g, int x, int y, int id, int value) => AddTouch(g, x, y, id, value, true);

    /// <summary>Draws one key and registers its touch area, reaching beyond its pressed image by the key's margins.</summary>
    public void AddTouch(Graphics g, int x, int y, int id, int value, bool enable)
    {
        // The origin is folded into x and y and then set to zero, so that the image and the touch
        // area use the same absolute coordinates: origin y 300 and key y 7 give 307. Without a
        // Graphics nothing is drawn, and x and y are taken as absolute already.
        int originX = 0, originY = 0;
        if (g != null)
        {
            originX = g.GetOriginX();
            originY = g.GetOriginY();
            g.SetOrigin(0, 0);
            x += originX;
            y += originY;
        }
        try
        {
            if (g != null)
            {
                // A key drawn at the side-view scale has registered its own area, so going on
                // would draw and register it a second time.
                if (DrawSoftLabel(g, x, y, id, value, enable)) return;
                DrawKey(g, x, y, id, enable);
            }
            RegisterKey(x, y, id, value, enable);
        }
        finally
        {
            g?.SetOrigin(originX, originY);
        }
    }

    void RegisterKey(int x, int y, int id, int value, bool enable)
    {
        int[] comp = COMPONENTS[id];
        // A disabled key, or one without a pressed image, gets no touch area and so receives no
        // events.
        if (!enable || comp[C_TEX_ON] == -1) return;
        int[] on = TEXTURES[comp[C_TEX_ON]];
        float left = x + on[T_X] - comp[C_L];
        float top = y + on[T_Y] - comp[C_T];
        // Taking T_X off makes the area end at the piece's width plus the right margin. With T_X
        // 2, T_W 70 and margins of 5 it starts at x - 3, is 78 wide and ends at x + 75.
        float width = on[T_W] + comp[C_L] + comp[C_R] - on[T_X];
        float height = on[T_H] + comp[C_T] + comp[C_B] - on[T_Y];

        bool through = id is ID_UP or ID_DOWN or ID_LEFT or ID_RIGHT or ID_DIALOG || (id == ID_SKIP && mode_ == MODE_FULL);
        TouchOption option = through ? TouchOption.Create(TouchOption.FLAG_THROUGH) : TouchOption.Create();
        // The flags already set are combined with the new one, so a key made with FLAG_THROUGH
        // keeps it.
        if (mode_ != MODE_OVERLAP) option.Flag(option.flag | TouchOption.FLAG_MIN_PRIORITY);
        if (id == ID_SOFT2) WidenBackKey(ref left, ref top, ref width, ref height);

        TouchComponent c = AddTouchComponent(id, (int)left, (int)top, (int)width, (int)height, value, option);
        // Records where the key was drawn, untouched by the margins or by WidenBackKey, so the
        // press flash lands on the image.
        c?.SetPaint(x, y);
    }

    /// <summary>The back key reaches further where menus put their own buttons near it.</summary>
    void WidenBackKey(ref float left, ref float top, ref float width, ref float height)
    {
        string back = AppData.softLabels_[AppData.SOFT_MODORU];
        // The change applies only while the right soft key carries the back label; with another
        // label it keeps its normal area.
        if (!string.Equals(canvas_.GetSoftLabelR(), back, StringComparison.Ordinal)) return;
        FormBase topForm = FormManager.GetInstance().GetTopForm();
        if (topForm == null) return;
        int formId = topForm.GetId();
        // The "or" belongs to the pattern, so the overlap condition holds for both forms. The area
        // grows 10 to the left and 30 upward while its right and lower edges stay.
        if (mode_ == MODE_OVERLAP && formId is AppData.FORMID_SUB or AppData.FORMID_RANK)
        {
            left -= 10;
            top -= 30;
            width += 10;
            height += 30;
        }
        // On this form the key gives up 30 units on its left in whichever mode is on; the right
        // edge stays where it was.
        if (formId == AppData.FORMID_DEBUG)
        {
            left += 30;
            width -= 30;
        }
    }
}
