using System.Globalization;

/// <summary>One friend screen: the nickname entry, the friend list, the search, applications, errors and the friend
/// bonuses. Screens open each other by pushing a new form above themselves, and run every server call on a worker
/// thread while they take no input.</summary>
/// <remarks>The workers replace the friend lists while the drawing reads them; the running worker in <see cref="th_"/>
/// is the only guard, since no input that starts another is taken while it runs.</remarks>
public partial class FriendForm : MyFormBase
{
    public const int FORMID_FRIEND = 901;

    public const int TYPE_INPUT_NAME = 0;
    public const int TYPE_RENAME = 1;
    public const int TYPE_FRIEND_LIST = 2;
    public const int TYPE_SEARCH = 3;
    public const int TYPE_APPLY = 4;
    public const int TYPE_APPLY_CONFIRM = 5;
    public const int TYPE_APPROVE = 6;
    public const int TYPE_APPROVE2 = 7;
    public const int TYPE_REFUSE = 8;
    public const int TYPE_REFUSE2 = 9;
    public const int TYPE_ERROR_MSG = 10;
    public const int TYPE_ABOUT_FRIEND = 11;
    public const int TYPE_NEW_FRIEND_BONUS1 = 14;
    public const int TYPE_NEW_FRIEND_BONUS2 = 15;

    /// <summary>Frames before the animated screens take input.</summary>
    public const int PLAY_BONUS_END_FRAME = 24;
    public const int PLAY_BONUS2_END_FRAME = 50;

    /// <summary>Rows on one page of the friend list.</summary>
    public const int FRIEND_LIST_MAX = 5;

    public const int NAME_INPUT_MODE_NORMAL = 0;
    public const int NAME_INPUT_MODE_FORCE = 1;
    public const int NAME_INPUT_MODE_BACK = 2;

    public const int FRIEND_LIST_SELECT = 0;
    public const int FRIEND_LIST_COMMAND = 1;

    /// <summary>The touch value type of <see cref="select2_"/>.</summary>
    const int VALUE_SELECT2 = 1000 << 16;
    const int TYPE_MASK = ~0xFFFF;
    const int VALUE_MASK = 0xFFFF;

    /// <summary>The frame counters wrap here.</summary>
    const int COUNTER_LIMIT = int.MaxValue;

    const string ResourceArchive = "friend.dat";
    const int ResourceVersion = 3;

