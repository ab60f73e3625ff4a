/// <summary>The pop-up menu of rows: drawn growing over three frames, stepped by the keys.</summary>
public partial class SubForm
{
    /// <summary>Frames the pop-up menu takes to open.</summary>
    const int POPUP_OPEN_FRAMES = 3;
    /// <summary>
    /// Gap kept to the screen border, and also the menu's default offset from the origin.
    /// </summary>
    const int MENU_EDGE = 3;

    public void DrawMenu(Graphics g, int type) => DrawMenu(g, type, true, false);

    /// <summary>
    /// Draws menus_ at the current origin, moved as needed to stay on screen. The type argument
    /// affects only the finger's position; the look of the rows follows the type_ field.
    /// </summary>
    public void DrawMenu(Graphics g, int type, bool cursor, bool alpha)
    {
        AppData ad = AppData.GetInstance();
        GameView view = GameView.GetInstance();
        Seb rowSeb = ad.resWindow_.seb[AppData.RESWINDOW_SEB_MENU];
        int[] piece = rowSeb.GetSprite(0, 0);
        int w = piece[4];
        int h = piece[5];
        int n = menus_ == null ? 0 : menus_.Length;
        // A negative origin is raised to 0 first, because the fitting below corrects only the
        // right and bottom edges.
        if (g.GetOriginX() < 0 || g.GetOriginY() < 0) g.SetOrigin(Math.Max(0, g.GetOriginX()), Math.Max(0, g.GetOriginY()));
        int ox = g.GetOriginX();
        int oy = g.GetOriginY();
        int a = MENU_EDGE;
        // Shifts the menu left when it would cross the right margin. On a 240 wide screen with w =
        // 90 and an origin of 200, a becomes -53, so the menu spans 147 to 237.
        if (ox + w > view.GetGameWidth() - MENU_EDGE) a = view.GetGameWidth() - w - ox - MENU_EDGE;
        int height = n == 1 ? h : h * n + 3;
        int c = MENU_EDGE;
        if (oy + height > view.GetGameHeight() - MENU_EDGE) c = view.GetGameHeight() - height - oy - MENU_EDGE;
        DrawMenuFrame(g, a, c, w, height);
        for (int i = 0; i < n; i++) DrawMenuRow(g, ad, rowSeb, i, n, a, c + 14 + i * h, w, h, type, cursor);
        // Lays a half-strength grey over the finished menu, frame included, so it must come after
        // the rows.
        if (alpha && Graphics.CheckAlphaRectEnable())
        {
            g.SetColor(128, 128, 128);
            g.SetRenderMode(Graphics.OP_ADD, 128, 127);
            g.FillRect(a - 2, c - 1, w + 4, height + 4);
            g.SetRenderMode();
        }
    }

    /// <summary>The three outlines, growing with the opening frame.</summary>
    void DrawMenuFrame(Graphics g, int a, int c, int w, int height)
    {
        // Multiplying before dividing keeps the integer steps even: a 95 wide outline is 31, 63
        // and then 95 on frames 1 to 3.
        int f = frame_;
        g.SetColor(147, 104, 67);
        g.DrawRect(a - 3, c - 2, f * (w + 5) / POPUP_OPEN_FRAMES, f * (height + 5) / POPUP_OPEN_FRAMES);
        g.SetColor(70, 43, 19);
        g.DrawRect(a - 2, c - 1, f * (w + 3) / POPUP_OPEN_FRAMES, f * (height + 3) / POPUP_OPEN_FRAMES);
        g.SetColor(233, 170, 100);
        g.DrawRect(a - 1, c, f * (w + 1) / POPUP_OPEN_FRAMES, f * (height + 1) / POPUP_OPEN_FRAMES);
    }

