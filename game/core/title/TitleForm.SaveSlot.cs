/*
 * Draws the title's save-slot box while the title form is in its save-slot state. DrawSaveSlot
 * paints the window first, then walks saveSlotMenu_: the start entry becomes the summary panel,
 * and other entries become buttons in a row below it. The name, mode, play time and money come
 * from the system save, not from the game save. Drawing also registers the touch areas, whose
 * values carry an entry's position in saveSlotMenu_, so drawing and touch handling must agree on
 * that array's order.
 */
using System.Globalization;

/// <summary>The save-slot box: the stored game's summary and the new-game buttons.</summary>
public partial class TitleForm
{
    const int SLOT_BOX_WIDTH = 198;
    const int SLOT_BOX_HEIGHT = 108;
    /// <summary>
    /// Limits both the name's text area and its highlight, so the two stay aligned.
    /// </summary>
    const int SLOT_NAME_MAX_WIDTH = 134;
    const int SLOT_BUTTON_Y = 119;
    /// <summary>
    /// The left edge of a lone button, not its centre: 56 plus half of the button's 85 points is
    /// about 98, the middle of the 198-wide box.
    /// </summary>
    const int SLOT_BUTTON_CENTRE_X = 56;
    const int SLOT_BUTTON_STEP = 89;
    const int SLOT_BUTTON_FIRST_X = 13;

    static readonly int SLOT_HEADING_COLOR = Graphics.GetColorOfRGB(60, 100, 200);
    static readonly int SLOT_TEXT_COLOR = Graphics.GetColorOfRGB(30, 30, 30);

    public void DrawSaveSlot(Graphics g)
    {
        // The origin is put back in the finally block, so a draw that throws does not leave later
        // drawing shifted.
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        try
        {
            DrawSlotWindow(g);
            int buttons = 0;
            for (int i = 0; i < saveSlotMenu_.Length; i++)
            {
                int entry = saveSlotMenu_[i];
                bool focused = i == saveSlotFocus_;
                if (entry == SAVE_SLOT_START)
                {
                    DrawSlotSummary(g, i, focused);
                    continue;
                }
                // Two entries mean the summary and one button, which is centred. With more, the
                // buttons start at 13 and 102, counted by buttons because the summary takes an
                // index but no place in the row.
                int x = saveSlotMenu_.Length == 2 ? SLOT_BUTTON_CENTRE_X : SLOT_BUTTON_STEP * buttons + SLOT_BUTTON_FIRST_X;
                DrawSaveSlotButton(g, entry, x, SLOT_BUTTON_Y, focused, i);
                buttons++;
                if (entry == SAVE_SLOT_TAKE && focused) DrawTakeDataTime(g);
            }
        }
        finally
        {
            g.SetOrigin(originX, originY);
        }
    }

    /// <summary>One new-game button of the box: carry-over play or a fresh start.</summary>
    public void DrawSaveSlotButton(Graphics g, int type, int x, int y, bool select, int value)
    {
        string label = type == SAVE_SLOT_TAKE ? LT("周回ﾌﾟﾚｲ") : LT("はじめから");
        apdat_.resWindow_.DrawSeb(g, x, y, AppData.RESWINDOW_SEB_NEW_GAME_BUTTON);
        if (select)
        {
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(x + 2, y + 2, 81, 18);
        }
        g.SetColor(select ? Graphics.BLACK : Graphics.WHITE);
        g.DrawString(label, x + 42, y + 5, Graphics.ANCHOR_CENTER);
        if (select) apdat_.resCom_.DrawSeb(g, x + 81, y + 11, AppData.RESCOM_SEB_FINGER_L);
        // The value is the entry's index in saveSlotMenu_, not its type, merged into the
        // VALUE_SAVE_SLOT bits.
        GameView.AddTouch(g, GameView.ID_DLGSEL, x, y, 85, 22, GameView.VALUE_SAVE_SLOT | value);
    }

    void DrawSlotWindow(Graphics g)
    {
        apdat_.DrawWindow(g, SLOT_BOX_WIDTH, SLOT_BOX_HEIGHT, 0, 0, LT("セーブスロット"), true, true, false);
        // The clip shows only rows 12 to 34, cutting the two figures off where the inner box
        // begins at 35. It must be cleared before that box is drawn, as the box lies below it.
        g.SetClip(8, 12, 181, 23);
        apdat_.resGame_.DrawSeb(g, 22, 39, AppData.RESGAME_SEB_KINGS_WAIT, 1);
        apdat_.resGame_.DrawSeb(g, 178, 39, AppData.RESGAME_SEB_OPERATOR);
        g.ClearClip();
        apdat_.DrawBoxOrignal(g, 8, 35, 189, 84, 0);
        g.SetColor(SLOT_HEADING_COLOR);
        g.DrawString(IsEnableSaveData() ? LT("セーブデータを読込") : LT("最初から始める"), 99, 19, Graphics.ANCHOR_CENTER);
    }