    /// <summary>The soft labels {left, right} of each screen type, as indexes into the game's soft-key texts.</summary>
    public static readonly int[][] softLabels =
    [
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_RENAME, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_NONE],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_NONE],
        [AppData.SOFT_NONE, AppData.SOFT_NONE],
    ];

    /// <summary>The pack of the friend screens' pictures, shared by every friend form; none until it loaded.</summary>
    public static ResourceManager resFriend_;

    public int type_;

    /// <summary>Frames since the screen opened.</summary>
    public int frame_;

    public int select_;

    /// <summary>The second cursor: the bottom command of the list, the invitation button of the search.</summary>
    public int select2_;

    public int page_;

    /// <summary>The error code of an error screen.</summary>
    public int value1_;

    public int mode_;

    /// <summary>The command of the list's command step: 0 friend battle, 1 remove.</summary>
    public int focus_;

    public int processStep_;

    public bool autoSoftLabelUpdate_;

    /// <summary>The child screen that the approve screen waits for.</summary>
    public FriendForm next_;

    /// <summary>The entered nickname or friend id; the sub-message of an error screen.</summary>
    public string text_;

    /// <summary>The friend id as searched.</summary>
    public string text2_;

    public TextLayout textLay_;
    public FriendData friendData_;

    /// <summary>The player the screen is about.</summary>
    public Friend friend_;

    /// <summary>The running worker, or none.</summary>
    public volatile JThread th_;

    /// <summary>Server time in seconds, fetched by the friend list's worker.</summary>
    public long serverUnixTime_;

    public Friend selectFriend_;

    public FriendForm() : base(FORMID_FRIEND) => autoSoftLabelUpdate_ = true;

    public FriendForm(int type) : this()
    {
        type_ = type;
        select_ = 0;
    }

    /// <summary>The nickname entry that starts with the registered nickname.</summary>
    public static FriendForm CreateNameForceInput() => new(TYPE_INPUT_NAME) { mode_ = NAME_INPUT_MODE_FORCE };

    /// <summary>The nickname entry that only closes after registering.</summary>
    public static FriendForm CreateNameBackInput() => new(TYPE_INPUT_NAME) { mode_ = NAME_INPUT_MODE_BACK };

    public override string ToString() => "FriendForm:" + type_.ToString(CultureInfo.InvariantCulture);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object obj) => ReferenceEquals(this, obj);

    public override bool Init()
    {
        base.Init();
        friendData_ = FriendData.GetInstance();
        SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        LoadResource();
        switch (type_)
        {
            case TYPE_INPUT_NAME: InitInputName(); break;
            case TYPE_RENAME: text_ = friendData_.GetFriendName(); break;
            case TYPE_FRIEND_LIST: InitFriendList(); break;
            case TYPE_SEARCH: text_ = ""; break;
            case TYPE_ABOUT_FRIEND: InitAboutFriend(); break;
        }
        UpdateSoftLabels();
        return true;
    }

    public override bool Update()
    {
        Exception failure = null;
        bool result = true;
        try
        {
            result = _update();
        }
        catch (Exception e)
        {
            failure = e;
        }
        if (th_ != null) SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
        else if (autoSoftLabelUpdate_) UpdateSoftLabels();
        if (failure != null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(failure);
        return result;
    }

    /// <summary>The screen's own step, after the counters; nothing while a worker runs.</summary>
    bool _update()
    {
        base.Update();
        loopCounter_ = NextCount(loopCounter_);
        apdat_.resCom_.seb[AppData.RESCOM_SEB_FINGER_L]?.Frame();
        apdat_.resCom_.seb[AppData.RESCOM_SEB_FINGER_R]?.Frame();
        if (th_ != null) return true;
        switch (type_)
        {
            case TYPE_INPUT_NAME: ProInputName(); break;
            case TYPE_RENAME: ProRename(); break;
            case TYPE_FRIEND_LIST: ProFriendList(); break;
            case TYPE_SEARCH: ProSearch(); break;
            case TYPE_APPLY: ProApply(); break;
            case TYPE_APPLY_CONFIRM: ProApplyConfirm(); break;
            case TYPE_APPROVE: ProApprove(); break;
            case TYPE_APPROVE2: ProApproved(); break;
            case TYPE_REFUSE: ProRefuse(); break;
            case TYPE_REFUSE2: ProRefuseConfirm(); break;
            case TYPE_ERROR_MSG: ProErrorMsg(); break;
            case TYPE_ABOUT_FRIEND: ProAboutFriend(); break;
            case TYPE_NEW_FRIEND_BONUS1: ProNewFriendOffer(); break;
            case TYPE_NEW_FRIEND_BONUS2: ProNewFriendGrant(); break;
        }
        return true;
    }

    internal static int NextCount(int counter) => counter + 1 >= COUNTER_LIMIT ? 0 : counter + 1;

    void UpdateSoftLabels()
    {
        if (th_ != null)
        {
            SetSoftLabel(AppData.SOFT_NONE, AppData.SOFT_NONE);
            return;
        }
        int[] row = softLabels[type_];
        SetSoftLabel(row[0], row[1]);
    }

    public override bool Finish()
    {
        base.Finish();
        return true;
    }

    public override bool OnTouchEvent(TouchEvent e) => true;

    public override int GetTouchValue(int type, int index)
    {
        switch (type & TYPE_MASK)
        {
            case GameView.VALUE_SELECT: return select_;
            case GameView.VALUE_FOCUS: return focus_;
            case VALUE_SELECT2: return select2_;
        }
        return base.GetTouchValue(type, index);
    }

    public override void SetTouchValue(int type, int value)
    {
        switch (type & TYPE_MASK)
        {
            case GameView.VALUE_SELECT:
                int v = value & VALUE_MASK;
                // The list's bottom row: the commands beside each other share one row of the cursor.
                if (type_ == TYPE_FRIEND_LIST && v > FRIEND_LIST_MAX - 1)
                {
                    select_ = FRIEND_LIST_MAX;
                    select2_ = v - FRIEND_LIST_MAX;
                }
                else
                {
                    select_ = v;
                }
                return;
            case GameView.VALUE_FOCUS: focus_ = value & VALUE_MASK; return;
            case VALUE_SELECT2: select2_ = value & VALUE_MASK; return;
        }
        base.SetTouchValue(type, value);
    }

    bool DecidePressed() => canvas_.CheckKeyPulse(Canvas.KEY_SELECT);

    bool BackPressed() => apdat_.IsPushSoftLabel(AppData.SOFT_MODORU);

    /// <summary>Starts one server call on a worker thread; the screen takes no input until it ends.</summary>
    void StartWorker(Action work)
    {
        JThread thread = null;
        thread = new JThread(() =>
        {
            try
            {
                work();
            }
            finally
            {
                if (th_ == thread) th_ = null;
            }
        });
        th_ = thread;
        thread.Start();
    }

    /// <summary>A worker's failure: logged, and the error dialog above the screen.</summary>
    void WorkerFailed(Exception e, FriendForm dialogOwner, string serverText, string name)
    {
        FriendData.Survived(e);
        dialogOwner.Push(MakeErrorDialog(serverText, name));
    }

    /// <summary>Loads the friend screens' pack once; a failure leaves it unloaded, so the next screen tries again.</summary>
    public static void LoadResource()
    {
        if (resFriend_ != null) return;
        try
        {
            byte[] data = Storage.Read(Storage.MEDIA_ASSETS, false, ResourceArchive);
            if (data == null)
            {
                Faults.MissingAsset(ResourceArchive);
                return;
            }
            var pack = new ResourceManager(null, null, null, null, null, null, null).SetRecordNameBits(0);
            pack.Load(data, ResourceVersion);
            resFriend_ = pack;
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    public string GetBootTime(long sec) => GetBootTime(serverUnixTime_, sec);

    /// <summary>How long ago <paramref name="sec"/> was at <paramref name="now"/> (both in seconds), as "… 前".</summary>
    public static string GetBootTime(long now, long sec)
    {
        long d = now - sec;
        string piece;
        if (d < 300) piece = LT("5分");
        else if (d < 1800) piece = LT("30分");
        else if (d < 3600) piece = LT("1時間");
        else if (d < 86400) piece = LT("<0>時間", d / 3600);
        else if (d < 950400) piece = LT("<0>日", d / 86400);
        else piece = LT("10日以上");
        return LT("<0>前", piece);
    }
}
