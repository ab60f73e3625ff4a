/// <summary>The pad's pixels: image pieces, background bands, key faces and labels, side-view keys, clock, battery and version.</summary>
public partial class GamePad
{
    /// <summary>
    /// The calendar is shared by later calls and holds the time of its last setting. The two bounds
    /// frame the minute it stands for, lower bound included and upper excluded. Both start at 0, so
    /// the first draw fills them.
    /// </summary>
    static JCalendar drawWatch_calendar;
    static long drawWatch_rangeMin;
    static long drawWatch_rangeMax;

    /// <summary>The clock shows hours 0 to 23; the AM and PM pieces serve a 12-hour clock.</summary>
    static readonly bool TwelveHourClock = false;
    // Calendar fields: hour of the day, minute, second, millisecond.
    const int HourOfDay = 11, Minute = 12, Second = 13, Millisecond = 14;

    /// <summary>
    /// The piece's own offsets T_X and T_Y are added unscaled to x and y, while w and h set the
    /// drawn size alone.
    /// </summary>
    public void DrawScaledImage(Graphics g, float x, float y, float w, float h, int imgId)
    {
        int[] t = TEXTURES[imgId];
        Image img = images_[t[T_IMG]];
        // The table gives source rectangles for an image IMAGE_WIDTH wide. If the loaded image is
        // twice that width, a is 2 and a T_U of 10 becomes 20. The same factor serves the vertical
        // values, so a replacement image must keep its proportions.
        float a = (float)img.GetWidth() / IMAGE_WIDTH[t[T_IMG]];
        g.DrawScaledImage(img, x + t[T_X], y + t[T_Y], w, h,
            (int)(a * t[T_U] + 0.5f), (int)(a * t[T_V] + 0.5f), (int)(a * t[T_W] + 0.5f), (int)(a * t[T_H] + 0.5f));
    }

    public void DrawImage(Graphics g, float x, float y, int imgId)
    {
        int[] t = TEXTURES[imgId];
        DrawScaledImage(g, x, y, t[T_W], t[T_H], imgId);
    }

    /// <summary>An image piece at the side-view scale; its offsets are not scaled.</summary>
    public void DrawSoftLabelImage(Graphics g, float x, float y, int imgId)
    {
        int[] t = TEXTURES[imgId];
        float r = GetSideViewRatio();
        DrawScaledImage(g, x, y, (int)(r * t[T_W]), (int)(r * t[T_H]), imgId);
    }

    /// <summary>The bands above and below the game view, in device pixels of the pad.</summary>
    void DrawBands(Graphics g, int top, int bottom)
    {
        int w = GetWidth(), h = GetHeight();
        if (top >= 1)
        {
            int h2 = TEXTURES[TEX_BG_HIDE2_TOP][T_H];
            // A band lower than the piece keeps the piece at full height and pushes it up, so its
            // lower edge still meets the view: with h2 40 and top 30 it starts at -10. A taller
            // band stretches the piece to fit.
            if (top < h2) DrawScaledImage(g, 0, top - h2, w, h2, TEX_BG_HIDE2_TOP);
            else DrawScaledImage(g, 0, 0, w, top, TEX_BG_HIDE2_TOP);
        }
        if (mode_ == MODE_FULL)
        {
            DrawScaledImage(g, 0, h - bottom - 0.5f, w, bottom, TEX_BG_SHOW);
        }
        else if (mode_ == MODE_PLAIN && bottom >= 1)
        {
            int h3 = TEXTURES[TEX_BG_HIDE2_BOTTOM][T_H];
            // The band starts one pixel above the view's lower edge and is one pixel taller to
            // make up for it. With h 100 and bottom 20 it runs from 79 to 100; if h3 is 30 it
            // keeps the height 31 and runs past the pad.
            DrawScaledImage(g, 0, h - bottom - 1, w, bottom < h3 ? h3 + 1 : bottom + 1, TEX_BG_HIDE2_BOTTOM);
        }
    }

