/// <summary>The large button, the opening window, the light inner frame, the connecting panel and the medal icon.</summary>
public partial class SubForm
{
    /// <summary>The window animation whose first sprite gives the large button's size.</summary>
    public const int EX_BUTTON_SIZE_SEB = 91;
    /// <summary>
    /// The frame is fixed, so the ship stands still in DrawConnect and only the dots under it move.
    /// </summary>
    const int CONNECT_SHIP_FRAME = 3;

    /// <summary>
    /// Draws the button with its caption and, unless keyID is -1, registers a touch area that acts
    /// as that key. The size comes from sprite EX_BUTTON_SIZE_SEB while the picture is another
    /// animation, so the two must agree in size or the caption and touch area drift off the
    /// picture.
    /// </summary>
    public void DrawExButton(Graphics g, string text, int color, int x, int y, int anchor, bool enable, int keyID)
    {
        AppData ad = AppData.GetInstance();
        int[] piece = ad.resWindow_.seb[EX_BUTTON_SIZE_SEB].GetSprite(0, 0);
        int w = piece[4];
        int h = piece[5];
        // Anchors are bit flags, one horizontal and one vertical, turned here into a top-left
        // corner. With w = 100 and x = 120, ANCHOR_CENTER gives x = 70 and ANCHOR_RIGHT gives x =
        // 20; with neither flag x is already the left edge.
        if ((anchor & Graphics.ANCHOR_CENTER) != 0) x -= w / 2;
        if ((anchor & Graphics.ANCHOR_RIGHT) != 0) x -= w;
        if ((anchor & Graphics.ANCHOR_MIDDLE) != 0) y -= h / 2;
        if ((anchor & Graphics.ANCHOR_BOTTOM) != 0) y -= h;
        ad.resWindow_.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_SEARCH_START_BUTTON);
        g.SetColor(color);
        g.DrawString2(text, x + w / 2, y + 8, Graphics.ANCHOR_CENTER);
        if (keyID != -1) GameView.AddTouch(g, GameView.ID_KEYCLICK, x, y, w, h, keyID);
    }

    /// <summary>
    /// Passing frame 1 of 1 draws the window in its finished state, title text included.
    /// </summary>
    public static int[] DrawMoveWindow(Graphics g, string title, int ofY, int width, int height, bool alpha, int color) =>
        DrawMoveWindow(g, title, ofY, width, height, 1, 1, alpha, color);

    /// <summary>
    /// Opens sideways from the middle of the screen: the width eases up from 0 while the height is
    /// full from the start. ofY shifts the window from the vertical centre, and color picks a row
    /// of MOVE_COLOR, whose entries 0 to 2 paint the window and 3 to 5 the title band. The returned
    /// array is shared by all calls, so read left and top from it before the next call overwrites
    /// them.
    /// </summary>
    public static int[] DrawMoveWindow(Graphics g, string title, int ofY, int width, int height, int frame, int maxFrame, bool alpha, int color)
    {
        GameView view = GameView.GetInstance();
        int gw = view.GetGameWidth();
        int gh = view.GetGameHeight();
        // Callers may let the frame counter run on past maxFrame; the clamp holds the window at
        // its final size.
        int f = Math.Min(frame, maxFrame);
        int a = Graph.Easing(0, width, maxFrame, f, 80);
        int left = gw / 2 - a / 2;
        int top = ofY + gh / 2 - height / 2;
        // The left edge belongs to the current width, so it moves while the window opens: on a 240
        // wide screen a 200 wide window starts at 120 and ends at 20. It is stored even when
        // nothing is drawn yet.
        drawMoveWindowPos_[0] = left;
        drawMoveWindowPos_[1] = top;
        int[] colors = MOVE_COLOR[color];
        if (a > 0)
        {
            // Blending is used only when the quality check allows it; otherwise the same shapes
            // are painted opaque.
            bool translucent = alpha && AppData.GetInstance().CheckQuality();
            if (translucent) g.SetRenderMode(Graphics.OP_ADD, 128, 127);
            g.SetColor(colors[0]);
            // DrawRect covers one pixel more than the width it is given, hence a - 1 here and a -
            // 3 one pixel further in; FillRect covers exactly its width, hence a - 4.
            g.DrawRect(left, top, a - 1, height - 1);
            g.SetColor(colors[1]);
            g.DrawRect(left + 1, top + 1, a - 3, height - 3);
            g.SetColor(colors[2]);
            g.FillRect(left + 2, top + 2, a - 4, height - 4);
            g.SetRenderMode();
        }
        // The band is sized by its title, with 21 points to spare on each side, and opens in step
        // with the window.
        int b = Graph.Easing(0, g.GetFont(null).StringWidth(title) + 42, maxFrame, f, 80);
        if (b > 0)
        {
            int tx = gw / 2 - b / 2;
            int ty = top - 8;
            g.SetColor(colors[3]);
            g.DrawRect(tx, ty, b - 1, 22);
            g.SetColor(colors[4]);
            g.DrawRect(tx + 1, ty + 1, b - 3, 20);
            g.SetColor(colors[5]);
            g.FillRect(tx + 2, ty + 2, b - 4, 19);
            // The text waits for the last frame, since before that the band is narrower than the
            // title.
            if (frame >= maxFrame)
            {
                g.SetColor(255, 255, 255);
                g.DrawString(title, gw / 2, top - 2, Graphics.ANCHOR_CENTER);
            }
        }
        return drawMoveWindowPos_;
    }

    public static void DrawWindowSubFrame(Graphics g, int x, int y, int w, int h)
    {
        g.SetColor(191, 172, 147);
        g.DrawRect(x, y, w - 1, h - 1);
        g.SetColor(241, 232, 216);
        g.DrawRect(x + 1, y + 1, w - 3, h - 3);
        g.SetColor(246, 247, 243);
        g.FillRect(x + 2, y + 2, w - 4, h - 4);
    }

    /// <summary>
    /// Coordinates from here on are those of a 240 point wide area placed by SetCenterOrigin; the
    /// band spans y 86 to 153, which centres it on 120.
    /// </summary>
    public static void DrawConnect(Graphics g, string text, int frame)
    {
        GameView view = GameView.GetInstance();
        Lib.FillAlphaView(g, 0);
        Lib.SetCenterOrigin(g);
        g.SetColor(63, 159, 255);
        g.FillRect(0, 86, 240, 68);
        g.SetColor(95, 175, 255);
        g.FillRect(0, 88, 240, 63);
        g.SetColor(0, 64, 64);
        g.DrawString(text, 120, 92, Graphics.ANCHOR_CENTER);
        AppData.GetInstance().resGame_.DrawSeb(g, 120, 135, AppData.RESGAME_SEB_PIRATE_SHIP, CONNECT_SHIP_FRAME);
        g.SetColor(0, 64, 128);
        // Zero to three dots, one more every 4 frames, repeating after 16: frames 0 to 3 show none
        // and frames 12 to 15 show three. They start at a fixed x, so they grow to the right
        // without shifting.
        g.DrawString(new string('・', frame / 4 % 4), 105, 140);
    }

    public static void DrawMedalIcon(Graphics g, int x, int y) =>
        AppData.GetInstance().resCom_.DrawSeb(g, x, y, AppData.RESCOM_SEB_RESEARCH_POINT_ICON, 1);
}
