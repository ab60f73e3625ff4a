/// <summary>The phone-style key frame around the game view: soft keys, arrows and select, turned into the display's keys.</summary>
public partial class GamePad : SurfaceBase
{
    public const int MODE_FULL = 0;
    public const int MODE_PLAIN = 1;
    public const int MODE_OVERLAP = 2;
    /// <summary>The width of a side soft key in pad units.</summary>
    public const int SOFT_W = 82;

    /// <summary>
    /// Column positions inside a TEXTURES row. The rows are written as bare numbers, so
    /// BuildTextures has to keep its seven values in exactly this order.
    /// </summary>
    public const int T_IMG = 0;
    public const int T_X = 1;
    public const int T_Y = 2;
    public const int T_U = 3;
    public const int T_V = 4;
    public const int T_W = 5;
    public const int T_H = 6;

    /// <summary>
    /// Row numbers of TEXTURES. The rows carry no id of their own, so the order in which
    /// BuildTextures adds them must match these values; a piece inserted in the middle shifts the
    /// ones after it.
    /// </summary>
    public const int TEX_BG_SHOW = 0;
    public const int TEX_BG_HIDE1 = 1;
    public const int TEX_BG_HIDE2_TOP = 2;
    public const int TEX_BG_HIDE2_BOTTOM = 3;
    public const int TEX_BUTTON = 4;
    public const int TEX_BUTTON_L = 5;
    public const int TEX_BUTTON_H = 6;
    public const int TEX_SBUTTON = 7;
    public const int TEX_SBUTTON_L = 8;
    public const int TEX_SBUTTON_H = 9;
    public const int TEX_UP_L = 10;
    public const int TEX_DOWN_L = 11;
    public const int TEX_LEFT_L = 12;
    public const int TEX_RIGHT_L = 13;
    public const int TEX_SELECT_L = 14;
    public const int TEX_ORVEL1 = 15;
    public const int TEX_ORVEL2 = 16;
    public const int TEX_COPYLIGHT = 17;
    public const int TEX_COPYLIGHT_EN = 18;
    public const int TEX_PAD_ON = 19;
    public const int TEX_PAD_OFF = 20;
    public const int TEX_SOFT1_FRAME = 21;
    public const int TEX_SOFT2_FRAME = 22;
    public const int TEX_AM = 23;
    public const int TEX_PM = 24;
    public const int TEX_0 = 25;
    public const int TEX_1 = 26;
    public const int TEX_2 = 27;
    public const int TEX_3 = 28;
    public const int TEX_4 = 29;
    public const int TEX_5 = 30;
    public const int TEX_6 = 31;
    public const int TEX_7 = 32;
    public const int TEX_8 = 33;
    public const int TEX_9 = 34;
    public const int TEX_COLON = 35;
    public const int TEX_BATTERY0 = 36;
    public const int TEX_BATTERY1 = 37;
    public const int TEX_BATTERY2 = 38;
    public const int TEX_BATTERY3 = 39;
    public const int TEX_BATTERY4 = 40;
    public const int TEX_BATTERY5 = 41;
    public const int TEX_BATTERY6 = 42;
    public const int TEX_BATTERY7 = 43;
    public const int TEX_BATTERY8 = 44;
    public const int TEX_BATTERY9 = 45;
    public const int TEX_BATTERY10 = 46;
    public const int TEX_BATTERY11 = 47;
    public const int TEX_BATTERY12 = 48;
    public const int TEX_BATTERY13 = 49;
    public const int TEX_BATTERY_CHARGE = 50;

    /// <summary>
    /// Column positions inside a COMPONENTS row. The last three columns hold TEX_ numbers, that is,
    /// rows of TEXTURES.
    /// </summary>
    public const int C_L = 0;
    public const int C_R = 1;
    public const int C_T = 2;
    public const int C_B = 3;
    public const int C_TEX = 4;
    public const int C_TEX_ON = 5;
    public const int C_TEX_HIDE = 6;

    /// <summary>
    /// Row numbers of COMPONENTS: 0 to 10 are written out one by one in BuildComponents, 11 to 22
    /// come from its closing loop.
    /// </summary>
    public const int ID_SOFT1 = 0;
    public const int ID_SOFT2 = 1;
    public const int ID_SOFT3 = 2;
    public const int ID_SOFT4 = 3;
    public const int ID_SOFTM = 4;
    public const int ID_WEB = 5;
    public const int ID_UP = 6;
    public const int ID_DOWN = 7;
    public const int ID_LEFT = 8;
    public const int ID_RIGHT = 9;
    public const int ID_SELECT = 10;
    public const int ID_DEBUG = 11;
    public const int ID_SKIP = 12;
    public const int ID_DIALOG = 13;
    public const int ID_HITTEST = 14;
    public const int ID_SLOW = 15;
    public const int ID_OPTION = 16;
    public const int ID_LAYOUT = 17;
    public const int ID_PAUSE = 18;
    public const int ID_CAPTCHA = 19;
    public const int ID_HIDE = 20;
    public const int ID_PAD_ON = 21;
    public const int ID_PAD_OFF = 22;

