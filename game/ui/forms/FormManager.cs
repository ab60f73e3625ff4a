/// <summary>The game's form stack at 20 frames a second, with the talk-screen wait, the player's real-time step and the
/// frame's sound-effect gate.</summary>
public partial class FormManager : FormManagerBase
{
    public const int TARGET_FPS = 20;
    /// <summary>Frames a talk screen waits when the next line is spoken by another figure.</summary>
    const int TALK_WAIT = 5;
    /// <summary>The process mode of a form that has been popped and waits for its finish.</summary>
    const int FINISHING = 4;

    static FormManager instance_;
    public int lastTopFormId_;
    public int lastTopFormType_;
    public int lastTopFormChara_;
    public int loopCounter_;
    /// <summary>A resume found the shop form open; the server-time screen follows once that form has closed.</summary>
    internal bool serverTimeAfterShop_;

    public FormManager()
    {
        SetTargetFps(TARGET_FPS);
        lastTopFormId_ = -1;
        lastTopFormType_ = -1;
    }

    public static FormManager GetInstance() => instance_ ??= new FormManager();

    /// <summary>The quit question while the game stands at rest: quitting then does what the menu's own quit does, and
    /// saves the game before it ends.</summary>
    public const string QUIT_SAVING = "ゲームを終了します<br>ここまでのプレイをセーブしてから終了します";
    /// <summary>The quit question while a screen is open over the game: several screens apply half their effect when they
    /// open and half when they close, so no save is written there; it says what is lost and how to keep it.</summary>
    public const string QUIT_UNSAVED = "ゲームを終了します<br>セーブしていない分は失われます<br>画面を閉じてから終了するとセーブされます";

    /// <summary>The quit question while a screen that opened straight over the game (at rest, or next in a chain such as
    /// an arrival's) is still open: the game is saved as it stood before that screen, and only what was done on it and
    /// on the screens opened from it is lost.</summary>
    public const string QUIT_KEEPING = "ゲームを終了します<br>この画面を開く前までのプレイをセーブします<br>この画面でしたことは失われます";
    /// <summary>The quit question while a screen opened from another is open, as a shop's crew sheet: the game is saved
    /// as it stood before the first of them, so what was done on every one of them is lost, the one beneath too.</summary>
    public const string QUIT_KEEPING_UNDER = "ゲームを終了します<br>最初に開いた画面の前までのプレイをセーブします<br>それから後にしたことは失われます";
    /// <summary>The quit question once the screen that the game was kept before has closed and handed on to the one
    /// open now, as "Where to?" hands on to a facility's menu and the menu to its shop or to its celebration of a raised
    /// level cap: what was done on the screens that led here is lost too.</summary>
    public const string QUIT_KEEPING_LED_HERE = "ゲームを終了します<br>ここへ来る前の画面を開く前までのプレイをセーブします<br>それから後にしたことは失われます";

    // The quit question's dialog kinds: a yes/no opening on the yes, and one opening on the no.
    const int QUIT_DIALOG_SAVING = 3;
    const int QUIT_DIALOG_LOSING = 5;

    public override bool DoTerminationDialog()
    {
        if (!IsGameUnderWay()) return base.DoTerminationDialog();
        AppData app = AppData.apdat_;
        GameForm game = app.frmGame_;
        bool saving = game != null && game.CanSaveOnQuit();
        bool keeping = !saving && app.HasRestingSave;
        // A quit that gives up some play opens on the no, so that a quick Return keeps playing.
        var dialog = new Dialog(saving ? QUIT_DIALOG_SAVING : QUIT_DIALOG_LOSING, "確認");
        dialog.SetText(saving ? QUIT_SAVING : !keeping ? QUIT_UNSAVED : KeepingQuestion(game));
        if (dialog.Show() != 4) return false;
        if (keeping) return QuitKeepingTheGameAtRest(app);
        if (!saving) return true;
        // The end screen saves the game and then removes every form, which ends the application.
        Push(SubForm.CreateAppliEnd());
        return false;
    }

