/// <summary>The small form that carries the install-bonus exchange on a worker thread of its own, the notice that the
/// companion app is missing, and the wait window while the companion app's screen closes.</summary>
public class InstallForm : MyFormBase, JRunnable
{
    public const int FORMID_INSTALL_BONUS = 905;

    public const int TYPE_INSTALL_BONUS = 0;
    public const int TYPE_NO_INSTALL = 1;
    public const int TYPE_BOOT_WAIT = 2;

    public const int THTYPE_INSTALL_BONUS = 0;

    /// <summary>Said when the partner app is missing and its guide page cannot be shown either: no connection was tried,
    /// so a connection failure would not be so.</summary>
    public const string NO_PARTNER_APP = "ボーナスは提携アプリから届きますが、この端末には入っていません";

    public const int THSTATE_NONE = 0;
    public const int THSTATE_RUN = 1;
    public const int THSTATE_SUCCESS = 2;
    public const int THSTATE_FAILURE = 3;

    /// <summary>Per mode: the left and right soft labels and the extra drop over the game form.</summary>
    public static readonly int[][] configData_ = [[0, 3, 13], [0, 0, 13], [0, 0, 13]];

    /// <summary>Tells a wait form to close; written by the exchange's thread.</summary>
    public static volatile bool close_;

    const int ROW_LEFT = 0;
    const int ROW_RIGHT = 1;
    const int ROW_DROP = 2;
    const int VIEW_SIDE = 240;
    const int SLEEP_MILLIS = 50;
    const int WAIT_W = 212;
    const int WAIT_H = 102;

    public int type_;
    public bool untilActiveHide_;
    public int x_;
    public int y_;
    public int frame_;
    public int processStep_;
    public int dialogId_;
    public int threadType_;
    // Written by the worker, read by the main thread each frame: the worker writes the error before the failed state.
    public volatile int threadState_;
    public int threadFrame_;
    public volatile string error_;
    public volatile JThread th_;

    public InstallForm() : this(TYPE_INSTALL_BONUS)
    {
    }

    public InstallForm(int type) : base(FORMID_INSTALL_BONUS)
    {
        type_ = type;
        dialogId_ = -1;
        result_ = -1;
        untilActiveHide_ = true;
    }

