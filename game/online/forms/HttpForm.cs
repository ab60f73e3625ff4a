/// <summary>Runs one network job on a worker thread behind a spinner, then leaves the stack and hands the outcome to its
/// result method on the main thread.</summary>
public partial class HttpForm : MyFormBase, JRunnable
{
    public const int FORMID_HTTP = 909;

    public static readonly int THSTATE_NONE;
    public static readonly int THSTATE_RUN;
    public static readonly int THSTATE_SUCCESS;
    public static readonly int THSTATE_FAILURE;

    /// <summary>A step of the job or of its result, given the form and the data they share.</summary>
    public delegate void HttpMethod(HttpForm form, ResultData data);

    const int SpinnerStepDegrees = 30;
    const int FramesPerDot = 4;
    const int DotCycle = 4;
    const int TextFontPreset = 10;
    const string SpinnerText = "Transmission";

    HttpMethod connectMethod_;
    HttpMethod resultMethod_;
    volatile int threadState_;
    volatile JThread thread_;
    ResultData resultData_;

    static HttpForm()
    {
        THSTATE_NONE = 0;
        THSTATE_RUN = 1;
        THSTATE_SUCCESS = 2;
        THSTATE_FAILURE = 3;
    }

    public HttpForm(HttpMethod connectMethod, HttpMethod resultMethod) : base(FORMID_HTTP)
    {
        connectMethod_ = connectMethod;
        resultMethod_ = resultMethod;
        threadState_ = THSTATE_NONE;
    }

    /// <summary>True by default: a failure is shown to the player in a dialog instead of reaching the result method.</summary>
    public bool ProcessError { get; set; } = true;

    public void SetConnectMethod(HttpMethod method) => connectMethod_ = method;

    public void SetResultMethod(HttpMethod method) => resultMethod_ = method;

    public override string ToString() => "HttpForm";

    public override bool Init()
    {
        base.Init();
        threadState_ = THSTATE_RUN;
        resultData_ = new ResultData();
        var thread = new JThread(this);
        thread_ = thread;
        thread.Start();
        SetSoftLabel("", "", null, null);
        return true;
    }

    /// <summary>The worker: runs the job and records how it ended.</summary>
    public void Run()
    {
        try
        {
            connectMethod_?.Invoke(this, resultData_);
            resultData_.Succeed = true;
            threadState_ = THSTATE_SUCCESS;
        }
        catch (Exception e)
        {
            Lib.Survived(e);
            resultData_.Error = Http.PopErrorText();
            resultData_.Exception = e;
            resultData_.Succeed = false;
            threadState_ = THSTATE_FAILURE;
        }
        finally
        {
            thread_ = null;
        }
    }

    public override bool Update()
    {
        base.Update();
        int state = threadState_;
        if (state == THSTATE_SUCCESS)
        {
            threadState_ = THSTATE_NONE;
            Pop();
            resultMethod_?.Invoke(this, resultData_);
        }
        else if (state == THSTATE_FAILURE)
        {
            threadState_ = THSTATE_NONE;
            if (Config.PRINT) Log.Info(resultData_.Error, null);
            Pop();
            if (ProcessError) formManager_?.Push(SubForm.MakeDialog(resultData_.Error));
            else resultMethod_?.Invoke(this, resultData_);
        }
        return true;
    }

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        if (threadState_ != THSTATE_NONE) DrawConnect(g);
    }

    public override bool Finish()
    {
        base.Finish();
        return true;
    }

    public override bool CheckMainWindow() => false;

    /// <summary>The spinner in the middle of the game view: the framework's own ring and hand, turning, over "Transmission"
    /// with growing dots.</summary>
    public static void DrawConnect(Graphics g)
    {
        g.SetOrigin(0, 0);
        IApplication app = IApplication.GetCurrentApp();
        SurfaceBase view = GameView.GetInstance();
        int width = (int)(view.GetWidth() * 100 / view.GetScaleRatio() + 0.01);
        int height = (int)(view.GetHeight() * 100 / view.GetScaleRatio() + 0.01);
        int cx = width / 2, cy = height / 2;
        int frames = app.GetTotalFrames();
        ResourceManager res = app.GetResource();
        if (res != null)
        {
            g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
            res.DrawSeb(g, cx, cy, 1);
            g.PopMatrix();
            g.PushMatrix(Matrix.RotateTemporary(frames / 2 * SpinnerStepDegrees, 0, 0));
            g.PushMatrix(Matrix.ScaleTemporary(0.5f, 0.5f, 0, 0));
            res.DrawSeb(g, cx, cy, 2);
            g.PopMatrix();
            g.PopMatrix();
        }
        g.PushFont(TextFontPreset);
        try
        {
            g.SetColor(255, 255, 255);
            string text = SpinnerText + new string('.', frames / FramesPerDot % DotCycle);
            g.DrawString(text, cx - g.StringWidth(SpinnerText) / 2 - 7, cy - 42);
        }
        finally
        {
            g.PopFont();
        }
    }
}
