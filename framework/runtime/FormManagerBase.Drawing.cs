namespace orvel.lumo.form;

/// <summary>The paint side of the form stack, its frame clock, the pause switch and the termination question.</summary>
public partial class FormManagerBase
{
    const string LoadingText = "Loading";
    // Sprite animation of the library pack that spins on the Loading screen.
    const int LoadingSpinnerSeb = 2;
    const int AnchorBottom = 64;

    /// <summary>One paint pass: the canvas paint with every surface, then the end of the frame's form cycle.</summary>
    /// <remarks>A surface that throws while laying out or drawing still gets the paint closed and the top form released
    /// for the next update; otherwise the error would repeat with the form frozen.</remarks>
    public virtual void OnDraw()
    {
        var canvas = Canvas.GetInstance();
        var surfaces = canvas.GetSurfaceManager();
        if (formStack_.Size() == 0) return;
        if (asyncThread_ != null) canvas.SetSoftLabel("", "", null, null);
        PreDraw();
        if (Config.COUNT_ENABLE) ResetDrawingStatistics();
        Config.checkCount_ = (Config.checkCount_ + 1) % int.MaxValue;
        try
        {
            if (surfaces != null)
            {
                surfaces.ClearTouchComponent();
                surfaces.AdjustSurfaceLayout();
            }
            PaintSurfaces(canvas, surfaces);
        }
        finally
        {
            EndPaintPass();
        }
    }

    /// <summary>The overlay from the origin, unclipped. Its fault is reported and the paint goes on.</summary>
    protected virtual void DrawPrintForm(Graphics g, FormBase overlay)
    {
        try
        {
            g.ClearClip();
            g.SetOrigin(0, 0);
            overlay.Draw(g);
        }
        catch (Exception e)
        {
            Faults.Report(e);
        }
    }

    /// <summary>Asks whether to end the game; true ends it.</summary>
    public virtual bool DoTerminationDialog()
    {
        var dialog = new Dialog(3, "確認");
        dialog.SetText("ゲームを終了します");
        return dialog.Show() == 4;
    }

    public virtual void PreDraw() { }

    public virtual void Drawn() { }

    /// <summary>Draws the forms from the bottom up (covered ones only when they are main windows or all are due), or the Loading screen.</summary>
    public void Draw(Graphics g)
    {
        if (asyncThread_ != null) DrawLoading(g);
        else DrawForms(g);
        drawall_ = false;
    }

    public void DrawAllForms() => drawall_ = true;

    public void DrawAllForms(bool flush) => drawall_ = true;

    public int GetTargetFps()
    {
        if (IsFormChanging()) return 120;
        var top = GetTopForm();
        if (top != null && top.frameRate_ != -1) return top.frameRate_;
        return tagFps_;
    }

    public void SetTargetFps(int fps) => tagFps_ = fps;

    public int GetFps() => fps_;

    public void SetPause(bool b)
    {
        pause_ = b;
        if (b) endUpdateForm_ = null;
    }

    public bool IsPause() => pause_;

    public void ShowTerminationDialog()
    {
        showTerminationDialog_ = true;
        endUpdateForm_ = null;
    }

    public void Deactivate() => endUpdateForm_ = null;

    /// <summary>The end of an update frame: soft labels, pacing on older engines and the frame-rate measure.</summary>
    protected void OnUpdated()
    {
        var canvas = Canvas.GetInstance();
        if (softlabel_) canvas.UpdateSoftLabel();
        softlabel_ = true;
        Canvas.BackLight(true);
        if (tagFps_ >= 1) KeepFrameClock(canvas);
        Updated();
    }

    static void ResetDrawingStatistics()
    {
        Config.drawImageCount_ = 0;
        Config.drawStringCount_ = 0;
        Config.drawShapeCount_ = 0;
        Config.drawImageArea_ = 0;
        Config.drawSourceImageArea_ = 0;
    }

