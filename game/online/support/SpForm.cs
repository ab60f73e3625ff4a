using System.Globalization;

/// <summary>The support screen: sends the saves and a report to the support server, or receives a save that the support
/// staff prepared under an inquiry code, with the transfer on a worker thread and the outcome in native dialogs.</summary>
public partial class SpForm : MyFormBase, JRunnable
{
    public const int STATE_MAIN = 0;
    public const int STATE_SEND = 1;
    public const int STATE_RECV = 2;

    // Menu entry ids; a save slot's entry has its slot index (0 for slot 1).
    const int ENTRY_ALL = -1;
    const int ENTRY_ERROR_TEXT = -3;
    const int ENTRY_RECEIVE = -4;

    // Elements of a menu entry.
    const int CMD_ID = 0;
    const int CMD_LABEL = 1;
    const int CMD_SIZE = 2;
    const int CMD_NAME = 3;
    const int CMD_PLAY_TIME = 4;
    const int CMD_MONEY = 5;
    /// <summary>An entry with fewer elements has no save behind it.</summary>
    const int CMD_WITH_SIZE = 3;
    const string NO_SIZE = "-1";

    /// <summary>The system save's play time of a slot without a game save.</summary>
    const int NO_SAVE_DATE = -1;

    /// <summary>The native dialog's answer for yes.</summary>
    const int ANSWER_YES = 4;
    const int DIALOG_ONE_BUTTON = 0;
    const int DIALOG_TWO_BUTTONS = 3;
    static readonly string YES_NO = SubForm.BUTTONSTR_HAI_IIE;

    /// <summary>The server's error code for an inquiry code with no file behind it.</summary>
    const int ERROR_NO_DATA = -200;

    const int CODE_MAX_LENGTH = 12;

    public int frame_;
    public string text_;
    public string date_;
    public volatile bool succeed_;
    public volatile int errorCode_;
    public int state_;
    public static int[][] softLabels_ =
    [
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_NONE],
        [AppData.SOFT_NONE, AppData.SOFT_NONE],
    ];
    public Vector commands_;
    public int select_;
    public int send_;
    public string recvDataId_;
    public volatile JThread th_;
    public volatile Vector task_;
    public byte[] recv_;
    public volatile int taskMax_;

    /// <summary>The received data are checked and written; what is left is the request that drops the server's copy.</summary>
    internal volatile bool written_;
    /// <summary>Whether the written data end the game (a restore of every record).</summary>
    bool receivedEnds_;

    // The support form takes the ranking form's id: both are stand-alone forms over the title, never open together.
    public SpForm() : base(AppData.FORMID_RANK)
    {
        recvDataId_ = "";
    }

    /// <summary>The form opened after an exception escaped a form: it also offers the error text.</summary>
    public SpForm(Exception th) : this()
    {
        if (th != null) text_ = ErrorText(th);
    }

    public override string ToString() => "SpForm:" + state_.ToString(CultureInfo.InvariantCulture);

    public override bool Init()
    {
        base.Init();
        ChangeState(STATE_MAIN);
        BuildCommands();
        date_ = DateStamp(DateTime.Now);
        return true;
    }

    public override bool Resume()
    {
        base.Resume();
        return true;
    }

    public override bool Finish() => true;

    public void ChangeState(int state)
    {
        state_ = state;
        SetSoftLabel();
    }

    public void SetSoftLabel() => SetSoftLabel(softLabels_[state_][0], softLabels_[state_][1]);

    /// <summary>The entry being selected or transferred.</summary>
    string[] Command(int index) => (string[])commands_.ElementAt(index);

    static int EntryId(string[] command) => int.Parse(command[CMD_ID], CultureInfo.InvariantCulture);

    void BuildCommands()
    {
        commands_ = new Vector();
        AddCommand(0, "");
        AddCommand(ENTRY_ALL, Language.TranslateText("全てのﾃﾞｰﾀを送信", true));
        if (text_ != null) AddCommand(ENTRY_ERROR_TEXT, Language.TranslateText("エラー内容を表示する", true));
        AddCommand(ENTRY_RECEIVE, OrvelText.LT(Language.TranslateText("お問合せコードを入力", true)));
    }

    /// <summary>Appends the menu entry of an id: a save slot's entry also carries its record size and the slot's summary,
    /// when the slot holds a game.</summary>
    public void AddCommand(int id, string str)
    {
        string idText = Decimal(id);
        if (id == ENTRY_ALL)
        {
            commands_.AddElement(new[] { idText, str, Decimal(AllRecordsSize()) });
            return;
        }
        if (id < 0)
        {
            commands_.AddElement(new[] { idText, str, NO_SIZE });
            return;
        }
        Property sys = apdat_.sysSave_;
        if (sys.ints[AppData.SYSSAVEI_SAVE1_DATE] == NO_SAVE_DATE)
        {
            commands_.AddElement(new[] { idText, str });
            return;
        }
        commands_.AddElement(new[]
        {
            idText, str, Decimal(RecordSize(AppData.RSSYS_SAVE1)), sys.strs[AppData.SYSSAVES_SAVE1_NAME],
            Decimal(sys.ints[AppData.SYSSAVEI_SAVE1_DATE]), sys.strs[AppData.SYSSAVES_SAVE1_MONEY],
        });
    }

    /// <summary>The stored size of a record of the system store; 0 when it cannot be measured.</summary>
    static int RecordSize(int record)
    {
        try
        {
            return Math.Max(0, RecordStore.OpenRecordStore(AppData.RS_SYSTEM).GetRecordSize(record));
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
            return 0;
        }
    }

    /// <summary>The sizes of every record of the system store added up; a failure keeps what was measured before it.</summary>
    static int AllRecordsSize()
    {
        int sum = 0;
        try
        {
            RecordStore store = RecordStore.OpenRecordStore(AppData.RS_SYSTEM);
            int count = store.GetNumRecords();
            for (int i = 0; i < count; i++) sum += Math.Max(0, store.GetRecordSize(i));
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
        return sum;
    }

    /// <summary>The start time as year.month.day_hour.minute.second, every field but the year in two digits.</summary>
    internal static string DateStamp(DateTime now) => now.ToString("yyyy'.'MM'.'dd'_'HH'.'mm'.'ss", CultureInfo.InvariantCulture);

    /// <summary>The error text of an exception: the failed request's script and code when there was one, then the exception
    /// from its type's short name on, and the status of a connection or UI failure.</summary>
    internal static string ErrorText(Exception th)
    {
        string text = "";
        string url = Http.GetErrorUrl();
        if (!string.IsNullOrEmpty(url))
        {
            string segment = url[(url.LastIndexOf('/') + 1)..];
            int dot = segment.LastIndexOf('.');
            if (dot >= 0) segment = segment[..dot];
            text = segment + "," + Decimal(Http.GetErrorCode()) + "\n";
        }
        string full = th.ToString();
        string shortName = th.GetType().Name;
        int at = full.IndexOf(shortName, StringComparison.Ordinal);
        text += at < 0 ? full : full[at..];
        if (th is ConnectionException connection) text += "," + Decimal(connection.GetStatus());
        else if (th is UIException ui) text += "," + Decimal(ui.GetStatus());
        return text;
    }

    public override int GetTouchValue(int type, int index)
    {
        int kind = type & ~0xFFFF;
        return kind == GameView.VALUE_SELECT ? select_ : base.GetTouchValue(kind, index);
    }

    public override void SetTouchValue(int type, int value)
    {
        int kind = type & ~0xFFFF;
        if (kind == GameView.VALUE_SELECT) select_ = value;
        else base.SetTouchValue(kind, value);
    }
}
