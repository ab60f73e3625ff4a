/// <summary>The surface on which every game form draws and registers its touch areas.</summary>
public partial class GameView : SurfaceBase
{
    public const int T_IMG = 0;
    public const int T_X = 1;
    public const int T_Y = 2;
    public const int T_U = 3;
    public const int T_V = 4;
    public const int T_W = 5;
    public const int T_H = 6;

    public const int TEX_LEFT_ARW = 0;
    public const int TEX_RIGHT_ARW = 1;
    public const int TEX_LEFT_ARW_L = 2;
    public const int TEX_RIGHT_ARW_L = 3;
    public const int TEX_MINUS = 4;
    public const int TEX_PLUS = 5;
    public const int TEX_MINUS_L = 6;
    public const int TEX_PLUS_L = 7;
    public const int TEX_MARKER_LEFT = 8;
    public const int TEX_MARKER_CENTER = 9;
    public const int TEX_MARKER_RIGHT = 10;
    public const int TEX_TRACK_BAR = 11;
    public const int TEX_NOTES = 12;
    public const int TEX_UP_ARW = 13;
    public const int TEX_DOWN_ARW = 14;
    public const int TEX_UP_ARW_L = 15;
    public const int TEX_DOWN_ARW_L = 16;

    public const int TPARAM_LEFT = 0;
    public const int TPARAM_RIGHT = 1;
    public const int TPARAM_TOP = 2;
    public const int TPARAM_BOTTOM = 3;
    public const int TPARAM_COLLISION = 4;
    public const int TPARAM_SCREEN = 5;

    public const int ID_TITLEMENU = 0;
    public const int ID_DLGPAGE = 1;
    public const int ID_DLGCMD = 2;
    public const int ID_DLGSEL = 3;
    public const int ID_KEYCLICK = 4;
    public const int ID_KEYPRESS = 5;
    public const int ID_KEYDOWN = 6;
    public const int ID_KEYUP = 7;
    public const int ID_MAINMENU = 8;
    public const int ID_SUBMENU = 9;
    public const int ID_LIST = 10;
    public const int ID_SLIST = 11;
    public const int ID_VSCROLLBAR = 12;
    public const int ID_VSCROLLBTN = 13;
    public const int ID_VSCROLLBAR2 = 14;
    public const int ID_VSCROLLBAR3 = 15;
    public const int ID_UNMARKER = 16;
    public const int ID_CAMERA = 17;
    public const int ID_ARROW = 18;
    public const int ID_TRACKBAR = 19;
    public const int ID_PLUS = 20;
    public const int ID_MINUS = 21;
    public const int ID_OVER = 22;
    public const int ID_ARROWPRESS = 23;
    public const int ID_ARROWPRESS_L = 24;
    public const int ID_ARROWPRESS_R = 25;
    public const int ID_NOTES = 26;
    public const int ID_ARROW_UD = 27;
    public const int ID_ARROW_UD_PRESS = 28;
    public const int ID_SIDE_KEY = 29;
    public const int ID_SIDE_PAD_OPEN = 30;
    public const int ID_ENTER = 31;
    public const int ID_EXT_BUTTON = 32;
    public const int ID_DRUG_CLICK = 33;
    public const int ID_UP = 34;
    public const int ID_DRUG_SEL = 35;

    public const int SIDE_PAD_OPEN_MAX = 5;

    static GameView instance_;
    public static Image[] images_;
    public static readonly string[] FILENAMES = ["buttoneffect.png", "notes.png"];
    /// <summary>The pixel width of each image for which the source rectangles of <see cref="TEXTURES"/> are given.</summary>
    public static readonly int[] IMAGE_WIDTH = [128, 63];

