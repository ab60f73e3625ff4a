using orvel.lumo.analytics;
using Tidewake.Engine.Window;

namespace orvel.lumo.ui;

/// <summary>What the host does in each engine hook: start-up, the frame, painting and input, pause, focus, quit and the end.</summary>
public abstract partial class IApplication : EngineBehaviour
{
    const string LibraryPack = "orvellib.dat";
    // Images of the library pack may drop their texture after this many frames unused.
    const int LibraryImageExpiryFrames = 40;
    // Frames to wait after a browser was opened in the frame that ended the application.
    const int BrowserQuitDelayFrames = 3;
    // GUI events to skip after a resolution change has reached the screen.
    const int ResolutionSettleEvents = 10;
    /// <summary>Frames a requested resolution may stay pending before the request is dropped.</summary>
    public const int ResolutionRequestFrameLimit = 40;

    int changeResolutionFrames_;

    /// <summary>True once the creation hook has recorded the UI thread.</summary>
    internal bool HasUiThread => uiThread_ != null;

    /// <summary>The creation hook, called by the engine: the engine's screen and folders serve the host from now on.</summary>
    public override void EngineCreate()
    {
        HostPlatform.Current = new EngineHostPlatform();
        Create();
    }

    /// <summary>Start-up: configuration, data path, native bridge, display, library pack, then the game's own start-up.</summary>
    internal void Create()
    {
        try
        {
            uiThread_ = JThread.CurrentThread();
            Config.Create(FindGameConfig());
            dataPath_ = ChooseDataPath();
            created_ = true;
            StartNativeBridge();
            if (!Config.FULLSCREEN) OrvelPlugin.Fullscreen(false);
            SetupCamera();
            metrics_ = new DisplayMetrics();
            Canvas.GetInstance().SetDisplayCurrent(this);
            platform_ = HostPlatform.Current.DeviceModel;
            defaultOrientation_ = HostPlatform.Current.Orientation;
            StartupTrace.Mark("host: bridge and display set up");
            resource_ = LoadLibraryPack();
            StartupTrace.Mark("host: library pack loaded");
            OnCreate();
            StartupTrace.Mark("host: game created");
            Language.Init();
            StartupTrace.Mark("host: language set up");
        }
        catch (Exception e)
        {
            Error(e);
        }
    }

    /// <summary>The start hook.</summary>
    public override void EngineStart()
    {
        try
        {
            if (!Config.FULLSCREEN) OrvelPlugin.Fullscreen(false);
            HostPlatform.Current.SetFixedStep(1.0f);
            SetupCamera();
            if (Config.DEBUG) WarnAboutQuality();
            OnStart();
            HostPlatform.Current.KeepScreenOn();
            visible_ = true;
        }
        catch (Exception e)
        {
            Error(e);
        }
    }

    /// <summary>The per-frame hook: the end check, the resolution, the UI and update tasks and the game's update.</summary>
    public override void EngineUpdate()
    {
        if (delayQuitFrames_ >= 1)
        {
            if (delayQuitFrames_ == 1) HostPlatform.Current.Quit();
            else delayQuitFrames_--;
            return;
        }
        if (TerminateCheck()) return;
        Image.asyncImageTime_ = 0;
        UpdateResolution();
        DropStaleResolutionRequest();
        totalFrames_ += 1;
        long start = JSystem.CurrentTimeMillis();
        update_ = true;
        try
        {
            RefreshDisplayMetrics(start);
            RunUpdatePhase();
        }
        finally
        {
            update_ = false;
            updateTime_ = JSystem.CurrentTimeMillis() - start;
        }
        TerminateCheck();
    }

    void RunUpdatePhase()
    {
        try
        {
            ExecuteUIMethods();
            ExecuteUpdateMethods();
            OnUpdate();
        }
        catch (Exception e)
        {
            Error(e);
        }
    }

    /// <summary>The late per-frame hook.</summary>
    public override void EngineLateUpdate()
    {
        if (TerminateCheck()) return;
        UpdateResolution();
        ExecuteUIMethods();
        TerminateCheck();
    }