    bool IsGameUnderWay() => GetFormsNum() > 0 && GetForm(0) is GameForm;

    /// <summary>The screen whose opening last kept the game for a quit: the first of the screens opened over it since.</summary>
    FormBase keptBefore_;

    /// <summary>The question's words for the game kept before <see cref="keptBefore_"/>: that screen alone open, that
    /// screen with others opened from it, or that screen gone and the ones it handed on to open.</summary>
    string KeepingQuestion(GameForm game)
    {
        bool keptScreenOpen = keptBefore_ != null && GetFormIndex(keptBefore_) >= 0 && keptBefore_.GetProcessMode() != FINISHING;
        if (!keptScreenOpen) return QUIT_KEEPING_LED_HERE;
        return game.ScreensOpenOverIt() > 1 ? QUIT_KEEPING_UNDER : QUIT_KEEPING;
    }

    /// <summary>Writes the game as it stood before the open screens and ends; a write that fails says so and the game
    /// plays on, as nothing would be kept.</summary>
    static bool QuitKeepingTheGameAtRest(AppData app)
    {
        try
        {
            app.WriteRestingSave();
            return true;
        }
        catch (Exception e)
        {
            Log.Info("the quit's save failed", e);
            Faults.Report(e);
            var failed = new Dialog(0, "確認");
            failed.SetText("セーブに失敗しました");
            failed.Show();
            return false;
        }
    }

    /// <summary>A screen about to open straight over the game, at rest or in a chain of screens that open one after
    /// another (coming home, the captives and then the hall): the game as it stands is kept for a quit while the screen
    /// is open. The save screen's own push needs none, as it writes the game itself.</summary>
    protected override void OnPushing(FormBase form)
    {
        if (form is SubForm { type_: SubForm.TYPE_AUTO_SAVE } || !IsGameUnderWay()) return;
        if (AppData.apdat_?.frmGame_ is not GameForm game || !game.StandsBetweenScreens()) return;
        AppData.apdat_.KeepRestingSave();
        keptBefore_ = form;
    }

    public override void Resume() => base.Resume();

    public override void PreUpdate()
    {
        base.PreUpdate();
        StartOverlayUpdateClock();
        FormBase top = GetTopForm();
        if (top == null) return;
        if (top.GetId() == AppData.FORMID_SUB && top is SubForm sub) NoteTalkScreen(sub);
        frames_++;
        if (top is GameForm game)
        {
            bool returned = lastTopFormId_ != AppData.FORMID_GAME;
            game.NoteOnTop(returned ? CalmOnReturn() : 0, returned);
            NoteFreeFrame(game);
        }
        else
        {
            if (top != lastTopForm_ && (lastTopForm_ is not GameForm under || OpenedByTheChain(top, under))) NoteScreenOnTop(top);
            if (clickPace_ > 0 && top is SubForm { eventSource_: not null } && GameView.GetInstance()?.GetComponentLength() == 0) showFrame_ = frames_;
        }
        lastTopForm_ = top;
        lastTopFormId_ = top.GetId();
    }

    /// <summary>Frames from a finger's release to the first frame of the screen beneath, when that release closed the
    /// screen over it: the release, the screen's step that closes it, the next frame.</summary>
    const int CLOSING_TAP_FRAMES = 3;

    /// <summary>The longest gap, in frames, between two taps of a player clicking on through talks and cards; a longer
    /// one is a pause to read, not a pace. It is also the least calm after a run of such clicks: a player who clicked the
    /// talks on quickly and then reads the last card takes a slower step after it, and that click is still the run's.</summary>
    const int CLICK_PACE_MAX = 40;

    /// <summary>The longest gap, in frames, between two clicks at one spot that still makes a pace: a player who reads
    /// each talk before clicking it on, without moving the pointer, keeps a slower pace, and clicks once more where the
    /// talks were clicked before seeing that they have ended. A press elsewhere in the calm of such a run is a choice.</summary>
    const int SPOT_PACE_MAX = 60;

