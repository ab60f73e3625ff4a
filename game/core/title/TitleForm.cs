using System.Runtime.ExceptionServices;

/// <summary>The title screen: the intro, the title menu, the save-slot box and the paths to continue or start a game.</summary>
public partial class TitleForm : MyFormBase
{
    public const int STATE_MENU = 0;
    public const int STATE_SAVESLOT = 1;

    public const int MENU_START = 0;
    public const int MENU_FRIEND = 1;
    public const int MENU_RANKING = 2;
    public const int MENU_END = 3;

    public const int SAVE_SLOT_START = 0;
    public const int SAVE_SLOT_TAKE = 1;
    public const int SAVE_SLOT_NEW_GAME = 2;

    public const int FADE_NONE = -1;
    public const int FADE_IN = 0;
    public const int FADE_OUT = 1;
    public const int FADE_MAX_FRAME = 80;

    /// <summary>The soft labels of each state, left then right, as indexes into the global soft-label table.</summary>
    public static readonly int[][] softLabels_ =
    [
        [AppData.SOFT_SITE, AppData.SOFT_SYURYOU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
    ];

    public static readonly string[] menuList_ = ["スタート", "フレンド", "Netﾗﾝｷﾝｸﾞ"];

    // Tunes of the sound pack: the intro plays once, then the loop takes over.
    const int BGM_TITLE_INTRO = 3;
    const int BGM_TITLE_LOOP = 4;

    const int SOUND_CHANNEL_BGM = 0;
    const int SOUND_CHANNEL_SE = 1;
    /// <summary>A volume level of the options (0 to 5) times this is the channel's volume.</summary>
    const int VOLUME_PER_LEVEL = 51;

    /// <summary>Out of 101 draws, fewer than this show the random-friend banner on a visit.</summary>
    const int FRIEND_BUTTON_CHANCE = 20;
    /// <summary>From this application size in pixels on, both ways, the display keeps its own filtering.</summary>
    const int LARGE_SCREEN = 481;

    // The migration states in which this device has handed its data to another, and the other has taken it.
    const int MIGRATION_HANDED_OVER = 0;
    const int MIGRATION_COMPLETE = 1;

    /// <summary>The format version the title pack is read with.</summary>
    const int TITLE_PACK_VERSION = 3;

    // Modes of the migration-state screen.
    const int MIGRATION_CANCEL = 2;
    const int MIGRATION_ASK = 3;

    /// <summary>The value of the random-friend banner's touch.</summary>
    const int TOUCH_RANDOM_FRIEND = 1001;
    const int TOUCH_VALUE_MASK = 0xffff;

    /// <summary>Makes the message dialogs of continuing; the menu form's dialog unless a test says other.</summary>
    internal static Func<string, SubForm> messageDialog_ = SubForm.MakeDialog;

    public int[][] clouds_;
    public Offscreen offscreen_;
    public int state_;
    public int selMenu_;
    public int POUND_PRESS_CNT;
    public bool STAR;
    public int selectSave_;
    public int[] saveSlotMenu_;
    public int saveSlotFocus_;
    public int fadeFrame_;
    public int fadeType_;
    public SubForm newGameDialog_;
    public bool intro_;
    public int processStep_;
    public bool alphaOff_;
    public int seaFrame_;
    public Vector<int[]> crews_;
    public bool showFriendButton_;
    public bool fontDraw_;
    public int fontX_;
    public int fontY_;
    /// <summary>Set by the boot form when the start went on without its server: the title says so once its intro is over.</summary>
    internal bool offlineWordDue_;

    public TitleForm() : base(AppData.FORMID_TITLE)
    {
        crews_ = new Vector<int[]>();
        saveSlotMenu_ = [SAVE_SLOT_START];
        clouds_ = [];
    }

    public override string ToString() => "TitleForm:" + state_;

    public override bool Init()
    {
        base.Init();
        StartupTrace.Mark("title form: init");
        apdat_.player_ = null;
        canvas_.SetBackground(Graphics.WHITE);
        LoadTitlePack();
        ChangeState(STATE_MENU);
        selMenu_ = 0;
        selectSave_ = apdat_.sysSave_.ints[AppData.SYSSAVEI_CURRENT_SAVE];
        ApplySoundLevels();
        ResetIntro();
        alphaOff_ = !Graphics.CheckAlphaRectEnable();
        SetUpScene();
        if (app_.GetWidth() < LARGE_SCREEN || app_.GetHeight() < LARGE_SCREEN) canvas_.SetLinearFilterEnable(true);
        showFriendButton_ = Lib.Random(101) < FRIEND_BUTTON_CHANCE;
        apdat_.PlayBgm(BGM_TITLE_INTRO);
        CreateSceneOffscreen();
        if (MigrationState() == MIGRATION_HANDED_OVER) Push(SubForm.CreateMigrationState(MIGRATION_ASK));
        return true;
    }

    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    public override bool Finish()
    {
        base.Finish();
        apdat_.resTitle_?.Dispose();
        apdat_.resTitle_ = null;
        offscreen_?.Dispose();
        offscreen_ = null;
        GamePad.versionVisible_ = false;
        return true;
    }

    /// <summary>Shows the state's two soft labels and enters the state.</summary>
    public void ChangeState(int state)
    {
        SetSoftLabel(softLabels_[state][0], softLabels_[state][1]);
        state_ = state;
    }

    /// <summary>Opens the new-game set-up screen, with or without the carry-over.</summary>
    public void NewGame(bool take)
    {
        var setUp = new SubForm(SubForm.TYPE_START_GAME);
        setUp.takeData_ = take;
        setUp.arg1_ = selectSave_;
        newGameDialog_ = setUp;
        Push(setUp);
    }

    /// <summary>The slot holds a game: its play time has been stored.</summary>
    public bool IsEnableSaveData() => apdat_.sysSave_.ints[AppData.SYSSAVEI_SAVE1_DATE + selectSave_] != -1;

    /// <summary>Loads the slot's game, falling back on the mirror and then the preference copy, and hands over to a new
    /// main game screen. A failed load leaves no half-loaded game behind and keeps the title usable.</summary>
    public void ContinueGame()
    {
        if (!IsEnableSaveData())
        {
            Push(messageDialog_(LT("セーブデータがありません")));
            return;
        }
        // The labels are cleared on the form, so that no dialog closed during the load brings them back.
        SetSoftLabel("", "", null, null);
        canvas_.UpdateSoftLabel();
        try
        {
            LoadWithRecovery();
        }
        catch (Exception e)
        {
            apdat_.save_ = null;
            apdat_.player_ = null;
            if (Config.PRINT) Log.Info(e);
            Faults.Report(e);
            // The back key is known by its label, so the box needs its labels again to be left.
            ChangeState(STATE_SAVESLOT);
            Push(messageDialog_(LT("ロードに失敗しました")));
            return;
        }
        var game = new GameForm();
        apdat_.frmGame_ = game;
        formMan_.ChangeCurrentForm(game, false);
    }

    /// <summary>Once the intro tune has stopped, starts the title loop; once per visit.</summary>
    public void PlayBGM()
    {
        if (intro_) return;
        SoundBase[] sounds = apdat_.resSound_?.sound;
        if (sounds == null || sounds.Length <= BGM_TITLE_INTRO || sounds[BGM_TITLE_INTRO] == null) return;
        if (sounds[BGM_TITLE_INTRO].GetState() != SoundBase.PAUSED) return;
        apdat_.PlayBgm(BGM_TITLE_LOOP);
        intro_ = true;
    }

    public override int GetTouchValue(int type, int index)
    {
        int kind = type & ~TOUCH_VALUE_MASK;
        if (kind == GameView.VALUE_SAVE_SLOT) return saveSlotFocus_;
        if (kind == GameView.VALUE_SELMENU) return selMenu_;
        return base.GetTouchValue(type, index);
    }

    public override void SetTouchValue(int type, int value)
    {
        int kind = type & ~TOUCH_VALUE_MASK;
        if (kind == GameView.VALUE_SAVE_SLOT) saveSlotFocus_ = value;
        else if (kind == GameView.VALUE_SELMENU) selMenu_ = value;
        else base.SetTouchValue(type, value);
    }

    /// <summary>The language button comes first; then the random-friend banner opens that friend's screen.</summary>
    /// <returns>False when the event was taken.</returns>
    public override bool OnTouchEvent(TouchEvent e)
    {
        if (!LanguageForm.OnTouchEvent(e)) return false;
        TouchComponent component = e.component;
        if (component == null || component.id != GameView.ID_DLGCMD) return true;
        if (component.value != TOUCH_RANDOM_FRIEND) return true;
        if (e.type != TouchEvent.TYPE_CLICK) return false;
        FriendData friends = FriendData.GetInstance();
        Push(friends.GetCurrentForm(friends.GetRandomFriend()));
        formMan_.DrawAllForms();
        return false;
    }

    /// <summary>The language picker switched packs: the game starts again from the boot form in the new language.</summary>
    void OnLanguageChanged() => formMan_.ChangeCurrentForm(apdat_.frmBoot_, false);

    int MigrationState() => apdat_.sysSave_.ints[AppData.SYSSAVEI_MIGRATION_STATE];

    /// <summary>While this device hands its data over, or has done so, the title offers only its soft keys.</summary>
    bool IsMigrating()
    {
        int state = MigrationState();
        return state == MIGRATION_HANDED_OVER || state == MIGRATION_COMPLETE;
    }

    void LoadTitlePack()
    {
        apdat_.resTitle_?.Dispose();
        var pack = new ResourceManager(null, null, null, null, null, null, null);
        apdat_.resTitle_ = pack;
        pack.Load(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_TITLE), TITLE_PACK_VERSION);
    }

