/// <summary>The weekly promotion check and the net-rank panel.</summary>
public partial class NetBattleManager
{
    static readonly int PANEL_EDGE = Graphics.GetColorOfRGB(128, 128, 128);
    static readonly int PANEL_FILL = Graphics.GetColorOfRGB(17, 119, 208);
    static readonly int PANEL_GREY = Graphics.GetColorOfRGB(187, 187, 187);
    static readonly int PANEL_WHITE = Graphics.GetColorOfRGB(255, 255, 255);
    const int PANEL_WIDTH_JP = 125;
    const int PANEL_WIDTH = 159;
    const int PANEL_HEIGHT = 36;
    const int PANEL_ALPHA = 128;

    /// <summary>True once the player's clock has reached the armed Monday; arms it on first use.</summary>
    public bool CheckRankUpTiming()
    {
        Player player = apdat_.player_;
        long now = player.GetTime();
        // Leaving here on a zero clock or closed online battles also keeps the Monday below from
        // being armed too early.
        if (now == 0 || !player.CheckEventFlag(Player.FLAG_NET_BATTLE)) return false;
        // Armed only while zero, so later calls compare against the same Monday. The field is
        // saved with the record, and this method does not move it on: once reached, the answer
        // stays true until other code changes the field.
        if (nextWeekMonday_ == 0) nextWeekMonday_ = player.GetNextWeekMondaySec();
        return now >= nextWeekMonday_;
    }

    public void DrawNetBattleInfo(Graphics g, int nx, int ny, int anchor)
    {
        if (!apdat_.player_.CheckEventFlag(Player.FLAG_NET_BATTLE)) return;
        int w = Language.Japanese() ? PANEL_WIDTH_JP : PANEL_WIDTH;
        // Only the right-anchor bit is honoured, and ny is taken as the top edge. With nx 240 and
        // a width of 159, the panel starts at 81.
        if ((anchor & Graphics.ANCHOR_RIGHT) != 0) nx -= w;
        DrawPanel(g, nx, ny, w);
        g.SetColor(PANEL_WHITE);
        g.DrawString(Language.TranslateText("Net海賊ﾗﾝｸ  ", true) + netBattleRank_, nx + w / 2, ny + 5, Graphics.ANCHOR_CENTER);
        DrawSegments(g, PromotionLine(), nx + w / 2, ny + 33);
    }

    static void DrawPanel(Graphics g, int nx, int ny, int w)
    {
        // The alpha covers the border and fill only; it is popped before the caller draws the
        // text.
        g.PushRenderMode(Graphics.OP_REPL, PANEL_ALPHA, 0);
        g.SetColor(PANEL_EDGE);
        g.DrawRect(nx, ny, w - 1, PANEL_HEIGHT);
        g.SetColor(PANEL_FILL);
        // Inset by one pixel so that the fill leaves the edge colour visible.
        g.FillRect(nx + 1, ny + 1, w - 2, PANEL_HEIGHT - 1);
        g.PopRenderMode();
    }

    /// <summary>The second line: what promotion on Monday still needs, as coloured pieces with their font sizes.</summary>
    (string text, int color, int size)[] PromotionLine()
    {
        // Rank times 2 plus 3, less the experience: rank 1 with 2 experience still needs 3. Zero
        // or less means that promotion is already earned.
        int need = GetNetRankNextExp();
        if (need <= 0) return [(Language.TranslateText("月曜日に昇格", true), PANEL_WHITE, 12)];
        string n = need.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Language.Japanese()) return [("月曜までに", PANEL_GREY, 10), (n + "勝", PANEL_WHITE, 12), ("で昇格", PANEL_GREY, 10)];
        string code = Language.GetLanguageCode();
        // These languages keep the number in the middle piece, as Japanese does, but in smaller
        // sizes. The remaining languages hand it to LT as an argument of the first piece, which is
        // why that piece is the white one.
        if (code is "th" or "zh-CN" or "zh")
        {
            return
            [
                (Language.TranslateText("月曜までに", true), PANEL_GREY, 9),
                (n + Language.TranslateText("勝", true), PANEL_WHITE, 10),
                (" " + Language.TranslateText("で昇格", true), PANEL_GREY, 9),
            ];
        }
        return
        [
            (MyFormBase.LT("月曜までに", n), PANEL_WHITE, 9),
            (Language.TranslateText("勝", true), PANEL_GREY, 9),
            (Language.TranslateText("で昇格", true), PANEL_GREY, 9),
        ];
    }

    /// <summary>Measures the pieces, then draws them left to right centred on cx, each with its foot at bottom.</summary>
    static void DrawSegments(Graphics g, (string text, int color, int size)[] pieces, int cx, int bottom)
    {
        // The total must be known before the first piece can be placed, so the widths are measured
        // in a pass of their own, each in its piece's font.
        var widths = new int[pieces.Length];
        int total = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            g.PushFont(pieces[i].size);
            widths[i] = g.StringWidth(pieces[i].text);
            g.PopFont();
            total += widths[i];
        }
        // Widths of 40, 30 and 40 around cx 100 start at 100 - 55 = 45.
        int x = cx - total / 2;
        for (int i = 0; i < pieces.Length; i++)
        {
            g.PushFont(pieces[i].size);
            g.SetColor(pieces[i].color);
            // Subtracting the size lines up the feet: with bottom at 33, size 12 starts at 21 and
            // size 10 at 23.
            g.DrawString(pieces[i].text, x, bottom - pieces[i].size, Graphics.ANCHOR_LEFT | Graphics.ANCHOR_TOP);
            g.PopFont();
            x += widths[i];
        }
    }
}
