/// <summary>The server-time, auto-save, version-check and new-game screens that wait for work before the game goes on.</summary>
public partial class SubForm
{
    /// <summary>The save's progress counter runs over this many steps.</summary>
    const int SAVE_LINE_STEPS = 28;
    /// <summary>
    /// The position of the quit label in the tab-separated button list of ProCheckVersion; the two
    /// must be kept in step.
    /// </summary>
    const int VERSION_BUTTON_APPLI_END = 0;
    /// <summary>Said under a failed fetch of the server's time.</summary>
    const string SERVER_TIME_OFFLINE_TEXT = "オフラインのまま続けます";

    /// <summary>
    /// Here dialog_ carries the set-up screen, whose fields StartGameFromSetUp reads later, while
    /// value1_ holds the chosen save.
    /// </summary>
    public static SubForm CreateNewGameThread(int selectSave, SubForm form) =>
        new SubForm(TYPE_NEW_GAME_THREAD) { dialog_ = form, value1_ = selectSave };

    public bool ProGetServerTime()
    {
        // The first call only starts the worker. Later calls redraw the forms and advance the
        // waiting animation until th_ is null, and only then is the outcome read.
        if (processStep_ == 0)
        {
            processStep_ = 1;
            ThreadStart(0, null);
            return true;
        }
        FormManager.GetInstance().DrawAllForms();
        frame_ = NextTick(frame_);
        if (th_ != null) return true;
        // A catch-up that failed after the time arrived is a failure too.
        bool failed = !networkInfo_ || threadState_ == THSTATE_FAILURE;
        Pop();
        // Without the server's time the game goes on all the same, and the player is told so.
        if (failed) Push(MakeDialog(LT("通信に失敗しました") + "<br>" + LT(SERVER_TIME_OFFLINE_TEXT)));
        return true;
    }

    public void DrawGetServerTime(Graphics g) => DrawConnect(g, LT("時刻取得中"), frame_);

    public bool ProAutoSave()
    {
        if (processStep_ == 0)
        {
            // The indicator is drawn once before the save holds the frame.
            processStep_ = 1;
            return true;
        }
        bool failed = false;
        try
        {
            // The save runs on the calling thread and blocks it. An exception is logged and
            // reported here and goes no further; the player gets a message once this screen is
            // popped.
            AppData.GetInstance().SaveGame();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            failed = true;
        }
        Pop();
        if (failed) Push(MakeDialog(LT("セーブに失敗しました")));
        return true;
    }

    public void DrawAutoSave(Graphics g)
    {
        AppData ad = AppData.GetInstance();
        GameView view = GameView.GetInstance();
        int[] piece = ad.resCom_.seb[AppData.RESCOM_SEB_AUTO_SAVE].GetSprite(0, 0);
        int w = piece[4];
        int h = piece[5];
        int gw = view.GetGameWidth();
        int gh = view.GetGameHeight();
        // The indicator keeps its right edge at 238 of a 240-wide layout centred in the view: in a
        // view 320 wide, x is 40 + 238 - w.
        int x = (gw - 240) / 2 - w + 238;
        ad.resCom_.DrawSeb(g, x, gh - h - 4, AppData.RESCOM_SEB_AUTO_SAVE);
        int p = Lib.GetRatio(ad.saveLine_, SAVE_LINE_STEPS);
        // p is a percentage, and below one whole pixel there is nothing to draw. With a width of
        // 40, 2 percent gives 80 and is skipped, while 3 percent gives 120 and draws one pixel.
        if (w * p <= 99) return;
        g.SetColor(25, 255, 25);
        g.FillRect(x, gh - 3, w * p / 100, 2);
    }

    public bool ProCheckVersion()
    {
        if (processStep_ == 0)
        {
            ThreadStart(0, null);
            processStep_ = 1;
            return true;
        }
        // While the question is open, this screen waits beneath it. Being on top again means that
        // the question has closed and its result can be read.
        if (dialog_ != null)
        {
            if (AppData.GetInstance().IsTopForm(this)) AnswerVersionQuestion();
            return true;
        }
        if (th_ != null) return true;
        // A finished check has three outcomes: success with value1_ at 1 goes on to nextForm_,
        // success with another value asks about the restart, and anything else shows the network's
        // own error text or, if that is empty, a general one.
        if (threadState_ == THSTATE_SUCCESS && value1_ == 1)
        {
            Pop();
            Push(nextForm_);
        }
        else if (threadState_ == THSTATE_SUCCESS)
        {
            dialog_ = MakeDialog(LT("最新版があります<br>アプリを再起動して下さい"), LT("アプリ終了") + "\t" + LT("あとで"), 1);
            Push(dialog_);
        }
        else
        {
            Pop();
            Push(MakeDialog(string.IsNullOrEmpty(networkErr_) ? LT("通信に失敗しました") : networkErr_));
        }
        return true;
    }

    void AnswerVersionQuestion()
    {
        // The answer is taken before dialog_ is cleared. Any result other than the quit button
        // just closes the check, without going on to nextForm_.
        int answer = dialog_.result_;
        dialog_ = null;
        Pop();
        if (answer == VERSION_BUTTON_APPLI_END) Push(CreateAppliEnd());
    }

    public void DrawCheckVersion(Graphics g) => DrawConnect(g, LT("通信中"), frame_);

    public bool ProNewGameThread()
    {
        if (processStep_ == 0)
        {
            ThreadStart(0, null);
            processStep_ = 1;
            return true;
        }
        // threadState_ is judged only after the worker has gone; a failure ends in a message and
        // no game is created.
        if (th_ != null) return true;
        Pop();
        if (threadState_ == THSTATE_FAILURE)
        {
            Push(MakeDialog(LT("ゲーム開始に失敗しました")));
            return true;
        }
        StartGameFromSetUp(dialog_);
        return true;
    }

    /// <summary>Starts the game that the set-up screen describes, on the main thread, and makes its game screen current.</summary>
    void StartGameFromSetUp(SubForm setup)
    {
        AppData ad = AppData.GetInstance();
        try
        {
            // The plain value1_ is this screen's save choice, while setup.value1_ is a separate
            // setting of the set-up screen. textAry_ must hold at least two entries; a shorter one
            // throws and ends in the failure message below.
            ad.NewGame(value1_, setup.textAry_[0], setup.textAry_[1], setup.takeData_, setup.startMode_, setup.value2_, setup.value1_);
            GameForm game = new GameForm();
            // The game screen is stored in the application data before it is made current, so code
            // that looks it up during the change finds the new one.
            ad.frmGame_ = game;
            FormManager.GetInstance().ChangeCurrentForm(game, false);
        }
        catch (Exception e)
        {
            // A failed start drops the save reference before the message is shown, so no half-made
            // save stays in use.
            ad.save_ = null;
            Log.Info(e);
            Faults.Report(e);
            Push(MakeDialog(LT("ゲーム開始に失敗しました")));
        }
    }

    public void DrawNewGameThread(Graphics g) => DrawConnect(g, LT("通信中"), loopCounter_);

    public bool ProNewGame() => true;

    public void DrawNewGame(Graphics g) { }

    public static bool IsPassOneDay() => true;
}
