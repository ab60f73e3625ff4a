/// <summary>The base of every game form: shared objects bound at start, tick counters, dialogs, soft labels, texts and
/// the settings behind touch values.</summary>
public partial class MyFormBase : FormBase
{
    public const int TITLE_HEIGHT = 16;

    public const int WNDFLAG_LEFT_ARW = 1;
    public const int WNDFLAG_RIGHT_ARW = 2;
    public const int WNDFLAG_BOX = 4;

    public const int WNDRET_TOP = 0;
    public const int WNDRET_RIGHT = 1;
    public const int WNDRET_BOTTOM = 2;
    public const int WNDRET_LEFT = 3;
    public const int WNDRET_WIDTH = 4;
    public const int WNDRET_HEIGHT = 5;
    public const int WNDRET_BOX_TOP = 6;
    public const int WNDRET_BOX_RIGHT = 7;
    public const int WNDRET_BOX_BOTTOM = 8;
    public const int WNDRET_BOX_LEFT = 9;
    public const int WNDRET_BOX_WIDTH = 10;
    public const int WNDRET_BOX_HEIGHT = 11;
    public const int WNDRET_BOX_END = 12;

    /// <summary>Vertical offset of select boxes; the menu form sets it every frame.</summary>
    public static int WINDOW_OFFSET_Y = 0;
    public const int SELECT_BOX_STEP = 30;
    /// <summary>Bar offset subtracted by <see cref="GetBarY"/>; the game form's cell information sets it.</summary>
    public static int BAR_OFF_Y = 0;
    public static int[] drawSubCommandBoxTmp = new int[4];
    public static int[] touchArea = new int[4];
    public static int[] touchCommand = new int[3];

    /// <summary>The counters wrap to 0 here instead of overflowing.</summary>
    const int TICK_LIMIT = int.MaxValue;

    public IApplication app_;
    public static AppData apdat_;
    public Canvas canvas_;
    public FormManager formMan_;
    public GameView view_;
    public GamePad pad_;
    public int update_;
    public int draw_;
    public SubForm dialog_;
    public int result_;
    public int loopCounter_;
    public int windowAddX_;
    public int windowAddY_;
    public bool touchCommandCnacel_;
    public MyFormBase parent_;
    public int[] drawWindow_tmp;
    /// <summary>Set before the framework's constructor runs: no shortcut is held.</summary>
    public int[] isTouchUp_ = [-1, -1];

    public MyFormBase(int id) : base(id)
    {
    }

    public override bool Init()
    {
        app_ = IApplication.GetCurrentApp();
        apdat_ = AppData.GetInstance();
        canvas_ = Canvas.GetInstance();
        formMan_ = FormManager.GetInstance();
        view_ = GameView.GetInstance();
        pad_ = GamePad.GetInstance();
        result_ = -1;
        canvas_.DecideKeyState();
        return false;
    }

    public override bool Update()
    {
        update_ = NextTick(update_);
        return false;
    }

    public override void Draw(Graphics g)
    {
        draw_ = NextTick(draw_);
        if (g == null) return;
        g.ClearClip();
        g.SetOrigin(0, 0);
    }

    /// <summary>The next value of a tick counter, wrapping to 0 at the largest int.</summary>
    internal static int NextTick(int tick) => tick + 1 >= TICK_LIMIT ? 0 : tick + 1;

    /// <summary>Two or more arrow keys are held at once; forms that read one direction drop the keys of such a frame.</summary>
    internal bool ArrowsClash()
    {
        int held = 0;
        foreach (int key in new[] { Canvas.KEY_LEFT, Canvas.KEY_UP, Canvas.KEY_RIGHT, Canvas.KEY_DOWN })
        {
            if (canvas_.CheckKeyState(key)) held++;
        }
        return held >= 2;
    }

    public override bool Resume()
    {
        if (!IsGameRunning()) return true;
        if (HoldsShopOrServerTime()) return true;
        if (Config.DEBUG) Lib.Log("----- get server time -----");
        Push(NewServerTimeScreen());
        return true;
    }

    /// <summary>Makes the screen that fetches the server clock and catches the game up with the time spent away.</summary>
    internal static Func<FormBase> NewServerTimeScreen = () => new SubForm(SubForm.TYPE_GET_SERVER_TIME);

    public override void Suspend()
    {
        if (IsGameRunning()) apdat_.player_.suspend_ = true;
    }

    public override bool Finish() => true;

    public virtual void SetSoftLabel(int left, int right)
    {
        SetSoftLabel(AppData.softLabels_[left], AppData.softLabels_[right], null, null);
    }

    public virtual bool OnTouchEvent(TouchEvent e) => true;

    /// <summary>A game runs: this form was initialised, the game form is at the bottom of the stack and a player exists.</summary>
    bool IsGameRunning()
    {
        if (formMan_ == null || apdat_ == null || apdat_.player_ == null) return false;
        return formMan_.GetFormsNum() > 0 && formMan_.GetForm(0).GetId() == AppData.FORMID_GAME;
    }

    /// <summary>The stack holds the shop form, or a server-time screen already. The shop form only defers the
    /// server-time screen: the form manager pushes it once the shop has closed, so that the player's timers run again.</summary>
    bool HoldsShopOrServerTime()
    {
        for (int i = 0; i < formMan_.GetFormsNum(); i++)
        {
            FormBase form = formMan_.GetForm(i);
            if (form is BillingForm)
            {
                formMan_.serverTimeAfterShop_ = true;
                return true;
            }
            if (form is SubForm sub && sub.type_ == SubForm.TYPE_GET_SERVER_TIME) return true;
        }
        return false;
    }
}
