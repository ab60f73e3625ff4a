/// <summary>Drawing shared by the monster screens: the egg information and grow-item boxes, time digits, the egg rows of
/// the egg list with their window, and the dialog that shows an egg or a monster with a choice of commands.</summary>
public partial class SubForm
{
    const int EGG_COLORS = 6;
    const int EGG_LIST_ROW_H = 40;
    const int EGG_LIST_SHOWN = 5;
    /// <summary>The star frame of window-pack sprite 7 that is lit.</summary>
    const int STAR_LIT = 1;

    static string ColorName(int i) => (string)Egg.COLOR_STR[i][0];

    static int ColorEdge(int i) => (int)Egg.COLOR_STR[i][1];

    /// <summary>A colour's name, bold in white over an edge of its own colour.</summary>
    static void DrawColorName(Graphics g, int i, int x, int y)
    {
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawStringBold(ColorName(i), x, y, ColorEdge(i));
    }

    /// <summary>The 197 x 52 frame shared by the egg boxes: rounded border, header band, body and six colour slots.</summary>
    static void DrawEggBoxFrame(Graphics g, int x, int y)
    {
        DrawBlueBoxFrame(g, x, y);
        g.SetColor(225, 243, 248);
        for (int c = 0; c < 3; c++)
        {
            for (int r = 0; r < 2; r++) g.DrawRect(x + 4 + 63 * c, y + 18 + 16 * r, 62, 15);
        }
    }

    /// <summary>The summed colour points and seconds of the items that act on eggs; other objects are skipped.</summary>
    static int[] SumEggItems(Vector items, out int seconds)
    {
        var sum = new int[EGG_COLORS];
        seconds = 0;
        for (int i = 0; items != null && i < items.Size(); i++)
        {
            (int[] colors, int time) = items.ElementAt(i) switch
            {
                ItemData item => (item.eggColor_, item.eggHatchingTime_),
                EquipData equip => (equip.eggColor_, equip.eggHatchingTime_),
                _ => (null, 0),
            };
            if (items.ElementAt(i) is not ItemData and not EquipData) continue;
            seconds += time;
            if (colors == null || colors.Length != EGG_COLORS) continue;
            for (int k = 0; k < EGG_COLORS; k++) sum[k] += colors[k];
        }
        return sum;
    }

    /// <summary>The grow-item box: with an egg, the items still needed, the hatching time (or the talent mark) and the six
    /// colour values, with the chosen items counted in or, given <paramref name="add"/>, the gains it lists.</summary>
    /// <param name="add">Six colour gains, then a field switch (non-zero shows the time) and a time change; or null.</param>
    public void DrawEggItemBox(Graphics g, int x, int y, Egg infoEgg, Vector items, int[] add)
    {
        DrawEggBoxFrame(g, x, y);
        if (infoEgg == null) return;
        int[] summed = SumEggItems(items, out int seconds);

        g.SetColor(128, 128, 128);
        g.FillRect(x + 2, y + 2, 193, 16);
        g.SetColor(255, 255, 255);
        g.FillRect(x + 3, y + 3, 89, 14);
        g.FillRect(x + 94, y + 3, 100, 14);

        int needed = items == null ? infoEgg.GetHatchingNeedNum() : infoEgg.GetHatchingNeedNum(items) - items.Size();
        g.SetColor(8, 77, 231);
        g.DrawString(LT("あと <0>個必要", Math.Max(0, needed)), x + 11, y + 4);

        g.SetColor(AppData.COLOR_FONT_WHITE);
        if (add == null || add[^2] != 0)
        {
            g.DrawStringBold("孵化時間", x + 98, y + 4, Rgb(128, 128, 128));
            if (add != null) DrawTime(g, x + 159, y + 6, add[^1], true);
            else DrawTime(g, x + 159, y + 6, Math.Max(0, infoEgg.GetHatchingTime() + seconds), false);
        }
        else
        {
            g.DrawStringBold("才能", x + 98, y + 4, Rgb(8, 77, 231));
            apdat_.resWindow_.DrawSeb(g, x + 157, y + 3, AppData.RESWINDOW_SEB_RANK_STAR, STAR_LIT);
            apdat_.resCom_.DrawSeb(g, x + 171, y + 7, AppData.RESCOM_SEB_NUM_BLUE, 14);
        }

        int cap = infoEgg.GetMaxColor(items);
        for (int i = 0; i < EGG_COLORS; i++)
        {
            int nx = x + 7 + 62 * (i / 2);
            int ny = y + 20 + 17 * (i % 2);
            DrawColorName(g, i, nx, ny);
            if (add != null)
            {
                if (add[i] != 0) Lib.DrawCommaNum(g, add[i], nx + 35, ny + 1, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, 0, 1);
                continue;
            }
            int v = Math.Min(cap, Math.Max(0, infoEgg.color_[i] + summed[i]));
            Lib.DrawCommaNum(g, v, nx + 35, ny + 1, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_TOP, 1, 1);
        }
    }

    public void DrawEggColorbox(Graphics g, Egg egg, int x, int y) => DrawEggColorbox(g, egg, x, y, null, 0, null, 0);

