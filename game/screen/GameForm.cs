/// <summary>The main game screen: runs the world while on top, reads keys and touches, and draws the world and its
/// overlay; every menu screen opens over it.</summary>
public partial class GameForm : MyFormBase
{
    public const int STATE_MAIN = 0;
    public const int STATE_BUILD = 1;
    public const int STATE_DESTRUCT = 2;
    public const int STATE_MAP_SELECT = 3;
    public const int STATE_MAP = 4;
    public const int STATE_BUILD_ROAD = 5;
    public const int STATE_REPLACE = 6;
    public const int STATE_LOG_PAGE = 7;
    public const int STATE_AREA_DESTRUCT = 8;

    public const int MAIN_VIEW_X = 0;
    public const int MAIN_VIEW_Y = 25;
    public const int MAIN_VIEW_W = 0;
    public const int MAIN_VIEW_H = 0;
    public const int MAP_VIEW_X = 0;
    public const int MAP_VIEW_Y = 25;
    public const int MAP_VIEW_W = 0;
    public const int MAP_VIEW_H = 0;
    public const int BOTTOM_INFO_BAR = 0;
    public const int CURSOR_HIDE_WAIT = 40;

    public const int FADE_NONE = -1;
    public const int FADE_IN = 0;
    public const int FADE_OUT = 1;
    public const int FADE_MAX_FRAME = 5;

    public const int MODE_MAIN = 0;
    public const int MODE_MAP = 1;

    public const int MAP_CHANGE_WORLD_MAP = 0;
    public const int MAP_CHANGE_DECK_MAP = 1;
    public const int MAP_CHANGE_UP_IN_SHIP = 2;
    public const int MAP_CHANGE_DOWN_IN_SHIP = 3;
    public const int MAP_CHANGE_HOME_ISLAND = 4;
    public const int MAP_CHANGE_MEMBER = 5;

    public const int CAMERA_MODE_NORMAL = 0;
    public const int CAMERA_MODE_PURSUIT = 1;
    public const int PINCH_SACLE_PADDING = 40;
    public const int MAP_SELECT_W = 85;
    public const int BGM_INTORO = 0;
    public const int BGM_MAIN = 1;

    /// <summary>Per state, {left, right} indices into the soft-key texts.</summary>
    public static int[][] softLabels_ =
    [
        [21, 8], [0, 42], [0, 42], [27, 3], [21, 3], [0, 42], [0, 42], [21, 3], [0, 42],
    ];

    public static int VIEW_X = 0;
    public static int VIEW_Y = 25;
    public static int VIEW_W = 0;
    public static int VIEW_H = 0;

    /// <summary>{intro tune, loop tune} rows of the battle music.</summary>
    public static int[][] SoundList = [[1, 6], [1, 0]];

    /// <summary>One row per entry of the map-change list, read by the panel's drawing.</summary>
    public static int[][] mapSelectInfoList =
    [
        [0, 0, 36, 0, 1], [1, 0, 24, 1, 0], [2, 2, 24, 2, 0], [3, 2, 24, 3, 0], [4, 1, 38, 4, 1],
    ];

    public int state_;
    public int mode_;
    public bool sceneMode_;
    public int fadeType_ = FADE_IN;
    public int fadeFrame_;
    public bool information_;
    public bool netBattleBonus_;
    public int errFunc_;
    public int errLine_;
    public SubForm logPage_;
    public Human focus_;
    public int cameraMode_;
    public bool trackingFocus_;
    public Vector3D[] checkTriangle_ = new Vector3D[3];
    public Vector3D hitPoint_ = new Vector3D();

    public long highSpeedCounter_;
    public long nextTime_;
    public int fpsCount_;
    public int skipFps_;
    public int[] fpsAve_ = new int[5];
    public int fpsAveFocus_;
    public int aveFps_;
    // Its own flag: the form manager's catch-up flag of the same name stays untouched.
    public new bool frameSkip_;
    public int[] frameSkipList_ = [1];
    public int frameSkipCount_;

    public bool vitalityDown_;
    public bool firstIntro_;
    public bool bgmIntro_;
    public int bgmBattleModeStep_;
    public int[] sound_ = SoundList[0];

    /// <summary>The opening tune, started once per game form.</summary>
    const int OPENING_TUNE = 7;

    public GameForm() : base(AppData.FORMID_GAME)
    {
    }

    public override bool Init()
    {
        base.Init();
        ScaleReset();
        InitMapSelectParam();
        ChangeState(STATE_MAIN);
        for (int i = 0; i < checkTriangle_.Length; i++) checkTriangle_[i] = new Vector3D();
        ResetOffscreen(true);
        int[] cursor = apdat_.player_.GetCursor();
        SetCursor(cursor[0], cursor[1], true);
        if (!firstIntro_)
        {
            apdat_.PlayBgm(OPENING_TUNE);
            firstIntro_ = true;
        }
        cameraMode_ = CAMERA_MODE_NORMAL;
        focus_ = null;
        information_ = false;
        drugEndPos_ = null;
        netBattleBonus_ = false;
        offGameScreen_ ??= Offscreen.CreateOffscreen(RenderGameScreen, StaticRender, GameScreenLayout, 0);
        ApplyRenderScale();
        ApplyOrientation();
        return Push(new SubForm(SubForm.TYPE_GET_SERVER_TIME));
    }

