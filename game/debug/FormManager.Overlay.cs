using System.Diagnostics;

/// <summary>The form manager's side of the developer overlay: installing it, drawing it over the game view, and timing
/// the updates and paints that it shows.</summary>
public partial class FormManager
{
    /// <summary>The time a frame may take at the target rate; a longer one counts as an overrun.</summary>
    const long FRAME_BUDGET_MSEC = 1000 / TARGET_FPS;

    readonly Stopwatch overlayUpdateClock_ = new();
    readonly Stopwatch overlayDrawClock_ = new();

    /// <summary>Shows the overlay, or takes it away when it is up. Only a developer run has one.</summary>
    public void ToggleOverlay()
    {
        if (printForm_ != null || !Config.DEBUG)
        {
            printForm_ = null;
            return;
        }
        var overlay = new PrintForm();
        overlay.Init();
        printForm_ = overlay;
    }

    /// <summary>The overlay in the game view's points, from its top-left corner, laid out for the view's present size.</summary>
    protected override void DrawPrintForm(Graphics g, FormBase overlay)
    {
        GameView view = GameView.GetInstance();
        if (overlay is PrintForm print) (print.screenWidth_, print.screenHeight_) = (view.GetGameWidth(), view.GetGameHeight());
        g.SetRenderRect(view.GetX(), view.GetY(), view.GetWidth(), view.GetHeight());
        g.Scale(view.GetScaleRatio());
        try
        {
            base.DrawPrintForm(g, overlay);
        }
        finally
        {
            g.Scale(100);
            g.ClearRenderRect();
        }
    }

    void StartOverlayUpdateClock()
    {
        if (printForm_ != null) overlayUpdateClock_.Restart();
    }

    void NoteOverlayUpdateTime()
    {
        if (printForm_ == null || !overlayUpdateClock_.IsRunning) return;
        PrintForm.updateMSec_ = overlayUpdateClock_.ElapsedMilliseconds;
        overlayUpdateClock_.Reset();
    }

    void StartOverlayDrawClock()
    {
        if (printForm_ != null) overlayDrawClock_.Restart();
    }

    void NoteOverlayDrawTime()
    {
        if (printForm_ == null || !overlayDrawClock_.IsRunning) return;
        PrintForm.drawMSec_ = overlayDrawClock_.ElapsedMilliseconds;
        overlayDrawClock_.Reset();
        if (PrintForm.drawMSec_ + PrintForm.updateMSec_ > FRAME_BUDGET_MSEC) PrintForm.skipCount_++;
    }
}