    void ApplySoundLevels()
    {
        SoundPlayer player = SoundPlayer.GetInstance();
        int bgm = apdat_.sysSave_.ints[AppData.SYSSAVEI_BGM_LEVEL];
        int se = apdat_.sysSave_.ints[AppData.SYSSAVEI_SE_LEVEL];
        player.SetVolume(SOUND_CHANNEL_BGM, bgm * VOLUME_PER_LEVEL);
        player.SetMute(SOUND_CHANNEL_BGM, bgm == 0);
        player.SetVolume(SOUND_CHANNEL_SE, se * VOLUME_PER_LEVEL);
        player.SetMute(SOUND_CHANNEL_SE, se == 0);
    }

    void ResetIntro()
    {
        POUND_PRESS_CNT = 0;
        STAR = false;
        intro_ = false;
        processStep_ = 0;
        fadeFrame_ = 0;
        fadeType_ = FADE_IN;
    }

    /// <summary>The slot's record, else the mirror, else the preference copy; a copy that loads is written back as the
    /// record. With no copy usable the record's own failure stands.</summary>
    void LoadWithRecovery()
    {
        try
        {
            apdat_.LoadGame(selectSave_, null);
        }
        catch (Exception first)
        {
            Func<byte[]>[] copies =
            [
                () => RecordStore.ReadRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE_MIRROR),
                AppData.ReadSaveCopy,
            ];
            foreach (Func<byte[]> copy in copies)
            {
                if (TryLoadCopy(copy)) return;
            }
            ExceptionDispatchInfo.Capture(first).Throw();
        }
    }

    bool TryLoadCopy(Func<byte[]> source)
    {
        try
        {
            byte[] copy = source();
            if (copy is not { Length: > 0 }) return false;
            AppData.NewGameSaveTree().Load(copy);
            apdat_.LoadGame(selectSave_, copy);
            RecordStore.WriteRecord(AppData.RS_SYSTEM, AppData.RSSYS_SAVE1, copy);
            return true;
        }
        catch (Exception e)
        {
            Faults.Report(e);
            return false;
        }
    }
}
