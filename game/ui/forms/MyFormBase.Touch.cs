/// <summary>Touch commands {kind, value, flag} and their registration on the game view, with touchable buttons that draw
/// their pressed look and play a touch effect.</summary>
public partial class MyFormBase
{
    /// <summary>Side margins of row and button areas, in points.</summary>
    const int MARGIN_SIDE = 20;
    /// <summary>Top and bottom margins of row and button areas, in points.</summary>
    const int MARGIN_END = 10;
    /// <summary>The pulse of the map-change button: one sine period every 30 frames.</summary>
    const int PULSE_FRAMES = 30;
    /// <summary>The pressed look of two-frame buttons and shortcut icons.</summary>
    const int PRESSED_FRAME = 1;

    /// <summary>
    /// Fills the one static touchCommand array and hands out that same array, so a command holds
    /// only until the next one is built. Pass it straight to AddTouch, which reads it at once; two
    /// commands kept side by side would both show the later values.
    /// </summary>
    static int[] Command(int kind, int value, int flag)
    {
        touchCommand[0] = kind;
        touchCommand[1] = value;
        touchCommand[2] = flag;
        return touchCommand;
    }

    public static int[] Drug(int value) => Command(GameView.ID_DLGSEL, value, 0);

    /// <summary>
    /// A mark of 0 gives the same command as the overload without it; any other mark makes Register
    /// leave out FLAG_TOUCH_F_RECT.
    /// </summary>
    public static int[] Drug(int value, sbyte mark) => Command(GameView.ID_DLGSEL, value, mark);

    public static int[] Drug_sel(int value, sbyte mark) => Command(GameView.ID_DRUG_SEL, value, mark);

    public static int[] Click() => Command(GameView.ID_KEYCLICK, 0, 0);

    public static int[] Click(int keyID) => Command(GameView.ID_KEYCLICK, keyID, 0);

    /// <summary>
    /// Flag 1 makes Register pass no touch option; the overload with a marker of 0 asks for
    /// FLAG_MARKER instead.
    /// </summary>
    public static int[] Slist(int value) => Command(GameView.ID_SLIST, value, 1);

    public static int[] Slist(int value, sbyte marker) => Command(GameView.ID_SLIST, value, marker);

    public static int[] Enter(int value) => Command(GameView.ID_ENTER, value, 0);

    public static int[] Camera(int value) => Command(GameView.ID_DRUG_CLICK, value, 1);

    public static int[] Camera(int value, sbyte marker) => Command(GameView.ID_DRUG_CLICK, value, marker);

    public static int[] Touch_up(int value, sbyte marker) => Command(GameView.ID_UP, value, marker);

    /// <summary>
    /// The area is x, y, width, height. The four numbers are read before the call, so the shared
    /// touchArea returned by an earlier AddTouch may be passed in again.
    /// </summary>
    public int[] AddTouch(Graphics g, int[] area, int[] command) => AddTouch(g, area[0], area[1], area[2], area[3], command);

    /// <summary>
    /// Returns the static touchArea, which the next call overwrites, so copy it to keep it. With a
    /// null command the area is only filled in and nothing is registered.
    /// </summary>
    public int[] AddTouch(Graphics g, int x, int y, int w, int h, int[] command)
    {
        touchArea[0] = x;
        touchArea[1] = y;
        touchArea[2] = w;
        touchArea[3] = h;
        if (command != null) Register(g, x, y, w, h, command[0], command[1], command[2]);
        return touchArea;
    }

