/// <summary>The "通信中" indicator that screens draw while their network work runs; pushed on its own, it waits until it
/// is told to close.</summary>
public class ConnectForm : MyFormBase
{
    public const int FORMID_CONNECT = 902;

    const int WindowWidth = 212;
    const int WindowHeight = 102;
    const int SideSpace = 5;
    const int TopSpace = 6;
    const int BottomSpace = 7;
    const int FramesPerDot = 4;
    const int DotCycle = 4;

    /// <summary>The main thread sleeps this long for each step, so that the workers get the processor.</summary>
    const int StepSleepMillis = 50;

    /// <summary>Frame counter of the indicator.</summary>
    public static int frame_;

    /// <summary>A pushed connect form pops itself on its next update once this is set.</summary>
    public static volatile bool close_;

    /// <summary>The one instance that <see cref="DrawConnect"/> drives.</summary>
    public static ConnectForm form_;

    public ConnectForm() : base(FORMID_CONNECT) { }

    public override string ToString() => "ConnectForm";

    /// <summary>Draws the indicator and steps it; made on first use. A drawing error goes on to the screen's drawing.</summary>
    public static void DrawConnect(Graphics g)
    {
        if (form_ == null)
        {
            var form = new ConnectForm();
            form.Init();
            form_ = form;
        }
        form_.Draw(g);
        form_.Update();
    }

    public override bool Init()
    {
        base.Init();
        frame_ = 0;
        close_ = false;
        SetSoftLabel("", "", null, null);
        return true;
    }

    public override bool Update()
    {
        base.Update();
        frame_ = frame_ >= int.MaxValue - 1 ? 0 : frame_ + 1;
        if (close_)
        {
            Pop();
        }
        else
        {
            JThread.Yield();
            JThread.Sleep(StepSleepMillis);
        }
        return true;
    }

    public override void Draw(Graphics g)
    {
        base.Draw(g);
        try
        {
            DrawIndicatorWindow(g);
        }
        finally
        {
            g.SetOrigin(0, 0);
        }
    }

    void DrawIndicatorWindow(Graphics g)
    {
        int[] box = DrawWindow(g, WindowWidth, WindowHeight, null, SideSpace, TopSpace, BottomSpace, WNDFLAG_BOX);
        int centreX = box[WNDRET_BOX_LEFT] + box[WNDRET_BOX_WIDTH] / 2;
        int centreY = box[WNDRET_BOX_TOP] + box[WNDRET_BOX_HEIGHT] / 2;
        g.SetColor(30, 30, 30);
        // Left-aligned, so that the dots grow to the right while the word stays put.
        g.DrawString(LF(",-20"), DotsAfter(OrvelText.LT(LT("通信中")), frame_), centreX - 19, centreY - 6, Graphics.ANCHOR_LEFT);
    }

    /// <summary>The text followed by 0 to 3 dots, one more every 4 frames.</summary>
    internal static string DotsAfter(string text, int frame) => text + new string('.', frame / FramesPerDot % DotCycle);
}