    static GamePad instance_;
    /// <summary>
    /// Indexed by the T_IMG column of a piece. A slot stays null when its file was not found, so
    /// drawing code has to allow for that.
    /// </summary>
    public static Image[] images_ = new Image[3];
    public static readonly string[] FILENAMES = ["keypad01.png", "keypad02.png", "battery.png"];
    /// <summary>The widths for which the image coordinates of <see cref="TEXTURES"/> are given.</summary>
    public static int[] IMAGE_WIDTH = [512, 512, 128];
    /// <summary>Image pieces {image, x, y, u, v, w, h}.</summary>
    public static readonly int[][] TEXTURES = BuildTextures();
    /// <summary>Keys {margins left, right, top, bottom; face, pressed and disabled pieces}.</summary>
    public static readonly int[][] COMPONENTS = BuildComponents();
    /// <summary>
    /// SIZE_FULL and SIZE_PLAIN equal the heights of the TEX_BG_SHOW and TEX_BG_HIDE1 pieces, 160
    /// and 65, so size and background have to change together.
    /// </summary>
    public static readonly int SIZE_FULL = 160;
    public static readonly int SIZE_PLAIN = 65;
    public static readonly int SIZE_PLAIN_MIN = 40;
    public static readonly string[] WEB_NAMES = ["ｻｲﾄ", "site", "web"];
    public static bool versionVisible_ = true;

    IApplication app_;
    Canvas canvas_;
    TouchEffectManager effMan_;
    Font font_;
    public bool visibleTouchRange_;
    long webTouchBegin_;
    bool hideDebugButton_;
    long padTouchBegin_;
    int optionPage_;
    int optionPageMax_;
    int layoutMode_;
    public bool hide_;
    public int mode_;
    /// <summary>
    /// The buffer GetDivisionArea fills and returns; three floats are enough for start, end and
    /// centre.
    /// </summary>
    readonly float[] getEvenlyDivisionArea_tmp_;

    GamePad()
    {
        optionPageMax_ = 2;
        getEvenlyDivisionArea_tmp_ = new float[3];
        app_ = IApplication.GetCurrentApp();
        canvas_ = Canvas.GetInstance();
        effMan_ = TouchEffectManager.GetInstance();
        // Worked from left to right the factors come to three quarters: a ratio of 200 becomes
        // 48000, 480, 48000 and at last 150.
        SetScaleRatio(app_.GetScaleRatio(true) * 240 / 100 * 100 / 320);
        font_ = new Font();
        font_.SetSize(14, true);
        mode_ = MODE_PLAIN;
        // Some platform releases reach the side arrows to the screen's edge already.
        if (OrvelPlugin.GetReleaseNumber().StartsWith('3'))
        {
            // Readonly fixes the reference to the table, not its cells, so these writes change the
            // shared rows for the rest of the run. The left arrow's left margin and the right
            // arrow's right margin both go from 30 to 0.
            COMPONENTS[ID_LEFT][C_L] = 0;
            COMPONENTS[ID_RIGHT][C_R] = 0;
        }
    }

    /// <summary>
    /// The first call runs the constructor, which at once asks the current application for its
    /// scale, so the application has to exist by then.
    /// </summary>
    public static GamePad GetInstance() => instance_ ??= new GamePad();