    /// <summary>The pre-render hook.</summary>
    public override void EnginePreRender() => renderBeginTime_ = JSystem.CurrentTimeMillis();

    /// <summary>Between frames the UI tasks keep flowing, so that loading and requests do not wait for the next frame.</summary>
    public override void EngineIdle() => ExecuteUIMethods();

    /// <summary>The GUI hook, once per GUI event: UI tasks, pointer input, and on the repaint event the game's drawing.</summary>
    public override void EngineGui(GuiEvent e)
    {
        bool pointerEvent = e.IsPointer;
        bool repaintEvent = e.Type == GuiEventType.Repaint;
        if (TerminateCheck()) return;
        UpdateResolution();
        if (resolutionChangedWait_ > 0)
        {
            resolutionChangedWait_--;
            return;
        }
        if (changeResolution_) return;
        rendering_ = true;
        try
        {
            ExecuteUIMethods();
            if (pointerEvent) Canvas.GetInstance().OnInputUpdate();
            if (repaintEvent && !termination_) Paint();
        }
        finally
        {
            rendering_ = false;
            if (repaintEvent) EndRepaint();
        }
    }

    /// <summary>The window was minimised or restored. A phone that sends an application to the background pauses it and
    /// takes its focus; a minimised window does both, so the game rests until it is restored.</summary>
    public override void EnginePause(bool paused)
    {
        if (paused)
        {
            PauseChanged(true);
            FocusChanged(false);
            return;
        }
        PauseChanged(false);
        FocusChanged(true);
    }

    /// <summary>The pause hook: the forms are suspended (pause) or resumed, from the top down.</summary>
    internal void PauseChanged(bool pause)
    {
        isPause_ = pause;
        if (pause)
        {
            NotifyManager.GetInstance()?.DoNotify();
            OrvelPlugin.SetNotificationBackground(true);
            FormManagerBase.ProcessEvent(AppEventType.Hidden, null);
            ForEachFormFromTop(form => form.Suspend());
            Deactivate();
            OnSuspend();
            return;
        }
        NotifyManager.GetInstance()?.DoCancel();
        OrvelPlugin.SetNotificationBackground(false);
        FormManagerBase.ProcessEvent(AppEventType.Resume, null);
        AnalyticsTracker.DispatchPageView();
        ForEachFormFromTop(form => form.Resume());
        OnResume();
        StartAsyncConnectThread();
        ClockTime.UpdateServerTime();
    }

    /// <summary>The window's keyboard focus. A desktop window that loses it stays in view and keeps running, so only a
    /// regained focus reaches the application.</summary>
    public override void EngineFocus(bool focused)
    {
        if (focused) FocusChanged(true);
    }

    /// <summary>The player asked to close the window: the game's own quit question decides, and the game saves nothing extra.</summary>
    public override bool EngineCloseRequested()
    {
        var forms = GetFormManager();
        if (termination_ || forms == null || forms.GetFormsNum() == 0) return true;
        forms.ShowTerminationDialog();
        return false;
    }

    /// <summary>The focus hook; a lost focus hides the application until it returns.</summary>
    internal void FocusChanged(bool focus)
    {
        if (Config.LUMO_EDITOR && !focus) return;
        isFocus_ = focus;
        if (focus)
        {
            OnRestart();
            visible_ = true;
            return;
        }
        visible_ = false;
        Deactivate();
        OnStop();
        SoundPlayer.GetInstance().Suspend();
    }

    /// <summary>The quit hook.</summary>
    public override void EngineQuit()
    {
        NotifyManager.GetInstance()?.DoNotify();
        OrvelPlugin.SetNotificationBackground(true);
        FormManagerBase.ProcessEvent(AppEventType.Exit, null);
        OnDestroy();
        OrvelPlugin.Finish();
    }

    /// <summary>Ends the application once: the forms hear the exit, the service and the server clock stop.</summary>
    public void Terminate()
    {
        if (termination_) return;
        termination_ = true;
        FormManagerBase.ProcessEvent(AppEventType.Exit, null);
        OrvelBase.GetInstance()?.Finish();
        ClockTime.Destroy();
    }