    void DrawMenuRow(Graphics g, AppData ad, Seb rowSeb, int i, int n, int a, int e, int w, int h, int type, bool cursor)
    {
        // Top, middle or bottom piece. The test for the first row comes first, so a single row
        // gets the top piece.
        int spriteFrame = i == 0 ? 0 : i == n - 1 ? 2 : 1;
        // Scale in thousandths, in step with the outlines: 333, 666, 1000.
        int part = frame_ * 1000 / POPUP_OPEN_FRAMES;
        ad.DrawSeb(g, a, e - 13, rowSeb, ad.resWindow_.img, spriteFrame, part, part);
        // The first number of a menu entry is its caption's index in MENU_STR; FrameMenu hands the
        // whole entry to the caller.
        string caption = MENU_STR[menus_[i][0]];
        bool selected = i == select_;
        if (type_ == TYPE_MAIN_MENU)
        {
            if (selected)
            {
                g.SetColor(251, 113, 15);
                g.FillRect(a + 3, e - 9, 77, 16);
                g.SetColor(248, 248, 248);
                g.DrawString(caption, a + 32, e - 7);
            }
            else
            {
                g.SetColor(39, 44, 44);
                if (ad.CheckQuality()) g.DrawStringBold(caption, a + 32, e - 7, Graphics.GetColorOfRGB(244, 243, 239));
                else g.DrawString(caption, a + 32, e - 7);
            }
        }
        else
        {
            if (selected)
            {
                g.SetColor(251, 41, 0);
                g.FillRect(a + 10, e - 9, 65, 16);
                g.SetColor(248, 248, 248);
                g.DrawString(caption, a + w / 2, e - 7, Graphics.ANCHOR_CENTER);
            }
            else
            {
                g.SetColor(39, 44, 44);
                g.DrawStringBold(caption, a + w / 2, e - 7, Graphics.GetColorOfRGB(234, 205, 132), Graphics.ANCHOR_CENTER);
            }
            // The row index is packed into the touch value beside the VALUE_SELECT flag. Only this
            // branch registers touches; main menu rows get none here.
            GameView.AddTouch(g, GameView.ID_SUBMENU, a, e - 12, w, h, GameView.VALUE_SELECT | i);
        }
        // Only the top form shows the finger, so stacked menus do not show several.
        if (selected && cursor && ad.IsTopForm(this)) DrawMenuFinger(g, ad, a, e, w, type);
    }

    void DrawMenuFinger(Graphics g, AppData ad, int a, int e, int w, int type)
    {
        // The finger goes on the side with more room: right of a menu that starts in the left half
        // of a 240 wide screen, otherwise left of it.
        if (g.GetOriginX() + a < 120) ad.resCom_.DrawSeb(g, type == 2 ? a + w + 5 : a + w + 2, e, AppData.RESCOM_SEB_FINGER_L);
        else ad.resCom_.DrawSeb(g, a - 2, e, AppData.RESCOM_SEB_FINGER_R);
    }

    /// <summary>
    /// Call once per frame. It returns the chosen entry, or null both while the menu stays open and
    /// when the player goes back; in the latter case result_ holds backResult and the form has been
    /// popped.
    /// </summary>
    public int[] FrameMenu(int backResult)
    {
        frame_ = Math.Min(frame_ + 1, POPUP_OPEN_FRAMES);
        FormManager.GetInstance().DrawAllForms();
        int n = menus_ == null ? 0 : menus_.Length;
        Canvas keys = Keys;
        if (n > 0)
        {
            // Adding n before the remainder keeps the index from going negative: from row 0 of 4,
            // up gives (4 + 0 - 1) % 4 = 3.
            if (keys.CheckKeyRepeat(Canvas.KEY_UP)) select_ = (n + select_ - 1) % n;
            if (keys.CheckKeyRepeat(Canvas.KEY_DOWN)) select_ = (select_ + 1) % n;
        }
        // In the main menu, or a menu opened directly over it, right also selects and left also
        // goes back.
        bool sideKeys = type_ == TYPE_MAIN_MENU || IsOverMainMenu();
        if (n > 0 && (keys.CheckKeyPulse(Canvas.KEY_SELECT) || (sideKeys && keys.CheckKeyPulse(Canvas.KEY_RIGHT))))
        {
            // A choice can come before the menu has finished opening, so it is set fully open and
            // redrawn before the caller moves on.
            frame_ = POPUP_OPEN_FRAMES;
            FormManager.GetInstance().DrawAllForms();
            return menus_[select_];
        }
        if (AppData.GetInstance().IsPushSoftLabel(AppData.SOFT_MODORU) || (sideKeys && keys.CheckKeyPulse(Canvas.KEY_LEFT)))
        {
            result_ = backResult;
            Pop();
        }
        return null;
    }

    /// <summary>Whether the form directly below is the main menu bar.</summary>
    bool IsOverMainMenu()
    {
        FormManager fm = FormManager.GetInstance();
        int index = fm.GetFormIndex(this);
        // The bottom form has nothing below it, and asking for index - 1 would be out of range.
        if (index < 1) return false;
        FormBase below = fm.GetForm(index - 1);
        // The id is tested before the cast, so a form of another class gives false instead of an
        // exception.
        return below.GetId() == AppData.FORMID_SUB && ((SubForm)below).type_ == TYPE_MAIN_MENU;
    }
}