    public override string ToString() => "InstallForm:" + type_.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object obj) => ReferenceEquals(this, obj);

    public override bool Init()
    {
        base.Init();
        if (type_ == TYPE_BOOT_WAIT) close_ = false;
        else processStep_ = 0;
        return true;
    }

    public override bool Update()
    {
        base.Update();
        bool result = _update();
        SetSoftlabel();
        return result;
    }

    bool _update()
    {
        untilActiveHide_ = false;
        switch (threadState_)
        {
            case THSTATE_RUN:
                threadFrame_++;
                return true;
            case THSTATE_FAILURE:
                threadState_ = THSTATE_NONE;
                if (Config.PRINT) Log.Info(error_, null);
                if (threadType_ == THTYPE_INSTALL_BONUS) return Pop();
                break;
            case THSTATE_SUCCESS:
                threadState_ = THSTATE_NONE;
                if (threadType_ == THTYPE_INSTALL_BONUS) return Pop();
                break;
        }
        if (ArrowsClash()) canvas_.ClearKeyBuffer();
        loopCounter_ = NextTick(loopCounter_);
        AdvanceSharedAnimations();
        switch (type_)
        {
            case TYPE_INSTALL_BONUS: UpdateInstallBonus(); break;
            case TYPE_NO_INSTALL: UpdateNoInstall(); break;
            case TYPE_BOOT_WAIT: UpdateBootWait(); break;
        }
        return true;
    }

    static void AdvanceSharedAnimations()
    {
        Seb[] sebs = apdat_.resCom_?.seb;
        if (sebs == null) return;
        foreach (int seb in new[] { AppData.RESCOM_SEB_FINGER_L, AppData.RESCOM_SEB_FINGER_R })
        {
            if (seb < sebs.Length) sebs[seb]?.Frame();
        }
    }

    /// <summary>Everything is saved, then the exchange runs on the worker; the form closes when it has ended.</summary>
    void UpdateInstallBonus()
    {
        if (processStep_ == 0)
        {
            OrvelService.GetInstance().SaveAll();
            processStep_ = 1;
            return;
        }
        ThreadStart(THTYPE_INSTALL_BONUS);
    }

    /// <summary>An auto-save, then the companion app's site in the browser, then the form closes.</summary>
    void UpdateNoInstall()
    {
        switch (processStep_)
        {
            case 0:
                processStep_ = 1;
                apdat_.AutoSave();
                break;
            case 1:
                processStep_ = 2;
                if (!Canvas.OpenBrowser(OrvelClub.SITE_URL)) Push(SubForm.MakeDialog(OrvelText.LT(NO_PARTNER_APP)));
                break;
            default:
                Pop();
                break;
        }
    }

    /// <summary>Waits, sleeping between frames so that the worker that pushed the form gets on, until told to close.</summary>
    void UpdateBootWait()
    {
        frame_ = NextTick(frame_);
        if (close_)
        {
            Pop();
            return;
        }
        JThread.Yield();
        JThread.Sleep(SLEEP_MILLIS);
    }

    /// <summary>While a thread runs or has not been collected the form shows no labels; otherwise its mode's.</summary>
    void SetSoftlabel()
    {
        int[] row = configData_[type_];
        bool busy = threadState_ != THSTATE_NONE;
        SetSoftLabel(AppData.softLabels_[busy ? 0 : row[ROW_LEFT]], AppData.softLabels_[busy ? 0 : row[ROW_RIGHT]], null, null);
    }

    public void ThreadStart(int type)
    {
        threadType_ = type;
        threadState_ = THSTATE_RUN;
        error_ = null;
        threadFrame_ = 0;
        var thread = new JThread(this);
        th_ = thread;
        thread.Start();
    }

    /// <summary>The worker: the exchange with the companion app. Any error ends it as failed.</summary>
    public void Run()
    {
        try
        {
            InstallManager exchange = MyInstall.GetInstance();
            if (threadType_ == THTYPE_INSTALL_BONUS) exchange.LaunchBonusFlow();
            threadState_ = THSTATE_SUCCESS;
        }
        catch (Exception e)
        {
            error_ = e.ToString();
            threadState_ = THSTATE_FAILURE;
        }
        finally
        {
            th_ = null;
        }
    }

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        int x = x_, y = y_;
        if (formMan_.GetFormsNum() > 0 && formMan_.GetForm(0) == apdat_.frmGame_) y += configData_[type_][ROW_DROP];
        int w = view_.GetGameWidth();
        int h = view_.GetGameHeight();
        if (w > VIEW_SIDE || h > VIEW_SIDE)
        {
            x += (w - VIEW_SIDE) / 2;
            y += (h - VIEW_SIDE) / 2;
        }
        g.SetOrigin(x, y);
        try
        {
            _draw(g);
        }
        catch (Exception e)
        {
            // A broken frame of this form costs the frame only.
            Faults.Report(e);
        }
        finally
        {
            g.SetOrigin(0, 0);
        }
    }

    void _draw(Graphics g)
    {
        if (untilActiveHide_ || !Active()) return;
        if (threadState_ != THSTATE_NONE)
        {
            if (threadFrame_ == 1) formMan_.DrawAllForms();
            if (threadFrame_ > 1) return;
            JThread.Yield();
            JThread.Sleep(SLEEP_MILLIS);
            return;
        }
        if (type_ == TYPE_BOOT_WAIT) DrawBootWait(g);
    }

    void DrawBootWait(Graphics g)
    {
        Lib.SetCenterOrigin(g, WAIT_W, WAIT_H);
        apdat_.DrawWindowBack(g, 0, 0, WAIT_W, WAIT_H);
        apdat_.DrawBoxOrignal(g, 5, 6, 207, 96, 0);
        g.SetColor(AppData.COLOR_FONT_BLACK);
        g.DrawString(LT("しばらくお待ちください"), 106, 51, Graphics.ANCHOR_CENTER | Graphics.ANCHOR_MIDDLE);
    }
}
