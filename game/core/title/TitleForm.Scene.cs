/// <summary>The title's harbour scene: its pieces, their intro slide, the drifting clouds and the offscreen picture.</summary>
public partial class TitleForm
{
    public const int RESTITLE_FOCUS = 0;
    public const int RESTITLE_ALPHA = 1;
    public const int RESTITLE_BACK = 2;
    public const int RESTITLE_CURTAIN = 3;
    public const int RESTITLE_LOGO = 4;
    public const int RESTITLE_MAP = 5;
    public const int RESTITLE_MENU = 6;
    public const int RESTITLE_SHIP = 7;
    public const int RESTITLE_WAVE = 8;
    public const int RESTITLE_WHARF = 9;
    public const int RESTITLE_WOOD_LEFT = 10;
    public const int RESTITLE_WOOD_RIGHT = 11;
    public const int RESTITLE_CLOUD = 12;

    public const int LAY_SEB = 0;
    public const int LAY_X = 1;
    public const int LAY_Y = 2;
    public const int LAY_BASE_X = 3;
    public const int LAY_BASE_Y = 4;
    public const int LAY_ALPHA = 5;

    /// <summary>The scene's pieces in drawing order; only the animation column is fixed, the scene set-up fills the rest.</summary>
    public static readonly int[][] layout =
    [
        [RESTITLE_BACK, 0, 0, 0, 0, 0],
        [RESTITLE_CLOUD, 0, 0, 0, 0, 0],
        [RESTITLE_SHIP, 0, 0, 0, 0, 0],
        [RESTITLE_SHIP, 0, 0, 0, 0, 0],
        [RESTITLE_WAVE, 0, 0, 0, 0, 0],
        [RESTITLE_WHARF, 0, 0, 0, 0, 0],
        [RESTITLE_WOOD_LEFT, 0, 0, 0, 0, 0],
        [RESTITLE_WOOD_RIGHT, 0, 0, 0, 0, 0],
        [RESTITLE_CURTAIN, 0, 0, 0, 0, 0],
        [RESTITLE_MAP, 0, 0, 0, 0, 0],
        [RESTITLE_LOGO, 0, 0, 0, 0, 0],
        [RESTITLE_ALPHA, 0, 0, 0, 0, 0],
    ];

    const int CREW_FIGURES = 3;
    const int CREW_SPACING = 22;
    const int CREW_JOB = 0;
    const int CREW_GENDER = 2;
    /// <summary>Out of 100, a draw above this makes a crew figure a woman.</summary>
    const int GENDER_DRAW = 50;

    const int SHIP_START_X = 30;
    const int WHARF_START_X = -60;
    const int LOGO_FULL_ALPHA = 255;

    // The ship and the wharf slide in over the whole intro, the frames and the curtain in half of it.
    const int SLIDE_LONG = 70;
    const int SLIDE_SHORT = 35;
    const int SLIDE_EDGING = 70;
    const int LOGO_FADE_FRAMES = 10;

    /// <summary>Cloud positions are kept in thousandths of a point.</summary>
    const int CLOUD_SCALE = 1000;
    const int CLOUD_DRIFT = 25;
    /// <summary>The clouds sit on a band this high, anchored to the bottom of the view.</summary>
    const int CLOUD_BAND = 240;
    /// <summary>The wave's offset is kept in hundredths of a point; it scrolls a quarter point a frame.</summary>
    const int WAVE_SCALE = 100;
    const int WAVE_STEP = 25;
    const int SHIP_RAISE = 20;
    const int SWELL_FRAMES = 8;

    // Body animations of the sample figures standing on the ship and on the wharf.
    const int SHIP_FIGURE_SEB = 6;
    const int WHARF_FIGURE_SEB = 4;

    const int VERSION_FONT_SIZE = 6;
    /// <summary>The height the version label takes, its border included.</summary>
    const int VERSION_LABEL_H = 9;
    /// <summary>How far the suggestion's ornament reaches above its plate.</summary>
    const int FRIEND_BANNER_ORNAMENT = 12;
    static readonly int VERSION_BORDER_COLOR = Graphics.GetColorOfRGB(30, 139, 215);