    /// <summary>The view points, each way, within which two clicks are at one spot.</summary>
    const int SAME_SPOT = 8;

    /// <summary>The clicks on the world, at the run's pace, that the calm after a run of clicks takes as meant for the
    /// screens that have gone: the player clicks on a few times before seeing the chain has ended; the next acts.</summary>
    const int CALM_CLICKS = 3;

    int frames_;
    int releaseFrame_ = int.MinValue / 2;
    /// <summary>The last release on a screen over the game that takes a tap anywhere (a talk, a prize card), or on the
    /// world in the calm after such a run, and the player's pace in that run; 0 when no two clicks have come close.</summary>
    int clickThroughFrame_ = int.MinValue / 2;
    int clickPace_;
    /// <summary>Where, on the view, that last release came up, or the soft key it was a click of.</summary>
    int runX_ = int.MinValue / 2, runY_ = int.MinValue / 2;
    int runKey_ = ON_THE_VIEW;

    /// <summary>A run click's key when it came up on the view, not on a soft key of the pad.</summary>
    const int ON_THE_VIEW = -1;
    /// <summary>Clicks on the world the present calm after a run still takes, and the frames the game has stood on top
    /// since its calm ran out.</summary>
    int calmClicksLeft_;
    int freeFrames_;
    /// <summary>The last frame a screen of the chain that takes no touch, as the sea map gliding to a new survey area and
    /// revealing it, stood on top amid a run: the player's clicks on it reach nothing, and the chain has not ended, so
    /// the calm once the game is back counts from then as from the run's last click.</summary>
    int showFrame_ = int.MinValue / 2;

    /// <summary>The screen that came on top in the previous frame.</summary>
    FormBase lastTopForm_;
    /// <summary>The screen that came on top during a run of clicks, and the frame its calm lasts until: the screen a chain
    /// of talks ends on, or the one under them, whose rows and keys stand where the player was clicking the talks on.</summary>
    FormBase calmScreen_;
    int screenCalmEnd_;
    /// <summary>The present press on a screen is taken as meant for the talks that have gone; its release has been
    /// counted as a click of the run.</summary>
    bool screenPressHeld_;
    bool screenPressCounted_;
    int screenPressFrame_ = int.MinValue / 2;

    /// <summary>A screen other than the game has come on top: a talk has closed onto it or given way to it, or the chain
    /// has opened it over the game, as the story's last screens open one after another. Amid a run of clicks through
    /// talks and cards its calm lasts as the world's does from the run's last click: the player clicks on a few times
    /// before seeing that the chain has ended on a screen with rows of its own. A screen the player opens by a tap on
    /// the world or a soft key opens by a choice, which has ended any run.</summary>
    /// <remarks>Over the game only a screen of the chain's own takes the calm: one an event opened, or one that came while
    /// the world went on by itself to it. Any other screen there opened at the player's word, a key's among them.</remarks>
    static bool OpenedByTheChain(FormBase top, GameForm game) => top is SubForm { eventSource_: not null } || game.GoesOnByItself;

    void NoteScreenOnTop(FormBase top)
    {
        calmScreen_ = clickPace_ > 0 ? top : null;
        if (calmScreen_ == null) return;
        screenCalmEnd_ = clickThroughFrame_ + RunCalm();
        calmClicksLeft_ = CALM_CLICKS;
    }

    /// <summary>Whether the screen on top hears the touch of this event pass. A press that begins on a screen in its
    /// calm, on none of its areas that take a tap anywhere, goes unheard whole, down to its release and click; any
    /// other press is heard as ever.</summary>
    public bool HearsScreenPress(bool pressBegins, int x, int y)
    {
        if (pressBegins && screenPressFrame_ != frames_)
        {
            screenPressFrame_ = frames_;
            FormBase top = GetTopForm();
            screenPressHeld_ = top is not GameForm && top == calmScreen_ && frames_ < screenCalmEnd_ && clickPace_ > 0
                && calmClicksLeft_ > 0 && IsRunsPress(x, y) && GameView.GetInstance()?.HasTapAnywhereArea() == false;
            screenPressCounted_ = false;
        }
        return !screenPressHeld_;
    }