    /// <summary>A key's face, pressed and disabled images and its label.</summary>
    void DrawKey(Graphics g, int x, int y, int id, bool enable)
    {
        int[] comp = COMPONENTS[id];
        bool held = CheckFirstTouch(id);
        // The cross and select keys draw only their pressed image and have no face or label here.
        // The range test needs their ids to stay consecutive from ID_UP to ID_SELECT.
        if (id is >= ID_UP and <= ID_SELECT)
        {
            if (enable && held && comp[C_TEX_ON] != -1) DrawImage(g, x, y, comp[C_TEX_ON]);
            return;
        }
        if (!enable)
        {
            if (comp[C_TEX_HIDE] != -1 && ShowsDisabled(id)) DrawImage(g, x, y, comp[C_TEX_HIDE]);
            return;
        }
        DrawImage(g, x, y, comp[C_TEX]);
        // The pressed image covers the face, so the label has to be drawn after both.
        if (held && comp[C_TEX_ON] != -1) DrawImage(g, x, y, comp[C_TEX_ON]);
        DrawLabel(g, x, y, id, comp);
    }

    /// <summary>
    /// Decides whether a disabled key still shows its plate. A null label hides the plate, but an
    /// empty one keeps it: the layout passes such a key as disabled, and only null is tested here.
    /// </summary>
    bool ShowsDisabled(int id)
    {
        string label2 = canvas_.GetSoftLabel(2), label3 = canvas_.GetSoftLabel(3);
        return id switch
        {
            ID_SOFTM => mode_ != MODE_FULL && (label2 != null || label3 != null),
            ID_SOFT3 => label2 != null,
            ID_SOFT4 => label3 != null,
            _ => true,
        };
    }