    const int ROW_WAVE = 4;
    const int ROW_LOGO = 10;

    /// <summary>The animations of the title pack found missing this visit; each is reported once.</summary>
    readonly HashSet<int> missingSebs_ = [];

    /// <summary>The swell of the ship deck, one step per eight frames.</summary>
    int Bob
    {
        get
        {
            int[] swell = DeckMap.waveHeight;
            return swell[(seaFrame_ / SWELL_FRAMES) % swell.Length];
        }
    }

    /// <summary>Advances the clouds, the wave and the intro slide by one frame.</summary>
    public void UpdateLayout()
    {
        DriftClouds();
        int[] wave = layout[ROW_WAVE];
        int waveWidth = Sprite(RESTITLE_WAVE)[Seb.SP_W] * WAVE_SCALE;
        if (waveWidth > 0) wave[LAY_X] = (wave[LAY_X] + WAVE_STEP) % waveWidth;
        for (int i = 0; i < layout.Length; i++)
        {
            if (i == ROW_WAVE) continue;
            if (processStep_ == PROCESS_INTRO) SlideIn(layout[i]);
            else SettleRow(layout[i]);
        }
    }

    /// <summary>Draws the scene picture, then the logo with the version label over it.</summary>
    public void DrawLayout(Graphics g)
    {
        if (offscreen_?.Image != null) g.DrawImage(offscreen_.Image, 0, 0);
        DrawLogo(g);
        if (fontDraw_) DrawVersionLabel(g);
    }

    /// <summary>Renders the scene's pieces into the offscreen picture, in table order.</summary>
    public bool DynamicRender(Graphics g, Offscreen offscreen)
    {
        foreach (int[] row in layout)
        {
            int x = row[LAY_X];
            int y = row[LAY_Y];
            switch (row[LAY_SEB])
            {
                case RESTITLE_BACK:
                    DrawFullView(g, Sprite(RESTITLE_BACK), x, y);
                    break;
                case RESTITLE_ALPHA:
                    DrawFullView(g, Sprite(RESTITLE_ALPHA), 0, 0);
                    break;
                case RESTITLE_CLOUD:
                    DrawCloud(g);
                    break;
                case RESTITLE_SHIP:
                    DrawShip(g, x, y);
                    break;
                case RESTITLE_WAVE:
                    DrawWave(g, x, y);
                    break;
                case RESTITLE_WHARF:
                    DrawWharf(g, x, y);
                    break;
                case RESTITLE_WOOD_LEFT:
                case RESTITLE_WOOD_RIGHT:
                    DrawWoodFrame(g, row[LAY_SEB], x, y);
                    break;
                case RESTITLE_CURTAIN:
                    TitlePack().DrawSeb(g, x, y, RESTITLE_CURTAIN);
                    break;
                case RESTITLE_MAP:
                    TitlePack().DrawSeb(g, x, y + ViewHeight(), RESTITLE_MAP);
                    break;
            }
        }
        return true;
    }

    /// <summary>The offscreen picture is as large as the view, opaque, with point filtering.</summary>
    public void GetLayoutMethod(ref int width, ref int height, ref Image.Format format, ref Image.Filter filterMode)
    {
        width = ViewWidth();
        height = ViewHeight();
        format = Image.Format.RGB24;
        filterMode = Image.Filter.Point;
    }

    public void DrawCloud(Graphics g)
    {
        int h = ViewHeight();
        foreach (int[] cloud in clouds_)
        {
            DrawRegion(g, cloud, cloud[Seb.SP_TRANS_X] / CLOUD_SCALE, h + cloud[Seb.SP_TRANS_Y] / CLOUD_SCALE - CLOUD_BAND);
        }
    }

    /// <summary>Chooses the crew figures, puts every piece at its intro start and copies the clouds.</summary>
    void SetUpScene()
    {
        missingSebs_.Clear();
        ChooseCrew();
        ResetLayout();
        CopyClouds();
    }

    void CreateSceneOffscreen()
    {
        offscreen_?.Dispose();
        offscreen_ = Offscreen.CreateOffscreen(DynamicRender, null, GetLayoutMethod, 0);
    }

