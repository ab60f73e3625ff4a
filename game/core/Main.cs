/// <summary>The game's application: start-up, the frame loop at the game's rate, the jingle that silences the music, and
/// the handling of an error that escapes the forms.</summary>
public class Main : IApplication
{
    const int MUSIC_CHANNEL = 0;
    // A volume level of the system save is this many steps of the channel's 0 to 255.
    const int BGM_VOLUME_STEP = 51;
    const int GAME_FPS = 20;
    const int UNLIMITED_FPS = 120;
    const int FAST_FPS = 400;
    const int SLOW_FPS = 2;
    const int ERROR_LOG_LENGTH = 1024;
    const int JINGLE_RESTORE_WAIT = 20;

    static SoundBase jingle_;
    static int jingleWait_;

    public Main()
    {
        Init(this);
    }

    public static Main GetInstance() => (Main)GetCurrentApp();

    public override void OnCreate()
    {
        base.OnCreate();
        AppPlugin.Init(Language.Get(), Config.PRINT);
        SetViewport(240, 280);
        AppData apdat = AppData.GetInstance();
        Canvas.GetInstance().SetBackground(Graphics.GetColorOfRGB(0, 0, 0));
        Canvas.GetInstance().SetDisplayCurrent(this);
        // A tool of the build mode is left by its "Close" key: the back key presses it too, rather than asking to quit.
        Canvas.GetInstance().RegistBackSoftLabel(AppData.softLabels_[AppData.SOFT_TOJIRU]);
        FormManager.GetInstance().ChangeCurrentForm(apdat.frmBoot_, false);
        InstallTextTables();
        CreateMainObject();
    }

    /// <summary>The application's main object "Main", which carries the offer-wall bridge where the service looks for it.</summary>
    static void CreateMainObject()
    {
        var main = new Tidewake.Engine.Scene.SceneObject("Main");
        main.AddComponent(MyTapjoy.GetInstance());
    }

    /// <summary>The bridge's start hook, once before the first frame.</summary>
    public override void OnStart() => MyTapjoy.GetInstance().Start();

    public override void OnUpdate() => Frame(AppData.GetInstance(), Canvas.GetInstance(), FormManager.GetInstance());

    /// <summary>One logic frame of the form stack; an exception that escapes it is shown, and as a rule ends the game.</summary>
    internal static void Frame(AppData apdat, Canvas canvas, FormManagerBase formMan)
    {
        try
        {
            RunFrame(canvas, formMan);
        }
        catch (NotPermitException e)
        {
            ShowNotPermitted(e);
            formMan.RemoveAllForms();
            TerminateWhenEmpty(formMan);
        }
        catch (Exception e)
        {
            HandleFrameError(e, apdat, canvas, formMan);
            TerminateWhenEmpty(formMan);
        }
    }

    public override void OnDraw()
    {
        try
        {
            FormManager.GetInstance().OnDraw();
        }
        catch (Exception e)
        {
            Log.Info(e);
            Faults.Report(e);
        }
    }

    public override void OnResume()
    {
    }

    public override void OnSuspend() => analytics.AnalyticsTracker.DispatchPageView();

    public override void OnDestroy()
    {
        MyTapjoy.GetInstance().Quit();
        AppPlugin.Finish();
    }

    public override FormManagerBase GetFormManager() => FormManager.GetInstance();

    /// <summary>Holds the music silent while a jingle plays, until <paramref name="wait"/> + 1 frames after it stopped.</summary>
    public static void SetJingle(SoundBase sound, int wait)
    {
        jingle_ = sound;
        jingleWait_ = wait;
        int volume = sound != null ? 0 : AppData.GetInstance().sysSave_.ints[AppData.SYSSAVEI_BGM_LEVEL] * BGM_VOLUME_STEP;
        SoundPlayer.GetInstance().SetVolume(MUSIC_CHANNEL, volume);
    }

    public static SoundBase GetJingle() => jingle_;

    static void RunFrame(Canvas canvas, FormManagerBase formMan)
    {
        formMan.SetTargetFps(GAME_FPS);
        formMan.Execute();
        CountDownJingle();
        if (Config.FPS_UNLIMITED) formMan.SetTargetFps(UNLIMITED_FPS);
        if (Config.DEBUG_FAST && canvas.CheckKeyState(Canvas.KEY_4)) formMan.SetTargetFps(FAST_FPS);
        if (Config.DEBUG_SLOW && canvas.CheckKeyState(Canvas.KEY_ASTERISK)) formMan.SetTargetFps(SLOW_FPS);
        // The engine never waits for the display's refresh; it paces its frames at the target itself.
        Tidewake.Engine.Window.Engine.TargetFrameRate = formMan.GetTargetFps();
    }