    /// <summary>Ends the application and asks the engine to quit once no form is left; true when it did.</summary>
    public bool TerminateCheck()
    {
        var forms = GetFormManager();
        if (forms != null && forms.GetFormsNum() > 0) return false;
        if (delayQuitFrames_ > 0) return false;
        Terminate();
        // A browser opened in this very frame needs a few frames to take over before the program goes.
        if (totalFrames_ == Canvas.lastOpenBrowserFrame_) delayQuitFrames_ = BrowserQuitDelayFrames;
        else HostPlatform.Current.Quit();
        return true;
    }

    public void Deactivate() => GetFormManager()?.Deactivate();

    /// <summary>Requests the rendering resolution <paramref name="r"/> percent of the native size.</summary>
    public void SetResolutionScaleRatio(float r)
    {
        float current = changeResolution_ ? changeResolutionScaleRatio_ : resolutionScaleRatio_;
        if (r == current) return;
        var screen = HostPlatform.Current;
        changeResolutionWidth_ = (int)(r * ((float)(screen.ScreenWidth * 100) / resolutionScaleRatio_) / 100 + 0.01f);
        changeResolutionHeight_ = (int)(r * ((float)(screen.ScreenHeight * 100) / resolutionScaleRatio_) / 100 + 0.01f);
        changeResolution_ = true;
        changeResolutionScaleRatio_ = r;
        changeResolutionFrames_ = 0;
        RunOnUiThread(() =>
        {
            screen.SetResolution(changeResolutionWidth_, changeResolutionHeight_, screen.FullScreen);
            UpdateResolution();
        }, true);
    }

    /// <summary>Commits a requested resolution once the screen has exactly that size.</summary>
    public void UpdateResolution()
    {
        OrvelPlugin.UpdateAppSize();
        if (!changeResolution_) return;
        var screen = HostPlatform.Current;
        if (screen.ScreenWidth != changeResolutionWidth_ || screen.ScreenHeight != changeResolutionHeight_) return;
        resolutionScaleRatio_ = changeResolutionScaleRatio_;
        DisplayMetrics.Update();
        OrvelPlugin.ResetResolution();
        SetupCamera();
        resolutionChangedWait_ = ResolutionSettleEvents;
        changeResolution_ = false;
    }

    /// <summary>Starts the thread that sends the queued server connections, when the service is logged in and has some.</summary>
    public void StartAsyncConnectThread()
    {
        if (ExecuteAsyncConnectThread_ != null) return;
        var service = OrvelBase.GetInstance();
        if (service == null || !service.IsLogin() || service.GetAsyncConnectNum() <= 0) return;
        var thread = new JThread(ExecuteAsyncConnectMethod);
        ExecuteAsyncConnectThread_ = thread;
        thread.Start();
    }

    /// <summary>The fatal error: an error dialog with the exception's full text, then the end of the application.</summary>
    public void Error(Exception e)
    {
        Faults.Report(e);
        try
        {
            var dialog = new Dialog(2, "ｴﾗｰ");
            dialog.SetText(e.ToString());
            dialog.Show();
        }
        catch (Exception dialogError)
        {
            // The end of the application must not depend on the dialog that announces it.
            Faults.Report(dialogError);
        }
        Terminate();
    }

    public void OnPermit(string permissionName)
    {
        lastPermitPermissionName_ = permissionName;
        var dialog = new Dialog(0, "確認");
        dialog.SetText("アプリを再起動してください。");
        dialog.Show();
        EndAfterPermission();
    }

    public void OnNotPermit(string permissionName)
    {
        lastNotPermitPermissionName_ = permissionName;
        EndAfterPermission();
    }

    /// <summary>Copies the folder <paramref name="src"/> with everything in it to <paramref name="dst"/>.</summary>
    public static void CopyDirectory(string src, string dst)
    {
        if (!Directory.Exists(src)) return;
        Directory.CreateDirectory(dst);
        foreach (var file in Directory.GetFiles(src)) System.IO.File.Copy(file, dst + "/" + Path.GetFileName(file), true);
        foreach (var folder in Directory.GetDirectories(src)) CopyDirectory(folder, dst + "/" + Path.GetFileName(folder));
    }