    void PaintSurfaces(Canvas canvas, SurfaceManagerBase? surfaces)
    {
        var g = canvas.BeginPaint();
        if (g == null) return;
        try
        {
            if (surfaces == null) return;
            surfaces.BeginTouchRegist(g);
            surfaces.Draw(g);
            surfaces.EndTouchRegist(g);
            surfaces.DrawComponents(g);
            if (printForm_ == null) return;
            g.ResetRender();
            DrawPrintForm(g, printForm_);
        }
        finally
        {
            canvas.EndPaint();
            Image.UnuseExpirationImages();
        }
    }

    void EndPaintPass()
    {
        try
        {
            var top = GetTopForm();
            if (top != null && top.formProcMode_ is 1 or 2 or 3) top.formProcMode_ = 1;
            Drawn();
        }
        finally
        {
            ResourceManager.CloseJarCache();
            if (IApplication.GetCurrentApp().IsTermination())
            {
                StopAsyncThread();
                formStack_.RemoveAllElements();
            }
        }
    }

    void DrawForms(Graphics g)
    {
        try
        {
            for (int i = 0; i < formStack_.Size(); i++)
            {
                var form = formStack_.ElementAt(i);
                bool isTop = i == formStack_.Size() - 1;
                if (!isTop && !drawall_ && !form.CheckMainWindow()) continue;
                if (form.formProcMode_ is 0 or 4) continue;
                DrawForm(g, form);
            }
        }
        catch (Exception e)
        {
            currentForm_ = null;
            if (Config.PRINT) Log.Info(e);
            Faults.Report(e);
        }
    }

    void DrawForm(Graphics g, FormBase form)
    {
        currentForm_ = form;
        bool bracket = SurfaceManagerBase.IsAutoGLRender();
        if (bracket) g.BeginGLRender(true);
        form.Draw(g);
        if (bracket) g.EndGLRender(false);
        currentForm_ = null;
    }

    /// <summary>Black screen, a spinner that turns 30 degrees every 100 ms, and "Loading" in the bottom right corner.</summary>
    void DrawLoading(Graphics g)
    {
        var surface = SurfaceManagerBase.CurrentSurface;
        int width = surface?.GetGameWidth() ?? 0;
        int height = surface?.GetGameHeight() ?? 0;
        long now = JSystem.CurrentTimeMillis();
        long elapsed = 0;
        if (asyncBeginTime_ == 0) asyncBeginTime_ = now;
        else elapsed = now - asyncBeginTime_;
        g.SetColor(0, 0, 0);
        g.FillRect(0, 0, width, height);
        g.PushFont(8);
        int w = g.StringWidth(LoadingText);
        g.PushMatrix(Matrix.ScaleTemporary(0.13f, 0.13f, 0, 0));
        g.PushMatrix(Matrix.RotateTemporary(elapsed / 100 * 30, 0, 0));
        IApplication.GetCurrentApp().GetResource()?.DrawSeb(g, width - w / 2 - 4, height - 20, LoadingSpinnerSeb);
        g.PopMatrix();
        g.PopMatrix();
        g.SetColor(255, 255, 255);
        g.DrawString(LoadingText, width - w - 4, height - 4, AnchorBottom);
        g.PopFont();
    }

    void KeepFrameClock(Canvas canvas)
    {
        int t = Config.DEBUG_SLOW && canvas.CheckKeyState(SlowKeyBit) ? 1 : tagFps_;
        long a = 1000 / t;
        if (OrvelPlugin.GetLumoVarsion() < 540) PaceFrame(canvas, a);
        long now = JSystem.CurrentTimeMillis();
        oldTime_ = now;
        if (now - fpsTime_ < 1000)
        {
            frameCount_++;
        }
        else
        {
            fps_ = Math.Max(1, frameCount_);
            frameCount_ = 0;
            fpsTime_ = now;
        }
    }

    /// <summary>Older engines do not pace the frames themselves: wait out the frame's share of the second.</summary>
    void PaceFrame(Canvas canvas, long frameMillis)
    {
        try
        {
            var surfaces = canvas.GetSurfaceManager();
            while (JSystem.CurrentTimeMillis() - oldTime_ < frameMillis)
            {
                JThread.Sleep(0);
                surfaces?.CheckScreenRotation();
            }
        }
        catch (Exception)
        {
            // The wait only paces; whatever stops it early costs one short frame.
        }
    }
}