    /// <summary>Image pieces {image, x, y, u, v, w, h}, in design pixels drawn at 75 %.</summary>
    public static readonly int[][] TEXTURES =
    [
        [0, -5, -8, 0, 57, 15, 20],
        [0, -4, -8, 15, 57, 15, 20],
        [0, -9, -12, 31, 57, 20, 26],
        [0, -6, -12, 52, 57, 20, 26],
        [0, -11, -11, 1, 85, 22, 21],
        [0, -11, -11, 24, 85, 22, 21],
        [0, -14, -14, 47, 85, 28, 28],
        [0, -14, -14, 76, 85, 28, 28],
        [0, 0, 0, 70, 1, 7, 26],
        [0, 0, 0, 78, 1, 8, 26],
        [0, 0, 0, 87, 1, 7, 26],
        [0, -2, -13, 73, 57, 9, 23],
        [1, 0, 0, 0, 0, 63, 22],
        [0, -8, -15, 0, 0, 20, 18],
        [0, -8, 0, 0, 19, 20, 18],
        [0, -13, -15, 21, 0, 26, 19],
        [0, -13, -4, 21, 20, 26, 19],
    ];

    /// <summary>Per touch kind: margins left, right, top, bottom in game units, collision splitting, clipping to the view.</summary>
    public static readonly int[][] TOUCHPARAMS =
    [
        [10, 10, 10, 10, 1, 1],
        [120, 120, 120, 20, 1, 1],
        [31, 31, 18, 18, 1, 1],
        [16, 16, 8, 8, 1, 1],
        [0, 0, 0, 0, 0, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [40, 40, 10, 10, 1, 1],
        [40, 40, 10, 10, 1, 1],
        [240, 240, 10, 10, 1, 1],
        [80, -10, 3, 3, 1, 1],
        [20, 40, 0, 0, 0, 1],
        [0, 0, 0, 0, 0, 0],
        [20, 40, 0, 0, 0, 1],
        [20, 40, 0, 0, 0, 1],
        [0, 0, 0, 0, 0, 1],
        [0, 0, 0, 0, 0, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 0, 0],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 0],
        [0, 0, 0, 0, 1, 0],
        [10, 10, 10, 10, 1, 0],
        [5, 5, 5, 5, 1, 0],
        [10, 10, 5, 5, 1, 1],
        [0, 0, 0, 0, 1, 1],
        [0, 0, 0, 0, 1, 1],
    ];

    static readonly float[] GetImageRect_result = new float[4];
    static readonly int[] getSidePadOpenButtonBBoxTmp_ = new int[4];
    // The side key pad: key ids up, down, left, right, select, their release marks, work areas and default offsets.
    static readonly int[] keyList_ = [17, 19, 16, 18, 20];
    static readonly bool[] keyUpList_ = new bool[5];
    static readonly int[][] keyWorkArea_ = [new int[4], new int[4], new int[4], new int[4], new int[4]];
    static readonly int[][] keyDefOff = [[-10, -115], [-10, -105], [-20, -110], [0, -110], [0, -30]];

    IApplication app_;
    Canvas canvas_;
    TouchEffectManager effMan_;
    FormManager formMan_;
    // Reserved slots of the view that nothing assigns or reads.
    public Image render_;
    public Graphics g_;
    Font font_;
    long markComponentKey_;
    /// <summary>The marker item that was the current choice when the finger entered it, until the next entry.</summary>
    long chosenOnEnter_ = -1;
    int markComponentFrame_;
    public bool capture_;
    public string captureFile_;
    public int captureScale_;
    public string toastText_;
    bool addScrollMargin_;
    int notesFrame_;
    public long notesEffect_;
    readonly Vector<int[]> delayPaintBuffer_;
    int loopFrame_;
    readonly Vector<object[]> extButtonState_;
    readonly int[] drawVerticalScroll_tmp;
    bool sidePadOpen_;
    /// <summary>Opening frames of the side key pad, 0 to <see cref="SIDE_PAD_OPEN_MAX"/>; nothing opens it.</summary>
    public int sideOpenFrame_;
    public int sideFrameOpenFrame_;

    GameView()
    {
        delayPaintBuffer_ = new Vector<int[]>();
        extButtonState_ = new Vector<object[]>();
        drawVerticalScroll_tmp = new int[2];
        app_ = IApplication.GetCurrentApp();
        canvas_ = Canvas.GetInstance();
        effMan_ = TouchEffectManager.GetInstance();
        formMan_ = FormManager.GetInstance();
        SetScaleRatio(app_.GetScaleRatio(false));
        font_ = new Font();
        markComponentKey_ = -1;
        markComponentFrame_ = 0;
    }

    public static GameView GetInstance() => instance_ ??= new GameView();