    /// <summary>Three figures of jobs the player has not found yet, or none when at most two are left.</summary>
    internal void ChooseCrew()
    {
        crews_ = new Vector<int[]>();
        List<int> candidates = CrewCandidates();
        if (candidates.Count < CREW_FIGURES) return;
        for (int i = 0; i < CREW_FIGURES; i++)
        {
            int pick = Lib.Random(candidates.Count);
            int gender = Lib.Random(100) > GENDER_DRAW ? 1 : 0;
            crews_.Add([candidates[pick], CREW_SPACING * crews_.Size(), gender]);
            candidates.RemoveAt(pick);
        }
    }

    /// <summary>The jobs not found in the last saved game, or before any save the jobs a new game does not know.</summary>
    List<int> CrewCandidates()
    {
        Job[] jobs = apdat_.jobList_ ?? [];
        byte[] found = apdat_.sysSave_.bins[AppData.SYSSAVEB_FIND_JOB];
        var candidates = new List<int>();
        if (found is not { Length: > 0 })
        {
            for (int i = 0; i < jobs.Length; i++)
            {
                if (jobs[i] != null && jobs[i].firstFind_ == 0) candidates.Add(i);
            }
            return candidates;
        }
        var stream = new ByteArrayInputStream(found);
        int count = StreamUtil.ReadInt(stream);
        for (int i = 0; i < count; i++)
        {
            sbyte notFound = StreamUtil.ReadByte(stream);
            if (notFound == 0 && i < jobs.Length && jobs[i] != null) candidates.Add(i);
        }
        return candidates;
    }

    void ResetLayout()
    {
        foreach (int[] row in layout)
        {
            for (int column = LAY_X; column <= LAY_ALPHA; column++) row[column] = 0;
            (row[LAY_BASE_X], row[LAY_BASE_Y]) = StartOffset(row[LAY_SEB]);
            row[LAY_X] = row[LAY_BASE_X];
            row[LAY_Y] = row[LAY_BASE_Y];
        }
        layout[ROW_LOGO][LAY_ALPHA] = LOGO_FULL_ALPHA;
    }

    /// <summary>Where a piece starts its intro slide: the frames and the curtain and map come in from outside the view.</summary>
    (int X, int Y) StartOffset(int seb) => seb switch
    {
        RESTITLE_SHIP => (SHIP_START_X, 0),
        RESTITLE_WHARF => (WHARF_START_X, 0),
        RESTITLE_WOOD_LEFT => (-Sprite(seb)[Seb.SP_W], 0),
        RESTITLE_WOOD_RIGHT => (Sprite(seb)[Seb.SP_W], 0),
        RESTITLE_CURTAIN => (0, -Sprite(seb)[Seb.SP_H]),
        RESTITLE_MAP => (0, Sprite(seb)[Seb.SP_H]),
        _ => (0, 0),
    };

    void CopyClouds()
    {
        int[][] sprites = Sprites(RESTITLE_CLOUD);
        clouds_ = new int[sprites.Length][];
        for (int i = 0; i < sprites.Length; i++)
        {
            int[] cloud = (int[])sprites[i].Clone();
            cloud[Seb.SP_TRANS_X] *= CLOUD_SCALE;
            cloud[Seb.SP_TRANS_Y] *= CLOUD_SCALE;
            clouds_[i] = cloud;
        }
    }

    /// <summary>The first cloud drifts fastest; a cloud that has left on the left comes back at the right edge.</summary>
    void DriftClouds()
    {
        int n = clouds_.Length;
        for (int i = 0; i < n; i++)
        {
            int[] cloud = clouds_[i];
            cloud[Seb.SP_TRANS_X] -= (n - i) * CLOUD_DRIFT;
            if (cloud[Seb.SP_W] + cloud[Seb.SP_TRANS_X] / CLOUD_SCALE < 1) cloud[Seb.SP_TRANS_X] = ViewWidth() * CLOUD_SCALE;
        }
    }