    /// <summary>Counts the frames since the jingle stopped playing and gives the music back when they are over.</summary>
    internal static void CountDownJingle()
    {
        if (jingle_ == null) return;
        int state = jingle_.GetState();
        if (state != SoundBase.NO_DATA && state != SoundBase.PAUSED) return;
        int wait = jingleWait_;
        jingleWait_ = wait - 1;
        if (wait <= 0) SetJingle(null, JINGLE_RESTORE_WAIT);
    }

    static void ShowNotPermitted(NotPermitException e)
    {
        var dialog = new Dialog(0, "確認");
        dialog.SetText(Language.LT("起動できません。", null) + "<br>" + e.DisplayMessage);
        dialog.Show();
    }

    static void HandleFrameError(Exception e, AppData apdat, Canvas canvas, FormManagerBase formMan)
    {
        if (Config.PRINT) Log.Info(e);
        Faults.Report(e);
        if (apdat.save_ != null) RecordError(e, apdat, formMan);
        var dialog = new Dialog(0, "ｴﾗｰ");
        // The fixed text is translated on its own: with the exception appended it would match no translation.
        string text = Language.TranslateText("エラーが発生しました。", true);
        dialog.SetText(Config.DEBUG ? text + "\n" + e : text);
        dialog.Show();
        int keys = canvas.GetKeypadState();
        formMan.RemoveAllForms();
        if ((keys & Canvas.KEY_POUND) != 0) formMan.Push(new SpForm(e));
    }

    /// <summary>Appends the exception and the forms on the stack to the system save's error log and writes it.</summary>
    static void RecordError(Exception e, AppData apdat, FormManagerBase formMan)
    {
        var forms = new System.Text.StringBuilder();
        for (int i = 0; i < formMan.GetFormsNum(); i++) forms.Append(formMan.GetForm(i)).Append('\n');
        string[] strs = apdat.sysSave_.strs;
        strs[AppData.SYSSAVES_ERROR] = KeepLast(strs[AppData.SYSSAVES_ERROR] + e + ":" + forms, ERROR_LOG_LENGTH);
        try
        {
            apdat.SaveSystem();
        }
        catch (Exception saveError)
        {
            Faults.Report(saveError);
        }
    }

    /// <summary>The last <paramref name="length"/> characters of a text, or the whole text when it is not longer.</summary>
    internal static string KeepLast(string text, int length) => text.Length > length ? text[^length..] : text;

    static void TerminateWhenEmpty(FormManagerBase formMan)
    {
        if (formMan.GetFormsNum() == 0) GetCurrentApp().Terminate();
    }

    /// <summary>Installs the soft-key and text translation tables of the table archive; without them the game runs with
    /// its source texts.</summary>
    static void InstallTextTables()
    {
        JarInflater jar = null;
        try
        {
            jar = new JarInflater(RecordStore.ReadRecord(AppData.RS_RESOURCE, AppData.RSRES_XLS));
            InstallTables(jar);
        }
        catch (Exception e)
        {
            if (Config.PRINT) Log.Info(e);
            Faults.Report(e);
        }
        finally
        {
            jar?.Close();
        }
    }

    internal static void InstallTables(JarInflater jar)
    {
        string[] softkeys = StringUtil.LoadStringArray(jar, "softkey.txt");
        if (softkeys is { Length: > 0 }) Language.SetSoftLabelTable(SplitRows(softkeys));
        string[] texts = StringUtil.LoadStringArray(jar, "text.txt");
        if (texts is not { Length: > 0 }) return;
        for (int i = 0; i < texts.Length; i++) texts[i] = StringUtil.Replace(texts[i], "\\n", "\n");
        Language.SetTextTable(SplitRows(texts));
    }

    static string[][] SplitRows(string[] lines)
    {
        var rows = new string[lines.Length][];
        for (int i = 0; i < lines.Length; i++) rows[i] = StringUtil.Split(lines[i], "\t", false, false, false);
        return rows;
    }
}