    /// <summary>The stored game's name, play time and money, or the fresh-start entry; the box always shows the first
    /// slot's summary.</summary>
    void DrawSlotSummary(Graphics g, int index, bool focused)
    {
        GameView.AddTouch(g, GameView.ID_DLGSEL, 8, 35, 181, 49, GameView.VALUE_SAVE_SLOT | index);
        bool saved = IsEnableSaveData();
        if (saved) DrawStoredGame(g, focused);
        else DrawFreshStart(g, focused);
        g.SetColor(Graphics.WHITE);
        g.DrawString(saved ? LT("タッチでつづきから") : LT("中断データなし"), 99, 90, Graphics.ANCHOR_CENTER);
    }

    void DrawStoredGame(Graphics g, bool focused)
    {
        Property sys = apdat_.sysSave_;
        apdat_.resCom_.DrawSeb(g, 19, 43, AppData.RESCOM_SEB_SAVELOAD, 1);
        string name = sys.strs[AppData.SYSSAVES_SAVE1_NAME];
        int mode = sys.ints[AppData.SYSSAVEI_GAME_MODE];
        // Mode 0 adds no suffix; any other mode indexes the list of short mode names.
        if (mode != 0) name += "  " + LT(Player.PLAY_MODE_HALF_LIST[mode]);
        if (focused)
        {
            // The highlight hugs the name and shares the text area's centre, x 102. A 60-wide name
            // gives tw 68 and x0 56, so it spans 68 to 136; a long one stops at 134 and spans 35
            // to 169.
            int tw = Math.Min(SLOT_NAME_MAX_WIDTH, Lib.TagStringWidth(g, name, "") + 8);
            int x0 = (181 - tw) / 2;
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(x0 + 12, 42, tw, 16);
            apdat_.resCom_.DrawSeb(g, tw + x0 + 18, 49, AppData.RESCOM_SEB_FINGER_L);
        }
        TextLayout.Draw(g, name, 35, 42, SLOT_NAME_MAX_WIDTH, 16, SLOT_TEXT_COLOR, 0, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        g.SetColor(SLOT_TEXT_COLOR);
        // Despite its name, the SAVE1_DATE field is shown as seconds of play.
        g.DrawString(PlayTimeText(sys.ints[AppData.SYSSAVEI_SAVE1_DATE]), 78, 66, Graphics.ANCHOR_RIGHT);
        // Money is stored as text and parsed as a long, independently of the device's culture.
        long money = long.Parse(sys.strs[AppData.SYSSAVES_SAVE1_MONEY], CultureInfo.InvariantCulture);
        g.DrawString(AppData.CommaSeparate(money) + MyFormBase.CurrencyMark(), 180, 66, Graphics.ANCHOR_RIGHT);
    }

    void DrawFreshStart(Graphics g, bool focused)
    {
        apdat_.resCom_.DrawSeb(g, 19, 51, AppData.RESCOM_SEB_SAVELOAD, 0);
        if (focused)
        {
            g.SetColor(AppData.COLOR_COMMAND_BG);
            g.FillRect(54, 50, 94, 16);
        }
        g.SetColor(SLOT_TEXT_COLOR);
        g.DrawString(LT("新規スタート"), 99, 53, Graphics.ANCHOR_CENTER);
        if (focused) apdat_.resCom_.DrawSeb(g, 155, 57, AppData.RESCOM_SEB_FINGER_L);
    }

    /// <summary>When the carry-over data was made, under the focused carry-over button.</summary>
    void DrawTakeDataTime(Graphics g)
    {
        string time = apdat_.GetTakeDataTime();
        // The time is empty when there is no carry-over data or no valid time, and then the box is
        // left out too.
        if (time.Length == 0) return;
        DrawMiniBox(g, 0, 145, SLOT_BOX_WIDTH);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(time + (Language.Japanese() ? "作成" : ""), 99, 149, Graphics.ANCHOR_CENTER);
    }

    /// <summary>Seconds of play as hours:minutes:seconds, the hours unpadded.</summary>
    internal static string PlayTimeText(int seconds)
    {
        // For 3725 seconds this gives 62 % 60 = 2 minutes and 5 seconds, shown as 1:02:05. Hours
        // do not wrap at 24, so 360000 reads 100:00:00.
        int minutes = seconds / 60 % 60;
        int secs = seconds % 60;
        return seconds / 3600 + ":" + (minutes < 10 ? "0" : "") + minutes + ":" + (secs < 10 ? "0" : "") + secs;
    }
}