    void SlideIn(int[] row)
    {
        int seb = row[LAY_SEB];
        int length = seb == RESTITLE_SHIP || seb == RESTITLE_WHARF ? SLIDE_LONG : SLIDE_SHORT;
        row[LAY_X] = Graph.Easing(row[LAY_BASE_X], 0, length, fadeFrame_, SLIDE_EDGING);
        row[LAY_Y] = Graph.Easing(row[LAY_BASE_Y], 0, length, fadeFrame_, SLIDE_EDGING);
        if (seb == RESTITLE_LOGO && fadeFrame_ < FADE_MAX_FRAME)
        {
            row[LAY_ALPHA] = Graph.Easing(LOGO_FULL_ALPHA, 0, LOGO_FADE_FRAMES, FADE_MAX_FRAME - fadeFrame_, 0);
        }
    }

    static void SettleRow(int[] row)
    {
        row[LAY_X] = 0;
        row[LAY_Y] = 0;
        if (row[LAY_SEB] == RESTITLE_LOGO) row[LAY_ALPHA] = 0;
    }

    /// <summary>The ship's hull pieces ride the swell; its middle sprite marks where the first crew figure stands.</summary>
    void DrawShip(Graphics g, int x, int y)
    {
        int w = ViewWidth();
        int h = ViewHeight();
        int b = Bob;
        int[][] sprites = Sprites(RESTITLE_SHIP);
        for (int i = 0; i < sprites.Length && i <= 2; i++)
        {
            int[] sp = sprites[i];
            int px = x + w + sp[Seb.SP_TRANS_X];
            int py = sp[Seb.SP_TRANS_Y] + b + y + h - SHIP_RAISE;
            if (i == 1) DrawCrewFigure(g, 0, px, py, SHIP_FIGURE_SEB);
            else DrawRegion(g, sp, px, py);
        }
    }

    void DrawWave(Graphics g, int x, int y)
    {
        int waveWidth = Sprite(RESTITLE_WAVE)[Seb.SP_W];
        int py = y + ViewHeight() - Bob;
        TitlePack().DrawSeb(g, x / WAVE_SCALE - waveWidth, py, RESTITLE_WAVE);
        TitlePack().DrawSeb(g, x / WAVE_SCALE, py, RESTITLE_WAVE);
    }

    /// <summary>The wharf's sprites with no image mark where the crew figures stand, from the second figure on, in turn.</summary>
    void DrawWharf(Graphics g, int x, int y)
    {
        int h = ViewHeight();
        int figure = 1;
        foreach (int[] sp in Sprites(RESTITLE_WHARF))
        {
            int px = x + sp[Seb.SP_TRANS_X];
            int py = y + h + sp[Seb.SP_TRANS_Y];
            if (sp[Seb.SP_TEX_ID] >= 0)
            {
                DrawRegion(g, sp, px, py);
                continue;
            }
            DrawCrewFigure(g, figure, px, py, WHARF_FIGURE_SEB);
            if (crews_.Size() > 0) figure = (figure + 1) % crews_.Size();
        }
    }

    void DrawWoodFrame(Graphics g, int seb, int x, int y)
    {
        int h = ViewHeight();
        int curtain = Sprite(RESTITLE_CURTAIN)[Seb.SP_H];
        int own = Sprite(seb)[Seb.SP_H];
        int px = seb == RESTITLE_WOOD_LEFT ? x : x + ViewWidth();
        TitlePack().DrawSeb(g, px, y + curtain + (h - curtain - own) / 2, seb);
    }

    void DrawCrewFigure(Graphics g, int figure, int x, int y, int seb)
    {
        if (crews_.Size() == 0) return;
        int[] crew = crews_.ElementAt(figure % crews_.Size());
        apdat_.jobList_[crew[CREW_JOB]].DrawSample(g, crew[CREW_GENDER], x, y, seb, 0);
    }