    /// <summary>Waits until <paramref name="wait"/> holds (true) or <paramref name="timeout"/> ms pass (false; 0 waits for ever).</summary>
    /// <remarks>On the UI thread the UI tasks keep running meanwhile, so a worker waited for may itself wait for one.</remarks>
    public bool Wait(WaitMethod wait, long interval, long timeout)
    {
        var surfaces = Canvas.GetInstance().GetSurfaceManager();
        bool onUiThread = CheckUiThread();
        long start = JSystem.CurrentTimeMillis();
        try
        {
            while (true)
            {
                if (wait()) return true;
                if (timeout > 0 && JSystem.CurrentTimeMillis() - start > timeout) return false;
                if (onUiThread)
                {
                    isWaiting_ = true;
                    ExecuteUIMethods();
                    surfaces?.AdjustSurfaceLayout();
                }
                if (interval > 0) JThread.Sleep(interval);
            }
        }
        finally
        {
            if (onUiThread) isWaiting_ = false;
        }
    }

    /// <summary>Lets about <paramref name="ms"/> ms pass in steps of 50 ms, keeping the surface layout current; runs no UI tasks.</summary>
    public static void Sleep(int ms)
    {
        var surfaces = Canvas.GetInstance().GetSurfaceManager();
        long start = JSystem.CurrentTimeMillis();
        while (true)
        {
            long t0 = JSystem.CurrentTimeMillis();
            if (t0 < start || t0 - start > ms) return;
            try
            {
                surfaces?.AdjustSurfaceLayout();
            }
            catch (Exception e)
            {
                Faults.Report(e);
            }
            long now = JSystem.CurrentTimeMillis();
            long d = now < t0 ? 50 : 50 - (now - t0);
            if (d >= 0) SleepIgnoringInterrupts(d);
            JThread.Yield();
        }
    }

    public bool IsWaiting() => isWaiting_;

    /// <summary>Makes the calling thread the UI thread without the rest of start-up.</summary>
    internal void BindUiThread()
    {
        uiThread_ = JThread.CurrentThread();
        created_ = true;
    }

    /// <summary>The first class of the game's own code that derives from the configuration, or none.</summary>
    Type? FindGameConfig() =>
        (instance_ ?? this).GetType().Assembly.GetTypes().FirstOrDefault(type => type.IsSubclassOf(typeof(Config)));

    static string ChooseDataPath()
    {
        var platform = HostPlatform.Current;
        if (Config.LUMO_EDITOR)
        {
            string editorPath = platform.PersistentDataPath + "/" + platform.ProductName;
            // Screenshots and saves go below it, so it has to exist.
            Directory.CreateDirectory(editorPath);
            return editorPath;
        }
        string path = platform.PersistentDataPath;
        if (platform.IsWindows) Log.Println("DataPath[Windows] " + path);
        return path;
    }

    static void StartNativeBridge()
    {
        OrvelPlugin.Init(Language.Get(), Config.PRINT);
        OrvelPlugin.CancelNotifications(true, false);
        OrvelPlugin.SetNotificationBackground(false);
        AnalyticsTracker.Setup();
    }

    /// <summary>An orthographic camera of half the screen's height, centred on the screen.</summary>
    static void SetupCamera()
    {
        var screen = HostPlatform.Current;
        int width = screen.ScreenWidth;
        int height = screen.ScreenHeight;
        screen.SetCamera(height / 2, width / 2, height / 2);
    }

    /// <summary>The library pack, or none when it cannot be read; start-up goes on without it.</summary>
    static ResourceManager? LoadLibraryPack()
    {
        try
        {
            var data = Storage.Read(3, false, LibraryPack);
            if (data == null)
            {
                Faults.MissingAsset(LibraryPack);
                return null;
            }
            var pack = new ResourceManager(null, null, null, null, null, null, null);
            pack.Load(data, 3);
            foreach (var image in pack.img) image?.SetExpiration(true, LibraryImageExpiryFrames);
            return pack;
        }
        catch (Exception e)
        {
            Faults.Report(e);
            return null;
        }
    }