    /// <summary>The view's width in game units, or in fitted units while a form draws fitted.</summary>
    public new int GetGameWidth() => fitting_ ? (int)(ToGameUnits(GetWidth()) / fitScale_) : ToGameUnits(GetWidth());

    /// <summary>The view's height in game units, or the design height while a form draws fitted.</summary>
    public new int GetGameHeight() => fitting_ ? FIT_DESIGN_HEIGHT : ToGameUnits(GetHeight());

    int ToGameUnits(int pixels) => (int)(pixels * 100 / GetScaleRatio() + 0.01f);

    /// <summary>The width of a side soft-key column in game units (fitted ones while a form draws fitted); 0 unless the
    /// pad overlaps the view or force is set.</summary>
    public int GetSideSoftWidth(bool force)
    {
        GamePad pad = GamePad.GetInstance();
        if (!force && pad.GetMode() != GamePad.MODE_OVERLAP) return 0;
        float r = pad.GetSideViewRatio();
        float width = r > 0 ? (float)(int)(r * 82) : GamePad.SOFT_W;
        return (int)(width * pad.GetScaleRatio() / GetScaleRatio() / GetFitScale() + 0.01f);
    }

    /// <summary>The height of a side soft key in game units (fitted ones while a form draws fitted); 0 unless the pad
    /// overlaps the view or force is set.</summary>
    public int GetSideSoftHeight(bool force)
    {
        GamePad pad = GamePad.GetInstance();
        if (!force && pad.GetMode() != GamePad.MODE_OVERLAP) return 0;
        return (int)(pad.GetScaleRatio() * 46 / GetScaleRatio() / GetFitScale());
    }

    public bool IsSideMode() => GamePad.GetInstance().GetMode() == GamePad.MODE_OVERLAP;

    /// <summary>Takes the view's images from the surface archive; a missing file leaves its slot empty.</summary>
    public static void Load(JarInflater jar)
    {
        try
        {
            images_ = new Image[FILENAMES.Length];
            for (int i = 0; i < FILENAMES.Length; i++)
            {
                if (jar.GetSize(FILENAMES[i]) == -1)
                {
                    Faults.MissingAsset("system.dat/" + FILENAMES[i]);
                    continue;
                }
                images_[i] = Image.Load(jar.GetData(FILENAMES[i]), Image.Format.Default, Image.Filter.Default);
            }
        }
        catch (Exception e)
        {
            // A broken archive leaves the rest of the images empty; drawing them later fails like any drawing error.
            Faults.Report(e);
        }
    }

    public override void DoEnd() => base.DoEnd();

    public override void BeginTouchRegist(Graphics g) => base.BeginTouchRegist(g);

    public override bool IsGameSurface() => true;

    public override void RotateClear() => ClearMarker();

    public override void OnReceiveTouchEvent(MotionEvent evt) => base.OnReceiveTouchEvent(evt);

    public override void OnKeyDown(int key) => ClearMarker();

    public static void ClearMarker()
    {
        if (instance_ == null) return;
        instance_.markComponentKey_ = -1;
        instance_.markComponentFrame_ = 0;
    }

    public static bool CheckMarker(int id, int value) => CheckMarker(TouchComponent.GetKey(id, value));

    public static bool CheckMarker(long key) => instance_ != null && instance_.markComponentKey_ == key;

    /// <summary>Queues a marker highlight {0, x, y, w, h} with the drawing scale, painted when registration closes. A
    /// fitted form gives its highlight in the view's units, so it is painted at the view's scale.</summary>
    public void AddDelayPaintBuffer(Graphics g, int[] paint)
    {
        int[] entry = new int[paint.Length + 1];
        System.Array.Copy(paint, entry, paint.Length);
        entry[paint.Length] = (int)((fitting_ ? GetScaleRatio() : g.GetScale()) * 100);
        delayPaintBuffer_.AddElement(entry);
    }

    /// <summary>Whether two rectangles overlap or touch.</summary>
    public static bool CheckHitRect(int x1, int y1, int w1, int h1, int x2, int y2, int w2, int h2)
        => x2 + w2 >= x1 && x1 + w1 >= x2 && y2 + h2 >= y1 && y1 + h1 >= y2;
}
