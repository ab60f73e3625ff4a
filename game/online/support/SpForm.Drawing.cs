/// <summary>The support screen's window: the list of what can be sent, or the progress of a running transfer.</summary>
public partial class SpForm
{
    const int WINDOW_WIDTH = 220;
    const int WINDOW_BASE_HEIGHT = 48;
    const int ROW_HEIGHT_PLAIN = 19;
    const int ROW_HEIGHT_SAVE = 35;
    const int SIDE_SPACE = 6;
    const int TOP_SPACE = 6;
    const int BOTTOM_SPACE = 21;

    // The box of a window that could not be drawn.
    const int FALLBACK_TOP = 15;
    const int FALLBACK_LEFT = 10;

    const int SPRITE_SAVE = 83;
    const int SPRITE_CURSOR = AppData.RESCOM_SEB_FINGER_R;

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        g.SetOrigin(0, 0);
        try
        {
            _draw(g);
        }
        finally
        {
            g.SetOrigin(0, 0);
        }
    }

    void _draw(Graphics g)
    {
        // Nothing is drawn while another form is on top.
        if (!apdat_.IsTopForm(this)) return;
        int[] box = DrawSupportWindow(g);
        if (state_ == STATE_MAIN) DrawEntries(g, box);
        else DrawProgress(g, box);
    }

    /// <summary>The window; its box as {left, top, right, bottom}.</summary>
    int[] DrawSupportWindow(Graphics g)
    {
        int height = WINDOW_BASE_HEIGHT;
        // A negative id marks a plain row, any other a save row. Two plain rows and one save row
        // give 48 + 19 + 19 + 35 = 121. These heights must match how far DrawEntries moves y per
        // row: 16 + 3 for a plain row, 16 + 16 + 3 for a save row.
        foreach (object entry in commands_) height += EntryId((string[])entry) < 0 ? ROW_HEIGHT_PLAIN : ROW_HEIGHT_SAVE;
        try
        {
            int[] r = DrawWindow(g, WINDOW_WIDTH, height, Language.TranslateText("お問合せﾃﾞｰﾀの送信", true), SIDE_SPACE, TOP_SPACE,
                BOTTOM_SPACE, 0, WNDFLAG_BOX, 0, -1);
            return [r[WNDRET_BOX_LEFT], r[WNDRET_BOX_TOP], r[WNDRET_BOX_RIGHT], r[WNDRET_BOX_BOTTOM]];
        }
        catch (Exception e)
        {
            // A window that fails to draw is logged and reported, and the caller still gets a box,
            // so the rows or the progress text appear without it.
            Log.Info(e);
            Faults.Report(e);
            int right = FALLBACK_LEFT + WINDOW_WIDTH, bottom = height + FALLBACK_TOP - 15;
            return [FALLBACK_LEFT + SIDE_SPACE, FALLBACK_TOP + TOP_SPACE, right - SIDE_SPACE, bottom - BOTTOM_SPACE];
        }
    }

    void DrawEntries(Graphics g, int[] box)
    {
        int left = box[0], top = box[1], right = box[2], bottom = box[3];
        int y = top + 6, w = right - left - 8;
        for (int i = 0; i < commands_.Size(); i++)
        {
            string[] command = Command(i);
            int id = EntryId(command), n = command.Length;
            bool save = id >= 0;
            // A save row is 16 taller, so its highlight is 32 high instead of 16.
            int o = save ? 16 : 0;
            if (i == select_)
            {
                g.SetColor(200, 200, 255);
                g.FillRect(left + 4, y - 2, w, 16 + o);
            }
            var option = new TouchOption { margin = [0, 0, 10, 10 + o] };
            // The touch box is 16 high for both kinds of row; a save row's extra 16 goes into the
            // last margin. The row index sits in the low bits beside VALUE_SELECT.
            GameView.AddTouch(g, GameView.ID_DLGSEL, left + 4, y - 2, w, 16, i | GameView.VALUE_SELECT, option);
            // The length of the command tells whether it carries a size; one without is drawn
            // grey.
            int textColor = n >= CMD_WITH_SIZE ? Graphics.GetColorOfRGB(30, 30, 30) : Graphics.GetColorOfRGB(128, 128, 128);
            g.SetColor(textColor);
            // A save row without a size has its label 10 lower.
            g.DrawString(command[CMD_LABEL], save ? left + 30 : left + 10, save && n < CMD_WITH_SIZE ? y + 10 : y);
            if (n >= CMD_WITH_SIZE && command[CMD_SIZE] != NO_SIZE)
            {
                long size = long.Parse(command[CMD_SIZE], System.Globalization.CultureInfo.InvariantCulture);
                g.DrawString(SizeText(size), right - 10, y, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
            }
            // Taken before DrawSaveEntry moves y, because the cursor belongs to the top of the
            // row.
            int cursorY = save ? y + 6 : y - 2;
            // From here y is the row's last 16-pixel line for both kinds, so the separator and the
            // step below need no case for saves.
            if (save) y = DrawSaveEntry(g, command, id, left, right, y);
            if (i == select_ && Active())
            {
                apdat_.resCom_.DrawSeb(g, left + 2, cursorY + 9, SPRITE_CURSOR);
                // The cursor's animation advances here, once per draw, and only while the form is
                // active.
                apdat_.resCom_.seb[SPRITE_CURSOR]?.Frame();
            }
            // The last row gets no separator and no 3-pixel gap.
            if (i < commands_.Size() - 1)
            {
                g.SetColor(206, 187, 153);
                g.DrawLine(left + 2, y + 15, right - 3, y + 15, 1);
                y += 3;
            }
            y += 16;
        }
        g.SetColor(60, 100, 200);
        g.DrawString(Language.TranslateText("送る内容を選んでください", true), 120, bottom + 4, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
    }

    /// <summary>The save's name, picture and money; the next row's y.</summary>
    int DrawSaveEntry(Graphics g, string[] command, int id, int left, int right, int y)
    {
        g.DrawString(command.Length > CMD_NAME ? command[CMD_NAME] : "", 110, y, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
        // Integer division: ids 10 to 19 all pass 1.
        apdat_.resCom_.DrawSeb(g, left + 9, y + 8, SPRITE_SAVE, id / 10);
        if (command.Length > CMD_MONEY)
        {
            g.SetColor(30, 30, 30);
            long money = long.Parse(command[CMD_MONEY], System.Globalization.CultureInfo.InvariantCulture);
            g.DrawString(YEN(money), right - 10, y + 16, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP);
        }
        return y + 16;
    }

    /// <summary>A size in whole kilobytes, rounded up.</summary>
    internal static string SizeText(long size) => ((size + 1023) / 1024).ToString(System.Globalization.CultureInfo.InvariantCulture) + "k";

    void DrawProgress(Graphics g, int[] box)
    {
        string text = state_ == STATE_SEND
            ? OrvelText.LT(Language.TranslateText("データの送信中", true))
            : Language.TranslateText("データの受信中", true);
        g.SetColor(30, 30, 30);
        // Centres a block 28 high, the progress line and the warning 16 below it. A box from 20 to
        // 88 gives 20 + (68 - 28) / 2 = 40.
        int yc = box[1] + (box[3] - box[1] - 28) / 2;
        float width = g.GetFont(null).StringWidthF(text);
        // The width is measured without the dots, so neither the text nor the percentage shifts as
        // dots come and go.
        g.DrawString(text + ProgressDots(frame_), 105 - width / 2, yc);
        // Without a task the remaining count is 0, which shows 100% once taskMax_ is set.
        g.DrawString(ProgressPercent(taskMax_, task_?.Size() ?? 0) + "%", 105 + width / 2 + 19, yc);
        g.DrawString(Language.TranslateText("電源キーを押さないでください。", true), 120, yc + 16, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP);
    }

    /// <summary>One dot for each of 4, 8 and 12 below the frame within its 16-frame cycle.</summary>
    internal static string ProgressDots(int frame)
    {
        // Phases 0 to 4 give no dot, 5 to 8 one, 9 to 12 two and 13 to 15 three.
        int phase = frame % 16;
        return new string('.', (phase > 4 ? 1 : 0) + (phase > 8 ? 1 : 0) + (phase > 12 ? 1 : 0));
    }

    /// <summary>
    /// A maximum of 0 gives 0 rather than a division by zero. Multiplying first keeps the fraction
    /// until the final truncation: 3 of 8 remaining gives 500 / 8 = 62.
    /// </summary>
    internal static int ProgressPercent(int taskMax, int remaining) => taskMax == 0 ? 0 : (taskMax - remaining) * 100 / taskMax;
}
