/*
 * Runs the phone bridge on the desktop and checks what the desktop's plug-in answers. The
 * constructor registers a desktop device over a temporary folder, then binds the bridge state; the
 * tests call the OrvelPlugin and AdMobPlugin wrappers and read the result from the return value,
 * the device, the disk or the toasts. Two tables drive the broad checks: BridgeCalls lists names
 * to look up in the plug-in's class tables, and Operations maps a name to an action that calls a
 * wrapper, often with an assertion inside. The remaining tests pin down exact values and side
 * effects. A test that opens a dialog scripts its answer through BridgeState.Answer before the
 * call.
 */
using Tidewake.Desktop.Plugin;
using Tidewake.Engine.Bridge;
using Tidewake.Engine.UI;
using Tidewake.Tests.Framework.Services;
using Xunit;

namespace Tidewake.Tests.Desktop.Plugin;

/// <summary>The phone build on the desktop: every bridge call reaches the desktop's plug-in and gets its answer.</summary>
public sealed class DesktopPluginTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a fresh GUID gives each case
    /// its own folder, and preferences or saved files of one case cannot show up in another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tidewake-plugin-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor's body, so this state already exists when the
    /// plug-in is registered and is bound only after that.
    /// </summary>
    private readonly BridgeState state = BridgeState.Device();
    /// <summary>
    /// Kept so that tests can reach the far side of the bridge: the class tables, the preference
    /// folder and the delivery of a notification.
    /// </summary>
    private readonly DesktopDevice device;

    public DesktopPluginTests()
    {
        device = DesktopPlugin.Register(folder);
        state.Bind();
        // Toasts are static and outlive the instance, so one left by an earlier test is cleared
        // here, and again on disposal.
        Toasts.Reset();
    }

    public void Dispose()
    {
        state.Dispose();
        Toasts.Reset();
        // Directory.Delete throws when the folder is missing, so the check lets a test end cleanly
        // if nothing created it.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Every plug-in method the bridge calls, by class.</summary>
    public static TheoryData<string, string> BridgeCalls => new()
    {
        { OrvelPlugin.CONFIG_CLASS, "init" }, { OrvelPlugin.CONFIG_CLASS, "finish" },
        { OrvelPlugin.UTILITY_CLASS, "showDialog" }, { OrvelPlugin.UTILITY_CLASS, "imeOnBlock" },
        { OrvelPlugin.UTILITY_CLASS, "showInputPanel" }, { OrvelPlugin.UTILITY_CLASS, "startInputPanel" },
        { OrvelPlugin.UTILITY_CLASS, "isInputPanelFinish" }, { OrvelPlugin.UTILITY_CLASS, "getInputPanelResult" },
        { OrvelPlugin.UTILITY_CLASS, "startLanguagePanel" }, { OrvelPlugin.UTILITY_CLASS, "isLanguagePanelFinish" },
        { OrvelPlugin.UTILITY_CLASS, "getLanguagePanelResult" }, { OrvelPlugin.UTILITY_CLASS, "showToast" },
        { OrvelPlugin.UTILITY_CLASS, "putPreference" }, { OrvelPlugin.UTILITY_CLASS, "existPreference" },
        { OrvelPlugin.UTILITY_CLASS, "getPreference" }, { OrvelPlugin.UTILITY_CLASS, "removePreference" },
        { OrvelPlugin.UTILITY_CLASS, "getPreferenceKeys" }, { OrvelPlugin.UTILITY_CLASS, "vibrator" },
        { OrvelPlugin.UTILITY_CLASS, "setClockTime" }, { OrvelPlugin.UTILITY_CLASS, "getClockTime" },
        { OrvelPlugin.UTILITY_CLASS, "getBatteryInfo" }, { OrvelPlugin.UTILITY_CLASS, "saveToSd" },
        { OrvelPlugin.UTILITY_CLASS, "isTablet" }, { OrvelPlugin.UTILITY_CLASS, "getSystemBarHeight" },
        { OrvelPlugin.UTILITY_CLASS, "getStatusBarHeight" }, { OrvelPlugin.UTILITY_CLASS, "getStatusBarPosition" },
        { OrvelPlugin.UTILITY_CLASS, "fullscreen" }, { OrvelPlugin.UTILITY_CLASS, "getAppWidth" },
        { OrvelPlugin.UTILITY_CLASS, "getAppHeight" }, { OrvelPlugin.UTILITY_CLASS, "getScaleRatio" },
        { OrvelPlugin.UTILITY_CLASS, "getPackageName" }, { OrvelPlugin.UTILITY_CLASS, "getGCMRegistrationId" },
        { OrvelPlugin.UTILITY_CLASS, "getNotificationData" }, { OrvelPlugin.UTILITY_CLASS, "removeNotificationData" },
        { OrvelPlugin.UTILITY_CLASS, "getNotificationFilter" }, { OrvelPlugin.UTILITY_CLASS, "setNotificationBackground" },
        { OrvelPlugin.UTILITY_CLASS, "cancelNotifications" }, { OrvelPlugin.UTILITY_CLASS, "getInstallReferrer" },
        { OrvelPlugin.UTILITY_CLASS, "launchBonusFlowAsync" }, { OrvelPlugin.UTILITY_CLASS, "closeOrvelClub" },
        { OrvelPlugin.GLES20_CLASS, "glGetString" },
        { AdMobPlugin.ADMOB_VIEW_CLASS, "createAdMobView" }, { AdMobPlugin.ADMOB_VIEW_CLASS, "removeAdMobView" },
        { AdMobPlugin.INTERSTITIAL_CLASS, "startInterstitialAd" },
        { AppPlugin.CONFIG_CLASS, "init" }, { AppPlugin.CONFIG_CLASS, "finish" }, { AppPlugin.UTILITY_CLASS, "launchMailer" },
    };

    /// <summary>
    /// Compares names only: nothing is called here, so wrong arguments or a wrong answer show up in
    /// the operation tests instead. A name added to the bridge must be added to BridgeCalls by hand
    /// to be covered.
    /// </summary>
    [Theory]
    [MemberData(nameof(BridgeCalls))]
    public void EveryMethodTheBridgeCallsHasADesktopAnswer(string className, string method)
    {
        // Assert.Single with a predicate fails both when no table has the class name and when two
        // have it, and returns the one match.
        NativeClassTable table = Assert.Single(DesktopPlugin.Classes(device), c => c.Name == className);
        Assert.Contains(method, table.MethodNames);
        // The table above comes straight from the plug-in; this asks the bridge itself, so it also
        // proves that registration made the class known there.
        Assert.True(NativeBridge.Has(className));
    }

    /// <summary>Every bridge operation as the game calls it, with the answers its dialogs need scripted.</summary>
    private static readonly Dictionary<string, Action> Operations = new(StringComparer.Ordinal)
    {
        // The whole start also binds the platform classes of other layers, so only its plug-in call is made here.
        ["Init"] = () => NativeBridge.FindClass(OrvelPlugin.CONFIG_CLASS)!.CallStatic("init", 1, false),
        ["Finish"] = OrvelPlugin.Finish,
        ["GetRelease"] = () => Assert.Equal(DesktopPlugin.Release, OrvelPlugin.GetRelease()),
        ["GetReleaseNumber"] = () => Assert.Equal("5.0", OrvelPlugin.GetReleaseNumber()),
        ["IsTablet"] = () => Assert.False(OrvelPlugin.IsTablet()),
        ["GetSystemBarHeight"] = () => Assert.Equal(0, OrvelPlugin.GetSystemBarHeight()),
        ["GetStatusBarHeight"] = () => Assert.Equal(0, OrvelPlugin.GetStatusBarHeight()),
        ["GetStatusBarPosition"] = () => Assert.Equal(0, OrvelPlugin.GetStatusBarPosition()),
        ["GetLumoVarsion"] = () => OrvelPlugin.GetLumoVarsion(),
        ["Fullscreen"] = () => OrvelPlugin.Fullscreen(false),
        ["IsFullscreen"] = () => OrvelPlugin.IsFullscreen(),
        ["GetWidth"] = () => Assert.Equal(HostPlatform.Current.ScreenWidth, OrvelPlugin.GetWidth()),
        ["GetHeight"] = () => Assert.Equal(HostPlatform.Current.ScreenHeight, OrvelPlugin.GetHeight()),
        ["GetAppWidth"] = () => Assert.Equal(HostPlatform.Current.ScreenWidth, OrvelPlugin.GetAppWidth()),
        ["GetAppHeight"] = () => Assert.Equal(HostPlatform.Current.ScreenHeight, OrvelPlugin.GetAppHeight()),
        ["UpdateAppSize"] = OrvelPlugin.UpdateAppSize,
        ["GetScaleRatio"] = () => Assert.True(OrvelPlugin.GetScaleRatio(240, 360) > 0),
        ["GetPackageName"] = () => Assert.Equal(Settings.Current.PackageName, OrvelPlugin.GetPackageName()),
        ["SupportsDepth24"] = () => Assert.True(OrvelPlugin.SupportsDepth24()),
        ["ResetResolution"] = OrvelPlugin.ResetResolution,
        ["IsWeakDrawDevice"] = () => Assert.False(OrvelPlugin.IsWeakDrawDevice()),
        ["IsTapjoyRestriction"] = () => Assert.False(OrvelPlugin.IsTapjoyRestriction()),
        ["ShowDialog"] = () =>
        {
            // Type 3 answered with Yes gives 4; the dialog theory below has the same type answered
            // with No, which gives 8.
            BridgeState.Answer("Yes");
            Assert.Equal(4, OrvelPlugin.ShowDialog(3, "Harbour", "Sail?", null));
        },
        ["ImeOnBlock"] = () =>
        {
            // The block call returns the typed text itself, not an array with a status, and the
            // starting text "Jack" is replaced.
            BridgeState.Answer("Anne");
            Assert.Equal("Anne", OrvelPlugin.ImeOnBlock("Jack", 0, 0));
        },
        ["ShowFepPanel"] = () =>
        {
            // The panel's result is two texts: "1" for an accepted entry, then what was entered.
            BridgeState.Answer("Anne");
            BridgeState.Texts(["1", "Anne"], OrvelPlugin.ShowFepPanel("Name", "Jack", 0, "OK", "Back", 8));
        },
        ["StartFepPanel"] = () =>
        {
            // Nothing is read back, but the answer is still needed: the test that runs this table
            // asserts that no scripted answer is left over, so the start call itself has to use it
            // up.
            BridgeState.Answer("Anne");
            OrvelPlugin.StartFepPanel("Name", "Jack", 0, "OK", "Back", 8);
        },
        ["IsFepPanelFinish"] = () => OrvelPlugin.IsFepPanelFinish(),
        ["GetFepPanelResult"] = () => Assert.Equal(2, OrvelPlugin.GetFepPanelResult().Length),
        ["StartLanguagePanel"] = () =>
        {
            // The answer is given by its label, here the second of the two languages offered. As
            // with the text panel, the start call must consume it.
            BridgeState.Answer("English");
            OrvelPlugin.StartLanguagePanel(["日本語", "English"], 0, "", 0);
        },
        ["IsLanguagePanelFinish"] = () => Assert.True(OrvelPlugin.IsLanguagePanelFinish()),
        ["GetLanguagePanelResult"] = () => Assert.NotNull(OrvelPlugin.GetLanguagePanelResult()),
        ["ShowToast"] = () => OrvelPlugin.ShowToast("Ahoy", 1),
        ["PutPreference"] = () => OrvelPlugin.PutPreference("table", [1]),
        ["GetPreference"] = () => Assert.Null(OrvelPlugin.GetPreference("absent")),
        ["RemovePreference"] = () => OrvelPlugin.RemovePreference("absent"),
        ["GetPreferenceKeys"] = () => Assert.NotNull(OrvelPlugin.GetPreferenceKeys()),
        ["Vibrator"] = () => OrvelPlugin.Vibrator([0, 100]),
        ["SetClockTime"] = () => Assert.True(OrvelPlugin.SetClockTime(JSystem.CurrentTimeMillis(), 10)),
        ["GetClockTime"] = () => Assert.InRange(OrvelPlugin.GetClockTime() - JSystem.CurrentTimeMillis(), -5000, 5000),
        ["GetBatteryInfo"] = () => Assert.Equal(2, OrvelPlugin.GetBatteryInfo().Length),
        ["SaveToSd"] = () => Assert.True(OrvelPlugin.SaveToSd("table.png", [1], out _)),
        ["SaveToTmpCaptureDirectory"] = () => Assert.False(OrvelPlugin.SaveToTmpCaptureDirectory("table.png", [1], out _)),
        ["GetGCMRegistrationId"] = () => Assert.Null(OrvelPlugin.GetGCMRegistrationId()),
        ["GetNotificationData"] = () => Assert.Empty(OrvelPlugin.GetNotificationData()),
        ["RemoveNotificationData"] = OrvelPlugin.RemoveNotificationData,
        ["GetNotificationFilter"] = () => Assert.Equal(0, OrvelPlugin.GetNotificationFilter()),
        ["SetNotificationBackground"] = () => OrvelPlugin.SetNotificationBackground(true),
        ["CancelNotifications"] = () => OrvelPlugin.CancelNotifications(true, true),
        ["GetInstallReferrer"] = () => Assert.Null(OrvelPlugin.GetInstallReferrer("utm_source")),
        ["LaunchBonusFlow"] = () => BridgeState.Texts(["-2", "", null], OrvelPlugin.LaunchBonusFlow("bonus", 1)),
        ["CreateLobiIntent"] = () =>
        {
            using NativeObject? intent = OrvelPlugin.CreateLobiIntent("packed", 0, 0);
            // A using declaration accepts null, so a missing intent fails at this assertion and
            // not at the disposal.
            Assert.NotNull(intent);
        },
        // Launching asks the activity's package manager; as no app answers the intent, the club's web page goes to the
        // system's opener, which a test must not start: the table stops at the package manager's answer.
        ["LaunchLobi"] = () =>
        {
            using NativeObject? intent = OrvelPlugin.CreateLobiIntent("packed", 1, 0);
            using NativeObject activity = NativeBridge.FindClass(OrvelPlugin.ACTIVITY_HOLDER_CLASS)!.GetStatic<NativeObject>("currentActivity");
            using NativeObject manager = activity.Call<NativeObject>("getPackageManager");
            using NativeObject found = manager.Call<NativeObject>("queryIntentActivities", intent, 0);
            // Each handle comes from a bridge call on the one before, from activity to manager to
            // list, so this also exercises instance calls and not just static ones. The handles
            // are disposed in reverse order at the end of the action.
            Assert.True(found.Call<bool>("isEmpty"));
        },
        ["CloseOrvelClub"] = () => Assert.False(OrvelPlugin.CloseOrvelClub()),
        ["AdMobPlugin.Init"] = AdMobPlugin.Init,
        ["AdMobPlugin.CreateAdMobView"] = () => Assert.Null(AdMobPlugin.CreateAdMobView(0, "unit")),
        ["AdMobPlugin.RemoveAdMobView"] = () => AdMobPlugin.RemoveAdMobView(null),
        ["AdMobPlugin.Start"] = () => AdMobPlugin.Start(null),
        ["AdMobPlugin.IsStart"] = () => Assert.False(AdMobPlugin.IsStart(null)),
        ["AdMobPlugin.IsLoad"] = () => Assert.False(AdMobPlugin.IsLoad(null)),
        ["AdMobPlugin.LoadInterstitialAd"] = () => Assert.Null(AdMobPlugin.LoadInterstitialAd("unit")),
        ["AdMobPlugin.GetInterstitialAdState"] = () => Assert.Equal(-1, AdMobPlugin.GetInterstitialAdState(null)),
        ["AdMobPlugin.ShowInterstitialAd"] = () => AdMobPlugin.ShowInterstitialAd(null),
    };

    /// <summary>
    /// Only the names are passed as theory data, so each case is reported by its operation; the
    /// action is looked up again in the test. The property is evaluated on access, after the
    /// Operations field has been filled.
    /// </summary>
    public static TheoryData<string> OperationNames => [.. Operations.Keys];

    /// <summary>
    /// Runs one operation on its own thread with a time limit, so that a call that blocks, such as
    /// a dialog waiting for a player, becomes a failed case and does not hang the test run.
    /// </summary>
    [Theory]
    [MemberData(nameof(OperationNames))]
    public void EveryBridgeOperationAnswersOnTheDesktopWithoutThrowingOrWaiting(string operation)
    {
        // Written by the caller thread and read here only after a successful Join, which
        // guarantees that the write is visible.
        Exception? failure = null;
        var caller = new Thread(() =>
        {
            // An exception that leaves a thread unhandled ends the whole process, so it is caught
            // and carried over. This includes failed assertions inside the operation's action.
            try
            {
                Operations[operation]();
            }
            catch (Exception error)
            {
                failure = error;
            }
        })
        { IsBackground = true };
        // The thread is a background one, so if it is still stuck after the limit it does not keep
        // the test process alive.
        caller.Start();
        // Join returns false when the five seconds run out; the message names the operation, since
        // there is no exception to show then.
        Assert.True(caller.Join(TimeSpan.FromSeconds(5)), operation + " did not return.");
        Assert.Null(failure);
        // A left-over answer means that the dialog it was meant for never took it. The list is
        // static, so the answer could otherwise be picked up by a later test's dialog.
        Assert.Empty(ModalDialog.ScriptedAnswers);
    }

    [Fact]
    public void TheDeviceServicesADesktopLacksAnswerAtOnceAsAbsent()
    {
        // One clock runs over all the calls below, so the limit of two seconds at the end is for
        // their sum: a single call that waited for a device service or a timeout would use it up.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        OrvelPlugin.Vibrator([0, 200]);
        OrvelPlugin.CancelNotifications(true, true);
        OrvelPlugin.SetNotificationBackground(true);
        OrvelPlugin.RemoveNotificationData();
        Assert.Empty(OrvelPlugin.GetNotificationData());
        Assert.Equal(0, OrvelPlugin.GetNotificationFilter());
        Assert.Null(OrvelPlugin.GetGCMRegistrationId());
        // Asking for no particular key and asking for a named one both give null, not an empty
        // text.
        Assert.Null(OrvelPlugin.GetInstallReferrer(null));
        Assert.Null(OrvelPlugin.GetInstallReferrer("utm_source"));
        // The same three texts come back for 3 as for 1 in the operation table, so the answer does
        // not change between these two values.
        BridgeState.Texts(["-2", "", null], OrvelPlugin.LaunchBonusFlow("bonus", 3));
        Assert.False(OrvelPlugin.CloseOrvelClub());
        // The operation table checks only that there are two values; here they are fixed as 0 and
        // 100, in that order.
        Assert.Equal([0, 100], OrvelPlugin.GetBatteryInfo());
        Assert.False(OrvelPlugin.IsTablet());
        Assert.Equal(0, OrvelPlugin.GetSystemBarHeight());
        Assert.Equal(0, OrvelPlugin.GetStatusBarHeight());
        Assert.Equal(0, OrvelPlugin.GetStatusBarPosition());
        Assert.Null(AdMobPlugin.CreateAdMobView(0, "unit"));
        Assert.Null(AdMobPlugin.LoadInterstitialAd("unit"));
        // The ad is shown without a load before it: Show must return without throwing and leave
        // the state at None.
        var ad = new InterstitialAd();
        ad.Show();
        Assert.Equal(InterstitialAd.State.None, ad.GetState());
        Assert.InRange(clock.ElapsedMilliseconds, 0, 2000);
    }

    [Fact]
    public void TheDesktopReportsItsPackageReleaseScreenAndDepthBuffer()
    {
        Assert.Equal(Settings.Current.PackageName, OrvelPlugin.GetPackageName());
        Assert.Equal(DesktopPlugin.Release, OrvelPlugin.GetRelease());
        Assert.True(OrvelPlugin.SupportsDepth24());
        Assert.Equal(HostPlatform.Current.ScreenWidth, OrvelPlugin.GetAppWidth());
        // The ratio is a percentage, the smaller of the two sides' ratios, so that the scaled area
        // fits the screen both ways. A screen of 480 by 720 would give 200 and 300 for 240 by 240,
        // so 200. The 100f keeps the division in floating point, and the order of operations
        // matters because the comparison below is exact.
        float expected = Math.Min(HostPlatform.Current.ScreenWidth * 100f / 240, HostPlatform.Current.ScreenHeight * 100f / 240);
        Assert.Equal(expected, OrvelPlugin.GetScaleRatio(240, 240));
    }

    [Fact]
    public void APreferenceIsOnDiskAsSoonAsItIsPut()
    {
        // There is no flush or save call between the put and the reading of the file, so the put
        // itself must have written it.
        OrvelPlugin.PutPreference("rms1", [1, 2, 3]);
        // For a plain key like this one, the file name is the key with ".pref" added.
        string file = Path.Combine(device.PreferenceFolder, "rms1.pref");
        Assert.Equal([1, 2, 3], File.ReadAllBytes(file));
        Assert.Equal([1, 2, 3], OrvelPlugin.GetPreference("rms1"));
        // A second device over the same folder has none of the first one's memory, so it can only
        // get the value from the disk, as after a restart.
        Assert.Equal([1, 2, 3], new DesktopDevice(folder).GetPreference("rms1"));

        // The new value is shorter than the old one: reading back [9] alone shows that the file is
        // replaced whole, with no bytes of [1, 2, 3] left behind.
        OrvelPlugin.PutPreference("rms1", [9]);
        Assert.Equal([9], OrvelPlugin.GetPreference("rms1"));
        OrvelPlugin.RemovePreference("rms1");
        Assert.False(File.Exists(file));
        Assert.Null(OrvelPlugin.GetPreference("rms1"));
        // Removing a key that is already gone must do nothing; the test passes only if this call
        // does not throw.
        OrvelPlugin.RemovePreference("rms1");
    }

    [Fact]
    public void TheKeyListCarriesKeysWithTheListsOwnSpecialCharacters()
    {
        // Between them the keys hold a comma, an at sign, an ampersand and a backslash, which must
        // survive the joining and splitting of the list; "plain" has none of them.
        string[] keys = ["A,b", "at@and&", "back\\slash", "plain"];
        foreach (string key in keys) OrvelPlugin.PutPreference(key, [1]);
        // Both sides are sorted because the order of the list is not promised. The folder is new,
        // so an extra key, such as one split in two at its comma, fails the comparison as well.
        Assert.Equal(keys.Order(StringComparer.Ordinal), OrvelPlugin.GetPreferenceKeys().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void AFailedWriteIsReportedAndKeepsTheOldValue()
    {
        OrvelPlugin.PutPreference("save", [1, 2]);
        // A folder where the write's temporary file goes makes the write fail part-way.
        Directory.CreateDirectory(Path.Combine(device.PreferenceFolder, "save.pref.tmp"));
        var reported = new List<Fault>();
        void Collect(Fault fault) => reported.Add(fault);
        // The event is static, so the handler is removed in the finally block; otherwise it would
        // go on collecting faults from later tests if the assertion fails.
        Faults.Reported += Collect;
        try
        {
            // ThrowsAny also accepts classes derived from IOException. The caller gets the
            // exception in addition to the fault that is reported.
            Assert.ThrowsAny<IOException>(() => OrvelPlugin.PutPreference("save", [3, 4]));
        }
        finally
        {
            Faults.Reported -= Collect;
        }
        Assert.Single(reported);
        // The failure strikes at the temporary file, before the real one is touched, so the
        // earlier value can still be read.
        Assert.Equal([1, 2], OrvelPlugin.GetPreference("save"));
    }

    [Fact]
    public void TheClockCountsOnFromTheTimeItWasGiven()
    {
        // 86,400,000 milliseconds is one day. With a time so far ahead, an answer taken from the
        // system clock would miss the range below by about a day.
        long given = JSystem.CurrentTimeMillis() + 86_400_000;
        Assert.True(OrvelPlugin.SetClockTime(given, 10));
        // The difference is the time passed since the clock was set: zero or a little more, never
        // negative. If the call returns 3 ms later, it is 3.
        Assert.InRange(OrvelPlugin.GetClockTime() - given, 0, 1000);
    }

    /// <summary>
    /// Each case scripts one answer and expects its code: OK gives 1, Yes 4 and No 8. Cancelling
    /// has no single code: it gives 1 for the notice of type 1, but 2 for type 4 with three labels
    /// of its own.
    /// </summary>
    [Theory]
    [InlineData(0, null, "OK", 1)]
    // A notice of the text entry's checks has only OK: closing it any way acknowledges it.
    [InlineData(1, null, ModalDialog.CancelAnswer, 1)]
    [InlineData(3, null, "No", 8)]
    [InlineData(4, null, "Yes", 4)]
    [InlineData(4, "Buy,Sell,Leave", ModalDialog.CancelAnswer, 2)]
    public void DialogsAreTheEnginesInWindowDialogs(int type, string? buttons, string answer, int code)
    {
        // The message below contains quotation marks, so each case also shows that they do not
        // upset the call on its way through the bridge.
        BridgeState.Answer(answer);
        Assert.Equal(code, OrvelPlugin.ShowDialog(type, "Harbour", "Leave \"port\"?", buttons));
    }

    [Fact]
    public void TextEntryAnswersThroughTheListTextWhateverIsTyped()
    {
        // The text mixes quotation marks, a comma, an at sign, an ampersand and a backslash, the
        // kind of characters that the list text has to escape.
        const string typed = "Mad \"Jack\", @sea & \\free";
        BridgeState.Answer(typed);
        BridgeState.Texts(["1", typed], OrvelPlugin.ShowFepPanel("Name", "Jack", 2, "OK", "Back", 20));
        // A cancelled entry has null in place of "1", and its second text is the starting "Jack",
        // so a caller must look at the first text to tell a cancel from an unchanged entry.
        BridgeState.Answer(ModalDialog.CancelAnswer);
        BridgeState.Texts([null, "Jack"], OrvelPlugin.ShowFepPanel("Name", "Jack", 2, "OK", "Back", 20));
        BridgeState.Answer("Anne");
        // The panel in three steps: start it, ask whether it has finished, then fetch the result.
        // With a scripted answer it is finished as soon as the start returns, so no polling is
        // needed.
        OrvelPlugin.StartFepPanel("Name", "Jack", 2, "OK", "Back", 20);
        Assert.True(OrvelPlugin.IsFepPanelFinish());
        BridgeState.Texts(["1", "Anne"], OrvelPlugin.GetFepPanelResult());
        BridgeState.Answer("typed over");
        Assert.Equal("typed over", OrvelPlugin.ImeOnBlock("code", 0, 1));
        BridgeState.Answer("English");
        OrvelPlugin.StartLanguagePanel(["日本語", "English"], 0, "", 0);
        Assert.True(OrvelPlugin.IsLanguagePanelFinish());
        // The language panel gives one text here, where the text panel gives two.
        BridgeState.Texts(["1"], OrvelPlugin.GetLanguagePanelResult());
    }

    [Fact]
    public void AScriptedNotificationValueReachesTheGameOnce()
    {
        // The value goes in on the device's side and comes out through the bridge. After the
        // removal the game gets an empty array, not null.
        device.DeliverNotification("gift:12");
        Assert.Equal(["gift:12"], OrvelPlugin.GetNotificationData());
        OrvelPlugin.RemoveNotificationData();
        Assert.Empty(OrvelPlugin.GetNotificationData());
    }

    [Fact]
    public void AToastIsTheEnginesToast()
    {
        OrvelPlugin.ShowToast("Ship ahoy", 0);
        // The constructor cleared the toasts, so this text can only come from the call above.
        Assert.Equal("Ship ahoy", Toasts.Current);
    }

    [Fact]
    public void SavedFilesStayInTheSharedFolder()
    {
        Assert.True(OrvelPlugin.SaveToSd("shot.png", [7], out string? saved));
        // The name handed back is the file's name within the shared folder, not its full path.
        Assert.Equal("shot.png", saved);
        Assert.Equal([7], File.ReadAllBytes(Path.Combine(folder, DesktopDevice.SharedFolder, "shot.png")));
        // A name that climbs out of the shared folder is refused with false. The same variable is
        // passed again, so the null below shows that the earlier "shot.png" was overwritten, and
        // the last check that nothing was written one level up.
        Assert.False(OrvelPlugin.SaveToSd("../escape.png", [7], out saved));
        Assert.Null(saved);
        Assert.False(File.Exists(Path.Combine(folder, "escape.png")));
    }

    /// <summary>
    /// Only the action depends on the type: 0 and 1 have actions of their own and 2 gets the plain
    /// main action, while package, class, flags and extras stay the same.
    /// </summary>
    [Theory]
    [InlineData(0, OrvelPlugin.LOBI_CHAT_ACTION)]
    [InlineData(1, OrvelPlugin.LOBI_RANKING_ACTION)]
    [InlineData(2, DesktopPlugin.ActionMain)]
    public void TheSocialIntentTargetsTheClubWithItsAction(int type, string action)
    {
        using NativeObject? handle = OrvelPlugin.CreateLobiIntent("packed", type, 0);
        // Target is the plug-in's own object behind the bridge handle, so the fields can be read
        // directly. IsType demands exactly this class.
        var intent = Assert.IsType<DesktopIntent>(handle!.Target);
        Assert.Equal(action, intent.Action);
        Assert.Equal(OrvelClub.PACKAGE_NAME, intent.Package);
        Assert.Equal("net.orvelworks.android.orvelclub.LobiMain", intent.ClassName);
        // Compares the whole value, so a missing flag and an additional one both fail.
        Assert.Equal(DesktopPlugin.FlagNewTask | DesktopPlugin.FlagClearTask, intent.Flags);
        Assert.Equal(100, intent.Extras[OrvelPlugin.LOBI_DATA_VERSION_EXTRA]);
        Assert.Equal("packed", intent.Extras[OrvelPlugin.LOBI_DATA_EXTRA]);
    }
}