    static int[][] BuildTextures()
    {
        // With debugging on, the three small button pieces take half their width, rounded up: 75
        // becomes 38, 82 becomes 41 and 73 becomes 37. The choice is made once, when the static
        // table is built.
        bool debug = Config.DEBUG;
        var rows = new List<int[]>
        {
            new[] { 0, 0, 0, 0, 0, 320, 160 },
            new[] { 1, 0, 0, 0, 0, 320, 65 },
            new[] { 1, 0, 0, 0, 67, 320, 50 },
            new[] { 1, 0, 0, 0, 118, 320, 90 },
            new[] { 0, 0, 0, 1, 161, 73, 37 },
            new[] { 0, -5, -7, 75, 161, 81, 47 },
            new[] { 0, -1, 1, 237, 161, 73, 34 },
            new[] { 0, 0, 0, 0, 198, debug ? 38 : 75, 20 },
            new[] { 0, -5, -2, 320, 230, debug ? 41 : 82, 22 },
            new[] { 0, -1, 0, 237, 196, debug ? 37 : 73, 17 },
            new[] { 0, 0, 0, 322, 1, 109, 57 },
            new[] { 0, 0, 0, 322, 59, 109, 57 },
            new[] { 0, 0, 0, 322, 117, 56, 109 },
            new[] { 0, 0, 0, 379, 117, 56, 109 },
            new[] { 0, 0, 0, 157, 161, 78, 78 },
            new[] { 0, 0, 0, 432, 13, 21, 19 },
            new[] { 0, 0, 0, 454, 13, 20, 19 },
            new[] { 0, 0, 0, 432, 0, 52, 12 },
            new[] { 0, 0, 0, 432, 53, 52, 12 },
            new[] { 0, 0, 0, 432, 65, 22, 12 },
            new[] { 0, 0, 0, 453, 65, 22, 12 },
            new[] { 1, -1, 0, 320, 0, 85, 46 },
            new[] { 1, 1, 0, 320, 46, 85, 46 },
            new[] { 2, 0, 0, 106, 1, 10, 5 },
            new[] { 2, 0, 0, 106, 7, 10, 5 },
        };
        // Digits lie 10 units apart and are 8 wide. Digit 7 starts at u = 72 and lands in row 25 +
        // 7 = 32, which is TEX_7.
        for (int d = 0; d <= 9; d++) rows.Add([2, 0, 0, 2 + 10 * d, 1, 8, 10]);
        rows.Add([2, 0, 0, 102, 1, 3, 10]);
        // Fifteen battery pieces in three lines of five. For k = 7 the piece is at u = 42, v = 27
        // and becomes row 43, TEX_BATTERY7; k = 14 gives the charging piece at u = 84, v = 39.
        for (int k = 0; k <= 14; k++) rows.Add([2, 0, 0, 21 * (k % 5), 15 + 12 * (k / 5), 21, 11]);
        return [.. rows];
    }

    /// <summary>
    /// The arrows and select use one piece for both face and pressed state. Their last column is
    /// -1, which is no row of TEXTURES, so a reader of C_TEX_HIDE must test for it before indexing.
    /// </summary>
    static int[][] BuildComponents()
    {
        var rows = new List<int[]>
        {
            new[] { 10, -7, 10, 10, 4, 5, 6 },
            new[] { -6, 10, 10, 10, 4, 5, 6 },
            new[] { 10, -7, 10, 10, 4, 5, 6 },
            new[] { -6, 10, 10, 10, 4, 5, 6 },
            new[] { 10, 10, 10, 10, 4, 5, 6 },
            new[] { 10, -7, 10, 10, 4, 5, 6 },
            new[] { 25, 29, 0, -9, 10, 10, -1 },
            new[] { 27, 27, -5, 20, 11, 11, -1 },
            new[] { 30, -8, 27, 27, 12, 12, -1 },
            new[] { -7, 30, 25, 26, 13, 13, -1 },
            new[] { -16, -15, -16, -15, 14, 14, -1 },
        };
        // Twelve buttons start from the same values, but the loop makes a new array for each, so
        // one row can later be changed without touching the others.
        for (int id = ID_DEBUG; id <= ID_PAD_OFF; id++) rows.Add([1, 1, 0, 0, 7, 8, 9]);
        return [.. rows];
    }

    /// <summary>Loads the pad's three images; an image of another width than the pad's sets makes the table follow it.</summary>
    public static void Load(JarInflater jar)
    {
        try
        {
            images_ = new Image[3];
            for (int i = 0; i < FILENAMES.Length; i++)
            {
                // A size of -1 marks a file the archive lacks. It is reported and its slot stays
                // null, while the loop goes on to the remaining images.
                if (jar.GetSize(FILENAMES[i]) == -1)
                {
                    Faults.MissingAsset("system.dat/" + FILENAMES[i]);
                    continue;
                }
                images_[i] = Image.Load(jar.GetData(FILENAMES[i]), Image.Format.Default, Image.Filter.Default);
            }
            // With the first image missing this throws into the catch below. By then the loop has
            // tried all the files, and IMAGE_WIDTH keeps the values it had.
            int w = images_[0].GetWidth();
            if (w is not (384 or 512 or 576 or 768))
            {
                // These are fixed numbers, not the measured width. They equal the right-hand edge
                // of the outermost pieces in TEXTURES: 432 + 52 = 484 for the first image and 320
                // + 85 = 405 for the second. The battery image keeps its 128.
                IMAGE_WIDTH[0] = 484;
                IMAGE_WIDTH[1] = 405;
            }
        }
        catch (Exception e)
        {
            // What was loaded stays; a missing image cannot be drawn later.
            Faults.Report(e);
        }
    }

