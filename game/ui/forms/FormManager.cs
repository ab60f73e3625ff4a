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
        if (top is GameForm game) game.NoteOnTop(lastTopFormId_ != AppData.FORMID_GAME ? CalmOnReturn() : 0);
        lastTopFormId_ = top.GetId();
    }

    /// <summary>Frames from a finger's release to the first frame of the screen beneath, when that release closed the
    /// screen over it: the release, the screen's step that closes it, the next frame.</summary>
    const int CLOSING_TAP_FRAMES = 3;

    /// <summary>The longest gap, in frames, between two taps of a player clicking on through talks and cards; a longer
    /// one is a pause to read, not a pace.</summary>
    const int CLICK_PACE_MAX = 40;

    int frames_;
    int releaseFrame_ = int.MinValue / 2;
    /// <summary>The last release on a screen over the game that takes a tap anywhere (a talk, a prize card), and the
    /// frames since the one before it when the player was clicking on at a pace; 0 when not.</summary>
    int clickThroughFrame_ = int.MinValue / 2;
    int clickPace_;

    /// <summary>A finger or the mouse button has come up over the game's view, on <paramref name="component"/>.</summary>
    public void NoteRelease(TouchComponent component)
    {
        releaseFrame_ = frames_;
        if (GetTopForm() is GameForm || !TakesATapAnywhere(component))
        {
            // A tap on the map, or on a screen's own button, is a choice of the player's: it ends a run of clicks.
            clickPace_ = 0;
            clickThroughFrame_ = int.MinValue / 2;
            return;
        }
        int gap = frames_ - clickThroughFrame_;
        clickPace_ = gap <= CLICK_PACE_MAX ? gap : 0;
        clickThroughFrame_ = frames_;
    }

    static bool TakesATapAnywhere(TouchComponent c)
    {
        GameView view = GameView.GetInstance();
        return c != null && c.id == GameView.ID_KEYCLICK && c.x <= 0 && c.y <= 0 && view != null
            && c.x + c.width >= view.GetGameWidth() && c.y + c.height >= view.GetGameHeight();
    }

    /// <summary>Frames, once the game is back on top, in which a new press on the world is taken as meant for the
    /// screens that have just gone. After a screen closed under a tap, a short calm: the player taps once more before
    /// seeing it has gone. After a run of clicks through talks and cards at a steady pace, the calm lasts until the
    /// next click of that pace is due and half a pace more, however the last screen went (a tap, a key, or by itself as
    /// a glide over the sea), so the click that follows the chain's end at that pace lands on nothing. A key close or a
    /// glide with no such run leaves the player's next tap alone.</summary>
    int CalmOnReturn()
    {
        int calm = ClosedByATap() ? GameForm.CLOSED_SCREEN_CALM : 0;
        if (clickPace_ > 0) calm = Math.Max(calm, clickThroughFrame_ + clickPace_ * 3 / 2 - frames_);
        return calm;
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
