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

    public override bool DoTerminationDialog()
    {
        if (!IsGameUnderWay()) return base.DoTerminationDialog();
        bool saving = AppData.apdat_.frmGame_ is GameForm game && game.CanSaveOnQuit();
        var dialog = new Dialog(3, "確認");
        dialog.SetText(saving ? QUIT_SAVING : QUIT_UNSAVED);
        if (dialog.Show() != 4) return false;
        if (!saving) return true;
        // The end screen saves the game and then removes every form, which ends the application.
        Push(SubForm.CreateAppliEnd());
        return false;
    }

    bool IsGameUnderWay() => GetFormsNum() > 0 && GetForm(0) is GameForm;

    public override void Resume() => base.Resume();

    public override void PreUpdate()
    {
        base.PreUpdate();
        StartOverlayUpdateClock();
        FormBase top = GetTopForm();
        if (top == null) return;
        if (top.GetId() == AppData.FORMID_SUB && top is SubForm sub) NoteTalkScreen(sub);
        frames_++;
        if (top is GameForm game) game.NoteOnTop(lastTopFormId_ != AppData.FORMID_GAME && ClosedByATap());
        lastTopFormId_ = top.GetId();
    }

    /// <summary>Frames from a finger's release to the first frame of the screen beneath, when that release closed the
    /// screen over it: the release, the screen's step that closes it, the next frame.</summary>
    const int CLOSING_TAP_FRAMES = 3;

    int frames_;
    int releaseFrame_ = int.MinValue / 2;

    /// <summary>A finger or the mouse button has come up over the game's view.</summary>
    public void NoteRelease() => releaseFrame_ = frames_;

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