    void DrawLabel(Graphics g, int x, int y, int id, int[] comp)
    {
        if (id is ID_PAD_ON or ID_PAD_OFF)
        {
            DrawImage(g, x + 10 + (Config.DEBUG ? 0 : 17), y + 4, id == ID_PAD_ON ? TEX_PAD_ON : TEX_PAD_OFF);
            return;
        }
        string text = LabelText(id);
        if (text == null) return;
        int[] face = TEXTURES[comp[C_TEX]];
        // The centre of the 60-wide text box, which is why the text is drawn from cx - 30.
        float cx = x + (face[T_X] + face[T_W]) * 0.5f - 1;
        float cy = y + (face[T_Y] + face[T_H]) * 0.5f - 1;
        if (id == ID_WEB)
        {
            // The icon takes the left part of the button, and the text centre moves 12 to the
            // right to make room for it.
            DrawWebIcon(g, cx - 27, cy - 10, false);
            cx += 12;
        }
        bool small = comp[C_TEX] == TEX_SBUTTON;
        if (small)
        {
            Font copy = g.GetFont(null);
            copy.SetSize(8, true);
            g.PushFont(copy);
        }
        try
        {
            g.SetColor(255, 255, 255);
            float ty = string.Equals(Language.GetLanguageCode(), "th", StringComparison.Ordinal) ? cy - 4 : cy;
            g.DrawText(Language.TranslateSoftLabel(text), cx - 30, ty, 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        }
        finally
        {
            // Pops only what was pushed above, and also when translating or drawing throws;
            // otherwise the small font would stay on the stack for the keys that follow.
            if (small) g.PopFont();
        }
    }

    /// <summary>The text of a key: its soft label, or the developer button's name.</summary>
    string LabelText(int id) => id switch
    {
        ID_SOFT1 or ID_WEB => canvas_.GetSoftLabelL(),
        ID_SOFT2 => canvas_.GetSoftLabelR(),
        ID_SOFT3 => canvas_.GetSoftLabel(2),
        ID_SOFT4 => canvas_.GetSoftLabel(3),
        ID_SOFTM => canvas_.GetSoftLabel(2) ?? canvas_.GetSoftLabel(3),
        ID_DEBUG => "debug",
        ID_SKIP => "skip",
        ID_DIALOG => "dialog",
        ID_HITTEST => "hittest",
        ID_SLOW => "slow",
        ID_OPTION => (optionPage_ + 1) + " / " + optionPageMax_,
        ID_LAYOUT => "layout",
        ID_PAUSE => FormManager.GetInstance().IsPause() ? "play" : "pause",
        ID_CAPTCHA => "captcha",
        ID_HIDE => "hide",
        _ => null,
    };

    /// <summary>The maker's icon of the web button, alternating every 400 ms.</summary>
    void DrawWebIcon(Graphics g, float x, float y, bool sideView)
    {
        // The filter is switched on for the icon alone, and the canvas gets its former setting
        // back afterwards.
        bool filter = canvas_.IsLinearFilterEnable();
        canvas_.SetLinearFilterEnable(true);
        int tex = JSystem.CurrentTimeMillis() % 800 < 400 ? TEX_ORVEL1 : TEX_ORVEL2;
        if (sideView) DrawSoftLabelImage(g, x, y, tex);
        else DrawImage(g, x, y, tex);
        canvas_.SetLinearFilterEnable(filter);
    }

    /// <summary>A soft key drawn and registered at the side-view scale; false when the key is not drawn that way.</summary>
    public bool DrawSoftLabel(Graphics g, int x, int y, int id, int value, bool enable)
    {
        float r = GetSideViewRatio();
        // False sends AddTouch on to the full-size drawing and registration, while true tells it
        // that the key is finished. A ratio of 0 or less means there is no side view, and a key
        // without text also falls back.
        if (r <= 0 || id > ID_WEB || id == ID_SOFTM) return false;
        string text = LabelText(id);
        if (text == null) return false;

        int[] comp = COMPONENTS[id];
        int[] face = TEXTURES[comp[C_TEX]];
        GameView view = GameView.GetInstance();
        // The view's width in units of its own scale, used to tell left-hand keys from right-hand
        // ones. The 0.01 keeps a quotient just under a whole number from losing a unit in the
        // cast.
        int edge = (int)(view.GetWidth() * 100 / view.GetScaleRatio() + 0.01f);
        // A shrunken key stays at its outer side: left-hand keys keep their left edge, the others
        // their right edge. With T_W 70 and r 0.5 a right-hand key starts at x + 35. The next line
        // keeps the lower edge in the same way.
        float bx = x < edge ? x : x + face[T_W] - (int)(r * face[T_W]);
        float by = y + face[T_H] - (int)(r * face[T_H]);
        // A disabled key with a disabled image ends here, without label or touch area. One without
        // such an image goes on to get its face and label, but is not registered below.
        if (!enable && comp[C_TEX_HIDE] != -1)
        {
            DrawSoftLabelImage(g, bx, by, comp[C_TEX_HIDE]);
            return true;
        }
        DrawSoftLabelImage(g, bx, by, comp[C_TEX]);
        if (CheckFirstTouch(id) && comp[C_TEX_ON] != -1)
        {
            // The pressed piece is anchored by its own size, so it keeps to the same outer corner
            // even if it differs in size from the face.
            int[] pressed = TEXTURES[comp[C_TEX_ON]];
            float ox = x < edge ? x : x + pressed[T_W] - (int)(r * pressed[T_W]);
            float oy = y + pressed[T_H] - (int)(r * pressed[T_H]);
            DrawSoftLabelImage(g, ox, oy, comp[C_TEX_ON]);
        }

        float cx = bx + r * (face[T_X] + face[T_W]) * 0.5f - 1;
        float cy = by + r * (face[T_Y] + face[T_H]) * 0.5f - 1;
        if (id == ID_WEB)
        {
            DrawWebIcon(g, cx - 27 * r, cy - 10 * r, true);
            cx += 12 * r;
        }
        g.PushFont((int)(r * g.GetFont(null).GetSize()));
        g.SetColor(255, 255, 255);
        bool thai = string.Equals(Language.GetLanguageCode(), "th", StringComparison.Ordinal);
        g.DrawText(Language.TranslateSoftLabel(text), cx - 30, cy, thai ? 56 : 60, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
        g.PopFont();

        if (enable && comp[C_TEX_ON] != -1) RegisterSideKey(id, value, r, bx, by, comp);
        return true;
    }

    /// <summary>A side-view key's area keeps the full-size height and reaches further up instead.</summary>
    void RegisterSideKey(int id, int value, float r, float bx, float by, int[] comp)
    {
        int[] on = TEXTURES[comp[C_TEX_ON]];
        // Half the height lost by scaling: T_H 40 at r 0.5 gives 10. It is taken from the top and
        // added to the height, so the lower edge does not move.
        float f = (1 - r) * on[T_H] * 0.5f;
        float left = bx - comp[C_L] + on[T_X];
        float top = by - comp[C_T] + on[T_Y] - f;
        float width = r * (on[T_W] + comp[C_L] + comp[C_R] - on[T_X]);
        float height = on[T_H] + comp[C_T] + comp[C_B] - on[T_Y] + f;
        TouchComponent c = AddTouchComponent(id, (int)left, (int)top, (int)width, (int)height, value, null);
        // The drawn position, not the area's corner, is what StartPressFlash later reads to place
        // its effect.
        c?.SetPaint((int)bx, (int)by);
    }

    /// <summary>The clock; x is its right-hand reference. The calendar is set at most once a minute.</summary>
    public void DrawWatch(Graphics g, int x, int y)
    {
        long now = JSystem.CurrentTimeMillis();
        drawWatch_calendar ??= JCalendar.GetInstance();
        // The lower test matters when the system clock is set back, since the cached minute would
        // otherwise lie in the future.
        if (now < drawWatch_rangeMin || now >= drawWatch_rangeMax)
        {
            drawWatch_calendar.SetTimeInMillis(now);
            // Takes off the seconds and milliseconds to reach the start of the minute. At 125250
            // ms, with second 5 and millisecond 250, the range is 120000 to 180000.
            drawWatch_rangeMin = now - (drawWatch_calendar.Get(Second) * 1000 + drawWatch_calendar.Get(Millisecond));
            drawWatch_rangeMax = drawWatch_rangeMin + 60000;
        }
        int hour = drawWatch_calendar.Get(HourOfDay), minute = drawWatch_calendar.Get(Minute);
        if (TwelveHourClock)
        {
            if (hour < 12) DrawImage(g, x - 81, y, TEX_AM);
            else DrawImage(g, x - 81, y + 5, TEX_PM);
            hour %= 12;
        }
        // The digit pieces must have consecutive ids from TEX_0. The hour's tens digit is left out
        // below 10 but the minute's is not, so five past seven shows as 7:05.
        DrawImage(g, x - 61, y, TEX_0 + hour % 10);
        if (hour > 9) DrawImage(g, x - 70, y, TEX_0 + hour / 10 % 10);
        DrawImage(g, x - 52, y, TEX_COLON);
        DrawImage(g, x - 38, y, TEX_0 + minute % 10);
        DrawImage(g, x - 47, y, TEX_0 + minute / 10);
    }

    public void DrawBattery(Graphics g, int x, int y)
    {
        // The level picks the piece by whole-number division: 50 gives 50 * 14 / 100 = 7, and 99
        // gives 13. A level outside 0 to 100 would select a piece that is not part of the gauge.
        DrawImage(g, x, y, BatteryTexture(app_.IsBatteryCharging(), app_.GetBattery()));
    }

    /// <summary>The gauge piece of a battery level 0 to 100; a full battery shows the charging piece.</summary>
    internal static int BatteryTexture(bool charging, int level) => charging ? TEX_BATTERY_CHARGE : TEX_BATTERY0 + level * 14 / 100;

    /// <summary>"ver " and the version number with a point after its first digit.</summary>
    internal static string VersionText(int version)
    {
        // Version 123 becomes "ver 1.23", and a single digit 5 becomes "ver 5.". The invariant
        // culture keeps the text independent of the system's regional settings.
        string digits = version.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return "ver " + digits[..1] + "." + digits[1..];
    }

    /// <summary>The version text, shown until the title form has finished once.</summary>
    public void DrawVersion(Graphics g)
    {
        if (!versionVisible_) return;
        // Developer builds leave the text out while a capture is running, so that it does not
        // appear in the picture.
        if (Config.DEBUG && FormManager.GetInstance().IsCapturing()) return;
        string text = VersionText(AppData.APPLI_VERSION);
        Font copy = g.GetFont(null);
        g.SetFont(copy);
        g.SetColor(255, 255, 255);
        g.DrawString(text, 277, 45, Graphics.ANCHOR_CENTER);
        copy.SetSize(0, true);
        g.SetFont(copy);
    }
}
