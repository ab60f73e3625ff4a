/// <summary>Select boxes, command rows and swinging arrows: each helper draws and registers its touch areas in one call.</summary>
public partial class MyFormBase
{
    const int COMMAND_BOX_WIDTH = 132;
    /// <summary>Rows of the command box stand this far apart, four more than the box height allows per row.</summary>
    const int COMMAND_ROW_STEP = SELECT_BOX_STEP + 4;

    public static void FillFullAlpha(Graphics g)
    {
        int x = g.GetOriginX();
        int y = g.GetOriginY();
        g.SetOrigin(0, 0);
        try
        {
            Lib.FillAlphaView(g, 0);
        }
        finally
        {
            g.SetOrigin(x, y);
        }
    }

    public static void DrawSelectBox(Graphics g, int width, int height) => DrawSelectBox(g, width, height, WINDOW_OFFSET_Y);

    public static void DrawSelectBox(Graphics g, int width, int height, int offY)
    {
        g.SetOrigin((GameView.GetInstance().GetGameWidth() - width) / 2, offY + (GameView.GetInstance().GetGameHeight() - height) / 2);
        g.SetColor(206, 233, 255);
        g.DrawRect(0, 0, width - 1, height - 1);
        g.SetColor(93, 152, 214);
        g.DrawRect(1, 1, width - 3, height - 3);
        if (OrvelPlugin.IsWeakDrawDevice())
        {
            g.SetColor(72, 94, 255);
            g.FillRect(2, 2, width - 4, 18);
        }
        else
        {
            Lib.FillGradationRectV(g, 2, 2, width - 4, 18, Graphics.GetColorOfRGB(72, 94, 255), Graphics.GetColorOfRGB(144, 156, 255), 1);
        }
        g.SetColor(206, 233, 255);
        g.FillRect(2, 20, width - 4, height - 22);
        g.SetColor(246, 247, 243);
        g.FillRect(16, 21, width - 32, height - 25);
    }

    public int[] DrawSubCommandBox(Graphics g, string title, string[] command, int focus, int valueID)
        => DrawSubCommandBox(g, title, command, focus, valueID, null, null, 0);

    public int[] DrawSubCommandBox(Graphics g, string title, string[] command, int focus, int valueID, sbyte[] checkBox)
        => DrawSubCommandBox(g, title, command, focus, valueID, checkBox, null, 0);

    public int[] DrawSubCommandBox(Graphics g, string title, string[] command, int focus, int valueID, int[] ext)
        => DrawSubCommandBox(g, title, command, focus, valueID, null, ext, 0);

    public int[] DrawSubCommandBox(Graphics g, string title, string[] command, int focus, int valueID, sbyte[] checkBox, int[] ext)
        => DrawSubCommandBox(g, title, command, focus, valueID, checkBox, ext, 0);

    public int[] DrawSubCommandBox(Graphics g, string title, string[] command, int focus, int valueID, sbyte[] checkBox, int[] ext, int touchType)
    {
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        try
        {
            g.SetOrigin(0, 0);
            FillFullAlpha(g);
            int height = command.Length * SELECT_BOX_STEP + 40;
            DrawSelectBox(g, COMMAND_BOX_WIDTH, height);
            drawSubCommandBoxTmp[0] = g.GetOriginX();
            drawSubCommandBoxTmp[1] = g.GetOriginY();
            drawSubCommandBoxTmp[2] = COMMAND_BOX_WIDTH;
            drawSubCommandBoxTmp[3] = height;
            g.SetColor(AppData.COLOR_FONT_WHITE);
            g.DrawString2(title, COMMAND_BOX_WIDTH / 2, 5, Graphics.ANCHOR_CENTER);
            for (int i = 0; i < command.Length; i++) DrawCommandRow(g, command[i], i, focus == i, valueID, checkBox, ext, touchType);
        }
        finally
        {
            g.SetOrigin(originX, originY);
        }
        return drawSubCommandBoxTmp;
    }

    /// <summary>The widest command text inside a command button's 97-point fill, with room for the outline of a focused one.</summary>
    const int COMMAND_TEXT_ROOM = 91;