    void ApplyRenderScale()
    {
        if (apdat_.save_.ints[AppData.SAVEI_QUALITY] == 2) app_.SetResolutionScaleRatio(app_.GetHalfResolutionScaleRatio());
        else app_.SetResolutionScaleRatio(100);
    }

    void ApplyOrientation()
    {
        if (apdat_.sysSave_.ints[AppData.SYSSAVEI_SCREEN_ORIENTATION] == -1) app_.SetOrientation(-1);
        else app_.SetOrientation(app_.GetOrientation());
    }

    public void ChangeState(int state)
    {
        if (state != state_)
        {
            drugPos_ = null;
            drugEndPos_ = null;
        }
        try
        {
            SetStateSoftLabel(state);
            dialog_ = null;
            state_ = state;
            sceneMode_ = false;
            cameraMode_ = CAMERA_MODE_NORMAL;
            focus_ = null;
            InitMapSelectParam();
            logPage_?.Finish();
            logPage_ = null;
            EnterState(state);
        }
        catch (Exception e)
        {
            // A half-made change is kept: the state stands even when the log page could not open.
            if (Config.DEBUG) Log.Info(e);
            Faults.Report(e);
        }
    }

    void EnterState(int state)
    {
        switch (state)
        {
            case STATE_LOG_PAGE:
                logPage_ = new SubForm(SubForm.TYPE_LOG_PAGE);
                logPage_.Init();
                break;
            case STATE_MAIN:
                mode_ = MODE_MAIN;
                break;
            case STATE_MAP:
                mode_ = MODE_MAP;
                break;
        }
    }

    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    public override bool Finish()
    {
        offGameScreen_?.Dispose();
        offGameScreen_ = null;
        return true;
    }

    public bool IsMainState() => state_ is STATE_MAIN or STATE_MAP or STATE_LOG_PAGE;

    /// <summary>True while the game stands between screens with no fade and no event waiting: in play, on the map panel,
    /// on the log page or in a building mode, with nothing over it but messages (a finished save's "Game saved." among
    /// them) or the menu bar. A save taken then is the one that the menu's own quit takes.</summary>
    public bool CanSaveOnQuit() =>
        fadeType_ == FADE_NONE && apdat_.player_?.eventStack_.Size() == 0 && StandsBetweenScreens();

    /// <summary>True while nothing is over the game but messages or the menu bar: every screen opened before has closed
    /// and made its change whole. Any state of the game's own will do: the map panel only shows another storey, and a
    /// building mode makes each placing, paving, removal and move whole on its select, its start cell or picked-up
    /// facility being only where the next select acts. A fade or events still waiting to open (an arrival's captives and
    /// hall, a screen opening from them) may remain, as a save holds the waiting events and resumes them. The game kept
    /// for a quit over the next screen is taken then.</summary>
    public bool StandsBetweenScreens() => ScreensOpenOverIt() == 0;

    /// <summary>The screens over the game that may hold a half-made change: every form above it but messages and the
    /// menu bar; -1 while the game form is off the stack.</summary>
    public int ScreensOpenOverIt()
    {
        FormManager forms = FormManager.GetInstance();
        int at = forms.GetFormIndex(this);
        if (at < 0) return -1;
        int open = 0;
        for (int i = at + 1; i < forms.GetFormsNum(); i++)
        {
            if (forms.GetForm(i) is not SubForm { HoldsNothingHalfMade: true }) open++;
        }
        return open;
    }

    public bool IsWeakDevice()
    {
        if (!OrvelPlugin.IsWeakDrawDevice()) return false;
        if (formMan_?.GetTopForm() is not SubForm top) return false;
        return top.type_ is SubForm.TYPE_QUEST_CLEAR or SubForm.TYPE_TEAM_GET_EXP or SubForm.TYPE_NET_BATTLE or SubForm.TYPE_QUEST_BATTLE;
    }

    public Human GetNoHouseHuman(ShipInChipModel model)
    {
        int kind;
        if (model.type_ == ShipInChipModel.TYPE_HOUSE) kind = Crew.TYPE_HUMAN;
        else if (model.type_ == ShipInChipModel.TYPE_MONSTER_HOUSE) kind = Crew.TYPE_MONSTER;
        else return null;
        Vector list = apdat_.humans_[0];
        for (int i = 0; i < list.Size(); i++)
        {
            var h = (Human)list.ElementAt(i);
            if (h.crew_.type_ == kind && h.GetHouseChip() == null) return h;
        }
        return null;
    }

    public override string ToString() => "GamemForm:" + state_ + "," + errFunc_ + "," + errLine_;

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