    /// <summary>The egg information box: rank stars and six colour values; with an item previewed, every other 20 frames
    /// arrows on the colours it changes; with gains, the gains rise into their slots one after another.</summary>
    public void DrawEggColorbox(Graphics g, Egg egg, int x, int y, int[] addParam, int frame, BaseData data, int addNum)
    {
        DrawEggBoxFrame(g, x, y);
        g.SetColor(AppData.COLOR_FONT_WHITE);
        g.DrawString("ランク", x + 57, y + 4, Graphics.ANCHOR_CENTER);
        bool preview = data != null && loopCounter_ / 20 % 2 == 1;
        bool starUp = data is ItemData item && item.IsStarUp() && preview;
        egg.DrawRankStar(g, x + 109, y + 2, starUp ? Math.Max(1, addNum) : 0);
        int[] previewed = data switch
        {
            ItemData i => i.eggColor_,
            EquipData e => e.eggColor_,
            _ => null,
        };
        for (int i = 0; i < EGG_COLORS; i++)
        {
            int a = x + 7 + 62 * (i / 2);
            int b = y + 19 + 17 * (i % 2);
            DrawColorName(g, i, a, b + 1);
            if (preview)
            {
                if (Lib.CheckLength(previewed, i) && previewed[i] != 0)
                {
                    apdat_.resCom_.DrawSeb(g, a + 36, b, AppData.RESCOM_SEB_UP_DOWN, previewed[i] > 0 ? 0 : 1);
                }
                continue;
            }
            if (addParam != null && addParam[i] != 0)
            {
                DrawRisingGain(g, addParam[i], i, x, y, a, b, frame - 3 * i);
                continue;
            }
            apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, egg.color_[i], data != null ? a + 35 : a + 37, b + 1, -1, Graphics.ANCHOR_CENTER);
        }
    }

    /// <summary>A colour gain rising into its slot over five frames, once its own delay has passed.</summary>
    void DrawRisingGain(Graphics g, int gain, int i, int x, int y, int a, int b, int f)
    {
        if (f <= 0) return;
        g.PushClip();
        g.ClipRect(x + 4 + 63 * (i / 2), y + 18 + 16 * (i % 2), 63, 16, false);
        int d = f <= 4 ? Graph.Easing(20, 0, 5, f, 80) : 0;
        bool loss = gain < 0;
        int digits = Lib.GetNumWidth(gain);
        if (loss) apdat_.resCom_.DrawSeb(g, a + 28 - 4 * digits, b + d + 2, AppData.RESCOM_SEB_NUM_RED, 15);
        else apdat_.resCom_.DrawSeb(g, a + 28 - 4 * digits, b + d + 2, AppData.RESCOM_SEB_NUM_YELLOW_2, 14);
        apdat_.DrawNumImage(g, loss ? AppData.RESCOM_SEB_NUM_RED : AppData.RESCOM_SEB_NUM_YELLOW_2, Math.Abs(gain), a + 37, b + d + 1, 0, Graphics.ANCHOR_CENTER);
        g.PopClip();
    }

    /// <summary>Hours, minutes and seconds of a signed count of seconds; with <paramref name="sign"/>, in the signed time digits
    /// after a sign glyph.</summary>
    public void DrawTime(Graphics g, int x, int y, int time, bool sign)
    {
        int seb = AppData.RESCOM_SEB_NUM_MINI_TIME;
        if (sign)
        {
            seb = time < 0 ? AppData.RESCOM_SEB_NUM_MINI_RED : AppData.RESCOM_SEB_NUM_MINI_GREEN;
            apdat_.resCom_.DrawSeb(g, x - 10, y, seb, time < 0 ? 10 : 11);
        }
        DrawClock(g, seb, Math.Abs(time), x, y);
    }

    /// <summary>One row of the egg list: the egg in its box, then its rank and price (mode 0) or its six colour points (mode 1).</summary>
    public void DrawEggLongBox(Graphics g, Egg egg, int x, int y, int mode)
    {
        g.SetColor(174, 205, 232);
        g.FillRect(x, y, 219, 1);
        DrawEggBox(g, egg, x + 3, y + 1);
        switch (mode)
        {
            case 0:
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString("ランク", x + 50, y + 5);
                for (int i = 0; i < 5; i++) apdat_.resWindow_.DrawSeb(g, x + 146 + 14 * i, y + 4, AppData.RESWINDOW_SEB_RANK_STAR, i < egg.GetRank() ? STAR_LIT : 0);
                g.SetColor(AppData.COLOR_FONT_BLACK);
                g.DrawString("価格", x + 50, y + 24);
                Lib.DrawMoney(g, egg.GetPrice(), x + 215, y + 25, Graphics.ANCHOR_RIGHT | Graphics.ANCHOR_TOP, 1);
                break;
            case 1:
                for (int i = 0; i < EGG_COLORS; i++)
                {
                    int nx = x + 53 + 52 * (i / 2);
                    int ny = y + 5 + 19 * (i % 2);
                    DrawColorName(g, i, nx, ny);
                    apdat_.DrawNumImage(g, AppData.RESCOM_SEB_NUM_BLUE, egg.color_[i], nx + 50, ny + 1, 0, Graphics.ANCHOR_RIGHT);
                }
                break;
        }
    }

    /// <summary>The small green box with the egg at rest.</summary>
    public void DrawEggBox(Graphics g, Egg egg, int x, int y)
    {
        DrawGreenBox(g, x, y);
        egg.Draw(g, x + 21, y + 37, AppData.RESEGG_SEB_EGG_PLACE, 0);
    }

    /// <summary>The 41 x 38 box of the first box colour set: outer and inner outline, top band and lower fill.</summary>
    static void DrawGreenBox(Graphics g, int x, int y)
    {
        int[] colors = charBoxColor[0][0];
        g.SetColor(colors[0]);
        g.DrawRect(x, y, 41, 38);
        g.SetColor(colors[1]);
        g.DrawRect(x + 1, y + 1, 39, 36);
        g.SetColor(colors[2]);
        g.FillRect(x + 2, y + 2, 38, 14);
        g.SetColor(colors[3]);
        g.FillRect(x + 2, y + 16, 38, 21);
    }

    /// <summary>The egg list's window: the rows of <c>ary1_</c>, the cursor, and while <paramref name="front"/> the scroll
    /// bar and the row touch areas.</summary>
    public void DrawListWindow(Graphics g, string title, bool front)
    {
        DrawWindow(g, 229, 181, 0, WINDOW_OFFSET_Y, title, 0, 0, true, true, true);
        DrawWindowSubFrame(g, 4, 14, 216, 164);
        int rows = ary1_?.Size() ?? 0;
        if (front)
        {
            AddTouchSlipScroll(g, 2, 16, 219, 160, EGG_LIST_ROW_H, rows, EGG_LIST_SHOWN, 1);
            DrawSlipScroll(g, 223, 16, 162, rows, EGG_LIST_SHOWN, select_, scrollValue_, 1);
        }
        g.SetClip(-2, 12, 227, 168);
        for (int i = scrollValue_; i < scrollValue_ + EGG_LIST_SHOWN && i < rows; i++)
        {
            int top = EGG_LIST_ROW_H * i + 16 - (int)Math.Floor(camY_);
            if (type_ == TYPE_EGG_LIST) DrawEggLongBox(g, (Egg)((object[])ary1_.ElementAt(i))[1], 2, top, value1_);
            if (front) AddTouchSlipClick(g, 2, top, 219, EGG_LIST_ROW_H, GameView.VALUE_SELECT | i, false);
        }
        int cy = EGG_LIST_ROW_H * select_ - (int)Math.Floor(camY_) + 15;
        DrawRowCursor(g, cy, front, 8, AppData.RESCOM_SEB_FINGER_R);
        g.ClearClip();
    }

    /// <summary>The orange frame of a selected 40-point list row with top <paramref name="y"/>, and the pointer when the list
    /// takes input.</summary>
    void DrawRowCursor(Graphics g, int y, bool pointer, int pointerX, int pointerSeb)
    {
        g.SetColor(236, 130, 61);
        g.DrawRect(2, y, 218, 42);
        g.DrawRect(4, y + 2, 214, 38);
        g.SetColor(255, 211, 117);
        g.DrawRect(3, y + 1, 216, 40);
        if (pointer) DrawRowFinger(g, pointerX, y + 24, pointerSeb);
    }

    /// <summary>A darkened screen with a band holding an egg or a monster, its command buttons and a line of text.</summary>
    public void _drawObjDialog(Graphics g, object obj, string[] command, string text, int focus, int valueID)
    {
        int originX = g.GetOriginX();
        int originY = g.GetOriginY();
        try
        {
            g.SetOrigin(0, 0);
            FillFullAlpha(g);
            Lib.SetCenterOrigin(g);
            Lib.FillGradationRectV(g, 0, 91, 240, 73, Rgb(247, 218, 114), Rgb(255, 253, 201), 2);
            g.SetColor(214, 152, 41);
            g.FillRect(0, 91, 240, 1);
            g.FillRect(0, 164, 240, 1);
            switch (obj)
            {
                case Egg egg: egg.Draw(g, 62, 153, AppData.RESEGG_SEB_EGG_PLACE, 0); break;
                case Monster monster:
                    int frames = apdat_.resEnemy_.seb[AppData.RESENEMY_SEB_WALK_RIGHT].GetMaxFrame();
                    monster.Draw(g, 62, 153, 0, AppData.RESENEMY_SEB_WALK_RIGHT, frames > 0 ? loopCounter_ % frames : 0);
                    break;
            }
            for (int i = 0; i < command.Length; i++) _drawSelectBox(g, command[i], 106, 100 + 33 * i, i == focus, Drug(valueID | i));
            if (!string.IsNullOrEmpty(text))
            {
                apdat_.DrawSubBox(g, 2, 168, 236, 26);
                g.SetColor(AppData.COLOR_FONT_WHITE);
                g.DrawString(text, 120, 176, Graphics.ANCHOR_CENTER);
            }
        }
        finally
        {
            g.SetOrigin(originX, originY);
        }
    }
}