    /// <summary>Whether a press at this view point in a calm belongs to the run: any press after quick clicks, and after a
    /// slower pace one where the run's last click came up.</summary>
    public bool IsRunsPress(int x, int y) => clickPace_ <= CLICK_PACE_MAX || AtRunSpot(x, y, ON_THE_VIEW);

    bool AtRunSpot(int x, int y, int key) =>
        key == runKey_ && (key != ON_THE_VIEW || (Math.Abs(x - runX_) <= SAME_SPOT && Math.Abs(y - runY_) <= SAME_SPOT));

    /// <summary>A finger or the mouse button has come up over the game's view, on <paramref name="component"/>, at this
    /// view point.</summary>
    public void NoteRelease(TouchComponent component, int x, int y)
    {
        releaseFrame_ = frames_;
        if (screenPressHeld_)
        {
            NoteHeldScreenClick(x, y);
            return;
        }
        FormBase top = GetTopForm();
        if (top is GameForm game && component?.id == GameView.ID_CAMERA && game.PressTakenForClosedScreen && clickPace_ > 0 && calmClicksLeft_ > 0)
        {
            // A click at the run's pace in its calm: the player is still clicking on, so the calm holds for the next one.
            CountHeldClick(game, x, y, ON_THE_VIEW);
            return;
        }
        if (top is GameForm || !TakesATapAnywhere(component))
        {
            // A tap on the world that acted, or on a screen's own button, is a choice of the player's: it ends the run.
            // A button's tap still marks the player's pace: a talk that follows it and is clicked away as quickly is
            // the start of a run, though the button's own screen, closed by it, leaves no calm behind.
            EndClickRun();
            if (top is not GameForm) (clickThroughFrame_, runX_, runY_, runKey_) = (frames_, x, y, ON_THE_VIEW);
            return;
        }
        NoteRunClick(x, y, ON_THE_VIEW);
    }

    /// <summary>A click on a screen in its calm, at the run's pace: the calm holds for the next one, for the run's few
    /// clicks past its end; the next acts.</summary>
    void NoteHeldScreenClick(int x, int y)
    {
        if (screenPressCounted_) return;
        screenPressCounted_ = true;
        CountHeldClick(null, x, y, ON_THE_VIEW);
    }

    /// <summary>A click taken as meant for the screens that have gone, on the world of <paramref name="game"/> or, when
    /// null, on the screen in its calm: the calm holds for the next one at the run's pace, for the run's few clicks past
    /// its end; the next acts. While the world goes on by itself to the chain's next screen, as the ship sailing out
    /// to a survey between its talks, the chain has not ended, and its clicks count none of those few.</summary>
    void CountHeldClick(GameForm game, int x, int y, int key)
    {
        NoteRunClick(x, y, key);
        bool more = game?.GoesOnByItself == true || --calmClicksLeft_ > 0;
        if (game != null) game.HoldCalm(more ? RunCalm() : 0);
        else if (more) screenCalmEnd_ = frames_ + RunCalm();
        else calmScreen_ = null;
        if (!more) EndClickRun();
    }

    /// <summary>A click of the run: the gap since the one before gives the pace, a slower one too where the click before
    /// came up; a longer gap is a screen read slowly, which leaves the pace as the player's other clicks set it.</summary>
    void NoteRunClick(int x, int y, int key)
    {
        int gap = frames_ - clickThroughFrame_;
        if (gap <= CLICK_PACE_MAX || (gap <= SPOT_PACE_MAX && AtRunSpot(x, y, key))) clickPace_ = gap;
        (clickThroughFrame_, runX_, runY_, runKey_) = (frames_, x, y, key);
    }

    void EndClickRun()
    {
        clickPace_ = 0;
        clickThroughFrame_ = int.MinValue / 2;
        calmClicksLeft_ = 0;
    }