    /// <summary>
    /// Turns a command into a touch area on the game view, choosing the options by kind and flag. A
    /// flag of 0 adds a touch look for the kinds that read it, and a kind without a case here
    /// registers nothing.
    /// </summary>
    void Register(Graphics g, int x, int y, int w, int h, int kind, int value, int flag)
    {
        switch (kind)
        {
            case GameView.ID_DLGSEL:
                GameView.AddTouch(g, kind, x, y, w, h, value, WithMargins(flag == 0 ? TouchOption.Create(TouchOption.FLAG_TOUCH_F_RECT) : TouchOption.Create()));
                break;
            case GameView.ID_KEYCLICK:
                GameView.AddTouch(g, kind, x, y, w, h, value, WithMargins(TouchOption.Create(TouchOption.FLAG_TOUCH_F_RECT)));
                break;
            case GameView.ID_SLIST:
            case GameView.ID_UP:
                GameView.AddTouch(g, kind, x, y, w, h, value, flag == 0 ? TouchOption.Create(TouchOption.FLAG_MARKER) : null);
                break;
            case GameView.ID_ENTER:
                GameView.AddTouch(g, kind, x, y, w, h, value);
                break;
            case GameView.ID_DRUG_CLICK:
                // A cancel set on this form or on its direct parent drops these areas while the
                // other kinds stay registered; a grandparent's flag is not looked at.
                if (IsTouchCommandCancelled()) return;
                int camera = flag == 0 ? TouchOption.FLAG_THROUGH | TouchOption.FLAG_MARKER : TouchOption.FLAG_THROUGH;
                GameView.AddTouch(g, kind, x, y, w, h, value, TouchOption.Create(camera));
                break;
            case GameView.ID_DRUG_SEL:
                GameView.AddTouch(g, kind, x, y, w, h, value, WithMargins(flag == 0 ? TouchOption.Create(TouchOption.FLAG_MARKER) : TouchOption.Create()));
                break;
        }
    }

    static TouchOption WithMargins(TouchOption option) => option.Margin(MARGIN_SIDE, MARGIN_SIDE, MARGIN_END, MARGIN_END);

    bool IsTouchCommandCancelled() => touchCommandCnacel_ || (parent_ != null && parent_.touchCommandCnacel_);

    /// <summary>
    /// Registers the same key click 0 with the same options as AddTouch with Click(), but leaves
    /// the shared touchArea and touchCommand as they are.
    /// </summary>
    public void AddFillTouch(Graphics g, int x, int y, int w, int h)
    {
        GameView.AddTouch(g, GameView.ID_KEYCLICK, x, y, w, h, 0, WithMargins(TouchOption.Create(TouchOption.FLAG_TOUCH_F_RECT)));
    }

    public void AddTouchShortcut(Graphics g, int type, int x, int y, int value) => AddTouchShortcut(g, GameView.ID_KEYCLICK, type, x, y, value);

    /// <summary>
    /// Call it on each draw: the release is noticed by comparing with the draw before. While the
    /// icon is held, its id and value are kept in isTouchUp_; the first later draw that finds it no
    /// longer held plays the effect. There is one such pair per form, so holding another shortcut
    /// replaces it.
    /// </summary>
    public void AddTouchShortcut(Graphics g, int touchID, int type, int x, int y, int value)
    {
        bool held = GameView.GetInstance().CheckFirstTouch(touchID, value);
        int[] icon = apdat_.DrawShortcutIcon(g, type, x, y, held);
        // The touch area is the rectangle that drawing the icon returned, so the icon must be
        // drawn first.
        GameView.AddTouch(g, touchID, icon[0], icon[1], icon[2], icon[3], value);
        if (held)
        {
            isTouchUp_[0] = touchID;
            isTouchUp_[1] = value;
            return;
        }
        // Of the icons drawn in this frame, only the one remembered as held goes on to the effect.
        if (isTouchUp_[0] != touchID || isTouchUp_[1] != value) return;
        // Forgetting the pair makes the effect start once instead of on every following draw.
        isTouchUp_[0] = -1;
        isTouchUp_[1] = -1;
        PlayShortcutRelease(g, type, x, y);
    }

    /// <summary>The release effect of a shortcut icon: its pressed cell grows and fades where the icon is drawn.</summary>
    void PlayShortcutRelease(Graphics g, int type, int x, int y)
    {
        Seb seb = apdat_.resCom_.seb[AppData.RESCOM_SEB_SHORTCUT_ICON];
        int[] cell = AppData.SHORTCUT_ICON[type];
        int[] piece = seb.GetSprite(PRESSED_FRAME, 0);
        if (piece == null) return;
        int w = piece[Seb.SP_W];
        int h = piece[Seb.SP_H];
        Image image = seb.GetManager().img[piece[Seb.SP_TEX_ID]];
        // The graphics origin is added because the effect is drawn later, when this form's origin
        // no longer applies.
        int sx = x + piece[Seb.SP_TRANS_X] + g.GetOriginX();
        int sy = y + piece[Seb.SP_TRANS_Y] + g.GetOriginY();
        // Width and height, then the source x, y, width and height in the image. The cell is a
        // column and a row: cell {2, 1} with a 24 by 24 piece gives {24, 24, 48, 24, 24, 24}.
        float[] source = [w, h, w * cell[0], h * cell[1], w, h];
        StartButtonEffect(sx, sy, image, source);
    }

