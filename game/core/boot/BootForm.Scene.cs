/// <summary>The loading scene: the sea scenery of the boot pack, the text with its dots, the gauge and the company mark.</summary>
public partial class BootForm
{
    const int DOT_STEP = 4;
    const int DOTS = 3;
    const int BOX_FLOOR_Y = 164;
    const int BOX_FLOOR_HEIGHT = 76;
    const int TEXT_Y = 200;
    const int GAUGE_Y = 215;
    const int COMPANY_Y = 227;
    const int BOX_CENTER = 120;

    static readonly int[] CLOUD_SWAY = [0, 1, 2, 1];
    static readonly int[] SHIP_SWAY = [0, 1, 0, -1];
    static readonly int[] WAVE_SWAY = [0, -1, -2, -1];

    /// <summary>The kind of each scenery sprite by its position in the layout; later ones are still clouds.</summary>
    static readonly int[] LAYOUT_KINDS =
    [
        TYPE_STOP_CLOUD, TYPE_STOP_CLOUD, TYPE_STOP_CLOUD, TYPE_STOP_CLOUD, TYPE_MOVE_CLOUD, TYPE_MOVE_CLOUD, TYPE_SHIP,
        TYPE_SEA_GULL, TYPE_WAVE_1, TYPE_WAVE_2, TYPE_WAVE_3, TYPE_CASKET, TYPE_SEA_ORVEL,
    ];

    /// <summary>Draws the loading box: background, scenery, the text <paramref name="str"/> and the gauge at
    /// <paramref name="cnt"/> of <paramref name="num"/>.</summary>
    public void LoadBox(Graphics g, string str, int cnt, int num)
    {
        DrawBackground(g);
        g.SetColor(28, 198, 201);
        g.FillRect(0, BOX_FLOOR_Y, BOX_SIZE, BOX_FLOOR_HEIGHT);
        foreach (object[] element in layout_)
        {
            DrawElement(g, (int[])element[0], (int[])element[1]);
        }
        DrawText(g, str);
        if (FindSeb(RESLOAD_GAUGE) != null)
        {
            Lib.DrawMater(g, resLoad_, RESLOAD_GAUGE, BOX_CENTER, GAUGE_Y, Lib.GetRatio(cnt, num), ThreadLoadResource.LOAD_ATLAS_COLOR);
        }
        resLoad_.DrawSeb(g, BOX_CENTER, COMPANY_Y, RESLOAD_COMPANY);
    }

    /// <summary>The loading text with one dot for each quarter of the dot cycle passed, none in the final pause.</summary>
    internal string LoadingText()
    {
        string text = Language.TranslateText(LOADING_TEXT, true);
        if (bowWait_ != 0) return text;
        for (int i = 1; i <= DOTS; i++)
        {
            if (DOT_STEP * i < frame_) text += ".";
        }
        return text;
    }

    /// <summary>The scenery: one pair {state record, copy of the sprite record} per sprite of the layout frame.</summary>
    Vector BuildLayout()
    {
        var layout = new Vector();
        Seb scenery = FindSeb(RESLOAD_LAYOUT);
        if (scenery == null) return layout;
        int[][] sprites = scenery.GetSprites(0);
        for (int i = 0; i < sprites.Length; i++)
        {
            if (sprites[i] == null) continue;
            int kind = i < LAYOUT_KINDS.Length ? LAYOUT_KINDS[i] : TYPE_STOP_CLOUD;
            layout.AddElement(new object[] { new[] { kind, 0, 0, 0 }, (int[])sprites[i].Clone() });
        }
        return layout;
    }