    /// <summary>Frames after the run's last click in which a new press on the world is taken as meant for the run: until
    /// the next click of that pace is due and half a pace more, and not less than the longest pace.</summary>
    int RunCalm() => Math.Max(clickPace_ * 3 / 2, CLICK_PACE_MAX);

    /// <summary>Whether the area goes on at a tap anywhere on the view: a key click across its width from the top, or
    /// from under the top bar, as a card drawn below the bar lays it, down to its foot.</summary>
    internal static bool TakesATapAnywhere(TouchComponent c)
    {
        GameView view = GameView.GetInstance();
        return c != null && c.id == GameView.ID_KEYCLICK && c.x <= 0 && c.y <= GameForm.MAIN_VIEW_Y && view != null
            && c.x + c.width >= view.GetGameWidth() && c.y + c.height >= view.GetGameHeight();
    }

    /// <summary>Frames, once the game is back on top, in which a new press on the world is taken as meant for the
    /// screens that have just gone. After a screen closed under a tap, a short calm: the player taps once more before
    /// seeing it has gone. After a run of clicks through talks and cards, the calm lasts from the run's last click for
    /// its <see cref="RunCalm"/>, however the last screen went (a tap, a key, or by itself as a glide over the sea), and
    /// holds on through the next few clicks at that pace. A key close or a glide with no such run leaves the player's
    /// next tap alone.</summary>
    int CalmOnReturn()
    {
        int calm = ClosedByATap() ? GameForm.CLOSED_SCREEN_CALM : 0;
        if (clickPace_ > 0)
        {
            calm = Math.Max(calm, Math.Max(clickThroughFrame_, showFrame_) + RunCalm() - frames_);
            calmClicksLeft_ = CALM_CLICKS;
        }
        return calm;
    }

    /// <summary>Ends the run once the game has stood on top past its calm for the longest pace: the player has had the
    /// world in view and not clicked on, so the next chain's clicks set a pace of their own.</summary>
    void NoteFreeFrame(GameForm game)
    {
        freeFrames_ = game.InCalm ? 0 : freeFrames_ + 1;
        if (freeFrames_ > CLICK_PACE_MAX) EndClickRun();
    }

    /// <summary>Frames, at 20 a second, in which a second click of a soft key is one double click with the first.</summary>
    const int DOUBLE_CLICK_FRAMES = 10;

    /// <summary>The last click of a soft key on the pad that was heard: its frame, its key and the key's label then.</summary>
    int softKeyClickFrame_ = int.MinValue / 2;
    int softKeyClicked_ = -1;
    string softKeyLabel_;

    /// <summary>A soft key of the pad has been clicked. A key's next meaning stands where its last stood: a double click on
    /// a screen's or a box's Back closes it with the first click, and the second lands on what the key is under it — the
    /// game's Menu, the title's Quit. A second click of the same key within a double click's time whose label has changed
    /// since the first is taken as meant for the first, and so is any further click of that double click. A run of
    /// clicks through talks and cards may go by their soft key as by a tap on them, and the calm after it takes the
    /// clicks of that key as it takes those at the run's spot on the view. False for a click so taken.</summary>
    public bool TakeSoftKeyClick(int key)
    {
        string label = SoftLabelOf(key);
        if (key == softKeyClicked_ && frames_ - softKeyClickFrame_ <= DOUBLE_CLICK_FRAMES && label != softKeyLabel_) return false;
        softKeyClickFrame_ = frames_;
        softKeyClicked_ = key;
        softKeyLabel_ = label;
        if (HoldsRunKeyClick(key)) return false;
        NoteSoftKeyClick(key);
        return true;
    }