    /// <summary>
    /// The effect gets its image and source rectangle through arg_ after it is added. AddEffect may
    /// return null, and then no effect is shown.
    /// </summary>
    static void StartButtonEffect(int x, int y, Image image, float[] source)
    {
        TouchEffect effect = GameView.GetInstance().AddEffect(TouchEffect.ID_BUTTON, x, y, -1, null);
        if (effect != null) effect.arg_ = new object[] { image, source };
    }

    /// <summary>The release effect of a sprite frame drawn at (x, y): the frame's piece grows and fades.</summary>
    static void StartSpriteEffect(Graphics g, Seb seb, int frame, int x, int y)
    {
        int[] piece = seb.GetSprite(frame, 0);
        // A negative texture id has no entry in the image array and would fail as an index below.
        if (piece == null || piece[Seb.SP_TEX_ID] < 0) return;
        int tex = piece[Seb.SP_TEX_ID];
        Image image = seb.GetManager().img[tex];
        int w = piece[Seb.SP_W];
        int h = piece[Seb.SP_H];
        float[] source = [w, h, piece[Seb.SP_U], piece[Seb.SP_V], w, h];
        StartButtonEffect(x + piece[Seb.SP_TRANS_X] + g.GetOriginX(), y + piece[Seb.SP_TRANS_Y] + g.GetOriginY(), image, source);
    }

    /// <summary>
    /// Draws the button, registers its area and starts the release effect in the frame its click is
    /// reported. Call it on every draw with the same keyID, which ties the pressed look, the area
    /// and the click together.
    /// </summary>
    public void DrawTouchButton(Graphics g, string text, int x, int y, int seb, int keyID)
    {
        ResourceManager res = apdat_.resCom_;
        GameView view = GameView.GetInstance();
        bool pressed = view.CheckFirstTouch(GameView.ID_EXT_BUTTON, keyID);
        res.DrawSeb(g, x, y, seb, pressed ? PRESSED_FRAME : 0);
        // The size is taken from frame 0 even while the pressed frame is shown, so the touch area
        // stays the same during a press. Without a piece there is neither text nor touch area.
        int[] piece = (int[])res.seb[seb].GetSprite(0, 0)?.Clone();
        if (piece == null) return;
        int w = piece[Seb.SP_W];
        int h = piece[Seb.SP_H];
        if (!string.IsNullOrEmpty(text))
        {
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawStringBold(text, x + w / 2, y + h / 2, Graphics.GetColorOfRGB(66, 144, 215), Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        GameView.AddTouch(g, GameView.ID_EXT_BUTTON, x + piece[Seb.SP_TRANS_X], y + piece[Seb.SP_TRANS_Y], w, h, keyID);
        if (view.IsClickExtButton(keyID)) StartSpriteEffect(g, res.seb[seb], PRESSED_FRAME, x, y);
    }

    /// <summary>
    /// Draws the cursor solid while pressed, pulsing when alpha is set, and otherwise not at all.
    /// It only reads the touch state of keyID; the touch area has to be registered by the caller.
    /// </summary>
    public void DrawMapChangeButton(Graphics g, int x, int y, int frame, int keyID, bool alpha, int alphaFrame)
    {
        ResourceManager res = apdat_.resGame_;
        GameView view = GameView.GetInstance();
        if (view.CheckFirstTouch(GameView.ID_EXT_BUTTON, keyID))
        {
            res.DrawSeb(g, x, y, AppData.RESGAME_SEB_MAP_CHANGE_CURSOR, frame);
        }
        else if (alpha)
        {
            // Each frame adds 12 degrees, so 30 frames make a full turn. Frame 0 gives 80; frame 7
            // (84 degrees) gives 159, cut to 140; frame 22 (264 degrees) gives 1. The clamp keeps
            // the cursor from vanishing wholly or turning solid.
            int a = (int)(Lib.Sin(alphaFrame % PULSE_FRAMES * 12) * 80) + 80;
            Lib.SetAlpha(g, System.Math.Clamp(a, 1, 140));
            res.DrawSeb(g, x, y, AppData.RESGAME_SEB_MAP_CHANGE_CURSOR, frame);
            // Without this, whatever is drawn next would keep the pulse's transparency.
            Lib.ClearAlpha(g);
        }
        if (view.IsClickExtButton(keyID)) StartSpriteEffect(g, res.seb[AppData.RESGAME_SEB_MAP_CHANGE_CURSOR], frame, x, y);
    }
}
