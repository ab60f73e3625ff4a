/// <summary>The first form of the game: loads the system save, starts the service and the boot thread, and draws the
/// loading scene until the thread hands over to the title.</summary>
/// <remarks>The boot thread writes the state, the progress and the error fields; the main thread only reads them, each a
/// single word, so they are volatile and unlocked.</remarks>
public partial class BootForm : MyFormBase, JRunnable
{
    public const int STATE_BOOT = 0;
    public const int STATE_LOAD = 1;
    public const int STATE_ERROR = 3;
    public const int STATE_FINISH = 4;
    public const int STATE_VERSIONUP = 5;

    public const int RESLOAD_COMPANY = 0;
    public const int RESLOAD_GAUGE = 1;
    public const int RESLOAD_LAYOUT = 2;
    public const int RESLOAD_SEA_GULL = 3;
    public const int RESLOAD_SEA_ORVEL = 4;
    public const int RESLOAD_BACK = 5;

    public const int TYPE_STOP_CLOUD = 0;
    public const int TYPE_MOVE_CLOUD = 1;
    public const int TYPE_SHIP = 2;
    public const int TYPE_SEA_GULL = 3;
    public const int TYPE_WAVE_1 = 4;
    public const int TYPE_WAVE_2 = 5;
    public const int TYPE_WAVE_3 = 6;
    public const int TYPE_CASKET = 7;
    public const int TYPE_SEA_ORVEL = 8;

    // Slots of a scenery element's state record.
    public const int TYPE = 0;
    public const int OFF_X = 1;
    public const int OFF_Y = 2;
    public const int FRAME = 3;
    public const int END = 4;

    /// <summary>One pair of soft-label indexes per state; all empty, so the boot shows no soft keys.</summary>
    static readonly int[][] softLabels_ = [[0, 0], [0, 0], [0, 0], [0, 0], [0, 0], [0, 0]];

    internal int frame_;
    internal volatile int bowWait_;
    internal volatile int loadMax_;
    internal volatile int loadCnt_;
    internal volatile string error_;
    internal volatile JThread th_;
    internal volatile Exception e_;
    internal ResourceManager resLoad_;
    internal volatile int state_;
    /// <summary>Set by the data-migration screen before it reboots the game: the boot then loads nothing.</summary>
    public volatile bool migrationReboot_;
    internal Vector layout_;

    public BootForm() : base(AppData.FORMID_BOOT)
    {
    }

    public override bool Init() => throw new NotImplementedException();

    public override bool Update() => throw new NotImplementedException();

    public override void Draw(Graphics g) => throw new NotImplementedException();

    public override bool Resume() => throw new NotImplementedException();

    public override bool Finish() => throw new NotImplementedException();

    public override string ToString() => "BootForm:" + state_.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override bool Equals(object obj) => ReferenceEquals(this, obj);

    public void LoadBox(Graphics g, string str, int cnt, int num) => throw new NotImplementedException();

    public void UpdateScoreFromNetwork() => throw new NotImplementedException();

    void LoadSystem() => throw new NotImplementedException();

    void InitApp() => throw new NotImplementedException();

    void ChangeState(int state) => throw new NotImplementedException();
}