    /// <summary>Whether a click of this soft key comes in the calm after a run whose last click was on the same key: on
    /// the game in its calm, or on the screen in its calm that takes no tap anywhere. Such a click is counted as the
    /// run's.</summary>
    bool HoldsRunKeyClick(int key)
    {
        if (clickPace_ <= 0 || calmClicksLeft_ <= 0 || key != runKey_) return false;
        FormBase top = GetTopForm();
        if (top is GameForm game && !game.InCalm) return false;
        if (top is not GameForm && (top != calmScreen_ || frames_ >= screenCalmEnd_ || GameView.GetInstance()?.HasTapAnywhereArea() != false)) return false;
        CountHeldClick(top as GameForm, int.MinValue / 2, int.MinValue / 2, key);
        return true;
    }

    /// <summary>A soft key's click that acts. Over a screen that takes a tap anywhere it goes on as that tap would, a
    /// click of the run; anywhere else it is a choice of the player's, which ends the run, and on a screen it still
    /// marks the player's pace, as a button's tap does.</summary>
    void NoteSoftKeyClick(int key)
    {
        FormBase top = GetTopForm();
        if (top is not GameForm && GameView.GetInstance()?.HasTapAnywhereArea() == true)
        {
            NoteRunClick(int.MinValue / 2, int.MinValue / 2, key);
            return;
        }
        EndClickRun();
        if (top is not GameForm) (clickThroughFrame_, runKey_) = (frames_, key);
    }

    static string SoftLabelOf(int key)
    {
        Canvas canvas = Canvas.GetInstance();
        return key == Canvas.KEY_SOFT1 ? canvas.GetSoftLabelL() : key == Canvas.KEY_SOFT2 ? canvas.GetSoftLabelR() : null;
    }

    /// <summary>Whether the screen on top in the previous frame closed under a tap: a key that closes it leaves the
    /// player's next tap alone, and so does a screen that closes by itself, as the camera glide.</summary>
    bool ClosedByATap() => frames_ - releaseFrame_ <= CLOSING_TAP_FRAMES
        && !(lastTopFormId_ == AppData.FORMID_SUB && lastTopFormType_ == SubForm.TYPE_MOVE_CAMERA);

    void NoteTalkScreen(SubForm sub)
    {
        bool talk = sub.type_ == SubForm.TYPE_TALK;
        if (lastTopFormId_ == AppData.FORMID_SUB && talk && lastTopFormType_ == SubForm.TYPE_TALK && lastTopFormChara_ != sub.humanCharaIndex_)
        {
            sub.wait_ = TALK_WAIT;
        }
        if (lastTopFormId_ == AppData.FORMID_GAME && talk) sub.touchInvalidTime_ = JSystem.CurrentTimeMillis();
        lastTopFormType_ = sub.type_;
        lastTopFormChara_ = sub.humanCharaIndex_;
    }

    public override void Updated()
    {
        AppData apdat = AppData.apdat_;
        if (apdat != null)
        {
            apdat.player_?.RealTimeProcess();
            apdat.PlaySeFinal();
        }
        loopCounter_ = MyFormBase.NextTick(loopCounter_);
        PushServerTimeAfterShop();
        base.Updated();
        NoteOverlayUpdateTime();
    }

    /// <summary>Catches the game up with the real time once the shop form that held back a resume has closed.</summary>
    internal void PushServerTimeAfterShop()
    {
        if (!serverTimeAfterShop_) return;
        for (int i = 0; i < GetFormsNum(); i++)
        {
            if (GetForm(i) is BillingForm shop && shop.GetProcessMode() != FINISHING) return;
        }
        serverTimeAfterShop_ = false;
        if (AppData.apdat_?.player_ == null || GetFormsNum() == 0 || GetForm(0).GetId() != AppData.FORMID_GAME) return;
        for (int i = 0; i < GetFormsNum(); i++)
        {
            if (GetForm(i) is SubForm sub && sub.type_ == SubForm.TYPE_GET_SERVER_TIME) return;
        }
        Push(MyFormBase.NewServerTimeScreen());
    }

    public override void PreDraw()
    {
        base.PreDraw();
        StartOverlayDrawClock();
    }

    public override void Drawn()
    {
        base.Drawn();
        NoteOverlayDrawTime();
    }
}