    public bool ShowDebug() => Config.DEBUG && !hideDebugButton_ && !FormManager.GetInstance().IsCapturing();

    public int GetMode() => mode_;

    public void SetMode(int mode) => mode_ = mode;

    public int GetLayoutMode() => layoutMode_;

    /// <summary>1 caps the view at the viewport's height; 0 lifts the cap and returns to the automatic scale.</summary>
    public void SetLayoutMode(int mode)
    {
        // A surface manager of another type, or none, makes the call do nothing.
        if (Canvas.GetInstance().GetSurfaceManager() is not SurfaceManager manager) return;
        if (mode == 1)
        {
            manager.SetLayoutMode(true);
        }
        else if (mode == 0)
        {
            manager.SetLayoutMode(false);
            // NaN stands for "no fixed scale". It compares unequal even to itself, so code that
            // receives it has to test with float.IsNaN.
            app_.SetScaleRatio(float.NaN);
        }
    }

    public int GetOptionPage() => optionPage_;

    public void SetOptionPage(int page) => optionPage_ = page;

    public override bool IsGameSurface() => false;

    public override void RotateClear()
    {
    }

    /// <summary>The scale of the side soft keys while the pad overlaps a narrow view; 0 when they are full-size.</summary>
    public float GetSideViewRatio()
    {
        if (mode_ != MODE_OVERLAP) return 0;
        GameView view = GameView.GetInstance();
        // The view's width in pad units, its scale being a percentage. The small addition keeps a
        // result such as 359.999 from being cut down to 359.
        int w = (int)(view.GetWidth() * 100 / view.GetScaleRatio() + 0.01f);
        // 164 is two side keys of SOFT_W. A view 360 units wide leaves 196 between them, and 196 /
        // 240 is about 0.82.
        float r = (w - 164) / 240f;
        // The limit of 0.9 is reached at 380 units (216 / 240); from there on the keys stay
        // full-size.
        return r < 0.9f ? r : 0;
    }

    /// <summary>
    /// A view of 164 units or less yields zero or a negative ratio, which counts as full-size here
    /// and in GetSideSize.
    /// </summary>
    public bool IsSmallSideView() => GetSideViewRatio() > 0;

    public int GetSideSize()
    {
        float r = GetSideViewRatio();
        // The scaled width is cut to whole units: a view 360 wide gives 196 / 240 * 82 = 66.97,
        // hence 66.
        return r > 0 ? (int)(r * 82) : SOFT_W;
    }

    /// <summary>Cell index of an even division of [left, right]: {start, end, centre}, in a shared buffer.</summary>
    public float[] GetDivisionArea(float left, float right, float padding, int index, int max)
    {
        // The next call overwrites this array, so a caller that needs two cells at once must copy
        // the first.
        float[] a = getEvenlyDivisionArea_tmp_;
        // A single cell takes the whole range, whatever the index and padding.
        if (max == 1)
        {
            a[0] = left;
            a[1] = right;
        }
        else
        {
            // The gaps are taken off before dividing. From 10 to 250 with padding 6 and three
            // cells, a cell is (240 - 12) / 3 = 76 wide; cell 1 then runs from 92 to 168 with its
            // centre at 130. The count must be at least 1.
            float cell = (right - left - (max - 1) * padding) / max;
            // An index past the end falls back to the last cell; a negative one is not caught.
            int k = Math.Min(index, max - 1);
            float off = k * (cell + padding);
            // The offset is cut to a whole number before left is added, so a fractional left edge
            // survives. The 0.1 guards against a float that falls just short of the next integer.
            a[0] = (int)(off + 0.1f) + left;
            a[1] = (int)(cell + off + 0.1f) + left;
        }
        a[2] = a[0] + (a[1] - a[0]) * 0.5f;
        return a;
    }

    /// <summary>
    /// ID_SOFTM lies between these ids in number but is not one of them, so a plain range test
    /// would give another answer.
    /// </summary>
    public static bool IsSoftLabelID(int id) => id is ID_SOFT1 or ID_SOFT2 or ID_SOFT3 or ID_SOFT4 or ID_WEB;
}