    void DrawCommandRow(Graphics g, string command, int i, bool focus, int valueID, sbyte[] checkBox, int[] ext, int touchType)
    {
        int c = i * COMMAND_ROW_STEP;
        int middle = COMMAND_BOX_WIDTH / 2;
        apdat_.resWindow_.DrawSeb(g, middle, c + 29, AppData.RESWINDOW_SEB_MINI_BUTTON);
        bool arrows = ext != null && i < ext.Length && ext[i] != 0;
        int[] touch = touchType != 0 ? Drug_sel(valueID | i, 0) : Drug(valueID | i, 1);
        FillCommandArea(g, focus, 17, c + 34, 97, 16, !arrows, touch);
        // A command wider than its button's fill, outline included, is drawn smaller so that it stays off the button's rim.
        if (g.StringWidth(command) > COMMAND_TEXT_ROOM)
            DrawCommandStringE(LFs(null, g, command, COMMAND_TEXT_ROOM), g, focus, command, middle, AppData.isTH() ? c + 35 : c + 36,
                Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
        else DrawCommandString(g, focus, command, middle, c + 36, Graphics.ANCHOR_CENTER, AppData.COLOR_FONT_BLACK);
        if (checkBox != null && i < checkBox.Length)
        {
            apdat_.resWindow_.DrawSeb(g, 15, c + 34, AppData.RESWINDOW_SEB_CHECK_BOX, checkBox[i] != 0 ? 0 : 1);
        }
        else if (arrows)
        {
            DrawLRArrow(g, 17, c + 42, 97, true);
        }
    }

    /// <summary>One button of a dialog's row: a blue frame, lit when chosen, with its touch command and a centred label.</summary>
    public void _drawSelectBox(Graphics g, string s, int x, int y, bool select, int[] touchValue)
    {
        g.SetColor(56, 115, 227);
        g.DrawRect(x, y, 101, 21);
        g.SetColor(129, 166, 237);
        g.DrawRect(x + 1, y + 1, 99, 19);
        if (select) g.SetColor(225, 244, 254);
        else g.SetColor(64, 83, 153);
        g.FillRect(x + 2, y + 2, 98, 18);
        FillCommandArea(g, select, x + 4, y + 3, 94, 16, true, touchValue);
        int color = select ? Graphics.GetColorOfRGB(9, 48, 96) : Graphics.GetColorOfRGB(255, 255, 255);
        if (Jp())
        {
            g.SetColor(color);
            g.DrawString(s, x + 51, y + 5, Graphics.ANCHOR_CENTER);
        }
        else
        {
            TextLayout.Draw(g, s, x + 5, y + 2, 92, 18, color, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
    }

    public void FillCommandArea(Graphics g, bool focus, int x, int y, int w, int h, int[] touch)
        => FillCommandArea(g, focus, x, y, w, h, true, touch);

    public void FillCommandArea(Graphics g, bool focus, int x, int y, int w, int h, bool finger, int[] touch)
    {
        int[] visible = Lib.ClipArea(g, x, y, w, h);
        if (visible != null) AddTouch(g, visible, touch);
        if (!focus) return;
        g.SetColor(AppData.COLOR_COMMAND_BG);
        g.FillRect(x, y, w, h);
        if (finger) DrawRowFinger(g, x + w + (Jp() ? 3 : 6), y + h / 2, AppData.RESCOM_SEB_FINGER_L);
    }

    /// <summary>The finger (sprite <paramref name="seb"/> of the common pack) beside a focused row. A list's clip keeps its
    /// rows from showing above and below it; the finger stands at the row's side, so it keeps the clip's top and bottom but
    /// not its sides, and shows whole. A finger that, in any frame of its swing, would run past the view's edge moves in
    /// as far: one pointing left at a row that ends near the right edge, one pointing right at a row that starts near the
    /// left edge.</summary>
    public void DrawRowFinger(Graphics g, int x, int y, int seb)
    {
        int[] swing = SwingBox(apdat_.resCom_.seb[seb]);
        if (seb == AppData.RESCOM_SEB_FINGER_L) x = Math.Min(x, AppData.ViewWidth() - g.GetOriginX() - swing[2] - FINGER_EDGE_GAP);
        if (seb == AppData.RESCOM_SEB_FINGER_R) x = Math.Max(x, -g.GetOriginX() - swing[0] + FINGER_EDGE_GAP);
        int[] clip = g.GetClip();
        int top = clip[1], height = clip[3];
        g.PushClip();
        try
        {
            g._setClip(g.renderRect_[0], top, g.renderRect_[2], height);
            apdat_.resCom_.DrawSeb(g, x, y, seb);
        }
        finally
        {
            g.PopClip();
        }
    }

    /// <summary>The room a finger keeps from the view's edge, so that its outline does not touch it.</summary>
    const int FINGER_EDGE_GAP = 2;

    /// <summary>The box that an animated sprite covers in any frame, around the point where it is drawn: left, top, right
    /// and bottom, the last two exclusive. Nothing drawn gives an empty box at the point.</summary>
    public static int[] SwingBox(Seb seb)
    {
        int[] box = [0, 0, 0, 0];
        bool first = true;
        for (int frame = 0; seb != null && frame < Math.Max(1, seb.GetMaxFrame()); frame++)
        {
            foreach (int[] sp in seb.GetSprites(frame))
            {
                if (sp == null) continue;
                int left = sp[Seb.SP_TRANS_X], top = sp[Seb.SP_TRANS_Y];
                int right = left + sp[Seb.SP_W], bottom = top + sp[Seb.SP_H];
                box = first ? [left, top, right, bottom]
                    : [Math.Min(box[0], left), Math.Min(box[1], top), Math.Max(box[2], right), Math.Max(box[3], bottom)];
                first = false;
            }
        }
        return box;
    }

    public static void DrawCommandString(Graphics g, bool focus, string text, int x, int y)
        => DrawCommandString(g, focus, text, x, y, 0, AppData.COLOR_FONT_WHITE);

    public static void DrawCommandString(Graphics g, bool focus, string text, int x, int y, int anchor)
        => DrawCommandString(g, focus, text, x, y, anchor, AppData.COLOR_FONT_WHITE);

    public static void DrawCommandString(Graphics g, bool focus, string text, int x, int y, int anchor, int color)
    {
        if (AppData.isTH()) y--;
        DrawCommandStringE(null, g, focus, text, x, y, anchor, color);
    }

    public static void DrawCommandStringE(TextFormat lf, Graphics g, bool focus, string text, int x, int y, int anchor, int color)
    {
        if (focus)
        {
            g.SetColor(AppData.COLOR_COMMAND_BOLD);
            g.DrawStringBold(lf, Lib.GetEraseTagStr(text, ""), x, y, AppData.COLOR_FONT_WHITE, anchor);
            return;
        }
        g.SetColor(color);
        g.DrawString2(lf, text, x, y, anchor);
    }

    public void DrawLRArrow(Graphics g, int x, int y, int w) => DrawLRArrow(g, x, y, w, true);

    public void DrawLRArrow(Graphics g, int x, int y, int w, bool addTouch)
    {
        int s = draw_ / 12 % 3;
        if (addTouch)
        {
            Seb arrow = ScrollArrow();
            GameView.AddTouch(g, GameView.ID_ARROWPRESS, x - s, y, arrow, 0, Canvas.KEYID_LEFT);
            GameView.AddTouch(g, GameView.ID_ARROWPRESS, x + w + s - 2, y, arrow, 1, Canvas.KEYID_RIGHT);
            return;
        }
        apdat_.resCom_.DrawSeb(g, x - s, y, AppData.RESCOM_SEB_SCROLL_ARROW, 0);
        apdat_.resCom_.DrawSeb(g, x + w + s, y, AppData.RESCOM_SEB_SCROLL_ARROW, 1);
    }

    public void DrawUDArrow(Graphics g, int x, int y, int h, bool addTouch)
    {
        if (addTouch)
        {
            int t = draw_ % 20 / 5;
            Seb arrow = ScrollArrow();
            GameView.AddTouch(g, GameView.ID_ARROW_UD_PRESS, x + 2, y - t, arrow, 2, Canvas.KEYID_UP);
            GameView.AddTouch(g, GameView.ID_ARROW_UD_PRESS, x + 2, y + h + t, arrow, 3, Canvas.KEYID_DOWN);
            return;
        }
        int s = draw_ / 12 % 3;
        apdat_.resCom_.DrawSeb(g, x, y - s, AppData.RESCOM_SEB_SCROLL_ARROW, 2);
        apdat_.resCom_.DrawSeb(g, x, y + h + s, AppData.RESCOM_SEB_SCROLL_ARROW, 3);
    }

    public void DrawLRTouchMaxArrow(Graphics g, int x, int y, int w)
    {
        int s = draw_ / 12 % 3;
        Seb arrow = ScrollArrow();
        GameView.AddTouch(g, GameView.ID_DLGPAGE, x - s, y, arrow, 0, Canvas.KEYID_LEFT);
        GameView.AddTouch(g, GameView.ID_DLGPAGE, x + w + s - 2, y, arrow, 1, Canvas.KEYID_RIGHT);
    }

    Seb ScrollArrow() => apdat_.resCom_.seb[AppData.RESCOM_SEB_SCROLL_ARROW];
}