    static void WarnAboutQuality()
    {
        var screen = HostPlatform.Current;
        int level = screen.QualityLevel;
        var names = screen.QualityNames;
        if (level <= 0 || names.Length < 2 || level >= names.Length) return;
        OrvelPlugin.ShowToast("Quality Settings が " + names[level] + " の為、古い端末で速度低下の恐れがあります。" + names[0] + ", " + names[1]
            + " を推奨します。", 0);
    }

    /// <summary>A requested resolution that the screen never takes exactly would stop all painting: drop it and keep the ratio.</summary>
    void DropStaleResolutionRequest()
    {
        if (!changeResolution_) return;
        if (++changeResolutionFrames_ <= ResolutionRequestFrameLimit) return;
        changeResolution_ = false;
        changeResolutionFrames_ = 0;
        Log.Println("Resolution " + changeResolutionWidth_ + "x" + changeResolutionHeight_ + " was not reached; keeping "
            + resolutionScaleRatio_ + "%");
    }

    void RefreshDisplayMetrics(long now)
    {
        if (now - lastUpdateDisplayMetrics_ <= 1000 || FepPanel.Current != null) return;
        DisplayMetrics.Update();
        lastUpdateDisplayMetrics_ = now;
    }

    void Paint()
    {
        Graphics.InitGUIGroup();
        try
        {
            OnDraw();
        }
        catch (Exception e)
        {
            if (termination_) return;
            Error(e);
            GetFormManager()?.RemoveAllForms();
        }
        finally
        {
            Graphics.EndGUIGroup();
        }
    }

    void EndRepaint()
    {
        renderTime_ = JSystem.CurrentTimeMillis() - renderBeginTime_;
        if (Log.IsLoggingDrawCall) LogDrawCalls();
    }

    static void LogDrawCalls()
    {
        var counts = Log.EndLogDrawCall().OrderBy(entry => entry.Key, StringComparer.Ordinal).ToList();
        var text = new System.Text.StringBuilder("========== DrawCallLog ==========\ncalls [");
        text.Append(counts.Sum(entry => entry.Value)).Append(']');
        foreach (var entry in counts)
        {
            text.Append("\n[").Append(StringUtil.FormatString(entry.Value.ToString(System.Globalization.CultureInfo.InvariantCulture), 2))
                .Append("] ").Append(entry.Key);
        }
        Log.Info(text.ToString(), null);
    }

    void ForEachFormFromTop(Action<FormBase> call)
    {
        var forms = GetFormManager();
        if (forms == null) return;
        for (int i = forms.GetFormsNum() - 1; i >= 0; i--)
        {
            if (i >= forms.GetFormsNum()) continue;
            try
            {
                call(forms.GetForm(i));
            }
            catch (Exception e)
            {
                Faults.Report(e);
            }
        }
    }

    void EndAfterPermission()
    {
        var forms = GetFormManager();
        forms?.RemoveAllForms();
        if (forms == null || forms.GetFormsNum() == 0) Terminate();
    }

    /// <summary>The body of the connect thread: the queued connections, then the service's save on the UI thread.</summary>
    void ExecuteAsyncConnectMethod()
    {
        var service = OrvelBase.GetInstance();
        if (service == null)
        {
            ExecuteAsyncConnectThread_ = null;
            return;
        }
        try
        {
            using (service.ReadyConnection())
            {
                try
                {
                    OrvelBase.ExecuteAsyncConnects();
                }
                catch (Exception e)
                {
                    Faults.Report(e);
                }
            }
        }
        finally
        {
            ExecuteAsyncConnectThread_ = null;
        }
        try
        {
            RunOnUiThread(service.Save, true);
        }
        catch (Exception e)
        {
            // A worker thread has no caller to hand this to.
            Faults.Report(e);
        }
    }

    /// <summary>Sleeps, and carries on when the sleep is interrupted.</summary>
    internal static void SleepIgnoringInterrupts(long ms)
    {
        try
        {
            JThread.Sleep(ms);
        }
        catch (ThreadInterruptedException)
        {
        }
    }
}
