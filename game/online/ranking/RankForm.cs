using System.Globalization;
using System.Text;

/// <summary>The net ranking of the play-point high score: registers the local high score, shows the player's ranks of the
/// recent week and of all time, and pages through both lists; each request runs on a worker thread of the form.</summary>
public partial class RankForm : MyFormBase, JRunnable
{
    public const int STATE_TOP = 0;
    public const int STATE_RANK_MENU = 1;
    public const int STATE_RANK = 2;
    public const int STATE_MY_RANK = 3;

    public const int TOPMENU_MY_RANK = 0;
    public const int TOPMENU_RANK = 1;

    public const int MYRANK_TODAY = 0;
    public const int MYRANK_WEEK = 1;
    public const int MYRANK_MONTH = 2;
    public const int MYRANK_ALL = 3;

    public const int RANKFOCUS_MY = 0;
    public const int RANKFOCUS_HIGH = 1;

    public static int[][] softLabels_ =
    [
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
        [AppData.SOFT_MY, AppData.SOFT_MODORU],
        [AppData.SOFT_NONE, AppData.SOFT_MODORU],
    ];

    public static readonly string[] TOP_MENU = ["自分の順位を表示", "ランキングを表示"];
    public static readonly string[] RANK_MENU = ["最近1週間", "歴代"];

    /// <summary>The server's period code of each entry of <see cref="RANK_MENU"/>.</summary>
    static readonly int[] RankMenuPeriods = [MYRANK_WEEK, MYRANK_ALL];

    /// <summary>The page that holds the player, and the top page.</summary>
    const string PAGE_MINE = "-1";
    const string PAGE_TOP = "0";

    // A row of a list page: rank, score, name.
    const int ROW_RANK = 0;
    const int ROW_SCORE = 1;
    const int ROW_NAME = 2;

    public int frame_;
    public int page_;
    public int state_;
    public int topMenuSelect_;
    public int rankMenuSelect_;
    public string[] myRank_ = new string[RANK_MENU.Length];
    public int rankPage_;
    public int rankPageNext_ = -1;
    public string[][] rankData_ = [];
    public int rankFocus_;
    public int nextRankFocus_;
    public string url_;
    public byte[] recv_;
    public volatile JThread th_;
    public volatile bool connected_;

    // The failed request's error, taken on the worker that made it: the HTTP layer keeps errors per thread.
    int requestErrorCode_;
    string requestErrorText_;

    /// <summary>The request of the worker; the service layer unless a test says other.</summary>
    internal static Func<string, byte[]> connect_ = OrvelBase.Connect;

    public RankForm() : base(AppData.FORMID_RANK)
    {
    }

    public override string ToString() => "RankForm:" + state_.ToString(CultureInfo.InvariantCulture);

    public override bool Init()
    {
        base.Init();
        canvas_.DecideKeyState();
        topMenuSelect_ = 0;
        rankMenuSelect_ = 0;
        connected_ = false;
        ChangeState(STATE_TOP);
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

    public void SetSoftLabel()
    {
        int left = softLabels_[state_][0];
        if (state_ == STATE_RANK) left = rankFocus_ == RANKFOCUS_HIGH ? AppData.SOFT_MY : AppData.SOFT_HIGH_RANK;
        SetSoftLabel(left, softLabels_[state_][1]);
    }

    public void Connect(string url)
    {
        url_ = url;
        connected_ = false;
        SetSoftLabel("", "", null, null);
        var thread = new JThread(this);
        th_ = thread;
        thread.Start();
    }

    public void Run()
    {
        try
        {
            requestErrorCode_ = 0;
            requestErrorText_ = "";
            recv_ = connect_(url_);
        }
        catch (Exception e)
        {
            requestErrorCode_ = Http.PopErrorCode();
            requestErrorText_ = Http.PopErrorText();
            Lib.Survived(e);
        }
        finally
        {
            connected_ = true;
            th_ = null;
        }
    }

    /// <summary>Reads the reply of the finished request into the screen, or says why it could not.</summary>
    public void Connected()
    {
        SetSoftLabel();
        if (requestErrorCode_ != 0)
        {
            Push(requestErrorText_);
            return;
        }
        try
        {
            string[] lines = Encoding.UTF8.GetString(recv_ ?? throw new IOException("no reply")).Split('\n');
            if (state_ == STATE_RANK_MENU || state_ == STATE_RANK) TakeListPage(lines);
            else if (state_ == STATE_TOP) TakeRegistration(lines);
        }
        catch (Exception e)
        {
            Lib.Survived(e);
            Push(SubForm.MakeDialog(LT("エラーが発生しました")));
        }
    }

    /// <summary>A list page: its number and the next one's, then rows of rank, score and Base64 name.</summary>
    void TakeListPage(string[] lines)
    {
        string[] pages = lines[0].Split(',');
        int page = ParseInt(pages[0]);
        int next = ParseInt(pages[1]);
        string[] rows = lines.Length > 1 && lines[1].Length > 0 ? lines[1].Split(',') : [];
        var data = new string[rows.Length][];
        for (int i = 0; i < rows.Length; i++)
        {
            string[] fields = rows[i].Split('|');
            if (fields.Length < 3) throw new FormatException("ranking row " + i + " has " + fields.Length + " fields");
            string name = Encoding.UTF8.GetString(Convert.FromBase64String(fields[ROW_NAME]));
            data[i] = [fields[ROW_RANK], Comma(ParseLong(fields[ROW_SCORE])), name];
        }
        rankPage_ = page;
        rankPageNext_ = next;
        rankData_ = data;
        rankFocus_ = nextRankFocus_;
        ChangeState(STATE_RANK);
    }

    /// <summary>A registration: the player's rank and the number of ranked players per period, then the score the server
    /// holds, which the local high score catches up with.</summary>
    void TakeRegistration(string[] lines)
    {
        string[] entries = lines[0].Split(',');
        var ranks = new string[RANK_MENU.Length];
        for (int i = 0; i < ranks.Length; i++)
        {
            if (i >= entries.Length)
            {
                ranks[i] = "-";
                continue;
            }
            string[] pair = entries[i].Split('|');
            if (pair.Length < 2) throw new FormatException("rank entry " + i + " lacks its count");
            ranks[i] = LT("<0>位/<1>位", ParseLong(pair[0]).ToString(CultureInfo.InvariantCulture) + "\t"
                + ParseLong(pair[1]).ToString(CultureInfo.InvariantCulture));
        }
        long score = ParseLong(lines[1]);
        myRank_ = ranks;
        apdat_.SetNetHighScore(score);
        if (apdat_.GetHighScore() < score)
        {
            apdat_.SetHighScore(score);
            apdat_.sysSave_.strs[AppData.SYSSAVES_HIGHSCORE_NAME] = LT("[以前のスコア]");
        }
        apdat_.SaveSystem();
        ChangeState(STATE_MY_RANK);
    }

    static int ParseInt(string text) => int.Parse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    static long ParseLong(string text) => long.Parse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public override int GetTouchValue(int type, int index)
    {
        int kind = type & ~0xFFFF;
        if (kind == 0) return 0;
        if (kind == GameView.VALUE_SELECT) return state_ == STATE_TOP ? topMenuSelect_ : rankMenuSelect_;
        return base.GetTouchValue(kind, 0);
    }

    public override void SetTouchValue(int type, int value)
    {
        int kind = type & ~0xFFFF;
        if (kind == 0) return;
        if (kind != GameView.VALUE_SELECT)
        {
            base.SetTouchValue(kind, value);
            return;
        }
        if (state_ == STATE_TOP) topMenuSelect_ = value;
        else rankMenuSelect_ = value;
    }
}