    /// <summary>The logo fades in at the end of the intro and stays once the title is interactive; the version label
    /// sits under it.</summary>
    void DrawLogo(Graphics g)
    {
        int[] row = layout[ROW_LOGO];
        int alpha = row[LAY_ALPHA];
        if (alpha <= 0 && processStep_ == PROCESS_INTRO)
        {
            fontDraw_ = false;
            return;
        }
        int b = Bob;
        if (alpha != 0) g.SetRenderMode(Graphics.OP_ADD, alpha, LOGO_FULL_ALPHA - alpha);
        Lib.DrawScaleSeb(g, TitlePack(), ViewWidth() / 2 - 4, row[LAY_Y] - b + 12, RESTITLE_LOGO, 0, 0.5f);
        if (alpha != 0) g.SetRenderMode();
        fontDraw_ = true;
        fontX_ = ViewWidth() / 2;
        fontY_ = VersionLabelTop() - b;
    }

    /// <summary>Where the version label sits under the logo at rest, before the deck's swell moves it.</summary>
    int VersionLabelTop()
    {
        int[] sp = Sprite(RESTITLE_LOGO);
        return layout[ROW_LOGO][LAY_Y] + (sp[Seb.SP_TRANS_Y] + sp[Seb.SP_H]) / 2 - 20;
    }

    /// <summary>The top of the friend suggestion: under the version label, so that the plate, which is as tall as the
    /// logo, hangs in the sky below it and not over it; never above its usual place.</summary>
    int FriendBannerTop() => Math.Max(FRIEND_BANNER_TOP, VersionLabelTop() + VERSION_LABEL_H + FRIEND_BANNER_ORNAMENT);

    void DrawVersionLabel(Graphics g)
    {
        Font font = g.GetFont(null);
        int size = font.GetSize();
        Lib.SetFontSize(g, font, VERSION_FONT_SIZE);
        g.SetColor(Graphics.WHITE);
        string label = Language.Japanese() ? LT("ｵｰﾌﾟﾝβ2版") : LT("version");
        g.DrawStringBold(label + VersionText(), fontX_, fontY_, VERSION_BORDER_COLOR, Graphics.ANCHOR_CENTER);
        Lib.SetFontSize(g, font, size);
    }

    /// <summary>The application version as "2.08": its hundreds, a point and the rest in two digits.</summary>
    static string VersionText()
    {
        int version = AppData.APPLI_VERSION;
        int minor = version % 100;
        return version / 100 + "." + (minor < 10 ? "0" : "") + minor;
    }

    /// <summary>The image region of a sprite scaled over the whole view.</summary>
    void DrawFullView(Graphics g, int[] sp, int x, int y)
    {
        Image image = SpriteImage(sp);
        if (image == null) return;
        g.DrawScaledImage(image, x, y, ViewWidth(), ViewHeight(), sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
    }

    void DrawRegion(Graphics g, int[] sp, int x, int y)
    {
        Image image = SpriteImage(sp);
        if (image == null) return;
        g.DrawImage(image, x, y, sp[Seb.SP_U], sp[Seb.SP_V], sp[Seb.SP_W], sp[Seb.SP_H]);
    }

    Image SpriteImage(int[] sp)
    {
        Image[] images = TitlePack().img;
        int id = sp[Seb.SP_TEX_ID];
        return id >= 0 && id < images.Length ? images[id] : null;
    }

    ResourceManager TitlePack() => apdat_.resTitle_;

    /// <summary>Sprite 0 of frame 0 of an animation of the title pack; an empty sprite when the pack lacks it.</summary>
    int[] Sprite(int seb)
    {
        int[][] sprites = Sprites(seb);
        return sprites.Length > 0 ? sprites[0] : new int[Seb.SP_END];
    }

    /// <summary>The sprites of frame 0 of an animation of the title pack, none when the pack lacks it.</summary>
    int[][] Sprites(int seb)
    {
        Seb[] sebs = TitlePack()?.seb;
        if (sebs == null || seb >= sebs.Length || sebs[seb] == null)
        {
            if (missingSebs_.Add(seb)) Faults.MissingAsset("title animation " + seb);
            return [];
        }
        return [.. sebs[seb].GetSprites(0).Where(sp => sp != null)];
    }

    /// <summary>The view's size in points, from its pixels and scale ratio.</summary>
    int ViewWidth() => (int)(view_.GetWidth() * 100 / view_.GetScaleRatio() + 0.01f);

    int ViewHeight() => (int)(view_.GetHeight() * 100 / view_.GetScaleRatio() + 0.01f);
}