    void DrawBackground(Graphics g)
    {
        Seb back = FindSeb(RESLOAD_BACK);
        if (back == null) return;
        int height = GameView.GetInstance().GetGameHeight();
        foreach (int[] sp in back.GetSprites(0))
        {
            if (sp == null || sp[Seb.SP_TEX_ID] < 0) continue;
            int flip = sp[Seb.SP_REVERS_U] + 2 * sp[Seb.SP_REVERS_V];
            if (flip != 0) g.SetFlipMode(flip);
            g.DrawScaledImage(resLoad_.img[sp[Seb.SP_TEX_ID]], sp[Seb.SP_TRANS_X], sp[Seb.SP_TRANS_Y], sp[Seb.SP_W], height,
                sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
            if (flip != 0) g.SetFlipMode(0);
        }
    }

    void DrawElement(Graphics g, int[] r, int[] s)
    {
        int kind = r[TYPE];
        if (kind is TYPE_STOP_CLOUD or TYPE_CASKET || kind < TYPE_STOP_CLOUD || kind > TYPE_SEA_ORVEL)
        {
            DrawPlain(g, r, s, 0);
            return;
        }
        r[FRAME]++;
        switch (kind)
        {
            case TYPE_MOVE_CLOUD:
                r[OFF_Y] = CLOUD_SWAY[r[FRAME] / 8 % 4];
                DrawPlain(g, r, s, 0);
                break;
            case TYPE_SHIP:
                r[OFF_Y] = SHIP_SWAY[r[FRAME] / 6 % 4];
                DrawPlain(g, r, s, 0);
                break;
            case TYPE_SEA_GULL:
                DrawAnimation(g, r, s, RESLOAD_SEA_GULL, r[FRAME] / 6);
                break;
            case TYPE_SEA_ORVEL:
                r[OFF_Y] = CLOUD_SWAY[r[FRAME] / 6 % 4];
                DrawAnimation(g, r, s, RESLOAD_SEA_ORVEL, r[FRAME]);
                break;
            default:
                DrawWave(g, r, s);
                break;
        }
    }

    /// <summary>A wave scrolls right by one pixel every few frames and is tiled across the box without gaps.</summary>
    void DrawWave(Graphics g, int[] r, int[] s)
    {
        int w = s[Seb.SP_W];
        int kind = r[TYPE];
        int delay = kind == TYPE_WAVE_1 ? 7 : kind == TYPE_WAVE_2 ? 5 : 3;
        int sway = WAVE_SWAY[r[FRAME] / 6 % 4];
        r[OFF_X] = r[FRAME] / delay % w;
        r[OFF_Y] = kind == TYPE_WAVE_2 ? -sway : sway;
        int copies = BOX_SIZE / w + 3;
        for (int i = 0; i < copies; i++) DrawPlain(g, r, s, (i - 1) * w);
    }

    void DrawPlain(Graphics g, int[] r, int[] s, int shift)
    {
        g.DrawImage(resLoad_.img[s[Seb.SP_TEX_ID]], s[Seb.SP_TRANS_X] + r[OFF_X] + shift, s[Seb.SP_TRANS_Y] + r[OFF_Y],
            s[Seb.SP_U], s[Seb.SP_V], s[Seb.SP_W], s[Seb.SP_H]);
    }

    void DrawAnimation(Graphics g, int[] r, int[] s, int seb, int frame)
    {
        Seb animation = FindSeb(seb);
        if (animation == null) return;
        int frames = Math.Max(1, animation.GetMaxFrame());
        resLoad_.DrawSeb(g, s[Seb.SP_TRANS_X] + r[OFF_X], s[Seb.SP_TRANS_Y] + r[OFF_Y], seb, frame % frames);
    }

    /// <summary>The text, centred by its width up to the first dot so that it stays put as the dots appear, with a shadow.</summary>
    void DrawText(Graphics g, string str)
    {
        int dot = str.IndexOf('.', StringComparison.Ordinal);
        int width = g.StringWidth(dot >= 0 ? str[..dot] : str);
        int x = BOX_CENTER - width / 2;
        g.SetColor(69, 135, 136);
        g.DrawString(str, x, TEXT_Y + 1);
        g.SetColor(216, 254, 255);
        g.DrawString(str, x, TEXT_Y);
    }

    /// <summary>An animation of the boot pack; a missing one is reported, and the scene goes on without it.</summary>
    Seb FindSeb(int number)
    {
        Seb animation = number < resLoad_.seb.Length ? resLoad_.seb[number] : null;
        if (animation == null) Faults.MissingAsset("boot animation " + number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return animation;
    }
}
